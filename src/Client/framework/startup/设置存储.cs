namespace Client.Framework;

/// <summary>
/// Where device-wide settings ("音乐音量", "音效音量", …) are read and written: the device save file in the game,
/// memory in tests.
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

/// <summary>Settings in the device save file, each under its own key.</summary>
public sealed class 存档设置存储 : I设置存储
{
    public bool 有(string key) => Engine.SaveFile.KeyExists(key);

    public int 读取整数(string key, int 缺省) => Engine.SaveFile.Load(key, 缺省);

    public void 写入整数(string key, int value) => Engine.SaveFile.Save(key, value);
}

/// <summary>The settings store the client uses: the save file unless a test puts another in.</summary>
public static class 设置存储
{
    public static I设置存储 当前 { get => _当前.Value; set => _当前.Value = value; }

    // The game's start keeps the saved settings for the process; a test gives its own host a store in memory.
    private static readonly HostSetting<I设置存储> _当前 = new(new 存档设置存储());
}
