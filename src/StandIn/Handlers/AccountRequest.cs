using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>The register, login-check and enter requests, read through their one declared layout.</summary>
internal static class AccountRequest
{
    public static bool TryRead(RequestContext context, out long number, out string password) =>
        账号请求.读(context.Payload, AccountService.MaxPasswordBytes, out number, out password);
}
