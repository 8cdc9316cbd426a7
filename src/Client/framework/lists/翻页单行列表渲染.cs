/*
 * Binds the tagged controls below one row slot into maps keyed by object name, then fills them
 * from any record by matching property names through reflection. The owning list sets 父基类 and
 * 单行序号, calls 执行填充 on each refill for a slot that has a row, and hides the slots that have none.
 * Presses go the other way: 点击按钮 turns the slot number into a row index and calls the list, or
 * posts the button's name as an event. Binding must come before filling, since a control missing
 * from the maps is skipped.
 */
using System.Reflection;

namespace Client.Framework;

/// <summary>
/// One row slot of a paged list. When created it binds its tagged controls by name; a row record fills the labels,
/// images and panels whose names equal its property names, and the slot's buttons reach the list and its owner.
/// </summary>
public class 翻页单行列表渲染 : Component
{
    public const string 选中按钮 = "单行选中按钮";

    /// <summary>
    /// Zero-based position of the slot on its page, not the index of the row in the source.
    /// </summary>
    public int 单行序号;
    public 翻页型列表基类? 父基类;
    /// <summary>
    /// This map and the four below stay null when no control of their kind is found, so readers
    /// test for null first.
    /// </summary>
    public Dictionary<string, Button>? 按钮容器;
    public Dictionary<string, Image>? 图容器;
    public Dictionary<string, Text>? 文本容器;
    public Dictionary<string, Slider>? Slider容器;
    public Dictionary<string, GameObject>? 面板容器;
    public CanvasGroup? canvasGroup;

    /// <summary>
    /// Shared by all slots and keyed by the record's runtime type, so the reflection work is not
    /// repeated on each refill.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, PropertyInfo[]> 属性缓存 = new();

    protected override void Awake() => 绑定();

    /// <summary>Binds every tagged descendant, each object before its children, then wires the buttons.</summary>
    public void 绑定()
    {
        按钮容器 = null;
        图容器 = null;
        文本容器 = null;
        Slider容器 = null;
        面板容器 = null;
        foreach (var o in GameObject.Descendants())
        {
            switch (o.Tag)
            {
                case UI基类.Tag按钮:
                    if (o.GetComponent<Button>() is { } b)
                    {
                        登记(ref 按钮容器, o.Name, b);
                        // The select button's own image doubles as the selection marker, which
                        // 设置选中图 looks up under the button's name.
                        if (o.Name == 选中按钮 && o.GetComponent<Image>() is { } 选中图)
                        {
                            登记(ref 图容器, 选中按钮, 选中图);
                        }
                    }

                    break;
                case UI基类.Tag图:
                    if (o.GetComponent<Image>() is { } img)
                    {
                        登记(ref 图容器, o.Name, img);
                    }

                    break;
                case UI基类.Tag文本:
                    if (o.GetComponent<Text>() is { } t)
                    {
                        登记(ref 文本容器, o.Name, t);
                    }

                    break;
                case UI基类.Tag面板:
                    登记(ref 面板容器, o.Name, o);
                    break;
                case UI基类.TagSlider:
                    if (o.GetComponent<Slider>() is { } s)
                    {
                        登记(ref Slider容器, o.Name, s);
                    }

                    break;
            }
        }

        if (按钮容器 != null)
        {
            foreach (var btn in 按钮容器.Values)
            {
                // Clearing first keeps a repeated 绑定 from making one press act twice. Only buttons
                // that got into the map are wired, so a second button of the same name does
                // nothing here.
                btn.OnClick.RemoveAllListeners();
                btn.OnClick.AddListener(() => 点击按钮(btn));
            }
        }

        canvasGroup = GetComponent<CanvasGroup>();
    }

    private void 登记<T>(ref Dictionary<string, T>? 容器, string 名字, T 值)
    {
        容器 ??= [];
        // The first control in descendant order keeps the name; later ones are only reported.
        if (!容器.TryAdd(名字, 值))
        {
            Log.Warning($"{GameObject.PathName} 有两个名为 {名字} 的控件, 只绑定第一个");
        }
    }

    /// <summary>Shows <paramref name="record"/>: each public property fills the label, image or panel of its name.</summary>
    public void 执行填充(object record)
    {
        foreach (var p in 公开属性(record.GetType()))
        {
            var 名字 = p.Name;
            var 值 = p.GetValue(record);
            // A null value leaves the label's text as it is; panels below are likewise left alone.
            if (文本容器 != null && 值 != null && 文本容器.TryGetValue(名字, out var label))
            {
                label.设文本(Convert.ToString(值, CultureInfo.InvariantCulture));
            }

            if (图容器 != null && 图容器.TryGetValue(名字, out var img))
            {
                填图(img, 名字, 值);
            }

            if (面板容器 != null && 值 != null && 面板容器.TryGetValue(名字, out var 面板))
            {
                // Only a boolean true shows the panel; any other non-null value, even the number
                // 1, hides it.
                面板.SetActive(值 is true);
            }
        }

        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1;
        }
    }

    private static void 填图(Image img, string 名字, object? 值)
    {
        // A row that carries its picture (an item, art, disciple or equipment icon) sets it directly.
        if (值 is Sprite sprite)
        {
            img.Sprite = sprite;
            img.GameObject.SetActive(true);
            return;
        }

        var 图集 = 图集C.Instance;
        // Null converts to an empty string, which fails to parse, so the image keeps its present
        // state.
        if (图集 == null || !int.TryParse(Convert.ToString(值, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return;
        }

        switch (名字)
        {
            case "品质白字图":
                img.Sprite = 图集.转为白字甲乙(n);
                return;
            case "攻防血内白字图":
                img.Sprite = 图集.转为白字攻防血内(n);
                return;
            case "攻防血内白字图2":
                // Here -1 means no picture and hides the image; any other number shows it again,
                // which matters because slots are reused between rows.
                img.GameObject.SetActive(n != -1);
                if (n != -1)
                {
                    img.Sprite = 图集.转为白字攻防血内(n);
                }

                return;
            case "品质框图":
                img.Sprite = 取(图集.品质框图, n);
                return;
        }

        if (名字.Contains("类型", StringComparison.Ordinal))
        {
            img.GameObject.SetActive(n != 0);
            if (n != 0)
            {
                // Numbers count from 1 because 0 means none: 1 takes element 0 of the array, and a
                // number past the end gives a null sprite.
                img.Sprite = 取(图集.真气加成图, n - 1);
            }
        }
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison rejects both ends of
    /// the range.
    /// </summary>
    private static Sprite? 取(Sprite[] 数组, int i) => (uint)i < (uint)数组.Length ? 数组[i] : null;

    internal void 设置选中图(bool 选中)
    {
        if (图容器 != null && 图容器.TryGetValue(选中按钮, out var img) && 图集C.Instance is { } 图集)
        {
            img.Sprite = 图集.转为选中(选中 ? 0 : 1);
        }
    }

    /// <summary>A press of one of the slot's buttons, by the button's name.</summary>
    public virtual void 点击按钮(Button btn)
    {
        var list = 父基类;
        if (list == null)
        {
            return;
        }

        // Row index in the whole source: slot 2 on page 3 (counted from 0) with 5 rows a page
        // gives 2 + 3 * 5 = 17.
        var item = 单行序号 + list.当前翻页数 * list.每页显示数量;
        switch (btn.GameObject.Name)
        {
            case "关闭按钮":
                关闭页面();
                return;
            case 选中按钮:
                // Selection takes the slot number, while the panel and operation calls below take
                // the row index.
                list.单行选中(单行序号);
                return;
            case "打开单行操作面板":
                list.打开单行操作面板(item);
                return;
            case "操作0":
                list.操作(item, 0);
                return;
            case "操作1":
                list.操作(item, 1);
                return;
        }

        // Any other button name is itself the event name, with the row index as data. The refresh
        // posted afterwards makes the enabled lists refill, so observers of the first event should
        // have changed their data by then.
        NotificationCenter.DefaultCenter.PostNotification(this, btn.GameObject.Name, item);
        NotificationCenter.DefaultCenter.PostNotification(this, 翻页型列表基类.刷新事件);
    }

    public void 关闭页面() => GameObject.SetActive(false);

    private static PropertyInfo[] 公开属性(Type type)
    {
        if (!属性缓存.TryGetValue(type, out var list))
        {
            // Inherited properties come after the type's own (declaration order within each level), as the record's
            // fields were laid out.
            var levels = new List<PropertyInfo>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                levels.AddRange(t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(p => p.CanRead && p.GetIndexParameters().Length == 0)
                    .OrderBy(p => p.MetadataToken));
            }

            // Keeping the first of each name lets a property redeclared in a derived type win over
            // the base one.
            list = [.. levels.DistinctBy(p => p.Name)];
            属性缓存[type] = list;
        }

        return list;
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        按钮容器 = null;
        图容器 = null;
        文本容器 = null;
        Slider容器 = null;
        面板容器 = null;
    }
}
