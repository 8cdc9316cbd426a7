/*
 * Checks the way from SVG path text to pixels. PathFlattener turns a path into polygons,
 * CoverageRasterizer turns polygons into a coverage value per pixel, and PixelCanvas blends
 * colours through such coverage. The Fill helper runs the first two steps and At picks one pixel
 * from the result, so shape tests can compare areas worked out by hand. Other tests look at the
 * flattened points directly, at sprites that paint themselves when read, and at two canvas paths
 * that must give equal bytes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Vector;

namespace Engine.Tests.Vector;

public class VectorTests
{
    /// <summary>
    /// Flattens without an offset into a square picture and returns its coverage row after row, 0
    /// for an empty pixel and 1 for a full one.
    /// </summary>
    private static float[] Fill(string path, int size = 8, float scale = 1)
    {
        var r = new CoverageRasterizer(size, size);
        r.AddPolygons(PathFlattener.Flatten(path, scale, Vector2.Zero));
        return r.Coverage();
    }

    /// <summary>
    /// Pixel (2, 3) of an 8 wide picture is at 3 × 8 + 2 = 26. The size must match the one given to
    /// Fill.
    /// </summary>
    private static float At(float[] c, int x, int y, int size = 8) => c[(y * size) + x];

    [Theory]
    [InlineData("M2 2H6V6H2Z")]
    [InlineData("m2 2h4v4h-4z")]
    [InlineData("M2,2 L6,2 6,6 2,6 Z")]
    [InlineData("M2 2l4 0l0 4l-4 0z")]
    public void A_square_covers_its_pixels_whole_and_nothing_else(string path)
    {
        // All four spellings give the square from 2 to 6, so pixels 2 to 5 are full on both axes
        // and 4 × 4 = 16 is the whole sum. Pixel 6 starts where the square ends.
        var c = Fill(path);
        Assert.Equal(16f, c.Sum(), 3);
        Assert.Equal(1f, At(c, 2, 2), 3);
        Assert.Equal(1f, At(c, 5, 5), 3);
        Assert.Equal(0f, At(c, 1, 2), 3);
        Assert.Equal(0f, At(c, 6, 5), 3);
    }

    [Fact]
    public void Edges_between_pixels_are_covered_by_area()
    {
        // The left edge at 2.5 leaves half of column 2 covered.
        var c = Fill("M2.5 2H6V6H2.5Z");
        Assert.Equal(0.5f, At(c, 2, 3), 3);
        Assert.Equal(1f, At(c, 3, 3), 3);
        // A diagonal through pixel centres halves them.
        var d = Fill("M0 0L8 8L0 8Z");
        Assert.Equal(0.5f, At(d, 3, 3), 3);
        Assert.Equal(1f, At(d, 1, 5), 3);
        Assert.Equal(0f, At(d, 5, 1), 3);
    }

    [Fact]
    public void Holes_of_the_opposite_direction_stay_empty_and_overlaps_of_the_same_direction_stay_full()
    {
        // Winding numbers add up. The inner square runs against the outer one, 1 − 1 = 0, and
        // stays empty; two squares of the same direction give 2, which is still full coverage of
        // 1.
        var hole = Fill("M0 0H8V8H0Z M2 2V6H6V2Z");
        Assert.Equal(0f, At(hole, 3, 3), 3);
        Assert.Equal(1f, At(hole, 1, 1), 3);
        var overlap = Fill("M0 0H6V6H0Z M2 2H8V8H2Z");
        Assert.Equal(1f, At(overlap, 3, 3), 3);
        Assert.Equal(1f, At(overlap, 7, 7), 3);
    }

    [Fact]
    public void A_shape_reaching_the_right_edge_fills_every_row_to_it()
    {
        var c = Fill("M0 0H8V8H0Z");
        Assert.All(c, v => Assert.Equal(1f, v, 3));
        // The shape runs from x −4 to 20, but just the 8 columns inside count in its 2 rows: 16.
        // What lies outside must not pile up on the border pixels.
        var spill = Fill("M-4 2H20V4H-4Z");
        Assert.Equal(16f, spill.Sum(), 3);
    }

    /// <summary>
    /// Four spellings of a circle of radius 12 about (16, 16). In the third the arc flags have no
    /// separators: "100 24" is flag 1, flag 0, x 0, y 24.
    /// </summary>
    [Theory]
    [InlineData("M16 4A12 12 0 1 1 16 28A12 12 0 1 1 16 4Z")]
    [InlineData("M16 4a12 12 0 1 1 0 24a12 12 0 1 1 0-24z")]
    [InlineData("M16 4a12 12 0 100 24 12 12 0 100-24z")]
    [InlineData("M4 16C4 9.4 9.4 4 16 4S28 9.4 28 16 22.6 28 16 28 4 22.6 4 16Z")]
    public void Circles_from_arcs_and_curves_have_the_area_of_a_circle(string path)
    {
        var c = Fill(path, 32);
        // The exact area is 144π, about 452.4. Straight pieces between points on a circle lose a
        // little area, and the range allows 2 % below.
        Assert.InRange(c.Sum(), MathF.PI * 144 * 0.98f, MathF.PI * 144 * 1.01f);
        Assert.Equal(1f, c[(16 * 32) + 16], 3);
        Assert.Equal(0f, c[0], 3);
    }

    [Fact]
    public void Quadratic_curves_and_their_smooth_continuations_are_followed()
    {
        // Q has its middle at (4, 4), half the height of its control point (4, 8). T mirrors that
        // point about (8, 0) to (12, −8), so its middle is (12, −4). The tolerances allow for
        // flattened points that miss the exact middle.
        var q = PathFlattener.Flatten("M0 0Q4 8 8 0T16 0Z", 1, Vector2.Zero);
        var pts = Assert.Single(q);
        Assert.Contains(pts, p => MathF.Abs(p.X - 4) < 0.6f && MathF.Abs(p.Y - 4) < 0.3f);
        Assert.Contains(pts, p => MathF.Abs(p.X - 12) < 0.6f && MathF.Abs(p.Y + 4) < 0.3f);
    }

    [Theory]
    [InlineData("M1.5.5L3-1")]
    [InlineData("M1.5,.5 L3,-1")]
    [InlineData("M 15e-1 5E-1 L 3 -1")]
    public void Compact_numbers_are_read_as_renderers_read_them(string path)
    {
        // A second dot or a minus sign starts a new number, so "1.5.5" is 1.5 and 0.5. The added
        // third point makes a triangle of the two points under test.
        var pts = PathFlattener.Flatten(path + "L0 4Z", 1, Vector2.Zero)[0];
        Assert.Equal(new Vector2(1.5f, 0.5f), pts[0]);
        Assert.Equal(new Vector2(3, -1), pts[1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Z")]
    [InlineData("M")]
    [InlineData("M1 1L")]
    [InlineData("M0 0L4 0L4 4X9 9")]
    [InlineData("12 12 L3 4")]
    [InlineData("M0 0A4 4 0 2 1 4 4Z")]
    public void Malformed_path_data_ends_the_reading_without_throwing(string path)
    {
        // An empty list passes as well; what must hold is that nothing is thrown and that a
        // returned polygon has at least three points.
        var polys = PathFlattener.Flatten(path, 1, Vector2.Zero);
        Assert.All(polys, p => Assert.True(p.Count >= 3));
    }

    [Fact]
    public void Painted_sprites_are_painted_once_on_first_read()
    {
        var calls = 0;
        var s = new Sprite("p", 2, 2, () =>
        {
            calls++;
            return new byte[16];
        });
        Assert.True(s.IsPainted);
        Assert.Equal(0, calls);
        // Two reads give the same array after one call of the painter. The 16 bytes are 2 × 2
        // pixels of 4 bytes; 3 bytes are refused below.
        Assert.Same(s.Pixels, s.Pixels);
        Assert.Equal(1, calls);
        Assert.Throws<InvalidOperationException>(() => new Sprite("bad", 2, 2, () => new byte[3]).Pixels);
    }

    [Fact]
    public void Canvas_shapes_composite_with_straight_alpha()
    {
        var c = new PixelCanvas(8, 8);
        c.Fill(c.RoundedRect(0, 0, 8, 8, 0), new Color(1, 0, 0, 0.5f));
        // On the left, alpha becomes 0.5 + 0.5 × 0.5 = 0.75. Divided by it, blue weighs 0.5 / 0.75
        // = 2/3 and red 1/3. On the right, red stays 255 because colours are not multiplied by
        // alpha.
        c.Fill(c.RoundedRect(0, 0, 4, 8, 0), new Color(0, 0, 1, 0.5f));
        var px = c.ToBytes();
        Assert.Equal((255, 0, 0, 128), (px[(7 * 4) + 0], px[(7 * 4) + 1], px[(7 * 4) + 2], px[(7 * 4) + 3]));
        Assert.Equal(191, px[3]); // 0.5 over 0.5
        Assert.True(px[2] > px[0]); // the later blue dominates the left half
    }

    [Fact]
    public void Filling_polygons_through_the_reused_buffer_paints_what_a_fresh_coverage_paints()
    {
        // Shapes one after another on one canvas: a triangle at the top, a ring of two opposite outlines, a shape
        // off the picture's edge and one wholly outside, then a gradient; the second canvas takes the plain path.
        IReadOnlyList<Vector2>[][] 形 =
        [
            [[new(3, 1), new(28, 4), new(10, 12)]],
            [[new(4, 14), new(28, 14), new(28, 30), new(4, 30)], [new(10, 20), new(10, 26), new(22, 26), new(22, 20)]],
            [[new(-8, 5), new(12, -3), new(40, 40)]],
            [[new(50, 50), new(60, 50), new(55, 60)]],
        ];
        var a = new PixelCanvas(32, 32);
        var b = new PixelCanvas(32, 32);
        var 色 = new[] { Color.FromBytes(200, 40, 30), Color.FromBytes(30, 160, 90, 200), Color.FromBytes(20, 20, 220, 128), Color.White };
        for (var i = 0; i < 形.Length; i++)
        {
            // Canvas a goes on from shape to shape, so coverage left in its buffer by one shape
            // would spoil the next and break the byte comparison at the end.
            a.FillPolygons(形[i], 色[i]);
            b.Fill(b.Polygons(形[i]), 色[i]);
        }

        var 渐 = PixelCanvas.Vertical(Color.White, Color.Black, 0, 32);
        a.FillPolygons(形[1], 渐);
        b.Fill(b.Polygons(形[1]), 渐);
        Assert.Equal(b.ToBytes(), a.ToBytes());
    }
}
