using Client.Local.Kit;

namespace Client.Local.Tavern;

/// <summary>
/// What the tavern, wish, search and encounter pages share: every tagged control is looked up by name, and small
/// helpers show, hide and fill them. Refusals are the screen manager's white toasts.
/// </summary>
public abstract class 本地页面 : 本地界面
{
    public void 按(string 名) => Dic可操控按钮[名].OnClick.Invoke();

    protected override void 图(string 名, Sprite? s) => 图(名, s, -1);

    /// <summary>A picture and, when it sits in a quality frame, the frame's grade.</summary>
    protected void 图(string 名, Sprite? s, int 品质)
    {
        if (!Dic可操控图片.TryGetValue(名, out var i))
        {
            return;
        }

        i.Sprite = s;
        i.Color = s == null ? Color.White with { A = 0 } : Color.White;
        if (i.GameObject.Parent?.GetComponent<Image>() is { } 框图 && i.GameObject.Parent.Name == 名 + "框")
        {
            框图.Sprite = SpriteLibrary.QualityFrame(品质);
        }
    }

    protected override void 列表Init(string 名)
    {
        if (物(名) is { } o)
        {
            o.SetActive(true);
            o.GetComponent<Scroll框架基类>()?.Init();
        }
    }

    protected static string 数(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
