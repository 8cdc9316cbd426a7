namespace StandIn.Game.Disciples;

/// <summary>The disciple screens: training (its roll shares 142 by length), breakthrough and meridians.</summary>
[服务器功能]
internal sealed class DiscipleScreensRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(20, "pending training proposals"),
        SchemaSteps.FromFile(21, "meridian progress"),
    ];
}
