namespace StandIn.Game.Spending;

/// <summary>The spending ledger and the events that read or sell for 灵石: cumulative spending, the bank notes, the
/// god of wealth, the incense shop and the princess outing.</summary>
[服务器功能]
internal sealed class 消费登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(300, "the spending ledger: every 灵石 an account spent, when and for what"),
        SchemaSteps.FromFile(301, "the cumulative-spending tiers each account claimed, by the window they belong to"),
        SchemaSteps.FromFile(302, "each account's bank note and the rebates it claimed (bit k for rebate k)"),
        SchemaSteps.FromFile(303, "the god-of-wealth offerings each account made, by the window they belong to"),
        SchemaSteps.FromFile(304, "each account's incense-shop points and its wheel spins by day (1 pill wheel, 2 power wheel)"),
        SchemaSteps.FromFile(305, "the incense-shop exchanges, one line a purchase, counted by period"),
        SchemaSteps.FromFile(306, "the princess outings whose red packet each account opened, by the outing's first day"),
    ];
}
