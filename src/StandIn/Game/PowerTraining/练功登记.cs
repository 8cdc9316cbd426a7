namespace StandIn.Game.PowerTraining;

/// <summary>Power training.</summary>
[表结构步骤(170, "power training: the runs started on the game day, the running training's steps, next multiplier and gathered power")]
internal sealed class 练功登记 : I服务器功能;
