/*
 * Tests the pavilion's rules on 水阁管理器.instance directly and its page through button presses and
 * label texts. Time comes from _现在, which the tests push forward to cross the 30 second refresh
 * and the 24 hour reset. Values set straight on the manager reach the labels when the page is
 * opened again, so those tests close and reopen it. The two restart tests dispose the
 * constructor's scene, play in a scene with the save switched on, and then build a second one on
 * the same directory to read back what was kept.
 */
using Client.Arts;
using Client.Framework;
using Client.Local.Encounters;
using Client.Local.Home;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;
using Engine;

namespace Client.Tests.Local;

/// <summary>The water pavilion page and its rules: the selection, the box's price texts, the day check by 24
/// hours, affordability asked without spending, and what the save keeps.</summary>
[并行安全]
public sealed class 水阁UITests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    /// <summary>
    /// The scene reads this field through a lambda at each call, so an assignment takes effect at
    /// once.
    /// </summary>
    private DateTime _现在 = new(2026, 12, 29, 12, 0, 0);
    private readonly 本地测试场景 _s;

    public 水阁UITests()
    {
        _s = new 本地测试场景(目录: _目录, 时钟: () => _现在);
        _s.开宗立派();
    }

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    private 水阁UIBase 打开()
    {
        _s.管理器.OpenUI(水阁布局.界面名);
        return _s.管理器.UI已打开字典[水阁布局.界面名].GetComponent<水阁UIBase>()!;
    }

    [Theory]
    [InlineData(0, "需要灵石:0", "0/3")]
    [InlineData(1, "需要灵石:25", "1/3")]
    [InlineData(2, "需要灵石:100", "2/3")]
    [InlineData(3, "超过购买上限", "3/3")]
    public void The_box_price_follows_the_days_count_and_asking_spends_nothing(int 次数, string 价格, string 次)
    {
        var ui = 打开();
        水阁管理器.instance.今日秘诀匣购买次数 = 次数;
        // 25 pays for the free first box and exactly for the second, but not for the third at 100,
        // and a fourth is over the limit. That is why the answers below are true for counts under
        // 2.
        资源管理器.instance.元宝 = 25;
        var 记录 = 资源管理器.instance.消费记录List.Count;

        Assert.Equal((价格, 次), (水阁管理器.instance.返回当前使用元宝显示(), 水阁管理器.instance.返回当前购买次数显示()));
        Assert.Equal(次数 < 2, 水阁管理器.instance.判断元宝是否可购买());
        Assert.Equal(次数 < 2, 水阁管理器.instance.返回当前是否可购买());
        // The balance and the number of spending records are both compared, so a payment that was
        // booked and then returned would show as well.
        Assert.Equal((25, 记录), (资源管理器.instance.元宝, 资源管理器.instance.消费记录List.Count));
        ui.按(UIBase.返回按钮名);
        ui = 打开();
        Assert.Equal((价格, "今日已购:" + 次), (ui.字("TEXT_秘诀匣价格"), ui.字("TEXT_秘诀匣次数")));
    }

    [Theory]
    [InlineData(23, 2)]
    [InlineData(24, 0)]
    [InlineData(25, 0)]
    public void The_count_starts_again_only_when_24_hours_lie_between_two_checks(int 小时, int 次数)
    {
        // The first check sets the moment from which the 24 hours run; without it the later check
        // would have nothing of this test to measure from.
        水阁管理器.instance.判断是否过了一天();
        水阁管理器.instance.今日秘诀匣购买次数 = 2;
        // From noon, 23 hours lead to 11:00 on the next date and the count of 2 still stands, so
        // the date alone does not reset it. Exactly 24 hours does.
        _现在 = _现在.AddHours(小时);
        水阁管理器.instance.判断是否过了一天();
        Assert.Equal(次数, 水阁管理器.instance.今日秘诀匣购买次数);
    }

    [Fact]
    public void The_page_shows_three_different_manuals_of_the_pool_and_a_new_selection_30_seconds_on()
    {
        var ui = 打开();
        var 选 = 水阁管理器.instance.当前兑换列表;
        Assert.Equal(3, 选.Distinct().Count());
        Assert.All(选, id => Assert.Contains(id, 水阁Model.all所有水阁兑换物));
        for (var i = 0; i < 3; i++)
        {
            var d = Rules.Arts.秘诀Config.Get秘诀data(选[i]);
            Assert.Equal((d.名字, "兑换残本需水阁令:" + d.兑换残本水阁令数量), (ui.字("TEXT_秘诀名" + i), ui.字("TEXT_秘诀水阁令" + i)));
        }

        Assert.Equal(("水阁令:0", "水阁刷新令:0"), (ui.字("TEXT_水阁令"), ui.字("TEXT_水阁刷新令")));
        // Sorted by ordinal value, so the order in which the buttons were registered does not
        // matter.
        Assert.Equal(["BTN_兑换0", "BTN_兑换1", "BTN_兑换2", "BTN_购买秘诀匣", UIBase.返回按钮名], ui.Dic可操控按钮.Keys.Order(StringComparer.Ordinal));
        _现在 = _现在.AddSeconds(29);
        _s.Host.Step();
        // Compares the array itself, not its ids: a new draw could by chance hold the same three
        // manuals, but it would be another array.
        Assert.Same(选, 水阁管理器.instance.当前兑换列表);
        _现在 = _现在.AddSeconds(1);
        _s.Host.Step();
        Assert.NotSame(选, 水阁管理器.instance.当前兑换列表);
        Assert.Equal(_现在.AddSeconds(30), 水阁管理器.instance.保存下次刷新时间);
    }

    [Fact]
    public void The_whole_pool_shuffled_and_the_exchange_list_is_empty()
    {
        // Asking for 15 must give the whole pool. Sorting both sides ignores the shuffle but still
        // shows a missing or doubled id.
        Assert.Equal(水阁Model.all所有水阁兑换物.Order(), 水阁Model.随机水阁兑换列表(15).Order());
        Assert.Empty(GameMainData.instance!.通过ID获取数据("水阁兑换列表")!);
    }

    [Fact]
    public void The_count_the_refresh_time_and_the_selection_are_kept_over_a_restart()
    {
        _s.Dispose();
        int[] 选;
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在))
        {
            s.开宗立派();
            s.管理器.OpenUI(水阁布局.界面名);
            水阁管理器.instance.今日秘诀匣购买次数 = 2;
            // The count was written straight into the field, so the save is told of the change by
            // hand.
            本地存档.标记改动();
            选 = 水阁管理器.instance.当前兑换列表;
            s.Host.Step();
        }

        _现在 = _现在.AddSeconds(10);
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在))
        {
            // The refresh time is kept as a moment, not as a remaining span: set 30 seconds ahead
            // and loaded 10 seconds later, it lies 20 seconds away. The selection has not run out
            // by then and must be the same.
            Assert.Equal((2, _现在.AddSeconds(20)), (水阁管理器.instance.今日秘诀匣购买次数, 水阁管理器.instance.保存下次刷新时间));
            Assert.Equal(选, 水阁管理器.instance.当前兑换列表);
        }
    }
    [Fact]
    public void Tokens_buy_one_page_of_each_manual_shown_and_the_days_boxes_go_into_the_stock_and_both_stay_after_a_restart()
    {
        _s.Dispose();
        int 页id;
        using (var s = new 本地测试场景(new 本地选项(存档: true), _目录, () => _现在))
        {
            s.开宗立派();
            var ui = 打开();
            var d = Rules.Arts.秘诀Config.Get秘诀data(水阁管理器.instance.当前兑换列表[0]);
            页id = d.id;
            ui.按("BTN_兑换0");
            Assert.Equal(("水阁令不足", 0), (s.提示[^1], 秘诀管理器.instance.秘诀残页List.Count));

            // One token more than the price, so 1 is left over and shows that the second press
            // takes nothing.
            本地道具库存.instance.加(水阁管理器.水阁令id, d.兑换残本水阁令数量 + 1);
            ui.按("BTN_兑换0");
            Assert.Equal("获得" + d.name残本 + "×1", s.提示[^1]);
            Assert.Equal((1, 1), (秘诀管理器.instance.秘诀残页List.Single(p => p.id == 页id).数量, 本地道具库存.instance.数量(水阁管理器.水阁令id)));
            ui.按("BTN_兑换0");
            // With 1 token left the answer is still that the manual was exchanged, not that tokens
            // are short, so that test comes first.
            Assert.Equal(("已兑换", "已兑换", "水阁令:1"), (s.提示[^1], ui.Dic可操控按钮["BTN_兑换0"].GameObject.GetChild(0).GetComponent<Engine.UI.Text>()!.Value, ui.字("TEXT_水阁令")));

            // 125 is exactly 0 + 25 + 100 for the day's three boxes. The fourth press meets the
            // limit with 0 left, and again the limit is what is reported.
            资源管理器.instance.元宝 = 125;
            for (var k = 0; k < 4; k++)
            {
                ui.按("BTN_购买秘诀匣");
            }

            Assert.Equal(("超过购买上限", 0, 3), (s.提示[^1], 资源管理器.instance.元宝, 本地道具库存.instance.数量(水阁管理器.水阁秘诀匣id)));
            s.Host.Step();
        }

        using (var s = new 本地测试场景(new 本地选项(存档: true), _目录, () => _现在))
        {
            Assert.Equal((1, 3, 3), (秘诀管理器.instance.秘诀残页List.Single(p => p.id == 页id).数量, 本地道具库存.instance.数量(水阁管理器.水阁秘诀匣id), 水阁管理器.instance.今日秘诀匣购买次数));
            // The clock has not moved, so the selection is unchanged and its first place must
            // still count as exchanged.
            Assert.True(水阁管理器.instance.是否已兑换(0));
        }
    }
}
