using Protocol.Battle;
using Protocol.Modes;
using Rules.Modes;
using StandIn.Game.Battle;

namespace StandIn.Game.Mountains;

/// <summary>
/// An account's mountain progress: how many mountains are cleared, the stage on the current one, and per mountain
/// today's fights and limit, the chest and the best stars. Counts and limits go back to 0 and 100 on a new day.
/// </summary>
internal static class 名山存储
{
    public const int 默认上限 = 名山请求.状态数据.默认上限;

    /// <summary>An advertisement raises a limit by this much, up to <see cref="最高上限"/>.</summary>
    public const int 每次广告 = 100;
    public const int 最高上限 = 300;

    /// <summary>Chance in a hundred that a won boss fight brings a visiting master.</summary>
    public const int 高人概率 = 5;

    internal static long 今天(long 现在) => 现在 / 86400;

    /// <summary>The state, after the day's reset when the stored day is not today.</summary>
    internal static 名山请求.状态数据 读(SqliteConnection c, SqliteTransaction t, long a, long 现在)
    {
        var 日 = 今天(现在);
        阵容存储.执行(c, t, "INSERT INTO mountain_progress (account_id, cleared, stage, day) VALUES ($a, 0, 0, $d) ON CONFLICT (account_id) DO NOTHING;",
            ("$a", a), ("$d", 日));
        if (阵容存储.值(c, t, "SELECT day FROM mountain_progress WHERE account_id = $a;", ("$a", a)) != 日)
        {
            阵容存储.执行(c, t, "UPDATE mountain_rows SET fights = 0, fight_limit = $l WHERE account_id = $a;", ("$a", a), ("$l", 默认上限));
            阵容存储.执行(c, t, "UPDATE mountain_progress SET day = $d WHERE account_id = $a;", ("$a", a), ("$d", 日));
        }

        var d = new 名山请求.状态数据
        {
            已通关数 = (int)Math.Clamp(阵容存储.值(c, t, "SELECT cleared FROM mountain_progress WHERE account_id = $a;", ("$a", a)), 0, 名山表.数量),
            关 = (int)Math.Clamp(阵容存储.值(c, t, "SELECT stage FROM mountain_progress WHERE account_id = $a;", ("$a", a)), 0, 名山请求.Boss关),
        };
        using var cmd = StandInDatabase.Command(c, t, "SELECT mountain, fights, fight_limit, chest, stars FROM mountain_rows WHERE account_id = $a;", ("$a", a));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var m = r.GetInt32(0);
            if (m is >= 0 and < 名山请求.座数)
            {
                d.今日次数[m] = r.GetInt32(1);
                d.上限[m] = r.GetInt32(2);
                d.首通宝箱[m] = r.GetInt32(3);
                d.最高星[m] = r.GetInt32(4);
            }
        }

        return d;
    }

    internal static void 写进度(SqliteConnection c, SqliteTransaction t, long a, int 已通关, int 关) =>
        阵容存储.执行(c, t, "UPDATE mountain_progress SET cleared = $c, stage = $s WHERE account_id = $a;", ("$a", a), ("$c", 已通关), ("$s", 关));

    internal static void 写行(SqliteConnection c, SqliteTransaction t, long a, 名山请求.状态数据 d, int m) => 阵容存储.执行(c, t, """
        INSERT INTO mountain_rows (account_id, mountain, fights, fight_limit, chest, stars) VALUES ($a, $m, $f, $l, $c, $s)
        ON CONFLICT (account_id, mountain) DO UPDATE SET fights = $f, fight_limit = $l, chest = $c, stars = $s;
        """, ("$a", a), ("$m", m), ("$f", d.今日次数[m]), ("$l", d.上限[m]), ("$c", d.首通宝箱[m]), ("$s", d.最高星[m]));

    /// <summary>The opponents of a stage: stage k (0..3) fields k + 1 guards a little below the boss's level, each
    /// with the boss's growth; the boss stage fields the boss at its level with two guards.</summary>
    internal static List<出战者记录> 对手(int m, int 关)
    {
        var 行 = 名山表.行[m];
        var boss = (short)行.bossID;
        var list = new List<出战者记录>();
        if (关 >= 名山请求.Boss关)
        {
            list.Add(战斗构建.按定义(boss, boss, 行.boss等级));
            for (var j = 0; j < 2; j++)
            {
                list.Add(战斗构建.按定义(守卫id(m, j), boss, 名山表.守卫等级(行.boss等级, 名山请求.Boss关 - 1)));
            }

            return list;
        }

        for (var j = 0; j <= 关; j++)
        {
            list.Add(战斗构建.按定义(守卫id(m, j), boss, 名山表.守卫等级(行.boss等级, 关)));
        }

        return list;
    }

    internal static int 守卫id(int m, int j) => 名山表.守卫起始ID + (m * 10) + j;

    /// <summary>The boss's drops, which the first-clear chest pays: its art and its equipment, one each.</summary>
    internal static List<奖励记录> 宝箱(int m) =>
        [new(2, (short)名山表.行[m].掉落物1, 1), new(1, (short)名山表.行[m].掉落物2, 1)];

    /// <summary>Books a reward list of the kinds a mountain hands out (arts, equipment, items, silver, yuanbao).</summary>
    internal static void 记入(SqliteConnection c, SqliteTransaction t, long a, IEnumerable<奖励记录> 奖励)
    {
        foreach (var r in 奖励)
        {
            switch (r.类型)
            {
                case 1:
                    for (var i = 0; i < r.数量; i++)
                    {
                        阵容存储.执行(c, t, "INSERT INTO owned_equipment (account_id, def_id) VALUES ($a, $d);", ("$a", a), ("$d", (int)r.Id));
                    }

                    break;
                case 2:
                    阵容存储.执行(c, t, "INSERT INTO owned_arts (account_id, art_id) VALUES ($a, $r);", ("$a", a), ("$r", (int)r.Id));
                    break;
                default:
                    Equipment.道具使用规则.记入(c, t, a, [r]);
                    break;
            }
        }
    }

    /// <summary>Adds a visiting master when fewer than the most are waiting; true when one came.</summary>
    internal static bool 高人来访(SqliteConnection c, SqliteTransaction t, long a, long 现在)
    {
        if (Formulas.高人存储.列出(c, t, a).Count >= Formulas.高人存储.最多来访)
        {
            return false;
        }

        Formulas.高人存储.来一位(c, t, a, 现在);
        return true;
    }
}
