/*
 * Holds five small static tables and fills them from literals in code. Each has a fill method to
 * run before its readers and a reset that empties it. Four of the fills return early when their
 * table already has rows, so a refill needs the reset first; the 侠客行 rewards are simply replaced.
 * The arena shop also copies texts from the disciple and art tables, which therefore have to be
 * built before it. Nothing here locks, and the collections are shared by the whole process.
 */
using System.Globalization;
using Engine;
using Rules.Arts;
using Rules.Equipment;
using Rules.Modes;

namespace Rules.Tables;

/// <summary>Small tables read by one feature each: martial will, boat trips, 侠客行, arena shop, teaching masters.</summary>
public partial class GameConfig
{
    /// <summary>
    /// Rows are told apart by position or name, since 添加配置 gives each one ID 0.
    /// </summary>
    public static readonly List<武林意志data> 武林意志配置 = [];

    /// <summary>Disciple id → id of the disciple whose souls a boat trip with it yields (both decimal).</summary>
    public static readonly Dictionary<string, string> 行舟config = [];

    /// <summary>
    /// The field itself is reassigned on fill and reset, so a reference taken earlier keeps showing
    /// the old rows.
    /// </summary>
    public static List<奖励展示Data> 侠客行奖励List = [];

    /// <summary>
    /// Keys run from 0 to 20 once 初始化_论剑商店 has filled it.
    /// </summary>
    public static readonly Dictionary<byte, 论剑商店Data> 论剑商店Dic = [];

    public static readonly List<高人传授Data> 高人传授元数据 = [];

    /// <summary>Note the argument order 血, 攻, 防, 内 against the field order.</summary>
    public static void 添加配置(string 标签, int 血, int 攻, int 防, int 内, int 势, int[] 人员列表)
    {
        // The id list is copied, so later changes to the caller's array do not reach the table.
        // The critical, block, break, hit and dodge bonuses are not set here and stay 0.
        武林意志配置.Add(new 武林意志data
        {
            ID = 0,
            名字 = 标签,
            ID组 = [.. 人员列表],
            攻加成 = 攻,
            防加成 = 防,
            血加成 = 血,
            内加成 = 内,
            气势加成 = 势,
        });
    }

    /// <summary>
    /// The fill method's guard looks at the row count alone, so clearing is enough to allow a
    /// rebuild.
    /// </summary>
    internal static void 重置武林意志配置() => 武林意志配置.Clear();

    internal static void 重置行舟配置() => 行舟config.Clear();

    internal static void 重置侠客行奖励() => 侠客行奖励List = [];

    internal static void 重置论剑商店() => 论剑商店Dic.Clear();

    internal static void 重置高人传授数据() => 高人传授元数据.Clear();

    public static void 初始化武林意志配置()
    {
        // 添加配置 appends without a duplicate check, so a second run would list each set twice. Any
        // row added beforehand also counts as built and suppresses the whole fill.
        if (武林意志配置.Count > 0)
        {
            Log.Debug("martial-will table already built");
            return;
        }

        // Numbers read 血, 攻, 防, 内, 势: this set gives 1000 health, 1000 内 and 20 气势, with no attack
        // or defence. A disciple may belong to several sets, as 1012 does in 一代武圣 and 宗师实力.
        添加配置("一念逍遥", 1000, 0, 0, 1000, 20, [1056, 1029, 1030, 1087, 1068, 2018, 2048]);
        添加配置("一代武圣", 500, 500, 500, 500, 20, [1003, 1004, 1005, 1006, 1012]);
        添加配置("二代武圣", 500, 500, 500, 500, 20, [1006, 1005, 1000, 1001, 1007]);
        添加配置("爱恨交织", 200, 200, 500, 500, 0, [2031, 2036, 2035, 1032]);
        添加配置("人剑合一", 0, 2000, 0, 0, 20, [1054, 1020, 1039, 2010]);
        添加配置("四大法王", 0, 0, 0, 300, 100, [2037, 2038, 2039, 2040]);
        添加配置("佛法无边", 500, 0, 500, 500, 0, [1015, 1016, 1042]);
        添加配置("魔教教主", 1300, 500, 0, 250, 0, [1065, 1008, 2003, 1073]);
        添加配置("少不经事", 200, 0, 0, 0, 50, [3036, 3015, 2005]);
        添加配置("慕容世家", 0, 0, 1350, 1350, 0, [2017, 1015, 1048]);
        添加配置("美女宫主", 660, 0, 0, 0, 0, [1021, 2009]);
        添加配置("宗师实力", 290, 1608, 1250, 450, 150, [1040, 1052, 1013, 1012]);
        添加配置("红颜侠骨", 50, 50, 10, 50, 50, [3039, 2000, 2042, 3040]);
        添加配置("一城之宝", 500, 700, 700, 500, 0, [1019, 1069, 1070, 2029]);
        添加配置("王府八将", 180, 180, 180, 180, 200, [3003, 3004, 3005, 3006, 3007, 3008, 3009, 3010]);
        添加配置("飞刀传世", 0, 1260, 0, 0, 0, [1034, 1064]);
        添加配置("盗侠", 0, 600, 500, 0, 0, [1038, 2033]);
        添加配置("光明使徒", 0, 100, 0, 120, 0, [2027, 2028]);
        添加配置("精忠报国", 0, 550, 0, 0, 150, [1000, 1031]);
        添加配置("水中月", 690, 0, 520, 0, 0, [1086, 1063, 1077]);
        添加配置("绝代双骄", 0, 120, 50, 0, 0, [2014, 2020]);
        添加配置("神刀客", 0, 1000, 0, 360, 0, [1043, 1049, 2023]);
        添加配置("快剑绝情", 0, 135, 0, 0, 0, [2006, 2007]);
        添加配置("两世恩仇", 0, 680, 0, 269, 0, [1066, 1067, 2001]);
        添加配置("七窍玲珑", 0, 590, 0, 0, 0, [1076, 1037]);
        添加配置("求而不得", 240, 0, 0, 150, 0, [3031, 2043, 2013]);
        添加配置("全镇道长", 50, 150, 50, 50, 150, [2049, 1007, 3029]);
        添加配置("神鹰情愫", 600, 0, 650, 700, 0, [1036, 1001, 1002, 1059]);
        添加配置("大恶人", 50, 50, 50, 0, 250, [3030, 3032, 3033, 3027, 3028, 3038]);
        添加配置("手足之情", 0, 200, 0, 0, 0, [3036, 1035]);
        添加配置("三兄弟", 500, 500, 500, 500, 50, [1011, 1010, 1009]);
        添加配置("公门中人", 500, 500, 500, 500, 200, [1079, 1055, 1022, 1057, 1058]);
        添加配置("小人联盟", 0, 0, 0, 300, 0, [3037, 2012]);
        添加配置("酒与剑", 0, 600, 0, 0, 0, [1041, 1033]);
        添加配置("无意传承", 0, 1000, 0, 300, 100, [1047, 1053]);
        添加配置("当世枭雄", 500, 0, 0, 0, 400, [2004, 1023, 2047]);
        添加配置("天山爱恨", 0, 600, 500, 0, 0, [1050, 1046, 1026]);
        添加配置("死心塌地", 0, 100, 0, 0, 30, [2046, 2048]);
    }

    /// <summary>Adds a boat-trip pair unless the disciple already has one (the first pair wins).</summary>
    public static void 添加行舟配置项(string 弟子id, string 对应魂魄id)
    {
        行舟config.TryAdd(弟子id, 对应魂魄id);
    }

    public static void 初始化行舟配置()
    {
        // One pair added before this call is enough to skip the built-in pairs.
        if (行舟config.Count > 0)
        {
            Log.Debug("boat-trip table already built");
            return;
        }

        添加行舟配置项("1000", "1086");
        添加行舟配置项("1001", "1002");
        添加行舟配置项("1002", "1036");
        添加行舟配置项("1003", "1004");
        添加行舟配置项("1004", "1003");
        添加行舟配置项("1005", "1007");
        添加行舟配置项("1006", "1031");
        添加行舟配置项("1007", "1012");
        添加行舟配置项("1008", "1033");
        添加行舟配置项("1009", "1074");
        添加行舟配置项("1010", "1011");
        添加行舟配置项("1011", "1016");
        添加行舟配置项("1013", "1032");
        添加行舟配置项("1023", "1038");
        添加行舟配置项("1029", "1030");
        添加行舟配置项("1033", "1037");
        添加行舟配置项("1035", "1089");
        添加行舟配置项("1037", "1039");
        添加行舟配置项("1064", "1045");
        添加行舟配置项("1050", "1046");
        添加行舟配置项("1055", "1022");
        添加行舟配置项("1069", "1070");
        添加行舟配置项("1038", "1088");
    }

    /// <summary>
    /// Which disciple's souls a boat trip with <paramref name="弟子id"/> yields: the mapped id, else the disciple
    /// itself. The map does not chain. Text that is not a decimal id gives 0 with a log line.
    /// </summary>
    public static int get行舟魂魄id(string 弟子id)
    {
        // One lookup, not repeated on its result: "1001" gives 1002, although 1002 itself maps to
        // 1036, and the unmapped "1012" gives 1012. Keys match as exact text, so "01001" misses
        // the map and yields 1001.
        var 文本 = 行舟config.TryGetValue(弟子id, out var 对应) ? 对应 : 弟子id;
        // Parsing also fails for a number too large for int, which then takes the same path to 0
        // as non-numeric text.
        if (int.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return id;
        }

        Log.Warning($"boat trip asked for a disciple id that is not a number: '{弟子id}'");
        return 0;
    }

    /// <summary>
    /// Assigning a new list instead of appending makes repeated calls harmless: there are four rows
    /// each time.
    /// </summary>
    public static void 奇遇_初始化侠客行奖励()
    {
        // Reward types: 0 item, 2 martial art.
        侠客行奖励List =
        [
            new 奖励展示Data(0, 3, 500),
            new 奖励展示Data(2, 1, 1),
            new 奖励展示Data(2, 6, 1),
            new 奖励展示Data(2, 11, 1),
        ];
    }

    /// <summary>
    /// Descriptions are copied into the offers now. If the art table is not built yet, the art
    /// offer gets an empty text and keeps it until the shop is reset and filled again.
    /// </summary>
    public static void 初始化_论剑商店()
    {
        // Without this check a second run would append the same offers again under keys 21 to 41.
        if (论剑商店Dic.Count > 0)
        {
            Log.Debug("arena shop already built");
            return;
        }

        // Reward types: 0 item, 2 martial art, 4 灵石, 6 disciple souls, 7 insight experience, 13 pill;
        // 99, 199 and 299 are the pill furnace's own offers.
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 6, 1003, 1, 2, 30, 20000, get弟子元Data(1003).弟子介绍));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 6, 1009, 1, 2, 30, 20000, get弟子元Data(1009).弟子介绍));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 6, 1078, 1, 2, 30, 20000, get弟子元Data(1078).弟子介绍));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 6, 1001, 1, 2, 30, 20000, get弟子元Data(1001).弟子介绍));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 2, 1, 1, 2, 1, 180000, 关联表.取武功简介(1)));
        // The furnace texts are written by hand and repeat the price and daily count from the
        // arguments, here 2000 and 5, so change both together.
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 99, 1, 1, 1, 5, 2000, "炼制一炉只收2000积分,保证给你10枚培养丹,每日炼制5次。"));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 199, 1, 1, 1, 3, 10000, "老夫炼丹效率高，10000积分炼制50枚培养丹，每日炼制3次。"));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 299, 1, 1, 1, 1, 20000, "老夫专业炼丹二十年，20000积分炼制100枚培养丹，每日炼制1次。"));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 13, 406, 1, 2, 8, 220000, "购买可以获得一枚大论剑丹"));
        添加论剑商品(new 论剑商店Data(兑换要求.无要求, 7, 1, 2000, 2, 10300, 800000, "购买可以获得10300仙术参悟经验"));
        // Rank offers take keys 10 to 20, after the ten without a requirement. Inserting or
        // reordering a row shifts the keys behind it and breaks the pairing with the server's
        // counts.
        添加名次商品(0, 3, 200, 20000, 1);
        添加名次商品(0, 3, 180, 18000, 3);
        添加名次商品(0, 3, 150, 15000, 5);
        添加名次商品(0, 3, 130, 13000, 7);
        添加名次商品(0, 3, 100, 10000, 10);
        添加名次商品(0, 3, 80, 8000, 20);
        添加名次商品(4, 1, 100, 1000, 30);
        添加名次商品(0, 3, 60, 6000, 100);
        添加名次商品(4, 1, 100, 1000, 150);
        添加名次商品(0, 3, 50, 5000, 500);
        添加名次商品(4, 1, 100, 1000, 800);
    }

    public static void 初始化_高人传授数据()
    {
        if (高人传授元数据.Count > 0)
        {
            Log.Debug("teaching-master table already built");
            return;
        }

        // Even masters cost one jar of wine per teaching, odd ones two.
        for (var id = 0; id < 10; id++)
        {
            // Ids are appended from 0 to an empty list, so a master's id is also its position;
            // master 4 costs one jar, master 7 two.
            高人传授元数据.Add(new 高人传授Data(id, id % 2 == 0 ? 1 : 2));
        }
    }

    // The server pairs its purchase counts with the offers by position, so keys follow insertion order.
    private static void 添加论剑商品(论剑商店Data 商品) => 论剑商店Dic.Add((byte)论剑商店Dic.Count, 商品);

    /// <summary>
    /// Adds an offer tied to an arena rank and builds its description from the same numbers, so
    /// text and price cannot drift apart.
    /// </summary>
    private static void 添加名次商品(int 兑换类型, int 兑换id, int 兑换数量, int 兑换价格, int 要求名次)
    {
        // Every type except 4 is labelled 培养丹 whatever its id, so a new reward type needs its own
        // label here.
        var 奖励名 = 兑换类型 == 4 ? "灵石" : "培养丹";
        var 描述 = "第一次达到或超过第" + 要求名次 + "名，即可使用" + 兑换价格 + "积分兑换" + 兑换数量 + 奖励名;
        // For (0, 3, 200, 20000, 1) the text says that reaching rank 1 lets the player exchange
        // 20000 points for 200 培养丹.
        添加论剑商品(new 论剑商店Data(兑换要求.达到名次, 兑换类型, 兑换id, 兑换数量, 2, 1, 兑换价格, 要求名次, 描述));
    }
}
