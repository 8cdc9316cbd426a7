using Rules.Equipment;

namespace Client.Framework;

/// <summary>
/// What every screen has, whichever way of playing it belongs to: creation once (the control walk of its kind,
/// the click wiring, its own lookups), its layer, lookups that fail loudly, and the collaborators it works with:
/// the screen manager of the scene it is shown in, the calls that open other screens by their controller's type,
/// the toasts and the common reward popup. The screen manager makes, keeps, shows and hands subjects to every
/// screen through this base; each kind (<see cref="UI基类"/>, <see cref="UIBase"/>) keeps its own order of doing so.
/// Features add the stores every screen reaches in parts of their own (the player's resources: 资源).
/// </summary>
public abstract partial class 界面基类 : Component
{
    /// <summary>The layer the screen goes under (a screen of the module table: its module's).</summary>
    public UI层级 层级;

    private bool _已创建;

    // ---- the collaborators ------------------------------------------------------------------------------------

    /// <summary>The screen manager the screen lives under, else the one of the scene it is in; a screen not yet
    /// placed in a scene has the running scene's.</summary>
    protected UIManager? 管理器 => 所属管理器(GameObject);

    /// <summary>The screen manager <paramref name="o"/> belongs to: its UI root, else its scene's, else the running scene's.</summary>
    public static UIManager? 所属管理器(GameObject? o)
    {
        if (o == null)
        {
            return UIManager.instance;
        }

        return o.GetComponentInParent<UIManager>() ?? (o.Scene is { } scene ? scene.Owned<UIManager>() : UIManager.instance);
    }

    /// <summary>Opens <typeparamref name="T屏"/> (a main page first hides the default layer's screens).</summary>
    protected void 打开<T屏>() where T屏 : Component => 管理器?.打开<T屏>();

    /// <summary>Opens <typeparamref name="T屏"/> on <paramref name="对象"/>.</summary>
    protected void 打开<T屏, T>(T 对象) where T屏 : Component, I打开于<T> => 管理器?.打开<T屏, T>(对象);

    /// <summary>Opens <typeparamref name="T屏"/> over this screen, closing nothing.</summary>
    protected void 叠开<T屏>() where T屏 : Component => 管理器?.叠开<T屏>();

    /// <summary>Opens <typeparamref name="T屏"/> on <paramref name="对象"/> over this screen, closing nothing.</summary>
    protected void 叠开<T屏, T>(T 对象) where T屏 : Component, I打开于<T> => 管理器?.叠开<T屏, T>(对象);

    /// <summary>Shows a one-line toast; success or failure is read from its wording.</summary>
    protected void 提示(string 文本) => 管理器?.弹窗提示(文本);

    /// <summary>Shows a one-line toast on a black (or white) ground.</summary>
    protected void 提示(string 文本, bool 黑底) => 管理器?.弹窗提示(文本, 黑底);

    /// <summary>Shows a one-line toast of a kind the screen knows (its icon and colour).</summary>
    protected void 提示(string 文本, 提示类别 类别, bool 黑底 = false) => 管理器?.弹窗提示(文本, 类别, 黑底);

    /// <summary>Shows a toast of two lines.</summary>
    protected void 提示(string 第一行, string 第二行) => 管理器?.弹窗提示(第一行, 第二行);

    /// <summary>Shows a toast of three lines.</summary>
    protected void 提示(string 第一行, string 第二行, string 第三行) => 管理器?.弹窗提示(第一行, 第二行, 第三行);

    /// <summary>Shows a toast of four lines.</summary>
    protected void 提示(string 第一行, string 第二行, string 第三行, string 第四行) =>
        管理器?.弹窗提示(第一行, 第二行, 第三行, 第四行);

    /// <summary>Shows a one-line toast for two seconds.</summary>
    protected void 提示慢(string 文本) => 管理器?.弹窗提示慢(文本);

    /// <summary>Opens the common reward popup over this screen; it books every reward into the stores and shows it.</summary>
    protected void 奖励弹出(List<奖励展示Data> 奖励) => 管理器?.通用奖励弹出(奖励);

    // ---- creation ---------------------------------------------------------------------------------------------

    /// <summary>Creation hook: runs the creation once (the manager may run it before the screen is first shown).</summary>
    protected sealed override void Awake() => 执行创建();

    /// <summary>Runs the creation once; a copy of a screen creates itself again.</summary>
    internal void 执行创建()
    {
        if (_已创建)
        {
            return;
        }

        _已创建 = true;
        创建();
    }

    /// <summary>The creation of the screen's kind: its control walk, the click wiring and <see cref="界面创建"/>, in its order.</summary>
    private protected abstract void 创建();

    /// <summary>The screen's own creation step: look up or add the controls it needs by name.</summary>
    protected virtual void 界面创建()
    {
    }

    /// <summary>Runs <see cref="界面创建"/>; a screen whose own step fails is logged and still opens.</summary>
    private protected void 运行界面创建()
    {
        try
        {
            界面创建();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"界面 {GameObject.Name} ({GetType().Name}) 创建失败");
        }
    }

    /// <summary>The one click handler: every wired button's click arrives here by the button.</summary>
    public virtual void 点击按钮(Button btn)
    {
    }

    /// <summary>Wires each of <paramref name="按钮们"/> to <see cref="点击按钮"/>; <paramref name="先清除"/> drops the
    /// listeners added before.</summary>
    private protected void 接上点击(IEnumerable<Button?> 按钮们, bool 先清除)
    {
        foreach (var btn in 按钮们)
        {
            if (btn == null)
            {
                continue;
            }

            if (先清除)
            {
                btn.OnClick.RemoveAllListeners();
            }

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

        var parent = 管理器?.获取层级父物体(层级);
        if (parent != null && parent != GameObject.Parent)
        {
            GameObject.SetParent(parent, worldPositionStays: true);
        }
    }

    /// <summary>A control the screen needs: <paramref name="值"/>, or an exception naming the screen, the control and
    /// the names it has.</summary>
    private protected T 必有<T>(T? 值, string 名字, string 种类, IEnumerable<string>? 已有)
        where T : class =>
        值 ?? throw new KeyNotFoundException(
            $"界面 {GameObject.PathName} 没有{种类} \"{名字}\"; 已绑定的{种类}: {(已有 == null ? "(none)" : string.Join(", ", 已有))}");

    // ---- how the screen manager opens it ----------------------------------------------------------------------

    /// <summary>Shows the screen on top of its layer and hands it what it is opened on, in its kind's order.
    /// <paramref name="交付"/> null: opened on nothing. <paramref name="刷新已显示"/>: a screen already shown redraws
    /// for its new subject.</summary>
    internal abstract void 显示并交付(Action<界面基类>? 交付, bool 刷新已显示);

    /// <summary>Hands the screen the subject it is opened on.</summary>
    internal virtual void 交于<T>(T 对象) => (this as I打开于<T>)?.打开于(对象);

    /// <summary>Hands the screen the text it is opened with by name (<c>OpenUI(名字, 文本)</c>).</summary>
    internal abstract void 交文本(string 文本);

    /// <summary>Shows the screen and draws it last of its layer.</summary>
    private protected void 显示在顶()
    {
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
    }

    protected override void OnCloned(Component original, CloneMap map) => _已创建 = false;
}
