using System.Globalization;

namespace Engine.Desktop;

/// <summary>A window's place on the desktop: its top-left corner and its size, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);

/// <summary>
/// Remembers the window's size and position between runs in the stored preferences, and puts a remembered
/// window back only where the player can still grab it (a monitor may have gone since).
/// </summary>
public static class WindowMemory
{
    /// <summary>The preference key: "x,y,width,height".</summary>
    public const string Key = "窗口位置";

    /// <summary>How much of the window's top strip (its title bar) must lie on a monitor to keep its place.</summary>
    private const int GrabWidth = 96;
    private const int GrabHeight = 24;

    /// <summary>The stored placement, if any and well formed.</summary>
    public static WindowPlacement? Load() => Parse(Preferences.GetString(Key, string.Empty));

    /// <summary>Stores a placement.</summary>
    public static void Save(WindowPlacement placement) => Preferences.SetString(Key, Format(placement));

    public static string Format(WindowPlacement p) =>
        string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y},{p.Width},{p.Height}");

    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? string.Empty).Split(',');
        if (parts.Length != 4)
        {
            return null;
        }

        var v = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[i]))
            {
                return null;
            }
        }

        return v[2] > 0 && v[3] > 0 && v[2] <= 16384 && v[3] <= 16384 ? new WindowPlacement(v[0], v[1], v[2], v[3]) : null;
    }

    /// <summary>
    /// Where a remembered window goes on the monitors there are now: its size limited to the monitor it lands on
    /// (and at least the minimum), its place kept while enough of its top strip is on a monitor, otherwise centred
    /// on the first monitor. Null when there is no monitor to go by.
    /// </summary>
    public static WindowPlacement? Fit(WindowPlacement saved, IReadOnlyList<WindowPlacement> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0)
        {
            return null;
        }

        WindowPlacement? home = null;
        foreach (var m in monitors)
        {
            var w = Math.Min(saved.X + saved.Width, m.X + m.Width) - Math.Max(saved.X, m.X);
            var h = Math.Min(saved.Y + GrabHeight, m.Y + m.Height) - Math.Max(saved.Y, m.Y);
            if (w >= Math.Min(GrabWidth, saved.Width) && h >= GrabHeight)
            {
                home = m;
                break;
            }
        }

        var monitor = home ?? monitors[0];
        var width = Math.Clamp(saved.Width, minWidth, Math.Max(minWidth, monitor.Width));
        var height = Math.Clamp(saved.Height, minHeight, Math.Max(minHeight, monitor.Height));
        if (home == null)
        {
            return new WindowPlacement(monitor.X + ((monitor.Width - width) / 2), monitor.Y + ((monitor.Height - height) / 2), width, height);
        }

        return new WindowPlacement(saved.X, saved.Y, width, height);
    }
}
