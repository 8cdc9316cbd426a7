using Client.Tables;
using Rules.Tables;
using static Rules.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>
/// The owned-arts list, one grade at a time (甲 = quality 神, 乙 = quality 仙). A row's button chooses an art
/// (<see cref="列表选中唯一ID"/>, an index into the grade list <see cref="上次选中的筛选是"/> shows), and the
/// comprehension, refinement and decomposition screens are opened on that art.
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

    private static readonly string[] 页签名 = ["查看甲", "查看乙"];

    /// <summary>The action panel's buttons, each opening its screen on the chosen art.</summary>
    private static readonly Dictionary<string, Action<武功UIC, 武功运行Data>> 操作界面 = new(StringComparer.Ordinal)
    {
        ["武功参悟"] = (屏, 武功) => 屏.打开<参悟C, 武功运行Data>(武功),
        ["武功精研"] = (屏, 武功) => 屏.打开<精研C, 武功运行Data>(武功),
        ["武功分解"] = (屏, 武功) => 屏.打开<武功分解C, 武功运行Data>(武功),
    };

    /// <summary>The grade shown: 0 = 甲, 1 = 乙. Survives hiding and showing.</summary>
    public int 上次选中的筛选是;

    /// <summary>List source of the shown grade.</summary>
    public int 数据源编号 = 甲数据源;

    public 武功运行Data? 选中武功_;

    public 行列表 行 = null!;

    private 页签组 _页签 = null!;

    protected override void 界面创建()
    {
        instance = this;
        行 = new 行列表(() => GameObject.Get("武功列表/视口/内容"), i => 武功行.造("行" + i.ToString(CultureInfo.InvariantCulture), i, 操作数据源单行));
        _页签 = new 页签组(() => GameObject.Get("页签栏"), 页签名, 筛选 =>
        {
            上次选中的筛选是 = 筛选;
            数据源编号 = 筛选 == 1 ? 乙数据源 : 甲数据源;
            刷新页面_刷新翻页();
        });
        显示时订阅("刷新页面");
        显示时订阅(武功数据C.列表已更新事件);
    }

    public List<武功运行Data> 当前列表 => 上次选中的筛选是 == 1 ? 武功数据C.instance.拥有乙武功list : 武功数据C.instance.拥有甲武功list;

    /// <summary>The art of the selected row in the shown grade, or null (no screen, no selection).</summary>
    public static 武功运行Data? 选中武功() =>
        instance is not { 列表选中唯一ID: >= 0 } s ? null
        : s.上次选中的筛选是 == 1 ? 武功数据C.instance.根据序号获得乙武功data(s.列表选中唯一ID)
        : 武功数据C.instance.根据序号获得甲武功data(s.列表选中唯一ID);

    protected override void OnEnable()
    {
        列表选中唯一ID = -1;
        武功数据C.instance.武功排序方法();
        武功数据C.instance.数据已脏 = true;
        base.OnEnable();
    }

    /// <summary>Observer of "刷新页面" (a screen opened from the action panel closed).</summary>
    public void 刷新页面(Notification _)
    {
        列表选中唯一ID = -1;
        刷新();
    }

    /// <summary>Observer of <see cref="武功数据C.列表已更新事件"/>: the rows show the list just read.</summary>
    public void 武功列表已更新(Notification _) => 刷新页面_刷新翻页();

    public override void 数据填充()
    {
        执行填充(null); // the action panel's module buttons follow the sect level
        取文本("T甲武功数量").Value = "(" + 武功数据C.instance.获得甲武功数量().ToString(CultureInfo.InvariantCulture) + ")";
        取文本("T乙武功数量").Value = "(" + 武功数据C.instance.获得乙武功数量().ToString(CultureInfo.InvariantCulture) + ")";
        _页签.标记();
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

        if (操作界面.TryGetValue(名字, out var 打开操作界面))
        {
            if (选中武功_ is { } 选 && 武功数据C.instance.现行记录(选) is { } 武功)
            {
                打开操作界面(this, 武功);
            }

            return;
        }

        base.点击按钮(btn);
        if (_页签.点击(名字))
        {
            列表选中唯一ID = -1; // the shown grade again clears the selection too
        }
    }

    public void 查看甲() => 切换(0);

    public void 查看乙() => 切换(1);

    private void 切换(int 筛选)
    {
        if (_页签.当前 != 筛选)
        {
            _页签.选(筛选);
        }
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
    public void 刷新页面_刷新翻页() => 行.显示(当前列表, (row, 武功, _) => 武功行.填(row, 武功));
}

/// <summary>One art row: framed icon of its kind, coloured name, level and place, and an operation button.</summary>
public static class 武功行
{
    /// <summary>An empty row whose button calls back with its position (a kept row is filled again by <see cref="填"/>).</summary>
    public static GameObject 造(string 名字, int 序号, Action<int, int> 点击)
    {
        var row = 列表行布局.构建(名字, 武功UI布局.列表宽 - 40, ["武功名字", "T武功等级", "T装备于"], "操作", "操作", 图标表.武功类别[0], 首列份额: 列表行布局.名字列份额);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get("操作").GetComponent<Button>()!.OnClick.AddListener(() => 点击(序号, 0));
        return row;
    }

    /// <summary>Shows <paramref name="武功"/> on a row: the icon of its kind on its quality frame, name, level, place.</summary>
    public static void 填(GameObject row, 武功运行Data 武功)
    {
        var 类别 = Math.Clamp(武功.武功类别, 0, 图标表.武功类别.Length - 1);
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(武功.品质);
        row.Get("品质框/图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(图标表.武功类别[类别]);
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
    }
}
