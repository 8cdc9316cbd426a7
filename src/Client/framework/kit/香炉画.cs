using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// A temple's bronze censer: a round-bellied tripod vessel with two upright handles, a band of patina, three
/// incense sticks glowing at their tips and their smoke curling up in thin ink wisps.
/// </summary>
public static class 香炉画
{
    public const int 边 = 192;

    private static readonly Color 铜亮 = Color.FromBytes(0xC8, 0x9A, 0x52);
    private static readonly Color 铜暗 = Color.FromBytes(0x5E, 0x3D, 0x1E);

    public static Sprite 图 => 画笔.图("界面/香炉", 边, 边, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 192f;
        Vector2 P(float x, float y) => new(x * s, y * s);

        // Smoke first, behind the sticks: three thin wavering wisps.
        var 烟 = new List<IReadOnlyList<Vector2>>();
        foreach (var (x0, 相) in new[] { (80f, 0f), (96f, 1.7f), (112f, 3.1f) })
        {
            for (var i = 0; i < 18; i++)
            {
                var y0 = 70 - (i * 3.4f);
                var y1 = y0 - 3.6f;
                var 摆 = 8 * (i / 18f);
                烟.Add(画笔.线(P(x0 + (摆 * MathF.Sin((i * 0.55f) + 相)), y0), P(x0 + (摆 * MathF.Sin(((i + 1) * 0.55f) + 相)), y1), (2.2f - (i * 0.08f)) * s));
            }
        }

        c.Fill(c.Blur(c.Polygons(烟), Math.Max(1, (int)(1.5f * s))), Color.FromBytes(0xD8, 0xDC, 0xD8).WithAlpha(0.75f));

        // Incense sticks with glowing tips.
        var 香 = new List<IReadOnlyList<Vector2>>();
        var 火 = new List<IReadOnlyList<Vector2>>();
        foreach (var (x0, 顶) in new[] { (80f, 74f), (96f, 68f), (112f, 74f) })
        {
            香.Add(画笔.线(P(x0, 顶), P(x0, 112), 3 * s));
            火.Add(画笔.椭圆(x0 * s, 顶 * s, 3 * s, 3.5f * s, 12));
        }

        c.Fill(c.Polygons(香), Color.FromBytes(0x9A, 0x2E, 0x24));
        c.Fill(c.Blur(c.Polygons(火), Math.Max(1, (int)(3 * s))), Color.FromBytes(0xFF, 0xB0, 0x50).WithAlpha(0.9f));
        c.Fill(c.Polygons(火), Color.FromBytes(0xFF, 0xE0, 0x90));

        // Three legs, two upright handles, the round belly and its lip.
        var 铜 = new List<IReadOnlyList<Vector2>>
        {
            画笔.点(P(58, 150), P(70, 150), P(62, 178), P(50, 178)),
            画笔.点(P(90, 156), P(102, 156), P(100, 182), P(92, 182)),
            画笔.点(P(122, 150), P(134, 150), P(142, 178), P(130, 178)),
            画笔.点(P(48, 88), P(60, 88), P(62, 118), P(52, 118)),
            画笔.点(P(132, 88), P(144, 88), P(140, 118), P(130, 118)),
            画笔.椭圆(96 * s, 132 * s, 58 * s, 32 * s),
        };
        var 体 = c.Polygons(铜);
        画笔.带影填(c, 体, (x, y) =>
        {
            // Lit from the upper left, dark towards the lower right.
            var t = Math.Clamp(((x / s) - 40 + ((y / s) - 100)) / 150, 0, 1);
            return Color.Lerp(铜亮, 铜暗, t);
        }, (int)MathF.Max(1, 3 * s));
        c.Fill(c.Polygons([画笔.椭圆(96 * s, 110 * s, 52 * s, 9 * s)]), 铜暗);
        c.Fill(c.Polygons([画笔.椭圆(96 * s, 108 * s, 46 * s, 6 * s)]), Color.FromBytes(0x2A, 0x1C, 0x12));
        // A band of patina and a small cloud motif round the belly.
        c.Fill(PixelCanvas.Times(c.RoundedRect(30 * s, 128 * s, 132 * s, 8 * s, 0), 体), Color.FromBytes(0x3F, 0x7A, 0x66).WithAlpha(0.7f));
        c.Fill(c.Polygons([画笔.椭圆(96 * s, 132 * s, 8 * s, 8 * s, 20)]), 界面样式.金线);
        return c.ToBytes();
    }
}
