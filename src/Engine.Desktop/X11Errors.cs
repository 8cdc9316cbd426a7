using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Catches X11 protocol errors instead of Xlib's default handler, which prints the error and ends the process
/// with code 1. The usual cause is our window being destroyed by another program (a session ending, a tool
/// closing windows by force): that is noted as the window being gone, and the run ends the way a player's close
/// does, with the quit notices and a clean exit. Other errors are logged and the game goes on.
/// </summary>
public static unsafe class X11Errors
{
    /// <summary>Xlib's error codes for a resource that no longer exists.</summary>
    public const byte BadWindow = 3;

    public const byte BadDrawable = 9;

    private static ulong _window;
    private static volatile bool _windowGone;
    private static int _logged;
    private static bool _installed;

    /// <summary>True once an X11 error said that the game's window no longer exists.</summary>
    public static bool WindowGone => _windowGone;

    /// <summary>
    /// Whether an error means the given window is gone: a window or drawable error about that window. Errors
    /// about other resources (GL's own, the clipboard's) leave the window in place.
    /// </summary>
    public static bool MeansWindowGone(byte errorCode, ulong resourceId, ulong window) =>
        window != 0 && resourceId == window && errorCode is BadWindow or BadDrawable;

    /// <summary>
    /// Installs the handler for this process's window (raylib does not hand out the X11 window id, so it is
    /// found by the process id the window carries). Does nothing off X11.
    /// </summary>
    public static void Watch()
    {
        _windowGone = false;
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return;
        }

        try
        {
            _window = FindOwnWindow(Environment.ProcessId);
            if (_window == 0)
            {
                // Without knowing the window, swallowing errors could keep the game running on a dead window.
                Log.Debug("x11: the game window was not found; Xlib's own error handling stays");
                return;
            }

            if (!_installed)
            {
                XSetErrorHandler(&OnError);
                _installed = true;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not on Xlib (another window layer): nothing to watch.
            Log.Debug($"x11: no error handler installed ({ex.Message})");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        try
        {
            if (MeansWindowGone(error->ErrorCode, (ulong)error->ResourceId, _window))
            {
                if (!_windowGone)
                {
                    _windowGone = true;
                    Log.Warning("the game window was destroyed by another program; closing");
                }
            }
            else if (_windowGone)
            {
                // Tearing down GL and the window after the window is gone fails on the dead resources: expected.
                Log.Debug($"x11 error {error->ErrorCode} while closing the destroyed window");
            }
            else if (Interlocked.Increment(ref _logged) <= 5)
            {
                // Only the first few: an error repeated every frame must not flood the log.
                Log.Error($"x11 error {error->ErrorCode} (request {error->RequestCode}.{error->MinorCode}) on resource 0x{error->ResourceId:x}");
            }
        }
        catch
        {
            // Nothing may leave a native callback.
        }

        return 0;
    }

    private static ulong FindOwnWindow(int pid)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            return 0;
        }

        try
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
            // Top-level windows are children of the root, or of a window manager's frame one level further down.
            return pidAtom == 0 ? 0 : Search(display, XDefaultRootWindow(display), pidAtom, (ulong)pid, depth: 3);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static ulong Search(nint display, nuint window, nuint pidAtom, ulong pid, int depth)
    {
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0 || children == null)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (PidOf(display, children[i], pidAtom) == pid)
                {
                    return children[i];
                }
            }

            if (depth > 1)
            {
                for (var i = 0; i < count; i++)
                {
                    var found = Search(display, children[i], pidAtom, pid, depth - 1);
                    if (found != 0)
                    {
                        return found;
                    }
                }
            }

            return 0;
        }
        finally
        {
            XFree(children);
        }
    }

    private static ulong PidOf(nint display, nuint window, nuint pidAtom)
    {
        const nuint cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out var format, out var items, out _, out var data) != 0
            || data == null)
        {
            return 0;
        }

        try
        {
            // 32-bit properties come back as C longs.
            return format == 32 && items == 1 ? (ulong)*(nuint*)data : 0;
        }
        finally
        {
            XFree(data);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);
}
