using Protocol.Modes;
using Rules.Modes;
using StandIn.Game.Battle;

namespace StandIn.Game.Tower;

/// <summary>
/// An account's daily tower: today's runs and bests, yesterday's best, and the run under way (its stage, stars, buffs,
/// the three teams offered at the stage and the buff offers waiting to be bought). A new server day starts the
/// day's figures afresh and keeps the run, which then belongs to yesterday.
/// </summary>
internal static class 血战存储
{
    public const int 每日次数 = 3;

    /// <summary>Sect level from which a sect stands on the 天榜 (and fights its levels).</summary>
    public const int 天榜等级 = 40;

    /// <summary>Yesterday's best from which the skip advertisement is offered.</summary>
    public const int 跳过门槛 = 50;

    /// <summary>Star costs of the three buff choices, and the percentage each adds.</summary>
    public static readonly int[] 所需星 = 血战Data.选择所需星;
    public static readonly int[] 加成 = 血战Data.选择加成;

    internal sealed class 行
    {
        public long 日;
        public int 已用;
        public int 上限 = 每日次数;
        public int 今日关;
        public int 今日星;
        public int 昨日关;
        public int 关;
        public int 星;
        public int 余星;
        public int 攻;
        public int 防;
        public int 血;
        public int 内;
        public 血战请求.对手 对手;
        public List<short> 待选 = [];
        public int 待选序;
        public long 开始日;
        public long 地榜领取日 = -1;
        public long 天榜领取日 = -1;

        public bool 有局 => 关 > 0;

        public void 清局()
        {
            关 = 星 = 余星 = 攻 = 防 = 血 = 内 = 0;
            对手 = default;
            待选 = [];
            待选序 = 0;
        }

        /// <summary>Today's bests after a stage was passed with <paramref name="已过"/> stages behind it.</summary>
        public void 记最高(int 已过)
        {
            今日关 = Math.Max(今日关, 已过);
            今日星 = Math.Max(今日星, 星);
        }
    }

    /// <summary>The account's row as of <paramref name="日"/> (made on first use; a new day resets the day's figures).</summary>
    internal static 行 读(SqliteConnection c, SqliteTransaction t, long a, long 日)
    {
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT day, runs_used, runs_limit, best_stage, best_stars, yesterday_best, stage, stars, unspent,
                   atk, def, hp, inner, teams, offers, offer_index, run_day, claimed_earth, claimed_heaven
            FROM tower_players WHERE account_id = $a;
            """, ("$a", a)))
        using (var r = cmd.ExecuteReader())
        {
            if (r.Read())
            {
                var 队 = (byte[])r["teams"];
                var 包 = (byte[])r["offers"];
                var x = new 行
                {
                    日 = r.GetInt64(0), 已用 = r.GetInt32(1), 上限 = r.GetInt32(2), 今日关 = r.GetInt32(3), 今日星 = r.GetInt32(4),
                    昨日关 = r.GetInt32(5), 关 = r.GetInt32(6), 星 = r.GetInt32(7), 余星 = r.GetInt32(8),
                    攻 = r.GetInt32(9), 防 = r.GetInt32(10), 血 = r.GetInt32(11), 内 = r.GetInt32(12),
                    对手 = 队.Length >= 7 ? new 血战请求.对手(队[0], 队[1], 队[2], 队[3], 队[4], 队[5], 队[6]) : default,
                    待选序 = r.GetInt32(15), 开始日 = r.GetInt64(16), 地榜领取日 = r.GetInt64(17), 天榜领取日 = r.GetInt64(18),
                };
                for (var i = 0; i + 1 < 包.Length; i += 2)
                {
                    x.待选.Add(BitConverter.ToInt16(包, i));
                }

                // Only a later day starts the day's figures afresh: a clock set back keeps the later day's runs.
                if (x.日 < 日)
                {
                    x.昨日关 = x.日 == 日 - 1 ? x.今日关 : 0;
                    x.日 = 日;
                    x.已用 = 0;
                    x.上限 = 每日次数;
                    x.今日关 = 0;
                    x.今日星 = 0;
                }

                return x;
            }
        }

        return new 行 { 日 = 日 };
    }

    internal static void 写(SqliteConnection c, SqliteTransaction t, long a, 行 x)
    {
        var o = x.对手;
        byte[] 队 = [o.怪idx3, o.怪idx2, o.怪idx1, o.人数3, o.人数2, o.人数1, o.额外奖励倍数];
        var 包 = new byte[x.待选.Count * 2];
        for (var i = 0; i < x.待选.Count; i++)
        {
            BitConverter.TryWriteBytes(包.AsSpan(2 * i), x.待选[i]);
        }

        阵容存储.执行(c, t, """
            INSERT INTO tower_players (account_id, day, runs_used, runs_limit, best_stage, best_stars, yesterday_best, stage, stars,
                unspent, atk, def, hp, inner, teams, offers, offer_index, run_day, claimed_earth, claimed_heaven)
            VALUES ($a, $d, $u, $l, $bs, $bx, $y, $s, $st, $un, $atk, $def, $hp, $in, $tm, $of, $oi, $rd, $ce, $ch)
            ON CONFLICT (account_id) DO UPDATE SET day = $d, runs_used = $u, runs_limit = $l, best_stage = $bs, best_stars = $bx,
                yesterday_best = $y, stage = $s, stars = $st, unspent = $un, atk = $atk, def = $def, hp = $hp, inner = $in,
                teams = $tm, offers = $of, offer_index = $oi, run_day = $rd, claimed_earth = $ce, claimed_heaven = $ch;
            """,
            ("$a", a), ("$d", x.日), ("$u", x.已用), ("$l", x.上限), ("$bs", x.今日关), ("$bx", x.今日星), ("$y", x.昨日关),
            ("$s", x.关), ("$st", x.星), ("$un", x.余星), ("$atk", x.攻), ("$def", x.防), ("$hp", x.血), ("$in", x.内),
            ("$tm", 队), ("$of", 包), ("$oi", x.待选序), ("$rd", x.开始日), ("$ce", x.地榜领取日), ("$ch", x.天榜领取日));
    }

    /// <summary>Whether the ranking's reward of <paramref name="日"/> was claimed. Each claimed day keeps its row (the
    /// row's own claim days hold only the last), so a clock set back and forward again finds the claim.</summary>
    internal static bool 已领榜奖(SqliteConnection c, SqliteTransaction t, long a, bool 天榜, long 日) => 阵容存储.值(c, t,
        "SELECT COUNT(*) FROM tower_ranking_claims WHERE account_id = $a AND ranking = $r AND day = $d;", ("$a", a), ("$r", 天榜 ? 1 : 0), ("$d", 日)) > 0;

    internal static void 记榜奖(SqliteConnection c, SqliteTransaction t, long a, bool 天榜, long 日) => 阵容存储.执行(c, t,
        "INSERT INTO tower_ranking_claims (account_id, ranking, day) VALUES ($a, $r, $d);", ("$a", a), ("$r", 天榜 ? 1 : 0), ("$d", 日));

    internal static int 门派等级(SqliteConnection c, SqliteTransaction t, long a) =>
        (int)Math.Max(1, 阵容存储.值(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", a)));

    internal static bool 是天榜(SqliteConnection c, SqliteTransaction t, long a) => 门派等级(c, t, a) >= 天榜等级;

    /// <summary>Fighters of each grade's team at a stage: the easier teams are smaller, and all grow with the stage.</summary>
    internal static int 人数(int 星, int 关) => Math.Clamp(星 + (关 / (12 - (2 * 星))), 1, 7);

    /// <summary>
    /// The three teams offered at a stage, drawn from the dictionaries, and its marker: every tenth stage one grade's
    /// team (1, 2, 3 in turn) carries an extra chest.
    /// </summary>
    internal static 血战请求.对手 对手(int 关, Random 随机)
    {
        var 额外 = 关 % 10 == 0 ? (byte)(((关 / 10) % 3) + 1) : (byte)0;
        return new 血战请求.对手(
            (byte)随机.Next(血战Data.队数(3)), (byte)随机.Next(血战Data.队数(2)), (byte)随机.Next(血战Data.队数(1)),
            (byte)人数(3, 关), (byte)人数(2, 关), (byte)人数(1, 关), 额外);
    }

    /// <summary>
    /// The level an opponent of a grade fights at on a stage: the ranking's table brought to this game's levels (a
    /// sect's disciples start at level 1) and scaled by the grade, so a young sect's first stages are within reach of
    /// the 1-star team, and the 3-star team asks for more at every stage.
    /// </summary>
    internal static int 敌方等级(int 星, int 关, bool 天榜) =>
        Math.Max(1, 血战Data.敌方等级(关, 天榜) * (星 switch { 3 => 40, 2 => 25, _ => 17 }) / 1000);

    /// <summary>Three different buff kinds (1 to 4) packed as three decimal digits.</summary>
    internal static short 一组属性(Random 随机)
    {
        List<int> 种 = [1, 2, 3, 4];
        var 包 = 0;
        for (var i = 0; i < 3; i++)
        {
            var k = 随机.Next(种.Count);
            包 = (包 * 10) + 种[k];
            种.RemoveAt(k);
        }

        return (short)包;
    }

    /// <summary>Whether passing stage <paramref name="已过"/> (its count of stages behind) pays the five-stage rewards.</summary>
    internal static bool 是奖励关(int 已过) => 已过 > 0 && 已过 % 5 == 0;

    /// <summary>
    /// The rewards of passing the fifth stage <paramref name="已过"/>: chests and keys (both doubled while the
    /// double-reward activity runs) and silver.
    /// </summary>
    internal static List<Protocol.Battle.奖励记录> 五关奖励(int 已过, bool 双倍)
    {
        var 倍 = 双倍 ? 2 : 1;
        var 箱 = (1 + (已过 / 50)) * 倍;
        var 钥 = (已过 % 10 == 0 ? 1 : 0) * 倍;
        var list = new List<Protocol.Battle.奖励记录>
        {
            new(0, 血战Data.血战箱子, 箱),
            new(3, 0, 已过 * 200),
        };
        if (钥 > 0)
        {
            list.Insert(1, new(0, 血战Data.金钥匙, 钥));
        }

        return list;
    }

    /// <summary>Merges triples of the same kind and id, so a list of many stages stays short.</summary>
    internal static List<Protocol.Battle.奖励记录> 合并(IEnumerable<Protocol.Battle.奖励记录> 奖励) =>
        [.. 奖励.GroupBy(x => (x.类型, x.Id)).Select(g => new Protocol.Battle.奖励记录(g.Key.类型, g.Key.Id, (int)Math.Min(g.Sum(x => (long)x.数量), int.MaxValue)))];

    internal static bool 双倍(long now) =>
        Daily.活动日程.今日(new DateTime(now * TimeSpan.TicksPerSecond)).行.Any(x => x.活动id == 900);
}
