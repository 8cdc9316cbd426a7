namespace Client.Framework;

/// <summary>A colour of four bytes.</summary>
public readonly record struct 颜色32(byte R, byte G, byte B, byte A)
{
    public Color 转Color() => Color.FromBytes(R, G, B, A);
}

/// <summary>One vertex of a drawn graphic: where it is and its colour.</summary>
public struct UI顶点
{
    public Vector2 position;
    public 颜色32 color;

    public UI顶点(Vector2 position, 颜色32 color)
    {
        this.position = position;
        this.color = color;
    }
}

/// <summary>
/// Recolours a graphic's vertices from <see cref="bottomColor"/> at the bottom (or left) edge to
/// <see cref="topColor"/> at the top (or right) edge.
/// </summary>
public class UIGradient : Component
{
    public 颜色32 topColor = new(255, 255, 255, 255);
    public 颜色32 bottomColor = new(0, 0, 0, 255);
    public bool isHorizontal;

    protected override void OnEnable() => 应用到图形();

    /// <summary>Applies the gradient to the graphic on this object (its rectangle is one quad).</summary>
    public void 应用到图形()
    {
        var g = GetComponent<Graphic>();
        if (g == null)
        {
            return;
        }

        var r = Transform.Rect;
        var quad = new List<UI顶点>
        {
            new(new Vector2(r.X, r.Y), default),
            new(new Vector2(r.X, r.Y + r.Height), default),
            new(new Vector2(r.X + r.Width, r.Y + r.Height), default),
            new(new Vector2(r.X + r.Width, r.Y), default),
        };
        修改顶点(quad);

        // The quad runs bottom-left, top-left, top-right, bottom-right: the start colour sits at vertex 0 either way,
        // the end colour at the top-left (vertical) or bottom-right (horizontal) vertex.
        g.GradientHorizontal = isHorizontal;
        g.GradientBottom = quad[0].color.转Color();
        g.GradientTop = (isHorizontal ? quad[3] : quad[1]).color.转Color();
    }

    /// <summary>Recolours every vertex by its place between the lowest and highest coordinate along the axis.</summary>
    public void 修改顶点(IList<UI顶点> 顶点)
    {
        if (顶点.Count == 0)
        {
            return;
        }

        var min = 坐标(顶点[0]);
        var max = min;
        foreach (var v in 顶点)
        {
            var c = 坐标(v);
            if (c > max)
            {
                max = c;
            }
            else if (c < min)
            {
                min = c;
            }
        }

        // All vertices on one line along the axis (a flat graphic): no span to divide by, so it takes the bottom colour.
        var span = max - min;
        for (var i = 0; i < 顶点.Count; i++)
        {
            var v = 顶点[i];
            var t = span > 0 ? Math.Clamp((坐标(v) - min) / span, 0f, 1f) : 0f;
            v.color = new 颜色32(混(bottomColor.R, topColor.R, t), 混(bottomColor.G, topColor.G, t), 混(bottomColor.B, topColor.B, t), 混(bottomColor.A, topColor.A, t));
            顶点[i] = v;
        }
    }

    private float 坐标(UI顶点 v) => isHorizontal ? v.position.X : v.position.Y;

    private static byte 混(byte bottom, byte top, float t) => (byte)(int)(bottom + (top - bottom) * t);
}
