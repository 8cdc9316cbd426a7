namespace StandIn.Game.Home;

/// <summary>The home page: sign-in, the monthly card, the marquee, gift codes and shouts.</summary>
[表结构步骤(10, "home page: sign-in days, monthly card, marquee events, shouts, gift codes")]
internal sealed class HomeRegistration : I服务器功能;
