/*
 * Keeps closing screens visible for a moment by replaying recorded draw commands. OpenCloseMotion
 * calls For to find or make the scene's host component, then Add, which walks the closed subtree
 * into a private draw list and stores the result as a Ghost. Update then ages the ghosts and drops
 * finished ones, while Draw emits the rest, shrunk and faded by age. The objects themselves are
 * not consulted after Add, so later changes to them do not show in the picture.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The pictures of just-closed screens fading and shrinking away (see <see cref="OpenCloseMotion"/>), drawn on top
/// of the scene from one root object. Each is the closed object's draw commands as of the moment it closed; they
/// record no pointer targets, so nothing closing can be clicked.
/// </summary>
internal sealed class MotionGhosts : Component, IDrawable
{
    private const string ObjectName = "界面动效";
    private readonly List<Ghost> _ghosts = [];

    /// <summary>
    /// Searches the scene's roots first, so later closings reuse the live host that an earlier one
    /// added.
    /// </summary>
    public static MotionGhosts For(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.IsAlive && root.GetComponent<MotionGhosts>() is { } existing)
            {
                return existing;
            }
        }

        // A root of its own, made after the canvas, so what closes is drawn over what opens.
        var o = new GameObject(ObjectName);
        var ghosts = o.AddComponent<MotionGhosts>();
        scene.AddRoot(o);
        return ghosts;
    }

    public int Count => _ghosts.Count;

    /// <summary>
    /// Expects the closed object at its resting scale and alpha; OpenCloseMotion finishes its own
    /// motion before calling, so a screen closed halfway through opening is still recorded at full
    /// size.
    /// </summary>
    public void Add(GameObject closed, DrawContext live)
    {
        var list = new DrawList();
        var ctx = new DrawContext(list, live.Fonts);
        ctx.Begin(live.Scale, live.CanvasHeight);
        Walk(closed, ctx, isRoot: true);
        if (list.Count == 0)
        {
            return;
        }

        // The centre is converted to pixels because the recorded command rectangles it is combined
        // with in Draw are in pixels too.
        var rect = ctx.ToPixels(closed.Transform.WorldRect);
        _ghosts.Add(new Ghost([.. list.Commands], rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
    }

    protected internal override void Update()
    {
        // Runs backwards so that removing an entry does not make the loop skip the next one.
        for (var i = _ghosts.Count - 1; i >= 0; i--)
        {
            _ghosts[i].Time += Time.UnscaledDeltaTime;
            if (_ghosts[i].Time >= OpenCloseMotion.Duration)
            {
                _ghosts.RemoveAt(i);
            }
        }
    }

    public void Draw(DrawContext context)
    {
        foreach (var g in _ghosts)
        {
            // Halfway through, at 0.075 s, p is 0.875, so alpha is 0.125 and k is 1 - 0.08 * 0.875
            // = 0.93.
            var p = OpenCloseMotion.Ease(g.Time / OpenCloseMotion.Duration);
            var alpha = 1f - p;
            var k = 1f - ((1f - OpenCloseMotion.FromScale) * p);
            foreach (var c in g.Commands)
            {
                var m = c;
                m.Rect = Scale(c.Rect, g.CentreX, g.CentreY, k);
                m.Radius *= k;
                m.FontSize *= k;
                m.Color = c.Color with { A = c.Color.A * alpha };
                m.Color2 = c.Color2 with { A = c.Color2.A * alpha };
                context.List.Add(m);
            }
        }
    }

    /// <summary>
    /// Moves each corner towards the centre by the same factor: with k 0.93 and centre 200, an X of
    /// 100 becomes 107 and a width of 200 becomes 186.
    /// </summary>
    private static RectF Scale(RectF r, float cx, float cy, float k) =>
        new(cx + ((r.X - cx) * k), cy + ((r.Y - cy) * k), r.Width * k, r.Height * k);

    // The subtree as the host draws it (groups' alpha, clips), the closed root itself included though hidden.
    private static void Walk(GameObject o, DrawContext ctx, bool isRoot)
    {
        // The root is already inactive when its picture is taken, so only descendants are tested
        // for ActiveSelf.
        if ((!isRoot && !o.ActiveSelf) || !o.IsAlive)
        {
            return;
        }

        var savedAlpha = ctx.Alpha;
        var components = o.ComponentList;
        // Alpha is settled before anything draws, so a group also affects drawables listed ahead
        // of it on the same object.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAlphaGroup g && components[i].Enabled)
            {
                ctx.Alpha = g.IgnoreParentGroups ? g.Alpha : ctx.Alpha * g.Alpha;
            }
        }

        IChildClipper? clipper = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.DestroyedFlag)
            {
                continue;
            }

            // OpenCloseMotion is left out because its Draw would mark the hidden object as drawn
            // in this frame.
            if (c is IDrawable d and not OpenCloseMotion)
            {
                // A drawable that throws is logged and passed over, so the rest of the picture is
                // still recorded.
                try
                {
                    d.Draw(ctx);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{c.GetType().Name}.Draw of a closing {o.PathName}");
                }
            }

            if (c is IChildClipper cc)
            {
                clipper = cc;
            }
        }

        if (o.ChildList.Count > 0)
        {
            // Pushed only after the object's own drawables have run, so the clip limits the
            // children alone.
            if (clipper != null)
            {
                ctx.PushClip(clipper.ClipRect);
            }

            var children = o.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                Walk(children[i], ctx, isRoot: false);
            }

            if (clipper != null)
            {
                ctx.PopClip();
            }
        }

        // Restored so that this object's groups do not dim its siblings.
        ctx.Alpha = savedAlpha;
    }

    private sealed class Ghost(DrawCommand[] commands, float centreX, float centreY)
    {
        public DrawCommand[] Commands { get; } = commands;

        public float CentreX { get; } = centreX;

        public float CentreY { get; } = centreY;

        public float Time { get; set; }
    }
}
