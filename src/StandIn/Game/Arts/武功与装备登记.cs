namespace StandIn.Game.Arts;

/// <summary>Owned arts, manuals, pills, equipment, fragments, the bag and inner energy.</summary>
[服务器功能]
internal sealed class 武功与装备登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(3, "arts, equipment, fragments, drawn equipment, bag items and inner energy"),
        SchemaSteps.FromFile(31, "secret manuals and their pages"),
        SchemaSteps.FromFile(175, "recast materials spent on each piece per stage"),
    ];
}

