namespace Engine;

/// <summary>
/// The one open store of a named file in the data directory. It is opened on first use and opened again when the
/// data directory has moved (tests and tools point it elsewhere) or after <see cref="Reset"/>.
/// </summary>
internal sealed class DataFileSlot(string fileName, Action<JsonKeyValueFile>? configure = null)
{
    private readonly object _gate = new();
    private JsonKeyValueFile? _store;

    /// <summary>The store of the file in the current data directory.</summary>
    public JsonKeyValueFile Store
    {
        get
        {
            lock (_gate)
            {
                var path = DataPaths.FilePath(fileName);
                if (_store is null || _store.FilePath != path)
                {
                    PrivateFiles.SecureDataDirectory(Path.GetDirectoryName(path));
                    _store = new JsonKeyValueFile(path);
                    configure?.Invoke(_store);
                }

                return _store;
            }
        }
    }

    /// <summary>Forgets what is in memory; the next use reads the file again.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _store = null;
        }
    }
}
