namespace StandIn.Game.Formulas;

/// <summary>The sect master's formulas (their advertisement feed) and the visiting masters.</summary>
[表结构步骤(160, "sect-master formulas, their advertisement feeds of the day, and the visiting masters")]
internal sealed class 掌门诀登记 : I服务器功能;
