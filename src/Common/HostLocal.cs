namespace Engine;

/// <summary>
/// The values one host keeps apart from every other host: one slot per kind of value, made on first use. A store
/// that would otherwise be a process-wide static keeps its fields in a class of its own and reads it through
/// <see cref="HostLocal{T}.Value"/>, so each game scene (and each test's host) has its own and a new host starts
/// from the values the fields are declared with. Settings chosen by whoever starts the game keep one value for the
/// process that a host may override (<see cref="HostSetting{T}"/>).
/// </summary>
public sealed class HostSlots
{
    private object?[] _values = new object?[128];
    private object?[] _settings = new object?[32];

    internal T GetOrAdd<T>(int slot) where T : class, new()
    {
        var values = _values;
        if ((uint)slot < (uint)values.Length && values[slot] is T value)
        {
            return value;
        }

        return Add<T>(slot);
    }

    private T Add<T>(int slot) where T : class, new()
    {
        // Made outside the array, so a store whose fields read another store's fields can be made meanwhile.
        var made = new T();
        Grow(ref _values, slot);
        if (_values[slot] is T raced)
        {
            return raced;
        }

        _values[slot] = made;
        return made;
    }

    internal void Set(int slot, object? value)
    {
        Grow(ref _values, slot);
        _values[slot] = value;
    }

    internal bool TryGetSetting(int slot, out object? value)
    {
        var settings = _settings;
        if ((uint)slot < (uint)settings.Length && settings[slot] is { } held)
        {
            value = held == NullSetting ? null : held;
            return true;
        }

        value = null;
        return false;
    }

    internal void SetSetting(int slot, object? value)
    {
        Grow(ref _settings, slot);
        _settings[slot] = value ?? NullSetting;
    }

    internal void ClearSetting(int slot)
    {
        if (slot < _settings.Length)
        {
            _settings[slot] = null;
        }
    }

    /// <summary>Forgets every value (not the settings): the next use of each makes it afresh.</summary>
    public void Clear() => Array.Clear(_values);

    private static readonly object NullSetting = new();

    private static void Grow(ref object?[] array, int slot)
    {
        if (slot >= array.Length)
        {
            Array.Resize(ref array, Math.Max(slot + 1, array.Length * 2));
        }
    }
}

/// <summary>Where the current host's slots come from, and the slot numbers.</summary>
public static class HostLocal
{
    private static int _nextValue;
    private static int _nextSetting;

    [ThreadStatic]
    private static HostSlots? _detached;

    [ThreadStatic]
    private static HostSlots? _lent;

    private static Func<HostSlots?> _currentHost = static () => null;

    /// <summary>
    /// The slots of the thread's current host; installed by the engine when it loads. Code on a thread with no
    /// host gets that thread's own slots, as the engine gives such a thread a detached clock and scheduler.
    /// </summary>
    public static Func<HostSlots?> CurrentHost
    {
        set => _currentHost = value ?? (static () => null);
    }

    /// <summary>
    /// The slots of the calling thread's host (or of the host it works for, <see cref="RunFor{T}"/>), or null when
    /// it has none.
    /// </summary>
    public static HostSlots? CurrentOrNull => _lent ?? _currentHost();

    /// <summary>The current host's slots, or those of this thread when it has no host.</summary>
    public static HostSlots Current => CurrentOrNull ?? (_detached ??= new HostSlots());

    /// <summary>As <see cref="Current"/>, without making this thread's own slots when it has none yet.</summary>
    internal static HostSlots? CurrentIfMade => CurrentOrNull ?? _detached;

    /// <summary>
    /// Runs <paramref name="work"/> on the calling thread as if for the host that owns <paramref name="slots"/>:
    /// a request sent on a worker while the game thread waits reads that host's settings and stores.
    /// </summary>
    public static T RunFor<T>(HostSlots? slots, Func<T> work)
    {
        var before = _lent;
        _lent = slots;
        try
        {
            return work();
        }
        finally
        {
            _lent = before;
        }
    }

    /// <summary>Forgets every value of the current host (or of this thread): a fresh client on the same host.</summary>
    public static void ClearCurrent() => Current.Clear();

    internal static int NewValueSlot() => Interlocked.Increment(ref _nextValue) - 1;

    internal static int NewSettingSlot() => Interlocked.Increment(ref _nextSetting) - 1;
}

/// <summary>The current host's <typeparamref name="T"/>, made with its field initialisers on first use.</summary>
public static class HostLocal<T> where T : class, new()
{
    private static readonly int Slot = HostLocal.NewValueSlot();

    /// <summary>The current host's value (this thread's when it has no host).</summary>
    public static T Value => HostLocal.Current.GetOrAdd<T>(Slot);

    /// <summary>The value kept by <paramref name="slots"/> (another host's, read from outside it).</summary>
    public static T Of(HostSlots slots) => slots.GetOrAdd<T>(Slot);

    /// <summary>Puts a fresh value in place of the current host's: everything as declared.</summary>
    public static void Reset() => HostLocal.Current.Set(Slot, new T());
}

/// <summary>
/// A setting with one value for the process (what the game's start chose) that a host may override for itself
/// (a test pointing its own scene at its own server). Written with a host current, it overrides for that host;
/// written on a thread with no host, it sets the process's value.
/// </summary>
public sealed class HostSetting<T>(T initial)
{
    private readonly int _slot = HostLocal.NewSettingSlot();
    private T _process = initial;

    /// <summary>The current host's own value if it set one, else the process's.</summary>
    public T Value
    {
        get => HostLocal.CurrentOrNull is { } host && host.TryGetSetting(_slot, out var own) ? (T)own! : _process;
        set
        {
            if (HostLocal.CurrentOrNull is { } host)
            {
                host.SetSetting(_slot, value);
            }
            else
            {
                _process = value;
            }
        }
    }

    /// <summary>The process's value, whatever the current host overrides.</summary>
    public T ProcessValue
    {
        get => _process;
        set => _process = value;
    }

    /// <summary>Drops the current host's own value (back to the process's), or with no host sets the process's to <paramref name="value"/>.</summary>
    public void Reset(T value)
    {
        if (HostLocal.CurrentOrNull is { } host)
        {
            host.ClearSetting(_slot);
        }
        else
        {
            _process = value;
        }
    }
}
