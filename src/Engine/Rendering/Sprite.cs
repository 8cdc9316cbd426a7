namespace Engine.Rendering;

/// <summary>
/// A picture that images draw. Either a file on disk (<see cref="FilePath"/>) or pixels made in code
/// (<see cref="Pixels"/>, RGBA, row-major from the top), such as the generated placeholder art.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;

    /// <summary>Makes a sprite of a positive size, from pixels (width×height×4 bytes) or a file.</summary>
    public Sprite(string name, int width, int height, byte[]? pixels = null, string? filePath = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        }

        if (pixels != null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException("pixel data must be width*height*4 bytes", nameof(pixels));
        }

        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        FilePath = filePath;
    }

    /// <summary>The nine-slice border in sprite pixels (left, bottom, right, top): the parts a sliced image keeps
    /// unstretched. All zero for a sprite that is not meant to be sliced.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Unique per sprite; renderers cache their textures by it.</summary>
    public int Id { get; }

    /// <summary>The name it is known by.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA pixels, row-major from the top, when made in code.</summary>
    public byte[]? Pixels { get; }

    /// <summary>The picture file, when loaded from disk.</summary>
    public string? FilePath { get; }

    /// <summary>A short text (an initial character) the renderer draws centred over generated placeholder art.</summary>
    public string? Caption { get; init; }

    /// <summary>Colour of <see cref="Caption"/>.</summary>
    public Color CaptionColor { get; init; } = Color.White;

    public override string ToString() => $"Sprite({Name} {Width}x{Height})";
}

/// <summary>A nine-slice border in sprite pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>True when every side is zero.</summary>
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
