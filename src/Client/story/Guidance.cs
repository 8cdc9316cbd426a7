using Engine;

namespace Client.Story;

/// <summary>The new-player guide overlay. This cut holds the progress the home action tests; the overlay comes with the tutorial.</summary>
public class Guidance : Component
{
    public static Guidance? instance;

    /// <summary>Index of the next guide step, equal to the steps done.</summary>
    public int 引导进度;

    protected override void Awake() => instance = this;

    /// <summary>Shows the next guide step. The overlay is not built yet, so nothing is shown.</summary>
    public void 打开引导() => Log.Debug($"guide step {引导进度} requested");
}
