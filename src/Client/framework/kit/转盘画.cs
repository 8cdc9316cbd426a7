using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// A prize wheel's segments: segment k of n is a wedge (segment 0 at the top, clockwise) shaded in a deep tone of
/// its grade's colour, edged in gold, with the prize's glyph standing near the rim. Each wedge is painted on a
/// square the size of the whole wheel, so the n pictures overlay into one wheel and each can be lit on its own.
/// </summary>
public static class 转盘画
{
    /// <summary>Where the prize's glyph stands, as a share of the radius.</summary>
    public const float 图位 = 0.78f;

    /// <summary>The centre of segment k at <paramref name="半径"/> from the middle (y up, as layouts place).</summary>
    public static Vector2 格心(int 段数, int k, float 半径)
    {
        var a = 角(段数, k);
        return new Vector2(MathF.Cos(a), -MathF.Sin(a)) * 半径;
    }

    /// <summary>Segment k of an n-wedge wheel, <paramref name="边"/> pixels square, in grade <paramref name="品质"/>'s tones.</summary>
    public static Sprite 段(int 段数, int k, int 品质, string 图标名, int 边) =>
        画笔.图("界面/转盘/" + 段数.ToString(CultureInfo.InvariantCulture) + "/" + k.ToString(CultureInfo.InvariantCulture) + "/" + 品质.ToString(CultureInfo.InvariantCulture) + "/" + 图标名 + "/" + 边.ToString(CultureInfo.InvariantCulture),
            边, 边, (w, _) => 画段(段数, k, 品质, 图标名, w));

    /// <summary>The light laid over segment k while the wheel's pointer passes it: a gold wash and a bright rim.</summary>
    public static Sprite 亮段(int 段数, int k, int 边) =>
        画笔.图("界面/转盘亮/" + 段数.ToString(CultureInfo.InvariantCulture) + "/" + k.ToString(CultureInfo.InvariantCulture) + "/" + 边.ToString(CultureInfo.InvariantCulture),
            边, 边, (w, _) => 画亮段(段数, k, w));

    public static byte[] 画亮段(int 段数, int k, int 边)
    {
        var c = new PixelCanvas(边, 边);
        var (扇, _, _) = 楔(段数, k, 边);
        var 形 = c.Polygons([扇]);
        c.Fill(形, 界面样式.金色.WithAlpha(0.35f));
        var 内 = 扇.Select(p => new Vector2(边 / 2f, 边 / 2f) + ((p - new Vector2(边 / 2f, 边 / 2f)) * 0.93f)).ToList();
        c.Fill(PixelCanvas.Minus(形, c.Polygons([内])), Color.FromBytes(0xFF, 0xF0, 0xB8));
        return c.ToBytes();
    }

    public static byte[] 画段(int 段数, int k, int 品质, string 图标名, int 边)
    {
        var c = new PixelCanvas(边, 边);
        var (扇, o, R) = 楔(段数, k, 边);
        var 半 = MathF.PI / 段数;
        var a = 角(段数, k);

        // Deep shades of the grade's colour, so the light amount written on each wedge reads clearly.
        var q = SpriteLibrary.QualityColor(品质);
        var 亮 = new Color(q.R * 0.55f, q.G * 0.55f, q.B * 0.55f, 1);
        var 暗 = new Color(q.R * 0.36f, q.G * 0.36f, q.B * 0.36f, 1);
        c.FillPolygons([扇], (x, y) => Color.Lerp(亮, 暗, Math.Clamp(Vector2.Distance(new Vector2(x, y), o) / R, 0, 1)));
        var 内 = 扇.Select(p => o + ((p - o) * 0.965f)).ToList();
        c.Fill(PixelCanvas.Minus(c.Polygons([扇]), c.Polygons([内])), Color.FromBytes(0xF2, 0xD9, 0x8C));

        // The prize's glyph near the rim, light on the wedge, with a soft dark halo so it reads on the gold edge.
        if (SpriteLibrary.Icons.TryGet(图标名) is { } icon)
        {
            var 大 = MathF.Min(R * 0.3f, 2 * R * 图位 * MathF.Sin(半) * 0.7f);
            var 心 = o + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * R * 图位);
            var 形 = c.Icon(icon, 心.X - (大 / 2), 心.Y - (大 / 2), 大);
            c.Fill(c.Blur(形, Math.Max(1, 边 / 110)), new Color(0, 0, 0, 0.6f));
            c.Fill(形, Color.FromBytes(0xF6, 0xEC, 0xD2));
        }

        return c.ToBytes();
    }

    // Segment k's outline: the hub, then the rim from one edge to the other, a hair's gap left between wedges.
    private static (List<Vector2> 扇, Vector2 o, float R) 楔(int 段数, int k, int 边)
    {
        var o = new Vector2(边 / 2f, 边 / 2f);
        var R = (边 / 2f) - 6;
        var 半 = MathF.PI / 段数;
        var 缝 = 0.8f * MathF.PI / 180;
        var a = 角(段数, k);
        List<Vector2> 扇 = [o];
        扇.AddRange(画笔.扇形(o.X, o.Y, 0, R, a - 半 + 缝, a + 半 - 缝, 16).Take(17));
        return (扇, o, R);
    }

    // Segment k's middle angle, on screen (y down): 0 at the top, clockwise.
    private static float 角(int 段数, int k) => (-MathF.PI / 2) + (MathF.Tau * k / 段数);
}
