using Client.Story;

namespace Client.Equipment;

/// <summary>
/// The equipment list screen: a row's button chooses a piece (<see cref="列表选中唯一ID"/>, an index into the list
/// of the open tab <see cref="上次选中的是"/>), and the upgrade screens are opened on that piece.
/// </summary>
public sealed class 装备管理C : UI基类
{
    public static 装备管理C? instance
    {
        get => 场景单例.取<装备管理C>();
        set => 场景单例.设(value);
    }

    /// <summary>List sources of the tabs: all, weapons, clothes, accessories.</summary>
    public static readonly int[] 页签数据源 = [1001, 1003, 1004, 1005];

    private static readonly string[] 页签名 = ["查看全部", "查看武器", "查看衣服", "查看饰品"];

    /// <summary>The operation panel's buttons, named after the upgrade screens: each opens its screen on the chosen piece.</summary>
    private static readonly Dictionary<string, Action<装备管理C, 装备newData>> 升级界面 = new(StringComparer.Ordinal)
    {
        ["装备打造"] = (屏, 装备) => 屏.打开<装备打造C, 装备newData>(装备),
        ["装备精炼"] = (屏, 装备) => 屏.打开<装备精炼C, 装备newData>(装备),
        ["装备重铸"] = (屏, 装备) => 屏.打开<装备重铸C, 装备newData>(装备),
        ["装备进阶"] = (屏, 装备) => 屏.打开<装备进阶C, 装备newData>(装备),
    };

    /// <summary>Open tab: 0 all, 1 weapons, 2 clothes, 3 accessories.</summary>
    public int 上次选中的是;

    public 装备newData? 装备_;

    public bool 合成红点状态;

    /// <summary>The shown rows, in list order; each row's button chooses its piece.</summary>
    public 行列表 行 = null!;

    private 页签组 _页签 = null!;

    /// <summary>The screen object becomes the instance when it is created in a scene.</summary>
    protected override void 界面创建()
    {
        instance = this;
        行 = new 行列表(() => GameObject.Get("装备列表/视口/内容"), i => 装备行.造("行" + i.ToString(CultureInfo.InvariantCulture), "操作", "操作", i, 操作数据源单行));
        _页签 = new 页签组(() => GameObject.Get("页签栏"), 页签名, 序号 =>
        {
            上次选中的是 = 序号;
            列表选中唯一ID = -1;
            重建列表();
        });
        显示时订阅("刷新页面");
    }

    /// <summary>The list of the open tab (what the row indices point into).</summary>
    public List<装备newData> 当前列表 => 列表(上次选中的是);

    public static List<装备newData> 列表(int 页签) => 页签 switch
    {
        1 => 新装备数据C.instance.拥有武器list,
        2 => 新装备数据C.instance.拥有衣服list,
        3 => 新装备数据C.instance.拥有饰品list,
        _ => 新装备数据C.instance.拥有装备List,
    };

    protected override void OnEnable()
    {
        上次选中的是 = 0;
        列表选中唯一ID = -1;
        新装备数据C.instance.装备排序方法();
        base.OnEnable();
    }

    /// <summary>Observer of "刷新页面" (an upgrade screen closed): no selection, the screen redrawn.</summary>
    public void 刷新页面(Notification _)
    {
        列表选中唯一ID = -1;
        刷新();
    }

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
        if (Guidance.instance is { 引导进度: 9 } 引导)
        {
            引导.打开引导();
        }

        新装备数据C.instance.获得拥有装备数量(); // reads the list again when a change marked it
        _页签.选(0); // marks the first tab and builds its rows
        刷新合成红点();
    }

    public override void 点击按钮(Button btn)
    {
        var 名字 = btn.GameObject.Name;
        if (名字 == "关闭操作面板")
        {
            取面板("操作面板").SetActive(false);
            return;
        }

        if (升级界面.TryGetValue(名字, out var 打开升级界面))
        {
            if (装备_ is { } 装备)
            {
                打开升级界面(this, 装备);
            }

            return;
        }

        base.点击按钮(btn);
        if (_页签.点击(名字))
        {
            列表选中唯一ID = -1; // the open tab again clears the selection too
        }
    }

    /// <summary>Opens tab <paramref name="序号"/>; the open tab again changes nothing.</summary>
    public void 切换页签(int 序号)
    {
        if (序号 != _页签.当前)
        {
            _页签.选(序号);
        }
    }

    /// <summary>A row's button: the piece at <paramref name="ID"/> of the open tab goes to the operation panel,
    /// which offers the upgrades its quality allows.</summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        Log.Debug("装备操作 " + ID.ToString(CultureInfo.InvariantCulture) + " " + 操作序号.ToString(CultureInfo.InvariantCulture));
        装备_ = ID >= 0 && ID < 当前列表.Count ? 当前列表[ID] : null;
        if (装备_ is null)
        {
            return;
        }

        取面板("操作面板").SetActive(true);
        if (Guidance.instance is { 引导进度: 10 } 引导)
        {
            引导.打开引导();
        }

        取文本("T选中装备").Value = 装备_.名字_进阶;
        var 品质 = (int)装备_.品质;
        取按钮("装备打造").GameObject.SetActive(true);
        取按钮("装备精炼").GameObject.SetActive(品质 <= 1);
        取按钮("装备重铸").GameObject.SetActive(品质 <= 1);
        取按钮("装备进阶").GameObject.SetActive(品质 == 0);
    }

    /// <summary>The red dot of "装备合成": some fragment kind is held in the number its synthesis needs.</summary>
    public void 刷新合成红点()
    {
        合成红点状态 = 新装备数据C.instance.拥有装备碎片list.Exists(f => f.是否满足合成条件);
        取按钮("装备合成").GameObject.GetChild(1).SetActive(合成红点状态);
    }

    /// <summary>Local-only: back to the first tab.</summary>
    public void 本地刷新() => 上次选中的是 = 0;

    /// <summary>Builds one row per piece of the open tab: its framed icon, name, level and an operation button.</summary>
    public void 重建列表() => 行.显示(当前列表, (row, 装备, _) => 装备行.填(row, 装备));
}

/// <summary>One equipment row of a list: framed icon, name, level, and a button calling back with the row index.</summary>
public static class 装备行
{
    public static GameObject 构建(GameObject 内容, string 名字, 装备newData 装备, string 按钮名, string 按钮字, int 序号, Action<int, int> 点击, int 操作序号 = 0)
    {
        var row = 造(名字, 按钮名, 按钮字, 序号, 点击, 操作序号);
        row.SetParent(内容);
        填(row, 装备);
        return row;
    }

    /// <summary>An empty row whose button calls back with its position (a kept row is filled again by <see cref="填"/>).</summary>
    public static GameObject 造(string 名字, string 按钮名, string 按钮字, int 序号, Action<int, int> 点击, int 操作序号 = 0)
    {
        var row = 列表行布局.构建(名字, 装备管理布局.列表宽 - 40, ["名字", "T等级"], 按钮名, 按钮字, 图标表.通用, 首列份额: 列表行布局.名字列份额);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get(按钮名).GetComponent<Button>()!.OnClick.AddListener(() => 点击(序号, 操作序号));
        return row;
    }

    /// <summary>Shows <paramref name="装备"/> on a row: its icon on its quality frame, name, level and worn mark.</summary>
    public static void 填(GameObject row, 装备newData 装备)
    {
        var 定义 = Rules.Tables.GameConfig.get装备元Data(装备.Id);
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(定义.品质);
        row.Get("品质框/图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(装备图标.图标名(装备.Id));
        var 名 = row.Get("名字").GetComponent<Text>()!;
        名.RichText = true;
        名.Value = 装备.名字_浅底;
        名.Color = 界面样式.正文色;
        var 级 = row.Get("T等级").GetComponent<Text>()!;
        // The worn mark gets a line of its own: beside the level it runs out of the column.
        级.Value = "等级 " + 装备.等级.ToString(CultureInfo.InvariantCulture) + (装备.装备的阵容位置 != Client.Battle.阵容数据.无 ? "\n穿戴中" : string.Empty);
        级.Color = 界面样式.正文色;
    }
}
