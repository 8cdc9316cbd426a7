namespace Engine.Input;

/// <summary>
/// Delivers an event to the handler components of one object, or of the first object up the parent chain that has
/// any. Only enabled components of active objects receive events; a handler that throws is logged and the others
/// still run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>
    /// Calls <paramref name="call"/> on every enabled <typeparamref name="T"/> of <paramref name="target"/>.
    /// Returns whether there was at least one.
    /// </summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (!CanReceive(target))
        {
            return false;
        }

        var handled = false;
        foreach (var c in target!.ComponentList.ToArray())
        {
            if (c is not T handler || !c.Enabled || !c.IsAlive)
            {
                continue;
            }

            handled = true;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{typeof(T).Name} on {target.PathName}");
            }
        }

        return handled;
    }

    /// <summary>
    /// Delivers to the first object, from <paramref name="start"/> up through its ancestors, that has a
    /// <typeparamref name="T"/>. Returns that object, or null when none has one.
    /// </summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target != null)
        {
            Execute(target, call);
        }

        return target;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            if (HasHandler<T>(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="target"/> has an enabled <typeparamref name="T"/> and is active.</summary>
    public static bool HasHandler<T>(GameObject? target) where T : class
    {
        if (!CanReceive(target))
        {
            return false;
        }

        foreach (var c in target!.ComponentList)
        {
            if (c is T && c.Enabled && !c.DestroyedFlag)
            {
                return true;
            }
        }

        return false;
    }

    private static bool CanReceive(GameObject? target) => target is { IsAlive: true } && target.ActiveInHierarchy;
}
