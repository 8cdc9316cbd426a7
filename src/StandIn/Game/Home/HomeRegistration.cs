namespace StandIn.Game.Home;

/// <summary>The home page: sign-in, the monthly card, the marquee, gift codes and shouts.</summary>
[服务器功能]
internal sealed class HomeRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(10, "home page: sign-in days, monthly card, marquee events, shouts, gift codes"),
    ];
}
