namespace StandIn.Handlers;

/// <summary>106: check an account number and password. Reply: 1 accepted, 4 wrong account or password.</summary>
public sealed class LoginCheckHandler : IHandler
{
    public byte Operation => 106;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public bool CostlyWork => true;

    public byte[] Handle(RequestContext context) =>
        AccountRequest.TryRead(context, out var number, out var password) && context.Accounts.Verify(number, password, context.Source)
            ? [1, 0]
            : [4, 0];
}
