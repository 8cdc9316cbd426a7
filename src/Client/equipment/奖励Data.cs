using Client.Arts;
using Client.Disciples;
using Client.Player;
using Rules.Arts;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// Books reward triples into the client's stores and names them. Granting changes only the in-memory stores, so
/// screens show the new values at once; the server has already booked the reward on its side.
/// </summary>
public sealed class 奖励Data : 场景存储<奖励Data>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public Action<int>? 论剑积分接收;
    }

    private readonly 宿主存储 存 = new();
    /// <summary>
    /// Where arena points go: the arena screen sets this while it exists. With nothing set an arena-points
    /// reward is not booked on the client (the arena screen reads its points when it opens).
    /// </summary>
    public Action<int>? 论剑积分接收 { get => 存.论剑积分接收; set => 存.论剑积分接收 = value; }

    /// <summary>Books one triple into the store that owns its type; an unknown type is logged and skipped.</summary>
    public static void 添加奖励(int 类型, int id, int num)
    {
        switch ((奖励类型)类型)
        {
            case 奖励类型.道具:
                背包config.instance.物品放入背包(id, num);
                break;
            case 奖励类型.装备:
                新装备数据C.instance.add一定数量装备(id, num);
                break;
            case 奖励类型.武功:
                武功数据C.instance.add一定数量武功(id, num);
                break;
            case 奖励类型.银两:
                资源管理器.instance.add银两(num);
                break;
            case 奖励类型.元宝:
                资源管理器.instance.add元宝(num);
                break;
            case 奖励类型.金叶子:
                资源管理器.instance.add金叶子(num);
                break;
            case 奖励类型.弟子魂魄:
                新弟子数据C.instance.增加弟子魂魄(id, num);
                break;
            case 奖励类型.参悟经验:
                资源管理器.instance.add参悟经验(num);
                break;
            case 奖励类型.功力:
                资源管理器.instance.add功力(num);
                break;
            case 奖励类型.武功残章:
            case 奖励类型.甲真气:
            case 奖励类型.乙真气:
                // booked on the server only: the owning list is read again when next needed
                break;
            case 奖励类型.论剑积分:
                instance.论剑积分接收?.Invoke(num);
                break;
            case 奖励类型.丹药:
                资源管理器.instance.新增丹药(id.ToString(CultureInfo.InvariantCulture), num);
                break;
            case 奖励类型.装备碎片:
                新装备数据C.instance.add装备碎片(id, num);
                break;
            default:
                Log.Warning($"unknown reward type {类型} (id {id}, amount {num}) skipped");
                break;
        }
    }

    /// <summary>The display text of a triple's thing (without the amount), possibly coloured; empty when unknown.</summary>
    public static string 根据类型id获取name(int 类型, int id)
    {
        var 名字 = (奖励类型)类型 switch
        {
            奖励类型.道具 => GameConfig.get道具元Data(id).名字,
            奖励类型.装备 => 装备名字(id, string.Empty),
            奖励类型.武功 => 武功Config.获取武功_名字带颜色(id),
            奖励类型.银两 => "玄石",
            奖励类型.元宝 => "灵石",
            奖励类型.金叶子 => "灵玉",
            奖励类型.弟子魂魄 => 弟子名字(id, string.Empty) + "(魂魄)",
            奖励类型.参悟经验 => "仙术参悟经验",
            奖励类型.功力 => "功力点",
            奖励类型.武功残章 => 武功Config.获取武功_名字带颜色(id / 10) + "残章" + (id % 10).ToString(CultureInfo.InvariantCulture),
            奖励类型.甲真气 => 真气名字(id, "（甲真气）"),
            奖励类型.乙真气 => 真气名字(id, "（乙真气）"),
            奖励类型.论剑积分 => "论剑积分",
            奖励类型.丹药 => 丹药元数据C.名字(id.ToString(CultureInfo.InvariantCulture)),
            _ => string.Empty,
        };
        Log.Debug("RSLL == " + 名字);
        return 名字;
    }

    /// <summary>The equipment definition's name in its quality colour, with <paramref name="后缀"/> inside the colour.</summary>
    internal static string 装备名字(int id, string 后缀)
    {
        var 行 = GameConfig.get装备元Data(id);
        return GameConfig.带颜色(行.名字 + 后缀, GameConfig.通过品质获取颜色参数((品质)行.品质));
    }

    internal static string 弟子名字(int id, string 后缀)
    {
        var 行 = GameConfig.get弟子元Data(id);
        return GameConfig.带颜色(行.名字 + 后缀, GameConfig.通过品质获取颜色参数(行.品质));
    }

    /// <summary>The qi kind's name in its quality colour followed by <paramref name="后缀"/>; empty for an unknown kind.</summary>
    internal static string 真气名字(int id, string 后缀) =>
        真气数据.真气元数据配置.TryGetValue(id, out var 行)
            ? GameConfig.带颜色(行.真气名字, GameConfig.通过品质获取颜色参数((品质)行.真气品质)) + 后缀
            : string.Empty;
}
