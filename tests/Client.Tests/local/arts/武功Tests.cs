/*
 * Drives the art screens headlessly: the hub, comprehension, manual slots and manual synthesis. A
 * test puts records into shared singletons (the owned-art list, the manual list, the experience
 * pool), opens a screen through the scene, presses buttons by name or posts notifications, and
 * then reads labels, hints, log lines and the same records. Records have to be in place before the
 * screen opens, or be followed by an explicit refresh. Arts are picked from the table by quality
 * and category, so the tests rely on rows of those kinds existing.
 */
using Client.Arts;
using Client.Framework;
using Client.Local.Arts;
using Client.Player;
using Engine;
using Rules.Arts;
using static Rules.Arts.武功Config;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Arts;

/// <summary>The local art hub, comprehension, manual slots and synthesis, dressed with arts of the table.</summary>
[并行安全]
public sealed class 武功Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    /// <summary>Unique ids beyond 32 bits, as the stores hold them.</summary>
    private const long 唯一 = 5_000_000_001L;

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every case gets its own
    /// scene.
    /// </summary>
    private readonly 修炼场景 _s = new();

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    /// <summary>
    /// Takes the first table row that matches both values, and throws when there is none.
    /// </summary>
    private static int 表武功(int 品质, int 类别) => 武功元数据字典.First(m => m.品质 == 品质 && m.武功类别 == 类别).ID;

    /// <summary>
    /// Appends to the owned list, so the order of calls is the row place that the hub's selection
    /// event refers to. The returned object is the one in the list, which lets a test see what a
    /// screen wrote to it.
    /// </summary>
    private static 武功运行Data 习得(long 唯一ID, int id, int 等级 = 1, int 进度 = 0, int 精研 = 0)
    {
        var a = new 武功运行Data { Id = id, 唯一ID = 唯一ID, 武功等级 = 等级, now_参悟经验 = 进度, now精研等级 = 精研 };
        武功数据C.instance.拥有武功List.Add(a);
        return a;
    }

    /// <summary>
    /// Sets only the manual's side of the link. A test that wants the manual worn must also write
    /// its unique id into a slot of the art.
    /// </summary>
    private static 秘诀运行Data 秘诀(int id, long 唯一ID, long 装备 = -1)
    {
        var m = new 秘诀运行Data(id, 唯一ID, 装备, 0, 1);
        秘诀管理器.instance.武功秘诀List.Add(m);
        return m;
    }

    private static int 神Buff => 表武功(0, (int)武功类别.Buff仙法);

    // ---- the hub ---------------------------------------------------------------------------------------------

    [Fact]
    public void The_hub_selects_by_row_place_and_opens_comprehension_with_the_64_bit_id()
    {
        var ui = _s.打开<武功UIBaseNew>(武功UI布局.界面名);
        Assert.True(空状态(ui));
        按(ui, "BTN_参悟");
        Assert.Equal("请选择一个武功", _s.提示[^1]);

        // Both arts are learned after the hub opened on an empty list, so the rows appear only
        // through the explicit refresh below. The art at place 1 is the one whose id is 唯一.
        习得(唯一 + 1, 表武功(1, 0));
        习得(唯一, 神Buff, 等级: 2);
        ui.初始化刷新();
        Assert.False(空状态(ui));
        Assert.Equal([0, 1], GameMainData.instance!.通过ID获取数据("武功UI列表")!.Select(r => r.id));

        // The payload is the row place, not an id: place 1 resolves to 5000000001. Cut to 32 bits
        // that id would read 705032705, so the equality also guards against a narrowing on the
        // way.
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 1);
        Assert.Equal(唯一, ui.id当前获得武功);
        Assert.True(武功数据C.instance.拥有武功List[1].武功UI列表是否选择);
        Assert.Equal("已选择", GameMainData.instance!.通过ID获取数据("武功UI列表")![1].字段![4]);

        按(ui, "BTN_参悟");
        var 参 = _s.管理器.UI已打开字典[参悟UI布局.界面名].GetComponent<参悟UIBaseNew>()!;
        // Level 2 belongs to the second art only, the first being level 1, so the label shows that
        // the page found its record by the id it was opened with.
        Assert.Equal((唯一, "2"), (参.id当前武功获得, 字(参, "T武功等级")));
    }

    [Fact]
    public void A_row_place_outside_the_owned_list_is_ignored_with_a_log_line()
    {
        var ui = _s.打开<武功UIBaseNew>(武功UI布局.界面名);
        // The owned list is empty, so 3 is out of range, and the next payload is not a number at
        // all. Each leaves the selection at -1 and writes one log line.
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 3);
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", "甲");

        Assert.Equal(-1, ui.id当前获得武功);
        Assert.Equal(2, _s.S.日志.Lines.Count(l => l.Message.Contains("不在拥有武功中", StringComparison.Ordinal)));
    }

    public static TheoryData<bool, long, int, string> 分解() => new()
    {
        { false, -1, 44, "分解武功只能分解甲级Buff武功" },
        { true, 9, 44, "该武功装备秘诀,不可分解" },
        { true, -1, 1021, "该武功弟子正在使用,不可以分解" },
        { true, -1, 44, UIManager.未开放提示 },
    };

    [Theory]
    [MemberData(nameof(分解))]
    public void Decomposition_checks_in_order_and_a_passing_art_is_not_open_yet(bool 甲级Buff, long 槽0, int 穿戴, string 提示)
    {
        // Each of the first three data rows breaks exactly one condition: the kind of art, a
        // filled slot 0, or a wearer of 1021. The fourth breaks none and reaches the not-open
        // hint.
        var a = 习得(唯一, 甲级Buff ? 神Buff : 表武功(1, 0));
        a.秘诀唯一ID[0] = 槽0;
        a.装备的阵容位置 = 穿戴;
        var ui = _s.打开<武功UIBaseNew>(武功UI布局.界面名);
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 0);

        按(ui, "BTN_分解");

        Assert.Equal(提示, _s.提示[^1]);
        // The art stays in the list in the passing case too.
        Assert.Single(武功数据C.instance.拥有武功List);
    }

    [Fact]
    public void Refinement_and_advancement_name_no_screen_yet()
    {
        习得(唯一, 神Buff);
        var ui = _s.打开<武功UIBaseNew>(武功UI布局.界面名);
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 0);
        按(ui, "BTN_精研");
        按(ui, "BTN_进阶");

        Assert.Equal([UIManager.未开放提示, UIManager.未开放提示], _s.提示.TakeLast(2));
    }

    // ---- comprehension ---------------------------------------------------------------------------------------

    public static TheoryData<int, int, int, (string 等级, string 进度, string 需求), bool> 参悟例() => new()
    {
        { 50, 30, 2, ("3", "0", "270"), true },
        { 20, 30, 2, ("2", "50", "80"), false },
    };

    /// <summary>
    /// The art starts at level 2 with 30 of 80. A pool of 50 gives 30 + 50 = 80, which meets the
    /// need exactly: level 3, progress 0, next need 270. A pool of 20 gives 50 of 80 and no new
    /// level.
    /// </summary>
    [Theory]
    [MemberData(nameof(参悟例))]
    public void Comprehension_previews_from_the_pool_and_commits_from_its_fields(int 池, int 进度, int 等级, (string, string, string) 预览, bool 升级)
    {
        var a = 习得(唯一, 表武功(1, 0), 等级, 进度);
        资源管理器.instance.参悟经验 = 池;
        var ui = _s.打开<参悟UIBaseNew>(参悟UI布局.界面名, "5000000001");

        按(ui, "BTN_自动添加");
        Assert.Equal(预览, (字(ui, "T武功等级"), 字(ui, "T当前进度"), 字(ui, "T升级需求")));
        Assert.Equal("0", 字(ui, "T已有参悟经验"));
        // The first press has already moved the whole pool into the preview, so a second one only
        // points to the commit button.
        按(ui, "BTN_自动添加");
        Assert.Equal("已添加参悟武功,参悟武功请点击参悟", _s.提示[^1]);

        // A label changed by hand does not reach the record: the commit reads the preview's fields.
        ui.Dic可操控文字["T武功等级"].Value = "9";
        按(ui, "BTN_参悟");
        Assert.Equal((int.Parse(预览.Item1), int.Parse(预览.Item2), 0), (a.武功等级, a.now_参悟经验, 资源管理器.instance.参悟经验));
        Assert.Equal(升级, _s.提示.Contains(查看元数据(a.Id)!.武功名字 + "(升级)"));
    }

    [Fact]
    public void An_empty_pool_refuses_and_a_reopened_preview_spends_nothing()
    {
        习得(唯一, 表武功(1, 0), 2, 30);
        var ui = _s.打开<参悟UIBaseNew>(参悟UI布局.界面名, "5000000001");
        按(ui, "BTN_自动添加");
        Assert.Equal("没有参悟经验或可添加参悟武功", _s.提示[^1]);

        资源管理器.instance.参悟经验 = 10;
        按(ui, "BTN_自动添加");
        // Reopening drops the pending preview, so the commit finds nothing added. The pool still
        // holds 10 and the art 30, because a preview writes to neither until it is committed.
        ui = _s.打开<参悟UIBaseNew>(参悟UI布局.界面名, "5000000001");
        按(ui, "BTN_参悟");
        Assert.Equal("请添加参悟武功", _s.提示[^1]);
        Assert.Equal((10, 30), (资源管理器.instance.参悟经验, 武功数据C.instance.拥有武功List[0].now_参悟经验));
    }

    /// <summary>
    /// The first text is a valid number that no owned art has; the second does not parse. Both must
    /// end in the same empty state.
    /// </summary>
    [Theory]
    [InlineData("5000000002")]
    [InlineData("不是数字")]
    public void An_unknown_opening_id_shows_the_empty_state_with_a_log_line(string 文本)
    {
        习得(唯一, 表武功(1, 0));
        var 参 = _s.打开<参悟UIBaseNew>(参悟UI布局.界面名, 文本);
        var 秘 = _s.打开<武功秘诀UIBaseNew>(武功秘诀UI布局.界面名, 文本);

        Assert.True(空状态(参) && 空状态(秘));
        按(参, "BTN_自动添加");
        按(参, "BTN_参悟");
        按(秘, "BTN_秘诀栏0");
        // Buttons on an empty page stay silent. The two log lines counted next come one from each
        // screen.
        Assert.Empty(_s.提示);
        Assert.Equal(2, _s.S.日志.Lines.Count(l => l.Message.Contains("没有这门武功", StringComparison.Ordinal)));
    }

    // ---- manual slots ----------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, new[] { "未装备", "未装备", "未装备", "未解锁", "未解锁", "未解锁" })]
    [InlineData(1, new[] { "未装备", "未装备", "未装备", "未装备", "未解锁", "未解锁" })]
    public void Slots_open_by_refinement_level(int 精研, string[] 状态)
    {
        习得(唯一, 神Buff, 精研: 精研);
        var ui = _s.打开<武功秘诀UIBaseNew>(武功秘诀UI布局.界面名, "5000000001");

        Assert.Equal(状态, Enumerable.Range(0, 6).Select(i => 字(ui, "T当前状态" + i)));
        // Slot 3 is the one that differs between the data rows: locked at refinement 0, where it
        // gives the hint, and open at 1, where it brings up the manual list.
        按(ui, "BTN_秘诀栏3");
        Assert.Equal(精研 == 0, _s.提示.LastOrDefault() == "请精研当前武功解锁秘诀栏");
        Assert.Equal(精研 == 1, 显示(ui, "武功秘诀页obj"));
    }

    [Fact]
    public void Candidates_are_the_manuals_worn_by_nothing_and_one_kind_goes_once_per_art()
    {
        var a = 习得(唯一, 神Buff);
        // A worn manual is linked from both sides: it holds the art's unique id, and the art's
        // slot holds the manual's. The setup has to write both.
        var 已装 = 秘诀(1070000, 1L << 41, 唯一);
        a.秘诀唯一ID[0] = 已装.唯一ID;
        var 同类 = 秘诀(1070000, (1L << 41) + 1);
        var 另 = 秘诀(1070011, (1L << 41) + 2);
        // Worn by a different art, so it must not be offered, which leaves two candidates and
        // hides the third button.
        秘诀(1070012, (1L << 41) + 3, 装备: 唯一 + 9);
        var ui = _s.打开<武功秘诀UIBaseNew>(武功秘诀UI布局.界面名, "5000000001");
        Assert.Equal("十八罗汉修攻秘诀", 字(ui, "T秘诀名字0"));

        按(ui, "BTN_秘诀栏1");
        Assert.Equal([同类, 另], ui.可装备秘诀);
        Assert.Equal(("装备", "乌霞满天修防秘诀"), (字(ui, "T候选动作1"), 字(ui, "T候选名字1")));
        Assert.False(显示(ui, "BTN_秘诀装备2"));

        // Candidate 0 shares table id 1070000 with the manual in slot 0. Its unique id differs, so
        // the refusal goes by kind, and slot 1 stays at -1.
        按(ui, "BTN_秘诀装备0");
        Assert.Equal("不能装备同类秘诀", _s.提示[^1]);
        Assert.Equal(-1, a.秘诀唯一ID[1]);

        按(ui, "BTN_秘诀装备1");
        Assert.Equal((另.唯一ID, 唯一), (a.秘诀唯一ID[1], 另.装备武功唯一ID));
        Assert.False(显示(ui, "武功秘诀页obj"));
        Assert.Equal("乌霞满天修防秘诀", 字(ui, "T秘诀名字1"));
    }

    [Fact]
    public void Taking_a_manual_off_asks_then_empties_the_slot_and_keeps_the_manual()
    {
        var a = 习得(唯一, 神Buff);
        var m = 秘诀(1070020, 1L << 41, 唯一);
        a.秘诀唯一ID[2] = m.唯一ID;
        var ui = _s.打开<武功秘诀UIBaseNew>(武功秘诀UI布局.界面名, "5000000001");

        // Pressing a filled slot asks about taking the manual off instead of listing candidates.
        // Cancelling leaves the slot as it was.
        按(ui, "BTN_秘诀栏2");
        Assert.Equal("回收秘诀:至阴之掌修攻秘诀", 字(ui, "T回收秘诀"));
        按(ui, "BTN_取消回收");
        Assert.Equal(m.唯一ID, a.秘诀唯一ID[2]);

        按(ui, "BTN_秘诀栏2");
        按(ui, "BTN_确定回收");
        // Confirming clears both sides of the link to -1, while the manual itself stays in the
        // list and can be worn again.
        Assert.Equal((-1L, -1L), (a.秘诀唯一ID[2], m.装备武功唯一ID));
        Assert.Contains(m, 秘诀管理器.instance.武功秘诀List);
        Assert.Equal("未装备", 字(ui, "T当前状态2"));
    }

    [Fact]
    public void Going_back_redraws_the_hub_only_when_it_is_shown()
    {
        习得(唯一, 神Buff);
        var hub = _s.打开<武功UIBaseNew>(武功UI布局.界面名);
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 0);
        按(hub, "BTN_秘诀");
        var ui = _s.管理器.UI已打开字典[武功秘诀UI布局.界面名].GetComponent<武功秘诀UIBaseNew>()!;
        按(ui, "BTN_返回");
        // The hub had place 0 selected; a redraw resets the selection, so -1 is the sign that
        // going back refreshed it.
        Assert.Equal(-1, hub.id当前获得武功);
    }

    // ---- synthesis -------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(13, true)]
    public void Synthesis_on_the_device_needs_ten_pages_and_shows_its_result_only_on_success(int 页, bool 成)
    {
        秘诀管理器.instance.add秘诀残页(1070010, 页);
        var ui = _s.打开<秘诀合成UIBaseNew>(秘诀合成UI布局.界面名);
        Assert.Equal("数量:" + 页 + "/10", GameMainData.instance!.通过ID获取数据("秘诀残本列表")!.Single().字段![2]);

        NotificationCenter.DefaultCenter.PostNotification(null, "合成武功秘诀", 1070010);

        Assert.Equal(成, 显示(ui, "合成提示obj"));
        // Success takes exactly ten pages, so 13 leaves 3 and 10 leaves 0; a failure at 9 takes
        // none.
        Assert.Equal(成 ? 页 - 10 : 页, 秘诀管理器.instance.Get残本数量(1070010));
        if (成)
        {
            var m = Assert.Single(秘诀管理器.instance.武功秘诀List);
            Assert.Equal((1070010, -1L, 0, 1), (m.id, m.装备武功唯一ID, m.进阶等级, m.可进阶));
            // Ids made on the device begin at a fixed lower bound.
            Assert.True(m.唯一ID >= 本地武功.本地秘诀唯一ID起点);
            Assert.Equal("合成武功秘诀残本\n乌霞满天修攻秘诀(神)", 字(ui, "T合成提示"));
            按(ui, "BTN_关闭合成提示");
            Assert.False(显示(ui, "合成提示obj"));
        }
        else
        {
            Assert.Equal("改残本数量不足,合成失败", _s.提示[^1]);
            Assert.Empty(秘诀管理器.instance.武功秘诀List);
        }
    }
}
