using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite (or a plain rectangle) stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of it is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,

    /// <summary>Nine-slice: the sprite's <see cref="Sprite.Border"/> keeps its corners at their size and stretches
    /// the edges and the centre, so one framed-panel picture serves any size.</summary>
    Sliced,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A sweep around the centre starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}

/// <summary>
/// A sprite, or without one a filled rectangle (plain, rounded or gradient). Filled images show a part of
/// themselves: bars, cool-downs, progress.
/// </summary>
public sealed class Image : Graphic
{
    private const int RadialCells = 16;
    private float _fillAmount = 1f;
    private Sprite? _sprite;

    /// <summary>The picture; null draws a filled rectangle in the colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Part shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Canvas units a sliced sprite's border pixel takes (1: one to one). A panel picture drawn at twice its size
    /// for sharpness uses 0.5 so its frame keeps the designed width.
    /// </summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Corner radius in canvas units for sprite-less panels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            Transform.Size = new Vector2(Sprite.Width, Sprite.Height);
        }
    }

    protected override void OnDraw(DrawContext context, RectF rect)
    {
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced)
        {
            rect = FitAspect(rect, Sprite.Width / (float)Sprite.Height);
        }

        if (Type == ImageType.Filled)
        {
            DrawFilled(context, rect);
            return;
        }

        if (Type == ImageType.Sliced && Sprite is { Border.IsZero: false } sliced)
        {
            DrawSliced(context, rect, sliced);
            return;
        }

        DrawPart(context, rect, new RectF(0, 0, 1, 1), rect);
    }

    private void DrawSliced(DrawContext context, RectF rect, Sprite sprite)
    {
        Span<SlicePart> parts = stackalloc SlicePart[9];
        var n = NineSlice.Compute(rect, sprite.Border, sprite.Width, sprite.Height, parts, BorderScale);
        var tint = HasGradient ? DrawGradient.Top : DrawColor;
        for (var i = 0; i < n; i++)
        {
            DrawSpritePart(context, sprite, parts[i].Target, tint, parts[i].Source, 0f);
        }
    }

    private void DrawSpritePart(DrawContext context, Sprite sprite, RectF part, Color tint, RectF? source, float rotation)
    {
        if (!Greyed)
        {
            context.DrawSprite(sprite, part, tint, source, rotation);
            return;
        }

        // A greyed picture: the renderer greys the picture's own colours, so the tint keeps only the fade.
        var alpha = tint.A * context.Alpha;
        if (alpha <= 0 || !context.IsVisible(part))
        {
            return;
        }

        context.List.Add(new DrawCommand
        {
            Kind = DrawKind.GreySprite,
            Rect = context.ToPixels(part),
            Color = Color.White with { A = alpha },
            Sprite = sprite,
            Source = source ?? new RectF(0, 0, 1, 1),
            Rotation = rotation,
        });
    }

    private void DrawFilled(DrawContext context, RectF rect)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        if (amount >= 1f)
        {
            DrawPart(context, rect, new RectF(0, 0, 1, 1), rect);
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = rect.Width * amount;
                    var fromRight = FillOrigin == 1;
                    var part = new RectF(fromRight ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
                    DrawPart(context, part, new RectF(fromRight ? 1 - amount : 0, 0, amount, 1), rect);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var h = rect.Height * amount;
                    var fromTop = FillOrigin == 1;
                    var part = new RectF(rect.X, fromTop ? rect.YMax - h : rect.Y, rect.Width, h);

                    // Sprite source rectangles run from the top of the picture down.
                    DrawPart(context, part, new RectF(0, fromTop ? 0 : 1 - amount, 1, amount), rect);
                    break;
                }

            default:
                DrawRadial(context, rect, amount);
                break;
        }
    }

    /// <summary>
    /// The draw list has no sector primitive, so a radial fill is drawn as the cells of a 16×16 grid whose centres
    /// lie inside the swept angle, merged into column strips.
    /// </summary>
    private void DrawRadial(DrawContext context, RectF rect, float amount)
    {
        var cw = rect.Width / RadialCells;
        var ch = rect.Height / RadialCells;
        var sweep = amount * 360f;
        var originAngle = (FillOrigin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };

        for (var col = 0; col < RadialCells; col++)
        {
            var runStart = -1;
            for (var row = 0; row <= RadialCells; row++)
            {
                var inside = false;
                if (row < RadialCells)
                {
                    var dx = (col + 0.5f) - RadialCells / 2f;
                    var dy = (row + 0.5f) - RadialCells / 2f;
                    var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
                    var fromOrigin = FillClockwise ? originAngle - angle : angle - originAngle;
                    fromOrigin = ((fromOrigin % 360f) + 360f) % 360f;
                    inside = fromOrigin <= sweep;
                }

                if (inside && runStart < 0)
                {
                    runStart = row;
                }
                else if (!inside && runStart >= 0)
                {
                    var part = new RectF(rect.X + col * cw, rect.Y + runStart * ch, cw, (row - runStart) * ch);
                    var source = new RectF(col / (float)RadialCells, 1f - row / (float)RadialCells, 1f / RadialCells, (row - runStart) / (float)RadialCells);
                    DrawPart(context, part, source, rect);
                    runStart = -1;
                }
            }
        }
    }

    private void DrawPart(DrawContext context, RectF part, RectF source, RectF whole)
    {
        if (Sprite == null)
        {
            if (HasGradient && part != whole)
            {
                // Keep the gradient of the whole rectangle: colours at the part's own edges along the gradient.
                var (top, bottom) = DrawGradient;
                if (GradientHorizontal)
                {
                    var tLeft = whole.Width <= 0 ? 0 : (part.X - whole.X) / whole.Width;
                    var tRight = whole.Width <= 0 ? 1 : (part.XMax - whole.X) / whole.Width;
                    context.FillHorizontalGradient(part, Color.Lerp(bottom, top, tLeft), Color.Lerp(bottom, top, tRight));
                    return;
                }

                var tTop = whole.Height <= 0 ? 1 : (part.YMax - whole.Y) / whole.Height;
                var tBottom = whole.Height <= 0 ? 0 : (part.Y - whole.Y) / whole.Height;
                context.FillGradient(part, Color.Lerp(bottom, top, tTop), Color.Lerp(bottom, top, tBottom));
                return;
            }

            FillShape(context, part, CornerRadius);
            return;
        }

        var tint = HasGradient ? DrawGradient.Top : DrawColor;
        DrawSpritePart(context, Sprite, part, tint, source == new RectF(0, 0, 1, 1) ? null : source, Transform.LocalRotation);
    }

    private static RectF FitAspect(RectF rect, float aspect)
    {
        if (rect.Height <= 0 || aspect <= 0)
        {
            return rect;
        }

        var rectAspect = rect.Width / rect.Height;
        if (rectAspect > aspect)
        {
            var w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) / 2f, rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
    }
}
