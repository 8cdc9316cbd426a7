namespace Rules.Modes;

/// <summary>
/// The daily tower's static data, shared by the client (the names of the offered teams) and the server (who fights
/// and at what level): the enemy level of every stage on the two rankings' tables, and the three dictionaries of
/// opposing teams by difficulty (3, 2 and 1 stars), each team seven disciple ids as text, its leader first.
/// </summary>
public static class 血战Data
{
    /// <summary>Entries of a level table: a run is cleared after its 213th stage, so stage k reads entry k − 1 and
    /// entry 213 is the cleared run's.</summary>
    public const int 关数 = 214;

    /// <summary>Enemy level by stage for the 地榜 (sects below level 40).</summary>
    public static readonly int[] 血战关数与敌方等级对应关系_地磅;

    /// <summary>Enemy level by stage for the 天榜.</summary>
    public static readonly int[] 血战关数与敌方等级对应关系_天磅;

    public static readonly Dictionary<int, string[]> 血战对阵字典_3星 = [];
    public static readonly Dictionary<int, string[]> 血战对阵字典_2星 = [];
    public static readonly Dictionary<int, string[]> 血战对阵字典_1星 = [];

    /// <summary>The fixed entries of each table (position, level); the entries between them rise in a straight line
    /// from one fixed entry to the next, rounded to the nearest whole level.</summary>
    internal static readonly (int 位置, int 等级)[] 地榜定点 =
    [
        (0, 60), (1, 61), (2, 63), (3, 64), (4, 67), (5, 69), (6, 72), (7, 75), (8, 78), (9, 82),
        (49, 574), (99, 2684), (149, 8085), (199, 13885), (213, 18653),
    ];

    internal static readonly (int 位置, int 等级)[] 天榜定点 =
    [
        (0, 80), (1, 82), (2, 84), (3, 86), (4, 89), (5, 92), (6, 95), (7, 99), (8, 104), (9, 109),
        (49, 1245), (99, 7316), (149, 19366), (199, 35326), (213, 47743),
    ];

    static 血战Data()
    {
        血战关数与敌方等级对应关系_地磅 = 插值(地榜定点);
        血战关数与敌方等级对应关系_天磅 = 插值(天榜定点);
    }

    private static int[] 插值((int 位置, int 等级)[] 定点)
    {
        var 表 = new int[关数];
        for (var k = 0; k + 1 < 定点.Length; k++)
        {
            var (a, va) = 定点[k];
            var (b, vb) = 定点[k + 1];
            for (var i = a; i <= b; i++)
            {
                表[i] = va + (int)Math.Round((double)(vb - va) * (i - a) / (b - a), MidpointRounding.AwayFromZero);
            }
        }

        return 表;
    }

    /// <summary>The enemy level of stage <paramref name="关"/> (1 to 213; beyond the ends the end entries).</summary>
    public static int 敌方等级(int 关, bool 天榜)
    {
        var 表 = 天榜 ? 血战关数与敌方等级对应关系_天磅 : 血战关数与敌方等级对应关系_地磅;
        return 表[Math.Clamp(关 - 1, 0, 关数 - 1)];
    }

    /// <summary>Fills the three dictionaries, once: a second call leaves them as they are.</summary>
    public static void 初始化血战对阵字典()
    {
        if (血战对阵字典_3星.Count > 0)
        {
            return;
        }

        加(血战对阵字典_3星, 三星);
        加(血战对阵字典_2星, 二星);
        加(血战对阵字典_1星, 一星);
    }

    public static void 重置血战对阵字典()
    {
        血战对阵字典_3星.Clear();
        血战对阵字典_2星.Clear();
        血战对阵字典_1星.Clear();
    }

    /// <summary>The dictionary of a grade (1, 2 or 3 stars), filled on first use so the server needs no start-up step.</summary>
    public static Dictionary<int, string[]> 字典(int 星)
    {
        初始化血战对阵字典();
        return 星 switch
        {
            3 => 血战对阵字典_3星,
            2 => 血战对阵字典_2星,
            _ => 血战对阵字典_1星,
        };
    }

    /// <summary>How many teams a grade has (20, 11 and 14).</summary>
    public static int 队数(int 星) => 行(星).Length;

    /// <summary>The team of a grade and key as disciple ids, or none for a key the grade lacks. Reads the fixed rows,
    /// not the dictionaries, so the server never depends on the client's start-up.</summary>
    public static short[]? 队伍(int 星, int 键) =>
        键 >= 0 && 键 < 行(星).Length ? [.. 行(星)[键].Select(x => (short)x)] : null;

    private static int[][] 行(int 星) => 星 switch
    {
        3 => 三星,
        2 => 二星,
        _ => 一星,
    };

    private static void 加(Dictionary<int, string[]> 字典, int[][] 行)
    {
        for (var k = 0; k < 行.Length; k++)
        {
            字典.Add(k, [.. 行[k].Select(x => x.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        }
    }

    private static readonly int[][] 三星 =
    [
        [1046, 1029, 1077, 1030, 1021, 2035, 2008],
        [1047, 1046, 1063, 1077, 1002, 1029, 1021],
        [1040, 1008, 1002, 2008, 1005, 1009, 1032],
        [1000, 2016, 2026, 2012, 1004, 1003, 1031],
        [1086, 2041, 2035, 2021, 1013, 1032, 1001],
        [1066, 1067, 2001, 1012, 1076, 2032, 2031],
        [1034, 1037, 1038, 1023, 2006, 2007, 2042],
        [1077, 1001, 1002, 2008, 1059, 1012, 2029],
        [1033, 2020, 2014, 2032, 1006, 1029, 1010],
        [1037, 1034, 1039, 1020, 2033, 2032, 2030],
        [1042, 1016, 1005, 2017, 2021, 1011, 1015],
        [1036, 1030, 2020, 2003, 1087, 1033, 1010],
        [1044, 1049, 1045, 1043, 2010, 1054, 1064],
        [1039, 1011, 2018, 1021, 1013, 1023, 1007],
        [1011, 1000, 1003, 2043, 1010, 1009, 2010],
        [1001, 2006, 2011, 1076, 1006, 1003, 1002],
        [1020, 1039, 1023, 1038, 2007, 2014, 2006],
        [1064, 1034, 2032, 2006, 2007, 1039, 1020],
        [1079, 1055, 1057, 1058, 1022, 2044, 2045],
        [1032, 2035, 2036, 2031, 2000, 1008, 2003],
    ];

    private static readonly int[][] 二星 =
    [
        [1010, 2017, 2024, 2022, 2003, 1031, 1030],
        [1003, 2004, 1004, 2017, 2023, 1033, 1032],
        [1031, 2013, 2002, 2000, 2014, 1000, 1001],
        [1063, 1059, 1046, 1038, 2008, 2000, 2015],
        [1012, 2008, 2036, 2035, 2037, 2038, 2040],
        [1087, 2025, 2004, 2005, 1029, 1008, 1003],
        [1002, 2004, 2021, 1013, 2007, 1059, 2003],
        [1001, 1059, 1066, 2001, 1013, 1002, 1031],
        [1021, 2007, 2005, 2036, 1030, 1087, 1008],
        [1005, 2027, 2028, 1032, 1008, 1002, 1007],
        [1013, 2021, 2035, 2039, 1032, 1007, 1004],
    ];

    private static readonly int[][] 一星 =
    [
        [1008, 2021, 2038, 2006, 1030, 1012, 1010],
        [2020, 1003, 2046, 2038, 2039, 1007, 1013],
        [2038, 1010, 2043, 2021, 2047, 1011, 1009],
        [1006, 2014, 2028, 2027, 2018, 1005, 1033],
        [2037, 1033, 2011, 2001, 2006, 1013, 1087],
        [1030, 2047, 2012, 2016, 2008, 1087, 1010],
        [2009, 1021, 2039, 2035, 2028, 1013, 1029],
        [1004, 2035, 2008, 2039, 2021, 1003, 1007],
        [1007, 2009, 2036, 2037, 2040, 1001, 1002],
        [2037, 1030, 2018, 1076, 2007, 2006, 2022],
        [1023, 1000, 2024, 1007, 2020, 1006, 1031],
        [1029, 1046, 2035, 2012, 2000, 2028, 1033],
        [1012, 2032, 2033, 1029, 1008, 1004, 2029],
        [2014, 1001, 2016, 2003, 2012, 1002, 1032],
    ];

    /// <summary>Star costs of the three buff choices, and the percentage each choice adds to its kind for the run.</summary>
    public static readonly int[] 选择所需星 = [3, 15, 30];
    public static readonly int[] 选择加成 = [3, 10, 20];

    /// <summary>Ranks of a ranking that earn a reward.</summary>
    public const int 奖励名次 = 20;

    /// <summary>The day's reward of a rank (1 to 20) of a ranking: tower chests and 灵石, more for a better rank and
    /// for the 天榜; none for another rank. The server's letter and the reward page show the same.</summary>
    public static List<Rules.Equipment.奖励展示Data> 排名奖励(int 名次, bool 天榜)
    {
        if (名次 is < 1 or > 奖励名次)
        {
            return [];
        }

        var 箱 = (名次 == 1 ? 5 : 名次 <= 3 ? 4 : 名次 <= 10 ? 3 : 2) + (天榜 ? 1 : 0);
        var 灵石 = ((奖励名次 + 1 - 名次) * 10) + 50;
        return
        [
            new((int)Rules.Equipment.奖励类型.道具, 血战箱子, 箱),
            new((int)Rules.Equipment.奖励类型.元宝, 0, 天榜 ? 灵石 * 2 : 灵石),
        ];
    }

    /// <summary>The tower's chest (an item) and the key that goes with it in a stage's rewards.</summary>
    public const int 血战箱子 = 83;
    public const int 金钥匙 = 7;

    /// <summary>One ranking row: the sect's name, its best stage and stars, and the master's eight face values
    /// (gender first, then face, eyes, brows, hair, nose, mouth, beard).</summary>
    public struct 血战排行榜
    {
        public string 门派名字;
        public int 最高闯关数;
        public int 最高得星;
        public int[] 头像数据;
    }
}
