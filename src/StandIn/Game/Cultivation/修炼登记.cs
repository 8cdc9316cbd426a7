namespace StandIn.Game.Cultivation;

/// <summary>Seclusion, qi practice (its advertisement skip), the qi upgrade and smelting.</summary>
[服务器功能]
internal sealed class 修炼登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(90, "seclusion: the one disciple in seclusion with its start, and the fragments"),
        SchemaSteps.FromFile(91, "qi practice: the running practice, its kind and start, the advertisement skips of the day, the sea of qi"),
    ];
}
