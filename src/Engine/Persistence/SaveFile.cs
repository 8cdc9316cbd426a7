using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The device save file: values, records and lists under string keys, stored as JSON in "save.json" of the
/// data directory. Records are serialised with System.Text.Json, public fields included. Every change is
/// written at once (atomically).
/// </summary>
public static class SaveFile
{
    /// <summary>File name inside <see cref="DataPaths.DataDirectory"/>.</summary>
    public const string FileName = "save.json";

    private static readonly DataFileSlot Slot = new(FileName);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing what was there; false when
    /// the file could not be written (logged; the value is still held in memory).</summary>
    public static bool Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Store.SetNode(key, JsonSerializer.SerializeToNode(value, JsonKeyValueFile.JsonOptions));
    }

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent
    /// or its value cannot be read as a <typeparamref name="T"/>.</summary>
    public static T Load<T>(string key, T defaultValue) => TryLoad<T>(key, out var value) ? value : defaultValue;

    /// <summary>Reads the value under <paramref name="key"/>; false when absent or not a <typeparamref name="T"/>
    /// (the latter is logged, without the value).</summary>
    public static bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!Store.HasKey(key))
        {
            return false;
        }

        try
        {
            var node = Store.GetNode(key);
            var read = node is null ? default : node.Deserialize<T>(JsonKeyValueFile.JsonOptions);
            if (read is null)
            {
                return false;
            }

            value = read;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"save key \"{key}\" could not be read as {typeof(T).Name}: {ex.GetType().Name}");
            return false;
        }
    }

    /// <summary>
    /// Makes the serialiser's description of <typeparamref name="T"/> (built by reflection on a type's first read,
    /// tens of milliseconds for a record with lists) on the calling thread, so the first real read does not wait
    /// for it. Reads no file; safe on any thread.
    /// </summary>
    public static void Prepare<T>()
    {
        try
        {
            _ = JsonNode.Parse("{}")!.Deserialize<T>(JsonKeyValueFile.JsonOptions);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException)
        {
            // The real read reports what it cannot read.
        }
    }

    public static bool KeyExists(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static IReadOnlyList<string> Keys => Store.Keys;

    /// <summary>Keeps a copy of the file as it is on the disk ("save.json.corrupt-TIMESTAMP"), for when a value in
    /// it could not be read and the next save would rewrite it. Returns the copy's path, or null.</summary>
    public static string? KeepCopyAside() => AtomicFile.CopyAside(Store.FilePath);

    /// <summary>Where the file was moved when it could not be read (empty, cut or not JSON) and the store started
    /// empty, or null when it was read or there was none.</summary>
    public static string? KeptAsideAtLoad => Store.KeptAsideAtLoad;

    /// <summary>Forgets what is in memory; the next use reads the file again.</summary>
    public static void Reload() => Slot.Reset();

    private static JsonKeyValueFile Store => Slot.Store;
}
