/*
 * Exercises GlyphAtlas through its usual order of calls: BucketFor turns a text size into a
 * bucket, Ensure rasterises a string's characters for that bucket, and TryGet then finds each by
 * code point and bucket. The glyph returned tells its kind, page and rectangle, which the tests
 * compare with the page's pixels and the atlas's counts. Each test makes its own atlas, so counts
 * start at zero, while the font face is shared.
 */
using Engine.Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>
/// Glyphs are rasterised when first asked for, into the pages' pixels in memory (no window: the rasteriser is
/// raylib's, the textures are only touched by an upload).
/// </summary>
public class GlyphAtlasTests
{
    private static readonly FontFace Body = new(GameFont.Font);

    [Fact]
    public void Nothing_is_rasterised_before_it_is_asked_for()
    {
        using var atlas = new GlyphAtlas(Body);

        Assert.Equal(0, atlas.GlyphCount);
        Assert.Equal(0, atlas.PageCount);
        Assert.False(atlas.UploadPending);
    }

    /// <summary>
    /// Each row holds characters of one kind only, so a single expected kind serves the whole
    /// string.
    /// </summary>
    [Theory]
    [InlineData("进入江湖", GlyphKind.Bitmap)]
    [InlineData("Ab9，", GlyphKind.Bitmap)]
    [InlineData(" \u3000\t", GlyphKind.Blank)]
    [InlineData("\u200B\uFE0F", GlyphKind.Blank)]
    [InlineData("\u0378\U0001F600", GlyphKind.Missing)]
    public void Each_character_becomes_a_bitmap_a_blank_or_a_missing_box(string text, GlyphKind kind)
    {
        using var atlas = new GlyphAtlas(Body);
        var bucket = atlas.BucketFor(28);
        atlas.Ensure(text, bucket);

        // The walk is by rune because the atlas is asked by code point: the emoji is two chars but
        // one entry.
        foreach (var rune in text.EnumerateRunes())
        {
            Assert.True(atlas.TryGet(rune.Value, bucket, out var glyph), $"U+{rune.Value:X4} not in the atlas");
            Assert.Equal(kind, glyph.Kind);
        }

        // Blanks and missing characters get entries too, but put no pixels on a page, so they
        // leave nothing to upload.
        Assert.Equal(kind == GlyphKind.Bitmap, atlas.UploadPending);
    }

    [Fact]
    public void A_glyphs_coverage_is_in_its_rectangle_and_the_rest_of_the_page_is_clear()
    {
        using var atlas = new GlyphAtlas(Body, pageSize: 128);
        var bucket = atlas.BucketFor(40);
        atlas.Ensure("门", bucket);
        Assert.True(atlas.TryGet('门', bucket, out var glyph));

        var pixels = atlas.PagePixels(glyph.Page);
        int inside = 0, outside = 0;
        for (var y = 0; y < atlas.PageSize; y++)
        {
            for (var x = 0; x < atlas.PageSize; x++)
            {
                // A pixel is two bytes, the first 255 everywhere and the second the coverage. On
                // this 128-pixel page the pixel at x 3, y 1 starts at (128 + 3) * 2 = 262, with
                // its coverage at 263.
                var at = ((y * atlas.PageSize) + x) * 2;
                Assert.Equal(255, pixels[at]);
                var covered = pixels[at + 1] > 0;
                // The right and bottom edges are exclusive, so a glyph that spills by one pixel
                // counts as outside.
                var within = x >= glyph.Source.X && x < glyph.Source.X + glyph.Source.Width && y >= glyph.Source.Y && y < glyph.Source.Y + glyph.Source.Height;
                inside += covered && within ? 1 : 0;
                outside += covered && !within ? 1 : 0;
            }
        }

        // More than two rows' worth of covered pixels is asked for, so a nearly empty bitmap does
        // not pass.
        Assert.True(inside > glyph.Source.Width * 2, $"only {inside} covered pixels in the glyph's {glyph.Source.Width}x{glyph.Source.Height}");
        Assert.Equal(0, outside);

        // The glyph hangs above the baseline: its top is an ascent's worth of pixels up.
        Assert.InRange(glyph.OffsetY, -bucket, -bucket / 2);
    }

    [Fact]
    public void A_character_is_rasterised_once_per_size()
    {
        using var atlas = new GlyphAtlas(Body);
        var small = atlas.BucketFor(20);
        var large = atlas.BucketFor(48);
        atlas.Ensure("江湖江湖", small);
        atlas.Ensure("江湖", small);
        // Six characters were asked for over two calls, but only two are distinct.
        Assert.Equal(2, atlas.GlyphCount);

        // The same character in another bucket is an entry of its own, which brings the count from
        // 2 to 3.
        atlas.Ensure("湖", large);
        Assert.Equal(3, atlas.GlyphCount);
        Assert.True(atlas.TryGet('湖', small, out var a));
        Assert.True(atlas.TryGet('湖', large, out var b));
        Assert.True(b.Source.Height > a.Source.Height);
    }

    [Fact]
    public void A_full_page_is_followed_by_another_and_earlier_glyphs_keep_their_place()
    {
        // The page is kept small so that it fills: 96 by 96 has room for about ten squares of 30
        // pixels, and 17 distinct characters are asked for in all.
        using var atlas = new GlyphAtlas(Body, pageSize: 96);
        var bucket = atlas.BucketFor(30);
        atlas.Ensure("武", bucket);
        Assert.True(atlas.TryGet('武', bucket, out var first));

        const string text = "林门派弟子掌门江湖天下第一英雄豪杰";
        atlas.Ensure(text, bucket);

        Assert.True(atlas.PageCount > 1, $"{text.Length + 1} glyphs of {bucket} px fit on one 96 px page");
        Assert.True(atlas.TryGet('武', bucket, out var again));
        // Page and rectangle must both stay as they were, or text already laid out with the first
        // answer would draw the wrong pixels.
        Assert.Equal(first, again);
        Assert.All(text, c => Assert.True(atlas.TryGet(c, bucket, out var g) && g.Kind == GlyphKind.Bitmap && g.Page < atlas.PageCount));
    }

    [Fact]
    public void The_title_face_rasterises_on_demand_too()
    {
        // A null result is turned into an exception here, so an unreadable title font fails with a
        // clear message.
        var title = TitleFace.Read(TitleFaceTests.TitlePath) ?? throw new InvalidOperationException("no title face");
        using var atlas = new GlyphAtlas(new FontFace(title));
        var bucket = atlas.BucketFor(64);
        atlas.Ensure("武林门派", bucket);

        Assert.Equal(4, atlas.GlyphCount);
        Assert.All("武林门派", c => Assert.True(atlas.TryGet(c, bucket, out var g) && g.Kind == GlyphKind.Bitmap));
    }
}
