using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// Small shape helpers shared by the kit's scene painters (the boat, the dice, the wheel, the bracket, the hands,
/// the pavilion): outlines as point lists for <see cref="PixelCanvas"/>, a soft drop shadow, and registration of a
/// painted picture under "界面/…" so it is painted once, ahead of its first frame.
/// </summary>
internal static class 画笔
{
    /// <summary>A painted picture registered once under its name (art registered under the name first wins).</summary>
    public static Sprite 图(string 名, int w, int h, Func<int, int, byte[]> 画) => 界面图集.取(名, w, h, default, 画);

    /// <summary>An ellipse's outline.</summary>
    public static List<Vector2> 椭圆(float cx, float cy, float rx, float ry, int 段 = 48)
    {
        var pts = new List<Vector2>(段);
        for (var i = 0; i < 段; i++)
        {
            var a = MathF.Tau * i / 段;
            pts.Add(new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry)));
        }

        return pts;
    }

    /// <summary>A ring sector between two angles (radians, clockwise on screen from the right).</summary>
    public static List<Vector2> 扇形(float cx, float cy, float 内径, float 外径, float 起, float 止, int 段 = 24)
    {
        var pts = new List<Vector2>((段 + 1) * 2);
        for (var i = 0; i <= 段; i++)
        {
            var a = 起 + ((止 - 起) * i / 段);
            pts.Add(new Vector2(cx + (MathF.Cos(a) * 外径), cy + (MathF.Sin(a) * 外径)));
        }

        for (var i = 段; i >= 0; i--)
        {
            var a = 起 + ((止 - 起) * i / 段);
            pts.Add(new Vector2(cx + (MathF.Cos(a) * 内径), cy + (MathF.Sin(a) * 内径)));
        }

        return pts;
    }

    /// <summary>A straight stroke of a given width between two points, as a quadrilateral.</summary>
    public static List<Vector2> 线(Vector2 a, Vector2 b, float 粗)
    {
        var d = b - a;
        var len = d.Length();
        var n = len > 0 ? new Vector2(-d.Y, d.X) / len * (粗 / 2) : Vector2.Zero;
        return [a + n, b + n, b - n, a - n];
    }

    /// <summary>A filled shape with a soft shadow a little below it.</summary>
    public static void 带影填(PixelCanvas c, float[] 形, Func<int, int, Color> 色, int 影距, float 影浓 = 0.45f)
    {
        c.Fill(c.Blur(c.Offset(形, 0, 影距), Math.Max(1, 影距)), new Color(0, 0, 0, 影浓));
        c.Fill(形, 色);
    }

    public static List<Vector2> 点(params Vector2[] 点列) => [.. 点列];

    public static float[] 形(PixelCanvas c, params IReadOnlyList<Vector2>[] 轮廓) => c.Polygons(轮廓);
}
