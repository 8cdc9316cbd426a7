/*
 * Checks how a stored window place is parsed, fitted to the monitors present, written back as text
 * and kept in the preferences. Text goes through Parse, then Fit, then Format, so the expected
 * places can be given as strings. The last test uses a temporary data folder and restores the
 * global state afterwards.
 */
using Engine.Desktop;

namespace Desktop.Tests;

public class WindowMemoryTests
{
    private static readonly WindowPlacement[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// Centring on the first monitor gives (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60. Size
    /// is limited apart from position: the 3000-high window is cut to 1080 but stays at y 50.
    /// </summary>
    [Theory]
    [InlineData("100,50,540,960", "100,50,540,960")]          // as it was
    [InlineData("2000,10,540,960", "2000,10,540,960")]        // on the second monitor
    [InlineData("5000,10,540,960", "690,60,540,960")]         // that monitor is gone: centred on the first
    [InlineData("100,-500,540,960", "690,60,540,960")]        // title bar above every screen
    [InlineData("100,50,540,3000", "100,50,540,1080")]        // taller than the monitor
    [InlineData("100,50,100,100", "100,50,240,320")]          // under the minimum
    public void A_remembered_window_keeps_its_place_while_it_can_be_grabbed(string saved, string expected)
    {
        var fit = WindowMemory.Fit(WindowMemory.Parse(saved)!.Value, TwoMonitors, 240, 320);
        Assert.Equal(expected, WindowMemory.Format(fit!.Value));
    }

    /// <summary>
    /// Too few fields, text that is not a number, a zero width and an oversized height all give
    /// null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2,3")]
    [InlineData("a,b,c,d")]
    [InlineData("0,0,0,960")]
    [InlineData("0,0,540,99999")]
    public void A_malformed_stored_place_is_ignored(string text) => Assert.Null(WindowMemory.Parse(text));

    [Fact]
    public void The_place_round_trips_through_the_stored_preferences()
    {
        var dir = Directory.CreateTempSubdirectory("wuxia-window-").FullName;
        Engine.DataPaths.DataDirectory = dir;
        try
        {
            Engine.Preferences.Reload();
            WindowMemory.Save(new WindowPlacement(-20, 40, 600, 1000));
            // Reloading between Save and Load makes the value come from the stored preferences;
            // the negative x must survive as well.
            Engine.Preferences.Reload();
            Assert.Equal(new WindowPlacement(-20, 40, 600, 1000), WindowMemory.Load());
        }
        finally
        {
            // The folder setting is cleared before the reload, so the preferences no longer point
            // into the folder deleted next.
            Engine.DataPaths.DataDirectory = null;
            Engine.Preferences.Reload();
            Directory.Delete(dir, recursive: true);
        }
    }
}
