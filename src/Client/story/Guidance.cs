using Client.Framework;
using Client.Player;
using Engine;
using Protocol.Player;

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

    /// <summary>Marks the guide finished and tells the server.</summary>
    public void 跳过新手引导()
    {
        引导进度 = 引导步数;
        向服务器更新引导进度();
    }

    /// <summary>
    /// Reports the progress (255/57). The server keeps it and every resource read hands it back, so a change made
    /// only here would be undone by the next read.
    /// </summary>
    public void 向服务器更新引导进度()
    {
        var 进度 = (byte)Math.Clamp(引导进度, 0, byte.MaxValue);
        if (请求通道.提交(id => GuideProgress.Request(id, 进度)) == null)
        {
            请求通道.提示("引导进度更新失败!");
        }
    }
}
