namespace Engine.Tweens;

/// <summary>Advances one host's live top-level tweens once per frame, after the components' updates.</summary>
internal sealed class TweenRunner(EngineState state)
{
    public const string SystemName = "tweens";

    private readonly List<Tween> _active = [];
    private Predicate<Tween>? _gone;

    public EngineState State => state;

    public int Count => ListCount.Where(_active, static t => t.IsActive);

    /// <summary>Copies the live tweens into <paramref name="into"/> (so callers may kill them while walking the copy).</summary>
    public void CollectLive(List<Tween> into)
    {
        into.Clear();
        foreach (var t in _active)
        {
            if (t.IsActive)
            {
                into.Add(t);
            }
        }
    }

    public void Add(Tween t)
    {
        if (t.Runner == this)
        {
            return;
        }

        t.Runner?._active.Remove(t);
        t.Runner = this;
        _active.Add(t);
    }

    public void Tick()
    {
        var count = _active.Count;
        if (count == 0)
        {
            return;
        }

        var scaled = state.Clock.DeltaTime;
        var unscaled = state.Clock.UnscaledDeltaTime;

        // Tweens made during this pass (in callbacks) first run next frame.
        var removable = false;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Owner == null && t.Runner == this)
            {
                t.Tick(t.IsUnscaled ? unscaled : scaled);
            }

            removable |= !t.IsActive || t.Owner != null || t.Runner != this;
        }

        if (removable)
        {
            _active.RemoveAll(_gone ??= t => !t.IsActive || t.Owner != null || t.Runner != this);
        }
    }
}
