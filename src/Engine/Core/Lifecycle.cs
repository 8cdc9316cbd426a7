namespace Engine;

/// <summary>Runs the enable, disable and destroy callbacks so every path (activation, re-parenting, enabled flag, destroy) goes through one rule.</summary>
internal static class Lifecycle
{
    [ThreadStatic]
    private static Stack<List<GameObject>>? _objectLists;

    [ThreadStatic]
    private static Stack<List<Component>>? _componentLists;

    /// <summary>Brings a component's callbacks in line with its object's state: Awake once the object is live, then OnEnable/OnDisable as its enabled state changes.</summary>
    public static void RefreshComponent(Component c)
    {
        SceneVersion.Changed();
        if (c.DestroyedFlag)
        {
            return;
        }

        var go = c.GameObject;
        var objectLive = go.IsAlive && go.InScene && go.ActiveInHierarchy;
        if (objectLive && !c.Awoken)
        {
            c.Awoken = true;
            Safe(c, "Awake", c.Awake);
            if (c.DestroyedFlag || !c.GameObject.IsAlive)
            {
                return;
            }

            objectLive = go.IsAlive && go.InScene && go.ActiveInHierarchy;
        }

        var want = objectLive && c.Enabled;
        if (want && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Run(c, FrameCallback.OnEnable);
            LayoutReads(c);
        }
        else if (!want && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Run(c, FrameCallback.OnDisable);
            Scheduler.OnOwnerDisabled(c);
            LayoutReads(c);
        }
    }

    // A label, image, layout element or layout controller that comes or goes changes what its object asks of layout.
    private static void LayoutReads(Component c)
    {
        if (UI.LayoutSystem.ReadByLayout(c))
        {
            UI.LayoutSystem.ContentChanged(c.GameObject);
        }
    }

    public static void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        UI.LayoutSystem.ChildrenChanged(root.Parent);

        // Snapshots (callbacks may add, move or destroy objects), from per-thread pools: showing and hiding panels
        // is frequent and should not make garbage. Callbacks can nest, so each call rents its own lists.
        var objects = Rent(ref _objectLists);
        var components = Rent(ref _componentLists);
        try
        {
            CollectTree(root, objects);
            for (var k = 0; k < objects.Count; k++)
            {
                var o = objects[k];
                if (!o.IsAlive)
                {
                    continue;
                }

                // Children that are inactive themselves are unaffected by an ancestor's change.
                if (nowActive && !o.ActiveInHierarchy)
                {
                    continue;
                }

                components.Clear();
                var list = o.ComponentList;
                for (var i = 0; i < list.Count; i++)
                {
                    components.Add(list[i]);
                }

                for (var i = 0; i < components.Count; i++)
                {
                    RefreshComponent(components[i]);
                }
            }
        }
        finally
        {
            Return(_objectLists!, objects);
            Return(_componentLists!, components);
        }
    }

    private static List<T> Rent<T>(ref Stack<List<T>>? pool)
    {
        pool ??= new Stack<List<T>>();
        return pool.Count > 0 ? pool.Pop() : [];
    }

    private static void Return<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    // The object, then its descendants depth-first, each before its children (the order of SelfAndDescendants).
    private static void CollectTree(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTree(children[i], into);
        }
    }

    public static void DestroyComponent(Component c)
    {
        SceneVersion.Changed();
        if (c.DestroyedFlag)
        {
            return;
        }

        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Run(c, FrameCallback.OnDisable);
            LayoutReads(c);
        }

        c.DestroyedFlag = true;
        Scheduler.OnOwnerDestroyed(c);
        if (c.Awoken)
        {
            Safe(c, "OnDestroy", c.OnDestroy);
        }
    }

    /// <summary>Runs one callback; an exception is logged with the object's path and the frame goes on.</summary>
    /// <summary>The per-frame callbacks (and showing, hiding), called without a delegate so they allocate nothing.</summary>
    public enum FrameCallback
    {
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
        OnEnable,
        OnDisable,
    }

    /// <summary>Runs one per-frame callback; an exception is logged with the object's path and the frame goes on.</summary>
    public static void Run(Component c, FrameCallback which)
    {
        try
        {
            switch (which)
            {
                case FrameCallback.Start:
                    c.Start();
                    break;
                case FrameCallback.FixedUpdate:
                    c.FixedUpdate();
                    break;
                case FrameCallback.Update:
                    c.Update();
                    break;
                case FrameCallback.LateUpdate:
                    c.LateUpdate();
                    break;
                case FrameCallback.OnEnable:
                    c.OnEnable();
                    break;
                case FrameCallback.OnDisable:
                    c.OnDisable();
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c.GetType().Name}.{which} on {SafePath(c)}");
        }
    }

    public static void Safe(Component c, string what, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c.GetType().Name}.{what} on {SafePath(c)}");
        }
    }

    private static string SafePath(Component c)
    {
        try
        {
            return c.GameObject?.PathName ?? "?";
        }
        catch
        {
            return "?";
        }
    }
}
