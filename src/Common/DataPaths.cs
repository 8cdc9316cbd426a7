namespace Engine;

/// <summary>
/// Where the game keeps its files on this device: the user data directory (XDG_DATA_HOME, else ~/.local/share)
/// with a folder for this game. Tests and tools point it elsewhere through <see cref="DataDirectory"/> or the
/// environment variable <see cref="EnvironmentVariable"/>.
/// </summary>
public static class DataPaths
{
    /// <summary>Environment variable that, when set, replaces the default data directory.</summary>
    public const string EnvironmentVariable = "WUXIA_DATA_DIR";

    /// <summary>Name of the game's folder under the user data directory.</summary>
    public const string GameFolderName = "wuxia";

    private static readonly HostSetting<string?> Override = new(null);

    /// <summary>
    /// The data directory in use. Setting it overrides the environment and the default; setting null goes back
    /// to them. Set with a host current, it is that host's own (each test's scene keeps its files apart); set with
    /// none, it is the process's. The folder is created when something is first written to it.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string DataDirectory
    {
        get => Override.Value ?? DefaultDirectory();
        set => Override.Value = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>Full path of a file in the data directory.</summary>
    public static string FilePath(string fileName) => Path.Combine(DataDirectory, fileName);

    private static string DefaultDirectory()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root;
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            root = xdg;
        }
        else if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        else
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, GameFolderName);
    }
}
