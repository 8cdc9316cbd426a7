namespace Engine.Desktop;

/// <summary>
/// Turns the window's focus, read once a frame, into the host's background and foreground notices: losing focus
/// (or being minimised) pauses, regaining it resumes. Until the window has been seen in the foreground once nothing
/// is reported, so a window that never gets focus (a display without a window manager) does not start paused.
/// Frames keep running in the background, so the real-time clock needs no catching up on the return.
/// </summary>
public sealed class 前台跟踪
{
    private bool? _前台;

    public void 记(bool 在前台, EngineHost host)
    {
        if (_前台 is not { } 之前)
        {
            if (在前台)
            {
                _前台 = true;
            }

            return;
        }

        if (之前 == 在前台)
        {
            return;
        }

        _前台 = 在前台;
        if (在前台)
        {
            host.Resume();
        }
        else
        {
            host.Pause();
        }
    }
}
