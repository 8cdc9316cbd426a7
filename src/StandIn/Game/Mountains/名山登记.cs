namespace StandIn.Game.Mountains;

/// <summary>The mountain chain: state, one fight, ten fights, the first-clear chest and the limit advertisement (type 3).</summary>
[表结构步骤(200, "mountains: the cleared count and current stage per account, and per mountain today's count and limit, the chest and the best stars")]
internal sealed class 名山登记 : I服务器功能;
