using Client.Arts;
using Client.Local.Arts;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Holdings;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;
using Engine.Input;
using Rules.Arts;

namespace Client.Local.Drops;

/// <summary>
/// The one reward source of local play: a fixed table of named bundles (<see cref="奖励配置字典"/>) and of extra
/// drops by level id. A drop rolls every entry of the bundle (chances, count ranges, weighted heaps), gives each
/// reward to the store that owns it and writes one line per reward, either onto the manager's own panel (currency
/// and sect-experience lines on top) or into the caller's list. Pills, materials, chickens and gift packs go into the
/// local item stock. A scene object of the local scene; its tables never change.
/// </summary>
public sealed partial class 掉落管理器 : Component
{
    /// <summary>The running scene's drop manager, made on first use.</summary>
    public static 掉落管理器 instance => 场景自建组件<掉落管理器>.取;

    /// <summary>Where the draws come from (tests script them).</summary>
    public I本地抽取 抽取 = 普通本地抽取.实例;

    public GameObject? 奖励面板;
    public GameObject? 奖励Content;
    public Button? BTN关闭奖励;

    public readonly Dictionary<string, List<单项奖励数据>> 奖励配置字典 = [];
    public List<单项奖励数据> 奖励列表 = [];
    public readonly Dictionary<int, 均等并列奖励元> 闯江湖奖励字典 = [];

    /// <summary>The worship streak's two bundles (<see cref="参拜奖励配置"/>), looked up after the table.</summary>
    public readonly Dictionary<string, List<单项奖励数据>> 参拜奖励字典 = [];

    /// <summary>The sect level when the current drop began (the sect-experience line says how many were gained).</summary>
    public int 上次门派等级;

    private readonly List<GameObject> _行池 = [];

    protected override void Awake()
    {
        场景单例.设(this);
        配置闯江湖奖励();
        奖励字典配置();
        参拜奖励配置();
        var 父 = UIManager.instance?.获取层级父物体(UI层级.弹出顶部);
        if (Resources.Instantiate(掉落面板布局.资源路径, 父) is { } 面板)
        {
            奖励面板 = 面板;
            奖励Content = 面板.FindDeep(掉落面板布局.内容名);
            BTN关闭奖励 = 面板.FindDeep(掉落面板布局.关闭名)?.GetComponent<Button>();
            BTN关闭奖励?.OnClick.AddListener(关闭奖励面板);
            面板.FindDeep("BTN知道了")?.GetComponent<Button>()?.OnClick.AddListener(关闭奖励面板);
            面板.SetActive(false);
        }

        if (Resources.Instantiate(奖励展示布局.资源路径, 父) is { } 展示)
        {
            展示.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.Y) && 主页管理器.开发键可用())
        {
            闯江湖额外掉落(5);
        }
    }

    /// <summary>The lines the panel shows now, top first.</summary>
    public IReadOnlyList<string> 面板文字 => 奖励Content is null
        ?[]
        : 奖励Content.Children.Where(c => c.ActiveSelf).Select(c => c.FindDeep(掉落面板布局.行文字名)?.GetComponent<Text>()?.Value ?? string.Empty).ToList();

    public bool 面板显示 => 奖励面板 is { ActiveSelf: true };

    // ---- one drop ------------------------------------------------------------------------------------------

    /// <summary>
    /// Rolls, gives and shows bundle <paramref name="掉落事件"/>: onto the panel when <paramref name="是否打开默认奖励页面"/>,
    /// else appended to <paramref name="扫荡奖励str"/> (the panel is left alone). An unknown key gives and shows nothing.
    /// </summary>
    /// <returns>False for a key the table does not hold (nothing was given).</returns>
    public bool 通用掉落方法(string 掉落事件, bool 是否打开默认奖励页面, List<string>? 扫荡奖励str = null)
    {
        上次门派等级 = 资源管理器.instance.等级;
        if (!奖励配置字典.TryGetValue(掉落事件, out var 配置) && !参拜奖励字典.TryGetValue(掉落事件, out 配置))
        {
            Log.Debug("掉落表中没有 " + 掉落事件);
            return false;
        }

        var 当前 = 配置.Select(p => new 新单项奖励数据(p)).ToList();
        foreach (var 项 in 当前)
        {
            if (项.是否从奖励堆掉落)
            {
                项.数量 = 掉落处理(项);
                break;
            }

            if (是奖励种类(项.ID))
            {
                项.数量 = 掉落处理(项);
            }
        }

        foreach (var 项 in 当前)
        {
            发放(项);
        }

        if (是否打开默认奖励页面)
        {
            奖励面板?.SetActive(true);
            奖励面板?.SetAsLastSibling();
            获取Text奖励并显示(当前, true, null);
            if (奖励面板 is not null)
            {
                掉落面板布局.合身(奖励面板, _行池.Count(r => r.ActiveSelf));
            }
        }
        else
        {
            获取Text奖励并显示(当前, false, 扫荡奖励str ??[]);
        }

        本地存档.标记改动();
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        return true;
    }

    /// <summary>The rolled count of one working entry; a heap also takes the kind and id of the alternative drawn.</summary>
    public int 掉落处理(新单项奖励数据 项)
    {
        if (!项.是否从奖励堆掉落)
        {
            if (项.是否概率 && 抽取.范围(0, 100) >= 项.百分比概率)
            {
                return 0;
            }

            return 项.是否范围 ? 抽取.范围(项.范围数值.x, 项.范围数值.y + 1) : 项.数量;
        }

        var 总 = 项.奖励堆.Sum(h => Math.Max(0, h.权重));
        if (总 <= 0)
        {
            // Nothing can be drawn from a heap without weight: no reward and no line.
            return 0;
        }

        var r = 抽取.范围(0, 总);
        var 累计 = 0;
        for (var i = 0; i < 项.奖励堆.Count; i++)
        {
            var 备选 = 项.奖励堆[i];
            累计 += Math.Max(0, 备选.权重);
            if (累计 > r)
            {
                Log.Debug("拿到第 index == " + i.ToString(CultureInfo.InvariantCulture));
                项.ID = 备选.ID;
                项.二级ID = 备选.二级ID;
                return 抽取.范围(备选.范围数值.x, 备选.范围数值.y + 1);
            }
        }

        return 0;
    }

    private static void 发放(新单项奖励数据 项)
    {
        var n = 项.数量;
        switch (项.ID)
        {
            case "银两":
                资源管理器.instance.add银两(n);
                break;
            case "元宝":
                资源管理器.instance.add元宝(n);
                break;
            case "门派经验":
                资源管理器.instance.add门派经验(n);
                break;
            case "弟子经验":
                // The level-up marks say what this award raised, not an earlier one.
                弟子Model.instance.重置记录升级();
                阵容Model.instance.阵容给弟子经验值(n);
                break;
            case "装备" when n > 0:
                装备管理器.instance.add装备(Enumerable.Repeat(项.二级ID, n).ToArray());
                break;
            case "武功" when n > 0:
                武功数据C.instance.add一定数量武功(项.二级ID, n);
                break;
            case "弟子魂魄" when n > 0:
                弟子Model.instance.add弟子魂魄(项.二级ID, n);
                break;
            case "装备碎片" when n > 0:
                装备管理器.instance.add装备碎片(项.二级ID, n);
                break;
            case "武功秘诀残本" when n > 0:
                秘诀管理器.instance.add秘诀残页(项.二级ID, n);
                break;
            case var 种 when n > 0 && 只显示种类.Contains(种):
                // Pills, materials, chickens, packs, gold stones and art pages go into the item stock under their
                // legacy id, where the bag, the refine page and the pill page find them.
                本地道具库存.instance.加(项.二级ID, n);
                break;
        }
    }

    // ---- lines ---------------------------------------------------------------------------------------------

    /// <summary>Writes the line of every working entry, onto the panel or into <paramref name="扫荡奖励str"/>.</summary>
    public void 获取Text奖励并显示(List<新单项奖励数据> 当前, bool 面板, List<string>? 扫荡奖励str)
    {
        Log.Debug("获取Text奖励并显示 data_当前掉落.Count == " + 当前.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var 项 in 当前)
        {
            行写法(项.ID)?.Invoke(项, 面板, 扫荡奖励str);
        }
    }

    /// <summary>Who writes the line of an entry of kind <paramref name="种"/>; none for a kind that shows nothing.</summary>
    private Action<新单项奖励数据, bool, List<string>?>? 行写法(string 种) => 种 switch
    {
        "银两" or "元宝" => 生成门派奖励显示,
        "门派经验" => 生成门派经验显示,
        "弟子经验" => 生成弟子经验显示,
        "装备" => 生成掉落装备显示,
        "弟子魂魄" => 生成弟子魂魄显示,
        "武功" => 生成掉落武功装备显示,
        "装备碎片" => 生成掉落装备碎片显示,
        "武功秘诀残本" => 生成武功秘诀残本,
        _ when 只显示种类.Contains(种) => 生成掉落道具通用显示,
        _ => null,
    };

    public void 生成门派奖励显示(新单项奖励数据 项, bool 面板, List<string>? 列表) =>
        写(货币名.显示(项.ID) + "+" + 数(项.数量), 面板, 列表, 顶部: true, 项.ID == "银两" ? 图标表.货币["玄石"] : 图标表.货币["灵石"], -1);

    public void 生成门派经验显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        var 文 = "门派经验 +" + 数(项.数量);
        if (资源管理器.instance.等级 != 上次门派等级)
        {
            文 += "等级+" + 数(资源管理器.instance.等级 - 上次门派等级);
        }

        写(文, 面板, 列表, 顶部: true, 图标表.货币["经验"], -1);
    }

    public void 生成弟子经验显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        foreach (var id in 阵容Model.instance.返回上阵弟子idList())
        {
            var 弟子 = 弟子Model.instance.getId获取当前已有弟子(id);
            var 文 = 弟子.名字 + (面板 ? "\n" : string.Empty) + "exp+ " + 数(项.数量);
            var 等级 = 数(弟子Model.instance.get弟子等级(id));
            // On the panel the level stands apart from the experience count, so the two numbers do not run together.
            文 += 弟子Model.instance.get弟子升级记录(id).是否升级
                ? (面板 ? "\n" : string.Empty) + "等级" + 等级 + "(升级)"
                : (面板 ? " " : string.Empty) + "等级" + 等级;
            写(文, 面板, 列表, 顶部: false, 图标表.货币["经验"], 弟子.品质, 弟子Model.头像(id));
        }
    }

    public void 生成掉落装备显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        if (项.数量 > 0)
        {
            var 名 = 掉落名字.装备名(项.二级ID);
            写("获得" + 掉落名字.装备种(项.二级ID) + ":" + 名 + "×" + 数(项.数量), 面板, 列表, false, 装备图标(项.二级ID), -1);
        }
    }

    public void 生成弟子魂魄显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        if (项.数量 > 0)
        {
            var 弟子 = 弟子Model.instance.get弟子Data(项.二级ID);
            写("获得弟子魂魄:" + 弟子.名字 + "×" + 数(项.数量), 面板, 列表, false, 图标表.徽记["品级"], 弟子.id > 0 ? 弟子.品质 : -1, 弟子.id > 0 ? 弟子Model.头像(弟子.id) : null);
        }
    }

    /// <summary>The bundles' art ids are the local layer's own; the line names the table art each stands for.</summary>
    public void 生成掉落武功装备显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        if (项.数量 > 0)
        {
            var 名 = 武功Config.查看元数据(本地武功.表武功id(项.二级ID))?.武功名字 ?? string.Empty;
            写("获得武功:" + 名 + "×" + 数(项.数量), 面板, 列表, false, 图标表.武功类别[0], -1);
        }
    }

    public void 生成掉落装备碎片显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        if (项.数量 > 0)
        {
            写("获得" + 项.ID + ":" + 掉落名字.装备名(项.二级ID) + "×" + 数(项.数量), 面板, 列表, false, 装备图标(项.二级ID), -1);
        }
    }

    public void 生成武功秘诀残本(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        if (项.数量 > 0)
        {
            var 定义 = Rules.Arts.秘诀Config.Get秘诀data(项.二级ID);
            写("获得" + 项.ID + ":" + 定义.name残本 + (面板 ? "×" : "残本×") + 数(项.数量), 面板, 列表, false, "book-cover", 定义.品质);
        }
    }

    public void 生成掉落道具通用显示(新单项奖励数据 项, bool 面板, List<string>? 列表)
    {
        if (项.数量 > 0)
        {
            var 名 = 掉落名字.道具(项.二级ID);
            写("获得" + 名 + "×" + 数(项.数量), 面板, 列表, false, 图标表.道具(名, Rules.Tables.道具分类.普通), -1);
        }
    }

    private static string 装备图标(int id) => 图标表.装备(掉落名字.装备名(id), (Rules.Tables.装备类型)((int)掉落名字.装备种(id) + 1));

    /// <summary>A line in list mode, or a row on the panel: its icon on the quality frame, or a person's own face.</summary>
    private void 写(string 文, bool 面板, List<string>? 列表, bool 顶部, string 图标, int 品质, Engine.Rendering.Sprite? 像 = null)
    {
        if (!面板)
        {
            列表?.Add(文);
            return;
        }

        if (奖励Content is null)
        {
            return;
        }

        var 行 = _行池.Find(r => !r.ActiveSelf) ?? 新行();
        行.SetActive(true);
        掉落面板布局.写行(行, 文);
        if (行.FindDeep("品质框") is { } 框)
        {
            框.GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(品质);
            var 图 = 框.FindDeep("图标")!.GetComponent<Image>()!;
            图.Sprite = 像 ?? SpriteLibrary.GameIcon(图标);
            图.Color = 像 != null ? Engine.Rendering.Color.White : 界面样式.浅字色;
        }

        if (顶部)
        {
            行.SetAsFirstSibling();
        }
        else
        {
            行.SetAsLastSibling();
        }
    }

    private GameObject 新行()
    {
        var 行 = 掉落面板布局.行(奖励Content!);
        _行池.Add(行);
        return 行;
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- the panel -----------------------------------------------------------------------------------------

    /// <summary>Takes back every line and hides the panel.</summary>
    public void 关闭奖励面板()
    {
        回收Text奖励显示();
        奖励面板?.SetActive(false);
    }

    public void 回收Text奖励显示()
    {
        foreach (var 行 in _行池)
        {
            行.SetActive(false);
        }
    }

    // ---- reading the table ---------------------------------------------------------------------------------

    /// <summary>The first configured entry of kind <paramref name="ID"/> in the bundle; an empty entry when there is none.</summary>
    public 单项奖励数据 get返回单项奖励数据(string 掉落事件, string ID) =>
        奖励配置字典.TryGetValue(掉落事件, out var 表) && 表.Find(p => p.ID == ID) is { } 项 ? 项 : new 单项奖励数据();

    public List<单项奖励数据>? get奖励配置(string 掉落事件) => 奖励配置字典.GetValueOrDefault(掉落事件);

    // ---- the extra drop ------------------------------------------------------------------------------------

    /// <summary>The extra drop of a level id: shown on the simple reward panel; it changes no store.</summary>
    public void 闯江湖额外掉落(int 关卡ID)
    {
        if (!闯江湖奖励字典.TryGetValue(关卡ID, out var 行))
        {
            return;
        }

        if (!(抽取.小数() < 行.奖励掉落概率) || 行.掉落列表.Count == 0)
        {
            return;
        }

        var 元 = 行.掉落列表[抽取.范围(0, 行.掉落列表.Count)];
        // The panel says the item was got, so the art it names is given (an id that names no art gives nothing).
        武功数据C.instance.add一定数量武功(元.ID, 元.num);
        本地存档.标记改动();
        奖励展示C.instance?.打开奖励面板([new 奖励元(0, 元.ID, 元.num)]);
    }
}
