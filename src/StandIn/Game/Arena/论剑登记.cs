namespace StandIn.Game.Arena;

/// <summary>The arena: the zone's world of sects, placement, the ranking and its fights, and the point shop.</summary>
[表结构步骤(202, "arena: the zone's world of ranked sects (robots until a player takes the rank), each player's placement, points and best rank, the furnace and the shop counts")]
[表结构步骤(203, "arena payout: per ranked player the day its rank was recorded at 19:00, that rank, and the day its 19:30 points letter went out")]
[表结构步骤(380, "arena: per ranked player the last day the world sect below it challenged it")]
internal sealed class 论剑登记 : I服务器功能;
