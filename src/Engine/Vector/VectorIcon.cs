using System.Numerics;

namespace Engine.Vector;

/// <summary>A single-colour vector icon: path data in a square view box (the icon set's own units).</summary>
public sealed class VectorIcon(string name, string pathData, float viewBox)
{
    /// <summary>The icon's name in its set.</summary>
    public string Name { get; } = name;

    /// <summary>SVG path data.</summary>
    public string PathData { get; } = pathData;

    /// <summary>Edge of the square view box in path units.</summary>
    public float ViewBox { get; } = viewBox;

    /// <summary>Coverage (0 to 1) of the icon scaled into a square of <paramref name="size"/> pixels with a margin.</summary>
    public float[] Rasterize(int size, float margin = 0)
    {
        var scale = (size - (2 * margin)) / ViewBox;
        var polys = PathFlattener.Flatten(PathData, scale, new Vector2(margin, margin));
        var r = new CoverageRasterizer(size, size);
        foreach (var p in polys)
        {
            r.AddPolygon(p);
        }

        return r.Coverage();
    }
}
