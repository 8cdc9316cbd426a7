/*
 * Drives the local disciple screen: opening it fills the tab store if empty, registers for the row
 * events and shows a tab. A row event's data becomes an id text, often kept in fields such as
 * 当前弟子id that later button clicks read. Manual training has two steps: 一次培养 rolls a change, takes
 * the pills and sets 待定; then accept applies the stored numbers or give up drops them. While 待定 or
 * automatic training is on, the multiplier and the training panel's return button are locked.
 * Widgets are looked up by name, and a missing one is skipped silently.
 */
using System.Globalization;
using Client.Arts;
using Client.Equipment;
using Client.Framework;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Local;

/// <summary>
/// The local disciple screen: the seven disciple and soul lists behind the tab row, the disciple, talent-art and
/// soul detail panels, the recruit popup and the training panel (single training here; the timed auto-training
/// in the other part of this class). Row buttons post named events with the row id; the screen answers them.
/// </summary>
public sealed partial class 弟子UIBase : UIBase
{
    public static readonly Color 高亮色 = new(1, 235 / 255f, 4 / 255f, 1);
    public static readonly Color 白色 = new(1, 1, 1, 1);
    public static readonly Color 灰色 = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color 绿色 = new(0, 0.62f, 0.2f, 1);
    public static readonly Color 红色 = new(0.8f, 0.1f, 0.1f, 1);

    /// <summary>Pills one training takes at multiplier 1.</summary>
    public const int 每次培养丹 = 5;

    /// <summary>
    /// Each name here is also the name of a method below that takes a Notification. Registration
    /// passes only this object and the name, so rename an event and its method together.
    /// </summary>
    public static readonly IReadOnlyList<string> 事件名 =
    [
        "打开当前列表", "查看弟子信息", "查看魂魄信息", "传功弟子", "培养弟子", "弟子根骨", "弟子丹药", "弟子突破", "弟子武学",
        "弟子易筋", "弟子声望", "弟子行侠", "弟子招募", "弟子威望升级", "弟子阅历升级", "丹药道具信息",
    ];

    /// <summary>
    /// This array and the two below share one index, the stat code minus 1. Codes run 1 blood, 2
    /// attack, 3 defence, 4 inner force, unlike 增加属性枚举, which starts with Hp at 0.
    /// </summary>
    private static readonly string[] 属性标签 = ["血", "攻", "防", "内"];
    private static readonly string[] 箭头名 = ["IMG_HpIcon", "IMG_AtkIcon", "IMG_DefIcon", "IMG_NeilIcon"];
    private static readonly string[] 数量名 = ["TEXT_HpT", "TEXT_AtkT", "TEXT_DefT", "TEXT_NeilT"];

    /// <summary>
    /// Rows of the pill list, shared by all instances. 刷新弟子丹药信息 swaps in a new list instead of
    /// refilling this one.
    /// </summary>
    public static List<ScrollData> scrolls = [];

    /// <summary>
    /// Stat codes of the latest roll, 1 to 4; 0 before the first roll, which 展示培养数值 shows as
    /// nothing.
    /// </summary>
    public int 增加属性, 减少属性;
    public int 培养倍数 = 1;
    /// <summary>
    /// Numbers of the latest roll: the base and final points moved between stats, then the base and
    /// final potential spent. Accepting reads the final ones, so they must stay untouched until
    /// then.
    /// </summary>
    public int 平移数量, 总平移数量, 单次潜力消耗数量, 总潜力消耗数量;
    public int 潜力Min = 1, 潜力Max = 4, 增加min = 1, 增加max = 4;
    /// <summary>
    /// Ids are kept as text, as the events deliver them, and go through 解析 where a number is
    /// needed; null means nothing has been chosen yet.
    /// </summary>
    public string? 当前页, 当前弟子id, 当前BTN页id, 当前魂魄id, 当前天赋武功id;

    /// <summary>A roll is waiting for accept or give up.</summary>
    public bool 待定;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    // ---- opening -----------------------------------------------------------------------------------------

    public override void 初始化()
    {
        // The tab store is static and outlives the screen, so it is filled only when empty; a
        // second opening would otherwise double the tabs. Ids start at 1 to match the numbers
        // 打开btn takes.
        if (弟子Model.Btn弟子List.Count == 0)
        {
            for (var i = 0; i < 弟子UI布局.页签.Count; i++)
            {
                弟子Model.Btn弟子List.Add(new BTNData { id = i + 1, BtnName = 弟子UI布局.页签[i] });
            }
        }

        foreach (var n in 事件名)
        {
            NotificationCenter.DefaultCenter.AddObserver(this, n);
        }

        // The tab row must have its items before 打开btn runs, because that method walks them to
        // mark the selected one.
        列表Init("HSCR_弟子按钮列表");
        打开btn("1");
    }

    /// <summary>An opening text is a tab number; anything else opens the screen with no list and a log line.</summary>
    public override void 初始化(string info)
    {
        // The plain opening runs first and shows tab 1; the lines below then replace that choice,
        // with an empty text hiding each list.
        初始化();
        if (!int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            Log.Error("弟子UI 打开文本不是数字: " + info);
            打开btn(string.Empty);
            return;
        }

        打开btn(info);
    }

    /// <summary>
    /// Unregisters before the base close so that no row event reaches a closing screen, and ends
    /// automatic training without showing its end.
    /// </summary>
    public override void CloseUI()
    {
        foreach (var n in 事件名)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(this, n);
        }

        停止自动培养(显示结束: false);
        base.CloseUI();
    }

    /// <summary>
    /// Covers a screen destroyed without passing through CloseUI, which would otherwise stay
    /// registered for the row events.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var n in 事件名)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(this, n);
        }
    }

    // ---- lookups -----------------------------------------------------------------------------------------

    private GameObject? 物(string 名) =>
        Dic可操控图片.TryGetValue(名, out var i) ? i.GameObject
        : Dic可操控按钮.TryGetValue(名, out var b) ? b.GameObject
        : Dic可操控纵向滚动条.TryGetValue(名, out var v) ? v.GameObject
        : Dic可操控横向滚动条.TryGetValue(名, out var h) ? h.GameObject
        : Dic可操控文字.TryGetValue(名, out var t) ? t.GameObject : null;

    /// <summary>
    /// 物 searches images, buttons, vertical lists, horizontal lists and then texts, and the first
    /// match wins. An unknown name gives null, and the call then does nothing.
    /// </summary>
    private void 显(string 名, bool 显示) => 物(名)?.SetActive(显示);

    private void 文(string 名, string? 值)
    {
        if (Dic可操控文字.TryGetValue(名, out var t))
        {
            t.Value = 值 ?? string.Empty;
        }
    }

    private void 图(string 名, Sprite? s)
    {
        if (Dic可操控图片.TryGetValue(名, out var i))
        {
            i.Sprite = s;
            // With no sprite the image is made fully transparent, so an empty slot draws nothing;
            // setting a sprite later restores full white.
            i.Color = s == null ? Color.White with { A = 0 } : Color.White;
        }
    }

    private void 框(string 名, int 品质)
    {
        // The quality frame is the Image on the picture's parent object, not the picture itself; a
        // parent without an Image is left alone.
        if (Dic可操控图片.TryGetValue(名, out var i) && i.GameObject.Parent?.GetComponent<Image>() is { } 框图)
        {
            框图.Sprite = SpriteLibrary.QualityFrame(品质);
        }
    }

    private void 色(string 名, Color c)
    {
        if (Dic可操控按钮.TryGetValue(名, out var b) && b.TargetGraphic is Image img)
        {
            img.Color = c;
        }
    }

    private void 列表Init(string 名)
    {
        if (物(名) is { } o)
        {
            o.GetComponent<Scroll框架基类>()?.Init();
        }
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every system language.
    /// </summary>
    private static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string 整(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns event data of any type into id text: 12 gives "12", null gives an empty text, which 解析
    /// later reads as -1.
    /// </summary>
    private static string 事件id(Notification n) => n.data switch
    {
        int i => 整(i),
        null => string.Empty,
        var o => Convert.ToString(o, CultureInfo.InvariantCulture) ?? string.Empty,
    };

    /// <summary>
    /// Returns -1 for null, empty or non-numeric text, so callers get a number that matches no tab
    /// and no stat owner instead of an exception.
    /// </summary>
    private static int 解析(string? s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    private static Sprite? 首图(List<Sprite?>? 图) => 图 is { Count: > 0 } ? 图[0] : null;

    // ---- tabs --------------------------------------------------------------------------------------------

    public void 打开btn(string BtnId)
    {
        // All lists are hidden first so that at most one stays visible. "3" then shows 列表[2],
        // while text that is not a number, or a number outside 1 to 7, leaves them all hidden.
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

        if (物("HSCR_弟子按钮列表") is { } 行)
        {
            // The chosen tab reads as the kit's selected tab.
            foreach (var item in 行.GetComponentsInChildren<ItemRender>())
            {
                if (item.GameObject.Get("点击0/icon页签")?.GetComponent<Image>() is { } img)
                {
                    img.Sprite = item.dataT.id == k ? Client.Framework.Kit.界面图集.页签选中 : Client.Framework.Kit.界面图集.页签;
                }
            }
        }
    }

    /// <summary>
    /// Shows one of five vertical lists by its button name: "BTN_突破" opens VSCR_突破 and turns that
    /// button red. Any other name still becomes 当前页 but leaves the five lists hidden and their
    /// buttons white.
    /// </summary>
    public void 选择弟子分页(string 弟子页)
    {
        当前页 = 弟子页;
        string[] 五 = ["培养", "修炼", "突破", "侠名", "招募"];
        foreach (var n in 五)
        {
            显("VSCR_" + n, false);
            色("BTN_" + n, 白色);
        }

        // The prefix test is needed as well as the lookup: a bare "培养" would pass the lookup, and
        // cutting four characters from it below would throw.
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

    /// <summary>
    /// The stored id is what the talent-art panel uses later, when its button is clicked without
    /// any id of its own.
    /// </summary>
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
        UIManager.instance?.OpenUI("丹药UI", 当前弟子id);
    }

    public void 弟子突破(Notification n) => UIManager.instance?.OpenUI("突破UI", 事件id(n));

    public void 弟子根骨(Notification n)
    {
        当前弟子id = 事件id(n);
        UIManager.instance?.OpenUI("根骨UI", 当前弟子id);
    }

    public void 弟子易筋(Notification n)
    {
        当前弟子id = 事件id(n);
        UIManager.instance?.OpenUI("易筋UI", 当前弟子id);
    }

    public void 弟子阅历升级(Notification n) => UIManager.instance?.OpenUI("阅历升级UI", 事件id(n));

    /// <summary>
    /// The list is initialised again whether or not recruiting worked, so its rows follow the
    /// current soul counts.
    /// </summary>
    public void 弟子招募(Notification n)
    {
        var ok = 弟子管理器.弟子招募方法(事件id(n));
        if (!ok)
        {
            UI提示C.instance?.UI通用提示(1, "魂魄不足,无法招募");
        }

        列表Init("VSCR_招募");
    }

    public void 传功弟子(Notification n)
    {
    }

    public void 弟子武学(Notification n)
    {
    }

    public void 弟子声望(Notification n)
    {
    }

    public void 弟子行侠(Notification n)
    {
    }

    public void 弟子威望升级(Notification n)
    {
    }

    public void 丹药道具信息(Notification n)
    {
    }

    // ---- buttons -----------------------------------------------------------------------------------------

    public override void 点击按钮(Button btn)
    {
        // Clicks are told apart by object name, in a fixed order: the return button, then the
        // automatic-training buttons, then the switch. A name handled earlier never reaches the
        // switch.
        var 名 = btn.GameObject.Name;
        if (名 == 返回按钮名)
        {
            // The return click is swallowed during automatic training; it has to be stopped first.
            if (!是否开始自动培养)
            {
                CloseUI();
            }

            return;
        }

        if (自动培养按钮(名))
        {
            return;
        }

        switch (名)
        {
            case "BTN_普通培养一次": 选倍数(名, 1); break;
            case "BTN_普通培养十次": 选倍数(名, 10); break;
            // One button both trains and stops: during automatic training a click ends the run
            // instead of starting a roll.
            case "BTN_正式培养":
                if (是否开始自动培养)
                {
                    停止自动培养(显示结束: true);
                }
                else
                {
                    一次培养();
                }

                break;
            case "BTN_培养接受":
                if (待定)
                {
                    // The roll is applied first, then the refresh clears 待定 and redraws the new
                    // totals, and last the arrows and amounts are blanked.
                    新接受培养方法();
                    刷新单次培养接受方法();
                    属性增减赋值空();
                }

                break;
            case "BTN_培养放弃": 新培养放弃方法(); break;
            case "BTN_培养返回":
                // Leaving is refused while a roll waits, so it must be accepted or given up first.
                // 当前BTN页id is still null if no tab was clicked since opening, hence the fallback
                // to tab 1.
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
                // The art comes from the soul definition table, not the owned stack: soul 1003
                // gives "1002". An id outside the table gives null.
                当前天赋武功id = 所有弟子魂魄Config.get弟子魂魄data(解析(当前魂魄id)).武功id;
                显示魂魄天赋武功信息();
                break;
            case "BTN_弟子魂魄招募":
                if (弟子管理器.弟子招募方法(当前魂魄id ?? string.Empty))
                {
                    // On success the soul panel makes way for the popup, which reads the new
                    // disciple from the roster under the same id, so recruiting has to come first.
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

    private void 选倍数(string 名, int 倍)
    {
        // A waiting roll was computed and paid for at the old multiplier, so the choice is locked
        // until it is settled.
        if (是否开始自动培养 || 待定)
        {
            return;
        }

        foreach (var b in new[] { "BTN_普通培养一次", "BTN_精心培养一次", "BTN_普通培养十次", "BTN_精心培养十次" })
        {
            色(b, b == 名 ? 高亮色 : 白色);
        }

        培养倍数 = 倍;
        刷新培养按钮();
    }

    // ---- training ----------------------------------------------------------------------------------------

    private void 打开培养(string id)
    {
        // The id is set before the refreshes below, which load the disciple through it. Clearing
        // 待定 drops a roll left over from an earlier disciple without applying it.
        当前弟子id = id;
        待定 = false;
        显("HSCR_弟子按钮列表", false);
        foreach (var (名, _, _) in 弟子UI布局.列表)
        {
            显(名, false);
        }

        显("IMG_培养父物体", true);
        色("BTN_普通培养一次", 高亮色);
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

    public void 培养弟子页面刷新()
    {
        刷新培养按钮();
        var d = 弟子Model.getId获取当前已有弟子(当前弟子id ?? string.Empty);
        图("IMG_培养弟子头像", 首图(d.List弟子icon));
        框("IMG_培养弟子头像", d.品质);
        文("TEXT_弟子名字", d.名字);
        文("TEXT_弟子品质", "品质：" + 本地列表行.品级名(d.品质));
        文("TEXT_弟子潜力", "潜力：" + 整(d.潜力值));
        // Totals are rounded up here, so 130.2 shows as 131, while the detail panel shows the
        // unrounded value.
        文("TEXT_弟子血量", "血：" + 数(MathF.Ceiling(d.Hp总)));
        文("TEXT_弟子攻击", "功：" + 数(MathF.Ceiling(d.Atk总)));
        文("TEXT_弟子防守", "防：" + 数(MathF.Ceiling(d.Def总)));
        文("TEXT_弟子内力", "内：" + 数(MathF.Ceiling(d.NeiL总)));
    }

    /// <summary>
    /// Only colours the button: ten trainings need 10 × 5 = 50 pills for the highlight. The refusal
    /// itself is made in 一次培养.
    /// </summary>
    public void 刷新培养按钮() => 色("BTN_正式培养", 背包config.获取培养丹数量() >= 培养倍数 * 每次培养丹 ? 高亮色 : 灰色);

    /// <summary>
    /// Blanks both sets of arrows and amounts, the manual ones and those whose names end in 自动.
    /// </summary>
    public void 属性增减赋值空()
    {
        for (var i = 0; i < 4; i++)
        {
            图(箭头名[i], null);
            文(数量名[i], string.Empty);
            图(箭头名[i] + "自动", null);
            文(数量名[i] + "自动", string.Empty);
        }
    }

    /// <summary>
    /// The raised stat gains the moved points plus the potential spent, while the lowered one loses
    /// only the moved points: 6 moved and 3 potential show +9 and -6. 后缀 picks the widget set, and
    /// a code outside 1 to 4 is ignored.
    /// </summary>
    public void 展示培养数值(int 增加属性_, int 减少属性_, int 总平移数量_, int 潜力消耗数值, string 后缀 = "")
    {
        if (增加属性_ is >= 1 and <= 4)
        {
            图(箭头名[增加属性_ - 1] + 后缀, 箭头图.绿);
            文(数量名[增加属性_ - 1] + 后缀, "<color=#1F8A3C>+" + 整(总平移数量_ + 潜力消耗数值) + "</color>");
        }

        if (减少属性_ is >= 1 and <= 4)
        {
            图(箭头名[减少属性_ - 1] + 后缀, 箭头图.红);
            文(数量名[减少属性_ - 1] + 后缀, "<color=#C0281E>-" + 整(总平移数量_) + "</color>");
        }
    }

    public static string 根据属性拿到属性str(int k) => k is >= 1 and <= 4 ? 属性标签[k - 1] : string.Empty;

    private float 值(int k) => 弟子Model.根据培养num返回弟子攻防血内(解析(当前弟子id), k);

    /// <summary>One roll: the lowered stat among those at 1 or more, the raised one another, whole points only,
    /// the potential spent bounded by what is left; then the pills. False (nothing spent) when no stat can give.</summary>
    public bool 新培养当前弟子()
    {
        // This check also guarantees that the first loop below can end, since that loop redraws
        // until it hits a stat of at least 1.
        var 可减 = Enumerable.Range(1, 4).Where(k => 值(k) >= 1f).ToArray();
        if (可减.Length == 0)
        {
            return false;
        }

        平移数量 = 普通随机.范围(1, 5);
        do
        {
            减少属性 = 普通随机.范围(1, 5);
        }
        while (值(减少属性) < 1f);

        // The raised stat only has to differ from the lowered one; it may itself be below 1.
        do
        {
            增加属性 = 普通随机.范围(1, 5);
        }
        while (增加属性 == 减少属性);

        总平移数量 = 返回总平移数量(减少属性, 平移数量, 培养倍数);
        单次潜力消耗数量 = 普通随机.范围(潜力Min, 潜力Max);
        总潜力消耗数量 = 返回总潜力消耗数量(单次潜力消耗数量 * 培养倍数);
        // Pills are taken at the roll, not on acceptance, so giving up does not return them. The
        // caller has to check the stock beforehand.
        背包config.消耗培养丹(培养倍数 * 每次培养丹);
        return true;
    }

    /// <summary>
    /// Caps the move at the whole points the stat holds, so it cannot go negative: 3 × 10 = 30
    /// wanted from a stat of 12.7 moves 12.
    /// </summary>
    public int 返回总平移数量(int 减少属性_, int 平移数量_, int 培养倍数_)
    {
        var 积 = 平移数量_ * 培养倍数_;
        var v = 值(减少属性_);
        return v < 积 ? (int)MathF.Truncate(v) : 积;
    }

    /// <summary>
    /// Caps the spending at the potential left: 2 × 10 = 20 wanted with 7 left spends 7. A negative
    /// potential counts as 0, so the stat change still goes through without a bonus.
    /// </summary>
    public int 返回总潜力消耗数量(int 积)
    {
        var 潜 = 弟子Model.get弟子潜力值(解析(当前弟子id));
        return 潜 < 积 ? (int)MathF.Truncate(Math.Max(0, 潜)) : 积;
    }

    /// <summary>
    /// Applies the stored roll, then records the potential spent and subtracts it by adding a
    /// negative amount. It does not test 待定 itself, so a second call would apply the same roll
    /// again.
    /// </summary>
    public void 新接受培养方法()
    {
        var id = 解析(当前弟子id);
        弟子管理器.培养弟子方法(id, 增加属性, 减少属性, 总平移数量, 总潜力消耗数量);
        弟子Model.记录弟子消耗记录(id, 消耗枚举.潜力值, 总潜力消耗数量);
        弟子Model.add弟子属性(id, 增加属性枚举.潜力值, -总潜力消耗数量);
    }

    private void 一次培养()
    {
        // Checks run from cheapest to final: no second roll while one waits, enough pills, then a
        // stat able to give. Each refusal comes before any pills are taken.
        if (待定)
        {
            return;
        }

        if (背包config.获取培养丹数量() < 培养倍数 * 每次培养丹)
        {
            UI提示C.instance?.UI通用提示(1, "培养丹不足");
            return;
        }

        if (!新培养当前弟子())
        {
            UI提示C.instance?.UI通用提示(1, "属性不足,无法培养");
            return;
        }

        // From here the train and automatic buttons give way to accept and give up until
        // 刷新单次培养接受方法 swaps them back.
        待定 = true;
        显("BTN_自动培养", false);
        展示培养数值(增加属性, 减少属性, 总平移数量, 总潜力消耗数量);
        显("BTN_正式培养", false);
        显("BTN_培养放弃", true);
        显("BTN_培养接受", true);
        刷新培养按钮();
    }

    public void 刷新单次培养接受方法()
    {
        待定 = false;
        显("BTN_正式培养", true);
        显("BTN_培养放弃", false);
        显("BTN_培养接受", false);
        显("BTN_自动培养", true);
        培养弟子页面刷新();
    }

    /// <summary>
    /// Drops the waiting roll: the stats were never touched, so only the buttons and displayed
    /// amounts are reset.
    /// </summary>
    public void 新培养放弃方法()
    {
        if (!待定)
        {
            return;
        }

        刷新单次培养接受方法();
        属性增减赋值空();
        培养弟子页面刷新();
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

    /// <summary>
    /// Shows the disciple under the given id but does not store it; 显示弟子天赋武功信息 loads by 当前弟子id, so
    /// the caller sets that first.
    /// </summary>
    public void 显示弟子详情信息(string id)
    {
        var d = 弟子Model.getId获取当前已有弟子(id);
        var 武 = 天赋(d);
        当前天赋武功id = 武 is null ? null : 整(武.Id);
        显("BTN_弟子详情关闭1", true);
        显("IMG_弟子详情父物体", true);
        图("IMG_弟子图片", 首图(d.List弟子icon));
        框("IMG_弟子图片", d.品质);
        文("TEXT_弟子详情血量", "血：" + 数(d.Hp总));
        文("TEXT_弟子详情攻击力", "功：" + 数(d.Atk总));
        文("TEXT_弟子详情防守", "防：" + 数(d.Def总));
        文("TEXT_弟子详情内力", "内：" + 数(d.NeiL总));
        文("TEXT_弟子详情等级", 整(d.等级) + "级");
        文("TEXT_弟子详情名字", d.名字);
        文("TEXT_弟子详情品质", "品质：" + 本地列表行.品级名(d.品质));
        文("TEXT_弟子详情简介", d.弟子介绍);
        文("TEXT_弟子天赋武功名字", 武?.武功名字 ?? string.Empty);
        文("TEXT_弟子身价", "身价：" + 整(d.身价));
    }

    public void 显示弟子天赋武功信息()
    {
        var 武 = 天赋(弟子Model.getId获取当前已有弟子(当前弟子id ?? string.Empty));
        图("IMG_弟子武功图片", null);
        // Art grades have their own names, 0 神, 1 仙, 2 人, separate from disciple grades; any other
        // number is shown as it is. Without an art these texts are emptied, so nothing from the
        // previous disciple remains.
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
        // All four buttons are hidden first because the panel is reused between souls. A
        // recruitable soul then gets recruit and close side by side, any other only the middle
        // close button.
        foreach (var b in new[] { "BTN_弟子魂魄突破", "BTN_弟子魂魄招募", "BTN_弟子魂魄详情关闭", "BTN_弟子魂魄详情中关闭" })
        {
            显(b, false);
        }

        var s = 弟子Model.getId获取当前已有魂魄(id);
        if (s.招募情况 == 招募情况.可招募)
        {
            显("BTN_弟子魂魄招募", true);
            显("BTN_弟子魂魄详情关闭", true);
        }
        else
        {
            显("BTN_弟子魂魄详情中关闭", true);
        }

        图("IMG_弟子魂魄图片", 首图(s.List弟子魂魄icon));
        框("IMG_弟子魂魄图片", (int)s.品质);
        文("TEXT_弟子魂魄详情血量", "血：" + 数(s.初始血));
        文("TEXT_弟子魂魄详情攻击力", "功：" + 数(s.初始攻));
        文("TEXT_弟子魂魄详情防守", "防：" + 数(s.初始防));
        文("TEXT_弟子魂魄详情内力", "内：" + 数(s.初始内));
        文("TEXT_弟子魂魄详情名字", s.名字);
        文("TEXT_弟子魂魄详情品质", "品质：" + 本地列表行.品级名((int)s.品质));
        文("TEXT_弟子魂魄详情简介", "魂魄：" + 整(s.魂魄数) + "，招募需" + 整(弟子管理器.品质魂魄(s.品质)));
        文("TEXT_弟子魂魄身价", "身价：" + 整(s.身价));
    }

    /// <summary>
    /// Reads the roster, not the soul stack, so the disciple must already have been recruited; the
    /// figures are its totals, not the soul's initial stats.
    /// </summary>
    public void 招募显示弹出框信息(string id)
    {
        var d = 弟子Model.getId获取当前已有弟子(id);
        图("IMG_招募魂魄图片", 首图(d.List弟子icon));
        框("IMG_招募魂魄图片", d.品质);
        文("TEXT_招募魂魄详情血量", "血：" + 数(d.Hp总));
        文("TEXT_招募魂魄详情攻击力", "功：" + 数(d.Atk总));
        文("TEXT_招募魂魄详情防守", "防：" + 数(d.Def总));
        文("TEXT_招募魂魄详情内力", "内：" + 数(d.NeiL总));
        文("TEXT_招募魂魄详情名字", d.名字);
        文("TEXT_招募魂魄详情品质", "品质：" + 本地列表行.品级名(d.品质));
    }

    public void 刷新弟子丹药信息()
    {
        // The new rows must be in place before the list is initialised on the next line.
        scrolls = 弟子Model.转化修炼丹药list(当前弟子id ?? string.Empty);
        列表Init("VSCR_丹药列表");
        var d = 弟子Model.getId获取当前已有弟子(当前弟子id ?? string.Empty);
        图("IMG_丹药弟子头像", 首图(d.List弟子icon));
        文("TEXT_丹药血属性", "血：" + 整(d.丹药hp));
        文("TEXT_丹药功属性", "功：" + 整(d.丹药atk));
        文("TEXT_丹药防属性", "防：" + 整(d.丹药def));
        文("TEXT_丹药内力属性", "内：" + 整(d.丹药neili));
    }
}
