/*
 * Drives the search page on top of 寻访管理器, which holds the draw states, the free-draw times and the
 * activity window. 初始化 seeds float timers from the manager; Update then ticks them by frame time
 * and rewrites the countdown texts. Presses arrive in 点击按钮 by object name; a draw goes to 寻侠按钮,
 * which asks the manager for a free draw, draws, then refreshes that place's card. The result
 * travels through two id fields of 弟子管理器数据, cleared before the draw and again once the popup has
 * shown them. Control names must match those built in 寻访布局.
 */
using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Local.Save;
using Client.Player;
using static Client.Local.Tavern.寻访管理器;

namespace Client.Local.Tavern;

/// <summary>
/// The disciple search page: a press at a place draws free when its cycle allows, else pays its price (and adds its
/// silver bonus); a press without the ingots shows nothing. Inside the activity window a forest or peak press also
/// gives its activity soul's souls. The countdowns run while the page is shown.
/// </summary>
public sealed class 寻访UIBase : 本地页面
{
    public const int 市井奖励银两 = 1000, 林间奖励银两 = 10000, 巅峰奖励银两 = 30000;
    /// <summary>
    /// 寻访布局.地点 holds its own copies of these prices (10, 100, 300) for the cards, so a change here
    /// must be made there too, or a card shows a price that is not charged.
    /// </summary>
    public const int 市井价格 = 10, 林间价格 = 100, 巅峰价格 = 300;

    /// <summary>
    /// Seconds left, ticked down in Update; 0 or below means idle. The two activity fields are
    /// durations as well, unlike the manager's fields 活动开始时间 and 活动结束时间, which are timestamps.
    /// </summary>
    public float TimerShiJing, TimerLinJian, TimerDianFeng, 活动开始时间, 活动剩余时间;
    public string? 当前活动id;

    /// <summary>The silver the last press added; 0 after a free draw.</summary>
    private int _本次银两;

    public override void 初始化()
    {
        初始化页面();
        刷新市井页面();
        刷新林间页面();
        刷新巅峰页面();
        // No panel's button has this name, so the call only closes the odds panels and hides their
        // lists.
        选择奖励页面(string.Empty);
        刷新货币();
    }

    private void 初始化页面()
    {
        寻访管理器.instance.寻访初始化();
        if (寻访管理器.instance.刷新活动时间() is var 开 and > 0)
        {
            活动开始时间 = 开;
            显("TEXT_活动倒计时", true);
            文("TEXT_活动倒计时", 倒计时文本(开));
        }

        if (寻访管理器.instance.返回活动结束时间() is var 剩 and > 0)
        {
            活动剩余时间 = 剩;
        }

        // The souls are picked when this page's opening countdown ends, so an open window alone is
        // not enough: without an id there is no portrait to show.
        var 窗内 = 活动剩余时间 > 0 && 寻访管理器.instance.当前林间活动魂魄id is not null;
        显("BTN_林间活动头像", 窗内);
        显("BTN_巅峰活动头像", 窗内);
        显("TEXT_活动提示", 窗内);
        if (窗内)
        {
            头像图();
        }
    }

    private void 刷新货币()
    {
        文("TEXT_灵石数量", 数(资源.元宝));
        文("TEXT_玄石数量", 数(资源.银两));
    }

    /// <summary>Whole seconds (half to even) as hh:mm:ss.</summary>
    public static string 倒计时文本(float t)
    {
        // 3725.4 rounds to 3725 and gives 01:02:05; 2.5 gives 2. The clamp below covers a long
        // last frame, where −0.7 would round to −1.
        var r = (long)Math.Round((double)t, MidpointRounding.ToEven);
        r = Math.Max(0, r);
        return string.Create(CultureInfo.InvariantCulture, $"{r / 3600:D2}:{r / 60 % 60:D2}:{r % 60:D2}");
    }

    /// <summary>
    /// The 5 is written out here, while the cap itself is 寻访管理器.市井免费上限; change both together.
    /// </summary>
    private static string 今日免费() => "今日免费" + 寻访管理器.instance.市井免费次数.ToString(CultureInfo.InvariantCulture) + "/5次";

    private void 刷新市井页面()
    {
        // While counting down only the timer is set, and the text follows in the next Update. A
        // free state with no draws left fails the when clause and lands in default, with the price
        // shown.
        switch (寻访管理器.instance.市井寻侠)
        {
            case 寻侠状态.免费倒计时:
                TimerShiJing = 寻访管理器.instance.返回市井倒计时时间();
                break;
            case 寻侠状态.可免费寻侠 when 寻访管理器.instance.市井免费次数 > 0:
                文("TEXT_市井倒计时", 今日免费());
                显("TEXT_市井元宝数", false);
                break;
            default:
                文("TEXT_市井倒计时", "今日免费次数已上限");
                显("TEXT_市井元宝数", true);
                break;
        }
    }

    private void 刷新林间页面() => 刷新限免页面(寻访管理器.instance.林间寻侠, ref TimerLinJian, 寻访管理器.instance.返回林间倒计时时间, "林间");

    private void 刷新巅峰页面() => 刷新限免页面(寻访管理器.instance.巅峰寻侠, ref TimerDianFeng, 寻访管理器.instance.返回巅峰倒计时时间, "巅峰");

    /// <summary>A place with timed free draws: its countdown restarts while it runs, or the free line shows.</summary>
    private void 刷新限免页面(寻侠状态 状态, ref float 计, Func<float> 剩余, string 处)
    {
        if (状态 == 寻侠状态.免费倒计时)
        {
            计 = 剩余();
        }
        else if (状态 == 寻侠状态.可免费寻侠)
        {
            免费一次(处);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        倒数(ref TimerShiJing, dt, "市井", () =>
        {
            if (寻访管理器.instance.市井免费次数 != 0)
            {
                显("TEXT_市井元宝数", false);
                文("TEXT_市井倒计时", 今日免费());
            }
            else
            {
                显("TEXT_市井元宝数", true);
            }
        });
        倒数(ref TimerLinJian, dt, "林间", () => 免费一次("林间"));
        倒数(ref TimerDianFeng, dt, "巅峰", () => 免费一次("巅峰"));
        活动倒数(dt);
        刷新货币();
    }

    private void 免费一次(string 处)
    {
        文("TEXT_" + 处 + "倒计时", "今日免费一次");
        显("TEXT_" + 处 + "元宝数", false);
    }

    private void 倒数(ref float 计, float dt, string 处, Action 到时)
    {
        // An idle timer leaves the card's texts alone; otherwise the countdown would overwrite the
        // free line each frame.
        if (计 <= 0)
        {
            return;
        }

        计 -= dt;
        文("TEXT_" + 处 + "倒计时", 倒计时文本(计) + "可免费");
        显("TEXT_" + 处 + "元宝数", true);
        // Tested after the countdown text is written, so what 到时 shows replaces it. It runs once
        // per countdown, as the guard above stops the next frame.
        if (计 <= 0)
        {
            到时();
        }
    }

    private void 活动倒数(float dt)
    {
        if (活动开始时间 > 0)
        {
            活动开始时间 -= dt;
            显("TEXT_活动倒计时", true);
            文("TEXT_活动倒计时", 倒计时文本(活动开始时间));
            if (活动开始时间 <= 0)
            {
                // The manager's Awake sets these timestamps 20 s and 180 s after its start, which
                // makes the window 160 s long.
                活动剩余时间 = 寻访管理器.instance.活动结束时间 - 寻访管理器.instance.活动开始时间;
                显("TEXT_活动倒计时", false);
                // The forest's soul has to be stored first: 返回巅峰活动魂魄id reads it to avoid picking
                // the same one while there is a choice.
                寻访管理器.instance.当前林间活动魂魄id = 返回林间活动魂魄id();
                寻访管理器.instance.当前巅峰活动魂魄id = 寻访管理器.instance.返回巅峰活动魂魄id();
                显("BTN_林间活动头像", true);
                显("BTN_巅峰活动头像", true);
                显("TEXT_活动提示", true);
                头像图();
            }
        }

        // Also runs on the frame the window opens. The end hides the heads but leaves the ids in
        // place; the manager checks its own clock before it gives souls.
        if (活动剩余时间 > 0)
        {
            活动剩余时间 -= dt;
            if (活动剩余时间 <= 0)
            {
                显("BTN_林间活动头像", false);
                显("BTN_巅峰活动头像", false);
                显("TEXT_活动提示", false);
            }
        }
    }

    /// <summary>The heads show their soul's portrait on its frame.</summary>
    private void 头像图()
    {
        foreach (var (处, id) in new[] { ("林间", 寻访管理器.instance.当前林间活动魂魄id), ("巅峰", 寻访管理器.instance.当前巅峰活动魂魄id) })
        {
            if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                图("IMG_" + 处 + "活动头像图", Client.Framework.Kit.头像.弟子(n, 120), (int)所有弟子魂魄Config.get弟子魂魄data(n).品质);
            }
        }
    }

    // ---- presses --------------------------------------------------------------------------------------------

    public override void 点击按钮(Button btn)
    {
        var 名 = btn.GameObject.Name;
        switch (名)
        {
            case "BTN_市井寻侠": 寻侠按钮(地点.市井, 名); break;
            case 林间按钮: 寻侠按钮(地点.林间, 名); break;
            case 巅峰按钮: 寻侠按钮(地点.巅峰, 名); break;
            case "BTN_市井寻侠奖励" or "BTN_林间寻侠奖励" or "BTN_巅峰寻侠奖励": 选择奖励页面(名); break;
            case "BTN_奖励甲乙返回": 显("IMG_奖励甲乙父物体", false); break;
            case "BTN_奖励丙返回": 显("IMG_奖励乙丙父物体", false); break;
            case "BTN_奖励甲乙丙返回": 显("IMG_奖励甲乙丙父物体", false); break;
            case "BTN_招募魂魄详情关闭" or "BTN_招募魂魄详情确定": 显("IMG_寻侠魂魄弹出框", false); break;
            case "BTN_林间活动头像" or "BTN_巅峰活动头像":
                var id = 名 == "BTN_林间活动头像" ? 寻访管理器.instance.当前林间活动魂魄id : 寻访管理器.instance.当前巅峰活动魂魄id;
                if (id is not null)
                {
                    显("BTN_活动魂魄父物体关闭", true);
                    显("IMG_活动魂魄详情父物体", true);
                    当前活动id = id;
                    展示活动魂魄信息(id);
                }

                break;
            case "BTN_活动魂魄详情返回" or "BTN_活动魂魄详情中关闭" or "BTN_活动魂魄父物体关闭":
                显("BTN_活动魂魄父物体关闭", false);
                显("IMG_活动魂魄详情父物体", false);
                break;
            case "BTN_活动魂魄天赋武功":
                显("BTN_活动武功详情关闭1", true);
                显("IMG_活动天赋武功父物体", true);
                图("IMG_活动武功图片", null);
                文("TEXT_活动武功等级", "1");
                文("TEXT_活动武功破招", "未添加属性");
                break;
            case "BTN_活动武功详情关闭1" or "BTN_活动武功详情返回" or "BTN_活动武功详情关闭":
                显("BTN_活动武功详情关闭1", false);
                显("IMG_活动天赋武功父物体", false);
                break;
            default:
                // The tuple pattern fails on null, so a name that is no grade button has no effect
                // here.
                if (奖励级按钮(名) is var (键, 级))
                {
                    显示品级(键, 级);
                }

                break;
        }

        base.点击按钮(btn);
    }

    private void 寻侠按钮(地点 处, string 名)
    {
        // Cleared before drawing, so an earlier result cannot show again; if both ids are still
        // null after the press, no popup opens.
        _本次银两 = 0;
        弟子管理器数据.instance.寻访弟子id = null;
        弟子管理器数据.instance.寻访弟子魂魄id = null;
        // These checks have an effect: a true answer also records now as the place's last free
        // draw, so ask once per press and follow a true with the draw.
        if (处 switch { 地点.市井 => 寻访管理器.instance.市井是否免费寻侠(), 地点.林间 => 寻访管理器.instance.林间是否免费寻侠(), _ => 寻访管理器.instance.巅峰是否免费寻侠() })
        {
            寻侠(处);
            switch (处)
            {
                case 地点.市井:
                    // The count before this draw: 5 becomes 4 and starts the 10 s cycle, while 1
                    // becomes 0 and ends the free draws with no cycle to wait for.
                    var n = 寻访管理器.instance.市井免费次数;
                    寻访管理器.instance.市井免费次数 = n - 1;
                    if (n == 1)
                    {
                        寻访管理器.instance.市井寻侠 = 寻侠状态.当日免费次数已过;
                    }
                    else
                    {
                        TimerShiJing = 市井周期时间;
                        寻访管理器.instance.市井寻侠 = 寻侠状态.免费倒计时;
                    }

                    break;
                case 地点.林间:
                    寻访管理器.instance.林间寻侠 = 寻侠状态.免费倒计时;
                    TimerLinJian = 林间周期时间;
                    break;
                default:
                    // No timer is set here; 刷新巅峰页面 below takes it from the recorded draw time.
                    寻访管理器.instance.巅峰寻侠 = 寻侠状态.免费倒计时;
                    break;
            }
        }
        else if (资源.消耗元宝(价格(处)))
        {
            寻侠(处);
            // Set before the popup is refreshed, because the popup shows its silver line only
            // above 0. A peak draw costs 300 and brings 30000.
            _本次银两 = 银两(处);
            资源.add银两(_本次银两);
        }

        if (处 != 地点.市井)
        {
            寻访管理器.instance.当前是否在活动时间(名);
        }

        寻侠奖励页面更新(名);
        switch (处)
        {
            case 地点.市井: 刷新市井页面(); break;
            case 地点.林间: 刷新林间页面(); break;
            default: 刷新巅峰页面(); break;
        }

        本地存档.标记改动();
        刷新货币();
    }

    public static int 价格(地点 处) => 处 switch { 地点.市井 => 市井价格, 地点.林间 => 林间价格, _ => 巅峰价格 };

    public static int 银两(地点 处) => 处 switch { 地点.市井 => 市井奖励银两, 地点.林间 => 林间奖励银两, _ => 巅峰奖励银两 };

    private void 寻侠奖励页面更新(string 按钮)
    {
        // A disciple id takes precedence over a soul id; with neither, the popup is left as it is.
        if (弟子管理器数据.instance.寻访弟子id is { } 新)
        {
            文("TEXT_奖励弟子魂魄", "弟子");
            显("TEXT_奖励魂魄数量", false);
            刷新奖励弟子显示页面(新);
        }
        else if (弟子管理器数据.instance.寻访弟子魂魄id is { } 魂)
        {
            var d = 所有弟子魂魄Config.get弟子魂魄data(int.Parse(魂, CultureInfo.InvariantCulture));
            var 份 = 数(弟子管理器.品质魂魄(d.品质));
            文("TEXT_奖励弟子魂魄", "魂魄");
            显("TEXT_奖励魂魄数量", true);
            文("TEXT_奖励魂魄数量", (弟子Model.instance.is拥有弟子(d.id) ? "已有弟子自动转化魂魄" : "获得魂魄") + 份);
            刷新奖励弟子显示页面(魂);
        }
    }

    private void 刷新奖励弟子显示页面(string id)
    {
        显("IMG_寻侠魂魄弹出框", true);
        var d = 所有弟子魂魄Config.get弟子魂魄data(int.Parse(id, CultureInfo.InvariantCulture));
        图("IMG_奖励弟子头像", Client.Framework.Kit.头像.弟子(d.id, 120), (int)d.品质);
        文("TEXT_奖励弟子名字", d.名字);
        文("TEXT_奖励弟子品质", 本地列表行.品级名((int)d.品质));
        文("TEXT_奖励弟子血属性", 数(d.Hp));
        文("TEXT_奖励弟子攻属性", 数(d.Atk));
        文("TEXT_奖励弟子防属性", 数(d.Def));
        文("TEXT_奖励弟子内属性", 数(d.NeiL));
        // Only a paid draw adds silver: a free one shows no silver line.
        显("TEXT_奖励弟子银两", _本次银两 > 0);
        文("TEXT_奖励弟子银两", "玄石：" + 数(_本次银两));
        // The result is used up here, so a later refresh without a new draw finds nothing to show.
        弟子管理器数据.instance.寻访弟子id = null;
        弟子管理器数据.instance.寻访弟子魂魄id = null;
    }

    // ---- odds panels ----------------------------------------------------------------------------------------

    private static readonly Dictionary<string, (string 键, string 级)> 级按钮 = 寻访布局.奖励面板
        .SelectMany(p => p.品级.Select(级 => ("BTN_" + p.键 + 级 + "弟子", (p.键, 级))))
        .ToDictionary(x => x.Item1, x => x.Item2);

    /// <summary>
    /// The keys come from 寻访布局.奖励面板, so BTN_市井乙弟子 gives (市井, 乙); other names give null.
    /// </summary>
    private static (string 键, string 级)? 奖励级按钮(string 名) => 级按钮.TryGetValue(名, out var v) ? v : null;

    /// <summary>The shown odds of a grade at a place: the odds its roll gives.</summary>
    public static int 概率(string 键, string 级) => (键, 级) switch
    {
        ("市井", "乙") => 市井乙概率,
        ("市井", _) => 100 - 市井乙概率,
        ("林间", "甲") => 林间甲概率,
        ("林间", "乙") => 林间乙概率,
        ("林间", _) => 100 - 林间甲概率 - 林间乙概率,
        (_, "甲") => 100 - 巅峰乙概率,
        _ => 巅峰乙概率,
    };

    private void 选择奖励页面(string 奖励页)
    {
        foreach (var p in 寻访布局.奖励面板)
        {
            显(p.面板, false);
            foreach (var 级 in p.品级)
            {
                显("VSCR_" + p.键 + 级 + "弟子列表", false);
            }
        }

        // The items are value tuples, so no match gives a tuple of null fields and not a null
        // item; hence the test on 键.
        var 项 = 寻访布局.奖励面板.FirstOrDefault(p => "BTN_" + p.键 + "寻侠奖励" == 奖励页);
        if (项.键 is null)
        {
            return;
        }

        显(项.面板, true);
        显示品级(项.键, 项.品级[0]);
    }

    private void 显示品级(string 键, string 级)
    {
        // The place's lists lie on the same spot of the panel, so they are hidden before one is
        // opened.
        foreach (var g in 寻访布局.奖励面板.First(p => p.键 == 键).品级)
        {
            显("VSCR_" + 键 + g + "弟子列表", false);
        }

        列表Init("VSCR_" + 键 + 级 + "弟子列表");
        // For (市井, 丙) the odds are 100 − 36, shown as 64%.
        文("TEXT_" + 键 + "弟子概率", 级 + "级弟子（出现概率：" + 数(概率(键, 级)) + "%）");
    }

    private void 展示活动魂魄信息(string id)
    {
        var d = 所有弟子魂魄Config.get弟子魂魄data(int.Parse(id, CultureInfo.InvariantCulture));
        图("IMG_活动魂魄图片", Client.Framework.Kit.头像.弟子(d.id, 120), (int)d.品质);
        文("TEXT_活动魂魄详情血量", 数(d.Hp));
        文("TEXT_活动魂魄详情攻击力", 数(d.Atk));
        文("TEXT_活动魂魄详情防守", 数(d.Def));
        文("TEXT_活动魂魄详情内力", 数(d.NeiL));
        文("TEXT_活动魂魄详情名字", d.名字);
        文("TEXT_活动魂魄详情品质", 本地列表行.品级名((int)d.品质));
        文("TEXT_活动魂魄详情简介", d.简介);
    }
}
