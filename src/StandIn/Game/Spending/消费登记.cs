namespace StandIn.Game.Spending;

/// <summary>The spending ledger and the events that read or sell for 灵石: cumulative spending, the bank notes, the
/// god of wealth, the incense shop and the princess outing.</summary>
[表结构步骤(300, "the spending ledger: every 灵石 an account spent, when and for what")]
[表结构步骤(301, "the cumulative-spending tiers each account claimed, by the window they belong to")]
[表结构步骤(302, "each account's bank note and the rebates it claimed (bit k for rebate k)")]
[表结构步骤(303, "the god-of-wealth offerings each account made, by the window they belong to")]
[表结构步骤(304, "each account's incense-shop points and its wheel spins by day (1 pill wheel, 2 power wheel)")]
[表结构步骤(305, "the incense-shop exchanges, one line a purchase, counted by period")]
[表结构步骤(306, "the princess outings whose red packet each account opened, by the outing's first day")]
internal sealed class 消费登记 : I服务器功能;
