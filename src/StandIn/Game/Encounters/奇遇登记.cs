namespace StandIn.Game.Encounters;

/// <summary>The encounter hub's switches and its daily pages, the chess board among them.</summary>
[服务器功能]
internal sealed class 奇遇登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(220, "the days on which each account worshipped"),
        SchemaSteps.FromFile(221, "the meals each account ate, by day (1 noon, 2 evening)"),
        SchemaSteps.FromFile(222, "each account's boat trips by day: trips made, the advertisement trip earned and used"),
        SchemaSteps.FromFile(223, "the heroes' journey stages each account claimed, by the window they belong to"),
        SchemaSteps.FromFile(243, "each account's chess round of the week: the round, its stones and claims, the stones placed with silver today"),
    ];
}
