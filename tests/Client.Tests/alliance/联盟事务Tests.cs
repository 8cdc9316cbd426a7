using Client.Alliance;
using Client.Equipment;
using Client.Player;
using Protocol.Alliance;

namespace Client.Tests.Alliance;

/// <summary>The daily chores against the stand-in on a fake clock: worship and its countdown, 点睛 and 点金睛, and
/// the hand game with a waiting throw answered, one that times out, the credit of a won bout and the re-read of a
/// past-due wait.</summary>
[并行安全]
public sealed class 联盟事务Tests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no alliance, balance or clock setting
    /// carries over.
    /// </summary>
    private readonly 联盟测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    private const long 甲 = 联盟测试场景.甲;
    private const long 乙 = 联盟测试场景.乙;

    /// <summary>The player founds an alliance of the level given.</summary>
    private 联盟C 成盟(int 等级 = 1)
    {
        _s.创建("青云盟");
        // The level is written straight into the row, so the screen is reopened to read it.
        _s.执行("UPDATE alliances SET level = $l WHERE leader = $a;", ("$l", 等级), ("$a", 甲));
        return _s.打开();
    }

    /// <summary>The player joins the first world alliance with room (approved ten minutes later).</summary>
    private 联盟C 入世界联盟()
    {
        _s.打开();
        _s.点("加入联盟按钮");
        // The list is filled by the join view opened just before. Full alliances are skipped
        // because an application there could not be approved.
        var 世界 = 联盟Data.instance.联盟列表List.First(x => x.联盟人数 < 联盟请求.人数上限(x.联盟等级) && x.联盟等级 >= 2);
        _s.申请(世界.联盟id);
        _s.现在 = _s.现在.AddMinutes(10);
        var 屏 = _s.打开();
        Assert.Equal(世界.联盟id, 屏.联盟ID);
        return 屏;
    }

    /// <summary>
    /// Level 1 is refused without any request. At level 2 one worship pays 40, and the second press
    /// on the same day is stopped on the client.
    /// </summary>
    [Fact]
    public void Worship_opens_from_level_2_once_a_day_for_灵石_and_a_visiting_master()
    {
        成盟(1);
        _s.点("参拜盟主按钮");
        Assert.Equal("2级联盟开启", _s.末条提示);
        Assert.Equal(0, _s.记录.计数(联盟请求.参拜信息操作));

        // Raises the level of the alliance already founded; calling 成盟 again would try to found a
        // second one.
        var 屏 = 成盟等级(2);
        _s.点("参拜盟主按钮");
        Assert.True(_s.显示着("参拜盟主面板"));
        Assert.NotEqual(string.Empty, _s.字("T盟主name"));
        Assert.NotEqual(string.Empty, _s.字("T盟主联盟name"));
        Assert.Equal("参拜", 参拜字());
        var 前 = 资源管理器.instance.元宝;
        _s.点("确认参拜按钮");
        Assert.Equal("参拜盟主成功,获得灵石40\n，有高人拜访", _s.末条提示);
        Assert.Equal(前 + 40, 资源管理器.instance.元宝);
        Assert.Equal(前 + 40, _s.值("SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", 甲)));
        Assert.Equal("已参拜", 参拜字());
        Assert.True(_s.值("SELECT COUNT(*) FROM visiting_masters WHERE account_id = $a;", ("$a", 甲)) >= 1);

        _s.点("确认参拜按钮");
        Assert.Equal("今日参拜次数已达上限!", _s.末条提示);
        Assert.Equal(1, _s.记录.计数(联盟请求.参拜操作));
        Assert.Equal(0, (请求通道.提交(a => 联盟请求.短请求(联盟请求.参拜操作, a)))![0]);

        _s.现在 = _s.现在.AddDays(1);
        屏 = _s.打开();
        Assert.Equal(0, 屏.今日参拜盟主次数);
    }

    private string 参拜字() => _s.界面.FindDeep("确认参拜按钮")!.GetChild(0).GetComponent<Engine.UI.Text>()!.Value;

    private 联盟C 成盟等级(int 等级)
    {
        _s.执行("UPDATE alliances SET level = $l WHERE leader = $a;", ("$l", 等级), ("$a", 甲));
        return _s.打开();
    }

    public static TheoryData<DateTime, DateTime> 下个周一 => new()
    {
        { new DateTime(2026, 3, 2, 0, 0, 0), new DateTime(2026, 3, 9) }, // a Monday: the next one
        { new DateTime(2026, 3, 8, 23, 59, 59), new DateTime(2026, 3, 9) }, // a Sunday: tomorrow
        { new DateTime(2026, 3, 7, 12, 0, 0), new DateTime(2026, 3, 9) },
        { new DateTime(2026, 12, 31, 8, 0, 0), new DateTime(2027, 1, 4) }, // across the year
    };

    [Theory]
    [MemberData(nameof(下个周一))]
    public void The_worship_countdown_runs_to_the_next_Monday_midnight(DateTime 今天, DateTime 周一)
    {
        // Both sides are whole seconds counted from the start of year 1, which is where Ticks
        // begins.
        Assert.Equal(周一.Ticks / TimeSpan.TicksPerSecond, 联盟C.下个周一秒(今天));
    }

    [Fact]
    public void The_worship_panel_counts_down_on_the_fixed_step()
    {
        // From 22:30:15 to midnight leaves 1 hour, 29 minutes and 45 seconds.
        _s.现在 = new DateTime(2026, 3, 8, 22, 30, 15); // a Sunday
        成盟(2);
        _s.点("参拜盟主按钮");
        _s.Host.Step(2);
        Assert.Equal("0天1小时29分钟45秒", _s.字("T下次报名时间"));
        _s.现在 = new DateTime(2026, 3, 9, 0, 0, 5); // past: the parts go negative and nothing else happens
        _s.Host.Step(2);
        Assert.Equal("0天0小时0分钟-5秒", _s.字("T下次报名时间"));
    }

    /// <summary>
    /// 60 + 40 is exactly the 100 needed, and 60 + 39 = 99 is one short.
    /// </summary>
    public static TheoryData<int, int, bool> 点金睛余额 => new()
    {
        { 60, 40, true },
        { 60, 39, false },
    };

    [Theory]
    [MemberData(nameof(点金睛余额))]
    public void 点金睛_needs_100_of_灵石_and_灵玉_together_and_spends_灵玉_first(int 灵石, int 灵玉, bool 发送)
    {
        var 屏 = 成盟();
        // Set after founding, which has its own cost; 作为 then reads the new balances into the
        // client.
        _s.执行("UPDATE player_resources SET yuanbao = $y, gold_leaves = $g WHERE account_id = $a;", ("$y", 灵石), ("$g", 灵玉), ("$a", 甲));
        _s.作为(甲);
        _s.点("点睛按钮");
        _s.点("确认点金睛按钮");
        Assert.Equal(发送 ? 1 : 0, _s.记录.计数(联盟请求.点睛操作));
        if (!发送)
        {
            Assert.Equal("灵石不足!", _s.末条提示);
            return;
        }

        Assert.Equal("联盟事务已完成!", _s.末条提示);
        Assert.Equal((0, 0), (资源管理器.instance.元宝, 资源管理器.instance.金叶子));
        Assert.Equal(50, 屏.联盟经验);
        Assert.Equal(50, 资源管理器.instance.侠义值);
        // The bar ends at level × 1000 − 100, which is 900 at level 1.
        Assert.Equal("50/900", _s.字("T联盟经验"));
        // The plain 点睛 shares the day's single turn with 点金睛, so this press sends nothing and the
        // count stays at 1.
        _s.点("确认点睛按钮");
        Assert.Equal("今日已完成,请明日再来", _s.末条提示);
        Assert.Equal(1, _s.记录.计数(联盟请求.点睛操作));
    }

    [Fact]
    public void 点睛_levels_the_alliance_at_level_times_1000_minus_100()
    {
        var 屏 = 成盟();
        // 点睛 adds 10: 895 + 10 = 905 passes 900, so the level becomes 2 and 5 carries over. The
        // next limit is 2 × 1000 − 100 = 1900, and the member cap grows to 18.
        _s.执行("UPDATE alliances SET exp = 895 WHERE leader = $a;", ("$a", 甲));
        屏 = _s.打开();
        _s.点("点睛按钮");
        _s.点("确认点睛按钮");
        Assert.Equal((2, 5), (屏.联盟等级, 屏.联盟经验));
        Assert.Equal("5/1900", _s.字("T联盟经验"));
        Assert.Equal("1/18", _s.字("T联盟人数"));
    }

    [Fact]
    public void A_throw_with_nobody_waiting_waits_half_an_hour_and_nobody_answering_ends_as_result_4()
    {
        var 屏 = 成盟();
        _s.点("猜拳按钮");
        Assert.True(_s.显示着("猜拳面板"));
        _s.点("点击猜拳按钮");
        _s.点("老虎按钮");
        Assert.Equal("青云门", 屏.守方名字);
        Assert.Equal("1/2", _s.字("T猜拳次数"));
        _s.Host.Step(2);
        Assert.Equal("30分钟0秒", _s.字("T猜拳倒计时"));
        // While the player's own throw waits, the button only shows a hint and the choice page
        // stays closed.
        _s.点("点击猜拳按钮");
        Assert.Equal("宗主已出拳，请等待对手出拳", _s.末条提示);
        Assert.False(_s.显示着("选择猜拳页面"));

        // One minute past the half-hour wait; the next frames read the ended bout without a press.
        _s.现在 = _s.现在.AddMinutes(31);
        _s.Host.Step(2);
        Assert.True(_s.显示着("猜拳结果页面"));
        Assert.Equal("猜拳失败", _s.字("T猜拳结果"));
        Assert.Equal(string.Empty, 屏.守方名字);
        Assert.Equal("青云门出老虎 30分钟无人应对", 联盟C.战绩文字(屏.联盟猜拳战绩List[0]));
        _s.点("关闭猜拳结果页面");
        // A lost bout has nothing to credit, so closing its result must not bring up the reward
        // popup.
        Assert.False(_s.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 奖) && 奖.ActiveSelf);
    }

    [Fact]
    public void A_waiting_throw_is_answered_by_another_player_and_a_won_bout_is_credited_once_on_each_side()
    {
        var 屏 = 成盟();
        _s.作为(乙);
        _s.申请(屏.联盟ID);
        _s.作为(甲);
        _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");

        // 甲 throws 老虎 and waits; 乙 answers with 棒子, which beats it.
        _s.点("猜拳按钮");
        _s.点("点击猜拳按钮");
        _s.点("老虎按钮");
        _s.作为(乙);
        var 乙屏 = _s.打开();
        _s.点("猜拳按钮");
        Assert.Equal("青云门", _s.字("T守方name"));
        // Taken before the throw, since the reward is checked as a difference: 42000 silver and 10
        // of item 3.
        var 银 = 资源管理器.instance.银两;
        var 丹 = 背包config.instance.根据ID获取背包道具数量(3);
        _s.点("点击猜拳按钮");
        _s.点("棒子按钮");
        Assert.Equal(1, 乙屏.猜拳胜负结果);
        Assert.True(_s.显示着("猜拳结果页面"));
        Assert.Equal("猜拳胜利", _s.字("T猜拳结果"));
        Assert.True(_s.显示着("猜拳奖励"));
        Assert.Equal(银, 资源管理器.instance.银两); // not yet: the popup credits it
        _s.点("关闭猜拳结果页面");
        _s.Host.Step(2);
        Assert.Equal(银 + 42000, 资源管理器.instance.银两);
        Assert.Equal(丹 + 10, 背包config.instance.根据ID获取背包道具数量(3));
        // Opening the game again must neither show the bout nor pay it a second time.
        _s.点("猜拳按钮");
        Assert.False(_s.显示着("猜拳结果页面"));
        Assert.Equal(银 + 42000, 资源管理器.instance.银两);
        Assert.Equal("青云门出老虎,白鹿洞出棒子 白鹿洞获胜 得到42000玄石和10培养丹", 联盟C.战绩文字(乙屏.联盟猜拳战绩List[0]));
        Assert.Equal(银 + 42000, _s.值("SELECT silver FROM player_resources WHERE account_id = $a;", ("$a", 乙)));

        // The loser hears of the bout once, at its next read.
        _s.作为(甲);
        var 甲屏 = _s.打开();
        _s.点("猜拳按钮");
        Assert.Equal("猜拳失败", _s.字("T猜拳结果"));
        _s.点("关闭猜拳结果页面");
        _s.点("猜拳按钮");
        Assert.False(_s.显示着("猜拳结果页面"));
        Assert.Equal(0, 甲屏.待领胜场);
    }

    /// <summary>
    /// The world alliance may or may not have a throw waiting when the player joins, so the test
    /// handles both starts before making the throw it checks.
    /// </summary>
    [Fact]
    public void In_a_world_alliance_a_waiting_throw_is_answered_by_a_world_member_within_its_wait()
    {
        var 屏 = 入世界联盟();
        _s.点("猜拳按钮");
        if (屏.守方名字.Length > 0)
        {
            // A world member's throw waits: answer it first, so the player's own throw is the one that waits.
            _s.点("点击猜拳按钮");
            _s.点("鸡按钮");
            _s.点("关闭猜拳结果页面");
        }

        _s.点("点击猜拳按钮");
        _s.点("鸡按钮");
        Assert.Equal(资源管理器.instance.门派名字, 屏.守方名字);
        // 29 minutes is inside the half-hour wait, so the bout can only have ended through an
        // answer. Results 1 to 3 are accepted, and 4, the timeout, is not.
        _s.现在 = _s.现在.AddMinutes(29);
        _s.点("猜拳按钮");
        Assert.True(_s.显示着("猜拳结果页面"));
        Assert.Contains(屏.联盟猜拳战绩List[0].结果, new byte[] { 1, 2, 3 });
        Assert.NotEqual(string.Empty, 屏.联盟猜拳战绩List[0].B);
    }

    [Fact]
    public void A_third_throw_is_refused_locally_and_by_the_stand_in()
    {
        var 屏 = 成盟();
        _s.点("猜拳按钮");
        _s.点("点击猜拳按钮");
        _s.点("老虎按钮");
        // Each wait must run out before the next throw, because a waiting throw blocks the button.
        _s.现在 = _s.现在.AddMinutes(31);
        _s.点("猜拳按钮");
        _s.点("关闭猜拳结果页面");
        _s.点("点击猜拳按钮");
        _s.点("棒子按钮");
        Assert.Equal(2, 屏.今日猜拳次数);
        _s.现在 = _s.现在.AddMinutes(31);
        _s.点("猜拳按钮");
        _s.点("关闭猜拳结果页面");
        _s.点("点击猜拳按钮");
        _s.点("鸡按钮");
        Assert.Equal("今日猜拳次数不足!", _s.末条提示);
        Assert.Equal(2, _s.记录.计数(联盟请求.出拳操作));
        Assert.Equal(0, (请求通道.提交(a => 联盟请求.出拳(a, 3)))![0]);
    }

    [Fact]
    public void A_past_due_wait_reads_the_game_once_and_then_at_most_every_five_seconds()
    {
        var 屏 = 成盟();
        _s.点("猜拳按钮");

        // A server that has not moved on: its reply keeps showing the throw waiting since an hour ago.
        var 次 = 0;
        var 回 = 联盟请求.猜拳回复(new 联盟请求.猜拳状态(0, QZNK.数学工具.获取系统时间戳() - 3600, 0, 1, "白鹿洞", []));
        // This replaces the recording transport, so requests are counted in 次 instead of 记录.
        Client.Net.服务器请求C.传输 = new Client.Net.脚本传输(p =>
        {
            次 += p[0] == 联盟请求.猜拳信息操作 ? 1 : 0;
            return 回;
        });
        // Handed straight to the handler, so 次 is still 0 when the first frame runs.
        屏.读取猜拳信息返回处理(回);
        Assert.Equal("白鹿洞", 屏.守方名字);
        _s.Host.Step(1);
        Assert.Equal(1, 次);
        _s.Host.Step(240); // four seconds of frames
        Assert.Equal(1, 次);
        // 60 frames make a second: 240 + 70 = 310 frames after the first read is about 5.2
        // seconds, just past the limit.
        _s.Host.Step(70);
        Assert.Equal(2, 次);
    }
}
