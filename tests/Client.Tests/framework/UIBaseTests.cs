/*
 * Tests the base class of screens with small screens built in code. 布局 makes a panel with a tagged
 * back button and a tagged text, and 放入 attaches a screen component to it and steps the host so
 * the screen is ready. The tests then click, post events or call through the interface, and check
 * visibility, collected elements and the place under the layers.
 */
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

[并行安全]
public class UIBaseTests : 框架测试场景
{
    private class 本地界面 : UIBase
    {
        public List<string> 参数 = [];
        public int 刷新次数;

        protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

        public override void 初始化(string info) => 参数.Add(info);

        public override void 刷新列表() => 刷新次数++;
    }

    /// <summary>
    /// Routes its buttons to the two-argument form, which posts the named event and then closes.
    /// </summary>
    private sealed class 关闭时通知界面 : 本地界面
    {
        public override void 点击按钮(Button btn) => 点击按钮(btn, "弟子UI刷新");
    }

    /// <summary>
    /// Overrides nothing, so it shows what the base does alone: the layout has tagged elements, yet
    /// nothing is collected.
    /// </summary>
    private sealed class 什么都不收录 : UIBase
    {
    }

    private static GameObject 布局()
    {
        var root = 面板布局.构建("本地界面", "本地", new System.Numerics.Vector2(500, 500), UIBase.返回按钮名);
        // The tag is what lets 收录可操控元素 pick up the button and the text.
        root.Get(UIBase.返回按钮名).Tag = UIBase.Tag可操控;
        界面搭建.文本("TEXT_名字", 面板布局.内容(root), "名", tag: UIBase.Tag可操控);
        return root;
    }

    private T 放入<T>(UI层级 层级, GameObject? parent = null) where T : UIBase, new()
    {
        var root = 布局();
        // The layer is set before the component is attached, because attaching moves the screen
        // under that layer.
        root.AddComponent(new T { 层级 = 层级 });
        root.SetParent(parent ?? Host.Scene.Canvas);
        Host.Step();
        return root.GetComponent<T>()!;
    }

    [Fact]
    public void Back_button_hides_the_screen()
    {
        var s = 放入<本地界面>(UI层级.默认);

        Host.Click(s.GameObject.Get(UIBase.返回按钮名));

        Assert.False(s.GameObject.ActiveSelf);
        Assert.Contains("TEXT_名字", s.Dic可操控文字.Keys);
    }

    [Fact]
    public void Two_argument_form_posts_its_event_before_closing()
    {
        var s = 放入<关闭时通知界面>(UI层级.默认);
        var 听众 = 放入<本地界面>(UI层级.默认);
        var 可见 = new List<bool>();
        var 记录者 = new GameObject("记录").AddComponent<事件记录>();
        // Notes whether the screen is still active when the event arrives. One entry of true
        // proves the order: event first, closing second.
        记录者.动作 = () => 可见.Add(s.GameObject.ActiveSelf);
        NotificationCenter.DefaultCenter.AddObserver(记录者, "弟子UI刷新");
        // 听众 was added later and is drawn over s, so s is raised before its button is pressed.
        s.置顶UI();

        Host.Click(s.GameObject.Get(UIBase.返回按钮名));

        Assert.Equal([true], 可见);
        Assert.False(s.GameObject.ActiveSelf);
        Assert.True(听众.GameObject.ActiveSelf);
    }

    private sealed class 事件记录 : Component
    {
        public Action? 动作;

        /// <summary>
        /// The method name must equal the event name, since that is how the notification is
        /// delivered.
        /// </summary>
        public void 弟子UI刷新() => 动作?.Invoke();
    }

    [Fact]
    public void Open_with_text_through_the_interface_reaches_the_screen_and_the_base_ignores_it()
    {
        IUIBase s = 放入<本地界面>(UI层级.默认);
        IUIBase 基 = 放入<什么都不收录>(UI层级.默认);

        s.OpenUI("1005");
        基.OpenUI("1005");

        Assert.Equal(["1005"], ((本地界面)s).参数);
    }

    [Fact]
    public void Screen_attaches_to_its_layer_keeping_its_place_on_screen()
    {
        var elsewhere = 界面搭建.物体("别处", Host.Scene.Canvas);
        elsewhere.Transform.Place(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(100, 100), new System.Numerics.Vector2(300, 300));
        var root = 布局();
        root.Transform.Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(10, 20), new System.Numerics.Vector2(200, 200));
        root.SetParent(elsewhere);
        // Taken under a parent with other anchors and size. The rectangle must stay the same
        // although attaching the component changes the parent.
        var before = root.Transform.WorldRect;
        root.AddComponent(new 本地界面 { 层级 = UI层级.系统 });

        Assert.Same(层(UI层级.系统), root.Parent);
        Assert.Equal(before, root.Transform.WorldRect);
    }

    [Fact]
    public void Initialised_screen_refills_on_刷新列表_and_the_base_alone_binds_nothing()
    {
        var s = 放入<本地界面>(UI层级.默认);
        var 基 = 放入<什么都不收录>(UI层级.默认);
        s.OpenUI();

        NotificationCenter.DefaultCenter.PostNotification(null, "刷新列表");

        // Exactly one call, so neither placing nor opening the screen goes through 刷新列表 by itself.
        Assert.Equal(1, s.刷新次数);
        Assert.Empty(基.Dic可操控按钮);
        Assert.Empty(基.Dic可操控文字);
    }

    [Fact]
    public void Bring_to_top_draws_the_screen_last()
    {
        // Added first, so the second screen is the last child until a is raised.
        var a = 放入<本地界面>(UI层级.弹出顶部);
        放入<本地界面>(UI层级.弹出顶部);

        a.置顶UI();

        Assert.Same(a.GameObject, 层(UI层级.弹出顶部).Children[^1]);
    }
}
