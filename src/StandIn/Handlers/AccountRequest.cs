using Client.Net;

namespace StandIn.Handlers;

/// <summary>The register, login-check and enter requests: bytes 1-8 a number, then a password with a 32-bit length.</summary>
internal static class AccountRequest
{
    public static bool TryRead(RequestContext context, out long number, out string password)
    {
        var reader = context.Whole();
        password = "";
        number = 0;
        if (!(reader.Seek(1) && reader.TryInt64(out number) && reader.TryInt32(out var length)))
        {
            return false;
        }

        if (length is <= 0 or > AccountService.MaxPasswordBytes || !reader.Seek(9) || !reader.TryString32(out var text))
        {
            return false;
        }

        password = text;
        return true;
    }
}
