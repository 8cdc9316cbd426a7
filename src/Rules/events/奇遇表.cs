
using Rules.Equipment;

namespace Rules.Events;

/// <summary>
/// The encounters both sides name by number: the id of each switchable encounter and its screen, the level at
/// which the sect reaches the encounters that open by level, and the worship's rewards.
/// </summary>
public static class 奇遇表
{
    /// <summary>The screen of encounter <paramref name="id"/>; the empty name for an id that names none.</summary>
    public static string 开关名(int id) => id switch
    {
        0 => "参拜",
        1 => "吃鸡",
        2 => "掌门诀",
        3 => "香香商店",
        4 => "练功",
        5 => "钱庄",
        6 => "闭关",
        7 => "龙脉",
        10 => "财神到",
        12 => "行舟",
        13 => "指点",
        14 => "升级奖励",
        15 => "侠客行",
        16 => "高人传授",
        17 => "侠义商店",
        18 => "赞助返利",
        _ => string.Empty,
    };

    /// <summary>The encounters the server lists once the sect reaches their level (the level their module opens at).</summary>
    public static readonly IReadOnlyList<(byte Id, int 开放等级)> 按等级开放 =
    [
        (0, 1), (1, 1), (2, 6), (3, 15), (4, 16), (5, 1), (6, 14), (7, 15), (12, 15), (13, 1), (14, 1), (16, 1),
    ];

    /// <summary>The ids listed for a sect of <paramref name="门派等级"/>, in id order.</summary>
    public static IEnumerable<byte> 已开放(int 门派等级) =>
        按等级开放.Where(e => 门派等级 >= e.开放等级).Select(e => e.Id);

    /// <summary>The heroes' journey's encounter id, listed while its window runs.</summary>
    public const byte 侠客行id = 15;

    /// <summary>The god of wealth's encounter id, listed while its window runs.</summary>
    public const byte 财神到id = 10;

    /// <summary>The ad-points shop's encounter id, listed while its activity runs.</summary>
    public const byte 侠义商店id = 17;

    /// <summary>The sponsorship rebate's encounter id, listed while one of its phases runs.</summary>
    public const byte 赞助返利id = 18;

    /// <summary>Worships counted in one Monday-based week: one a day.</summary>
    public const int 每周参拜次数 = 7;

    /// <summary>What one worship gives.</summary>
    public static readonly IReadOnlyList<奖励展示Data> 参拜奖励 =
    [
        new((int)奖励类型.银两, 0, 8888),
        new((int)奖励类型.元宝, 0, 20),
        new((int)奖励类型.道具, 4, 2),
    ];
}
