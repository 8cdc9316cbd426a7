/*
 * Turns an item id into a freshly filled 大掌门道具Data. A lookup first rejects ids outside the
 * catalogue, then computes the refining materials and the level gift packs from their offset in
 * the id range, and takes the remaining ids from a switch whose cases share small filling helpers.
 * Since records are not cached, a count or change written to one does not reach the next lookup.
 * The separate list 道具配置 is filled by 初始化配置 and emptied by 重置, and plays no part in lookups.
 */
using Client.Local.Disciples;

namespace Client.Local.Equipment;

/// <summary>The kind of a legacy item.</summary>
public enum 大掌门道具类型
{
    叫花鸡 = 0, 补元丹, 材料, 盒子, 丹药, 令牌, 秘诀, 礼包, 元宝, 银两,
}

/// <summary>The action a legacy item's list entry offers.</summary>
public enum 列表显示类型
{
    培养 = 0, 开启, 使用, 打开,
}

/// <summary>The equipment slot a refining material serves.</summary>
public enum 精炼材料类型
{
    /// <summary>
    /// The default value, kept by items outside the refining material range.
    /// </summary>
    无 = 0,
    武器 = 1,
    衣服 = 2,
    饰品 = 3,
}

/// <summary>The grade of a refining material.</summary>
public enum 精炼材料品质
{
    /// <summary>
    /// The values must run in the order of 级词, because a material's grade is cast straight from its
    /// offset within its run.
    /// </summary>
    一级 = 0, 二级, 三级, 四级, 五级, 六级, 七级, 八级, 九级,
}

/// <summary>One legacy item definition; every lookup makes a new one, owned by the caller.</summary>
public sealed class 大掌门道具Data
{
    public int Id;
    public 大掌门道具类型 类型;
    public string 名字 = string.Empty;
    public string 道具描述 = string.Empty;
    /// <summary>
    /// Lookups here leave this at 0; the refine page reads the held count from the record
    /// 装备管理器.get精炼道具Data returns.
    /// </summary>
    public int 道具数量;
    public 消耗枚举 消耗类型;
    public 列表显示类型 显示类型;
    public string 打开UI = string.Empty;
    /// <summary>
    /// Holds a reward's name rather than a number, such as "金箱子" or "5级礼包"; empty when the item has
    /// none.
    /// </summary>
    public string 奖励id = string.Empty;
    public int 限制打开最小等级;
    public string 购买成功显示 = string.Empty;
    /// <summary>
    /// Meaningful only when 类型 is 丹药; other items keep the enum's default, which by itself does not
    /// show that no bonus exists.
    /// </summary>
    public 丹药加成类型 丹药加成类型;
    public 精炼材料类型 精炼材料类型;
    public 精炼材料品质 精炼材料品质;
    public float 丹药加成数值;
    public bool 是否打开使用数量;
    public string[] 列表介绍 = [];
    /// <summary>
    /// The item's amount is entry 0, such as a material's refine points. It is empty for many
    /// items, pills among them, so check the length before reading.
    /// </summary>
    public float[] 数值 = [];
}

/// <summary>
/// The legacy item catalogue of local play (ids 1060001 to 1060061): consumables, refining materials, boxes,
/// tokens and gift packs, built from a fixed table on every lookup so callers may change what they get.
/// </summary>
public static class 物品Config
{
    public const int 首id = 1060001;
    /// <summary>
    /// Inclusive, like 首id. An item added past it needs this raised as well as a case in the
    /// switch, or the range check returns Id −1.
    /// </summary>
    public const int 末id = 1060061;

    /// <summary>The first refining material; three runs of nine grades follow (accessories, clothes, weapons).</summary>
    public const int 首材料id = 1060019;

    public const int 末材料id = 1060045;

    private const string 背包 = "已放入背包,可在背包中查看。";
    private const string 礼包描述 = "新手大礼,助力江湖,玄石,武功,装备,大盘鸡一个通通都有";
    private const string 药描述 = "特制丹药,此药可疏通筋骨,治疗暗疾,每次服用";

    private static readonly string[] 级词 = ["一级", "二级", "三级", "四级", "五级", "六级", "七级", "八级", "九级"];

    /// <summary>
    /// The index is the run number, so the order fixes the ids: accessories from 1060019, clothes
    /// from 1060028, weapons from 1060037. 精炼UIBaseNew.序号转ID repeats those starts, and the order
    /// differs from the values of 精炼材料类型.
    /// </summary>
    private static readonly (string 名, 精炼材料类型 类型, string 描述)[] 材料组 =
    [
        ("荧粉", 精炼材料类型.饰品, "精炼饰品时使用的物品,可以提升"),
        ("蚕丝", 精炼材料类型.衣服, "精炼服装时使用的物品,可以提升"),
        ("玄铁", 精炼材料类型.武器, "精炼武器时使用的物品,可以提升"),
    ];

    /// <summary>A short item row of the start-up list.</summary>
    public sealed class 道具Info(int 总序号, string 名字, 道具分类 道具类型, string 描述)
    {
        public int 总序号 = 总序号;
        public string 名字 = 名字;
        public string 描述 = 描述;
        public int 道具类型 = (int)道具类型;
    }

    /// <summary>
    /// Separate from 大掌门道具类型, with different numbers; 道具Info stores these as plain ints.
    /// </summary>
    public enum 道具分类
    {
        装备材料 = 0, 丹药, 普通, 盒子, 令牌, 武功心得,
    }

    /// <summary>Filled once at start-up by <see cref="初始化配置"/>; nothing reads it.</summary>
    public static readonly List<道具Info> 道具配置 = [];

    /// <summary>A new record for the id; outside the catalogue one whose Id is −1 and whose other fields are empty.</summary>
    public static 大掌门道具Data get大掌门道具Data(int id)
    {
        var d = new 大掌门道具Data();
        if (id < 首id || id > 末id)
        {
            d.Id = -1;
            return d;
        }

        d.Id = id;
        if (id is >= 首材料id and <= 末材料id)
        {
            // For 1060030 the offset is 11, so r = 1 and g = 2: "三级蚕丝", for clothes, worth 2 × 2 +
            // 3 = 7 points. Grades run from 3 points up to 19.
            var r = (id - 首材料id) / 9;
            var g = (id - 首材料id) % 9;
            var 点 = (2 * g) + 3;
            var (名, 类型, 描述) = 材料组[r];
            填(d, 级词[g] + 名, 大掌门道具类型.材料, 列表显示类型.使用, "装备UI", 描述 + 点.ToString(CultureInfo.InvariantCulture) + "点精炼值");
            d.精炼材料类型 = 类型;
            d.精炼材料品质 = (精炼材料品质)g;
            d.数值 = [点];
            return d;
        }

        if (id is >= 1060007 and <= 1060014)
        {
            // 1060007 gives 5 and 1060014 gives 40. The level builds the name, which doubles as
            // the reward id, and is also the least level for opening.
            var 级 = (id - 1060006) * 5;
            var 名 = 级.ToString(CultureInfo.InvariantCulture) + "级礼包";
            填(d, 名, 大掌门道具类型.礼包, 列表显示类型.打开, string.Empty, 礼包描述);
            d.奖励id = 名;
            d.限制打开最小等级 = 级;
            return d;
        }

        // The computed ranges have already returned, and the cases cover the other catalogue ids.
        // An id without a case would come back with its Id set but a blank name.
        switch (id)
        {
            case 1060001:
                填(d, "培养丹", 大掌门道具类型.材料, 列表显示类型.培养, "弟子UI", "培养弟子时需要的丹药，可将弟子潜力置换成四项基本属性");
                d.消耗类型 = 消耗枚举.培养丹;
                break;
            case 1060002:
                填(d, "叫花鸡", 大掌门道具类型.叫花鸡, 列表显示类型.使用, string.Empty, "名菜叫花鸡,食用后增加10点体力");
                可买可用(d, 10);
                break;
            case 1060003:
                填(d, "补元丹", 大掌门道具类型.补元丹, 列表显示类型.使用, string.Empty, "服用此丹药后增加10点元气");
                可买可用(d, 10);
                break;
            case 1060004:
                填(d, "金箱子", 大掌门道具类型.盒子, 列表显示类型.开启, string.Empty, "打开后给奖励");
                d.奖励id = "金箱子";
                d.购买成功显示 = 背包;
                d.是否打开使用数量 = true;
                break;
            case 1060005:
                填(d, "玄石", 大掌门道具类型.银两, 列表显示类型.培养, string.Empty, string.Empty);
                break;
            case 1060006:
                填(d, "新手礼包", 大掌门道具类型.礼包, 列表显示类型.打开, string.Empty, 礼包描述);
                d.奖励id = "新手礼包";
                d.限制打开最小等级 = 1;
                break;
            case 1060015: 药(d, "大还丹", 丹药加成类型.atk, 300, "攻击", "攻击力"); break;
            case 1060016: 药(d, "小还丹", 丹药加成类型.atk, 150, "攻击", "攻击力"); break;
            case 1060017: 药(d, "小金丹", 丹药加成类型.hp, 300, "血量", "血量"); break;
            case 1060018: 药(d, "龙虎丹", 丹药加成类型.def, 100, "防御", "防御"); break;
            case 1060046:
                填(d, "金色进阶石", 大掌门道具类型.材料, 列表显示类型.使用, "装备UI", "甲级武器装备进阶时需要的材料");
                d.数值 = [0.2f];
                break;
            case 1060047: 心得(d, "攻击心得"); break;
            case 1060048: 心得(d, "防御心得"); break;
            case 1060049: 心得(d, "内力心得"); break;
            case 1060050: 填(d, "神秘武功页", 大掌门道具类型.材料, 列表显示类型.使用, "武功UI", "甲级被动武功进阶时需要的书籍"); break;
            case 1060051: 填(d, "水阁令", 大掌门道具类型.令牌, 列表显示类型.使用, "水阁UI", "用来在水阁里兑换秘诀残本的令牌"); break;
            case 1060052: 填(d, "水阁刷新令", 大掌门道具类型.令牌, 列表显示类型.使用, "水阁UI", "用来在水阁里免费进行一次刷新的令牌"); break;
            case 1060053:
                填(d, "水阁秘诀匣", 大掌门道具类型.盒子, 列表显示类型.使用, string.Empty, "沉甸甸的秘诀厘子,里面装了不知道是哪本武功秘诀残本");
                d.奖励id = "水阁秘诀匣";
                d.是否打开使用数量 = true;
                break;
            case 1060054: 装备材料(d, "炼形铁", "用于炼形期的重铸"); break;
            case 1060055: 装备材料(d, "锻意钢", "用于锻意期的重铸"); break;
            case 1060056: 装备材料(d, "淬精金", "用于淬精期的重铸"); break;
            // Shares its name with 1060046 but has no 数值, so tell the two apart by id, not by
            // name.
            case 1060057: 装备材料(d, "金色进阶石", "可使装备进阶为金色"); break;
            case 1060058: 装备材料(d, "武器进阶图纸", "可用于武器进阶"); break;
            case 1060059: 装备材料(d, "衣服进阶图纸", "可用于衣服进阶"); break;
            case 1060060: 装备材料(d, "饰品进阶图纸", "可用于饰品进阶"); break;
            case 1060061: 填(d, "武穆残卷", 大掌门道具类型.材料, 列表显示类型.使用, string.Empty, "可用于武功秘诀进阶"); break;
        }

        return d;
    }

    /// <summary>Appends the 29 start-up rows; the table bootstrap calls it once.</summary>
    public static void 初始化配置()
    {
        (int, string, 道具分类)[] 行 =
        [
            (0, "培养丹", 道具分类.普通), (1, "叫花鸡", 道具分类.普通), (2, "补元丹", 道具分类.普通), (3, "金箱子", 道具分类.盒子),
            (3, "金钥匙", 道具分类.盒子), (4, "金色进阶石", 道具分类.装备材料), (5, "攻击心得", 道具分类.武功心得),
            (6, "防御心得", 道具分类.武功心得), (7, "内力心得", 道具分类.武功心得), (8, "神秘武功页", 道具分类.武功心得),
            (9, "水阁令", 道具分类.令牌), (10, "水阁刷新令", 道具分类.令牌), (11, "水阁秘诀匣", 道具分类.盒子), (12, "玄铁令", 道具分类.令牌),
            (13, "新手礼包", 道具分类.普通), (14, "5级礼包", 道具分类.普通), (15, "10级礼包", 道具分类.普通), (16, "15级礼包", 道具分类.普通),
            (17, "20级礼包", 道具分类.普通), (18, "25级礼包", 道具分类.普通), (19, "30级礼包", 道具分类.普通), (20, "35级礼包", 道具分类.普通),
            (21, "40级礼包", 道具分类.普通), (22, "45级礼包", 道具分类.普通), (23, "门派更名令", 道具分类.令牌), (24, "行舟令", 道具分类.令牌),
            (25, "小酌令", 道具分类.令牌), (26, "豪饮令", 道具分类.令牌), (27, "千里传音令", 道具分类.令牌),
        ];
        // Rows are appended without a duplicate check, so a second call without 重置 doubles the
        // list. The number 3 occurs on two rows, so 总序号 is no unique key.
        foreach (var (序, 名, 类) in 行)
        {
            道具配置.Add(new 道具Info(序, 名, 类, string.Empty));
        }
    }

    internal static void 重置() => 道具配置.Clear();

    /// <summary>
    /// Sets just the five common fields; whatever else an item needs is set by the caller, and the
    /// rest keep their defaults.
    /// </summary>
    private static void 填(大掌门道具Data d, string 名字, 大掌门道具类型 类型, 列表显示类型 显示, string 打开UI, string 描述)
    {
        d.名字 = 名字;
        d.类型 = 类型;
        d.显示类型 = 显示;
        d.打开UI = 打开UI;
        d.道具描述 = 描述;
    }

    /// <summary>
    /// 值 does not feed the description, which states the same 10 in its own text, so change both
    /// together.
    /// </summary>
    private static void 可买可用(大掌门道具Data d, float 值)
    {
        d.购买成功显示 = 背包;
        d.是否打开使用数量 = true;
        d.数值 = [值];
    }

    /// <summary>
    /// One 值 supplies the description, the bonus and the list line, keeping them equal: 大还丹 reads
    /// "攻击增加300" in the first and "攻击力 + 300" in the last.
    /// </summary>
    private static void 药(大掌门道具Data d, string 名字, 丹药加成类型 类型, int 值, string 属性, string 效果名)
    {
        var 数 = 值.ToString(CultureInfo.InvariantCulture);
        填(d, 名字, 大掌门道具类型.丹药, 列表显示类型.使用, "弟子UI", 药描述 + 属性 + "增加" + 数);
        d.丹药加成类型 = 类型;
        d.丹药加成数值 = 值;
        d.列表介绍 = ["每一颗效果：" + 效果名 + " + " + 数];
    }

    private static void 心得(大掌门道具Data d, string 名字)
    {
        填(d, 名字, 大掌门道具类型.材料, 列表显示类型.使用, "武功UI", "甲级被动武功精研时需要的材料");
        d.数值 = [0.2f];
    }

    private static void 装备材料(大掌门道具Data d, string 名字, string 描述) =>
        填(d, 名字, 大掌门道具类型.材料, 列表显示类型.使用, "装备UI", 描述);
}
