/*
 * Drives the wish page on a clock the tests move across midnight. The page is opened by name
 * through the UI manager, a disciple is chosen by posting the selection event, and the wish button
 * then rolls a band that gives souls to that disciple or one soul to its partner. The day's limit
 * is renewed when the page is opened, not while it stays open, so a test that wants another wish
 * must close and reopen it. The last test carries the count through the save file and also loads
 * one that was edited by hand.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Local.Tavern;
using Engine;

namespace Client.Tests.Local;

/// <summary>The wish page: choosing, one wish a calendar day, the roll's bands and the partner's soul.</summary>
[并行安全]
public sealed class 许愿UITests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    /// <summary>
    /// Ten minutes before midnight, so a step of 15 minutes lands on the next date.
    /// </summary>
    private DateTime _现在 = new(2026, 12, 29, 23, 50, 0);
    private readonly 本地测试场景 _s;

    public 许愿UITests()
    {
        _s = new 本地测试场景(目录: _目录, 时钟: () => _现在, 种子: 3);
        _s.开宗立派();
        弟子Model.instance.add弟子(1021);
        弟子Model.instance.add弟子(1034);
        弟子Model.instance.add弟子(1040); // 乙: not offered
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
        _目录.Dispose();
    }

    private 许愿UIBaseNew 打开()
    {
        _s.管理器.OpenUI(许愿布局.界面名);
        _s.Host.Step();
        return _s.管理器.UI已打开字典[许愿布局.界面名].GetComponent<许愿UIBaseNew>()!;
    }

    /// <summary>
    /// Stands in for a click on a list row. The callers open the page first, because opening it
    /// resets the choice to -1.
    /// </summary>
    private static void 选(int id) => NotificationCenter.DefaultCenter.PostNotification(null, 许愿布局.选择事件, id);

    [Fact]
    public void The_list_offers_the_owned_grade_one_disciples_with_their_partner_and_the_chosen_mark()
    {
        打开();
        选(1034);

        var 行 = 许愿管理器.instance.转化许愿弟子列表();
        Assert.Equal([1021, 1034], 行.Select(r => r.id));
        Assert.Equal(["黄蓉", "(1格)", "1级", 许愿管理器.无伙伴], 行[0].字段);
        Assert.Equal([阵容Model.instance.Sprite未选中背景, 阵容Model.instance.Sprite选中背景], 行.Select(r => r.icon![0]));
    }

    [Fact]
    public void One_wish_a_calendar_day_reopened_after_midnight_gives_a_new_one()
    {
        var ui = 打开();
        // With nobody chosen the press only gives a hint; the count stays at 0/1, so the day's
        // wish is not lost.
        ui.按("BTN_许愿");
        Assert.Equal(("请选择弟子", "0/1"), (_s.提示[^1], ui.字("TEXT_许愿次数")));
        Assert.False(ui.显示中("获得obj"));

        选(1021);
        ui.按("BTN_许愿");
        Assert.True(ui.显示中("获得obj"));
        Assert.Equal("1/1", ui.字("TEXT_许愿次数"));
        ui.按("BTN_确定获得obj");
        // Taken after the granted wish, so the refused presses below must leave this total as it
        // is.
        var 魂 = 弟子Model.instance.弟子魂魄List.Sum(s => s.魂魄数);

        ui.按("BTN_许愿");
        Assert.Equal("许愿次数已超过上限", _s.提示[^1]);
        Assert.False(ui.显示中("获得obj"));

        // Past midnight the open page keeps refusing; the same day reopened keeps 1/1.
        _现在 = _现在.AddMinutes(15);
        ui.按("BTN_许愿");
        Assert.Equal("许愿次数已超过上限", _s.提示[^1]);
        Assert.Equal(魂, 弟子Model.instance.弟子魂魄List.Sum(s => s.魂魄数));
        ui.按(UIBase.返回按钮名);
        ui = 打开();
        Assert.Equal("0/1", ui.字("TEXT_许愿次数"));
        Assert.Equal(-1, ui.id许愿选择弟子);
        选(1034);
        ui.按("BTN_许愿");
        Assert.Equal("1/1", ui.字("TEXT_许愿次数"));
        ui.按(UIBase.返回按钮名);
        // 00:05 plus 20 hours is 20:05 on the same date, so the wish made after midnight still
        // counts.
        _现在 = _现在.AddHours(20);
        Assert.Equal("1/1", 打开().字("TEXT_许愿次数"));
    }

    /// <summary>
    /// Both edges of each band: 0 to 49 gives 5 souls, 50 to 59 gives 10, 60 to 89 gives 2, and 90
    /// to 99 gives one to the partner.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(49, 5, false)]
    [InlineData(50, 10, false)]
    [InlineData(59, 10, false)]
    [InlineData(60, 2, false)]
    [InlineData(89, 2, false)]
    [InlineData(90, 1, true)]
    [InlineData(99, 1, true)]
    public void The_roll_bands(int r, int 数, bool 给伙伴) => Assert.Equal((数, 给伙伴), 许愿管理器.instance.档位(r));

    [Fact]
    public void Each_wish_gives_its_souls_to_the_chosen_disciple_or_one_to_its_partner()
    {
        var 伙伴 = 0;
        for (var i = 0; i < 40; i++)
        {
            // A new date and a fresh opening give each round its own wish; without the close at
            // the end of the round the limit would refuse the next one.
            _现在 = _现在.AddDays(1);
            var ui = 打开();
            选(1021);
            var 自前 = 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数;
            var 伴前 = 弟子Model.instance.getId获取当前已有魂魄(10037).魂魄数;
            ui.按("BTN_许愿");
            var 字 = ui.字("T许愿获得");
            // The partner's line shows the bare id where a disciple's shows its name, which tells
            // the two outcomes apart.
            if (字 == "获得魂魄:10037×1")
            {
                伙伴++;
                Assert.Equal((自前, 伴前 + 1), (弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数, 弟子Model.instance.getId获取当前已有魂魄(10037).魂魄数));
            }
            else
            {
                // The gain is measured in the model and then looked for in the text, so the label
                // cannot disagree with what was given.
                var n = 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数 - 自前;
                Assert.Contains(n, new[] { 2, 5, 10 });
                Assert.Equal("获得魂魄:黄蓉×" + n, 字);
            }

            ui.按(UIBase.返回按钮名);
        }

        // The partner id is no disciple: its souls stay in one stack of that id.
        Assert.InRange(伙伴, 1, 12);
        Assert.Single(弟子Model.instance.弟子魂魄List, s => s.id == 10037);
    }

    [Fact]
    public void The_days_count_is_kept_over_a_restart_and_an_out_of_range_count_is_clamped()
    {
        _s.Dispose();
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 3))
        {
            s.开宗立派();
            弟子Model.instance.add弟子(1021);
            s.管理器.OpenUI(许愿布局.界面名);
            选(1021);
            s.管理器.UI已打开字典[许愿布局.界面名].GetComponent<许愿UIBaseNew>()!.按("BTN_许愿");
            s.Host.Step();
        }

        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 3))
        {
            Assert.Equal((1, _现在), (许愿管理器.instance.当天许愿次数, 许愿管理器.instance.上次许愿时间));
        }

        // The file is edited between two scenes, when no running scene could write over it. 在此
        // runs the load and the save in the test's directory.
        var 记录 = _目录.在此(() => SaveFile.Load<System.Text.Json.Nodes.JsonObject?>(本地存档.键, null))!;
        // Above the one wish a day allows. Loading must bring it down to 1 and log a warning
        // rather than reject the save.
        记录["许愿"]!["当天许愿次数"] = 7;
        _目录.在此(() => SaveFile.Save(本地存档.键, 记录));
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 3))
        {
            Assert.Equal(1, 许愿管理器.instance.当天许愿次数);
            Assert.Contains(s.日志.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("许愿次数"));
        }
    }
}
