using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Holdings;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Local.Tavern;
using Client.Net;

namespace Client.Local.Home;

/// <summary>How a local game runs: whether it reads and writes the device save, and whether the developer keys act.</summary>
public sealed record 本地选项(bool 存档 = false, bool 开发键 = false);

/// <summary>
/// Builds the scene of a local game (<c>--local</c>): the framework and tables as the online game has them, the local
/// scene objects, and the local home page where the login screen would stand. Nothing logs in and nothing is sent:
/// the link's transport refuses every request. A new game (no sect yet) shows the leader panel over the home page.
/// </summary>
public static class 本地场景
{
    public static 首页C 搭建(Scene scene, 本地选项 选项)
    {
        var 管理器 = 游戏场景.搭建框架(scene);
        管理器.本地优先 = true;
        服务器请求C.传输 = new 本地无传输();

        本地资源.新局();
        本地存档.开启(选项.存档);
        if (选项.存档)
        {
            本地存档.读取();
        }

        var 本地 = 框架场景.添加根("本地游戏", scene);
        场景自建组件<主页管理器>.放在(本地).开发键 = 选项.开发键;
        本地.AddComponent<弟子管理器>();
        场景自建组件<掉落管理器>.放在(本地);
        场景自建组件<寻访管理器>.放在(本地);
        本地.AddComponent<本地资源C>();
        本地.AddComponent<本地存档C>();

        var 首页 = Resources.Instantiate(首页布局.资源路径, 管理器.GameObject)
            ?? throw new InvalidOperationException("the local home page's layout is not registered: " + 首页布局.资源路径);
        首页.SetAsFirstSibling();
        var 面板 = Resources.Instantiate(主角选择面板布局.资源路径, 管理器.获取层级父物体(UI层级.弹出顶部))
            ?? throw new InvalidOperationException("the leader panel's layout is not registered: " + 主角选择面板布局.资源路径);
        面板.SetActive(需要创建主角());
        return 首页.GetComponent<首页C>()!;
    }

    /// <summary>A game without a sect name and without disciples has not been begun.</summary>
    public static bool 需要创建主角() => Player.资源管理器.instance.门派名字.Length == 0 && 弟子Model.instance.弟子List.Count == 0;

    /// <summary>The link of a local game: there is no server, so every request fails (and is logged once).</summary>
    private sealed class 本地无传输 : I请求传输
    {
        private bool _已记;

        public int 请求(byte[] 帧, byte[] 回复) => throw 拒绝();

        public byte[] 文本往返(文本通道 通道, byte[] 包) => throw 拒绝();

        private IOException 拒绝()
        {
            if (!_已记)
            {
                _已记 = true;
                Log.Error("本地游戏不连接服务器, 请求被拒绝");
            }

            return new IOException("local play has no server");
        }
    }
}

/// <summary>The local game's stores: everything they keep outside a scene goes back to a fresh start.</summary>
[功能登记]
internal sealed class 本地功能 : I客户端功能
{
    public void 重置() => 场景单例.设<阵容Model>(null);
}
