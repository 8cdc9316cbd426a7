using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Client.Local.Placeholders;

/// <summary>
/// The developer settings: a JSON object in "开发设置.json" of the data directory, written by the developer by hand
/// and never shipped or written by the game. It holds what the developer tools need and a player's build must
/// not carry (the test host, the placeholder switch, test secrets and addresses). It is read only when it is a
/// regular file (no link), of at most 4 MB, readable and writable by its owner alone; anything else is ignored
/// with one line saying why, and every value then has its default (off, missing).
/// </summary>
public sealed class 开发设置
{
    public const string 文件名 = "开发设置.json";

    /// <summary>Where every developer tool sends: the test host, loopback unless the file names another.</summary>
    public const string 测试主机键 = "测试主机";

    /// <summary>Whether the local pages that ask a server send their requests (with the developer switch only).</summary>
    public const string 占位请求键 = "占位请求";

    public const string 默认测试主机 = "127.0.0.1";

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public 开发设置? _当前;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static 开发设置? _当前 { get => 存._当前; set => 存._当前 = value; }

    private readonly JsonObject _值;

    private 开发设置(JsonObject 值, string? 问题)
    {
        _值 = 值;
        问题说明 = 问题;
    }

    /// <summary>The settings of this run, read once from the data directory.</summary>
    public static 开发设置 当前
    {
        get => _当前 ??= 读取(DataPaths.FilePath(文件名));
        set => _当前 = value;
    }

    /// <summary>Why the file was not used (null when it was read or is simply absent).</summary>
    public string? 问题说明 { get; }

    public string 测试主机 => 取文本(测试主机键) is { Length: > 0 } h ? h : 默认测试主机;

    public bool 占位请求 => 取布尔(占位请求键);

    /// <summary>Forgets the settings read; the next use reads the file again.</summary>
    public static void 重置() => HostLocal<宿主存储>.Reset();

    /// <summary>Settings from a JSON text (tests and tools); an unreadable text gives empty settings.</summary>
    public static 开发设置 从文本(string json)
    {
        try
        {
            return JsonNode.Parse(json) is JsonObject o ? new 开发设置(o, null) : new 开发设置([], "not a JSON object");
        }
        catch (JsonException ex)
        {
            return new 开发设置([], "unreadable: " + ex.Message);
        }
    }

    /// <summary>Reads <paramref name="路径"/> under the private-file rules.</summary>
    public static 开发设置 读取(string 路径)
    {
        var 问题 = 检查文件(路径);
        if (问题 == "")
        {
            return new 开发设置([], null);
        }

        if (问题 != null)
        {
            Log.Warning($"{路径} ignored: {问题}");
            return new 开发设置([], 问题);
        }

        try
        {
            var 设置 = 从文本(File.ReadAllText(路径, new UTF8Encoding(false, throwOnInvalidBytes: true)));
            if (设置.问题说明 != null)
            {
                Log.Warning($"{路径} ignored: {设置.问题说明}");
            }

            return 设置;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning($"{路径} ignored: {ex.Message}");
            return new 开发设置([], ex.Message);
        }
    }

    /// <summary>Null when the file may be read, "" when it is absent, otherwise why it may not.</summary>
    private static string? 检查文件(string 路径)
    {
        switch (PrivateFiles.Kind(路径))
        {
            case FileKind.Missing:
                return "";
            case FileKind.Special:
                return "not a regular file";
        }

        if (new FileInfo(路径).Length > PrivateFiles.MaxReadBytes)
        {
            return "larger than 4 MB";
        }

        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(路径) & ~PrivateFiles.FileMode) != 0)
        {
            return "readable or writable by others than its owner (chmod 600)";
        }

        return null;
    }

    /// <summary>A text value; null when it is missing or not a text.</summary>
    public string? 取文本(string 键) =>
        _值.TryGetPropertyValue(键, out var v) && v is JsonValue j && j.TryGetValue<string>(out var s) ? s : null;

    /// <summary>A whole number; null when it is missing or not a whole number.</summary>
    public long? 取整数(string 键) =>
        _值.TryGetPropertyValue(键, out var v) && v is JsonValue j && j.TryGetValue<long>(out var n) ? n : null;

    /// <summary>A switch: true only for a JSON true.</summary>
    public bool 取布尔(string 键) =>
        _值.TryGetPropertyValue(键, out var v) && v is JsonValue j && j.TryGetValue<bool>(out var b) && b;

    /// <summary>A list of texts; empty when it is missing or holds anything but texts.</summary>
    public IReadOnlyList<string> 取文本列表(string 键)
    {
        if (!_值.TryGetPropertyValue(键, out var v) || v is not JsonArray a)
        {
            return [];
        }

        var 列表 = new List<string>(a.Count);
        foreach (var e in a)
        {
            if (e is not JsonValue j || !j.TryGetValue<string>(out var s))
            {
                return [];
            }

            列表.Add(s);
        }

        return 列表;
    }
}
