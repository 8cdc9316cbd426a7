using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Lifecycle, for an object that is in a scene and active:
/// <see cref="Awake"/> once (when added or first activated), <see cref="OnEnable"/> each time it becomes active
/// and enabled, <see cref="Start"/> once before its first <see cref="Update"/>, <see cref="Update"/> every frame,
/// <see cref="FixedUpdate"/> every fixed step, <see cref="OnDisable"/> when it stops being active or enabled,
/// <see cref="OnDestroy"/> when destroyed. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool DestroyedFlag;

    // The host's scheduler that holds this component's routines and delayed calls (set by the first one), so they
    // are stopped there even when the object has already left that host's scene.
    internal SchedulerState? ScheduledOn;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's rect transform.</summary>
    public RectTransform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Whether the component is alive (not destroyed, object not destroyed).</summary>
    public bool IsAlive => !DestroyedFlag && GameObject is { IsAlive: true };

    /// <summary>Own enabled flag. A disabled component gets no update calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsAlive)
            {
                return;
            }

            Lifecycle.RefreshComponent(this);
        }
    }

    // Which per-frame callbacks this component's type overrides; the host does not call the empty ones.
    internal readonly FrameCallbacks Overrides;

    // What this component's type takes part in when a frame is drawn; the draw pass asks no other.
    internal readonly DrawRoles Roles;

    protected Component() => (Overrides, Roles) = FrameCallbackTable.Of(GetType());

    /// <summary>True while enabled and on an object active in a live scene.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.ActiveInHierarchy && GameObject.InScene;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Application lost focus or was sent to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The first live <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Adds a new <typeparamref name="T"/> to this object.</summary>
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // ---- routines and timed calls ---------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine owned by this component. It runs at once up to its first yield, then once per frame
    /// after the updates. Yield null (one frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another <see cref="IEnumerator"/> (run nested) or a
    /// <see cref="Coroutine"/> (wait for it). The routine stops when this component is disabled or destroyed.
    /// On an inactive component nothing starts: an error is logged and null returned.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Scheduler.StartRoutine(this, routine, null);

    /// <summary>Starts the routine returned by this component's parameterless method of that name.</summary>
    public Coroutine? StartCoroutine(string methodName) => Scheduler.StartRoutine(this, methodName);

    /// <summary>Stops the routine started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine) => Scheduler.StopRoutine(this, routine);

    /// <summary>Stops a routine of this component; null is ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => Scheduler.StopRoutine(this, routine);

    /// <summary>Stops every routine started by method name <paramref name="methodName"/>.</summary>
    public void StopCoroutine(string methodName) => Scheduler.StopRoutine(this, methodName);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => Scheduler.StopAll(this);

    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds
    /// of game time. An unknown name logs an error and schedules nothing. Cancelled when the component is destroyed.
    /// </summary>
    public void Invoke(string methodName, float delay) => Scheduler.InvokeNamed(this, methodName, delay, -1);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => Scheduler.InvokeAction(this, action, delay, -1);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds (game time).</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Scheduler.InvokeNamed(this, methodName, delay, rate);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => Scheduler.InvokeAction(this, action, delay, rate);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelInvoke() => Scheduler.CancelCalls(this, null, null, all: true);

    /// <summary>Cancels the pending calls of the method named <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => Scheduler.CancelCalls(this, methodName, null, all: false);

    /// <summary>Cancels the pending calls of <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => Scheduler.CancelCalls(this, null, action, all: false);

    /// <summary>Whether any call of this component is pending.</summary>
    public bool IsInvoking() => Scheduler.IsInvoking(this, null);

    /// <summary>Whether a call of the method named <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);

    /// <summary>
    /// Called on the copy right after <see cref="GameObject.Instantiate"/> copied this component field by field
    /// (references into the copied tree already point at the copies). Components that own mutable collections
    /// or events must give the copy its own instances here.
    /// </summary>
    protected internal virtual void OnCloned(Component original, CloneMap map)
    {
    }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Fields whose values are scene references (objects or components), cached per type.</summary>
    internal static FieldInfo[] ReferenceFields(Type type) => ReferenceFieldCache.Get(type);

    private static class ReferenceFieldCache
    {
        private static readonly Dictionary<Type, FieldInfo[]> Cache = [];

        public static FieldInfo[] Get(Type type)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue(type, out var fields))
                {
                    return fields;
                }

                var list = new List<FieldInfo>();
                for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                {
                    foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        var ft = f.FieldType;
                        if (typeof(GameObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft) ||
                            (ft.IsArray && (typeof(GameObject).IsAssignableFrom(ft.GetElementType()) || typeof(Component).IsAssignableFrom(ft.GetElementType()))) ||
                            (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) &&
                             (typeof(GameObject).IsAssignableFrom(ft.GetGenericArguments()[0]) || typeof(Component).IsAssignableFrom(ft.GetGenericArguments()[0]))))
                        {
                            list.Add(f);
                        }
                    }
                }

                fields = [.. list];
                Cache[type] = fields;
                return fields;
            }
        }
    }
}

/// <summary>Maps objects and components of a copied template to their copies.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<GameObject, GameObject> Objects = new(ReferenceEqualityComparer.Instance);
    internal readonly Dictionary<Component, Component> Components = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it was part of the copied tree, else the original.</summary>
    public GameObject? Map(GameObject? original) =>
        original != null && Objects.TryGetValue(original, out var copy) ? copy : original;

    /// <summary>The copy of <paramref name="original"/> when it was part of the copied tree, else the original.</summary>
    public T? Map<T>(T? original) where T : Component =>
        original != null && Components.TryGetValue(original, out var copy) ? (T)copy : original;

    internal object? MapAny(object? value) => value switch
    {
        GameObject g => Map(g),
        Component c => Components.TryGetValue(c, out var copy) ? copy : c,
        _ => value,
    };
}

/// <summary>The per-frame callbacks a component type overrides.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>The parts of a frame's drawing a component type takes part in.</summary>
[Flags]
internal enum DrawRoles
{
    None = 0,

    /// <summary>An <see cref="Rendering.IDrawable"/>: draws before its object's children.</summary>
    Draws = 1,

    /// <summary>An <see cref="Rendering.IOverlayDrawable"/>: draws after them.</summary>
    DrawsOver = 2,

    /// <summary>An <see cref="Rendering.IChildClipper"/>.</summary>
    ClipsChildren = 4,

    /// <summary>An <see cref="Rendering.IAlphaGroup"/>.</summary>
    Group = 8,

    /// <summary>A <see cref="Rendering.SortingOverride"/>.</summary>
    Sorting = 16,
}

internal static class FrameCallbackTable
{
    private static readonly Dictionary<Type, (FrameCallbacks, DrawRoles)> Table = [];

    public static (FrameCallbacks Callbacks, DrawRoles Roles) Of(Type type)
    {
        lock (Table)
        {
            if (!Table.TryGetValue(type, out var found))
            {
                var callbacks = (Overrides(type, nameof(Component.FixedUpdate)) ? FrameCallbacks.FixedUpdate : 0) |
                                (Overrides(type, nameof(Component.Update)) ? FrameCallbacks.Update : 0) |
                                (Overrides(type, nameof(Component.LateUpdate)) ? FrameCallbacks.LateUpdate : 0);
                var roles = (typeof(Rendering.IDrawable).IsAssignableFrom(type) ? DrawRoles.Draws : 0) |
                            (typeof(Rendering.IOverlayDrawable).IsAssignableFrom(type) ? DrawRoles.DrawsOver : 0) |
                            (typeof(Rendering.IChildClipper).IsAssignableFrom(type) ? DrawRoles.ClipsChildren : 0) |
                            (typeof(Rendering.IAlphaGroup).IsAssignableFrom(type) ? DrawRoles.Group : 0) |
                            (typeof(Rendering.SortingOverride).IsAssignableFrom(type) ? DrawRoles.Sorting : 0);
                found = (callbacks, roles);
                Table[type] = found;
            }

            return found;
        }
    }

    // In doubt (a name the reflection finds twice), the callback is called.
    private static bool Overrides(Type type, string name)
    {
        try
        {
            return type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        }
        catch (AmbiguousMatchException)
        {
            return true;
        }
    }
}
