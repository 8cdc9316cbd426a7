namespace StandIn.Game.Alliance;

/// <summary>The alliances: the zone's world alliances and the players' own, membership, and the daily chores.</summary>
[表结构步骤(340, "alliances: per zone the world's and the players' alliances (names unique in a zone), their members and pending applications (one of each per sect), the news a player hears once (dissolved, expelled), the day's chores, the hand game's throws, and the zone's world with its champion")]
internal sealed class 联盟登记 : I服务器功能;
