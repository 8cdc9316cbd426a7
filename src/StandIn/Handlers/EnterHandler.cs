using Client.Net;

namespace StandIn.Handlers;

/// <summary>
/// 105: enter the game with the account id (number and zone) and password. Reply 1 with the new token at bytes
/// 1-4 and the local code halves at bytes 2-9 and 10-17 (overlapping the token, as the client reads them);
/// 4 for a wrong account, zone or password.
/// </summary>
public sealed class EnterHandler : IHandler
{
    public byte Operation => 105;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public bool CostlyWork => true;

    public byte[] Handle(RequestContext context)
    {
        if (!AccountRequest.TryRead(context, out var accountId, out var password)
            || context.Accounts.Enter(accountId, password, context.Source) is not { } entered)
        {
            return [4, 0];
        }

        var reply = new byte[19];
        reply[0] = 1;
        new WireWriter().Int64(entered.LocalCode2).ToArray().CopyTo(reply, 10);
        new WireWriter().Int64(entered.LocalCode1).ToArray().CopyTo(reply, 2);
        new WireWriter().Int32(entered.Token).ToArray().CopyTo(reply, 1);
        return reply;
    }
}
