
using Rules.Equipment;

namespace Rules.Events;

/// <summary>What landing on a cell of the dragon vein brings: ordinary or room tokens, the triple, or a reward triple.</summary>
public readonly record struct 龙脉格奖励(int 令箭, int 密令, bool 三倍, 奖励展示Data? 奖励);

/// <summary>
/// The dragon vein's boards. The server names the layout in play by number and the piece's cell; both sides read
/// the same 100 outer and 100 secret-room layouts (<see cref="龙脉布局数据"/>). Cell ids also give the two texts
/// drawn on a cell and, for the stand-in, what the cell grants.
/// </summary>
public static class 龙脉Config
{
    public const int 格数 = 20;
    public const int 布局数 = 100;

    /// <summary>The outer layouts, numbers 0 to 99 in list order, once <see cref="奇遇_龙脉初始化"/> ran.</summary>
    public static readonly List<byte[]> 龙脉地图字典 = [];

    /// <summary>The secret-room layouts, numbers 0 to 99 in list order.</summary>
    public static readonly List<byte[]> 密室地图字典 = [];

    /// <summary>The id that names nothing: a board the server's number does not name draws cells of it, blank.</summary>
    public const byte 空格 = 255;

    /// <summary>The board drawn for a layout number outside the table: twenty blank cells.</summary>
    public static readonly byte[] 空布局 = Enumerable.Repeat(空格, 格数).ToArray();

    /// <summary>Bag items that cells give.</summary>
    public const int 普通精炼材料包 = 55;
    public const int 高级精炼材料包 = 56;
    public const int 稀有精炼材料包 = 57;
    public const int 闭关卷轴 = 16;
    public const int 行舟令 = 28;

    /// <summary>Ids of the ordinary tokens, the triple and the room token.</summary>
    public const byte 令箭2 = 0;
    public const byte 令箭1 = 1;
    public const byte 三倍 = 2;
    public const byte 密令 = 18;

    private static readonly string[][] 文字 =
    [
        ["神王令箭", "╳2"],
        ["神王令箭", "╳1"],
        ["╳3", string.Empty],
        ["玄石", "╳15000"],
        ["玄石", "╳30000"],
        ["玄石", "╳20000"],
        ["参悟经验", "╳8"],
        ["普通精炼材料包", "╳1"],
        ["行舟令", "╳1"],
        ["闭关卷轴", "╳1"],
        ["灵玉", "╳35"],
        ["灵玉", "╳45"],
        ["高级精炼材料包", "╳1"],
        ["参悟经验", "╳16"],
        ["玄石", "╳300000"],
        ["稀有精炼材料包", "╳1"],
        ["参悟经验", "╳32"],
        ["灵玉", "╳75"],
        ["神王秘令", "╳1"],
    ];

    /// <summary>Fills both lists from the constant layouts; called once by the table bootstrap (a second call
    /// would append a second copy, as the lists are plain lists).</summary>
    public static void 奇遇_龙脉初始化()
    {
        foreach (var 行 in 龙脉布局数据.外层)
        {
            龙脉地图字典.Add((byte[])行.Clone());
        }

        foreach (var 行 in 龙脉布局数据.密室)
        {
            密室地图字典.Add((byte[])行.Clone());
        }
    }

    public static void 重置()
    {
        龙脉地图字典.Clear();
        密室地图字典.Clear();
    }

    /// <summary>The name and the count text drawn on a cell of <paramref name="id"/>; two null texts for an id that names nothing.</summary>
    public static string?[] 通过编号获取奖励和数量(byte id) => id < 文字.Length ? [文字[id][0], 文字[id][1]] : [null, null];

    /// <summary>Outer layout <paramref name="编号"/>, or the blank board for a number the table does not hold.</summary>
    public static byte[] 外层布局(int 编号) => 取(龙脉地图字典, 编号);

    /// <summary>Secret-room layout <paramref name="编号"/>, or the blank board for a number the table does not hold.</summary>
    public static byte[] 密室布局(int 编号) => 取(密室地图字典, 编号);

    private static byte[] 取(List<byte[]> 表, int 编号) => 编号 >= 0 && 编号 < 表.Count && 表[编号].Length == 格数 ? 表[编号] : 空布局;

    /// <summary>The constant layouts the server plays (the same numbers the client draws), without the bootstrap.</summary>
    public static IReadOnlyList<byte> 服务器外层(int 编号) => 龙脉布局数据.外层[编号];

    public static IReadOnlyList<byte> 服务器密室(int 编号) => 龙脉布局数据.密室[编号];

    /// <summary>What a cell of <paramref name="id"/> brings, once (the triple multiplies the next landing, not this table).</summary>
    public static 龙脉格奖励 格奖励(byte id) => id switch
    {
        令箭2 => new(2, 0, false, null),
        令箭1 => new(1, 0, false, null),
        三倍 => new(0, 0, true, null),
        3 => 物(奖励类型.银两, 0, 15000),
        4 => 物(奖励类型.银两, 0, 30000),
        5 => 物(奖励类型.银两, 0, 20000),
        6 => 物(奖励类型.参悟经验, 0, 8),
        7 => 物(奖励类型.道具, 普通精炼材料包, 1),
        8 => 物(奖励类型.道具, 行舟令, 1),
        9 => 物(奖励类型.道具, 闭关卷轴, 1),
        10 => 物(奖励类型.金叶子, 0, 35),
        11 => 物(奖励类型.金叶子, 0, 45),
        12 => 物(奖励类型.道具, 高级精炼材料包, 1),
        13 => 物(奖励类型.参悟经验, 0, 16),
        14 => 物(奖励类型.银两, 0, 300000),
        15 => 物(奖励类型.道具, 稀有精炼材料包, 1),
        16 => 物(奖励类型.参悟经验, 0, 32),
        17 => 物(奖励类型.金叶子, 0, 75),
        密令 => new(0, 1, false, null),
        _ => default,
    };

    private static 龙脉格奖励 物(奖励类型 类型, int id, int 数) => new(0, 0, false, new 奖励展示Data((int)类型, id, 数));
}
