namespace StandIn.Handlers;

/// <summary>Accounts: registration, the login check, the zone count and entering the game.</summary>
[表结构步骤(1, "accounts, players and sessions")]
[表结构步骤(436, "the address each session was entered from (the text channel's proof of its sender)")]
internal sealed class AccountRegistration : I服务器功能;
