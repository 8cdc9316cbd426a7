using System.Globalization;

namespace StandIn.Text;

/// <summary>"1001^number^password": registers an account, as request 101 does; replies "10000", "20025" or "0".</summary>
public sealed class TextRegisterHandler : ITextHandler
{
    public string Name => "1001";

    public string Handle(TextRequest request)
    {
        var fields = request.Fields;
        if (fields.Length != 3 || !TextFields.TryNumber(fields[1], out var number))
        {
            return TextHandlerRegistry.Refused;
        }

        return request.Accounts.Register(number, fields[2], request.Source) switch
        {
            RegisterResult.Registered => "10000",
            RegisterResult.AlreadyRegistered => "20025",
            _ => TextHandlerRegistry.Refused,
        };
    }
}

/// <summary>"10011^number^password": checks an account, as request 106 does; replies "1" or "4".</summary>
public sealed class TextLoginCheckHandler : ITextHandler
{
    public string Name => "10011";

    public string Handle(TextRequest request)
    {
        var fields = request.Fields;
        return fields.Length == 3 && TextFields.TryNumber(fields[1], out var number) && request.Accounts.Verify(number, fields[2], request.Source)
            ? "1"
            : "4";
    }
}

/// <summary>
/// "101~account~name": the older rename message. The text channel carries no token, so nothing proves the
/// sender owns the account; the stand-in refuses it ("0") rather than let anyone rename anyone's sect.
/// </summary>
public sealed class TextRenameHandler : ITextHandler
{
    public string Name => "101";

    public string Handle(TextRequest request) => TextHandlerRegistry.Refused;
}

internal static class TextFields
{
    public static bool TryNumber(string text, out long number) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && AccountService.ValidNumber(number);
}
