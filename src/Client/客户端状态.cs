using Client.Framework;
using Engine;
using Client.Net;
using Client.Tables;
using QZNK;
using Rules.Tables;

namespace Client;

/// <summary>
/// The client's process-wide state (stores, the token, the hooks) and its one reset point: a new game scene starts
/// from a fresh client, so tests need no hand-written resets. What a scene holds (its screens, its managers) is the
/// scene's and goes with it. The static tables are built once per process and stay; the network settings and the data directory belong to whoever starts the client.
/// A feature that adds a static resets it in its own registration (<see cref="I客户端功能.重置"/>).
/// </summary>
public static class 客户端状态
{
    public static void 全部重置()
    {
        // The stores: every value this host keeps (HostLocal) starts again from its declaration.
        HostLocal.ClearCurrent();

        // The link and the files.
        服务器请求C.重置();
        存档控制器.重置();
        应用程序.重置();

        // The framework. Screens, managers and the stores on scene objects belong to their scene (场景单例): a new
        // scene holds none, so only what lives outside a scene is reset here.
        场景单例.清空无主();
        框架钩子.重置();
        NotificationCenter.DefaultCenter.清空();
        UIManager.上次拉取服务器日 = -1;
        数学工具.服务器本地时间差值 = 0;
        ID转nameC.名字来源 = null;

        // The features: each resets what it keeps outside a scene.
        foreach (var 功能 in 客户端功能表.全部)
        {
            功能.重置();
        }
    }
}
