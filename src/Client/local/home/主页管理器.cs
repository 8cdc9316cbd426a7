using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Encounters;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Local.Tavern;
using Engine.Input;

namespace Client.Local.Home;

/// <summary>One home button: its id, its label, the local screen it opens (whose name the button carries) and how
/// it opens it.</summary>
public sealed record 主页data(int id, string 页面名字, string 界面名, Action<UIManager> 打开)
{
    /// <summary>A button that opens <typeparamref name="T屏"/>.</summary>
    public static 主页data 开<T屏>(int id, string 页面名字) where T屏 : Component =>
        new(id, 页面名字, 界面类型表.名字(typeof(T屏)), 管理器 => 管理器.打开<T屏>()) { 未开放 = typeof(占位UIBase).IsAssignableFrom(typeof(T屏)) };

    /// <summary>The screen is a page not built yet in local play (it only tells what it will hold): its button is
    /// drawn as not open.</summary>
    public bool 未开放 { get; init; }
}

/// <summary>
/// The local home page's button list, and the developer keys 1 and 2 while the developer switch is on.
/// A scene object of a local game.
/// </summary>
public sealed class 主页管理器 : Component
{
    /// <summary>The seven bottom buttons: label and the local screen each opens, by its controller (never by the
    /// label, which is also a server module's name).</summary>
    public static readonly IReadOnlyList<主页data> 主页按钮数据表 =
    [
        主页data.开<阵容UIBaseNew>(1, "阵容"), 主页data.开<江湖UIBaseNew>(2, "江湖"), 主页data.开<历炼UIBaseNew>(3, "历炼"),
        主页data.开<奇遇UIBaseNew>(4, "奇遇"), 主页data.开<寻访UIBase>(5, "寻访"), 主页data.开<切磋UIBaseNew>(6, "论剑"),
        主页data.开<联盟UIBaseNew>(7, "联盟"),
    ];

    /// <summary>The running scene's home manager, made on first use.</summary>
    public static 主页管理器 instance => 场景自建组件<主页管理器>.取;

    public readonly List<主页data> 主页按钮List = [];

    /// <summary>The developer keys act (a developer build started with --dev).</summary>
    public bool 开发键;

    protected override void Awake()
    {
        场景单例.设(this);
        主页按钮数据();
    }

    /// <summary>Fills the button list; a second home object does not add the buttons again.</summary>
    public void 主页按钮数据()
    {
        主页按钮List.Clear();
        主页按钮List.AddRange(主页按钮数据表);
    }

    /// <summary>One row per home button: its id, its label, no picture.</summary>
    public List<ScrollData> 转化主页按钮list() => 主页按钮List.Select(b => new ScrollData(b.id, [b.页面名字], [null])).ToList();

    protected override void Update()
    {
        if (!开发键可用())
        {
            return;
        }

        if (Keyboard.WasPressed(Key.D1))
        {
            弟子Model.instance.测试所有弟子增加经验();
        }

        if (Keyboard.WasPressed(Key.D2))
        {
            弟子Model.instance.add弟子魂魄(1001, 10);
        }
    }

    /// <summary>The developer keys act only with the switch on, and never while a text field takes the keys.</summary>
    public static bool 开发键可用() =>
        instance.开发键 && EventSystem.Current?.SelectedObject?.GetComponent<Engine.UI.InputField>() == null;
}
