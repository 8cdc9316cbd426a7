/*
 * Drives 分页读取.读取全部 with in-memory pages: a delegate returns the page for an index, 解析 adds its row
 * and gives the next index, and an end test decides when to stop.
 */
namespace Client.Tests.Arts;

[并行安全]
public class 分页读取Tests
{
    private static bool 解析(byte[]? reply, List<int> rows, out int next)
    {
        next = 0;
        if (reply is null)
        {
            return false;
        }

        rows.Add(reply[0]);
        next = BitConverter.ToInt32(reply, 1);
        return true;
    }

    /// <summary>
    /// A page is five bytes, the row and then the next index as an int, which is the layout 解析
    /// reads back from offset 1.
    /// </summary>
    private static byte[] 页(byte row, int next) => [row, .. BitConverter.GetBytes(next)];

    [Fact]
    public void A_chain_that_never_ends_stops_at_the_page_cap_with_no_rows()
    {
        var 请求 = 0;

        // Each page names i + 1 as the next, so from 0 the index never returns to zero and only
        // the page cap can end the read.
        var ok = 分页读取.读取全部<int>(0, i => { 请求++; return 页(1, i + 1); }, 解析, 分页读取.零为末页, out var rows, out var why);

        Assert.False(ok);
        Assert.Empty(rows);
        Assert.Equal(分页读取.页数上限, 请求);
        Assert.Contains("pages", why);
    }

    [Theory]
    [InlineData(-1, true)] // the list that goes on while the index is above 0 ends at a negative one
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void The_end_test_of_each_kind_of_list(int next, bool 末页)
    {
        Assert.Equal(末页, 分页读取.非正为末页(next));
        Assert.Equal(next == 0, 分页读取.零为末页(next));
    }

    [Fact]
    public void Pages_are_joined_in_order_from_a_later_start()
    {
        var 回复 = new Dictionary<int, byte[]> { [5] = 页(1, 9), [9] = 页(2, 0) };

        Assert.True(分页读取.读取全部<int>(5, i => 回复[i], 解析, 分页读取.零为末页, out var rows, out _));
        Assert.Equal([1, 2], rows);
    }

    [Fact]
    public void A_first_page_in_hand_is_read_without_asking_for_it_again()
    {
        var 问过 = new List<int>();

        Assert.True(分页读取.读取全部<int>(5, 页(1, 9), i => { 问过.Add(i); return 页(2, 0); }, 解析, 分页读取.零为末页, out var rows, out _));
        Assert.Equal([1, 2], rows);
        // Page 5 was passed in, so the delegate is asked only for page 9.
        Assert.Equal([9], 问过);
    }
}
