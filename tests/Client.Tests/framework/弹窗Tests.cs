using Client.Framework;
using Engine;
using Engine.Rendering;

namespace Client.Tests.Framework;

[Collection(客户端状态集合.名字)]
public class 弹窗Tests : 框架测试场景
{
    private List<弹窗C> 弹窗们 => 层(UI层级.系统).Children.Select(c => c.GetComponent<弹窗C>()).OfType<弹窗C>().ToList();

    private List<弹窗C> 可见弹窗 => 弹窗们.Where(p => p.GameObject.ActiveSelf).ToList();

    [Fact]
    public void Toasts_in_one_frame_stack_on_their_own_popups_and_expire_on_the_clock()
    {
        管理器.弹窗提示("第一条");
        管理器.弹窗提示慢("第二条");
        Assert.Equal(2, 可见弹窗.Count);
        Assert.Equal(["第一条", "第二条"], Host.VisibleTexts(层(UI层级.系统)));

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
        Host.Advance(2f);
        管理器.弹窗提示("只有一行", true);
        var p = 可见弹窗.Single();
        Assert.Equal(["只有一行"], Host.VisibleTexts(p.GameObject));
        Assert.Equal(Color.Black, p.底图!.Color);
        Host.Advance(2f);

        管理器.弹窗提示("甲", "", null!, "丁");

        Assert.Same(p, 可见弹窗.Single());
        Assert.Equal(["甲", "丁"], Host.VisibleTexts(p.GameObject));
        Assert.Equal(Color.Black, p.底图.Color);
        Assert.Equal("甲\n丁", 管理器.已显示提示[^1]);
    }

    [Fact]
    public void Pool_reuses_the_oldest_returned_copy_and_ignores_unknown_kinds()
    {
        var pool = poolMgr.instance!;
        var a = pool.获取物体对象(0)!;
        var b = pool.获取物体对象(0)!;
        pool.放回物体对象(0, a);
        pool.放回物体对象(0, a); // returned twice by mistake: still handed out once
        pool.放回物体对象(9, b);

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
        Host.Step();
        Assert.False(tip.获得UIOBJ!.ActiveSelf);

        tip.UI通用提示(1f, "培养丹不足");
        Host.Advance(0.9f);
        tip.UI通用提示(1f, "弟子潜力值消耗完,退出自动培养");
        Host.Advance(0.9f);
        Assert.Equal(["弟子潜力值消耗完,退出自动培养"], Host.VisibleTexts(tip.获得UIOBJ));
        Host.Advance(0.2f);
        Assert.False(tip.获得UIOBJ.ActiveSelf);
    }
}
