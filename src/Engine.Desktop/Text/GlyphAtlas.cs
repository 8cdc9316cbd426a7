using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// Glyph bitmaps rasterised on demand into atlas pages. A CJK font holds tens of thousands of glyphs, far too many
/// to rasterise up front, and baking the known texts before the first frame delayed it by tens of milliseconds;
/// so nothing is rasterised until it is drawn. <see cref="Ensure"/> rasterises a text's new characters into the
/// pages' pixels in memory (no window needed) and <see cref="Upload"/> sends what changed to the textures, one call
/// per page and frame. Sizes are grouped into buckets so that a resizable window does not rasterise a new set for
/// every pixel of scale; a bucket is drawn scaled.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Side of a page in pixels: about a thousand glyphs of body text, 2 MB of grey and alpha.</summary>
    public const int DefaultPageSize = 1024;

    private const int BytesPerPixel = 2;
    private const int SmallestBucket = 8;
    private const int LargestBucket = 200;
    private const int ExactUpTo = 40;
    private const float BucketStep = 1.1f;

    private readonly FontFace _face;
    private readonly ShelfPacker _packer;
    private readonly Dictionary<long, AtlasGlyph> _glyphs = [];
    private readonly List<Page> _pages = [];
    private readonly List<Texture2D> _textures = [];
    private readonly List<int> _pending = [];
    private readonly HashSet<int> _pendingSet = [];
    private bool _disposed;

    /// <summary>An atlas of a face, with pages of <paramref name="pageSize"/> pixels square.</summary>
    public GlyphAtlas(FontFace face, int pageSize = DefaultPageSize)
    {
        _face = face;
        _packer = new ShelfPacker(pageSize);
    }

    /// <summary>The face it rasterises.</summary>
    public FontFace Face => _face;

    /// <summary>Side of a page in pixels.</summary>
    public int PageSize => _packer.PageSize;

    /// <summary>Number of glyphs rasterised so far (all sizes), blanks and missing ones included.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>Pages begun so far.</summary>
    public int PageCount => _pages.Count;

    /// <summary>The textures of the pages that were uploaded (<see cref="Upload"/>), by page number.</summary>
    public IReadOnlyList<Texture2D> Pages => _textures;

    /// <summary>Whether some rasterised glyph has not reached its texture yet.</summary>
    public bool UploadPending
    {
        get
        {
            foreach (var page in _pages)
            {
                if (page.DirtyBottom > page.DirtyTop)
                {
                    return true;
                }
            }

            return false;
        }
    }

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

    /// <summary>
    /// Makes sure all glyphs of a text are rasterised at the bucket, the new ones in one rasteriser call. Only the
    /// pages' pixels change; <see cref="Upload"/> brings the textures up to date.
    /// </summary>
    public void Ensure(ReadOnlySpan<char> text, int bucket)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Queue(text, bucket);
        Flush(bucket);
    }

    /// <summary>Looks up a rasterised glyph; call <see cref="Ensure"/> first.</summary>
    public bool TryGet(int codepoint, int bucket, out AtlasGlyph glyph) => _glyphs.TryGetValue(Key(codepoint, bucket), out glyph);

    /// <summary>The grey-and-alpha pixels of a page (two bytes a pixel, rows of <see cref="PageSize"/>).</summary>
    public ReadOnlySpan<byte> PagePixels(int page) => _pages[page].Pixels;

    /// <summary>
    /// Makes the first page and its texture before the first glyph (a new page is sent whole), so the first frame
    /// that draws text sends only the rows its glyphs fill. Needs the window's GL context.
    /// </summary>
    public void PrepareFirstPage()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_pages.Count > 0)
        {
            return;
        }

        var page = new Page(PageSize);
        _pages.Add(page);
        page.DirtyTop = 0;
        page.DirtyBottom = PageSize;
        Upload();
    }

    /// <summary>
    /// Sends what was rasterised since the last call to the textures: a new page whole, a page in use only the band
    /// of rows that changed (shelves fill top to bottom, so the band is narrow). Needs the window's GL context.
    /// </summary>
    public void Upload()
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            var page = _pages[i];
            if (page.DirtyBottom <= page.DirtyTop)
            {
                continue;
            }

            fixed (byte* pixels = page.Pixels)
            {
                if (i >= _textures.Count)
                {
                    var image = new Image
                    {
                        Data = pixels,
                        Width = PageSize,
                        Height = PageSize,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedGrayAlpha,
                    };
                    var texture = Raylib.LoadTextureFromImage(image);
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    _textures.Add(texture);
                }
                else
                {
                    var rows = page.DirtyBottom - page.DirtyTop;
                    Raylib.UpdateTextureRec(_textures[i], new Rectangle(0, page.DirtyTop, PageSize, rows), pixels + (page.DirtyTop * PageSize * BytesPerPixel));
                }
            }

            page.DirtyTop = PageSize;
            page.DirtyBottom = 0;
        }
    }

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
        var font = _face.Font.Data.Span;
        GlyphInfo* infos;
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
        {
            infos = Raylib.LoadFontData(data, font.Length, bucket, cps, codepoints.Length, FontType.Default);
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

        if (!_packer.TryPlace(w, h, out var pageIndex, out var x, out var y))
        {
            return AtlasGlyph.Missing;
        }

        if (pageIndex == _pages.Count)
        {
            _pages.Add(new Page(PageSize));
            if (_pages.Count > 1)
            {
                Log.Debug($"font: glyph atlas page {_pages.Count} begun ({_glyphs.Count} glyphs so far)");
            }
        }

        // Coverage goes to the alpha byte; the grey byte is white already, so the draw tint gives the text colour.
        var page = _pages[pageIndex];
        var src = new ReadOnlySpan<byte>(image.Data, w * h);
        var stride = PageSize * BytesPerPixel;
        for (var row = 0; row < h; row++)
        {
            var dst = page.Pixels.AsSpan(((y + row) * stride) + (x * BytesPerPixel), w * BytesPerPixel);
            var line = src.Slice(row * w, w);
            for (var col = 0; col < w; col++)
            {
                dst[(col * BytesPerPixel) + 1] = line[col];
            }
        }

        page.DirtyTop = Math.Min(page.DirtyTop, y);
        page.DirtyBottom = Math.Max(page.DirtyBottom, y + h);
        return new AtlasGlyph(pageIndex, new Rectangle(x, y, w, h), offsetX, offsetY, GlyphKind.Bitmap);
    }

    private static long Key(int codepoint, int bucket) => ((long)bucket << 32) | (uint)codepoint;

    public void Dispose()
    {
        _disposed = true;
        foreach (var texture in _textures)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
        _pages.Clear();
        _glyphs.Clear();
    }

    private sealed class Page
    {
        public Page(int size)
        {
            Pixels = new byte[size * size * BytesPerPixel];

            // White with no coverage, so bilinear filtering at glyph edges does not pull in dark fringes.
            MemoryMarshal.Cast<byte, ushort>(Pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
            DirtyTop = size;
        }

        public byte[] Pixels { get; }

        /// <summary>Rows [top, bottom) changed since the last upload; empty when bottom ≤ top.</summary>
        public int DirtyTop { get; set; }

        public int DirtyBottom { get; set; }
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
