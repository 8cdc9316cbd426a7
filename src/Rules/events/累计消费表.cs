namespace Rules.Events;

/// <summary>The cumulative-spending event's tiers: the 灵石 spent in the window that each gift needs (the last is
/// also the full scale of the progress bar). The gifts themselves are the server's (241).</summary>
public static class 累计消费表
{
    public static readonly IReadOnlyList<int> 礼包领取需要 = [4000, 10000, 20000, 40000];
}
