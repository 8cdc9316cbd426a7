namespace Engine.Rendering;

/// <summary>Which of the game's two faces a text is set in.</summary>
public enum TextFace
{
    /// <summary>The body face: labels, lists, input.</summary>
    Body,

    /// <summary>The brush face: titles, screen names, large numbers.</summary>
    Title,
}
