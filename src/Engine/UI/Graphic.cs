using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything the UI draws: a colour, an optional vertical gradient, a state tint set by selectables,
/// and a pointer target over the object's rectangle.
/// </summary>
public abstract class Graphic : Component, IDrawable, IRaycastTarget
{
    /// <summary>Main colour; fades change its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour of the top edge; when either gradient colour is set the graphic is drawn as a vertical gradient (the missing one is <see cref="Color"/>).</summary>
    public Color? GradientTop { get; set; }

    /// <summary>Colour of the bottom edge of the vertical gradient.</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>
    /// Runs the gradient from left to right instead: <see cref="GradientBottom"/> is then the left edge's colour and
    /// <see cref="GradientTop"/> the right edge's.
    /// </summary>
    public bool GradientHorizontal { get; set; }

    /// <summary>Multiplied into the drawn colour. Buttons and other selectables set it for their pressed and disabled looks, so it never fights a colour tween.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// The disabled look selectables give their graphics, so a disabled button of any colour reads as disabled and
    /// its label still reads: pictures and fills turn a light warm stone of their own lightness (<see cref="GreyOf"/>),
    /// letters the dark <see cref="DisabledText"/> (at least 4.5:1 on any of those stones).
    /// </summary>
    public bool Greyed { get; set; }

    /// <summary>The letters of a greyed graphic: dark stone (5.2:1 on the disabled stone ground #CFC7B6).</summary>
    public static readonly Color DisabledText = Color.FromBytes(0x4F, 0x4A, 0x42);

    /// <summary>
    /// A colour as a greyed picture shows it: its lightness squeezed into the light stones (0.80 to 0.92), so dark
    /// and bright parts stay apart a little and every part keeps the disabled letters readable. The renderer's grey
    /// shader does the same to a picture's pixels.
    /// </summary>
    public static Color GreyOf(Color c)
    {
        var g = 0.8f + (0.12f * ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)));
        return new Color(g, g * 0.96f, g * 0.89f, c.A);
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The object's own size while <see cref="OnDraw"/> runs.</summary>
    protected Vector2 DrawSize { get; private set; }

    /// <summary>The object's total scale while <see cref="OnDraw"/> runs.</summary>
    protected Vector2 DrawScale { get; private set; }

    /// <summary>True when a gradient colour is set.</summary>
    public bool HasGradient => GradientTop.HasValue || GradientBottom.HasValue;

    /// <summary>Colour actually drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    protected Color DrawColor => Grey(Tint == Color.White ? Color : Color * Tint);

    /// <summary>Top and bottom colours actually drawn (tint applied); a greyed graphic is flat.</summary>
    protected (Color Top, Color Bottom) DrawGradient => Greyed
        ? (DrawColor, DrawColor)
        : ((GradientTop ?? Color) * Tint, (GradientBottom ?? Color) * Tint);

    private Color Grey(Color c)
    {
        if (!Greyed)
        {
            return c;
        }

        return this is Text ? DisabledText with { A = c.A } : GreyOf(c);
    }

    /// <summary>Whether a hit at this canvas point counts. The whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 canvasPoint) => true;

    /// <summary>Draws the graphic (when inside the current clip) and records its pointer target.</summary>
    public void Draw(DrawContext context)
    {
        var placement = context.PlacementOf(Transform);
        var rect = placement.WorldRect;
        if (!context.IsVisible(rect))
        {
            return;
        }

        DrawSize = placement.Size;
        DrawScale = placement.LossyScale;
        OnDraw(context, rect);
        if (RaycastTarget)
        {
            context.AddHitTarget(this, rect);
        }
    }

    /// <summary>Draws into the list; <paramref name="rect"/> is the object's rectangle on the canvas.</summary>
    protected abstract void OnDraw(DrawContext context, RectF rect);

    /// <summary>Fills a rectangle with this graphic's colour, gradient or rounded corners.</summary>
    protected void FillShape(DrawContext context, RectF rect, float cornerRadius)
    {
        if (HasGradient)
        {
            var (top, bottom) = DrawGradient;
            if (GradientHorizontal)
            {
                context.FillHorizontalGradient(rect, bottom, top);
            }
            else
            {
                context.FillGradient(rect, top, bottom);
            }
        }
        else if (cornerRadius > 0)
        {
            context.FillRounded(rect, MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2f), DrawColor);
        }
        else
        {
            context.FillRect(rect, DrawColor);
        }
    }
}
