using System.Net;

namespace StandIn;

/// <summary>One request as a handler sees it.</summary>
public sealed class RequestContext
{
    internal RequestContext(byte[] payload, int token, StandInDatabase database, AccountService accounts, StandInOptions options, IPAddress? source = null)
    {
        Source = source;
        Payload = payload;
        Token = token;
        Database = database;
        Accounts = accounts;
        Options = options;
        FieldsOffset = payload.Length > 0 && payload[0] == 255 ? 10 : 9;
    }

    public byte[] Payload { get; }

    /// <summary>The address the request came from (null when not from the network).</summary>
    public IPAddress? Source { get; }

    /// <summary>The token the frame carried.</summary>
    public int Token { get; }

    public StandInDatabase Database { get; }

    public AccountService Accounts { get; }

    public StandInOptions Options { get; }

    /// <summary>Where the operation's own fields begin: 9, or 10 for operation 255.</summary>
    public int FieldsOffset { get; }

    /// <summary>The account id of bytes 1-8, when the payload has them.</summary>
    public bool TryAccountId(out long accountId)
    {
        var reader = new WireReader(Payload, Payload.Length);
        accountId = 0;
        return reader.Seek(1) && reader.TryInt64(out accountId);
    }

    /// <summary>A reader positioned at the operation's fields.</summary>
    public WireReader Fields()
    {
        var reader = new WireReader(Payload, Payload.Length);
        reader.Seek(Math.Min(FieldsOffset, Payload.Length));
        return reader;
    }

    /// <summary>A reader over the whole payload, at byte 0.</summary>
    public WireReader Whole() => new(Payload, Payload.Length);
}
