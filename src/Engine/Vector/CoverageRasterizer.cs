using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Vector;

/// <summary>
/// Fills polygons with exact-area anti-aliasing: every edge adds its signed covered area to a cell buffer, a
/// running sum along each row then gives the coverage of every pixel. Overlapping outlines add up and are clamped,
/// outlines of opposite direction cancel, which is the non-zero fill rule for the shapes icons are made of.
/// </summary>
public sealed class CoverageRasterizer
{
    private readonly float[] _cells;

    // Each row keeps two spare cells past its right edge, where an edge lying on the picture's right side lands.
    private readonly int _stride;

    // The rows any edge has touched so far: the only rows with coverage, and the only ones to clear.
    private int _minRow = int.MaxValue;
    private int _maxRow = -1;

    /// <summary>A rasteriser for a picture of the given size in pixels.</summary>
    public CoverageRasterizer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _stride = width + 2;
        _cells = new float[_stride * height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Adds a closed polygon (the last point joins the first).</summary>
    public void AddPolygon(IReadOnlyList<Vector2> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            Line(points[i], points[(i + 1) % points.Count]);
        }
    }

    /// <summary>Adds every polygon.</summary>
    public void AddPolygons(IEnumerable<IReadOnlyList<Vector2>> polygons)
    {
        foreach (var p in polygons)
        {
            AddPolygon(p);
        }
    }

    /// <summary>Forgets every polygon added, so the rasteriser can be used again for another shape.</summary>
    public void Clear()
    {
        if (_maxRow >= _minRow)
        {
            Array.Clear(_cells, _minRow * _stride, (_maxRow - _minRow + 1) * _stride);
        }

        _minRow = int.MaxValue;
        _maxRow = -1;
    }

    /// <summary>
    /// Writes the coverage of the touched rows into <paramref name="result"/> (Width × Height, row-major) and
    /// answers those rows, first to last (an empty range when nothing was added); other rows are left as they were.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int First, int Last) CoverageInto(float[] result)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(result.Length, Width * Height);
        for (var y = _minRow; y <= _maxRow; y++)
        {
            float acc = 0;
            var row = y * _stride;
            var outRow = y * Width;
            for (var x = 0; x < Width; x++)
            {
                acc += _cells[row + x];
                result[outRow + x] = MathF.Min(1f, MathF.Abs(acc));
            }
        }

        return (_minRow, _maxRow);
    }

    /// <summary>The coverage of each pixel, 0 to 1, row-major from the top.</summary>
    // Pictures are painted once, at start-up: the loops are compiled optimised at once, not in the quick first tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Coverage()
    {
        // Untouched rows hold no cells, so their coverage is the array's own zeros.
        var result = new float[Width * Height];
        CoverageInto(result);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Line(Vector2 a, Vector2 b)
    {
        // Points outside the picture are pulled onto its edge: what lies outside is cut away, and the running sum of
        // every row still comes back to zero.
        a = new Vector2(Math.Clamp(a.X, 0, Width), Math.Clamp(a.Y, 0, Height));
        b = new Vector2(Math.Clamp(b.X, 0, Width), Math.Clamp(b.Y, 0, Height));
        if (MathF.Abs(a.Y - b.Y) < 1e-6f)
        {
            return;
        }

        float dir;
        Vector2 p0, p1;
        if (a.Y < b.Y)
        {
            dir = 1f;
            p0 = a;
            p1 = b;
        }
        else
        {
            dir = -1f;
            p0 = b;
            p1 = a;
        }

        var dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        var x = p0.X;
        var yEnd = Math.Min(Height, (int)MathF.Ceiling(p1.Y));
        _minRow = Math.Min(_minRow, (int)p0.Y);
        _maxRow = Math.Max(_maxRow, yEnd - 1);
        for (var y = (int)p0.Y; y < yEnd; y++)
        {
            var line = y * _stride;
            var dy = MathF.Min(y + 1, p1.Y) - MathF.Max(y, p0.Y);
            var xNext = x + (dxdy * dy);
            var d = dy * dir;
            var (x0, x1) = x < xNext ? (x, xNext) : (xNext, x);
            var x0Floor = MathF.Floor(x0);
            var x0i = (int)x0Floor;
            var x1Ceil = MathF.Ceiling(x1);
            var x1i = (int)x1Ceil;
            if (x1i <= x0i + 1)
            {
                // The piece stays inside one pixel column: split its area by where its middle lies.
                var xmf = (0.5f * (x + xNext)) - x0Floor;
                _cells[line + x0i] += d - (d * xmf);
                _cells[line + x0i + 1] += d * xmf;
            }
            else
            {
                var s = 1f / (x1 - x0);
                var x0f = x0 - x0Floor;
                var a0 = 0.5f * s * (1 - x0f) * (1 - x0f);
                var x1f = x1 - x1Ceil + 1;
                var am = 0.5f * s * x1f * x1f;
                _cells[line + x0i] += d * a0;
                if (x1i == x0i + 2)
                {
                    _cells[line + x0i + 1] += d * (1 - a0 - am);
                }
                else
                {
                    var a1 = s * (1.5f - x0f);
                    _cells[line + x0i + 1] += d * (a1 - a0);
                    for (var xi = x0i + 2; xi < x1i - 1; xi++)
                    {
                        _cells[line + xi] += d * s;
                    }

                    var a2 = a1 + ((x1i - x0i - 3) * s);
                    _cells[line + x1i - 1] += d * (1 - a2 - am);
                }

                _cells[line + x1i] += d * am;
            }

            x = xNext;
        }
    }
}
