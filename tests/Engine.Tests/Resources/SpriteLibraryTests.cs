using Engine.Rendering;

namespace Engine.Tests.Resources;

public class SpriteLibraryTests : IDisposable
{
    public SpriteLibraryTests() => SpriteLibrary.Clear();

    public void Dispose() => SpriteLibrary.Clear();

    private static Color PixelAt(Sprite s, int x, int y)
    {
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
        var nearest = Enumerable.Range(-1, 4).MinBy(q => Distance(edge, SpriteLibrary.QualityColor(q)));
        Assert.Equal(hex, SpriteLibrary.QualityColor(nearest).ToHex());
        Assert.True(Luma(PixelAt(frame, 64, 64)) < Luma(edge) * 0.6f);
        Assert.Equal(0, PixelAt(frame, 0, 0).A); // rounded corners
        Assert.Same(frame, SpriteLibrary.QualityFrame(quality));
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    private static float Luma(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);

    [Fact]
    public void Quality_colours_are_distinct()
    {
        var colours = Enumerable.Range(0, 3).Select(q => SpriteLibrary.QualityColor(q)).Distinct();
        Assert.Equal(3, colours.Count());
    }

    [Fact]
    public void Icons_carry_the_first_character_and_are_cached_by_key()
    {
        var a = SpriteLibrary.Icon(IconKind.Art, "太极拳", quality: 0);
        Assert.Equal("太", a.Caption);
        Assert.Same(a, SpriteLibrary.Icon(IconKind.Art, "太极剑", quality: 0));
        Assert.NotSame(a, SpriteLibrary.Icon(IconKind.Equipment, "太极剑", quality: 0));
        Assert.NotSame(a, SpriteLibrary.Icon(IconKind.Art, "太极剑", quality: 1));
        var portrait = SpriteLibrary.Icon(IconKind.Disciple, "小斐");
        Assert.Equal(0, PixelAt(portrait, 0, 0).A); // round: transparent corners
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
        Assert.Equal("没", placeholder.Caption);
        Assert.Same(SpriteLibrary.Blank, SpriteLibrary.Get(""));
        Assert.All(SpriteLibrary.Blank.Pixels!, b => Assert.Equal(0, b));
    }
}
