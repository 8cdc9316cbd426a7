namespace StandIn.Game.Encounters;

/// <summary>The water pavilion: its state, boxes, refreshes and exchanges, on operations 124 to 127.</summary>
[服务器功能]
internal sealed class 水阁登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(437, "each account's water pavilion: the day and its boxes bought, the last automatic refresh, the refreshes so far and the four slots", """
            CREATE TABLE IF NOT EXISTS pavilion_state (
                account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
                day           INTEGER NOT NULL,
                boxes_bought  INTEGER NOT NULL,
                last_refresh  INTEGER NOT NULL,
                refreshes     INTEGER NOT NULL,
                slots         TEXT NOT NULL
            );
            """),
    ];
}
