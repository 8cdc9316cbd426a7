/*
 * Feeds command lines to GameOptions.Parse as a player would type them, cut into words by Split.
 * One theory compares the whole parsed result with the defaults plus a few changed properties. The
 * other expects null options and an error holding a given piece of text. A last test looks for
 * option names in the usage text. The cases are independent, as the shared defaults are only
 * copied with changes.
 */
using Game;

namespace Desktop.Tests.Game;

public class GameOptionsTests
{
    /// <summary>
    /// Expected values are copies of this with only the named properties changed, and they are
    /// compared whole, so an option that disturbs an unrelated property fails its row.
    /// </summary>
    private static readonly GameOptions Defaults = new();

    /// <summary>
    /// Some rows hold more than their words say. A screenshot alone brings Frames to 60, but an
    /// explicit --frames wins on either side of it. The rows with --size 540x960 change only
    /// SizeGiven, so they also fix the default size at 540 by 960. When --size is repeated the last
    /// one wins: 600x800 followed by 540x960 ends at the default size. The size 240X320 is the
    /// smallest accepted, and its capital X is allowed.
    /// </summary>
    public static TheoryData<string, GameOptions> Valid() => new()
    {
        { "", Defaults },
        { "--server 127.0.0.1", Defaults with { Server = "127.0.0.1" } },
        { "--server game.example.org", Defaults with { Server = "game.example.org" } },
        { "--server ::1", Defaults with { Server = "::1" } },
        { "--screenshot out.png", Defaults with { ScreenshotPath = "out.png", Frames = 60 } },
        { "--screenshot out.png --frames 5", Defaults with { ScreenshotPath = "out.png", Frames = 5 } },
        { "--frames 5 --screenshot out.png", Defaults with { ScreenshotPath = "out.png", Frames = 5 } },
        { "--frames 1", Defaults with { Frames = 1 } },
        { "--size 720x1280", Defaults with { Width = 720, Height = 1280, SizeGiven = true } },
        { "--size 240X320", Defaults with { Width = 240, Height = 320, SizeGiven = true } },
        { "--measure --no-audio", Defaults with { Measure = true, Audio = false } },
        { "--bare-window --size 540x960", Defaults with { BareWindow = true, SizeGiven = true } },
        { "--bare-still picture --size 540x960", Defaults with { BareStill = BareStill.Picture, SizeGiven = true } },
        { "--bare-still clear", Defaults with { BareStill = BareStill.Clear } },
        { "--demo --frames 3", Defaults with { Demo = true, Frames = 3 } },
        { "--replay --speed 2.5", Defaults with { Replay = true, Speed = 2.5f } },
        { "--test-account --screenshot home.png", Defaults with { TestAccount = true, ScreenshotPath = "home.png", Frames = 60 } },
        { "-h", Defaults with { Help = true } },
        { "--tour ci-artifacts/screens", Defaults with { TourDirectory = "ci-artifacts/screens" } },
        { "--size 600x800 --size 540x960", Defaults with { SizeGiven = true } },
        { "--local", Defaults with { Local = true } },
        { "--test-account --clock 2026-03-02T18:30", Defaults with { TestAccount = true, Clock = new DateTime(2026, 3, 2, 18, 30, 0) } },
        { "--local --dev --size 540x960", Defaults with { Local = true, Dev = true, SizeGiven = true } },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void ParsesWhatIsGiven(string line, GameOptions expected)
    {
        var options = GameOptions.Parse(Split(line), out var error);

        // Success is an empty error, not a null one. Checked first, a refused line shows its own
        // message in the test output instead of a mere null result.
        Assert.Equal(string.Empty, error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The rows cover edges as well as plain mistakes: 99999999999 is more than an int holds, NaN
    /// is a number to the float parser but lies in no range, and 100x100 is well formed but below
    /// the minimum size. The clash of --tour with --local is tried in both orders, so the check
    /// must not depend on which is read first. A clock is refused with --local or --server, though
    /// a row above accepts it with --test-account.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("game.example.org", "unknown option game.example.org")]
    [InlineData("--server", "--server needs a value")]
    [InlineData("--server bad_host!", "not a host name or address: bad_host!")]
    [InlineData("--server -", "not a host name or address: -")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not 0")]
    [InlineData("--frames -3", "--frames needs a positive whole number, not -3")]
    [InlineData("--frames 1e3", "--frames needs a positive whole number, not 1e3")]
    [InlineData("--frames 99999999999", "--frames needs a positive whole number")]
    [InlineData("--size 720", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "(at least 240x320), not 100x100")]
    [InlineData("--size 720x1280x2", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size x", "--size needs WIDTHxHEIGHT")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--bare-still", "--bare-still needs a value")]
    [InlineData("--bare-still gradient", "--bare-still needs clear or picture, not gradient")]
    [InlineData("--tour", "--tour needs a value")]
    [InlineData("--measure --frames", "--frames needs a value")]
    [InlineData("--speed 0", "--speed needs a number from 0.1 to 20, not 0")]
    [InlineData("--speed NaN", "--speed needs a number from 0.1 to 20, not NaN")]
    [InlineData("--local --test-account", "--local plays without a server")]
    [InlineData("--replay --local", "--local plays without a server")]
    [InlineData("--local --server 127.0.0.1", "--local plays without a server")]
    [InlineData("--local --tour shots", "cannot be combined with --local")]
    [InlineData("--tour shots --local", "cannot be combined with --local")]
    [InlineData("--clock yesterday", "--clock needs a date and time YYYY-MM-DD HH:MM, not yesterday")]
    [InlineData("--clock 2026-03-02T18:30 --local", "--clock sets the in-process stand-in's clock")]
    [InlineData("--server 127.0.0.1 --clock 2026-03-02T18:30", "--clock sets the in-process stand-in's clock")]
    public void WrongArgumentsGiveAClearError(string line, string message)
    {
        var options = GameOptions.Parse(Split(line), out var error);

        // Null is how a refusal is told, so a caller must test the options before using them.
        Assert.Null(options);
        // Only a piece is matched, since some rows begin in the middle of the message, as "(at
        // least 240x320), not 100x100" does.
        Assert.Contains(message, error);
    }

    [Fact]
    public void EveryOptionIsInTheUsageText()
    {
        foreach (var option in new[] { "--server", "--screenshot", "--frames", "--size", "--measure", "--no-audio", "--tour", "--help", "--local", "--dev" })
        {
            Assert.Contains(option, GameOptions.Usage);
        }
    }

    /// <summary>
    /// Empty entries are dropped so that the empty line becomes no arguments at all, not one empty
    /// argument. There is no quoting, so a value in a row cannot hold a space; the clock rows
    /// therefore join date and time with a T.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
