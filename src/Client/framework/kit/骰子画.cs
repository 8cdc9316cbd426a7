using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// A die's face as the gaming tables of this world carve it: a bone-white cube with softened corners, its pips
/// drilled in ink, the one and the four in cinnabar.
/// </summary>
public static class 骰子画
{
    public const int 边 = 128;

    // Pip centres on a 3×3 grid (column, row), by face.
    private static readonly (int 列, int 行)[][] 点位 =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
    ];

    /// <summary>The face showing <paramref name="点数"/> (1–6; others are kept to that range).</summary>
    public static Sprite 面(int 点数)
    {
        var n = Math.Clamp(点数, 1, 6);
        return 画笔.图("界面/骰面" + n.ToString(CultureInfo.InvariantCulture), 边, 边, (w, _) => 画(n, w));
    }

    /// <summary>A die with a blank face, for faces that carry a picture instead of pips.</summary>
    public static Sprite 空面 => 画笔.图("界面/骰面0", 边, 边, (w, _) => 画(0, w));

    /// <summary>The face's pixels, <paramref name="像素"/> square; 0 is the blank face.</summary>
    public static byte[] 画(int 点数, int 像素)
    {
        var n = Math.Clamp(点数, 0, 6);
        var c = new PixelCanvas(像素, 像素);
        var s = 像素 / 128f;
        var 体 = c.RoundedRect(8 * s, 6 * s, 112 * s, 112 * s, 22 * s);
        画笔.带影填(c, 体, PixelCanvas.Vertical(Color.FromBytes(0xFB, 0xF5, 0xE6), Color.FromBytes(0xD9, 0xCC, 0xB0), 6 * s, 118 * s), (int)MathF.Max(1, 4 * s));
        // The worn rim and a light catch along the top edge.
        c.Fill(c.RoundedFrame(8 * s, 6 * s, 112 * s, 112 * s, 22 * s, 2.5f * s), Color.FromBytes(0x8C, 0x76, 0x55));
        c.Fill(c.RoundedFrame(13 * s, 10 * s, 102 * s, 40 * s, 16 * s, 1.5f * s), new Color(1, 1, 1, 0.35f));

        var 红 = n is 1 or 4;
        var 径 = (n == 1 ? 17 : 11) * s;
        var 色 = 红 ? 界面样式.朱砂 : 界面样式.墨色;
        foreach (var (列, 行) in n == 0 ? [] : 点位[n - 1])
        {
            var cx = (32 + (列 * 32)) * s;
            var cy = (30 + (行 * 32)) * s;
            // A drilled pip: dark ring inside, its colour, and a faint light lip below.
            c.Fill(c.Polygons([画笔.椭圆(cx, cy + (1.5f * s), 径, 径)]), new Color(1, 1, 1, 0.55f));
            c.Fill(c.Polygons([画笔.椭圆(cx, cy, 径, 径)]), 色);
            c.Fill(c.Polygons([画笔.椭圆(cx - (径 * 0.2f), cy - (径 * 0.25f), 径 * 0.45f, 径 * 0.35f)]), new Color(1, 1, 1, 0.18f));
        }

        return c.ToBytes();
    }
}
