namespace StandIn.Game.Cultivation;

/// <summary>Seclusion, qi practice (its advertisement skip), the qi upgrade and smelting.</summary>
[表结构步骤(90, "seclusion: the one disciple in seclusion with its start, and the fragments")]
[表结构步骤(91, "qi practice: the running practice, its kind and start, the advertisement skips of the day, the sea of qi")]
internal sealed class 修炼登记 : I服务器功能;
