using Client.Net;

namespace StandIn.Handlers;

/// <summary>101: register an account. Reply: a 16-bit code, 10000 registered, 20025 already registered.</summary>
public sealed class RegisterHandler : IHandler
{
    public const ushort Registered = 10000;
    public const ushort AlreadyRegistered = 20025;

    /// <summary>Not a code the client knows: it shows nothing and changes nothing.</summary>
    public const ushort Refused = 0;

    public byte Operation => 101;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public bool CostlyWork => true;

    public byte[] Handle(RequestContext context)
    {
        var code = !AccountRequest.TryRead(context, out var number, out var password)
            ? Refused
            : context.Accounts.Register(number, password) switch
            {
                RegisterResult.Registered => Registered,
                RegisterResult.AlreadyRegistered => AlreadyRegistered,
                _ => Refused,
            };
        return new WireWriter().UInt16(code).Zeros(1).ToArray();
    }
}
