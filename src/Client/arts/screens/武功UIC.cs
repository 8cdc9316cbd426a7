using System.Globalization;
using Client.Framework;
using Client.Framework.Kit;
using Client.Tables;
using Engine;
using Engine.UI;
using static Client.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>
/// The owned-arts list, one grade at a time (甲 = quality 神, 乙 = quality 仙), and the selection holder of the
/// comprehension, refinement and decomposition screens: they read <see cref="列表选中唯一ID"/>, an index into the
/// grade list <see cref="上次选中的筛选是"/> shows.
/// </summary>
public sealed class 武功UIC : UI基类
{
    public const int 甲数据源 = 2001;
    public const int 乙数据源 = 2002;

    public static 武功UIC? instance

    {

        get => 场景单例.取<武功UIC>();

        set => 场景单例.设(value);

    }

    /// <summary>The grade shown: 0 = 甲, 1 = 乙. Survives hiding and showing.</summary>
    public int 上次选中的筛选是;

    /// <summary>List source of the shown grade.</summary>
    public int 数据源编号 = 甲数据源;

    public 武功运行Data? 选中武功_;

    public readonly List<GameObject> 行 = [];

    protected override void 界面创建() => instance = this;

    public List<武功运行Data> 当前列表 => 上次选中的筛选是 == 1 ? 武功数据C.拥有乙武功list : 武功数据C.拥有甲武功list;

    /// <summary>The art of the selected row in the shown grade, or null (no screen, no selection).</summary>
    public static 武功运行Data? 选中武功() =>
        instance is not { 列表选中唯一ID: >= 0 } s ? null
        : s.上次选中的筛选是 == 1 ? 武功数据C.根据序号获得乙武功data(s.列表选中唯一ID)
        : 武功数据C.根据序号获得甲武功data(s.列表选中唯一ID);

    protected override void OnEnable()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, "刷新页面");
        列表选中唯一ID = -1;
        base.OnEnable();
        武功数据C.武功排序方法();
        武功数据C.数据已脏 = true;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, "刷新页面");
        base.OnDisable();
    }

    /// <summary>Observer of "刷新页面" (a screen opened from the action panel closed).</summary>
    public void 刷新页面(Notification _)
    {
        列表选中唯一ID = -1;
        base.OnEnable();
    }

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
        执行填充(null); // the action panel's module buttons follow the sect level
        取文本("T甲武功数量").Value = "(" + 武功数据C.获得甲武功数量().ToString(CultureInfo.InvariantCulture) + ")";
        取文本("T乙武功数量").Value = "(" + 武功数据C.获得乙武功数量().ToString(CultureInfo.InvariantCulture) + ")";
        页签栏布局.选中(GameObject.Get("页签栏"), 上次选中的筛选是);
        刷新页面_刷新翻页();
    }

    public override void 设置列表选中唯一ID(int ID) => 列表选中唯一ID = ID;

    public override void 点击按钮(Button btn)
    {
        var 名字 = btn.GameObject.Name;
        if (名字 == "关闭操作面板")
        {
            取面板("操作面板").SetActive(false);
            return;
        }

        base.点击按钮(btn);
        if (名字 == "查看甲")
        {
            查看甲();
            列表选中唯一ID = -1;
        }
        else if (名字 == "查看乙")
        {
            查看乙();
            列表选中唯一ID = -1;
        }
    }

    public void 查看甲() => 切换(0);

    public void 查看乙() => 切换(1);

    private void 切换(int 筛选)
    {
        if (上次选中的筛选是 == 筛选)
        {
            return;
        }

        上次选中的筛选是 = 筛选;
        数据源编号 = 筛选 == 1 ? 乙数据源 : 甲数据源;
        页签栏布局.选中(GameObject.Get("页签栏"), 筛选);
        刷新页面_刷新翻页();
    }

    /// <summary>A row's button: the art at <paramref name="ID"/> of the shown grade goes to the action panel;
    /// refinement is offered only for grade-甲 passive arts.</summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        Log.Debug(操作序号.ToString(CultureInfo.InvariantCulture) + "  操作了数据行0" + ID.ToString(CultureInfo.InvariantCulture));
        取面板("操作面板").SetActive(true);
        选中武功_ = 选中武功();
        if (选中武功_ is not { } 武功)
        {
            return;
        }

        取文本("T选中武功").Value = 武功.武功名字 + "  " + 武功.武功等级.ToString(CultureInfo.InvariantCulture) + "级";
        var 精研 = 取按钮("武功精研").GameObject;
        精研.SetActive(!Config大功能.尝试取行("武功精研", out var 模块) || 门派等级来源.当前等级 >= 模块.显示等级);
        if (武功.武功类别 == (int)武功类别.主动仙法 || 武功.品质 != 0)
        {
            精研.SetActive(false);
        }
    }

    /// <summary>Rebuilds the rows of the shown grade from the first one.</summary>
    public void 刷新页面_刷新翻页()
    {
        var 内容 = GameObject.Get("武功列表/视口/内容");
        foreach (var r in 行)
        {
            r.SetActive(false);
            r.Name = "旧行";
            GameObject.Destroy(r);
        }

        行.Clear();
        var 当前 = 当前列表;
        for (var i = 0; i < 当前.Count; i++)
        {
            行.Add(武功行.构建(内容, "行" + i.ToString(CultureInfo.InvariantCulture), 当前[i], i, 操作数据源单行));
        }
    }
}

/// <summary>One art row: framed icon of its kind, coloured name, level and place, and an operation button.</summary>
public static class 武功行
{
    public static GameObject 构建(GameObject 内容, string 名字, 武功运行Data 武功, int 序号, Action<int, int> 点击)
    {
        var 类别 = Math.Clamp(武功.武功类别, 0, 图标表.武功类别.Length - 1);
        var row = 列表行布局.构建(名字, 武功UI布局.列表宽 - 40, ["武功名字", "T武功等级", "T装备于"], "操作", "操作", 图标表.武功类别[类别], 首列份额: 列表行布局.名字列份额);
        row.SetParent(内容);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(武功.品质);
        var 名 = row.Get("武功名字").GetComponent<Text>()!;
        名.RichText = true;
        名.Value = GameConfig.转深色(武功.武功名字);
        名.Color = 界面样式.正文色;
        var 级 = row.Get("T武功等级").GetComponent<Text>()!;
        级.Value = "等级 " + 武功.武功等级.ToString(CultureInfo.InvariantCulture);
        级.Color = 界面样式.正文色;
        var 于 = row.Get("T装备于").GetComponent<Text>()!;
        // Without brackets the mark stays on one line in the narrow column.
        于.Value = 武功.装备的阵容位置 != 44 ? "穿戴中" : string.Empty;
        于.Color = 界面样式.正文色;
        row.Get("操作").GetComponent<Button>()!.OnClick.AddListener(() => 点击(序号, 0));
        return row;
    }
}
