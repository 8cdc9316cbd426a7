using System.Globalization;
using Rules.Tables;

namespace Rules.Shops;

/// <summary>
/// The merchant's goods: seven bag items whose price rises with every unit bought on one day, up to a daily limit
/// that grows with the VIP level. The client shows prices and limits from this table and the stand-in charges and
/// limits by it, so both sides agree on every sum.
/// </summary>
public static class 商贾config
{
    /// <summary>One goods row: the item, the price of the k-th unit of a day at index k-1 (the last entry for every
    /// unit past the end), and the daily limit of VIP v at index v-1 (a first entry of 0: no limit).</summary>
    public readonly record struct 商品结构(ushort 商品ID, ushort[] 商品价格, ushort[] 每日限购数量)
    {
        public bool 不限量 => 每日限购数量 is not { Length: > 0 } || 每日限购数量[0] == 0;

        /// <summary>The price of the next unit with <paramref name="已购"/> bought today.</summary>
        public int 单价(int 已购)
        {
            if (商品价格 is not { Length: > 0 } p)
            {
                return 0;
            }

            return p[Math.Clamp(已购, 0, p.Length - 1)];
        }

        /// <summary>What <paramref name="数量"/> more units cost with <paramref name="已购"/> bought today.</summary>
        public long 总价(int 已购, int 数量)
        {
            long 和 = 0;
            for (var i = 0; i < 数量; i++)
            {
                和 += 单价(已购 + i);
            }

            return 和;
        }

        /// <summary>The day's limit at <paramref name="vip"/>; levels outside 1 to 15 count as the nearest one.</summary>
        public int 限购(int vip) => 不限量 ? int.MaxValue : 每日限购数量[Math.Clamp(vip, 1, 每日限购数量.Length) - 1];
    }

    /// <summary>What a row shows when the goods have no daily limit.</summary>
    public const int 不限量剩余 = 99999;

    /// <summary>The most units one purchase may ask for: the quantity travels as a signed 16-bit field.</summary>
    public const int 单次上限 = 999;

    private static readonly ushort[] 桃蜜价 = [25, 50, 50, 75, 75, 100, 100, 100, 150, 150];
    private static readonly ushort[] 桃蜜限 = [5, 8, 12, 15, 18, 22, 25, 28, 32, 36, 38, 42, 46, 50, 60];

    public static readonly List<商品结构> 配置list = [];

    /// <summary>The day's rows: none before the table is built, then one per goods with nothing bought, then the
    /// server's rows of the last 246 reply.</summary>
    public static List<商贾运行data>? 商贾运行list
    {
        get
        {
            var 存 = Engine.HostLocal<运行存储>.Value;
            return 存.行 ??= 配置list.Count > 0 ? 起始行() : null;
        }

        set => Engine.HostLocal<运行存储>.Value.行 = value;
    }

    // The day's rows are the player's: each host (each game scene) has its own, made from the table on first read.
    private sealed class 运行存储
    {
        public List<商贾运行data>? 行;
    }

    private static List<商贾运行data> 起始行() => 配置list.Select((g, i) => new 商贾运行data { 物品ID = g.商品ID, 序号 = i }).ToList();

    public static void 初始化配置()
    {
        if (配置list.Count > 0)
        {
            return;
        }

        配置list.Add(new(76, [30, 40, 40, 40, 60, 60, 60, 60, 80, 80], [5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 80]));
        配置list.Add(new(6, [10], [0]));
        配置list.Add(new(7, [5], [0]));
        配置list.Add(new(4, 桃蜜价, 桃蜜限));
        配置list.Add(new(5, 桃蜜价, 桃蜜限));
        配置list.Add(new(72, [300, 300, 300, 300, 300, 600, 600, 600, 600, 600], [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15, 20]));
        配置list.Add(new(27, [300], [0]));
    }

    /// <summary>Makes the current host's start-up rows if it has none yet (each host makes its own on first read).</summary>
    public static void 初始化数据() => _ = 商贾运行list;

    /// <summary>Empties the table and the day's rows (the bootstrap's reset).</summary>
    public static void 重置()
    {
        配置list.Clear();
        商贾运行列表复位();
    }

    /// <summary>Back to the start-up rows (one per goods, nothing bought), or none before the table is built.</summary>
    public static void 商贾运行列表复位() => Engine.HostLocal<运行存储>.Reset();

    /// <summary>The goods of <paramref name="商品ID"/>; an empty structure (id 0, no arrays) when the table lacks it.</summary>
    public static 商品结构 通过商品ID查看元数据(int 商品ID)
    {
        foreach (var g in 配置list)
        {
            if (g.商品ID == 商品ID)
            {
                return g;
            }
        }

        return default;
    }

    public static bool 有商品(int 商品ID) => 配置list.Exists(g => g.商品ID == 商品ID);

    public static 商品结构 查看元数据(int 序号) => 序号 >= 0 && 序号 < 配置list.Count ? 配置list[序号] : default;

    public static 商贾运行data? 根据序号获得商贾data(int 序号) =>
        商贾运行list is { } l && 序号 >= 0 && 序号 < l.Count ? l[序号] : null;

    /// <summary>The rows a player sees: the day's rows whose goods the table knows.</summary>
    public static List<商贾运行data> 可见行() => 商贾运行list?.Where(r => 有商品(r.物品ID)).ToList() ?? [];
}

/// <summary>One goods row of the day; its properties are what the goods list shows.</summary>
public sealed class 商贾运行data
{
    public int 物品ID { get; set; }

    public int 今日已购次数 { get; set; }

    /// <summary>The row's position in the server's list of the day (what a purchase names).</summary>
    internal int 序号 { get; set; }

    public int 位置 => 序号;

    internal 商贾config.商品结构 商品 => 商贾config.通过商品ID查看元数据(物品ID);

    public string T今日已购次数 => "（今日已购买" + 今日已购次数.ToString(CultureInfo.InvariantCulture) + "次）";

    /// <summary>Purchases left today for a player of VIP level <paramref name="vip"/>.</summary>
    public int 剩余次数(int vip) => 商品.不限量 ? 商贾config.不限量剩余 : 商品.限购(vip) - 今日已购次数;

    public string 今日剩余次数(int vip) => 商品.不限量
        ? "（不限量）"
        : "（今日还可购买" + (商品.限购(vip) - 今日已购次数).ToString(CultureInfo.InvariantCulture) + "次）";

    /// <summary>The goods' name; the peaches carry the activity mark while today's activities hold the chicken deal.</summary>
    public string 物品名称(bool 有买鸡活动) => GameConfig.get道具元Data(物品ID).名字 + (物品ID == 4 && 有买鸡活动 ? "（活动）" : string.Empty);

    public string 物品描述 => GameConfig.get道具元Data(物品ID).描述;

    public int 售价 => 商品.单价(今日已购次数);

    public static 商贾运行data 自(int 序号, int 物品ID, int 今日已购次数) => new() { 序号 = 序号, 物品ID = 物品ID, 今日已购次数 = 今日已购次数 };
}
