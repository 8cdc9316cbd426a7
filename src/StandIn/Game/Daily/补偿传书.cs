using StandIn.Game.Player;

namespace StandIn.Game.Daily;

/// <summary>
/// The maintenance compensation of the start options: one type-1 letter (month, day and the rewards) to every
/// player of the zone, sent once per zone and date however often the stand-in starts with the same option.
/// </summary>
internal static class 补偿传书
{
    internal const byte 类型 = 1;

    internal static void 发放(StandInDatabase 库, StandInOptions 设置)
    {
        if (设置.Compensation is not { Rewards.Count: > 0 } 补 || 补.Month is < 1 or > 12 || 补.Day is < 1 or > 31)
        {
            return;
        }

        var 现在 = PlayerStore.Seconds(设置.GameClock());
        库.InTransaction((c, t) =>
        {
            using (var 记 = StandInDatabase.Command(c, t, "INSERT INTO compensation_sent (zone, month, day) VALUES ($z, $m, $d) ON CONFLICT DO NOTHING;",
                ("$z", 补.Zone), ("$m", 补.Month), ("$d", 补.Day)))
            {
                if (记.ExecuteNonQuery() == 0)
                {
                    return 0;
                }
            }

            var 账号 = new List<long>();
            using (var q = StandInDatabase.Command(c, t, "SELECT account_id FROM players WHERE zone = $z;", ("$z", 补.Zone)))
            using (var r = q.ExecuteReader())
            {
                while (r.Read())
                {
                    账号.Add(r.GetInt64(0));
                }
            }

            foreach (var a in 账号)
            {
                Letters.传书存储.发送(c, t, a, 类型, 补.Rewards, [(short)补.Month, (short)补.Day], [], 现在);
            }

            return 账号.Count;
        });
    }
}
