using System.Reflection;

namespace Client.Net;

/// <summary>
/// Settings of the server link. Compiled-in defaults; the game, tools and tests may change them before use.
/// </summary>
public static class NetSettings
{
    public const string DefaultHost = "127.0.0.1";
    public const int DefaultRequestPort = 1256;
    public const int DefaultTextPort = 1236;
    public const int DefaultUploadPort = 1235;
    public const int DefaultTimeoutMs = 5000;
    public const int DefaultTextReceiveTimeoutMs = 2500;
    public const int DefaultReplyGraceMs = 100;
    public const string DefaultDesKey = "wx8k2q7m";
    public const string DefaultDesIV = "qz5n1k9e";
    public const string DefaultReviewBuildPassword = "123456";
    public const string DefaultLoadTestPassword = "123456";

    /// <summary>The game server's host address, used by all three channels.</summary>
    public static string Host { get; set; } = DefaultHost;

    /// <summary>Port of the byte-coded request channel.</summary>
    public static int RequestPort { get; set; } = DefaultRequestPort;

    /// <summary>Port of the text channel.</summary>
    public static int TextPort { get; set; } = DefaultTextPort;

    /// <summary>Port of the save-upload channel.</summary>
    public static int UploadPort { get; set; } = DefaultUploadPort;

    /// <summary>Time-out of the connection attempt, the send and the whole receive of a request.</summary>
    public static int TimeoutMs { get; set; } = DefaultTimeoutMs;

    /// <summary>Time-out of the receive on the text channel.</summary>
    public static int TextReceiveTimeoutMs { get; set; } = DefaultTextReceiveTimeoutMs;

    /// <summary>
    /// Once a reply has begun, how long a silence ends it: a server that answers and keeps the line open costs
    /// this much, not the whole time-out.
    /// </summary>
    public static int ReplyGraceMs { get; set; } = DefaultReplyGraceMs;

    /// <summary>Key of the DES text routine (8 ASCII characters).</summary>
    public static string DesKey { get; set; } = DefaultDesKey;

    /// <summary>Initialisation vector of the DES text routine (8 ASCII characters).</summary>
    public static string DesIV { get; set; } = DefaultDesIV;

    /// <summary>Password of the random account a review build registers at start.</summary>
    public static string ReviewBuildPassword { get; set; } = DefaultReviewBuildPassword;

    /// <summary>Password of the accounts the developer load test registers (six digits).</summary>
    public static string LoadTestPassword { get; set; } = DefaultLoadTestPassword;

    /// <summary>
    /// The version code shown after "V1." on the login and settings screens. A build setting: the build stamps it
    /// with &lt;AssemblyMetadata Include="VersionCode" Value="..."/&gt; on the client; "1" when not stamped.
    /// </summary>
    public static string VersionCode { get; set; } = BuildVersionCode();

    /// <summary>Back to the compiled-in defaults (tests use it between cases).</summary>
    public static void ResetToDefaults()
    {
        Host = DefaultHost;
        RequestPort = DefaultRequestPort;
        TextPort = DefaultTextPort;
        UploadPort = DefaultUploadPort;
        TimeoutMs = DefaultTimeoutMs;
        TextReceiveTimeoutMs = DefaultTextReceiveTimeoutMs;
        ReplyGraceMs = DefaultReplyGraceMs;
        DesKey = DefaultDesKey;
        DesIV = DefaultDesIV;
        ReviewBuildPassword = DefaultReviewBuildPassword;
        LoadTestPassword = DefaultLoadTestPassword;
        VersionCode = BuildVersionCode();
    }

    private static string BuildVersionCode() =>
        typeof(NetSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "VersionCode")?.Value is { Length: > 0 } stamped ? stamped : "1";
}
