/*
 * Drives the equipment hub from one piece of state, id当前装备, the unique id of the selected piece.
 * 界面创建 finds the objects built by 装备UI布局 by name and binds the page buttons; 初始化 then subscribes
 * the events, clears the selection and hides both smelt panels. A row click arrives as a
 * notification, moves the mark held in 装备管理器 and redraws the list. 打开页面 either hands the selected
 * id to a piece page as text or starts smelting, which ends in 确定熔炼.
 */
using Client.Local.Disciples;
using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>
/// The local equipment hub ("装备UI"): the owned pieces, a row click selects one; the seven page buttons open
/// synthesis, the piece pages (strengthen, refine, recast, grade-up, advance) or the smelt confirmation, each
/// refusing with a toast when nothing fits. Smelting shows what it gave and drops the selection.
/// </summary>
public sealed class 装备UIBaseNew : 本地界面
{
    /// <summary>
    /// The position is the page number: 打开页面 switches on it, 绑定按钮 takes the child at it, and the
    /// layout labels and names its buttons from it. Reordering or adding a page means changing
    /// those cases and the bound of 7 as well.
    /// </summary>
    public static readonly string[] 装备页面UI = ["合成", "打造", "精炼", "重铸", "升品", "进阶", "熔炼"];
    public const int 熔炼材料行数 = 3;

    public const string 未选提示 = "清先选择装备";
    public const string 不可进阶提示 = "该装备不可进阶,请选择甲级装备进阶";
    public const string 使用中提示 = "弟子使用中的装备不可熔炼";

    public readonly Button?[] btn装备按钮Array = new Button?[装备页面UI.Length];
    /// <summary>
    /// A unique id, not a definition id; -1 means nothing is selected.
    /// </summary>
    public int id当前装备 = -1;

    public GameObject? 装备按钮array, 熔炼提示obj, 熔炼结果obj, 熔炼Content, 空状态;
    public Text[] text熔炼材料 = [];

    /// <summary>
    /// 选择当前装备 must stay the same text as the event the layout gives the list rows to post.
    /// </summary>
    private static readonly string[] 事件 = ["刷新列表", "选择当前装备"];

    protected override void 界面创建()
    {
        装备按钮array = GameObject.FindDeep("装备按钮array");
        熔炼提示obj = 取图片("熔炼提示obj").GameObject;
        熔炼结果obj = 取图片("熔炼结果obj").GameObject;
        熔炼Content = GameObject.FindDeep("熔炼Content");
        空状态 = GameObject.FindDeep(空状态布局.名字);
        text熔炼材料 = [.. Enumerable.Range(0, 熔炼材料行数).Select(k => 取文字("TEXT_熔炼材料" + k))];
        // Runs after 装备按钮array is found; with that still null, the null-conditional calls would
        // leave each button unbound without an error.
        绑定按钮();
    }

    // ---- opening -----------------------------------------------------------------------------------------

    public override void 初始化()
    {
        foreach (var n in 事件)
        {
            订阅(n);
        }

        初始化刷新();
        熔炼提示obj?.SetActive(false);
        熔炼结果obj?.SetActive(false);
    }

    public override void 初始化(string info) => 初始化();

    /// <summary>Each page button opens its page.</summary>
    public void 绑定按钮()
    {
        for (var k = 0; k < 装备页面UI.Length; k++)
        {
            // A copy for each pass, because the closures would otherwise share k and see its final
            // value 7, which 打开页面 ignores.
            var 页 = k;
            var b = 装备按钮array?.GetChild(k).GetComponentInChildren<Button>(includeInactive: true);
            btn装备按钮Array[k] = b;
            b?.OnClick.AddListener(() => 打开页面(页));
        }
    }

    public void 初始化刷新()
    {
        // The id and the mark in the store are dropped together, before the redraw, so that no row
        // stays marked without a selection behind it.
        id当前装备 = -1;
        装备管理器.instance.清除装备UI列表选择();
        刷新列表();
    }

    public override void 刷新列表()
    {
        if (Dic可操控纵向滚动条.TryGetValue(装备UI布局.列表名, out var 表))
        {
            表.GameObject.SetActive(true);
            表.GameObject.GetComponent<Scroll框架基类>()?.Init();
        }

        空状态布局.显示(空状态, 装备管理器.instance.获得拥有装备数量() == 0);
    }

    /// <summary>A row was clicked: it becomes the selection (the only marked row).</summary>
    public void 选择当前装备(Notification n)
    {
        // Accepts a number or its text: 12 and "12" both give 12, while null or unreadable text
        // gives -1, the unselected state.
        id当前装备 = n.data is int i ? i : int.TryParse(Convert.ToString(n.data, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;
        Log.Debug("id当前装备 == " + id当前装备);
        // Clearing comes before marking because the store unmarks just the first marked piece it
        // finds; the other order could remove the new mark or leave two.
        装备管理器.instance.清除装备UI列表选择();
        装备管理器.instance.装备UI选择装备(id当前装备);
        刷新列表();
    }

    // ---- pages -------------------------------------------------------------------------------------------

    public void 打开页面(int k)
    {
        var ui = UIManager.instance;
        if (ui == null || k is < 0 or >= 7)
        {
            return;
        }

        // Synthesis works without a piece, so it is handled before the selection check.
        if (k == 0)
        {
            打开<合成UIBaseNew>();
            return;
        }

        if (id当前装备 == -1)
        {
            ui.弹窗提示(未选提示, false);
            return;
        }

        var 文本 = id当前装备.ToString(CultureInfo.InvariantCulture);
        switch (k)
        {
            // The guard catches pieces of a grade other than 甲; a 甲 piece does not match it and
            // goes on to the default case.
            case 5 when 装备管理器.instance.根据唯一ID返回装备(id当前装备).品质 != 装备品质.甲:
                ui.弹窗提示(不可进阶提示, false);
                break;
            // Must stand above the plain case 6, so a worn piece gets the toast and the
            // confirmation panel stays closed.
            case 6 when 装备管理器.instance.根据所选装备判断是否装备弟子(id当前装备):
                ui.弹窗提示(使用中提示, false);
                break;
            case 6:
                if (Dic可操控文字.TryGetValue("TEXT_熔炼装备名", out var 名))
                {
                    名.设文本(装备管理器.instance.根据唯一ID返回装备名字(id当前装备));
                }

                熔炼提示obj?.SetActive(true);
                break;
            case 1: 叠开<打造UIBaseNew, string>(文本); break;
            case 2: 叠开<精炼UIBaseNew, string>(文本); break;
            case 3: 叠开<重铸UIBaseNew, string>(文本); break;
            case 4: 叠开<升品UIBaseNew, string>(文本); break;
            default:
                // Advancing has no local page yet.
                ui.弹窗提示(UIManager.未开放提示);
                break;
        }
    }

    // ---- smelting ----------------------------------------------------------------------------------------

    public void 确定熔炼()
    {
        熔炼提示obj?.SetActive(false);
        // The result panel is filled only when the store reports success, but the reset below runs
        // either way, so a refused smelt also loses its selection.
        if (装备管理器.instance.装备熔炼(id当前装备))
        {
            熔炼结果obj?.SetActive(true);
            展示熔炼材料显示();
        }

        初始化刷新();
    }

    public void 展示熔炼材料显示()
    {
        var r = 装备管理器.instance.get熔炼材料记录();
        行(0, true, "熔炼" + r.品质 + "级装备1件");
        行(1, true, "精炼材料：玄石" + r.银两记录.ToString(CultureInfo.InvariantCulture));
        行(2, r.金色进阶石记录 > 0, "获得：金色进阶石" + r.金色进阶石记录.ToString(CultureInfo.InvariantCulture) + "个");
        for (var k = 0; k < text熔炼材料.Length; k++)
        {
            var 有 = k < r.返回材料记录.Count;
            text熔炼材料[k].GameObject.SetActive(有);
            if (有)
            {
                text熔炼材料[k].Value = r.返回材料记录[k];
            }
        }
    }

    private void 行(int k, bool 显, string 字)
    {
        // Rows are reached by child position in 熔炼Content, so the layout's creation order decides
        // which line is written.
        if (熔炼Content?.GetChild(k).GetComponent<Text>() is { } t)
        {
            t.GameObject.SetActive(显);
            t.Value = 字;
        }
    }

    public void 关闭熔炼提示obj() => 熔炼提示obj?.SetActive(false);

    public void 关闭熔炼结果obj() => 熔炼结果obj?.SetActive(false);

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_确定熔炼": 确定熔炼(); break;
            case "BTN_取消熔炼" or "BTN_关闭熔炼提示": 关闭熔炼提示obj(); break;
            case "BTN_熔炼结果确定" or "BTN_关闭熔炼结果": 关闭熔炼结果obj(); break;
        }

        base.点击按钮(btn);
    }
}
