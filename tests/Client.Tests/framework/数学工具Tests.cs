/*
 * Covers the server-adjusted clock, bit access, two-digit padding, weighted picking and list
 * shuffling. The clock offset and the random generator are static state, so the class joins the
 * client-state collection, whose classes xUnit does not run in parallel with each other. Clock
 * tests pin the device time with a fixture that also resets the offset, and tests that expect
 * exact draws reseed the generator first.
 */
using Client.Framework;
using Engine;
using QZNK;
using Rules.Fight;

namespace Client.Tests.Framework;

[Collection(客户端状态集合.名字)]
public class 数学工具Tests
{
    [Fact]
    public void 服务器差值让时钟领先()
    {
        var 设备 = new DateTime(2024, 3, 9, 23, 30, 15, 900);
        using var _ = new 时钟夹具(设备);

        数学工具.服务器本地时间差值 = 0;
        // The stamp counts whole seconds from year 1, not from 1970, and the 900 ms are cut off
        // rather than rounded up.
        Assert.Equal(设备.Ticks / TimeSpan.TicksPerSecond, 数学工具.获取系统时间戳());

        // One hour moves 23:30:15 past midnight, so the date, the weekday and both date strings
        // must all change to the next day.
        数学工具.服务器本地时间差值 = 3600;
        Assert.Equal(new DateTime(2024, 3, 10, 0, 30, 15), 数学工具.获取当前DateTime());
        Assert.Equal(0, 数学工具.获取当前周几()); // 10 March 2024 is a Sunday on the server
        Assert.Equal("2024_3_10", 数学工具.获取年_月_日());
        Assert.Equal("2024/3/10", 数学工具.获取年月日());
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-700_000_000_000L)]
    public void An_absurd_server_offset_is_clamped_and_the_clock_never_throws(long 差值)
    {
        using var 夹具 = new 时钟夹具(new DateTime(2024, 3, 9, 23, 30, 15));
        try
        {
            数学工具.服务器本地时间差值 = 差值;

            // The setter clamps, so each row reads back the limit with its own sign. Unclamped,
            // even -700,000,000,000 s is some 22,000 years, far outside what DateTime can hold.
            Assert.Equal(Math.Sign(差值) * 数学工具.最大时间差值, 数学工具.服务器本地时间差值);
            var now = 数学工具.获取当前DateTime();
            Assert.InRange(now.Year, 1, 9999);
            Assert.InRange(数学工具.获取当前周几(), 0, 6);
            Assert.NotEmpty(数学工具.获取年月日());
        }
        finally
        {
            数学工具.服务器本地时间差值 = 0;
        }
    }

    /// <summary>
    /// Positions count from 1 at the lowest bit, so position 8 is the bit worth 128.
    /// </summary>
    [Theory]
    [InlineData(0b0000_0001, 1, 1)]
    [InlineData(0b0000_0001, 2, 0)]
    [InlineData(0b1000_0000, 8, 1)]
    [InlineData(0b0100_0000, 8, 0)]
    public void 读取位(byte 值, int 位数, int 期望) => Assert.Equal(期望, 数学工具.获取二进制某位bit(值, 位数));

    /// <summary>
    /// Setting a bit that is already set changes nothing: 5 is binary 101, so position 3 leaves 5.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true, 128)]
    [InlineData(0, 1, true, 1)]
    [InlineData(255, 1, false, 254)]
    [InlineData(255, 8, false, 127)]
    [InlineData(5, 3, true, 5)]
    public void 设置位(byte 值, int 位数, bool flag, byte 期望) => Assert.Equal(期望, 数学工具.设置二进制某位bit(值, 位数, flag));

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void 设置位越界抛出(int 位数) => Assert.Throws<ArgumentOutOfRangeException>(() => 数学工具.设置二进制某位bit(0, 位数, true));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void 两位对齐(int n, string 期望) => Assert.Equal(期望, 数学工具.拼接对齐串(n));

    [Fact]
    public void 权重抽取从不抽到零权重行()
    {
        数学工具.初始化随机数(4242);
        var 行 = new List<随机data> { new(1, 3), new(2, 0), new(3, 2) };
        var 抽到 = Enumerable.Range(0, 500).Select(_ => 数学工具.根据权重抽一个(行)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 3 }, 抽到);
    }

    [Fact]
    public void 权重抽取无权重时返回负一()
    {
        Assert.Equal(-1, 数学工具.根据权重抽一个([]));
        Assert.Equal(-1, 数学工具.根据权重抽一个([new(5, 0), new(6, 0)]));
    }

    [Fact]
    public void 权重抽取无权重时仍消耗一次采样()
    {
        数学工具.初始化随机数(1);
        Assert.Equal(-1, 数学工具.根据权重抽一个([new(5, 0)]));
        // A list whose weights sum to zero still costs one draw, which keeps later results of a
        // seeded sequence in place.
        Assert.Equal(11, 数学工具.从100内随机一个出来()); // seed 1 draws 24, 11, …: the pick used the first
    }

    [Fact]
    public void 权重抽取负权重不抛出()
    {
        using var log = new LogCapture();
        数学工具.初始化随机数(1);
        Assert.Equal(-1, 数学工具.根据权重抽一个([new(5, -3)]));
        Assert.Single(log.Errors);
        // Unlike a zero weight, a negative one is logged as an error and returns before drawing,
        // so seed 1 still gives its first number, 24.
        Assert.Equal(24, 数学工具.从100内随机一个出来());
    }

    [Fact]
    public void 权重抽取按种子可复现()
    {
        // The running sums are 50, 80 and 100, and a draw picks the first row whose sum exceeds
        // it: 72 gives 20, 81 gives 30, 20 gives 10.
        var 行 = new List<随机data> { new(10, 50), new(20, 30), new(30, 20) };
        数学工具.初始化随机数(0);
        var 第一次 = Enumerable.Range(0, 8).Select(_ => 数学工具.根据权重抽一个(行)).ToArray();
        // Seed 0 draws 72, 81, 76, 55, 20, 55, 90, 44 below 100.
        Assert.Equal(new[] { 20, 30, 20, 20, 10, 20, 30, 10 }, 第一次);
    }

    [Fact]
    public void 打乱list不碰共享生成器且不改输入()
    {
        var 输入 = new List<int> { 1, 2, 3, 4, 5 };
        数学工具.初始化随机数(1);
        var 结果 = 数学工具.打乱list(输入);
        Assert.Equal(24, 数学工具.从100内随机一个出来()); // still the first draw of seed 1
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, 输入);
        Assert.Equal(输入.Order(), 结果.Order());
    }

    [Fact]
    public void 打乱list每个位置都能出现每个元素()
    {
        var 输入 = new List<char> { 'a', 'b', 'c', 'd' };
        // One generator serves all the shuffles; making it anew inside the loop would repeat the
        // same order 400 times.
        var 生成器 = new 减法随机数(2024);
        var 见过 = new HashSet<(int 位置, char 元素)>();
        var 排列 = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            var 结果 = 数学工具.打乱list(输入, 生成器);
            排列.Add(new string([.. 结果]));
            for (var p = 0; p < 结果.Count; p++)
            {
                见过.Add((p, 结果[p]));
            }
        }

        // Four positions times four elements make 16 pairs, and four elements have 4! = 24 orders.
        Assert.Equal(16, 见过.Count);
        Assert.Equal(24, 排列.Count); // every order, the identity included
    }
}
