/*
 * Tests the behaviour that the screen base class gives its screens: binding child objects into
 * maps by kind, routing button clicks, gating modules by sect level, opening and hiding panels,
 * filling labels and refreshing red dots. Most tests open a test screen through 打开, then either
 * click through the host or call 点击按钮 directly. The outcome is read from the screen's maps and
 * click record, from the manager's dictionary of open screens and from its list of toasts. Level,
 * equipment and sign-in state live in singletons, so a test that depends on one sets it itself.
 */
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Framework.Kit;
using Client.Player;
using Client.Tables;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

[并行安全]
public class UI基类Tests : 框架测试场景
{
    private 测试界面C 打开(string 名字 = "测试背包")
    {
        // The manager files an open screen under its name, so a name it did not open throws at the
        // lookup below. The step gives the host one frame before the test looks at the screen.
        管理器.OpenUI(名字);
        Host.Step();
        return 管理器.UI已打开字典[名字].GetComponent<测试界面C>()!;
    }

    [Fact]
    public void Binding_fills_the_maps_by_tag_and_skips_the_UI不检查_subtree()
    {
        var c = 打开();

        // Both names belong to objects under UI不检查, whose subtree the binding skips; the names
        // checked next lie outside it and must be found.
        Assert.DoesNotContain("藏起的文本", c.文本容器!.Keys);
        Assert.DoesNotContain("藏起的按钮", c.按钮容器!.Keys);
        Assert.Contains("名字", c.文本容器.Keys);
        Assert.Contains("关闭按钮", c.按钮容器.Keys);
        Assert.Equal(["操作面板"], c.面板容器!.Keys);
        // These two maps are null, not empty, on this screen, so code that reads them has to allow
        // for null.
        Assert.Null(c.Slider容器);
        Assert.Null(c.输入框容器);
    }

    [Theory]
    [InlineData("某按钮")]
    [InlineData("测试突破")]
    [InlineData("关闭按钮")]
    public void A_click_reaches_点击按钮_with_the_object_name(string 按钮)
    {
        // Level 20 clears the 12 that 测试突破 needs, so the level gate plays no part in whether the
        // click is recorded.
        资源管理器.instance.等级 = 20;
        var c = 打开("测试弟子");

        Host.Click(c.GameObject.Get(按钮));

        // Comparing the whole list also catches a click that is delivered twice.
        Assert.Equal([按钮], c.点击记录);
    }

    /// <summary>A screen whose own buttons are a table: each entry notes whether the base had shown the panel first.</summary>
    private sealed class 表界面C : UI基类
    {
        public readonly List<string> 记录 = [];
        /// <summary>
        /// The entry writes down whether the panel is active at the moment it runs, so "表:True"
        /// proves that the base opened the panel first. 其余 takes a name that has no entry, which is
        /// how 某按钮 ends up as "余:某按钮".
        /// </summary>
        protected override 按钮表 建按钮表() => new()
        {
            ["打开面板_操作面板"] = () => 记录.Add("表:" + 取面板("操作面板").ActiveSelf),
            其余 = 名字 => 记录.Add("余:" + 名字),
        };

        public bool 问(byte[]? 回复) => 有回复(回复, "没有回复");

        public override void 数据填充()
        {
        }
    }

    private 表界面C 放上表界面()
    {
        // The screen is built by hand and not through OpenUI. It joins the layer before the
        // component is added, so the component starts on an object that already has its place in
        // the tree.
        var root = 测试界面.构建();
        root.SetParent(层(UI层级.默认));
        var c = root.AddComponent<表界面C>();
        Host.Step();
        return c;
    }

    [Fact]
    public void A_screen_s_button_table_runs_after_the_base_and_other_names_go_to_its_rest()
    {
        var c = 放上表界面();

        Host.Click(c.GameObject.Get("打开面板_操作面板"));
        Host.Click(c.GameObject.Get("某按钮"));

        Assert.Equal(["表:True", "余:某按钮"], c.记录);
    }

    [Fact]
    public void A_copy_of_a_clicked_screen_runs_its_own_table()
    {
        var 原 = 放上表界面();
        Host.Click(原.GameObject.Get("某按钮"));

        // The copy is made after the original has handled a click, when a table may already exist
        // whose lambdas write to the original's 记录. The copy must use a table bound to itself.
        var 副 = GameObject.Instantiate(原.GameObject, 层(UI层级.默认)).GetComponent<表界面C>()!;
        Host.Step();
        // Measured instead of taken as zero, so the check holds whether or not the copy brings
        // recorded entries with it.
        var 之前 = 副.记录.Count;
        副.点击按钮(副.GameObject.Get<Button>("某按钮"));

        Assert.Equal(["余:某按钮"], 原.记录);
        Assert.Equal(之前 + 1, 副.记录.Count);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(new byte[0], false)]
    [InlineData(new byte[] { 101 }, true)]
    public void A_request_without_an_answer_is_told_to_the_player(byte[]? 回复, bool 有)
    {
        var c = 放上表界面();

        // Null and a zero-length reply both count as no answer and raise the toast; a single byte
        // is enough to count as an answer.
        Assert.Equal(有, c.问(回复));
        Assert.Equal(有 ? [] : ["没有回复"], 管理器.已显示提示);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(30, true)]
    public void Module_button_is_gated_by_sect_level(int 等级, bool 打开了)
    {
        var c = 打开();
        // The level changes after the screen is open, so the gate has to read it at click time. 11
        // is refused and 12, the required level itself, passes.
        资源管理器.instance.等级 = 等级;

        c.点击按钮(c.GameObject.Get<Button>("测试突破"));

        Assert.Equal(打开了 ? [] : ["此功能需要宗门达到12方可使用"], 管理器.已显示提示);
        Assert.Equal(打开了, 管理器.UI已打开字典.ContainsKey("测试突破"));
    }

    [Fact]
    public void Locked_module_button_shows_the_toast_on_screen_and_opens_when_unlocked()
    {
        资源管理器.instance.等级 = 1;
        var c = 打开();
        var btn = c.GameObject.Get("测试突破");
        btn.SetActive(true); // hidden below its level; clicked anyway before a refill

        Host.Click(btn);
        // Looks at the text drawn in the system layer, where other tests only read the manager's
        // list of toasts.
        Assert.Contains("此功能需要宗门达到12方可使用", Host.VisibleTexts(层(UI层级.系统)));
        Assert.False(管理器.UI已打开字典.ContainsKey("测试突破"));

        资源管理器.instance.等级 = 12;
        Host.Advance(2f);
        Host.Click(btn);
        Assert.True(管理器.UI已打开字典["测试突破"].ActiveSelf);
    }

    [Fact]
    public void Module_button_name_not_in_the_table_toasts_and_logs()
    {
        var c = 打开();
        // Capture starts before the click so that the error logged during it is seen.
        using var log = LogCapture.本宿主();

        c.点击按钮(c.GameObject.Get<Button>("不存在的模块"));

        Assert.Equal(["不存在的模块 不存在于Config大功能配置"], 管理器.已显示提示);
        Assert.Contains("不存在的模块 不存在于Config大功能配置", log.Errors);
    }

    [Theory]
    [InlineData("测试突破")]
    [InlineData("主页")]
    public void Two_hundred_pieces_of_equipment_open_the_smelting_reminder_instead(string 按钮)
    {
        资源管理器.instance.等级 = 30;
        var c = 打开("测试培养");
        // The list gets exactly the threshold count, so the reminder must already appear on
        // reaching it, not one piece later. Level 30 rules out the level gate as the reason 测试突破
        // stays closed.
        新装备数据C.instance.拥有装备List.AddRange(Enumerable.Range(0, 装备功能.装备熔炼提示数量).Select(_ => new 装备newData()));

        c.点击按钮(c.GameObject.Get<Button>(按钮));

        Assert.True(管理器.UI已打开字典["装备熔炼提示"].ActiveSelf);
        Assert.False(管理器.UI已打开字典.ContainsKey("测试突破"));
    }

    [Fact]
    public void Sub_module_button_opens_on_top_and_close_small_hides_its_parent()
    {
        var c = 打开();
        c.点击按钮(c.GameObject.Get<Button>("测试培养"));
        Assert.True(管理器.UI已打开字典["测试培养"].ActiveSelf);
        Assert.True(c.GameObject.ActiveSelf);

        // 关闭小 works on the button's parent, here 内容, and not on the screen as a whole.
        c.点击按钮(c.GameObject.Get<Button>("关闭小"));

        Assert.False(c.GameObject.Get("内容").ActiveSelf);
    }

    /// <summary>A numbered button's number: plain digits between the prefix and the suffix, from 1 to the limit.</summary>
    [Theory]
    [InlineData("抢夺按钮2", "抢夺按钮", "", 3, 2)]
    [InlineData("选择3按钮", "选择", "按钮", 3, 3)]
    [InlineData("选择4按钮", "选择", "按钮", 3, null)]
    [InlineData("抢夺按钮0", "抢夺按钮", "", 3, null)]
    [InlineData("抢夺按钮", "抢夺按钮", "", 3, null)]
    [InlineData("抢夺按钮+1", "抢夺按钮", "", 3, null)]
    [InlineData("选择女按钮", "选择", "按钮", 3, null)]
    [InlineData("换一批对手按钮", "抢夺按钮", "", 3, null)]
    public void A_numbered_button_gives_its_number_only_within_its_range(string 名字, string 前缀, string 后缀, int 上限, int? 应得)
        => Assert.Equal(应得, 测试界面C.基类按钮序号(名字, 前缀, 后缀, 上限));

    /// <summary>The test screen with its panel shown through its "打开面板_" button.</summary>
    private (测试界面C, GameObject) 打开并显示操作面板()
    {
        var c = 打开();
        var 面板 = c.GameObject.Get("操作面板");
        Host.Click(c.GameObject.Get("打开面板_操作面板"));
        // Checked here so that a later "panel is hidden" assertion cannot pass merely because the
        // panel never opened.
        Assert.True(面板.ActiveSelf);
        return (c, 面板);
    }

    [Fact]
    public void A_button_named_close_and_a_bound_panel_hides_that_panel_only()
    {
        var (c, 面板) = 打开并显示操作面板();
        // What follows 关闭 in the name is matched against the bound panels. This name matches none,
        // so the open panel must stay as it is.
        c.点击按钮(界面搭建.按钮("关闭没有的面板", c.GameObject, "关"));
        Assert.True(面板.ActiveSelf);

        c.点击按钮(界面搭建.按钮("关闭操作面板", c.GameObject, "关"));
        Assert.False(面板.ActiveSelf);
        Assert.True(c.GameObject.ActiveSelf);
    }

    [Fact]
    public void Panel_opened_by_button_is_hidden_again_at_the_next_showing()
    {
        var (c, 面板) = 打开并显示操作面板();
        // The screen closes with its panel still showing, so that state would carry over to the
        // next opening unless it is reset.
        c.点击按钮(c.GameObject.Get<Button>("关闭按钮"));
        管理器.OpenUI("测试背包");

        Assert.False(面板.ActiveSelf);
    }

    [Fact]
    public void Closing_posts_刷新页面_before_hiding()
    {
        var c = 打开();
        var 观察 = new GameObject("观察").AddComponent<页面观察者>();
        观察.界面 = c.GameObject;
        NotificationCenter.DefaultCenter.AddObserver(观察, "刷新页面");

        c.关闭页面();

        // The single true means the message came once, while the screen was still active.
        Assert.Equal([true], 观察.收到时界面可见);
        Assert.False(c.GameObject.ActiveSelf);
    }

    private sealed class 页面观察者 : Component
    {
        public GameObject? 界面;
        public List<bool> 收到时界面可见 = [];

        /// <summary>
        /// The notification centre finds this method by the string given to AddObserver, so the two
        /// names must stay equal.
        /// </summary>
        public void 刷新页面() => 收到时界面可见.Add(界面!.ActiveSelf);
    }

    public sealed class 行记录
    {
        public string? 名字 { get; set; }

        public int 等级 { get; set; }

        /// <summary>
        /// Holds an index as text: "1" selects 甲乙[1] for the image of the same name.
        /// </summary>
        public string 品质白字图 { get; set; } = "1";
    }

    [Fact]
    public void Row_record_fills_labels_and_grade_image_by_property_name_and_null_blanks()
    {
        var c = 打开();
        c.执行填充(new 行记录 { 名字 = "张三", 等级 = 12 });
        Assert.Equal("张三", c.文本容器!["名字"]!.Value);
        Assert.Equal("12", c.文本容器["等级"]!.Value);
        Assert.Same(图集C.Instance!.甲乙[1], c.图容器!["品质白字图"]!.Sprite);

        // A null property must blank the label; otherwise 张三 from the previous fill would remain.
        c.执行填充(new 行记录 { 名字 = null });

        Assert.Equal("", c.文本容器["名字"]!.Value);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(12, true, true)]
    public void Fill_shows_module_buttons_from_their_level_with_an_empty_lock_label(int 等级, bool 主按钮, bool 二级按钮)
    {
        var c = 打开();
        资源管理器.instance.等级 = 等级;

        // Filling with no record still refreshes the module buttons: level 0 shows neither, 1
        // shows only 测试培养, and 12 shows both.
        c.执行填充(null);

        var 突破 = c.GameObject.Get("测试突破");
        var 培养 = c.GameObject.Get("测试培养");
        Assert.Equal((主按钮, 二级按钮), (突破.ActiveSelf, 培养.ActiveSelf));
        Assert.All(new[] { 突破, 培养 }.Where(b => b.ActiveSelf), b => Assert.Equal("", b.GetChild(1).GetComponent<Text>()!.Value));
        // A button whose name has no row in the module table has no level to wait for, so it stays
        // visible even at level 0.
        Assert.True(c.GameObject.Get("不存在的模块").ActiveSelf);
    }

    private sealed class 红点源 : 数据源接口
    {
        public List<运行data> 行 = [];

        public int 返回列表长度() => 行.Count;

        public List<运行data> 返回列表() => 行;

        public 运行data 返回单行数据(int 序号) => 行[序号];

        public bool 从服务器获取对应数据源数据() => true;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Red_dot_of_data_number_1_follows_the_daily_sign_in(int 今日签到情况, bool 亮)
    {
        // This singleton outlives the test, so the finally block returns it to 0 even when an
        // assertion fails.
        签到数据.instance.今日签到情况 = 今日签到情况;
        try
        {
            Assert.Equal(亮, Config大功能.红点是否亮起(Config大功能.模块配置dic["签到"]));
            Assert.False(Config大功能.红点是否亮起(Config大功能.模块配置dic["背包"])); // no dot on this row
        }
        finally
        {
            签到数据.instance.今日签到情况 = 0;
        }
    }

    [Fact]
    public void Red_dot_follows_the_rows_of_its_list_source()
    {
        资源管理器.instance.等级 = 5;
        var c = 打开();
        var 点 = c.GameObject.Get("面板/内容/测试传书/红点");
        var 源 = new 红点源 { 行 = [new 运行data(), new 运行data()] };
        // The source is registered only after the screen has opened, so 红点刷新 must look it up when
        // it runs.
        GameMainData.instance!.更新或添加数据到GameMainData(7701, 源);

        c.红点刷新();
        Assert.False(点.ActiveSelf);

        // Only the second of two rows is lit, so the refresh has to look past the first row, and
        // one lit row is enough.
        源.行[1].红点开启 = true;
        c.红点刷新();
        Assert.True(点.ActiveSelf);
    }
}
