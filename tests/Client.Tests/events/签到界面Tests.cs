/*
 * Opens the sign-in screen in a headless host against the server and plays through signing, making
 * up missed days and previewing chests. The tests read the calendar cells, the toasts and 签到数据,
 * and compare them with the server's database where money is paid. Time comes from the server
 * option GameClock, so a test moves to another day by changing a captured variable and calling 拉取.
 * The screen is opened after the pull, so that it shows the new state.
 */
using Client.Events;
using Client.Framework;
using Client.Tests.Disciples;
using Engine.UI;
using Protocol.Home;

namespace Client.Tests.Events;

/// <summary>The sign-in screen against the stand-in: today's mark, the sign-in with its rewards, the refusals, and
/// a chest's preview.</summary>
[并行安全]
public sealed class 签到界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// The step after OpenUI lets the screen run a frame before anything reads or clicks it.
    /// </summary>
    private 签到UI 打开()
    {
        _场景.管理器.OpenUI("签到");
        _场景.Host.Step();
        return _场景.界面("签到").GetComponent<签到UI>()!;
    }

    [Fact]
    public void Signing_today_marks_the_day_pays_its_rewards_and_a_second_try_is_refused_before_any_request()
    {
        var 屏 = 打开();
        // In a day's cell, child 0 holds the reward and child 1 the mark for a day that can be
        // acted on. Both go dark once the day is signed.
        var 今天 = _场景.Host.Get("签到/面板/日历/sign_inday0");
        Assert.True(今天.GetChild(1).ActiveSelf); // the sign mark
        Assert.True(_场景.显示着("签到/面板/签到按钮"));
        Assert.False(_场景.显示着("签到/面板/补签按钮")); // nothing before day 0 to make up

        _场景.Host.Click("签到/面板/签到按钮");

        Assert.Contains("签到成功!", _场景.提示);
        Assert.True(_场景.显示着("通用奖励页面"));
        Assert.False(今天.GetChild(0).ActiveSelf);
        Assert.False(今天.GetChild(1).ActiveSelf);
        Assert.Equal("已累计签到1次", _场景.Host.Get("签到/面板/T累计签到次数").GetComponent<Text>()!.Value);
        Assert.Equal(1, 签到数据.instance.今日签到情况);

        // The handlers are called directly instead of through clicks, so the refusal is checked in
        // the handler itself, whatever the buttons show.
        屏.点击签到按钮();
        Assert.Equal("今日已签到", _场景.提示[^1]);
        屏.点击补签按钮();
        Assert.Equal("没有需要补签的日期", _场景.提示[^1]);
    }

    /// <summary>Reads the server's state again, as a new day's pull does.</summary>
    private void 拉取()
    {
        // A state is pulled only once a server day; -1 matches no day, so the next pull really
        // sends a request.
        签到数据.instance.上次拉取服务器日 = -1;
        Assert.True(签到数据.instance.拉取签到服务器数据());
    }

    /// <summary>
    /// Reads the balance from the server's table and not from the client's store, so the test sees
    /// what was really paid.
    /// </summary>
    private long 库存玄石() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandIn.StandInDatabase.Command(c, t, "SELECT silver FROM player_resources WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    });

    private string 日奖(int i) => _场景.Host.Get("签到/面板/日历/sign_inday" + i).GetChild(0).Get<Text>("数量").Value;

    /// <summary>
    /// The same child marks today's cell and the day open to make-up, so callers look only at the
    /// days before today.
    /// </summary>
    private bool 可补(int i) => _场景.Host.Get("签到/面板/日历/sign_inday" + i).GetChild(1).ActiveSelf;

    [Fact]
    public void On_day_7_with_days_2_to_6_missed_the_latest_missed_day_is_offered_and_pays_what_it_shows()
    {
        var 第一天 = new DateTime(2026, 3, 2, 9, 0, 0);
        var 现在 = 第一天;
        _场景.Options.GameClock = () => 现在;
        拉取();
        Assert.True(SignInAction.TryRead(Client.Player.请求通道.提交(SignInAction.Sign), out _));
        // Six days on is index 6: day 0 is signed and days 1 to 5 are missed.
        现在 = 第一天.AddDays(6);
        拉取();
        _场景.执行("UPDATE player_resources SET yuanbao = 500, gold_leaves = 0 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));

        // The third signed day's chest is paid already, so the store's 玄石 show the day's reward alone.
        _场景.执行("INSERT INTO sign_in_chests (account_id, cycle, chest) VALUES ($a, 0, 0);", ("$a", 弟子界面测试场景.账号));
        // The client's balance is set by hand to the 500 just written to the database, because
        // that update bypassed the client.
        Client.Player.资源管理器.instance.更新元宝(500);
        打开();
        _场景.Host.Click("签到/面板/签到按钮");
        // The reward popup is put away so that it does not cover the buttons clicked next.
        _场景.管理器.UI已打开字典["通用奖励页面"].SetActive(false);

        // 第6天 first, then 第5天; each make-up pays the 玄石 its day shows.
        foreach (var (日, 玄石) in new[] { (5, 5000L), (4, 10000L) })
        {
            Assert.True(可补(日), "第" + (日 + 1) + "天");
            // Just one earlier day is offered at a time, the latest one missed.
            Assert.Equal([日], Enumerable.Range(0, 6).Where(可补));
            Assert.Equal(Client.Framework.Kit.奖励格布局.数值文本(玄石), 日奖(日));
            var 前 = 库存玄石();
            _场景.Host.Click("签到/面板/补签按钮");
            _场景.Host.Click("签到/确认补签页面/框/确认补签按钮");
            Assert.Contains("补签成功!", _场景.提示);
            // The shown amount, the payment and the database must agree: 5000 for index 5, then
            // 10000 for index 4.
            Assert.Equal(前 + 玄石, 库存玄石());
            _场景.管理器.UI已打开字典["通用奖励页面"].SetActive(false);
        }

        Assert.True(可补(3));

        // What the server holds after a restart of the state agrees with the calendar.
        拉取();
        打开();
        Assert.Equal([3], Enumerable.Range(0, 6).Where(可补));
        // Index 0 was signed on time and 4 and 5 were made up; 1 to 3 are still missed. Today,
        // index 6, is not part of this list.
        Assert.Equal(new[] { 1, 0, 0, 0, 1, 1 }, 签到数据.instance.今日前的签到情况);
    }

    [Fact]
    public void A_missed_day_has_its_own_picture_apart_from_open_and_signed_days()
    {
        var 图组 = 图集C.Instance!.已签到;
        Assert.Equal(3, 图组.Length);
        Assert.NotSame(图组[1], 图组[2]);
        Assert.NotSame(图组[0], 图组[2]);
        var 现在 = new DateTime(2026, 3, 2, 9, 0, 0);
        _场景.Options.GameClock = () => 现在;
        拉取();
        // Two days later, day 0 has passed unsigned while day 5 is still to come, which gives one
        // missed and one open cell.
        现在 = 现在.AddDays(2);
        拉取();
        打开();
        var 格 = _场景.Host.Get("签到/面板/日历/sign_inday0").GetComponent<Image>()!;
        Assert.Same(图组[2], 格.Sprite);
        // White leaves the picture untinted, so the difference comes from the sprite and not from
        // a colour.
        Assert.Equal(Engine.Rendering.Color.White, 格.Color);
        Assert.Same(图组[1], _场景.Host.Get("签到/面板/日历/sign_inday5").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_chest_shows_the_rewards_of_the_accounts_month()
    {
        打开();
        _场景.Host.Click("签到/面板/宝箱区/累计宝箱3");

        var 父 = _场景.Host.Get("签到/奖励展示页面/框/奖励父物体");
        Assert.True(父.ActiveInHierarchy);
        // Chest buttons count from 1 and the reward table from 0, so 累计宝箱3 is entry 2.
        Assert.Equal(签到数据.首月签到累计奖励Dic[2].Count, 父.ChildCount);
        Assert.Equal("灵玉", 父.GetChild(0).Get<Text>("name").Value);
        _场景.Host.Click("签到/奖励展示页面/框/关闭奖励展示页面");
        Assert.False(_场景.显示着("签到/奖励展示页面"));

        // another chest reuses the cells: as many show as it has rewards, first cell first
        _场景.Host.Click("签到/面板/宝箱区/累计宝箱1");
        var 首箱 = 签到数据.首月签到累计奖励Dic[0];
        // Cells left over from the larger chest may remain as hidden children, so only the active
        // ones are counted.
        Assert.Equal(首箱.Count, 父.Children.Count(c => c.ActiveSelf));
        Assert.Equal(Client.Equipment.奖励Data.根据类型id获取name(首箱[0].奖励类型, 首箱[0].奖励id), 父.GetChild(0).Get<Text>("name").Value);
    }
}
