/*
 * Tests the title font kept in the repository and how titles are routed to it. The font and the
 * repository root are found once, on first use, and shared by the tests that need the real file.
 * One test compares the font with the characters in the sources, and another checks which metrics
 * answer for which kind of text. The remaining ones check that a missing or broken file gives null
 * instead of an exception.
 */
using Engine.Desktop.Text;
using Engine.Rendering;

namespace Desktop.Tests.Text;

/// <summary>The brush face for titles: read like the body face, answering for titles only.</summary>
public class TitleFaceTests
{
    /// <summary>
    /// Walks up from the test binaries to the first folder holding both the font and src; a folder
    /// with just the font is passed over, since the root is also used to read the sources. Lazy
    /// keeps a failure as well, so later uses throw the same exception.
    /// </summary>
    private static readonly Lazy<(OpenTypeFont Font, string Root)> Title = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets/fonts/UKaiTitle.ttf");
            if (File.Exists(candidate) && Directory.Exists(Path.Combine(dir.FullName, "src")))
            {
                return (OpenTypeFont.Load(candidate), dir.FullName);
            }
        }

        throw new FileNotFoundException("assets/fonts/UKaiTitle.ttf is not in a parent folder of the tests");
    });

    /// <summary>The title face file of the repository.</summary>
    internal static string TitlePath => Path.Combine(Title.Value.Root, "assets/fonts/UKaiTitle.ttf");

    [Fact]
    public void Every_chinese_character_of_the_sources_is_in_the_title_face()
    {
        // The face is cut to the characters the game can show; text added since needs tools/fonts/make-title-face.py.
        var (font, root) = Title.Value;
        // Reads whole source files, so characters in comments and names count too, not just those
        // in strings. Ideographs outside 4E00 to 9FFF are not checked.
        var missing = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => File.ReadAllText(f).EnumerateRunes())
            .Where(r => r.Value is >= 0x4E00 and <= 0x9FFF)
            .Select(r => r.Value)
            .Distinct()
            .Where(cp => font.GlyphIndex(cp) == 0)
            .Select(char.ConvertFromUtf32)
            .ToList();

        Assert.True(missing.Count == 0, "not in the title face (run /usr/bin/python3 tools/fonts/make-title-face.py): " + string.Concat(missing));
    }

    [Fact]
    public void Titles_are_measured_in_the_title_face_and_other_text_in_the_body_face()
    {
        // Without a Title the body metrics answer for both faces. The differing line heights at
        // size 40 show that the title metrics are really taken from the other font.
        var body = new DesktopFontMetrics(new FontFace(GameFont.Font));
        var withTitle = new DesktopFontMetrics(new FontFace(GameFont.Font)) { Title = new DesktopFontMetrics(new FontFace(Title.Value.Font)) };

        Assert.Same(body, body.ForFace(TextFace.Title));
        Assert.Same(withTitle, withTitle.ForFace(TextFace.Body));
        Assert.Same(withTitle.Title, withTitle.ForFace(TextFace.Title));
        Assert.NotEqual(withTitle.LineHeight(40), withTitle.ForFace(TextFace.Title).LineHeight(40));
    }

    /// <summary>
    /// Null and empty go in unchanged: Path.Combine would throw on null and turn an empty name into
    /// the temp folder itself.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("no-such-title-face.ttf")]
    public void A_missing_title_file_is_no_face(string? path) =>
        Assert.Null(TitleFace.Read(path == null || path.Length == 0 ? path : Path.Combine(Path.GetTempPath(), path)));

    [Fact]
    public void A_file_that_is_no_font_is_no_face()
    {
        // The unique name keeps test runs at the same time from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        try
        {
            Assert.Null(TitleFace.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
