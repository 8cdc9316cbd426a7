using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>
/// The register, login-check and enter requests: they come before any session, carry an account number and a
/// password in their one declared layout, and hash the password (so they run on the hashing pool). A request
/// whose layout does not hold gets the handler's refusal without touching the accounts.
/// </summary>
public abstract class AccountRequestHandler : IHandler
{
    public abstract byte Operation { get; }

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public bool CostlyWork => true;

    public byte[] Handle(RequestContext context) =>
        账号请求.读(context.Payload, AccountService.MaxPasswordBytes, out var number, out var password)
            ? Answer(context, number, password)
            : RefusalReply();

    /// <summary>The reply to the account number and password read from the request.</summary>
    protected abstract byte[] Answer(RequestContext context, long number, string password);

    /// <summary>The reply to a request that cannot be read.</summary>
    protected abstract byte[] RefusalReply();
}
