using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, ordered children (draw order), and components. Every object has
/// a <see cref="RectTransform"/>. An object runs its components' lifecycle only while it is part of a live
/// <see cref="Scene"/>; templates built by layout builders are detached objects and run nothing until copied in.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private string _name;

    /// <summary>Makes a detached object with only its rect transform; it runs nothing until it joins the scene.</summary>
    public GameObject(string name = "GameObject")
    {
        _name = name ?? string.Empty;
        Transform = new RectTransform { GameObject = this };
        _components.Add(Transform);
    }

    /// <summary>The object's name; lookups by name and path use it (null becomes empty).</summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>Free-form tag; the screen base binds controls by tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's placement; always the first component.</summary>
    public RectTransform Transform { get; }

    /// <summary>The parent, or null for a root.</summary>
    public GameObject? Parent { get; private set; }

    /// <summary>The scene this object is in, when its root is a scene root.</summary>
    public Scene? Scene => Root.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    /// <summary>Whether the object is part of a live scene.</summary>
    public bool InScene => Scene != null;

    /// <summary>False once destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The children in draw order (later on top).</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The components, the rect transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The topmost ancestor (this object for a root).</summary>
    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null)
            {
                o = o.Parent;
            }

            return o;
        }
    }

    /// <summary>The object's own active flag, whatever its ancestors'.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Null-safe liveness check.</summary>
    public static bool Alive(GameObject? o) => o is { IsAlive: true };

    /// <summary>Shows or hides the object; components hear OnEnable/OnDisable when that changes their state.</summary>
    public void SetActive(bool value)
    {
        if (!CheckAlive(nameof(SetActive)) || _activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy && InScene;
        _activeSelf = value;
        SceneVersion.Changed();
        UI.LayoutSystem.ChildrenChanged(Parent);
        var nowActive = ActiveInHierarchy && InScene;
        if (wasActive != nowActive)
        {
            Lifecycle.HierarchyActivationChanged(this, nowActive);
        }
    }

    // ---- children -------------------------------------------------------------------------------------------

    /// <summary>The child at <paramref name="index"/>; throws when out of range.</summary>
    public GameObject GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"{PathName} has {_children.Count} children, asked for {index}");
        }

        return _children[index];
    }

    /// <summary>Index among the parent's children (0 for a root).</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this object first among its siblings (drawn below them).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object last among its siblings (drawn on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this object among its siblings; later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        var list = Parent._children;
        var old = list.IndexOf(this);
        list.RemoveAt(old);
        var at = Math.Clamp(index, 0, list.Count);
        list.Insert(at, this);
        SceneVersion.Changed();
        if (at != old)
        {
            UI.LayoutSystem.ChildrenChanged(Parent);
        }
    }

    /// <summary>
    /// Finds a descendant by name or by slash-separated path ("控制面板/向左"), searching direct children at each
    /// step, first match in child order. Null when absent.
    /// </summary>
    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in current._children)
            {
                if (c._name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds the first descendant (depth-first, object before its children) with this name.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var o in Descendants())
        {
            if (o._name == name)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find"/>, but fails loudly with the path searched and the names that exist.</summary>
    public GameObject Get(string path)
    {
        var found = Find(path) ?? FindDeep(path);
        if (found != null)
        {
            return found;
        }

        var names = string.Join(", ", Descendants().Select(d => d.PathName.Substring(PathName.Length).TrimStart('/')).Take(200));
        throw new KeyNotFoundException($"no object '{path}' under '{PathName}'. Objects there: {names}");
    }

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/>; fails loudly.</summary>
    public T Get<T>(string path) where T : class
    {
        var o = Get(path);
        return o.GetComponent<T>() ?? throw new KeyNotFoundException(
            $"object '{o.PathName}' has no {typeof(T).Name}; it has {string.Join(", ", o._components.Select(c => c.GetType().Name))}");
    }

    /// <summary>Whether this object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first object below this one (depth-first, this object excluded) with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in Descendants())
        {
            if (o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>
    /// Every object below this one with the tag, depth-first in draw order (this object excluded), inactive ones
    /// included unless <paramref name="includeInactive"/> is false.
    /// </summary>
    public List<GameObject> FindAllWithTag(string tag, bool includeInactive = true)
    {
        var list = new List<GameObject>();
        foreach (var o in Descendants())
        {
            if (o.Tag == tag && (includeInactive || o.ActiveInHierarchy))
            {
                list.Add(o);
            }
        }

        return list;
    }

    /// <summary>Depth-first walk below this object, each object before its children (this object excluded).</summary>
    public IEnumerable<GameObject> Descendants()
    {
        var stack = new Stack<GameObject>();
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            stack.Push(_children[i]);
        }

        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o._children.Count - 1; i >= 0; i--)
            {
                stack.Push(o._children[i]);
            }
        }
    }

    /// <summary>This object then its descendants, depth-first.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var d in Descendants())
        {
            yield return d;
        }
    }

    /// <summary>"Root/Child/Grandchild".</summary>
    public string PathName => Parent == null ? _name : Parent.PathName + "/" + _name;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: becomes a detached root). With
    /// <paramref name="worldPositionStays"/> its on-screen position and scale are kept; otherwise its local
    /// placement is kept.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = false)
    {
        if (!CheckAlive(nameof(SetParent)) || parent == Parent)
        {
            return;
        }

        if (parent is { IsAlive: false })
        {
            // Under a dead parent the object would silently drop out of the scene for good.
            Log.Error($"cannot parent {PathName} under destroyed object {parent._name}; left where it was");
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                Log.Error($"cannot parent {PathName} under itself or its descendant {parent!.PathName}; left where it was");
                return;
            }
        }

        Vector2 worldPivot = default, worldScale = default;
        if (worldPositionStays)
        {
            worldPivot = Transform.WorldPivot;
            worldScale = Transform.LossyScale;
        }

        var wasLive = ActiveInHierarchy && InScene;
        var oldScene = Scene;
        var removedAsRoot = Parent == null && oldScene != null;
        if (Parent != null)
        {
            Parent._children.Remove(this);
            UI.LayoutSystem.ChildrenChanged(Parent);
        }
        else
        {
            oldScene?.RemoveRoot(this);
        }

        Parent = parent;
        parent?._children.Add(this);
        SceneVersion.Changed();
        UI.LayoutSystem.SizeChanged(this);

        if (worldPositionStays)
        {
            var ps = parent?.Transform.LossyScale ?? Vector2.One;
            Transform.LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
            Transform.WorldPivot = worldPivot;
        }

        // Leaving the scene as a root already ran the disable callbacks, so compare with the real state again.
        var nowLive = ActiveInHierarchy && InScene;
        if (wasLive != nowLive || (removedAsRoot && nowLive))
        {
            Lifecycle.HierarchyActivationChanged(this, nowLive);
        }
    }

    // ---- components ----------------------------------------------------------------------------------------

    /// <summary>Adds a new <typeparamref name="T"/>; its Awake and OnEnable run at once when the object is live.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component instance. Runs its Awake (and OnEnable) at once when the object is live.</summary>
    public Component AddComponent(Component component)
    {
        if (!IsAlive)
        {
            Log.Error($"AddComponent {component.GetType().Name} on destroyed object {_name}");
            return component;
        }

        component.GameObject = this;
        _components.Add(component);
        if (ActiveInHierarchy && InScene)
        {
            Lifecycle.RefreshComponent(component);
        }

        return component;
    }

    /// <summary>The first live <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.DestroyedFlag)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Gets the first live <typeparamref name="T"/>; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every live <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.DestroyedFlag)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>First <typeparamref name="T"/> on this object or below (depth-first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in SelfAndDescendants())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o._components)
            {
                if (c is T t && !c.DestroyedFlag)
                {
                    list.Add(t);
                }
            }
        }

        return list;
    }

    /// <summary>First <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Removes and destroys one component (never the transform).</summary>
    public void RemoveComponent(Component component)
    {
        if (component is RectTransform || !_components.Contains(component))
        {
            return;
        }

        Lifecycle.DestroyComponent(component);
        _components.Remove(component);
    }

    /// <summary>
    /// Calls the method named <paramref name="method"/> on every component of this object that has one (with no
    /// parameter, or one parameter taking <paramref name="argument"/>). No handler is not an error.
    /// </summary>
    public void SendMessage(string method, object? argument = null)
    {
        foreach (var c in _components.ToArray())
        {
            if (c.DestroyedFlag)
            {
                continue;
            }

            var m = MessageMethods.Find(c.GetType(), method, argument);
            if (m == null)
            {
                continue;
            }

            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, $"{PathName}.{method}");
            }
        }
    }

    // ---- copy and destroy ----------------------------------------------------------------------------------

    /// <summary>
    /// Copies <paramref name="template"/> (with children and components) under <paramref name="parent"/>, keeping
    /// its local placement. References between the template's own objects and components point at the copies.
    /// </summary>
    public static GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive)
        {
            // Its components are gone, so the copy would be an empty shell; callers still get an object to hold.
            Log.Error($"Instantiate of destroyed template {template._name}: the copy has no components or children");
        }

        var map = new CloneMap();
        var copy = CopyTree(template, map);
        foreach (var (original, clone) in map.Components)
        {
            foreach (var f in Component.ReferenceFields(original.GetType()))
            {
                var value = f.GetValue(original);
                switch (value)
                {
                    case null:
                        break;
                    case Array arr:
                        var newArr = (Array)arr.Clone();
                        for (var i = 0; i < newArr.Length; i++)
                        {
                            newArr.SetValue(map.MapAny(newArr.GetValue(i)), i);
                        }

                        f.SetValue(clone, newArr);
                        break;
                    case System.Collections.IList list:
                        var newList = (System.Collections.IList)Activator.CreateInstance(list.GetType())!;
                        foreach (var item in list)
                        {
                            newList.Add(map.MapAny(item));
                        }

                        f.SetValue(clone, newList);
                        break;
                    default:
                        f.SetValue(clone, map.MapAny(value));
                        break;
                }
            }
        }

        foreach (var (original, clone) in map.Components)
        {
            try
            {
                clone.OnCloned(original, map);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"copying {original.GetType().Name} of {original.GameObject.PathName}");
            }
        }

        if (parent != null)
        {
            copy.SetParent(parent, false);
        }

        return copy;
    }

    private static GameObject CopyTree(GameObject source, CloneMap map)
    {
        var copy = new GameObject(source._name) { Tag = source.Tag, _activeSelf = source._activeSelf };
        map.Objects[source] = copy;
        copy.Transform.CopyPlacementFrom(source.Transform);
        map.Components[source.Transform] = copy.Transform;
        for (var i = 1; i < source._components.Count; i++)
        {
            var c = source._components[i];
            if (c.DestroyedFlag)
            {
                continue;
            }

            var clone = c.CloneShallow();
            clone.GameObject = copy;
            clone.Awoken = false;
            clone.Started = false;
            clone.EnabledCalled = false;
            clone.DestroyedFlag = false;
            clone.ScheduledOn = null;
            if (clone is UI.ILayoutController layout)
            {
                layout.LayoutOwner = null;
                layout.LayoutDirty = true;
            }

            copy._components.Add(clone);
            map.Components[c] = clone;
        }

        foreach (var child in source._children)
        {
            if (!child.IsAlive)
            {
                continue;
            }

            var childCopy = CopyTree(child, map);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }

        return copy;
    }

    /// <summary>Destroys an object and everything below it. Null or already destroyed objects are ignored.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || !obj.IsAlive)
        {
            return;
        }

        if (obj.ActiveInHierarchy && obj.InScene)
        {
            Lifecycle.HierarchyActivationChanged(obj, false);
        }

        foreach (var o in obj.SelfAndDescendants().ToList())
        {
            foreach (var c in o._components.ToArray())
            {
                Lifecycle.DestroyComponent(c);
            }

            o.IsAlive = false;
        }

        SceneVersion.Changed();
        if (obj.Parent != null)
        {
            obj.Parent._children.Remove(obj);
            UI.LayoutSystem.ChildrenChanged(obj.Parent);
        }
        else
        {
            obj.Scene?.RemoveRoot(obj);
        }

        obj.Parent = null;
    }

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time (at once when not above 0).</summary>
    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj == null || !obj.IsAlive)
        {
            return;
        }

        if (!(delay > 0))
        {
            Destroy(obj);
            return;
        }

        Scheduler.After(delay, () => Destroy(obj));
    }

    /// <summary>Destroys every child of this object.</summary>
    public void DestroyChildren()
    {
        foreach (var c in _children.ToArray())
        {
            Destroy(c);
        }
    }

    internal bool CheckAlive(string operation)
    {
        if (IsAlive)
        {
            return true;
        }

        Log.Error($"{operation} on destroyed object {_name}");
        return false;
    }

    internal List<GameObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    public override string ToString() => PathName;

    private static class MessageMethods
    {
        private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

        public static MethodInfo? Find(Type type, string name, object? argument)
        {
            MethodInfo[] methods;
            lock (Cache)
            {
                if (!Cache.TryGetValue((type, name), out methods!))
                {
                    methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                        .Where(m => m.Name == name && m.GetParameters().Length <= 1)
                        .ToArray();
                    Cache[(type, name)] = methods;
                }
            }

            foreach (var m in methods)
            {
                var ps = m.GetParameters();
                if (ps.Length == 1 && (argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument)))
                {
                    return m;
                }
            }

            return methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        }
    }
}
