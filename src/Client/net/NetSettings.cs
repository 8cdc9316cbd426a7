using System.Reflection;

namespace Client.Net;

/// <summary>
/// Settings of the server link. Compiled-in defaults; the game and tools change them for the process before any
/// host runs, and a test changes them for its own host only (<see cref="HostSetting{T}"/>).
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

    /// <summary>Settings (environment variables) of the review build's and the load test's passwords; without
    /// them each data directory makes and keeps its own (<see cref="LocalPasswords"/>). No build carries one.</summary>
    public const string ReviewBuildPasswordSetting = "WUXIA_REVIEW_PASSWORD";

    public const string LoadTestPasswordSetting = "WUXIA_LOAD_TEST_PASSWORD";

    /// <summary>The game server's host address, used by all three channels.</summary>
    public static string Host { get => _Host.Value; set => _Host.Value = value; }

    private static readonly HostSetting<string> _Host = new(DefaultHost);

    /// <summary>Port of the byte-coded request channel.</summary>
    public static int RequestPort { get => _RequestPort.Value; set => _RequestPort.Value = value; }

    private static readonly HostSetting<int> _RequestPort = new(DefaultRequestPort);

    /// <summary>Port of the text channel.</summary>
    public static int TextPort { get => _TextPort.Value; set => _TextPort.Value = value; }

    private static readonly HostSetting<int> _TextPort = new(DefaultTextPort);

    /// <summary>Port of the save-upload channel.</summary>
    public static int UploadPort { get => _UploadPort.Value; set => _UploadPort.Value = value; }

    private static readonly HostSetting<int> _UploadPort = new(DefaultUploadPort);

    /// <summary>Time-out of the connection attempt, the send and the whole receive of a request.</summary>
    public static int TimeoutMs { get => _TimeoutMs.Value; set => _TimeoutMs.Value = value; }

    private static readonly HostSetting<int> _TimeoutMs = new(DefaultTimeoutMs);

    /// <summary>Time-out of the receive on the text channel.</summary>
    public static int TextReceiveTimeoutMs { get => _TextReceiveTimeoutMs.Value; set => _TextReceiveTimeoutMs.Value = value; }

    private static readonly HostSetting<int> _TextReceiveTimeoutMs = new(DefaultTextReceiveTimeoutMs);

    /// <summary>
    /// Once a reply has begun, how long a silence ends it: a server that answers and keeps the line open costs
    /// this much, not the whole time-out.
    /// </summary>
    public static int ReplyGraceMs { get => _ReplyGraceMs.Value; set => _ReplyGraceMs.Value = value; }

    private static readonly HostSetting<int> _ReplyGraceMs = new(DefaultReplyGraceMs);

    /// <summary>Key of the DES text routine (8 ASCII characters).</summary>
    public static string DesKey { get => _DesKey.Value; set => _DesKey.Value = value; }

    private static readonly HostSetting<string> _DesKey = new(DefaultDesKey);

    /// <summary>Initialisation vector of the DES text routine (8 ASCII characters).</summary>
    public static string DesIV { get => _DesIV.Value; set => _DesIV.Value = value; }

    private static readonly HostSetting<string> _DesIV = new(DefaultDesIV);

    /// <summary>Password of the random account a review build registers at start.</summary>
    public static string ReviewBuildPassword
    {
        get => _ReviewBuildPassword.Value ?? LocalPasswords.Get(ReviewBuildPasswordSetting, "review-password");
        set => _ReviewBuildPassword.Value = value;
    }

    private static readonly HostSetting<string?> _ReviewBuildPassword = new(null);

    /// <summary>Password of the accounts the developer load test registers.</summary>
    public static string LoadTestPassword
    {
        get => _LoadTestPassword.Value ?? LocalPasswords.Get(LoadTestPasswordSetting, "load-test-password");
        set => _LoadTestPassword.Value = value;
    }

    private static readonly HostSetting<string?> _LoadTestPassword = new(null);

    /// <summary>
    /// The version code shown after "V1." on the login and settings screens. A build setting: the build stamps it
    /// with &lt;AssemblyMetadata Include="VersionCode" Value="..."/&gt; on the client; "1" when not stamped.
    /// </summary>
    public static string VersionCode { get => _VersionCode.Value; set => _VersionCode.Value = value; }

    private static readonly HostSetting<string> _VersionCode = new(BuildVersionCode());

    /// <summary>
    /// Back to the compiled-in defaults (tests use it between cases): a host drops what it set for itself, and with no
    /// host the process's values go back.
    /// </summary>
    public static void ResetToDefaults()
    {
        _Host.Reset(DefaultHost);
        _RequestPort.Reset(DefaultRequestPort);
        _TextPort.Reset(DefaultTextPort);
        _UploadPort.Reset(DefaultUploadPort);
        _TimeoutMs.Reset(DefaultTimeoutMs);
        _TextReceiveTimeoutMs.Reset(DefaultTextReceiveTimeoutMs);
        _ReplyGraceMs.Reset(DefaultReplyGraceMs);
        _DesKey.Reset(DefaultDesKey);
        _DesIV.Reset(DefaultDesIV);
        _ReviewBuildPassword.Reset(null);
        _LoadTestPassword.Reset(null);
        _VersionCode.Reset(BuildVersionCode());
    }

    private static string BuildVersionCode() =>
        typeof(NetSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "VersionCode")?.Value is { Length: > 0 } stamped ? stamped : "1";
}
