namespace Client.Framework;

/// <summary>
/// The scene's named-event bus (<see cref="DefaultCenter"/>: the running scene's, made on first use). A post calls, at once, the operation named after the event on every live
/// observer of that name (on every component of the observer's object that has it). An observer registered for a
/// name none of its object's components has an operation for is logged as an error: it would never hear the event.
/// </summary>
public class NotificationCenter : 场景存储<NotificationCenter>
{
    /// <summary>Observers by event name, in registration order.</summary>
    private readonly Dictionary<string, List<Component>> notifications = [];

    /// <summary>The running scene's bus; a new scene starts with an empty one.</summary>
    public static NotificationCenter DefaultCenter => instance;

    /// <summary>Names that have an entry (tests and diagnostics).</summary>
    public IReadOnlyCollection<string> 已登记名字 => notifications.Keys;

    public void AddObserver(Component observer, string name) => AddObserver(observer, name, null);

    /// <summary>The sender argument has no effect: an observer hears every sender.</summary>
    public void AddObserver(Component observer, string name, Component? sender)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("在AddObserver函数中指定的是空名称!.");
            return;
        }

        if (!notifications.TryGetValue(name, out var list))
        {
            list = [];
            notifications[name] = list;
        }

        if (!list.Contains(observer))
        {
            list.Add(observer);
        }

        if (!有同名操作(observer, name))
        {
            Log.Error($"{observer.GetType().Name} 登记了事件 \"{name}\", 但它的物体上没有同名的操作");
        }
    }

    /// <summary>Whether a component of the observer's object has an operation named <paramref name="name"/> that a post can call.</summary>
    public static bool 有同名操作(Component observer, string name)
    {
        var 组件 = observer.GameObject is { } go ? go.Components : [observer];
        foreach (var c in 组件)
        {
            for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                             | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                {
                    if (m.Name == name && m.GetParameters().Length <= 1)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    public void RemoveObserver(Component observer, string name)
    {
        if (name == null || !notifications.TryGetValue(name, out var list))
        {
            return;
        }

        list.Remove(observer);
        if (list.Count == 0)
        {
            notifications.Remove(name);
        }
    }

    public void PostNotification(Component? sender, string name) => PostNotification(new Notification(sender, name));

    public void PostNotification(Component? sender, string name, object? data) =>
        PostNotification(new Notification(sender, name, data));

    public void PostNotification(Notification notification)
    {
        var name = notification.name;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Null name sent to PostNotification.");
            return;
        }

        if (!notifications.TryGetValue(name, out var list))
        {
            // Posting an event nobody listens to is normal (a screen closes while no list is shown), not a fault.
            Log.Debug("在PostNotification的通知列表中未找到: " + name);
            return;
        }

        // Walk the live list so observers added during delivery are reached too, but remember who has been
        // called: an observer that removes itself or an earlier one shifts the list, and a plain index walk
        // would then skip the observer that followed it.
        var called = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        List<Component>? dead = null;
        while (true)
        {
            // Re-read the entry each step: removing the last observer drops it, and a re-registration makes a new list.
            if (!notifications.TryGetValue(name, out list))
            {
                break;
            }

            Component? next = null;
            foreach (var o in list)
            {
                if (!called.Contains(o))
                {
                    next = o;
                    break;
                }
            }

            if (next == null)
            {
                break;
            }

            called.Add(next);
            if (!next.IsAlive)
            {
                (dead ??= []).Add(next);
                continue;
            }

            next.GameObject.SendMessage(name, notification);
        }

        if (dead != null && notifications.TryGetValue(name, out list))
        {
            foreach (var o in dead)
            {
                list.Remove(o);
            }
        }
    }

    /// <summary>Whether <paramref name="observer"/> is registered for <paramref name="name"/>.</summary>
    public bool 已注册(Component observer, string name) =>
        notifications.TryGetValue(name, out var list) && list.Contains(observer);

    /// <summary>Drops every registration; tests start from an empty bus with it.</summary>
    internal void 清空() => notifications.Clear();
}
