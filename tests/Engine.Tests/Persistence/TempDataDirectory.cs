namespace Engine.Tests.Persistence;

/// <summary>Points the data directory at a fresh temporary folder for one test.</summary>
internal sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = Directory.CreateTempSubdirectory("wuxia-engine-test-").FullName;
        DataPaths.DataDirectory = Path;
        ReloadAll();
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Drops every in-memory copy so the next use reads the disk, as after a restart.</summary>
    public static void ReloadAll()
    {
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
    }

    public void Dispose()
    {
        DataPaths.DataDirectory = null!;
        ReloadAll();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
