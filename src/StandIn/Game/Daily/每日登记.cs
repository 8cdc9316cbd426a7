namespace StandIn.Game.Daily;

/// <summary>The daily systems: the sign-in calendar, the day's tasks and today's activities.</summary>
[表结构步骤(180, "the sign-in calendar: its first day, the days signed, the chests paid per 30-day cycle")]
[表结构步骤(181, "the day's task progress and claims, and the chests claimed per day, week and month")]
[表结构步骤(182, "the last advertisement nonce each account confirmed")]
internal sealed class 每日登记 : I服务器功能;
