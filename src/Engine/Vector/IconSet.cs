using System.Text.Json;

namespace Engine.Vector;

/// <summary>
/// A set of vector icons read from a JSON file: <c>{"size": 512, "icons": {"name": "path data", …}}</c>. Looked up
/// by name; the file is read once, on first use.
/// </summary>
public sealed class IconSet
{
    private readonly Dictionary<string, VectorIcon> _icons = new(StringComparer.Ordinal);

    /// <summary>An empty set (no file).</summary>
    public IconSet()
    {
    }

    /// <summary>Every icon name.</summary>
    public IReadOnlyCollection<string> Names => _icons.Keys;

    /// <summary>The icon of that name, or null.</summary>
    public VectorIcon? TryGet(string? name) => name != null && _icons.TryGetValue(name, out var i) ? i : null;

    /// <summary>Reads a set; a missing or malformed file gives an empty set and a log line.</summary>
    public static IconSet Load(string path)
    {
        var set = new IconSet();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var size = root.TryGetProperty("size", out var s) && s.TryGetSingle(out var f) && f > 0 ? f : 512f;
            if (root.TryGetProperty("icons", out var icons) && icons.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in icons.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String)
                    {
                        set._icons[p.Name] = new VectorIcon(p.Name, p.Value.GetString()!, size);
                    }
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"icon set {path} not read: {ex.Message}");
        }

        return set;
    }

    /// <summary>
    /// Finds <paramref name="relativePath"/> next to the program, else in a parent folder of it (a test run from the
    /// build folder finds the repository's copy); null when there is none.
    /// </summary>
    public static string? Find(string relativePath)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null)
        {
            var candidate = Path.Combine(dir.FullName, relativePath);
            if (File.Exists(candidate))
            {
                return candidate;
            }

            dir = dir.Parent;
        }

        return null;
    }
}
