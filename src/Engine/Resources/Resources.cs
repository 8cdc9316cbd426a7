namespace Engine;

/// <summary>
/// Screen templates by resource path ("模块/主页面/A_主页面"). A layout builder is registered once per path; the
/// first <see cref="Load"/> builds the detached template and keeps it, later loads return the same template, and
/// <see cref="Instantiate"/> places a live copy. An unknown path, or a builder that fails, logs one error line and
/// gives null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);

    /// <summary>Every registered path, in no particular order.</summary>
    public static IReadOnlyCollection<string> RegisteredPaths => Builders.Keys;

    /// <summary>Registers the builder of <paramref name="path"/>; registering a path again replaces the builder and drops its template.</summary>
    public static void Register(string path, Func<GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        path = Normalise(path);
        if (Builders.ContainsKey(path))
        {
            Log.Warning($"resource '{path}' registered again; the new builder replaces the old");
        }

        Builders[path] = builder;
        Templates.Remove(path);
    }

    /// <summary>Whether a builder is registered for <paramref name="path"/>.</summary>
    public static bool Exists(string? path) => path != null && Builders.ContainsKey(Normalise(path));

    /// <summary>
    /// The template of <paramref name="path"/>, built on first use and kept (detached: it runs nothing). Copy it with
    /// <see cref="Instantiate"/>; do not change it. Null (with one error line) for an unknown path or a failed build.
    /// </summary>
    public static GameObject? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("Resources.Load with an empty path");
            return null;
        }

        path = Normalise(path);
        if (Templates.TryGetValue(path, out var cached) && cached.IsAlive)
        {
            return cached;
        }

        if (!Builders.TryGetValue(path, out var builder))
        {
            Log.Error($"no resource at '{path}'");
            return null;
        }

        GameObject? template;
        try
        {
            template = builder();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building resource '{path}'");
            return null;
        }

        if (template == null)
        {
            Log.Error($"the builder of resource '{path}' returned nothing");
            return null;
        }

        if (template.Parent != null || template.InScene)
        {
            // A template must stay out of the scene, or it would run its behaviours.
            template.SetParent(null);
            template.Scene?.RemoveRoot(template);
        }

        Templates[path] = template;
        return template;
    }

    /// <summary>A live copy of the template of <paramref name="path"/> under <paramref name="parent"/>, keeping its local placement; null when the path has no template.</summary>
    public static GameObject? Instantiate(string? path, GameObject? parent)
    {
        var template = Load(path);
        return template == null ? null : GameObject.Instantiate(template, parent);
    }

    /// <summary>Drops every built template (builders stay registered).</summary>
    public static void ClearCache()
    {
        foreach (var t in Templates.Values)
        {
            GameObject.Destroy(t);
        }

        Templates.Clear();
    }

    /// <summary>Forgets every builder and template (tests).</summary>
    public static void Clear()
    {
        ClearCache();
        Builders.Clear();
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
