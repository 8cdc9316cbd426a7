namespace Engine.UI;

/// <summary>
/// The layout phase: every frame, after late updates and before drawing, size fitters and layout groups of the
/// live scene run, parents before children and, on one object, the fitter before the group.
/// </summary>
internal static class LayoutSystem
{
    public const string SystemName = "UI layout";

    private static readonly List<Component> Registered = [];
    private static readonly List<(int Depth, int Kind, int Order, Component C)> Work = [];
    private static EngineHost? _host;

    static LayoutSystem()
    {
        EngineHost.Created += Attach;
    }

    public static void Register(Component c)
    {
        EnsureAttached();
        if (!Registered.Contains(c))
        {
            Registered.Add(c);
        }
    }

    public static void Unregister(Component c) => Registered.Remove(c);

    /// <summary>Runs one layout pass.</summary>
    public static void Run()
    {
        if (Registered.Count == 0)
        {
            return;
        }

        var scene = EngineHost.Current?.Scene;
        Work.Clear();
        for (var i = Registered.Count - 1; i >= 0; i--)
        {
            var c = Registered[i];
            if (!c.IsAlive || c.GameObject.Scene != scene)
            {
                // Left over from a host that is gone, or destroyed without being disabled first.
                Registered.RemoveAt(i);
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            Work.Add((Depth(c.GameObject), c is ContentSizeFitter ? 0 : 1, i, c));
        }

        Work.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Kind != b.Kind ? a.Kind.CompareTo(b.Kind) : a.Order.CompareTo(b.Order));
        foreach (var (_, _, _, c) in Work)
        {
            try
            {
                switch (c)
                {
                    case ContentSizeFitter f:
                        f.Fit();
                        break;
                    case LayoutGroup g:
                        g.Arrange();
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"layout of {c.GameObject.PathName}");
            }
        }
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
        _host = host;
        if (!host.HasSystem(SystemName))
        {
            host.AddSystem(FramePhase.Layout, 0, SystemName, Run);
        }
    }

    private static int Depth(GameObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            d++;
        }

        return d;
    }
}
