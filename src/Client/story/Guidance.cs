using Engine;
using Client.Framework;

namespace Client.Story;

/// <summary>The new-player guide overlay. This cut holds the progress the home action and the stamina popup test; the overlay comes with the tutorial.</summary>
public class Guidance : Component
{
    /// <summary>The guide's number of steps.</summary>
    public const int 引导步数 = 24;

    public static Guidance? instance

    {

        get => 场景单例.取<Guidance>();

        set => 场景单例.设(value);

    }

    /// <summary>Index of the next guide step, equal to the steps done.</summary>
    public int 引导进度;

    /// <summary>Any progress at or past the step count means the guide is over.</summary>
    public bool 已完成 => 引导进度 >= 引导步数;

    protected override void Awake() => instance = this;

    /// <summary>Shows the next guide step; nothing once the guide is over. The overlay is not built yet, so nothing is shown.</summary>
    public void 打开引导()
    {
        if (已完成)
        {
            return;
        }

        Log.Debug($"guide step {引导进度} requested");
    }

    /// <summary>Hides the guide overlay and the steward panel (before a fight the guide points into); the progress
    /// stays. The overlay is not built yet, so there is nothing to hide.</summary>
    public void 关闭引导() => Log.Debug($"guide hidden at step {引导进度}");

    /// <summary>Marks the guide finished.</summary>
    public void 跳过新手引导() => 引导进度 = 引导步数;
}
