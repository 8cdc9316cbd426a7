using Protocol.Equipment;
using StandIn.Game.Ads;

namespace StandIn.Game.Equipment;

/// <summary>
/// Advertisement type 10, one-key smelting: every owned piece of the chosen grades (p1 乙, quality 1; p2 丙, quality
/// 2) that is unworn and never raised above level 1 is smelted as a batch smelt is, its output booked and the total
/// answered. At most <see cref="装备熔炼请求.一键每日上限"/> a day, counted in the player's resources with the day
/// they belong to. Refused (101) when no grade is chosen, nothing qualifies or the day's smelts are used up.
/// </summary>
[广告奖励]
internal sealed class 一键熔炼广告 : I广告奖励
{
    public byte 类型 => 装备熔炼请求.一键广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求)
    {
        var 乙 = 请求.参数 == 1;
        var 丙 = 请求.参数2 == 1;
        var 今天 = 游戏日历.日(请求.现在);
        if (!(乙 || 丙) || !StandIn.Game.Player.PlayerStore.Ensure(c, t, accountId) || 今日次数(c, t, accountId, 今天) is not { } 次数
            || 次数 >= 装备熔炼请求.一键每日上限)
        {
            return [广告确认处理.拒绝];
        }

        var pieces = 可熔炼(c, t, accountId, 乙, 丙);
        if (pieces.Count == 0)
        {
            return [广告确认处理.拒绝];
        }

        var total = default(熔炼产出);
        foreach (var p in pieces)
        {
            total = 熔炼规则.合计(total, 熔炼规则.熔炼(c, t, accountId, p).产出);
        }

        using (var count = StandInDatabase.Command(c, t, "UPDATE player_resources SET smelt_today = $n, smelt_day = $d WHERE account_id = $a;",
            ("$a", accountId), ("$n", 次数 + 1), ("$d", 今天)))
        {
            count.ExecuteNonQuery();
        }

        var vip = 广告确认处理.记点(c, t, accountId);
        return 装备熔炼请求.一键回复(total, vip, 1);
    }

    /// <summary>Today's one-key smelts (a count of an earlier day is 0); null when the player has no resources.</summary>
    internal static int? 今日次数(SqliteConnection c, SqliteTransaction t, long accountId, long 今天)
    {
        using var q = StandInDatabase.Command(c, t,
            "SELECT CASE WHEN smelt_day = $d THEN smelt_today ELSE 0 END FROM player_resources WHERE account_id = $a;", ("$a", accountId), ("$d", 今天));
        return q.ExecuteScalar() is { } v and not DBNull ? (int)Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    private static List<熔炼规则.件> 可熔炼(SqliteConnection c, SqliteTransaction t, long accountId, bool 乙, bool 丙)
    {
        var ids = new List<long>();
        using (var q = StandInDatabase.Command(c, t,
            "SELECT unique_id, def_id FROM owned_equipment WHERE account_id = $a AND place = 44 AND level <= 1 ORDER BY unique_id;", ("$a", accountId)))
        using (var r = q.ExecuteReader())
        {
            while (r.Read())
            {
                var quality = 共享表.装备定义(r.GetInt32(1))?.品质;
                if ((乙 && quality == 1) || (丙 && quality == 2))
                {
                    ids.Add(r.GetInt64(0));
                }
            }
        }

        return [.. ids.Select(id => 熔炼规则.读(c, t, accountId, id)).OfType<熔炼规则.件>()];
    }
}
