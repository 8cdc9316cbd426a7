/*
 * Builds one busy screen under a host's canvas and measures stepping it; separately measures
 * copying a detached screen template. Setup must run first: it creates the host, fills the canvas
 * through the three panel builders, keeps the template and steps the host. Frame and StillFrame
 * share that host, so StillFrame finds the list wherever the last Frame left it. The two copy
 * benchmarks read the template and do not step the host. FrameSplitRun calls the same methods by
 * hand, so a change here also shifts its figures.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Bench;

/// <summary>
/// One frame of a busy screen (2,000 objects, 300 labels, a 100-row scroll list, a few tweens): updates, layout
/// and the draw-list build, with the list scrolling and with nothing changing (both should allocate nothing once
/// warm); and copying a 200-object screen template.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EngineBenchmarks
{
    private EngineHost _host = null!;
    private GameObject _template = null!;
    private ScrollRect _scroll = null!;
    /// <summary>
    /// Advanced by Frame alone. Its remainder by 100 sets the list position: calls 0 to 99 give
    /// 0.00 to 0.99, and call 100 jumps back to 0.
    /// </summary>
    private int _frame;

    /// <summary>
    /// Counted once in Setup, 0 before it. The builders make 303 objects for the list, 220 for the
    /// label panels and 1,510 for the image panels, 2,033 together.
    /// </summary>
    public int ObjectCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        var canvas = _host.Scene.Canvas;
        BuildScrollList(canvas);
        BuildLabelPanels(canvas);
        BuildImagePanels(canvas);
        ObjectCount = canvas.Descendants().Count();
        _template = BuildScreenTemplate();
        // The newly built tree gets its first layout and drawing here, so that one-time cost stays
        // out of the measured calls.
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // KillAll is static and takes no host, so it is called while the panels its tweens fade
        // still exist.
        Tweener.KillAll();
        _host.Dispose();
    }

    [Benchmark(Description = "frame: update + layout + draw list (2,000 objects)")]
    public int Frame()
    {
        // Keep the list moving a little so layout and clipping see changes.
        _scroll.VerticalNormalizedPosition = (_frame++ % 100) / 100f;
        _host.Step();
        return _host.DrawList.Count;
    }

    [Benchmark(Description = "still frame: nothing changes (2,000 objects)")]
    public int StillFrame()
    {
        _host.Step();
        return _host.DrawList.Count;
    }

    /// <summary>Turns the frame's draw pass on or off (for the frame split).</summary>
    public void DrawEnabled(bool on) => _host.DrawEnabled = on;

    /// <summary>Builds the draw list of the scene as it stands, without stepping (for the frame split).</summary>
    public void DrawPass() => _host.BuildDrawList();

    [Benchmark(Description = "instantiate 200-object screen template (detached)")]
    public GameObject InstantiateDetached() => GameObject.Instantiate(_template);

    [Benchmark(Description = "instantiate 200-object screen under the canvas, then destroy")]
    public int InstantiateLiveAndDestroy()
    {
        var copy = GameObject.Instantiate(_template, _host.Scene.Canvas);
        var n = copy.ChildCount;
        GameObject.Destroy(copy);
        return n;
    }

    /// <summary>
    /// Places the object from its parent's top left corner: anchor and pivot are both (0, 1) and y
    /// points up, so moving down takes a negative y, as with the second label panel at y = -60.
    /// </summary>
    private static GameObject Make(string name, GameObject parent, Vector2 pos, Vector2 size)
    {
        var o = new GameObject(name);
        o.SetParent(parent);
        o.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 1));
        return o;
    }

    /// <summary>
    /// Nests view, viewport and content: the view is the visible 680 by 800 box, the viewport clips
    /// to it and the content grows with its rows. At 90 high with 4 between them, 100 rows come to
    /// 100 * 90 + 99 * 4 = 9,396, so most of the list lies outside the box.
    /// </summary>
    private void BuildScrollList(GameObject canvas)
    {
        var view = Make("滚动列表", canvas, new Vector2(20, -200), new Vector2(680, 800));
        view.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f);
        var viewport = Make("Viewport", view, Vector2.Zero, Vector2.Zero);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<RectMask>();
        var content = Make("Content", viewport, Vector2.Zero, new Vector2(680, 0));
        // Replaces Make's corner anchors: the content spans the viewport's width at its top edge,
        // and with a zero size delta its height is left to the ContentSizeFitter.
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.SizeDelta = new Vector2(0, 0);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 100; i++)
        {
            var row = Make("item" + i, content, Vector2.Zero, new Vector2(680, 90));
            var bg = row.AddComponent<Image>();
            bg.CornerRadius = 8;
            row.AddComponent<Button>().TargetGraphic = bg;
            var icon = Make("icon", row, new Vector2(10, -10), new Vector2(70, 70));
            icon.AddComponent<Image>().Sprite = new Sprite("头像" + i, 8, 8);
            var label = Make("name", row, new Vector2(90, -10), new Vector2(400, 70));
            var text = label.AddComponent<Text>();
            text.Value = $"弟子{i} <color=#FFD700>甲</color> 等级{i % 60}";
        }

        _scroll = view.AddComponent<ScrollRect>();
        _scroll.Viewport = viewport.Transform;
        _scroll.Content = content.Transform;
        _scroll.Horizontal = false;
    }

    private static void BuildLabelPanels(GameObject canvas)
    {
        for (var p = 0; p < 20; p++)
        {
            var panel = Make("信息" + p, canvas, new Vector2(0, -(p * 60)), new Vector2(720, 60));
            for (var i = 0; i < 10; i++)
            {
                var label = Make("T" + i, panel, new Vector2(i * 72, 0), new Vector2(72, 60));
                var t = label.AddComponent<Text>();
                t.FontSize = 18;
                t.Alignment = TextAnchor.MiddleCenter;
                // Even columns get a text of their own (panel 3, column 4 shows 3004) and odd ones
                // share a single string, so both distinct and repeated texts are laid out.
                t.Value = i % 2 == 0 ? $"灵石 {p * 1000 + i}" : "天下武功唯快不破";
            }
        }
    }

    private static void BuildImagePanels(GameObject canvas)
    {
        for (var p = 0; p < 10; p++)
        {
            var panel = Make("面板" + p, canvas, new Vector2(0, -p * 120), new Vector2(720, 120));
            panel.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.3f);
            var group = panel.AddComponent<CanvasGroup>();
            // One tween per panel, ten in all; each fades a group with 150 objects below it (10
            // cells and their 14 leaves each).
            group.TweenAlpha(0.5f, 1f).SetLoops(-1, LoopType.Yoyo);
            for (var q = 0; q < 10; q++)
            {
                var sub = Make("格" + q, panel, new Vector2(q * 72, 0), new Vector2(72, 120));
                sub.AddComponent<Image>().GradientTop = Color.White;
                for (var r = 0; r < 14; r++)
                {
                    var leaf = Make("点" + r, sub, new Vector2(0, -r * 8), new Vector2(72, 8));
                    leaf.AddComponent<Image>().Color = new Color(r / 14f, 0.5f, 0.5f);
                }
            }
        }
    }

    private static GameObject BuildScreenTemplate()
    {
        // Has no parent, so it stays outside the canvas and its frames. Root, list and 39 rows of
        // five objects make 2 + 39 * 5 = 197, which the benchmark names round to 200.
        var screen = new GameObject("背包C");
        screen.Transform.StretchToParent();
        screen.AddComponent<Image>();
        screen.AddComponent<CanvasGroup>();
        var list = new GameObject("列表");
        list.SetParent(screen);
        list.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 39; i++)
        {
            var row = new GameObject("行" + i);
            row.SetParent(list);
            var bg = row.AddComponent<Image>();
            var button = row.AddComponent<Button>();
            button.TargetGraphic = bg;
            var icon = new GameObject("icon");
            icon.SetParent(row);
            icon.AddComponent<Image>();
            var name = new GameObject("name");
            name.SetParent(row);
            name.AddComponent<Text>().Value = "道具" + i;
            var count = new GameObject("数量");
            count.SetParent(row);
            count.AddComponent<Text>().Value = "x" + i;
            var check = new GameObject("选中");
            check.SetParent(row);
            var mark = check.AddComponent<Image>();
            var toggle = row.AddComponent<Toggle>();
            toggle.Graphic = mark;
        }

        return screen;
    }
}
