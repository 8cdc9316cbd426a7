/*
 * Spends and refills one pool per account, the insight column of player_resources. Two handlers
 * pay from it to raise an owned art or a disciple's talent, and a third destroys spare arts to add
 * to it. Each handler parses its request first, then reads, checks and writes inside one
 * InTransaction callback, with its refusals placed ahead of the first write so that a refused
 * request changes nothing. The cap, the cost formula and the two SQL helpers are shared, and art
 * decomposition and refinement use them as well.
 */
using Protocol.Arts;
using StandIn.Game;

namespace StandIn.Game.ArtScreens;

/// <summary>The comprehension pool and the level cap shared by the comprehension handlers.</summary>
internal static class 参悟规则
{
    /// <summary>
    /// A level 8 art can still rise and a level 9 one cannot. The decomposition refund also stops
    /// its sum here, so a new cap changes refunds too.
    /// </summary>
    public const int 最高等级 = 9;

    /// <summary>Pool experience one spare grade-乙 art gives when converted.</summary>
    public const int 每部转化经验 = 10;

    /// <summary>
    /// Cost of leaving the given level: 10 at level 1, 80 at level 2, 5120 at level 8.
    /// Decomposition sums the same formula to work out its refund.
    /// </summary>
    public static long 需要(long 等级) => 10 * 等级 * 等级 * 等级;

    public static long 查(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => StandInDatabase.Integer(c, t, sql, p);

    public static void 写(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => StandInDatabase.Execute(c, t, sql, p);
}

/// <summary>191: an owned art below the cap rises one level for 10 × level³ of the pool. The art is stored under a
/// new unique id, and a lineup place wearing it takes the new id in the same slot.</summary>
[请求处理]
internal sealed class 武功参悟处理 : 账号请求
{
    public override byte Operation => 参悟请求.参悟操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!参悟请求.读参悟请求(context.Payload, out var 唯一ID, out var 武功id))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var u = ("$u", (object?)唯一ID);
            // The art id must match the stored row along with the unique id and the account.
            var 等级 = 参悟规则.查(c, t, "SELECT level FROM owned_arts WHERE account_id = $a AND unique_id = $u AND art_id = $i;", a, u, ("$i", (int)武功id));
            var 池 = 参悟规则.查(c, t, "SELECT insight FROM player_resources WHERE account_id = $a;", a);
            // At level 2 the cost is 80: a pool of 79 is refused, and a pool of 80 passes and is
            // left at 0.
            if (等级 < 1 || 等级 >= 参悟规则.最高等级 || 池 < 参悟规则.需要(等级))
            {
                return Replies.Failure;
            }

            var 新池 = 池 - 参悟规则.需要(等级);
            参悟规则.写(c, t, "UPDATE player_resources SET insight = $p WHERE account_id = $a;", a, ("$p", 新池));
            // Copies the old row with its level plus one, so it must run before the delete below.
            // unique_id is left out of the column list so that the database assigns a new one.
            参悟规则.写(c, t, """
                INSERT INTO owned_arts (account_id, art_id, place, slot, level, refine, advance)
                SELECT account_id, art_id, place, slot, level + 1, refine, advance FROM owned_arts WHERE account_id = $a AND unique_id = $u;
                """, a, u);
            // Must follow the insert on the same connection, since another insert in between would
            // replace the id it returns.
            var 新ID = 参悟规则.查(c, t, "SELECT last_insert_rowid();");
            参悟规则.写(c, t, "DELETE FROM owned_arts WHERE account_id = $a AND unique_id = $u;", a, u);
            // A column name cannot be a bound parameter, so it is put into the SQL text from this
            // fixed list, while the ids stay bound.
            foreach (var 列 in new[] { "art0", "art1", "art2", "art3" })
            {
                参悟规则.写(c, t, $"UPDATE lineup_places SET {列} = $n WHERE account_id = $a AND {列} = $u;", a, u, ("$n", 新ID));
            }

            // the manuals attached to the art follow it to its new id
            参悟规则.写(c, t, "UPDATE owned_manuals SET art_unique = $n WHERE account_id = $a AND art_unique = $u;", a, u, ("$n", 新ID));

            Daily.每日任务记录.完成(c, t, accountId, 3, context.Options.GameClock());
            return 参悟请求.参悟回复(new 参悟请求.参悟结果(新ID, (int)等级 + 1, (int)新池));
        });
    }
}

/// <summary>255/33: a disciple's talent art below the cap rises one level for 10 × level³ of the pool.</summary>
[请求处理]
internal sealed class 天赋参悟处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 参悟请求.天赋子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!参悟请求.读天赋参悟请求(context.Payload, out var 弟子))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var d = ("$d", (object?)(int)弟子);
            var 等级 = 参悟规则.查(c, t, "SELECT talent_level FROM disciples WHERE account_id = $a AND disciple_id = $d;", a, d);
            var 池 = 参悟规则.查(c, t, "SELECT insight FROM player_resources WHERE account_id = $a;", a);
            if (等级 < 1 || 等级 >= 参悟规则.最高等级 || 池 < 参悟规则.需要(等级))
            {
                return Replies.Failure;
            }

            var 新池 = 池 - 参悟规则.需要(等级);
            参悟规则.写(c, t, "UPDATE player_resources SET insight = $p WHERE account_id = $a;", a, ("$p", 新池));
            // The talent level is a column of the disciple's row, so it rises in place and no
            // references need moving.
            参悟规则.写(c, t, "UPDATE disciples SET talent_level = talent_level + 1 WHERE account_id = $a AND disciple_id = $d;", a, d);
            return 参悟请求.天赋参悟回复((int)等级 + 1, (int)新池);
        });
    }
}

/// <summary>190: every unworn level-1 grade-乙 art becomes pool experience; with none the request is refused.</summary>
[请求处理]
internal sealed class 参悟转化处理 : 账号请求
{
    public override byte Operation => 参悟请求.转化操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!参悟请求.读转化请求(context.Payload))
        {
            return Replies.Failure;
        }

        共享表.确保();
        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var 候选 = new List<long>();
            // Ids are gathered into a list first, so the reader is closed before the deletes
            // start.
            using (var cmd = StandInDatabase.Command(c, t, "SELECT unique_id, art_id FROM owned_arts WHERE account_id = $a AND level = 1 AND place = 44 ORDER BY unique_id;", a))
            using (var r = cmd.ExecuteReader())
            {
                while (r.Read())
                {
                    // An art with no definition fails this pattern as well and is kept.
                    if (共享表.武功定义((int)r.GetInt64(1)) is { 品质: 1 })
                    {
                        候选.Add(r.GetInt64(0));
                    }
                }
            }

            if (候选.Count == 0)
            {
                return Replies.Failure;
            }

            foreach (var id in 候选)
            {
                参悟规则.写(c, t, "DELETE FROM owned_arts WHERE account_id = $a AND unique_id = $u;", a, ("$u", id));
                // -1 marks a manual as attached to no art, the same value decomposition writes.
                参悟规则.写(c, t, "UPDATE owned_manuals SET art_unique = -1 WHERE account_id = $a AND art_unique = $u;", a, ("$u", id));
            }

            // Three converted arts give 30.
            var 得 = 候选.Count * 参悟规则.每部转化经验;
            参悟规则.写(c, t, "UPDATE player_resources SET insight = insight + $g WHERE account_id = $a;", a, ("$g", 得));
            // Read again after the update, so the reply carries the stored total.
            var 池 = 参悟规则.查(c, t, "SELECT insight FROM player_resources WHERE account_id = $a;", a);
            return 参悟请求.转化回复(new 参悟请求.转化结果((int)池, 候选.Count, 得));
        });
    }
}
