namespace Engine;

/// <summary>
/// Screen templates by resource path ("模块/主页面/A_主页面"), kept by the current host (each host has its own
/// builders and templates; see <see cref="ResourceRegistry"/>). A layout builder is registered once per path; the
/// first <see cref="Load"/> builds the detached template and keeps it, later loads return the same template, and
/// <see cref="Instantiate"/> places a live copy. An unknown path, or a builder that fails, logs one error line and
/// gives null.
/// </summary>
public static class Resources
{
    private static ResourceRegistry Registry => EngineState.Current.Resources;

    /// <summary>Every registered path, in no particular order.</summary>
    public static IReadOnlyCollection<string> RegisteredPaths => Registry.RegisteredPaths;

    /// <summary>Registers the builder of <paramref name="path"/>; registering a path again replaces the builder and drops its template.</summary>
    public static void Register(string path, Func<GameObject> builder) => Registry.Register(path, builder);

    /// <summary>Whether a builder is registered for <paramref name="path"/>.</summary>
    public static bool Exists(string? path) => Registry.Exists(path);

    /// <summary>
    /// The template of <paramref name="path"/>, built on first use and kept (detached: it runs nothing). Copy it with
    /// <see cref="Instantiate"/>; do not change it. Null (with one error line) for an unknown path or a failed build.
    /// </summary>
    public static GameObject? Load(string? path) => Registry.Load(path);

    /// <summary>A live copy of the template of <paramref name="path"/> under <paramref name="parent"/>, keeping its local placement; null when the path has no template.</summary>
    public static GameObject? Instantiate(string? path, GameObject? parent) => Registry.Instantiate(path, parent);

    /// <summary>Drops every built template (builders stay registered).</summary>
    public static void ClearCache() => Registry.ClearCache();

    /// <summary>Forgets every builder and template (tests).</summary>
    public static void Clear() => Registry.Clear();
}

/// <summary>One host's screen builders and the templates built from them.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    internal ResourceRegistry()
    {
    }

    /// <summary>Every registered path, in no particular order.</summary>
    public IReadOnlyCollection<string> RegisteredPaths => _builders.Keys;

    /// <summary>Registers the builder of <paramref name="path"/>; registering a path again replaces the builder and drops its template.</summary>
    public void Register(string path, Func<GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        path = Normalise(path);
        if (_builders.ContainsKey(path))
        {
            Log.Warning($"resource '{path}' registered again; the new builder replaces the old");
        }

        _builders[path] = builder;
        _templates.Remove(path);
    }

    /// <summary>Whether a builder is registered for <paramref name="path"/>.</summary>
    public bool Exists(string? path) => path != null && _builders.ContainsKey(Normalise(path));

    /// <summary>
    /// The template of <paramref name="path"/>, built on first use and kept (detached: it runs nothing). Copy it with
    /// <see cref="Instantiate"/>; do not change it. Null (with one error line) for an unknown path or a failed build.
    /// </summary>
    public GameObject? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("Resources.Load with an empty path");
            return null;
        }

        path = Normalise(path);
        if (_templates.TryGetValue(path, out var cached) && cached.IsAlive)
        {
            return cached;
        }

        if (!_builders.TryGetValue(path, out var builder))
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

        _templates[path] = template;
        return template;
    }

    /// <summary>A live copy of the template of <paramref name="path"/> under <paramref name="parent"/>, keeping its local placement; null when the path has no template.</summary>
    public GameObject? Instantiate(string? path, GameObject? parent)
    {
        var template = Load(path);
        return template == null ? null : GameObject.Instantiate(template, parent);
    }

    /// <summary>Drops every built template (builders stay registered).</summary>
    public void ClearCache()
    {
        foreach (var t in _templates.Values)
        {
            GameObject.Destroy(t);
        }

        _templates.Clear();
    }

    /// <summary>Forgets every builder and template (tests).</summary>
    public void Clear()
    {
        ClearCache();
        _builders.Clear();
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
