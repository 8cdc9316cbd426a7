/*
 * Checks the mailbox without a server: 应答 answers the client's requests from the letters in _信. A
 * test fills that list, loads the archive with 读取存储的传书List and then calls 传书初始化数据, which lists the
 * server's letters together with archived ones. Opening the screen archives letters that carry no
 * reward, and a claim archives the others. The archive object and the device clock are shared
 * statics, so the constructor sets both before a test runs.
 */
using Client.Arts;
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Net;
using Client.Tables;
using Client.Tests.Lists;
using Engine;
using Protocol;
using Protocol.Daily;
using Protocol.Lists;
using QZNK;
using Rules.Equipment;

namespace Client.Tests.Daily;

/// <summary>The mailbox: each letter type's text, the archive's ageing and its unreadable case, and the claim.</summary>
[并行安全]
public sealed class 传书界面Tests : IDisposable
{
    private readonly 列表测试场景 _s = new();
    /// <summary>
    /// Stays fixed during a test; archive ages are made by storing letters with earlier times.
    /// </summary>
    private DateTime _现在 = new(2026, 3, 4, 9, 0, 0);
    private readonly List<LetterRow> _信 = [];

    public 传书界面Tests()
    {
        设备时钟.设置时钟(() => _现在);
        数学工具.服务器本地时间差值 = 0;
        配置管理器.初始化全部配置();
        _s.应答 = 应答;
        传书Data.重置();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The archive is saved per account, so tests that write one directly must use the same key as
    /// the client.
    /// </summary>
    private static string 键 => 存档控制器.Instance.当前账号.发送账号 + 传书Data.存储键;

    /// <summary>
    /// Tells requests apart by the first byte and the sub-operation at index 9, which is why the
    /// length is checked first. A list request gets a 1, the letter count and the rows; a claim
    /// gets a bare success; anything else gets null. A claim does not remove the letter from _信, so
    /// a test does that itself.
    /// </summary>
    private byte[]? 应答(byte[] r)
    {
        if (r.Length > 9 && r[0] == 255 && r[9] == LetterRow.SubOperation)
        {
            var w = new WireWriter().Byte(1).UInt16((ushort)_信.Count);
            foreach (var l in _信)
            {
                LetterRow.Write(w, l);
            }

            return w.ToArray();
        }

        return r.Length > 9 && r[0] == 255 && r[9] == 传书领取请求.子操作 ? [ReplyHead.Success] : null;
    }

    /// <summary>
    /// Builds a row directly, with no request or archive involved; a missing name list becomes an
    /// empty one.
    /// </summary>
    private static 传书数据.运行data_ 信(int 类型, int[] 参数, string[]? 字 = null, params 奖励展示Data[] 奖励) =>
        new() { 传书ID = 1, 传书类型 = 类型, 特殊参数List = [.. 参数], 特殊参数strList = [.. 字 ?? []], 传书奖励List = [.. 奖励] };

    /// <summary>
    /// Columns are type, numbers, name and expected text. The first number often picks the wording:
    /// in type 7 a 1 means the challenger won and 40 is the new rank, while a 0 leaves the rank
    /// out. Its meaning depends on the type: the 地榜 board is 2 in type 0 but 0 in type 5. Type 9
    /// yields an empty text.
    /// </summary>
    public static TheoryData<int, int[], string, string> 各类 => new()
    {
        { 0, [1, 3], "", "您在本期血战天榜排行榜排名第3,获得奖励:灵石:3;玄石:5" },
        { 0, [2, 9], "", "您在本期血战地榜排行榜排名第9,获得奖励:灵石:3;玄石:5" },
        { 1, [3, 15], "", "3月15日更新维护奖励:灵石:3;玄石:5" },
        { 2, [1, 1, 1, 0], "路人甲", "路人甲在抢夺残章中对你进行抢夺，成功战胜你。抢夺走了你的北冥鲲功残章1" },
        { 2, [0, 0, 1, 0], "路人甲", "路人甲在抢夺残章中对你进行抢夺，被你击退。并未抢夺到你的武功残章。" },
        { 3, [12], "", "您在今天19:00时论剑排名第12，获得今日排名积分奖励:灵石:3;玄石:5" },
        { 4, [1, 2], "", "您的宗盟在本次紫禁之巅天榜排行榜排名第2，获得奖励:灵石:3;玄石:5" },
        { 5, [0, 7], "", "您在本次紫禁之巅个人地榜排行榜排名第7，获得奖励:灵石:3;玄石:5" },
        { 6, [], "", "您在本次紫禁之巅支持冠军宗盟，获得奖励:灵石:3;玄石:5" },
        { 7, [1, 40], "路人乙", "路人乙在论剑对你进行挑战，挑战成功，你现在的论剑排名为:40" },
        { 7, [0, 0], "路人乙", "路人乙在论剑对你进行挑战，挑战失败。" },
        { 9, [1], "", "" },
    };

    [Theory]
    [MemberData(nameof(各类))]
    public void Each_letter_type_writes_its_text_from_its_numbers_names_and_rewards(int 类型, int[] 参数, string 名, string 文)
    {
        // The same two rewards go to every case, so types 2, 7 and 9 also show that their texts
        // leave rewards out.
        var 奖 = new[] { new 奖励展示Data((int)奖励类型.元宝, 0, 3), new 奖励展示Data((int)奖励类型.银两, 0, 5) };
        Assert.Equal(文, 信(类型, 参数, 名.Length > 0 ? [名] : null, 奖).传书内容);
    }

    /// <summary>
    /// Age counts in whole days: 191 hours is still 7 days and is kept, 192 hours is 8 and is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(7 * 24 + 23, true)]
    [InlineData(8 * 24, false)]
    public void An_archived_letter_is_kept_for_seven_whole_days(int 小时前, bool 留)
    {
        SaveFile.Save(键, new List<传书Data.传书存储data> { new() { 传书id = 9, 传书内容 = "旧信", 传书存储时间 = _现在.AddHours(-小时前) } });
        传书Data.instance.读取存储的传书List();
        Assert.Equal(留, 传书Data.instance.判断传书是否已存在(9));
    }

    [Fact]
    public void An_unreadable_archive_is_set_aside_and_the_player_goes_on_with_an_empty_one()
    {
        // Stores a string where the archive expects a list, so reading it back as letters fails.
        SaveFile.Save(键, "不是传书列表");
        传书Data.instance.读取存储的传书List();
        Assert.Empty(传书Data.instance.存储的传书List);
        _信.Add(new LetterRow(5, 3, [], [1], []));
        Assert.True(GameMainData.instance!.传书初始化数据());
        Assert.Equal(1, GameMainData.instance.获取对应数据源数量(传书数据.编号));
    }

    /// <summary>
    /// Reads the rows as listed at this moment; call it again after a refresh, which may list
    /// different ones.
    /// </summary>
    private List<传书数据.运行data_> 行() => Enumerable.Range(0, GameMainData.instance!.获取对应数据源数量(传书数据.编号))
        .Select(i => (传书数据.运行data_)GameMainData.instance.获取单行数据(传书数据.编号, i)!).ToList();

    [Fact]
    public void A_claimed_letter_is_archived_and_listed_again_as_an_old_row_once_the_server_drops_it()
    {
        // Letter 501 carries a reward and 502 does not, which decides when each enters the
        // archive.
        _信.Add(new LetterRow(501, 3, [new RewardEntry(4, 0, 100)], [7], []));
        _信.Add(new LetterRow(502, 7, [], [0, 0], ["路人甲"]));
        传书Data.instance.读取存储的传书List();
        Assert.True(GameMainData.instance!.传书初始化数据());
        _s.管理器.OpenUI("传书");
        _s.Host.Step(2);

        // Shown once: the letter without rewards is read and archived, the one with rewards waits for its claim.
        Assert.True(传书Data.instance.判断传书是否已存在(502));
        Assert.False(传书Data.instance.判断传书是否已存在(501));
        Assert.True(行()[0].红点开启);

        传书C.instance!.操作数据源单行(0, 0);
        // The claim must be the last request sent and name letter 501, not the row index 0.
        Assert.Equal(传书领取请求.请求(列表测试场景.账号, 501), _s.请求[^1]);
        Assert.Equal(19, _s.请求[^1].Length);
        Assert.Equal(1, 行()[0].传书领取情况);
        Assert.True(传书Data.instance.判断传书是否已存在(501));

        // With the server's list empty, the rows that follow can only come from the archive.
        _信.Clear();
        传书Data.instance.读取存储的传书List();
        Assert.True(GameMainData.instance.传书初始化数据());
        var 旧 = 行();
        Assert.Equal([502L, 501L], 旧.Select(r => r.传书ID));
        Assert.All(旧, r => Assert.False(r.红点开启 || r.领取按钮开关));
        Assert.Equal("您在今天19:00时论剑排名第7，获得今日排名积分奖励:灵石:100", 旧[1].传书内容);
    }

    [Fact]
    public void A_read_letter_the_server_still_lists_shows_once_and_asks_for_no_red_dot()
    {
        _信.Add(new LetterRow(601, 2, [], [1, 1, 33, 3], ["天剑宗"]));
        传书Data.instance.读取存储的传书List();
        Assert.True(GameMainData.instance!.传书初始化数据());
        _s.管理器.OpenUI("传书");
        _s.Host.Step(2);
        Assert.True(传书Data.instance.判断传书是否已存在(601));

        // The next read (the home page's refresh) lists it again beside the archive.
        Assert.True(GameMainData.instance.传书初始化数据());
        // Being in both the server's list and the archive must not give two rows. The server's row
        // is the one kept, hence 旧传书 is false, but the archive entry switches its red dot off.
        var 信 = Assert.Single(行(), r => r.传书ID == 601);
        Assert.False(信.红点开启);
        Assert.False(信.旧传书);
        Assert.StartsWith("天剑宗在抢夺残章中对你进行抢夺", 信.传书内容);
    }
}
