using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// A garden pavilion in ink: a stone plinth with steps, red-lacquered pillars and a railing, and a tiled roof whose
/// eaves sweep up at both ends under a gourd finial; the roof's wash is darkest at the ridge.
/// </summary>
public static class 亭画
{
    public const int 边 = 256;

    public static Sprite 图 => 画笔.图("界面/亭", 边, 边, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 256f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var 墨 = Color.FromBytes(0x16, 0x1D, 0x23);
        var 淡墨 = Color.FromBytes(0x3A, 0x48, 0x52);

        // Plinth and steps.
        c.Fill(c.Polygons([画笔.点(P(40, 214), P(216, 214), P(226, 232), P(30, 232))]), 淡墨);
        c.Fill(c.Polygons([画笔.点(P(104, 232), P(152, 232), P(158, 246), P(98, 246))]), 淡墨.WithAlpha(0.8f));

        // Pillars in dull lacquer red, and a low railing between the outer ones.
        var 柱 = new List<IReadOnlyList<Vector2>>();
        foreach (var x in new[] { 62f, 104f, 152f, 194f })
        {
            柱.Add(画笔.点(P(x - 5, 118), P(x + 5, 118), P(x + 5, 214), P(x - 5, 214)));
        }

        c.Fill(c.Polygons(柱), Color.FromBytes(0x7A, 0x2A, 0x22));
        c.Fill(c.Polygons([画笔.线(P(58, 188), P(198, 188), 4 * s), 画笔.线(P(58, 200), P(198, 200), 3 * s)]), 墨.WithAlpha(0.85f));
        // A beam under the eaves.
        c.Fill(c.Polygons([画笔.点(P(52, 112), P(204, 112), P(204, 124), P(52, 124))]), 墨);

        // The roof: a curved sweep, eaves flicking up at both ends.
        var 顶 = new List<Vector2>();
        for (var i = 0; i <= 32; i++)
        {
            var u = i / 32f;
            var x = 14 + (228 * u);
            var d = (u * 2) - 1;
            var y = 110 - (26 * MathF.Pow(MathF.Abs(d), 5)) + (4 * (1 - (d * d)));
            顶.Add(P(x, y));
        }

        for (var i = 32; i >= 0; i--)
        {
            var u = i / 32f;
            var d = (u * 2) - 1;
            // The ridge rises in a concave slope to the top.
            var x = 128 + (d * (34 + (80 * MathF.Pow(MathF.Abs(d), 1.2f))));
            var y = 54 + (46 * MathF.Pow(MathF.Abs(d), 1.8f));
            顶.Add(P(x, y));
        }

        var 顶形 = c.Polygons([顶]);
        画笔.带影填(c, 顶形, PixelCanvas.Vertical(墨, 淡墨, 50 * s, 118 * s), (int)MathF.Max(1, 3 * s), 0.3f);
        // Tile lines down the roof.
        var 瓦 = new List<IReadOnlyList<Vector2>>();
        for (var k = -5; k <= 5; k++)
        {
            瓦.Add(画笔.线(P(128 + (k * 7), 58), P(128 + (k * 19), 106), 1.2f * s));
        }

        c.Fill(PixelCanvas.Times(c.Polygons(瓦), 顶形), Color.FromBytes(0x5A, 0x6B, 0x76).WithAlpha(0.6f));
        // The gourd finial.
        c.Fill(c.Polygons([画笔.椭圆(128 * s, 46 * s, 7 * s, 7 * s, 20), 画笔.椭圆(128 * s, 34 * s, 5 * s, 5 * s, 20), 画笔.线(P(128, 54), P(128, 24), 2 * s)]), 墨);
        return c.ToBytes();
    }
}
