/*
 * Stores four independently settable sides and sums them per axis on each read, so a changed side
 * shows at once in Horizontal or Vertical.
 */
namespace Engine.UI;

/// <summary>Padding inside a layout group's rectangle, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public float Left { get; set; }

    public float Right { get; set; }

    public float Top { get; set; }

    public float Bottom { get; set; }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>
    /// Returns a separate instance, so setting a side on the copy leaves this one unchanged.
    /// </summary>
    public RectOffset Clone() => new(Left, Right, Top, Bottom);

    public override string ToString() => $"RectOffset(L {Left}, R {Right}, T {Top}, B {Bottom})";
}
