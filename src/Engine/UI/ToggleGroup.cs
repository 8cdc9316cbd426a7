namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs, single choices).</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = [];

    /// <summary>When false, the toggle that is on cannot be clicked off; another must be chosen.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    /// <summary>Switches every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            t.SetFromGroup(false);
        }

        AllowSwitchOff = allow;
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => t.IsOn && _toggles.All(o => o == t || !o.IsOn);

    internal void NotifyToggleOn(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                t.SetFromGroup(false);
            }
        }
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        // Keep only toggles copied along with this group; the others belong to the template's group.
        var mine = new List<Toggle>();
        foreach (var t in ((ToggleGroup)original)._toggles)
        {
            var copy = map.Map(t);
            if (copy != null && !ReferenceEquals(copy, t))
            {
                mine.Add(copy);
            }
        }

        foreach (var t in _toggles)
        {
            if (!mine.Contains(t) && t.Group == this)
            {
                mine.Add(t);
            }
        }

        _toggles = mine;
    }
}
