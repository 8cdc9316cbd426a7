using Client.Battle;
using Client.Disciples;
using Client.Player;
using Protocol.Arts;
using Rules.Arts;

namespace Client.Arts;

/// <summary>What the take-pill screen keeps in the scene beside itself.</summary>
public sealed class 服丹数据 : 场景存储<服丹数据>
{
    /// <summary>
    /// The disciple list's state: the selected row index (−1 none) and its grade filter (0 甲, 1 乙, 2 丙). The
    /// disciple list screen sets it; unset, no disciple is chosen.
    /// </summary>
    public Func<(int 选中, int 筛选)>? 弟子列表状态 { get; set; }
}

/// <summary>
/// The take-pill screen "弟子服丹": the pill stock and the chosen disciple's doses per pill, one row per pill
/// under the page of its attribute; a row's button sends 151. Only grade-甲 disciples eat pills.
/// </summary>
public class 服丹C : UI基类
{
    public 弟子newData? data;
    public int 服用丹药id;
    private GameObject? _丹药预制体;

    public GameObject? 丹药预制体 => _丹药预制体;

    /// <summary>The disciple the opener handed over (its id), which takes the place of the roster's selection.</summary>
    private int? _交付弟子;

    /// <summary>Opened with a disciple's id (the detail panel): the screen works on that disciple.</summary>
    public override void 初始化(int ID)
    {
        _交付弟子 = ID;
        if (GameObject.ActiveSelf && 可以显示())
        {
            数据填充();
        }
    }

    public void 服丹()
    {
    }

    /// <summary>Each page's rows, kept and refilled, and the pills they show.</summary>
    private 行列表[] _页 = [];
    private readonly List<丹药元数据>[] _页数据 = [[], [], [], [], []];

    protected override void 界面创建()
    {
        _丹药预制体 = GameObject.FindDeep("丹药预制体");
        _页 = [.. 服丹布局.分页.Select((页, k) => new 行列表(() => GameObject.FindDeep(页.面板)!, i => 造行(k, i)))];
        _页签 = new 页签组(() => GameObject.FindDeep(服丹布局.页签栏), [.. 服丹布局.分页.Select(页 => 页.按钮)], 页 =>
        {
            for (var i = 0; i < 服丹布局.分页.Length; i++)
            {
                GameObject.FindDeep(服丹布局.分页[i].面板)?.Parent?.Parent?.SetActive(i == 页);
            }
        });
    }

    private 页签组? _页签;

    /// <summary>A pill row of page <paramref name="k"/>; its button takes the dose of the pill the row shows.</summary>
    private GameObject 造行(int k, int 序号)
    {
        var row = GameObject.Instantiate(_丹药预制体!);
        row.Name = "丹药" + 序号.ToString(CultureInfo.InvariantCulture);
        row.Get<Button>("服丹按钮").OnClick.AddListener(() =>
        {
            if (序号 < _页数据[k].Count && int.TryParse(_页数据[k][序号].丹药ID, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                服用丹药id = id;
                服丹接口();
            }
        });
        return row;
    }

    /// <summary>Refuses a missing or non-甲 disciple before anything is shown, then shows.</summary>
    protected override void OnEnable()
    {
        if (!可以显示())
        {
            return;
        }

        base.OnEnable();

        // showing restores the first page; its tab goes with it
        _页签?.选(0);
    }

    public override void 数据填充()
    {
        var 名册 = 新弟子数据C.instance;
        data = 选中弟子().弟子;
        if (data is null)
        {
            return;
        }

        if (data.服丹字典.Count == 0)
        {
            名册.向服务器读取弟子丹药信息((short)data.唯一ID);
        }

        Dictionary<string, 丹药元数据>[] 视图 =
        [
            丹药元数据C.攻击丹药字典, 丹药元数据C.防御丹药字典, 丹药元数据C.血量丹药字典, 丹药元数据C.内力丹药字典, 丹药元数据C.二级丹药字典,
        ];
        for (var k = 0; k < 视图.Length && k < _页.Length; k++)
        {
            _页数据[k].Clear();
            _页数据[k].AddRange(视图[k].Values);
            _页[k].显示(_页数据[k], (row, 行, _) => 填行(row, 行));
        }

        执行填充(data);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        _页签?.点击(btn.GameObject.Name);
    }

    public void 关闭全部面板()
    {
        foreach (var (_, _, 面板名) in 服丹布局.分页)
        {
            GameObject.FindDeep(面板名)?.Parent?.Parent?.SetActive(false);
        }
    }

    public bool 服丹接口()
    {
        if (data is null)
        {
            return false;
        }

        return 服丹返回处理(请求通道.提交(id => 服丹请求.请求(id, data.唯一ID, 服用丹药id)));
    }

    /// <summary>A dose eaten: the disciple's count grows, the stock falls (never created), the rows are refilled.</summary>
    public bool 服丹返回处理(byte[]? 返回)
    {
        if (data is null || !服丹请求.读回复(返回))
        {
            return false;
        }

        var 键 = 服用丹药id.ToString(CultureInfo.InvariantCulture);
        data.服丹字典[键] = data.服丹字典.GetValueOrDefault(键) + 1;
        if (资源.丹药库存.TryGetValue(键, out var 存量))
        {
            资源.丹药库存[键] = 存量 - 1;
        }

        // The pill joins the disciple's fighting figures: a lineup disciple's panel values are read at once, and
        // every screen showing the disciple (its detail's pill line, the place panel) redraws now.
        if (阵容数据.instance.获取弟子阵容位置(data.唯一ID) == -1 || !阵容数据.instance.向服务器读取阵容弟子面板数据())
        {
            if (阵容数据.instance.获取弟子阵容位置(data.唯一ID) != -1)
            {
                阵容数据.instance.需要重新读取面板数据 = true;
            }

            NotificationCenter.DefaultCenter.PostNotification(this, 阵容数据.面板数据已更新);
        }

        提示(data.弟子名字 + "服下丹药");
        if (可以显示())
        {
            数据填充();
        }

        return true;
    }

    private static (int 选中, int 筛选) 状态() => 服丹数据.instance.弟子列表状态?.Invoke() ?? (-1, 0);

    /// <summary>The disciple handed over, else the roster's selection; with its grade (0 甲, 1 乙, 2 丙).</summary>
    private (弟子newData? 弟子, int 筛选) 选中弟子()
    {
        var 名册 = 新弟子数据C.instance;
        if (_交付弟子 is int id)
        {
            var d = 名册.根据唯一ID获取弟子(id);
            return (d, d?.品质 ?? 0);
        }

        var (选中, 筛选) = 状态();
        if (选中 == -1)
        {
            return (null, 筛选);
        }

        return (筛选 switch { 0 => 名册.根据ID获取甲弟子(选中), 1 => 名册.根据ID获取乙弟子(选中), _ => 名册.根据ID获取丙弟子(选中) }, 筛选);
    }

    private bool 可以显示()
    {
        var (弟子, 筛选) = 选中弟子();
        列表选中唯一ID = _交付弟子 ?? 状态().选中;
        var 有选择 = _交付弟子 is null ? 列表选中唯一ID != -1 : 弟子 is not null;
        string? 不能服丹 = !有选择 ? null : 筛选 switch { 2 => "丙弟子无法进行服丹!", 1 => "乙弟子无法进行服丹!", _ => string.Empty };
        if (不能服丹 is { Length: 0 })
        {
            return true;
        }

        if (不能服丹 is not null)
        {
            提示(不能服丹);
        }

        GameObject.SetActive(false);
        return false;
    }

    /// <summary>One pill: its stock, name, effect and the doses taken against the most; the button while one more can be taken.</summary>
    private void 填行(GameObject row, 丹药元数据 行)
    {
        var 存量 = 资源.丹药库存.GetValueOrDefault(行.丹药ID);
        var 已服 = data?.服丹字典.GetValueOrDefault(行.丹药ID) ?? 0;
        row.Get<Text>("丹药存量").Value = 存量.ToString(CultureInfo.InvariantCulture);
        row.Get<Text>("丹药名字").Value = 行.丹药名字;
        row.Get<Text>("作用").Value = 行.属性类型_ + 行.功能数值.ToString(CultureInfo.InvariantCulture);
        row.Get<Text>("已服num").Value = 已服.ToString(CultureInfo.InvariantCulture);
        row.Get<Text>("服用max").Value = 行.服用max.ToString(CultureInfo.InvariantCulture);
        row.Get<Button>("服丹按钮").GameObject.SetActive(已服 < 行.服用max && 存量 > 0);
    }
}
