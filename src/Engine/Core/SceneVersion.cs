namespace Engine;

/// <summary>
/// Counts changes to what is live in any scene (objects added, moved, shown, hidden or destroyed; components
/// added, enabled, disabled or destroyed). The host collects its live components again only when the count moved,
/// so a still frame does not walk the whole tree three times.
/// </summary>
internal static class SceneVersion
{
    private static int _value;

    public static int Value => Volatile.Read(ref _value);

    public static void Changed() => Interlocked.Increment(ref _value);
}
