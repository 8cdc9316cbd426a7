namespace StandIn.Game.PowerTraining;

/// <summary>Power training.</summary>
[服务器功能]
internal sealed class 练功登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(170, "power training: the runs started on the game day, the running training's steps, next multiplier and gathered power"),
    ];
}
