/*
 * Exercises GameObject trees: lookup by path, name and tag, sibling order, active flags,
 * reparenting, copying, destruction and messages sent by name. Many tests start from Tree(), a
 * detached hierarchy that needs no host. Those that read screen positions, enable components, pass
 * time or destroy objects first make an EngineHost, disposed when the test ends. Where misuse
 * should be logged and not thrown, a ThreadLogCapture is opened before the bad call and its errors
 * are counted.
 */
using System.Numerics;
using Engine.Tests.TestKit;

namespace Engine.Tests.Core;

public class SceneObjectTests
{
    private sealed class Messages : Component
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// SendMessage finds these handlers by their name as a string, so renaming one breaks the
        /// test without a compile error.
        /// </summary>
        public void 刷新页面() => Heard.Add("刷新页面");

        public void 购买(object data) => Heard.Add("购买 " + data);

        public void 出错() => throw new InvalidOperationException("boom");
    }

    private sealed class Enabler : Component
    {
        public int Enables;
        public int Disables;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    /// <summary>
    /// The name 向左 occurs twice, at different depths, so bare-name lookups are ambiguous on
    /// purpose. The three leaves share one tag, while the panels and the row carry none. Child
    /// order matters, because the walk and tag tests compare results in sequence.
    /// </summary>
    private static GameObject Tree()
    {
        // 根 ─ 控制面板 ─ 向左, 向右(tag 按钮) ; 列表 ─ 行 ─ 向左
        var root = new GameObject("根");
        var panel = new GameObject("控制面板");
        panel.SetParent(root);
        new GameObject("向左") { Tag = "UI按钮" }.SetParent(panel);
        new GameObject("向右") { Tag = "UI按钮" }.SetParent(panel);
        var list = new GameObject("列表");
        list.SetParent(root);
        var row = new GameObject("行");
        row.SetParent(list);
        new GameObject("向左") { Tag = "UI按钮" }.SetParent(row);
        return root;
    }

    /// <summary>
    /// PathName starts with the root's own name, but the path given to Get is relative to the
    /// object it is called on, so 根 appears only in the expected value.
    /// </summary>
    [Theory]
    [InlineData("控制面板/向左", "根/控制面板/向左")]
    [InlineData("列表/行/向左", "根/列表/行/向左")]
    [InlineData("控制面板", "根/控制面板")]
    [InlineData("向左", "根/控制面板/向左")] // a bare name falls back to the first depth-first match
    public void Get_finds_by_path_or_name(string path, string expected) =>
        Assert.Equal(expected, Tree().Get(path).PathName);

    /// <summary>
    /// Find has no fallback to a bare name deeper down: 行 is a grandchild of 根, so a path starting
    /// there gives null, where Get would search on.
    /// </summary>
    [Theory]
    [InlineData("控制面板/向上")]
    [InlineData("行/向左")] // paths start at direct children
    [InlineData("")]
    public void Find_returns_null_for_missing_paths(string path) => Assert.Null(Tree().Find(path));

    [Fact]
    public void Depth_first_walk_is_draw_order_and_children_are_indexed()
    {
        var root = Tree();
        // The walk leaves out 根 itself and visits each parent before its children, finishing
        // 控制面板's subtree before 列表.
        Assert.Equal(
            ["控制面板", "向左", "向右", "列表", "行", "向左"],
            root.Descendants().Select(o => o.Name));
        Assert.Equal("列表", root.GetChild(1).Name);
        // 根 has two children, so index 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(2));
    }

    [Fact]
    public void Tag_helpers_find_tagged_objects_in_a_subtree_including_hidden_ones()
    {
        var root = Tree();
        // Hiding 行 leaves the 向左 below it with its own flag on but inactive in the hierarchy,
        // which is what the filter has to notice.
        root.Find("列表/行")!.SetActive(false);
        Assert.Equal(
            ["根/控制面板/向左", "根/控制面板/向右", "根/列表/行/向左"],
            root.FindAllWithTag("UI按钮").Select(o => o.PathName));
        // Three tagged objects less the one under the hidden row leaves two.
        Assert.Equal(2, root.FindAllWithTag("UI按钮", includeInactive: false).Count);
        // The only tagged object under 列表 sits in the hidden row, so the single-result search also
        // includes inactive objects.
        Assert.Equal("向左", root.Find("列表")!.FindWithTag("UI按钮")!.Name);
        Assert.Null(root.FindWithTag("没有"));
        Assert.True(root.Find("控制面板/向右")!.CompareTag("UI按钮"));
    }

    [Fact]
    public void Sibling_order_moves_objects_to_the_front_or_back()
    {
        var root = Tree();
        var panel = root.Find("控制面板")!;
        panel.SetAsLastSibling();
        Assert.Equal(["列表", "控制面板"], root.Children.Select(c => c.Name));
        Assert.Equal(1, panel.SiblingIndex);
        // An index below the range is clamped to 0 and does not throw; the panel was at 1 before,
        // so the move is real.
        panel.SetSiblingIndex(-5);
        Assert.Equal(0, panel.SiblingIndex);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor()
    {
        var root = Tree();
        var leaf = root.Find("列表/行/向左")!;
        root.Find("列表")!.SetActive(false);
        // Hiding an ancestor leaves the leaf's own flag alone, and that is why showing the
        // ancestor again is enough to bring the leaf back.
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        root.Find("列表")!.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_screen_position_or_the_local_placement(bool worldPositionStays)
    {
        using var host = new EngineHost();
        var a = Build.Rect(host.Scene.Canvas, "A", 100, 100, 200, 200);
        var b = Build.Rect(host.Scene.Canvas, "B", 500, 900, 100, 100);
        // The scale of 2 makes the two modes differ in size as well as place: with its local
        // values untouched, the 20-wide item would cover 40 under B.
        b.Transform.LocalScale = new Vector2(2, 2);
        var item = Build.Rect(a, "item", 50, 50, 20, 20);
        var before = item.Transform.WorldRect;
        var localBefore = item.Transform.AnchoredPosition;

        item.SetParent(b, worldPositionStays);

        if (worldPositionStays)
        {
            var after = item.Transform.WorldRect;
            // Compared to three decimals, since converting into B's scaled space and back can
            // leave float rounding.
            Assert.Equal(before.X, after.X, 3);
            Assert.Equal(before.Y, after.Y, 3);
            Assert.Equal(before.Width, after.Width, 3);
        }
        else
        {
            Assert.Equal(localBefore, item.Transform.AnchoredPosition);
            Assert.Equal(Vector2.One, item.Transform.LocalScale);
        }
    }

    [Fact]
    public void Parenting_under_an_own_descendant_is_refused_with_a_log_line()
    {
        using var log = new ThreadLogCapture();
        var root = Tree();
        var panel = root.Find("控制面板")!;
        // Accepting this would make a cycle, with the panel as its own grandparent or nearer, and
        // walks up or down the tree would not end. The call leaves the parent unchanged and logs
        // one error.
        panel.SetParent(panel.Find("向左"));
        Assert.Same(root, panel.Parent);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_scene_root_moved_under_the_canvas_stays_enabled()
    {
        using var host = new EngineHost();
        var root = new GameObject("root");
        var e = root.AddComponent<Enabler>();
        host.Scene.AddRoot(root);
        Assert.Equal(1, e.Enables);

        root.SetParent(host.Scene.Canvas);

        Assert.True(e.IsActiveAndEnabled);
        // Holds with counts of 1 and 0 if the move causes no toggle, or 2 and 1 if it disables and
        // enables once. Equal counts would mean the component was left disabled.
        Assert.Equal(e.Enables - 1, e.Disables); // whatever ran in between, it ends enabled
        host.Step();
        Assert.True(e.Started());
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_local_placement_and_copies_tags_and_active_flags()
    {
        using var host = new EngineHost();
        var template = Tree();
        template.Find("控制面板/向右")!.SetActive(false);
        template.Transform.AnchoredPosition = new Vector2(7, 8);
        var parent = Build.Rect(host.Scene.Canvas, "P", 300, 300, 100, 100);

        var copy = GameObject.Instantiate(template, parent);

        Assert.Same(parent, copy.Parent);
        // The copy keeps its offset of (7, 8) relative to the new parent, so its place on screen
        // follows P.
        Assert.Equal(new Vector2(7, 8), copy.Transform.AnchoredPosition);
        Assert.False(copy.Find("控制面板/向右")!.ActiveSelf);
        Assert.Equal("UI按钮", copy.Find("控制面板/向左")!.Tag);
        Assert.NotSame(template.Find("控制面板"), copy.Find("控制面板"));
        // Copying into the scene must not pull the detached template in with it.
        Assert.False(template.InScene);
    }

    [Fact]
    public void Destroy_removes_the_subtree_and_later_use_is_logged_not_thrown()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var o = Build.Rect(host.Scene.Canvas, "o", 0, 0, 10, 10);
        var child = Build.Rect(o, "c", 0, 0, 1, 1);
        var m = child.AddComponent<Messages>();

        // No frame is stepped before the checks below: the object, its child and the child's
        // component are dead as soon as the call returns.
        GameObject.Destroy(o);

        Assert.False(o.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(m.IsAlive);
        Assert.Null(host.Scene.Canvas.Find("o"));
        o.SetActive(false);
        o.SetParent(host.Scene.Canvas);
        o.AddComponent<Messages>();
        GameObject.Destroy(o); // twice is fine
        // One error each for SetActive, SetParent and AddComponent on the dead object; the
        // repeated Destroy adds none.
        Assert.Equal(3, log.Errors.Count());
        Assert.False(GameObject.Alive(o));
    }

    [Fact]
    public void Destroy_with_delay_waits_game_time()
    {
        using var host = new EngineHost();
        var o = Build.Rect(host.Scene.Canvas, "o", 0, 0, 10, 10);
        Time.TimeScale = 2;
        GameObject.Destroy(o, 1f);
        // The delay counts game time: at scale 2 a frame of 1/60 s adds 1/30 s, so 29 frames make
        // about 0.97 s and the 30th reaches 1 s.
        host.Step(29);
        Assert.True(o.IsAlive);
        host.Step(1);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void Components_by_type_skip_destroyed_ones()
    {
        var o = new GameObject("o");
        var a = o.AddComponent<Messages>();
        var b = o.AddComponent<Messages>();
        Assert.Same(a, o.GetComponent<Messages>());
        o.RemoveComponent(a);
        Assert.Same(b, o.GetComponent<Messages>());
        Assert.Single(o.GetComponents<Messages>());
        // A new GameObject already has its RectTransform, which the component lookup returns like
        // any other.
        Assert.NotNull(o.GetComponent<RectTransform>());
    }

    [Fact]
    public void SendMessage_calls_by_name_passes_arguments_and_tolerates_missing_or_failing_handlers()
    {
        using var log = new ThreadLogCapture();
        var o = new GameObject("o");
        var m = o.AddComponent<Messages>();
        o.SendMessage("刷新页面");
        o.SendMessage("购买", 3);
        // The unknown name and the throwing handler together leave exactly one error, and neither
        // exception nor miss reaches the caller.
        o.SendMessage("没有这个");
        o.SendMessage("出错");
        Assert.Equal(["刷新页面", "购买 3"], m.Heard);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Scene_find_matches_the_tail_of_a_path_and_prefers_active_objects()
    {
        using var host = new EngineHost();
        var a = Build.Rect(host.Scene.Canvas, "弹窗", 0, 0, 1, 1);
        var b = Build.Rect(host.Scene.Canvas, "弹窗", 0, 0, 1, 1);
        Build.Rect(a, "确定按钮", 0, 0, 1, 1);
        var ok2 = Build.Rect(b, "确定按钮", 0, 0, 1, 1);
        // The hidden dialog comes first in the tree, so plain tree order would return its button;
        // the active one must win.
        a.SetActive(false);

        Assert.Same(ok2, host.Find("弹窗/确定按钮"));
        Assert.Same(ok2, host.Find("Canvas/弹窗/确定按钮"));
        // The last name alone matches two buttons, but the whole tail has to match, so a wrong
        // parent name gives null.
        Assert.Null(host.Find("别的/确定按钮"));
        var ex = Assert.Throws<KeyNotFoundException>(() => host.Get("弹窗/取消按钮"));
        Assert.Contains("弹窗/取消按钮", ex.Message);
        // The message also offers a name that does exist, to help whoever mistyped the path.
        Assert.Contains("确定按钮", ex.Message);
    }
}

internal static class ComponentTestExtensions
{
    /// <summary>
    /// Called with parentheses, the name binds to this extension, because C# passes over a
    /// non-invocable property in a call.
    /// </summary>
    public static bool Started(this Component c) => c.Started;
}
