namespace Engine.Rendering;

/// <summary>
/// A picture that images draw. Either a file on disk (<see cref="FilePath"/>) or pixels made in code
/// (<see cref="Pixels"/>, RGBA, row-major from the top), such as the kit's painted panels and icons.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;
    private readonly object _paintLock = new();
    private Func<byte[]>? _paint;
    private byte[]? _pixels;
    private int _backgroundState;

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
        _pixels = pixels;
        FilePath = filePath;
    }

    /// <summary>
    /// Makes a sprite whose pixels are painted the first time they are read (a renderer uploading it), so pictures
    /// that are never shown cost nothing and tests without a window never paint them.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
        : this(name, width, height)
    {
        _paint = paint ?? throw new ArgumentNullException(nameof(paint));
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
    public byte[]? Pixels
    {
        get
        {
            if (_pixels == null && _paint != null)
            {
                lock (_paintLock)
                {
                    if (_pixels == null && _paint != null)
                    {
                        var px = _paint();
                        if (px.Length != Width * Height * 4)
                        {
                            throw new InvalidOperationException($"{Name}: painted {px.Length} bytes for {Width}x{Height}");
                        }

                        _pixels = px;
                        _paint = null;
                    }
                }
            }

            return _pixels;
        }
    }

    /// <summary>
    /// Painted on a worker thread instead of the game thread: a renderer asks <see cref="PixelsIfReady"/>, which
    /// starts the painting and shows nothing until it is done (for pictures many of which appear at once, such as
    /// the portraits of a long list).
    /// </summary>
    public bool PaintsInBackground { get; init; }

    /// <summary>
    /// The pixels when they are ready; for a <see cref="PaintsInBackground"/> sprite not painted yet, starts painting
    /// it on a painter thread (once) and answers null. Any other sprite answers <see cref="Pixels"/>.
    /// </summary>
    public byte[]? PixelsIfReady()
    {
        if (!PaintsInBackground || Volatile.Read(ref _pixels) != null || _paint == null)
        {
            return Pixels;
        }

        if (Interlocked.CompareExchange(ref _backgroundState, 1, 0) == 0)
        {
            PaintWorkers.Paint(this);
        }

        return Volatile.Read(ref _backgroundState) == 2 ? Pixels : null;
    }

    /// <summary>Paints the pixels on a painter thread; a fault is left for the thread that reads them.</summary>
    internal void PaintOnWorker()
    {
        try
        {
            _ = Pixels;
        }
        catch (Exception)
        {
            // Nothing to report here: the game thread paints it again when it asks and meets the fault there.
        }
        finally
        {
            Volatile.Write(ref _backgroundState, 2);
        }
    }

    /// <summary>Whether the pixels exist already (given, or painted), so reading them costs nothing.</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) != null;

    /// <summary>Whether the pixels are painted in code (now or on first use) rather than read from a file.</summary>
    public bool IsPainted => _pixels != null || _paint != null;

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
