/*
 * Answers the sign-in, daily-task and activity requests by handing the work to 签到存储, 每日任务记录 and
 * 活动日程; the handlers here run no SQL of their own and do not look at the payload. Each works in
 * the transaction it is given and turns the clock seconds into a DateTime through 签到读取处理.时刻, so
 * they agree on the day. The two sign-in actions turn a null result into a failure reply.
 */
using Protocol.Home;
using Protocol.Lists;
using StandIn.Game.Player;

namespace StandIn.Game.Daily;

/// <summary>121: the sign-in calendar.</summary>
[请求处理]
internal sealed class 签到读取处理 : PlayerStateHandler
{
    public override byte Operation => SignInRead.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        SignInRead.Reply(签到存储.状态(c, t, accountId, 时刻(now)));

    /// <summary>
    /// Counts from the first day of year 1, not from the Unix epoch: 86400 gives midnight of 2
    /// January of year 1.
    /// </summary>
    internal static DateTime 时刻(long 秒) => new(秒 * TimeSpan.TicksPerSecond);
}

/// <summary>122: today's sign-in; refused when today is signed.</summary>
[请求处理]
internal sealed class 签到处理 : PlayerStateHandler
{
    public override byte Operation => SignInAction.SignOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        签到存储.签到(c, t, accountId, 签到读取处理.时刻(now)) is { } 所得 ? SignInAction.Reply(所得) : Replies.Failure;
}

/// <summary>123: the make-up of the latest missed day; refused with nothing missed or under 50 灵石.</summary>
[请求处理]
internal sealed class 补签处理 : PlayerStateHandler
{
    public override byte Operation => SignInAction.MakeUpOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        签到存储.补签(c, t, accountId, 签到读取处理.时刻(now)) is { } 所得 ? SignInAction.Reply(所得) : Replies.Failure;
}

/// <summary>255/43: the day's tasks, points and chest flags.</summary>
[请求处理]
internal sealed class 每日任务读取处理 : PlayerStateHandler
{
    public override byte Operation => DailyTaskRow.Operation;

    public override byte? SubOperation => DailyTaskRow.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        每日任务记录.回复(c, t, accountId, 签到读取处理.时刻(now));
}

/// <summary>255/32: the activities running today.</summary>
[请求处理]
internal sealed class 今日活动处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 活动请求.子操作;

    /// <summary>
    /// The schedule knows only the date and leaves these fields at false or 0, so they are filled
    /// in here from the account and the clock.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        活动请求.回复(活动日程.今日(签到读取处理.时刻(now)) with
        {
            郡主出游可领 = Spending.郡主出游存储.可领(c, t, accountId, now),
            侠客行进行中 = Encounters.侠客行存储.进行中(now),
            侠客行剩余天数 = Encounters.侠客行存储.剩余天数(now),
        });
}
