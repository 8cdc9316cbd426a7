namespace Rules.Events;

/// <summary>
/// The bank's notes: type 1 copper, 2 silver, 3 gold, each sold once per account for 灵石, and the eight rebates a
/// bought note pays in 灵玉, rebate k once the sect reaches its level.
/// </summary>
public static class 钱庄表
{
    /// <summary>The price of note type 1 to 3 (index type − 1).</summary>
    public static readonly IReadOnlyList<int> 价格 = [1000, 5000, 10000];

    public static readonly IReadOnlyList<string> 名字 = ["铜票", "银票", "金票"];

    public static readonly IReadOnlyList<int> 钱票领取对应等级 = [10, 15, 20, 25, 30, 35, 40, 45];

    public static readonly IReadOnlyList<int> 铜票返利 = [300, 300, 400, 500, 500, 500, 500, 888];
    public static readonly IReadOnlyList<int> 银票返利 = [1500, 1500, 2000, 2500, 2500, 2500, 2500, 4888];
    public static readonly IReadOnlyList<int> 金票返利 = [3000, 3000, 4000, 5000, 5000, 5000, 5000, 9888];

    public const int 返利数 = 8;

    /// <summary>The rebates of note type 1 to 3; none (eight zeros) for any other type.</summary>
    public static IReadOnlyList<int> 返利(int 类型) => 类型 switch
    {
        1 => 铜票返利,
        2 => 银票返利,
        3 => 金票返利,
        _ => new int[返利数],
    };
}
