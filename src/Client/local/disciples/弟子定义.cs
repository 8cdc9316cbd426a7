namespace Client.Local.Disciples;

/// <summary>
/// The 127 local disciple definitions. The table is code: every lookup builds a new record, so a caller may change
/// what it gets; an id outside the table gives id −1 and the constructor's values.
/// </summary>
public sealed partial class 弟子Model
{
    /// <summary>The definition ids, in three ranges with gaps (103, 1002, 1004 to 1009 are none).</summary>
    public static readonly IReadOnlyList<int> 定义ID = [102, .. Enumerable.Range(104, 6), 1000, 1001, 1003, .. Enumerable.Range(1010, 90), .. Enumerable.Range(10100, 27)];

    private const string 名字表 =
        "102 萧峰,104 段誉,105 独孤求败,106 令狐冲,107 张三丰,108 虚竹,109 东方教主,1000 杨过,1001 小龙女,1003 张无忌,1010 小李飞刀," +
        "1011 王重阳,1012 老顽童,1013 欧阳锋,1014 洪七公,1015 黄药师,1016 一灯,1017 黄衫女子,1018 林朝英,1019 小昭,1020 郭襄,1021 黄蓉," +
        "1022 李秋水,1023 童姥,1024 邀月,1025 白发魔女,1026 铁中棠,1027 一航,1028 晦明,1029 小凤,1030 叶开,1031 萧远山,1032 风清扬," +
        "1033 无崖子,1034 郭靖,1035 上官帮主,1036 西门吹雪,1037 冷血捕快,1038 觉远,1039 龙王,1040 蝠王,1041 岳不群,1042 任我行,1043 阿飞," +
        "1044 血刀老祖,1045 灭绝师太,1046 张三,1047 李四,1048 杨逍,1049 范瑶,1050 赵敏,1051 鹰王,1052 狮王,1053 周芷若,1054 金蛇郎君," +
        "1055 慕容复,1056 丁春秋,1057 铁掌帮主,1058 李莫愁,1059 王语嫣,1060 石破天,1061 白猿,1062 神雕,1063 任盈盈,1064 留香公子," +
        "1065 斗酒神僧,1066 扫地僧,1067 十一郎,1068 谢晓峰,1069 无情捕头,1070 红雪,1071 陈家洛,1072 胡一刀,1073 燕十五,1074 仪琳," +
        "1075 阿朱,1076 何足道,1077 燕大侠,1078 怜星,1079 圆月庄主,1080 浪子沈,1081 成昆,1082 向问天,1083 田伯光,1084 慕容博,1085 阿紫," +
        "1086 全冠清,1087 游坦之,1088 叶城主,1089 逍遥子,1090 阳顶天,1091 苗人凤,1092 胡斐,1093 慕容龙城,1094 欧阳克,1095 杨康,1096 阿青," +
        "1097 狄云,1098 丁典,1099 梅念笙,10100 水笙,10101 追命,10102 铁手,10103 神侯,10104 花神公子,10105 小鱼儿,10106 无缺公子," +
        "10107 枯荣,10108 快剑无命,10109 小宝,10110 丘处机,10111 甄志丙,10112 赵志敬,10113 马钰,10114 石中玉,10115 左冷禅,10116 金轮法王," +
        "10117 燕十三,10118 楚留香,10119 丁鹏,10120 周伯通,10121 谢逊,10122 裘千仞,10123 沈浪,10124 韦小宝,10125 袁承志,10126 陆小凤";

    private static readonly Dictionary<int, string> 名字 = 名字表.Split(',')
        .Select(x => x.Split(' '))
        .ToDictionary(x => int.Parse(x[0], System.Globalization.CultureInfo.InvariantCulture), x => x[1]);

    private static readonly HashSet<int> 甲品 =
    [
        .. Enumerable.Range(102, 8), 1000, 1001, 1003, .. Enumerable.Range(1010, 28), .. Enumerable.Range(1059, 4),
        .. Enumerable.Range(1064, 6), 1071, 1072, 1073, 1077, 1079, 1080, 1084, 1088, .. Enumerable.Range(10117, 4),
        .. Enumerable.Range(10123, 4),
    ];

    private static readonly HashSet<int> 女 =
        [1001, .. Enumerable.Range(1017, 9), 1039, 1045, 1050, 1053, 1058, 1059, 1063, 1074, 1075, 1078, 1085, 1096];

    private static readonly Dictionary<int, int> 格数 = new[]
    {
        (2, new[] { 1011, 1022, 1023, 1024, 1034, 1035, 1041, 1042, 1044, 1045, 1048, 1054, 1058, 1062, 1090, 10120 }),
        (3, new[] { 102, 1028, 1031, 1032, 1033, 1065, 1099 }),
        (4, new[] { 105, 107, 109, 1066, 1093, 10103 }),
    }.SelectMany(g => g.Item2.Select(id => (id, g.Item1))).ToDictionary(x => x.id, x => x.Item2);

    private static readonly Dictionary<int, int> 闭关 = new[]
    {
        (1, new[] { 102, 105, 109, 1010, 1014, 1017, 1018, 1019, 1020, 1024, 1025, 1026, 1027, 1028, 1030, 1031, 1032, 1035, 1037 }),
        (2, new[] { 104, 1001, 1023 }),
        (3, new[] { 106, 1000, 1003, 1013, 1034 }),
        (4, new[] { 107, 1012, 1015, 1022, 1036 }),
        (5, new[] { 108, 1016, 1029, 1033 }),
        (6, new[] { 1011, 1021 }),
    }.SelectMany(g => g.Item2.Select(id => (id, g.Item1))).ToDictionary(x => x.id, x => x.Item2);

    private static readonly Dictionary<int, string> 介绍 = new()
    {
        [102] = "曾任丐帮帮主，后任辽国南苑大王。为人豪迈，重情重义。",
        [108] = "本是大林小僧，后成为灵鹫宫主人，逍遥派掌门，得到逍遥三子数百年传承，内力深厚当世无敌。",
        [1021] = "俏皮可爱，机智过人。后任丐帮帮主。",
        [1023] = "逍遥三子之一，因修炼长春功，每隔数年会返老还童，变成女童模样。",
        [1038] = "大林寺的一个义工，一身内力，却不会武功。",
        [1057] = "铁掌水上漂。武功不低。",
        [1066] = "隐居于大林寺藏经阁内，武功已经通神，日常功课是扫地。",
        [1074] = "一位很漂亮的小尼姑",
    };

    /// <summary>Ids that share the description of another.</summary>
    private static readonly Dictionary<int, int> 同介绍 = new() { [1017] = 1016, [1089] = 1088, [10112] = 10111 };

    private readonly record struct 属性(float 血, float 攻, float 防, float 内, float 血长, float 攻长, float 防长, float 内长);

    private static readonly 属性 模板属性 = new(88, 88, 51, 75, 8.0f, 5.9f, 3.4f, 5.0f);
    private static readonly 属性 寻常属性 = new(200, 200, 150, 300, 10.0f, 6.0f, 5.0f, 11.0f);

    private static readonly Dictionary<int, 属性> 专属属性 = new[]
    {
        (new 属性(240, 300, 92, 420, 11.0f, 5.1f, 4.1f, 15.0f), new[] { 102, 1031, 1032, 1033, 1034, 1035, 1036, 1037 }),
        (new 属性(300, 130, 80, 360, 12.0f, 6.7f, 4.7f, 10.0f), new[] { 1012, 10120 }),
        (new 属性(260, 240, 150, 265, 8.9f, 7.0f, 3.0f, 7.0f), new[] { 1028, 1029, 1030 }),
        (new 属性(112, 112, 42, 200, 7.0f, 6.1f, 2.1f, 6.0f), new[] { 1046, 1047 }),
        (new 属性(160, 93, 153, 480, 11.0f, 4.5f, 7.1f, 12.0f), new[] { 108 }),
        (new 属性(80, 30, 10, 50, 22.0f, 5.1f, 5.3f, 8.0f), new[] { 1021 }),
        (new 属性(10, 10, 0, 10, 7.1f, 2.3f, 21.0f, 20.0f), new[] { 1023 }),
        (new 属性(1, 1, 100, 120, 8.0f, 0f, 6.5f, 9.0f), new[] { 1038 }),
        (new 属性(84, 84, 36, 105, 95.5f, 3.1f, 7.0f, 8.0f), new[] { 1057 }),
        (new 属性(280, 150, 160, 305, 10.8f, 7.2f, 6.9f, 9.0f), new[] { 10118 }),
    }.SelectMany(g => g.Item2.Select(id => (id, 值: g.Item1))).ToDictionary(x => x.id, x => x.值);

    private static readonly int[] 全部缘分 = [20000, 20001, 20002, 20003, 20004, 20005, 20006];

    /// <summary>
    /// Whether <paramref name="id"/> is a disciple: one of the 127 definitions, or a soul of the search's soul table
    /// (<see cref="是魂魄弟子"/>).
    /// </summary>
    public static bool 是定义(int id) => 名字.ContainsKey(id) || 是魂魄弟子(id);

    /// <summary>
    /// A soul the disciple search hands out whose id is none of the 127 definitions (继业, 圣僧, 护法, 狂父, 道姑,
    /// 野心家): the search makes such a soul a disciple, and its souls are recruited like any other, so the record is
    /// built from the soul's own definition.
    /// </summary>
    public static bool 是魂魄弟子(int id) => !名字.ContainsKey(id) && 所有弟子魂魄Config.get弟子魂魄data(id).简介.Length > 0;

    /// <summary>A new record for <paramref name="id"/>: its definition, or id −1 and the constructor's values.</summary>
    public 弟子Data get弟子Data(int id)
    {
        var d = new 弟子Data();
        if (是魂魄弟子(id))
        {
            return 魂魄定义(d, 所有弟子魂魄Config.get弟子魂魄data(id));
        }

        if (!名字.TryGetValue(id, out var 名))
        {
            d.id = -1;
            return d;
        }

        d.id = id;
        d.名字 = 名;
        d.弟子介绍 = 介绍文本(id);
        d.性别 = (int)(女.Contains(id) ? 弟子性别.女 : 弟子性别.男);
        d.品质 = (int)(甲品.Contains(id) ? 弟子品质.甲 : 弟子品质.乙);
        d.弟子格数 = 格数.GetValueOrDefault(id, 1);
        d.闭关属性 = id <= 1037 ? 闭关[id] : -1;
        var s = 专属属性.TryGetValue(id, out var 专) ? 专 : 用模板(id) ? 模板属性 : 寻常属性;
        (d.初始血, d.初始攻, d.初始防, d.初始内) = (s.血, s.攻, s.防, s.内);
        (d.血量成长, d.攻击成长, d.防御成长, d.内力成长) = (s.血长, s.攻长, s.防长, s.内长);
        (d.Hp总, d.Atk总, d.Def总, d.NeiL总) = (s.血, s.攻, s.防, s.内);
        d.缘分id = [.. 全部缘分.Where(b => !(id == 108 && b == 20000) && !(id == 1074 && b == 20001))];
        共同值(d);
        d.身价 = 2;
        d.易筋 = 1;
        d.List弟子icon = [头像(id)];
        return d;
    }

    /// <summary>What every definition starts with: level 1, the experience step, the breakthrough steps, the talent art
    /// and the wish partner of the table.</summary>
    private void 共同值(弟子Data d)
    {
        d.等级 = 1;
        d.each_经验 = 60;
        d.max_经验 = d.each_经验 * 根据等级返回当前Max_经验(1);
        d.each_突破潜力 = 75;
        d.each_突破Hp = 15;
        d.each_突破Atk = 51;
        d.each_突破Def = 54;
        d.each_突破NeiLi = 77;
        d.init_突破所需魂魄 = 45;
        d.天赋武功id = 1050000;
        d.许愿弟子id = 10037;
    }

    /// <summary>A soul-table disciple: name, grade, starting figures and worth of its soul, the common growth.</summary>
    private 弟子Data 魂魄定义(弟子Data d, 所有弟子魂魄Config.魂魄data 魂)
    {
        d.id = 魂.id;
        d.名字 = 魂.名字;
        d.弟子介绍 = 魂.名字 + "，寻访中结识的江湖人物。";
        d.性别 = (int)(魂.id == 3002 ? 弟子性别.女 : 弟子性别.男);
        d.品质 = (int)魂.品质;
        d.弟子格数 = 1;
        d.闭关属性 = -1;
        (d.初始血, d.初始攻, d.初始防, d.初始内) = (魂.Hp, 魂.Atk, 魂.Def, 魂.NeiL);
        (d.血量成长, d.攻击成长, d.防御成长, d.内力成长) = (寻常属性.血长, 寻常属性.攻长, 寻常属性.防长, 寻常属性.内长);
        (d.Hp总, d.Atk总, d.Def总, d.NeiL总) = (魂.Hp, 魂.Atk, 魂.Def, 魂.NeiL);
        d.缘分id = [.. 全部缘分];
        共同值(d);
        d.身价 = 魂.身价;
        d.易筋 = 1;
        d.List弟子icon = [头像(d.id)];
        return d;
    }

    /// <summary>The portrait of a local disciple (the engine paints it once per id and size).</summary>
    public static Sprite 头像(int id) => Client.Framework.Kit.头像.弟子(id, 120);

    private static bool 用模板(int id) => id is >= 1058 and <= 10117 or >= 10123;

    private static string 介绍文本(int id)
    {
        if (id >= 10117)
        {
            return string.Empty;
        }

        var 源 = 同介绍.GetValueOrDefault(id, id);
        return 介绍.TryGetValue(源, out var t) ? t : 名字[源] + "，江湖中赫赫有名的人物。";
    }
}
