using Protocol.Battle;

namespace StandIn.Game.Shops;

/// <summary>
/// The shops' state in the stand-in's database: the merchant's day counts, the gift-pack table and its purchases,
/// the card's claims, the top-ups (tiers, first top-up, the rebate's bowl and claims) and the ad-points offers.
/// All SQL takes its values as parameters.
/// </summary>
internal static class 商店存储
{
    /// <summary>The monthly card's rewards: the daily one and the monthly gift.</summary>
    internal static readonly 奖励记录[] 月卡每日奖励 = [new(4, 0, 100)];

    internal static readonly 奖励记录[] 月卡礼包奖励 = [new(4, 0, 1000), new(0, 3, 200), new(0, 76, 5), new(5, 0, 300)];

    /// <summary>What the first top-up gives, once, after any top-up.</summary>
    internal static readonly 奖励记录[] 首充奖励 = [new(4, 0, 200), new(0, 3, 100), new(0, 76, 2)];

    /// <summary>The eight tiers' prices in money; a tier buys ten 灵石 per unit of money, doubled on its first purchase.</summary>
    internal static readonly int[] 档位金额 = [8, 24, 40, 80, 160, 240, 400, 800];

    internal const int 月卡金额 = 30;
    internal const int 月卡天数 = 30;

    /// <summary>The total top-up (in money) each VIP level from 2 to 15 needs; level 1 needs nothing.</summary>
    internal static readonly int[] Vip门槛 = [10, 50, 100, 200, 500, 1000, 2000, 3000, 5000, 8000, 10000, 15000, 20000, 30000];

    internal static int Vip等级(long 累计) => 1 + Vip门槛.Count(x => 累计 >= x);

    internal static long 查(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p)
    {
        using var q = StandInDatabase.Command(c, t, sql, p);
        return q.ExecuteScalar() is long v ? v : 0;
    }

    internal static void 写(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p)
    {
        StandInDatabase.Execute(c, t, sql, p);
    }

    internal static (int 灵玉, int 灵石) 余额(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT gold_leaves, yuanbao FROM player_resources WHERE account_id = $a;", ("$a", 账号));
        using var r = q.ExecuteReader();
        return r.Read() ? ((int)r.GetInt64(0), (int)r.GetInt64(1)) : (0, 0);
    }

    // ---- the merchant ---------------------------------------------------------------------------------------

    internal static int 今日已购(SqliteConnection c, SqliteTransaction t, long 账号, long 日, int 物品) =>
        (int)查(c, t, "SELECT count FROM merchant_purchases WHERE account_id = $a AND day = $d AND item_id = $i;", ("$a", 账号), ("$d", 日), ("$i", 物品));

    internal static void 记购买(SqliteConnection c, SqliteTransaction t, long 账号, long 日, int 物品, int n) => 写(c, t, """
        INSERT INTO merchant_purchases (account_id, day, item_id, count) VALUES ($a, $d, $i, $n)
        ON CONFLICT (account_id, day, item_id) DO UPDATE SET count = count + $n;
        """, ("$a", 账号), ("$d", 日), ("$i", 物品), ("$n", n));

    // ---- the top-ups ------------------------------------------------------------------------------------------

    /// <summary>Purchases per tier, eight entries.</summary>
    internal static int[] 档位次数(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        var 次数 = new int[档位金额.Length];
        using var q = StandInDatabase.Command(c, t, "SELECT tier, COUNT(*) FROM topups WHERE account_id = $a AND tier >= 0 GROUP BY tier;", ("$a", 账号));
        using var r = q.ExecuteReader();
        while (r.Read())
        {
            var k = r.GetInt32(0);
            if (k < 次数.Length)
            {
                次数[k] = r.GetInt32(1);
            }
        }

        return 次数;
    }

    internal static bool 有充值(SqliteConnection c, SqliteTransaction t, long 账号) =>
        查(c, t, "SELECT COUNT(*) FROM topups WHERE account_id = $a;", ("$a", 账号)) > 0;

    internal static bool 首充已领(SqliteConnection c, SqliteTransaction t, long 账号) =>
        查(c, t, "SELECT COUNT(*) FROM first_topup_claims WHERE account_id = $a;", ("$a", 账号)) > 0;

    /// <summary>灵石 the tiers bought between two clock seconds (end exclusive).</summary>
    internal static int 期间充值灵石(SqliteConnection c, SqliteTransaction t, long 账号, long 开始, long 结束) =>
        (int)Math.Min(int.MaxValue, 查(c, t, "SELECT COALESCE(SUM(ingots), 0) FROM topups WHERE account_id = $a AND at >= $s AND at < $e AND tier >= 0;",
            ("$a", 账号), ("$s", 开始), ("$e", 结束)));
}
