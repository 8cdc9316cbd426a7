/*
 * Plays the dice page by pressing its buttons and compares the labels and hints with the state in
 * 桃谷六仙管理器.instance and 资源管理器.instance. The clock is the field _现在, read through a lambda, so a
 * test moves time by assigning to it. Dice are mostly overwritten after a throw to reach a known
 * position, and the assertions leave room for what a later roll may bring. The restart test closes
 * the constructor's scene and runs three scenes in turn on the same directory, with the save
 * switched on, editing the stored counts before the last one.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Encounters;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Player;
using Engine;
using static Client.Local.Encounters.桃谷六仙管理器;

namespace Client.Tests.Local;

/// <summary>The six-immortals dice on the fake device clock: payouts, continues, the day's limits, spending
/// 仙缘 on a disciple, and the counts kept over a restart.</summary>
[并行安全]
public sealed class 桃谷六仙UITests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    /// <summary>
    /// Starts at noon, so eleven hours on is still the same date and twelve hours on is the next.
    /// </summary>
    private DateTime _现在 = new(2026, 12, 29, 12, 0, 0);
    private readonly 本地测试场景 _s;

    public 桃谷六仙UITests()
    {
        _s = new 本地测试场景(目录: _目录, 时钟: () => _现在, 种子: 4);
        _s.开宗立派();
    }

    public void Dispose()
    {
        // The random source is static and outlives the scene, so it is reset for whatever runs
        // next. The directory goes last because the scene was built on it.
        普通随机.重置();
        _s.Dispose();
        _目录.Dispose();
    }

    private 桃谷六仙UIBaseNew 打开()
    {
        _s.管理器.OpenUI(桃谷六仙布局.界面名);
        return _s.管理器.UI已打开字典[桃谷六仙布局.界面名].GetComponent<桃谷六仙UIBaseNew>()!;
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 2, 3, 4 }, 10)]
    [InlineData(new[] { 0, 0, 1, 2, 3, 4 }, 0)]
    [InlineData(new[] { 1, 1, 2, 2, 3, 4 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 3, 4 }, 30)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 4 }, 40)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 60)]
    public void The_payout_follows_the_peaches(int[] 骰, int 仙缘)
    {
        // A die of 0 is a peach. Fewer than three pay nothing, then 3, 4, 5 and 6 pay 10, 30, 40
        // and 60; the pairs in 1, 1, 2, 2, 3, 4 count for nothing. Dice are set by hand and the
        // payout method called directly, so no roll is involved.
        桃谷六仙管理器.instance.六仙数值 = 骰;
        桃谷六仙管理器.instance.判断获得仙缘值数量();
        Assert.Equal(仙缘, 桃谷六仙管理器.instance.收获仙缘数量);
    }

    [Fact]
    public void A_continue_keeps_the_peaches_and_a_harvest_books_the_payout()
    {
        var ui = 打开();
        ui.按("BTN_投掷");
        Assert.Equal((false, true, true), (ui.显示中("BTN_投掷"), ui.显示中("BTN_收获"), ui.显示中("BTN_继续投掷")));
        // Replaces the rolled dice with three peaches in the first three places, so it is known
        // which dice the continue must leave alone.
        桃谷六仙管理器.instance.六仙数值 = [0, 0, 0, 2, 3, 4];

        ui.按("BTN_继续投掷");

        Assert.Equal([0, 0, 0], 桃谷六仙管理器.instance.六仙数值.Take(3));
        // The other three dice are rolled again and may turn into peaches as well, so the count
        // has a lower bound and the payout is read back instead of being written as 10.
        Assert.True(桃谷六仙管理器.instance.返回桃的数量() >= 3);
        Assert.Equal("继续投掷:1/5", ui.字("T继续投掷次数"));
        Assert.Equal(桃谷六仙管理器.instance.返回六仙显示(), Enumerable.Range(0, 6).Select(i => ui.字("T六仙显示" + i)));
        var 得 = 桃谷六仙管理器.instance.收获仙缘数量;
        Assert.Equal("可获得仙缘:" + 得, ui.字("T获得仙缘数量"));

        ui.按("BTN_收获");
        Assert.Equal(("收获仙缘:" + 得, 得, "当前仙缘:" + 得), (_s.提示[^1], 资源管理器.instance.仙缘, ui.字("T仙缘值")));
        Assert.True(ui.显示中("BTN_投掷"));
        Assert.False(ui.显示中("BTN_收获"));
    }

    [Fact]
    public void Six_peaches_refuse_a_continue_and_so_does_the_sixth_continue()
    {
        var ui = 打开();
        ui.按("BTN_投掷");
        桃谷六仙管理器.instance.六仙数值 = [0, 0, 0, 0, 0, 0];
        ui.按("BTN_继续投掷");
        // The refusal must not use up a continue, hence the count of 0.
        Assert.Equal(("当前可获得最大仙缘,请收获", 0), (_s.提示[^1], 桃谷六仙管理器.instance.当前继续投掷次数));

        桃谷六仙管理器.instance.六仙数值 = [1, 1, 1, 1, 1, 1];
        for (var i = 0; i < 5; i++)
        {
            // Peaches stay through a continue, so repeated rolls could end with six of them and
            // bring the other refusal. Putting the last die back to 1 before each press rules that
            // out.
            桃谷六仙管理器.instance.六仙数值[5] = 1;
            ui.按("BTN_继续投掷");
        }

        ui.按("BTN_继续投掷");
        Assert.Equal(("今日的继续投掷已达上限", 5), (_s.提示[^1], 桃谷六仙管理器.instance.当前继续投掷次数));
    }

    [Fact]
    public void Three_throws_a_day_and_the_next_day_opening_starts_again()
    {
        var ui = 打开();
        for (var i = 0; i < 3; i++)
        {
            // A harvest has to follow each throw, because it brings the throw button back. Three
            // rounds use up the day, and the press after the loop is the fourth.
            ui.按("BTN_投掷");
            ui.按("BTN_收获");
        }

        ui.按("BTN_投掷");
        Assert.Equal(("今日的投掷已达上限", "投掷:3/3"), (_s.提示[^1], ui.字("T投掷次数")));

        ui.按(UIBase.返回按钮名);
        _现在 = _现在.AddHours(11);
        Assert.Equal("投掷:3/3", 打开().字("T投掷次数"));
        ui.按(UIBase.返回按钮名);
        // It is now midnight, just twelve hours after the throws: the change of date resets the
        // counts, not a span of 24 hours. Both counts are read after opening the page again.
        _现在 = _现在.AddHours(1);
        ui = 打开();
        Assert.Equal(("投掷:0/3", "继续投掷:0/5"), (ui.字("T投掷次数"), ui.字("T继续投掷次数")));
        Assert.True(ui.显示中("BTN_投掷"));
    }

    [Fact]
    public void Spending_fills_one_level_at_a_time_on_the_chosen_disciple()
    {
        弟子Model.instance.add弟子(1021);
        弟子Model.instance.add弟子(1034);
        // 12 is enough for the first level, which takes 5, but leaves 7, short of the 10 the
        // second one takes.
        资源管理器.instance.仙缘 = 12;
        var ui = 打开();
        ui.按("BTN_兑换仙缘");
        Assert.True(ui.显示中("兑换仙缘obj"));

        ui.按("BTN_消耗仙缘");
        Assert.Equal((桃谷六仙UIBaseNew.请选择弟子, 12), (_s.提示[^1], 资源管理器.instance.仙缘));

        // Choosing a disciple goes by notification with the disciple's id. The row of 1034 must
        // then carry the selected background and that of 1021 the plain one.
        NotificationCenter.DefaultCenter.PostNotification(null, 桃谷六仙布局.选择事件, 1034);
        var 行 = 桃谷六仙管理器.instance.转化弟子仙缘List();
        Assert.Equal([阵容Model.instance.Sprite未选中背景, 阵容Model.instance.Sprite选中背景], 行.Select(r => r.icon![0]));
        Assert.Equal(["郭靖", "(2格)", "1级", "仙缘等级:0", "仙缘hp+0", "仙缘经验:0/5"], 行[1].字段);

        ui.按("BTN_消耗仙缘");
        var d = 弟子Model.instance.getId获取当前已有弟子(1034);
        // One press stops at the level's end: 5 of 12 are spent, the level becomes 1 with 0 of 10,
        // and 7 remain.
        Assert.Equal((1, 0, 10, 7), (d.仙缘等级, d.now仙缘经验, d.max仙缘经验, 资源管理器.instance.仙缘));
        Assert.Equal("弟子郭靖仙缘等级升级", _s.提示[^1]);
        Assert.Equal("当前仙缘:7", ui.字("T兑换页仙缘值"));

        ui.按("BTN_消耗仙缘");
        // All 7 go in and are kept as progress, 7 of 10, so the level stays at 1.
        Assert.Equal((1, 7, 0), (d.仙缘等级, d.now仙缘经验, 资源管理器.instance.仙缘));
        ui.按("BTN_消耗仙缘");
        Assert.Equal(("仙缘不足", 7), (_s.提示[^1], d.now仙缘经验));
        Assert.Equal(0, 弟子Model.instance.getId获取当前已有弟子(1021).仙缘等级);

        ui.按("BTN_关闭仙缘兑换");
        Assert.False(ui.显示中("兑换仙缘obj"));
    }

    [Fact]
    public void The_days_counts_and_the_balance_are_kept_over_a_restart_and_counts_out_of_range_are_clamped()
    {
        // The constructor's scene makes way for the ones below. Dispose runs on it again after the
        // test, so it has to bear two calls.
        _s.Dispose();
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 4))
        {
            s.开宗立派();
            s.管理器.OpenUI(桃谷六仙布局.界面名);
            var ui = s.管理器.UI已打开字典[桃谷六仙布局.界面名].GetComponent<桃谷六仙UIBaseNew>()!;
            ui.按("BTN_投掷");
            桃谷六仙管理器.instance.六仙数值 = [0, 0, 0, 2, 3, 4];
            ui.按("BTN_继续投掷");
            ui.按("BTN_收获");
            s.Host.Step();
        }

        var 仙 = 0;
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 4))
        {
            Assert.Equal((1, 1, _现在), (桃谷六仙管理器.instance.当前投掷次数, 桃谷六仙管理器.instance.当前继续投掷次数, 桃谷六仙管理器.instance.上次投掷时间));
            仙 = 资源管理器.instance.仙缘;
            // Three peaches were kept, so the harvest paid at least 10; rerolled dice may have
            // added more.
            Assert.True(仙 >= 10);
        }

        var 记录 = _目录.在此(() => SaveFile.Load<System.Text.Json.Nodes.JsonObject?>(本地存档.键, null))!;
        // One count is put above its range and one below: 9 must load as 3 and -2 as 0, with one
        // warning for each, while the balance stays untouched.
        记录["桃谷六仙"]!["当前投掷次数"] = 9;
        记录["桃谷六仙"]!["当前继续投掷次数"] = -2;
        _目录.在此(() => SaveFile.Save(本地存档.键, 记录));
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 4))
        {
            Assert.Equal((3, 0, 仙), (桃谷六仙管理器.instance.当前投掷次数, 桃谷六仙管理器.instance.当前继续投掷次数, 资源管理器.instance.仙缘));
            Assert.Equal(2, s.日志.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("超出范围")));
        }
    }
}
