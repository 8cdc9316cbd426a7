using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Framework.Kit;

/// <summary>
/// The veil of a popup, one layer at a time: while it shows, the title bars and close buttons of everything drawn
/// below the popup are hidden (a second row of them through a half-dark veil reads as a stack of screens), and they
/// come back when it goes. Pieces hidden by several veils come back with the last of them.
/// </summary>
public sealed class 弹层遮罩C : Component
{
    /// <summary>The popup the veil belongs to: its own title bar and close button stay.</summary>
    public GameObject? 弹层根;

    private readonly List<框饰隐藏C> _藏了 = [];

    /// <summary>Whether a picture is a screen's chrome: the kit's title bar or its round close button.</summary>
    public static bool 是框饰(Sprite? 图) => 图 != null && (图 == 界面图集.标题栏 || 图 == 界面图集.关闭按钮);

    protected override void OnEnable()
    {
        var 根 = 弹层根 ?? GameObject;
        if (根.Scene is not { } scene)
        {
            return;
        }

        foreach (var o in scene.AllObjects())
        {
            // Objects come in drawing order: what follows the popup is drawn over it, not under.
            if (o == 根)
            {
                break;
            }

            if (o.ActiveInHierarchy && o.GetComponent<Image>() is { } 图 && 是框饰(图.Sprite))
            {
                var 藏 = o.GetComponent<框饰隐藏C>() ?? o.AddComponent<框饰隐藏C>();
                藏.次数++;
                _藏了.Add(藏);
            }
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
}

/// <summary>Hides a piece of chrome (drawn fully clear, not hit) while at least one popup's veil covers it.</summary>
public sealed class 框饰隐藏C : Component, IAlphaGroup
{
    /// <summary>How many veils cover the piece now.</summary>
    public int 次数 { get; set; }

    public float Alpha => 次数 > 0 ? 0 : 1;

    public bool Interactable => 次数 == 0;

    public bool BlocksRaycasts => 次数 == 0;

    public bool IgnoreParentGroups => false;
}
