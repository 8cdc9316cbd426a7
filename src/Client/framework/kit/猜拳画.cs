using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// The hand game's scene: two players' fists thrust at each other out of wide sleeves, a cinnabar robe from the
/// left and an ink-blue one from the right, over a pale ink wash, with a small gold burst where they meet.
/// </summary>
public static class 猜拳画
{
    public const int 宽 = 600;
    public const int 高 = 150;

    private static readonly Color 肤色 = Color.FromBytes(0xE9, 0xC8, 0x9E);
    private static readonly Color 肤影 = Color.FromBytes(0xB9, 0x8A, 0x5E);

    public static Sprite 图 => 画笔.图("界面/猜拳", 宽, 高, 画);

    public static byte[] 画(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var s = h / 150f;

        // A pale wash behind the pair, darkest in the middle.
        c.Fill(c.Blur(c.Polygons([画笔.椭圆(w / 2f, h / 2f, w * 0.42f, h * 0.36f)]), (int)(12 * s)), 界面样式.墨色.WithAlpha(0.16f));

        var 拳 = SpriteLibrary.Icons.TryGet("punch");
        for (var side = 0; side < 2; side++)
        {
            var 左 = side == 0;
            float X(float x) => 左 ? x * s : w - (x * s);
            var 袖色 = 左 ? 界面样式.标题栏色 : Color.FromBytes(0x2B, 0x3A, 0x56);

            // The sleeve: wide at the picture's edge, narrowing to the wrist, its cuff a gold band.
            var 袖 = 画笔.点(new Vector2(X(-4), 28 * s), new Vector2(X(196), 58 * s), new Vector2(X(204), 100 * s), new Vector2(X(-4), 132 * s));
            画笔.带影填(c, c.Polygons([袖]), (x, y) => Color.Lerp(袖色, Color.Lerp(袖色, Color.Black, 0.35f), Math.Clamp((y / s - 40) / 90, 0, 1)), (int)MathF.Max(1, 3 * s), 0.3f);
            c.Fill(c.Polygons([画笔.点(new Vector2(X(186), 55 * s), new Vector2(X(202), 58 * s), new Vector2(X(210), 101 * s), new Vector2(X(194), 103 * s))]), 界面样式.金线);

            // The fist beyond the cuff.
            var 手 = 拳 != null ? c.Icon(拳, 194 * s, 26 * s, 100 * s) : c.Polygons([画笔.椭圆(X(218), 78 * s, 44 * s, 38 * s)]);
            if (!左 && 拳 != null)
            {
                手 = 翻转(手, w, h);
            }

            c.Fill(c.Blur(c.Offset(手, 0, (int)MathF.Max(1, 2 * s)), 2), new Color(0, 0, 0, 0.35f));
            c.Fill(手, (x, y) => Color.Lerp(肤色, 肤影, Math.Clamp(((y / s) - 30) / 100, 0, 1)));
        }

        // Where the two meet: a small gold burst.
        var 光 = new List<IReadOnlyList<Vector2>>();
        for (var k = 0; k < 8; k++)
        {
            var a = MathF.Tau * k / 8;
            var 近 = new Vector2(w / 2f, 76 * s) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 10 * s);
            var 远 = new Vector2(w / 2f, 76 * s) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (k % 2 == 0 ? 34 : 22) * s);
            光.Add(画笔.线(近, 远, 3 * s));
        }

        c.Fill(c.Blur(c.Polygons(光), 2), 界面样式.朱砂.WithAlpha(0.6f));
        c.Fill(c.Polygons(光), 界面样式.金色);
        return c.ToBytes();
    }

    // The mask mirrored left to right.
    private static float[] 翻转(float[] m, int w, int h)
    {
        var r = new float[m.Length];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                r[(y * w) + x] = m[(y * w) + (w - 1 - x)];
            }
        }

        return r;
    }
}
