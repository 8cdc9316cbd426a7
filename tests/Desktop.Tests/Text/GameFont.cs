using Engine.Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>The game's own font, read once for all tests (it is large).</summary>
internal static class GameFont
{
    private static readonly Lazy<OpenTypeFont> Loaded = new(() => OpenTypeFont.Load(FindPath()));

    public static OpenTypeFont Font => Loaded.Value;

    private static string FindPath()
    {
        const string relative = "assets/fonts/NotoSansCJKsc-Regular.otf";

        // Copied next to the game and so next to these tests; from a bare checkout, found in the repository.
        var beside = Path.Combine(AppContext.BaseDirectory, relative);
        if (File.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"the game font ({relative}) is neither next to the tests nor in a parent folder");
    }
}
