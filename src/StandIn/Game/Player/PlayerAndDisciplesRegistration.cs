namespace StandIn.Game.Player;

/// <summary>The player's resources, sect naming and the disciple stores.</summary>
[服务器功能]
internal sealed class PlayerAndDisciplesRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(2, "player resources, disciples, souls, pills and the drawn list"),
        SchemaSteps.FromFile(40, "sect naming: the first-disciple choice and gift codes"),
    ];
}
