namespace StandIn.Game.Encounters;

/// <summary>The water pavilion: its state, boxes, refreshes and exchanges, on operations 124 to 127.</summary>
[表结构步骤(437, "each account's water pavilion: the day and its boxes bought, the last automatic refresh, the refreshes so far and the four slots")]
internal sealed class 水阁登记 : I服务器功能;
