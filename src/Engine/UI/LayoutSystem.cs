namespace Engine.UI;

/// <summary>A layout group or size fitter: something the layout phase runs when its inputs changed.</summary>
internal interface ILayoutController
{
    /// <summary>True when something the controller reads changed since it last ran.</summary>
    bool LayoutDirty { get; set; }

    /// <summary>Set by the system that runs it while the controller is enabled in a host's scene.</summary>
    LayoutSystem? LayoutOwner { get; set; }

    /// <summary>Arranges or fits now.</summary>
    void RunLayout();

    /// <summary>Settings the controller cannot see being changed (a mutable padding): true when they differ from the last run.</summary>
    bool SettingsChanged();
}

/// <summary>
/// One host's layout phase: after late updates and before drawing, the size fitters and layout groups whose
/// inputs changed run, parents before children and, on one object, the fitter before the group. A settled screen
/// runs none. Inputs are reported where they change (<see cref="ContentChanged"/>, <see cref="ChildrenChanged"/>,
/// <see cref="SizeChanged"/>, <see cref="PlacementChanged"/>): the marks go to the controllers of the object and
/// up through the ancestors whose groups depend on their children, and, for a new size, down to stretched
/// descendants. Controllers marked again during the pass by a later one run again in the same frame, a few rounds
/// at most; what is still marked then runs next frame.
/// </summary>
internal sealed class LayoutSystem(EngineState state)
{
    public const string SystemName = "UI layout";

    /// <summary>Passes over marked controllers allowed in one frame.</summary>
    private const int MaxRounds = 4;

    private readonly List<ILayoutController> _registered = [];
    private readonly List<(int Depth, int Kind, int Order, ILayoutController C)> _work = [];
    private System.Numerics.Vector2 _canvasSize = new(float.NaN, float.NaN);

    [ThreadStatic]
    private static ILayoutController? _runningAnywhere;

    public void Register(ILayoutController c)
    {
        if (c.LayoutOwner == this)
        {
            c.LayoutDirty = true;
            return;
        }

        c.LayoutOwner?.Unregister(c);
        c.LayoutOwner = this;
        c.LayoutDirty = true;
        _registered.Add(c);
    }

    public void Unregister(ILayoutController c)
    {
        if (c.LayoutOwner == this)
        {
            c.LayoutOwner = null;
            _registered.Remove(c);
        }
    }

    /// <summary>Registers with the host whose scene holds the controller (enabled).</summary>
    public static void Enable(ILayoutController c, Component component) => EngineState.Of(component).Layout.Register(c);

    /// <summary>Leaves the system the controller is registered with (disabled or destroyed).</summary>
    public static void Disable(ILayoutController c) => c.LayoutOwner?.Unregister(c);

    /// <summary>Runs the marked controllers.</summary>
    public void Run()
    {
        var frameRuns = 0;
        if (_registered.Count == 0)
        {
            Finish(frameRuns);
            return;
        }

        var scene = state.Host?.Scene;
        if (scene != null && scene.CanvasSize != _canvasSize)
        {
            // A new window size reaches every rectangle stretched to the canvas.
            _canvasSize = scene.CanvasSize;
            foreach (var c in _registered)
            {
                c.LayoutDirty = true;
            }
        }

        for (var round = 0; round < MaxRounds; round++)
        {
            _work.Clear();
            for (var i = _registered.Count - 1; i >= 0; i--)
            {
                var c = _registered[i];
                var component = (Component)c;
                if (!component.IsAlive || (scene != null && component.GameObject.Scene != scene))
                {
                    // Destroyed without being disabled first, or moved out of this host's scene.
                    c.LayoutOwner = null;
                    _registered.RemoveAt(i);
                    continue;
                }

                if (c.SettingsChanged())
                {
                    c.LayoutDirty = true;
                }

                if (c.LayoutDirty && component.IsActiveAndEnabled)
                {
                    _work.Add((Depth(component.GameObject), c is ContentSizeFitter ? 0 : 1, i, c));
                }
            }

            if (_work.Count == 0)
            {
                break;
            }

            if (_work.Count > 1)
            {
                _work.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Kind != b.Kind ? a.Kind.CompareTo(b.Kind) : a.Order.CompareTo(b.Order));
            }

            for (var i = 0; i < _work.Count; i++)
            {
                var c = _work[i].C;
                if (!c.LayoutDirty)
                {
                    continue;
                }

                c.LayoutDirty = false;
                var previous = _runningAnywhere;
                _runningAnywhere = c;
                try
                {
                    c.RunLayout();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"layout of {((Component)c).GameObject.PathName}");
                }
                finally
                {
                    _runningAnywhere = previous;
                }

                frameRuns++;
            }
        }

        _work.Clear();
        Finish(frameRuns);
    }

    private void Finish(int frameRuns)
    {
        state.Stats.LayoutsArranged = frameRuns;
        state.Stats.LayoutsArrangedTotal += frameRuns;
    }

    // ---- marks ----------------------------------------------------------------------------------------------

    /// <summary>What <paramref name="o"/> asks of layout changed (its text, sprite, layout element, a controller came or went).</summary>
    public static void ContentChanged(GameObject? o)
    {
        if (o == null)
        {
            return;
        }

        MarkControllers(o);
        ChildrenChanged(o.Parent);
    }

    /// <summary>
    /// The children of <paramref name="o"/> changed (added, removed, reordered, shown or hidden, their sizes or
    /// placement): its groups and, while each ancestor's size comes from its children, theirs.
    /// </summary>
    public static void ChildrenChanged(GameObject? o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (!HasGroup(p))
            {
                return;
            }

            MarkControllers(p);
        }
    }

    /// <summary>Someone moved <paramref name="o"/> (position or pivot): the group of its parent places it.</summary>
    public static void PlacementChanged(GameObject o) => ChildrenChanged(o.Parent);

    /// <summary>The rectangle of <paramref name="o"/> took a new size (or new anchors).</summary>
    public static void SizeChanged(GameObject o)
    {
        ContentChanged(o);
        MarkStretched(o);
    }

    private static void MarkStretched(GameObject o)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var t = c.Transform;
            var min = t.AnchorMin;
            var max = t.AnchorMax;
            if (min.X != max.X || min.Y != max.Y)
            {
                MarkControllers(c);
                MarkStretched(c);
            }
        }
    }

    private static void MarkControllers(GameObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController c && !ReferenceEquals(c, _runningAnywhere))
            {
                c.LayoutDirty = true;
            }
        }
    }

    private static bool HasGroup(GameObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the component is one layout reads (so enabling or disabling it changes what its object asks for).</summary>
    public static bool ReadByLayout(Component c) => c is Text or Image or LayoutElement or LayoutGroup or ContentSizeFitter;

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
