using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>
/// 105: enter the game with the account id (number and zone) and password. Reply 1 with the new token at bytes
/// 1-4 and the local code halves at bytes 2-9 and 10-17 (overlapping the token, as the client reads them);
/// 4 for a wrong account, zone or password.
/// </summary>
[请求处理]
public sealed class EnterHandler : AccountRequestHandler
{
    public override byte Operation => 账号请求.进入游戏;

    protected override byte[] Answer(RequestContext context, long accountId, string password) =>
        context.Accounts.Enter(accountId, password, context.Source) is { } entered
            ? 进入游戏回复.写进入(entered.Token, entered.LocalCode1, entered.LocalCode2)
            : RefusalReply();

    protected override byte[] RefusalReply() => 进入游戏回复.写拒绝();
}
