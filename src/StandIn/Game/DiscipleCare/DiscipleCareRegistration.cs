namespace StandIn.Game.DiscipleCare;

/// <summary>Pass-on, guidance and martial learning (one disciple at a time shares 142 by length).</summary>
[服务器功能]
internal sealed class DiscipleCareRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(80, "the guidance-experience pool"),
    ];
}
