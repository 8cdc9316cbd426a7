namespace StandIn.Game.PowerTraining;

/// <summary>Power training.</summary>
[服务器功能]
internal sealed class 练功登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(170, "power training: the runs started on the game day, the running training's steps, next multiplier and gathered power", """
            CREATE TABLE IF NOT EXISTS power_training (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                runs        INTEGER NOT NULL,
                progress    INTEGER NOT NULL,
                multiplier  INTEGER NOT NULL,
                gathered    INTEGER NOT NULL
            );
            """),
    ];
}
