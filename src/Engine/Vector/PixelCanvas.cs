using System.Runtime.CompilerServices;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Vector;

/// <summary>
/// A small picture painted in code: anti-aliased shapes (from <see cref="CoverageRasterizer"/>), gradients, soft
/// glows and vector icons, composited one over the other. Pixels are straight-alpha RGBA, row-major from the top,
/// ready for a <see cref="Sprite"/>. Coordinates are pixels, y down.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] _rgba;
    private CoverageRasterizer? _scratch;
    private float[]? _scratchCoverage;

    /// <summary>A transparent picture.</summary>
    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Coverage of a rounded rectangle (0 to 1 per pixel).</summary>
    public float[] RoundedRect(float x, float y, float w, float h, float radius)
    {
        var r = new CoverageRasterizer(Width, Height);
        r.AddPolygon(RoundedRectPoints(x, y, w, h, radius));
        return r.Coverage();
    }

    /// <summary>Coverage of a ring between a rounded rectangle and the same one inset by <paramref name="thickness"/>.</summary>
    public float[] RoundedFrame(float x, float y, float w, float h, float radius, float thickness)
    {
        var r = new CoverageRasterizer(Width, Height);
        r.AddPolygon(RoundedRectPoints(x, y, w, h, radius));
        var inner = RoundedRectPoints(x + thickness, y + thickness, w - (2 * thickness), h - (2 * thickness), MathF.Max(0, radius - thickness));
        inner.Reverse();
        r.AddPolygon(inner);
        return r.Coverage();
    }

    /// <summary>Coverage of polygons.</summary>
    public float[] Polygons(IEnumerable<IReadOnlyList<Vector2>> polygons)
    {
        var r = new CoverageRasterizer(Width, Height);
        r.AddPolygons(polygons);
        return r.Coverage();
    }

    /// <summary>Coverage of a vector icon placed in a square at (x, y) of edge <paramref name="size"/>.</summary>
    public float[] Icon(VectorIcon icon, float x, float y, float size)
    {
        var polys = PathFlattener.Flatten(icon.PathData, size / icon.ViewBox, new Vector2(x, y));
        return Polygons(polys);
    }

    /// <summary>Paints a colour through a coverage mask.</summary>
    public void Fill(float[] coverage, Color color) => Fill(coverage, (_, _) => color);

    /// <summary>Paints a colour chosen per pixel (gradients, noise) through a coverage mask.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(float[] coverage, Func<int, int, Color> color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                var a = coverage[i];
                if (a > 0)
                {
                    Over(i, color(x, y), a);
                }
            }
        }
    }

    /// <summary>
    /// Paints polygons straight onto the picture, the same as <c>Fill(Polygons(polygons), color)</c> but through
    /// one reused buffer and only over the rows the polygons reach: for pictures made of many small shapes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillPolygons(IEnumerable<IReadOnlyList<Vector2>> polygons, Func<int, int, Color> color)
    {
        var r = _scratch ??= new CoverageRasterizer(Width, Height);
        var coverage = _scratchCoverage ??= new float[Width * Height];
        r.Clear();
        r.AddPolygons(polygons);
        var (first, last) = r.CoverageInto(coverage);
        for (var y = first; y <= last; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                var a = coverage[i];
                if (a > 0)
                {
                    Over(i, color(x, y), a);
                }
            }
        }
    }

    /// <summary>Paints polygons in one colour; see <see cref="FillPolygons(IEnumerable{IReadOnlyList{Vector2}}, Func{int, int, Color})"/>.</summary>
    public void FillPolygons(IEnumerable<IReadOnlyList<Vector2>> polygons, Color color) => FillPolygons(polygons, (_, _) => color);

    /// <summary>A vertical gradient from <paramref name="top"/> at row <paramref name="y0"/> to <paramref name="bottom"/> at row <paramref name="y1"/>.</summary>
    public static Func<int, int, Color> Vertical(Color top, Color bottom, float y0, float y1) =>
        (_, y) => Color.Lerp(top, bottom, y1 <= y0 ? 0 : (y + 0.5f - y0) / (y1 - y0));

    /// <summary>A box-blurred copy of a mask (a few passes come close to a Gaussian): glows and soft shadows.</summary>
    public float[] Blur(float[] coverage, int radius, int passes = 2)
    {
        var a = (float[])coverage.Clone();
        var tmp = new float[a.Length];
        for (var p = 0; p < passes; p++)
        {
            BoxPass(a, tmp, radius, horizontal: true);
            BoxPass(tmp, a, radius, horizontal: false);
        }

        return a;
    }

    /// <summary>The mask moved by whole pixels (shadows).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Offset(float[] coverage, int dx, int dy)
    {
        var result = new float[coverage.Length];
        for (var y = 0; y < Height; y++)
        {
            var sy = y - dy;
            if (sy < 0 || sy >= Height)
            {
                continue;
            }

            for (var x = 0; x < Width; x++)
            {
                var sx = x - dx;
                if (sx >= 0 && sx < Width)
                {
                    result[(y * Width) + x] = coverage[(sy * Width) + sx];
                }
            }
        }

        return result;
    }

    /// <summary>Mask <paramref name="a"/> where <paramref name="b"/> is not (a − b, clamped).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Minus(float[] a, float[] b)
    {
        var r = new float[a.Length];
        for (var i = 0; i < a.Length; i++)
        {
            r[i] = MathF.Max(0, a[i] - b[i]);
        }

        return r;
    }

    /// <summary>Mask <paramref name="a"/> limited to <paramref name="b"/> (a × b).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Times(float[] a, float[] b)
    {
        var r = new float[a.Length];
        for (var i = 0; i < a.Length; i++)
        {
            r[i] = a[i] * b[i];
        }

        return r;
    }

    /// <summary>The picture as straight-alpha RGBA bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToBytes()
    {
        var px = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = _rgba[(i * 4) + 3];
            if (a <= 0)
            {
                continue;
            }

            // Colours are kept premultiplied while painting.
            px[i * 4] = To8(_rgba[i * 4] / a);
            px[(i * 4) + 1] = To8(_rgba[(i * 4) + 1] / a);
            px[(i * 4) + 2] = To8(_rgba[(i * 4) + 2] / a);
            px[(i * 4) + 3] = To8(a);
        }

        return px;
    }

    /// <summary>Points of a rounded rectangle, clockwise on screen, corners cut into short pieces.</summary>
    public static List<Vector2> RoundedRectPoints(float x, float y, float w, float h, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        var pts = new List<Vector2>();
        var steps = Math.Max(1, (int)MathF.Ceiling(radius / 2f));
        void Corner(float cx, float cy, float start)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = start + (MathF.PI / 2 * i / steps);
                pts.Add(new Vector2(cx + (MathF.Cos(a) * radius), cy + (MathF.Sin(a) * radius)));
            }
        }

        Corner(x + w - radius, y + radius, -MathF.PI / 2);
        Corner(x + w - radius, y + h - radius, 0);
        Corner(x + radius, y + h - radius, MathF.PI / 2);
        Corner(x + radius, y + radius, MathF.PI);
        return pts;
    }

    private void Over(int i, Color c, float coverage)
    {
        var a = Math.Clamp(c.A * coverage, 0, 1);
        var k = 1 - a;
        var o = i * 4;
        _rgba[o] = (c.R * a) + (_rgba[o] * k);
        _rgba[o + 1] = (c.G * a) + (_rgba[o + 1] * k);
        _rgba[o + 2] = (c.B * a) + (_rgba[o + 2] * k);
        _rgba[o + 3] = a + (_rgba[o + 3] * k);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BoxPass(float[] src, float[] dst, int radius, bool horizontal)
    {
        var n = horizontal ? Width : Height;
        var lines = horizontal ? Height : Width;
        var norm = 1f / ((2 * radius) + 1);
        for (var l = 0; l < lines; l++)
        {
            float sum = 0;
            int At(int k) => horizontal ? (l * Width) + Math.Clamp(k, 0, n - 1) : (Math.Clamp(k, 0, n - 1) * Width) + l;
            for (var k = -radius; k <= radius; k++)
            {
                sum += k >= 0 && k < n ? src[At(k)] : 0;
            }

            for (var k = 0; k < n; k++)
            {
                dst[At(k)] = sum * norm;
                var add = k + radius + 1;
                var remove = k - radius;
                sum += (add < n ? src[At(add)] : 0) - (remove >= 0 ? src[At(remove)] : 0);
            }
        }
    }

    private static byte To8(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
