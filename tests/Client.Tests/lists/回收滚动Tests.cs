/*
 * Tests the recycling scroll views, which keep a few item objects and reuse them as rows leave and
 * enter the view. 搭建 makes a vertical view with a logging render handler; the tests then scroll,
 * jump, shrink or refresh it and read back item indices and positions. The expected figures follow
 * from a 500-unit view, 100-unit items and 150 units for each wheel step. One test builds its list
 * through the layout helper instead and measures allocation, and another covers the horizontal
 * view.
 */
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Lists;

// They share the client's process-wide state (the registry, the bus, the transport), so they run one at a time.
[Collection("客户端状态")]
public class 回收滚动Tests : IDisposable
{
    private readonly 列表测试场景 _s = new();
    private QelVertialScroll _view = null!;
    /// <summary>
    /// One entry for each render call: which row was drawn and which pooled object it went to.
    /// </summary>
    private readonly List<(int Index, int Pool)> _渲染 = [];

    public void Dispose() => _s.Dispose();

    /// <summary>A view 500 high over items 100 high, laid out at the top of the content.</summary>
    private void 搭建(int 数量)
    {
        var root = 界面搭建.物体("回收列表", _s.层(UI层级.默认));
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 500));
        root.加图(界面样式.面板色);
        root.AddComponent<RectMask>();
        var content = 界面搭建.物体("content", root);
        // Anchored and pivoted at its top edge, the content has Y = 0 at the start of the list,
        // and Y grows as the list scrolls towards its end.
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        // The first child serves as the item template and gives the 100-unit pitch. The second is
        // there to show that surplus children are removed.
        var 模板 = 界面搭建.物体("模板", content);
        模板.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 100), new Vector2(0, 1));
        界面搭建.物体("多余", content);

        _view = new QelVertialScroll { Content = content.Transform, MovementType = MovementType.Clamped, ScrollSensitivity = 150 };
        _view.renderHandler = (i, _, pool) => _渲染.Add((i, pool));
        root.AddComponent(_view);
        // The view gets a frame to start up before it is given a count.
        _s.Host.Step();
        _view.SetCount(数量);
    }

    /// <summary>
    /// The row index is read from the object's name, so item12 gives 12; renaming the items would
    /// break these tests.
    /// </summary>
    private int[] 项 => _view.当前项.Select(o => int.Parse(o.Name["item".Length..])).ToArray();

    private float[] 项y => _view.当前项.Select(o => o.Transform.AnchoredPosition.Y).ToArray();

    /// <summary>
    /// The sign is turned so that a positive number moves towards the end of the list.
    /// </summary>
    private void 滚(float 格) => _s.Host.Scroll(_view.Transform.WorldRect.Center, -格);

    [Fact]
    public void Twenty_items_in_a_500_view_make_items_0_to_5_and_a_move_of_150_recycles_one_at_each_end()
    {
        搭建(20);
        Assert.Equal(2000, _view.Content!.Size.Y);
        // Rows 0 to 4 fill the 500 units, and row 5 waits just below the edge.
        Assert.Equal([0, 1, 2, 3, 4, 5], 项);
        Assert.Equal([0f, -100, -200, -300, -400, -500], 项y);
        Assert.Single(_view.Content.GameObject.Children, c => c.Name == "模板");
        Assert.DoesNotContain(_view.Content.GameObject.Children, c => c.Name == "多余");

        滚(1);
        Assert.Equal(150, _view.Content.AnchoredPosition.Y);
        // At offset 150 the view spans 150 to 650, which touches rows 1 to 6. Row 0 has left, and
        // row 6 sits at -600.
        Assert.Equal([1, 2, 3, 4, 5, 6], 项);
        Assert.Equal(-600, 项y[^1]);

        // The retired item 0 was the one reused for item 6: six objects for the whole list so far.
        Assert.Equal(6, _view.已创建数量);
        Assert.Equal(_渲染.First(r => r.Index == 0).Pool, _渲染.Last(r => r.Index == 6).Pool);
    }

    [Fact]
    public void Scrolling_the_whole_list_keeps_a_handful_of_objects_and_never_leaves_the_view_uncovered()
    {
        搭建(500);
        for (var i = 0; i < 40; i++)
        {
            滚(2);
            var c = _view.Content!.AnchoredPosition.Y;
            // Item positions are negative downwards. The first item's top must be at or above the
            // view's top edge, and the last item's bottom, 100 below its position, at or past the
            // view's lower edge.
            Assert.True(-项y[0] <= c && -项y[^1] + 100 >= c + 500, $"view {c}..{c + 500} not covered by {项y[0]}..{项y[^1]}");
        }

        Assert.InRange(_view.已创建数量, 6, 8);
    }

    [Fact]
    public void A_jump_across_the_list_fills_the_view_at_once()
    {
        搭建(500);
        // A normalised position of 0 is the end of the list: 500 × 100 - 500 = 49500, where
        // exactly five rows fit.
        _view.VerticalNormalizedPosition = 0;
        _s.Host.Step();
        Assert.Equal(49500, _view.Content!.AnchoredPosition.Y);
        Assert.Equal([495, 496, 497, 498, 499], 项);
        Assert.Equal([-49500f, -49600, -49700, -49800, -49900], 项y);

        // Only the rows that came into view were rendered, not every row on the way.
        Assert.DoesNotContain(_渲染, r => r.Index is > 10 and < 490);
        // No frame is stepped here, so the items must already follow when the position is set.
        // Half of 49500 is 24750, which lies in row 247.
        _view.VerticalNormalizedPosition = 0.5f;
        Assert.Contains(24750 / 100, 项);
    }

    [Fact]
    public void Refresh_while_scrolled_keeps_the_first_index_and_its_place()
    {
        搭建(20);
        滚(1);
        滚(1);
        var (first, y) = (项[0], 项y[0]);
        _view.Refresh();
        Assert.Equal((first, y), (项[0], 项y[0]));
    }

    /// <summary>
    /// Scrolled to its end, the list of 100 stands at 9500 with row 95 first. Cut to 97 rows, it
    /// moves back to 9700 - 500 = 9200. Cut to 8, it is expected at 0, showing rows 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(8, 0, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(97, 9200, new[] { 92, 93, 94, 95, 96 })]
    public void A_list_that_shrinks_while_scrolled_to_the_end_stays_inside_its_rows(int 新数量, float 位置, int[] 期望)
    {
        搭建(100);
        _view.VerticalNormalizedPosition = 0;
        _s.Host.Step();
        Assert.Equal(95, 项[0]);

        _view.SetCount(新数量);
        Assert.Equal(位置, _view.Content!.AnchoredPosition.Y);
        Assert.Equal(期望.Where(i => i < 新数量), 项);
        // A step towards the start after the shrink must not bring back an index from the longer
        // list.
        滚(-1);
        Assert.All(项, i => Assert.InRange(i, 0, 新数量 - 1));
    }

    [Fact]
    public void Scrolling_a_warm_scroll_list_back_and_forth_makes_no_garbage()
    {
        var rows = Enumerable.Range(0, 2000).Select(i => new ScrollData(i, ["弟子" + i, "等级"], [Engine.SpriteLibrary.QualityFrame(i % 3)])).ToList();
        GameMainData.登记列表("无垃圾列表", () => [.. rows]);
        var list = 滚动列表布局.构建纵向("列表", _s.层(UI层级.默认), 600, 1000, 200, 3, "无垃圾列表");
        _s.Host.Step();
        var view = list.GetComponent<QelVertialScroll>()!;
        // One event object is reused, and the view is called directly, so the measured loop adds
        // no allocation of its own.
        var wheel = new Engine.Input.PointerEventData();

        void 来回()
        {
            for (var i = 0; i < 400; i++)
            {
                // 200 steps towards the end and 200 back finish where they began, so each pass
                // covers the same rows.
                wheel.ScrollDelta = i < 200 ? -3 : 3;
                view.OnScroll(wheel);
            }
        }

        // The unmeasured first pass lets the items and caches be created before counting starts.
        来回();

        // A warm pass allocates nothing. One pass in a long run now and then meets a one-off allocation that is not
        // the list's (a process-wide cache growing, say), so the best of three passes is what counts: garbage made
        // by the scrolling itself shows in every pass.
        var 最少 = long.MaxValue;
        for (var 次 = 0; 次 < 3 && 最少 != 0; 次++)
        {
            // This counter covers the current thread alone, so work on other threads does not
            // disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            来回();
            最少 = Math.Min(最少, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, 最少);
        Assert.InRange(view.已创建数量, 6, 8);
    }

    [Fact]
    public void The_horizontal_view_lays_items_left_to_right_and_recycles_the_same_way()
    {
        var root = 界面搭建.物体("横向列表", _s.层(UI层级.默认));
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 200));
        root.加图(界面样式.面板色);
        var content = 界面搭建.物体("content", root);
        content.Transform.AnchorMin = new Vector2(0, 0);
        content.Transform.AnchorMax = new Vector2(0, 1);
        // With the pivot on the left edge, scrolling towards the end takes the content's X below
        // zero, to -150 after one step, while item positions grow to the right.
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.Transform.SizeDelta = Vector2.Zero;
        var 模板 = 界面搭建.物体("模板", content);
        模板.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(100, 200), new Vector2(0, 0.5f));
        var view = new QelHorizontalScroll { Content = content.Transform, MovementType = MovementType.Clamped, ScrollSensitivity = 150 };
        root.AddComponent(view);
        _s.Host.Step();
        view.SetCount(20);

        Assert.Equal(2000, content.Transform.Size.X);
        Assert.Equal([0f, 100, 200, 300, 400, 500], view.当前项.Select(o => o.Transform.AnchoredPosition.X));
        _s.Host.Scroll(root.Transform.WorldRect.Center, -1);
        Assert.Equal(-150, content.Transform.AnchoredPosition.X);
        Assert.Equal(["item1", "item2", "item3", "item4", "item5", "item6"], view.当前项.Select(o => o.Name));
    }

    [Fact]
    public void A_count_of_zero_retires_every_item()
    {
        搭建(20);
        _view.SetCount(0);
        Assert.Empty(项);
        // The objects stay under the content, switched off; the template is among them and must be
        // inactive too.
        Assert.All(_view.Content!.GameObject.Children, c => Assert.False(c.ActiveSelf));
    }
}
