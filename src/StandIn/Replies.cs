namespace StandIn;

/// <summary>Replies the server gives when it will not serve a request.</summary>
public static class Replies
{
    /// <summary>Status 0: every client handler reads it as a failure.</summary>
    public static byte[] Failure => [0];

    /// <summary>")": the account's data does not match (no session for this account).</summary>
    public static byte[] AccountDataError => [(byte)')'];

    /// <summary>"3": the account was entered from another device since (the token is not the latest).</summary>
    public static byte[] OtherDevice => [(byte)'3'];

    /// <summary>"=": the client's version tag is not the server's.</summary>
    public static byte[] VersionOutdated => [(byte)'='];
}
