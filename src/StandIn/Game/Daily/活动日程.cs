using Protocol.Home;
using Rules.Events;

namespace StandIn.Game.Daily;

/// <summary>
/// The stand-in's activity schedule: a weekly rotation, the same for every account of a world and the same every
/// run for a given week. Each week runs: the chess board (200) all week; the tavern's famed disciples (100, two
/// disciples picked by the week) on Monday to Wednesday; a pack sale (500, its kind by the week) from Thursday to
/// Sunday; the tower's double rewards (900) on Tuesday and Friday; chicken deals (1100) on Wednesday and Saturday; the doubled chicken meals (600) and
/// the ad-points shop (700) at the weekend; the mountains' (800) and the arena's (1000) treasure in turn, every
/// other week, from Monday to Sunday; cumulative spending (400) every week from Monday to Sunday; the princess
/// outing (300) from Wednesday to Sunday (collecting to Friday, the packet opened from Saturday); the sponsorship
/// rebate's four phases from Monday to Thursday. The god of wealth (listed by the encounter hub, not among the
/// activities) comes twice a week for two days, Tuesday and Wednesday, Saturday and Sunday. Later events add their
/// own windows here.
/// </summary>
internal static class 活动日程
{
    /// <summary>The disciples whose blurbs the tavern activity can show.</summary>
    private static readonly short[] 酒馆弟子 = [1026, 1033, 1012, 1077, 1016, 1011, 1050, 1069, 1041, 1039, 1004, 1008, 1007, 1046];

    private readonly record struct 窗口(short 活动id, int 首日, int 末日, short ID1, short ID2);

    /// <summary>The windows of one week (days 0 Monday … 6 Sunday).</summary>
    private static IEnumerable<窗口> 本周(long 周)
    {
        var 种子 = (int)(周 % 酒馆弟子.Length);
        yield return new(100, 0, 2, 酒馆弟子[种子], 酒馆弟子[(种子 + 5) % 酒馆弟子.Length]);
        yield return new(200, 0, 6, 0, 0);
        yield return new(500, 3, 6, (short)(周 % 7 + 1), 0);
        yield return new(900, 1, 1, 0, 0);
        yield return new(900, 4, 4, 0, 0);
        yield return new(1100, 2, 2, 0, 0);
        yield return new(1100, 5, 5, 0, 0);
        yield return new(600, 5, 6, 0, 0);
        yield return new(700, 5, 6, 0, 0);
        yield return new(400, 0, 6, 0, 0);
        yield return new(Spending.郡主出游存储.活动id, Spending.郡主出游存储.首日, 6, 0, 0);
        yield return 周 % 2 == 0 ? new(800, 0, 6, (short)(周 % 4 == 0 ? 1 : 4), 0) : new(1000, 0, 6, (short)(周 % 4 == 1 ? 1 : 2), 0);
    }

    /// <summary>The activities running on the day of <paramref name="现在"/>, each with its whole window; the flags of
    /// an account's events are the caller's.</summary>
    internal static 今日活动 今日(DateTime 现在)
    {
        var 日 = 游戏日历.日(现在);
        var 周 = 游戏日历.周(日);
        var 周一 = 周 * 7;
        var 行 = new List<活动行>();
        foreach (var w in 本周(周))
        {
            if (日 >= 周一 + w.首日 && 日 <= 周一 + w.末日)
            {
                行.Add(new 活动行(w.活动id, 游戏日历.日始秒(周一 + w.首日), 游戏日历.日始秒(周一 + w.末日 + 1), w.ID1, w.ID2));
            }
        }

        return new 今日活动(行, false, false, 0);
    }

    /// <summary>The sponsorship rebate's phase of the day of <paramref name="现在"/> and the phase's first second: each
    /// week Monday fills the silver bowl (1), Tuesday pays it out (2), Wednesday fills the gold bowl (3), Thursday pays
    /// it out (4); the other days have no phase (0, start 0).</summary>
    internal static (byte 阶段, long 开始) 赞助返利(DateTime 现在)
    {
        var 日 = 游戏日历.日(现在);
        var 第几天 = 日 - 游戏日历.周(日) * 7;
        return 第几天 <= 3 ? ((byte)(第几天 + 1), 游戏日历.日始秒(日)) : ((byte)0, 0L);
    }

    /// <summary>The heroes' journey runs in odd weeks, Monday to Sunday: the window that holds <paramref name="现在"/>,
    /// or else the last one before it, in clock seconds (end exclusive).</summary>
    internal static (long 开始, long 结束) 侠客行窗口(DateTime 现在)
    {
        var 周 = 游戏日历.周(游戏日历.日(现在));
        var 窗周 = 周 % 2 == 1 ? 周 : 周 - 1;
        return (游戏日历.日始秒(窗周 * 7), 游戏日历.日始秒((窗周 * 7) + 7));
    }

    /// <summary>The cumulative-spending window, the Monday-based week of <paramref name="现在"/>, in clock seconds (end exclusive).</summary>
    internal static (long 开始, long 结束) 累计消费窗口(DateTime 现在)
    {
        var 周一 = 游戏日历.周(游戏日历.日(现在)) * 7;
        return (游戏日历.日始秒(周一), 游戏日历.日始秒(周一 + 7));
    }

    /// <summary>The first days (in the Monday-based week) of the god of wealth's two-day windows.</summary>
    private static readonly int[] 财神首日 = [1, 5];

    /// <summary>The god of wealth's window that holds <paramref name="现在"/>, or else the last one before it, in clock
    /// seconds (end exclusive); it lasts <see cref="财神到表.活动时间"/>.</summary>
    internal static (long 开始, long 结束) 财神到窗口(DateTime 现在)
    {
        var 日 = 游戏日历.日(现在);
        var 周一 = 游戏日历.周(日) * 7;
        var 首日 = 周一 - 7 + 财神首日[^1];
        foreach (var d in 财神首日)
        {
            if (周一 + d <= 日)
            {
                首日 = 周一 + d;
            }
        }

        var 开始 = 游戏日历.日始秒(首日);
        return (开始, 开始 + 财神到表.活动时间);
    }
}
