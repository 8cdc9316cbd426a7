using StandIn.Game.Arena;

namespace StandIn.Game.Alliance;

/// <summary>
/// State for the screenshot tour's tournament stops on a running stand-in: the game clock moved to a moment of a
/// fixed week, the account leading its prepared alliance with an arena rank, and that week's tournament emptied
/// at the first stop so a second tour starts from the sign-up form again.
/// </summary>
public static class 紫禁之巅巡览准备
{
    /// <summary>The Monday of the tour's week.</summary>
    public static readonly DateTime 周一 = new(2026, 3, 2);

    /// <summary>Moves the game clock to <paramref name="时刻"/>; <paramref name="从头"/> also readies the account
    /// and empties the week.</summary>
    public static bool 到(StandInServer server, long 账号, DateTime 时刻, bool 从头)
    {
        server.Options.GameClock = StandInOptions.时钟始于(时刻);
        if (!从头)
        {
            return true;
        }

        if (!联盟巡览准备.成盟(server, 账号) || server.Database is not { } db)
        {
            return false;
        }

        var now = Player.PlayerStore.Seconds(时刻);
        return db.InTransaction((c, t) =>
        {
            if (论剑世界.排名(c, t, 账号) <= 0)
            {
                论剑世界.入榜(c, t, 账号, 1500);
            }

            var w = 紫禁之巅存储.周(now);
            var 区 = 联盟存储.区(账号);
            foreach (var 表 in new[] { "tourney_signups", "tourney_steps", "tourney_entries", "tourney_fights", "tourney_predictions" })
            {
                联盟存储.执行(c, t, $"DELETE FROM {表} WHERE week = $w AND zone = $z;", ("$w", w), ("$z", 区));
            }

            return true;
        });
    }

    /// <summary>Back to the device's clock.</summary>
    public static void 复原(StandInServer server) => server.Options.GameClock = () => DateTime.Now;
}
