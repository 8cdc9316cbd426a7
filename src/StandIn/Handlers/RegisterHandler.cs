using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>101: register an account. Reply: a 16-bit code, 10000 registered, 20025 already registered.</summary>
[请求处理]
public sealed class RegisterHandler : IHandler
{
    public const ushort Registered = 注册回复.已注册;
    public const ushort AlreadyRegistered = 注册回复.号码已注册过;

    /// <summary>Not a code the client knows: it shows nothing and changes nothing.</summary>
    public const ushort Refused = 注册回复.拒绝;

    public byte Operation => 账号请求.注册;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public bool CostlyWork => true;

    public byte[] Handle(RequestContext context)
    {
        var code = !AccountRequest.TryRead(context, out var number, out var password)
            ? Refused
            : context.Accounts.Register(number, password, context.Source) switch
            {
                RegisterResult.Registered => Registered,
                RegisterResult.AlreadyRegistered => AlreadyRegistered,
                _ => Refused,
            };
        return 注册回复.写(code);
    }
}
