/*
 * Sells an account a single bank note for ingots and pays rebates on it, keeping the claimed ones
 * as bits of one number. The three handlers share the account's bank_notes row, read through
 * 钱庄存储.读: buying inserts it with no bits set, each rebate sets one bit, and the state reply
 * unpacks the bits into bytes. A rebate therefore needs a purchase first. All reads and writes use
 * the transaction handed to the handler.
 */
using Protocol.Battle;
using Protocol.Spending;
using Rules.Events;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Spending;

/// <summary>222: the account's note (0 none) with its purchase time and the rebates claimed.</summary>
[请求处理]
internal sealed class 钱庄读取处理 : PlayerStateHandler
{
    public override byte Operation => 钱庄请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var (类型, 时刻, 已领) = 钱庄存储.读(c, t, accountId);
        var 领 = new byte[钱庄表.返利数];
        for (var k = 0; k < 领.Length; k++)
        {
            // Bit k stands for rebate k: a claimed value of 5 (binary 101) gives 1, 0, 1 and then
            // zeros.
            领[k] = (byte)((已领 >> k) & 1);
        }

        return 钱庄请求.状态回复(new 钱庄状态(时刻, 类型, 领));
    }
}

/// <summary>223: note 1 to 3 for its price in 灵石, one per account; refused when one is bought or the 灵石 fall short.</summary>
[请求处理]
internal sealed class 钱庄购买处理 : PlayerStateHandler
{
    public override byte Operation => 钱庄请求.购买Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // The charge must stay last: || stops at the first true test, so a bad type or an existing
        // note is refused before ingots are taken. The range test also guards the price index,
        // where note 1 reads entry 0.
        if (!钱庄请求.读参数(payload, out var 类型) || 类型 is < 1 or > 3 || 钱庄存储.读(c, t, accountId).类型 != 0
            || 灵石账本.扣元宝(c, t, accountId, 钱庄表.价格[类型 - 1], "钱票", now) is not { } 余)
        {
            return Replies.Failure;
        }

        using (var 写 = StandInDatabase.Command(c, t, "INSERT INTO bank_notes (account_id, note, bought_at, claimed) VALUES ($a, $n, $s, 0);",
            ("$a", accountId), ("$n", 类型), ("$s", now)))
        {
            写.ExecuteNonQuery();
        }

        return 钱庄请求.购买回复(类型, 余.元宝);
    }
}

/// <summary>224: rebate 0 to 7 of the bought note, once, from the rebate's sect level; pays the shared amount in 灵玉.</summary>
[请求处理]
internal sealed class 钱庄返利处理 : PlayerStateHandler
{
    public override byte Operation => 钱庄请求.返利Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!钱庄请求.读参数(payload, out var k) || k >= 钱庄表.返利数)
        {
            return Replies.Failure;
        }

        var (类型, _, 已领) = 钱庄存储.读(c, t, accountId);
        // Type 0 means no note was bought, so it is refused here before the rebate table is asked
        // for that type.
        if (类型 is < 1 or > 3 || ((已领 >> k) & 1) == 1 || DiscipleCare.GuidanceStore.SectLevel(c, t, accountId) < 钱庄表.钱票领取对应等级[k])
        {
            return Replies.Failure;
        }

        // The OR keeps earlier claims: with 5 stored, claiming rebate 1 adds 2 and leaves 7.
        using (var 写 = StandInDatabase.Command(c, t, "UPDATE bank_notes SET claimed = claimed | $b WHERE account_id = $a;",
            ("$a", accountId), ("$b", 1L << k)))
        {
            写.ExecuteNonQuery();
        }

        奖励入账.记入(c, t, accountId, [new 奖励记录(5, 0, 钱庄表.返利(类型)[k])]);
        // Read after the booking, so the reply carries the balance with the rebate in it.
        using var q = StandInDatabase.Command(c, t, "SELECT gold_leaves FROM player_resources WHERE account_id = $a;", ("$a", accountId));
        return 钱庄请求.返利回复(q.ExecuteScalar() is long g ? g : 0);
    }
}

internal static class 钱庄存储
{
    internal static (int 类型, long 时刻, long 已领) 读(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT note, bought_at, claimed FROM bank_notes WHERE account_id = $a;", ("$a", 账号));
        using var r = q.ExecuteReader();
        // Without a row the type is 0, which lets a purchase through and refuses a rebate.
        return r.Read() ? ((int)r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)) : (0, 0, 0);
    }
}
