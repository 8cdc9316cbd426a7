using Client.Arts;
using Client.Tables;
using Protocol.Home;
using Rules.Arts;
using Rules.Tables;

namespace Client.Player;

/// <summary>
/// Composes a marquee sentence from a server event: the sect's name (escaped, as it comes from another player),
/// a verb phrase by the message type and a name looked up in the static tables, coloured by quality.
/// </summary>
public static class 跑马灯文本
{
    public const string 结尾 = ",即将笑傲武林!";

    private static readonly string[] 装备来源 =
    [
        "宗主通过合成碎片获得装备", "宗主领取首次赞助奖励获得装备", "宗主在大理皇宫活动中获得装备", "宗主挑战云境地掉落装备",
        "宗主在签到活动中获得装备", "宗主通过打开礼包获得装备", "宗主开启玄兵机甲盒获得装备", "宗主开启光明宝匣获得装备",
        "宗主开启金箱子获得装备", "宗主在累计消费活动中获得装备", "宗主在论剑商店兑换获得装备",
    ];

    private static readonly string[] 武功来源 =
    [
        "宗主通过合成碎片获得武功", "宗主领取首次赞助奖励获得武功", "宗主在大理皇宫活动中获得武功", "宗主挑战云境掉落武功",
        "宗主在签到活动中获得武功", "宗主通过打开礼包获得武功", "宗主开启玄兵机甲盒获得武功", "宗主开启光明宝匣获得武功",
        "宗主开启金箱子获得武功", "宗主在累计消费活动中获得武功", "宗主在论剑商店兑换获得武功",
    ];

    /// <summary>The sentence of one entry; empty for a type above 12 or a type-1/2 source outside 1 to 11.</summary>
    public static string 组成(MarqueeEntry e)
    {
        var 名 = RichText.Escape(e.Name);
        return e.Type switch
        {
            0 => 名 + "宗主招募弟子" + 弟子(e.Value) + 结尾,
            1 => e.Id is >= 1 and <= 11 ? 名 + 装备来源[e.Id - 1] + 装备(e.Value) + 结尾 : "",
            2 => e.Id is >= 1 and <= 11 ? 名 + 武功来源[e.Id - 1] + 武功(e.Value) + 结尾 : "",
            3 => 名 + "宗主购买" + 道具(e.Value) + 结尾,
            4 => 参拜(名, e.Value, e.Id),
            5 => 名 + "宗主在闯王宝库中获得闭关卷轴，即将笑傲武林!",
            6 => 名 + "宗主完成了宗盟普通事物即将笑傲武林!",
            7 => 名 + "宗主完成了宗盟高级事物即将笑傲武林!",
            8 => 名 + "宗主通过碎片招募弟子" + 弟子(e.Value) + 结尾,
            9 => 名 + "宗主通过拼合残章获得武功" + 武功(e.Value) + 结尾,
            10 => 名 + "宗主迎财神获得了" + e.Value.ToString(CultureInfo.InvariantCulture) + "灵石,即将笑傲武林!",
            11 => 名 + "宗主在钱庄购买了" + e.Value switch { 1 => "铜票", 2 => "银票", 3 => "金票", _ => "" } + 结尾,
            12 => 名 + "宗主在侠客岛领取了" + e.Value switch { 2 => 武功(e.Id), 0 => 道具(e.Id), _ => "" } + 结尾,
            _ => "",
        };
    }

    private static string 参拜(string 名, int 值, int id) => 值 >= 1
        ? id >= 1 ? 名 + "宗主成功参拜获得七星令、" + 装备(id) + 结尾 : 名 + "宗主成功参拜获得七星令" + 结尾
        : 名 + "宗主成功参拜获得" + 装备(id) + 结尾;

    private static string 弟子(int id) => GameConfig.获取弟子元数据_名字带颜色(id);

    private static string 装备(int id) => GameConfig.获取装备_名字带颜色(id);

    private static string 道具(int id) => RichText.Escape(GameConfig.get道具元Data(id).名字);

    /// <summary>The art's name in its quality colour; an id the table lacks gives "?".</summary>
    private static string 武功(int id) => id > 0 && 武功Config.查看元数据(id) is { } 行
        ? GameConfig.带颜色(行.武功名字, GameConfig.通过品质获取颜色参数((品质)行.品质))
        : "?";
}
