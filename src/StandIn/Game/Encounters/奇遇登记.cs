namespace StandIn.Game.Encounters;

/// <summary>The encounter hub's switches and its daily pages, the chess board among them.</summary>
[表结构步骤(220, "the days on which each account worshipped")]
[表结构步骤(221, "the meals each account ate, by day (1 noon, 2 evening)")]
[表结构步骤(222, "each account's boat trips by day: trips made, the advertisement trip earned and used")]
[表结构步骤(223, "the heroes' journey stages each account claimed, by the window they belong to")]
[表结构步骤(243, "each account's chess round of the week: the round, its stones and claims, the stones placed with silver today")]
internal sealed class 奇遇登记 : I服务器功能;
