using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// The window's blocked frame: while a request holds the game thread, the last frame is shown again with the busy
/// indicator. Presenting the frame lets raylib service the window's events; the scene does not update and the
/// platform is not polled, so input waits instead of reaching the scene.
/// </summary>
internal sealed class BlockedFramePump(EngineHost host, IRenderer renderer)
{
    private readonly DrawList _frame = new();

    public void Pump(double secondsWaited)
    {
        BlockingWait.ComposeBusyFrame(host.DrawList, _frame, secondsWaited);
        renderer.Render(_frame);
    }
}
