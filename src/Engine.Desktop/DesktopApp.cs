using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Desktop.Text;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>How the desktop window is opened and run.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Game";

    /// <summary>Window size in pixels; portrait by default.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The game font (OpenType/TrueType, not a collection).</summary>
    public required string FontPath { get; init; }

    /// <summary>The brush face for titles; without it (or when it cannot be read) titles use the game font.</summary>
    public string? TitleFontPath { get; init; }

    /// <summary>Stop after this many frames (0 = until the window is closed).</summary>
    public int Frames { get; init; }

    /// <summary>Write the last frame (see <see cref="Frames"/>) to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Open the audio device (off for screenshots and measuring).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Shrink the window when the screen is too small for it (off when an exact size is wanted).</summary>
    public bool FitToScreen { get; init; } = true;

    /// <summary>Put the window where it was when the game last closed, and remember it again on closing.</summary>
    public bool RememberWindow { get; init; }

    /// <summary>
    /// Ask for a multisampled back buffer (4 samples). Off by default: rounded shapes already have smooth edges of
    /// their own, and under a software GL driver multisampling triples the cost of every frame.
    /// </summary>
    public bool Multisampling { get; init; }

    /// <summary>Frame cap; 0 runs unthrottled.</summary>
    public int TargetFps { get; init; } = 60;
}

/// <summary>
/// The desktop run: checks for a display, opens the window, wires raylib's platform, renderer, fonts and audio
/// into an <see cref="EngineHost"/> and drives it frame by frame.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    private volatile bool _closeRequested;

    /// <summary>Exit code when there is no display to open a window on.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code when the window could not be opened for another reason (font or native library missing).</summary>
    public const int OpenFailedExitCode = 4;

    private DesktopApp(DesktopOptions options, Parts parts)
    {
        Options = options;
        Face = parts.Face;
        Platform = parts.Platform;
        Renderer = parts.Renderer;
        Audio = parts.Audio;
        Fonts = parts.Fonts;
        Host = parts.Host;

        // The host may have been made (and its scene built) on a worker: from here on it is this thread's.
        Host.MakeCurrent();
        BlockingWait.Pump = new BlockedFramePump(Host, Renderer).Pump;
        BlockingWait.SetInputFence(Platform.BeforeRequest, Platform.AfterRequest);
        BlockingWait.Idle = Renderer.UploadOneAhead;
    }

    public DesktopOptions Options { get; }

    public FontFace Face { get; }

    public DesktopFontMetrics Fonts { get; }

    public RaylibPlatform Platform { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>The sound device: raylib's when one opened, the engine's silent backend otherwise.</summary>
    public IAudioBackend Audio { get; }

    public EngineHost Host { get; }

    /// <summary>
    /// Whether a window can be opened. raylib aborts inside window creation when there is no display, so this
    /// is asked first. The bundled raylib speaks X11 only (Wayland desktops provide it through XWayland).
    /// </summary>
    public static bool HasDisplay(out string problem)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            problem = string.Empty;
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = string.Empty;
            return true;
        }

        problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set. Start the game from a desktop session, "
              + "or headless under a virtual display: xvfb-run -a -s '-screen 0 1024x1280x24' <command>"
            : "this Wayland session offers no X11 display (DISPLAY is not set); enable XWayland and try again";
        return false;
    }

    /// <summary>
    /// Opens the window and creates the host. Returns null (after logging why) when it cannot. With
    /// <paramref name="build"/>, the host is made on a worker as soon as the fonts are read and <paramref name="build"/>
    /// fills its scene there while the window opens (building a scene needs no GL); its faults come out of this call.
    /// </summary>
    public static DesktopApp? Open(DesktopOptions options, out string problem, Action<EngineHost>? build = null)
    {
        if (!HasDisplay(out problem))
        {
            return null;
        }

        // The fonts (16 MB for the body face) are read while the window opens. A missing font is still a clean
        // error before any window: only a file that is there but cannot be read is found out after it opened.
        if (!File.Exists(options.FontPath))
        {
            problem = $"cannot read the game font {options.FontPath}: the file is missing";
            return null;
        }

        var reading = Task.Run(() => (Body: OpenTypeFont.Load(options.FontPath), Title: TitleFace.Read(options.TitleFontPath)));
        // The renderer made with the host, handed to the window's thread while the scene is still being built.
        var renderer = new TaskCompletionSource<RaylibRenderer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var early = build == null ? null : Task.Run(() =>
        {
            var (body, title) = reading.GetAwaiter().GetResult();
            try
            {
                var parts = Parts.Make(options, body, title);
                renderer.TrySetResult(parts.Renderer);
                build(parts.Host);
                return parts;
            }
            finally
            {
                // The host is the window thread's from here on; this pool thread goes back without it.
                EngineHost.LeaveCurrent();
            }
        });

        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (DllNotFoundException ex)
        {
            problem = $"raylib's native library could not be loaded ({ex.Message})";
            return null;
        }

        var flags = ConfigFlags.ResizableWindow | (options.Multisampling ? ConfigFlags.Msaa4xHint : 0);
        if (options.TargetFps > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be created (no usable X11 display or OpenGL driver; on Debian: apt-get install libgl1-mesa-dri)";
            return null;
        }

        // Xlib's default error handler ends the process when the window is destroyed from outside.
        X11Errors.Watch();

        var restored = options.RememberWindow && RestorePlacement();
        if (options.FitToScreen && !restored)
        {
            FitToMonitor(options);
        }

        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        // Escape is the game's "back" key, not a request to quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);

        OpenTypeFont font;
        OpenTypeFont? title;
        try
        {
            (font, title) = reading.GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = $"cannot read the game font {options.FontPath}: {ex.Message}";
            Raylib.CloseWindow();
            return null;
        }

        if (early != null)
        {
            ReadyWhileBuilding(early, renderer.Task);
        }

        Parts made;
        try
        {
            made = early != null ? early.GetAwaiter().GetResult() : Parts.Make(options, font, title);
        }
        catch
        {
            // The scene's own fault: the caller hears it, without a window left open.
            Raylib.CloseWindow();
            throw;
        }

        made.Platform.Poll();
        problem = string.Empty;
        return new DesktopApp(options, made);
    }

    /// <summary>
    /// While the scene is built on a worker, the window's thread gets the GL driver ready for the first frame
    /// (<see cref="RaylibRenderer.WarmUp"/>) and uploads the pictures the painters have finished, instead of waiting idle.
    /// </summary>
    private static void ReadyWhileBuilding(Task building, Task<RaylibRenderer> made)
    {
        Task.WaitAny(building, made);
        if (!made.IsCompletedSuccessfully)
        {
            return;
        }

        var renderer = made.Result;
        renderer.WarmUp();
        while (!building.IsCompleted)
        {
            if (!renderer.UploadOneAhead())
            {
                building.Wait(2);
            }
        }
    }

    /// <summary>What a desktop app is made of besides its window; made on whichever thread builds the scene.</summary>
    private sealed record Parts(FontFace Face, RaylibPlatform Platform, RaylibRenderer Renderer, IAudioBackend Audio, DesktopFontMetrics Fonts, EngineHost Host)
    {
        public static Parts Make(DesktopOptions options, OpenTypeFont font, OpenTypeFont? title)
        {
            var face = new FontFace(font);
            var platform = new RaylibPlatform();
            var renderer = new RaylibRenderer(face);
            if (title != null)
            {
                renderer.TitleAtlas = new GlyphAtlas(new FontFace(title));
            }

            var audio = DesktopAudio.Open(options.Audio);
            var fonts = new DesktopFontMetrics(face) { Title = renderer.TitleAtlas is { } t ? new DesktopFontMetrics(t.Face) : null };
            return new Parts(face, platform, renderer, audio, fonts, new EngineHost(platform, renderer, fonts, audio));
        }
    }

    /// <summary>Steps one frame: read input, run the host (update, layout, draw, show).</summary>
    public void Frame()
    {
        Platform.Poll();
        _前台.记(!X11Errors.WindowGone && Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized(), Host);
        Host.Frame(Raylib.GetFrameTime());
        if (Options.RememberWindow && (_placementFrames++ % 30) == 0)
        {
            // Kept as it goes, so a window destroyed from outside is still remembered where it was.
            NotePlacement();
        }
    }

    private long _placementFrames;
    private readonly 前台跟踪 _前台 = new();
    private WindowPlacement? _lastPlacement;

    private void NotePlacement()
    {
        if (!X11Errors.WindowGone && Raylib.IsWindowReady() && !Raylib.IsWindowMinimized())
        {
            var at = Raylib.GetWindowPosition();
            _lastPlacement = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Asks <see cref="Run"/> to stop after the current frame, as if the player closed the window.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Runs until the window is closed or <see cref="DesktopOptions.Frames"/> frames are done.</summary>
    /// <returns>The process exit code.</returns>
    public int Run()
    {
        var frames = Options.Frames;
        if (Options.ScreenshotPath != null && frames <= 0)
        {
            frames = 1;
        }

        // Ctrl+C in the terminal or a polite kill closes the game as the window's close button does: the quit
        // notices run and the window's place is remembered.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        for (var i = 0; frames == 0 || i < frames; i++)
        {
            if (_closeRequested || X11Errors.WindowGone || Raylib.WindowShouldClose())
            {
                break;
            }

            if (Options.ScreenshotPath != null && i == frames - 1)
            {
                Renderer.CaptureNextFrame(Options.ScreenshotPath);
            }

            Frame();
        }

        if (Options.ScreenshotPath != null)
        {
            if (Renderer.LastCaptureWritten != true)
            {
                Console.Error.WriteLine($"error: the screenshot {Options.ScreenshotPath} was not written");
                return 1;
            }

            Console.WriteLine($"screenshot: {Options.ScreenshotPath} ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, frame {Renderer.FramesDrawn})");
        }

        return 0;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _closeRequested = true;
    }

    /// <summary>
    /// Opens a window, clears it and shows that one frame, then closes it: what any raylib program pays before its
    /// first frame (runtime start, window and GL context). Returns the milliseconds from process start to the
    /// shown frame, or null (with the reason) when no window could be opened.
    /// </summary>
    public static double? BareWindowFirstFrame(int width, int height, out string problem)
    {
        if (!HasDisplay(out problem))
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "window");
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be created";
            return null;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(20, 20, 24, 255));
        Raylib.EndDrawing();
        var shown = MillisecondsSinceProcessStart();
        Raylib.CloseWindow();
        return shown;
    }

    /// <summary>
    /// Opens a window and shows <paramref name="frames"/> frames at 60 a second, each only cleared or cleared and
    /// covered by one full-window picture, as any raylib program showing a still screen does: the floor under what
    /// a still screen of the game costs. Returns the whole process's CPU over those frames in per cent of one core
    /// (the GL driver's threads included), or null (with the reason) when no window could be opened.
    /// </summary>
    public static double? BareWindowStill(int width, int height, int frames, bool picture, out string problem)
    {
        if (!HasDisplay(out problem))
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "window");
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be created";
            return null;
        }

        Raylib.SetTargetFPS(60);
        Texture2D texture = default;
        if (picture)
        {
            var image = Raylib.GenImageGradientLinear(width, height, 0, new Raylib_cs.Color(60, 52, 40, 255), new Raylib_cs.Color(200, 190, 160, 255));
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }

        void Show()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(20, 20, 24, 255));
            if (texture.Id != 0)
            {
                Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
            }

            Raylib.EndDrawing();
        }

        for (var i = 0; i < 30; i++)
        {
            Show();
        }

        var cpu = ProcessCpu.Start();
        for (var i = 0; i < frames; i++)
        {
            Show();
        }

        var percent = cpu.PercentOfCore();
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
        }

        Raylib.CloseWindow();
        return percent;
    }

    /// <summary>Caps the frame rate from now on (0 runs unthrottled), as <see cref="DesktopOptions.TargetFps"/> does at opening.</summary>
    public void CapFrames(int fps) => Raylib.SetTargetFPS(fps);

    /// <summary>Milliseconds from the start of this process until now.</summary>
    public static double MillisecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    private const int MinWidth = 240;
    private const int MinHeight = 320;

    private static bool RestorePlacement()
    {
        if (WindowMemory.Load() is not { } saved)
        {
            return false;
        }

        var monitors = new List<WindowPlacement>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        if (WindowMemory.Fit(saved, monitors, MinWidth, MinHeight) is not { } place)
        {
            return false;
        }

        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        return true;
    }

    private void RememberPlacement()
    {
        if (!Options.RememberWindow)
        {
            return;
        }

        NotePlacement();
        if (_lastPlacement is not { } place)
        {
            return;
        }

        try
        {
            WindowMemory.Save(place);
        }
        catch (Exception ex)
        {
            // A preferences file that cannot be written costs the remembered place, never the exit.
            Log.Warning($"window place not remembered: {ex.Message}");
        }
    }

    private static void FitToMonitor(DesktopOptions options)
    {
        // A 960-pixel-high window does not fit every laptop screen: shrink it, keeping the portrait shape.
        var monitor = Raylib.GetCurrentMonitor();
        var mh = Raylib.GetMonitorHeight(monitor);
        var mw = Raylib.GetMonitorWidth(monitor);
        if (mh <= 0 || mw <= 0)
        {
            return;
        }

        var fit = MathF.Min(1f, MathF.Min(mh * 0.9f / options.Height, mw * 0.9f / options.Width));
        if (fit < 1f)
        {
            Raylib.SetWindowSize((int)(options.Width * fit), (int)(options.Height * fit));
        }
    }

    public void Dispose()
    {
        RememberPlacement();
        // The waits of this thread no longer draw into this window or upload to it.
        BlockingWait.Pump = null;
        BlockingWait.SetInputFence(null, null);
        BlockingWait.Idle = null;
        Host.Dispose();
        (Audio as IDisposable)?.Dispose();
        Platform.Dispose();
        Renderer.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
