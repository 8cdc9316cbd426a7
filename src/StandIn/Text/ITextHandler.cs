namespace StandIn.Text;

/// <summary>
/// One message of the text channel, found by its first field (the text before the first "~" or "^").
/// </summary>
public interface ITextHandler
{
    string Name { get; }

    /// <summary>The reply text for <paramref name="message"/> (without the device identifier).</summary>
    string Handle(TextRequest request);
}

/// <summary>A text-channel request: the message and the identifier of the install that sent it.</summary>
public sealed record TextRequest(string Message, string DeviceId, AccountService Accounts, StandInOptions Options)
{
    /// <summary>The address the request came from (null when not from the network).</summary>
    public System.Net.IPAddress? Source { get; init; }

    /// <summary>The game's database, for the messages that change a player (null: they are refused).</summary>
    public StandInDatabase? Database { get; init; }

    /// <summary>The message's fields, split on both separators the callers use.</summary>
    public string[] Fields => Message.Split('~', '^');
}
