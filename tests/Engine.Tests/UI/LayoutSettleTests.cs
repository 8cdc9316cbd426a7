/*
 * Measures layout work by counting: ArrangeCount tells how often one group ran, and the host's
 * Stats tell how many layouts ran in the last frame and in total. The tests first step the host
 * until the layout is settled, note the counts, make a change, and step again. Groups touched by
 * the change must then have run, the others must not, and the following frame must arrange
 * nothing. Screens come from StillScreen or are built by hand with Box.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

/// <summary>Layout runs only where something changed, and then it settles.</summary>
public class LayoutSettleTests
{
    [Fact]
    public void A_settled_screen_arranges_nothing_per_frame()
    {
        using var host = new EngineHost();
        _ = new StillScreen(host);
        host.Step();
        Assert.True(host.Stats.LayoutsArranged > 0);

        host.Step();
        var settled = host.Stats.LayoutsArrangedTotal;
        // The running total is compared as well, because LayoutsArranged alone would speak only
        // for the last of these thirty frames.
        host.Step(30);

        Assert.Equal(0, host.Stats.LayoutsArranged);
        Assert.Equal(settled, host.Stats.LayoutsArrangedTotal);
    }

    [Fact]
    public void Changing_one_rows_text_arranges_that_list_and_that_row_only()
    {
        using var host = new EngineHost();
        var screen = new StillScreen(host);
        host.Step(2);
        var label = screen.LeftLabels[3];
        // A label sits directly inside its row, so its parent holds the row's own layout group.
        var row = label.GameObject.Parent!.GetComponent<HorizontalLayoutGroup>()!;
        var otherRow = screen.LeftLabels[4].GameObject.Parent!.GetComponent<HorizontalLayoutGroup>()!;
        var (left, right, rowBefore, otherBefore) = (screen.LeftGroup.ArrangeCount, screen.RightGroup.ArrangeCount, row.ArrangeCount, otherRow.ArrangeCount);
        var widthBefore = label.Transform.Size.X;

        label.Value = "弟子3 等级3 已出师";
        host.Step();

        // A greater count is enough here, since a group may run more than once while it settles.
        // The groups that must stay untouched are compared for equality.
        Assert.True(screen.LeftGroup.ArrangeCount > left);
        Assert.True(row.ArrangeCount > rowBefore);
        Assert.Equal(right, screen.RightGroup.ArrangeCount);
        Assert.Equal(otherBefore, otherRow.ArrangeCount);
        Assert.True(label.Transform.Size.X > widthBefore);

        host.Step();
        Assert.Equal(0, host.Stats.LayoutsArranged);
    }

    [Fact]
    public void Scrolling_moves_the_content_without_arranging_it()
    {
        using var host = new EngineHost();
        var screen = new StillScreen(host);
        host.Step(2);
        var content = screen.Left.Content!;
        var before = content.AnchoredPosition;
        var arranged = screen.LeftGroup.ArrangeCount;

        // Going to the other end of the list moves the content as a whole and changes no row's
        // size, so the group has no reason to run.
        screen.Left.VerticalNormalizedPosition = 0f;
        host.Step();

        Assert.NotEqual(before, content.AnchoredPosition);
        Assert.Equal(arranged, screen.LeftGroup.ArrangeCount);
        Assert.Equal(0, host.Stats.LayoutsArranged);

        // The list still moves under a drag, and its rows are where the drawing shows them.
        var platform = (ScriptedPlatform)host.Platform;
        platform.PointerPosition = new Vector2(100, 400);
        platform.PointerDown = true;
        host.Step();
        // The press has had its own frame at y 400, so this move reads as a drag of 120 units and
        // not as a press at another place.
        platform.PointerPosition = new Vector2(100, 520);
        host.Step(3);
        platform.PointerDown = false;
        // The extra frames after the release also cover movement that goes on once the pointer is
        // up.
        host.Step(30);
        Assert.Equal(arranged, screen.LeftGroup.ArrangeCount);
    }

    /// <summary>
    /// A name must match a case of the switch in the test below; without one nothing changes and
    /// the ArrangeCount check fails. "fitter switched off" disables the LayoutElement of the last
    /// row.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "list height", "list anchors", "row added", "row removed", "row moved", "row hidden", "row shown",
        "row pivot", "row moved by hand", "layout element", "padding edited in place", "spacing", "fitter switched off",
        "label font size", "icon sprite", "window size",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_kind_of_change_arranges_the_list_again_and_it_settles(string change)
    {
        using var host = new EngineHost();
        var list = Box(host, "列表", 0, 0, 300, 400);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.ChildControlWidth = true;
        var rows = new List<GameObject>();
        for (var i = 0; i < 4; i++)
        {
            var row = Box(host, "行" + i, 0, 0, 100, 30, list);
            row.AddComponent<LayoutElement>().PreferredHeight = 30;
            rows.Add(row);
        }

        // This row exists but is inactive from the start, so that "row shown" tests activation
        // alone and not the adding of a child.
        var hidden = Box(host, "隐藏", 0, 0, 100, 30, list);
        hidden.SetActive(false);
        var label = Box(host, "名字", 0, 0, 100, 30, rows[0]).AddComponent<Text>();
        label.Value = "名字";
        var labelGroup = rows[0].AddComponent<HorizontalLayoutGroup>();
        labelGroup.ChildControlHeight = true;
        var icon = Box(host, "图标", 0, 0, 10, 10, rows[1]).AddComponent<Image>();
        // With -1 the element asks for no height of its own, which leaves the row's height to the
        // group around the icon. That is how a new sprite can reach the list.
        rows[1].GetComponent<LayoutElement>()!.PreferredHeight = -1;
        rows[1].AddComponent<HorizontalLayoutGroup>().ChildControlHeight = true;
        host.Step(2);
        Assert.Equal(0, host.Stats.LayoutsArranged);
        var before = group.ArrangeCount;

        switch (change)
        {
            case "list height": list.Transform.SizeDelta = new Vector2(300, 500); break;
            case "list anchors": list.Transform.AnchorMax = new Vector2(0.5f, 0); break;
            case "row added": Box(host, "新行", 0, 0, 100, 30, list); break;
            case "row removed": GameObject.Destroy(rows[2]); break;
            case "row moved": rows[3].SetAsFirstSibling(); break;
            case "row hidden": rows[2].SetActive(false); break;
            case "row shown": hidden.SetActive(true); break;
            case "row pivot": rows[2].Transform.Pivot = new Vector2(0.5f, 0.5f); break;
            case "row moved by hand": rows[2].Transform.AnchoredPosition += new Vector2(5, 5); break;
            case "layout element": rows[2].GetComponent<LayoutElement>()!.PreferredHeight = 50; break;
            // The Padding object is edited without assigning the property, so no setter of the
            // group runs and the group has to notice the new value by itself.
            case "padding edited in place": group.Padding.Top = 12; break;
            case "spacing": group.Spacing = 6; break;
            case "fitter switched off": rows[3].GetComponent<LayoutElement>()!.Enabled = false; break;
            case "label font size": label.FontSize = 40; break;
            case "icon sprite": icon.Sprite = new Engine.Rendering.Sprite("头像", 64, 64); break;
            case "window size": ((ScriptedPlatform)host.Platform).ViewSize = new Vector2(720, 1600); break;
        }

        // One frame is allowed for taking up the change; the one after it must be idle.
        host.Step();
        Assert.True(group.ArrangeCount > before, $"{change}: the list was not arranged again");
        host.Step();
        Assert.Equal(0, host.Stats.LayoutsArranged);

        // Arranged from scratch, the list would look the same: nothing was missed.
        var placed = list.Descendants().Select(o => o.Transform.WorldRect).ToList();
        // ToList has already stored the rectangles; a lazy query would be read after this call and
        // compare the new layout with itself. The list goes first because it sizes the row in
        // which labelGroup works.
        group.Arrange();
        labelGroup.Arrange();
        Assert.Equal(placed, list.Descendants().Select(o => o.Transform.WorldRect).ToList());
    }

    [Fact]
    public void A_narrower_list_rewraps_its_labels_and_sizes_itself_in_the_same_frame()
    {
        using var host = new EngineHost();
        var list = Box(host, "列表", 0, 0, 400, 10);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var labels = new List<Text>();
        for (var i = 0; i < 3; i++)
        {
            var text = Box(host, "行" + i, 0, 0, 10, 10, list).AddComponent<Text>();
            text.Value = "天下武功唯快不破天下武功唯快不破";
            labels.Add(text);
        }

        host.Step();
        var tall = list.Transform.Size.Y;

        // At 400 the sixteen letters of 24 units take 384 and fit on one line. At 150 only six
        // fit, which makes three lines and a taller list.
        list.Transform.SizeDelta = new Vector2(150, list.Transform.SizeDelta.Y);
        host.Step();

        Assert.True(list.Transform.Size.Y > tall);
        // No spacing or padding is set, so the list's height is the plain sum of its labels'
        // heights. A single Step has to carry the new width into the wrapping and the new heights
        // into the fitter.
        Assert.Equal(labels.Sum(l => l.PreferredHeightAt(150)), list.Transform.Size.Y, 3);
        Assert.All(labels, l => Assert.Equal(l.PreferredHeightAt(150), l.Transform.Size.Y, 3));
        host.Step();
        Assert.Equal(0, host.Stats.LayoutsArranged);
    }
}
