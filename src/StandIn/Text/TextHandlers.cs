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
/// "101~number~name": the older rename message; "1" renames, "0" refuses. The text channel carries no token, so the
/// message is taken only from the address the number's latest session was entered from on this run of the server,
/// and it renames that session's sect under the rules of the rename request (255/99): a named sect, a valid name
/// nobody else has, one rename token spent.
/// </summary>
public sealed class TextRenameHandler : ITextHandler
{
    public string Name => "101";

    public string Handle(TextRequest request)
    {
        var fields = request.Fields;
        if (fields.Length != 3 || request.Database is not { } database || !TextFields.TryNumber(fields[1], out var number)
            || !Protocol.Player.SectNameRules.IsValid(fields[2]) || request.Accounts.SessionFrom(number, request.Source) is not { } accountId)
        {
            return TextHandlerRegistry.Refused;
        }

        var name = fields[2];
        return database.InTransaction((c, t) =>
        {
            if (Game.Player.SectStore.SectName(c, t, accountId).Length == 0 || Game.Player.SectStore.NameTaken(c, t, accountId, name)
                || Game.Player.SectStore.BagCount(c, t, accountId, Protocol.Player.SectRename.TokenItem) <= 0)
            {
                return TextHandlerRegistry.Refused;
            }

            Game.Player.SectStore.SetName(c, t, accountId, name);
            Game.Player.SectStore.AddToBag(c, t, accountId, Protocol.Player.SectRename.TokenItem, -1);
            return "1";
        });
    }
}

internal static class TextFields
{
    public static bool TryNumber(string text, out long number) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && AccountService.ValidNumber(number);
}
