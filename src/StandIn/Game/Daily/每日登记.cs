namespace StandIn.Game.Daily;

/// <summary>The daily systems: the sign-in calendar, the day's tasks and today's activities.</summary>
[服务器功能]
internal sealed class 每日登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(180, "the sign-in calendar: its first day, the days signed, the chests paid per 30-day cycle"),
        SchemaSteps.FromFile(181, "the day's task progress and claims, and the chests claimed per day, week and month"),
        SchemaSteps.FromFile(182, "the last advertisement nonce each account confirmed"),
    ];
}
