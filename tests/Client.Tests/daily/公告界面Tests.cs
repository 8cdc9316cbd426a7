/*
 * Drives the notices page through a test scene with a settable clock, and checks its sizing and
 * weekend calculations directly. A page test sets the clock or the activity list, then calls 打开,
 * which opens the page, steps the host once and returns the built entries for reading and
 * clicking. The activity list, chat link and link opener are reached through static members, so
 * they have to be set before the page opens.
 */
using Client.Events;
using Client.Framework;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using QZNK;
using static Client.Events.活动工具C;

namespace Client.Tests.Daily;

/// <summary>The notices page: its entries from today's activities, the weekend entry, the sizing rule and the go-to.</summary>
[并行安全]
public sealed class 公告界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 4, 9, 0, 0); // a Wednesday

    public 公告界面Tests()
    {
        // The lambda reads the field at each call, so a test that assigns _现在 later moves the
        // clock without rebuilding the scene.
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0;
    }

    // What the tests set (the clock, the activities, the chat link) is the scene's host's and goes with it.
    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// The end is midnight on 9 March, which the page shows as 2026-03-08 23:59:59, one second
    /// earlier.
    /// </summary>
    private static 活动配置表 活动(int id, int ID1 = 0) => new(id, new DateTime(2026, 3, 2), new DateTime(2026, 3, 9), ID1, 0);

    private List<GameObject> 打开()
    {
        _场景.管理器.OpenUI("公告");
        _场景.Host.Step();
        return _场景.Host.Get("公告").FindDeep("活动父物体")!.Children.ToList();
    }

    private static string 字(GameObject 条, string 名) => 条.Get<Text>(名).Value;

    /// <summary>
    /// The expected factor is whole lines plus 1.5, and the two heights are 50 and 60 times it.
    /// Width 1000 at size 20 holds 50 characters, so 600 make 12 lines and 13.5. The coloured text
    /// loses its 20 tag characters: 580 / 50 gives 11 whole lines and 12.5.
    /// </summary>
    [Theory]
    [InlineData(1000, 20, 600, false, 13.5f, 675f, 810f)]
    [InlineData(1000, 20, 600, true, 12.5f, 625f, 750f)]
    [InlineData(600, 22, 30, false, 2.5f, 125f, 150f)]
    public void An_entry_is_sized_by_its_text_length_over_the_characters_a_line_holds(int 宽, int 字号, int 长, bool 带色, float 系数, float 高, float 首选)
    {
        var 文本 = 带色 ? "<color=#fff>" + new string('字', 长 - 12 - 8) + "</color>" : new string('字', 长);
        Assert.Equal(长, 文本.Length);
        Assert.Equal((系数, 高, 首选), 公告C.尺寸(宽, 字号, 文本, 纠正: true));
    }

    [Theory]
    [InlineData(2026, 3, 4, null, null)]
    [InlineData(2026, 3, 7, "2026-03-07 00:00:00", "2026-03-08 23:59:59")]
    [InlineData(2026, 3, 8, "2026-03-07 00:00:00", "2026-03-08 23:59:59")]
    public void The_weekend_entry_spans_Saturday_to_Sunday_night(int 年, int 月, int 日, string? 始, string? 终)
    {
        var 周末 = 公告C.周末(new DateTime(年, 月, 日, 15, 30, 0));
        Assert.Equal(始, 周末?.开始.ToString(活动配置表.时间格式, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(终, 周末?.结束.ToString(活动配置表.时间格式, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_weekday_lists_the_known_activities_and_skips_payouts_unknown_ids_and_missing_blurbs()
    {
        // Six activities go in and three titles must come out, so both a lost filter and a changed
        // order fail here.
        活动工具C.instance.活动配置list = [活动(200), new 活动配置表(300, null, null, 0, 0), 活动(900), 活动(4242), 活动(500, 9), 活动(1100)];
        var 条 = 打开();
        Assert.Equal(["大理皇宫", "血战双倍", "买鸡送鸡"], 条.Select(c => 字(c, "活动标题")));
        Assert.Equal("活动时间:2026-03-02 00:00:00--2026-03-08 23:59:59", 字(条[0], "活动时间"));
        Assert.StartsWith("活动详情:" + 皇宫活动通用描述[..10], 字(条[0], "活动文本"));
        Assert.False(_场景.显示着("公告/面板/内容/一键加群"));
    }

    [Fact]
    public void The_stand_in_s_activities_show_their_last_second_as_their_end()
    {
        Assert.True(活动工具C.instance.读取今日活动列表());
        var 条 = 打开();
        // Assert.All passes on an empty list, so the page must first be shown to have entries.
        Assert.NotEmpty(条);
        Assert.All(条, c => Assert.EndsWith(" 23:59:59", 字(c, "活动时间")));
    }

    [Fact]
    public void On_Sunday_the_weekend_entry_follows_and_its_go_to_keeps_the_page_open()
    {
        _现在 = new DateTime(2026, 3, 8, 10, 0, 0);
        活动工具C.instance.活动配置list = [活动(900)];
        var 条 = 打开();
        Assert.Equal(2, 条.Count);
        Assert.Equal("侠义商店", 字(条[1], "活动标题"));
        Assert.Equal("活动时间:2026-03-07 00:00:00--2026-03-08 23:59:59", 字(条[1], "活动时间"));
        _场景.Host.Click(条[1].Get("Go"));
        Assert.True(_场景.显示着("公告"));
    }

    [Fact]
    public void The_go_to_of_an_activity_without_a_screen_closes_the_page_and_opens_nothing()
    {
        活动工具C.instance.活动配置list = [活动(108)];
        var 条 = 打开();
        // A copy taken before the click: what is open afterwards must be a subset of it, which
        // allows the page itself to go.
        var 已开 = _场景.管理器.UI已打开字典.Keys.ToHashSet();
        _场景.Host.Click(Assert.Single(条).Get("Go"));
        Assert.False(_场景.显示着("公告"));
        Assert.Subset(已开, _场景.管理器.UI已打开字典.Keys.ToHashSet());
    }

    [Fact]
    public void The_chat_group_button_shows_only_with_a_configured_link_and_opens_it()
    {
        var 打开过 = new List<string>();
        公告C.加群链接 = "https://example.invalid/join?group_code=1";
        // Replacing the opener with the list's Add records the link instead of launching it.
        公告C.打开链接 = 打开过.Add;
        打开();
        Assert.True(_场景.显示着("公告/面板/内容/一键加群"));
        _场景.Host.Click("公告/面板/内容/一键加群");
        Assert.Equal([公告C.加群链接], 打开过);
    }
}
