namespace Client.Local.Kit;

/// <summary>
/// What the local-play pages share: every tagged control is bound and found by name, shown, hidden and read
/// through a few lookups that ignore a missing control, events heard from opening to closing, and a row's event
/// data read as text.
/// </summary>
public abstract class 本地界面 : UIBase
{
    private readonly List<string> _事件 = [];

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    /// <summary>Hears <paramref name="事件名"/> until the page closes (a second call for the same name adds nothing).</summary>
    protected void 订阅(string 事件名)
    {
        if (!_事件.Contains(事件名))
        {
            _事件.Add(事件名);
            NotificationCenter.DefaultCenter.AddObserver(this, 事件名);
        }
    }

    private void 退订()
    {
        foreach (var n in _事件)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(this, n);
        }

        _事件.Clear();
    }

    public override void CloseUI()
    {
        退订();
        base.CloseUI();
    }

    protected override void OnDestroy() => 退订();

    /// <summary>The bound control named <paramref name="名"/> (picture, button, list or label), or null.</summary>
    public GameObject? 物(string 名) =>
        Dic可操控图片.TryGetValue(名, out var i) ? i.GameObject
        : Dic可操控按钮.TryGetValue(名, out var b) ? b.GameObject
        : Dic可操控纵向滚动条.TryGetValue(名, out var v) ? v.GameObject
        : Dic可操控横向滚动条.TryGetValue(名, out var h) ? h.GameObject
        : Dic可操控文字.TryGetValue(名, out var t) ? t.GameObject : null;

    public bool 显示中(string 名) => 物(名) is { ActiveSelf: true };

    /// <summary>A label's text; empty for a name that is no label.</summary>
    public string 字(string 名) => Dic可操控文字.TryGetValue(名, out var t) ? t.Value : string.Empty;

    protected void 显(string 名, bool 显示) => 物(名)?.SetActive(显示);

    protected virtual void 文(string 名, string? 值)
    {
        if (Dic可操控文字.TryGetValue(名, out var t))
        {
            t.Value = 值 ?? string.Empty;
        }
    }

    /// <summary>A picture; none leaves the place clear rather than a white square.</summary>
    protected virtual void 图(string 名, Sprite? s)
    {
        if (Dic可操控图片.TryGetValue(名, out var i))
        {
            i.Sprite = s;
            i.Color = s == null ? Color.White with { A = 0 } : Color.White;
        }
    }

    /// <summary>The quality frame around a framed picture.</summary>
    protected void 框(string 名, int 品质)
    {
        if (Dic可操控图片.TryGetValue(名, out var i) && i.GameObject.Parent?.GetComponent<Image>() is { } 框图)
        {
            框图.Sprite = SpriteLibrary.QualityFrame(品质);
        }
    }

    /// <summary>Reads a list's rows again from its source.</summary>
    protected virtual void 列表Init(string 名)
    {
        if (物(名) is { } o)
        {
            o.GetComponent<Scroll框架基类>()?.Init();
        }
    }

    protected static string 整(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>An event's data as a whole number (a row posts its id); false for anything else, which is logged as
    /// <paramref name="何物"/> when given.</summary>
    protected static bool 事件数(Notification n, out int 数, string? 何物 = null)
    {
        if (int.TryParse(事件文本(n), NumberStyles.Integer, CultureInfo.InvariantCulture, out 数))
        {
            return true;
        }

        if (何物 != null)
        {
            Log.Warning(何物 + "不是数字 " + 事件文本(n));
        }

        return false;
    }

    /// <summary>The text of an event's data (a row posts its id as a number).</summary>
    protected static string 事件文本(Notification n) => n.data switch
    {
        null => string.Empty,
        var o => Convert.ToString(o, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
