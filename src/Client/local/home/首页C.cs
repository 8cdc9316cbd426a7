using Client.Arts;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Holdings;
using Client.Local.Placeholders;
using Client.Local.Save;
using Client.Player;
using Engine.Input;

namespace Client.Local.Home;

/// <summary>
/// The local home page: the sect's header read from the resource store, the countdowns of the pending stamina and
/// energy points, the bottom buttons (each opens its local screen by its local name), and, with the developer
/// switch, the keys that give or take resources at once.
/// </summary>
public sealed class 首页C : 场景屏<首页C>
{
    public const string 刷新事件 = "首页刷新";
    public const float 底部按钮高 = 150;

    private Text? TEXT门派名, TEXT等级, TEXT经验, TEXT银两, TEXT元宝, TEXT体力, TEXT金叶子, TEXT元气;
    private Text? TEXT元气倒计时, TEXT总元气倒计时, TEXT体力倒计时, TEXT总体力倒计时;
    private Slider? _经验条;
    private GridLayoutGroup? _底部;
    private bool _已告受损;
    private long _元气秒 = long.MinValue;

    /// <summary>Seconds since the stamina countdown was last redrawn.</summary>
    public float 体力倒计时;

    protected override void 界面创建()
    {
        instance = this;
        TEXT门派名 = 取文本("TEXT门派名");
        TEXT等级 = 取文本("TEXT等级");
        TEXT经验 = 取文本("TEXT经验");
        TEXT银两 = 取文本("TEXT银两");
        TEXT元宝 = 取文本("TEXT元宝");
        TEXT金叶子 = 取文本("TEXT金叶子");
        TEXT体力 = 取文本("TEXT体力");
        TEXT元气 = 取文本("TEXT元气");
        TEXT元气倒计时 = 取文本("TEXT元气倒计时");
        TEXT总元气倒计时 = 取文本("TEXT总元气倒计时");
        TEXT体力倒计时 = 取文本("TEXT体力倒计时");
        TEXT总体力倒计时 = 取文本("TEXT总体力倒计时");
        _经验条 = 取Slider("经验条");
        _底部 = GameObject.FindDeep("首页底部按钮")?.GetComponent<GridLayoutGroup>();
        显示时订阅(刷新事件);
    }

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
        标出未开放模块();
        刷新底部按钮长度();
        刷新玩家信息();
    }

    /// <summary>
    /// The bottom buttons of pages not built yet, and the modules whose screen asks a server (which do not open
    /// without one), are drawn as not open before a press (the press still says so). With the developer's
    /// placeholder switch the server-asking modules open and keep their look.
    /// </summary>
    private void 标出未开放模块()
    {
        foreach (var 项 in 主页管理器.主页按钮数据表)
        {
            if (项.未开放 && GameObject.FindDeep(项.界面名)?.GetComponent<Button>() is { } 底部)
            {
                Client.Framework.Kit.模块按钮布局.设未开放(底部);
            }
        }

        if (占位请求.开启)
        {
            return;
        }

        foreach (var 项 in 中部模块表.全部)
        {
            if (项.问服务器 && GameObject.FindDeep(项.界面名)?.GetComponent<Button>() is { } b)
            {
                Client.Framework.Kit.模块按钮布局.设未开放(b);
            }
        }
    }

    /// <summary>What the bus calls on "首页刷新".</summary>
    public void 首页刷新(Notification n) => 刷新玩家信息();

    /// <summary>Each bottom cell is the page's width shared by the buttons (whole units), 150 high.</summary>
    public static Vector2 底部格子(float 宽, int 个数) => new(个数 <= 0 ? 0 : MathF.Floor(宽 / 个数), 底部按钮高);

    public void 刷新底部按钮长度()
    {
        if (_底部 == null)
        {
            return;
        }

        var 格 = 底部格子(_底部.GameObject.Transform.Rect.Width, _底部.GameObject.ChildCount);
        if (_底部.CellSize != 格)
        {
            _底部.CellSize = 格;
        }
    }

    /// <summary>What the header showed last: the header is drawn again whenever the store holds other values, whoever
    /// changed them (a screen may set a count without posting "首页刷新").</summary>
    private (long 银两, int 元宝, int 金叶子, int 体力, int 元气, int 等级, float 经验, float 经验Max, string 名) _所示;

    private static (long, int, int, int, int, int, float, float, string) 店中值() => (资源管理器.instance.银两, 资源管理器.instance.元宝, 资源管理器.instance.金叶子,
        资源管理器.instance.体力, 资源管理器.instance.元气, 资源管理器.instance.等级, 资源管理器.instance.当前门派经验, 资源管理器.instance.当前门派经验Max, 资源管理器.instance.门派名字);

    public void 刷新玩家信息()
    {
        _所示 = 店中值();
        TEXT门派名!.Value = RichText.Escape(资源.门派名字);
        TEXT等级!.Value = 资源.get玩家等级显示();
        TEXT经验!.Value = 资源.get经验显示();
        _经验条!.Value = 资源.当前门派经验Max > 0 ? Math.Clamp(资源.当前门派经验 / 资源.当前门派经验Max, 0, 1) : 0;
        TEXT体力!.Value = 资源.get体力显示();
        货币文本(TEXT银两!, 资源.get银两显示(), "玄石:", 资源.银两);
        货币文本(TEXT元宝!, 资源.get元宝显示(), "灵石:", 资源.元宝);
        货币文本(TEXT金叶子!, 资源.get金叶子显示(), "灵玉:", 资源.金叶子);
        TEXT元气!.Value = 资源.get元气显示();
        刷新元气倒计时();
        刷新体力倒计时();
    }

    /// <summary>
    /// A currency's pill: the whole count, its letters shrunk a little when it is long; a count too long even then
    /// reads abbreviated (1234.6亿) rather than cut.
    /// </summary>
    private static void 货币文本(Text 标签, string 全文, string 前缀, long 值)
    {
        if (Client.Framework.Kit.省略文字.适配(标签, 全文, 货币最小字号))
        {
            Client.Framework.Kit.省略文字.适配(标签, 前缀 + Client.Framework.Kit.奖励格布局.数值文本(值), 货币最小字号);
        }
    }

    /// <summary>The least size of a currency's count: 15 px in the 540 × 960 window.</summary>
    public const float 货币最小字号 = 20;

    private void 刷新体力倒计时()
    {
        TEXT体力倒计时!.Value = "单次体力:" + 时刻(资源.返回单次体力倒计时());
        TEXT总体力倒计时!.Value = "总体力:" + 时刻(资源.返回体力总倒计时());
    }

    private void 刷新元气倒计时()
    {
        TEXT元气倒计时!.Value = "单次元气:" + 时刻(资源.返回单次元气倒计时());
        TEXT总元气倒计时!.Value = "总元气:" + 时刻(资源.返回元气总倒计时());
    }

    // Nothing to recover reads as a clock at zero, in the same two-digit form as a running countdown.
    private static string 时刻(string 倒计时) => 倒计时 == "0:0:0" ? "00:00:00" : 倒计时;

    /// <summary>Damage the save read found is told once, in the page's first frame (the scene is whole by then), on
    /// the notice panel, which stays over everything (the leader panel of a game begun again too) until closed.</summary>
    private void 告知受损()
    {
        if (_已告受损 || 本地存档.受损告示() is not { } 告示)
        {
            return;
        }

        _已告受损 = true;
        if (UIManager.instance?.提示版 is not { } 版)
        {
            return;
        }

        版.GetComponent<提示版C>()?.显示(告示);
        版.SetAsLastSibling();
    }

    protected override void Update()
    {
        告知受损();
        if (店中值() != _所示)
        {
            刷新玩家信息();
        }

        if (资源.time使用体力.Count > 0)
        {
            体力倒计时 += Time.DeltaTime;
            if (体力倒计时 >= 1f)
            {
                刷新体力倒计时();
                体力倒计时 = 0;
            }
        }

        if (资源.time使用元气.Count > 0)
        {
            // The texts change once a second; redrawing only then keeps a still frame from allocating.
            var 秒 = (long)(资源.time使用元气[0] - 设备时钟.现在).TotalSeconds;
            if (秒 != _元气秒)
            {
                _元气秒 = 秒;
                刷新元气倒计时();
            }
        }

        刷新底部按钮长度();
        if (主页管理器.开发键可用())
        {
            开发键();
        }
    }

    private void 开发键()
    {
        var 变 = true;
        if (Keyboard.WasPressed(Key.T) || Keyboard.WasPressed(Key.Keypad9))
        {
            本地资源.使用体力(1);
        }
        else if (Keyboard.WasPressed(Key.G))
        {
            Log.Debug("运行时间 " + Time.RealTime.ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
            变 = false;
        }
        else if (Keyboard.WasPressed(Key.Keypad1))
        {
            武功数据C.instance.add武功(1001);
            武功数据C.instance.add武功(1102);
            装备管理器.instance.add装备(1020000, 1030000, 1040000);
        }
        else if (Keyboard.WasPressed(Key.Keypad2))
        {
            装备管理器.instance.add装备(1020001, 1030001, 1040001);
            武功数据C.instance.add武功(1101);
        }
        else if (Keyboard.WasPressed(Key.Keypad3))
        {
            装备管理器.instance.add装备(1020002, 1030002, 1040002);
        }
        else if (Keyboard.WasPressed(Key.Keypad4))
        {
            装备管理器.instance.add装备(1020003, 1030003, 1040003);
        }
        else if (Keyboard.WasPressed(Key.Keypad5))
        {
            装备管理器.instance.add装备碎片(1020004, 90);
            装备管理器.instance.add装备碎片(1030004, 60);
            装备管理器.instance.add装备碎片(1040004, 10);
        }
        else if (Keyboard.WasPressed(Key.Keypad6))
        {
            本地资源.加元气(1);
        }
        else if (Keyboard.WasPressed(Key.Keypad7))
        {
            本地资源.加体力(1);
        }
        else if (Keyboard.WasPressed(Key.Keypad8))
        {
            // Souls of two real disciples: the legacy test stacks name no definition, so they could never be recruited
            // and the save drops them.
            弟子Model.instance.add弟子魂魄(1000, 10);
            弟子Model.instance.add弟子魂魄(1001, 10);
        }
        else
        {
            变 = false;
        }

        if (变)
        {
            本地存档.标记改动();
            刷新玩家信息();
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        if (中部模块表.是模块按钮(名字))
        {
            UIManager.instance?.OpenUI(名字);
            return;
        }

        foreach (var 项 in 主页管理器.主页按钮数据表)
        {
            if (项.界面名 == 名字 && 管理器 is { } m)
            {
                项.打开(m);
                return;
            }
        }
    }
}
