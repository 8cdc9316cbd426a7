using Client.Equipment;
using Client.Framework;
using Client.Framework.Kit;
using Client.Player;
using Client.Tables;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

/// <summary>
/// A headless host with the screen framework set up, the module table filled, a clean player state and a data folder
/// of its own (what one test saves, an account say, is never what the test beside it finds).
/// </summary>
public class 框架测试场景 : IDisposable
{
    public readonly EngineHost Host = new();
    public readonly UIManager 管理器;
    private readonly 测试目录 _目录 = new();

    public 框架测试场景()
    {
        _目录.用于当前宿主();
        测试界面.登记全部();
        设置存储.当前 = new 内存设置存储();
        管理器 = 游戏场景.搭建框架(Host.Scene);
        Host.Step();
    }

    public GameObject 层(UI层级 层级) => 管理器.获取层级父物体(层级)!;

    public virtual void Dispose()
    {
        Host.Dispose();
        客户端状态.全部重置();
        _目录.Dispose();
    }
}

/// <summary>Test-only screens under module names and paths no screen of the game uses ("模块/测试/…").</summary>
public class 测试界面C : UI基类
{
    public readonly List<int> 初始化记录 = [];
    public readonly List<string> 点击记录 = [];
    public int 填充次数;
    public object? 填充数据;

    public override void 初始化(int ID) => 初始化记录.Add(ID);

    /// <summary>The manager the base gives this screen.</summary>
    public UIManager? 所在管理器 => 管理器;

    /// <summary>The base's collaborators, called as a screen of a feature calls them.</summary>
    public void 基类提示(string 一, string 二) => 提示(一, 二);

    public void 基类奖励弹出(List<Rules.Equipment.奖励展示Data> 奖励) => 奖励弹出(奖励);

    public static int? 基类按钮序号(string 名字, string 前缀, string 后缀, int 上限) => 按钮序号(名字, 前缀, 后缀, 上限, out var 号) ? 号 : null;

    public override void 数据填充()
    {
        填充次数++;
        执行填充(填充数据);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        点击记录.Add(btn.GameObject.Name);
    }
}

public static class 测试界面
{
    /// <summary>
    /// Test modules, appended to the module table behind its rows: level-1 pages, two level-2 sub-pages (one opening
    /// at sect level 12), a page with a red dot fed by list source 7701, and a page on the top layer.
    /// </summary>
    public static readonly (string 名字, 模块data 行)[] 模块 =
    [
        ("测试背包", new 模块data(1, 1, 1, false, 0, UI层级.默认, 文件夹, false)),
        ("测试弟子", new 模块data(1, 1, 1, false, 0, UI层级.默认, 文件夹, false)),
        ("测试培养", new 模块data(2, 1, 1, false, 0, UI层级.默认, 文件夹, false)),
        ("测试突破", new 模块data(2, 12, 12, false, 0, UI层级.默认, 文件夹, false)),
        ("测试传书", new 模块data(1, 1, 1, true, 7701, UI层级.默认, 文件夹, false)),
        ("测试主页", new 模块data(1, 1, 1, false, 0, UI层级.顶部, 文件夹, false)),
    ];

    /// <summary>The resource folder of the test modules.</summary>
    public const string 文件夹 = "测试";

    public static IEnumerable<string> 路径 => 模块.Select(m => Config大功能.资源路径(m.名字));

    private static readonly object 锁 = new();
    private static bool _已登记;

    public static void 登记全部()
    {
        lock (锁)
        {
            if (_已登记)
            {
                return;
            }

            配置管理器.初始化全部配置();
            foreach (var (名字, 行) in 模块)
            {
                Config大功能.附加(名字, 行);
            }

            foreach (var p in 路径)
            {
                界面布局注册表.登记(p, 构建, typeof(测试界面C));
            }

            _已登记 = true;
        }
    }

    /// <summary>
    /// A panel with: close button, module buttons "测试突破" (level 12, main) and "测试传书" (red dot from source
    /// 7701), a sub-module button "测试培养", an unknown module button, a plain button "某按钮", labels "名字" and "等级",
    /// an image "品质白字图", the hidden panel "操作面板" with its opener, and a "UI不检查" subtree.
    /// </summary>
    public static GameObject 构建()
    {
        var root = 面板布局.构建("测试界面", "测试", new System.Numerics.Vector2(640, 900));
        var 内容 = 面板布局.内容(root);
        var 网格 = new[]
        {
            模块按钮布局.构建("测试突破", 内容, "突破").GameObject,
            模块按钮布局.构建("测试传书", 内容, "传书", 有红点: true).GameObject,
            模块按钮布局.构建("测试培养", 内容, "培养", 二级: true).GameObject,
            模块按钮布局.构建("不存在的模块", 内容, "?").GameObject,
            界面搭建.按钮("某按钮", 内容, "某").GameObject,
            界面搭建.按钮("打开面板_操作面板", 内容, "操作").GameObject,
            界面搭建.按钮("关闭小", 内容, "小").GameObject,
            界面搭建.按钮("主页", 内容, "主页").GameObject,
        };
        for (var i = 0; i < 网格.Length; i++)
        {
            网格[i].位置(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(i % 2 == 0 ? -150 : 150, -60 - 100 * (i / 2)), new System.Numerics.Vector2(260, 80));
        }

        var 名字 = 界面搭建.文本("名字", 内容, "", 24);
        名字.GameObject.位置(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(-150, 60), new System.Numerics.Vector2(260, 40));
        var 等级 = 界面搭建.文本("等级", 内容, "", 24);
        等级.GameObject.位置(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(150, 60), new System.Numerics.Vector2(260, 40));
        界面搭建.物体("品质白字图", 内容, UI基类.Tag图).位置(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(40, 40), new System.Numerics.Vector2(40, 40)).加图(Engine.Rendering.Color.White);

        var 操作面板 = 界面搭建.物体("操作面板", root, UI基类.Tag面板);
        操作面板.位置(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 200)).加图(界面样式.行色);
        操作面板.SetActive(false);

        var 不检查 = 界面搭建.物体("不检查", 内容, UI基类.Tag不检查);
        界面搭建.文本("藏起的文本", 不检查, "", 20);
        界面搭建.按钮("藏起的按钮", 不检查, "");
        return root;
    }
}
