using Protocol.Equipment;
using Rules.Equipment;
using Rules.Tables;
using StandIn.Game.Player;

namespace StandIn.Game.Equipment;

/// <summary>
/// What the stand-in gives for a smelted piece, and the booking of it: recast materials by quality and 70 % of
/// the recast materials spent on it (never the recast percentages, which are not counts of anything), refine materials by refine level (booked under the kind's own items 32 to 40), 70 % of the
/// silver its strengthening cost, and for a single smelt 70 % of its advance stones (20 a level) (item 8) and one blueprint
/// per advance level (items 44 to 46). Recast materials go to items 43, 42, 41.
/// </summary>
internal static class 熔炼规则
{
    /// <summary>Silver every smelted piece gives by its quality (甲, 乙, 丙).</summary>
    internal static readonly long[] 基础银两 = [1500, 600, 200];

    /// <summary>A piece as smelting sees it; Form, Will and Essence are the recast materials spent per stage.</summary>
    internal sealed record 件(long UniqueId, int DefId, int Place, int Level, int RefineLevel, int Advance, int Form, int Will, int Essence);

    internal static 件? 读(SqliteConnection c, SqliteTransaction t, long accountId, long uniqueId)
    {
        using var read = StandInDatabase.Command(c, t,
            "SELECT def_id, place, level, refine_level, advance, recast_spent_form, recast_spent_will, recast_spent_essence FROM owned_equipment WHERE account_id = $a AND unique_id = $u;",
            ("$a", accountId), ("$u", uniqueId));
        using var r = read.ExecuteReader();
        return r.Read() ? new 件(uniqueId, r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetInt32(6), r.GetInt32(7)) : null;
    }

    internal static long 强化银两(int level)
    {
        long sum = 0;
        for (var l = 1; l < level; l++)
        {
            sum += 强化规则.根据当前装备等级返回强化消耗银两(l);
        }

        return sum;
    }

    /// <summary>Removes the piece, books its output and returns it (with stones and blueprints for a single smelt).</summary>
    internal static (熔炼产出 产出, int 石, int 图) 熔炼(SqliteConnection c, SqliteTransaction t, long accountId, 件 p)
    {
        var def = 共享表.装备定义((short)p.DefId);
        var quality = def?.品质 ?? 2;
        var kind = Math.Clamp(def?.类型 ?? 0, 0, 2);
        var 淬 = (short)((quality == 0 ? 3 : 0) + p.Essence * 7 / 10);
        var 锻 = (short)((quality == 1 ? 2 : 0) + p.Will * 7 / 10);
        var 炼 = (short)((quality == 2 ? 2 : 0) + p.Form * 7 / 10);
        var 普 = (short)(1 + p.RefineLevel);
        var 高 = (short)(p.RefineLevel / 2);
        var 稀 = (short)(p.RefineLevel / 4);
        var silver = 基础银两[Math.Clamp(quality, 0, 2)] + (强化银两(p.Level) * 7 / 10);
        var stones = p.Advance * 20 * 7 / 10;
        var prints = p.Advance;

        StandInDatabase.Execute(c, t, "DELETE FROM owned_equipment WHERE account_id = $a AND unique_id = $u;", ("$a", accountId), ("$u", p.UniqueId));
        加(c, t, accountId, 43, 淬);
        加(c, t, accountId, 42, 锻);
        加(c, t, accountId, 41, 炼);
        加(c, t, accountId, 32 + (3 * kind), 普);
        加(c, t, accountId, 33 + (3 * kind), 高);
        加(c, t, accountId, 34 + (3 * kind), 稀);
        加(c, t, accountId, 8, stones);
        加(c, t, accountId, 44 + kind, prints);
        道具使用规则.加银两(c, t, accountId, silver);
        return (new 熔炼产出(淬, 锻, 炼, 普, 高, 稀, silver), stones, prints);
    }

    private static void 加(SqliteConnection c, SqliteTransaction t, long accountId, int item, int count)
    {
        if (count <= 0)
        {
            return;
        }

        StandInDatabase.Execute(c, t,
            "INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $c) ON CONFLICT (account_id, item_id) DO UPDATE SET count = count + $c;",
            ("$a", accountId), ("$i", item), ("$c", count));
    }

    internal static 熔炼产出 合计(熔炼产出 a, 熔炼产出 b) => new(
        (short)Math.Min(a.淬精金 + b.淬精金, short.MaxValue), (short)Math.Min(a.锻意钢 + b.锻意钢, short.MaxValue),
        (short)Math.Min(a.炼形铁 + b.炼形铁, short.MaxValue), (short)Math.Min(a.普通精炼材料 + b.普通精炼材料, short.MaxValue),
        (short)Math.Min(a.高级精炼材料 + b.高级精炼材料, short.MaxValue), (short)Math.Min(a.稀有精炼材料 + b.稀有精炼材料, short.MaxValue), a.银两 + b.银两);
}

/// <summary>220: smelts one owned, unworn piece (the definition id must match). Refused otherwise; nothing changes then.</summary>
[请求处理]
internal sealed class 单个熔炼处理 : 账号请求
{
    public override byte Operation => 装备熔炼请求.单个操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备熔炼请求.读单个请求(context.Payload, out var uniqueId, out var defId))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            if (!StandIn.Game.Player.PlayerStore.Ensure(c, t, accountId) || 熔炼规则.读(c, t, accountId, uniqueId) is not { } p
                || p.DefId != defId || p.Place != 44)
            {
                return Replies.Failure;
            }

            var (产出, 石, 图) = 熔炼规则.熔炼(c, t, accountId, p);
            return 装备熔炼请求.单个回复(产出, 石, 图);
        });
    }
}

/// <summary>221: smelts the listed pieces (each owned, unworn and never raised above level 1; repeats count once).
/// One piece that does not qualify, or an empty list, refuses the whole batch.</summary>
[请求处理]
internal sealed class 批量熔炼处理 : 账号请求
{
    public override byte Operation => 装备熔炼请求.批量操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备熔炼请求.读批量请求(context.Payload, out var ids) || ids.Count == 0)
        {
            return Replies.Failure;
        }

        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            var pieces = new List<熔炼规则.件>();
            foreach (var id in ids.Distinct())
            {
                if (熔炼规则.读(c, t, accountId, id) is not { Place: 44, Level: <= 1 } p)
                {
                    return Replies.Failure;
                }

                pieces.Add(p);
            }

            var total = default(熔炼产出);
            foreach (var p in pieces)
            {
                total = 熔炼规则.合计(total, 熔炼规则.熔炼(c, t, accountId, p).产出);
            }

            return 装备熔炼请求.批量回复(total);
        });
    }
}
