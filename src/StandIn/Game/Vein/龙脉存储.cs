using Protocol.Encounters;
using Rules.Equipment;
using Rules.Events;

namespace StandIn.Game.Vein;

/// <summary>One account's hunt as stored: the two token kinds, the outer piece and layout, the secret room (open
/// or not, its piece, layout and collapse distance), the steps to the next room, a triple waiting, and the day's
/// rooms (used and added by advertisement).</summary>
internal sealed record 龙脉记录
{
    public int 令箭 { get; set; }
    public int 密令 { get; set; }
    public int 格子 { get; set; }
    public int 布局 { get; set; }
    public int 距离 { get; set; } = 龙脉存储.起始距离;
    public bool 密室开启 { get; set; }
    public int 密室格子 { get; set; }
    public int 密室布局 { get; set; }
    public int 崩塌距离 { get; set; } = 龙脉存储.起始距离;
    public bool 三倍待用 { get; set; }
    public long 密室日 { get; set; }
    public int 已开密室 { get; set; }
    public int 广告密室 { get; set; }

    public int 今日剩余(long 今天) => 密室日 >= 今天 ? Math.Max(0, 龙脉存储.每日密室 + 广告密室 - 已开密室) : 龙脉存储.每日密室;

    public 龙脉状态 状态(long 今天) => new(令箭, 密令, 今日剩余(今天), 格子, 密室格子, 距离, 崩塌距离, 布局, 密室开启 ? 1 : 0, 密室布局);
}

internal static class 龙脉存储
{
    /// <summary>Steps to a room, and a room's steps to its collapse, each time they start.</summary>
    public const int 起始距离 = 35;

    /// <summary>Secret rooms a day before advertisements.</summary>
    public const int 每日密室 = 2;

    public const int 外层价 = 20;
    public const int 密室价 = 50;
    public const int 十连价 = 200;
    public const int 十连令箭 = 10;

    internal static 龙脉记录 读(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        using var q = StandInDatabase.Command(c, t, """
            SELECT tokens, room_tokens, cell, layout, to_room, room_open, room_cell, room_layout, to_collapse, triple,
                   rooms_day, rooms_used, rooms_added
            FROM vein_state WHERE account_id = $a;
            """, ("$a", 账号));
        using var r = q.ExecuteReader();
        if (!r.Read())
        {
            return new 龙脉记录();
        }

        return new 龙脉记录
        {
            令箭 = (int)r.GetInt64(0), 密令 = (int)r.GetInt64(1), 格子 = (int)r.GetInt64(2), 布局 = (int)r.GetInt64(3),
            距离 = (int)r.GetInt64(4), 密室开启 = r.GetInt64(5) != 0, 密室格子 = (int)r.GetInt64(6), 密室布局 = (int)r.GetInt64(7),
            崩塌距离 = (int)r.GetInt64(8), 三倍待用 = r.GetInt64(9) != 0, 密室日 = r.GetInt64(10), 已开密室 = (int)r.GetInt64(11),
            广告密室 = (int)r.GetInt64(12),
        };
    }

    internal static void 写(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO vein_state (account_id, tokens, room_tokens, cell, layout, to_room, room_open, room_cell, room_layout,
                                    to_collapse, triple, rooms_day, rooms_used, rooms_added)
            VALUES ($a, $t, $rt, $c, $l, $tr, $ro, $rc, $rl, $tc, $x, $d, $u, $ad)
            ON CONFLICT (account_id) DO UPDATE SET tokens = $t, room_tokens = $rt, cell = $c, layout = $l, to_room = $tr,
                room_open = $ro, room_cell = $rc, room_layout = $rl, to_collapse = $tc, triple = $x, rooms_day = $d,
                rooms_used = $u, rooms_added = $ad;
            """, ("$a", 账号), ("$t", s.令箭), ("$rt", s.密令), ("$c", s.格子), ("$l", s.布局), ("$tr", s.距离), ("$ro", s.密室开启 ? 1 : 0),
            ("$rc", s.密室格子), ("$rl", s.密室布局), ("$tc", s.崩塌距离), ("$x", s.三倍待用 ? 1 : 0), ("$d", s.密室日), ("$u", s.已开密室),
            ("$ad", s.广告密室));
    }

    /// <summary>Starts the day's room count on a later day (a clock set back keeps the later day's count).</summary>
    internal static void 换日(龙脉记录 s, long 今天)
    {
        if (s.密室日 < 今天)
        {
            s.密室日 = 今天;
            s.已开密室 = 0;
            s.广告密室 = 0;
        }
    }

    /// <summary>Opens a room when the steps have run out, none is open and the day still has one; true when it opened.</summary>
    internal static bool 尝试开启密室(龙脉记录 s, long 今天, Func<int, int> 掷)
    {
        换日(s, 今天);
        if (s.距离 > 0 || s.密室开启 || s.今日剩余(今天) < 1)
        {
            return false;
        }

        s.密室开启 = true;
        s.已开密室++;
        s.密室格子 = 0;
        s.密室布局 = 掷(龙脉Config.布局数);
        s.崩塌距离 = 起始距离;
        return true;
    }

    /// <summary>
    /// What landing on a cell of <paramref name="id"/> brings, the waiting triple applied: tokens go onto the record,
    /// a reward triple is returned for booking. Landing on the triple keeps it waiting for the next landing.
    /// </summary>
    internal static (int 令箭, int 密令, bool 三倍, 奖励展示Data? 奖励) 落格(龙脉记录 s, byte id)
    {
        var 格 = 龙脉Config.格奖励(id);
        if (格.三倍)
        {
            s.三倍待用 = true;
            return (0, 0, true, null);
        }

        var 倍 = 1;
        if (s.三倍待用 && (格.令箭 > 0 || 格.密令 > 0 || 格.奖励 != null))
        {
            倍 = 3;
            s.三倍待用 = false;
        }

        s.令箭 += 格.令箭 * 倍;
        s.密令 += 格.密令 * 倍;
        var 奖 = 格.奖励 is { } x ? new 奖励展示Data(x.奖励类型, x.奖励id, x.奖励num * 倍) : null;
        return (格.令箭 * 倍, 格.密令 * 倍, false, 奖);
    }

    internal static int 元宝(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        return (int)Math.Clamp(StandInDatabase.IntegerOr(c, t, 0, "SELECT yuanbao FROM player_resources WHERE account_id = $a;",
            ("$a", 账号)), int.MinValue, int.MaxValue);
    }

    /// <summary>Takes a dig's 灵石 (the caller checked the balance), booked in the spending ledger on its day.</summary>
    internal static void 扣元宝(SqliteConnection c, SqliteTransaction t, long 账号, int n, long 今天) =>
        Spending.灵石账本.扣元宝(c, t, 账号, n, "龙脉", 游戏日历.日始秒(今天));

    /// <summary>Adds what was granted to the day's haul, by kind.</summary>
    internal static void 记得宝(SqliteConnection c, SqliteTransaction t, long 账号, long 今天, IEnumerable<奖励展示Data> 奖励)
    {
        foreach (var x in 奖励)
        {
            var 列 = ((奖励类型)x.奖励类型, x.奖励id) switch
            {
                (奖励类型.金叶子, _) => "gold_leaves",
                (奖励类型.银两, _) => "silver",
                (奖励类型.参悟经验, _) => "insight",
                (奖励类型.道具, 龙脉Config.闭关卷轴) => "scrolls",
                (奖励类型.道具, 龙脉Config.行舟令) => "boat_tokens",
                (奖励类型.道具, 龙脉Config.普通精炼材料包) => "packs_common",
                (奖励类型.道具, 龙脉Config.高级精炼材料包) => "packs_fine",
                (奖励类型.道具, 龙脉Config.稀有精炼材料包) => "packs_rare",
                _ => null,
            };
            if (列 is null)
            {
                continue;
            }

            // The column is one of the names above, never outside input.
            StandInDatabase.Execute(c, t, $"""
                INSERT INTO vein_haul (account_id, day, {列}) VALUES ($a, $d, $n)
                ON CONFLICT (account_id, day) DO UPDATE SET {列} = {列} + $n;
                """, ("$a", 账号), ("$d", 今天), ("$n", (long)x.奖励num));
        }
    }

    internal static 龙脉今日得宝 今日得宝(SqliteConnection c, SqliteTransaction t, long 账号, long 今天)
    {
        using var q = StandInDatabase.Command(c, t, """
            SELECT gold_leaves, silver, scrolls, boat_tokens, insight, packs_common, packs_fine, packs_rare
            FROM vein_haul WHERE account_id = $a AND day = $d;
            """, ("$a", 账号), ("$d", 今天));
        using var r = q.ExecuteReader();
        if (!r.Read())
        {
            return default;
        }

        int 整(int i) => (int)Math.Min(r.GetInt64(i), int.MaxValue);
        return new 龙脉今日得宝(整(0), r.GetInt64(1), 整(2), 整(3), 整(4), 整(5), 整(6), 整(7));
    }
}
