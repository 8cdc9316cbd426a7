using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>
/// Base of the local cultivation and shop screens: every tagged control is bound by name, and small lookups set
/// texts, pictures, visibility and button states; refusals are the screen manager's white toasts.
/// </summary>
public abstract class 本地功能界面 : 本地界面
{
    protected override void 文(string 名, string? 值)
    {
        if (Dic可操控文字.TryGetValue(名, out var t))
        {
            t.设文本(值);
        }
    }

    protected override void 图(string 名, Sprite? s)
    {
        if (Dic可操控图片.TryGetValue(名, out var i))
        {
            i.Sprite = s ?? SpriteLibrary.Blank;
            i.Color = s == null ? Color.White with { A = 0 } : Color.White;
        }
    }

    /// <summary>A button's state: the main style when the action is there, the disabled look otherwise.</summary>
    protected void 可用(string 名, bool 可)
    {
        if (Dic可操控按钮.TryGetValue(名, out var b))
        {
            b.换样式(可 ? 按钮样式.主 : 按钮样式.禁用);
        }
    }

    protected override void 列表Init(string 名)
    {
        if (物(名) is { } o)
        {
            if (!o.ActiveSelf)
            {
                o.SetActive(true);
            }

            o.GetComponent<Scroll框架基类>()?.Init();
        }
    }

    /// <summary>Shows or hides the kit's empty state named <paramref name="名"/> (it is not a bound control).</summary>
    protected void 空状态(bool 显示, string 名 = 空状态布局.名字) => 空状态布局.显示(GameObject.FindDeep(名), 显示);

}
