/*
 * Smelts unworn qi into sea of qi, singly or as a batch. The mode and the batch's ids live in the
 * shared 真气数据, while 列表选中唯一ID holds the single choice. A choice opens the confirmation, 确认分解 sends
 * the request for the present mode, and 熔炼返回处理 refreshes the list, adds the gain and redraws.
 * Every change of mode or selection ends in 刷新列表, which sets each row's buttons.
 */
using Client.Player;
using Protocol.Cultivation;

namespace Client.Arts.Cultivation;

/// <summary>
/// The qi smelting screen: unworn qi are smelted one at a time (255/65) or as a selected batch (255/66) into sea
/// of qi. An empty batch is refused before sending; a batch past 255 sends its first 255.
/// </summary>
public class 真气分解C : UI基类
{
    /// <summary>
    /// Also the name of the handling method 分解真气; the observer is added without a handler, so the
    /// two must stay alike.
    /// </summary>
    public const string 分解事件 = "分解真气";
    /// <summary>
    /// The lineup place of a qi that nobody wears; any other value blocks smelting.
    /// </summary>
    private const int 未穿戴 = 44;

    /// <summary>
    /// Left empty because OnEnable fills the list.
    /// </summary>
    public override void 数据填充()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NotificationCenter.DefaultCenter.AddObserver(this, 分解事件);
        // Mode and batch outlive this screen in the shared data, so each showing starts over in
        // single mode with nothing chosen, before the rows are drawn.
        真气数据.instance.批量分解模式 = false;
        取文本("T切换模式").Value = "批量分解";
        真气数据.instance.批量分解id.Clear();
        刷新列表();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Pairs with the observer added in OnEnable, so a hidden screen does not answer and a
        // second showing does not register twice.
        NotificationCenter.DefaultCenter.RemoveObserver(this, 分解事件);
    }

    public void 分解真气(Notification n)
    {
        if (n.data is not int 序号 || 序号 < 0 || 序号 >= 真气数据.instance.真气列表.Count)
        {
            return;
        }

        // Despite the name this is the qi's index in the list, not its id; 确认分解 turns it into the
        // id.
        列表选中唯一ID = 序号;
        var q = 真气数据.instance.真气列表[序号];
        if (q.装备的阵容位置 != 未穿戴)
        {
            提示("穿戴中的真气不能分解!");
            return;
        }

        取文本("T含有甲真气提示").Value = q.品质 == 0 ? "（本次分解的是甲真气）" : string.Empty;
        面板("确认分解提示", true);
    }

    /// <summary>
    /// Operation 0 adds the row's qi to the batch and 1 takes it out. A repeated add, a removal of
    /// what is not chosen or another number returns without redrawing.
    /// </summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        Log.Debug($"smelt row {ID}, operation {操作序号}");
        列表选中唯一ID = ID;
        if (ID < 0 || ID >= 真气数据.instance.真气列表.Count)
        {
            return;
        }

        var q = 真气数据.instance.真气列表[ID];
        // The batch keeps ids and not indexes, so it still names the same qi if the list changes
        // order.
        var 已选 = 真气数据.instance.批量分解id.Contains(q.唯一ID);
        if (操作序号 == 0)
        {
            if (q.装备的阵容位置 != 未穿戴)
            {
                提示("穿戴中的真气不能分解!");
                return;
            }

            if (已选)
            {
                return;
            }

            真气数据.instance.批量分解id.Add(q.唯一ID);
        }
        else if (操作序号 == 1 && 已选)
        {
            真气数据.instance.批量分解id.Remove(q.唯一ID);
        }
        else
        {
            return;
        }

        刷新列表();
    }

    public override void 点击按钮(Button btn)
    {
        // The qi list behind shows what was decomposed here before this screen closes.
        if (btn.GameObject.Name == "关闭按钮")
        {
            真气C.instance?.刷新真气列表();
        }

        // The list behind is refilled first; the base call then handles the press itself.
        base.点击按钮(btn);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["切换模式"] = 切换分解模式,
        ["取消分解按钮"] = () => 面板("确认分解提示", false),
        ["确定分解按钮"] = () =>
        {
            面板("确认分解提示", false);
            确认分解();
        },
        ["确认批量分解按钮"] = () =>
        {
            if (真气数据.instance.批量分解id.Count == 0)
            {
                提示("请先选择要分解的真气");
                return;
            }

            面板("确认分解提示", true);
            // An id no longer in the list gives null, which does not equal 0, so it raises no
            // notice.
            取文本("T含有甲真气提示").Value = 真气数据.instance.批量分解id.Any(id => 真气数据.instance.根据ID获取真气(id)?.品质 == 0)
                ? "（本次分解包含甲真气）" : string.Empty;
        },
        ["确定分解结果按钮"] = () => 面板("分解结果", false),
    };

    public void 切换分解模式()
    {
        真气数据.instance.批量分解id.Clear();
        真气数据.instance.批量分解模式 = !真气数据.instance.批量分解模式;
        // The label names the mode a press would switch to, not the present one.
        取文本("T切换模式").Value = 真气数据.instance.批量分解模式 ? "单个分解" : "批量分解";
        刷新列表();
    }

    public void 确认分解()
    {
        if (真气数据.instance.批量分解模式)
        {
            if (真气数据.instance.批量分解id.Count == 0)
            {
                提示("请先选择要分解的真气");
                return;
            }

            // A copy, so the request is built from the ids as they stood at this moment.
            var 选 = 真气数据.instance.批量分解id.ToList();
            熔炼返回处理(请求通道.提交(id => 真气分解请求.批量(id, 选)), 批量: true);
        }
        else if (列表选中唯一ID >= 0 && 列表选中唯一ID < 真气数据.instance.真气列表.Count)
        {
            var q = 真气数据.instance.真气列表[列表选中唯一ID].唯一ID;
            熔炼返回处理(请求通道.提交(id => 真气分解请求.单个(id, q)), 批量: false);
        }
    }

    /// <summary>
    /// 批量 tells which selection was sent. An unreadable reply keeps the selection and the list as
    /// they are.
    /// </summary>
    public void 熔炼返回处理(byte[]? 返回, bool 批量)
    {
        if (!真气分解请求.读回复(返回, out var 得))
        {
            提示("分解失败!");
            return;
        }

        // The list is read again; should that read fail, the list keeps every other qi and only the smelted ones
        // leave it, and it is marked to be read again when next needed.
        var 去掉 = 批量 ? 真气数据.instance.批量分解id.ToHashSet()
            : 列表选中唯一ID >= 0 && 列表选中唯一ID < 真气数据.instance.真气列表.Count ? [真气数据.instance.真气列表[列表选中唯一ID].唯一ID] : new HashSet<long>();
        // The ids to drop are gathered before this read, because a new list could put another qi
        // at the chosen index.
        if (!真气数据.instance.向服务器读取真气列表(0))
        {
            真气数据.instance.真气列表.RemoveAll(q => 去掉.Contains(q.唯一ID));
            真气数据.instance.需要读取真气列表 = true;
        }

        面板("分解结果", true);
        取文本("分解所得").Value = "气海:" + 得.ToString(CultureInfo.InvariantCulture);
        // The reply gives the gain, so it is added; the practice screen's collect reply carries
        // the total and is assigned.
        资源.气海 += 得;
        if (批量)
        {
            // Only now, after the ids have served to drop rows, and before the redraw that shows
            // which are chosen.
            真气数据.instance.批量分解id.Clear();
        }

        刷新列表();
    }

    private 行列表? _行;

    private void 刷新列表()
    {
        // Rows are built once and carry three buttons: the single smelt posts its index as a
        // notification, the other two call the batch choice directly. Each drawing then shows or
        // hides them by the qi's own switches.
        _行 ??= 真气行.列表(GameObject.FindDeep("分解列表"), GameObject.FindDeep("分解行"), "分解行", (row, 序号) =>
        {
            row.Get<Button>("分解真气").OnClick.AddListener(() => NotificationCenter.DefaultCenter.PostNotification(this, 分解事件, 序号));
            row.Get<Button>("操作0").OnClick.AddListener(() => 操作数据源单行(序号, 0));
            row.Get<Button>("操作1").OnClick.AddListener(() => 操作数据源单行(序号, 1));
        });
        真气行.显示(_行, (row, q) =>
        {
            row.Get("分解真气").SetActive(q.分解真气开关);
            row.Get("操作0").SetActive(q.批量分解未选择开关);
            row.Get("操作1").SetActive(q.批量分解已选择开关);
        });
    }
}
