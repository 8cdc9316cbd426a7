namespace Engine;

/// <summary>
/// The one open store of a named file in the data directory. It is opened on first use and opened again when the
/// data directory has moved (tests and tools point it elsewhere) or after <see cref="Reset"/>.
/// </summary>
internal sealed class DataFileSlot(string fileName, Action<JsonKeyValueFile>? configure = null)
{
    private readonly object _gate = new();

    // One open store per data directory: hosts side by side (tests' scenes) each keep their own directory.
    private readonly Dictionary<string, JsonKeyValueFile> _stores = [];

    /// <summary>The store of the file in the current data directory.</summary>
    public JsonKeyValueFile Store
    {
        get
        {
            var path = DataPaths.FilePath(fileName);
            lock (_gate)
            {
                if (!_stores.TryGetValue(path, out var store))
                {
                    PrivateFiles.SecureDataDirectory(Path.GetDirectoryName(path));
                    store = new JsonKeyValueFile(path);
                    configure?.Invoke(store);
                    _stores[path] = store;
                }

                return store;
            }
        }
    }

    /// <summary>Forgets what is in memory for the current data directory; the next use reads the file again.</summary>
    public void Reset()
    {
        var path = DataPaths.FilePath(fileName);
        lock (_gate)
        {
            _stores.Remove(path);
        }
    }
}
