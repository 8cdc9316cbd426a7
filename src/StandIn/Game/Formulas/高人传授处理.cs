using Protocol.Cultivation;
using Protocol.Lists;
using StandIn.Game.Cultivation;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Formulas;

/// <summary>
/// The visiting masters of an account. A new sect is visited by three at once; afterwards one more arrives every
/// four hours on the game clock while fewer than three are visiting. Each teaching sends its master away.
/// </summary>
internal static class 高人存储
{
    internal const int 最多来访 = 3;
    internal const long 来访间隔 = 4 * 3600;

    /// <summary>Experience each lineup disciple gains from a master of this kind (a teaching with wine doubles it).</summary>
    internal static int 传授经验(int 元ID) => 150 + (50 * 元ID);

    /// <summary>Lets the masters due by <paramref name="现在"/> arrive, then returns the visiting ones in arrival order.</summary>
    internal static List<MasterRow> 来访(SqliteConnection c, SqliteTransaction t, long accountId, long 现在)
    {
        var 下次 = 闭关存储.查(c, t, "SELECT COALESCE((SELECT next_arrival FROM master_visits WHERE account_id = $a), -1);", ("$a", accountId));
        var 在 = 列出(c, t, accountId);
        var 数 = 在.Count;
        if (下次 < 0)
        {
            for (; 数 < 最多来访; 数++)
            {
                来一位(c, t, accountId, 数);
            }

            下次 = 现在 + 来访间隔;
        }

        while (下次 <= 现在)
        {
            if (数 < 最多来访)
            {
                来一位(c, t, accountId, 下次 / 来访间隔);
                数++;
                下次 += 来访间隔;
            }
            else
            {
                下次 = 现在 + 来访间隔;
            }
        }

        闭关存储.写(c, t, """
            INSERT INTO master_visits (account_id, next_arrival) VALUES ($a, $n)
            ON CONFLICT (account_id) DO UPDATE SET next_arrival = $n;
            """, ("$a", accountId), ("$n", 下次));
        return 数 == 在.Count ? 在 : 列出(c, t, accountId);
    }

    internal static void 来一位(SqliteConnection c, SqliteTransaction t, long accountId, long 序)
    {
        var 元ID = (int)((序 * 7 + accountId) % 高人传授请求.高人种类 + 高人传授请求.高人种类) % 高人传授请求.高人种类;
        闭关存储.写(c, t, "INSERT INTO visiting_masters (account_id, kind, experience) VALUES ($a, $k, $e);",
            ("$a", accountId), ("$k", 元ID), ("$e", 传授经验(元ID)));
    }

    internal static List<MasterRow> 列出(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.Rows(c, t, "SELECT master_id, kind, experience FROM visiting_masters WHERE account_id = $a ORDER BY master_id;",
            r => new MasterRow(r.GetInt64(0), (short)r.GetInt64(1), (int)r.GetInt64(2)), ("$a", accountId));
    }

    /// <summary>The disciples of the filled battle places, in place order (at most seven).</summary>
    internal static List<int> 上阵弟子(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.Rows(c, t, """
            SELECT l.disciple_id FROM lineup_places l
            JOIN disciples d ON d.account_id = l.account_id AND d.disciple_id = l.disciple_id
            WHERE l.account_id = $a AND l.place BETWEEN 0 AND 6 AND l.disciple_id NOT IN (0, 44) ORDER BY l.place;
            """, r => (int)r.GetInt64(0), ("$a", accountId));
    }
}

/// <summary>255/7: the visiting masters as list rows.</summary>
[请求处理]
internal sealed class 高人列表处理 : PlayerStateHandler
{
    public override byte Operation => MasterRow.Operation;

    public override byte? SubOperation => MasterRow.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 行 = 高人存储.来访(c, t, accountId, now);
        var w = new WireWriter(3 + (行.Count * MasterRow.Width)).Byte(ReplyHead.Success).UInt16((ushort)行.Count);
        foreach (var row in 行)
        {
            MasterRow.Write(w, row);
        }

        return w.ToArray();
    }
}

/// <summary>
/// 255/8: a visiting master teaches the disciples of the filled battle places, who gain its experience (twice as
/// much with wine, which spends the kind's jars of item 59) and level up through it. Refused for a master not
/// visiting, too little wine, or an empty lineup; the master leaves after teaching.
/// </summary>
[请求处理]
internal sealed class 高人传授处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 高人传授请求.子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!高人传授请求.读请求(payload, out var 高人ID, out var 用酒))
        {
            return Replies.Failure;
        }

        var 高人 = 高人存储.来访(c, t, accountId, now).FirstOrDefault(m => m.MasterId == 高人ID);
        var 弟子组 = 高人存储.上阵弟子(c, t, accountId);
        if (高人.MasterId != 高人ID || 高人ID == 0 || 弟子组.Count == 0)
        {
            return Replies.Failure;
        }

        if (用酒)
        {
            var 需 = 高人传授请求.所需酒(高人.StaticId);
            var 有 = BagStore.Count(c, t, accountId, 高人传授请求.酒道具);
            if (有 < 需)
            {
                return Replies.Failure;
            }

            BagStore.Set(c, t, accountId, 高人传授请求.酒道具, 有 - 需);
        }

        var 经验 = 用酒 ? 高人.Experience * 2 : 高人.Experience;
        var 记录 = new List<高人传授请求.弟子记录>();
        foreach (var id in 弟子组)
        {
            if (DiscipleStore.LevelOf(c, t, accountId, id) is not { } d)
            {
                continue;
            }

            var 等级 = d.Level;
            var e = (long)d.Experience + 经验;
            while (DiscipleRules.LevelNeed((short)id, 等级) is var need && need > 0 && need <= e && 等级 < short.MaxValue)
            {
                e -= need;
                等级++;
            }

            var 新经验 = (int)Math.Min(e, int.MaxValue);
            闭关存储.写(c, t, "UPDATE disciples SET level = $l, experience = $e WHERE account_id = $a AND disciple_id = $id;",
                ("$l", 等级), ("$e", 新经验), ("$a", accountId), ("$id", id));
            记录.Add(new 高人传授请求.弟子记录(新经验, (short)等级));
        }

        闭关存储.写(c, t, "DELETE FROM visiting_masters WHERE account_id = $a AND master_id = $m;", ("$a", accountId), ("$m", 高人ID));
        return 高人传授请求.回复(经验, 记录);
    }
}
