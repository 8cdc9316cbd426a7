namespace Client.Framework.Kit;

/// <summary>
/// The veil of a popup, one layer at a time: while it shows, the title bars and close buttons it lies over (drawn
/// below the popup) are hidden (a second row of them through a half-dark veil reads as a stack of screens), and they
/// come back when it goes. Pieces hidden by several veils come back with the last of them.
/// </summary>
public sealed class 弹层遮罩C : Component
{
    private HashSet<框饰隐藏C> _藏了 = [];
    private HashSet<框饰隐藏C> _这次 = [];

    /// <summary>Whether a picture is a screen's chrome: the kit's title bar or its round close button.</summary>
    public static bool 是框饰(Sprite? 图) => 图 != null && (图 == 界面图集.标题栏 || 图 == 界面图集.关闭按钮);

    /// <summary>
    /// Whether an object is a screen's chrome: a title bar or close button of the kit, the round home button beside
    /// them, a screen's title standing on its own (a brush-face label "标题" outside a title bar), or a bar a screen
    /// draws itself and declares chrome with <see cref="声明框饰"/>.
    /// </summary>
    public static bool 是框饰(GameObject o) =>
        o.GetComponent<框饰隐藏C>() is not null
        || (o.GetComponent<Image>() is { } 图 && (是框饰(图.Sprite) || (o.Name == 面板布局.主页按钮名 && 图.Sprite == 界面图集.圆钮)))
        || (o.Name == "标题" && o.GetComponent<Text>() is { Face: TextFace.Title } && !(o.Parent?.GetComponent<Image>() is { } 栏 && 是框饰(栏.Sprite)));

    /// <summary>Declares a screen's own title bar (with what it holds, as its back button) chrome a veil hides.</summary>
    public static void 声明框饰(GameObject 栏)
    {
        if (栏.GetComponent<框饰隐藏C>() is null)
        {
            栏.AddComponent<框饰隐藏C>();
        }
    }

    protected override void OnEnable() => 更新();

    // What lies below changes while the veil shows (a screen opens under a popup left open): look again now and then.
    protected override void Update()
    {
        if (Time.FrameCount % 4 == 0)
        {
            更新();
        }
    }

    protected override void OnDisable()
    {
        foreach (var 藏 in _藏了)
        {
            藏.次数 = Math.Max(0, 藏.次数 - 1);
        }

        _藏了.Clear();
    }

    private void 更新()
    {
        // The veil is drawn before the popup it lies under (its sibling or its children) and after what it covers.
        var 根 = GameObject;
        if (根.Scene is not { } scene || !根.ActiveInHierarchy)
        {
            return;
        }

        _这次.Clear();
        var 遮住 = 根.Transform.WorldRect;
        foreach (var o in scene.AllObjects())
        {
            // Objects come in drawing order: what follows the veil is drawn over it, not under.
            if (o == 根)
            {
                break;
            }

            if (是框饰(o) && o.ActiveInHierarchy && o.Transform.WorldRect.Overlaps(遮住))
            {
                _这次.Add(o.GetComponent<框饰隐藏C>() ?? o.AddComponent<框饰隐藏C>());
            }
        }

        foreach (var 藏 in _藏了)
        {
            if (!_这次.Contains(藏))
            {
                藏.次数 = Math.Max(0, 藏.次数 - 1);
            }
        }

        foreach (var 藏 in _这次)
        {
            if (!_藏了.Contains(藏))
            {
                藏.次数++;
            }
        }

        (_藏了, _这次) = (_这次, _藏了);
    }
}

/// <summary>Hides a piece of chrome (drawn fully clear) while at least one popup's veil covers it.</summary>
public sealed class 框饰隐藏C : Component, IAlphaGroup
{
    /// <summary>How many veils cover the piece now.</summary>
    public int 次数 { get; set; }

    public float Alpha => 次数 > 0 ? 0 : 1;

    // Still pressable: the veil above catches the pointer, and a screen brought over the veil takes presses at once.
    public bool Interactable => true;

    public bool BlocksRaycasts => true;

    public bool IgnoreParentGroups => false;
}
