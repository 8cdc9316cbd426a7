/*
 * Drives the roster, recruit list and detail panel with simulated clicks, then checks the visible
 * text, the toasts, the client's store and, in places, what the server kept. xUnit builds a new
 * instance of the class for each test, so every test gets its own scene in `_s`, released by
 * Dispose. Most tests open the roster first and reach other screens through a row's buttons. A
 * test that changes the database with SQL reads the data back into the client before opening the
 * screen that depends on it, otherwise the screen would work from old values.
 */
using Client.Disciples;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Tests.Disciples;

/// <summary>The roster, the recruit list and the detail panel against the stand-in.</summary>
[并行安全]
public sealed class 弟子名册界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Row names count from 1 while the store's lists count from 0, so row i shows list entry i -
    /// 1. Only the roster keeps its list under 名册框; any other screen name is looked up under 魂魄框.
    /// </summary>
    private GameObject 行(string 界面, string 列表, int i) =>
        _s.界面(界面).Get($"{(界面 == "弟子" ? "名册框" : "魂魄框")}/{列表}/视口/内容/行{i}");

    [Fact]
    public void The_roster_shows_the_grade_counts_rows_and_the_recruit_dot()
    {
        var 名册 = _s.打开名册();
        Assert.Equal(("(2)", "(2)", "(2)"), (_s.字("T甲弟子数量"), _s.字("T乙弟子数量"), _s.字("T丙弟子数量")));

        // Each count lies wholly inside its tab, clear of the tab's name beside it.
        _s.Host.Step(12);
        foreach (var 级 in new[] { "甲", "乙", "丙" })
        {
            var 数 = _s.Host.Get("T" + 级 + "弟子数量");
            var 签 = 数.Parent!;
            // The count label is a child of its tab, and the tab's first child is the name label,
            // so both comparisons use world rectangles rather than local ones.
            var (r, t, 名) = (数.Transform.WorldRect, 签.Transform.WorldRect, 签.GetChild(0).Transform.WorldRect);
            Assert.True(r.X >= t.X && r.XMax <= t.XMax && r.Y >= t.Y && r.YMax <= t.YMax, $"{级}: {r} outside its tab {t}");
            Assert.False(r.Overlaps(名), $"{级}: {r} over the name {名}");
        }
        Assert.True(名册.招募红点状态);
        // The dot is the recruit button's second child. It is checked beside the flag, because the
        // flag alone would not prove that anything is drawn.
        Assert.True(_s.界面("弟子").Get("弟子招募").GetChild(1).ActiveSelf);
        var 名字 = _s.Host.VisibleTexts(_s.界面("弟子"));
        Assert.Contains(_s.Host.VisibleTexts(行("弟子", "弟子列表", 1)), t => t.Contains(GameConfig.get弟子元Data(弟子界面测试场景.店.甲弟子列表[0].唯一ID).名字));
        Assert.NotEmpty(名字);
    }

    [Fact]
    public void Each_roster_row_shows_its_disciples_painted_portrait_on_its_grade_frame()
    {
        _s.打开名册();
        for (var i = 0; i < 2; i++)
        {
            var id = 弟子界面测试场景.店.甲弟子列表[i].唯一ID;
            var 框 = 行("弟子", "弟子列表", i + 1).Get("头像框");
            // Assert.Same compares references, so this also relies on the portrait lookup
            // returning one shared sprite for the same id and size.
            Assert.Same(Client.Framework.Kit.头像.弟子(id, 120), 框.Get("头像").GetComponent<Engine.UI.Image>()!.Sprite);
            Assert.Same(SpriteLibrary.QualityFrame(0), 框.Get("品质框").GetComponent<Engine.UI.Image>()!.Sprite);
        }
    }

    [Fact]
    public void The_action_panels_buttons_close_up_where_one_not_open_yet_is_hidden()
    {
        // Level 5 is below the level 12 that breakthrough needs, so at least one button must be
        // hidden. The next line brings the new level into the client before the roster opens.
        _s.执行("UPDATE player_resources SET level = 5 WHERE account_id = $a;", ("$a", (object)弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        _s.打开名册();
        _s.Host.Click(行("弟子", "弟子列表", 1).Get("操作0"));
        _s.Host.Step(12);
        Assert.False(_s.显示着("弟子突破")); // opens at level 12

        // The shown buttons stand one under another at one even step, with no empty slot between.
        var 钮 = new[] { "弟子培养", "打开弟子经脉", "弟子突破", "弟子传功", "弟子武学", "弟子指点" }
            .Where(_s.显示着).Select(n => _s.Host.Get(n).Transform.WorldRect).ToList();
        // Three buttons give at least two gaps, the fewest with which an uneven step could show up
        // at all.
        Assert.True(钮.Count >= 3, string.Join(",", 钮));
        // Y grows upward, so upper minus lower gives a positive step. A hidden button that still
        // kept its slot would make one gap about twice the others.
        var 步 = 钮.Zip(钮.Skip(1), (a, b) => a.Y - b.Y).ToList();
        Assert.All(步, d => Assert.Equal(步[0], d, 1));
        Assert.InRange(步[0], 80, 120);
    }

    [Fact]
    public void Switching_tabs_shows_that_grade_and_the_current_tab_changes_nothing_but_the_selection()
    {
        var 名册 = _s.打开名册();
        _s.Host.Click(行("弟子", "弟子列表", 2).Get("操作0"));
        // Despite its name, the roster's 列表选中唯一ID holds the zero-based row here: clicking row 2
        // gives 1, not a disciple id.
        Assert.Equal(1, 名册.列表选中唯一ID);
        Assert.True(_s.显示着("操作面板"));
        _s.Host.Click("关闭操作面板");

        _s.Host.Click("查看甲");
        // Clicking the tab already chosen keeps grade 0 and list source 3001 and only resets the
        // selection to -1, which means no row.
        Assert.Equal((0, -1, 3001), (名册.上次选中的筛选是, 名册.列表选中唯一ID, 名册.弟子列表数据源));

        _s.Host.Click("查看丙");
        // The list source follows the grade index: 0 gives 3001, 1 gives 3002 and 2 gives 3003.
        Assert.Equal((2, 3003), (名册.上次选中的筛选是, 名册.弟子列表数据源));
        var 丙名 = GameConfig.get弟子元Data(弟子界面测试场景.店.丙弟子列表[0].唯一ID).名字;
        Assert.Contains(_s.Host.VisibleTexts(行("弟子", "弟子列表", 1)), t => t.Contains(丙名));
        Assert.Equal(["查看丙"], 选中的页签("弟子"));
    }

    [Fact]
    public void A_reshown_roster_keeps_its_grade_tab_marked_and_listed()
    {
        _s.打开名册();
        _s.Host.Click("查看乙");
        // Hiding every screen and showing the roster again must keep the grade index, the list
        // source and the marked tab in agreement; a reset of just one would mark one grade and
        // list another.
        _s.管理器.关闭所有UI();
        _s.Host.Step();
        Assert.False(_s.界面("弟子").ActiveSelf);

        var 名册 = _s.打开名册();
        Assert.Equal((1, 3002), (名册.上次选中的筛选是, 名册.弟子列表数据源));
        Assert.Equal(["查看乙"], 选中的页签("弟子"));
        var 乙名 = GameConfig.get弟子元Data(弟子界面测试场景.店.乙弟子列表[0].唯一ID).名字;
        Assert.Contains(_s.Host.VisibleTexts(行("弟子", "弟子列表", 1)), t => t.Contains(乙名));
    }

    [Theory]
    [InlineData("弟子传功", "查看丙")]
    [InlineData("指点", "查看乙")]
    public void The_pickers_grade_tabs_mark_the_chosen_one(string 界面名, string 页签)
    {
        if (界面名 == "弟子传功")
        {
            // the pass-on opens at sect level 16
            _s.执行("UPDATE player_resources SET level = 20;");
            _s.重新读取();
            // The pass-on screen needs a disciple, so it is reached through the roster, and its
            // picker appears only after the next click. The 指点 screen opens directly through the
            // manager.
            _s.经名册打开(0, 0, 界面名);
            _s.Host.Click("选择传功弟子");
        }
        else
        {
            _s.管理器.OpenUI(界面名);
            _s.Host.Step();
        }

        Assert.Equal(["查看甲"], 选中的页签(界面名));
        // The tab is looked up inside this screen's own bar because the roster has tabs with the
        // same names, and a click by bare name could land on one of those.
        _s.Host.Click(_s.界面(界面名).FindDeep("页签栏")!.Get(页签));
        Assert.Equal([页签], 选中的页签(界面名));
    }

    /// <summary>The tabs of a screen's tab bar that wear the chosen-tab picture.</summary>
    private List<string> 选中的页签(string 界面名) =>
        [.. _s.界面(界面名).FindDeep("页签栏")!.Children
            .Where(t => t.GetComponent<Engine.UI.Image>()!.Sprite == Client.Framework.Kit.界面图集.页签选中)
            .Select(t => t.Name)];

    [Fact]
    public void The_detail_panel_shows_the_record_and_answers_a_disciple_without_bonds()
    {
        _s.打开名册();
        _s.Host.Click("查看丙");
        var 丙 = 弟子界面测试场景.店.丙弟子列表[0];
        _s.Host.Click(行("弟子", "弟子列表", 1).Get("操作1"));
        var 详情 = 弟子详情C.instance!;
        Assert.Same(丙, 详情.弟子_);
        // On the detail panel this member holds the disciple's id, unlike the roster's member of
        // the same name, which holds a row index.
        Assert.Equal(丙.唯一ID, 详情.列表选中唯一ID);
        Assert.Equal("0重", _s.字("T经脉"));
        Assert.Equal(丙.基础攻.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.字("面板攻击"));
        Assert.Equal(GameConfig.get弟子元Data(丙.唯一ID).弟子介绍, _s.字("T人物介绍"));
        // Checks the test's own premise: the no-bonds label means something only if the
        // configuration really has no bonds for this disciple.
        Assert.False(GameConfig.弟子_缘分config.ContainsKey(丙.唯一ID));
        Assert.True(_s.显示着("T无缘分"));

        _s.Host.Click("缘分详情");
        Assert.Contains("弟子缘分暂未开放", _s.提示);
        Assert.False(详情.面板容器!["缘分详情"].ActiveSelf);
        _s.Host.Click("关闭弟子详情按钮");
        Assert.False(_s.界面("弟子详情面板").ActiveSelf);
    }

    /// <summary>
    /// Only the top grade (page 0) may take pills. The other two pages must stop with a toast that
    /// names their grade, and the pill screen must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_detail_panel_gives_its_disciple_a_pill_and_the_server_books_it(int 页, bool 能服)
    {
        var d = 页 switch { 0 => 弟子界面测试场景.店.甲弟子列表[0], 1 => 弟子界面测试场景.店.乙弟子列表[0], _ => 弟子界面测试场景.店.丙弟子列表[0] };
        // Sets the stock to exactly 3 whether or not a row exists, so that one pill taken must
        // leave 2.
        _s.执行("INSERT INTO pill_stock (account_id, pill_id, count) VALUES ($a, 101, 3) ON CONFLICT DO UPDATE SET count = 3;",
            ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取丹药库存());
        _s.打开名册();
        _s.Host.Click("查看" + "甲乙丙"[页]);
        _s.Host.Click(行("弟子", "弟子列表", 1).Get("操作1"));
        _s.Host.Click("弟子服丹按钮");
        _s.Host.Step(2);

        Assert.Equal(能服, _s.显示着("弟子服丹"));
        if (!能服)
        {
            // Page 1 picks 乙 and page 2 picks 丙; page 0 never gets here, so the index cannot fall
            // to -1.
            Assert.Contains("乙丙"[页 - 1] + "弟子无法进行服丹!", _s.提示);
            return;
        }

        Assert.Same(d, _s.界面("弟子服丹").GetComponent<Client.Arts.服丹C>()!.data);
        // The pill's row is found by its displayed name, so the test does not depend on the order
        // of the rows.
        var 行丹 = _s.界面("弟子服丹").FindDeep("攻击面板")!.Children.First(r => r.Get<Engine.UI.Text>("丹药名字").Value == "小还丹");
        _s.Host.Click(行丹.Get("服丹按钮"));
        Assert.Equal(2, 资源管理器.instance.丹药库存["101"]);
        Assert.Equal(1, d.服丹字典["101"]);
        Assert.Contains(d.弟子名字 + "服下丹药", _s.提示);
        Assert.Equal("服丹加成: 攻击+100", _s.字("弟子详情面板/卡/T服丹加成")); // the detail beneath, at once
    }

    [Fact]
    public void The_detail_panel_opens_the_talent_art_comprehension_for_its_disciple()
    {
        _s.打开名册();
        var d = 弟子界面测试场景.店.甲弟子列表[0];
        _s.Host.Click(行("弟子", "弟子列表", 1).Get("操作1"));
        _s.Host.Click("参悟天赋武功按钮");
        _s.Host.Step(2);
        Assert.True(_s.显示着("武功参悟"));
        var 参悟 = _s.界面("武功参悟").GetComponent<Client.Arts.Screens.参悟C>()!;
        Assert.True(参悟.天赋武功参悟);
        Assert.Equal(d.唯一ID, 参悟.弟子id);
    }

    [Fact]
    public void The_bond_page_lists_a_top_grade_disciples_bonds()
    {
        _s.打开名册();
        // FindIndex gives -1 when no disciple matches, so the next assertion fails clearly instead
        // of the list being indexed with -1. Adding 1 later turns the index into a row number.
        var 有缘 = 弟子界面测试场景.店.甲弟子列表.FindIndex(d => GameConfig.弟子_缘分config.ContainsKey(d.唯一ID));
        Assert.True(有缘 >= 0);
        var d = 弟子界面测试场景.店.甲弟子列表[有缘];
        _s.Host.Click(行("弟子", "弟子列表", 有缘 + 1).Get("操作1"));
        var 键 = GameConfig.弟子_缘分config[d.唯一ID].缘分ID[0];
        Assert.Equal(GameConfig.缘分config[键].缘分名字, _s.字("缘分1"));
        _s.Host.Click("缘分详情");
        // The title uses the name without colour markup, so the plain property is compared, not
        // 弟子名字.
        Assert.Equal(d.弟子名字_无颜色 + "的缘分", _s.字("缘分标题"));
        Assert.StartsWith("【" + GameConfig.缘分config[键].缘分名字 + "】:", _s.字("缘分描述1"));
        _s.Host.Click("关闭缘分详情");
        _s.Host.Click("查看缘分说明按钮");
        Assert.True(_s.显示着("缘分说明详情"));
        _s.Host.Click("关闭缘分说明详情按钮");
        Assert.False(_s.显示着("缘分说明详情"));
    }

    [Fact]
    public void Recruiting_from_souls_adds_the_disciple_keeps_it_on_the_server_and_puts_out_the_dot()
    {
        var 名册 = _s.打开名册();
        _s.Host.Click("弟子招募");
        Assert.True(_s.界面("弟子").ActiveSelf);
        var 魂 = 弟子界面测试场景.店.弟子魂魄列表;
        for (var i = 0; i < 魂.Count; i++)
        {
            if (魂[i].招募按钮开关)
            {
                _s.Host.Click(行("弟子招募", "弟子魂魄列表", i + 1).Get("点击招募按钮"));
                // Recruiting changes the soul list, so the walk starts again; -1 becomes 0 after
                // the loop's increment. It ends once no stack has its recruit switch on, so a
                // recruit that left its own switch on would loop forever.
                i = -1;
            }
        }

        // The two recruits are one 甲 and one 乙: each grade starts with 2 disciples, and both lists
        // hold 3 after the data is read back below.
        Assert.Equal(2, _s.提示.Count(t => t == "招募成功!"));
        _s.Host.Click(_s.界面("弟子招募").Get("标题栏/关闭按钮"));
        Assert.False(名册.招募红点状态);
        Assert.False(_s.界面("弟子").Get("弟子招募").GetChild(1).ActiveSelf);
        Assert.Equal("(3)", _s.字("T甲弟子数量"));

        _s.重新读取();
        Assert.Equal(3, 弟子界面测试场景.店.甲弟子列表.Count);
        Assert.Equal(3, 弟子界面测试场景.店.乙弟子列表.Count);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_top_grade_stack_lights_the_dot_only_at_thirty(int 数量, bool 亮)
    {
        var 名册 = _s.打开名册();
        // Only the client's list is replaced, so the dot is worked out from these two stacks
        // alone. With 29 souls it must stay dark even though the owned disciple's stack holds 99.
        弟子界面测试场景.店.弟子魂魄列表.Clear();
        // An owned disciple's stack first: it must not end the walk.
        弟子界面测试场景.店.弟子魂魄列表.Add(new 弟子魂魄newData(弟子界面测试场景.店.甲弟子列表[0].唯一ID, 99));
        弟子界面测试场景.店.弟子魂魄列表.Add(new 弟子魂魄newData(1002, 数量));
        名册.刷新招募红点();
        Assert.Equal(亮, 名册.招募红点状态);
    }
}
