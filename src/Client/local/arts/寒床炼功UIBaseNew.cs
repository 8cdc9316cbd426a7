/*
 * Connects the cold-bed screen's buttons and labels to 寒床炼功管理器, which holds the run's count, power
 * and prices. Opening the screen lets the manager check for a new day, then redraws. A refine
 * passes the checks in 炼功, waits in a coroutine and is settled by 完成炼功; collecting goes straight
 * to 收功. Each of these paths redraws from the manager afterwards.
 */
using System.Collections;

namespace Client.Local.Arts;

/// <summary>
/// The cold-bed training screen: "BTN_炼功" starts a refine (the flame flares, and after 0.7 s the refine lands),
/// "BTN_收功" and "BTN_收功1" collect the run into the player's power. A refine pending when the screen is hidden is
/// dropped: nothing is charged and a refine can start again.
/// </summary>
public sealed class 寒床炼功UIBaseNew : 本地功能界面
{
    public int 下次可能翻倍倍数 = 1;
    public readonly float 等待时间 = 0.7f;
    public bool 炼功ing;

    private 寒床火焰? ani;
    private bool _首次;

    protected override void 界面创建() => ani = GameObject.FindDeep("火焰")?.GetComponent<寒床火焰>();

    public override void 初始化()
    {
        if (!_首次)
        {
            _首次 = true;
            显("T可能翻倍倍数", false);
        }

        寒床炼功管理器.instance.判断当天是否重置炼功机会();
        刷新炼功();
        刷新花费();
        显("收功按钮", 寒床炼功管理器.instance.当前炼功次数 > 0);
    }

    protected override void OnDisable()
    {
        // The stopped coroutine can no longer clear 炼功ing itself, so it is cleared here; left
        // true, it would make 炼功 return at once on every later click.
        StopAllCoroutines();
        炼功ing = false;
        base.OnDisable();
    }

    public void 刷新炼功()
    {
        文("T本次炼功功力", 整(寒床炼功管理器.instance.当前炼功功力));
        文("T当日炼功次数", 寒床炼功管理器.instance.当日炼功次数显示());
        显("BTN_炼功", 寒床炼功管理器.instance.可再炼);
    }

    public void 刷新花费() => 文("T炼功花费", 寒床炼功管理器.instance.返回花费显示());

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_炼功":
                炼功();
                break;
            case "BTN_收功":
                显("收功按钮", false);
                // Must come before 收功, which sets the run's power to 0.
                提示("获得功力" + 整(寒床炼功管理器.instance.当前炼功功力));
                寒床炼功管理器.instance.收功();
                显("T可能翻倍倍数", false);
                刷新炼功();
                刷新花费();
                break;
            case "BTN_收功1":
                显("收功按钮", false);
                寒床炼功管理器.instance.收功();
                刷新炼功();
                刷新花费();
                break;
        }

        base.点击按钮(btn);
    }

    public void 炼功()
    {
        if (炼功ing || !寒床炼功管理器.instance.可再炼)
        {
            return;
        }

        if (寒床炼功管理器.instance.不能炼功原因() is { } 原因)
        {
            提示(原因);
            return;
        }

        ani?.SetTrigger(寒床火焰.开炼);
        炼功ing = true;
        // The count picks the kind of refine: 0 passes 0 for the free first one, 1 to 3 pass 1 for
        // a paid one.
        StartCoroutine(炼功动画结束调用(寒床炼功管理器.instance.当前炼功次数 > 0 ? 1 : 0));
    }

    public IEnumerator 炼功动画结束调用(int D)
    {
        显("T可能翻倍倍数", true);
        寒床炼功管理器.instance.计算当前炼功翻倍();
        yield return new WaitForSeconds(等待时间);
        显("收功按钮", true);
        下次可能翻倍倍数 = 2;
        炼功ing = false;
        // One roll in five (4 out of 0–4) teases 3 instead of 2. It only feeds the label; the real
        // multiplier was rolled before the wait.
        if (寒床炼功管理器.instance.随机(0, 5) == 4)
        {
            下次可能翻倍倍数 = 3;
        }

        文("T可能翻倍倍数", "再炼可能翻" + 整(下次可能翻倍倍数) + "倍");
        if (寒床炼功管理器.instance.完成炼功(D == 1) is { } 结果)
        {
            提示(结果);
        }
        else
        {
            提示("灵石不足");
        }

        刷新炼功();
        刷新花费();
    }
}
