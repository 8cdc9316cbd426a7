namespace StandIn.Game.Equipment;

/// <summary>One-key smelting: the grant of its advertisement.</summary>
[服务器功能]
internal sealed class 一键熔炼登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(110, "one-key smelting: the day the count of the day's one-key smelts belongs to"),
    ];
}
