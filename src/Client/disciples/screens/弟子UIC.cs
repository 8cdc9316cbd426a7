namespace Client.Disciples;

/// <summary>
/// The roster screen: one grade of owned disciples at a time, the grade counts, the recruit red dot, and the
/// selection (grade tab and row) through which every per-disciple screen finds its disciple.
/// </summary>
public class 弟子UIC : UI基类
{
    public static 弟子UIC? instance
    {
        get => 场景单例.取<弟子UIC>();
        set => 场景单例.设(value);
    }

    /// <summary>List source of each grade tab.</summary>
    public static readonly int[] 列表数据源 = [3001, 3002, 3003];

    /// <summary>The action panel's buttons, named after the screens that work on the chosen disciple: each opens
    /// its screen on it.</summary>
    public static readonly IReadOnlyDictionary<string, Action<弟子UIC>> 弟子界面 = new Dictionary<string, Action<弟子UIC>>(StringComparer.Ordinal)
    {
        ["弟子培养"] = 屏 => 屏.打开于选中<弟子培养C>(),
        ["弟子突破"] = 屏 => 屏.打开于选中<弟子突破C>(),
        ["弟子武学"] = 屏 => 屏.打开于选中<弟子武学C>(),
        ["弟子传功"] = 屏 => 屏.打开于选中<弟子传功C>(),
        ["弟子指点"] = 屏 => 屏.打开于选中<弟子指点C>(),
    };

    public bool 招募红点状态;

    /// <summary>The current grade tab (0 甲, 1 乙, 2 丙); kept while the screen is hidden.</summary>
    public int 上次选中的筛选是;

    /// <summary>The list source the roster list shows.</summary>
    public int 弟子列表数据源 = 3001;

    /// <summary>The list's page; the roster shows a grade whole, so page 0 is the only page.</summary>
    public int 当前页;

    private GameObject? _内容;
    private GameObject? _模板;
    private GameObject? _空;
    private 行列表? _行;
    private 页签组? _页签;

    private GameObject 造行(int 序号)
    {
        var 行 = GameObject.Instantiate(_模板!);
        行.Name = "行" + (序号 + 1).ToString(CultureInfo.InvariantCulture);
        行.Get("操作0").GetComponent<Button>()!.OnClick.AddListener(() => 行点击(序号, 0));
        行.Get("操作1").GetComponent<Button>()!.OnClick.AddListener(() => 行点击(序号, 1));
        return 行;
    }

    protected override void 界面创建()
    {
        _行 = new 行列表(() => _内容!, 造行);
        _页签 = new 页签组(() => GameObject.Get(弟子UI布局.页签栏), 弟子UI布局.页签, 页 =>
        {
            上次选中的筛选是 = 页;
            弟子列表数据源 = 列表数据源[页];
            列表选中唯一ID = -1;
            刷新页面_刷新翻页();
        });
        instance = this;
        _内容 = GameObject.Get("名册框/弟子列表/视口/内容");
        _模板 = GameObject.Get("名册框/弟子列表/行模板");
        _空 = GameObject.Get("名册框/弟子列表/空名册");
        显示时订阅("刷新页面");
    }

    protected override void OnEnable()
    {
        新弟子数据C.instance.弟子列表排序方法();
        base.OnEnable();
        列表选中唯一ID = -1;
    }

    public void 刷新页面(Notification? _)
    {
        列表选中唯一ID = -1;
        刷新();
    }

    public override void 设置列表选中唯一ID(int ID) => 列表选中唯一ID = ID;

    /// <summary>A row's button: operation 1 opens the detail panel, operation 0 the action panel.</summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        if (操作序号 == 1)
        {
            if (当前页弟子(ID) is { } 弟子)
            {
                叠开<弟子详情C, int>(弟子.唯一ID);
            }

            return;
        }

        if (当前页弟子(ID) is { } 选中)
        {
            取文本("T操作弟子").设文本(选中.弟子名字 + "  Lv." + 选中.弟子等级.ToString(CultureInfo.InvariantCulture));
        }

        取面板("操作面板").SetActive(true);
    }

    public override void 数据填充()
    {
        var 店 = 新弟子数据C.instance;
        取文本("T甲弟子数量").Value = "(" + 店.甲弟子列表.Count.ToString(CultureInfo.InvariantCulture) + ")";
        取文本("T乙弟子数量").Value = "(" + 店.乙弟子列表.Count.ToString(CultureInfo.InvariantCulture) + ")";
        取文本("T丙弟子数量").Value = "(" + 店.丙弟子列表.Count.ToString(CultureInfo.InvariantCulture) + ")";
        执行填充(null);
        刷新招募红点();
        刷新页面_刷新翻页();
    }

    /// <summary>Lights the recruit button's dot when some soul stack of a disciple not yet owned can be recruited.</summary>
    public void 刷新招募红点()
    {
        招募红点状态 = false;
        foreach (var 堆 in 新弟子数据C.instance.弟子魂魄列表)
        {
            if (堆.招募情况)
            {
                continue;
            }

            if (堆.满足招募条件)
            {
                招募红点状态 = true;
                break;
            }
        }

        取按钮("弟子招募").GameObject.GetChild(1).SetActive(招募红点状态);
    }

    public override void 点击按钮(Button btn)
    {
        if (弟子界面.TryGetValue(btn.GameObject.Name, out var 打开弟子界面))
        {
            打开弟子界面(this);
            return;
        }

        base.点击按钮(btn);
        if (_页签?.点击(btn.GameObject.Name) == true)
        {
            列表选中唯一ID = -1;
            return;
        }

        switch (btn.GameObject.Name)
        {
            case "打开弟子经脉":
                if (上次选中的筛选是 == 1)
                {
                    提示("乙级弟子无法开脉");
                }
                else if (当前页弟子(列表选中唯一ID) is { } 弟子)
                {
                    叠开<弟子经脉C, int>(弟子.唯一ID);
                }
                else
                {
                    提示("请先选择弟子");
                }

                return;
        }
    }

    /// <summary>Opens <typeparamref name="T屏"/> on the chosen disciple; with none chosen the screen says so itself.</summary>
    public void 打开于选中<T屏>() where T屏 : Component, I打开于<弟子newData>
    {
        if (当前页弟子(列表选中唯一ID) is { } 弟子)
        {
            打开<T屏, 弟子newData>(弟子);
        }
        else
        {
            打开<T屏>();
        }
    }

    public void 查看甲() => 切换页(0);

    public void 查看乙() => 切换页(1);

    public void 查看丙() => 切换页(2);

    private void 切换页(int 页)
    {
        if (_页签 is { } 页签 && 页签.当前 != 页)
        {
            页签.选(页);
        }
    }

    /// <summary>The grade list of the current tab.</summary>
    public List<弟子newData> 当前列表() => 上次选中的筛选是 switch
    {
        0 => 新弟子数据C.instance.甲弟子列表,
        1 => 新弟子数据C.instance.乙弟子列表,
        _ => 新弟子数据C.instance.丙弟子列表,
    };

    private 弟子newData? 当前页弟子(int 序号) => 上次选中的筛选是 switch
    {
        0 => 新弟子数据C.instance.根据ID获取甲弟子(序号),
        1 => 新弟子数据C.instance.根据ID获取乙弟子(序号),
        _ => 新弟子数据C.instance.根据ID获取丙弟子(序号),
    };

    /// <summary>Back to the first page of the current tab and rebuilds the rows.</summary>
    public void 刷新页面_刷新翻页()
    {
        当前页 = 0;
        if (_内容 == null || _模板 == null)
        {
            return;
        }

        var 列表 = 当前列表();
        _行?.显示(列表, (行, d, _) => 填行(行, d));

        _空?.SetActive(列表.Count == 0);
    }

    private void 行点击(int 序号, int 操作)
    {
        音乐音效管理器.instance?.播放音效(3);
        操作数据源单行(序号, 操作);
        刷新页面_刷新翻页();
    }

    private static void 填行(GameObject 行, 弟子newData d)
    {
        弟子界面部件.填头像(行.Get("头像框"), d.唯一ID);
        行.Get("弟子名字").GetComponent<Text>()!.设文本(d.弟子名字);
        行.Get("弟子等级").GetComponent<Text>()!.Value = "等级 " + d.弟子等级.ToString(CultureInfo.InvariantCulture) + "    潜力 " + d.弟子剩余潜力.ToString(CultureInfo.InvariantCulture);
        行.Get("T突破数").GetComponent<Text>()!.Value = "突破 " + d.突破数.ToString(CultureInfo.InvariantCulture) + " 重";
        行.Get("T上阵情况").GetComponent<Text>()!.Value = d.T上阵情况;
    }
}
