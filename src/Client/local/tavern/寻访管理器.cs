using Client.Local.Disciples;
using Client.Local.Save;

namespace Client.Local.Tavern;

/// <summary>
/// Disciple search: the market, the forest and the peak each draw one soul of a rolled grade. Each has a free draw
/// on a cycle of 10, 60 and 180 s (the market's capped at five for the run); from 20 s to 180 s (both ends
/// excluded) after the rules start, a forest or peak press also gives souls of that place's activity soul. The
/// free draws are kept in the local save (section "寻访"); the activity window is the run's: the scene object
/// starts its clock. Times are whole seconds of the device clock.
/// </summary>
public sealed class 寻访管理器 : Component
{
    public enum 寻侠状态
    {
        免费倒计时 = 0,
        当日免费次数已过 = 1,
        可免费寻侠 = 2,
    }

    public enum 地点 { 市井, 林间, 巅峰 }

    public const int 市井免费上限 = 5;
    public const float 市井周期时间 = 10, 林间周期时间 = 60, 巅峰周期时间 = 180;

    /// <summary>The forest's shown odds are the rolled ones (4, 32, 64); the market's 36/64 and the peak's 68/32.</summary>
    public const int 市井乙概率 = 36, 林间甲概率 = 4, 林间乙概率 = 32, 巅峰乙概率 = 68;

    public const string 林间按钮 = "BTN_林间寻侠", 巅峰按钮 = "BTN_巅峰寻侠";

    /// <summary>The souls that can be won, in the order of the grade lists.</summary>
    public readonly List<所有弟子魂魄Config.魂魄data> List弟子魂魄 = [];

    public long 活动开始时间, 活动结束时间, 初始化时间;
    public int 市井免费次数 = 市井免费上限;
    public 寻侠状态 市井寻侠 = 寻侠状态.可免费寻侠, 林间寻侠 = 寻侠状态.可免费寻侠, 巅峰寻侠 = 寻侠状态.可免费寻侠;
    public string? 当前林间活动魂魄id, 当前巅峰活动魂魄id;
    public readonly List<long> 市井免费寻侠List = [], 林间免费寻侠List = [], 巅峰免费寻侠List = [];

    /// <summary>The running scene's search, made on first use (the save may read it before the scene places it).</summary>
    public static 寻访管理器 instance => 场景自建组件<寻访管理器>.取;

    private static readonly int[] 魂魄表 = [1001, 1002, 1004, 1003, 2002, 3002, 1007, 3007];

    public static long 现在 => 时间管理脚本.获取时间戳(设备时钟.现在);

    protected override void Awake()
    {
        场景单例.设(this);
        var t = 现在;
        活动开始时间 = t + 20;
        活动结束时间 = t + 180;
        寻访抽奖数据();
    }

    public void 重置()
    {
        List弟子魂魄.Clear();
        (活动开始时间, 活动结束时间, 初始化时间) = (0, 0, 0);
        市井免费次数 = 市井免费上限;
        (市井寻侠, 林间寻侠, 巅峰寻侠) = (寻侠状态.可免费寻侠, 寻侠状态.可免费寻侠, 寻侠状态.可免费寻侠);
        (当前林间活动魂魄id, 当前巅峰活动魂魄id) = (null, null);
        市井免费寻侠List.Clear();
        林间免费寻侠List.Clear();
        巅峰免费寻侠List.Clear();
    }

    /// <summary>The soul list, built afresh (a second scene of the run does not list the souls twice).</summary>
    public void 寻访抽奖数据()
    {
        List弟子魂魄.Clear();
        List弟子魂魄.AddRange(魂魄表.Select(所有弟子魂魄Config.get弟子魂魄data));
    }

    public void 寻访初始化()
    {
        if (初始化时间 == 0)
        {
            初始化时间 = 现在;
        }
    }

    /// <summary>Seconds until the window opens, or −1 once it has.</summary>
    public float 刷新活动时间() => 现在 < 活动开始时间 ? 活动开始时间 - 现在 : -1;

    /// <summary>Seconds until the window closes while it is open, else −1.</summary>
    public float 返回活动结束时间() => 在活动中(现在) ? 活动结束时间 - 现在 : -1;

    private bool 在活动中(long t) => 活动开始时间 < t && t < 活动结束时间;

    /// <summary>Inside the window a forest or peak press gives its activity soul's souls (nothing before the souls
    /// are picked); false outside it and for other buttons.</summary>
    public bool 当前是否在活动时间(string 当前页)
    {
        if (!在活动中(现在))
        {
            return false;
        }

        var id = 当前页 switch { 林间按钮 => 当前林间活动魂魄id, 巅峰按钮 => 当前巅峰活动魂魄id, _ => null };
        if (当前页 is not (林间按钮 or 巅峰按钮))
        {
            return false;
        }

        if (id is not null)
        {
            弟子管理器.通过id获得活动魂魄方法(id);
        }

        return true;
    }

    private static List<所有弟子魂魄Config.魂魄data> 品级魂魄(弟子品质 品质) =>
        [.. 魂魄表.Distinct().Select(所有弟子魂魄Config.get弟子魂魄data).Where(d => d.简介.Length > 0 && d.品质 == 品质)];

    public static string? 返回林间活动魂魄id() => 活动魂魄(null);

    /// <summary>A peak activity soul other than the forest's while another 甲 soul exists.</summary>
    public string? 返回巅峰活动魂魄id() => 活动魂魄(当前林间活动魂魄id);

    private static string? 活动魂魄(string? 除外)
    {
        var 候选 = 品级魂魄(弟子品质.甲).Select(d => d.id.ToString(CultureInfo.InvariantCulture)).ToList();
        if (候选.Count > 1 && 除外 is not null)
        {
            候选.Remove(除外);
        }

        return 候选.Count == 0 ? null : 候选[普通随机.范围(0, 候选.Count)];
    }

    // ---- free draws ------------------------------------------------------------------------------------------

    public bool 市井是否免费寻侠()
    {
        if (市井免费寻侠List.Count >= 市井免费上限)
        {
            市井寻侠 = 寻侠状态.当日免费次数已过;
            return false;
        }

        return 周期到(市井免费寻侠List, 市井周期时间, s => 市井寻侠 = s);
    }

    public bool 林间是否免费寻侠() => 周期到(林间免费寻侠List, 林间周期时间, null);

    public bool 巅峰是否免费寻侠() => 周期到(巅峰免费寻侠List, 巅峰周期时间, s => 巅峰寻侠 = s);

    private static bool 周期到(List<long> 记录, float 周期, Action<寻侠状态>? 设)
    {
        var t = 现在;
        if (记录.Count == 0 || t - 记录[^1] > 周期)
        {
            记录.Add(t);
            本地存档.标记改动();
            设?.Invoke(寻侠状态.可免费寻侠);
            return true;
        }

        设?.Invoke(寻侠状态.免费倒计时);
        return false;
    }

    public float 返回市井倒计时时间() => 剩余(市井免费寻侠List, 市井周期时间);

    public float 返回林间倒计时时间() => 剩余(林间免费寻侠List, 林间周期时间);

    public float 返回巅峰倒计时时间() => 剩余(巅峰免费寻侠List, 巅峰周期时间);

    private static float 剩余(List<long> 记录, float 周期) => 记录.Count == 0 ? 0 : 周期 - (现在 - 记录[^1]);

    // ---- the draw --------------------------------------------------------------------------------------------

    /// <summary>The grade a roll of 1–100 gives at a place.</summary>
    public static 弟子品质 品级(地点 处, int roll) => 处 switch
    {
        地点.市井 => roll <= 36 ? 弟子品质.乙 : 弟子品质.丙,
        地点.林间 => roll >= 97 ? 弟子品质.甲 : roll >= 65 ? 弟子品质.乙 : 弟子品质.丙,
        _ => roll <= 巅峰乙概率 ? 弟子品质.乙 : 弟子品质.甲,
    };

    public static void 市井寻侠方法() => 寻侠(地点.市井);

    public static void 林间寻侠方法() => 寻侠(地点.林间);

    public static void 巅峰寻侠方法() => 寻侠(地点.巅峰);

    /// <summary>One soul of the rolled grade, picked among the grade's defined souls, handed to the disciple
    /// rules. A soul that is no local disciple cannot become one: its souls go to a stack of its own id.</summary>
    public static void 寻侠(地点 处)
    {
        var 候选 = 品级魂魄(品级(处, 普通随机.范围(1, 101)));
        if (候选.Count == 0)
        {
            Log.Error("寻访没有可给的魂魄: " + 处);
            return;
        }

        var 魂魄 = 候选[普通随机.范围(0, 候选.Count)];
        if (弟子Model.是定义(魂魄.id))
        {
            弟子管理器.寻访弟子方法(魂魄);
        }
        else
        {
            弟子Model.instance.add弟子魂魄(魂魄.id, 弟子管理器.品质魂魄(魂魄.品质));
            var 栈 = 弟子Model.instance.getId获取当前已有魂魄(魂魄.id);
            栈.名字 ??= 魂魄.名字;
            栈.品质 = 魂魄.品质;
            弟子管理器数据.instance.寻访弟子魂魄id = 魂魄.id.ToString(CultureInfo.InvariantCulture);
        }
    }

    // ---- the odds panels' lists ------------------------------------------------------------------------------

    public List<ScrollData> 转化甲弟子列表() => 按品级(弟子品质.甲);

    public List<ScrollData> 转化乙弟子列表() => 按品级(弟子品质.乙);

    public List<ScrollData> 转化丙弟子列表() => 按品级(弟子品质.丙);

    /// <summary>One row per soul of the grade: its name, its portrait on its quality frame.</summary>
    private List<ScrollData> 按品级(弟子品质 品质) =>
    [
        .. List弟子魂魄.Where(s => s.品质 == 品质).Select(s => new ScrollData(s.id, [s.名字],
            [SpriteLibrary.QualityFrame((int)s.品质), Client.Framework.Kit.头像.弟子(s.id, 120)])),
    ];
}
