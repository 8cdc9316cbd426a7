/*
 * Checks the registered screen layouts against their controllers: each one builds, binds, has the
 * buttons its click handler names, and leaves the centre of its shown buttons free for the
 * pointer. 全部布局 feeds resource paths to the theories, which look the entry up again in the static
 * registry 界面布局注册表. The facts after them test the checkers themselves, the paths entries are
 * registered under, the refusal of conflicting registrations, and the names and text sizes of
 * shared layout pieces.
 */
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

[并行安全]
public class 界面布局Tests : 框架测试场景
{
    public static IEnumerable<object[]> 全部布局()
    {
        // The test layouts must be registered before the registry is listed, or they would get no
        // theory cases. Only the path is passed on; the theories find the entry with Single, which
        // also fails if a path occurs twice.
        测试界面.登记全部();
        return 界面布局注册表.全部.Select(x => new object[] { x.资源路径 });
    }

    /// <summary>Every registered layout builds and its controller finds every control it asks for.</summary>
    [Theory]
    [MemberData(nameof(全部布局))]
    public void Every_layout_builds_and_binds_its_controller(string 资源路径)
    {
        var 项 = 界面布局注册表.全部.Single(x => x.资源路径 == 资源路径);
        using var log = LogCapture.本宿主();

        var root = 界面布局注册表.构建模板(项);
        界面布局注册表.绑定(root);

        // Binding reports a missing control through the error log instead of throwing, so an empty
        // log is the real check here.
        Assert.Empty(log.Errors);
        Assert.Contains(root.Components, 项.控制器.IsInstanceOfType);
        Assert.NotNull(Resources.Load(资源路径));
    }

    /// <summary>Every button name a controller's own click handler compares with exists in its layout as a button.</summary>
    [Theory]
    [MemberData(nameof(全部布局))]
    public void Every_button_a_controller_handles_exists_in_its_layout(string 资源路径)
    {
        var 项 = 界面布局注册表.全部.Single(x => x.资源路径 == 资源路径);
        var root = 界面布局注册表.构建模板(项);
        // The walk includes hidden objects, so a button on a panel that opens later counts as
        // present.
        var 按钮 = root.SelfAndDescendants().Where(o => o.GetComponent<Button>() != null).Select(o => o.Name).ToHashSet();

        var 缺的 = 布局检查.处理的按钮(项.控制器).Where(n => !按钮.Contains(n)).ToList();

        Assert.True(缺的.Count == 0, $"{项.控制器.Name} handles buttons its layout lacks: {string.Join(", ", 缺的)}");
    }

    /// <summary>Placed on the screen, the centre of every shown button takes the pointer for that button: nothing covers it and it is on the canvas.</summary>
    [Theory]
    [MemberData(nameof(全部布局))]
    public void The_centre_of_every_shown_button_hits_that_button(string 资源路径)
    {
        var 界面 = Resources.Instantiate(资源路径, 层(UI层级.默认))!;
        // Two frames are stepped before rectangles are read and rays cast, here and again after a
        // panel is switched on.
        Host.Step(2);
        var 问题 = new List<string>();
        检查按钮(布局检查.显示的按钮(界面).ToList(), 问题);

        // A panel the screen opens later (tagged as a panel, hidden at first) is checked shown on its own.
        foreach (var 面板 in 界面.SelfAndDescendants().Where(o => o.Tag == UI基类.Tag面板 && !o.ActiveSelf).ToList())
        {
            // ToList has already fixed the set of panels, so switching them on and off here cannot
            // disturb the enumeration.
            面板.SetActive(true);
            Host.Step(2);
            // A panel under a hidden parent stays inactive in the hierarchy even when switched on
            // itself; it is skipped, because its buttons cannot take the pointer.
            if (面板.ActiveInHierarchy)
            {
                检查按钮(布局检查.显示的按钮(面板).ToList(), 问题);
            }

            // Hidden again before the next panel's turn, so that it cannot cover that panel's
            // buttons and cause a false report.
            面板.SetActive(false);
        }

        Assert.True(问题.Count == 0, string.Join("\n", 问题));
    }

    /// <summary>
    /// Adds a line to 问题 for each bad button instead of asserting, so that one run lists them
    /// together and the fact below can inspect the messages. An empty button list adds nothing.
    /// </summary>
    private void 检查按钮(List<Button> 按钮, List<string> 问题)
    {
        var 画布 = Host.Scene.Canvas.Transform.WorldRect;
        foreach (var b in 按钮)
        {
            var 中心 = b.GameObject.Transform.WorldRect.Center;
            if (!画布.Contains(中心))
            {
                问题.Add($"{b.GameObject.PathName} is off the canvas");
                // A centre outside the canvas is reported once; casting a ray there would only add
                // a second message for the same button.
                continue;
            }

            var hits = Host.Events.RaycastAllCanvas(中心);
            // Only the first hit counts. A button that is hit further down the list is still
            // reported, because whatever lies in front of it takes the click.
            if (hits.Count == 0 || !布局检查.属于(hits[0].GameObject, b.GameObject))
            {
                问题.Add($"{b.GameObject.PathName} is covered by {(hits.Count == 0 ? "nothing that takes the pointer" : hits[0].GameObject.PathName)}");
            }
        }
    }

    [Fact]
    public void The_centre_check_reports_a_covered_button_and_one_off_the_canvas()
    {
        var root = 面板布局.构建("盖住", "盖", new System.Numerics.Vector2(600, 600));
        var 内容 = 面板布局.内容(root);
        // The 200x80 button and the 300x120 plate share a centre and the plate is added later, so
        // it lies in front. The third button is shifted 5000 units sideways, which puts its centre
        // beyond the canvas.
        界面搭建.按钮("被盖的", 内容, "甲").GameObject.位置(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 80));
        界面搭建.物体("盖板", 内容).位置(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 120)).加图(Engine.Rendering.Color.Black);
        界面搭建.按钮("画布外", 内容, "乙").GameObject.位置(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(5000, 0), new System.Numerics.Vector2(200, 80));
        root.SetParent(层(UI层级.默认));
        Host.Step(2);
        var 问题 = new List<string>();

        检查按钮(布局检查.显示的按钮(root).ToList(), 问题);

        Assert.Contains(问题, p => p.Contains("被盖的") && p.Contains("盖板"));
        Assert.Contains(问题, p => p.Contains("画布外") && p.Contains("off the canvas"));
    }

    [Fact]
    public void The_button_check_reads_the_names_a_click_handler_compares_with()
    {
        Assert.Equal(["确定按钮"], 布局检查.处理的按钮(typeof(Client.Net.提示对话框C)));
        Assert.Contains("选区按钮", 布局检查.处理的按钮(typeof(Client.Net.登录注册C)));
        // A controller that compares no button names yields an empty list, so its case in the
        // button theory passes with nothing missing.
        Assert.Empty(布局检查.处理的按钮(typeof(测试界面C)));
    }

    [Fact]
    public void The_button_check_reads_a_controller_s_button_table()
    {
        var 名字 = 布局检查.处理的按钮(typeof(Client.Shops.月卡C));

        Assert.Contains("领取每日按钮", 名字);
        Assert.Contains("关闭月卡说明详情按钮", 名字);
        Assert.Contains("确认修改公告按钮", 布局检查.处理的按钮(typeof(Client.Alliance.联盟C)));
    }

    /// <summary>A layout that names its module is registered at the path the module table gives that module.</summary>
    [Theory]
    [InlineData(typeof(Client.Disciples.弟子UIC), "模块/弟子/A_弟子")]
    [InlineData(typeof(Client.Arts.服丹C), "模块/弟子/B_弟子服丹")]
    [InlineData(typeof(Client.Disciples.指点C), "模块/奇遇/B_指点")]
    [InlineData(typeof(Client.Arts.Cultivation.真气C), "模块/真气/A_真气")]
    public void A_layout_named_by_its_module_takes_the_module_tables_path(Type 控制器, string 路径)
    {
        var 项 = Assert.Single(界面布局注册表.全部, x => x.控制器 == 控制器);
        Assert.Equal(路径, 项.资源路径);
        // An unknown module name must fail loudly instead of producing a path that leads nowhere.
        Assert.Throws<KeyNotFoundException>(() => new 界面布局Attribute(控制器) { 模块 = "没有这个模块" }.资源路径);
    }

    /// <summary>A local screen that names its controller is its own layout, at the local path of its name; one that
    /// stands beside a layout mark keeps that layout's path.</summary>
    [Theory]
    [InlineData(typeof(Client.Local.Arts.武功UIBaseNew), "武功UI", "UI/Local/武功UI")]
    [InlineData(typeof(Client.Local.Placeholders.吃鸡UIBase), "吃鸡UI", "UI/Local/吃鸡UI")]
    [InlineData(typeof(Client.Local.Chapters.历炼UIBaseNew), "历炼UIBaseNew", "UI/Local/历炼UI")]
    public void A_local_screen_is_loaded_from_its_layouts_path(Type 控制器, string 名字, string 路径)
    {
        var 项 = Assert.Single(界面布局注册表.全部, x => x.控制器 == 控制器);
        Assert.Equal(路径, 项.资源路径);
        // The lookup name and the path can differ: 历炼UIBaseNew is found under its full name but
        // loads UI/Local/历炼UI, while for the other two cases the path ends in the lookup name.
        Assert.True(本地界面注册表.尝试取(名字, out var 本地));
        Assert.Equal(路径, 本地.资源路径);
    }

    [Fact]
    public void A_layout_of_the_game_cannot_be_replaced_and_a_second_layout_for_a_path_is_refused()
    {
        var 游戏的 = 界面布局注册表.全部.First(x => x.扫描所得);

        var e = Assert.Throws<InvalidOperationException>(() => 界面布局注册表.登记(游戏的.资源路径, () => new GameObject("假"), typeof(测试界面C)));
        Assert.Contains(游戏的.资源路径, e.Message);
        // The refused registration must leave the registry as it was: still one entry for the
        // path, and the same instance.
        Assert.Same(游戏的, 界面布局注册表.全部.Single(x => x.资源路径 == 游戏的.资源路径));

        // Sameness covers the build delegate. Delegates made from the same static method compare
        // equal, so repeating 构建甲 is accepted, while 构建乙 on the same path throws. Two separately
        // written lambdas would not compare equal.
        界面布局注册表.登记("测试/只此一个", 构建甲, typeof(测试界面C));
        界面布局注册表.登记("测试/只此一个", 构建甲, typeof(测试界面C)); // the same again is no change
        Assert.Throws<InvalidOperationException>(() => 界面布局注册表.登记("测试/只此一个", 构建乙, typeof(测试界面C)));
    }

    private static GameObject 构建甲() => new("甲");

    private static GameObject 构建乙() => new("乙");

    /// <summary>
    /// Controller that asks for 确定按钮 on creation. It is bound below to a plain panel layout without
    /// such a button, to provoke the binding error.
    /// </summary>
    private sealed class 要确定按钮C : UI基类
    {
        public Button? 确定;

        protected override void 界面创建() => 确定 = 取按钮("确定按钮");

        public override void 初始化(int ID)
        {
        }

        public override void 数据填充()
        {
        }
    }

    [Fact]
    public void A_control_the_controller_needs_but_the_layout_lacks_is_reported_with_the_names_that_exist()
    {
        界面布局注册表.登记("测试/缺控件", () => 面板布局.构建("缺控件", "缺", new System.Numerics.Vector2(300, 300)), typeof(要确定按钮C));
        var 项 = 界面布局注册表.全部.Single(x => x.资源路径 == "测试/缺控件");
        using var log = LogCapture.本宿主();

        界面布局注册表.绑定(界面布局注册表.构建模板(项));

        // One missing control gives exactly one error. It names the control that was asked for and
        // also lists 关闭按钮, which the panel layout brings along itself.
        var error = Assert.Single(log.Errors);
        Assert.Contains("确定按钮", error);
        Assert.Contains("关闭按钮", error);
    }

    [Fact]
    public void Kit_pieces_carry_the_names_screens_and_rows_look_up()
    {
        var 行 = 列表行布局.构建("行", 600, ["名字", "等级"], "领取按钮", "领取");
        var 格 = 奖励格布局.构建("格");
        var 按钮 = 模块按钮布局.构建("传书", new GameObject("父"), "传书", 有红点: true);

        Assert.All(new[] { "名字", "等级", "领取按钮" }, n => 行.Get(n));
        Assert.All(new[] { "品质框", "图标", "数量", "名字" }, n => 格.Get(n));
        // Position matters here as well as name: the lock is child 1 and the red dot child 2, so
        // inserting a child before them breaks this.
        Assert.Equal(("锁", "红点", UI基类.Tag大功能按钮), (按钮.GameObject.GetChild(1).Name, 按钮.GameObject.GetChild(2).Name, 按钮.GameObject.Tag));
    }

    [Fact]
    public void A_reward_cell_shrinks_a_long_name_to_its_width_and_gives_a_short_one_the_full_size()
    {
        var 格 = 奖励格布局.构建("格", Host.Scene.Roots[0]);
        var 名 = 格.Get<Text>("名字");

        奖励格布局.填入(格, "武功", 1, "东皇金钟(残章二)(甲级残页)");
        Assert.True(名.FontSize < 22);
        // The font shrinks from 22 but stops at 19. The name must therefore fit the width, with 1
        // unit of tolerance, unless it has already reached 19, where it may run over.
        Assert.True(名.PreferredWidth <= 名.Transform.Size.X + 1 || 名.FontSize == 19);
        Assert.True(名.FontSize >= 19);

        // The same cell is filled again, so the size must be worked out afresh from 22 and not
        // from the shrunken value the long name left behind.
        奖励格布局.填入(格, "武功", 1, "银两");
        Assert.Equal(22, 名.FontSize);
    }
}
