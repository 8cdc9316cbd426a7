using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Client.Tables;
using Rules.Tables;

namespace Client.Framework;

/// <summary>
/// Base of every server-backed screen. On creation it binds the tagged controls of its tree into name-keyed maps
/// (skipping subtrees tagged "UI不检查") and routes every button click to <see cref="点击按钮"/>, whose base part
/// handles close, home, module buttons gated by sect level, "打开面板_" panels; on show it restores its panels
/// and refills itself.
/// </summary>
public abstract class UI基类 : 界面基类, I界面控制器, I打开于<int>
{
    public const string Tag按钮 = "UI按钮";
    public const string Tag大功能按钮 = "UI大功能按钮";
    public const string Tag二级功能按钮 = "UI二级功能按钮";
    public const string Tag图 = "UI图";
    public const string Tag文本 = "UI文本";
    public const string Tag面板 = "UI面板";
    public const string Tag面板检查 = "UI面板检查";
    public const string TagSlider = "UISlider";
    public const string Tag输入框 = "UIinput";
    public const string Tag不检查 = "UI不检查";

    public Dictionary<string, Button?>? 按钮容器;
    public Dictionary<string, Image?>? 图容器;
    public Dictionary<string, Text?>? 文本容器;
    public Dictionary<string, Slider?>? Slider容器;
    public Dictionary<string, GameObject>? 面板容器;
    public Dictionary<string, bool>? 面板容器初始状态;
    public Dictionary<string, InputField?>? 输入框容器;
    public int 列表选中唯一ID = -1;
    public long 列表选中唯一ID_long = -1;

    private 显示时订阅 _订阅 = new();
    private 按钮表? _按钮表;

    // ---- virtual operations, in slot order ------------------------------------------------------------------

    public virtual void 打开操作列表(int 唯一ID)
    {
        列表选中唯一ID = 唯一ID;
        显示面板("操作面板");
    }

    public virtual void 设置列表选中唯一ID(int ID) => 列表选中唯一ID = ID;

    public virtual void 操作数据源单行(int ID, int 操作序号) => 列表选中唯一ID = ID;

    /// <summary>Show hook: listens to the screen's events, restores every panel to how it was when bound, then
    /// refills the screen.</summary>
    protected override void OnEnable()
    {
        执行创建();
        _订阅.显示(this);
        刷新();
    }

    /// <summary>Hide hook: drops the events the screen listens to while shown.</summary>
    protected override void OnDisable() => _订阅.隐藏(this);

    /// <summary>Listens to <paramref name="事件名"/> while the screen is shown (declare it once, at creation).</summary>
    protected void 显示时订阅(string 事件名) => _订阅.加(this, 事件名);

    /// <summary>Redraws the screen as showing it does: every panel back to how it was bound, then the fill. The one
    /// way a screen or its caller asks for a redraw.</summary>
    public void 刷新()
    {
        if (面板容器 != null && 面板容器初始状态 != null)
        {
            foreach (var (名字, 面板) in 面板容器)
            {
                if (面板.IsAlive)
                {
                    面板.SetActive(面板容器初始状态[名字]);
                }
            }
        }

        数据填充();
    }

    /// <summary>The argument of <c>OpenUI(name, infor)</c>; a screen opened on nothing ignores it.</summary>
    public virtual void 初始化(int ID)
    {
    }

    void I打开于<int>.打开于(int ID) => 初始化(ID);

    /// <summary>The screen draws itself (typically ending with <see cref="执行填充"/>).</summary>
    public abstract void 数据填充();

    /// <summary>
    /// The one click handler. Screens either declare their own buttons in <see cref="建按钮表"/> or override it, call
    /// the base first, then handle their own names. The base closes the screen, goes home, opens modules, shows a
    /// panel for "打开面板_" and its name, and hides the bound panel that a button named "关闭" and that panel's name
    /// closes; then it runs the screen's own entry for the name.
    /// </summary>
    public override void 点击按钮(Button btn)
    {
        通用点击(btn);
        (_按钮表 ??= 建按钮表())?.执行(btn.GameObject.Name);
    }

    /// <summary>The screen's own buttons, run after the common handling of every click; made once per screen, on its
    /// first click.</summary>
    protected virtual 按钮表? 建按钮表() => null;

    /// <summary>Whether a request got an answer at all; when none came the player is told <paramref name="失败提示"/>.</summary>
    protected bool 有回复([NotNullWhen(true)] byte[]? 回复, string 失败提示)
    {
        if (回复 is { Length: > 0 })
        {
            return true;
        }

        提示(失败提示);
        return false;
    }

    /// <summary>The paged list named <paramref name="名字"/> in this screen, told that its rows' buttons reach this
    /// screen; none when the layout has no such list.</summary>
    protected 翻页型列表基类? 接上列表(string 名字)
    {
        var 列表 = GameObject.FindDeep(名字)?.GetComponent<翻页型列表基类>();
        if (列表 != null)
        {
            列表.传递的基类页面 = [this];
        }

        return 列表;
    }

    private void 通用点击(Button btn)
    {
        // The click sound comes with every button click (the audio manager listens for them).
        var 名字 = btn.GameObject.Name;
        switch (名字)
        {
            case "退出按钮":
            case "关闭按钮":
                关闭页面();
                return;
            case "关闭小":
                btn.GameObject.Parent?.SetActive(false);
                return;
            case "主页":
                管理器?.点击主页();
                if (框架钩子.守卫("主页") is { } 替代)
                {
                    管理器?.OpenUI(替代);
                }

                return;
        }

        // A button named "关闭" and a bound panel's name closes that panel.
        if (名字.StartsWith("关闭", StringComparison.Ordinal) && 面板容器?.GetValueOrDefault(名字[2..]) is { } 关的面板)
        {
            关的面板.SetActive(false);
            return;
        }

        var tag = btn.GameObject.Tag;
        if (tag == Tag大功能按钮)
        {
            点击大功能按钮(名字);
            return;
        }

        if (tag == Tag二级功能按钮)
        {
            if (!查模块(名字, out var 行))
            {
                return;
            }

            if (行.不关闭其他页面)
            {
                管理器?.OpenUI_不关闭其他UI(名字, string.Empty);
            }
            else
            {
                管理器?.OpenUI(名字);
            }

            return;
        }

        if (名字.Contains("打开面板_"))
        {
            var 片段 = 名字.Split('_');
            if (片段.Length > 1)
            {
                显示面板(片段[1]);
            }
        }
    }

    private void 点击大功能按钮(string 名字)
    {
        if (!查模块(名字, out var 行))
        {
            return;
        }

        if (门派等级来源.当前等级 < 行.开放等级)
        {
            提示("此功能需要宗门达到" + 行.开放等级 + "方可使用");
            return;
        }

        var 管理器 = this.管理器;
        if (管理器 == null)
        {
            return;
        }

        if (框架钩子.守卫(名字) is { } 替代)
        {
            管理器.OpenUI(替代);
        }
        else if (行.不关闭其他页面)
        {
            管理器.OpenUI_不关闭其他UI(名字, string.Empty);
        }
        else if (名字 == "奇遇")
        {
            管理器.OpenUI("奇遇", "0");
        }
        else
        {
            管理器.OpenUI(名字);
        }
    }

    /// <summary>A module button whose name is not a module: the toast and log the player and the maintainer see.</summary>
    private bool 查模块(string 名字, out 模块data 行)
    {
        if (Config大功能.尝试取行(名字, out 行))
        {
            return true;
        }

        var 文本 = 名字 + " 不存在于Config大功能配置";
        提示(文本, false);
        Log.Error(文本);
        return false;
    }

    // ---- other operations -----------------------------------------------------------------------------------

    public int 获取列表选中唯一ID() => 列表选中唯一ID;

    public long 获取列表选中唯一ID_long() => 列表选中唯一ID_long;

    /// <summary>Tells open paged lists to refill, then hides the screen.</summary>
    public void 关闭页面()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, "刷新页面");
        GameObject.SetActive(false);
    }

    /// <summary>Shows or hides the "红点" child of every module button with a red dot, from its source.</summary>
    public void 红点刷新()
    {
        if (按钮容器 == null)
        {
            return;
        }

        foreach (var (名字, btn) in 按钮容器)
        {
            if (btn == null)
            {
                Log.Error(GameObject.Name + "  出现了按钮容器的btn为空");
                continue;
            }

            if (btn.GameObject.Tag != Tag大功能按钮 || !Config大功能.尝试取行(名字, out var 行) || !行.有红点)
            {
                continue;
            }

            var 红点 = btn.GameObject.Find("红点");
            if (红点 == null)
            {
                continue;
            }

            红点.SetActive(Config大功能.红点是否亮起(行));
        }
    }

    /// <summary>
    /// Refreshes red dots and level gating of module buttons, then fills the labels (and grade images) whose names
    /// equal the public property names of <paramref name="data"/>.
    /// </summary>
    public void 执行填充(object? data)
    {
        红点刷新();
        if (按钮容器 != null)
        {
            foreach (var (名字, btn) in 按钮容器)
            {
                if (btn == null)
                {
                    continue;
                }

                var tag = btn.GameObject.Tag;
                if ((tag == Tag大功能按钮 || tag == Tag二级功能按钮) && Config大功能.尝试取行(名字, out var 行))
                {
                    按等级显示(btn, 行, 要看红点: tag == Tag大功能按钮);
                }
            }
        }

        if (data == null || 文本容器 == null)
        {
            return;
        }

        foreach (var p in 公开属性(data.GetType()))
        {
            var 值 = p.GetValue(data);
            if (文本容器.TryGetValue(p.Name, out var label) && label != null)
            {
                label.设文本(值?.ToString());
            }

            if (图容器 != null && 图容器.TryGetValue(p.Name, out var 图) && 图 != null)
            {
                填图(图, p.Name, 值);
            }
        }
    }

    private static void 按等级显示(Button btn, 模块data 行, bool 要看红点)
    {
        var 等级 = 门派等级来源.当前等级;
        if (等级 < 行.显示等级)
        {
            btn.GameObject.SetActive(false);
            return;
        }

        btn.GameObject.SetActive(true);
        if ((要看红点 && 行.有红点) || btn.GameObject.ChildCount < 2)
        {
            return;
        }

        var 锁 = btn.GameObject.GetChild(1).GetComponent<Text>();
        if (锁 != null)
        {
            锁.Value = 等级 < 行.开放等级 ? "(" + 行.开放等级 + "级开放)" : string.Empty;
        }
    }

    private static void 填图(Image 图, string 名字, object? 值)
    {
        if (名字 is not ("品质白字图" or "攻防血内白字图"))
        {
            return;
        }

        if (!int.TryParse(值?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var 序号))
        {
            Log.Error($"{名字} 的值不是整数: {值}");
            return;
        }

        var 图集 = 图集C.Instance;
        if (图集 != null)
        {
            图.Sprite = 名字 == "品质白字图" ? 图集.转为白字甲乙(序号) : 图集.转为白字攻防血内(序号);
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, PropertyInfo[]> 属性缓存 = new();

    private static PropertyInfo[] 公开属性(Type type)
    {
        if (!属性缓存.TryGetValue(type, out var list))
        {
            list = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.CanRead && p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken)
                .ToArray();
            属性缓存[type] = list;
        }

        return list;
    }

    /// <summary>Wires every bound button's click to <see cref="点击按钮"/>, dropping listeners added earlier at run time.</summary>
    public void 初始化按钮绑定()
    {
        if (按钮容器 == null || 按钮容器.Count == 0)
        {
            return;
        }

        foreach (var (名字, btn) in 按钮容器)
        {
            if (btn == null)
            {
                Log.Debug(名字 + " 没有按钮组件, 不绑定点击");
            }
        }

        接上点击(按钮容器.Values, 先清除: true);
    }

    /// <summary>Binds every tagged control below <paramref name="t"/>, depth first, skipping subtrees tagged "UI不检查".</summary>
    public void 绑定可控元素(GameObject t)
    {
        foreach (var c in t.Children)
        {
            执行绑定(c);
            if (c.ChildCount > 0 && c.Tag != Tag不检查)
            {
                绑定可控元素(c);
            }
        }
    }

    public void 执行绑定(GameObject c)
    {
        var 名字 = c.Name;
        switch (c.Tag)
        {
            case Tag按钮:
            case Tag大功能按钮:
            case Tag二级功能按钮:
                登记(ref 按钮容器, c, "按钮组件");
                break;
            case Tag图:
                登记(ref 图容器, c, "图片组件", 重复是错: false);
                break;
            case Tag文本:
                登记(ref 文本容器, c, "文本组件", 重复是错: false);
                break;
            case Tag面板:
            case Tag面板检查:
                面板容器 ??= [];
                面板容器初始状态 ??= [];
                if (!唯一(面板容器, 名字, "面板"))
                {
                    break;
                }

                面板容器[名字] = c;
                面板容器初始状态[名字] = c.ActiveSelf;
                OpenCloseMotion.Attach(c); // panels open and close with the short fade and scale
                break;
            case TagSlider:
                Slider容器 ??= [];
                if (唯一(Slider容器, 名字, "Slider"))
                {
                    Slider容器[名字] = c.GetComponent<Slider>();
                }

                break;
            case Tag输入框:
                输入框容器 ??= [];
                if (唯一(输入框容器, 名字, "输入框"))
                {
                    输入框容器[名字] = c.GetComponent<InputField>();
                }

                break;
        }
    }

    /// <summary>
    /// Binds a tagged control under its name; the first of a name wins. Two buttons of one name are a layout
    /// fault (a click would reach the wrong handler); pictures and labels repeat by design, as every module button's
    /// icon is "图标", so those are not reported.
    /// </summary>
    private static void 登记<T>(ref Dictionary<string, T?>? 容器, GameObject c, string 组件名, bool 重复是错 = true) where T : class
    {
        容器 ??= [];
        var 名字 = c.Name;
        if (容器.ContainsKey(名字))
        {
            if (重复是错)
            {
                Log.Warning(名字 + " 重复添加");
            }

            return;
        }

        var 组件 = c.GetComponent<T>();
        if (组件 == null)
        {
            Log.Error(名字 + "不存在" + 组件名 + "!!!!!!!!!!!!!!!!!!");
        }

        容器[名字] = 组件;
    }

    // Panels, sliders and inputs are looked up by name, so a second one of the same name could never be reached.
    private bool 唯一<T>(Dictionary<string, T> 容器, string 名字, string 种类)
    {
        if (!容器.ContainsKey(名字))
        {
            return true;
        }

        Log.Error($"{GameObject.Name} 有两个名为 {名字} 的{种类}, 只绑定第一个");
        return false;
    }

    // ---- creation and lookups for the screens -------------------------------------------------------------

    /// <summary>Creation: binding, click wiring, then the screen's own <see cref="界面基类.界面创建"/>.</summary>
    private protected override void 创建()
    {
        绑定可控元素(GameObject);
        初始化按钮绑定();
        运行界面创建();
    }

    void I界面控制器.绑定控件() => 执行创建();

    /// <summary>A shown screen handed a subject redraws for it; then it is shown (and so filled) on top of its layer.
    /// The subject always arrives before the first fill.</summary>
    internal override void 显示并交付(Action<界面基类>? 交付, bool 刷新已显示)
    {
        if (交付 != null)
        {
            var 已显示 = GameObject.ActiveSelf;
            交付(this);
            if (已显示 && 刷新已显示)
            {
                // Showing again would not fill it, and it must now show its new subject.
                刷新();
            }
        }

        显示在顶();
    }

    /// <summary>The text of an open by name is a decimal number for <see cref="初始化"/>; any other text is a
    /// caller's slip, logged, and the screen opens without it.</summary>
    internal override void 交文本(string 文本)
    {
        if (int.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out var 参数))
        {
            初始化(参数);
        }
        else
        {
            Log.Error($"打开 {GameObject.Name} 的参数不是整数: \"{文本}\"");
        }
    }

    protected Button 取按钮(string 名字) => 取(按钮容器, 名字, "按钮");

    protected Image 取图(string 名字) => 取(图容器, 名字, "图");

    protected Text 取文本(string 名字) => 取(文本容器, 名字, "文本");

    protected Slider 取Slider(string 名字) => 取(Slider容器, 名字, "Slider");

    protected InputField 取输入框(string 名字) => 取(输入框容器, 名字, "输入框");

    protected GameObject 取面板(string 名字) => 取(面板容器!, 名字, "面板");

    private T 取<T>(Dictionary<string, T?>? 容器, string 名字, string 种类)
        where T : class => 必有(容器?.GetValueOrDefault(名字), 名字, 种类, 容器?.Keys);

    /// <summary>Shows the bound panel named <paramref name="名字"/> above its siblings, and gives it.</summary>
    protected GameObject 置顶面板(string 名字)
    {
        var p = 取面板(名字);
        p.SetAsLastSibling();
        p.SetActive(true);
        return p;
    }

    /// <summary>Shows or hides the bound panel named <paramref name="名字"/>; a screen without it is left as it is.</summary>
    protected void 面板(string 名字, bool 显示)
    {
        if (面板容器 is not null && 面板容器.TryGetValue(名字, out var p))
        {
            p.SetActive(显示);
        }
    }

    /// <summary>Shows or hides the part of the screen named <paramref name="名字"/>, bound or not, when there is one.</summary>
    protected void 显示(string 名字, bool 开)
    {
        if (GameObject.FindDeep(名字) is { } o)
        {
            o.SetActive(开);
        }
    }

    /// <summary>
    /// The number a numbered button carries after <paramref name="前缀"/> and before <paramref name="后缀"/>
    /// ("抢夺按钮2", "选择2按钮"), when it is plain digits from 1 to <paramref name="上限"/>.
    /// </summary>
    protected static bool 按钮序号(string 名字, string 前缀, string 后缀, int 上限, out int 号)
    {
        号 = 0;
        return 名字.Length > 前缀.Length + 后缀.Length
            && 名字.StartsWith(前缀, StringComparison.Ordinal)
            && 名字.EndsWith(后缀, StringComparison.Ordinal)
            && int.TryParse(名字.AsSpan(前缀.Length, 名字.Length - 前缀.Length - 后缀.Length), NumberStyles.None, CultureInfo.InvariantCulture, out 号)
            && 号 >= 1 && 号 <= 上限;
    }

    private void 显示面板(string 名字)
    {
        if (面板容器 != null && 面板容器.TryGetValue(名字, out var 面板))
        {
            面板.SetActive(true);
        }
        else
        {
            Log.Error($"界面 {GameObject.Name} 没有面板 {名字}");
        }
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        // A copy binds its own controls when it is created, and owns its own lists.
        base.OnCloned(original, map);
        克隆工具.独立集合(this);
        _按钮表 = null; // the original's actions are bound to the original
        按钮容器 = null;
        图容器 = null;
        文本容器 = null;
        Slider容器 = null;
        面板容器 = null;
        面板容器初始状态 = null;
        输入框容器 = null;

        // Each copy declares and holds its own events (a shallow copy would share the original's list and flag).
        _订阅 = new 显示时订阅();
    }
}
