/*
 * Builds a fixed screen of 720 units width under the host's canvas and exposes the parts a test
 * may want to change or scroll. The constructor does the whole job: title, a panel of six cells,
 * then two list columns made by List, with Make creating and placing the objects. It runs no
 * frame, so layout results exist only after the caller has stepped the host.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>
/// A screen like the game's list pages, built headless: a title, a panel of labels and images, and two scroll
/// lists (rows of an icon and a label in a horizontal group, stacked by a vertical group whose height a fitter sets).
/// </summary>
internal sealed class StillScreen
{
    public StillScreen(EngineHost host, int rows = 30)
    {
        var canvas = host.Scene.Canvas;
        var title = Make("标题", canvas, new Vector2(0, 0), new Vector2(720, 80));
        Title = title.AddComponent<Text>();
        Title.Value = "门派 <color=#FFD700>弟子</color>";
        title.AddComponent<Image>().Color = new Color(0.2f, 0.1f, 0.1f);

        var panel = Make("信息", canvas, new Vector2(0, -80), new Vector2(720, 60));
        // Six cells of 120 fill the panel's 720. With places measured from the top left, y falls
        // downwards: title from 0, panel from -80, lists from -140.
        for (var i = 0; i < 6; i++)
        {
            var cell = Make("格" + i, panel, new Vector2(i * 120, 0), new Vector2(120, 60));
            cell.AddComponent<Image>().Sprite = new Sprite("图标" + i, 8, 8);
            var label = Make("值", cell, Vector2.Zero, new Vector2(120, 60));
            label.AddComponent<Text>().Value = "灵石 " + (i * 100);
        }

        (Left, LeftGroup, LeftLabels) = List("左列表", canvas, new Vector2(0, -140), rows);
        (Right, RightGroup, _) = List("右列表", canvas, new Vector2(360, -140), rows);
    }

    public Text Title { get; }

    public ScrollRect Left { get; }

    public VerticalLayoutGroup LeftGroup { get; }

    /// <summary>
    /// In row order, so index i is the label of row i. The right list's labels are not kept.
    /// </summary>
    public List<Text> LeftLabels { get; }

    public ScrollRect Right { get; }

    public VerticalLayoutGroup RightGroup { get; }

    private static (ScrollRect, VerticalLayoutGroup, List<Text>) List(string name, GameObject canvas, Vector2 at, int rows)
    {
        var view = Make(name, canvas, at, new Vector2(360, 600));
        view.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f);
        var viewport = Make("Viewport", view, Vector2.Zero, Vector2.Zero);
        // Comes after Make, whose fixed placement with zero size it replaces; the mask then clips
        // to the full view.
        viewport.Transform.StretchToParent();
        viewport.AddComponent<RectMask>();
        var content = Make("Content", viewport, Vector2.Zero, new Vector2(0, 0));
        // The anchors span the parent's top edge, so a width of 0 means as wide as the viewport,
        // and the height is left to the fitter. They must be set after Make, which pins both
        // anchors to the top left corner.
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var labels = new List<Text>();
        for (var i = 0; i < rows; i++)
        {
            var row = Make("行" + i, content, Vector2.Zero, new Vector2(360, 60));
            row.AddComponent<Image>().CornerRadius = 6;
            var line = row.AddComponent<HorizontalLayoutGroup>();
            line.Spacing = 8;
            line.ChildControlHeight = true;
            line.ChildControlWidth = true;
            var icon = Make("icon", row, Vector2.Zero, new Vector2(50, 50));
            icon.AddComponent<Image>().Sprite = new Sprite("头像" + i, 50, 50);
            var label = Make("name", row, Vector2.Zero, new Vector2(200, 50));
            var text = label.AddComponent<Text>();
            text.Wrap = false;
            // The level starts again at 0 after 59, so row 65 shows level 5.
            text.Value = $"弟子{i} 等级{i % 60}";
            labels.Add(text);
        }

        // Added last, when the viewport and content it refers to are complete; only vertical
        // scrolling is left on.
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        return (scroll, group, labels);
    }

    /// <summary>
    /// Attaches the object before placing it, so the position is set relative to its final parent,
    /// from that parent's top left corner.
    /// </summary>
    private static GameObject Make(string name, GameObject parent, Vector2 pos, Vector2 size)
    {
        var o = new GameObject(name);
        o.SetParent(parent);
        o.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 1));
        return o;
    }
}
