using Protocol.Battle;
using Protocol.Equipment;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Equipment;

/// <summary>
/// The stand-in's item-use rules. Every use needs the count (1 to 999) in the bag; the item leaves the bag and what
/// it gives is booked in the same transaction. Consumables (237): a peach 10 stamina, honey 2 energy, the snake
/// galls 10, 100 and 1,000 power, the vigour pill 2 vigour, festival foods 1 stamina and 1 energy each (as their
/// item texts say), the rare
/// refine-material pack one rare material of each kind (items 34, 37, 40). Material packs (255/61): 2 of the common
/// (55) or higher (56) refine material of each kind. Gift packs (228) and boxes opened with keys (248) give silver,
/// yuanbao and items as listed in <see cref="礼包内容"/>.
/// </summary>
internal static class 道具使用规则
{
    internal const int 单次上限 = 999;

    internal static bool 可用(int n) => n is >= 1 and <= 单次上限;

    /// <summary>What one gift pack gives (reward type 0 items, 3 silver, 4 yuanbao), multiplied by the count used.</summary>
    internal static List<奖励记录> 礼包内容(int id) => id switch
    {
        17 => [new(3, 0, 5_000), new(0, 4, 2), new(0, 3, 20)],
        >= 18 and <= 26 => [new(3, 0, (id - 17) * 2_000), new(4, 0, 20 * (id - 17)), new(0, 8, 5)],
        47 => [new(4, 0, 100), new(3, 0, 10_000)],
        62 => [new(0, 8, 10), new(3, 0, 2_000)],
        76 => [new(0, 41, 3), new(0, 42, 2), new(0, 43, 1)],
        _ => [new(3, 0, 3_000), new(4, 0, 30)],
    };

    /// <summary>One gold box opened with one gold key.</summary>
    internal static readonly 奖励记录[] 箱子内容 = [new(4, 0, 20), new(0, 8, 5), new(3, 0, 1_000)];

    internal static List<奖励记录> 乘(IEnumerable<奖励记录> 每份, int n) =>
        每份.Select(r => r with { 数量 = (int)Math.Min((long)r.数量 * n, int.MaxValue) }).ToList();

    /// <summary>Books reward triples of the kinds the stand-in hands out: items, silver and yuanbao.</summary>
    internal static void 记入(SqliteConnection c, SqliteTransaction t, long accountId, IEnumerable<奖励记录> 奖励)
    {
        foreach (var r in 奖励)
        {
            switch (r.类型)
            {
                case 0:
                    BagStore.Set(c, t, accountId, r.Id, (int)Math.Min((long)BagStore.Count(c, t, accountId, r.Id) + r.数量, int.MaxValue));
                    break;
                case 3:
                    加银两(c, t, accountId, r.数量);
                    break;
                case 4:
                    加资源(c, t, accountId, "yuanbao", r.数量);
                    break;
            }
        }
    }

    /// <summary>Adds to silver, which is 64-bit: it saturates at the largest 64-bit value rather than at a 32-bit
    /// one (SQLite would turn an overflowing sum into a floating-point value).</summary>
    internal static long 加银两(SqliteConnection c, SqliteTransaction t, long accountId, long n)
    {
        return StandInDatabase.IntegerOr(c, t, 0, """
            UPDATE player_resources SET silver = CASE
                WHEN $n > 0 AND silver > 9223372036854775807 - $n THEN 9223372036854775807
                ELSE silver + $n END
            WHERE account_id = $a RETURNING silver;
            """, ("$n", n), ("$a", accountId));
    }

    /// <summary>Adds to one 32-bit resource column (the column name is one of this class's constants, never outside
    /// input) and returns the new value.</summary>
    internal static int 加资源(SqliteConnection c, SqliteTransaction t, long accountId, string 列, long n)
    {
        if (列 is not ("yuanbao" or "stamina" or "energy" or "vigour" or "inner_power"))
        {
            throw new ArgumentException("not a resource column", nameof(列));
        }

        return (int)StandInDatabase.IntegerOr(c, t, 0, $"UPDATE player_resources SET {列} = MIN({列} + $n, 2147483647) WHERE account_id = $a RETURNING {列};",
            ("$n", n), ("$a", accountId));
    }

    /// <summary>Takes <paramref name="n"/> of an item; false (nothing taken) when the bag holds fewer.</summary>
    internal static bool 扣除(SqliteConnection c, SqliteTransaction t, long accountId, int id, int n)
    {
        var have = BagStore.Count(c, t, accountId, id);
        if (have < n)
        {
            return false;
        }

        BagStore.Set(c, t, accountId, id, have - n);
        return true;
    }
}

/// <summary>237: a consumable; replies the new bag count and the resource values it changed.</summary>
[请求处理]
internal sealed class 消耗品使用处理 : 账号请求
{
    public override byte Operation => 道具使用请求.消耗品操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!道具使用请求.读道具请求(context.Payload, 9, out var id, out var n) || !道具使用规则.可用(n)
            || id is not (4 or 5 or 51 or 52 or 53 or 54 or 57 or (>= 85 and <= 101)))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            if (!StandIn.Game.Player.PlayerStore.Ensure(c, t, accountId) || !道具使用规则.扣除(c, t, accountId, id, n))
            {
                return Replies.Failure;
            }

            int v1 = 0, v2 = 0;
            switch (id)
            {
                case 4:
                    v1 = 道具使用规则.加资源(c, t, accountId, "stamina", 10L * n);
                    break;
                case 5:
                    v1 = 道具使用规则.加资源(c, t, accountId, "energy", 2L * n);
                    break;
                case 51 or 52 or 53:
                    v1 = 道具使用规则.加资源(c, t, accountId, "inner_power", (id == 51 ? 10L : id == 52 ? 100L : 1_000L) * n);
                    break;
                case 54:
                    v1 = 道具使用规则.加资源(c, t, accountId, "vigour", 2L * n);
                    break;
                case 57:
                    道具使用规则.记入(c, t, accountId, 道具使用规则.乘([new(0, 34, 1), new(0, 37, 1), new(0, 40, 1)], n));
                    break;
                default:
                    v1 = 道具使用规则.加资源(c, t, accountId, "stamina", n);
                    v2 = 道具使用规则.加资源(c, t, accountId, "energy", n);
                    break;
            }

            return 道具使用请求.消耗品回复(BagStore.Count(c, t, accountId, id), v1, v2);
        });
    }
}

/// <summary>255/61: a refine-material pack (55 or 56).</summary>
[请求处理]
internal sealed class 材料包使用处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 道具使用请求.材料包子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!道具使用请求.读道具请求(context.Payload, 10, out var id, out var n) || !道具使用规则.可用(n) || id is not (55 or 56))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            if (!StandIn.Game.Player.PlayerStore.Ensure(c, t, accountId) || !道具使用规则.扣除(c, t, accountId, id, n))
            {
                return Replies.Failure;
            }

            var 档 = id == 55 ? 0 : 1;
            var 奖励 = 道具使用规则.乘([new(0, (short)(32 + 档), 2), new(0, (short)(35 + 档), 2), new(0, (short)(38 + 档), 2)], n);
            道具使用规则.记入(c, t, accountId, 奖励);
            return 道具使用请求.材料包回复(BagStore.Count(c, t, accountId, id), 奖励);
        });
    }
}

/// <summary>228: a gift pack; level packs 18 to 26 need the sect level 5 × id − 85.</summary>
[请求处理]
internal sealed class 礼包使用处理 : 账号请求
{
    public override byte Operation => 道具使用请求.礼包操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!道具使用请求.读道具请求(context.Payload, 9, out var id, out var n) || !道具使用规则.可用(n)
            || id is not (17 or 47 or 62 or 76 or 102 or 103 or (>= 107 and <= 117) or (>= 18 and <= 26)))
        {
            return Replies.Failure;
        }

        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            if (id is >= 18 and <= 26)
            {
                using var level = StandInDatabase.Command(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", accountId));
                if (level.ExecuteScalar() is not long l || l < (5 * id) - 85)
                {
                    return Replies.Failure;
                }
            }

            if (!道具使用规则.扣除(c, t, accountId, id, n))
            {
                return Replies.Failure;
            }

            var 奖励 = 道具使用规则.乘(道具使用规则.礼包内容(id), n);
            道具使用规则.记入(c, t, accountId, 奖励);
            return 道具使用请求.奖励回复(奖励);
        });
    }
}

/// <summary>248: opens boxes with keys, one key a box.</summary>
[请求处理]
internal sealed class 箱子使用处理 : 账号请求
{
    public override byte Operation => 道具使用请求.箱子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!道具使用请求.读箱子请求(context.Payload, out var n) || !道具使用规则.可用(n))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            if (!StandIn.Game.Player.PlayerStore.Ensure(c, t, accountId)
                || BagStore.Count(c, t, accountId, 6) < n || BagStore.Count(c, t, accountId, 7) < n)
            {
                return Replies.Failure;
            }

            道具使用规则.扣除(c, t, accountId, 6, n);
            道具使用规则.扣除(c, t, accountId, 7, n);
            var 奖励 = 道具使用规则.乘(道具使用规则.箱子内容, n);
            道具使用规则.记入(c, t, accountId, 奖励);
            return 道具使用请求.奖励回复(奖励);
        });
    }
}
