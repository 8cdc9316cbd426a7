namespace StandIn.Game.Alliance;

/// <summary>The alliance tournament: its requests and its week's tables.</summary>
[服务器功能]
internal sealed class 紫禁之巅登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(400, "the alliance tournament by week and zone: sign-ups with their road, submitted fighters, screening results and health; the steps computed; the bracket entries and the round each lost in; every fight with its battle block; the supports"),
    ];
}
