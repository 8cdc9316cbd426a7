namespace StandIn.Game.Shops;

/// <summary>The merchant, the gift packs, the card's claims, sponsorship and its rebate, and the ad-points shop.</summary>
[服务器功能]
internal sealed class 商店登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(280, "shops: the merchant's day counts, the gift-pack table and purchases, card claims, top-ups, payment orders, the rebate's claims, the ad-points offers and exchanges"),
        SchemaSteps.FromFile(427, "the card's claims, one row per claimed day and per claimed month, so a claim is paid once whatever the clock does"),
        SchemaSteps.FromFile(429, "payment orders: when an unpaid order expires (Unix seconds) and the address that opened it; closed unpaid orders are not kept"),
    ];
}
