/*
 * Drives toasts, the popup pool and the timed tip through the framework's test scene, moving time
 * by hand with Host.Advance and Host.Step so that nothing waits on a real clock. A toast is shown
 * through the manager, then found again as a popup component among the children of the system
 * layer, where its visible text, phase, position and colours are read. The placement tests first
 * build a screen of text rows and compare those rows with the box where the toast comes to hold.
 */
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;

namespace Client.Tests.Framework;

[并行安全]
public class 弹窗Tests : 框架测试场景
{
    /// <summary>
    /// Counts hidden popups as well as shown ones, so an unchanged count after new toasts proves
    /// reuse; 可见弹窗 narrows it to the active ones. Both are evaluated afresh at each use, so a popup
    /// kept in a variable can since have been hidden.
    /// </summary>
    private List<弹窗C> 弹窗们 => 层(UI层级.系统).Children.Select(c => c.GetComponent<弹窗C>()).OfType<弹窗C>().ToList();

    private List<弹窗C> 可见弹窗 => 弹窗们.Where(p => p.GameObject.ActiveSelf).ToList();

    [Fact]
    public void Toasts_in_one_frame_stack_on_their_own_popups_and_expire_on_the_clock()
    {
        管理器.弹窗提示("第一条");
        管理器.弹窗提示慢("第二条");
        Assert.Equal(2, 可见弹窗.Count);
        Assert.Equal(["第一条", "第二条"], Host.VisibleTexts(层(UI层级.系统)));

        // At 1.4 s both toasts are up; at 1.6 s the ordinary one is past its 1.5 s, and at 2.6 s
        // the slow one is past its 2.5 s.
        Host.Advance(1.4f);
        Assert.Equal(2, 可见弹窗.Count);
        Host.Advance(0.2f); // ordinary toasts last 0.5 s rising + 1 s holding
        Assert.Equal(["第二条"], Host.VisibleTexts(层(UI层级.系统)));
        Host.Advance(1.0f); // the slow one holds 2 s
        Assert.Empty(可见弹窗);

        管理器.弹窗提示("a");
        管理器.弹窗提示("b");
        Assert.Equal(2, 弹窗们.Count); // both popups came back from the pool

        // ended at once, a toast is idle and back in the pool; its old tween does not move the next showing
        可见弹窗[0].收起();
        Assert.Equal(["b"], Host.VisibleTexts(层(UI层级.系统)));
        管理器.弹窗提示("c");
        Assert.Equal(2, 弹窗们.Count); // "c" took the ended popup
        // Still inside the 1.5 s life of "b" and "c". The texts are sorted because "c" sits on the
        // reused popup, so child order need not follow the order of showing.
        Host.Advance(1.2f);
        Assert.Equal(["b", "c"], Host.VisibleTexts(层(UI层级.系统)).Order());
    }

    [Fact]
    public void Toast_rises_180_above_a_tenth_of_the_screen_then_holds()
    {
        管理器.弹窗提示("升");
        var p = 可见弹窗.Single();
        var H = Host.Scene.CanvasSize.Y;
        Assert.Equal(0.1f * H, p.Transform.AnchoredPosition.Y, 0.01f);

        Host.Advance(0.5f);
        Assert.Equal(0.1f * H + 180, p.Transform.AnchoredPosition.Y, 0.01f);
        Assert.Equal("停留", p.当前阶段);
    }

    [Fact]
    public void Lines_follow_the_last_call_and_the_background_stays_unless_a_one_line_toast_sets_it()
    {
        管理器.弹窗提示("一", "二", "三");
        // Outlasts the 1.5 s life of the first toast, so the next call gets the same popup back
        // with three old lines to clear.
        Host.Advance(2f);
        管理器.弹窗提示("只有一行", true);
        var p = 可见弹窗.Single();
        Assert.Equal(["只有一行"], Host.VisibleTexts(p.GameObject));
        Assert.Equal(Color.Black, p.底图!.Color);
        Host.Advance(2f);

        // Empty and null lines are dropped, both on the popup and in the recorded text. This call
        // gives no background choice, so the black set by the one-line toast remains on the reused
        // popup.
        管理器.弹窗提示("甲", "", null!, "丁");

        Assert.Same(p, 可见弹窗.Single());
        Assert.Equal(["甲", "丁"], Host.VisibleTexts(p.GameObject));
        Assert.Equal(Color.Black, p.底图.Color);
        Assert.Equal("甲\n丁", 管理器.已显示提示[^1]);
    }

    /// <summary>
    /// Columns are the text, the kind the caller passes (null for none) and the kind expected. With
    /// null, the kind has to come from the wording alone.
    /// </summary>
    public static TheoryData<string, 提示类别?, 提示类别> 类别表 => new()
    {
        { "升级成功", null, 提示类别.成功 },
        { "恭喜!功力翻三倍!!!", null, 提示类别.成功 },
        { "灵石不足", null, 提示类别.失败 },
        { "强化失败!", null, 提示类别.失败 },
        { "请先选择魂魄", null, 提示类别.失败 },
        { "宗门名字只能使用汉字", null, 提示类别.失败 },
        { "该功能暂未开放,敬请期待", null, 提示类别.提示 },
        { "寒气入体,请调息御寒。", 提示类别.失败, 提示类别.失败 },
        { "升级成功", 提示类别.提示, 提示类别.提示 }, // the caller's word wins over the wording
    };

    [Theory]
    [MemberData(nameof(类别表))]
    public void A_toast_shows_the_mark_and_colour_of_its_kind_from_the_caller_or_else_from_its_wording(string 文字, 提示类别? 给定, 提示类别 期望)
    {
        if (给定 is { } k)
        {
            管理器.弹窗提示(文字, k);
        }
        else
        {
            管理器.弹窗提示(文字);
        }

        var p = 可见弹窗.Single();
        var (底, 图标, 字) = 弹窗C.样式(期望);
        Assert.Equal(期望, p.类别);
        Assert.True(p.图标底!.GameObject.ActiveInHierarchy);
        Assert.Equal(底, p.图标底.Color);
        Assert.Same(SpriteLibrary.GameIcon(图标), p.图标!.Sprite);
        Assert.Equal(字, p.Text1!.Color);
    }

    [Fact]
    public void The_three_kinds_differ_by_icon_not_only_by_colour_and_a_dark_toast_keeps_its_text_light()
    {
        var 样 = new[] { 提示类别.提示, 提示类别.成功, 提示类别.失败 }.Select(弹窗C.样式).ToList();
        Assert.Equal(3, 样.Select(x => x.图标).Distinct().Count());
        Assert.Equal(3, 样.Select(x => x.底).Distinct().Count());

        管理器.弹窗提示("灵石不足", true);
        var t = 可见弹窗.Single().Text1!.Color;
        // A weighted brightness of the text colour, from 0 for black to 1 for white; above 0.6 it
        // stays readable on the black background.
        Assert.True((0.3f * t.R) + (0.59f * t.G) + (0.11f * t.B) > 0.6f, $"text {t} on the black toast");
    }

    [Fact]
    public void Pool_reuses_the_oldest_returned_copy_and_ignores_unknown_kinds()
    {
        // Kinds 0 and 7 exist in this pool and 9 does not. An unknown kind yields null when taken,
        // and returning a copy under it leaves that copy active.
        var pool = poolMgr.instance!;
        var a = pool.获取物体对象(0)!;
        var b = pool.获取物体对象(0)!;
        pool.放回物体对象(0, a);
        pool.放回物体对象(0, a); // returned twice by mistake: still handed out once
        pool.放回物体对象(9, b);

        // The double return must not queue the copy twice: the first take yields it, and the
        // second must yield another, or two callers would share one object.
        Assert.Same(a, pool.获取物体对象(0));
        Assert.NotSame(a, pool.获取物体对象(0));
        Assert.True(b.ActiveSelf);
        Assert.Null(pool.获取物体对象(9));
        Assert.Null(pool.获取物体对象(7)!.Parent); // other kinds are placed by the caller
    }

    [Fact]
    public void Timed_tip_hides_once_its_countdown_has_run_out_and_a_new_tip_restarts_it()
    {
        var tip = UI提示C.instance!;
        tip.UI通用提示(0f, "银两不足");
        Assert.Equal(["银两不足"], Host.VisibleTexts(tip.获得UIOBJ));
        // A duration of zero still shows the text at once and hides it on the next frame.
        Host.Step();
        Assert.False(tip.获得UIOBJ!.ActiveSelf);

        tip.UI通用提示(1f, "培养丹不足");
        Host.Advance(0.9f);
        // Comes 0.9 s into the first tip. At 1.8 s in all the second has run only 0.9 s and is
        // still up; 0.2 s later it passes its own 1 s.
        tip.UI通用提示(1f, "弟子潜力值消耗完,退出自动培养");
        Host.Advance(0.9f);
        Assert.Equal(["弟子潜力值消耗完,退出自动培养"], Host.VisibleTexts(tip.获得UIOBJ));
        Host.Advance(0.2f);
        Assert.False(tip.获得UIOBJ.ActiveSelf);
    }

    // A screen of rows, one every 80 canvas units from the bottom up to the top, with a gap at the given heights.
    private GameObject 行屏(float 起, float 止, params (float 下, float 上)[] 空)
    {
        var 屏 = 界面搭建.物体("行屏", 层(UI层级.默认));
        屏.铺满();
        // A row is 60 high with 20 free above it, and is added only if it fits whole below the
        // upper limit.
        for (var y = 起; y + 60 <= 止; y += 80)
        {
            // Skips a row that overlaps a gap by any amount; one that merely touches the gap's
            // edge is kept.
            if (空.Any(g => y + 60 > g.下 && y < g.上))
            {
                continue;
            }

            var 行 = 界面搭建.物体("行" + y, 屏);
            行.Transform.Place(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, y), new System.Numerics.Vector2(900, 60), new System.Numerics.Vector2(0.5f, 0));
            行.加文本("第" + y + "行", 26);
        }

        Host.Step();
        return 屏;
    }

    /// <summary>
    /// Tests the box where the toast will hold, not where it is now, so the answer is valid while
    /// the toast is still rising.
    /// </summary>
    private static bool 盖住(弹窗C p, GameObject 屏) =>
        屏.GetComponentsInChildren<Engine.UI.Text>().Any(t => t.Transform.WorldRect.Overlaps(p.停留框));

    [Fact]
    public void A_toast_holds_in_a_band_that_covers_no_row_of_the_screen_under_it()
    {
        var H = Host.Scene.CanvasSize.Y;
        var 常规 = (0.1f * H) + 弹窗C.上升高度;

        // rows everywhere but one gap well above the usual place
        var 屏 = 行屏(0, H, (0.5f * H, (0.5f * H) + 120));
        管理器.弹窗提示("领取成功");
        var p = 可见弹窗.Single();
        Assert.False(盖住(p, 屏));
        Assert.NotEqual(常规, p.停留高度, 1f);
        // The last row kept under the gap ends at most 80 below 0.5 H, since the next row up would
        // already reach into the gap. That is where the lower bound comes from.
        Assert.InRange(p.停留框.Center.Y, (0.5f * H) - 80, (0.5f * H) + 120); // the free band runs from the row under the gap

        // it rises into that band and holds there
        Host.Advance(0.6f);
        Assert.Equal(p.停留高度, p.Transform.AnchoredPosition.Y, 0.01f);
        Assert.Equal("停留", p.当前阶段);
    }

    [Fact]
    public void A_holding_toast_moves_off_the_rows_of_a_screen_opened_after_it()
    {
        var H = Host.Scene.CanvasSize.Y;
        管理器.弹窗提示慢("灵石不足");
        var p = 可见弹窗.Single();
        Host.Advance(0.6f);
        // With no screen beneath, the toast takes the usual height; this is the baseline that the
        // rows opened next must push it away from.
        Assert.Equal((0.1f * H) + 弹窗C.上升高度, p.停留高度, 0.01f);

        var 屏 = 行屏(0, 0.7f * H);
        // No new toast is requested here: the one already holding has to notice the rows by itself
        // within these frames, and its actual position must have followed by then.
        Host.Step(5);
        Assert.False(盖住(p, 屏));
        Assert.True(p.停留框.Y >= 0.6f * H, $"holds at {p.停留框}"); // just above the top row
        Assert.Equal(p.停留高度, p.Transform.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Two_toasts_at_once_do_not_cover_each_other()
    {
        管理器.弹窗提示("第一条");
        管理器.弹窗提示("第二条");
        var ps = 可见弹窗;
        Assert.Equal(2, ps.Count);
        // Hold boxes are compared, so the two must already have separate places at the moment of
        // showing.
        Assert.False(ps[0].停留框.Overlaps(ps[1].停留框));
    }
}
