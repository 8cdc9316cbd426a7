using Client.Local.Arts;
using Client.Local.Kit;
using Client.Local.Training;
using Rules.Arts;

namespace Client.Local.Disciples;

/// <summary>
/// The local disciple screen: the seven disciple and soul lists behind the tab row, the disciple, talent-art and
/// soul detail panels, the recruit popup and the training panel (single training here; the timed auto-training
/// in the other part of this class). Row buttons post named events with the row id; the screen answers them.
/// </summary>
public sealed class 弟子UIBase : 培养界面基类
{
    public static readonly IReadOnlyList<string> 事件名 =
    [
        "打开当前列表", "查看弟子信息", "查看魂魄信息", "传功弟子", "培养弟子", "弟子根骨", "弟子丹药", "弟子突破", "弟子武学",
        "弟子易筋", "弟子声望", "弟子行侠", "弟子招募", "弟子威望升级", "弟子阅历升级", "丹药道具信息",
    ];

    /// <summary>The pill rows of the disciple picked last (the screen is the scene's, so they stay with it).</summary>
    public List<ScrollData> scrolls = [];

    public string? 当前页, 当前BTN页id, 当前魂魄id, 当前天赋武功id;

    // ---- opening -----------------------------------------------------------------------------------------

    public override void 初始化()
    {
        if (弟子Model.instance.Btn弟子List.Count == 0)
        {
            for (var i = 0; i < 弟子UI布局.页签.Count; i++)
            {
                弟子Model.instance.Btn弟子List.Add(new BTNData { id = i + 1, BtnName = 弟子UI布局.页签[i] });
            }
        }

        foreach (var n in 事件名)
        {
            订阅(n);
        }

        列表Init("HSCR_弟子按钮列表");
        打开btn("1");
    }

    /// <summary>An opening text is a tab number; anything else opens the screen with no list and a log line.</summary>
    public override void 初始化(string info)
    {
        初始化();
        if (!int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            Log.Error("弟子UI 打开文本不是数字: " + info);
            打开btn(string.Empty);
            return;
        }

        打开btn(info);
    }

    public override void CloseUI()
    {
        停止自动培养(显示结束: false);
        base.CloseUI();
    }

    // ---- tabs --------------------------------------------------------------------------------------------

    public void 打开btn(string BtnId)
    {
        foreach (var (名, _, _) in 弟子UI布局.列表)
        {
            显(名, false);
        }

        var k = 解析(BtnId);
        if (k is >= 1 and <= 7)
        {
            var 名 = 弟子UI布局.列表[k - 1].名;
            显(名, true);
            列表Init(名);
        }

        _选中页签 = k;
        标记页签();
    }

    private int _选中页签;

    /// <summary>The chosen tab reads as the kit's selected tab; false while the row has not laid out its tabs yet.</summary>
    private bool 标记页签()
    {
        var 有 = false;
        if (物("HSCR_弟子按钮列表") is { } 行)
        {
            foreach (var item in 行.GetComponentsInChildren<ItemRender>())
            {
                if (item.GameObject.ActiveInHierarchy && item.GameObject.Get("点击0/icon页签")?.GetComponent<Image>() is { } img)
                {
                    var on = item.dataT.id == _选中页签;
                    img.Sprite = on ? Client.Framework.Kit.界面图集.页签选中 : Client.Framework.Kit.界面图集.页签;
                    Client.Framework.Kit.页签栏布局.标为选中(item.GameObject, on);
                    有 = true;
                }
            }
        }

        return 有;
    }

    private bool _页签已标;

    protected override void Update()
    {
        // The tab row lays out its tabs on its first frame, after the screen chose its tab.
        if (!_页签已标)
        {
            _页签已标 = 标记页签();
        }
    }

    public void 选择弟子分页(string 弟子页)
    {
        当前页 = 弟子页;
        string[] 五 = ["培养", "修炼", "突破", "侠名", "招募"];
        foreach (var n in 五)
        {
            显("VSCR_" + n, false);
            色("BTN_" + n, 白色);
        }

        if (Array.IndexOf(五, 弟子页.Replace("BTN_", string.Empty, StringComparison.Ordinal)) >= 0 && 弟子页.StartsWith("BTN_", StringComparison.Ordinal))
        {
            var 名 = "VSCR_" + 弟子页[4..];
            显(名, true);
            色(弟子页, 红色);
            列表Init(名);
        }
    }

    // ---- events ------------------------------------------------------------------------------------------

    public void 打开当前列表(Notification n)
    {
        当前BTN页id = 事件id(n);
        打开btn(当前BTN页id);
    }

    public void 查看弟子信息(Notification n)
    {
        当前弟子id = 事件id(n);
        显示弟子详情信息(当前弟子id);
    }

    public void 查看魂魄信息(Notification n)
    {
        当前魂魄id = 事件id(n);
        显("BTN_弟子魂魄父物体关闭", true);
        显("IMG_弟子魂魄详情父物体", true);
        显示魂魄详情信息(当前魂魄id);
    }

    public void 培养弟子(Notification n) => 打开培养(事件id(n));

    public void 弟子丹药(Notification n)
    {
        当前弟子id = 事件id(n);
        叠开<丹药UIBase, string>(当前弟子id);
    }

    public void 弟子突破(Notification n) => 叠开<突破UIBase, string>(事件id(n));

    public void 弟子根骨(Notification n)
    {
        当前弟子id = 事件id(n);
        叠开<根骨UIBase, string>(当前弟子id);
    }

    public void 弟子易筋(Notification n)
    {
        当前弟子id = 事件id(n);
        叠开<易筋UIBase, string>(当前弟子id);
    }

    public void 弟子阅历升级(Notification n) => 叠开<阅历升级UIBase, string>(事件id(n));

    public void 弟子招募(Notification n)
    {
        var ok = 弟子管理器.弟子招募方法(事件id(n));
        if (!ok)
        {
            UI提示C.instance?.UI通用提示(1, "魂魄不足,无法招募");
        }

        列表Init("VSCR_招募");
    }

    // Passing on, martial learning, renown, chivalry and prestige have no rule in local play: their row buttons are
    // drawn as not open, and a press says so.
    public void 传功弟子(Notification n) => 未开放();

    public void 弟子武学(Notification n) => 未开放();

    public void 弟子声望(Notification n) => 未开放();

    public void 弟子行侠(Notification n) => 未开放();

    public void 弟子威望升级(Notification n) => 未开放();

    private void 未开放() => 提示(UIManager.未开放提示);

    public void 丹药道具信息(Notification n)
    {
    }

    // ---- buttons -----------------------------------------------------------------------------------------

    public override void 点击按钮(Button btn)
    {
        var 名 = btn.GameObject.Name;
        if (名 == 返回按钮名)
        {
            if (!是否开始自动培养)
            {
                CloseUI();
            }

            return;
        }

        if (培养按钮(名))
        {
            return;
        }

        switch (名)
        {
            case "BTN_培养返回":
                if (!是否开始自动培养 && !待定)
                {
                    显("HSCR_弟子按钮列表", true);
                    显("IMG_培养父物体", false);
                    打开btn(string.IsNullOrEmpty(当前BTN页id) ? "1" : 当前BTN页id);
                }

                break;
            case "BTN_弟子天赋武功":
                Log.Debug("BTN_弟子天赋武功");
                显("IMG_弟子天赋武功父物体", true);
                显("BTN_弟子武功详情关闭1", true);
                显示弟子天赋武功信息();
                break;
            case "BTN_弟子魂魄天赋武功":
                显("IMG_弟子天赋武功父物体", true);
                显("BTN_弟子武功详情关闭1", true);
                当前天赋武功id = 所有弟子魂魄Config.get弟子魂魄data(解析(当前魂魄id)).武功id;
                显示魂魄天赋武功信息();
                break;
            case "BTN_弟子魂魄招募":
                if (弟子管理器.弟子招募方法(当前魂魄id ?? string.Empty))
                {
                    显("IMG_弟子魂魄详情父物体", false);
                    显("BTN_弟子魂魄父物体关闭", false);
                    显("IMG_招募魂魄弹出框", true);
                    招募显示弹出框信息(当前魂魄id!);
                }
                else
                {
                    UI提示C.instance?.UI通用提示(1, "魂魄不足,无法招募");
                }

                列表Init("VSCR_招募");
                break;
            case "BTN_招募魂魄详情返回": 显("IMG_招募魂魄弹出框", false); break;
            case "BTN_丹药返回": 显("IMG_丹药父物体", false); break;
            case "BTN_弟子详情关闭" or "BTN_弟子详情返回" or "BTN_弟子详情关闭1":
                显("IMG_弟子详情父物体", false);
                显("BTN_弟子详情关闭1", false);
                break;
            case "BTN_弟子武功详情关闭" or "BTN_弟子武功详情返回" or "BTN_弟子武功详情关闭1":
                显("IMG_弟子天赋武功父物体", false);
                显("BTN_弟子武功详情关闭1", false);
                break;
            case "BTN_弟子魂魄详情关闭" or "BTN_弟子魂魄详情中关闭" or "BTN_弟子魂魄详情返回" or "BTN_弟子魂魄父物体关闭":
                显("IMG_弟子魂魄详情父物体", false);
                显("BTN_弟子魂魄父物体关闭", false);
                break;
        }
    }

    // ---- training ----------------------------------------------------------------------------------------

    private void 打开培养(string id)
    {
        当前弟子id = id;
        待定 = false;
        显("HSCR_弟子按钮列表", false);
        foreach (var (名, _, _) in 弟子UI布局.列表)
        {
            显(名, false);
        }

        显("IMG_培养父物体", true);
        色("BTN_普通培养一次", 选中色);
        foreach (var b in new[] { "BTN_精心培养一次", "BTN_普通培养十次", "BTN_精心培养十次" })
        {
            色(b, 白色);
        }

        刷新单次培养接受方法();
        文("TEXT_培养类型", string.Empty);
        文("TEXT_自动培养次数显示", string.Empty);
        培养弟子页面刷新();
        属性增减赋值空();
    }

    // ---- detail panels -----------------------------------------------------------------------------------

    /// <summary>The talent art of a disciple: its own, or the table's art of its talent id; null when neither.</summary>
    private static 武功Config.武功运行Data? 天赋(弟子Data d)
    {
        if (d.天赋武功 is { } a)
        {
            return a;
        }

        return d.天赋武功id > 0 && 武功Config.武功元数据字典.Count >= d.天赋武功id && 武功Config.查看元数据(d.天赋武功id) != null
            ? new 武功Config.武功运行Data { Id = d.天赋武功id, 武功等级 = 1 }
            : null;
    }

    public void 显示弟子详情信息(string id)
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(id);
        var 武 = 天赋(d);
        当前天赋武功id = 武 is null ? null : 整(武.Id);
        显("BTN_弟子详情关闭1", true);
        显("IMG_弟子详情父物体", true);
        填弟子卡("IMG_弟子图片", "TEXT_弟子详情", d);
        文("TEXT_弟子详情等级", 整(d.等级) + "级");
        文("TEXT_弟子详情简介", d.弟子介绍);
        // A disciple whose talent art is in no table still has a labelled button, which opens the empty detail.
        文("TEXT_弟子天赋武功名字", string.IsNullOrEmpty(武?.武功名字) ? "无天赋武功" : 武.武功名字);
        文("TEXT_弟子身价", "身价：" + 整(d.身价));
    }

    public void 显示弟子天赋武功信息()
    {
        var 武 = 天赋(弟子Model.instance.getId获取当前已有弟子(当前弟子id ?? string.Empty));
        图("IMG_弟子武功图片", null);
        文("TEXT_弟子武功品质", 武 is null ? string.Empty : 武.品质 switch { 0 => "神", 1 => "仙", 2 => "人", var q => 整(q) });
        文("TEXT_弟子武功名字", 武?.武功名字);
        文("TEXT_弟子武功等级", 武 is null ? string.Empty : 整(武.武功等级) + "级");
        文("TEXT_弟子武功详情简介", 武?.简介);
        文("TEXT_弟子武功攻击范围", 武 is null ? string.Empty : 武.主动武功攻击范围.ToString());
        文("TEXT_弟子武功攻击强度", 武 is null ? string.Empty : "强：" + 整(武.初始武功强度));
        文("TEXT_弟子武功破招", "属性未添加");
    }

    public void 显示魂魄天赋武功信息()
    {
        图("IMG_弟子武功图片", null);
        文("TEXT_弟子武功破招", "属性未添加");
    }

    public void 显示魂魄详情信息(string id)
    {
        foreach (var b in new[] { "BTN_弟子魂魄突破", "BTN_弟子魂魄招募", "BTN_弟子魂魄详情关闭", "BTN_弟子魂魄详情中关闭" })
        {
            显(b, false);
        }

        var s = 弟子Model.instance.getId获取当前已有魂魄(id);
        if (s.招募情况 == 招募情况.可招募)
        {
            显("BTN_弟子魂魄招募", true);
            显("BTN_弟子魂魄详情关闭", true);
        }
        else
        {
            显("BTN_弟子魂魄详情中关闭", true);
        }

        // A stack keeps no portrait of its own and a restored one no starting figures: both come from the
        // disciple the souls belong to.
        var 定义 = 弟子Model.instance.get弟子Data(s.id);
        var 有值 = s.初始血 > 0 || s.初始攻 > 0 || s.初始防 > 0 || s.初始内 > 0;
        图("IMG_弟子魂魄图片", 首图(s.List弟子魂魄icon) ?? 首图(定义.List弟子icon));
        框("IMG_弟子魂魄图片", (int)s.品质);
        文("TEXT_弟子魂魄详情血量", "血：" + 数(有值 ? s.初始血 : 定义.初始血));
        文("TEXT_弟子魂魄详情攻击力", "功：" + 数(有值 ? s.初始攻 : 定义.初始攻));
        文("TEXT_弟子魂魄详情防守", "防：" + 数(有值 ? s.初始防 : 定义.初始防));
        文("TEXT_弟子魂魄详情内力", "内：" + 数(有值 ? s.初始内 : 定义.初始内));
        文("TEXT_弟子魂魄详情名字", string.IsNullOrEmpty(s.名字) ? 定义.名字 : s.名字);
        文("TEXT_弟子魂魄详情品质", "品质：" + 本地列表行.品级名((int)s.品质));
        文("TEXT_弟子魂魄详情简介", "魂魄：" + 整(s.魂魄数) + "，招募需" + 整(弟子管理器.品质魂魄(s.品质)));
        文("TEXT_弟子魂魄身价", "身价：" + 整(s.身价 > 0 ? s.身价 : 定义.身价));
    }

    public void 招募显示弹出框信息(string id)
    {
        填弟子卡("IMG_招募魂魄图片", "TEXT_招募魂魄详情", 弟子Model.instance.getId获取当前已有弟子(id));
    }

    /// <summary>A disciple's card: portrait in its grade frame, the four totals, name and grade, under one text prefix.</summary>
    private void 填弟子卡(string 图名, string 前缀, 弟子Data d)
    {
        图(图名, 首图(d.List弟子icon));
        框(图名, d.品质);
        文(前缀 + "血量", "血：" + 数(d.Hp总));
        文(前缀 + "攻击力", "功：" + 数(d.Atk总));
        文(前缀 + "防守", "防：" + 数(d.Def总));
        文(前缀 + "内力", "内：" + 数(d.NeiL总));
        文(前缀 + "名字", d.名字);
        文(前缀 + "品质", "品质：" + 本地列表行.品级名(d.品质));
    }

    public void 刷新弟子丹药信息()
    {
        scrolls = 弟子Model.instance.转化修炼丹药list(当前弟子id ?? string.Empty);
        列表Init("VSCR_丹药列表");
        var d = 弟子Model.instance.getId获取当前已有弟子(当前弟子id ?? string.Empty);
        图("IMG_丹药弟子头像", 首图(d.List弟子icon));
        文("TEXT_丹药血属性", "血：" + 整(d.丹药hp));
        文("TEXT_丹药功属性", "功：" + 整(d.丹药atk));
        文("TEXT_丹药防属性", "防：" + 整(d.丹药def));
        文("TEXT_丹药内力属性", "内：" + 整(d.丹药neili));
    }
}
