/*
 * Tests the manager that opens screens by module name, using fixture screens that record their
 * arguments and count their fills. Opening looks up the module's row for its path and layer,
 * creates the screen once and keeps it in UI已打开字典, so a later opening shows the same object again.
 * The opening forms differ in which other screens they hide. Further tests cover the canvas scale,
 * the grounds behind the screens, toasts, the home action with its day check, and the reward
 * popup.
 */
using QZNK;
using System.Numerics;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Engine;

namespace Client.Tests.Framework;

[并行安全]
public class UIManagerTests : 框架测试场景
{
    /// <summary>
    /// A closed screen stays in the dictionary, so this also finds hidden ones. It throws for a
    /// name that was never opened.
    /// </summary>
    private GameObject 界面(string 名字) => 管理器.UI已打开字典[名字];

    private 测试界面C 控制器(string 名字) => 界面(名字).GetComponent<测试界面C>()!;

    [Theory]
    [InlineData("测试背包", UI层级.默认)]
    [InlineData("测试培养", UI层级.默认)]
    [InlineData("测试主页", UI层级.顶部)]
    public void Opening_by_name_places_the_screen_under_its_layer_named_after_it(string 名字, UI层级 层级)
    {
        管理器.OpenUI(名字);

        // this. is needed because the local variable has the same name as the helper method.
        var 界面 = this.界面(名字);
        Assert.Same(层(层级), 界面.Parent);
        Assert.Equal(名字, 界面.Name);
        Assert.True(界面.ActiveInHierarchy);
        Assert.Equal(1, 控制器(名字).填充次数);
    }

    [Fact]
    public void Closing_and_reopening_reuses_the_same_object_and_refills_it()
    {
        管理器.OpenUI("测试背包");
        var 第一次 = 界面("测试背包");
        Host.Click(第一次.Get("关闭按钮"));
        Assert.False(第一次.ActiveSelf);

        管理器.OpenUI("测试背包");

        Assert.Same(第一次, 界面("测试背包"));
        // Exactly one child of that name: reopening must not build a second copy beside the hidden
        // one.
        Assert.Single(层(UI层级.默认).Children, c => c.Name == "测试背包");
        Assert.True(第一次.ActiveSelf);
        Assert.Equal(2, 控制器("测试背包").填充次数);
    }

    [Fact]
    public void Main_page_hides_the_default_layer_but_not_the_home_page_and_sub_pages_stack()
    {
        管理器.OpenUI("测试主页");
        管理器.OpenUI("测试背包");
        管理器.OpenUI("测试培养");
        Assert.True(界面("测试背包").ActiveSelf);
        // Sub-pages stay open together, and the newest is the last child, so it is drawn on top.
        Assert.Same(界面("测试培养"), 层(UI层级.默认).Children[^1]);

        // 测试弟子 is a main page and hides the others on the default layer. 测试主页 lies on the top
        // layer and is left alone.
        管理器.OpenUI("测试弟子");

        Assert.False(界面("测试背包").ActiveSelf);
        Assert.False(界面("测试培养").ActiveSelf);
        Assert.True(界面("测试弟子").ActiveSelf);
        Assert.True(界面("测试主页").ActiveSelf);
    }

    [Fact]
    public void Reopening_an_open_main_page_hides_then_shows_it_so_it_refills()
    {
        管理器.OpenUI("测试背包");
        管理器.OpenUI("测试背包");

        // The first opening fills once. The second finds the screen already shown, and only hiding
        // and showing it gives the second fill.
        Assert.Equal(2, 控制器("测试背包").填充次数);
    }

    [Fact]
    public void Argument_reaches_初始化_before_the_first_fill_and_before_showing_again()
    {
        管理器.OpenUI("测试弟子", "7");
        var c = 控制器("测试弟子");
        Assert.Equal([7], c.初始化记录);
        // Hidden by hand, so the next opening has to show the screen again and give it the new
        // argument.
        c.GameObject.SetActive(false);

        管理器.OpenUI("测试弟子", "3");

        Assert.Equal([7, 3], c.初始化记录);
        Assert.Equal(2, c.填充次数);
    }

    [Fact]
    public void Keep_others_with_empty_argument_shows_without_初始化()
    {
        管理器.OpenUI("测试背包", "1");
        界面("测试背包").SetActive(false);

        管理器.OpenUI_不关闭其他UI("测试背包", "");

        // The empty argument adds no entry: only the 1 from the first opening is recorded.
        Assert.Equal([1], 控制器("测试背包").初始化记录);
        Assert.True(界面("测试背包").ActiveSelf);
    }

    [Fact]
    public void Closing_all_but_奇遇_leaves_it_alone()
    {
        // The adventure page itself comes later; the manager keeps whatever is named 奇遇 on the default layer.
        var 奇遇 = new GameObject("奇遇");
        // Placed by hand and not opened through the manager, so only its name can protect it from
        // being hidden.
        奇遇.SetParent(层(UI层级.默认));
        管理器.OpenUI("测试培养");

        管理器.OpenUI_不关闭奇遇("测试背包");

        Assert.True(奇遇.ActiveSelf);
        Assert.False(界面("测试培养").ActiveSelf);
        Assert.True(界面("测试背包").ActiveSelf);
    }

    [Theory]
    [InlineData("精研UI")] // local-play names with no screen are not modules
    [InlineData("")]
    public void Name_not_in_the_module_table_logs_and_opens_nothing(string 名字)
    {
        using var log = LogCapture.本宿主();

        管理器.OpenUI(名字);
        管理器.OpenUI(名字, "1");
        管理器.OpenUI_不关闭其他UI(名字, "");

        Assert.Empty(管理器.UI已打开字典);
        // Three calls, three errors: each way of opening checks the name for itself.
        Assert.Equal(3, log.Errors.Count(e => e.Contains("不存在于Config大功能配置")));
    }

    [Fact]
    public void Module_without_a_layout_yet_logs_and_shows_nothing()
    {
        using var log = LogCapture.本宿主();

        管理器.OpenUI("江湖");

        Assert.Empty(管理器.UI已打开字典);
        Assert.Empty(层(UI层级.默认).Children);

        // A module not built yet is expected, not a fault: a debug line, no error or warning.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Debug && l.Message.Contains("模块/江湖/A_江湖"));
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Argument_that_is_not_a_number_logs_and_opens_without_it()
    {
        using var log = LogCapture.本宿主();

        管理器.OpenUI("测试弟子", "abc");

        // The argument is dropped but the screen still opens, with one error that quotes the text.
        Assert.Empty(控制器("测试弟子").初始化记录);
        Assert.True(界面("测试弟子").ActiveSelf);
        Assert.Single(log.Errors, e => e.Contains("abc"));
    }

    [Fact]
    public void Every_module_name_resolves_to_its_path_and_layer()
    {
        // Every row goes through the manager: those with a layout open, the rest log the path they looked for.
        using var log = LogCapture.本宿主();
        foreach (var 名字 in Config大功能.模块配置dic.Keys)
        {
            // This form leaves the other screens open, so the modules don't hide each other while
            // the whole table is walked.
            管理器.OpenUI_不关闭其他UI(名字, "");
        }

        foreach (var (名字, 行) in Config大功能.模块配置dic)
        {
            var 路径 = Config大功能.资源路径(名字);
            if (管理器.UI已打开字典.TryGetValue(名字, out var 界面))
            {
                Assert.Same(管理器.获取层级父物体(行.ui层级), 界面.Parent);
            }
            else
            {
                // A module without a layout has no screen to look at, so the path in its log line
                // is the proof that the right place was tried.
                Assert.Contains(log.Lines, l => l.Message.EndsWith(路径));
            }
        }

        Assert.Equal(Config大功能.模块配置dic.Keys.Count(n => Resources.Exists(Config大功能.资源路径(n))), 管理器.UI已打开字典.Count);
        // No screen of the game is stood in for by a test fixture.
        Assert.All(管理器.UI已打开字典.Values, 界面 => Assert.Null(界面.GetComponent<测试界面C>()));
    }

    /// <summary>
    /// 0 matches the width and 1 the height. 1080 × 1920 and 720 × 1280 are exactly 9:16 and still
    /// match the width; 1080 × 1800 is wider in proportion (0.6 against 0.5625) and matches the
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 1800, 1f)]
    [InlineData(720, 1280, 0f)]
    [InlineData(1280, 720, 1f)]
    public void Canvas_matches_width_up_to_9_by_16_and_height_beyond(int w, int h, float match)
    {
        Host.Scripted.ViewSize = new Vector2(w, h);
        Host.Step();

        Assert.Equal(match, Host.Scene.Scaler.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Screens_keep_a_centred_portrait_column_while_the_grounds_fill_the_window(int w, int h)
    {
        Host.Scripted.ViewSize = new Vector2(w, h);
        管理器.OpenUI("测试主页");
        管理器.OpenUI("测试背包");
        Host.Advance(0.5f); // past the opening motion's scale

        var 画布 = Host.Scene.CanvasSize;
        // In a wide window the height limits the column, in a narrow one the width does. The
        // grounds ignore this limit.
        var 列宽 = MathF.Min(画布.X, 画布.Y * UIManager.竖屏宽高比);
        foreach (var 名字 in new[] { "测试主页", "测试背包" })
        {
            var r = 界面(名字).Transform.WorldRect;
            Assert.Equal(列宽, r.Width, 1);
            Assert.Equal(画布.X / 2, r.X + (r.Width / 2), 1);
            Assert.Equal(画布.Y, r.Height, 1);
        }

        var 底 = 管理器.GameObject.Get(UIManager.模块底名).Transform.WorldRect;
        Assert.Equal(画布.X, 底.Width, 1);
    }

    [Fact]
    public void The_module_ground_shows_under_the_default_layer_only_while_a_module_screen_is_open()
    {
        var 底 = 管理器.GameObject.Get(UIManager.模块底名);
        管理器.OpenUI("测试主页");
        Host.Step();
        Assert.False(底.ActiveSelf);

        管理器.OpenUI("测试背包");
        Host.Step();
        Assert.True(底.ActiveSelf);
        // The ground sits directly below the default layer, so it covers what lies further down
        // but no module screen.
        Assert.Equal(层(UI层级.默认).SiblingIndex - 1, 底.SiblingIndex);

        // Something moved in beside the layers (the home page moves its town there) goes under the ground.
        var 城 = new GameObject("城");
        城.SetParent(管理器.GameObject);
        // Inserting at the layer's own index puts the object between ground and layer. The next
        // step must move the ground up again, or the object would show in front of it.
        城.SetSiblingIndex(层(UI层级.默认).SiblingIndex);
        Host.Step();
        Assert.Equal(层(UI层级.默认).SiblingIndex - 1, 底.SiblingIndex);
        Assert.True(城.SiblingIndex < 底.SiblingIndex);

        管理器.点击主页();
        Host.Step();
        Assert.False(底.ActiveSelf);

        // The window's ground lies under the whole UI root.
        var 窗 = Host.Scene.Canvas.Get(UIManager.窗口底名);
        Assert.True(窗.SiblingIndex < 管理器.GameObject.SiblingIndex);
    }

    [Fact]
    public void List_refresh_is_posted_once_per_shown_screen()
    {
        var 观察 = new GameObject("观察").AddComponent<计数观察者>();
        NotificationCenter.DefaultCenter.AddObserver(观察, "刷新列表");
        管理器.OpenUI("测试主页");
        管理器.OpenUI("测试背包");
        管理器.OpenUI("测试培养");
        管理器.OpenUI_不关闭其他UI("测试弟子", "");
        // Four screens are opened and one is hidden, so three posts remain. The hidden one still
        // sits in the dictionary and must be passed over.
        界面("测试弟子").SetActive(false);

        管理器.刷新打开UI中的列表();

        Assert.Equal(3, 观察.次数);
    }

    [Fact]
    public void Toast_record_keeps_only_the_latest_texts()
    {
        for (var i = 0; i < UIManager.提示记录上限 + 5; i++)
        {
            管理器.弹窗提示("第" + i + "条");
        }

        Assert.Equal(UIManager.提示记录上限, 管理器.已显示提示.Count);
        // With five texts too many, numbers 0 to 4 are dropped from the front, so the oldest left
        // is 5 and the newest is the limit plus 4.
        Assert.Equal("第5条", 管理器.已显示提示[0]);
        Assert.Equal("第" + (UIManager.提示记录上限 + 4) + "条", 管理器.已显示提示[^1]);
    }

    [Fact]
    public void Tab_highlight_shows_the_chosen_child_on_one_button_only()
    {
        管理器.OpenUI("测试背包");
        var btns = new[] { "测试突破", "测试传书", "测试培养" }.Select(n => 界面("测试背包").Get<Engine.UI.Button>(n)).ToArray();

        // 1 is the chosen button's index and 0 the child that serves as its highlight. That child
        // is switched off on the other buttons.
        管理器.点击关闭某个按钮(btns, 1, 0);

        Assert.Equal([false, true, false], btns.Select(b => b.GameObject.GetChild(0).ActiveSelf));
    }

    [Fact]
    public void Home_action_hides_pages_reads_the_day_once_per_server_day()
    {
        var 今天 = new DateTime(2026, 3, 5, 23, 59, 0);
        // The lambda reads the local variable on each call, so assigning 今天 below moves the clock.
        设备时钟.设置时钟(() => 今天);
        try
        {
            管理器.OpenUI("测试主页");
            管理器.OpenUI("测试背包");

            管理器.点击主页();
            Assert.Equal(数学工具.日序(今天), 管理器.上次拉取服务器日);
            Assert.False(界面("测试背包").ActiveSelf);
            Assert.True(界面("测试主页").ActiveSelf);

            // 23:59 plus two minutes is 00:01 on 6 March, a new server day.
            今天 = 今天.AddMinutes(2);
            管理器.点击主页();
            Assert.Equal(数学工具.日序(今天), 管理器.上次拉取服务器日);

            // The 6th of a later month is another day, though its day of the month is the one read before.
            var 新天数 = 0;
            // Registered after the first two days were read, so it counts only the change to 6
            // April. The second press on that day adds nothing.
            框架钩子.登记新服务器日(() => 新天数++);
            今天 = 今天.AddMonths(1);
            管理器.点击主页();
            管理器.点击主页();
            Assert.Equal(1, 新天数);
        }
        finally
        {
            // The clock setting would outlast this test, so it is put back even when an assertion
            // fails.
            设备时钟.设置时钟(null);
        }
    }

    [Fact]
    public void Reward_popup_opens_on_top_and_receives_the_list_even_when_empty()
    {
        管理器.OpenUI("测试背包");
        var 奖励 = new List<Rules.Equipment.奖励展示Data> { new(3, 0, 500), new(0, 27, 1) };

        管理器.通用奖励弹出(奖励);
        var 面板 = 界面("通用奖励页面").GetComponent<Client.Equipment.展示奖励面板>()!;
        // The panel holds the very list it was given, not a copy, so changing that list later
        // would change the panel's data.
        Assert.Same(奖励, 面板.奖励List);
        Assert.True(界面("测试背包").ActiveSelf);

        管理器.通用奖励弹出([]);
        // The panel fetched above is checked again, so the popup is reused, and an empty list
        // replaces the old rewards instead of being ignored.
        Assert.Empty(面板.奖励List);
    }

    private sealed class 计数观察者 : Component
    {
        public int 次数;

        /// <summary>
        /// Named after the event so that the bus finds it. It counts posts, not screens.
        /// </summary>
        public void 刷新列表() => 次数++;
    }
}
