/*
 * Drives a training panel's buttons and a timed series of rolls, using the roll, payment and
 * display methods of the same partial class. Opening the set-up panel resets its choices, the
 * count buttons turn batches into 总培养次数, and starting the run makes the first attempt at once.
 * Each attempt schedules 等待之后, which either ends the run or starts the next attempt. 是否开始自动培养
 * locks the multiplier and set-up buttons during a run. The toggle component edits the accepted
 * pairs in 弟子Model that decide whether a roll is applied.
 */
using Client.Equipment;
using Client.Local.Disciples;

namespace Client.Local.Training;

/// <summary>
/// Auto-training of the local training panels: the set-up panel (condition toggles, batches of one or five, the
/// potential stop), the timed run that keeps only the results on the accepted list, stop and the end panel.
/// </summary>
public abstract partial class 培养界面基类
{
    public GameObject? 自动培养obj, 自动培养进行obj, 结束自动培养obj;
    /// <summary>
    /// Verdict on the latest automatic roll; the progress text reads it, so it must be set before
    /// that text is drawn.
    /// </summary>
    public bool 是否接受;
    public bool 是否开始自动培养;
    /// <summary>
    /// Counts attempts actually made, for the end panel. It is separate from _本次, which a stop
    /// moves past the total.
    /// </summary>
    public int 自动培养累积次数;
    public float 自动培养时间 = 1.0f;
    public 培养data 随机培养data = new();
    public bool 是否培养5次;
    /// <summary>
    /// Attempts per batch, 5 or 1. It also divides the wait, so larger batches run faster.
    /// </summary>
    public int 培养五次数量 = 5;
    /// <summary>
    /// Number of batches, not of attempts: 3 batches of 5 make 15 attempts.
    /// </summary>
    public int 自动培养次数 = 1;
    public int 总培养次数;
    public bool 潜力为零退出;

    private int _本次;
    /// <summary>
    /// The delegate handed to Invoke, kept so that a stop can cancel it; null means no wait is
    /// pending.
    /// </summary>
    private Action? _等待;

    private static string 整数(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static int 丹 => 背包config.获取培养丹数量();

    /// <summary>
    /// Looks the panel up on first use and caches it in the given field. A lookup that gave null is
    /// tried again on the next call.
    /// </summary>
    private GameObject? 面板物(ref GameObject? 字段, string 名) => 字段 ??= 物(名);

    /// <summary>The training buttons both training screens carry (the automatic ones included); true when
    /// <paramref name="名"/> was one of them.</summary>
    protected bool 培养按钮(string 名)
    {
        if (自动培养按钮(名))
        {
            return true;
        }

        switch (名)
        {
            case "BTN_普通培养一次": 选倍数(名, 1); return true;
            case "BTN_普通培养十次": 选倍数(名, 10); return true;
            case "BTN_正式培养":
                // One button serves both purposes: during a run it stops the run, otherwise it
                // makes a single roll.
                if (是否开始自动培养)
                {
                    停止自动培养(显示结束: true);
                }
                else
                {
                    一次培养();
                }

                return true;
            case "BTN_培养接受":
                if (待定)
                {
                    新接受培养方法();
                    刷新单次培养接受方法();
                    属性增减赋值空();
                }

                return true;
            case "BTN_培养放弃": 新培养放弃方法(); return true;
            default: return false;
        }
    }

    /// <summary>The auto-training buttons; false for any other name.</summary>
    protected bool 自动培养按钮(string 名)
    {
        switch (名)
        {
            case "BTN_自动培养": 打开自动培养(); return true;
            case "BTN_关闭自动培养": 面板物(ref 自动培养obj, "IMG_自动培养obj")?.SetActive(false); return true;
            case "BTN_一次进行五次":
                // Reads the old flag before it is flipped in the next step. The batch count then
                // returns to 1, so the refresh tests the pills for a single batch and may fall
                // back to single attempts.
                培养五次数量 = 是否培养5次 ? 1 : 5;
                是否培养5次 = !是否培养5次;
                自动培养次数 = 1;
                刷新是否刷新五次();
                刷新培养次数和消耗(0);
                return true;
            case "BTN_潜力为零停止": OnClickBTN_潜力为零停止(); return true;
            case "BTN_加一培养丹":
                if (可付(自动培养次数 + 1))
                {
                    自动培养次数 += 1;
                }

                刷新培养次数和消耗(0);
                return true;
            case "BTN_减一培养丹": OnClickBTN_减一培养丹(); return true;
            case "BTN_加十培养丹":
                // When ten more batches cannot be paid, the count goes up to the highest payable
                // one instead of staying put.
                if (可付(自动培养次数 + 10))
                {
                    自动培养次数 += 10;
                }
                else
                {
                    加到最多();
                }

                刷新培养次数和消耗(0);
                return true;
            case "BTN_减十培养丹": OnClickBTN_减十培养丹(); return true;
            case "BTN_最大培养丹": 加到最多(); 刷新培养次数和消耗(0); return true;
            case "BTN_开始培养": OnClickBTN_开始自动培养(); return true;
            case "BTN_停止培养": OnClickBTN_停止培养(); return true;
            case "BTN_关闭结束自动培养obj": 关闭结束面板(); return true;
            default: return false;
        }
    }

    /// <summary>
    /// The long cast keeps the product from overflowing at high counts. With multiplier 10, batches
    /// of five and 2 batches, the need is 10 × 5 × 2 × 5 = 500 pills.
    /// </summary>
    private bool 可付(int 批数) => 丹 >= (long)培养倍数 * 培养五次数量 * 批数 * 每次培养丹;

    private void 加到最多()
    {
        while (可付(自动培养次数 + 1))
        {
            自动培养次数 += 1;
        }
    }

    public void OnClickBTN_减一培养丹()
    {
        if (自动培养次数 > 1)
        {
            自动培养次数 -= 1;
        }

        刷新培养次数和消耗(0);
    }

    public void OnClickBTN_减十培养丹()
    {
        // Keeps at least one batch: 11 drops to 1, while 10 or fewer stay unchanged.
        if (自动培养次数 - 10 > 0)
        {
            自动培养次数 -= 10;
        }

        刷新培养次数和消耗(0);
    }

    public void OnClickBTN_潜力为零停止()
    {
        潜力为零退出 = !潜力为零退出;
        刷新潜力按钮显示();
    }

    public void OnClickBTN_停止培养()
    {
        if (是否开始自动培养)
        {
            停止自动培养(显示结束: true);
        }
    }

    private void 打开自动培养()
    {
        // A waiting manual roll shares the result fields with automatic rolls, so it must be
        // settled before a run can be set up.
        if (是否开始自动培养 || 待定)
        {
            return;
        }

        if (丹 < 培养倍数 * 每次培养丹)
        {
            提示(2, "您的培养丹数量不足");
            return;
        }

        刷新自动培养类型();
        弟子Model.instance.clear培养属性数据();
        潜力为零退出 = true;
        刷新潜力按钮显示();
        是否培养5次 = true;
        培养五次数量 = 5;
        自动培养次数 = 1;
        刷新是否刷新五次();
        var 面板 = 面板物(ref 自动培养obj, "IMG_自动培养obj");
        面板?.SetActive(true);
        // The toggles reread the list after the clearing above, so their marks match it.
        foreach (var t in 面板?.GetComponentsInChildren<自动培养按钮C>() ?? [])
        {
            t.刷新选择图片是否打开();
        }

        刷新培养次数和消耗(0);
        自动培养弟子页面刷新();
    }

    public void 刷新自动培养类型()
    {
        if (培养倍数 is 1 or 10)
        {
            文("TEXT_自动培养类型", "您当前为 <color=" + 文字色.强调 + ">培养" + 整数(培养倍数) + "次</color>    请选择需要培养的接受条件");
        }
    }

    public void 刷新潜力按钮显示() => 色("BTN_潜力为零停止", 潜力为零退出 ? 选中色 : 白色);

    public void 刷新是否刷新五次()
    {
        // Batches of five stay on only if the pills cover them: at multiplier 1 one batch needs 25
        // pills, at multiplier 10 it needs 250. Otherwise both the flag and the size fall back to
        // single attempts.
        if (是否培养5次 && 丹 >= (long)培养倍数 * 培养五次数量 * 自动培养次数 * 每次培养丹)
        {
            培养五次数量 = 5;
            色("BTN_一次进行五次", 选中色);
        }
        else
        {
            是否培养5次 = false;
            培养五次数量 = 1;
            色("BTN_一次进行五次", 白色);
        }
    }

    public void 刷新培养次数和消耗(int 溢出数量)
    {
        // Must run after every change of batch size or count, because the start button passes this
        // total on. With 3 batches of 5 at multiplier 10, it gives 15 attempts and a shown cost of
        // 750 pills.
        总培养次数 = 溢出数量 + (培养五次数量 * 自动培养次数);
        文("TEXT_自动培养次数", 整数(总培养次数));
        文("TEXT_所需培养丹", 整数(培养倍数 * 总培养次数 * 每次培养丹) + "/" + 整数(丹));
    }

    public void 自动培养弟子页面刷新()
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(当前弟子id ?? string.Empty);
        文("TEXT_弟子血量自动", "血：" + 数(MathF.Ceiling(d.Hp总)));
        文("TEXT_弟子攻击自动", "功：" + 数(MathF.Ceiling(d.Atk总)));
        文("TEXT_弟子防守自动", "防：" + 数(MathF.Ceiling(d.Def总)));
        文("TEXT_弟子内力自动", "内：" + 数(MathF.Ceiling(d.NeiL总)));
    }

    public void 刷新是否接受显示(培养data data) =>
        文("TEXT_培养类型", "+" + 根据属性拿到属性str(data.增加属性) + "-" + 根据属性拿到属性str(data.减少属性) + "   "
            + (是否接受 ? "<color=" + 文字色.接受 + ">接受</color>" : "<color=" + 文字色.放弃 + ">放弃</color>"));

    public void 刷新自动培养次数显示(int num) => 文("TEXT_自动培养次数显示", "培养次数:    <color=" + 文字色.强调 + ">" + 整数(num) + "/" + 整数(总培养次数) + "</color>");

    public void 结束打开结束显示界面()
    {
        面板物(ref 自动培养进行obj, "IMG_自动培养进行obj")?.SetActive(false);
        面板物(ref 结束自动培养obj, "IMG_结束自动培养obj")?.SetActive(true);
        文("TEXT_自动培养结束", "本次共培养 " + 整数(自动培养累积次数) + " 次");
    }

    private void 正式培养字(string 字)
    {
        // Does nothing when the button, its first child or that child's text is absent.
        if (Dic可操控按钮.TryGetValue("BTN_正式培养", out var b) && b.GameObject.ChildCount > 0 && b.GameObject.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Value = 字;
        }
    }

    public void OnClickBTN_开始自动培养()
    {
        var id = 解析(当前弟子id);
        // Zero potential bars the start only while the stop option is on; with it off, stats can
        // still be shifted without spending potential.
        if (潜力为零退出 && 弟子Model.instance.get弟子潜力值(id) <= 0)
        {
            提示(1, "当前弟子已经没有潜力");
            return;
        }

        if (弟子Model.instance.培养属性List.Count == 0)
        {
            提示(1, "清先选择可接受培养类型");
            return;
        }

        是否开始自动培养 = true;
        面板物(ref 自动培养obj, "IMG_自动培养obj")?.SetActive(false);
        面板物(ref 自动培养进行obj, "IMG_自动培养进行obj")?.SetActive(true);
        正式培养字("停止培养");
        新开始自动培养(总培养次数);
    }

    /// <summary>Starts the timed run of <paramref name="培养次数"/> attempts; one attempt now, the next after its wait.</summary>
    public void 新开始自动培养(int 培养次数)
    {
        自动培养累积次数 = 0;
        总培养次数 = 培养次数;
        // Nothing has been rolled yet, so this exit restores the idle state directly and shows no
        // end panel.
        if (弟子Model.instance.判断当前是否培养完成(解析(当前弟子id)))
        {
            提示(3, "培养完成,请重新选择弟子或培养条件");
            是否开始自动培养 = false;
            面板物(ref 自动培养进行obj, "IMG_自动培养进行obj")?.SetActive(false);
            正式培养字("培养");
            return;
        }

        _本次 = 1;
        一次自动培养();
    }

    private void 一次自动培养()
    {
        _等待 = null;
        if (!是否开始自动培养)
        {
            return;
        }

        if (_本次 > 总培养次数)
        {
            结束运行();
            return;
        }

        if (弟子Model.instance.判断当前是否培养完成(解析(当前弟子id)))
        {
            提示(3, "培养完成,请重新选择弟子或培养条件");
            是否开始自动培养 = false;
            结束运行();
            return;
        }

        // Checked before every roll because each one is paid for, accepted or not; multiplier 10
        // takes 50 pills.
        if (丹 < 培养倍数 * 每次培养丹)
        {
            提示(2, "培养丹不足");
            结束运行();
            return;
        }

        属性增减赋值空();
        if (!新培养当前弟子())
        {
            提示(3, "培养完成,请重新选择弟子或培养条件");
            结束运行();
            return;
        }

        自动培养累积次数 += 1;
        展示培养数值(增加属性, 减少属性, 总平移数量, 总潜力消耗数量);
        // Applies or drops the roll first, since the verdict text and the page redraw below show
        // its outcome.
        返回是否接受培养();
        刷新是否接受显示(随机培养data);
        刷新自动培养次数显示(_本次);
        培养弟子页面刷新();
        _等待 = 等待之后;
        // With the default time of 1 second, batches of five wait 0.2 seconds between attempts and
        // single ones a full second.
        Invoke(_等待, 自动培养时间 / 培养五次数量);
    }

    private void 等待之后()
    {
        _等待 = null;
        if (!是否开始自动培养)
        {
            return;
        }

        // A roll's potential is capped by what is left, so 0 means it ran out. With 2 left and a
        // roll of 3, an accepted attempt spends 2; the next attempt still costs pills, spends 0
        // and ends the run here.
        if (总潜力消耗数量 == 0 && 潜力为零退出)
        {
            提示(3, "弟子潜力值消耗完,退出自动培养");
            结束运行();
            return;
        }

        _本次 += 1;
        一次自动培养();
    }

    /// <summary>
    /// Leaves 是否开始自动培养 as it is; closing the end panel clears it and restores the button's label.
    /// </summary>
    private void 结束运行()
    {
        培养弟子页面刷新();
        结束打开结束显示界面();
    }

    public void 返回是否接受培养()
    {
        随机培养data = new 培养data { 增加属性 = 增加属性, 减少属性 = 减少属性 };
        是否接受 = 弟子Model.instance.返回是否有当前属性(随机培养data);
        if (是否接受)
        {
            // Uses the fields of the latest roll, so it must come before another roll overwrites
            // them. Potential is spent only here, whereas the pills are already gone.
            新接受培养方法();
            刷新单次培养接受方法();
        }
    }

    /// <summary>Cancels the run between attempts (a pending wait is dropped); the attempts done stay applied.</summary>
    protected void 停止自动培养(bool 显示结束)
    {
        // Drops the wait before testing the flag, so no callback outlives the call even when no
        // run is marked as active.
        if (_等待 is { } w)
        {
            CancelInvoke(w);
            _等待 = null;
        }

        if (!是否开始自动培养)
        {
            return;
        }

        if (显示结束)
        {
            // Puts the attempt number beyond any total, so the run counts as finished while the
            // end panel waits to be closed.
            _本次 = int.MaxValue;
            结束打开结束显示界面();
        }
        else
        {
            关闭结束面板();
        }
    }

    private void 关闭结束面板()
    {
        if (_等待 is { } w)
        {
            CancelInvoke(w);
            _等待 = null;
        }

        // Cleared before the redraws so that the manual buttons work again once the panels are
        // hidden.
        是否开始自动培养 = false;
        面板物(ref 结束自动培养obj, "IMG_结束自动培养obj")?.SetActive(false);
        面板物(ref 自动培养进行obj, "IMG_自动培养进行obj")?.SetActive(false);
        正式培养字("培养");
        文("TEXT_培养类型", string.Empty);
        文("TEXT_自动培养次数显示", string.Empty);
        属性增减赋值空();
        培养弟子页面刷新();
    }
}

/// <summary>One condition toggle of auto-training: a (raised, lowered) pair added to or removed from the accepted list.</summary>
public sealed class 自动培养按钮C : Component
{
    public int 增加属性;
    public int 减少属性;
    public 培养data 属性 = new();
    public Button? button;
    public GameObject? 选择图片;
    public Engine.Rendering.Sprite? sprite选择图片;

    protected override void Awake()
    {
        // Builds the pair from the two numbers set on the component; every list lookup of this
        // toggle uses it.
        属性 = new 培养data { 增加属性 = 增加属性, 减少属性 = 减少属性 };
        if (GameObject.ChildCount > 0 && GameObject.GetChild(0).GetComponent<Button>() is { } b)
        {
            button = b;
            // The mark is the button's third child; with fewer children the toggle still works but
            // shows no mark.
            if (b.GameObject.ChildCount > 2)
            {
                选择图片 = b.GameObject.GetChild(2);
                if (sprite选择图片 != null && 选择图片.GetComponent<Image>() is { } img)
                {
                    img.Sprite = sprite选择图片;
                }
            }

            b.OnClick.AddListener(添加或清除培养条件);
        }
    }

    protected override void OnEnable() => 刷新选择图片是否打开();

    public void 刷新选择图片是否打开() => 选择图片?.SetActive(弟子Model.instance.返回是否有当前属性(属性));

    public void 添加或清除培养条件()
    {
        // The list itself is the toggle's state, so a click flips membership and the mark is then
        // redrawn from it.
        if (弟子Model.instance.返回是否有当前属性(属性))
        {
            弟子Model.instance.自动培养清除当前属性(属性);
        }
        else
        {
            弟子Model.instance.add当前属性(属性);
        }

        刷新选择图片是否打开();
    }
}
