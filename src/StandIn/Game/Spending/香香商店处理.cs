using Protocol.Battle;
using Protocol.Spending;
using Rules.Events;
using StandIn.Game.Equipment;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Spending;

/// <summary>174: today's spins of both wheels and the shop points.</summary>
[请求处理]
internal sealed class 香香转盘读取处理 : PlayerStateHandler
{
    public override byte Operation => 香香商店请求.转盘读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 日 = 游戏日历.日(now);
        return 香香商店请求.转盘状态回复(new 香香转盘状态(
            香香存储.已转(c, t, accountId, 日, 1), 香香存储.已转(c, t, accountId, 日, 2), 香香存储.积分(c, t, accountId)));
    }
}

/// <summary>
/// 175: one to five spins of wheel 1 (pills) or 2 (power points) within the day's ten, at the shared prices, 灵玉
/// taken first and then 灵石. Each spin lands on one of the eight segments (<paramref name="掷格"/> picks 0 to 7;
/// tests fix it) and earns the shared points; the amounts of all the spins are booked together. Refused, changing
/// nothing, past the day's spins or with both balances short.
/// </summary>
[请求处理]
internal sealed class 香香转盘处理(Func<int>? 掷格 = null) : PlayerStateHandler
{
    private readonly Func<int> _掷格 = 掷格 ?? (() => Random.Shared.Next(8));

    public override byte Operation => 香香商店请求.转盘Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!香香商店请求.读转盘请求(payload, out var 转盘, out var 次数))
        {
            return Replies.Failure;
        }

        var 日 = 游戏日历.日(now);
        var 已转 = 香香存储.已转(c, t, accountId, 日, 转盘);
        if (已转 + 次数 > 香香商店表.每日上限次数
            || 灵石账本.扣灵石灵玉(c, t, accountId, 香香商店表.价格(已转, 次数), 扣款次序.金叶子先, "香香转盘", now) is not { } 余)
        {
            return Replies.Failure;
        }

        var 格 = 香香商店表.格数量(转盘);
        var 得 = 0;
        for (var i = 0; i < 次数; i++)
        {
            得 += 格[Math.Clamp(_掷格(), 0, 格.Count - 1)];
        }

        if (转盘 == 1)
        {
            奖励入账.记入(c, t, accountId, [new 奖励记录(0, 香香商店表.培养丹id, 得)]);
        }
        else
        {
            道具使用规则.加资源(c, t, accountId, "inner_power", 得);
        }

        using (var 写 = StandInDatabase.Command(c, t, """
            INSERT INTO incense_spins (account_id, day, wheel, spins) VALUES ($a, $d, $w, $n)
            ON CONFLICT (account_id, day, wheel) DO UPDATE SET spins = spins + $n;
            """, ("$a", accountId), ("$d", 日), ("$w", 转盘), ("$n", 次数)))
        {
            写.ExecuteNonQuery();
        }

        var 积分 = 香香存储.加积分(c, t, accountId, 次数 * 香香商店表.每次积分);
        return 香香商店请求.转盘回复(new 香香转盘结果(得, 积分, 余.元宝, 余.金叶子));
    }
}

/// <summary>176: the shop points and, for goods 1 to 8, the purchases made in each good's current limit period.</summary>
[请求处理]
internal sealed class 香香商店读取处理 : PlayerStateHandler
{
    public override byte Operation => 香香商店请求.商店读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 日 = 游戏日历.日(now);
        var 数 = new int[香香商店请求.计数字节 + 1];
        for (var i = 1; i < 香香商店表.商品.Count; i++)
        {
            数[i] = 香香存储.期内已兑换(c, t, accountId, i, 日);
        }

        return 香香商店请求.商店状态回复(香香存储.积分(c, t, accountId), 数);
    }
}

/// <summary>177: good 0 to 8 for its points, within its period's limit (day, Monday week, month, life); the good is
/// booked in the same transaction. Refused, changing nothing, at the limit or with the points short.</summary>
[请求处理]
internal sealed class 香香兑换处理 : PlayerStateHandler
{
    public override byte Operation => 香香商店请求.兑换Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!香香商店请求.读兑换请求(payload, out var i) || i >= 香香商店表.商品.Count)
        {
            return Replies.Failure;
        }

        var 货 = 香香商店表.商品[i];
        var 日 = 游戏日历.日(now);
        if ((货.限制类型 >= 1 && 香香存储.期内已兑换(c, t, accountId, i, 日) >= 货.限制次数) || 香香存储.积分(c, t, accountId) < 货.价格)
        {
            return Replies.Failure;
        }

        香香存储.加积分(c, t, accountId, -货.价格);
        using (var 写 = StandInDatabase.Command(c, t, "INSERT INTO incense_exchanges (account_id, good, day) VALUES ($a, $g, $d);",
            ("$a", accountId), ("$g", i), ("$d", 日)))
        {
            写.ExecuteNonQuery();
        }

        奖励入账.记入(c, t, accountId, [new 奖励记录((byte)货.所得.奖励类型, (short)货.所得.奖励id, 货.所得.奖励num)]);
        return [ReplyHead.Success];
    }
}

internal static class 香香存储
{
    internal static int 已转(SqliteConnection c, SqliteTransaction t, long 账号, long 日, int 转盘)
    {
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT spins FROM incense_spins WHERE account_id = $a AND day = $d AND wheel = $w;",
            ("$a", 账号), ("$d", 日), ("$w", 转盘));
    }

    internal static long 积分(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        return StandInDatabase.IntegerOr(c, t, 0, "SELECT points FROM incense_points WHERE account_id = $a;", ("$a", 账号));
    }

    /// <summary>Adds <paramref name="n"/> (negative to spend) and returns the points after it.</summary>
    internal static long 加积分(SqliteConnection c, SqliteTransaction t, long 账号, long n)
    {
        return StandInDatabase.IntegerOr(c, t, 0, """
            INSERT INTO incense_points (account_id, points) VALUES ($a, MAX($n, 0))
            ON CONFLICT (account_id) DO UPDATE SET points = MIN(MAX(points + $n, 0), 4294967295)
            RETURNING points;
            """, ("$a", 账号), ("$n", n));
    }

    /// <summary>The purchases of good <paramref name="good"/> in its limit period that holds day <paramref name="日"/>;
    /// a good without a limit counts today's.</summary>
    internal static int 期内已兑换(SqliteConnection c, SqliteTransaction t, long 账号, int good, long 日)
    {
        var 首日 = 香香商店表.商品[good].限制类型 switch
        {
            2 => 游戏日历.周(日) * 7,
            3 => 日 - (new DateTime(日 * TimeSpan.TicksPerDay).Day - 1),
            4 => long.MinValue,
            _ => 日,
        };
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT COUNT(*) FROM incense_exchanges WHERE account_id = $a AND good = $g AND day >= $s AND day <= $d;",
            ("$a", 账号), ("$g", good), ("$s", 首日), ("$d", 日));
    }
}
