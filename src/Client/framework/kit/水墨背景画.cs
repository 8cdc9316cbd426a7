using System.Runtime.CompilerServices;
using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// The ink-wash backdrop of the login and home screens: a night sky of ink blue-black, a pale moon, and ranges of
/// mountains in slate layers, each ridge dark like a brush stroke and fading into mist at its foot. The quiet
/// variant behind module screens has no moon and keeps its ranges in the lower half, so nothing of it shows behind
/// a title bar or a close button.
/// </summary>
internal static class 水墨背景画
{
    private static readonly Color 天顶 = Color.FromBytes(0x12, 0x18, 0x1F);
    private static readonly Color 天底 = Color.FromBytes(0x24, 0x31, 0x3B);
    private static readonly Color 雾色 = Color.FromBytes(0x56, 0x6B, 0x78);

    // Far to near: ridge height (share of the picture from the top), peak list (centre, height, width), ridge and foot colours.
    private static readonly (float 基线, (float 位置, float 高, float 宽)[] 峰, Color 脊, Color 足)[] 山层 =
    [
        (0.50f, [(0.12f, 0.16f, 0.10f), (0.34f, 0.10f, 0.08f), (0.63f, 0.20f, 0.09f), (0.86f, 0.13f, 0.10f)], Color.FromBytes(0x3E, 0x52, 0x60), Color.FromBytes(0x4E, 0x63, 0x70)),
        (0.62f, [(0.02f, 0.14f, 0.12f), (0.27f, 0.19f, 0.07f), (0.45f, 0.12f, 0.09f), (0.78f, 0.16f, 0.11f)], Color.FromBytes(0x2B, 0x3A, 0x44), Color.FromBytes(0x3F, 0x52, 0x5E)),
        (0.76f, [(0.18f, 0.12f, 0.14f), (0.55f, 0.08f, 0.12f), (0.96f, 0.17f, 0.10f)], Color.FromBytes(0x1C, 0x27, 0x2F), Color.FromBytes(0x30, 0x40, 0x4B)),
        (0.90f, [(0.00f, 0.10f, 0.16f), (0.40f, 0.05f, 0.16f), (0.82f, 0.09f, 0.14f)], Color.FromBytes(0x12, 0x19, 0x1F), Color.FromBytes(0x1A, 0x24, 0x2B)),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] 画(int w, int h) => 画(w, h, 带月: true, 下移: 0).ToBytes();

    /// <summary>The quiet ground of module screens: no moon, the ranges lowered, the sky a shade darker.</summary>
    public static byte[] 画远景(int w, int h)
    {
        // Dimmed, so a hint or a number a screen writes on its ground still reads over a ridge.
        var c = 画(w, h, 带月: false, 下移: 0.14f);
        var 全 = new float[w * h];
        Array.Fill(全, 1f);
        c.Fill(全, 界面样式.墨色.WithAlpha(0.5f));
        return c.ToBytes();
    }

    /// <summary>The bright ground without its moon, for a screen whose title runs across the sky and sets the moon apart.</summary>
    public static byte[] 画无月(int w, int h) => 画(w, h, 带月: false, 下移: 0).ToBytes();

    /// <summary>The moon and its halo alone, for a screen that sets it clear of its title bar over the quiet ground.</summary>
    public static byte[] 画月(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var 月 = c.RoundedRect(w * 0.2f, h * 0.2f, w * 0.6f, h * 0.6f, w * 0.3f);
        c.Fill(c.Blur(月, w / 12, 3), Color.FromBytes(0xC8, 0xD2, 0xD6).WithAlpha(0.35f));
        c.Fill(月, Color.FromBytes(0xE6, 0xE2, 0xD2).WithAlpha(0.85f));
        return c.ToBytes();
    }

    /// <summary>The painted window of a page: the moon over the ranges, which sit in the window's lower half.</summary>
    public static byte[] 画景窗(int w, int h) => 画(w, h, 带月: true, 下移: 0.06f).ToBytes();

    /// <summary>
    /// The battleground of fights: the ranges raised to the upper third, then a wide plain of trodden earth in ink
    /// washes, darker towards the viewer, with a few dry-brush strokes lying across it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] 画战场(int w, int h)
    {
        var c = 画(w, h, 带月: false, 下移: -0.22f);
        var 地顶 = h * 0.40f;
        var 地 = new float[w * h];
        for (var y = (int)地顶; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // A soft, slightly rolling horizon, so the plain meets the mist rather than a ruler line.
                var 边 = 地顶 + (h * 0.012f * MathF.Sin((x * 0.035f) + 1.3f));
                地[(y * w) + x] = Math.Clamp((y - 边) / (h * 0.05f), 0, 1);
            }
        }

        var 远土 = Color.FromBytes(0x33, 0x40, 0x47);
        var 近土 = Color.FromBytes(0x12, 0x18, 0x1D);
        c.Fill(地, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var t = Math.Clamp((y - 地顶) / (h - 地顶), 0, 1);
            var 纹 = 0.5f + (0.5f * MathF.Sin((y * 0.21f) + (MathF.Sin(x * 0.013f) * 4)));
            return Color.Lerp(Color.Lerp(远土, 近土, MathF.Sqrt(t)), 近土, 纹 * 0.18f);
        });

        // Dry-brush strokes across the plain: long, thin, fading at both ends.
        (float 位, float 长, float 左, float 粗)[] 笔 = [(0.52f, 0.55f, 0.08f, 0.004f), (0.63f, 0.40f, 0.50f, 0.005f), (0.74f, 0.62f, 0.20f, 0.006f), (0.86f, 0.45f, 0.05f, 0.007f), (0.93f, 0.50f, 0.45f, 0.008f)];
        foreach (var (位, 长, 左, 粗) in 笔)
        {
            var 迹 = new float[w * h];
            var 中 = 位 * h;
            var 厚 = 粗 * h;
            for (var y = (int)MathF.Max(0, 中 - (厚 * 2)); y < Math.Min(h, (int)(中 + (厚 * 2))); y++)
            {
                for (var x = (int)(左 * w); x < Math.Min(w, (int)((左 + 长) * w)); x++)
                {
                    var u = ((x / (float)w) - 左) / 长;
                    var 弯 = 中 + (厚 * 1.5f * MathF.Sin(u * 5));
                    var d = MathF.Abs(y - 弯) / 厚;
                    var 干 = 0.55f + (0.45f * MathF.Sin(x * 1.7f));
                    迹[(y * w) + x] = MathF.Max(0, 1 - d) * MathF.Sin(u * MathF.PI) * 干;
                }
            }

            c.Fill(迹, Color.FromBytes(0x0B, 0x10, 0x14).WithAlpha(0.35f));
        }

        return c.ToBytes();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PixelCanvas 画(int w, int h, bool 带月, float 下移)
    {
        var c = new PixelCanvas(w, h);
        var 全 = new float[w * h];
        Array.Fill(全, 1f);
        c.Fill(全, PixelCanvas.Vertical(天顶, 带月 ? 天底 : 界面样式.夜色, 0, h * 0.7f));

        if (带月)
        {
            // The moon and its halo, upper right.
            var 月 = c.RoundedRect(w * 0.74f, h * 0.035f, w * 0.12f, w * 0.12f, w * 0.06f);
            c.Fill(c.Blur(月, 14, 3), Color.FromBytes(0xC8, 0xD2, 0xD6).WithAlpha(0.35f));
            c.Fill(月, Color.FromBytes(0xE6, 0xE2, 0xD2).WithAlpha(0.85f));
        }

        for (var i = 0; i < 山层.Length; i++)
        {
            var (层基线, 峰, 脊, 足) = 山层[i];
            var 基线 = 层基线 + (下移 * (1 - (i * 0.25f)));
            var ridge = new float[w];
            var poly = new List<Vector2>();
            for (var x = 0; x <= w; x++)
            {
                var u = x / (float)w;
                var y = 基线;
                foreach (var (位置, 高, 宽) in 峰)
                {
                    var d = (u - 位置) / 宽;
                    y -= 高 * MathF.Exp(-d * d) * (1 + (0.08f * MathF.Sin((u * 47) + i)));
                }

                // Rolling foothills between the peaks and small brush wobbles along the ridge.
                y -= (0.025f * MathF.Sin((u * 7.3f) + (i * 2.1f))) + (0.015f * MathF.Sin((u * 17.9f) + (i * 1.3f))) + 0.02f;
                y -= (0.004f * MathF.Sin((u * 61) + (i * 3))) + (0.002f * MathF.Sin((u * 137) + i));
                var py = y * h;
                if (x < w)
                {
                    ridge[x] = py;
                }

                poly.Add(new Vector2(x, py));
            }

            poly.Add(new Vector2(w, h));
            poly.Add(new Vector2(0, h));
            var 形 = c.Polygons([poly]);
            var 深 = h * (0.10f + (i * 0.02f));
            c.Fill(形, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
            {
                var t = Math.Clamp((y - ridge[Math.Min(x, w - 1)]) / 深, 0, 1);
                // Dry-brush streaks down the slopes.
                var 笔 = 0.5f + (0.5f * MathF.Sin((x * 0.9f) + (MathF.Sin(y * 0.05f) * 3) + i));
                return Color.Lerp(Color.Lerp(脊, 足, t * t), 脊, (1 - t) * 笔 * 0.35f);
            });

            // Mist lying in the valley in front of this range.
            var 雾 = new float[w * h];
            var 雾顶 = (基线 - 0.03f) * h;
            var 雾底 = (基线 + 0.05f) * h;
            for (var y = (int)MathF.Max(0, 雾顶); y < Math.Min(h, (int)雾底); y++)
            {
                var k = MathF.Sin((y - 雾顶) / (雾底 - 雾顶) * MathF.PI);
                for (var x = 0; x < w; x++)
                {
                    雾[(y * w) + x] = k * (0.6f + (0.4f * MathF.Sin((x * 0.03f) + (i * 1.7f))));
                }
            }

            c.Fill(雾, 雾色.WithAlpha(0.28f));
        }

        return c;
    }
}
