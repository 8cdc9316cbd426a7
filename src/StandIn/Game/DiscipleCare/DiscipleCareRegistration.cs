namespace StandIn.Game.DiscipleCare;

/// <summary>Pass-on, guidance and martial learning (one disciple at a time shares 142 by length).</summary>
[表结构步骤(80, "the guidance-experience pool")]
internal sealed class DiscipleCareRegistration : I服务器功能;
