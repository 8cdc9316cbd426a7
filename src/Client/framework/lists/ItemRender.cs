namespace Client.Framework;

/// <summary>
/// One item of a scroll-list line. Its controls are bound once, by name, when it is created: the label "id", the
/// labels whose names contain "name", the buttons whose names contain "点击" (点击N posts event N of the list)
/// and the images whose names contain "icon"; a row then fills them by position.
/// </summary>
public class ItemRender : Component
{
    public List<string> List点击事件名 = [];
    public Text? Proid;
    public List<Text> ProName = [];
    public List<Image> Proicon = [];
    public ScrollData dataT;

    protected override void Awake() => 绑定();

    /// <summary>Binds the controls below the item, each object before its children, first rule that applies.</summary>
    public void 绑定()
    {
        Proid = null;
        ProName = [];
        Proicon = [];
        foreach (var o in GameObject.Descendants())
        {
            var 名字 = o.Name;
            if (名字 == "id")
            {
                Proid = o.GetComponent<Text>();
            }
            else if (名字.Contains("name", StringComparison.Ordinal))
            {
                if (o.GetComponent<Text>() is { } t)
                {
                    ProName.Add(t);
                }
            }
            else if (名字.Contains("点击", StringComparison.Ordinal))
            {
                if (o.GetComponent<Button>() is { } b && 名字.Length > 2 &&
                    int.TryParse(名字.AsSpan(2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var 序号))
                {
                    b.OnClick.RemoveAllListeners();
                    b.OnClick.AddListener(() => 点击方法(序号));
                }
                else
                {
                    Log.Error($"{o.PathName}: 点击按钮的名字后面要跟序号");
                }
            }
            else if (名字.Contains("icon", StringComparison.Ordinal))
            {
                if (o.GetComponent<Image>() is { } img)
                {
                    Proicon.Add(img);
                }
            }
        }
    }

    public void SetData(ScrollData data)
    {
        dataT = data;
        RefreshItem();
    }

    /// <summary>Shows <see cref="dataT"/>: its id, its pictures (absent ones hidden) and its texts (absent ones hidden).</summary>
    public void RefreshItem()
    {
        if (Proid != null)
        {
            Proid.Value = 整数文本.Of(dataT.id);
        }

        var icons = dataT.icon;
        for (var k = 0; k < Proicon.Count; k++)
        {
            var sprite = icons != null && k < icons.Count ? icons[k] : null;
            var img = Proicon[k];
            img.GameObject.SetActive(sprite != null);
            if (sprite != null)
            {
                img.Sprite = sprite;
            }
        }

        var texts = dataT.字段;
        if (texts == null)
        {
            return;
        }

        for (var k = 0; k < texts.Count && k < ProName.Count; k++)
        {
            var label = ProName[k];
            var text = texts[k];
            label.GameObject.SetActive(text != null);
            if (text != null)
            {
                label.Value = text;
            }
        }
    }

    /// <summary>Posts the event of button number <paramref name="index"/> with the row's id.</summary>
    public void 点击方法(int index)
    {
        if ((uint)index >= (uint)List点击事件名.Count)
        {
            Log.Error($"{GameObject.PathName}: 没有第 {index} 个点击事件名");
            return;
        }

        NotificationCenter.DefaultCenter.PostNotification(this, List点击事件名[index], dataT.id);
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        List点击事件名 = [];
        ProName = [];
        Proicon = [];
        Proid = null;
    }
}

/// <summary>Decimal texts of small integers, kept once made, so that refilling rows while scrolling makes no garbage.</summary>
internal static class 整数文本
{
    private static readonly 序号文本缓存 缓存 = new(1 << 16, v => v.ToString(CultureInfo.InvariantCulture));

    public static string Of(int value) => 缓存.取(value);
}
