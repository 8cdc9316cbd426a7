using Client.Player;

namespace Client.Framework;

/// <summary>The player's resource store, as every screen reaches it.</summary>
public abstract partial class 界面基类
{
    /// <summary>The resource store of the scene the screen is shown in; a screen not yet placed in a scene, or in
    /// one that holds none, has the running scene's.</summary>
    protected 资源管理器 资源 => GameObject.Scene?.Owned<资源管理器>() ?? 资源管理器.instance;
}
