namespace StandIn.Game.Battle;

/// <summary>The lineup, its place panel and another sect's lineup (255/62).</summary>
[表结构步骤(30, "lineup places, support places and the qi worn by each place")]
internal sealed class 阵容登记 : I服务器功能;

