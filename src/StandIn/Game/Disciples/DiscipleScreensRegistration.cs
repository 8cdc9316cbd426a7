namespace StandIn.Game.Disciples;

/// <summary>The disciple screens: training (its roll shares 142 by length), breakthrough and meridians.</summary>
[表结构步骤(20, "pending training proposals")]
[表结构步骤(21, "meridian progress")]
internal sealed class DiscipleScreensRegistration : I服务器功能;
