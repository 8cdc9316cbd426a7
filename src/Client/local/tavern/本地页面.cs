using Client.Framework;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Local.Tavern;

/// <summary>
/// What the tavern, wish, search and encounter pages share: every tagged control is looked up by name, and small
/// helpers show, hide and fill them. Refusals are the screen manager's white toasts.
/// </summary>
public abstract class 本地页面 : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public GameObject? 物(string 名) =>
        Dic可操控图片.TryGetValue(名, out var i) ? i.GameObject
        : Dic可操控按钮.TryGetValue(名, out var b) ? b.GameObject
        : Dic可操控纵向滚动条.TryGetValue(名, out var v) ? v.GameObject
        : Dic可操控文字.TryGetValue(名, out var t) ? t.GameObject : null;

    public bool 显示中(string 名) => 物(名) is { ActiveSelf: true };

    public string 字(string 名) => Dic可操控文字.TryGetValue(名, out var t) ? t.Value : string.Empty;

    public void 按(string 名) => Dic可操控按钮[名].OnClick.Invoke();

    protected void 显(string 名, bool 显示) => 物(名)?.SetActive(显示);

    protected void 文(string 名, string? 值)
    {
        if (Dic可操控文字.TryGetValue(名, out var t))
        {
            t.Value = 值 ?? string.Empty;
        }
    }

    /// <summary>A picture and, when it sits in a quality frame, the frame's grade.</summary>
    protected void 图(string 名, Sprite? s, int 品质 = -1)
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

    protected void 列表Init(string 名)
    {
        if (物(名) is { } o)
        {
            o.SetActive(true);
            o.GetComponent<Scroll框架基类>()?.Init();
        }
    }

    protected static void 提示(string 文本) => UIManager.instance?.弹窗提示(文本, false);

    protected static string 数(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
