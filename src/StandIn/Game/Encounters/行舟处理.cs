/*
 * Tracks each account's boat trips per day and pays disciple souls for them. All three entry
 * points go through one row per account and day: the read request only reports it, the
 * advertisement grant marks an extra trip as earned, and the trip request spends that extra trip
 * or counts an ordinary one. Earning and using the extra trip are separate marks, so a grant pays
 * no souls until a trip request follows. Each write replaces the whole row, so callers load the
 * state first and change a copy.
 */
using Protocol.Cultivation;
using Protocol.Encounters;
using Rules.Tables;
using StandIn.Game.Ads;
using StandIn.Game.Daily;
using StandIn.Game.Disciples;
using StandIn.Game.Equipment;
using StandIn.Game.Player;

namespace StandIn.Game.Encounters;

/// <summary>252: today's boat trips.</summary>
[请求处理]
internal sealed class 行舟读取处理 : PlayerStateHandler
{
    public override byte Operation => 行舟请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        行舟请求.状态回复(行舟存储.状态(c, t, accountId, 游戏日历.日(now)));
}

/// <summary>
/// 253: a trip with an owned top-grade disciple, within the VIP limit: the waiting advertisement trip first, then
/// the day's free first trip, then one boat token each. The souls of the mapped disciple are booked and the day's
/// task 7 counts. Refused with no such disciple, the limit reached or no token.
/// </summary>
[请求处理]
internal sealed class 行舟处理 : PlayerStateHandler
{
    /// <summary>The roster grade of top-grade disciples.</summary>
    private const int 甲 = 0;

    public override byte Operation => 行舟请求.行舟Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!行舟请求.读请求(payload, out var 弟子id) || !是甲弟子(c, t, accountId, 弟子id))
        {
            return Replies.Failure;
        }

        var 日 = 游戏日历.日(now);
        var s = 行舟存储.状态(c, t, accountId, 日);
        // The extra trip raises both sides once used, so it never eats into the VIP allowance.
        // With a base of 3 and the extra trip earned and used, 3 ordinary trips give 3 + 1 >= 3 +
        // 1 and are refused, while 2 still pass.
        if (s.已行舟次数 + s.广告行舟情况 >= 行舟请求.基础次数(行舟存储.Vip(c, t, accountId)) + s.广告增加次数)
        {
            return Replies.Failure;
        }

        var 用广告 = s.广告增加次数 > 0 && s.广告行舟情况 <= 0;
        // The token is taken last in this chain, after every other check, so a refused request
        // costs nothing. The extra trip leaves the ordinary count alone: taken first, it still
        // leaves the day's free trip.
        if (!用广告 && s.已行舟次数 > 0 && !道具使用规则.扣除(c, t, accountId, 行舟请求.行舟令id, 1))
        {
            return Replies.Failure;
        }

        行舟存储.写(c, t, accountId, 日, 用广告 ? s with { 广告行舟情况 = 1 } : s with { 已行舟次数 = s.已行舟次数 + 1 });
        GameConfig.初始化行舟配置();
        var 魂魄id = GameConfig.get行舟魂魄id(弟子id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // SetSouls is given a total, so the souls already held are read and added.
        DiscipleStore.SetSouls(c, t, accountId, 魂魄id, DiscipleStore.SoulCount(c, t, accountId, 魂魄id) + 行舟请求.每次魂魄);
        每日任务记录.完成(c, t, accountId, 7, 吃鸡存储.时刻(now));
        return 行舟请求.行舟回复(new 行舟结果(魂魄id, 行舟请求.每次魂魄, BagStore.Count(c, t, accountId, 行舟请求.行舟令id)));
    }

    private static bool 是甲弟子(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT 1 FROM disciples WHERE account_id = $a AND disciple_id = $d AND grade = $g;",
            ("$a", accountId), ("$d", id), ("$g", 甲));
        return q.ExecuteScalar() is not null;
    }
}

/// <summary>Advertisement type 6: one more free trip, once a day.</summary>
[广告奖励]
internal sealed class 行舟广告 : I广告奖励
{
    public byte 类型 => 行舟请求.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求)
    {
        var 日 = 游戏日历.日(请求.现在);
        // A day without a row reads as zeros, so the advertisement can be claimed before any trip.
        if (!PlayerStore.Ensure(c, t, accountId) || 行舟存储.状态(c, t, accountId, 日) is not { 广告增加次数: 0 } s)
        {
            return [广告确认处理.拒绝];
        }

        行舟存储.写(c, t, accountId, 日, s with { 广告增加次数 = 1 });
        return 广告确认请求.回复(广告确认处理.记点(c, t, accountId), 1);
    }
}

internal static class 行舟存储
{
    internal static 行舟状态 状态(SqliteConnection c, SqliteTransaction t, long 账号, long 日)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT trips, ad_earned, ad_used FROM boat_days WHERE account_id = $a AND day = $d;",
            ("$a", 账号), ("$d", 日));
        using var r = q.ExecuteReader();
        // A new day starts from zeros simply because it has no row yet; nothing has to reset the
        // old one.
        return r.Read() ? new 行舟状态((int)r.GetInt64(0), (int)r.GetInt64(1), (int)r.GetInt64(2)) : default;
    }

    internal static void 写(SqliteConnection c, SqliteTransaction t, long 账号, long 日, 行舟状态 s)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO boat_days (account_id, day, trips, ad_earned, ad_used) VALUES ($a, $d, $n, $e, $u)
            ON CONFLICT (account_id, day) DO UPDATE SET trips = excluded.trips, ad_earned = excluded.ad_earned, ad_used = excluded.ad_used;
            """, ("$a", 账号), ("$d", 日), ("$n", s.已行舟次数), ("$e", s.广告增加次数), ("$u", s.广告行舟情况));
    }

    internal static int Vip(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        // An account without a resources row counts as VIP 0.
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT vip FROM player_resources WHERE account_id = $a;",
            ("$a", 账号));
    }
}
