/*
 * Checks a cache that makes the text for an index on first request and hands back the same string
 * afterwards. One test counts calls to the factory to tell stored texts from remade ones; the
 * other has several threads fill one cache together.
 */
using Client.Framework;

namespace Client.Tests.Framework;

[并行安全]
public sealed class 序号文本缓存Tests
{
    [Fact]
    public void A_text_is_made_once_and_indexes_past_the_limit_or_below_zero_are_made_each_time()
    {
        var 次数 = 0;
        var 缓存 = new 序号文本缓存(1000, i =>
        {
            次数++;
            return "第" + i;
        });

        Assert.Same(缓存.取(700), 缓存.取(700));
        Assert.Equal(1, 次数);
        Assert.Equal(("第1000", "第-1"), (缓存.取(1000), 缓存.取(-1)));
        Assert.Equal("第1000", 缓存.取(1000));
        // One call for 700, two for 1000 and one for -1: the limit itself is already outside the
        // stored range.
        Assert.Equal(4, 次数);
    }

    [Fact]
    public void Threads_growing_it_at_once_always_read_their_own_text()
    {
        var 缓存 = new 序号文本缓存(1 << 16, i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var 错 = 0;
        Parallel.For(0, 8, 线程 =>
        {
            // Each thread climbs its own way, so the array is replaced while others read it.
            for (var i = 线程; i < 1 << 16; i += 8 + 线程)
            {
                if (缓存.取(i) != i.ToString(System.Globalization.CultureInfo.InvariantCulture))
                {
                    Interlocked.Increment(ref 错);
                }
            }
        });

        Assert.Equal(0, 错);
    }
}
