/*
 * Feeds sequences of rectangle sizes to the packer and checks the page and position it returns for
 * each. The long runs test geometry alone: every rectangle is compared with those already placed
 * on its page. The other tests pin down when a new page or row begins and which sizes are refused.
 * Each test makes its own packer, since placements depend on what came before.
 */
using Engine.Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>Glyph rectangles on atlas pages: never overlapping, inside the page, a new page only when one is full.</summary>
public class ShelfPackerTests
{
    /// <summary>
    /// The mixed run spans widths 8 to 47 and heights 3 to 62. In the last run 62 is the exact
    /// limit for a 64 page, 1 + 62 + 1, so the second such rectangle needs a page of its own.
    /// </summary>
    public static TheoryData<string, int, (int W, int H)[]> Runs => new()
    {
        { "one size of body text", 256, Enumerable.Repeat((30, 31), 120).ToArray() },
        { "mixed sizes and heights", 256, Enumerable.Range(0, 200).Select(i => (8 + (i * 7 % 40), 3 + (i * 13 % 60))).ToArray() },
        { "titles between small text", 128, Enumerable.Range(0, 90).Select(i => i % 3 == 0 ? (60, 62) : (12, 14)).ToArray() },
        { "a rectangle as large as the page allows", 64, [(62, 62), (62, 62), (5, 5)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Rectangles_stay_inside_their_page_and_apart(string run, int pageSize, (int W, int H)[] sizes)
    {
        var packer = new ShelfPacker(pageSize);
        var placed = new List<(int Page, int X, int Y, int W, int H)>();
        foreach (var (w, h) in sizes)
        {
            Assert.True(packer.TryPlace(w, h, out var page, out var x, out var y), $"{run}: {w}x{h} not placed");
            // One free pixel is required on all four sides of the page, hence 1 as the lowest
            // position and the + 1 at the far edges.
            Assert.True(x >= 1 && y >= 1 && x + w + 1 <= pageSize && y + h + 1 <= pageSize, $"{run}: {w}x{h} at {x},{y} leaves the page or its padding");
            foreach (var p in placed.Where(p => p.Page == page))
            {
                // One pixel of padding between neighbours, so bilinear filtering does not bleed.
                var apart = x >= p.X + p.W + 1 || p.X >= x + w + 1 || y >= p.Y + p.H + 1 || p.Y >= y + h + 1;
                Assert.True(apart, $"{run}: {w}x{h} at {x},{y} touches {p.W}x{p.H} at {p.X},{p.Y} on page {page}");
            }

            placed.Add((page, x, y, w, h));
        }

        // Pages count from 0, so the highest one used plus one must equal PageCount; a page opened
        // but left empty would fail here.
        Assert.Equal(placed.Max(p => p.Page) + 1, packer.PageCount);
    }

    [Fact]
    public void A_page_is_begun_only_when_the_last_one_is_full()
    {
        // 30x31 glyphs on a 256 page: 8 a row (1 + 8*31 = 249), rows of 32, 7 rows (1 + 7*33 = 232) = 56 a page.
        var packer = new ShelfPacker(256);
        // A refused placement becomes -1, which matches neither expected page and so fails the
        // checks below.
        var pages = Enumerable.Range(0, 57).Select(_ => packer.TryPlace(30, 31, out var page, out _, out _) ? page : -1).ToList();

        Assert.All(pages.Take(56), p => Assert.Equal(0, p));
        Assert.Equal(1, pages[56]);
    }

    /// <summary>
    /// The three widths need under 100 of the 256 pixels, so lack of width cannot force a new row.
    /// Height decides: 4 is too low to share the row of 60, while 58 goes back to it even though
    /// another row was begun since.
    /// </summary>
    [Fact]
    public void Low_glyphs_get_their_own_row_and_similar_ones_share_it()
    {
        var packer = new ShelfPacker(256);
        packer.TryPlace(40, 60, out _, out _, out var titleRow);
        packer.TryPlace(10, 4, out _, out _, out var dashRow);
        packer.TryPlace(40, 58, out _, out _, out var nextTitleRow);

        Assert.NotEqual(titleRow, dashRow);
        Assert.Equal(titleRow, nextTitleRow);
    }

    /// <summary>
    /// With a pixel of padding on both sides a 64 page holds at most 62, so 63 is the first width
    /// refused. Zero sizes are refused too, and a refusal must not open a page.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(63, 10)]
    [InlineData(10, 300)]
    public void A_rectangle_that_cannot_fit_a_page_is_refused(int w, int h)
    {
        var packer = new ShelfPacker(64);

        Assert.False(packer.TryPlace(w, h, out _, out _, out _));
        Assert.Equal(0, packer.PageCount);
    }
}
