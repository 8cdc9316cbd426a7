using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Stored preferences: small int, float and text values by key, in "preferences.json" of the data directory.
/// A key holds one value of one kind; reading it as another kind gives the default. Every change is written
/// at once (atomically), so <see cref="Save"/> is only needed after turning <see cref="AutoSave"/> off.
/// </summary>
public static class Preferences
{
    /// <summary>File name inside <see cref="DataPaths.DataDirectory"/>.</summary>
    public const string FileName = "preferences.json";

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private static readonly DataFileSlot Slot = new(FileName, store => store.AutoSave = _autoSave);
    private static bool _autoSave = true;

    /// <summary>When true (the default) every change is written to the file at once.</summary>
    public static bool AutoSave
    {
        get => _autoSave;
        set
        {
            _autoSave = value;
            Store.AutoSave = value;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntKind) is JsonValue v && v.TryGetValue<int>(out var i) ? i : defaultValue;

    public static void SetInt(string key, int value) => Write(key, IntKind, JsonValue.Create(value));

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatKind) is JsonValue v && v.TryGetValue<float>(out var f) ? f : defaultValue;

    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            // JSON has no NaN or infinity; storing one would make the file unreadable.
            throw new ArgumentOutOfRangeException(nameof(value), "only finite values can be stored");
        }

        Write(key, FloatKind, JsonValue.Create(value));
    }

    public static string GetString(string key, string defaultValue = "") =>
        Read(key, StringKind) is JsonValue v && v.TryGetValue<string>(out var s) ? s : defaultValue;

    public static void SetString(string key, string value) =>
        Write(key, StringKind, JsonValue.Create(value ?? throw new ArgumentNullException(nameof(value))));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the preferences to the disk; false when the write failed (logged).</summary>
    public static bool Save() => Store.Save();

    /// <summary>Forgets what is in memory; the next use reads the file again.</summary>
    public static void Reload() => Slot.Reset();

    private static JsonKeyValueFile Store => Slot.Store;

    private static JsonNode? Read(string key, string kind) =>
        Store.GetNode(key) is JsonObject entry && entry.Count == 1 && entry.TryGetPropertyValue(kind, out var value) ? value : null;

    private static void Write(string key, string kind, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Store.SetNode(key, new JsonObject { [kind] = value });
    }
}
