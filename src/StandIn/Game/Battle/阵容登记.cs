namespace StandIn.Game.Battle;

/// <summary>The lineup, its place panel and another sect's lineup (255/62).</summary>
[服务器功能]
internal sealed class 阵容登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(30, "lineup places, support places and the qi worn by each place"),
    ];
}

