using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Demo;

// Minimal drawables for the demonstration screen, built on the engine core only. They stand in until the
// engine's widget set is on the main line; the demo then switches to the real widgets.

/// <summary>A filled panel: flat, rounded or a vertical gradient.</summary>
public sealed class DemoPanel : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;

    public Color? Bottom { get; set; }

    public float Radius { get; set; }

    public void Draw(DrawContext ctx)
    {
        var r = Transform.WorldRect;
        if (Bottom is { } bottom)
        {
            ctx.FillGradient(r, Color, bottom);
        }
        else if (Radius > 0)
        {
            ctx.FillRounded(r, Radius, Color);
        }
        else
        {
            ctx.FillRect(r, Color);
        }
    }
}

/// <summary>One line of text, centred vertically, left-aligned or centred horizontally.</summary>
public sealed class DemoLabel : Component, IDrawable, ITextSource
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 28;

    public Color Color { get; set; } = Color.White;

    public bool Centered { get; set; }

    public string VisibleText => Text;

    public void Draw(DrawContext ctx)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var r = Transform.WorldRect;
        if (!ctx.IsVisible(r))
        {
            return;
        }

        var width = ctx.Fonts.MeasureWidth(Text, FontSize);
        var line = ctx.Fonts.LineHeight(FontSize);
        var x = Centered ? r.X + ((r.Width - width) / 2) : r.X;
        var top = r.YMax - ((r.Height - line) / 2);
        ctx.DrawText(Text, new Vector2(x, top), FontSize, line, width, Color);
    }
}

/// <summary>A picture.</summary>
public sealed class DemoImage : Component, IDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Tint { get; set; } = Color.White;

    public void Draw(DrawContext ctx)
    {
        if (Sprite != null)
        {
            ctx.DrawSprite(Sprite, Transform.WorldRect, Tint);
        }
    }
}

/// <summary>Clips the object's children to its rectangle.</summary>
public sealed class DemoClip : Component, IChildClipper
{
    public RectF ClipRect => Transform.WorldRect;
}
