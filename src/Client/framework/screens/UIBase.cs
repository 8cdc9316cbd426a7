using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Framework;

/// <summary>
/// Base of the local-play screens. They are placed by the scene or a parent screen (not by the module table),
/// attach themselves to their layer when created, close with "BTN_返回" and refill their lists on "刷新列表".
/// The base's walk only visits objects tagged "uiCompnent" and its per-object hook is empty, so the base binds
/// nothing itself: a screen fills the maps by overriding <see cref="绑定UI可操控元素"/> (usually with
/// <see cref="收录可操控元素"/>) or in <see cref="界面创建"/>; button clicks then reach <see cref="点击按钮(Button)"/>.
/// </summary>
public class UIBase : 界面基类, IUIBase, I界面控制器, I打开于<string>
{
    public const string Tag可操控 = "uiCompnent";
    public const string 返回按钮名 = "BTN_返回";

    /// <summary>The layer the screen attaches to.</summary>
    public UI层级 层级;

    public Dictionary<string, Button> Dic可操控按钮 = [];
    public Dictionary<string, Image> Dic可操控图片 = [];
    public Dictionary<string, ScrollRect> Dic可操控滚动条 = [];
    public Dictionary<string, Text> Dic可操控文字 = [];
    public Dictionary<string, QelHorizontalScroll> Dic可操控横向滚动条 = [];
    public Dictionary<string, QelVertialScroll> Dic可操控纵向滚动条 = [];

    private bool _已创建;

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
    public virtual void 弹窗提示(string str1, string str2, string str3, string str4) =>
        UIManager.instance?.弹窗提示(str1, str2, str3, str4);

    /// <summary>"BTN_返回" closes the screen. Subclasses override it, call the base, then handle their own names.</summary>
    public virtual void 点击按钮(Button btn)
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

    protected sealed override void Awake() => 绑定控件();

    /// <summary>Creation, once: the control walk, the click wiring, the screen's own lookups, then its layer.</summary>
    public void 绑定控件()
    {
        if (_已创建)
        {
            return;
        }

        _已创建 = true;
        获取UI可操控元素(GameObject);
        try
        {
            界面创建();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"界面 {GameObject.Name} ({GetType().Name}) 创建失败");
        }

        初始化按钮绑定();
        设置层级();
    }

    /// <summary>The screen's own creation step, before the clicks are wired: look up or add controls by name.</summary>
    protected virtual void 界面创建()
    {
    }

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
    public void 初始化按钮绑定()
    {
        foreach (var btn in Dic可操控按钮.Values)
        {
            btn.OnClick.AddListener(() => 点击按钮(btn));
        }
    }

    /// <summary>False for a piece that lives inside another screen (a strip of a page) and keeps its place there.</summary>
    protected virtual bool 挂到层级 => true;

    /// <summary>Moves the screen under its layer parent, keeping its place on screen.</summary>
    public void 设置层级()
    {
        if (!挂到层级)
        {
            return;
        }

        var parent = UIManager.instance?.获取层级父物体(层级);
        if (parent != null && parent != GameObject.Parent)
        {
            GameObject.SetParent(parent, worldPositionStays: true);
        }
    }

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
    {
        if (dic.TryGetValue(名字, out var v))
        {
            return v;
        }

        throw new KeyNotFoundException($"界面 {GameObject.PathName} 没有{种类} \"{名字}\"; 已有: {string.Join(", ", dic.Keys)}");
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        克隆工具.独立集合(this);
        _已创建 = false;
    }
}
