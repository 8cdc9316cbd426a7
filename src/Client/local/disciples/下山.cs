using Client.Local.Save;
using Client.Player;

namespace Client.Local.Disciples;

/// <summary>
/// Disciple travel: the catalogue of disciples who may travel, the ten of the last trip with their points, and
/// the running total per disciple (kept in the local save).
/// </summary>
public sealed class 下山Model : 场景存储<下山Model>
{
    public const int 首id = 1001;
    public const int 末id = 1099;
    public const int 每次人数 = 10;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public readonly List<阅历data> all所有弟子阅历 = [];
        public readonly List<阅历data> 获取游历弟子List = [];
        public readonly List<阅历data> 已有游历弟子阅历List = [];
    }

    private readonly 宿主存储 存 = new();

    public List<阅历data> all所有弟子阅历 => 存.all所有弟子阅历;
    public List<阅历data> 获取游历弟子List => 存.获取游历弟子List;
    public List<阅历data> 已有游历弟子阅历List => 存.已有游历弟子阅历List;

    /// <summary>The catalogue: every disciple of the definition table from 1001 to 1099 (the ids have gaps; the
    /// search's soul-table disciples are not travellers), built once.</summary>
    public void 初始化所有弟子阅历()
    {
        all所有弟子阅历.Clear();
        for (var id = 首id; id <= 末id; id++)
        {
            if (弟子Model.定义ID.Contains(id))
            {
                all所有弟子阅历.Add(new 阅历data { id = id, sprite弟子头像 = 首图(弟子Model.instance.get弟子Data(id).List弟子icon) ?? 弟子Model.头像(id) });
            }
        }
    }

    private static Sprite? 首图(List<Sprite?>? l) => l is { Count: > 0 } ? l[0] : null;

    public List<阅历data> get获取游历弟子List() => 获取游历弟子List;

    /// <summary>The trip: up to ten distinct catalogue disciples in random order, each with <paramref name="num"/> points.</summary>
    public void 随机取出游历弟子并赋值数量(int num)
    {
        获取游历弟子List.Clear();
        var 人数 = Math.Min(每次人数, all所有弟子阅历.Count);
        foreach (var e in Tool处理Dic工具.GetRandomChilds(all所有弟子阅历, 人数))
        {
            获取游历弟子List.Add(new 阅历data { id = e.id, sprite弟子头像 = e.sprite弟子头像, num阅历数量 = num });
        }
    }

    public void 清除获取游历弟子数据() => 获取游历弟子List.Clear();

    public void 添加到已有游历弟子List()
    {
        foreach (var e in 获取游历弟子List)
        {
            add已有游历弟子阅历List(e);
        }

        本地存档.标记改动();
    }

    public void add已有游历弟子阅历List(阅历data data)
    {
        if (已有游历弟子阅历List.Find(x => x.id == data.id) is { } 有)
        {
            有.num阅历数量 = (int)Math.Min(int.MaxValue, (long)有.num阅历数量 + data.num阅历数量);
            return;
        }

        已有游历弟子阅历List.Add(new 阅历data { id = data.id, sprite弟子头像 = data.sprite弟子头像, num阅历数量 = data.num阅历数量 });
    }

    public int 阅历(int id) => 已有游历弟子阅历List.Find(x => x.id == id)?.num阅历数量 ?? 0;
}

/// <summary>The travel price (ingots per unit) and the trip; one per scene, which builds the catalogue once.</summary>
public sealed class 下山管理器
{
    public int 下山使用元宝 = 500;

    public static 下山管理器 instance => 场景自建<下山管理器>.取;

    public 下山管理器() => 下山Model.instance.初始化所有弟子阅历();

    /// <summary>Pays <paramref name="num"/> units and draws the trip; false (nothing paid) when the ingots fall short
    /// or nobody can travel.</summary>
    public bool 是否可使用银两下山游历(int num)
    {
        if (num <= 0 || 下山Model.instance.all所有弟子阅历.Count == 0 || (long)num * 下山使用元宝 > int.MaxValue
            || !资源管理器.instance.消耗元宝(num * 下山使用元宝))
        {
            return false;
        }

        下山Model.instance.随机取出游历弟子并赋值数量(num);
        return true;
    }

    public void 添加到已有阅历列表() => 下山Model.instance.添加到已有游历弟子List();
}

/// <summary>The travel page: three trips, the result panel with the ten travellers, and the way to co-cultivation.</summary>
public sealed class 下山UIBase : 本地弟子界面
{
    public GameObject? 阅历trans;

    protected override void 界面创建() => 阅历trans = GameObject.FindDeep("阅历trans");

    public override void 初始化()
    {
        base.初始化();
        _ = 下山管理器.instance;
        显("IMG_获得游历页面", 下山Model.instance.获取游历弟子List.Count > 0);
        刷新元宝();
    }

    public override void 初始化(string info) => 初始化();

    public void 刷新元宝() => 文("TEXT_下山元宝", "灵石:" + 整(资源.元宝));

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_游历十日": 游历(1); break;
            case "BTN_游历百日": 游历(10); break;
            case "BTN_游历千日": 游历(100); break;
            case "BTN_前往弟子共修":
                打开<弟子UIBase>();
                NotificationCenter.DefaultCenter.PostNotification(this, "打开当前列表", "7");
                CloseUI();
                break;
            case "BTN_确定获得阅历":
                显("IMG_获得游历页面", false);
                下山Model.instance.清除获取游历弟子数据();
                break;
        }

        base.点击按钮(btn);
    }

    public void 游历(int num)
    {
        if (!下山管理器.instance.是否可使用银两下山游历(num))
        {
            提示(2, "掌门您的灵石不足");
            return;
        }

        打开获得游历页面();
        下山管理器.instance.添加到已有阅历列表();
        刷新元宝();
    }

    public void 打开获得游历页面()
    {
        显("IMG_获得游历页面", true);
        var 行 = 下山Model.instance.get获取游历弟子List();
        for (var i = 0; 阅历trans != null && i < 阅历trans.ChildCount; i++)
        {
            var 槽 = 阅历trans.GetChild(i);
            槽.SetActive(i < 行.Count);
            if (i >= 行.Count)
            {
                continue;
            }

            if (槽.FindDeep("头像")?.GetComponent<Image>() is { } img)
            {
                img.Sprite = 行[i].sprite弟子头像;
            }

            if (槽.GetChild(1).GetComponent<Text>() is { } t)
            {
                t.Value = 弟子Model.instance.get弟子Data(行[i].id).名字 + "阅历╳" + 整(行[i].num阅历数量);
            }
        }
    }
}
