using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// The boat trip's scene: a river at dusk between far ink ranges, its water in washes of slate and jade with
/// brushed ripples and a bank of reeds; and the boat on it, a low wooden sampan under an arched bamboo awning with
/// the boatman's pole.
/// </summary>
public static class 行舟画
{
    public const int 河宽 = 560;
    public const int 河高 = 200;
    public const int 船宽 = 168;
    public const int 船高 = 112;

    private static readonly Color 天色 = Color.FromBytes(0x2E, 0x3F, 0x4A);
    private static readonly Color 远山 = Color.FromBytes(0x4A, 0x60, 0x6C);
    private static readonly Color 近水 = Color.FromBytes(0x1F, 0x33, 0x3A);
    private static readonly Color 远水 = Color.FromBytes(0x4E, 0x74, 0x7A);

    public static Sprite 河 => 画笔.图("界面/行舟河", 河宽, 河高, 画河);

    public static Sprite 船 => 画笔.图("界面/行舟船", 船宽, 船高, 画船);

    public static byte[] 画河(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.RoundedRect(0, 0, w, h, 14), PixelCanvas.Vertical(天色, Color.FromBytes(0x5C, 0x74, 0x7C), 0, h * 0.42f));
        var 框 = c.RoundedRect(0, 0, w, h, 14);

        // Two far ranges, the nearer one darker, their feet lost in the river mist.
        for (var i = 0; i < 2; i++)
        {
            var 基 = h * (0.40f + (i * 0.04f));
            var pts = new List<Vector2>();
            for (var x = 0; x <= w; x += 4)
            {
                var u = x / (float)w;
                var y = 基 - (h * (0.16f - (i * 0.05f)) * MathF.Pow(MathF.Abs(MathF.Sin((u * (3.1f + i)) + (i * 1.9f))), 1.6f))
                    - (h * 0.02f * MathF.Sin(u * 23 + i));
                pts.Add(new Vector2(x, y));
            }

            pts.Add(new Vector2(w, 基 + 6));
            pts.Add(new Vector2(0, 基 + 6));
            c.Fill(PixelCanvas.Times(c.Polygons([pts]), 框), Color.Lerp(远山, 天色, i == 0 ? 0.35f : 0).WithAlpha(0.9f));
        }

        // The water: light under the mist, deep towards the viewer.
        var 水顶 = h * 0.44f;
        var 水 = PixelCanvas.Times(c.RoundedRect(0, 水顶, w, h - 水顶, 0), 框);
        c.Fill(水, (x, y) =>
        {
            var t = Math.Clamp((y - 水顶) / (h - 水顶), 0, 1);
            return Color.Lerp(远水, 近水, MathF.Sqrt(t));
        });
        c.Fill(PixelCanvas.Times(c.Blur(c.RoundedRect(0, 水顶 - 6, w, 14, 0), 6), 框), Color.FromBytes(0xB8, 0xC8, 0xC8).WithAlpha(0.35f));

        // Brushed ripples: thin strokes, longer and thicker nearer the viewer.
        var 波 = new List<IReadOnlyList<Vector2>>();
        for (var k = 0; k < 14; k++)
        {
            var t = (k + 0.5f) / 14f;
            var y = 水顶 + ((h - 水顶) * t * t * 0.95f) + 6;
            var x = (w * ((k * 0.37f) % 1f)) + 10;
            var 长 = 30 + (70 * t);
            波.Add(画笔.线(new Vector2(x, y), new Vector2(x + 长, y + 1), 1 + (2 * t)));
        }

        c.Fill(PixelCanvas.Times(c.Polygons(波), 框), Color.FromBytes(0xCF, 0xDD, 0xD8).WithAlpha(0.32f));

        // Reeds on the near bank, lower left and right.
        var 苇 = new List<IReadOnlyList<Vector2>>();
        foreach (var (x0, 高, 斜) in new[] { (14f, 0.5f, -6f), (24f, 0.62f, 4f), (34f, 0.46f, 10f), (46f, 0.56f, -3f), (w - 40f, 0.48f, -8f), (w - 28f, 0.58f, 3f), (w - 16f, 0.42f, 9f) })
        {
            var 根 = new Vector2(x0, h + 2);
            var 梢 = new Vector2(x0 + 斜, h * (1 - 高));
            苇.Add([根 + new Vector2(-2, 0), 梢, 根 + new Vector2(2, 0)]);
            苇.Add(画笔.椭圆(梢.X + (斜 * 0.1f), 梢.Y + 6, 2.5f, 8, 12));
        }

        c.Fill(PixelCanvas.Times(c.Polygons(苇), 框), Color.FromBytes(0x10, 0x18, 0x1C).WithAlpha(0.85f));
        c.Fill(c.RoundedFrame(0, 0, w, h, 14, 2), 界面样式.漆色);
        return c.ToBytes();
    }

    public static byte[] 画船(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 168f;
        // Hull: a shallow crescent of dark wood, its prow raised to the right.
        List<Vector2> 身 = [];
        for (var i = 0; i <= 24; i++)
        {
            var u = i / 24f;
            身.Add(new Vector2((8 + (152 * u)) * s, (78 - (14 * MathF.Pow((u * 2) - 1, 2)) - (u > 0.8f ? (u - 0.8f) * 40 : 0)) * s));
        }

        for (var i = 24; i >= 0; i--)
        {
            var u = i / 24f;
            身.Add(new Vector2((22 + (120 * u)) * s, (94 - (4 * MathF.Pow((u * 2) - 1, 2))) * s));
        }

        画笔.带影填(c, c.Polygons([身]), PixelCanvas.Vertical(Color.FromBytes(0x6B, 0x42, 0x28), Color.FromBytes(0x2E, 0x1B, 0x10), 60 * s, 96 * s), (int)MathF.Max(1, 3 * s), 0.35f);
        c.Fill(c.Polygons([画笔.线(new Vector2(14 * s, 70 * s), new Vector2(158 * s, 56 * s), 2.5f * s)]), 界面样式.金线.WithAlpha(0.8f));

        // The awning: an arch of woven bamboo over the middle of the boat.
        List<Vector2> 篷 = [];
        for (var i = 0; i <= 20; i++)
        {
            var a = MathF.PI * i / 20;
            篷.Add(new Vector2((80 - (MathF.Cos(a) * 36)) * s, (68 - (MathF.Sin(a) * 34)) * s));
        }

        for (var i = 20; i >= 0; i--)
        {
            var a = MathF.PI * i / 20;
            篷.Add(new Vector2((80 - (MathF.Cos(a) * 30)) * s, (68 - (MathF.Sin(a) * 27)) * s));
        }

        var 篷形 = c.Polygons([篷, 画笔.椭圆(80 * s, 54 * s, 30 * s, 16 * s)]);
        c.Fill(篷形, (x, y) => Color.Lerp(Color.FromBytes(0xA8, 0x86, 0x50), Color.FromBytes(0x6E, 0x52, 0x2C), 0.5f + (0.5f * MathF.Sin(x * 0.9f / s))));

        // The boatman at the stern: a straw hat and a long pole into the water.
        c.Fill(c.Polygons([画笔.线(new Vector2(34 * s, 20 * s), new Vector2(12 * s, 104 * s), 2.5f * s)]), Color.FromBytes(0x2A, 0x21, 0x1B));
        c.Fill(c.Polygons([[new Vector2(24 * s, 60 * s), new Vector2(40 * s, 60 * s), new Vector2(36 * s, 34 * s), new Vector2(28 * s, 34 * s)]]), 界面样式.墨色);
        c.Fill(c.Polygons([[new Vector2(18 * s, 36 * s), new Vector2(32 * s, 22 * s), new Vector2(46 * s, 36 * s)]]), Color.FromBytes(0xC9, 0xA4, 0x5C));
        return c.ToBytes();
    }
}
