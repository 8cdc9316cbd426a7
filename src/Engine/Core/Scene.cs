namespace Engine;

/// <summary>
/// The one live scene: root objects, with the root <see cref="Canvas"/> (carrying the <see cref="CanvasScaler"/>)
/// under which all UI lives. Objects run their lifecycle only while their root is in the scene.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly Dictionary<Type, object> _owned = [];

    /// <summary>Makes a scene with its root canvas.</summary>
    public Scene(string name = "Main")
    {
        Name = name;
        Canvas = new GameObject("Canvas");
        Canvas.Transform.StretchToParent();
        Scaler = Canvas.AddComponent<CanvasScaler>();
        AddRoot(Canvas);
    }

    /// <summary>The host that runs this scene (null for a scene no host runs).</summary>
    public EngineHost? Host { get; internal set; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The root canvas object.</summary>
    public GameObject Canvas { get; }

    /// <summary>The root canvas's scaler.</summary>
    public CanvasScaler Scaler { get; }

    /// <summary>The root objects in draw order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Canvas units per window pixel are 1 / <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    public System.Numerics.Vector2 CanvasSize => Scaler.CanvasSize;

    /// <summary>The one object of type <typeparamref name="T"/> this scene holds (a manager, a screen, a store), or
    /// null. A new scene holds none, so nothing of an earlier scene needs resetting.</summary>
    public T? Owned<T>() where T : class => _owned.TryGetValue(typeof(T), out var owned) ? (T)owned : null;

    /// <summary>Makes <paramref name="value"/> the scene's one <typeparamref name="T"/>; null leaves it none.</summary>
    public void SetOwned<T>(T? value) where T : class
    {
        if (value is null)
        {
            _owned.Remove(typeof(T));
        }
        else
        {
            _owned[typeof(T)] = value;
        }
    }

    /// <summary>Forgets every object the scene holds one of.</summary>
    public void ClearOwned() => _owned.Clear();

    /// <summary>Makes a (detached) object a root of this scene; it becomes live when active.</summary>
    public void AddRoot(GameObject root)
    {
        if (root.Parent != null)
        {
            root.SetParent(null);
        }

        if (root.OwnerScene == this)
        {
            return;
        }

        root.OwnerScene?.RemoveRoot(root);
        root.OwnerScene = this;
        _roots.Add(root);
        SceneVersion.Changed();
        if (root.ActiveInHierarchy)
        {
            Lifecycle.HierarchyActivationChanged(root, true);
        }
    }

    /// <summary>Creates a new object under the canvas.</summary>
    public GameObject Create(string name, GameObject? parent = null)
    {
        var o = new GameObject(name);
        o.SetParent(parent ?? Canvas);
        return o;
    }

    internal void RemoveRoot(GameObject root)
    {
        if (_roots.Remove(root))
        {
            SceneVersion.Changed();
            root.OwnerScene = null;
            Lifecycle.HierarchyActivationChanged(root, false);
        }
    }

    /// <summary>Every live object, depth-first in draw order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var r in _roots.ToArray())
        {
            foreach (var o in r.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>
    /// Finds an object anywhere in the scene by name or by the tail of its path ("弹窗/确定按钮" matches any object
    /// named 确定按钮 whose parent is named 弹窗). The first match in draw order wins, an active one before an
    /// inactive one. Null when none.
    /// </summary>
    public GameObject? Find(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var parts = path.Trim('/').Split('/');
        GameObject? inactive = null;
        foreach (var o in AllObjects())
        {
            if (o.Name != parts[^1] || !o.IsAlive || !PathEndsWith(o, parts))
            {
                continue;
            }

            if (o.ActiveInHierarchy)
            {
                return o;
            }

            inactive ??= o;
        }

        return inactive;
    }

    /// <summary>Like <see cref="Find"/>, but fails with the path, the objects of that name and the names that exist.</summary>
    public GameObject Get(string path)
    {
        var found = Find(path);
        if (found != null)
        {
            return found;
        }

        var last = (path ?? string.Empty).Trim('/').Split('/')[^1];
        var sameName = AllObjects().Where(o => o.Name == last).Select(o => o.PathName).Take(20).ToList();
        var names = AllObjects().Select(o => o.Name).Distinct().Take(300);
        throw new KeyNotFoundException(
            $"no object '{path}' in the scene." +
            (sameName.Count > 0 ? $" Objects named '{last}': {string.Join(", ", sameName)}." : string.Empty) +
            $" Names that exist: {string.Join(", ", names)}");
    }

    /// <summary>Every object in the scene with the tag, in draw order.</summary>
    public List<GameObject> FindAllWithTag(string tag, bool includeInactive = true) =>
        AllObjects().Where(o => o.Tag == tag && (includeInactive || o.ActiveInHierarchy)).ToList();

    private static bool PathEndsWith(GameObject o, string[] parts)
    {
        var p = o;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            p = p.Parent;
            if (p == null || p.Name != parts[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var c in LiveComponents())
        {
            Lifecycle.Safe(c, "OnApplicationPause", () => c.OnApplicationPause(paused));
        }
    }

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void NotifyQuit()
    {
        foreach (var c in LiveComponents())
        {
            Lifecycle.Safe(c, "OnApplicationQuit", c.OnApplicationQuit);
        }
    }

    /// <summary>Collects the active, enabled components in tree order into <paramref name="into"/>.</summary>
    internal void CollectLive(List<Component> into)
    {
        into.Clear();
        foreach (var r in _roots)
        {
            Collect(r, into);
        }
    }

    private static void Collect(GameObject o, List<Component> into)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }

        foreach (var c in o.ComponentList)
        {
            if (c.Enabled && !c.DestroyedFlag)
            {
                into.Add(c);
            }
        }

        foreach (var child in o.ChildList)
        {
            Collect(child, into);
        }
    }

    private List<Component> LiveComponents()
    {
        var list = new List<Component>();
        CollectLive(list);
        return list;
    }
}
