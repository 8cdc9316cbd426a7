using Client.Tables;
using QZNK;
using Rules.Equipment;

namespace Client.Framework;

/// <summary>
/// The one screen manager: opens server-backed screens by name through the module table, keeps every screen it
/// created (closing only hides), owns the five layer parents, and is the entry point of toasts and the common
/// reward popup. Lives on the UI root object of the game's one scene.
/// </summary>
public class UIManager : 场景组件<UIManager>
{
    /// <summary>The layer parents, indexed by <see cref="UI层级"/>.</summary>
    public GameObject?[] 层级父物体组 = new GameObject?[5];

    /// <summary>The notice panel shown by <see cref="打开提示版"/>.</summary>
    public GameObject? 提示版;

    /// <summary>Every screen created so far, by screen name; entries are never removed.</summary>
    public Dictionary<string, GameObject> UI已打开字典 = [];

    /// <summary>Day number (<see cref="数学工具.获取当前日序"/>) of the last day-change re-read; -1 before the first.</summary>
    public int 上次拉取服务器日 = -1;

    /// <summary>
    /// Texts of the latest toasts (the lines of one toast joined by a line break), oldest first; tests and
    /// diagnostics read it. Only the last <see cref="提示记录上限"/> are kept, so a long session does not grow it.
    /// </summary>
    public readonly List<string> 已显示提示 = [];

    public const int 提示记录上限 = 200;

    /// <summary>What a name that opens nothing says.</summary>
    public const string 未开放提示 = "该功能暂未开放,敬请期待";

    /// <summary>
    /// A local-play run (a property of the scene this manager serves): names are looked up among the local screens
    /// first, and a name that is no local screen opens nothing, so no server-backed screen (which would send
    /// requests) comes up.
    /// </summary>
    public bool 本地优先;

    private Vector2 _上次窗口大小;
    private Vector2 _上次画布大小;
    private int _上次子物体数 = -1;
    private GameObject? _窗口底;
    private GameObject? _模块底;

    /// <summary>Widest share of the window's height a screen column takes (9:16, the portrait the layouts are made for).</summary>
    public const float 竖屏宽高比 = 0.5625f;

    /// <summary>Name of the quiet backdrop shown behind the module screens while one is open.</summary>
    public const string 模块底名 = "模块底";

    /// <summary>Name of the backdrop that fills the window beside the screen column in a landscape window.</summary>
    public const string 窗口底名 = "窗口底";

    /// <summary>Names of the layer parents, in <see cref="UI层级"/> order.</summary>
    public static readonly string[] 层级名字 = ["默认", "顶部", "弹出顶部", "引导", "系统"];

    /// <summary>
    /// Creates the UI root with the five layer parents and the notice panel under the scene's canvas and puts the
    /// manager on it.
    /// </summary>
    public static UIManager 创建(Scene scene)
    {
        var root = new GameObject("UIManager");
        root.Transform.StretchToParent();
        var 管理器 = new UIManager();
        foreach (var 名字 in 层级名字)
        {
            var layer = new GameObject(名字);
            layer.Transform.StretchToParent();
            layer.SetParent(root);
            管理器.层级父物体组[Array.IndexOf(层级名字, 名字)] = layer;
        }

        // The window's ground lies under the UI root, on the canvas; the module ground lies just under the module screens (and over
        // the home page's town, which the home page moves beside them), so no moon or peak of the town shows behind
        // a module screen's title bar. Both fill the window, while the screens keep to the portrait column.
        管理器._模块底 = 底(模块底名, root);
        管理器._模块底.SetSiblingIndex(管理器.层级父物体组[0]!.SiblingIndex);
        管理器._模块底.SetActive(false);

        root.AddComponent(管理器);
        管理器._窗口底 = 底(窗口底名, scene.Canvas);
        root.SetParent(scene.Canvas);
        管理器.提示版 = Resources.Instantiate(提示版布局.资源路径, 管理器.层级父物体组[(int)UI层级.弹出顶部]);
        管理器.提示版?.SetActive(false);
        return 管理器;
    }

    protected override void Awake()
    {
        根据设备调整分辨率();
        instance = this;
    }

    private static GameObject 底(string 名字, GameObject root)
    {
        var o = new GameObject(名字);
        o.Transform.StretchToParent();
        o.SetParent(root);
        Kit.界面搭建.加图(o, Engine.Rendering.Color.White, Kit.界面图集.水墨远景, 可点: false);
        return o;
    }

    protected override void Update()
    {
        // A desktop window can be resized at any time; keep the match factor in step with it.
        var scaler = GameObject.Scene?.Scaler;
        if (scaler != null && scaler.ViewSize != _上次窗口大小)
        {
            根据设备调整分辨率();
        }

        摆放竖屏列();
        跟随模块界面();
    }

    /// <summary>
    /// Keeps every screen parent (the layers, and the home page's town once it is moved beside them) to a centred
    /// portrait column: in a window wider than 9:16 the screens keep their width instead of stretching edge to
    /// edge, and what sits at a screen's side stays beside its page. The two grounds fill the window.
    /// </summary>
    private void 摆放竖屏列()
    {
        var 画布 = GameObject.Scene?.CanvasSize ?? CanvasScaler.DefaultReference;
        if (画布 == _上次画布大小 && GameObject.ChildCount == _上次子物体数)
        {
            return;
        }

        _上次画布大小 = 画布;
        _上次子物体数 = GameObject.ChildCount;
        var 边 = MathF.Max(0, (画布.X - (画布.Y * 竖屏宽高比)) / 2);
        for (var i = 0; i < GameObject.ChildCount; i++)
        {
            var c = GameObject.GetChild(i);
            if (c == _模块底)
            {
                continue;
            }

            c.Transform.OffsetMin = c.Transform.OffsetMin with { X = 边 };
            c.Transform.OffsetMax = c.Transform.OffsetMax with { X = -边 };
        }
    }

    /// <summary>Shows the module ground while a module screen is open, just under the default layer.</summary>
    private void 跟随模块界面()
    {
        // The window's ground stays under the whole UI root, whatever else joins the canvas.
        if (_窗口底 != null && _窗口底.SiblingIndex != 0)
        {
            _窗口底.SetAsFirstSibling();
        }

        var 默认层 = 层级父物体组[0];
        if (_模块底 == null || 默认层 == null)
        {
            return;
        }

        var 有界面 = false;
        for (var i = 0; i < 默认层.ChildCount && !有界面; i++)
        {
            有界面 = 默认层.GetChild(i).ActiveSelf;
        }

        if (_模块底.ActiveSelf != 有界面)
        {
            _模块底.SetActive(有界面);
        }

        var 位 = _模块底.SiblingIndex;
        var 层位 = 默认层.SiblingIndex;
        if (位 != 层位 - 1)
        {
            // Taking it out first shifts the layer down by one when it stood before it.
            _模块底.SetSiblingIndex(位 < 层位 ? 层位 - 1 : 层位);
        }
    }

    /// <summary>Match height on windows wider than 9:16, width otherwise.</summary>
    public void 根据设备调整分辨率()
    {
        var scaler = GameObject.Scene?.Scaler;
        if (scaler == null)
        {
            return;
        }

        var size = scaler.ViewSize;
        _上次窗口大小 = size;
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        scaler.MatchWidthOrHeight = size.X / size.Y > 0.5625f ? 1f : 0f;
    }

    public GameObject? 获取层级父物体(UI层级 层级)
    {
        var i = (int)层级;
        return i is >= 1 and <= 4 ? 层级父物体组[i] : 层级父物体组[0];
    }

    // ---- opening and closing ----------------------------------------------------------------------------------

    /// <summary>Opens a screen; a main page (module level 1) first hides the default layer's screens.</summary>
    public virtual void OpenUI(string uId) => 打开(uId, 关闭.主页面, null);

    /// <summary>Opens a screen without closing anything and hands it <paramref name="infor"/>: a server-backed
    /// screen reads it as a decimal for its 初始化, a local one takes it as it is.</summary>
    public virtual void OpenUI(string uId, string infor) => 打开(uId, 关闭.不关, 屏 => 屏.交文本(infor), 刷新已显示: false);

    /// <summary>Opens without closing anything; an empty <paramref name="info"/> opens without calling 初始化.</summary>
    public void OpenUI_不关闭其他UI(string uId, string info)
    {
        if (string.IsNullOrEmpty(info))
        {
            打开(uId, 关闭.不关, null);
            return;
        }

        OpenUI(uId, info);
    }

    public void OpenUI_并关闭其它UI(string uId) => 打开(uId, 关闭.全部, null);

    /// <summary>Opens a screen as <see cref="OpenUI(string)"/> does and hands it <paramref name="对象"/> (through
    /// <see cref="I打开于{T}"/>) before it fills, so the screen works on what its opener chose.</summary>
    public void OpenUI<T>(string 名字, T 对象) => 打开(名字, 关闭.主页面, 屏 => 屏.交于(对象));

    public void OpenUI_不关闭奇遇(string uId) => 打开(uId, 关闭.除奇遇, null);

    /// <summary>Shows an existing screen on top of its layer, or creates it.</summary>
    public void 生成UI(string UIname) => 打开(UIname, 关闭.不关, null);

    /// <summary>Like <see cref="生成UI(string)"/>, handing the screen <paramref name="infor"/> as <see cref="OpenUI(string, string)"/> does.</summary>
    public void 生成UI(string UIname, string infor) => OpenUI(UIname, infor);

    // ---- opening by type ---------------------------------------------------------------------------------------

    /// <summary>Opens the screen whose controller is <typeparamref name="T屏"/>, as <see cref="OpenUI(string)"/>
    /// does: a main page first hides the default layer's screens.</summary>
    public void 打开<T屏>() where T屏 : Component => OpenUI(界面类型表.名字(typeof(T屏)));

    /// <summary>Opens <typeparamref name="T屏"/> and hands it <paramref name="对象"/> before it fills; a main page
    /// first hides the default layer's screens.</summary>
    public void 打开<T屏, T>(T 对象) where T屏 : Component, I打开于<T> => OpenUI(界面类型表.名字(typeof(T屏)), 对象);

    /// <summary>Opens <typeparamref name="T屏"/> over what is shown, closing nothing.</summary>
    public void 叠开<T屏>() where T屏 : Component => 打开(界面类型表.名字(typeof(T屏)), 关闭.不关, null);

    /// <summary>Opens <typeparamref name="T屏"/> over what is shown, closing nothing, and hands it
    /// <paramref name="对象"/> before it fills.</summary>
    public void 叠开<T屏, T>(T 对象) where T屏 : Component, I打开于<T> =>
        打开(界面类型表.名字(typeof(T屏)), 关闭.不关, 屏 => 屏.交于(对象));

    /// <summary>
    /// Builds <typeparamref name="T屏"/> hidden, as its first open would, when it is not built yet: a screen about to
    /// open after a slow request is built while the request runs (its pictures start painting then). Shows nothing
    /// and tells nothing; a screen that cannot be built is left to its open to report. True when it built it now.
    /// </summary>
    public bool 预建<T屏>() where T屏 : Component
    {
        var 名字 = 界面类型表.名字(typeof(T屏));
        return !(UI已打开字典.TryGetValue(名字, out var 已有) && 已有.IsAlive)
            && 界面布局注册表.尝试取界面(名字, 本地优先, out var 项) && 项.本地 == 本地优先
            && Resources.Exists(项.资源路径) && 取或建(项) != null;
    }

    /// <summary>Undoes <see cref="预建{T屏}"/> when the screen never opened after all (the request was refused): it
    /// goes as if it had never been built.</summary>
    public void 撤销预建<T屏>() where T屏 : Component
    {
        var 名字 = 界面类型表.名字(typeof(T屏));
        if (UI已打开字典.TryGetValue(名字, out var 界面) && 界面.IsAlive && !界面.ActiveSelf)
        {
            UI已打开字典.Remove(名字);
            GameObject.Destroy(界面);
        }
    }

    /// <summary>Opens <typeparamref name="T屏"/> after hiding every screen of the default layer.</summary>
    public void 独开<T屏>() where T屏 : Component => OpenUI_并关闭其它UI(界面类型表.名字(typeof(T屏)));

    // ---- the one open path -------------------------------------------------------------------------------------

    /// <summary>What an open hides on the default layer first.</summary>
    private enum 关闭
    {
        不关,

        /// <summary>Everything, when the screen is a main page (module level 1).</summary>
        主页面,
        全部,
        除奇遇,
    }

    /// <summary>
    /// The one way a screen is opened: its name is looked up (a local run opens no server-backed screen, which
    /// would send requests it has nobody to answer), the default layer is cleared as asked, the screen is made once
    /// and kept, then shown on top of its layer and handed what it opens on, in the order of its kind.
    /// </summary>
    private void 打开(string 名字, 关闭 关闭, Action<界面基类>? 交付, bool 刷新已显示 = true)
    {
        if (!界面布局注册表.尝试取界面(名字, 本地优先, out var 项))
        {
            // The local-play layer asks for names that are not modules ("参悟UI"); that must never throw.
            Log.Error(本地优先 ? $"{名字} 不是本地界面" : $"{名字} 不存在于Config大功能配置");
            弹窗提示(未开放提示);
            return;
        }

        if (!项.本地)
        {
            if (本地优先)
            {
                Log.Error($"本地游戏不打开服务器界面 {名字}");
                弹窗提示(未开放提示);
                return;
            }

            if (项.模块级别 is not (1 or 2))
            {
                Log.Warning($"模块 {名字} 的级别 {项.模块级别} 不能打开");
                return;
            }
        }

        switch (关闭)
        {
            case 关闭.主页面 when 项.模块级别 == 1:
            case 关闭.全部:
                关闭所有UI();
                break;
            case 关闭.除奇遇:
                关闭所有UI_不关闭奇遇();
                break;
        }

        var 界面 = 取或建(项);
        if (界面 == null)
        {
            return;
        }

        if (界面.GetComponent<界面基类>() is { } 屏)
        {
            屏.显示并交付(交付, 刷新已显示);
        }
        else
        {
            界面.SetActive(true);
            界面.SetAsLastSibling();
        }
    }

    /// <summary>The screen made before, or a new one: placed hidden under its layer, named after the screen, kept,
    /// and created (bound) before it is first shown, so it is given what it opens on before its first fill.</summary>
    private GameObject? 取或建(界面项 项)
    {
        if (UI已打开字典.TryGetValue(项.名字, out var 已有) && 已有.IsAlive)
        {
            return 已有;
        }

        if (!Resources.Exists(项.资源路径))
        {
            if (项.本地)
            {
                Log.Error($"本地界面 {项.名字} 没有布局: {项.资源路径}");
            }
            else
            {
                // A module whose screen is not built yet: the player is told, and it is no fault.
                Log.Debug($"界面 {项.名字} 还没有布局: {项.资源路径}");
            }

            弹窗提示(未开放提示);
            return null;
        }

        var 模板 = Resources.Load(项.资源路径);
        if (模板 == null)
        {
            // The layout exists but could not be built: that is a fault, logged by the resource loader.
            弹窗提示(未开放提示);
            return null;
        }

        var 界面 = GameObject.Instantiate(模板);
        界面.SetActive(false);
        界面.Name = 项.名字;
        界面.SetParent(获取层级父物体(项.层级));
        界面.Transform.LocalPosition = Vector2.Zero;
        UI已打开字典[项.名字] = 界面;
        if (界面.GetComponent<界面基类>() is { } 屏)
        {
            屏.层级 = 项.层级;
            屏.执行创建();
        }

        OpenCloseMotion.Attach(界面); // every screen opens and closes with the short fade and scale
        return 界面;
    }

    /// <summary>Hides every child of the 默认 layer.</summary>
    public void 关闭所有UI() => 关闭默认层(null);

    /// <summary>Hides every child of the 默认 layer except the one named "奇遇".</summary>
    public void 关闭所有UI_不关闭奇遇() => 关闭默认层("奇遇");

    private void 关闭默认层(string? 保留)
    {
        var layer = 层级父物体组[0];
        if (layer == null)
        {
            return;
        }

        foreach (var child in layer.Children.ToArray())
        {
            if (child.Name != 保留)
            {
                child.SetActive(false);
            }
        }
    }

    /// <summary>The home action of every screen's "主页" button; re-reads the day-based server state on a new server day.</summary>
    public void 点击主页()
    {
        关闭所有UI();
        var 今天 = 数学工具.获取当前日序();
        if (今天 != 上次拉取服务器日)
        {
            上次拉取服务器日 = 今天;
            框架钩子.通知新服务器日();
        }

        框架钩子.通知回到主页();
    }

    /// <summary>Posts "刷新列表" once per shown screen, so local-play screens refill their lists.</summary>
    public void 刷新打开UI中的列表()
    {
        foreach (var 界面 in UI已打开字典.Values.ToArray())
        {
            if (界面.IsAlive && 界面.ActiveInHierarchy)
            {
                NotificationCenter.DefaultCenter.PostNotification(this, "刷新列表");
            }
        }
    }

    /// <summary>Posts <paramref name="事件名字"/> when the screen <paramref name="UI名字"/> exists and is shown.</summary>
    public void 判断UI是否打开(string UI名字, string 事件名字)
    {
        foreach (var (名字, 界面) in UI已打开字典)
        {
            if (名字 == UI名字 && 界面.IsAlive && 界面.ActiveInHierarchy)
            {
                NotificationCenter.DefaultCenter.PostNotification(this, 事件名字);
                return;
            }
        }
    }

    public void 打开提示版() => 提示版?.SetActive(true);

    /// <summary>
    /// Opens the common reward popup over what is shown and hands it <paramref name="奖励"/>, which it books into
    /// the stores and shows (an empty list too: the popup then shows nothing new). The popup is the screen whose
    /// controller is the one <see cref="I奖励弹窗"/>.
    /// </summary>
    public void 通用奖励弹出(List<奖励展示Data> 奖励)
    {
        var 名字 = 界面类型表.名字(界面布局注册表.唯一控制器<I奖励弹窗>());
        打开(名字, 关闭.不关, null);
        if (UI已打开字典.TryGetValue(名字, out var 界面) && 界面.ActiveSelf && 界面.GetComponent<I奖励弹窗>() is { } 弹窗)
        {
            弹窗.初始奖励(奖励);
            return;
        }

        Log.Error($"{名字} 不可用, {奖励.Count} 个奖励未能展示");
    }

    // ---- toasts -----------------------------------------------------------------------------------------------

    /// <summary>One-line toast for 1 second, on a black or white background; success or failure read from its wording.</summary>
    public virtual void 弹窗提示(string str1, bool 黑底 = false) =>
        弹出(str1, null, null, null, 1f, 黑底 ? Engine.Rendering.Color.Black : Engine.Rendering.Color.White);

    /// <summary>One-line toast for 1 second of a kind the caller knows (its icon and colour), on a black or white background.</summary>
    public virtual void 弹窗提示(string str1, 提示类别 类别, bool 黑底 = false) =>
        弹出(str1, null, null, null, 1f, 黑底 ? Engine.Rendering.Color.Black : Engine.Rendering.Color.White, 类别);

    /// <summary>One-line toast for 2 seconds; the background stays as the pooled popup last had it.</summary>
    public virtual void 弹窗提示慢(string str1) => 弹出(str1, null, null, null, 2f, null);

    public virtual void 弹窗提示(string str1, string str2) => 弹出(str1, str2, null, null, 1f, null);

    public virtual void 弹窗提示(string str1, string str2, string str3) => 弹出(str1, str2, str3, null, 1f, null);

    public virtual void 弹窗提示(string str1, string str2, string str3, string str4) => 弹出(str1, str2, str3, str4, 1f, null);

    private void 弹出(string? str1, string? str2, string? str3, string? str4, float 时间, Engine.Rendering.Color? 底色, 提示类别? 类别 = null)
    {
        if (已显示提示.Count >= 提示记录上限)
        {
            已显示提示.RemoveRange(0, 已显示提示.Count - 提示记录上限 + 1);
        }

        已显示提示.Add(string.Join("\n", new[] { str1, str2, str3, str4 }.Where((s, i) => i == 0 || !string.IsNullOrEmpty(s))));
        Log.Debug("toast: " + str1);
        // The pool of the scene this manager serves, whichever scene runs now.
        var 池 = GameObject?.Scene?.Owned<poolMgr>() ?? poolMgr.instance;
        var 弹窗 = 池?.获取物体对象(0)?.GetComponent<弹窗C>();
        if (弹窗 == null)
        {
            // Without a pool (early start-up, tests of other parts) the toast is only logged.
            return;
        }

        if (底色 is { } c && 弹窗.底图 != null)
        {
            弹窗.底图.Color = c;
        }

        弹窗.类别 = 类别 ?? 提示类别判断.判断(str1);
        弹窗.弹窗赋值(str1 ?? string.Empty, str2, str3, str4, 时间);
    }

    // ---- tab highlights ---------------------------------------------------------------------------------------

    /// <summary>Shows child <paramref name="index关闭"/> of button <paramref name="index"/> and hides it on the others (a tab highlight).</summary>
    public void 点击关闭某个按钮(Button[] btns, int index, int index关闭)
    {
        for (var i = 0; i < btns.Length; i++)
        {
            子物体(btns[i], index关闭)?.SetActive(i == index);
        }
    }

    public void 关闭所有按钮显示(Button[] btns, int index关闭)
    {
        foreach (var b in btns)
        {
            子物体(b, index关闭)?.SetActive(false);
        }
    }

    private static GameObject? 子物体(Button? b, int index)
    {
        if (b == null || index < 0 || index >= b.GameObject.ChildCount)
        {
            Log.Error($"按钮 {b?.GameObject.PathName} 没有第 {index} 个子物体");
            return null;
        }

        return b.GameObject.GetChild(index);
    }
}
