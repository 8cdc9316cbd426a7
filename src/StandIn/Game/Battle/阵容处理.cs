using Protocol.Battle;
using Rules.Tables;

namespace StandIn.Game.Battle;

/// <summary>
/// The stand-in's lineup: seven battle places with what they wear, seven support places and the qi slots of each
/// place. The wearer columns of owned_equipment, owned_arts and owned_qi are kept in step with the places, so the
/// lists the client reads show the same wearers. Every change is checked before anything is written; a refused
/// change answers status 0 and writes nothing.
/// </summary>
internal static class 阵容存储
{
    public const int 无 = 44;
    private static readonly string[] 槽列 = ["art0", "art1", "art2", "art3"];
    private static readonly string[] 装备列 = ["weapon", "clothes", "accessory"];

    /// <summary>The place rows exist from the first lineup request on; support place 0 starts open.</summary>
    internal static void 确保(SqliteConnection c, SqliteTransaction t, long a)
    {
        for (var k = 0; k < 阵容请求.位置数; k++)
        {
            执行(c, t, "INSERT INTO lineup_places (account_id, place) VALUES ($a, $p) ON CONFLICT DO NOTHING;", ("$a", a), ("$p", k));
            执行(c, t, "INSERT INTO support_places (account_id, place, content) VALUES ($a, $p, $c) ON CONFLICT DO NOTHING;", ("$a", a), ("$p", k), ("$c", k == 0 ? 无 : 0));
        }
    }

    /// <summary>True when every place row <see cref="确保"/> makes exists.</summary>
    internal static bool 已有(SqliteConnection c, SqliteTransaction t, long a) =>
        值(c, t, "SELECT (SELECT COUNT(*) FROM lineup_places WHERE account_id = $a AND place >= 0 AND place < $n) + (SELECT COUNT(*) FROM support_places WHERE account_id = $a AND place >= 0 AND place < $n);",
            ("$a", a), ("$n", 阵容请求.位置数)) == 2 * 阵容请求.位置数;

    internal static void 执行(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => StandInDatabase.Execute(c, t, sql, p);

    internal static long 值(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p)
    {
        using var cmd = StandInDatabase.Command(c, t, sql, p);
        return cmd.ExecuteScalar() is { } v and not DBNull ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : -1;
    }

    internal static (short[] Ids, 阵容位置记录[] 记录) 读(SqliteConnection c, SqliteTransaction t, long a)
    {
        var ids = new short[阵容请求.位置数];
        var 记录 = new 阵容位置记录[阵容请求.位置数];
        using var cmd = StandInDatabase.Command(c, t,
            "SELECT place, disciple_id, weapon, clothes, accessory, art0, art1, art2, art3 FROM lineup_places WHERE account_id = $a ORDER BY place;", ("$a", a));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var k = r.GetInt32(0);
            ids[k] = (short)r.GetInt32(1);
            记录[k] = new 阵容位置记录(r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), [r.GetInt64(5), r.GetInt64(6), r.GetInt64(7), r.GetInt64(8)]);
        }

        return (ids, 记录);
    }

    internal static 阳七星块 读阳七星(SqliteConnection c, SqliteTransaction t, long a)
    {
        var 位置 = new ushort[阵容请求.位置数];
        using (var cmd = StandInDatabase.Command(c, t, "SELECT place, content FROM support_places WHERE account_id = $a;", ("$a", a)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                位置[r.GetInt32(0)] = (ushort)r.GetInt32(1);
            }
        }

        // Each support disciple adds its level to the four totals; a place's bonus is its disciple's level.
        var 加成 = new int[阵容请求.位置数];
        for (var k = 0; k < 加成.Length; k++)
        {
            if (位置[k] is not 0 and not 无)
            {
                加成[k] = (int)Math.Max(0, 值(c, t, "SELECT level FROM disciples WHERE account_id = $a AND disciple_id = $d;", ("$a", a), ("$d", (int)位置[k])));
            }
        }

        var 和 = 加成.Sum();
        return new 阳七星块(位置, 和, 和, 和 * 5, 和, 加成);
    }

    internal static bool 有弟子(SqliteConnection c, SqliteTransaction t, long a, int d) =>
        值(c, t, "SELECT COUNT(*) FROM disciples WHERE account_id = $a AND disciple_id = $d;", ("$a", a), ("$d", d)) > 0;

    internal static string 槽(int s) => 槽列[s];

    internal static string 装备槽(int 类型) => 装备列[Math.Clamp(类型, 0, 2)];
}

/// <summary>The lineup handlers share the check of a place and one transaction per request.</summary>
internal abstract class 阵容处理基类 : 账号请求
{
    protected static bool 有效位置(int p) => p is >= 0 and < 阵容请求.位置数;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        // A read of places that exist runs beside other requests; the first request makes the places.
        if (只读 && context.Database.Read((c, t) => 阵容存储.已有(c, t, accountId) ? 处理(c, t, accountId, 阵容请求.字段(context.Payload), context.Payload) : null) is { } read)
        {
            return read;
        }

        var f = 阵容请求.字段(context.Payload);
        return context.Database.InTransaction((c, t) =>
        {
            阵容存储.确保(c, t, accountId);
            return 处理(c, t, accountId, f, context.Payload);
        });
    }

    /// <summary>The answer changes nothing once the place rows exist.</summary>
    protected virtual bool 只读 => false;

    protected abstract byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload);
}

/// <summary>140: the battle places and what they wear.</summary>
[请求处理]
internal sealed class 阵容信息处理 : 阵容处理基类
{
    protected override bool 只读 => true;

    public override byte Operation => 阵容请求.阵容操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        var (ids, 记录) = 阵容存储.读(c, t, a);
        return 阵容请求.阵容回复(ids, 记录);
    }
}

/// <summary>197: the support places and their totals.</summary>
[请求处理]
internal sealed class 阳七星信息处理 : 阵容处理基类
{
    protected override bool 只读 => true;

    public override byte Operation => 阵容请求.阳七星操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload) =>
        阵容请求.阳七星回复(阵容存储.读阳七星(c, t, a));
}

/// <summary>238: the panel values of the battle places' disciples (from their base values and level, worn pieces and meridians).</summary>
[请求处理]
internal sealed class 阵容面板处理 : 阵容处理基类
{
    protected override bool 只读 => true;

    public override byte Operation => 阵容请求.面板操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload) =>
        阵容请求.面板回复(面板(c, t, a));

    /// <summary>The panel values of the filled battle places' disciples, in place order.</summary>
    internal static List<(short 弟子, int[] 值)> 面板(SqliteConnection c, SqliteTransaction t, long a)
    {
        var 记录 = new List<(short, int[])>();
        var 穿戴 = new List<(int 记录, long 武器, long 衣服, long 饰品)>();
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT l.disciple_id, d.base_attack, d.base_defence, d.base_health, d.base_inner, d.level, l.weapon, l.clothes, l.accessory
            FROM lineup_places l JOIN disciples d ON d.account_id = l.account_id AND d.disciple_id = l.disciple_id
            WHERE l.account_id = $a AND l.disciple_id > 0 ORDER BY l.place;
            """, ("$a", a)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                var lv = r.GetInt32(5);
                记录.Add(((short)r.GetInt32(0), [(int)(r.GetDouble(1) * lv), (int)(r.GetDouble(2) * lv), (int)(r.GetDouble(3) * lv), (int)(r.GetDouble(4) * lv), 0, 0, 0, 0, 0, 0]));
                穿戴.Add((记录.Count - 1, r.GetInt64(6), r.GetInt64(7), r.GetInt64(8)));
            }
        }

        // worn pieces add their main value: a weapon attack, clothes defence, an accessory health; the opened
        // meridians and the eaten pills add their ten totals, which are in the panel's own order
        foreach (var (i, 武器, 衣服, 饰品) in 穿戴)
        {
            var 值 = 记录[i].Item2;
            值[0] = 加(值[0], 主值(c, t, a, 武器));
            值[1] = 加(值[1], 主值(c, t, a, 衣服));
            值[2] = 加(值[2], 主值(c, t, a, 饰品));
            var 经脉 = StandIn.Game.Disciples.MeridianStore.Read(c, t, a, 记录[i].Item1).Totals;
            var 服丹 = StandIn.Game.Arts.服丹加成.合计(c, t, a, 记录[i].Item1);
            for (var k = 0; k < 值.Length; k++)
            {
                值[k] = 加(值[k], (k < 经脉.Length ? 经脉[k] : 0) + (long)服丹[k]);
            }
        }

        return 记录;
    }

    private static int 加(int x, long y) => (int)Math.Clamp(x + y, int.MinValue, int.MaxValue);

    /// <summary>The main value of a worn piece at its level, or 0 for an empty slot or a piece not the account's.</summary>
    internal static long 主值(SqliteConnection c, SqliteTransaction t, long a, long 唯一ID)
    {
        if (唯一ID <= 0)
        {
            return 0;
        }

        using var cmd = StandInDatabase.Command(c, t, "SELECT def_id, level FROM owned_equipment WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", 唯一ID));
        using var r = cmd.ExecuteReader();
        if (!r.Read() || 共享表.装备定义(r.GetInt32(0)) is not { } 定义)
        {
            return 0;
        }

        var (初始, 成长) = StandIn.Game.Equipment.装备存储.数值(定义);
        return 初始 + ((long)成长 * Math.Max(0, r.GetInt32(1) - 1));
    }
}

/// <summary>255/27: the qi in the eight slots of one place.</summary>
[请求处理]
internal sealed class 阵容真气处理 : 阵容处理基类
{
    protected override bool 只读 => true;

    public override byte Operation => 255;

    public override byte? SubOperation => 阵容请求.读真气子操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryByte(out var p) || !有效位置(p))
        {
            return Replies.Failure;
        }

        var ids = new long[8];
        using var cmd = StandInDatabase.Command(c, t, "SELECT slot, qi_unique FROM lineup_qi WHERE account_id = $a AND place = $p;", ("$a", a), ("$p", (int)p));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            ids[r.GetInt32(0)] = r.GetInt64(1);
        }

        return 阵容请求.真气回复(ids);
    }
}

/// <summary>
/// 139: 13 bytes put a disciple into a battle place (one the lineup does not hold elsewhere; the place keeps what
/// it wears); 25 bytes put an owned manual onto an owned art.
/// </summary>
[请求处理]
internal sealed class 上阵处理 : 阵容处理基类
{
    public override byte Operation => 阵容请求.上阵操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (payload.Length == 阵容请求.秘诀请求长度)
        {
            if (!f.TryInt64(out var 武功) || !f.TryInt64(out var 秘诀)
                || 阵容存储.值(c, t, "SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", 武功)) < 1
                || 阵容存储.值(c, t, "SELECT COUNT(*) FROM owned_manuals WHERE account_id = $a AND unique_id = $m;", ("$a", a), ("$m", 秘诀)) < 1)
            {
                return Replies.Failure;
            }

            阵容存储.执行(c, t, "UPDATE owned_manuals SET art_unique = $u WHERE account_id = $a AND unique_id = $m;", ("$a", a), ("$u", 武功), ("$m", 秘诀));
            return 阵容请求.状态(true);
        }

        if (payload.Length != 阵容请求.上阵请求长度 || !f.TryUInt16(out var d) || !f.TryByte(out var p) || !有效位置(p)
            || !阵容存储.有弟子(c, t, a, d)
            || 阵容存储.值(c, t, "SELECT COUNT(*) FROM lineup_places WHERE account_id = $a AND disciple_id = $d AND place <> $p;", ("$a", a), ("$d", (int)d), ("$p", (int)p)) > 0
            || 阵容存储.值(c, t, "SELECT COUNT(*) FROM support_places WHERE account_id = $a AND content = $d;", ("$a", a), ("$d", (int)d)) > 0)
        {
            return Replies.Failure;
        }

        阵容存储.执行(c, t, "UPDATE lineup_places SET disciple_id = $d WHERE account_id = $a AND place = $p;", ("$a", a), ("$d", (int)d), ("$p", (int)p));
        var 槽 = 阵容存储.读(c, t, a).记录[p].武功槽位;
        return 阵容请求.上阵回复(d, 槽[0], 槽[1], 槽[2]);
    }
}

/// <summary>198: a disciple into an open support place (not one standing in the battle places).</summary>
[请求处理]
internal sealed class 阳七星上阵处理 : 阵容处理基类
{
    public override byte Operation => 阵容请求.阳七星上阵操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryUInt16(out var d) || !f.TryByte(out var p) || !有效位置(p) || !阵容存储.有弟子(c, t, a, d)
            || 阵容存储.值(c, t, "SELECT content FROM support_places WHERE account_id = $a AND place = $p;", ("$a", a), ("$p", (int)p)) == 0
            || 阵容存储.值(c, t, "SELECT COUNT(*) FROM lineup_places WHERE account_id = $a AND disciple_id = $d;", ("$a", a), ("$d", (int)d)) > 0)
        {
            return Replies.Failure;
        }

        阵容存储.执行(c, t, "UPDATE support_places SET content = 44 WHERE account_id = $a AND content = $d;", ("$a", a), ("$d", (int)d));
        阵容存储.执行(c, t, "UPDATE support_places SET content = $d WHERE account_id = $a AND place = $p;", ("$a", a), ("$d", (int)d), ("$p", (int)p));
        return 阵容请求.阳七星回复(阵容存储.读阳七星(c, t, a));
    }
}

/// <summary>254: opens the first locked support place for one 七星令 (item 61).</summary>
[请求处理]
internal sealed class 阳七星解锁处理 : 阵容处理基类
{
    public const int 七星令 = 61;

    public override byte Operation => 阵容请求.解锁操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        var p = 阵容存储.值(c, t, "SELECT MIN(place) FROM support_places WHERE account_id = $a AND content = 0;", ("$a", a));
        var 令 = 阵容存储.值(c, t, "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $i;", ("$a", a), ("$i", 七星令));
        if (p < 0 || 令 < 1)
        {
            return Replies.Failure;
        }

        阵容存储.执行(c, t, "UPDATE bag_items SET count = count - 1 WHERE account_id = $a AND item_id = $i;", ("$a", a), ("$i", 七星令));
        阵容存储.执行(c, t, "UPDATE support_places SET content = 44 WHERE account_id = $a AND place = $p;", ("$a", a), ("$p", p));
        return 阵容请求.解锁回复((byte)p);
    }
}

/// <summary>255/60: two battle places trade everything, and the wearers of their pieces, arts and qi follow.</summary>
[请求处理]
internal sealed class 阵容换位处理 : 阵容处理基类
{
    public override byte Operation => 255;

    public override byte? SubOperation => 阵容请求.换位子操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryByte(out var x) || !f.TryByte(out var y) || !有效位置(x) || !有效位置(y) || x == y)
        {
            return Replies.Failure;
        }

        (string, object?)[] p = [("$a", a), ("$x", (int)x), ("$y", (int)y)];
        const string 交换 = "CASE place WHEN $x THEN $y WHEN $y THEN $x ELSE place END";
        阵容存储.执行(c, t, $"UPDATE lineup_places SET place = -1 - ({交换}) WHERE account_id = $a AND place IN ($x, $y);", p);
        阵容存储.执行(c, t, "UPDATE lineup_places SET place = -1 - place WHERE account_id = $a AND place < 0;", p);
        阵容存储.执行(c, t, $"UPDATE lineup_qi SET place = -1 - ({交换}) WHERE account_id = $a AND place IN ($x, $y);", p);
        阵容存储.执行(c, t, "UPDATE lineup_qi SET place = -1 - place WHERE account_id = $a AND place < 0;", p);
        foreach (var 表 in new[] { "owned_equipment", "owned_arts", "owned_qi" })
        {
            阵容存储.执行(c, t, $"UPDATE {表} SET place = {交换} WHERE account_id = $a AND place IN ($x, $y);", p);
        }

        return 阵容请求.状态(true);
    }
}

/// <summary>195: a piece onto a battle place, in the slot of its kind; it leaves its old place, the piece it replaces goes to none.</summary>
[请求处理]
internal sealed class 穿装备处理 : 阵容处理基类
{
    public override byte Operation => 阵容请求.穿装备操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryByte(out var p) || !有效位置(p) || !f.TryInt64(out var u))
        {
            return Replies.Failure;
        }

        var def = 阵容存储.值(c, t, "SELECT def_id FROM owned_equipment WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", u));
        if (def < 0 || 共享表.装备定义((int)def) is not { } 定义)
        {
            return Replies.Failure;
        }

        var 列 = 阵容存储.装备槽(定义.类型);
        (string, object?)[] q = [("$a", a), ("$u", u), ("$p", (int)p)];
        阵容存储.执行(c, t, $"UPDATE owned_equipment SET place = 44 WHERE account_id = $a AND unique_id = (SELECT {列} FROM lineup_places WHERE account_id = $a AND place = $p);", q);
        阵容存储.执行(c, t, $"UPDATE lineup_places SET {列} = 0 WHERE account_id = $a AND {列} = $u;", q);
        阵容存储.执行(c, t, $"UPDATE lineup_places SET {列} = $u WHERE account_id = $a AND place = $p;", q);
        阵容存储.执行(c, t, "UPDATE owned_equipment SET place = $p WHERE account_id = $a AND unique_id = $u;", q);
        return 阵容请求.穿装备回复(new byte[7]);
    }
}

/// <summary>196: an art into slot 0-2 of a battle place; it leaves its old slot, the art it replaces goes to none.</summary>
[请求处理]
internal sealed class 穿武功处理 : 阵容处理基类
{
    public override byte Operation => 阵容请求.穿武功操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryByte(out var p) || !有效位置(p) || !f.TryInt64(out var u) || !f.TryByte(out var s) || s > 2
            || 阵容存储.值(c, t, "SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", u)) < 1)
        {
            return Replies.Failure;
        }

        var 列 = 阵容存储.槽(s);
        (string, object?)[] q = [("$a", a), ("$u", u), ("$p", (int)p), ("$s", (int)s)];
        阵容存储.执行(c, t, $"UPDATE owned_arts SET place = 44, slot = 255 WHERE account_id = $a AND unique_id = (SELECT {列} FROM lineup_places WHERE account_id = $a AND place = $p);", q);
        for (var k = 0; k < 3; k++)
        {
            var 另 = 阵容存储.槽(k);
            阵容存储.执行(c, t, $"UPDATE lineup_places SET {另} = 0 WHERE account_id = $a AND {另} = $u;", q);
        }

        阵容存储.执行(c, t, $"UPDATE lineup_places SET {列} = $u WHERE account_id = $a AND place = $p;", q);
        阵容存储.执行(c, t, "UPDATE owned_arts SET place = $p, slot = $s WHERE account_id = $a AND unique_id = $u;", q);
        return 阵容请求.状态(true);
    }
}

/// <summary>255/67: takes the art out of slot 0-2 of a battle place.</summary>
[请求处理]
internal sealed class 卸武功处理 : 阵容处理基类
{
    public override byte Operation => 255;

    public override byte? SubOperation => 阵容请求.卸武功子操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryByte(out var p) || !有效位置(p) || !f.TryByte(out var s) || s > 2)
        {
            return Replies.Failure;
        }

        var 列 = 阵容存储.槽(s);
        (string, object?)[] q = [("$a", a), ("$p", (int)p)];
        阵容存储.执行(c, t, $"UPDATE owned_arts SET place = 44, slot = 255 WHERE account_id = $a AND unique_id = (SELECT {列} FROM lineup_places WHERE account_id = $a AND place = $p);", q);
        阵容存储.执行(c, t, $"UPDATE lineup_places SET {列} = 0 WHERE account_id = $a AND place = $p;", q);
        return 阵容请求.状态(true);
    }
}

/// <summary>255/28 (qi unique id, slot, then place): a qi into slot 0-7; it leaves its old slot, the qi it replaces goes to none.</summary>
[请求处理]
internal sealed class 穿真气处理 : 阵容处理基类
{
    public override byte Operation => 255;

    public override byte? SubOperation => 阵容请求.穿真气子操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryInt64(out var u) || !f.TryByte(out var s) || s > 7 || !f.TryByte(out var p) || !有效位置(p)
            || 阵容存储.值(c, t, "SELECT COUNT(*) FROM owned_qi WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", u)) < 1)
        {
            return Replies.Failure;
        }

        (string, object?)[] q = [("$a", a), ("$u", u), ("$p", (int)p), ("$s", (int)s)];
        阵容存储.执行(c, t, "UPDATE owned_qi SET place = 44 WHERE account_id = $a AND unique_id = (SELECT qi_unique FROM lineup_qi WHERE account_id = $a AND place = $p AND slot = $s);", q);
        阵容存储.执行(c, t, "DELETE FROM lineup_qi WHERE account_id = $a AND (qi_unique = $u OR (place = $p AND slot = $s));", q);
        阵容存储.执行(c, t, "INSERT INTO lineup_qi (account_id, place, slot, qi_unique) VALUES ($a, $p, $s, $u);", q);
        阵容存储.执行(c, t, "UPDATE owned_qi SET place = $p WHERE account_id = $a AND unique_id = $u;", q);
        return 阵容请求.状态(true);
    }
}

/// <summary>255/29: takes the qi out of slot 0-7 of a battle place.</summary>
[请求处理]
internal sealed class 卸真气处理 : 阵容处理基类
{
    public override byte Operation => 255;

    public override byte? SubOperation => 阵容请求.卸真气子操作;

    protected override byte[] 处理(SqliteConnection c, SqliteTransaction t, long a, WireReader f, byte[] payload)
    {
        if (!f.TryByte(out var p) || !有效位置(p) || !f.TryByte(out var s) || s > 7)
        {
            return Replies.Failure;
        }

        (string, object?)[] q = [("$a", a), ("$p", (int)p), ("$s", (int)s)];
        阵容存储.执行(c, t, "UPDATE owned_qi SET place = 44 WHERE account_id = $a AND unique_id = (SELECT qi_unique FROM lineup_qi WHERE account_id = $a AND place = $p AND slot = $s);", q);
        阵容存储.执行(c, t, "DELETE FROM lineup_qi WHERE account_id = $a AND place = $p AND slot = $s;", q);
        return 阵容请求.状态(true);
    }
}
