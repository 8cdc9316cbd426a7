using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>106: check an account number and password. Reply: 1 accepted, 4 wrong account or password.</summary>
[请求处理]
public sealed class LoginCheckHandler : AccountRequestHandler
{
    public override byte Operation => 账号请求.登录验证;

    protected override byte[] Answer(RequestContext context, long number, string password) =>
        context.Accounts.Verify(number, password, context.Source) ? 登录验证回复.写(登录验证回复.通过) : RefusalReply();

    protected override byte[] RefusalReply() => 登录验证回复.写(登录验证回复.账号或密码错误);
}
