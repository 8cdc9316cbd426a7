/*
 * Checks the positions and sizes that the vertical, horizontal and grid groups and the
 * ContentSizeFitter give to simple boxes. A test builds a parent with Box, sets up its group, adds
 * children, and lets host.Step run the layout before reading the transforms. The y axis points up
 * and a rectangle is named by its lower left corner, so the first child of a vertical list has the
 * highest y. Expected values are exact and can be worked out by hand from the sizes in the test.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// ToList matters: Select is lazy, so without it the boxes would be made anew on each
    /// enumeration, and not at all where the caller ignores the result.
    /// </summary>
    private static List<GameObject> Children(EngineHost host, GameObject parent, params (float W, float H)[] sizes) =>
        sizes.Select((s, i) => Box(host, $"子{i}", 0, 0, s.W, s.H, parent)).ToList();

    [Fact]
    public void Vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var host = new EngineHost();
        var list = Box(host, "列表", 0, 0, 200, 500);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 0, 5, 0);
        group.Spacing = 4;
        var kids = Children(host, list, (50, 20), (80, 30), (60, 10));

        host.Step();

        // From the top of 500: 500 - 5 - 20 = 475, then 475 - 4 - 30 = 441 and 441 - 4 - 10 = 427.
        // The left padding gives x 10.
        Assert.Equal(
            [new RectF(10, 475, 50, 20), new RectF(10, 441, 80, 30), new RectF(10, 427, 60, 10)],
            kids.Select(k => k.Transform.WorldRect));
    }

    [Fact]
    public void Alignment_places_the_block_and_inactive_or_ignored_children_take_no_room()
    {
        using var host = new EngineHost();
        var list = Box(host, "列表", 0, 0, 200, 100);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var kids = Children(host, list, (50, 20), (80, 30), (60, 10), (10, 10));
        kids[1].SetActive(false);
        kids[3].AddComponent<LayoutElement>().IgnoreLayout = true;
        kids[3].Transform.AnchoredPosition = new Vector2(1, 2);

        host.Step();

        // Only the heights 20 and 10 count, so the block of 30 is centred from y 35 to 65 with the
        // first child on top. Children are centred across on their own: (200 - 50) / 2 = 75 and
        // (200 - 60) / 2 = 70.
        Assert.Equal(new RectF(75, 45, 50, 20), kids[0].Transform.WorldRect);
        Assert.Equal(new RectF(70, 35, 60, 10), kids[2].Transform.WorldRect);
        // An ignored child is not only left out of the sum; the position set by hand must survive
        // the layout.
        Assert.Equal(new Vector2(1, 2), kids[3].Transform.AnchoredPosition);
    }

    [Fact]
    public void Controlled_sizes_come_from_layout_elements_and_spare_room_goes_to_flexible_children()
    {
        using var host = new EngineHost();
        var row = Box(host, "行", 0, 0, 300, 50);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        var kids = Children(host, row, (1, 1), (1, 1), (1, 1));
        kids[0].AddComponent<LayoutElement>().PreferredWidth = 50;
        var flex = kids[1].AddComponent<LayoutElement>();
        flex.PreferredWidth = 50;
        flex.FlexibleWidth = 1;
        kids[2].AddComponent<LayoutElement>().PreferredWidth = 100;

        host.Step();

        // The preferred widths add up to 200 of 300. The spare 100 goes to the one child with a
        // flexible width, making it 150 and pushing the third to x 200.
        Assert.Equal([50f, 150f, 100f], kids.Select(k => k.Transform.Width));
        Assert.Equal([0f, 50f, 200f], kids.Select(k => k.Transform.WorldRect.X));
        Assert.All(kids, k => Assert.Equal(50, k.Transform.Height));
    }

    [Fact]
    public void Squeezed_controlled_children_shrink_between_min_and_preferred()
    {
        using var host = new EngineHost();
        var row = Box(host, "行", 0, 0, 150, 50);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        var kids = Children(host, row, (1, 1), (1, 1));
        foreach (var k in kids)
        {
            var le = k.AddComponent<LayoutElement>();
            le.MinWidth = 50;
            le.PreferredWidth = 100;
        }

        host.Step();

        // The minimums need 100 and the preferred widths 200. The available 150 lies halfway, so
        // each child gets halfway between 50 and 100.
        Assert.Equal([75f, 75f], kids.Select(k => k.Transform.Width));
    }

    [Fact]
    public void Reverse_arrangement_and_force_expand_without_size_control_spread_children()
    {
        using var host = new EngineHost();
        var row = Box(host, "行", 0, 0, 300, 50);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ReverseArrangement = true;
        var kids = Children(host, row, (50, 50), (50, 50));

        host.Step();
        // Reversed, the last child is placed first at 0 and the first one follows at 50.
        Assert.Equal([50f, 0f], kids.Select(k => k.Transform.WorldRect.X));

        group.ReverseArrangement = false;
        group.ChildForceExpandWidth = true;
        host.Step();
        // The spare 200 is shared as 100 per child, giving slots of 150. As the group does not
        // control widths, the children stay 50 wide at the start of their slots.
        Assert.Equal([0f, 150f], kids.Select(k => k.Transform.WorldRect.X));
        Assert.All(kids, k => Assert.Equal(50, k.Transform.Width));
    }

    [Fact]
    public void Size_fitter_grows_the_content_to_its_rows_and_wrapped_labels()
    {
        using var host = new EngineHost();
        var content = Box(host, "Content", 0, 0, 100, 10);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.Spacing = 10;
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var label = Box(host, "说明", 0, 0, 1, 1, content).AddComponent<Text>();
        label.FontSize = 20;
        label.Value = "一二三四五六七八九十";
        // Both rows start at 1 by 1, so the sizes checked below can come only from the layout.
        var fixedRow = Box(host, "行", 0, 0, 1, 1, content);
        fixedRow.AddComponent<LayoutElement>().PreferredHeight = 40;

        host.Step();
        host.Step();

        // Ten characters at 20 in a 100-wide column: two lines of 25.
        Assert.Equal(50, label.Transform.Height);
        Assert.Equal(100, label.Transform.Width);
        Assert.Equal(50 + 10 + 40, content.Transform.Height);
    }

    [Fact]
    public void Horizontal_fit_sizes_a_label_to_its_text()
    {
        using var host = new EngineHost();
        var o = Box(host, "标签", 0, 0, 10, 10);
        var t = o.AddComponent<Text>();
        t.FontSize = 20;
        t.Value = "灵石x99";
        var fitter = o.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        host.Step();

        // Two Chinese characters at 20 and three Latin ones at 10 make 70; one line at font size
        // 20 is 25 high.
        Assert.Equal(new Vector2(70, 25), o.Transform.Size);
    }

    /// <summary>
    /// With three columns, index 4 is the second cell of the second row: x 50, 50 from the top.
    /// With two fixed rows seven cells need four columns, so index 6 lands in the second row, third
    /// column. The flexible grid also gets four columns, as 200 / 50 = 4, which puts index 3 at x
    /// 150 in the first row.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.UpperLeft, 6, 0, 100)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.UpperLeft, 4, 50, 50)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.LowerRight, 0, 100, 100)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.LowerRight, 6, 100, 0)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, 6, 100, 50)]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, 3, 150, 0)]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, 6, 100, 50)]
    public void Grid_places_cells_by_constraint_and_corner(GridConstraint constraint, int count, GridCorner corner, int index, float x, float yFromTop)
    {
        using var host = new EngineHost();
        var grid = Box(host, "背包", 0, 0, 200, 1000);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(50, 50);
        g.Constraint = constraint;
        g.ConstraintCount = count;
        g.StartCorner = corner;
        var kids = Children(host, grid, Enumerable.Repeat((10f, 10f), 7).ToArray());

        host.Step();

        // Seven cells; from the lower right the first cell is in the bottom row of the block, the block at the top.
        var r = kids[index].Transform.WorldRect;
        Assert.Equal(new Vector2(50, 50), r.Size);
        Assert.Equal((x, 1000 - yFromTop - 50), (r.X, r.Y));
    }

    [Fact]
    public void Grid_preferred_height_counts_rows_for_a_fitter()
    {
        using var host = new EngineHost();
        var grid = Box(host, "背包", 0, 0, 220, 10);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(50, 40);
        g.Spacing = new Vector2(5, 5);
        g.Padding = new RectOffset(0, 0, 10, 10);
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The call is made for the nine cells it adds. Four of them take 4 * 50 + 3 * 5 = 215 of
        // the 220, while a fifth would need 270.
        Children(host, grid, Enumerable.Repeat((10f, 10f), 9).ToArray());

        host.Step();

        // 220 wide fits four 50-wide cells with 5 between; nine cells make three rows.
        Assert.Equal(10 + 3 * 40 + 2 * 5 + 10, grid.Transform.Height);
    }

    [Fact]
    public void Nested_groups_lay_out_parents_first()
    {
        using var host = new EngineHost();
        var list = Box(host, "列表", 0, 0, 300, 400);
        var vg = list.AddComponent<VerticalLayoutGroup>();
        vg.ChildControlWidth = true;
        vg.ChildForceExpandWidth = true;
        var row = Box(host, "行", 0, 0, 10, 50, list);
        var hg = row.AddComponent<HorizontalLayoutGroup>();
        hg.ChildAlignment = TextAnchor.UpperRight;
        var cell = Box(host, "格", 0, 0, 40, 40, row);

        // There is one Step only, so the order counts: were the row laid out before the list
        // widened it from 10 to 300, the cell would be aligned to the old right edge, at 10 - 40 =
        // -30.
        host.Step();

        Assert.Equal(300, row.Transform.Width);
        // The right edge gives x 300 - 40 = 260. The row's top is the list's top at 400, so the
        // cell's lower edge is at 360.
        Assert.Equal(new RectF(260, 360, 40, 40), cell.Transform.WorldRect);
    }
}
