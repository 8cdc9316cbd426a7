/*
 * Builds the static rows of the art catalogue from compact tables: one space-separated string of
 * names, lists of ids for kind, quality and range, and a few fixed descriptions. An art's id is
 * its position in the name string, so every other table refers to an art by that number. 确保配置
 * checks the row count under a lock and starts a fresh build when it differs; 初始化配置 expands the
 * lists and appends the rows, taking each description from the fixed ones or composing it with
 * 写简介.
 */
using Engine;

namespace Rules.Arts;

public static partial class 武功Config
{
    /// <summary>
    /// Position gives the id, so inserting or removing a name shifts every later art away from its
    /// entries in the lists below. Each line but the last ends in a space to keep names apart
    /// across the join; one after the last name would add an empty row.
    /// </summary>
    private const string 名字表 =
        "北冥鲲功 返生神功 烈阳真经 一岁一枯功 纯阳至极功 舒筋活血功 冷月神功 天地大悲功 玄而又玄功 明镜神功 " +
        "达摩祖神经 罗汉降魔功 无相无形功 莲花神功 冰清玉女功 金刚不坏功 常春功 天龙波若功 圣魔袈裟功 东皇金钟 " +
        "长命功 化体大法 降龙伏虎功 铁蚀刻骨 彩霞大法 虹刀功 混元功 剑神意境 先天功 冷月一式爪 " +
        "金蟒剑决 满天花雨 群星转动 八脉波动拳 十二斩仙拳 吸心神功 老蛤蟆神功 雪煞天剑气 雪山玄天剑 天外一剑 " +
        "冷血皇剑 飘雪穿云掌 天山剑决 天山至阳拳 黯然神伤拳 暴雨梨花针 黑龙软骨掌 龙虎十五式 霸天打犬式 九天魔剑 " +
        "乾坤大倒转 三清烈火刀 太上古月刀 阳极贯通掌 皇天弹射指 逆天狮吼功 除魔驱邪剑 玄冰掌 天寒掌 太祖拳法 " +
        "无名剑决 无名刀决 无名掌法 天魔掌 太极剑决 狂风刀决 天魔抓 鹰抓功 金刚鞭法 真武剑决 " +
        "磐石掌 罗汉拳 无上太极拳 真斗转星移 大力金刚掌 宋词剑决 碧清针掌 固血神指 天生神力 一道白虹掌 " +
        "天玄飞刀 太玄入梦 灵犀百手 踏月留香 双手奇招 先天气运刀 玄先宗罡气 斩魔刀决 花衣大法 苍浪剑决 " +
        "逆天剑决 牧羊棍法 神刀一斩 武当剑决 庖丁解牛拳 真烈阳神功 九灵竹枝剑 一剑寒光 千里逆风针 真北冥大法 " +
        "铁手强袭 追命旋风腿 千变万劫 美人心计 通晓武学 英雄三招 真古月刀决 雾影剑决 逍遥游神功 药王奇法 " +
        "国色天香 万佛朝宗 太极剑宗 八面玲珑 玉女清心剑 断魂一枪 翩若惊鸿 水光交融 夺命十五剑 混元一气功 " +
        "一剑封神 幻影搜魂剑 大力金刚拳 金鸟刀决 百花神拳";

    private const string 天赋 = "92,100,103-105,111";
    private const string 仙品 = "20-27,29-32,35-37,46-47,52-72,75,123";
    /// <summary>
    /// Talent 100 is absent here and stands in the single-target list, unlike the other talents.
    /// </summary>
    private const string 无范围 = "1-29,92,103-105,111";
    /// <summary>
    /// An id in neither range list becomes 群体, for example 31.
    /// </summary>
    private const string 单体范围 =
        "30,34-35,37,40,42,44-45,47,51-52,54-55,57-69,71-75,78,80-81,83-87,91,95,100-102,108,116,120,122-123,125";

    /// <summary>
    /// Together these lists name each id from 1 to 29 once; later arts get 无.
    /// </summary>
    private static readonly (心得类型 类型, string 编号)[] 心得表 =
    [
        (心得类型.攻, "7-12,14,18,22-23,26-27"),
        (心得类型.防, "5-6,13,15-16,19-20,24"),
        (心得类型.内, "1,3-4,21,25,29"),
        (心得类型.内血, "17"),
        (心得类型.防血, "2"),
        (心得类型.攻暴击, "28"),
    ];

    /// <summary>The descriptions that state a fight rule or name a talent, word for word.</summary>
    private static readonly Dictionary<int, string> 指定简介 = new()
    {
        [28] = "剑气纵横万里一剑光寒十洲出战时增加自身百分比暴击对属性剑客有双倍加成",
        [80] = "游走不定曲直如意.每次出手除了攻击对位亦可对场内任意其他位置弟子造成伤害.",
        [81] = "天玄飞刀每次出招必定命中对手.且任何招式皆无法格挡.",
        [83] = "身无彩凤双飞翼心有灵犀一点通灵犀二指可格挡世间绝大多数武学的攻击.",
        [85] = "练成此神功,左手与右手各自行动,一定概率(初始2%,每级增加1%)一回合攻击两次",
        [92] = "接近剑仙的剑决,创造须臾间击破三千越甲的武林神话。战斗开始时，为出战弟子增加此天赋等级*1%以及阿青等级5倍的攻击力, 以及阿青天赋等级*1%的加伤，阿青位于阵上时有效(包括七星阵)",
        [100] = "出自大荒的北冥之境乃上古武功威力之强无可想象",
        [103] = "千变之中蕴含无尽玄妙",
        [104] = "醉人的美意中蕴含了无尽的杀招",
        [105] = "通晓百家武学,每次战斗能察觉敌方破绽，降低敌方出战弟子此天赋等级*1%以及语嫣仙子等级6倍的防御，语嫣仙子位于阵上时有效(包括七星阵)",
        [111] = "芳香圣女美轮美奂的容颜，能够化干戈为玉帛，战斗开始时,为出战弟子增加此天赋等级*1%减伤和此天赋等级*0.2%加伤, 以及香芳圣女等级*6的内力值，圣女位于阵上时有效(包括七星阵)",
        [125] = "乱花渐欲迷人眼,此招式命中对手后削减对手下一回合造成的伤害(1级削减35%,每级增加削减5%),此招式极易施展",
    };

    /// <summary>
    /// Makes sure the whole table is built, for callers that may run before the client's start-up built it (the
    /// fight demonstration, tests): a table that is empty or short is built afresh.
    /// </summary>
    public static void 确保配置()
    {
        lock (Rules.Tables.静态表门.门)
        {
            if (武功元数据字典.Count != 名字表.Split(' ').Length)
            {
                // Needed for a short table, because 初始化配置 returns at once when any row exists.
                武功元数据字典.Clear();
                初始化配置();
            }
        }
    }

    /// <summary>Appends the 125 rows in id order (art k at index k − 1); a second call builds nothing.</summary>
    public static void 初始化配置()
    {
        if (武功元数据字典.Count > 0)
        {
            Log.Debug("art table already built");
            return;
        }

        var 名字 = 名字表.Split(' ');
        var 天赋编号 = 编号集(天赋);
        var 仙编号 = 编号集(仙品);
        var 无编号 = 编号集(无范围);
        var 单体编号 = 编号集(单体范围);
        var 心得 = new Dictionary<int, 心得类型>();
        foreach (var (类型, 编号) in 心得表)
        {
            foreach (var id in 编号集(编号))
            {
                心得[id] = 类型;
            }
        }

        // Ascending order puts id k at index k − 1, which 查看元数据 relies on.
        for (var id = 1; id <= 名字.Length; id++)
        {
            // The id test comes first, so the talent list matters only from 30 up.
            var 类别 = id <= 29 ? 武功类别.Buff仙法 : 天赋编号.Contains(id) ? 武功类别.天赋仙法 : 武功类别.主动仙法;
            var 品质 = 仙编号.Contains(id) ? 1 : 0;
            var 范围 = 无编号.Contains(id) ? 武功范围.无 : 单体编号.Contains(id) ? 武功范围.单体 : 武功范围.群体;
            // The full name is needed because the local declared here hides the enum's short name.
            var 心得类型 = 心得.GetValueOrDefault(id, Rules.Arts.武功Config.心得类型.无);
            var 简介 = 指定简介.TryGetValue(id, out var 原文) ? 原文 : 写简介(名字[id - 1], 类别, 范围, 心得类型);
            武功元数据字典.Add(new 武功元数据(id, 名字[id - 1], 类别, 品质, 范围, 心得类型, 简介));
        }
    }

    /// <summary>One short sentence for a row whose description states no rule of its own.</summary>
    private static string 写简介(string 名字, 武功类别 类别, 武功范围 范围, 心得类型 心得)
    {
        if (类别 != 武功类别.主动仙法)
        {
            var 属性 = 心得 switch
            {
                心得类型.攻 => "攻击",
                心得类型.防 => "防御",
                心得类型.内 => "内力",
                心得类型.内血 => "内力与血量",
                心得类型.防血 => "防御与血量",
                心得类型.攻暴击 => "攻击与暴击",
                _ => "各项属性",
            };
            return 名字 + "乃内家心法,修炼之后出战弟子的" + 属性 + "随仙法等级提升。";
        }

        // Only active arts get here, and the tables give none of them 无, so the second text means
        // 群体.
        return 范围 == 武功范围.单体
            ? 名字 + "乃凌厉招式,出招直取对位之敌,仙法等级越高招式越强。"
            : 名字 + "乃大开大合的招式,出招可伤及敌方全体,仙法等级越高招式越强。";
    }

    /// <summary>The ids of a list such as "20-27,29".</summary>
    private static HashSet<int> 编号集(string 列表)
    {
        var 集 = new HashSet<int>();
        foreach (var 段 in 列表.Split(','))
        {
            var 界 = 段.Split('-');
            var 起 = int.Parse(界[0], System.Globalization.CultureInfo.InvariantCulture);
            // A lone number is a range of one: "20-27,29" yields 20 to 27, then 29 to 29. Both
            // ends are included.
            var 止 = 界.Length > 1 ? int.Parse(界[1], System.Globalization.CultureInfo.InvariantCulture) : 起;
            for (var id = 起; id <= 止; id++)
            {
                集.Add(id);
            }
        }

        return 集;
    }
}
