/*
 * Checks the steps that 批量流程 builds from one fixed account table, without sending them. Each test
 * reads a flow's payloads through 载荷, directly or by way of 注册账号 and 赛道, which filter on marker
 * bytes and decode an account or a track. The filters keep flow order, so the First, Last, Take
 * and Skip checks pin the sequence as well as the counts.
 */
using System.Text;

namespace DevTools.Tests;

/// <summary>The bulk flows as a dry run: the accounts, names and tracks each sends, in order.</summary>
public sealed class 批量流程Tests
{
    private static readonly 测试账号表 表 = new("abc123", "138000000", "13900000", "1370000",
        ["20000000", "20000001", "20000002", "20000003", "20000004", "20000005"], ["13800000001", "13800000002"]);

    /// <summary>
    /// A null payload throws with the step's 说明 in the message, so a refused step fails the test
    /// instead of quietly lowering a count.
    /// </summary>
    private static byte[] 载荷(流程步 s) => s.载荷 ?? throw new InvalidOperationException(s.说明 + " was refused");

    private static IEnumerable<long> 注册账号(IEnumerable<流程步> 流程) =>
        流程.Select(载荷).Where(p => p[0] == 101).Select(p => BitConverter.ToInt64(p, 1));

    /// <summary>
    /// Needs 100 at index 0 and 12 at index 9, and reads the track from index 10; bytes 1 to 8 may
    /// hold anything.
    /// </summary>
    private static IEnumerable<int> 赛道(IEnumerable<流程步> 流程) =>
        流程.Select(载荷).Where(p => p is [100, _, _, _, _, _, _, _, _, 12, ..]).Select(p => (int)p[10]);

    [Fact]
    public void The_first_tournament_flow_makes_eight_leaders_and_56_members()
    {
        var 流程 = 批量流程.紫金之巅测试(表).ToList();

        Assert.Equal(64, 注册账号(流程).Count());
        Assert.Equal(138000000_01, 注册账号(流程).First());
        Assert.Equal(138000000_78, 注册账号(流程).Last());
        Assert.Equal([1, 2, 3, 4, 1, 2, 3, 4], 赛道(流程).Take(8));
        var 首 = 流程.Take(5).Select(载荷).ToList();
        Assert.Equal([101, 239, 100, 100, 100], 首.Select(p => p[0]));
        Assert.Equal("测试01", Encoding.UTF8.GetString(首[1], 12, 首[1][11]));
        // The underscore only groups digits: 13800000001 * 1000 + 1 gives 13800000001001.
        Assert.Equal(138000000_01 * 1000 + 1, BitConverter.ToInt64(首[1], 1));
    }

    [Fact]
    public void The_second_flow_signs_its_leaders_up_for_tracks_1_and_3_and_drives_1224_members()
    {
        var 流程 = 批量流程.紫金测试线程2(表).ToList();
        var 道 = 赛道(流程).ToList();

        Assert.Equal(89 + 1224, 注册账号(流程).Count());
        Assert.Equal([1, 3], 道.Take(89).Distinct().Order());
        Assert.Equal([1, 2, 3, 4, 1], 道.Skip(89).Take(5));
        var 加入 = 流程.Select(载荷).Where(p => p is [100, _, _, _, _, _, _, _, _, 2, ..]).Select(p => (int)p[10]).ToList();
        // 12 to 83 is 72 values, and 72 * 17 = 1224, the member count asserted above.
        Assert.Equal((12, 83, 17), (加入.Min(), 加入.Max(), 加入.Count(a => a == 12)));
    }

    [Theory]
    [InlineData(false, 165)]
    [InlineData(true, 25)]
    public void The_one_key_flows_make_five_leaders_and_their_testers(bool 短, int 账号数)
    {
        var 流程 = (短 ? 批量流程.紫金之巅测试4(表) : 批量流程.紫金之巅测试3(表)).ToList();
        var 一键 = 流程.Select(载荷).Where(p => p.Length == 14 && p[9] == 6).ToList();

        // Five leaders are added to the matching payloads, so 165 means 160 of them and 25 means
        // 20.
        Assert.Equal(账号数, 5 + 一键.Count);
        Assert.Equal((0, 1), (BitConverter.ToUInt16(一键[0], 10), (int)一键[0][12]));
        Assert.Equal((3, 4), (BitConverter.ToUInt16(一键[^1], 10), (int)一键[^1][12]));
    }

    [Fact]
    public void The_1200_accounts_are_200_of_each_group_in_three_digits()
    {
        var 账号 = 注册账号(批量流程.注册1200账号(表)).ToList();

        Assert.Equal(1200, 账号.Count);
        Assert.Equal((20000000_000L, 20000000_199L, 20000005_199L), (账号[0], 账号[199], 账号[^1]));
    }

    [Fact]
    public void The_test_group_signs_up_with_drawn_tracks()
    {
        // The queue replaces the draw with known tracks, 2 and then 4; a third draw would throw on
        // the empty queue.
        var 抽 = new Queue<int>([2, 4]);
        Assert.Equal([2, 4], 赛道(批量流程.报名测试组(表, 抽.Dequeue)));
    }
}
