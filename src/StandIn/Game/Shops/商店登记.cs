namespace StandIn.Game.Shops;

/// <summary>The merchant, the gift packs, the card's claims, sponsorship and its rebate, and the ad-points shop.</summary>
[表结构步骤(280, "shops: the merchant's day counts, the gift-pack table and purchases, card claims, top-ups, payment orders, the rebate's claims, the ad-points offers and exchanges")]
[表结构步骤(427, "the card's claims, one row per claimed day and per claimed month, so a claim is paid once whatever the clock does")]
[表结构步骤(429, "payment orders: when an unpaid order expires (Unix seconds) and the address that opened it; closed unpaid orders are not kept")]
internal sealed class 商店登记 : I服务器功能;
