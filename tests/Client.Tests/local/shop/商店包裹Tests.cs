/*
 * Drives the shop page and the bag page through the notifications their buttons and rows send,
 * then checks the ingots, the item stock and the rows that GameMainData hands to the lists. Each
 * test builds a 修炼场景 before it touches any static instance, opens the page, and only then posts,
 * because the pages hear events while they are open. The scene and the save both work in the
 * test's own 测试目录, so a second scene on the same directory acts as a restart and reads what the
 * first one saved. The second class follows the same path for using an item: stock it, open the
 * bag, post its id, then read the hint, the stock and the resource it changes.
 */
using System.Text.Json.Nodes;
using Client.Framework;
using Client.Local.Drops;
using Client.Local.Holdings;
using Client.Local.Home;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;
using Client.Tests.Local.Arts;
using Engine;
using Engine.Rendering;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Shop;

/// <summary>The ingot shop, the item stock it fills and the legacy bag page that lists it.</summary>
[并行安全]
public sealed class 商店包裹Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private const int 新手礼包 = 主角选择面板C.新手礼包id;

    public void Dispose() => _目录.Dispose();

    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void A_purchase_at_the_price_goes_through_and_one_ingot_less_says_so(int 灵石, bool 成)
    {
        // Building the scene comes first, as the ingots set next belong to the static instance
        // that the scene works with.
        using var s = new 修炼场景(目录: _目录);
        资源管理器.instance.元宝 = 灵石;
        var ui = s.打开<商店UIBaseNew>(商店UI布局.界面名);
        // Pins the price the two rows straddle: 50 ingots just cover it and 49 fall one short.
        Assert.Equal(50, 商店Model.instance.get商品价格(1060015));

        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060015);

        Assert.Equal(成, 显示(ui, "购买成功窗口obj"));
        // A purchase takes 50 − 50 = 0 ingots and stocks one item, while a refusal leaves 49
        // ingots and no item.
        Assert.Equal((成 ? 0 : 灵石, 成 ? 1 : 0), (资源管理器.instance.元宝, 本地道具库存.数量(1060015)));
        if (成)
        {
            Assert.Equal(("您购买的大还丹", "已放入背包,可在背包中查看。"), (字(ui, "TEXT_购买成功描述"), 字(ui, "TEXT_购买成功描述1")));
            // The spending record has to follow the outcome as well: one entry for a sale, none
            // for a refusal.
            Assert.Single(资源管理器.instance.消费记录List);
        }
        else
        {
            Assert.Equal("灵石不足", s.提示[^1]);
            Assert.Empty(资源管理器.instance.消费记录List);
        }
    }

    [Fact]
    public void A_closed_shop_hears_no_purchase_and_a_shop_opened_twice_buys_once_a_press()
    {
        using var s = new 修炼场景(目录: _目录);
        资源管理器.instance.元宝 = 200;
        var ui = s.打开<商店UIBaseNew>(商店UI布局.界面名);
        按(ui, "BTN_返回");
        // The page is closed by now, so the same event must change neither the 200 ingots nor the
        // stock.
        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060015);
        Assert.Equal((200, 0), (资源管理器.instance.元宝, 本地道具库存.数量(1060015)));

        s.打开<商店UIBaseNew>(商店UI布局.界面名);
        // Opening again without closing must not subscribe a second listener. One event then costs
        // 50 and leaves 150 with one item; two listeners would leave 100 with two.
        s.打开<商店UIBaseNew>(商店UI布局.界面名);
        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060015);

        Assert.Equal((150, 1), (资源管理器.instance.元宝, 本地道具库存.数量(1060015)));
    }

    [Theory]
    [InlineData("BTN_关闭购买成功窗口")]
    [InlineData("BTN_关闭购买成功窗口1")]
    public void Either_close_button_closes_the_success_window_and_leaves_the_list(string 钮)
    {
        using var s = new 修炼场景(目录: _目录);
        var ui = s.打开<商店UIBaseNew>(商店UI布局.界面名);
        // ToList takes the ids before the purchase; a lazy query would be evaluated afterwards and
        // compare the list with itself.
        var 行 = GameMainData.instance!.通过ID获取数据("新商店列表")!.Select(r => r.id).ToList();
        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060001);
        按(ui, 钮);

        Assert.False(显示(ui, "购买成功窗口obj"));
        Assert.Equal(行, GameMainData.instance!.通过ID获取数据("新商店列表")!.Select(r => r.id));
        // The bag page's list must hold the same ids in the same order, so closing the window
        // disturbs neither.
        Assert.Equal(行, GameMainData.instance!.通过ID获取数据("新背包列表")!.Select(r => r.id));
    }

    [Fact]
    public void A_bought_item_is_in_the_bag_after_a_restart()
    {
        // The block ends the first scene before the second starts, and both use _目录, so the stock
        // can only come back through the save.
        using (var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            s.打开<商店UIBaseNew>(商店UI布局.界面名);
            NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060004);
            NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060004);
            s.S.Host.Step();
        }

        using (var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            // A new game starts with 300 ingots and the two boxes cost 160 together, which also
            // shows that the spending was saved.
            Assert.Equal(300 - 160, 资源管理器.instance.元宝);
            var ui = s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);
            按(ui, "BTN_大掌门盒子");
            // Beside the boxes bought, the newcomer's pack every new sect starts with.
            var 盒 = GameMainData.instance!.通过ID获取数据("包裹盒子列表")!;
            Assert.Equal([1060004, 新手礼包], 盒.Select(r => r.id));
            var 行 = 盒[0];
            // Field 0 is the name, field 1 the count and field 3 the button caption. Both
            // purchases share one row with 数量:2 instead of making two rows.
            Assert.Equal((1060004, "金箱子", "数量:2", "开启"), (行.id, 行.字段![0], 行.字段[1], 行.字段[3]));
            Assert.Equal(("新手礼包", "打开"), (盒[1].字段![0], 盒[1].字段![3]));
            Assert.Empty(GameMainData.instance!.通过ID获取数据("包裹材料列表")!);
            Assert.False(空状态(ui));
        }
    }

    [Fact]
    public void A_saved_stock_with_unknown_ids_or_counts_below_one_drops_them_with_a_log_line()
    {
        // The save is written before the scene exists because the stock is read as the scene
        // starts. Of the three entries only 1060003 is kept; −1 is below one and 4242 is an
        // unknown id, which makes the two log lines counted below.
        _目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "青云门", ["等级"] = 3 },
            ["道具"] = new JsonObject { ["1060003"] = 4, ["1060004"] = -1, ["4242"] = 9 },
        }));

        using var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录);

        // The newcomer's pack is absent here: it comes with a new sect and is not added to a
        // loaded stock.
        Assert.Equal([(1060003, 4)], 本地道具库存.全部.Select(p => (p.Key, p.Value)));
        Assert.Equal(2, s.S.日志.Lines.Count(l => l.Message.Contains("本地存档 道具", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first two tints are the main tabs, the other four the sub-tabs. Pressing 包裹 also lights
    /// 常用, the list it shows, while 药匣 leaves all four sub-tabs grey. In the three sub-tab rows
    /// both main tabs are white, after the 药匣 press that the test makes first.
    /// </summary>
    public static TheoryData<string, string, string?[]> 页签() => new()
    {
        // pressed, list shown, tints of 包裹 药匣 常用 盒子 材料 全部 (w white, y yellow, g grey)
        { "BTN_大掌门包裹", "VSCR_包裹常用", ["w", "y", "y", "g", "g", "g"] },
        { "BTN_大掌门药匣", "VSCR_药匣", ["y", "w", "g", "g", "g", "g"] },
        { "BTN_大掌门盒子", "VSCR_包裹盒子", ["w", "w", "g", "y", "g", "g"] },
        { "BTN_大掌门材料", "VSCR_包裹材料", ["w", "w", "g", "g", "y", "g"] },
        { "BTN_大掌门全部", "VSCR_包裹全部", ["w", "w", "g", "g", "g", "y"] },
    };

    [Theory]
    [MemberData(nameof(页签))]
    public void Each_tab_shows_one_list_with_its_tints(string 钮, string 列表, string?[] 色)
    {
        using var s = new 修炼场景(目录: _目录);
        本地道具库存.加(1060003, 2);
        var ui = s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);
        // Starting from 药匣 makes the other four cases really switch the list, so none can pass on
        // what the page showed when it opened.
        按(ui, "BTN_大掌门药匣");
        按(ui, 钮);

        // Filtering every list name by visibility and expecting exactly one also proves that the
        // others are hidden.
        Assert.Equal([列表], 大掌门包裹UIBase.列表.Values.Where(v => 显示(ui, v)));
        // This order must match the tint columns of 页签, since the colours are compared by
        // position.
        string[] 顺序 = ["BTN_大掌门包裹", "BTN_大掌门药匣", .. 大掌门包裹UIBase.子页签];
        Color 解(string? c) => c switch { "y" => 大掌门包裹UIBase.黄, "w" => 大掌门包裹UIBase.白, _ => 大掌门包裹UIBase.灰 };
        Assert.Equal(色.Select(解), 顺序.Select(n => ui.页签色[n]));
    }

    [Fact]
    public void Row_events_keep_the_last_id_and_ignore_one_that_is_no_number()
    {
        using var s = new 修炼场景(目录: _目录);
        s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);
        NotificationCenter.DefaultCenter.PostNotification(null, "查看道具详情", 1060003);
        NotificationCenter.DefaultCenter.PostNotification(null, "点击执行方法", 1060005);
        // A payload that is no number must leave 当前id at 1060005, set by the event before it, and
        // only write a log line.
        NotificationCenter.DefaultCenter.PostNotification(null, "查看道具详情", "大还丹");

        Assert.Equal("1060005", 大掌门包裹UIBase.当前id);
        Assert.Contains(s.S.日志.Lines, l => l.Message.Contains("道具id不是数字", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_cell_removes_itself_when_the_tendon_page_clears_its_cells()
    {
        using var s = new 修炼场景(目录: _目录);
        var 格 = new GameObject("格");
        格.SetParent(s.S.Host.Scene.Canvas);
        // The count is set before the item is initialised, and MaxNow is then expected to carry
        // the same 3.
        格.AddComponent<道具ItemC>().NowNum = 3;
        格.GetComponent<道具ItemC>()!.初始化传送道具(1060019);
        Assert.Equal((1060019, 3), (格.GetComponent<道具ItemC>()!.id易筋道具, 格.GetComponent<道具ItemC>()!.MaxNow));

        NotificationCenter.DefaultCenter.PostNotification(null, "删除道具item");
        // One frame runs before the check, so the cell only has to be gone by the next step, not
        // the moment the event returns.
        s.S.Host.Step();

        Assert.False(格.IsAlive);
    }
}

/// <summary>Using the bag's items: each row's button says what it does, and a use changes the store it names.</summary>
[并行安全]
public sealed class 包裹使用Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();

    public void Dispose() => _目录.Dispose();

    /// <summary>
    /// Posts what a row's button posts. The bag page handles it, so every caller opens that page
    /// first.
    /// </summary>
    private static void 用(int id) => NotificationCenter.DefaultCenter.PostNotification(null, "点击执行方法", id);

    [Theory]
    [InlineData(1060002, "使用")]
    [InlineData(1060004, "开启")]
    [InlineData(1060006, "打开")]
    [InlineData(1060001, "培养")]
    [InlineData(1060019, "使用")]
    public void Every_row_of_the_bag_names_its_use(int id, string 钮)
    {
        using var s = new 修炼场景(目录: _目录);
        本地道具库存.加(id, 1);
        s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);

        // A new sect also holds its newcomer's pack.
        var 行 = Assert.Single(GameMainData.instance!.通过ID获取数据("包裹全部列表")!, r => r.id == id);
        // Field 3 holds the caption, which depends on the item: five ids give four different
        // captions.
        Assert.Equal(钮, 行.字段![3]);
    }

    [Fact]
    public void Food_and_the_energy_pill_restore_ten_each_and_are_spent_and_kept_so_after_a_restart()
    {
        using (var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            本地道具库存.加(1060002, 2);
            本地道具库存.加(1060003, 1);
            // Stamina starts at 30, so spending 15 and eating one 叫花鸡 gives 30 − 15 + 10 = 25.
            // Energy is set to 0 and ends at 10.
            本地资源.使用体力(15);
            资源管理器.instance.元气 = 0;
            var ui = s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);

            用(1060002);
            用(1060003);

            Assert.Equal(("使用叫花鸡,体力+10", "使用补元丹,元气+10"), (s.提示[^2], s.提示[^1]));
            Assert.Equal((25, 10, 1, 0), (资源管理器.instance.体力, 资源管理器.instance.元气, 本地道具库存.数量(1060002), 本地道具库存.数量(1060003)));
            // The 补元丹 was the last one, so its row leaves the list, while one 叫花鸡 of two remains.
            Assert.Equal(["叫花鸡"], GameMainData.instance!.通过ID获取数据("包裹常用列表")!.Select(r => r.字段![0]));
            s.S.Host.Step();
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            Assert.Equal((25, 10, 1, 0), (资源管理器.instance.体力, 资源管理器.instance.元气, 本地道具库存.数量(1060002), 本地道具库存.数量(1060003)));
        }
    }

    [Fact]
    public void A_box_opens_on_the_drop_panel_and_a_pack_waits_for_its_level()
    {
        using var s = new 修炼场景(目录: _目录);
        本地道具库存.加(1060004, 1);
        本地道具库存.加(1060007, 1);
        s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);

        // The refused pack must stay in stock: the level is checked without spending the item.
        用(1060007);
        Assert.Equal(("等级不足,无法开启", 1), (s.提示[^1], 本地道具库存.数量(1060007)));

        用(1060004);
        Assert.Equal(0, 本地道具库存.数量(1060004));
        Assert.True(掉落管理器.instance!.面板显示);
        Assert.NotEmpty(掉落管理器.instance.面板文字);

        // The only box is gone, so a second use must end in the shortage hint.
        用(1060004);
        Assert.Equal(本地道具使用.数量不足, s.提示[^1]);
    }

    [Fact]
    public void An_item_spent_elsewhere_opens_its_screen_and_stays()
    {
        using var s = new 修炼场景(目录: _目录);
        本地道具库存.加(1060019, 1);
        s.打开<大掌门包裹UIBase>(大掌门包裹UI布局.界面名);

        用(1060019);

        // The pattern fails both when the page was never opened and when it is open but inactive.
        Assert.True(s.管理器.UI已打开字典.GetValueOrDefault("装备UI") is { ActiveInHierarchy: true });
        Assert.Equal(1, 本地道具库存.数量(1060019));
    }
}
