using Engine.Desktop;

namespace Desktop.Tests;

public class X11ErrorsTests
{
    private const ulong Window = 0x200007;

    [Theory]
    [InlineData(X11Errors.BadDrawable, Window, Window, true)] // the swap after the window was destroyed
    [InlineData(X11Errors.BadWindow, Window, Window, true)]
    [InlineData(X11Errors.BadWindow, 0x3a00001UL, Window, false)] // another program's window (a clipboard requestor gone)
    [InlineData((byte)170, Window, Window, false)] // GL's own errors say nothing about the window
    [InlineData((byte)8, Window, Window, false)] // BadMatch
    [InlineData(X11Errors.BadWindow, 0UL, 0UL, false)] // window unknown: never guess
    public void Only_a_missing_window_or_drawable_that_is_ours_means_the_window_is_gone(byte code, ulong resource, ulong window, bool gone) =>
        Assert.Equal(gone, X11Errors.MeansWindowGone(code, resource, window));
}
