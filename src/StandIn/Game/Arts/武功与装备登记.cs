namespace StandIn.Game.Arts;

/// <summary>Owned arts, manuals, pills, equipment, fragments, the bag and inner energy.</summary>
[表结构步骤(3, "arts, equipment, fragments, drawn equipment, bag items and inner energy")]
[表结构步骤(31, "secret manuals and their pages")]
[表结构步骤(175, "recast materials spent on each piece per stage")]
internal sealed class 武功与装备登记 : I服务器功能;

