namespace StandIn.Game.Daily;

/// <summary>The daily systems: the sign-in calendar, the day's tasks and today's activities.</summary>
[服务器功能]
internal sealed class 每日登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(180, "the sign-in calendar: its first day, the days signed, the chests paid per 30-day cycle", """
            CREATE TABLE IF NOT EXISTS sign_in_calendar (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                start_day   INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS sign_in_marks (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                PRIMARY KEY (account_id, day)
            );
            CREATE TABLE IF NOT EXISTS sign_in_chests (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                cycle       INTEGER NOT NULL,
                chest       INTEGER NOT NULL,
                PRIMARY KEY (account_id, cycle, chest)
            );
            """),
        new(181, "the day's task progress and claims, and the chests claimed per day, week and month", """
            CREATE TABLE IF NOT EXISTS daily_task_progress (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                week        INTEGER NOT NULL,
                month       INTEGER NOT NULL,
                task_id     INTEGER NOT NULL,
                progress    INTEGER NOT NULL,
                claimed     INTEGER NOT NULL,
                PRIMARY KEY (account_id, day, task_id)
            );
            CREATE TABLE IF NOT EXISTS daily_chest_claims (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                kind        INTEGER NOT NULL,
                period      INTEGER NOT NULL,
                chest       INTEGER NOT NULL,
                PRIMARY KEY (account_id, kind, period, chest)
            );
            """),
        new(182, "the last advertisement nonce each account confirmed", """
            CREATE TABLE IF NOT EXISTS ad_nonces (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                last        INTEGER NOT NULL
            );
            """),
    ];
}
