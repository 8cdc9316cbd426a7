using Client.Framework;
using Client.Player;
using Engine;

namespace Client.Local;

/// <summary>One tavern pool entry: a local disciple and its weight.</summary>
public readonly record struct 酒馆抽卡data(int id弟子, int 权重);

/// <summary>
/// The local tavern's draws: the first draw of a game from the first-draw pool, later ones from the 甲 pool with
/// 30 % and the 乙 pool otherwise (weighted; a weight of 0 or less counts as 5); a disciple already owned turns into
/// 30 souls; on Monday, Wednesday and Friday every draw adds souls of the day's activity disciples. The results of
/// the last draw action are kept for the page. The first-draw flag is part of the local save.
/// </summary>
public static class 酒馆抽卡
{
    public const int 抽卡一次金额 = 300;
    public const int 抽卡十次金额 = 10 * 抽卡一次金额;
    public const int 重复魂魄 = 30;

    public static readonly DateTime 上线日期 = new(2023, 1, 1);

    public static readonly IReadOnlyList<DayOfWeek> 活动日 = [DayOfWeek.Monday, DayOfWeek.Wednesday, DayOfWeek.Friday];

    private static readonly int[] 活动抽卡权重 = [5, 30, 30, 30, 5];
    private static readonly int[] 活动抽卡数量 = [1, 2, 3, 4, 5];

    public static readonly IReadOnlyList<酒馆抽卡data> 首抽弟子List = 池((1021, 10), (1034, 10), (1019, 10), (1020, 10));

    public static readonly IReadOnlyList<酒馆抽卡data> 酒馆抽卡甲弟子List = 池(
        (1000, 5), (1001, 5), (1003, 5), (1010, 8), (1012, 8), (1014, 8), (1015, 8), (1016, 8), (1019, 10), (1020, 10),
        (1021, 10), (1026, 10), (1027, 10), (1029, 10), (1030, 10), (1034, 10), (1036, 8), (1037, 10));

    public static readonly IReadOnlyList<酒馆抽卡data> 酒馆抽卡乙弟子List = 池(
        (1038, 10), (1040, 10), (1043, 10), (1046, 0), (1047, 0), (1049, 10), (1050, 10), (1053, 10), (1055, 10), (1056, 10),
        (1057, 10), (1063, 10), (1070, 10), (1074, 10), (1075, 10), (1076, 10), (1083, 10), (1085, 10), (1092, 10), (1097, 10));

    /// <summary>The rotation of activity disciples: Monday and Friday name one, Wednesday two.</summary>
    public static readonly IReadOnlyList<int> 活动弟子id = [1032, 1011, 1015, 1013, 1014, 1016];

    /// <summary>The first draw of this game has been made.</summary>
    public static bool 是否首抽过;

    public static readonly List<int> 抽中弟子列表 = [];
    public static readonly Dictionary<int, int> 抽中魂魄Dic = [];
    public static readonly Dictionary<int, int> 活动魂魄Dic = [];

    private static IReadOnlyList<酒馆抽卡data> 池(params (int id, int 权重)[] 项) =>
        [.. 项.Select(x => new 酒馆抽卡data(x.id, x.权重 <= 0 ? 5 : x.权重))];

    public static void 重置()
    {
        是否首抽过 = false;
        清除该次抽卡列表();
    }

    public static void 清除该次抽卡列表()
    {
        抽中弟子列表.Clear();
        抽中魂魄Dic.Clear();
        活动魂魄Dic.Clear();
    }

    public static bool 判断元宝是否满足抽卡要求(int 次数) => (long)资源管理器.元宝 >= (long)次数 * 抽卡一次金额;

    public static bool 判断今日是否活动日(DateTime 日) => 活动日.Contains(日.DayOfWeek);

    public static void 抽卡一次(IReadOnlyList<int>? 活动) => 抽一次(活动);

    public static void 抽卡十次(IReadOnlyList<int>? 活动)
    {
        for (var i = 0; i < 10; i++)
        {
            抽一次(活动);
        }
    }

    private static void 抽一次(IReadOnlyList<int>? 活动)
    {
        IReadOnlyList<酒馆抽卡data> 池;
        if (!是否首抽过)
        {
            是否首抽过 = true;
            本地存档.标记改动();
            池 = 首抽弟子List;
        }
        else
        {
            池 = 普通随机.范围(0, 100) < 30 ? 酒馆抽卡甲弟子List : 酒馆抽卡乙弟子List;
        }

        var id = 根据权重返回抽中弟子id(池);
        if (弟子Model.是定义(id))
        {
            if (弟子Model.is拥有弟子(id))
            {
                弟子Model.add弟子魂魄(id, 重复魂魄);
                抽中魂魄Dic[id] = 抽中魂魄Dic.GetValueOrDefault(id) + 重复魂魄;
            }
            else
            {
                弟子Model.add弟子(id);
                抽中弟子列表.Add(id);
            }
        }
        else
        {
            Log.Error("酒馆抽到的弟子没有定义: " + id);
        }

        foreach (var a in 活动 ?? [])
        {
            var 数 = 活动抽卡数量[权重下标(活动抽卡权重)];
            活动魂魄Dic[a] = 活动魂魄Dic.GetValueOrDefault(a) + 数;
            弟子Model.add弟子魂魄(a, 数);
        }
    }

    /// <summary>The weighted pick; −1 for an empty pool.</summary>
    public static int 根据权重返回抽中弟子id(IReadOnlyList<酒馆抽卡data> 池)
    {
        var 总 = 池.Sum(x => x.权重);
        var r = 总 > 0 ? 普通随机.范围(0, 总) : 0;
        var 和 = 0;
        foreach (var x in 池)
        {
            和 += x.权重;
            if (和 > r)
            {
                return x.id弟子;
            }
        }

        return -1;
    }

    private static int 权重下标(int[] 权重)
    {
        var r = 普通随机.范围(0, 权重.Sum());
        for (var i = 0; i < 权重.Length; i++)
        {
            r -= 权重[i];
            if (r < 0)
            {
                return i;
            }
        }

        return 权重.Length - 1;
    }

    /// <summary>Today's activity disciples on the device clock: one on Monday and Friday, two on Wednesday (the
    /// rotation wraps to the last entry), none on other days.</summary>
    public static List<int>? get今天的活动弟子idList() => 活动弟子(设备时钟.现在);

    public static List<int>? 活动弟子(DateTime 现在) => 活动弟子(现在, 活动弟子id);

    public static List<int>? 活动弟子(DateTime 现在, IReadOnlyList<int> 轮)
    {
        var s = 轮.Count;
        if (s == 0)
        {
            return null;
        }

        var d = 时间管理脚本.TotalActivityDay(上线日期, 现在, 活动日);
        var r = ((d % s) + s) % s;
        var p = r > 0 ? r : s;
        int 取(int k) => 轮[((k % s) + s) % s];
        return 现在.DayOfWeek switch
        {
            DayOfWeek.Monday or DayOfWeek.Friday => [取(p - 1)],
            DayOfWeek.Wednesday => [取(p - 2), 取(p - 1)],
            _ => null,
        };
    }
}

/// <summary>The tavern's first-draw flag in the local save.</summary>
[本地存档分区]
internal sealed class 酒馆存档分区 : 本地存档分区<酒馆存档分区.记录>
{
    public sealed class 记录
    {
        public bool 是否首抽过;
    }

    public override string 名字 => "酒馆";

    public override 记录 取() => new() { 是否首抽过 = 酒馆抽卡.是否首抽过 };

    public override void 放回(记录 r) => 酒馆抽卡.是否首抽过 = r.是否首抽过;
}
