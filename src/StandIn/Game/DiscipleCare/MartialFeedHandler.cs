using Protocol.Disciples;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.DiscipleCare;

/// <summary>142 (one unit) and 180 (a count): feed grade-甲 or grade-乙 souls or "武学精华" to an owned grade-甲 or
/// grade-乙 disciple with at least one breakthrough. Each unit gives martial experience (essence 5, a grade-甲 soul 3,
/// a grade-乙 soul 2; a level takes level + 10) and raises each of the four parts by its growth, each held at its
/// realm cap. Feeding stops when the count runs out or every part is at its cap.</summary>
[请求处理(true)]
[请求处理(false, 按长度 = MartialFeed.OneLength)]
public sealed class MartialFeedHandler(bool many) : PlayerStateHandler
{
    public override byte Operation => many ? MartialFeed.ManyOperation : MartialFeed.OneOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!MartialFeed.TryReadRequest(payload, out var id, out var feed, out var count) || count < 1 || DiscipleRules.Grade(id) > 1)
        {
            return Replies.Failure;
        }

        using var select = StandInDatabase.Command(c, t, """
            SELECT breakthroughs, martial_level, martial_exp, martial_health, martial_attack, martial_defence, martial_inner
            FROM disciples WHERE account_id = $a AND disciple_id = $id;
            """, ("$a", accountId), ("$id", id));
        int n, level, exp;
        var parts = new double[4];
        using (var row = select.ExecuteReader())
        {
            if (!row.Read())
            {
                return Replies.Failure;
            }

            (n, level, exp) = ((int)row.GetInt64(0), (int)row.GetInt64(1), (int)row.GetInt64(2));
            for (var i = 0; i < 4; i++)
            {
                parts[i] = row.GetDouble(3 + i);
            }
        }

        var essence = feed == MartialFeed.EssenceId;
        if (n < 1 || (!essence && DiscipleRules.Grade(feed) > 1))
        {
            return Replies.Failure;
        }

        var have = essence ? BagStore.Count(c, t, accountId, feed) : DiscipleStore.SoulCount(c, t, accountId, feed);
        var g = DiscipleRules.Growth((short)id);
        float[] growth = [g.HealthGrowth, g.AttackGrowth, g.DefenceGrowth, g.InnerGrowth];
        var caps = growth.Select(x => (double)Cap(x, n)).ToArray();
        var gain = essence ? 5 : DiscipleRules.Grade(feed) == 0 ? 3 : 2;
        var used = 0;
        while (used < count && used < have && Enumerable.Range(0, 4).Any(i => parts[i] < caps[i]))
        {
            used++;
            exp += gain;
            while (exp >= level + 10 && level < ushort.MaxValue)
            {
                exp -= level + 10;
                level++;
            }

            for (var i = 0; i < 4; i++)
            {
                parts[i] = Math.Min(caps[i], Math.Floor(parts[i] + Math.Max(growth[i], 1)));
            }
        }

        if (used == 0)
        {
            return Replies.Failure;
        }

        using (var update = StandInDatabase.Command(c, t, """
            UPDATE disciples SET martial_level = $l, martial_exp = $e, martial_health = $h, martial_attack = $at,
                martial_defence = $d, martial_inner = $i WHERE account_id = $a AND disciple_id = $id;
            """, ("$l", level), ("$e", exp), ("$h", parts[0]), ("$at", parts[1]), ("$d", parts[2]), ("$i", parts[3]), ("$a", accountId), ("$id", id)))
        {
            update.ExecuteNonQuery();
        }

        var left = have - used;
        if (essence)
        {
            BagStore.Set(c, t, accountId, feed, left);
        }
        else
        {
            DiscipleStore.SetSouls(c, t, accountId, feed, left);
        }

        return MartialFeed.Reply(new MartialResult((ushort)level, (ushort)Math.Min(exp, ushort.MaxValue), (float)parts[0], (float)parts[1],
            (float)parts[2], (float)parts[3], (uint)left));
    }

    /// <summary>The realm cap of one part, as the client computes it from the same growth.</summary>
    internal static int Cap(float growth, int breakthroughs)
    {
        var f = breakthroughs switch
        {
            <= 0 => 0,
            <= 2 => 1,
            <= 4 => 3,
            <= 6 => 5,
            <= 9 => 7,
            <= 14 => 10,
            <= 19 => 15,
            <= 24 => 20,
            _ => 25,
        };
        return (int)Math.Clamp(MathF.Truncate(growth * 20 * f), int.MinValue, int.MaxValue);
    }
}
