using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A JSON object of values under string keys, kept in one file. Loaded once; every change is written back
/// atomically. A file that cannot be read as a JSON object is kept aside and the store starts empty.
/// Thread-safe.
/// </summary>
public sealed class JsonKeyValueFile
{
    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        // Keep Chinese keys and texts readable in the file.
        Encoder = JavaScriptEncoder.Create(System.Text.Unicode.UnicodeRanges.All),
        WriteIndented = false,
    };

    private readonly object _gate = new();
    private readonly Dictionary<string, JsonNode?> _values = new(StringComparer.Ordinal);

    public JsonKeyValueFile(string path)
    {
        FilePath = path;
        Load();
    }

    /// <summary>The file behind the store.</summary>
    public string FilePath { get; }

    /// <summary>Where the file was moved when it could not be read at load (the store then started empty), else null.</summary>
    public string? KeptAsideAtLoad { get; private set; }

    /// <summary>When true (the default) every change is written to the file at once.</summary>
    public bool AutoSave { get; set; } = true;

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return [.. _values.Keys];
            }
        }
    }

    /// <summary>A copy of the stored node, or null when the key is absent.</summary>
    public JsonNode? GetNode(string key)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var node) ? node?.DeepClone() : null;
        }
    }

    /// <summary>Stores a copy of <paramref name="node"/>; false when writing the file failed (logged).</summary>
    public bool SetNode(string key, JsonNode? node)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = node?.DeepClone();
            return Changed();
        }
    }

    public bool DeleteKey(string key)
    {
        lock (_gate)
        {
            return _values.Remove(key) && Changed();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            Changed();
        }
    }

    /// <summary>Writes the store to its file; false when the write failed (logged).</summary>
    public bool Save()
    {
        lock (_gate)
        {
            var root = new JsonObject();
            foreach (var (key, node) in _values)
            {
                root[key] = node?.DeepClone();
            }

            return AtomicFile.TryWrite(FilePath, JsonSerializer.SerializeToUtf8Bytes(root, JsonOptions));
        }
    }

    private bool Changed() => !AutoSave || Save();

    private void Load()
    {
        if (!AtomicFile.TryRead(FilePath, out var bytes, out var aside) || bytes is null)
        {
            KeptAsideAtLoad = aside;
            return;
        }

        try
        {
            if (JsonNode.Parse(bytes) is not JsonObject root)
            {
                throw new JsonException("the root is not an object");
            }

            foreach (var (key, node) in root)
            {
                _values[key] = node?.DeepClone();
            }

            // A value with invalid UTF-8 still parses, read with replacement marks, and the next write would store
            // those in its place: the file as it was is copied aside first.
            if (!System.Text.Unicode.Utf8.IsValid(bytes))
            {
                Log.Warning($"{FilePath} holds text that is not valid UTF-8; a copy is kept before it is written again");
                AtomicFile.CopyAside(FilePath);
            }
        }
        // A key written twice is damage too (our writer never does it); JsonObject reports it as ArgumentException.
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            Log.Warning($"{FilePath} is damaged ({ex.Message}); starting with an empty store");
            _values.Clear();
            KeptAsideAtLoad = AtomicFile.KeepAside(FilePath);
        }
    }
}
