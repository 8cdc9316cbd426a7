/*
 * Writes a fixed mid-round chess state for the test account straight into the database, then opens
 * the board, so the row exists before the screen is shown. Without a database the stop returns
 * false and opens nothing.
 */
using Client.Framework;

namespace Game;

/// <summary>The tour's stop of the chess board: the test account mid-round, with some stones on the board.</summary>
internal static class ChessTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("encounters-chess", 804, _ => 落子() && Client.Encounters.奇遇巡览.打开("棋局"), 墨迹物体: "棋局/面板/标题栏/标题");
    }

    private static bool 落子()
    {
        if (TestAccountEntry.Server?.Database is not { } db)
        {
            return false;
        }

        var 账号 = (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;
        var 日 = DateTime.Now.Date.Ticks / TimeSpan.TicksPerDay;
        db.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = """
                INSERT INTO chess_rounds (account_id, week_start, round, stones, claims, silver_day, silver_count) VALUES ($a, $w, 0, 64, 1, $d, 5)
                ON CONFLICT (account_id) DO UPDATE SET week_start = $w, round = 0, stones = 64, claims = 1, silver_day = $d, silver_count = 5;
                """;
            cmd.Parameters.AddWithValue("$a", 账号);
            // Integer division drops the weekday: day 739000 gives 105571 * 7 = 738997. Day 0 was
            // a Monday, so each multiple of 7 is one too.
            cmd.Parameters.AddWithValue("$w", 日 / 7 * 7);
            cmd.Parameters.AddWithValue("$d", 日);
            return cmd.ExecuteNonQuery();
        });
        return true;
    }
}
