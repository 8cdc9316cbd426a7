namespace Engine.Tweens;

/// <summary>Advances the live top-level tweens once per frame, after the components' updates.</summary>
internal static class TweenRunner
{
    public const string SystemName = "tweens";

    private static readonly List<Tween> Active = [];
    private static EngineHost? _host;

    static TweenRunner()
    {
        EngineHost.Created += Attach;
    }

    public static int Count => Active.Count(t => t.IsActive);

    public static IEnumerable<Tween> Live => Active.Where(t => t.IsActive);

    public static void Add(Tween t)
    {
        EnsureAttached();
        Active.Add(t);
    }

    public static void Tick()
    {
        var count = Active.Count;
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;

        // Tweens made during this pass (in callbacks) first run next frame.
        for (var i = 0; i < count && i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.Owner == null)
            {
                t.Tick(t.IsUnscaled ? unscaled : scaled);
            }
        }

        Active.RemoveAll(static t => !t.IsActive || t.Owner != null);
    }

    private static void EnsureAttached()
    {
        var host = EngineHost.Current;
        if (host != null && host != _host)
        {
            Attach(host);
        }
    }

    private static void Attach(EngineHost host)
    {
        if (_host != host)
        {
            // Tweens belong to the scene of the host that made them.
            Active.Clear();
        }

        _host = host;
        if (!host.HasSystem(SystemName))
        {
            host.AddSystem(FramePhase.AfterUpdate, 100, SystemName, Tick);
        }
    }
}
