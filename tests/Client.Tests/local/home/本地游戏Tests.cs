/*
 * Plays the local game headless, from creating the leader and sect through the home page,
 * developer keys, stamina recovery and hints to saving and loading, and checks how local screens
 * open by name. The scene helper prepares a host with its own log capture, clock, seed, folder and
 * settings before it builds the game, because the game reads them from its first frame. Tests then
 * drive controls, step the host so that the labels catch up, and read either the labels or the
 * stores. Restart tests run two scenes one after the other over one folder.
 */
using System.Text.Json.Nodes;
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Disciples;
using Client.Local.Holdings;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Player;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>A headless local game, as --local builds it; saving only when asked.</summary>
internal sealed class 本地测试场景 : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so the host exists before anything in the constructor asks
    /// for the current one.
    /// </summary>
    public readonly EngineHost Host = new();
    public readonly 首页C 首页;
    public readonly LogCapture 日志;
    /// <summary>
    /// Set only when the caller passes no folder, which is how Dispose knows whether the folder is
    /// its own to remove.
    /// </summary>
    private readonly 测试目录? _自带目录;

    /// <param name="选项">What the game is started with.</param>
    /// <param name="目录">Where the game keeps its files (null: a folder of its own, removed with the scene).</param>
    /// <param name="时钟">The device clock of this host from its first read (null: the real one).</param>
    /// <param name="种子">The seed of this host's random source, set before the game is built.</param>
    public 本地测试场景(本地选项? 选项 = null, 测试目录? 目录 = null, Func<DateTime>? 时钟 = null, int? 种子 = null)
    {
        // The host first (the field above): the log capture, clock, seed, folder and settings store are its own.
        日志 = LogCapture.本宿主();
        if (时钟 != null)
        {
            设备时钟.设置时钟(时钟);
        }

        if (种子 is { } n)
        {
            普通随机.设置种子(n);
        }

        // Assigns both names when no folder was given; a given folder leaves the field null and so
        // outlives the scene for a restart.
        目录 ??= _自带目录 = new 测试目录();
        目录.用于当前宿主();
        // Every scene starts with an empty settings store, so a restart test carries over only
        // what the save file holds.
        设置存储.当前 = new 内存设置存储();
        首页 = 本地场景.搭建(Host.Scene, 选项 ?? new 本地选项());
        // Lets the new page start and draw its labels, so that tests may read them straight after
        // construction.
        Host.Step(2);
    }

    /// <summary>
    /// Valid only after the constructor has built the scene; the same goes for the panel below.
    /// </summary>
    public UIManager 管理器 => UIManager.instance!;

    public 主角选择面板C 面板 => 主角选择面板C.instance!;

    public IReadOnlyList<string> 提示 => 管理器.已显示提示;

    /// <summary>
    /// Gives the text as set, not as drawn. A test about shortening or fitting has to read
    /// VisibleText instead.
    /// </summary>
    public string 文字(string 名字) => Host.Scene.Find("本地首页")!.FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>Makes the leader and the sect through the panel's controls.</summary>
    public void 开宗立派(string 主角 = "李逍遥", string 门派 = "青云门")
    {
        // The order matters: the leader step must pass before the sect step shows. Nothing here
        // checks the outcome, so a refused name simply leaves the panel open, which the sect name
        // test relies on.
        面板.btn选择男女[0].OnClick.Invoke();
        面板.btn擅长选择[1].OnClick.Invoke();
        面板.inputField_主角名!.Text = 主角;
        面板.点击确定创建主角();
        面板.inputField_门派名!.Text = 门派;
        面板.门派名点击确定();
        Host.Step();
    }

    /// <summary>The game's host goes, and with it everything it kept; the folder goes too unless the test gave it.</summary>
    public void Dispose()
    {
        日志.Dispose();
        // The host closes while its folder still exists; the folder is removed last.
        Host.Dispose();
        _自带目录?.Dispose();
    }
}

/// <summary>Local play end to end on a fake clock: the way in, the home page, the leader panel, the keys and the save.</summary>
[并行安全]
public sealed class 本地游戏Tests
{
    [Fact]
    public void A_new_local_game_shows_the_leader_panel_over_its_starting_resources_and_sends_nothing()
    {
        using var s = new 本地测试场景();

        Assert.True(s.面板.GameObject.ActiveInHierarchy);
        Assert.Equal(("等级:1", "体力:30/30", "元气:12/12", "灵石:300", "灵玉:300", "玄石:2000"),
            (s.文字("TEXT等级"), s.文字("TEXT体力"), s.文字("TEXT元气"), s.文字("TEXT元宝"), s.文字("TEXT金叶子"), s.文字("TEXT银两")));
        // With both pools full there is nothing to wait for, so the countdowns stand at zero.
        Assert.Equal(("单次体力:00:00:00", "总元气:00:00:00"), (s.文字("TEXT体力倒计时"), s.文字("TEXT总元气倒计时")));

        s.开宗立派();
        var 已开 = 0;
        foreach (var 项 in 主页管理器.主页按钮数据表)
        {
            s.Host.Click(s.Host.Scene.Find("本地首页")!.FindDeep(项.界面名)!);

            // A built local page covers the home page: close it before the next button.
            if (s.管理器.UI已打开字典.GetValueOrDefault(项.界面名) is { ActiveInHierarchy: true } 页)
            {
                // Closed through the screen's own interface, as a player would, and counted so
                // that the toasts can be reckoned below.
                页.GetComponent<IUIBase>()!.CloseUI();
                已开++;
            }
        }

        // Over a minute of play: nothing of the scene asks a server for anything.
        s.Host.Step(60 * 65);
        // Each of the seven buttons either opens a page or gives the not-open line, so a button
        // that does neither, or both, breaks the sum.
        Assert.Equal(7 - 已开, s.提示.Count(t => t == UIManager.未开放提示));
        Assert.DoesNotContain(s.日志.Errors, e => e.Contains("请求"));
        Assert.False(s.管理器.UI已打开字典.ContainsKey("阵容"));
    }

    /// <summary>
    /// Two ways of fitting are covered: ten million stays in full at size 24 instead of 26, while
    /// 123,456,789,012 is written in units of a hundred million, 1234.568 rounded to 1234.6亿.
    /// </summary>
    [Theory]
    [InlineData(2000, "玄石:2000", 26)]
    [InlineData(10_000_000, "玄石:10000000", 24)]
    [InlineData(123_456_789_012, "玄石:1234.6亿", 24)]
    public void A_large_count_of_the_header_stays_on_one_line_inside_its_pill(long 玄石, string 显示, float 字号)
    {
        using var s = new 本地测试场景();
        s.开宗立派();
        资源管理器.instance.银两 = 玄石;
        s.首页.刷新玩家信息();
        s.Host.Step();

        var 标签 = s.Host.Scene.Find("本地首页")!.FindDeep("TEXT银两")!.GetComponent<Text>()!;
        Assert.Equal((显示, 字号), (标签.VisibleText, 标签.FontSize));
        // The size alone proves little, so the measured text must also fit inside its box in both
        // directions.
        Assert.True(标签.PreferredWidth <= 标签.Transform.Size.X, 标签.PreferredWidth + " > " + 标签.Transform.Size.X);
        Assert.True(标签.PreferredHeight <= 标签.Transform.Size.Y);
    }

    [Fact]
    public void The_header_follows_the_store_whoever_changes_it()
    {
        using var s = new 本地测试场景();
        s.开宗立派();

        // Written straight into the store, as a screen's rule may, with no event posted.
        资源管理器.instance.银两 = 46_000;
        资源管理器.instance.元宝 = 114;
        资源管理器.instance.体力 = 7;
        // One frame is enough: the header compares itself with the store as it runs and does not
        // wait for a change event.
        s.Host.Step();

        Assert.Equal(("玄石:46000", "灵石:114", "体力:7/30"), (s.文字("TEXT银两"), s.文字("TEXT元宝"), s.文字("TEXT体力")));
    }

    /// <summary>
    /// -1 means the choice is left unmade. The checks run gender, skill, empty name, then
    /// characters, and the second row, with everything missing, must report gender only. Spaces
    /// around a name are trimmed, but one inside it is refused.
    /// </summary>
    public static TheoryData<int, int, string, string?> 主角检查() => new()
    {
        { -1, 1, "李逍遥", "请选择性别" },
        { -1, -1, "", "请选择性别" },
        { 0, -1, "李逍遥", "请选择擅长武功" },
        { 1, 2, "", "请输入主角名字" },
        { 1, 2, "   ", "请输入主角名字" },
        { 1, 2, "Li", "主角名字只能使用汉字" },
        { 1, 2, "李 逍遥", "主角名字只能使用汉字" },
        { 0, 4, " 李逍遥 ", null },
    };

    [Theory]
    [MemberData(nameof(主角检查))]
    public void The_leader_step_refuses_in_its_order_and_takes_a_trimmed_name(int 性别, int 擅长, string 名字, string? 提示)
    {
        using var s = new 本地测试场景();
        var 面板 = s.面板;
        if (性别 >= 0)
        {
            面板.btn选择男女[性别].OnClick.Invoke();
        }

        if (擅长 >= 0)
        {
            面板.btn擅长选择[擅长].OnClick.Invoke();
        }

        面板.inputField_主角名!.Text = 名字;
        面板.点击确定创建主角();

        // The sect step becoming active is the sign that the leader was accepted.
        var 门派步 = 面板.创建门派obj!.ActiveSelf;
        if (提示 is null)
        {
            Assert.True(门派步);
            Assert.Equal("李逍遥", 本地存档.主角!.名字);
            Assert.Contains(面板.当前武功id, 面板.擅长武功id);
            Assert.Empty(s.提示);
        }
        else
        {
            Assert.False(门派步);
            // One press gives one message, even when several things are wrong.
            Assert.Equal(提示, Assert.Single(s.提示));
        }
    }

    [Theory]
    [InlineData("", 名字规则.结果.空)]
    [InlineData("   ", 名字规则.结果.空)]
    [InlineData("青云 门", 名字规则.结果.非汉字)]
    [InlineData("&lt;", 名字规则.结果.非汉字)]
    [InlineData("青云门", 名字规则.结果.合法)]
    public void Names_follow_the_sect_name_rules_after_trimming(string 输入, 名字规则.结果 结果)
    {
        // The check does not trim by itself in this use: the text goes through 整理 first, which
        // turns three spaces into an empty name.
        Assert.Equal(结果, 名字规则.检查(名字规则.整理(输入)));
        // The limit lies between 85 and 86 characters.
        Assert.Equal(名字规则.结果.过长, 名字规则.检查(new string('侠', 86)));
        Assert.Equal(名字规则.结果.合法, 名字规则.检查(new string('侠', 85)));
    }

    [Theory]
    [InlineData("", "请输入门派名")]
    [InlineData("Qing云", "门派名只能使用汉字")]
    [InlineData("<b>青</b>", "门派名只能使用汉字")]
    [InlineData(" 青云门 ", null)]
    public void The_sect_name_follows_the_sect_name_rules_and_the_home_page_shows_it(string 门派, string? 提示)
    {
        using var s = new 本地测试场景();
        // Set after the scene is built but before the sect is founded, since the founding moment
        // is what gets stored as 建号时间.
        设备时钟.设置时钟(() => new DateTime(2026, 5, 1, 9, 0, 0));

        s.开宗立派(门派: 门派);

        if (提示 is null)
        {
            Assert.False(s.面板.GameObject.ActiveSelf);
            Assert.Equal("青云门", s.文字("TEXT门派名"));
            Assert.Equal(new DateTime(2026, 5, 1, 9, 0, 0), 资源管理器.instance.建号时间);
        }
        else
        {
            Assert.True(s.面板.GameObject.ActiveSelf);
            Assert.Equal(提示, s.提示[^1]);
            // A refused name must not reach the store, not even for the time the panel stays open.
            Assert.Equal(string.Empty, 资源管理器.instance.门派名字);
        }
    }

    /// <summary>
    /// The width is divided and rounded down: 1081 / 2 = 540.5 gives 540, and 720 / 7 = 102.86
    /// gives 102, so the cells never add up to more than the row. A count of zero gives width 0
    /// instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(1080, 2, 540)]
    [InlineData(1080, 3, 360)]
    [InlineData(1081, 2, 540)]
    [InlineData(720, 7, 102)]
    [InlineData(720, 0, 0)]
    public void Bottom_cells_share_the_width_in_whole_units_and_are_150_high(float 宽, int 个数, float 格宽)
    {
        Assert.Equal(new System.Numerics.Vector2(格宽, 150), 首页C.底部格子(宽, 个数));
    }

    [Fact]
    public void The_bottom_row_holds_the_seven_home_buttons_across_the_page()
    {
        using var s = new 本地测试场景();
        var 底 = s.Host.Scene.Find("本地首页")!.FindDeep("首页底部按钮")!;

        Assert.Equal(主页管理器.主页按钮数据表.Select(b => b.界面名), 底.Children.Select(c => c.Name));
        // Uses the row's real width, which ties the layout on screen to the rule tested above.
        Assert.Equal(首页C.底部格子(底.Transform.Rect.Width, 7), 底.GetComponent<GridLayoutGroup>()!.CellSize);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], GameMainData.instance!.通过ID获取数据("主页按钮列表")!.Select(r => r.id));
    }

    [Fact]
    public void The_developer_keys_act_only_with_the_switch_and_never_in_a_text_field()
    {
        // Without the switch the same keys must change nothing: stamina stays at 30 and no souls
        // appear.
        using (var s = new 本地测试场景())
        {
            s.开宗立派();
            s.Host.PressKey(Key.T);
            s.Host.PressKey(Key.Keypad8);
            Assert.Equal((30, 0), (资源管理器.instance.体力, 弟子Model.instance.弟子魂魄List.Count));
        }

        using (var s = new 本地测试场景(new 本地选项(开发键: true)))
        {
            // Clicking the field gives it the focus, so T is typing here and must not spend
            // stamina.
            s.Host.Click(s.面板.inputField_主角名!.GameObject);
            s.Host.PressKey(Key.T);
            Assert.Equal(30, 资源管理器.instance.体力);

            s.开宗立派();
            // Drops the focus left on a control, or the keys below would still be taken as typing.
            EventSystem.Current!.SetSelectedGameObject(null);
            s.Host.PressKey(Key.T);
            s.Host.PressKey(Key.Keypad8);
            s.Host.PressKey(Key.D2);
            // Spending a point also queues the moment it comes back, so the two numbers must move
            // together.
            Assert.Equal((29, 1), (资源管理器.instance.体力, 资源管理器.instance.time使用体力.Count));
            Assert.Equal("体力:29/30", s.文字("TEXT体力"));
            Assert.Equal([(1000, 10), (1001, 20)], 弟子Model.instance.弟子魂魄List.Select(x => (x.id, x.魂魄数)));

            // The souls are of real disciples: a few presses gather enough to recruit one.
            s.Host.PressKey(Key.Keypad8);
            s.Host.PressKey(Key.Keypad8);
            Assert.True(弟子管理器.返回是否可招募(1000));
        }
    }

    [Fact]
    public void Spent_stamina_comes_back_one_point_a_period_on_the_device_clock()
    {
        var t0 = new DateTime(2026, 5, 1, 9, 0, 0);
        // The clock below reads this variable on each call, so assigning to it moves the game's
        // time.
        var 现在 = t0;
        using var s = new 本地测试场景(new 本地选项(开发键: true), 时钟: () => 现在);
        s.开宗立派();

        s.Host.PressKey(Key.T);
        s.Host.PressKey(Key.T);
        // Points come back one after another: the second is due 1800 seconds after the first, not
        // 1800 seconds after it was spent.
        Assert.Equal([t0.AddSeconds(1800), t0.AddSeconds(3600)], 资源管理器.instance.time使用体力);
        // More than a second of frames passes while the device clock stands still, and the
        // countdown must not move, since it follows the clock and not the frames.
        s.Host.Step(70);
        Assert.Equal(("单次体力:00:30:00", "总体力:01:00:00"), (s.文字("TEXT体力倒计时"), s.文字("TEXT总体力倒计时")));

        资源管理器.instance.元气 = 11;
        // Writing the pool directly leaves its recovery times out of step; this call queues one
        // for the missing point.
        本地资源.对齐恢复表();
        s.Host.Step();
        Assert.Equal("单次元气:00:30:00", s.文字("TEXT元气倒计时"));
        现在 = t0.AddSeconds(1);
        s.Host.Step();
        Assert.Equal("总元气:00:29:59", s.文字("TEXT总元气倒计时"));

        // Exactly at the due moment counts as due. One stamina point and the missing 元气 return,
        // while the second stamina point waits until 3600.
        现在 = t0.AddSeconds(1800);
        s.Host.Step();
        Assert.Equal((29, 12), (资源管理器.instance.体力, 资源管理器.instance.元气));
        // Far past the last due time, the pool stops at its maximum of 30 and the queue is empty.
        现在 = t0.AddSeconds(7200);
        s.Host.Step();
        Assert.Equal((30, 0), (资源管理器.instance.体力, 资源管理器.instance.time使用体力.Count));
    }

    [Fact]
    public void The_marquee_shows_the_local_hints_in_order_then_starts_again_and_moves_at_270_a_second()
    {
        using var s = new 本地测试场景();
        var 灯 = s.Host.Scene.Find("本地首页")!.FindDeep("走马灯")!.GetComponent<走马灯UIBase>()!;
        var 全部 = 走马灯UIBase.本地提示.Split('^');
        Assert.Equal(6, 全部.Length);
        Assert.DoesNotContain(全部, t => t.Contains("7777") || t.Contains("qqqq"));

        var 见 = new List<string>();
        // Seven calls for six hints, so the last one shows whether the list begins again.
        for (var i = 0; i < 7; i++)
        {
            灯.走马灯展示();
            见.Add(灯.走马灯内容!.Value);
        }

        Assert.Equal([.. 全部, 全部[0]], 见);
        var x0 = 灯.curX;
        // 30 frames are half a second, and 270 × 0.5 = 135 units to the left.
        s.Host.Step(30);
        Assert.Equal(x0 - 135f, 灯.curX, 1);
    }

    [Fact]
    public void Recruits_training_pills_and_the_lineup_are_there_after_a_restart()
    {
        using var 目录 = new 测试目录();
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录))
        {
            s.开宗立派();
            // Recruiting costs 30 souls, so 35 leave the 5 that must be found after the restart.
            弟子Model.instance.add弟子魂魄(1001, 35);
            Assert.True(弟子管理器.弟子招募方法("1001"));
            弟子Model.instance.add弟子(1034);
            Assert.True(阵容Model.instance.上阵(1034, 1, 阵容Model.instance.后排阵容));
            Assert.True(阵容Model.instance.上阵(1001, 0, 阵容Model.instance.前排阵容));
            Client.Equipment.背包config.消耗培养丹(15);
            // Gives the game a frame after the last change before the scene closes; the next scene
            // can know it only from the folder.
            s.Host.Step();
        }

        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录))
        {
            Assert.Equal([1001, 1034], 弟子Model.instance.弟子List.Select(d => d.id));
            Assert.Equal(5, 弟子Model.instance.getId获取当前已有魂魄(1001).魂魄数);
            Assert.Equal(85, 资源管理器.instance.培养丹);
            Assert.Equal([1001, 1034], 阵容Model.instance.返回上阵弟子idList());
            // Placed at slot 1 of the back row, disciple 1034 fills cells 1 and 2, and the load
            // must restore both.
            Assert.Equal([-1, 1034, 1034, -1], 阵容Model.instance.后排阵容.Select(c => c.id));
            Assert.All(弟子Model.instance.弟子List, d => Assert.Equal(上阵情况.已上阵, d.上阵情况));
            // The bonds are there without any lineup action in this run, so loading has to work
            // them out as well.
            Assert.True(缘分Model.instance.dic阵容缘分.ContainsKey(1034));
        }
    }

    [Fact]
    public void A_local_game_continues_after_quitting_and_starting_again()
    {
        using var 目录 = new 测试目录();
        using (var s = new 本地测试场景(new 本地选项(存档: true, 开发键: true), 目录))
        {
            s.开宗立派();
            弟子Model.instance.add弟子(1021);
            // 250 points take the disciple from level 1 to level 3 with 50 left over, as the
            // second run checks.
            弟子Model.instance.add弟子经验值(1021, 250);
            弟子Model.instance.add弟子魂魄(1023, 12);
            s.Host.PressKey(Key.T);
            资源管理器.instance.消耗元宝(50);
            s.Host.Step();
        }

        // Started without the developer switch, which shows that the save does not depend on it.
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录))
        {
            // A saved sect means the leader panel must not ask again.
            Assert.False(s.面板.GameObject.ActiveSelf);
            Assert.Equal(("青云门", "体力:29/30", "灵石:250"), (s.文字("TEXT门派名"), s.文字("TEXT体力"), s.文字("TEXT元宝")));
            Assert.Single(资源管理器.instance.time使用体力);
            Assert.Single(资源管理器.instance.消费记录List);
            var d = Assert.Single(弟子Model.instance.弟子List);
            Assert.Equal((1021, 3, 50, 30), (d.id, d.等级, d.Now_经验, d.潜力值));
            Assert.Equal((1023, 12), (弟子Model.instance.弟子魂魄List[0].id, 弟子Model.instance.弟子魂魄List[0].魂魄数));
            Assert.Equal("李逍遥", 本地存档.主角!.名字);
            Assert.Empty(本地存档.受损分区);
        }
    }

    [Fact]
    public void A_damaged_section_starts_its_store_afresh_is_kept_aside_and_told_once_while_the_rest_loads()
    {
        using var 目录 = new 测试目录();
        // Counted beforehand so that the check below measures only the copy this load makes.
        var 之前 = Directory.GetFiles(目录.路径, "save.json.corrupt-*").Length;
        // Written inside the test's folder before the scene exists, because the game loads while
        // it is being built. The disciple section is a text where an object is expected, which
        // makes that section alone unreadable.
        目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "青云门", ["等级"] = 7, ["元宝"] = 88 },
            [本地存档.弟子分区] = "不是一份名册",
            [本地存档.主角分区] = new JsonObject { ["性别"] = 1, ["武功id"] = 2, ["名字"] = "林月如" },
        }));

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录);

        Assert.Equal(["弟子"], 本地存档.受损分区);
        Assert.Equal(("青云门", 7, 88), (资源管理器.instance.门派名字, 资源管理器.instance.等级, 资源管理器.instance.元宝));
        Assert.Empty(弟子Model.instance.弟子List);
        Assert.Equal("林月如", 本地存档.主角!.名字);
        Assert.Equal(之前 + 1, Directory.GetFiles(目录.路径, "save.json.corrupt-*").Length);
        var 告示 = s.管理器.提示版!;
        Assert.True(告示.ActiveSelf);
        Assert.Contains("损坏", 告示.FindDeep("提示内容")!.GetComponent<Text>()!.Value);
        告示.SetActive(false);

        // Hiding and showing the home page runs its showing steps again; the notice must stay
        // closed, as it is told once per load.
        s.首页.GameObject.SetActive(false);
        s.首页.GameObject.SetActive(true);
        s.Host.Step();
        Assert.False(告示.ActiveSelf);
    }

    [Fact]
    public void Values_out_of_range_are_dropped_or_clamped_and_the_rest_loads()
    {
        using var 目录 = new 测试目录();
        // Every section has the right shape and only the values are off: a name with markup,
        // negative amounts, a level too high, an unknown disciple, a repeated one and a negative
        // soul count.
        目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "<b>坏</b>", ["等级"] = -4, ["元宝"] = -100, ["体力"] = 10 },
            [本地存档.弟子分区] = new JsonObject
            {
                ["弟子"] = new JsonArray(
                    new JsonObject { ["id"] = 1021, ["等级"] = 999, ["经验"] = -5, ["潜力值"] = -9 },
                    new JsonObject { ["id"] = 5555, ["等级"] = 3 },
                    new JsonObject { ["id"] = 1021, ["等级"] = 4 }),
                ["魂魄"] = new JsonArray(
                    new JsonObject { ["id"] = 1023, ["魂魄数"] = -3 },
                    new JsonObject { ["id"] = 1038, ["魂魄数"] = 12 }),
            },
        }));

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录);

        // Bad values are mended one by one and do not mark their section as damaged.
        Assert.Empty(本地存档.受损分区);
        // The name is emptied, level -4 becomes 1 and -100 becomes 0. Stamina 10 is valid and
        // kept, and 20 recovery times are made for the points missing up to 30.
        Assert.Equal((string.Empty, 1, 0, 10, 20), (资源管理器.instance.门派名字, 资源管理器.instance.等级, 资源管理器.instance.元宝, 资源管理器.instance.体力, 资源管理器.instance.time使用体力.Count));
        var d = Assert.Single(弟子Model.instance.弟子List);
        // Level 999 is cut to 300. Of the two entries for 1021 the first wins, and the unknown
        // 5555 is dropped.
        Assert.Equal((1021, 300, 0, 0), (d.id, d.等级, d.Now_经验, d.潜力值));
        Assert.Equal([(1038, 12)], 弟子Model.instance.弟子魂魄List.Select(x => (x.id, x.魂魄数)));
        Assert.Contains(s.日志.Lines, l => l.Message.Contains("越界"));
    }

    [Fact]
    public void Without_saving_a_local_game_leaves_the_device_save_alone()
    {
        using var 目录 = new 测试目录();
        using (var s = new 本地测试场景(目录: 目录))
        {
            s.开宗立派();
            s.Host.Step();
        }

        // Looks inside the same folder the scene used, so a save written there in spite of the
        // option would be found.
        Assert.False(目录.在此(() => SaveFile.KeyExists(本地存档.键)));
    }
}

/// <summary>The local screen registry behind the screen manager's open-by-name.</summary>
[并行安全]
public sealed class 本地界面登记Tests : Client.Tests.Framework.框架测试场景
{
    public const string 路径 = "模块/测试/本地屏";
    public const string 名字 = "测试屏UI";

    public 本地界面登记Tests()
    {
        // The layout is registered under the path with its builder and script, and then the screen
        // name is pointed at that path and a layer. Opening by name needs both entries.
        界面布局注册表.登记(路径, 构建, typeof(测试本地屏));
        本地界面注册表.登记(名字, 路径, UI层级.顶部);
    }

    private static GameObject 构建()
    {
        var root = 界面搭建.全屏("本地屏");
        // The tag is what lets the screen's collecting step find this child, so its name turns up
        // as a key of Dic可操控文字.
        界面搭建.物体("字", root, UIBase.Tag可操控).加文本("屏");
        return root;
    }

    /// <summary>Records how it was opened.</summary>
    public sealed class 测试本地屏 : UIBase
    {
        /// <summary>
        /// Null stands for an opening without a text, which keeps it apart from one with an empty
        /// text.
        /// </summary>
        public readonly List<string?> 打开 = [];

        protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

        public override void OpenUI()
        {
            打开.Add(null);
            base.OpenUI();
        }

        public override void OpenUI(string info)
        {
            打开.Add(info);
            base.OpenUI(info);
        }
    }

    [Fact]
    public void A_name_the_module_table_lacks_opens_the_local_screen_once_on_its_layer_with_its_text_as_it_is()
    {
        管理器.OpenUI(名字);
        var 屏 = 管理器.UI已打开字典[名字];
        // Hidden, not destroyed: the next opening must show this same object again instead of
        // building another.
        屏.SetActive(false);
        管理器.OpenUI(名字, "1021");
        // A text that is no number must reach the screen unchanged, so nothing on the way may
        // parse it.
        管理器.OpenUI(名字, "不是数字");
        Host.Step();

        Assert.Same(屏, 管理器.UI已打开字典[名字]);
        Assert.True(屏.ActiveInHierarchy);
        Assert.Same(层(UI层级.顶部), 屏.Parent);
        Assert.Equal([null, "1021", "不是数字"], 屏.GetComponent<测试本地屏>()!.打开);
        Assert.Equal("字", Assert.Single(屏.GetComponent<测试本地屏>()!.Dic可操控文字.Keys));
        Assert.Empty(管理器.已显示提示);
    }

    /// <summary>
    /// Both modes answer alike, with one toast for each call and no entry left among the opened
    /// screens.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_other_name_toasts_that_it_is_not_open_and_never_throws(bool 本地)
    {
        管理器.本地优先 = 本地;

        管理器.OpenUI("没有这个界面UI");
        管理器.OpenUI("没有这个界面UI", "3");

        Assert.Equal([UIManager.未开放提示, UIManager.未开放提示], 管理器.已显示提示);
        Assert.False(管理器.UI已打开字典.ContainsKey("没有这个界面UI"));
    }

    [Fact]
    public void A_local_run_never_opens_a_server_backed_screen_by_its_module_name()
    {
        管理器.本地优先 = true;

        // In local mode the two module names are refused although the module table knows them,
        // while the registered local screen still opens. That explains two toasts for three calls.
        管理器.OpenUI("弟子");
        管理器.OpenUI("阵容", "1");
        管理器.OpenUI(名字);

        Assert.False(管理器.UI已打开字典.ContainsKey("弟子"));
        Assert.False(管理器.UI已打开字典.ContainsKey("阵容"));
        Assert.True(管理器.UI已打开字典.ContainsKey(名字));
        Assert.Equal([UIManager.未开放提示, UIManager.未开放提示], 管理器.已显示提示);
    }
}
