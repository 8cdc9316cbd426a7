using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Rules.Equipment;

namespace Client.Tests.Framework;

/// <summary>
/// The one open path and what the shared screen base gives its screens: every by-name door reaches the same screens
/// of both kinds, each kind in its order, a local run opens no server-backed screen whichever door it takes, and a
/// screen's manager is the one of its own scene.
/// </summary>
[并行安全]
public sealed class 界面基类Tests : 框架测试场景
{
    private const string 本地路径 = "测试/本地/基类屏";
    private const string 本地名 = "测试基类屏UI";

    public 界面基类Tests()
    {
        界面布局注册表.登记(本地路径, 构建, typeof(记录本地屏));
        界面布局注册表.登记本地(本地名, 本地路径, UI层级.弹出顶部);
    }

    private static GameObject 构建()
    {
        var root = 界面搭建.全屏("基类屏");
        界面搭建.物体("字", root, UIBase.Tag可操控).加文本("屏");
        return root;
    }

    /// <summary>Records how it was opened and whether it was already shown then.</summary>
    public sealed class 记录本地屏 : UIBase, I打开于<int>
    {
        public readonly List<(string 打开, bool 已显示)> 记录 = [];

        public override void OpenUI()
        {
            记录.Add(("", GameObject.ActiveSelf));
            base.OpenUI();
        }

        public override void OpenUI(string info) => 记录.Add((info, GameObject.ActiveSelf));

        public void 打开于(int 对象) => 记录.Add(("#" + 对象, GameObject.ActiveSelf));
    }

    public static TheoryData<string, Action<UIManager, string>> 门 => new()
    {
        { "OpenUI", (m, n) => m.OpenUI(n) },
        { "OpenUI(text)", (m, n) => m.OpenUI(n, "12") },
        { "不关闭其他", (m, n) => m.OpenUI_不关闭其他UI(n, "") },
        { "并关闭其它", (m, n) => m.OpenUI_并关闭其它UI(n) },
        { "不关闭奇遇", (m, n) => m.OpenUI_不关闭奇遇(n) },
        { "生成UI", (m, n) => m.生成UI(n) },
        { "OpenUI<T>", (m, n) => m.OpenUI(n, 5) },
    };

    [Theory]
    [MemberData(nameof(门))]
    public void Every_door_opens_a_local_screen_once_on_its_layer(string 门名, Action<UIManager, string> 打开)
    {
        打开(管理器, 本地名);
        var 屏 = 管理器.UI已打开字典[本地名];
        屏.SetActive(false);
        打开(管理器, 本地名);

        Assert.Same(屏, 管理器.UI已打开字典[本地名]);
        Assert.True(屏.ActiveSelf, 门名);
        Assert.Same(层(UI层级.弹出顶部), 屏.Parent);
        Assert.Equal(UI层级.弹出顶部, 屏.GetComponent<记录本地屏>()!.层级);
        // A local screen is shown first, then opened.
        Assert.All(屏.GetComponent<记录本地屏>()!.记录, r => Assert.True(r.已显示));
        Assert.Empty(管理器.已显示提示);
    }

    [Theory]
    [MemberData(nameof(门))]
    public void In_a_local_run_no_door_opens_a_server_backed_screen(string 门名, Action<UIManager, string> 打开)
    {
        管理器.本地优先 = true;

        打开(管理器, "测试背包");

        Assert.False(管理器.UI已打开字典.ContainsKey("测试背包"), 门名);
        Assert.Equal([UIManager.未开放提示], 管理器.已显示提示);
    }

    [Fact]
    public void A_local_screen_takes_its_text_as_it_is_and_a_subject_then_opens()
    {
        管理器.OpenUI(本地名, "不是数字");
        管理器.叠开<记录本地屏, int>(8);
        管理器.叠开<记录本地屏, string>("1021");

        Assert.Equal(["不是数字", "#8", "", "1021"], 管理器.UI已打开字典[本地名].GetComponent<记录本地屏>()!.记录.Select(r => r.打开));
    }

    [Fact]
    public void A_shown_server_backed_screen_redraws_for_a_new_subject_but_not_for_a_text()
    {
        管理器.OpenUI("测试弟子");
        var c = 管理器.UI已打开字典["测试弟子"].GetComponent<测试界面C>()!;
        Assert.Equal(1, c.填充次数);

        管理器.OpenUI("测试弟子", 6);
        Assert.Equal([6], c.初始化记录);
        Assert.Equal(2, c.填充次数);

        // A text by name is read for 初始化 and the shown screen is left as it is drawn.
        管理器.OpenUI("测试弟子", "7");
        Assert.Equal([6, 7], c.初始化记录);
        Assert.Equal(2, c.填充次数);
    }

    [Fact]
    public void A_screen_works_with_the_manager_of_its_own_scene()
    {
        管理器.OpenUI("测试背包");
        var 屏 = 管理器.UI已打开字典["测试背包"].GetComponent<测试界面C>()!;

        using var 别的 = new 框架测试场景();
        Assert.NotSame(管理器, UIManager.instance);

        Assert.Same(管理器, 屏.所在管理器);
        屏.基类提示("第一行", "第二行");
        Assert.Equal(["第一行\n第二行"], 管理器.已显示提示);
        Assert.Empty(别的.管理器.已显示提示);
        Host.MakeCurrent();
    }

    [Fact]
    public void A_screen_placed_outside_the_ui_root_attaches_to_a_layer_of_its_own_scene()
    {
        using var 别的 = new 框架测试场景();
        var root = 构建();
        root.SetParent(Host.Scene.Canvas);

        root.AddComponent(new 记录本地屏 { 层级 = UI层级.系统 });

        Assert.Same(层(UI层级.系统), root.Parent);
        Host.MakeCurrent();
    }

    [Fact]
    public void The_base_opens_the_common_reward_popup_over_the_screen()
    {
        管理器.OpenUI("测试背包");
        var 屏 = 管理器.UI已打开字典["测试背包"].GetComponent<测试界面C>()!;
        var 奖励 = new List<奖励展示Data> { new(3, 0, 500) };

        屏.基类奖励弹出(奖励);

        var 弹窗 = 管理器.UI已打开字典.Values.Single(o => o.GetComponent<I奖励弹窗>() != null);
        Assert.True(弹窗.ActiveSelf);
        Assert.Same(奖励, 弹窗.GetComponent<Client.Equipment.展示奖励面板>()!.奖励List);
        Assert.True(屏.GameObject.ActiveSelf);
    }
}
