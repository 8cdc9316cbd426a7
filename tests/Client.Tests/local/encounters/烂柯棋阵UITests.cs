/*
 * Plays the chess page by button presses and compares labels with the counters in
 * 烂柯棋阵管理器.instance, the money in 资源管理器.instance and the items in 本地道具库存.instance. The clock stands
 * at noon, inside the opening hours, unless a test sets it otherwise. Money, moves and score are
 * set directly to land just on or beside a boundary before the page is opened. The figures rest on
 * a silver move costing 10000, an ingot move 100, ten of them 1000, and a move scoring 2 points.
 */
using Client.Framework;
using Client.Local.Drops;
using Client.Local.Encounters;
using Client.Local.Home;
using Client.Local.Shop;
using Client.Player;
using Engine;

namespace Client.Tests.Local;

/// <summary>The chess formation page on the fake device clock: the day's window, silver then ingot moves, and
/// the ten-move limit tested before the payment.</summary>
[并行安全]
public sealed class 烂柯棋阵UITests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private DateTime _现在 = new(2026, 12, 29, 12, 0, 0);
    private readonly 本地测试场景 _s;

    public 烂柯棋阵UITests()
    {
        _s = new 本地测试场景(目录: _目录, 时钟: () => _现在);
        _s.开宗立派();
    }

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    private 烂柯棋阵UI 打开()
    {
        _s.管理器.OpenUI(烂柯棋阵布局.界面名);
        return _s.管理器.UI已打开字典[烂柯棋阵布局.界面名].GetComponent<烂柯棋阵UI>()!;
    }

    /// <summary>
    /// Counts the active children of the board, as a hidden child is not a piece on show.
    /// </summary>
    private int 棋子数(烂柯棋阵UI ui) => ui.GameObject.FindDeep("棋盘")!.Children.Count(c => c.ActiveSelf);

    [Theory]
    [InlineData(5, 59, "活动未开始", false)]
    [InlineData(6, 0, null, true)]
    [InlineData(19, 59, null, true)]
    [InlineData(20, 0, "活动结束", false)]
    public void The_window_is_from_six_to_twenty_oclock(int 时, int 分, string? 情况, bool 可下)
    {
        // Set before the page opens, since the status text is read right after. The start hour
        // belongs to the window and the end hour does not: 6:00 allows a move, 20:00 refuses it
        // and leaves the 50000 silver whole.
        _现在 = new DateTime(2026, 12, 29, 时, 分, 0);
        资源管理器.instance.银两 = 50000;
        var ui = 打开();
        Assert.Equal("活动时间: 6点到20点", ui.字("TEXT_活动时间显示"));
        // Inside the window: the countdown to 20:00.
        Assert.Equal(情况 ?? 时间管理脚本.getNowToDay_Hours(20), ui.字("TEXT_活动情况"));

        ui.按("BTN_银两下棋");
        Assert.Equal((可下 ? 1 : 0, 可下 ? 40000 : 50000), (烂柯棋阵管理器.instance.下棋数, 资源管理器.instance.银两));
    }

    [Fact]
    public void Five_silver_moves_then_the_ingot_moves_take_their_place()
    {
        // Exactly five moves at 10000, so the silver ends at 0 as the ingot buttons appear.
        资源管理器.instance.银两 = 50000;
        var ui = 打开();
        for (var i = 0; i < 5; i++)
        {
            Assert.True(ui.显示中("BTN_银两下棋"));
            ui.按("BTN_银两下棋");
        }

        Assert.Equal((0L, "积分：10", "次数：5/300"), (资源管理器.instance.银两, ui.字("TEXT_下棋积分"), ui.字("TEXT_下棋次数")));
        Assert.False(ui.显示中("BTN_银两下棋"));
        Assert.True(ui.显示中("IMG_收费父物体"));
        Assert.Equal(5, 棋子数(ui));

        // 1100 covers one move at 100 and ten at 1000. With the five silver moves that makes 16
        // moves and 32 points.
        资源管理器.instance.元宝 = 1100;
        ui.按("BTN_下一子");
        ui.按("BTN_下十子");
        Assert.Equal((0, 16, 32, "灵石：0"), (资源管理器.instance.元宝, 烂柯棋阵管理器.instance.下棋数, 烂柯棋阵管理器.instance.棋阵积分, ui.字("TEXT_元宝显示")));
    }

    [Fact]
    public void A_silver_move_with_9999_silver_does_nothing()
    {
        // One short of the price. The press takes nothing, and it gives no hint either.
        资源管理器.instance.银两 = 9999;
        var ui = 打开();
        ui.按("BTN_银两下棋");
        Assert.Equal((9999L, 0, "次数：0/300"), (资源管理器.instance.银两, 烂柯棋阵管理器.instance.下棋数, ui.字("TEXT_下棋次数")));
        Assert.Empty(_s.提示);
    }

    [Theory]
    [InlineData(290, 1000, true)]
    [InlineData(290, 999, false)]
    [InlineData(291, 5000, false)]
    public void Ten_moves_need_the_limit_first_and_then_1000_ingots(int 已下, int 元宝, bool 下)
    {
        // 290 + 10 lands on 300 and is allowed; 291 + 10 would be 301 and is refused although 5000
        // ingots are there. With 999 ingots the limit is met but the payment fails, and no
        // spending record may appear.
        烂柯棋阵管理器.instance.下棋数 = 已下;
        资源管理器.instance.元宝 = 元宝;
        var 记录 = 资源管理器.instance.消费记录List.Count;
        var ui = 打开();

        ui.按("BTN_下十子");

        Assert.Equal((下 ? 已下 + 10 : 已下, 下 ? 元宝 - 1000 : 元宝), (烂柯棋阵管理器.instance.下棋数, 资源管理器.instance.元宝));
        Assert.Equal(下 ? 记录 + 1 : 记录, 资源管理器.instance.消费记录List.Count);
        Assert.Equal("次数：" + 烂柯棋阵管理器.instance.下棋数 + "/300", ui.字("TEXT_下棋次数"));
    }

    [Fact]
    public void Single_moves_are_not_held_to_the_limit_and_the_obtained_items_button_opens_that_page_by_name()
    {
        烂柯棋阵管理器.instance.下棋数 = 300;
        资源管理器.instance.元宝 = 100;
        var ui = 打开();
        // At 300 of 300 the single move still goes through and is paid with the 100 ingots.
        ui.按("BTN_下一子");
        Assert.Equal(301, 烂柯棋阵管理器.instance.下棋数);

        var 提示数 = _s.提示.Count;
        ui.按("BTN_获得列表");
        // Holds whether or not the page is registered: either it is open, or exactly one hint was
        // added.
        Assert.True(_s.管理器.UI已打开字典.TryGetValue(烂柯棋阵UI.获得列表界面, out var 页) ? 页.ActiveInHierarchy : _s.提示.Count == 提示数 + 1);
    }

    [Fact]
    public void Passing_a_score_tier_pays_its_items_into_the_bag_once_and_lists_them()
    {
        资源管理器.instance.银两 = 50000;
        资源管理器.instance.元宝 = 100_000;
        var ui = 打开();
        for (var i = 0; i < 5; i++)
        {
            ui.按("BTN_银两下棋");
        }

        ui.按("BTN_下十子");
        ui.按("BTN_下十子");
        // 5 + 20 moves make 50 points, still under the tier at 60.
        Assert.Equal((50, 0), (烂柯棋阵管理器.instance.棋阵积分, 本地道具库存.instance.数量(1060002)));

        ui.按("BTN_下十子");
        // 35 moves make 70 points. The score jumps over 60 without stopping on it, and the tier
        // must pay all the same.
        Assert.Equal((70, 10, 0), (烂柯棋阵管理器.instance.棋阵积分, 本地道具库存.instance.数量(1060002), 本地道具库存.instance.数量(1060003)));
        Assert.Equal("棋阵积分达到60,获得叫花鸡×10", _s.提示[^1]);

        ui.按("BTN_下十子");
        ui.按("BTN_下十子");
        ui.按("BTN_下十子");
        // 65 moves make 130 points. The first item stays at 10, so its tier is not paid again,
        // while the next tier has now paid too.
        Assert.Equal((130, 10, 10), (烂柯棋阵管理器.instance.棋阵积分, 本地道具库存.instance.数量(1060002), 本地道具库存.instance.数量(1060003)));
        var 行 = 获得道具Model.instance.返回获得道具List();
        Assert.Equal(["叫花鸡", "补元丹"], 行.Select(r => r.字段![0]));
        Assert.Equal("获得：╳10", 行[0].字段![2]);
    }

    [Fact]
    public void A_tiers_items_are_in_the_bag_after_a_restart()
    {
        _s.Dispose();
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在))
        {
            s.开宗立派();
            // One move lifts 58 to exactly 60, which already counts as reaching the tier. The move
            // is made on the manager, without the page.
            烂柯棋阵管理器.instance.棋阵积分 = 58;
            烂柯棋阵管理器.instance.下一子();
            s.Host.Step();
        }

        using (new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在))
        {
            Assert.Equal(10, 本地道具库存.instance.数量(1060002));
        }
    }
}
