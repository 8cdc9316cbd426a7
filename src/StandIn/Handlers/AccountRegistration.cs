namespace StandIn.Handlers;

/// <summary>Accounts: registration, the login check, the zone count and entering the game.</summary>
[服务器功能]
internal sealed class AccountRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        SchemaSteps.FromFile(1, "accounts, players and sessions"),
        SchemaSteps.FromFile(436, "the address each session was entered from (the text channel's proof of its sender)"),
    ];
}
