/*
 * Exercises the equipment hub, the pages it leads to and the way equipment is stored. The first
 * class opens the hub from the home page or a page by name, selects a piece by its 唯一ID, clicks,
 * and compares the widgets with 装备管理器.instance; some tests measure the layout of the refine page.
 * The text passed to OpenUI carries the 唯一ID, and a first piece added gets 1. The second class
 * builds its own scenes on one directory with the save switched on, to check what survives a
 * restart and what is dropped or unbound on load.
 */
using System.Text.Json.Nodes;
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Client.Tests.Local.Equipment;

/// <summary>The local equipment screens, headless from the local home page.</summary>
[并行安全]
public sealed class 装备界面Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private readonly 本地测试场景 _s;

    public 装备界面Tests()
    {
        // The developer keys are switched on here, since a test fills the bag by pressing them.
        _s = new 本地测试场景(new 本地选项(开发键: true), 目录: _目录);
        _s.开宗立派();
    }

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    /// <summary>
    /// Throws when the screen has not been opened, so a test fails at the lookup and not at a later
    /// assertion.
    /// </summary>
    private T 界面<T>(string 名) where T : Component => _s.管理器.UI已打开字典[名].GetComponent<T>()!;

    private 装备UIBaseNew 打开装备()
    {
        _s.Host.Click(_s.Host.Scene.Find("本地首页")!.FindDeep(装备UI布局.界面名)!);
        _s.Host.Step();
        var ui = 界面<装备UIBaseNew>(装备UI布局.界面名);
        Assert.True(ui.GameObject.ActiveInHierarchy);
        return ui;
    }

    /// <summary>
    /// The step after the click runs a frame, so the caller sees its outcome. The widget is looked
    /// up below the given page, which keeps equal names on other pages apart.
    /// </summary>
    private void 点(UIBase ui, string 名)
    {
        _s.Host.Click(ui.GameObject.FindDeep(名)!);
        _s.Host.Step();
    }

    /// <summary>
    /// k is an index into 装备页面UI, whose order matters to the tests: 0 is synthesis and 6 is
    /// smelting.
    /// </summary>
    private void 页(装备UIBaseNew ui, int k) => 点(ui, "BTN_" + 装备UIBaseNew.装备页面UI[k]);

    /// <summary>
    /// Selects by notification, without needing a row on the screen, and makes sure the hub took
    /// the id over.
    /// </summary>
    private void 选(装备UIBaseNew ui, int 唯一ID)
    {
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", 唯一ID);
        _s.Host.Step();
        Assert.Equal(唯一ID, ui.id当前装备);
    }

    private static string 字(UIBase ui, string 名) => ui.Dic可操控文字[名].Value;

    /// <summary>
    /// Looks at the whole chain of parents, so a widget that is active itself inside a hidden
    /// window counts as not shown.
    /// </summary>
    private static bool 显(UIBase ui, string 名) => ui.GameObject.FindDeep(名)!.ActiveInHierarchy;

    private string 末提示 => _s.提示[^1];

    [Fact]
    public void The_home_module_opens_the_hub_and_every_page_refuses_without_a_selection()
    {
        var ui = 打开装备();
        Assert.True(显(ui, Client.Framework.Kit.空状态布局.名字));

        // Starts at 1 because synthesis, page 0, works on fragments and needs no selected piece;
        // it is opened after the loop with nothing selected.
        for (var k = 1; k < 7; k++)
        {
            页(ui, k);
            Assert.Equal(装备UIBaseNew.未选提示, 末提示);
        }

        页(ui, 0);
        Assert.True(界面<合成UIBaseNew>(合成UI布局.界面名).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hub_lists_what_the_developer_keys_give_and_a_row_click_selects()
    {
        _s.Host.PressKey(Key.Keypad1);
        _s.Host.PressKey(Key.Keypad4);
        var ui = 打开装备();
        var 行 = ui.GameObject.FindDeep(装备UI布局.列表名)!.GetComponentsInChildren<ItemRender>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(6, 行.Count);
        Assert.False(显(ui, Client.Framework.Kit.空状态布局.名字));

        // Taken from the row's own data before the click, so the test does not depend on how the
        // list is sorted.
        var id = 行[3].dataT.id;
        _s.Host.Click(行[3].GameObject);
        _s.Host.Step();
        Assert.Equal(id, ui.id当前装备);
        // Exactly one piece may carry the mark.
        Assert.Single(装备管理器.instance.拥有装备List, e => e.装备UI选择是否点击);
    }

    /// <summary>
    /// Columns are the piece's definition id, the page name and the expected hint, with null for a
    /// page that opens. 1020003 is turned away as unable to advance, while 1020000 passes that test
    /// and gets as far as the notice that the page is not open.
    /// </summary>
    public static TheoryData<int, string, string?> 页面() => new()
    {
        { 1020003, "进阶", 装备UIBaseNew.不可进阶提示 },
        { 1020000, "进阶", UIManager.未开放提示 },
        { 1020000, "打造", null },
        { 1020000, "精炼", null },
        { 1020000, "重铸", null },

        // The grade-up page belongs to the disciple hub; until it is there the registry says it is not open.
        { 1020000, "升品", 本地界面注册表.尝试取("升品UI", out _) ? null : UIManager.未开放提示 },
    };

    [Theory]
    [MemberData(nameof(页面))]
    public void A_selected_piece_opens_its_page_or_is_refused(int 定义, string 页名, string? 提示)
    {
        装备管理器.instance.add装备(定义);
        var ui = 打开装备();
        选(ui, 1);
        var 前 = _s.提示.Count;
        // A name missing from the array gives -1, and the array access in 页 then throws, so a
        // wrong test row cannot pass unnoticed.
        页(ui, Array.IndexOf(装备UIBaseNew.装备页面UI, 页名));

        if (提示 is null)
        {
            // The screen name is the page name with UI added, for example 打造 opens 打造UI. An opened
            // page must add no hint.
            Assert.True(_s.管理器.UI已打开字典[页名 + "UI"].ActiveInHierarchy);
            Assert.Equal(前, _s.提示.Count);
        }
        else
        {
            Assert.Equal(提示, 末提示);
        }
    }

    [Fact]
    public void A_worn_piece_is_not_smelted()
    {
        弟子Model.instance.add弟子(1021);
        装备管理器.instance.add装备(1020000);
        // Puts piece 1 on disciple 1021, who has to be owned first. The smelt must then stop
        // before its confirmation window, with the piece still in the bag.
        装备管理器.instance.根据弟子id穿戴当前装备唯一ID(1, 1021);
        var ui = 打开装备();
        选(ui, 1);
        页(ui, 6);

        Assert.Equal(装备UIBaseNew.使用中提示, 末提示);
        Assert.False(ui.熔炼提示obj!.ActiveSelf);
        Assert.Single(装备管理器.instance.拥有装备List);
    }

    [Theory]
    [InlineData(1020000, "熔炼甲级装备1件", "精炼材料：玄石14000", true)]
    [InlineData(1030000, "熔炼乙级装备1件", "精炼材料：玄石7000", false)]
    public void Confirming_a_smelt_shows_its_lines_and_drops_the_piece(int 定义, string 行0, string 行1, bool 有石)
    {
        // The second piece is there to show that only the selected one goes: it must remain, still
        // with 唯一ID 2.
        装备管理器.instance.add装备(定义, 1040000);
        var 银 = 资源管理器.instance.银两;
        var ui = 打开装备();
        选(ui, 1);
        页(ui, 6);
        Assert.True(ui.熔炼提示obj!.ActiveSelf);
        点(ui, "BTN_确定熔炼");

        Assert.False(ui.熔炼提示obj.ActiveSelf);
        Assert.True(ui.熔炼结果obj!.ActiveSelf);
        Assert.Equal((行0, 行1), (字(ui, "TEXT_熔炼结果0"), 字(ui, "TEXT_熔炼结果1")));
        Assert.Equal(有石, 显(ui, "TEXT_熔炼结果2"));
        if (有石)
        {
            Assert.Equal("获得：金色进阶石1个", 字(ui, "TEXT_熔炼结果2"));
        }

        Assert.False(显(ui, "TEXT_熔炼材料0"));
        // The selection goes back to -1, so the hub no longer points at a piece that is gone.
        Assert.Equal((-1, 2), (ui.id当前装备, 装备管理器.instance.拥有装备List.Single().唯一ID));
        // The silver gained equals the refine material in the result line: 14000 for the first
        // grade and 7000 for the second. It is measured against the balance taken before the
        // smelt.
        Assert.Equal(银 + (有石 ? 14000 : 7000), 资源管理器.instance.银两);
        点(ui, "BTN_熔炼结果确定");
        Assert.False(ui.熔炼结果obj.ActiveSelf);
    }

    [Fact]
    public void Synthesis_needs_thirty_fragments_and_names_the_new_piece()
    {
        // One fragment short of the price, beside a stack that meets it exactly.
        装备管理器.instance.add装备碎片(1020004, 29);
        装备管理器.instance.add装备碎片(1030004, 30);
        var hub = 打开装备();
        页(hub, 0);
        var ui = 界面<合成UIBaseNew>(合成UI布局.界面名);
        Assert.Equal("合成装备需要碎片30个", 字(ui, "TEXT_装备合成"));

        // The notification goes round the grey button and reaches the rule behind it: 29 fragments
        // make nothing and none are taken.
        NotificationCenter.DefaultCenter.PostNotification(null, "合成当前碎片", 1020004);
        _s.Host.Step();
        Assert.False(ui.合成后窗口obj!.ActiveSelf);
        Assert.Equal((29, 0), (装备管理器.instance.get装备碎片数量(1020004), 装备管理器.instance.获得拥有装备数量()));

        // A stack short of thirty shows a grey button; a full one can be pressed.
        Button 钮(int id) => ui.GameObject.FindDeep(合成UI布局.列表名)!.GetComponentsInChildren<ItemRender>()
            .Single(r => r.GameObject.ActiveInHierarchy && r.dataT.id == id).GameObject.FindDeep("点击0")!.GetComponent<Button>()!;
        Assert.Equal((false, true), (钮(1020004).Interactable, 钮(1030004).Interactable));

        _s.Host.Click(钮(1030004).GameObject);
        _s.Host.Step();

        Assert.True(ui.合成后窗口obj.ActiveSelf);
        Assert.Equal(("大漠披风4", "品质:乙", "防:50"), (字(ui, "TEXT_装备名字"), 字(ui, "TEXT_装备品质"), 字(ui, "TEXT_装备加成")));
        Assert.Equal("宗主成功合成一件大漠披风4", 末提示);
        // The stack of 30 is used up entirely and leaves the list instead of staying at 0.
        Assert.Equal([1020004], 装备管理器.instance.拥有装备碎片list.Select(s => s.id));
        点(ui, "BTN_关闭合成后窗口1");
        点(ui, UIBase.返回按钮名);
        // The hub was open underneath all along and must list the new piece once the synthesis
        // page is closed.
        Assert.Single(hub.GameObject.FindDeep(装备UI布局.列表名)!.GetComponentsInChildren<ItemRender>(), r => r.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Strengthening_shows_the_outcome_and_the_levels_before_and_after()
    {
        装备管理器.instance.add装备(1020000);
        _s.管理器.OpenUI(打造UI布局.界面名, "1");
        _s.Host.Step();
        var ui = 界面<打造UIBaseNew>(打造UI布局.界面名);
        Assert.Equal(("绣花针", "品质:甲", "等级:1", "攻+50"), (字(ui, "TEXT_装备名字"), 字(ui, "TEXT_装备品质"), 字(ui, "TEXT_装备等级"), 字(ui, "TEXT_装备加成")));

        点(ui, "BTN_强化");
        // The number of levels a press adds is not fixed here, so the new level is read back and
        // the expected texts are worked out from it.
        var 级 = 装备管理器.instance.根据唯一ID返回装备等级(1);
        Assert.True(ui.强化obj!.ActiveSelf);
        Assert.Equal("等级:1→" + 级, 字(ui, "TEXT_强化等级显示"));
        // From level 1, a gain of n levels ends at 1 + n and stands for the enum value n - 1,
        // hence level minus 2. Ending at level 4 means a gain of 3 and the value 2.
        Assert.Equal(((装备管理器.强化暴击类型)(级 - 2)).ToString(), 字(ui, "TEXT_强化显示"));
        // Attack is 50 at level 1 and grows by 3 a level: level 4 gives 47 + 12 = 59.
        Assert.Equal("攻:50→" + (47 + (3 * 级)), 字(ui, "TEXT_强化数值显示"));

        点(ui, "BTN_继续强化");
        // The second press must start from the level the first one reached, not from the level the
        // page was opened on.
        Assert.StartsWith("等级:" + 级 + "→", 字(ui, "TEXT_强化等级显示"));
        点(ui, "BTN_强化确定");
        Assert.Equal("等级:" + 装备管理器.instance.根据唯一ID返回装备等级(1), 字(ui, "TEXT_装备等级"));
    }

    [Fact]
    public void The_refine_page_shows_the_slots_and_list_of_its_kind_and_commits_its_own_state()
    {
        装备管理器.instance.add装备(1030002);
        // Set to stage 2 with 30 points on the piece before the page opens, since the page loads
        // its own copy on opening.
        var e = 装备管理器.instance.拥有装备List[0];
        (e.精炼等级, e.now精炼值) = (2, 30);
        _s.管理器.OpenUI(精炼UI布局.界面名, "1");
        _s.Host.Step();
        var ui = 界面<精炼UIBaseNew>(精炼UI布局.界面名);

        // This kind of piece takes the nine materials from 1060028 on, and slot k holds 1060028 +
        // k. Slot 8 is therefore 1060036 and slot 0 is 1060028.
        Assert.Equal(Enumerable.Range(1060028, 9).Select(id => 物品Config.get大掌门道具Data(id).名字), ui.T材料名字_投入材料.Select(t => t.Value));
        Assert.Equal([false, true, false], 精炼UI布局.材料列表.Select(l => 显(ui, l.名)));
        Assert.Equal(("大漠披风2", "精炼:2阶", "30/240"), (字(ui, "TEXT_装备名字"), 字(ui, "TEXT_装备精炼等级"), 字(ui, "TEXT_装备精炼经验")));
        Assert.Equal(30f / 240, ui.进度条!.FillAmount, 4);

        // What the labels read is not what is kept; refining with nothing put in is refused, as online.
        ui.T精炼等级!.Value = "9";
        ui.T当前进度!.Value = "abc";
        点(ui, "BTN_精炼");
        Assert.Equal((2, 30, "请先放入精炼材料!"), (e.精炼等级, e.now精炼值, _s.提示[^1]));
        Assert.False(ui.精炼升级obj!.ActiveSelf);

        // Held materials go in one a press: 13 × 19 (九级蚕丝) + 3 (一级蚕丝) = 250 points on top of 30 of 240.
        本地道具库存.instance.加(1060036, 13);
        本地道具库存.instance.加(1060028, 1);
        for (var i = 0; i < 13; i++)
        {
            点(ui, "BTN_投入材料8");
        }

        点(ui, "BTN_投入材料0");
        // One of this material is held, so the second press finds none left.
        点(ui, "BTN_投入材料0");
        Assert.Equal("已没有该材料", _s.提示[^1]);
        // 30 + 250 = 280 passes the 240 of stage 2, which gives stage 3 with 40 over. These are
        // the page's own figures.
        Assert.Equal((3, 40, true, "数量:0"), (ui.精炼等级, ui.now精炼值, ui.是否精炼升级, ui.T当前数量_投入材料[8].Value));
        // Putting material in does not take it from the bag; that happens when the refine button
        // is pressed.
        Assert.Equal((13, 1), (本地道具库存.instance.数量(1060036), 本地道具库存.instance.数量(1060028)));
        点(ui, "BTN_精炼");
        // Now the piece takes over the page's figures. The total counts the 250 points put in, not
        // the 30 that were set by hand.
        Assert.Equal((3, 40, 250), (e.精炼等级, e.now精炼值, e.总精炼值));
        Assert.Equal((0, 0), (本地道具库存.instance.数量(1060036), 本地道具库存.instance.数量(1060028)));
        Assert.True(ui.精炼升级obj.ActiveSelf);
        Assert.Equal("每10级额外增加防+60", ui.T装备升级介绍!.Value);
        点(ui, "BTN_精炼升级确定");
        Assert.False(ui.精炼升级obj.ActiveSelf);
        点(ui, UIBase.返回按钮名);
        Assert.False(ui.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_recast_page_shows_its_piece_and_the_recast_materials_held()
    {
        装备管理器.instance.add装备(1030002);
        // Only the middle one of the three recast materials is held, so a count shown in the wrong
        // row would be noticed.
        本地道具库存.instance.加(1060055, 2);
        _s.管理器.OpenUI(重铸UI布局.界面名, "1");
        _s.Host.Step();
        var ui = 界面<重铸UIBaseNew>(重铸UI布局.界面名);

        Assert.Equal(("大漠披风2", "等级:1"), (字(ui, "TEXT_装备名字"), 字(ui, "TEXT_装备等级")));
        Assert.Equal(["炼形铁", "锻意钢", "淬精金"], Enumerable.Range(0, 3).Select(k => 字(ui, "TEXT_材料名字" + k)));
        Assert.Equal(["拥有:0", "拥有:2", "拥有:0"], Enumerable.Range(0, 3).Select(k => 字(ui, "TEXT_材料数量" + k)));
        Assert.Equal("用于锻意期的重铸", 字(ui, "TEXT_材料介绍1"));
    }

    [Fact]
    public void Every_slot_description_of_the_refine_page_fits_its_box_inside_the_slot()
    {
        // A piece of another kind than in the test above: its slots hold the materials from
        // 1060037 on.
        装备管理器.instance.add装备(1020002);
        _s.管理器.OpenUI(精炼UI布局.界面名, "1");
        _s.Host.Step();
        var ui = 界面<精炼UIBaseNew>(精炼UI布局.界面名);

        for (var k = 0; k < 精炼UI布局.槽数; k++)
        {
            var t = ui.T材料介绍_投入材料[k];
            var 槽 = t.GameObject.Parent!.Transform.WorldRect;
            Assert.Equal(物品Config.get大掌门道具Data(1060037 + k).道具描述, t.Value);
            // The height the text needs when wrapped at the box's width must not exceed the box's
            // height; the slot number in the message tells which one overflows.
            Assert.True(t.PreferredHeightAt(t.Transform.Size.X) <= t.Transform.Size.Y, k + ": " + t.Value);
            // The box also keeps 4 units clear of the slot's lower and upper edge.
            Assert.True(t.Transform.WorldRect.Y >= 槽.Y + 4 && t.Transform.WorldRect.YMax <= 槽.YMax - 4, k + " leaves its slot: " + t.Transform.WorldRect + " in " + 槽);
        }
    }

    [Theory]
    [InlineData(1020002)]
    [InlineData(1030002)]
    [InlineData(1040002)]
    public void The_refine_material_list_shows_whole_rows_inside_its_section_clear_of_the_buttons(int 定义)
    {
        装备管理器.instance.add装备(定义);
        _s.管理器.OpenUI(精炼UI布局.界面名, "1");
        _s.Host.Step();
        var ui = 界面<精炼UIBaseNew>(精炼UI布局.界面名);
        var 区 = ui.GameObject.FindDeep("材料库存")!.Transform.WorldRect;
        // Single throws unless exactly one of the material lists is active, so this also checks
        // that the kind of piece picks one list and hides the others.
        var 表 = 精炼UI布局.材料列表.Select(l => ui.GameObject.FindDeep(l.名)!).Single(o => o.ActiveInHierarchy);
        var 视 = 表.Transform.WorldRect;
        // The top edge of whichever button reaches higher.
        var 钮顶 = Math.Max(ui.GameObject.FindDeep("BTN_放弃")!.Transform.WorldRect.YMax, ui.GameObject.FindDeep("BTN_精炼")!.Transform.WorldRect.YMax);

        Assert.True(视.Y >= 区.Y && 视.YMax <= 区.YMax && 视.X >= 区.X && 视.XMax <= 区.XMax, 视 + " in " + 区);
        // World rectangles grow upwards: the section stands above the buttons and below the slots.
        Assert.True(区.Y > 钮顶, "the section " + 区 + " runs into the buttons at " + 钮顶);
        Assert.True(区.YMax <= ui.GameObject.FindDeep("材料槽")!.Transform.WorldRect.Y, "the section overlaps the slots");

        // Every row is wholly in the view or wholly under its end: the view ends on a whole row.
        var 行 = 表.GetComponentsInChildren<ItemRender>().Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.GameObject.Parent!.Transform.WorldRect).ToList();
        // Without rows beyond the view the two checks below would prove nothing about where it
        // ends.
        Assert.True(行.Count > 精炼UI布局.库存可见行, "the list holds more rows than the view shows: " + 行.Count);
        // A row may lie above the view's lower edge or below it, but not across it. Half a unit is
        // allowed for rounding of the positions.
        Assert.All(行, r => Assert.True(r.Y >= 视.Y - 0.5f || r.YMax <= 视.Y + 0.5f, r + " is cut by the view's end at " + 视.Y));
        Assert.Equal(精炼UI布局.库存可见行, 行.Count(r => r.Y >= 视.Y - 0.5f));
    }

    [Theory]
    [InlineData("打造UI")]
    [InlineData("精炼UI")]
    [InlineData("重铸UI")]
    public void A_text_that_is_no_number_opens_a_page_on_no_piece(string 名)
    {
        装备管理器.instance.add装备(1020000);
        // Capturing has to begin before the page opens, because the error is logged while the text
        // is read.
        using var 日志 = LogCapture.本宿主();
        // The text is the name of a piece that exists, yet a page takes a 唯一ID and must not find
        // it by name.
        _s.管理器.OpenUI(名, "绣花针");
        _s.Host.Step();
        var ui = _s.管理器.UI已打开字典[名].GetComponent<UIBase>()!;

        Assert.True(ui.GameObject.ActiveInHierarchy);
        Assert.Equal(string.Empty, 字(ui, "TEXT_装备名字"));
        Assert.Contains(日志.Errors, l => l.Contains(名, StringComparison.Ordinal));
        if (名 == "精炼UI")
        {
            // With no piece there is no kind either, so the slot names stay blank and all the
            // material lists stay hidden.
            Assert.All(((精炼UIBaseNew)ui).T材料名字_投入材料, t => Assert.Equal(string.Empty, t.Value));
            Assert.All(精炼UI布局.材料列表, l => Assert.False(显(ui, l.名)));
        }
        else if (名 == "打造UI")
        {
            // Pressing the button must not reach the one piece in the bag, which stays at level 1.
            点(ui, "BTN_强化");
            Assert.Equal(1, 装备管理器.instance.根据唯一ID返回装备等级(1));
        }
    }
}

/// <summary>The local equipment in the save.</summary>
[并行安全]
public sealed class 装备存档Tests : IDisposable
{
    /// <summary>
    /// Outlives the scenes within a test, so a second scene finds what the first one saved.
    /// </summary>
    private readonly 测试目录 _目录 = new();

    public void Dispose() => _目录.Dispose();

    [Fact]
    public void Pieces_given_by_the_keys_strengthened_smelted_and_synthesised_are_there_after_a_restart()
    {
        using (var s = new 本地测试场景(new 本地选项(存档: true, 开发键: true), 目录: _目录))
        {
            s.开宗立派();
            弟子Model.instance.add弟子(1021);
            s.Host.PressKey(Key.Keypad1);
            s.Host.PressKey(Key.Keypad5);
            // The draw is passed in as 9 instead of being rolled, so the level after it is known:
            // 1 becomes 4.
            装备管理器.instance.按抽签强化(1, 9);
            装备管理器.instance.拥有装备List[0].精炼等级 = 2;
            // Wearing is recorded on both sides, on the piece and on the disciple. Both are set
            // here and both are checked after the restart.
            装备管理器.instance.根据弟子id穿戴当前装备唯一ID(2, 1021);
            弟子Model.instance.根据装备唯一ID装备弟子(2, 1021);
            Assert.True(装备管理器.instance.装备熔炼(3));
            Assert.True(装备管理器.instance.合成装备(1020004));
            s.Host.Step();
        }

        // Opened without the developer keys, so everything in it comes from the save.
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录))
        {
            // Smelting piece 3 freed its number, and the synthesised 1020004 took it. The next
            // free number, checked further down, is therefore 4.
            Assert.Equal([(1, 1020000, 4, 2, -1), (2, 1030000, 1, 0, 1021), (3, 1020004, 1, 0, -1)],
                装备管理器.instance.拥有装备List.Select(e => (e.唯一ID, e.Id, e.等级, e.精炼等级, e.装备弟子id)));
            Assert.Equal(("绣花针", 装备品质.甲), (装备管理器.instance.拥有装备List[0].名字, 装备管理器.instance.拥有装备List[0].品质));
            // The 60 fragments of 1020004 are what was left once the synthesis had taken its 30.
            Assert.Equal([(1020004, 60), (1030004, 60), (1040004, 10)], 装备管理器.instance.拥有装备碎片list.Select(f => (f.id, f.数量)));
            Assert.Equal(2, 弟子Model.instance.get穿戴衣服唯一ID(1021));
            Assert.Equal(4, 装备管理器.instance.返回装备赋值id());
            Assert.Empty(本地存档.受损分区);
        }
    }

    [Fact]
    public void Undefined_ids_negative_levels_and_wearers_not_owned_are_dropped_or_unbound_on_load()
    {
        // Mixes good and bad entries. Wearer 4444 is not owned, id 999 is not defined, one level
        // is -2 and the last piece repeats 唯一ID 1. Among the fragments, 777 is unknown and one
        // amount is negative. The disciple's weapon 9 names no piece, while clothes 2 and piece 2
        // point at each other.
        _目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.弟子分区] = new JsonObject
            {
                ["弟子"] = new JsonArray(new JsonObject { ["id"] = 1021, ["武器"] = 9, ["衣服"] = 2 }),
            },
            ["装备"] = new JsonObject
            {
                ["装备"] = new JsonArray(
                    new JsonObject { ["Id"] = 1020000, ["唯一ID"] = 1, ["等级"] = 5, ["装备弟子id"] = 4444 },
                    new JsonObject { ["Id"] = 1030001, ["唯一ID"] = 2, ["等级"] = 3, ["装备弟子id"] = 1021 },
                    new JsonObject { ["Id"] = 999, ["唯一ID"] = 3 },
                    new JsonObject { ["Id"] = 1040000, ["唯一ID"] = 4, ["等级"] = -2 },
                    new JsonObject { ["Id"] = 1040000, ["唯一ID"] = 1 }),
                ["碎片"] = new JsonArray(
                    new JsonObject { ["id"] = 1020004, ["数量"] = 40 },
                    new JsonObject { ["id"] = 777, ["数量"] = 40 },
                    new JsonObject { ["id"] = 1030004, ["数量"] = -1 }),
            },
        }));

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录);

        // Bad entries are sorted out one by one and do not mark the whole section as damaged.
        Assert.Empty(本地存档.受损分区);
        // Piece 1 is kept at level 5 and merely loses its wearer, shown as -1. Of the two pieces
        // numbered 1 the first one stays.
        Assert.Equal([(1, 5, -1), (2, 3, 1021)], 装备管理器.instance.拥有装备List.Select(e => (e.唯一ID, e.等级, e.装备弟子id)));
        Assert.Equal([(1020004, 40)], 装备管理器.instance.拥有装备碎片list.Select(f => (f.id, f.数量)));
        // The weapon without a piece is unbound to -1, while the clothes, confirmed by piece 2,
        // stay on.
        Assert.Equal((-1, 2), (弟子Model.instance.get穿戴武器唯一ID(1021), 弟子Model.instance.get穿戴衣服唯一ID(1021)));
        // The unowned wearer and the undefined id are named in the log, so a loss on load can be
        // traced.
        Assert.Contains(s.日志.Lines, l => l.Message.Contains("4444"));
        Assert.Contains(s.日志.Lines, l => l.Message.Contains("999"));
    }
}
