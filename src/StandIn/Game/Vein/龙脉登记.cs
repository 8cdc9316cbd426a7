namespace StandIn.Game.Vein;

/// <summary>The dragon-vein treasure hunt: its state, the three digs, the day's haul and the room advertisement.</summary>
[表结构步骤(320, "the dragon-vein hunt of each account and what it brought each day")]
internal sealed class 龙脉登记 : I服务器功能;
