using System.Collections;
using Client.Local.Arts;

namespace Client.Local.Shop;

/// <summary>
/// The dragon-vein ring: "BTN_进入探宝" opens the hunt; "BTN_探宝" pays one sheepskin for a die of 1–6 (hidden while
/// it rolls), the number spins and counts down to the roll, and after it the landed treasure is taken (the first
/// time only) and the ring redrawn. The haul rows are built once and refreshed; the detail panel lists what the
/// model offers. Closing the page mid-roll settles the roll at once.
/// </summary>
public sealed class 龙脉UIBase : 本地功能界面
{
    public const int 步数格 = 20;

    public bool 是否开始探宝;

    /// <summary>Every number the die text showed during rolls, in order.</summary>
    public readonly List<int> 骰面记录 = [];

    private GameObject? 探宝列表, 今日得宝Content, 宝藏Content, 探宝次数显示Grid;
    private bool _摇中;
    private bool _已生成今日得宝;

    private static Long龙脉Model M => Long龙脉Model.instance;

    protected override void 界面创建()
    {
        探宝列表 = GameObject.FindDeep("探宝列表");
        今日得宝Content = GameObject.FindDeep("今日得宝Content");
        宝藏Content = GameObject.FindDeep("宝藏Content");
        探宝次数显示Grid = GameObject.FindDeep("探宝次数显示Grid");
    }

    public override void 初始化()
    {
        初始化关闭();
        初始化生成今日得宝();
    }

    protected override void OnDisable()
    {
        if (_摇中)
        {
            StopAllCoroutines();
            结算(_本次);
        }

        base.OnDisable();
    }

    private int _本次;

    public void 初始化关闭()
    {
        显("探宝obj", false);
        显("宝藏Obj", false);
        显("今日得宝", false);
    }

    /// <summary>One haul row per haul entry, made once for the screen: later openings refresh them.</summary>
    public void 初始化生成今日得宝()
    {
        if (_已生成今日得宝 || 今日得宝Content == null)
        {
            return;
        }

        _已生成今日得宝 = true;
        var 模板 = 今日得宝Content.GetChild(0);
        模板.SetActive(false);
        foreach (var _ in M.返回今日得宝数据())
        {
            GameObject.Instantiate(模板, 今日得宝Content).SetActive(true);
        }
    }

    /// <summary>The haul rows (the template, child 0, stays hidden).</summary>
    public int 今日得宝行数 => 今日得宝Content == null ? 0 : 今日得宝Content.ChildCount - 1;

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_进入探宝":
                显("探宝obj", true);
                刷新探宝列表();
                刷新当前羊皮纸数量();
                刷新进入密室步数();
                文("TEXT_探宝倒计时", "探");
                break;
            case "BTN_退出探宝":
                显("探宝obj", false);
                break;
            case "BTN_探宝":
                OnClickBTN_探宝();
                break;
            case "BTN_宝藏详情":
                显("宝藏Obj", true);
                刷新宝藏显示();
                break;
            case "BTN_关闭宝藏":
                显("宝藏Obj", false);
                break;
            case "BTN_今日得宝":
                显("今日得宝", true);
                刷新今日得宝列表();
                break;
            case "BTN_关闭今日得宝" or "BTN_确定今日得宝":
                显("今日得宝", false);
                break;
        }

        base.点击按钮(btn);
    }

    public void OnClickBTN_探宝()
    {
        if (!显示中("BTN_探宝") || _摇中 || M.羊皮纸 <= 0)
        {
            return;
        }

        M.use羊皮纸(1);
        刷新当前羊皮纸数量();
        显("BTN_探宝", false);
        var 点 = 普通随机.范围(1, 7);
        M.探宝当前位置数据更新(点);
        _摇中 = true;
        _本次 = 点;
        StartCoroutine(探宝步数动画(点));
    }

    private void 骰(int n)
    {
        骰面记录.Add(n);
        文("TEXT_探宝倒计时", 整(n));
        // The roll shows as the die's face, not as a figure.
        图("IMG_骰面", 骰子画.面(n));
        显("IMG_骰面", true);
        显("TEXT_探宝倒计时", false);
    }

    public IEnumerator 探宝步数动画(int 随机数)
    {
        for (var n = 6; n >= 1; n--)
        {
            骰(n);
            yield return new WaitForSeconds(0.1f);
        }

        var 显 = 6;
        骰(显);
        yield return new WaitForSeconds(0.5f);
        while (显 != 随机数)
        {
            显--;
            骰(显);
            yield return new WaitForSeconds(0.5f);
        }

        yield return new WaitForSeconds(2f);
        结算(随机数);
    }

    private void 结算(int 随机数)
    {
        _摇中 = false;
        if (M.探宝后是否可获得_并更改数据())
        {
            var d = M.返回当前获得的数据();
            if (Long龙脉Model.是否添加羊皮卷(d.基础id))
            {
                M.add羊皮纸(d.宝藏数量);
                刷新当前羊皮纸数量();
            }

            M.add今日得宝宝藏数量(d.基础id, d.宝藏数量);
            Long龙脉Model.发放(d);
            UI提示C.instance?.UI通用提示(2, "获得" + d.宝藏名字 + "╳" + 整(d.宝藏数量));
        }

        M.add进入密室步数(随机数);
        刷新进入密室步数();
        刷新探宝列表();
        文("TEXT_探宝倒计时", "探");
        显("IMG_骰面", false);
        显("TEXT_探宝倒计时", true);
        显("BTN_探宝", true);
    }

    public void 刷新探宝列表()
    {
        if (探宝列表 == null)
        {
            return;
        }

        var 环 = M.返回宝藏列表List();
        for (var k = 0; k < 环.Count && k < 探宝列表.ChildCount; k++)
        {
            var d = 环[k];
            var (内容, 名, 已得, 数, 标记) = 龙脉UI布局.格部件(探宝列表.GetChild(k));
            标记.SetActive(d.是否当前位置);
            内容.GetComponent<Image>()!.Sprite = 龙脉UI布局.宝藏图(d);
            if (d.是否当前位置)
            {
                continue;
            }

            已得.SetActive(d.是否获得);
            // A long name ends in "…" on its one line; the treasure list names each in full.
            省略文字.适配(名, d.是否获得 ? string.Empty : d.宝藏名字);
            数.Value = d.是否获得 ? string.Empty : "╳" + 整(d.宝藏数量);
        }
    }

    public void 刷新当前羊皮纸数量() => 文("TEXT_当前羊皮卷数量", 整(M.羊皮纸));

    public void 刷新进入密室步数()
    {
        if (M.进入密室步数 <= 0 || 探宝次数显示Grid == null)
        {
            return;
        }

        for (var k = 0; k < 探宝次数显示Grid.ChildCount; k++)
        {
            探宝次数显示Grid.GetChild(k).GetComponent<Image>()!.Color = k < M.进入密室步数 ? new Color(1, 235 / 255f, 4 / 255f, 1) : Color.White;
        }
    }

    public void 刷新今日得宝列表()
    {
        if (今日得宝Content == null)
        {
            return;
        }

        var 得 = M.返回今日得宝数据();
        for (var k = 0; k < 得.Count && k + 1 < 今日得宝Content.ChildCount; k++)
        {
            var 行 = 今日得宝Content.GetChild(k + 1);
            行.GetChild(0).GetComponent<Text>()!.Value = 得[k].宝藏名字;
            行.GetChild(1).GetComponent<Text>()!.Value = "数量:" + 整(得[k].宝藏数量);
        }
    }

    public void 刷新宝藏显示()
    {
        if (宝藏Content == null)
        {
            return;
        }

        var 模板 = 宝藏Content.GetChild(0);
        模板.SetActive(false);
        for (var k = 宝藏Content.ChildCount - 1; k >= 1; k--)
        {
            GameObject.Destroy(宝藏Content.GetChild(k));
        }

        foreach (var t in M.返回可获得宝藏())
        {
            var 行 = GameObject.Instantiate(模板, 宝藏Content);
            行.SetActive(true);
            行.GetChild(0).GetComponent<Text>()!.Value = t;
        }

        空状态(M.返回可获得宝藏().Count == 0, "宝藏空状态");
    }
}
