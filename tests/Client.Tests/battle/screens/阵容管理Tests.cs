using Client.Battle;
using Client.Battle.Screens;
using Client.Disciples;
using Client.Equipment;
using Client.Framework.Kit;
using Client.Player;
using Client.Story;
using Client.Tests.Disciples;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Client.Tables;

namespace Client.Tests.Battle.Screens;

/// <summary>The lineup screen against the stand-in over loopback: places under the unlock levels and the prefix
/// rule, picking, swapping, opening a support place with the 七星令, the guide steps, the details screens and the
/// explanation panels.</summary>
[并行安全]
public sealed class 阵容管理Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose()
    {
        // Empties the shared lineup store before the scene goes, so no places carry over to the
        // next test.
        阵容数据.重置();
        _s.Dispose();
    }

    /// <summary>
    /// Keeps whatever lineup the server holds; a test that wants empty places calls 清空阵容 first.
    /// </summary>
    private 阵容管理C 打开()
    {
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.向服务器读取阳七星信息());
        _s.管理器.OpenUI("阵容");
        _s.Host.Step(3);
        return 阵容管理C.instance ?? throw new InvalidOperationException("no lineup screen");
    }

    private void 点(string 路径)
    {
        _s.Host.Click("阵容/" + 路径);
        _s.Host.Step();
    }

    /// <summary>
    /// Touches only the server's rows. The client keeps its old ids until the lineup is read again.
    /// </summary>
    private void 清空阵容()
    {
        _s.执行("UPDATE lineup_places SET disciple_id = 0;");
    }

    [Fact]
    public void Each_place_shows_a_portrait_tile_a_waiting_figure_or_a_lock()
    {
        清空阵容();
        // At level 3 places 0 to 2 are open and place 3 waits for level 5, which gives one test a
        // seated, a waiting and a locked place.
        资源管理器.instance.等级 = 3;
        打开();
        var 甲 = 新弟子数据C.instance.甲弟子列表;
        点("上阵按钮0");
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行0/上阵");
        _s.Host.Step();

        // Looks the tile up anew on each call, so it reflects the screen after the pick.
        GameObject 像(int k) => _s.界面("阵容").Get("上阵按钮" + k + "/座像" + k);
        Assert.True(像(0).Get("头像").ActiveSelf);
        Assert.False(像(0).Get("空位图").ActiveSelf);
        Assert.StartsWith("头像/弟子/" + 甲[0].唯一ID + "/", 像(0).Get<Image>("头像").Sprite!.Name); // the seated disciple's own portrait
        // Place 1 is open but empty and shows the waiting figure; place 3 is locked and shows the
        // padlock.
        foreach (var (k, 图) in new[] { (1, "meditation"), (3, "padlock") })
        {
            Assert.False(像(k).Get("头像").ActiveSelf);
            Assert.Same(SpriteLibrary.GameIcon(图), 像(k).Get<Image>("空位图").Sprite);
            Assert.NotSame(SpriteLibrary.GameIcon(图标表.通用), 像(k).Get<Image>("空位图").Sprite); // a glyph the set holds, not the stand-in
        }
    }

    [Fact]
    public void Plates_span_the_side_column_while_nobody_is_seated_and_leave_it_to_the_buttons_once_someone_is()
    {
        清空阵容();
        资源管理器.instance.等级 = 3;
        打开();
        RectF 板(int k) => _s.Host.Get("阵容/上阵按钮" + k).Transform.WorldRect;
        var 中 = _s.Host.Get("阵容").Transform.WorldRect.Center.X;
        // Nobody is seated and this button is hidden, but its rectangle still marks where the side
        // column lies.
        var 列 = _s.Host.Get("阵容/换人按钮0").Transform.WorldRect;
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            Assert.False(_s.显示着("阵容/换人按钮" + k));
            Assert.Equal(中, 板(k).Center.X, 0.5f); // centred, and across the room of the hidden side column
            Assert.True(板(k).XMax >= 列.XMax, $"plate {k} {板(k)} leaves the side column {列} empty");
        }

        点("上阵按钮0");
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行0/上阵");
        _s.Host.Step();
        var 换人 = _s.Host.Get("阵容/换人按钮0").Transform.WorldRect;
        Assert.True(_s.显示着("阵容/换人按钮0"));
        // One seated disciple is enough to narrow the plates of all places, not only that of place
        // 0.
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            Assert.True(板(k).XMax < 换人.X, $"plate {k} {板(k)} runs under the 换人 column from {换人.X}");
        }

        点("布阵按钮");
        // Rearranging shows another button in the side column, and the plate has to stay clear of
        // that one too.
        Assert.True(板(0).XMax < _s.Host.Get("阵容/选择换位按钮0").Transform.WorldRect.X);
    }

    [Fact]
    public void Places_open_by_level_fill_in_order_and_swap()
    {
        清空阵容();
        资源管理器.instance.等级 = 3;
        var 屏 = 打开();
        Assert.Equal("5级解锁", _s.字("阵容/上阵按钮3/T上阵名字3"));
        Assert.Equal("点击上阵", _s.字("阵容/上阵按钮2/T上阵名字2"));

        // Two different refusals: place 3 is locked by level, while place 1 is open but may not be
        // filled before place 0.
        点("上阵按钮3");
        Assert.Contains("阵容位未解锁", _s.提示);
        点("上阵按钮1");
        Assert.Contains("宗主,上一个出战位置必须有弟子", _s.提示);

        var 甲 = 新弟子数据C.instance.甲弟子列表;
        Assert.True(甲.Count >= 2, "the new sect holds two grade-甲 disciples");
        点("上阵按钮0");
        Assert.True(_s.显示着("阵容/弟子选择"));
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行0/上阵");
        _s.Host.Step();
        Assert.False(_s.显示着("阵容/弟子选择"));
        Assert.Equal(甲[0].唯一ID, 阵容数据.instance.阵容ID数组[0]);
        Assert.True(_s.显示着("阵容/换人按钮0"));

        点("上阵按钮1");

        // The placed disciple's row says so clear of its buttons: every label lies left of 详情 and 上阵.
        var 行0 = _s.Host.Get("阵容/弟子选择/框/弟子列表/视口/内容/行0");
        Assert.Equal("上阵中", 行0.Get("T上阵情况").GetComponent<Text>()!.Value);
        // The left edge of whichever button begins first; a label ending beyond it would be
        // covered.
        var 钮左 = MathF.Min(行0.Get("详情").Transform.WorldRect.X, 行0.Get("上阵").Transform.WorldRect.X);
        foreach (var n in new[] { "弟子名字", "T等级", "T上阵情况" })
        {
            var 字 = 行0.Get(n).GetComponent<Text>()!;
            var r = 字.Transform.WorldRect;
            Assert.True(r.XMax <= 钮左 + 0.5f, $"{n} {r} runs under the buttons from {钮左}");
            // A rectangle clear of the buttons is not enough, since text wider than its column
            // would still be cut or spill over.
            Assert.True(字.PreferredWidth <= r.Width + 0.5f, $"{n} does not fit its column");
        }

        // The disciple in row 0 already stands in place 0. The refusal leaves the picker open, so
        // row 1 can be pressed directly afterwards.
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行0/上阵");
        Assert.Contains("该角色已在阵上", _s.提示);
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行1/上阵");
        _s.Host.Step();
        Assert.Equal(甲[1].唯一ID, 阵容数据.instance.阵容ID数组[1]);

        点("布阵按钮");
        Assert.True(屏.变阵状态);
        点("选择换位按钮0");
        Assert.Equal(0, 屏.换位序号1);
        // A second press on the chosen place withdraws the choice, and 换位序号1 returns to -1.
        点("选择换位按钮0");
        Assert.Equal(-1, 屏.换位序号1);
        点("选择换位按钮0");
        // Swapping a place with itself is refused, but place 0 stays chosen: the next click on
        // place 1 completes the swap.
        屏.确认换位弟子(0);
        Assert.Contains("换位错误", _s.提示);
        点("布阵换位按钮1");
        Assert.Equal((甲[1].唯一ID, 甲[0].唯一ID), (阵容数据.instance.阵容ID数组[0], 阵容数据.instance.阵容ID数组[1]));
        // The same pair after a fresh read shows that the server swapped the places as well.
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.Equal((甲[1].唯一ID, 甲[0].唯一ID), (阵容数据.instance.阵容ID数组[0], 阵容数据.instance.阵容ID数组[1]));
    }

    [Fact]
    public void Shown_again_after_the_support_tab_the_screen_is_on_its_battle_places_and_either_tab_still_switches()
    {
        var 屏 = 打开();
        // Counts the explanation buttons now on show. Each tab has its own, so a count of 2 would
        // mean one had stayed visible on the other's page.
        int 说明钮() => _s.界面("阵容").GetComponentsInChildren<Button>().Count(b => b.GameObject.Name.Contains("说明按钮", StringComparison.Ordinal));
        Assert.Equal(1, 说明钮());
        点("页签栏/阳七星tab");
        Assert.True(_s.显示着("阵容/阳七星面板"));
        Assert.Equal(1, 说明钮()); // the 阳七星 page's own, not the morale's beside it
        Assert.True(_s.显示着("阵容/阳七星面板/查看阳七星说明按钮"));
        // Hiding and showing the screen while the support tab is open must bring back the battle
        // tab, both its page and the marked tab picture.
        屏.GameObject.SetActive(false);
        屏.GameObject.SetActive(true);
        _s.Host.Step();

        var 栏 = _s.界面("阵容").Get("页签栏");
        Assert.False(_s.显示着("阵容/阳七星面板"));
        Assert.Same(Client.Framework.Kit.界面图集.页签选中, 栏.GetChild(0).GetComponent<Image>()!.Sprite);
        // Both tabs are pressed once more, because a reset that changed only the look could leave
        // them without effect.
        点("页签栏/阳七星tab");
        Assert.True(_s.显示着("阵容/阳七星面板"));
        点("页签栏/出战tab");
        Assert.False(_s.显示着("阵容/阳七星面板"));
        Assert.True(_s.显示着("阵容/查看气势说明按钮"));
    }

    [Fact]
    public void A_support_place_opens_for_one_七星令_and_the_next_needs_another()
    {
        打开();
        点("页签栏/阳七星tab");
        Assert.True(_s.显示着("阵容/阳七星面板"));
        // The one token in the bag pays for exactly one opening: it is spent on place 1 and is
        // missing for place 2.
        Assert.Equal(1, 背包config.instance.根据ID获取背包道具数量(阵容数据.七星令ID));
        Assert.Equal(阵容数据.无, 阵容数据.instance.阳七星ID数组[0]);
        Assert.True(阵容数据.instance.阳七星ID数组[1] < 1);

        点("阳七星面板/阳上阵按钮1");
        Assert.True(_s.显示着("阵容/阳七星解锁面板"));
        点("阳七星解锁面板/框/确认解锁按钮");
        Assert.False(_s.显示着("阵容/阳七星解锁面板"));
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(阵容数据.七星令ID));
        // An opened place goes to 无, meaning open with nobody in it, and its lock disappears.
        Assert.Equal(阵容数据.无, 阵容数据.instance.阳七星ID数组[1]);
        Assert.False(_s.显示着("阵容/阳七星面板/阳上阵按钮1/阳七星锁1"));

        // Place 1 is open now, yet support place 0 is still empty, so the rule of filling in order
        // refuses it.
        点("阳七星面板/阳上阵按钮1");
        Assert.Contains("宗主,上一个位置必须有弟子", _s.提示);
        点("阳七星面板/阳上阵按钮2");
        // With no token left the confirmation only gives a hint, and place 2 stays locked.
        点("阳七星解锁面板/框/确认解锁按钮");
        Assert.Contains("七星令不足, 快去参拜吧", _s.提示);
        Assert.True(阵容数据.instance.阳七星ID数组[2] < 1);
    }

    /// <summary>
    /// Start of the path to a picker row below the lineup screen; callers add the zero-based row
    /// number and the button.
    /// </summary>
    private const string 行 = "弟子选择/框/弟子列表/视口/内容/行";

    /// <summary>The guide steps asked for while <paramref name="做"/> runs, read from the guide's log line.</summary>
    /// <summary>How often a step was shown while <paramref name="做"/> ran, the guide standing at <paramref name="步"/>
    /// with no step up (the overlay of a step shown before would cover the next control the test presses).</summary>
    private static int 引导次数(int 步, Action 做)
    {
        var 引导 = Guidance.instance!;
        // Closing comes before the progress is set and the capture starts, so only steps shown by
        // 做 itself are counted. Guidance.instance must already exist.
        引导.关闭引导();
        引导.引导进度 = 步;
        using var 日志 = LogCapture.本宿主();
        做();
        return 日志.Lines.Count(l => l.Message.StartsWith("guide step ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives a guide step and how often it is shown on opening, on pressing empty place 0
    /// and after the pick. Step 4, for instance, answers only the press on the empty place, and
    /// step 7 none of the three.
    /// </summary>
    [Theory]
    [InlineData(14, 1, 0, 1)]
    [InlineData(3, 1, 0, 1)]
    [InlineData(4, 0, 1, 0)]
    [InlineData(5, 0, 0, 1)]
    [InlineData(7, 0, 0, 0)]
    public void The_guide_is_asked_for_its_step_on_showing_on_an_empty_place_and_after_a_pick(int 步, int 显示时, int 点空位时, int 上阵后)
    {
        清空阵容();
        // Uses the guide already in the scene or adds one, since 引导次数 needs an instance.
        var 引导 = Guidance.instance ?? _s.Host.Scene.Create("引导").AddComponent<Guidance>();
        引导.引导进度 = 步;

        Assert.Equal(显示时, 引导次数(步, () => 打开()));
        Assert.Equal(点空位时, 引导次数(步, () => 点("上阵按钮0")));
        Assert.Equal(上阵后, 引导次数(步, () => 点(行 + "0/上阵")));
        Assert.True(阵容数据.instance.阵容ID数组[0] > 0);

        // A refused pick (the disciple already stands) asks for nothing.
        引导次数(步, () => 点("换人按钮0"));
        // Row 0 holds the disciple already standing in place 0, so this pick is refused even
        // though the picker was opened by 换人按钮0.
        Assert.Equal(0, 引导次数(步, () => 点(行 + "0/上阵")));
    }

    [Fact]
    public void Details_open_over_the_lineup_for_a_filled_place_and_for_a_picker_row()
    {
        清空阵容();
        资源管理器.instance.等级 = 3;
        var 屏 = 打开();
        // The details button belongs to filled places only: it is absent before the pick and,
        // after it, appears on place 0 but not on place 1.
        Assert.False(_s.显示着("阵容/上阵按钮0/详情按钮0"));
        var 甲 = 新弟子数据C.instance.甲弟子列表;
        点("上阵按钮0");
        点(行 + "0/上阵");
        Assert.True(_s.显示着("阵容/上阵按钮0/详情按钮0"));
        Assert.False(_s.显示着("阵容/上阵按钮1/详情按钮1"));

        点("上阵按钮0/详情按钮0");
        Assert.True(_s.界面("弟子详情面板").ActiveSelf);
        Assert.True(_s.界面("阵容").ActiveSelf);
        Assert.Equal(甲[0].唯一ID, 弟子详情C.instance!.列表选中唯一ID);
        Assert.Equal(甲[0].唯一ID, 弟子详情C.instance.弟子_?.唯一ID);
        Assert.False(屏.通用弟子详情页面!.GameObject.ActiveSelf, "the details button is not the place itself");
        // Puts the details screen away before the lineup underneath is pressed again.
        _s.界面("弟子详情面板").SetActive(false);
        _s.Host.Step();

        // A picker row's details button opens that disciple and picks nobody.
        点("上阵按钮1");
        点(行 + "1/详情");
        Assert.True(_s.界面("弟子详情面板").ActiveSelf);
        Assert.Equal(甲[1].唯一ID, 弟子详情C.instance.列表选中唯一ID);
        // Place 1 still holds 0 and the picker is still up, so looking at a disciple did not seat
        // him.
        Assert.Equal(0, 阵容数据.instance.阵容ID数组[1]);
        Assert.True(_s.显示着("阵容/弟子选择"));
    }

    /// <summary>
    /// A null 页签 means the page shown on opening; otherwise that tab is pressed first, because its
    /// explanation button sits on the other page.
    /// </summary>
    [Theory]
    [InlineData(null, "查看气势说明按钮", "气势说明详情", "关闭气势说明详情按钮", "气势")]
    [InlineData("页签栏/阳七星tab", "阳七星面板/查看阳七星说明按钮", "阳七星说明详情", "关闭阳七星说明详情按钮", "七星令")]
    public void An_explanation_panel_opens_and_closes(string? 页签, string 查看, string 面板, string 关闭, string 说到)
    {
        打开();
        if (页签 != null)
        {
            点(页签);
        }

        Assert.False(_s.显示着("阵容/" + 面板));
        点(查看);
        Assert.True(_s.显示着("阵容/" + 面板));
        Assert.Contains(说到, _s.字("阵容/" + 面板 + "/框/L说明"));
        点(面板 + "/框/" + 关闭);
        Assert.False(_s.显示着("阵容/" + 面板));
    }

    [Fact]
    public void The_assist_button_says_it_is_not_open_yet()
    {
        打开();
        点("助阵上阵");
        Assert.Contains("暂未解锁该功能", _s.提示);
    }

    /// <summary>
    /// 页签 is the name of the method to call and 页 the page number it must set. Pages count from 0,
    /// so 弟子1 gives 0 and 弟子8 gives 7, with the other pages following from 8.
    /// </summary>
    [Theory]
    [InlineData("弟子1", 0)]
    [InlineData("弟子8", 7)]
    [InlineData("阵容总览", 8)]
    [InlineData("七星阵阳", 9)]
    [InlineData("七星阵阴", 10)]
    [InlineData("宝阁", 11)]
    [InlineData("武道", 12)]
    [InlineData("摆阵图", 13)]
    public void The_page_indicator_reads_its_page_and_logs_the_chosen_tab(string 页签, int 页)
    {
        var o = _s.Host.Scene.Create("页码");
        var 字 = o.AddComponent<Text>();
        var 页码 = o.AddComponent<头像点击C>();
        // The label has to be assigned before the step below, after which it already reads page 0.
        页码.pageNumber = 字;
        _s.Host.Step();
        Assert.Equal("当前页码：0", 字.Value);
        页码.pageChanged(5);
        Assert.Equal("当前页码：5", 字.Value);

        // Found by name at run time: renaming one of these public methods breaks the test only
        // when it runs, not when it is built.
        typeof(头像点击C).GetMethod(页签)!.Invoke(页码, null);
        Assert.Equal(页, 页码.pageNum);
        // Capture starts after the tab was chosen, so the expected line must come from onClick.
        using var 日志 = LogCapture.本宿主();
        页码.onClick();
        Assert.Contains("pageNum" + 页, 日志.Lines.Select(l => l.Message));
    }
}
