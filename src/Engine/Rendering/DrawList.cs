using System.Numerics;

namespace Engine.Rendering;

/// <summary>What one draw command draws.</summary>
public enum DrawKind
{
    /// <summary>A filled rectangle in <see cref="DrawCommand.Color"/>.</summary>
    Rect,

    /// <summary>A filled rectangle with rounded corners of <see cref="DrawCommand.Radius"/> pixels.</summary>
    RoundedRect,

    /// <summary>A vertical gradient from <see cref="DrawCommand.Color"/> (top) to <see cref="DrawCommand.Color2"/> (bottom).</summary>
    Gradient,

    /// <summary>A sprite, tinted by <see cref="DrawCommand.Color"/>, the part <see cref="DrawCommand.Source"/> (0..1 of the sprite, y from the top) stretched over the rectangle.</summary>
    Sprite,

    /// <summary>One run of text of one colour; <see cref="DrawCommand.Rect"/>'s corner is the run's top-left, its height the line height.</summary>
    Text,

    /// <summary>Clips everything that follows to the rectangle (intersected with the current clip) until the matching <see cref="PopClip"/>.</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One command of the draw list. Coordinates are window pixels, origin top-left, y down.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Rect;
    public Color Color;
    public Color Color2;
    public float Radius;
    public Sprite? Sprite;
    public RectF Source;
    public string? Text;
    public float FontSize;

    /// <summary>Rotation in degrees about the rectangle's centre (sprites only).</summary>
    public float Rotation;
}

/// <summary>
/// The list of draw commands one frame produces, in drawing order (later draws on top).
/// Any backend renders it; tests read it.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(1024);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    /// <summary>The window size in pixels this list was built for.</summary>
    public Vector2 ViewSize { get; set; }

    /// <summary>Background colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Clear() => _commands.Clear();

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void FillRect(RectF rect, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });

    public void FillRounded(RectF rect, float radius, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = rect, Color = color, Radius = radius });

    public void FillGradient(RectF rect, Color top, Color bottom) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Gradient, Rect = rect, Color = top, Color2 = bottom });

    public void DrawSprite(Sprite sprite, RectF rect, Color tint, RectF? source = null, float rotation = 0f) =>
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite, Rect = rect, Color = tint, Sprite = sprite, Source = source ?? new RectF(0, 0, 1, 1),
            Rotation = rotation,
        });

    public void DrawText(string text, Vector2 topLeft, float fontSize, float lineHeight, float width, Color color) =>
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Rect = new RectF(topLeft.X, topLeft.Y, width, lineHeight), Color = color, Text = text,
            FontSize = fontSize,
        });

    public void PushClip(RectF rect) => _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = rect });

    public void PopClip() => _commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
}
