using Engine.Rendering;

namespace Engine.UI;

/// <summary>Clips the object's children, drawing and pointer hits alike, to the object's rectangle.</summary>
public sealed class RectMask : Component, IChildClipper
{
    /// <summary>The object's rectangle on the canvas.</summary>
    public RectF ClipRect => Transform.WorldRect;
}
