/*
 * Checks the sprites that SpriteLibrary paints, caches and looks up, and how a Sprite delivers
 * pixels that are painted on another thread. The painting tests sample single pixels with PixelAt
 * and compare them by colour distance or brightness, while the caching tests compare references.
 * The library is static, so the constructor and Dispose clear it around each test. The threading
 * tests poll with a 20 second limit, so a stuck painter fails the test and does not hang it.
 */
using Engine.Rendering;

namespace Engine.Tests.Resources;

public class SpriteLibraryTests : IDisposable
{
    public SpriteLibraryTests() => SpriteLibrary.Clear();

    public void Dispose() => SpriteLibrary.Clear();

    private static Color PixelAt(Sprite s, int x, int y)
    {
        // Pixels are stored row by row, four bytes each in the order red, green, blue, alpha. In a
        // sprite 128 wide, the pixel at (3, 64) starts at byte (64 * 128 + 3) * 4 = 32780.
        // Coordinates outside the sprite are not checked.
        var i = (y * s.Width + x) * 4;
        var p = s.Pixels!;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Theory]
    [InlineData(0, "#DB5FFF")]
    [InlineData(1, "#64B2FF")]
    [InlineData(2, "#5FFF4A")]
    [InlineData(7, "#B0B0B0")]
    [InlineData(-1, "#B0B0B0")]
    public void Quality_frames_are_bordered_in_the_quality_colour_around_a_darker_ground(int quality, string hex)
    {
        var frame = SpriteLibrary.QualityFrame(quality);
        Assert.Equal(SpriteLibrary.FrameSize, frame.Width);
        Assert.Equal(hex, SpriteLibrary.QualityColor(quality).ToHex());

        // The border halfway down the left side is nearer this grade's colour than any other grade's.
        var edge = PixelAt(frame, 3, SpriteLibrary.FrameSize / 2);
        // The range yields -1, 0, 1 and 2, where -1 stands for the grey of unknown grades. The
        // winner is compared by colour and not by number, because grade 7 has the same grey and
        // its nearest match is -1.
        var nearest = Enumerable.Range(-1, 4).MinBy(q => Distance(edge, SpriteLibrary.QualityColor(q)));
        Assert.Equal(hex, SpriteLibrary.QualityColor(nearest).ToHex());
        Assert.True(Luma(PixelAt(frame, 64, 64)) < Luma(edge) * 0.6f);
        Assert.Equal(0, PixelAt(frame, 0, 0).A); // rounded corners
        // The second request must return the cached sprite and not paint a new one.
        Assert.Same(frame, SpriteLibrary.QualityFrame(quality));
    }

    /// <summary>
    /// Sum of the three channel differences; alpha is ignored.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// Weighted brightness. The weights add up to 1, so a grey gives its own channel value.
    /// </summary>
    private static float Luma(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_quality_frame_painted_at_any_size_is_the_frame_the_library_paints_and_scales_with_the_canvas(int quality)
    {
        var at128 = new Engine.Vector.PixelCanvas(SpriteLibrary.FrameSize, SpriteLibrary.FrameSize);
        SpriteLibrary.PaintQualityFrame(at128, quality);
        // Compares the contents byte for byte, so the public painting method and the cached frame
        // cannot drift apart.
        Assert.Equal(SpriteLibrary.QualityFrame(quality).Pixels, at128.ToBytes());

        // At twice the size the border sits twice as far in: the pixel that was border at x = 3 is at x = 6.
        var at256 = new Engine.Vector.PixelCanvas(256, 256);
        SpriteLibrary.PaintQualityFrame(at256, quality);
        var big = new Sprite("f", 256, 256, at256.ToBytes());
        // A small difference is allowed because edges and shading are sampled at other points when
        // the canvas is larger.
        Assert.True(Distance(PixelAt(big, 6, 128), PixelAt(SpriteLibrary.QualityFrame(quality), 3, 64)) < 0.15f);
    }

    [Fact]
    public void Badges_differ_by_grade_and_by_bead_count_and_are_cached_by_both()
    {
        var a = SpriteLibrary.Badge("lotus", 0, 3);
        Assert.Same(a, SpriteLibrary.Badge("lotus", 0, 3));
        // Compares pixels and not references: two cache entries with the same picture would hide
        // that the grade or the bead count was not drawn.
        Assert.NotEqual(a.Pixels, SpriteLibrary.Badge("lotus", 1, 3).Pixels);
        Assert.NotEqual(a.Pixels, SpriteLibrary.Badge("lotus", 0, 2).Pixels);
        Assert.Null(a.Caption);
        Assert.Equal(0, PixelAt(a, 0, 0).A); // a round seal
    }

    [Fact]
    public void A_background_sprite_answers_nothing_until_its_worker_has_painted_it_and_a_failed_paint_is_reported_where_it_is_read()
    {
        // Holds the worker inside the paint function, so the first two reads surely happen before
        // the pixels exist.
        using var gate = new ManualResetEventSlim();
        var s = new Sprite("bg", 2, 2, () =>
        {
            gate.Wait(TimeSpan.FromSeconds(20));
            return new byte[16];
        }) { PaintsInBackground = true };
        Assert.Null(s.PixelsIfReady());
        Assert.Null(s.PixelsIfReady()); // asked again while painting: still nothing, and no second worker
        gate.Set();
        byte[]? px = null;
        // The worker finishes at an unknown moment after the gate opens, so the sprite is polled
        // until it answers.
        Assert.True(SpinWait.SpinUntil(() => (px = s.PixelsIfReady()) != null, TimeSpan.FromSeconds(20)));
        Assert.Equal(16, px!.Length);

        var broken = new Sprite("broken", 2, 2, () => throw new InvalidOperationException("no paint")) { PaintsInBackground = true };
        // The paint fails on the worker, but the exception has to come out of PixelsIfReady on the
        // reading thread. It then leaves SpinUntil through the polling condition.
        Assert.Throws<InvalidOperationException>(() =>
        {
            SpinWait.SpinUntil(() => broken.PixelsIfReady() != null, TimeSpan.FromSeconds(20));
        });

        // A sprite not marked for the background paints where it is asked, as before.
        Assert.NotNull(new Sprite("fg", 2, 2, () => new byte[16]).PixelsIfReady());
    }

    [Fact]
    public void A_picture_asked_for_ahead_is_painted_once_on_a_painter_thread_and_never_on_the_pool()
    {
        // The pool runs the blocking requests to the server; a screen's worth of icons must not queue in front of them.
        var painters = new System.Collections.Concurrent.ConcurrentBag<(string? Name, bool Pool)>();
        // Each paint function notes the thread it runs on. The bag is concurrent because two
        // painters may add to it at the same time.
        var s = new Sprite("ahead", 2, 2, () =>
        {
            painters.Add((Thread.CurrentThread.Name, Thread.CurrentThread.IsThreadPoolThread));
            return new byte[16];
        });
        var bg = new Sprite("behind", 2, 2, () =>
        {
            painters.Add((Thread.CurrentThread.Name, Thread.CurrentThread.IsThreadPoolThread));
            return new byte[16];
        }) { PaintsInBackground = true };

        // A static switch, so it is set back in the finally block even when the wait fails;
        // otherwise later tests would run with it on.
        SpriteLibrary.PaintAhead = true;
        try
        {
            SpriteLibrary.PaintAheadOf(s);
            // Polling "behind" is what starts its painting, while "ahead" was already queued by
            // PaintAheadOf. The count of 2 makes the test wait for both.
            Assert.True(SpinWait.SpinUntil(() => bg.PixelsIfReady() != null && painters.Count == 2, TimeSpan.FromSeconds(20)));
        }
        finally
        {
            SpriteLibrary.PaintAhead = false;
        }

        Assert.Equal(16, s.Pixels!.Length);
        Assert.Equal(2, painters.Count); // reading the pixels after the painter did paints nothing again
        Assert.All(painters, p =>
        {
            Assert.False(p.Pool);
            Assert.StartsWith("painter ", p.Name);
        });
    }

    [Fact]
    public void Quality_colours_are_distinct()
    {
        var colours = Enumerable.Range(0, 3).Select(q => SpriteLibrary.QualityColor(q)).Distinct();
        // Distinct drops equal colours, so a count of 3 means that no two of the grades 0, 1 and 2
        // look alike.
        Assert.Equal(3, colours.Count());
    }

    [Fact]
    public void Icons_carry_the_first_character_and_are_cached_by_key()
    {
        var a = SpriteLibrary.Icon(IconKind.Art, "太极拳", quality: 0);
        Assert.Equal("太", a.Caption);
        // Both names begin with the same character, and the icon shows no more than that, so they
        // share one sprite. Kind and quality are part of the key as well, as the next two lines
        // show.
        Assert.Same(a, SpriteLibrary.Icon(IconKind.Art, "太极剑", quality: 0));
        Assert.NotSame(a, SpriteLibrary.Icon(IconKind.Equipment, "太极剑", quality: 0));
        Assert.NotSame(a, SpriteLibrary.Icon(IconKind.Art, "太极剑", quality: 1));
        var portrait = SpriteLibrary.Icon(IconKind.Disciple, "小斐");
        Assert.Equal(0, PixelAt(portrait, 0, 0).A); // round: transparent corners
        // A null name is allowed and gives an icon with an empty caption.
        Assert.Equal(string.Empty, SpriteLibrary.Icon(IconKind.Item, null).Caption);
    }

    [Fact]
    public void Get_prefers_registered_art_and_otherwise_makes_a_placeholder()
    {
        var art = new Sprite("主页背景", 8, 8);
        SpriteLibrary.Register("背景/主页背景", art);
        Assert.Same(art, SpriteLibrary.Get("背景/主页背景"));
        Assert.Null(SpriteLibrary.TryGet("背景/没有"));
        var placeholder = SpriteLibrary.Get("背景/没有");
        // The caption is the first character of the last path segment, not of the folder before
        // it.
        Assert.Equal("没", placeholder.Caption);
        // An empty path gives the shared transparent sprite, not a placeholder with a caption.
        Assert.Same(SpriteLibrary.Blank, SpriteLibrary.Get(""));
        Assert.All(SpriteLibrary.Blank.Pixels!, b => Assert.Equal(0, b));
    }
}
