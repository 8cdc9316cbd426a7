namespace StandIn.Game.Player;

/// <summary>The player's resources, sect naming and the disciple stores.</summary>
[表结构步骤(2, "player resources, disciples, souls, pills and the drawn list")]
[表结构步骤(40, "sect naming: the first-disciple choice and gift codes")]
internal sealed class PlayerAndDisciplesRegistration : I服务器功能;
