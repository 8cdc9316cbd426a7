using Client.Framework;
using Client.Local.Chapters;
using Client.Local.Placeholders;
using Client.Net;
using Engine;
using Engine.Input;

namespace DevTools;

/// <summary>
/// Puts the developer tools into a scene: only a developer build started with --dev calls this. The keys: P the
/// GM and load-test panel, K a test battle, A the web POST, Space the UDP client, B and M the screen-text harvest
/// and dump. No key acts while a text field has the keys. Every tool sends to the test host of the settings.
/// </summary>
public static class 开发工具
{
    public static GameObject 安装(Scene scene, bool 本地)
    {
        var 设置 = 开发设置.当前;
        var root = 框架场景.添加根("开发工具", scene);
        var c = root.AddComponent<开发工具C>();
        c.链路 = 测试链路.打开(设置, out var 问题);
        测试链路.当前 = c.链路;
        if (问题 != null)
        {
            Log.Warning(问题);
        }

        // A local game has no server: its placeholder pages (with their switch) go to the test host.
        if (本地 && c.链路 != null && 设置.占位请求)
        {
            服务器请求C.传输 = c.链路.传输;
        }

        c.网络 = new 网络测试(设置, c.链路?.主机 ?? 开发设置.默认测试主机);
        if (设置.取文本(网络测试.文本账号键) != null)
        {
            c.网络.文本注册();
        }
        var 抓取 = root.AddComponent<页面文本抓取工具>();
        抓取.可用按键 = 开发工具C.按键可用;
        return root;
    }
}

/// <summary>The developer keys of the tools (a scene object of a developer run).</summary>
public sealed class 开发工具C : Component
{
    public 测试链路? 链路;
    public 网络测试? 网络;
    public 后台测试C? 面板;

    /// <summary>No text field has the keys.</summary>
    public static bool 按键可用() => EventSystem.Current?.SelectedObject?.GetComponent<Engine.UI.InputField>() == null;

    protected override void Update()
    {
        if (网络 != null)
        {
            foreach (var 行 in 网络.取消息())
            {
                Log.Debug(行);
            }
        }

        配战斗测试();
        if (!按键可用())
        {
            return;
        }

        if (Keyboard.WasPressed(Key.P))
        {
            切换面板();
        }

        if (Keyboard.WasPressed(Key.K))
        {
            测试战斗();
        }

        if (Keyboard.WasPressed(Key.A))
        {
            网络?.网页POST();
        }

        if (Keyboard.WasPressed(Key.Space))
        {
            网络?.UDP();
        }
    }

    private 闯江湖C? _已配地图;

    /// <summary>The older map's victory panel carries the test scripts beside it, from the first frame the map is open.</summary>
    private void 配战斗测试()
    {
        if (UIManager.instance?.UI已打开字典.GetValueOrDefault(闯江湖C布局.界面名)?.GetComponent<闯江湖C>() is not { } 地图 || 地图 == _已配地图)
        {
            return;
        }

        _已配地图 = 地图;
        if (地图.战斗 is { } 面 && 面.GetComponent<战斗测试C>() == null)
        {
            面.AddComponent<战斗测试C>().配置(开发设置.当前, 链路?.主机 ?? 开发设置.默认测试主机);
        }
    }

    /// <summary>K: a test battle for the saved account (100/4, the sub-operation in byte 1), to the test host.</summary>
    public byte[]? 测试战斗()
    {
        if (链路 == null || !存档控制器.Instance.当前账号.Try获取账号ID(out var id))
        {
            Log.Warning("测试战斗: 没有测试主机或账号, 未发送");
            return null;
        }

        return 链路.提交(GM请求.测试战斗(id));
    }

    /// <summary>P: shows or hides the GM panel, made the first time over the top layer.</summary>
    public 后台测试C 切换面板()
    {
        if (面板 is { GameObject.IsAlive: true } p)
        {
            p.GameObject.SetActive(!p.GameObject.ActiveSelf);
            return p;
        }

        var o = 后台测试布局.构建();
        o.SetParent(UIManager.instance?.获取层级父物体(UI层级.弹出顶部) ?? GameObject);
        面板 = o.AddComponent<后台测试C>();
        面板.链路 = 链路;
        面板.账号表 = 测试账号表.读取(开发设置.当前, out var 问题);
        if (问题 != null)
        {
            面板.记(问题);
        }

        if (链路 == null)
        {
            面板.记("没有可用的测试主机: 面板不发送");
        }

        return 面板;
    }
}
