namespace Engine;

/// <summary>
/// The one live scene: root objects, with the root <see cref="Canvas"/> (carrying the <see cref="CanvasScaler"/>)
/// under which all UI lives. Objects run their lifecycle only while their root is in the scene.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    public Scene(string name = "Main")
    {
        Name = name;
        Canvas = new GameObject("Canvas");
        Canvas.Transform.StretchToParent();
        Scaler = Canvas.AddComponent<CanvasScaler>();
        AddRoot(Canvas);
    }

    public string Name { get; }

    /// <summary>The root canvas object.</summary>
    public GameObject Canvas { get; }

    public CanvasScaler Scaler { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Canvas units per window pixel are 1 / <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    public System.Numerics.Vector2 CanvasSize => Scaler.CanvasSize;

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

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var c in LiveComponents())
        {
            Lifecycle.Safe(c, "OnApplicationPause", () => c.OnApplicationPause(paused));
        }
    }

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
