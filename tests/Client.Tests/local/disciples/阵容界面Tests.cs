/*
 * Drives the lineup pages as a player would: a page is opened by name, the host is stepped,
 * buttons are invoked, and list choices are posted through NotificationCenter. Results are then
 * read from two sides, the widgets and texts on the page and the singleton models for lineup,
 * disciples, equipment and arts. The editor tests cover cell fitting, widget sizes and removal;
 * the detail tests cover moving equipment and arts between disciples, and bonds. The last two
 * cover the display page and its presets. All start from a founded sect with four disciples of
 * known cell sizes.
 */
using Client.Arts;
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Lineup;
using Client.Player;
using Engine;
using Engine.UI;
using Rules.Arts;

namespace Client.Tests.Local;

/// <summary>The local lineup editor, its cell widgets and the lineup detail page.</summary>
[并行安全]
public sealed class 阵容界面Tests : IDisposable
{
    /// <summary>
    /// The disciples are chosen for the cells they occupy: the first two take one cell each, 1034
    /// takes two and 1031 takes three.
    /// </summary>
    private const int 一格 = 1021, 一格乙 = 1019, 两格 = 1034, 三格 = 1031;
    private readonly 本地测试场景 _s = new();

    public 阵容界面Tests()
    {
        // The seed is set before the sect is founded and the disciples are added, so that draws
        // from this source during those steps repeat from run to run. The scene already exists
        // here, because field initializers run before the constructor body.
        普通随机.设置种子(4);
        _s.开宗立派();
        foreach (var id in new[] { 一格, 一格乙, 两格, 三格 })
        {
            弟子Model.instance.add弟子(id);
        }
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
    }

    private 阵容UIBaseNew 编辑()
    {
        _s.管理器.OpenUI(阵容编辑布局.界面名);
        // Lets the host run a frame before the page's component is fetched and used.
        _s.Host.Step();
        return _s.管理器.UI已打开字典[阵容编辑布局.界面名].GetComponent<阵容UIBaseNew>()!;
    }

    private 阵容弟子详情UIBaseNew 详情(int id)
    {
        // The detail page receives its disciple as text, so the id is formatted with the invariant
        // culture.
        _s.管理器.OpenUI(阵容详情布局.界面名, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _s.Host.Step();
        return _s.管理器.UI已打开字典[阵容详情布局.界面名].GetComponent<阵容弟子详情UIBaseNew>()!;
    }

    private static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    /// <summary>
    /// Collects the widgets of both rows. Inactive children are skipped so that a hidden widget is
    /// not counted as a seated disciple, and OfType drops children that lack the component.
    /// </summary>
    private static List<阵容格子按钮C> 件(阵容UIBaseNew ui) =>
        [.. new[] { ui.Btn前排!, ui.Btn后排! }.SelectMany(r => r.Children).Where(c => c.ActiveSelf).Select(c => c.GetComponent<阵容格子按钮C>()).OfType<阵容格子按钮C>()];

    /// <summary>Seats through the controls: the cell, the size tab, the row, the confirmation.</summary>
    private void 上阵(阵容UIBaseNew ui, bool 前排, int 格, int id)
    {
        (前排 ? ui.Btn前排选择 : ui.Btn后排选择)[格]!.OnClick.Invoke();
        // The size tabs count from zero and the cells from one, so a three-cell disciple is found
        // under tab 2.
        ui.Btn列表选择[弟子Model.instance.get弟子格子数量(id) - 1]!.OnClick.Invoke();
        _s.Host.Step();
        // Takes the place of a tap on a list row: the id reaches the page through the
        // notification, and the confirm button then acts on it.
        NotificationCenter.DefaultCenter.PostNotification(null, "选择阵容弟子", id);
        按(ui, "BTN_阵容选择确定");
        _s.Host.Step();
    }

    [Fact]
    public void A_three_cell_disciple_fits_from_the_second_cell_only_and_its_widget_covers_three_cells()
    {
        var ui = 编辑();

        ui.打开前排弟子列表(2);
        // Confirming checks in order: without a size tab it asks for a size, and with a tab but no
        // disciple it asks for a disciple.
        按(ui, "BTN_阵容选择确定");
        Assert.Equal("请选择弟子规格", _s.提示[^1]);
        ui.Btn列表选择[2]!.OnClick.Invoke();
        按(ui, "BTN_阵容选择确定");
        Assert.Equal("请选择弟子上阵,若没有弟子请去酒馆转转", _s.提示[^1]);

        // A row has four cells, 0 to 3. Starting at cell 2 a three-cell disciple would need a
        // fifth, so it is refused, the chooser stays open and nothing is placed; starting at cell
        // 1 it fills 1, 2 and 3.
        上阵(ui, true, 2, 三格);
        Assert.Equal("该弟子不满足格子条件", _s.提示[^1]);
        Assert.True(ui.阵容选择obj!.ActiveSelf);
        Assert.Empty(件(ui));

        上阵(ui, true, 1, 三格);
        Assert.Equal("满足格子条件", _s.提示[^1]);
        Assert.False(ui.阵容选择obj.ActiveSelf);
        var w = ui.Btn前排选择[0]!.Transform.SizeDelta.X;
        var 宽高 = Assert.Single(件(ui)).Transform.SizeDelta;
        // The widget is one cell wide and as high as three cells plus the two gaps of 5 between
        // them, hence the 10.
        Assert.Equal((w, (w * 3) + 10), (宽高.X, 宽高.Y));
        Assert.Equal([-1, 三格, 三格, 三格], 阵容Model.instance.前排阵容.Select(c => c.id));
    }

    [Theory]
    [InlineData(1, 一格, 阵容编辑布局.格边)]
    [InlineData(2, 两格, (阵容编辑布局.格边 * 2) + 5)]
    [InlineData(3, 三格, (阵容编辑布局.格边 * 3) + 10)]
    public void Each_seated_disciple_gets_one_widget_of_its_cells_height_from_its_pool(int 格数, int id, float 高)
    {
        var ui = 编辑();

        上阵(ui, true, 0, id);
        // The additional redraw must leave exactly one widget, neither doubling it nor losing it.
        ui.刷新阵容显示();

        var 一 = Assert.Single(件(ui));
        // The pool number is the cell count plus one, so one, two and three cells give 2, 3 and 4.
        Assert.Equal((高, 格数 + 1, "阵容格子"), (一.Transform.SizeDelta.Y, 一.回收编号, 一.GameObject.Tag));
        Assert.Equal(弟子Model.instance.get弟子Data(id).名字, 一.GameObject.GetChild(0).GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void The_back_row_opens_from_sect_level_25(int 等级, bool 开)
    {
        资源管理器.instance.等级 = 等级;
        var ui = 编辑();

        Assert.Equal(!开, ui.Dic可操控文字["TEXT_后排解锁"].GameObject.ActiveSelf);
        // The same tap is made on both sides of the limit: at level 24 the chooser stays closed
        // and a message names the level needed, at 25 it opens.
        ui.Btn后排选择[0]!.OnClick.Invoke();
        Assert.Equal(开, ui.阵容选择obj!.ActiveSelf);
        if (!开)
        {
            Assert.Equal("门派等级不够,升级至25级解锁", _s.提示[^1]);
        }
    }

    [Fact]
    public void A_widget_tap_shows_its_buttons_hides_the_others_and_remove_frees_its_cells()
    {
        var ui = 编辑();
        上阵(ui, true, 0, 一格);
        var a = Assert.Single(件(ui));
        a.BTN格子!.OnClick.Invoke();
        Assert.True(a.BTN下阵!.GameObject.ActiveSelf && a.BTN详情!.GameObject.ActiveSelf);

        上阵(ui, true, 1, 一格乙);
        // Both widgets are looked up again by disciple id, so the test does not rely on seating
        // the second disciple having kept the widget held in a.
        var (x, y) = (件(ui).Single(c => c.id弟子 == 一格), 件(ui).Single(c => c.id弟子 == 一格乙));
        x.BTN格子!.OnClick.Invoke();
        y.BTN格子!.OnClick.Invoke();
        Assert.False(x.BTN下阵!.GameObject.ActiveSelf);
        Assert.True(y.BTN下阵!.GameObject.ActiveSelf);

        y.BTN下阵.OnClick.Invoke();
        Assert.Equal([一格], 件(ui).Select(c => c.id弟子));
        Assert.Equal([一格, -1, -1, -1], 阵容Model.instance.前排阵容.Select(c => c.id));
        // Reopens the chooser for the freed cell and picks the one-cell tab, to show that the
        // removed disciple is offered again.
        ui.打开前排弟子列表(1);
        ui.选择弟子列表(0);
        _s.Host.Step();
        Assert.Contains(一格乙, ui.Dic可操控纵向滚动条["VSCR_一格弟子列表"].GameObject.GetComponentsInChildren<ItemRender>().Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.dataT.id));

        x.BTN格子!.OnClick.Invoke();
        x.BTN详情!.OnClick.Invoke();
        Assert.Equal(一格, _s.管理器.UI已打开字典[阵容详情布局.界面名].GetComponent<阵容弟子详情UIBaseNew>()!.id弟子);
    }

    [Fact]
    public void The_detail_page_shows_rounded_figures_empty_places_and_no_name_for_a_talent_art_outside_the_table()
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(一格);
        // The slots are emptied first so that the three art buttons fall back to their place
        // names.
        d.武功槽位id = [-1, -1, -1];
        var ui = 详情(一格);

        Assert.Equal(1050000, d.天赋武功id);
        Assert.Equal("无", ui.Dic可操控文字["TEXT_天赋武功"].Value);
        Assert.Equal(("黄蓉", "甲", "+0", "等级:1"), (ui.Dic可操控文字["TEXT_弟子名字"].Value, ui.Dic可操控文字["TEXT_品质"].Value, ui.Dic可操控文字["TEXT_突破"].Value, ui.Dic可操控文字["TEXT_等级"].Value));
        // The expected figure comes from the model's own calculation, so this checks the wiring
        // and the rounding, not the attack formula.
        Assert.Equal(阵容弟子详情UIBaseNew.取整(弟子Model.instance.计算弟子攻击力(一格)), ui.Dic可操控文字["TEXT_攻"].Value);
        Assert.Equal(["位置1", "位置2", "位置3"], ui.BTN武功.Select(b => b!.GameObject.GetChild(0).GetComponent<Text>()!.Value));
        Assert.Equal("武器(未装备)", ui.Dic可操控按钮["BTN_武器"].GameObject.GetChild(0).GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(1000.2f, "1001")]
    [InlineData(1000f, "1000")]
    [InlineData(0.01f, "1")]
    public void Figures_are_rounded_up(float v, string 字) => Assert.Equal(字, 阵容弟子详情UIBaseNew.取整(v));

    [Fact]
    public void A_piece_taken_from_another_disciple_leaves_it_and_the_piece_worn_before_becomes_free()
    {
        装备管理器.instance.add装备(1020000, 1020001);
        var (p, q) = (装备管理器.instance.拥有装备List[0], 装备管理器.instance.拥有装备List[1]);
        var ui = 详情(一格乙);
        按(ui, "BTN_武器");
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", (int)p.唯一ID);
        按(ui, "BTN_选择装备确定");
        Assert.Equal((int)p.唯一ID, 弟子Model.instance.get穿戴武器唯一ID(一格乙));

        ui = 详情(一格);
        按(ui, "BTN_武器");
        // Nothing has been chosen on this newly opened page, so confirming only produces the
        // prompt.
        按(ui, "BTN_选择装备确定");
        Assert.Equal("请选择装备", _s.提示[^1]);
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", (int)q.唯一ID);
        按(ui, "BTN_选择装备确定");
        // The choice is posted both before and after the weapon button is pressed, so the
        // confirmation does not depend on a choice surviving that press.
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", (int)p.唯一ID);
        按(ui, "BTN_武器");
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", (int)p.唯一ID);
        按(ui, "BTN_选择装备确定");

        // Ownership is recorded on both sides, the disciple's weapon id and the piece's wearer id,
        // and the two must agree. Taking p clears it from 1019, and the replaced q goes back to
        // -1.
        Assert.Equal((-1, (int)p.唯一ID), (弟子Model.instance.get穿戴武器唯一ID(一格乙), 弟子Model.instance.get穿戴武器唯一ID(一格)));
        Assert.Equal((一格, -1), (p.装备弟子id, q.装备弟子id));
        Assert.Equal(阵容弟子详情UIBaseNew.装备名(p), ui.Dic可操控按钮["BTN_武器"].GameObject.GetChild(0).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_piece_picker_shows_each_piece_with_its_own_icon_on_its_grade_frame_as_the_equipment_list_does()
    {
        装备管理器.instance.add装备(1020000, 1020003);
        按(详情(一格), "BTN_武器");

        var 行 = 阵容弟子详情UIBaseNew.装备选择行();
        var 件 = 装备管理器.instance.拥有装备List;
        // Guards the comparison below: if both pieces had the same grade, a fixed frame number
        // would pass unnoticed.
        Assert.NotEqual(装备管理器.品质号(件[0].品质), 装备管理器.品质号(件[1].品质));
        Assert.Equal(件.Select(e => "framed:" + 装备管理器.图标名(e) + ":" + 装备管理器.品质号(e.品质)), 行.Select(r => r.icon![1]!.Name));
    }

    [Fact]
    public void An_art_moves_between_disciples_and_arts_of_the_server_lineup_are_not_offered()
    {
        // Art 72 already has a lineup position of 3, which keeps it out of the offered rows; 71
        // and 73 have none set and are offered.
        武功数据C.instance.拥有武功List =
        [
            new 武功Config.武功运行Data { Id = 3, 唯一ID = 71 },
            new 武功Config.武功运行Data { Id = 4, 唯一ID = 72, 装备的阵容位置 = 3 },
            new 武功Config.武功运行Data { Id = 5, 唯一ID = 73 },
        ];
        var ui = 详情(一格乙);
        ui.BTN武功[0]!.OnClick.Invoke();
        Assert.Equal([71, 73], 阵容弟子详情UIBaseNew.武功选择行().Select(r => r.id));
        按(ui, "BTN_选择武功确定");
        Assert.Equal("请选择武功", _s.提示[^1]);
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前武功", 71);
        按(ui, "BTN_选择武功确定");

        ui = 详情(一格);
        ui.BTN武功[1]!.OnClick.Invoke();
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前武功", 73);
        按(ui, "BTN_选择武功确定");
        // Slot 1 already holds 73, so choosing 71 both takes it from the other disciple and pushes
        // 73 out.
        ui.BTN武功[1]!.OnClick.Invoke();
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前武功", 71);
        按(ui, "BTN_选择武功确定");

        Assert.Equal([-1, -1, -1], 弟子Model.instance.getId获取当前已有弟子(一格乙).武功槽位id);
        Assert.Equal([-1, 71, -1], 弟子Model.instance.getId获取当前已有弟子(一格).武功槽位id);
        // For a worn art the position field holds the disciple's id, here 1021 for art 71. The
        // displaced 73 ends at 44, and 72 keeps its 3 untouched.
        Assert.Equal((一格, 44, 3), (武功数据C.instance.拥有武功List[0].装备的阵容位置, 武功数据C.instance.拥有武功List[2].装备的阵容位置, 武功数据C.instance.拥有武功List[1].装备的阵容位置));
    }

    [Fact]
    public void Bonds_read_full_when_met_and_switched_off_otherwise_and_the_back_button_redraws_the_editor()
    {
        var 编 = 编辑();
        上阵(编, true, 0, 一格);
        var ui = 详情(一格);
        var d = 弟子Model.instance.getId获取当前已有弟子(一格);
        var 行 = ui.缘分Grid!.Children.Where(c => c.ActiveSelf).Select(c => c.GetChild(0).GetComponent<Text>()!).ToList();

        Assert.Equal(d.缘分id.Length, 行.Count);
        for (var k = 0; k < 行.Count; k++)
        {
            var 满足 = 缘分Model.instance.返回是否满足缘分(一格, d.缘分id[k]);
            // Alpha is 1 for met and unmet bonds alike, so the difference has to come from the
            // text colour and from whether the button is interactable.
            Assert.Equal(1f, 行[k].Color.A);
            Assert.Equal(满足, 行[k].Color != 界面样式.禁用字色);
            Assert.Equal(满足, 行[k].GameObject.Parent!.GetComponent<Button>()!.Interactable);
            Assert.Equal(缘分Config.get缘分data(d.缘分id[k]).name缘分, 行[k].Value);
        }

        按(ui, "BTN_缘分");
        Assert.True(ui.缘分obj!.ActiveSelf);
        按(ui, "BTN_关闭缘分obj1");
        Assert.False(ui.缘分obj.ActiveSelf);

        // The disciple is unseated through the model, behind the editor's back. The editor's
        // widget disappears because the back button makes it redraw.
        阵容Model.instance.下阵(一格);
        按(ui, UIBase.返回按钮名);
        Assert.False(ui.GameObject.ActiveSelf);
        Assert.Empty(件(编));
    }

    [Fact]
    public void The_early_display_page_and_its_presets_open_for_the_tour_and_list_nothing()
    {
        _s.管理器.OpenUI(阵容展示布局.界面名);
        _s.Host.Step();
        var ui = _s.管理器.UI已打开字典[阵容展示布局.界面名].GetComponent<阵容UIBase>()!;

        NotificationCenter.DefaultCenter.PostNotification(null, "人物信息展示", "1");
        Assert.Equal("1", ui.当前阵容id);
        Assert.Equal((3, 1), (阵容C.instance.List阵容.Count, 阵容C.instance.通过id获取阵容("1").ID));
        // An unknown preset id is answered with a record whose ID is 0.
        Assert.Equal(0, 阵容C.instance.通过id获取阵容("9").ID);
        Assert.Empty(阵容C.转化阵容弟子List());
        Assert.DoesNotContain(_s.日志.Lines, l => l.Level == LogLevel.Error);
    }
    [Fact]
    public void The_display_page_shows_a_seated_preset_by_face_and_an_empty_page_once_by_its_list_empty_state()
    {
        // The page is looked up anew on each call, so the helpers keep working after it has been
        // closed and opened again.
        GameObject 页() => _s.管理器.UI已打开字典[阵容展示布局.界面名];
        GameObject 件(string 名) => 页().FindDeep(名)!;
        _s.管理器.OpenUI(阵容展示布局.界面名);
        _s.Host.Step();
        for (var i = 1; i <= 阵容展示布局.预设数; i++)
        {
            Assert.False(件("BTN_阵容弟子图展示" + i).ActiveSelf);
        }

        // Canvas height grows upwards: "above" is the larger Y.
        var (钮, 底) = (件("BTN_弟子1").Transform.WorldRect, 件("IMG_阵容弟子列表").Transform.WorldRect);
        Assert.True(底.Y >= 钮.YMax, $"the empty list {底} stands above its next step {钮}");
        页().SetActive(false);

        var 弟子 = 弟子Model.instance.弟子List[0];
        // List index 1 is preset 2, so the second of the three faces should be the one that shows.
        // The page was hidden above so that opening it again has to draw the change.
        阵容C.instance.List阵容[1].上阵弟子 = 弟子;
        _s.管理器.OpenUI(阵容展示布局.界面名);
        _s.Host.Step();
        Assert.Equal([false, true, false], Enumerable.Range(1, 阵容展示布局.预设数).Select(i => 件("BTN_阵容弟子图展示" + i).ActiveSelf));
        var 像 = 件("BTN_阵容弟子图展示2").Get(阵容展示布局.像名);
        // The slash after the id matters in a prefix test: without it, disciple 102 would also
        // match a sprite of 1021.
        Assert.StartsWith("头像/弟子/" + 弟子.id + "/", 像.Get<Image>("头像").Sprite!.Name);
        var 图 = 件("BTN_阵容弟子图展示2").Transform.WorldRect;
        Assert.True(图.Y >= 件("BTN_弟子1").Transform.WorldRect.YMax, "the faces stand above the disciple button");
        // The list panel changes sides: with no preset seated it stands above the disciple button,
        // and once a face is shown it stands below.
        Assert.True(件("BTN_弟子1").Transform.WorldRect.Y >= 件("IMG_阵容弟子列表").Transform.WorldRect.YMax);
    }
}
