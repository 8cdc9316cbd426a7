namespace Engine;

/// <summary>Runs the enable, disable and destroy callbacks so every path (activation, re-parenting, enabled flag, destroy) goes through one rule.</summary>
internal static class Lifecycle
{
    /// <summary>Brings a component's callbacks in line with its object's state: Awake once the object is live, then OnEnable/OnDisable as its enabled state changes.</summary>
    public static void RefreshComponent(Component c)
    {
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
            Safe(c, "OnEnable", c.OnEnable);
            LayoutReads(c);
        }
        else if (!want && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Safe(c, "OnDisable", c.OnDisable);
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
        foreach (var o in root.SelfAndDescendants().ToList())
        {
            if (!o.IsAlive)
            {
                continue;
            }

            // Children that are inactive themselves are unaffected by an ancestor's change.
            if (nowActive && !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o.ComponentList.ToArray())
            {
                RefreshComponent(c);
            }
        }
    }

    public static void DestroyComponent(Component c)
    {
        if (c.DestroyedFlag)
        {
            return;
        }

        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Safe(c, "OnDisable", c.OnDisable);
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
    /// <summary>The per-frame callbacks, called without a delegate so a frame allocates nothing for them.</summary>
    public enum FrameCallback
    {
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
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
