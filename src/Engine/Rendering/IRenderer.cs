namespace Engine.Rendering;

/// <summary>Draws a frame's draw list. The desktop backend implements it; tests use <see cref="NullRenderer"/>.</summary>
public interface IRenderer
{
    void Render(DrawList list);
}

/// <summary>Draws nothing; keeps the last list so tests can inspect it.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>The last list rendered.</summary>
    public DrawList? Last { get; private set; }

    /// <summary>Frames rendered so far.</summary>
    public int FramesRendered { get; private set; }

    /// <inheritdoc />
    public void Render(DrawList list)
    {
        Last = list;
        FramesRendered++;
    }
}
