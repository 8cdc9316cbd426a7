namespace Client.Framework;

/// <summary>
/// Where device-wide settings ("音乐音量", "音效音量", …) are kept. The device save file backs it in the game; until
/// that is wired in, and in tests, values live in memory and a fresh start has none.
/// </summary>
public interface I设置存储
{
    bool 有(string key);

    int 读取整数(string key, int 缺省);

    void 写入整数(string key, int value);
}

/// <summary>Settings kept in memory only.</summary>
public sealed class 内存设置存储 : I设置存储
{
    private readonly Dictionary<string, int> _值 = [];

    public bool 有(string key) => _值.ContainsKey(key);

    public int 读取整数(string key, int 缺省) => _值.TryGetValue(key, out var v) ? v : 缺省;

    public void 写入整数(string key, int value) => _值[key] = value;
}

/// <summary>The settings store the client uses.</summary>
public static class 设置存储
{
    public static I设置存储 当前 { get; set; } = new 内存设置存储();
}
