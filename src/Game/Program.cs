using Engine;
using Engine.Desktop;
using Game.Demo;

namespace Game;

public static class Program
{
    /// <summary>Canvas font sizes the screens use most; the glyph atlas is warmed for them before the first frame.</summary>
    private static readonly float[] CommonFontSizes = [26, 28, 30, 48];

    public static int Main(string[] args)
    {
        var options = GameOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }

        var unattended = options.ScreenshotPath != null || options.Measure;
        var desktop = new DesktopOptions
        {
            Title = "武林门派",
            Width = options.Width,
            Height = options.Height,
            FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansCJKsc-Regular.otf"),
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Audio = options.Audio && !unattended,
            FitToScreen = !options.SizeGiven && !unattended,
            TargetFps = options.Measure ? 0 : 60,
            PrewarmFontSizes = CommonFontSizes,
        };

        using var app = DesktopApp.Open(desktop, out var problem);
        if (app == null)
        {
            Console.Error.WriteLine($"error: {problem}");
            return DesktopApp.NoDisplayExitCode;
        }

        var server = options.Server ?? StartStandInServer();
        Log.Debug($"game server: {server}");

        DemoScreen.Build(app.Host.Scene);
        app.PrewarmText(DemoScreen.BuiltInTexts(), CommonFontSizes);

        return options.Measure ? FrameTimer.Run(app) : app.Run();
    }

    /// <summary>
    /// STAND-IN SERVER CALL SITE: when no --server is given, the stand-in game server (src/StandIn) is started
    /// in-process on loopback here and its host returned. Until it offers an in-process entry point the game
    /// only records the loopback address it will use.
    /// </summary>
    private static string StartStandInServer()
    {
        // TODO(stand-in): start StandIn on 127.0.0.1 (ports 1256/1236/1235) and stop it when the window closes.
        return "127.0.0.1";
    }
}
