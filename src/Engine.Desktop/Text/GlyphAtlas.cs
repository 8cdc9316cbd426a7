using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using TextPrewarm = Engine.Rendering.TextPrewarm;

namespace Engine.Desktop.Text;

/// <summary>
/// Glyph bitmaps rasterised on demand into atlas textures. A CJK font holds tens of thousands of glyphs, far
/// too many to rasterise up front, so the atlas starts with what the built-in texts need and adds any other
/// character the first time it is drawn (server names, chat, typed text). Sizes are grouped into buckets so
/// that a resizable window does not rasterise a new set for every pixel of scale; a bucket is drawn scaled.
/// The texts the game announces (<see cref="TextPrewarm"/>) are kept rasterised at every warm size.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Printable ASCII and the common Chinese punctuation, always warmed.</summary>
    public const string BasicCharacters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~"
        + "，。、；：？！…—·「」『』（）《》〈〉【】“”‘’～￥％＋－×÷０１２３４５６７８９";

    private const int PageSize = 2048;
    private const int Padding = 1;
    private const int SmallestBucket = 8;
    private const int LargestBucket = 200;
    private const int ExactUpTo = 40;
    private const float BucketStep = 1.1f;

    private readonly FontFace _face;
    private readonly byte[] _fontData;
    private readonly GCHandle _fontPin;
    private readonly Dictionary<long, AtlasGlyph> _glyphs = [];
    private readonly List<Texture2D> _pages = [];
    private readonly List<int> _pending = [];
    private readonly HashSet<int> _pendingSet = [];
    private readonly SortedSet<int> _warmBuckets = [];

    // Texts may be announced from any thread; the glyphs are rasterised on the render thread.
    private readonly ConcurrentQueue<string> _announced = new();
    private int _shelfX, _shelfY, _shelfHeight;
    private byte[] _upload = new byte[64 * 64 * 4];

    /// <summary>An atlas of a face; <paramref name="followAnnounced"/> keeps every announced text rasterised (the body
    /// face does, the title face adds its few characters when first drawn).</summary>
    public GlyphAtlas(FontFace face, bool followAnnounced = true)
    {
        _face = face;
        _fontData = face.Font.Data.ToArray();
        _fontPin = GCHandle.Alloc(_fontData, GCHandleType.Pinned);
        if (followAnnounced)
        {
            TextPrewarm.Added += _announced.Enqueue;
        }
    }

    /// <summary>The face it rasterises.</summary>
    public FontFace Face => _face;

    /// <summary>The buckets at which the known texts are kept rasterised.</summary>
    public IReadOnlyCollection<int> WarmBuckets => _warmBuckets;

    /// <summary>Number of glyphs rasterised so far (all sizes).</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>Atlas textures in use.</summary>
    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>
    /// The rasterisation bucket for an em size in pixels: the stb pixel height (ascent to descent) to render at.
    /// Small sizes are rendered exactly, larger ones on a 10 % ladder.
    /// </summary>
    public int BucketFor(float emPixels)
    {
        var height = emPixels * (_face.Font.Ascent - _face.Font.Descent) / _face.Font.UnitsPerEm;
        if (height <= ExactUpTo)
        {
            return Math.Max(SmallestBucket, (int)MathF.Round(height));
        }

        var steps = MathF.Round(MathF.Log(height / ExactUpTo) / MathF.Log(BucketStep));
        return Math.Min(LargestBucket, (int)MathF.Round(ExactUpTo * MathF.Pow(BucketStep, steps)));
    }

    /// <summary>The em size in pixels that a bucket was rendered at.</summary>
    public float BucketEm(int bucket) => (float)bucket * _face.Font.UnitsPerEm / (_face.Font.Ascent - _face.Font.Descent);

    /// <summary>Rasterises every character of the texts at the given em size that is not in the atlas yet.</summary>
    public void Prewarm(IEnumerable<string> texts, float emPixels)
    {
        var bucket = BucketFor(emPixels);
        foreach (var text in texts)
        {
            Queue(text, bucket);
        }

        Flush(bucket);
    }

    /// <summary>
    /// Keeps the known texts rasterised at an em size: rasterises <see cref="BasicCharacters"/> and every
    /// character of <see cref="TextPrewarm"/> now, and texts announced later at the start of the next frame.
    /// </summary>
    public void WarmAt(float emPixels)
    {
        var bucket = BucketFor(emPixels);
        if (!_warmBuckets.Add(bucket))
        {
            return;
        }

        // Characters() is per UTF-16 unit; a lone half of a pair would only rasterise a replacement glyph.
        var known = new string(TextPrewarm.Characters().Where(c => !char.IsSurrogate(c)).ToArray());
        Queue(BasicCharacters, bucket);
        Queue(known, bucket);
        Flush(bucket);
    }

    /// <summary>Rasterises the texts announced since the last call at every warm bucket (render thread only).</summary>
    public void WarmAnnounced()
    {
        if (_announced.IsEmpty)
        {
            return;
        }

        var texts = new List<string>();
        while (_announced.TryDequeue(out var text))
        {
            texts.Add(text);
        }

        foreach (var bucket in _warmBuckets)
        {
            foreach (var text in texts)
            {
                Queue(text, bucket);
            }

            Flush(bucket);
        }
    }

    /// <summary>Makes sure all glyphs of a text are in the atlas at the bucket, in one rasteriser call.</summary>
    public void Ensure(ReadOnlySpan<char> text, int bucket)
    {
        Queue(text, bucket);
        Flush(bucket);
    }

    /// <summary>Looks up a rasterised glyph; call <see cref="Ensure"/> first.</summary>
    public bool TryGet(int codepoint, int bucket, out AtlasGlyph glyph) => _glyphs.TryGetValue(Key(codepoint, bucket), out glyph);

    private void Queue(ReadOnlySpan<char> text, int bucket)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var key = Key(cp, bucket);
            if (_glyphs.ContainsKey(key))
            {
                continue;
            }

            if (_face.DrawsNothing(cp))
            {
                _glyphs[key] = AtlasGlyph.Blank;
            }
            else if (!_face.Font.HasGlyph(cp))
            {
                _glyphs[key] = AtlasGlyph.Missing;
            }
            else if (_pendingSet.Add(cp))
            {
                _pending.Add(cp);
            }
        }
    }

    private void Flush(int bucket)
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var codepoints = CollectionsMarshal.AsSpan(_pending);
        GlyphInfo* infos;
        fixed (int* cps = codepoints)
        {
            infos = Raylib.LoadFontData((byte*)_fontPin.AddrOfPinnedObject(), _fontData.Length, bucket, cps, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            foreach (var cp in codepoints)
            {
                _glyphs[Key(cp, bucket)] = AtlasGlyph.Missing;
            }

            _pending.Clear();
            _pendingSet.Clear();
            Log.Warning("font: the rasteriser returned no glyphs");
            return;
        }

        // raylib puts the baseline at int(ascent * scale); undo that to get the bitmap top relative to the baseline.
        var ascentPx = (int)(_face.Font.Ascent * ((float)bucket / (_face.Font.Ascent - _face.Font.Descent)));
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                ref var info = ref infos[i];
                _glyphs[Key(codepoints[i], bucket)] = Place(ref info.Image, info.OffsetX, info.OffsetY - ascentPx);
            }
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
            _pending.Clear();
            _pendingSet.Clear();
        }
    }

    private AtlasGlyph Place(ref Image image, int offsetX, int offsetY)
    {
        int w = image.Width, h = image.Height;
        if (image.Data == null || w <= 0 || h <= 0)
        {
            return AtlasGlyph.Blank;
        }

        if (w + (2 * Padding) > PageSize || h + (2 * Padding) > PageSize)
        {
            return AtlasGlyph.Missing;
        }

        // Shelf packing: glyphs of one size are about the same height, so rows waste little.
        if (_pages.Count == 0 || _shelfX + w + Padding > PageSize)
        {
            _shelfX = Padding;
            _shelfY += _shelfHeight + Padding;
            _shelfHeight = 0;
        }

        if (_pages.Count == 0 || _shelfY + h + Padding > PageSize)
        {
            AddPage();
        }

        var x = _shelfX;
        var y = _shelfY;
        _shelfX += w + Padding;
        _shelfHeight = Math.Max(_shelfHeight, h);

        var bytes = w * h * 4;
        if (_upload.Length < bytes)
        {
            _upload = new byte[bytes];
        }

        // White with coverage as alpha, so the draw tint gives the text colour.
        var src = (byte*)image.Data;
        for (var i = 0; i < w * h; i++)
        {
            _upload[(4 * i) + 0] = 255;
            _upload[(4 * i) + 1] = 255;
            _upload[(4 * i) + 2] = 255;
            _upload[(4 * i) + 3] = src[i];
        }

        var page = _pages.Count - 1;
        fixed (byte* pixels = _upload)
        {
            Raylib.UpdateTextureRec(_pages[page], new Rectangle(x, y, w, h), pixels);
        }

        return new AtlasGlyph(page, new Rectangle(x, y, w, h), offsetX, offsetY, GlyphKind.Bitmap);
    }

    private void AddPage()
    {
        // Transparent white, so bilinear filtering at glyph edges does not pull in dark fringes.
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _pages.Add(texture);
        _shelfX = Padding;
        _shelfY = Padding;
        _shelfHeight = 0;
        if (_pages.Count > 1)
        {
            Log.Debug($"font: glyph atlas page {_pages.Count} added ({_glyphs.Count} glyphs so far)");
        }
    }

    private static long Key(int codepoint, int bucket) => ((long)bucket << 32) | (uint)codepoint;

    public void Dispose()
    {
        TextPrewarm.Added -= _announced.Enqueue;
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page);
        }

        _pages.Clear();
        _glyphs.Clear();
        if (_fontPin.IsAllocated)
        {
            _fontPin.Free();
        }
    }
}

/// <summary>What a glyph slot holds.</summary>
public enum GlyphKind
{
    /// <summary>Nothing to draw (space, control character).</summary>
    Blank,

    /// <summary>The font has no glyph: drawn as a box.</summary>
    Missing,

    /// <summary>A bitmap in the atlas.</summary>
    Bitmap,
}

/// <summary>A glyph's place in the atlas and its bitmap offset from the pen (x) and the baseline (y), in bucket pixels.</summary>
public readonly record struct AtlasGlyph(int Page, Rectangle Source, int OffsetX, int OffsetY, GlyphKind Kind)
{
    public static readonly AtlasGlyph Blank = new(0, default, 0, 0, GlyphKind.Blank);
    public static readonly AtlasGlyph Missing = new(0, default, 0, 0, GlyphKind.Missing);
}
