using Client.Net;

namespace Client;

/// <summary>
/// Builds the game's one scene: a fresh client state, the features' hooks, the screen framework, the static
/// tables, the saved-account store and the login screen, which stands beneath every screen layer from start-up.
/// The executable calls it once on its scene.
/// </summary>
public static class 游戏场景
{
    public static 登录注册C 搭建(Scene scene)
    {
        var 管理器 = 搭建框架(scene);
        存档控制器.放入场景(scene);
        Battle.战斗回放接入.安装();

        // Under the UI root but before the layers: the screens, dialogs and toasts all draw over it, and opening a
        // main page (which hides the default layer) leaves it where it is.
        var 登录 = Resources.Instantiate(登录注册布局.资源路径, 管理器.GameObject)
            ?? throw new InvalidOperationException("the login screen's layout is not registered: " + 登录注册布局.资源路径);
        登录.SetAsFirstSibling();
        return 登录.GetComponent<登录注册C>()
            ?? throw new InvalidOperationException("the login screen's layout carries no 登录注册C");
    }

    /// <summary>
    /// Everything but the saved-account store and the login screen: the client state reset, the features'
    /// hooks, the framework with its managers and the static tables.
    /// </summary>
    public static UIManager 搭建框架(Scene scene)
    {
        客户端状态.全部重置();
        scene.ClearOwned();
        功能钩子.全部登记();
        var 管理器 = 框架场景.搭建(scene);
        功能钩子.放入场景(scene);
        配置管理器.初始化全部配置();
        return 管理器;
    }
}
