using Engine.Vector;

namespace Client.Local.Kit;

/// <summary>
/// Shared strokes of local play's painted scenes: a dusk ground of far ink ranges and mist on a rounded plate, a
/// tiled roof with up-swept eaves, and soft cloud banks.
/// </summary>
internal static class 场景笔
{
    public static readonly Color 天色 = Color.FromBytes(0x2E, 0x3F, 0x4A);
    public static readonly Color 远山 = Color.FromBytes(0x4A, 0x60, 0x6C);
    public static readonly Color 雾色 = Color.FromBytes(0xB8, 0xC8, 0xC8);

    /// <summary>The plate: a dusk sky over two far ranges whose feet are lost in mist; returns the plate's shape.</summary>
    public static float[] 远景(PixelCanvas c, int w, int h, Color 天, Color 地)
    {
        var 框 = c.RoundedRect(0, 0, w, h, 14 * w / 560f);
        c.Fill(框, PixelCanvas.Vertical(天, 地, 0, h));
        for (var i = 0; i < 2; i++)
        {
            var 基 = h * (0.52f + (i * 0.06f));
            var pts = new List<Vector2>();
            for (var x = 0; x <= w; x += 4)
            {
                var u = x / (float)w;
                var y = 基 - (h * (0.2f - (i * 0.06f)) * MathF.Pow(MathF.Abs(MathF.Sin((u * (2.7f + i)) + 0.6f + (i * 1.7f))), 1.5f))
                    - (h * 0.015f * MathF.Sin((u * 29) + i));
                pts.Add(new Vector2(x, y));
            }

            pts.Add(new Vector2(w, h));
            pts.Add(new Vector2(0, h));
            c.Fill(PixelCanvas.Times(c.Polygons([pts]), 框), Color.Lerp(远山, 天, i == 0 ? 0.4f : 0.05f).WithAlpha(0.9f));
        }

        c.Fill(PixelCanvas.Times(c.Blur(c.RoundedRect(0, h * 0.56f, w, h * 0.1f, 0), (int)MathF.Max(2, h / 30f)), 框), 雾色.WithAlpha(0.4f));
        return 框;
    }

    /// <summary>Soft banks of cloud at the given centres, clipped to <paramref name="框"/>.</summary>
    public static void 云(PixelCanvas c, float[] 框, float 浓, params (float x, float y, float rx, float ry)[] 团)
    {
        var 形 = c.Polygons(团.Select(t => (IReadOnlyList<Vector2>)画笔.椭圆(t.x, t.y, t.rx, t.ry)));
        c.Fill(PixelCanvas.Times(c.Blur(形, (int)MathF.Max(2, 团[0].ry / 2)), 框), new Color(0.94f, 0.93f, 0.88f, 浓));
    }

    /// <summary>
    /// A roof: eaves at <paramref name="檐"/> from <paramref name="cx"/> − <paramref name="半宽"/> to + it, flicking up
    /// by <paramref name="翘"/> at both ends, rising in concave slopes to a ridge at <paramref name="脊"/> that is
    /// <paramref name="脊半宽"/> to each side.
    /// </summary>
    public static List<Vector2> 顶(float cx, float 檐, float 半宽, float 脊, float 脊半宽, float 翘)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= 32; i++)
        {
            var d = (i / 16f) - 1;
            pts.Add(new Vector2(cx + (d * 半宽), 檐 - (翘 * MathF.Pow(MathF.Abs(d), 5)) + (翘 * 0.12f * (1 - (d * d)))));
        }

        for (var i = 32; i >= 0; i--)
        {
            var d = (i / 16f) - 1;
            var 远 = MathF.Abs(d);
            var x = cx + (MathF.Sign(d) * (脊半宽 + ((半宽 - 脊半宽) * MathF.Pow(远, 1.3f))));
            pts.Add(new Vector2(x, 脊 + ((檐 - 翘 * 0.2f - 脊) * MathF.Pow(远, 1.8f))));
        }

        return pts;
    }

    /// <summary>Fills a roof with its tiles: a wash from the ridge to the eaves and tile lines down it.</summary>
    public static void 瓦顶(PixelCanvas c, List<Vector2> 轮廓, float cx, float 脊, float 檐, float 半宽, Color 脊色, Color 檐色, float s)
    {
        var 形 = c.Polygons([轮廓]);
        画笔.带影填(c, 形, PixelCanvas.Vertical(脊色, 檐色, 脊, 檐), (int)MathF.Max(1, 3 * s), 0.35f);
        var 瓦 = new List<IReadOnlyList<Vector2>>();
        for (var k = -9; k <= 9; k++)
        {
            瓦.Add(画笔.线(new Vector2(cx + (k * 半宽 * 0.04f), 脊), new Vector2(cx + (k * 半宽 * 0.105f), 檐), 1.2f * s));
        }

        c.Fill(PixelCanvas.Times(c.Polygons(瓦), 形), Color.FromBytes(0x2A, 0x1C, 0x12).WithAlpha(0.35f));
        c.Fill(c.Polygons([画笔.线(new Vector2(cx - (半宽 * 0.3f), 脊), new Vector2(cx + (半宽 * 0.3f), 脊), 4 * s)]), Color.FromBytes(0x2A, 0x1C, 0x12));
    }
}

/// <summary>
/// The palace at dusk: a hall of red walls and lattice doors under a double roof of golden tiles, on a three-tier
/// stone terrace with its stair, far ranges and banks of cloud behind.
/// </summary>
public static class 宫殿画
{
    public const int 宽 = 560, 高 = 300;

    public static Sprite 图 => 画笔.图("界面/宫殿", 宽, 高, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 560f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var 框 = 场景笔.远景(c, w, h, 场景笔.天色, Color.FromBytes(0x7C, 0x86, 0x82));
        场景笔.云(c, 框, 0.55f, (70 * s, 150 * s, 90 * s, 18 * s), (490 * s, 130 * s, 100 * s, 16 * s), (520 * s, 200 * s, 70 * s, 12 * s));

        // The terrace: three tiers of pale stone, a white rail along each, the stair up the middle.
        var 石亮 = Color.FromBytes(0xC9, 0xC2, 0xB2);
        var 石暗 = Color.FromBytes(0x7E, 0x78, 0x6C);
        for (var i = 0; i < 3; i++)
        {
            var 顶 = 226 + (i * 24f);
            var 半 = 190 + (i * 34f);
            var 台 = c.Polygons([画笔.点(P(280 - 半, 顶), P(280 + 半, 顶), P(280 + 半 + 6, 顶 + 24), P(280 - 半 - 6, 顶 + 24))]);
            c.Fill(PixelCanvas.Times(台, 框), PixelCanvas.Vertical(石亮, 石暗, 顶 * s, (顶 + 24) * s));
            c.Fill(PixelCanvas.Times(c.Polygons([画笔.线(P(280 - 半, 顶 + 1), P(280 + 半, 顶 + 1), 2.5f * s)]), 框), Color.FromBytes(0xEE, 0xEA, 0xE0));
        }

        c.Fill(PixelCanvas.Times(c.Polygons([画笔.点(P(250, 226), P(310, 226), P(330, 300), P(230, 300))]), 框), Color.FromBytes(0xB4, 0xAC, 0x9C));
        var 阶 = new List<IReadOnlyList<Vector2>>();
        for (var y = 232f; y < 300; y += 8)
        {
            var d = (y - 226) / 74 * 20;
            阶.Add(画笔.线(P(250 - d, y), P(310 + d, y), 1.2f * s));
        }

        c.Fill(PixelCanvas.Times(c.Polygons(阶), 框), 石暗.WithAlpha(0.7f));

        // The lower hall: red walls, dark pillars, five lattice doors.
        var 红 = Color.FromBytes(0x9A, 0x2E, 0x24);
        var 深红 = Color.FromBytes(0x5E, 0x1A, 0x14);
        c.Fill(c.Polygons([画笔.点(P(140, 160), P(420, 160), P(420, 226), P(140, 226))]), PixelCanvas.Vertical(红, 深红, 160 * s, 226 * s));
        var 柱 = new List<IReadOnlyList<Vector2>>();
        var 门 = new List<IReadOnlyList<Vector2>>();
        for (var i = 0; i <= 5; i++)
        {
            var x = 146 + (i * 53.6f);
            柱.Add(画笔.点(P(x - 4, 160), P(x + 4, 160), P(x + 4, 226), P(x - 4, 226)));
            if (i < 5)
            {
                for (var k = 0; k < 4; k++)
                {
                    门.Add(画笔.线(P(x + 12 + (k * 9), 174), P(x + 12 + (k * 9), 220), 1.3f * s));
                }

                门.Add(画笔.线(P(x + 8, 190), P(x + 46, 190), 1.3f * s));
            }
        }

        c.Fill(c.Polygons(门), 界面样式.金线.WithAlpha(0.75f));
        c.Fill(c.Polygons(柱), Color.FromBytes(0x3A, 0x12, 0x0E));
        // The lower roof.
        var 黄亮 = Color.FromBytes(0xD9, 0xA8, 0x4E);
        var 黄暗 = Color.FromBytes(0x7A, 0x52, 0x1E);
        场景笔.瓦顶(c, 场景笔.顶(280 * s, 166 * s, 180 * s, 132 * s, 120 * s, 16 * s), 280 * s, 132 * s, 166 * s, 180 * s, 黄亮, 黄暗, s);
        // The upper hall, its plaque, and the upper roof with its ridge beasts.
        c.Fill(c.Polygons([画笔.点(P(196, 96), P(364, 96), P(364, 136), P(196, 136))]), PixelCanvas.Vertical(红, 深红, 96 * s, 136 * s));
        c.Fill(c.RoundedRect(258 * s, 104 * s, 44 * s, 24 * s, 3 * s), 界面样式.金线);
        c.Fill(c.RoundedRect(262 * s, 108 * s, 36 * s, 16 * s, 2 * s), Color.FromBytes(0x1E, 0x2A, 0x33));
        场景笔.瓦顶(c, 场景笔.顶(280 * s, 100 * s, 130 * s, 52 * s, 62 * s, 18 * s), 280 * s, 52 * s, 100 * s, 130 * s, 黄亮, 黄暗, s);
        c.Fill(c.Polygons([画笔.椭圆(216 * s, 46 * s, 6 * s, 8 * s, 16), 画笔.椭圆(344 * s, 46 * s, 6 * s, 8 * s, 16), 画笔.椭圆(280 * s, 44 * s, 7 * s, 7 * s, 16)]), 黄暗);
        // Lanterns warm in the doorways.
        c.Fill(c.Blur(c.Polygons([画笔.椭圆(280 * s, 200 * s, 60 * s, 16 * s)]), (int)MathF.Max(2, 10 * s)), Color.FromBytes(0xFF, 0xC8, 0x70).WithAlpha(0.35f));
        return c.ToBytes();
    }
}

/// <summary>
/// The cold bed: a slab of ten-thousand-year ice seen a little from above, its top face frost-white, its front
/// deepening to jade, veined with cracks, on a dark stone plinth carved with cloud scrolls, breathing a cold mist.
/// </summary>
public static class 冰床画
{
    public const int 宽 = 480, 高 = 160;

    public static Sprite 图 => 画笔.图("界面/冰床", 宽, 高, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 480f;
        Vector2 P(float x, float y) => new(x * s, y * s);

        // The plinth and its two cloud scrolls.
        var 座 = c.Polygons([画笔.点(P(44, 112), P(436, 112), P(420, 152), P(60, 152))]);
        画笔.带影填(c, 座, PixelCanvas.Vertical(Color.FromBytes(0x4A, 0x5E, 0x6A), Color.FromBytes(0x22, 0x2E, 0x36), 112 * s, 152 * s), (int)MathF.Max(1, 3 * s));
        var 纹 = new List<IReadOnlyList<Vector2>>();
        foreach (var x in new[] { 100f, 380f })
        {
            纹.Add(画笔.扇形(x * s, 132 * s, 9 * s, 12 * s, 0, MathF.PI * 1.6f));
            纹.Add(画笔.扇形((x + (x < 240 ? 22 : -22)) * s, 132 * s, 5 * s, 7.5f * s, MathF.PI, MathF.PI * 2.6f));
        }

        纹.Add(画笔.线(P(130, 132), P(350, 132), 2 * s));
        c.Fill(c.Polygons(纹), Color.FromBytes(0x8A, 0xA2, 0xAC).WithAlpha(0.8f));

        // The slab's front, then its top face a little narrower at the back.
        var 前 = c.RoundedRect(20 * s, 58 * s, 440 * s, 58 * s, 8 * s);
        画笔.带影填(c, 前, PixelCanvas.Vertical(Color.FromBytes(0xC4, 0xE4, 0xEA), Color.FromBytes(0x5E, 0x98, 0xA8), 58 * s, 116 * s), (int)MathF.Max(1, 4 * s));
        var 顶 = c.Polygons([画笔.点(P(46, 26), P(434, 26), P(460, 62), P(20, 62))]);
        c.Fill(顶, PixelCanvas.Vertical(Color.FromBytes(0xF4, 0xFB, 0xFC), Color.FromBytes(0xCF, 0xE8, 0xEE), 26 * s, 62 * s));
        // A frost line along the front edge, a glassy light inside the ice and its cracks.
        c.Fill(c.Polygons([画笔.线(P(22, 61), P(458, 61), 2.5f * s)]), new Color(1, 1, 1, 0.9f));
        c.Fill(c.Blur(c.RoundedRect(60 * s, 70 * s, 200 * s, 12 * s, 6 * s), (int)MathF.Max(1, 5 * s)), new Color(1, 1, 1, 0.45f));
        var 裂 = new List<IReadOnlyList<Vector2>>
        {
            画笔.线(P(120, 62), P(138, 84), 1.4f * s), 画笔.线(P(138, 84), P(130, 108), 1.2f * s), 画笔.线(P(138, 84), P(160, 96), 1f * s),
            画笔.线(P(330, 62), P(318, 80), 1.4f * s), 画笔.线(P(318, 80), P(334, 104), 1.2f * s),
            画笔.线(P(250, 30), P(270, 44), 1f * s), 画笔.线(P(270, 44), P(300, 48), 1f * s),
        };
        c.Fill(c.Polygons(裂), new Color(1, 1, 1, 0.7f));

        // The cold it breathes: mist at its foot and a faint glow over its top.
        c.Fill(c.Blur(c.Polygons([画笔.椭圆(240 * s, 150 * s, 230 * s, 10 * s)]), (int)MathF.Max(2, 8 * s)), new Color(0.92f, 0.97f, 1f, 0.5f));
        c.Fill(c.Blur(PixelCanvas.Times(顶, c.RoundedRect(0, 0, w, 40 * s, 0)), (int)MathF.Max(2, 6 * s)), new Color(0.8f, 0.95f, 1f, 0.35f));
        return c.ToBytes();
    }
}

/// <summary>
/// The celestial peach: a round fruit that comes to a curled point, blushing from a cream-green foot to rose at
/// its crown, its crease brushed in, on a short twig with two leaves.
/// </summary>
public static class 仙桃画
{
    public const int 边 = 256;

    public static Sprite 图 => 画笔.图("界面/仙桃", 边, 边, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 256f;
        Vector2 P(float x, float y) => new(x * s, y * s);

        // The fruit: a circle drawn up to a point at its crown.
        var 果 = new List<Vector2>();
        for (var i = 0; i < 64; i++)
        {
            var a = MathF.Tau * i / 64;
            var r = 84 * (1 + (0.22f * MathF.Pow(MathF.Max(0, -MathF.Sin(a)), 6)));
            果.Add(P(128 + (MathF.Cos(a) * r * 0.98f) + (MathF.Pow(MathF.Max(0, -MathF.Sin(a)), 8) * 14), 146 + (MathF.Sin(a) * r)));
        }

        var 形 = c.Polygons([果]);
        画笔.带影填(c, 形, (x, y) =>
        {
            var t = Math.Clamp(((y / s) - 60 + ((x / s) - 90) * 0.5f) / 170, 0, 1);
            return Color.Lerp(Color.FromBytes(0xE2, 0x4E, 0x5A), Color.FromBytes(0xE9, 0xE0, 0x9A), t);
        }, (int)MathF.Max(1, 4 * s));
        c.Fill(c.Blur(c.Polygons([画笔.椭圆(96 * s, 110 * s, 30 * s, 22 * s)]), (int)MathF.Max(2, 10 * s)), new Color(1, 1, 1, 0.35f));
        c.Fill(c.Polygons([画笔.线(P(140, 72), P(150, 110), 3 * s), 画笔.线(P(150, 110), P(146, 160), 2.6f * s), 画笔.线(P(146, 160), P(132, 212), 2 * s)]), Color.FromBytes(0xA8, 0x2E, 0x3A).WithAlpha(0.55f));

        // The twig and its two leaves.
        c.Fill(c.Polygons([画笔.线(P(136, 70), P(118, 34), 6 * s)]), Color.FromBytes(0x5A, 0x3A, 0x22));
        var 叶 = new List<IReadOnlyList<Vector2>>();
        foreach (var (x0, y0, x1, y1) in new[] { (124f, 50f, 60f, 40f), (126f, 48f, 196f, 26f) })
        {
            var pts = new List<Vector2>();
            var d = new Vector2(x1 - x0, y1 - y0);
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            for (var i = 0; i <= 16; i++)
            {
                var t = i / 16f;
                pts.Add(P(x0, y0) + (d * t * s) + (n * MathF.Sin(MathF.PI * t) * 16 * s));
            }

            for (var i = 16; i >= 0; i--)
            {
                var t = i / 16f;
                pts.Add(P(x0, y0) + (d * t * s) - (n * MathF.Sin(MathF.PI * t) * 8 * s));
            }

            叶.Add(pts);
        }

        画笔.带影填(c, c.Polygons(叶), PixelCanvas.Vertical(Color.FromBytes(0x5C, 0x9A, 0x4E), Color.FromBytes(0x2E, 0x5E, 0x30), 20 * s, 70 * s), (int)MathF.Max(1, 2 * s), 0.3f);
        return c.ToBytes();
    }
}

/// <summary>
/// The treasure bowl of the god of wealth: a lacquered bowl with a gold rim heaped with gold ingots and strung
/// coins with square holes, a warm glow rising from it.
/// </summary>
public static class 聚宝盆画
{
    public const int 宽 = 360, 高 = 260;

    public static Sprite 图 => 画笔.图("界面/聚宝盆", 宽, 高, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 360f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var 金亮 = Color.FromBytes(0xF6, 0xD4, 0x7A);
        var 金暗 = Color.FromBytes(0x9A, 0x6A, 0x1E);

        c.Fill(c.Blur(c.Polygons([画笔.椭圆(180 * s, 110 * s, 150 * s, 80 * s)]), (int)MathF.Max(2, 22 * s)), Color.FromBytes(0xFF, 0xD8, 0x80).WithAlpha(0.45f));

        // The heap: ingots (a boat-shaped body with a dome) and coins, back ones first.
        foreach (var (x, y, 大) in new[] { (130f, 112f, 0.9f), (232f, 108f, 0.95f), (180f, 88f, 1.1f), (100f, 140f, 0.85f), (262f, 140f, 0.85f), (182f, 132f, 1f) })
        {
            var 体 = 画笔.点(P(x - (46 * 大), y - (6 * 大)), P(x - (30 * 大), y + (16 * 大)), P(x + (30 * 大), y + (16 * 大)), P(x + (46 * 大), y - (6 * 大)), P(x + (24 * 大), y + (2 * 大)), P(x - (24 * 大), y + (2 * 大)));
            var 顶 = 画笔.椭圆(x * s, (y - (4 * 大)) * s, 22 * 大 * s, 18 * 大 * s, 24);
            var 形 = c.Polygons([体, 顶]);
            画笔.带影填(c, 形, PixelCanvas.Vertical(金亮, 金暗, (y - (22 * 大)) * s, (y + (16 * 大)) * s), (int)MathF.Max(1, 2 * s), 0.3f);
            c.Fill(c.Polygons([画笔.椭圆((x - (7 * 大)) * s, (y - (12 * 大)) * s, 7 * 大 * s, 5 * 大 * s, 16)]), new Color(1, 1, 1, 0.5f));
        }

        foreach (var (x, y) in new[] { (76f, 168f), (288f, 166f), (150f, 160f), (216f, 162f) })
        {
            var 钱 = PixelCanvas.Minus(c.Polygons([画笔.椭圆(x * s, y * s, 17 * s, 12 * s, 24)]), c.Polygons([画笔.点(P(x - 5, y - 4), P(x + 5, y - 4), P(x + 5, y + 4), P(x - 5, y + 4))]));
            画笔.带影填(c, 钱, PixelCanvas.Vertical(金亮, 金暗, (y - 12) * s, (y + 12) * s), (int)MathF.Max(1, 2 * s), 0.3f);
        }

        // The bowl: lacquer red with a gold rim and foot, and a band of cloud scroll.
        var 盆 = c.Polygons([画笔.点(P(40, 170), P(320, 170), P(290, 226), P(250, 238), P(110, 238), P(70, 226))]);
        画笔.带影填(c, 盆, PixelCanvas.Vertical(Color.FromBytes(0xA8, 0x34, 0x28), Color.FromBytes(0x4E, 0x14, 0x10), 170 * s, 238 * s), (int)MathF.Max(1, 4 * s));
        c.Fill(c.Polygons([画笔.椭圆(180 * s, 172 * s, 144 * s, 10 * s)]), 界面样式.金线);
        c.Fill(c.Polygons([画笔.点(P(130, 238), P(230, 238), P(240, 252), P(120, 252))]), 金暗);
        var 纹 = new List<IReadOnlyList<Vector2>>();
        foreach (var x in new[] { 110f, 180f, 250f })
        {
            纹.Add(画笔.扇形(x * s, 204 * s, 8 * s, 11 * s, MathF.PI, MathF.PI * 2.7f));
        }

        c.Fill(c.Polygons(纹), 界面样式.金线.WithAlpha(0.85f));
        return c.ToBytes();
    }
}

/// <summary>
/// The hidden-gate formation: a talisman of yellow paper brushed in cinnabar, standing in the middle of the eight
/// trigrams on an ink ring.
/// </summary>
public static class 符阵画
{
    public const int 宽 = 400, 高 = 300;

    public static Sprite 图 => 画笔.图("界面/符阵", 宽, 高, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = w / 400f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var 墨 = Color.FromBytes(0x3A, 0x2E, 0x26);
        var 朱 = 界面样式.朱砂;

        // The ring and its eight trigrams (solid and broken bars), seen a little flattened.
        c.Fill(c.Polygons([画笔.扇形(200 * s, 150 * s, 118 * s, 124 * s, 0, MathF.Tau, 64)]), 墨.WithAlpha(0.55f));
        c.Fill(c.Polygons([画笔.扇形(200 * s, 150 * s, 76 * s, 79 * s, 0, MathF.Tau, 64)]), 墨.WithAlpha(0.4f));
        int[] 卦 = [7, 3, 5, 1, 6, 2, 4, 0];
        var 爻 = new List<IReadOnlyList<Vector2>>();
        for (var k = 0; k < 8; k++)
        {
            var a = (-MathF.PI / 2) + (k * MathF.Tau / 8);
            var 切 = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            for (var j = 0; j < 3; j++)
            {
                var r = 88 + (j * 10);
                var 心 = new Vector2(200 + (MathF.Cos(a) * r), 150 + (MathF.Sin(a) * r));
                var 全 = ((卦[k] >> j) & 1) == 1;
                if (全)
                {
                    爻.Add(画笔.线((心 - (切 * 14)) * s, (心 + (切 * 14)) * s, 4.5f * s));
                }
                else
                {
                    爻.Add(画笔.线((心 - (切 * 14)) * s, (心 - (切 * 3)) * s, 4.5f * s));
                    爻.Add(画笔.线((心 + (切 * 3)) * s, (心 + (切 * 14)) * s, 4.5f * s));
                }
            }
        }

        c.Fill(c.Polygons(爻), 墨.WithAlpha(0.75f));

        // The talisman: yellow paper, a cinnabar border, brushed strokes down it and a seal at its foot.
        var 纸 = c.Polygons([画笔.点(P(170, 40), P(232, 44), P(228, 262), P(166, 258))]);
        画笔.带影填(c, 纸, PixelCanvas.Vertical(Color.FromBytes(0xF2, 0xD8, 0x7A), Color.FromBytes(0xD8, 0xB0, 0x4E), 40 * s, 262 * s), (int)MathF.Max(1, 4 * s));
        var 笔 = new List<IReadOnlyList<Vector2>>
        {
            画笔.线(P(176, 52), P(224, 55), 2.5f * s), 画笔.线(P(224, 55), P(220, 252), 2.5f * s), 画笔.线(P(220, 252), P(172, 249), 2.5f * s), 画笔.线(P(172, 249), P(176, 52), 2.5f * s),
            画笔.线(P(186, 72), P(212, 74), 5 * s), 画笔.线(P(199, 74), P(197, 118), 5 * s), 画笔.线(P(184, 96), P(212, 98), 4 * s),
            画笔.线(P(186, 128), P(210, 146), 4 * s), 画笔.线(P(210, 146), P(186, 164), 4 * s), 画笔.线(P(186, 164), P(210, 182), 4 * s),
            画笔.线(P(196, 186), P(194, 214), 4 * s),
        };
        c.Fill(c.Polygons(笔), 朱);
        c.Fill(c.RoundedRect(184 * s, 218 * s, 26 * s, 24 * s, 3 * s), 朱);
        c.Fill(c.RoundedRect(189 * s, 223 * s, 16 * s, 14 * s, 2 * s), Color.FromBytes(0xF2, 0xD8, 0x7A));
        return c.ToBytes();
    }
}
