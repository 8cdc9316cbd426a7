namespace Engine.Rendering;

/// <summary>
/// A picture that images draw. Either a file on disk (<see cref="FilePath"/>) or pixels made in code
/// (<see cref="Pixels"/>, RGBA, row-major from the top), such as the generated placeholder art.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;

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

    /// <summary>Unique per sprite; renderers cache their textures by it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; }

    public string? FilePath { get; }

    /// <summary>A short text (an initial character) the renderer draws centred over generated placeholder art.</summary>
    public string? Caption { get; init; }

    /// <summary>Colour of <see cref="Caption"/>.</summary>
    public Color CaptionColor { get; init; } = Color.White;

    public override string ToString() => $"Sprite({Name} {Width}x{Height})";
}
