namespace Engine.Rendering;

/// <summary>
/// The part of a frame that did not change since an earlier one: a renderer keeps the pixels of a draw list's
/// leading commands (drawn once into a picture of the window) and, while the next frames begin with the same
/// commands, shows that picture and draws only the commands after it. Whatever moves on a screen is drawn after
/// what stays, or the kept part ends where it begins.
/// </summary>
public sealed class StillPrefix
{
    private readonly List<DrawCommand> _kept = new(1024);
    private readonly List<DrawCommand> _last = new(1024);
    private Color _keptClear;
    private Color _lastClear;

    /// <summary>The fewest leading commands worth keeping: below this, drawing them costs less than the picture.</summary>
    public int Fewest { get; init; } = 24;

    /// <summary>How many leading commands the kept picture holds (0 when none is kept).</summary>
    public int Kept => _kept.Count;

    /// <summary>
    /// How many of <paramref name="list"/>'s leading commands the kept picture shows as they are: the kept count
    /// when the list begins with exactly the kept commands (and clears to the same colour), 0 otherwise.
    /// </summary>
    public int Reusable(DrawList list)
    {
        var n = _kept.Count;
        if (n == 0 || list.Count < n || list.ClearColor != _keptClear)
        {
            return 0;
        }

        return Common(list.Span, _kept, n) == n ? n : 0;
    }

    /// <summary>
    /// How many leading commands of <paramref name="list"/> are worth drawing into a new kept picture: the ones it
    /// shares with the frame before (noted by <see cref="Note"/>), cut back to where no clip is open; 0 when fewer
    /// than <see cref="Fewest"/>.
    /// </summary>
    public int Keepable(DrawList list)
    {
        if (list.ClearColor != _lastClear)
        {
            return 0;
        }

        var commands = list.Span;
        var common = Common(commands, _last, Math.Min(commands.Length, _last.Count));
        var depth = 0;
        var balanced = 0;
        for (var i = 0; i < common; i++)
        {
            var kind = commands[i].Kind;
            if (kind == DrawKind.PushClip)
            {
                depth++;
            }
            else if (kind == DrawKind.PopClip && depth > 0)
            {
                depth--;
            }

            if (depth == 0)
            {
                balanced = i + 1;
            }
        }

        return balanced >= Fewest ? balanced : 0;
    }

    /// <summary>Notes that the picture now holds the first <paramref name="count"/> commands of <paramref name="list"/>.</summary>
    public void Keep(DrawList list, int count)
    {
        Copy(list.Span, count, _kept);
        _keptClear = list.ClearColor;
    }

    /// <summary>Forgets the kept picture (its pixels are wrong: a picture was missing, the window changed).</summary>
    public void Forget() => _kept.Clear();

    /// <summary>Notes the frame just drawn, to compare the next one with.</summary>
    public void Note(DrawList list)
    {
        Copy(list.Span, list.Count, _last);
        _lastClear = list.ClearColor;
    }

    /// <summary>Whether two commands put the same ink in the same place (whoever drew them).</summary>
    public static bool SameInk(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        && a.Rect == b.Rect
        && a.Color == b.Color
        && a.Color2 == b.Color2
        && a.Radius == b.Radius
        && ReferenceEquals(a.Sprite, b.Sprite)
        && a.Source == b.Source
        && a.FontSize == b.FontSize
        && a.Face == b.Face
        && a.Rotation == b.Rotation
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private static int Common(ReadOnlySpan<DrawCommand> a, List<DrawCommand> b, int count)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b);
        for (var i = 0; i < count; i++)
        {
            if (!SameInk(a[i], span[i]))
            {
                return i;
            }
        }

        return count;
    }

    private static void Copy(ReadOnlySpan<DrawCommand> from, int count, List<DrawCommand> to)
    {
        to.Clear();
        for (var i = 0; i < count; i++)
        {
            // The owners are not kept: a screen closed since is not held alive by the last frame's copy.
            var c = from[i];
            c.Owner = null;
            to.Add(c);
        }
    }
}
