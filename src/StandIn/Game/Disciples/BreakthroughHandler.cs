/*
 * Spends souls to raise a disciple's breakthrough count and the values that grow with it. Answer
 * validates the request, reads the disciple through Row, looks up the price for its current count,
 * and splits that price between the disciple's own souls and the universal ones. Only when both
 * together cover the price are the two stocks and the disciple row written, all in the caller's
 * transaction. The reply repeats the values just stored.
 */
using Protocol.Disciples;
using Rules.Tables;
using StandIn.Game.Player;

namespace StandIn.Game.Disciples;

/// <summary>
/// 179: one breakthrough of an owned disciple of grade 甲 or 乙 with a count below 40. The price (the shared soul
/// table) is paid from the disciple's souls and the universal souls of its quality (item 70 for 神, 84 for the
/// others) in the order asked; the count rises by one, the potential by 100 and the breakthrough values by the
/// growth × 3.5.
/// </summary>
[请求处理]
public sealed class BreakthroughHandler : PlayerStateHandler
{
    internal const int PotentialPerBreakthrough = 100;
    internal const float GainFactor = 3.5f;

    public override byte Operation => Breakthrough.Operation;

    /// <summary>
    /// The price table is filled on first use, under the lock that also guards the disciple table,
    /// so that simultaneous requests do not both fill it. A null result makes Answer refuse.
    /// </summary>
    internal static int? Price(int count)
    {
        lock (Rules.Tables.静态表门.门)
        {
            if (GameConfig.弟子突破魂魄需求.Count == 0)
            {
                GameConfig.初始化突破魂魄所需配置();
            }
        }

        return GameConfig.获取突破所需魂魄(count);
    }

    internal static int EssenceItem(int id) => DiscipleRules.Grade(id) == 0 ? BagStore.TopSoulEssence : BagStore.OtherSoulEssence;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // Grade also returns 2 for an id missing from the table, so unknown ids stop here. The
        // upper bound on id matters because Growth takes a short and the cast further down would
        // wrap.
        if (!Breakthrough.TryReadRequest(payload, out var id, out var essenceFirst) || id > short.MaxValue
            || DiscipleRules.Grade(id) == 2 || Row(c, t, accountId, id) is not { } row || Price(row.Count) is not { } need)
        {
            return Replies.Failure;
        }

        var item = EssenceItem(id);
        var essence = BagStore.Count(c, t, accountId, item);
        var own = DiscipleStore.SoulCount(c, t, accountId, id);
        // Added as long because two large int counts could overflow.
        if ((long)own + essence < need)
        {
            return Replies.Failure;
        }

        // The preferred stock pays as much as it can and the other covers the rest; the check
        // above keeps both remainders from going negative. With need 30, essence 10 and own 25,
        // essence first takes 10 and 20, own first takes 25 and 5.
        int fromEssence, fromOwn;
        if (essenceFirst)
        {
            fromEssence = Math.Min(essence, need);
            fromOwn = need - fromEssence;
        }
        else
        {
            fromOwn = Math.Min(own, need);
            fromEssence = need - fromOwn;
        }

        BagStore.Set(c, t, accountId, item, essence - fromEssence);
        DiscipleStore.SetSouls(c, t, accountId, id, own - fromOwn);
        var g = DiscipleRules.Growth((short)id);
        var potential = row.Potential + PotentialPerBreakthrough;
        // Gains are cut to whole numbers at each breakthrough, so a growth of 12.25 gives 42.875
        // and adds 42 every time.
        StandInDatabase.Execute(c, t, """
            UPDATE disciples SET breakthroughs = breakthroughs + 1, potential = $p,
                break_attack = break_attack + $a, break_defence = break_defence + $d,
                break_health = break_health + $h, break_inner = break_inner + $i
            WHERE account_id = $acc AND disciple_id = $id;
            """, ("$p", potential), ("$a", (int)(g.AttackGrowth * GainFactor)), ("$d", (int)(g.DefenceGrowth * GainFactor)),
            ("$h", (int)(g.HealthGrowth * GainFactor)), ("$i", (int)(g.InnerGrowth * GainFactor)), ("$acc", accountId), ("$id", id));
        return Breakthrough.Reply(new BreakthroughResult(id, (uint)potential, (ushort)(row.Count + 1), (uint)(essence - fromEssence), (uint)(own - fromOwn)));
    }

    private static (int Count, int Potential)? Row(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT breakthroughs, potential FROM disciples WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", id));
        using var r = select.ExecuteReader();
        return r.Read() ? ((int)r.GetInt64(0), (int)r.GetInt64(1)) : null;
    }
}
