using System.Text;
using Client.Net;

namespace StandIn.Handlers;

/// <summary>The register, login-check and enter requests: bytes 1-8 a number, then a password with a 32-bit length.</summary>
internal static class AccountRequest
{
    // Strict: a byte sequence that is not UTF-8 is a refused request, never a password made of replacement marks.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool TryRead(RequestContext context, out long number, out string password)
    {
        var reader = context.Whole();
        password = "";
        number = 0;
        if (!(reader.Seek(1) && reader.TryInt64(out number) && reader.TryInt32(out var length)))
        {
            return false;
        }

        if (length is <= 0 or > AccountService.MaxPasswordBytes || !reader.Seek(9) || !reader.TryInt32(out _) || !reader.TryBytes(length, out var bytes))
        {
            return false;
        }

        try
        {
            password = StrictUtf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
