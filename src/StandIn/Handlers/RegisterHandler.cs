using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>101: register an account. Reply: a 16-bit code, 10000 registered, 20025 already registered.</summary>
[请求处理]
public sealed class RegisterHandler : AccountRequestHandler
{
    public const ushort Registered = 注册回复.已注册;
    public const ushort AlreadyRegistered = 注册回复.号码已注册过;

    /// <summary>Not a code the client knows: it shows nothing and changes nothing.</summary>
    public const ushort Refused = 注册回复.拒绝;

    public override byte Operation => 账号请求.注册;

    protected override byte[] Answer(RequestContext context, long number, string password) =>
        注册回复.写(context.Accounts.Register(number, password, context.Source) switch
        {
            RegisterResult.Registered => Registered,
            RegisterResult.AlreadyRegistered => AlreadyRegistered,
            _ => Refused,
        });

    protected override byte[] RefusalReply() => 注册回复.写(Refused);
}
