using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class NineSliceTests
{
    // A 30×30 picture with a 10-pixel frame on every side, drawn into rectangles of several sizes.
    // Expected: column edges x0..x3 and row edges y0..y3 of the drawn parts (canvas, y up).
    [Theory]
    [InlineData(0, 0, 100, 60, 1f, new[] { 0f, 10, 90, 100 }, new[] { 0f, 10, 50, 60 })]
    [InlineData(5, 5, 30, 30, 1f, new[] { 5f, 15, 25, 35 }, new[] { 5f, 15, 25, 35 })]
    [InlineData(0, 0, 10, 60, 1f, new[] { 0f, 5, 5, 10 }, new[] { 0f, 10, 50, 60 })]   // too narrow: borders halve, no centre column
    [InlineData(0, 0, 100, 4, 1f, new[] { 0f, 10, 90, 100 }, new[] { 0f, 2, 2, 4 })]   // too low
    [InlineData(0, 0, 100, 60, 0.5f, new[] { 0f, 5, 95, 100 }, new[] { 0f, 5, 55, 60 })] // a picture drawn at twice the size
    public void Corners_keep_their_size_edges_and_centre_stretch_and_small_rects_shrink_the_borders(
        float x, float y, float w, float h, float borderScale, float[] xs, float[] ys)
    {
        Span<SlicePart> parts = stackalloc SlicePart[9];
        var n = NineSlice.Compute(new RectF(x, y, w, h), new SpriteBorder(10, 10, 10, 10), 30, 30, parts, borderScale);

        var expected = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0)
                {
                    continue;
                }

                var p = parts[expected++];
                Assert.Equal(xs[col], p.Target.X, 3);
                Assert.Equal(xs[col + 1], p.Target.XMax, 3);
                Assert.Equal(ys[row], p.Target.Y, 3);
                Assert.Equal(ys[row + 1], p.Target.YMax, 3);

                // Each part shows its third of the picture; the bottom row of the rectangle is the picture's last rows.
                Assert.Equal(col / 3f, p.Source.X, 3);
                Assert.Equal(1 / 3f, p.Source.Width, 3);
                Assert.Equal((2 - row) / 3f, p.Source.Y, 3);
                Assert.Equal(1 / 3f, p.Source.Height, 3);
            }
        }

        Assert.Equal(expected, n);
    }

    [Fact]
    public void Uneven_borders_and_borders_filling_the_picture_still_cover_the_rectangle()
    {
        Span<SlicePart> parts = stackalloc SlicePart[9];

        // Left 4, bottom 0, right 12, top 6 of a 16×16 picture: no bottom row, no picture pixels in the middle column.
        var n = NineSlice.Compute(new RectF(0, 0, 50, 40), new SpriteBorder(4, 0, 12, 6), 16, 16, parts);

        Assert.Equal(6, n);
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            area += parts[i].Target.Width * parts[i].Target.Height;
            Assert.True(parts[i].Source.Width > 0 && parts[i].Source.Height > 0);
            Assert.InRange(parts[i].Source.XMax, 0f, 1.0001f);
        }

        Assert.Equal(50 * 40, area, 2);
    }

    [Fact]
    public void A_sliced_image_draws_nine_sprite_parts_and_without_a_border_the_whole_sprite()
    {
        using var host = new EngineHost();
        var framed = new Sprite("框", 30, 30, new byte[30 * 30 * 4]) { Border = new SpriteBorder(10, 10, 10, 10) };
        var plain = new Sprite("图", 30, 30, new byte[30 * 30 * 4]);
        var a = Box(host, "a", 0, 0, 200, 100).AddComponent<Image>();
        a.Sprite = framed;
        a.Type = ImageType.Sliced;
        var b = Box(host, "b", 300, 0, 200, 100).AddComponent<Image>();
        b.Sprite = plain;
        b.Type = ImageType.Sliced;

        var sprites = Commands(host, DrawKind.Sprite);

        Assert.Equal(9, sprites.Count(c => c.Sprite == framed));
        var whole = Assert.Single(sprites, c => c.Sprite == plain);
        Assert.Equal(new RectF(0, 0, 1, 1), whole.Source);
        var corner = sprites.First(c => c.Sprite == framed);
        Assert.Equal(new RectF(0, 0, 10, 10), ToCanvas(corner.Rect));
    }
}
