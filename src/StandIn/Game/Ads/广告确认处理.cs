using Protocol.Cultivation;
using StandIn.Game.Player;

namespace StandIn.Game.Ads;

/// <summary>One advertisement confirmation as read: its type, the gate's nonce, the three parameters and the game clock.</summary>
internal readonly record struct 广告请求(byte 类型, int 随机码, short 参数, short 参数2, short 参数3, long 现在);

/// <summary>
/// What one advertisement type grants. It runs inside the confirmation's transaction and returns the whole reply:
/// [101] (or any reply of status 101) refuses, and a grant adds its advertisement point with <see cref="广告确认处理.记点"/>.
/// </summary>
internal interface I广告奖励
{
    byte 类型 { get; }

    byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求);
}

/// <summary>
/// 255/87: the advertisement confirmation, answered at once (no video service here). The nonce must be the gate's
/// five digits (10000 to 99998), not the one this account confirmed last; the type names the feature whose grant runs, and a type no feature registered is refused.
/// </summary>
internal sealed class 广告确认处理 : 账号请求
{
    public const byte 拒绝 = 101;

    private readonly Dictionary<byte, I广告奖励> _奖励 = [];

    public override byte Operation => 255;

    public override byte? SubOperation => 广告确认请求.子操作;

    internal void 登记(I广告奖励 奖励)
    {
        if (!_奖励.TryAdd(奖励.类型, 奖励))
        {
            throw new ArgumentException(
                $"advertisement type {奖励.类型} has two grants: {_奖励[奖励.类型].GetType().FullName} and {奖励.GetType().FullName}", nameof(奖励));
        }
    }

    /// <summary>Adds one advertisement point and returns the player's VIP level as a byte.</summary>
    internal static byte 记点(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using (var up = StandInDatabase.Command(c, t, "UPDATE player_resources SET ad_points = ad_points + 1 WHERE account_id = $a;", ("$a", accountId)))
        {
            up.ExecuteNonQuery();
        }

        using var q = StandInDatabase.Command(c, t, "SELECT vip FROM player_resources WHERE account_id = $a;", ("$a", accountId));
        return (byte)Math.Clamp(Convert.ToInt64(q.ExecuteScalar() ?? 0L), 0, 255);
    }

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!广告确认请求.读请求(context.Payload, out var 类型, out var 随机码, out var p1, out var p2, out var p3)
            || 随机码 is < 10000 or > 99998 || !_奖励.TryGetValue(类型, out var 奖励))
        {
            return [拒绝];
        }

        var 请求 = new 广告请求(类型, 随机码, p1, p2, p3, PlayerStore.Seconds(context.Options.GameClock()));
        return context.Database.InTransaction((c, t) => 用掉随机码(c, t, accountId, 随机码) ? 奖励.发放(c, t, accountId, 请求) : [拒绝]);
    }

    /// <summary>A nonce is used once: a confirmation carrying the account's previous nonce is refused (a press draws a
    /// new one, so only a replayed confirmation repeats it).</summary>
    private static bool 用掉随机码(SqliteConnection c, SqliteTransaction t, long accountId, int 随机码)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT last FROM ad_nonces WHERE account_id = $a;", ("$a", accountId));
        if (q.ExecuteScalar() is long 上次 && 上次 == 随机码)
        {
            return false;
        }

        StandInDatabase.Execute(c, t, "INSERT INTO ad_nonces (account_id, last) VALUES ($a, $n) ON CONFLICT (account_id) DO UPDATE SET last = $n;",
            ("$a", accountId), ("$n", 随机码));
        return true;
    }
}
