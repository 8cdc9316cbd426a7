using System.Collections;

namespace Client.Framework;

/// <summary>
/// A list shown as pages of a fixed number of row slots, with a page label, a page count and two arrows. Rows
/// come from the registry by <see cref="数据源序号"/>; a slot shows a row by matching the row's property names to
/// its controls' names, and row buttons reach the owner screen (<see cref="传递的基类页面"/>[0]). While shown the
/// list refills one frame after showing and on every "刷新页面". The list's object is tagged "UI不检查" in a screen's
/// layout, so the owner screen does not bind the row slots' controls as its own.
/// </summary>
public class 翻页型列表基类 : Component
{
    public const string 刷新事件 = "刷新页面";

    public int 选择的序列号 = -1;
    public int 当前翻页数;
    public int 总数量 = 20;
    public int 每页显示数量 = 5;
    public 翻页单行列表渲染[] 翻页单行列表 = [];
    public int 数据源序号;
    public GameObject? content;
    public Text? T当前页数;
    public Text? 总页数;
    public GameObject? 前箭头;
    public GameObject? 后箭头;
    public GameObject? 控制面板;
    public int 上次选中序列号 = -1;
    public UI基类?[] 传递的基类页面 = [];

    /// <summary>The page count: 总数量 / 每页显示数量 rounded up; 0 for an empty source.</summary>
    public int 最大页数 => 每页显示数量 <= 0 ? 0 : (总数量 + 每页显示数量 - 1) / 每页显示数量;

    protected override void Awake()
    {
        Log.Debug("翻页型列表 " + GameObject.PathName);
        每页显示数量 = Math.Max(每页显示数量, 1);
        翻页单行列表 = new 翻页单行列表渲染[每页显示数量];
        if (content != null && content.ChildCount > 0)
        {
            var 第一行 = content.GetChild(0);
            var slot0 = 第一行.GetComponent<翻页单行列表渲染>() ?? 第一行.AddComponent<翻页单行列表渲染>();
            slot0.父基类 = this;
            slot0.单行序号 = 0;
            翻页单行列表[0] = slot0;
            for (var i = 1; i < 每页显示数量; i++)
            {
                var copy = GameObject.Instantiate(第一行, content);
                copy.Transform.LocalScale = System.Numerics.Vector2.One;
                var slot = copy.GetComponent<翻页单行列表渲染>()!;
                slot.父基类 = this;
                slot.单行序号 = i;
                翻页单行列表[i] = slot;
            }
        }
        else
        {
            Log.Error(GameObject.PathName + " 的翻页列表没有行");
        }

        控制面板 ??= GameObject.Find("控制面板");
        前箭头 ??= GameObject.Find("控制面板/向左");
        后箭头 ??= GameObject.Find("控制面板/向右");
        if (前箭头?.GetComponent<Button>() is { } 前)
        {
            前.OnClick.AddListener(向前翻页);
        }

        if (后箭头?.GetComponent<Button>() is { } 后)
        {
            后.OnClick.AddListener(向后翻页);
        }
    }

    protected override void OnEnable()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, 刷新事件);
        StartCoroutine(一帧后刷新());
    }

    protected override void OnDisable() => NotificationCenter.DefaultCenter.RemoveObserver(this, 刷新事件);

    // The refill waits one frame, so it runs after everything the showing frame does (the owner's own filling
    // and any change of source number included).
    private IEnumerator 一帧后刷新()
    {
        yield return null;
        刷新页面();
    }

    /// <summary>Refills the current page.</summary>
    public void 刷新页面()
    {
        var 注册表 = GameMainData.instance;
        总数量 = 注册表?.获取对应数据源数量(数据源序号) ?? 0;
        for (var i = 0; i < 翻页单行列表.Length; i++)
        {
            var slot = 翻页单行列表[i];
            if (slot == null)
            {
                continue;
            }

            var item = 每页显示数量 * 当前翻页数 + i;
            var row = item < 总数量 ? 注册表?.获取单行数据(数据源序号, item) : null;
            if (row != null)
            {
                slot.执行填充(row);
                slot.GameObject.SetActive(true);
            }
            else
            {
                slot.GameObject.SetActive(false);
            }
        }

        写页数();
        if (总页数 != null)
        {
            总页数.Value = 最大页数.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Log.Error(GameObject.Name + " 缺少总页数");
        }

        控制面板?.SetActive(总数量 != 0);
        前箭头?.SetActive(当前翻页数 != 0);
        后箭头?.SetActive(当前翻页数 != 最大页数 - 1);
        重置选择();
    }

    public void 刷新当前页面() => 刷新页面();

    /// <summary>Back to the first page, then refill.</summary>
    public void 刷新页面_刷新翻页()
    {
        当前翻页数 = 0;
        刷新页面();
    }

    public void 向前翻页()
    {
        if (当前翻页数 <= 0)
        {
            当前翻页数 = 0;
        }
        else
        {
            当前翻页数--;
            刷新页面();
        }

        后箭头?.SetActive(true);
        前箭头?.SetActive(当前翻页数 != 0);
        写页数();
        重置选择();
    }

    public void 向后翻页()
    {
        Log.Error("最大页数  " + 最大页数);
        if (当前翻页数 < 最大页数 - 1)
        {
            当前翻页数++;
            刷新页面();
        }
        else
        {
            // An empty source has no last page: stay on the first rather than on page -1.
            当前翻页数 = Math.Max(最大页数 - 1, 0);
        }

        前箭头?.SetActive(true);
        后箭头?.SetActive(最大页数 != 当前翻页数 + 1);
        写页数();
        重置选择();
    }

    private void 写页数()
    {
        if (T当前页数 != null)
        {
            T当前页数.Value = (当前翻页数 + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Puts out the selection marker.</summary>
    public void 重置选择()
    {
        if (上次选中序列号 >= 0 && 上次选中序列号 < 翻页单行列表.Length)
        {
            翻页单行列表[上次选中序列号]?.设置选中图(false);
        }

        上次选中序列号 = -1;
        选择的序列号 = -1;
    }

    /// <summary>Selects the row in slot <paramref name="ID"/> and tells the owner the slot index.</summary>
    public void 单行选中(int ID)
    {
        选择的序列号 = ID;
        if (上次选中序列号 >= 0 && 上次选中序列号 < 翻页单行列表.Length)
        {
            翻页单行列表[上次选中序列号]?.设置选中图(false);
        }

        上次选中序列号 = ID;
        if (ID >= 0 && ID < 翻页单行列表.Length)
        {
            翻页单行列表[ID]?.设置选中图(true);
        }

        主页面()?.设置列表选中唯一ID(ID);
    }

    public void 打开单行操作面板(int 唯一ID) => 主页面()?.打开操作列表(唯一ID);

    public void 操作(int ID, int 操作序号)
    {
        选择的序列号 = ID;
        主页面()?.操作数据源单行(ID, 操作序号);
    }

    public int 通过序列号转化为道具实际序号(int 序列号) => 序列号 + 当前翻页数 * 每页显示数量;

    public int 根据页面序号转化真实序号(int 页面序号_) => 页面序号_ + 当前翻页数 * 每页显示数量;

    /// <summary>The "唯一ID" label of the selected slot as a number; -1 when nothing is selected or the label is not a number.</summary>
    public int 获取选择的那行道具唯一ID() =>
        int.TryParse(选中唯一ID文本(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;

    public long 获取选择的那行道具唯一ID_long() =>
        long.TryParse(选中唯一ID文本(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;

    private string? 选中唯一ID文本()
    {
        if (选择的序列号 < 0 || 选择的序列号 >= 翻页单行列表.Length)
        {
            return null;
        }

        var slot = 翻页单行列表[选择的序列号];
        return slot?.文本容器 != null && slot.文本容器.TryGetValue("唯一ID", out var t) ? t.Value : null;
    }

    private UI基类? 主页面() => 传递的基类页面.Length > 0 ? 传递的基类页面[0] : null;

    protected override void OnCloned(Component original, CloneMap map)
    {
        翻页单行列表 = [];
    }
}

/// <summary>The same paged list, used where one row is to be chosen.</summary>
public class 翻页型选1个表基类 : 翻页型列表基类
{
}
