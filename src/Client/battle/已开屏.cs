namespace Client.Battle;

/// <summary>
/// The screen a manager has made for a controller type, for the callers that open a screen and then work on it
/// (the replay screen, the settlement, the tour's stops).
/// </summary>
internal static class 已开屏
{
    /// <summary>The screen of <typeparamref name="T屏"/> the manager has made, shown or hidden; null before it was made.</summary>
    public static T屏? 已开<T屏>(this UIManager 管理器) where T屏 : Component =>
        管理器.UI已打开字典.TryGetValue(界面类型表.名字(typeof(T屏)), out var 界面) && 界面.IsAlive ? 界面.GetComponent<T屏>() : null;

    /// <summary>Opens <typeparamref name="T屏"/> as <see cref="UIManager.打开{T屏}"/> does and gives back its screen.</summary>
    public static T屏? 打开并取<T屏>(this UIManager 管理器) where T屏 : Component
    {
        管理器.打开<T屏>();
        return 管理器.已开<T屏>();
    }

    /// <summary>Opens <typeparamref name="T屏"/> over what is shown, closing nothing, and gives back its screen.</summary>
    public static T屏? 叠开并取<T屏>(this UIManager 管理器) where T屏 : Component
    {
        管理器.叠开<T屏>();
        return 管理器.已开<T屏>();
    }

    /// <summary>The screen when it shows, else null (a tour's stop pictures only what a player would see).</summary>
    public static T屏? 显示中<T屏>(this T屏? 屏) where T屏 : Component => 屏 is { GameObject.ActiveInHierarchy: true } ? 屏 : null;
}
