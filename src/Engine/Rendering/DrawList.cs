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

    /// <summary>A horizontal gradient from <see cref="DrawCommand.Color"/> (left) to <see cref="DrawCommand.Color2"/> (right).</summary>
    HorizontalGradient,

    /// <summary>A sprite, tinted by <see cref="DrawCommand.Color"/>, the part <see cref="DrawCommand.Source"/> (0..1 of the sprite, y from the top) stretched over the rectangle.</summary>
    Sprite,

    /// <summary>One run of text of one colour; <see cref="DrawCommand.Rect"/>'s corner is the run's top-left, its height the line height.</summary>
    Text,

    /// <summary>Clips everything that follows to the rectangle (intersected with the current clip) until the matching <see cref="PopClip"/>.</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,

    /// <summary>Like <see cref="Sprite"/>, with the picture's own colours turned to the flat warm grey of a disabled control.</summary>
    GreySprite,
}

/// <summary>
/// One command of the draw list. Coordinates are window pixels, origin top-left, y down.
/// </summary>
public struct DrawCommand
{
    /// <summary>What the command draws.</summary>
    public DrawKind Kind;
    /// <summary>Target rectangle in window pixels.</summary>
    public RectF Rect;
    /// <summary>Fill, tint or text colour (top colour of a gradient).</summary>
    public Color Color;
    /// <summary>Bottom colour of a gradient.</summary>
    public Color Color2;
    /// <summary>Corner radius in pixels.</summary>
    public float Radius;
    /// <summary>The sprite drawn.</summary>
    public Sprite? Sprite;
    /// <summary>Part of the sprite drawn, 0..1.</summary>
    public RectF Source;
    /// <summary>The text run.</summary>
    public string? Text;
    /// <summary>Font size in pixels.</summary>
    public float FontSize;

    /// <summary>The face of a text run.</summary>
    public TextFace Face;

    /// <summary>Rotation in degrees about the rectangle's centre (sprites only).</summary>
    public float Rotation;

    /// <summary>The component whose drawing made the command (null for commands made outside a component's draw),
    /// so a check of the frame can tell whose ink lies where.</summary>
    public Component? Owner;
}

/// <summary>
/// The list of draw commands one frame produces, in drawing order (later draws on top).
/// Any backend renders it; tests read it.
/// </summary>
public sealed class DrawList
{
    private readonly SlotList<DrawCommand> _commands = new(1024);

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands.View;

    /// <summary>Number of commands.</summary>
    public int Count => _commands.Count;

    /// <summary>The commands in drawing order, without copying (valid until the list changes).</summary>
    internal ReadOnlySpan<DrawCommand> Span => _commands.Span;

    /// <summary>The window size in pixels this list was built for.</summary>
    public Vector2 ViewSize { get; set; }

    /// <summary>Background colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The component drawing now; every command appended is stamped with it.</summary>
    public Component? Owner { get; set; }

    /// <summary>Empties the list.</summary>
    public void Clear()
    {
        _commands.Clear();
        Owner = null;
    }

    /// <summary>Appends a command.</summary>
    public void Add(in DrawCommand command)
    {
        ref var slot = ref _commands.Next();
        slot = command;
        slot.Owner ??= Owner;
    }

    /// <summary>Appends a filled rectangle (pixels).</summary>
    public void FillRect(RectF rect, Color color) => Put(DrawKind.Rect, rect, color, default, 0f);

    /// <summary>Appends a rounded rectangle (pixels).</summary>
    public void FillRounded(RectF rect, float radius, Color color) => Put(DrawKind.RoundedRect, rect, color, default, radius);

    /// <summary>Appends a vertical gradient (pixels).</summary>
    public void FillGradient(RectF rect, Color top, Color bottom) => Put(DrawKind.Gradient, rect, top, bottom, 0f);

    /// <summary>Fills a rectangle with a left-to-right gradient.</summary>
    public void FillHorizontalGradient(RectF rect, Color left, Color right) => Put(DrawKind.HorizontalGradient, rect, left, right, 0f);

    /// <summary>Appends a sprite (pixels).</summary>
    public void DrawSprite(Sprite sprite, RectF rect, Color tint, RectF? source = null, float rotation = 0f) =>
        Put(DrawKind.Sprite, rect, tint, default, 0f, sprite, source ?? new RectF(0, 0, 1, 1), rotation: rotation);

    /// <summary>Appends one text run (pixels).</summary>
    public void DrawText(string text, Vector2 topLeft, float fontSize, float lineHeight, float width, Color color, TextFace face = TextFace.Body) =>
        Put(DrawKind.Text, new RectF(topLeft.X, topLeft.Y, width, lineHeight), color, default, 0f, text: text, fontSize: fontSize, face: face);

    /// <summary>Appends the start of a clip (pixels).</summary>
    public void PushClip(RectF rect) => Put(DrawKind.PushClip, rect, default, default, 0f);

    /// <summary>Appends the end of the innermost clip.</summary>
    public void PopClip() => Put(DrawKind.PopClip, default, default, default, 0f);

    // Sets every field of the next slot in place (a reused slot keeps nothing of its last frame's command).
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Put(DrawKind kind, RectF rect, Color color, Color color2, float radius, Sprite? sprite = null, RectF source = default,
        string? text = null, float fontSize = 0f, TextFace face = default, float rotation = 0f)
    {
        ref var slot = ref _commands.Next();
        slot.Kind = kind;
        slot.Rect = rect;
        slot.Color = color;
        slot.Color2 = color2;
        slot.Radius = radius;
        slot.Sprite = sprite;
        slot.Source = source;
        slot.Text = text;
        slot.FontSize = fontSize;
        slot.Face = face;
        slot.Rotation = rotation;
        slot.Owner = Owner;
    }
}
