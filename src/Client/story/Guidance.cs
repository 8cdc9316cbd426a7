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

    /// <summary>Steps of the guide; the tutorial's own table will set it.</summary>
    public static int 步骤总数 = 100;

    /// <summary>Marks the guide finished.</summary>
    public void 跳过新手引导() => 引导进度 = 步骤总数;
}
