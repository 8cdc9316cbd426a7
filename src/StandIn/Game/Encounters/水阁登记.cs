namespace StandIn.Game.Encounters;

/// <summary>The water pavilion: its state, boxes, refreshes and exchanges, on operations 124 to 127.</summary>
[服务器功能]
internal sealed class 水阁登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(437, "each account's water pavilion: the day and its boxes bought, the last automatic refresh, the refreshes so far and the four slots"),
    ];
}
