using Engine.Vector;

namespace Client.Local.Shop;

/// <summary>
/// The incense wheels' segments, painted from vector shapes: segment k of a wheel is a 45° wedge (segment 0 at the
/// top, clockwise) in the quality colours, drawn on a square the size of the whole wheel so the eight overlay.
/// </summary>
internal static class 香香转盘画
{
    public const int 边 = 440;
    private static readonly Sprite?[,] _段 = new Sprite?[2, 8];

    /// <summary>The centre of segment k, as a share of the wheel's radius from its centre (y up).</summary>
    public static Vector2 字位置(int k, float 半径)
    {
        var a = (-90 + 45 * k) * MathF.PI / 180;
        return new Vector2(MathF.Cos(a), -MathF.Sin(a)) * 半径;
    }

    public static Sprite 段(int 类型, int k) => _段[类型, k] ??= new Sprite("香香转盘" + 类型 + "_" + k, 边, 边, () =>
    {
        var c = new PixelCanvas(边, 边);
        var o = new Vector2(边 / 2f, 边 / 2f);
        var R = 边 / 2f - 6;
        var 扇 = new List<Vector2> { o };
        var a0 = (-90 + 45 * k - 22.5f + 0.8f) * MathF.PI / 180;
        var a1 = (-90 + 45 * k + 22.5f - 0.8f) * MathF.PI / 180;
        for (var i = 0; i <= 16; i++)
        {
            var a = a0 + (a1 - a0) * i / 16;
            扇.Add(o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * R);
        }

        var 品质 = 类型 == 0 ? k % 3 : (k + 1) % 3;
        // Deep shades of the quality colour, so the light amount on each wedge reads clearly.
        var q = SpriteLibrary.QualityColor(品质);
        var 亮 = new Color(q.R * 0.55f, q.G * 0.55f, q.B * 0.55f, 1);
        var 暗 = new Color(q.R * 0.38f, q.G * 0.38f, q.B * 0.38f, 1);
        c.FillPolygons([扇], (x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x, y), o) / R;
            return Color.Lerp(亮, 暗, Math.Clamp(d, 0, 1));
        });
        var 边线 = PixelCanvas.Minus(c.Polygons([扇]), c.Polygons([缩(扇, o, 0.965f)]));
        c.Fill(边线, new Color(0.95f, 0.85f, 0.55f, 1));
        return c.ToBytes();
    });

    private static List<Vector2> 缩(List<Vector2> 点, Vector2 o, float s) => 点.Select(p => o + (p - o) * s).ToList();
}
