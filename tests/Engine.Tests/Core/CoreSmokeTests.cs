/*
 * Covers the basics of the object tree: component callbacks, copying, layout and lookup by path.
 * Tests that need a live scene create an EngineHost and attach objects to its canvas; the path
 * test works on a detached tree alone. Recorder serves two of them, writing callbacks to a static
 * list and holding an object reference that a copy must redirect.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Engine.Tests.Core;

public class CoreSmokeTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all Recorder instances and kept between tests, so a test clears it before
        /// reading it.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Label = "";
        public GameObject? Target;

        protected internal override void Awake() => Calls.Add(Label + ":Awake");

        protected internal override void OnEnable() => Calls.Add(Label + ":OnEnable");

        protected internal override void Start() => Calls.Add(Label + ":Start");

        protected internal override void Update() => Calls.Add(Label + ":Update");

        protected internal override void OnDisable() => Calls.Add(Label + ":OnDisable");

        protected internal override void OnDestroy() => Calls.Add(Label + ":OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_only_in_a_live_scene()
    {
        using var host = new EngineHost();
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // The object is still outside the scene, so Awake has not run and the label is set in time
        // for the first entry.
        r.Label = "a";
        Assert.Empty(Recorder.Calls);

        go.SetParent(host.Scene.Canvas);
        host.Step();
        go.SetActive(false);
        go.SetActive(true);
        GameObject.Destroy(go);
        // The object is destroyed by now; this second step must add no further entry, in
        // particular no Update.
        host.Step();

        // Switching off and on repeats OnDisable and OnEnable but not Awake or Start, and
        // destroying an enabled object disables it first.
        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:OnDisable", "a:OnEnable", "a:OnDisable", "a:OnDestroy"],
            Recorder.Calls);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_internal_references_at_the_copies()
    {
        using var host = new EngineHost();
        var template = new GameObject("模板");
        var child = new GameObject("子");
        child.SetParent(template);
        var r = template.AddComponent<Recorder>();
        r.Target = child;
        template.Transform.AnchoredPosition = new Vector2(10, 20);

        var copy = GameObject.Instantiate(template, host.Scene.Canvas);

        var rc = copy.GetComponent<Recorder>()!;
        Assert.NotSame(r, rc);
        // Target pointed at the template's child; in the copy it must point at the copied child,
        // or changes made through it would reach the template.
        Assert.Same(copy.Find("子"), rc.Target);
        Assert.Equal(new Vector2(10, 20), copy.Transform.AnchoredPosition);
        Assert.Same(host.Scene.Canvas, copy.Parent);
    }

    [Fact]
    public void World_rect_follows_anchors_pivot_and_scale()
    {
        using var host = new EngineHost();
        var panel = host.Scene.Create("面板");
        panel.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var inner = host.Scene.Create("内", panel);
        inner.Transform.StretchToParent();
        panel.Transform.LocalScale = new Vector2(2, 2);

        // The panel is centred at (360, 640). Scale 2 turns 200 by 100 into 400 by 200, so the
        // corner is (160, 540), and the stretched child takes on the same rectangle through its
        // parent's scale.
        Assert.Equal(new RectF(360 - 200, 640 - 100, 400, 200), inner.Transform.WorldRect);
    }

    [Fact]
    public void Path_lookup_and_loud_failure()
    {
        var root = new GameObject("根");
        var a = new GameObject("控制面板");
        a.SetParent(root);
        new GameObject("向左").SetParent(a);
        // Paths start below the object searched, so the root's own name is not part of them.
        Assert.NotNull(root.Find("控制面板/向左"));
        Assert.Null(root.Find("控制面板/向右"));
        var ex = Assert.Throws<KeyNotFoundException>(() => root.Get("向右"));
        // Find answers null for a missing path, while Get throws and names a path that does exist,
        // to help spot a wrong one.
        Assert.Contains("控制面板/向左", ex.Message);
    }
}
