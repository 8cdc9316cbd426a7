using Client.Net;

namespace Client;

/// <summary>
/// The client's one reset point: a new game scene starts from a fresh client, so tests need no hand-written resets.
/// What a scene holds (its screens, its managers and the stores made as <see cref="场景存储{T}"/> or placed by their
/// features, such as the resource store) is the scene's and goes with it; what is still kept per host (the token,
/// the hooks and the stores not yet moved onto the scene, <see cref="HostLocal{T}"/>) starts again from its
/// declarations. The static tables
/// are built once per process and stay; the network settings and the data directory belong to whoever starts the
/// client. A feature resets in its own registration only what it keeps in the process (<see cref="I客户端功能.重置"/>).
/// </summary>
public static class 客户端状态
{
    public static void 全部重置()
    {
        // The stores: every value this host keeps starts again from its declaration.
        HostLocal.ClearCurrent();

        // The link's test hook and the quit request, which are the process's.
        服务器请求C.重置();
        应用程序.重置();

        // Code that ran with no host on this thread kept its scene objects in the thread's detached scene.
        场景单例.清空无主();

        // The features: each resets what it keeps in the process.
        foreach (var 功能 in 客户端功能表.全部)
        {
            功能.重置();
        }
    }
}
