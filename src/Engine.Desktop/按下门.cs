namespace Engine.Desktop;

/// <summary>
/// Decides, once a poll, whether a press of the mouse button belongs to the game. The button queue hears the
/// whole screen and raylib keeps the pointer's last position inside the window after it leaves, so a click in a
/// window beside the game would otherwise press whatever the game's pointer was last over. A press counts only
/// while the pointer is inside the window and the window has had the focus since the poll before: the click that
/// gives the window its focus only focuses it. Until the window has been seen with the focus once, the focus is
/// not asked for (a display without a window manager never gives it).
/// </summary>
public sealed class 按下门
{
    private bool _曾有焦点;
    private bool _上次有焦点;
    private bool _本次可按;

    /// <summary>Notes this poll's focus and pointer; call before <see cref="可按"/> is read.</summary>
    public void 记(bool 有焦点, bool 指针在内)
    {
        var 焦点稳定 = 有焦点 && _上次有焦点;
        _本次可按 = 指针在内 && (焦点稳定 || (!_曾有焦点 && !有焦点));
        _曾有焦点 |= 有焦点;
        _上次有焦点 = 有焦点;
    }

    /// <summary>Whether a press heard in this poll presses the game.</summary>
    public bool 可按 => _本次可按;
}
