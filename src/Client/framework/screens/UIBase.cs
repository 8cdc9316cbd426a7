namespace Client.Framework;

/// <summary>
/// Base of the local-play screens: a thin layer on <see cref="界面基类"/> that keeps their control maps. They are
/// opened by the screen manager under their local name, or placed by the scene or a parent screen, attach themselves
/// to their layer when created, close with "BTN_返回" and refill their lists on "刷新列表".
/// The base's walk only visits objects tagged "uiCompnent" and its per-object hook is empty, so the base binds
/// nothing itself: a screen fills the maps by overriding <see cref="绑定UI可操控元素"/> (usually with
/// <see cref="收录可操控元素"/>) or in <see cref="界面创建"/>; button clicks then reach <see cref="点击按钮(Button)"/>.
/// </summary>
public class UIBase : 界面基类, IUIBase, I界面控制器, I打开于<string>
{
    public const string Tag可操控 = "uiCompnent";
    public const string 返回按钮名 = "BTN_返回";

    public Dictionary<string, Button> Dic可操控按钮 = [];
    public Dictionary<string, Image> Dic可操控图片 = [];
    public Dictionary<string, ScrollRect> Dic可操控滚动条 = [];
    public Dictionary<string, Text> Dic可操控文字 = [];
    public Dictionary<string, QelHorizontalScroll> Dic可操控横向滚动条 = [];
    public Dictionary<string, QelVertialScroll> Dic可操控纵向滚动条 = [];

    // ---- IUIBase, then the virtual operations in slot order ------------------------------------------------

    public virtual void OpenUI() => 初始化();

    public virtual void CloseUI() => GameObject.SetActive(false);

    public virtual void 置顶UI() => GameObject.SetAsLastSibling();

    public virtual void OpenUI(string info) => 初始化(info);

    void I打开于<string>.打开于(string info) => OpenUI(info);

    /// <summary>Subscribes the screen to "刷新列表"; subclasses override it and call the base.</summary>
    public virtual void 初始化() => NotificationCenter.DefaultCenter.AddObserver(this, "刷新列表");

    public virtual void 初始化(string info)
    {
    }

    /// <summary>The four-line toast of the screen manager.</summary>
    public virtual void 弹窗提示(string str1, string str2, string str3, string str4) => 提示(str1, str2, str3, str4);

    /// <summary>"BTN_返回" closes the screen. Subclasses override it, call the base, then handle their own names.</summary>
    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == 返回按钮名)
        {
            ((IUIBase)this).CloseUI();
        }
    }

    /// <summary>"BTN_返回" first posts <paramref name="刷新页面"/> (another screen redraws), then closes the screen.</summary>
    public virtual void 点击按钮(Button btn, string 刷新页面)
    {
        if (btn.GameObject.Name == 返回按钮名)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, 刷新页面);
            ((IUIBase)this).CloseUI();
        }
    }

    /// <summary>What the bus calls on "刷新列表"; screens with lists override it.</summary>
    public virtual void 刷新列表()
    {
    }

    /// <summary>Redraws the screen's lists: the one way a screen or its caller asks for a redraw.</summary>
    public void 刷新() => 刷新列表();

    // ---- creation ---------------------------------------------------------------------------------------------

    /// <summary>Creation, once: the control walk, the screen's own lookups, the click wiring, then its layer.</summary>
    public void 绑定控件() => 执行创建();

    private protected override void 创建()
    {
        获取UI可操控元素(GameObject);
        运行界面创建();
        初始化按钮绑定();
        设置层级();
    }

    /// <summary>A local screen is shown first, then opened: on its text (<see cref="OpenUI(string)"/>), on its
    /// subject, or on nothing (<see cref="OpenUI()"/>).</summary>
    internal override void 显示并交付(Action<界面基类>? 交付, bool 刷新已显示)
    {
        显示在顶();
        if (交付 != null)
        {
            交付(this);
        }
        else
        {
            OpenUI();
        }
    }

    /// <summary>A text goes to <see cref="OpenUI(string)"/>; any other subject to the screen, which then opens.</summary>
    internal override void 交于<T>(T 对象)
    {
        if (对象 is string 文本)
        {
            OpenUI(文本);
            return;
        }

        base.交于(对象);
        OpenUI();
    }

    /// <summary>A local screen takes its opening text as it is.</summary>
    internal override void 交文本(string 文本) => OpenUI(文本);

    /// <summary>Visits every descendant depth first and hands those tagged "uiCompnent" to the per-object hook.</summary>
    public void 获取UI可操控元素(GameObject t)
    {
        foreach (var c in t.Descendants())
        {
            if (c.Tag == Tag可操控)
            {
                绑定UI可操控元素(c);
            }
        }
    }

    /// <summary>The per-object hook of the walk; empty in the base.</summary>
    protected virtual void 绑定UI可操控元素(GameObject c)
    {
    }

    /// <summary>Enters an object under its name into the map of every control kind it carries.</summary>
    protected void 收录可操控元素(GameObject c)
    {
        收录(Dic可操控按钮, c);
        收录(Dic可操控图片, c);
        收录(Dic可操控滚动条, c);
        收录(Dic可操控文字, c);
        收录(Dic可操控横向滚动条, c);
        收录(Dic可操控纵向滚动条, c);
    }

    private static void 收录<T>(Dictionary<string, T> dic, GameObject c) where T : class
    {
        if (c.GetComponent<T>() is { } 组件 && !dic.TryAdd(c.Name, 组件))
        {
            Log.Warning(c.Name + " 重复添加");
        }
    }

    /// <summary>Wires every button of <see cref="Dic可操控按钮"/> to <see cref="点击按钮(Button)"/>.</summary>
    public void 初始化按钮绑定() => 接上点击(Dic可操控按钮.Values, 先清除: false);

    /// <summary>Makes the screen fill its parent.</summary>
    public void 设置TopBottom为零()
    {
        Transform.OffsetMin = Vector2.Zero;
        Transform.OffsetMax = Vector2.Zero;
    }

    // ---- lookups that fail loudly -----------------------------------------------------------------------------

    protected Button 取按钮(string 名字) => 取(Dic可操控按钮, 名字, "按钮");

    protected Text 取文字(string 名字) => 取(Dic可操控文字, 名字, "文字");

    protected Image 取图片(string 名字) => 取(Dic可操控图片, 名字, "图片");

    private T 取<T>(Dictionary<string, T> dic, string 名字, string 种类)
        where T : class => 必有(dic.GetValueOrDefault(名字), 名字, 种类, dic.Keys);

    protected override void OnCloned(Component original, CloneMap map)
    {
        base.OnCloned(original, map);
        克隆工具.独立集合(this);
    }
}
