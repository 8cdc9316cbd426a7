namespace Rules.Events;

/// <summary>The god of wealth: a two-day window, five offerings at rising prices, each returning between its price
/// and three times it.</summary>
public static class 财神到表
{
    public const long 活动时间 = 172800;

    public static readonly IReadOnlyList<int> 迎财神所需元宝 = [5, 28, 280, 2800, 28000];

    public static int 次数上限 => 迎财神所需元宝.Count;

    /// <summary>The price of the next offering after <paramref name="已迎次数"/>; the fifth price once all are made.</summary>
    public static int 所需元宝(int 已迎次数) => 迎财神所需元宝[Math.Clamp(已迎次数, 0, 次数上限 - 1)];

    /// <summary>The most one offering of <paramref name="价格"/> returns.</summary>
    public static int 最多所得(int 价格) => 价格 * 3;
}
