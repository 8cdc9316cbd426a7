using Client.Local.Equipment;
using Client.Local.Save;

namespace Client.Local.Shop;

/// <summary>One treasure of the dragon-vein ring.</summary>
public sealed class 宝藏data
{
    public int 宝藏id;
    public int 基础id;
    public string 宝藏名字 = string.Empty;
    public int 宝藏数量;
    public bool 是否获得;
    public bool 是否当前位置;
}

/// <summary>
/// The dragon-vein treasure hunt: a ring of 20 treasures in random order, a marker moved by a die paid with one
/// sheepskin, each treasure taken on the first landing into today's haul (the sheepskin cell adds two sheepskins),
/// and the steps walked. The ring, the sheepskins, the steps and the haul are kept in the local save (section "龙脉");
/// every treasure taken is paid into the store that holds it (<see cref="发放"/>).
/// </summary>
public sealed class Long龙脉Model
{
    /// <summary>The running host's own (the game's scene, each test's), made on first use.</summary>
    public static Long龙脉Model instance => 场景自建<Long龙脉Model>.取;

    public const int 羊皮纸id = 1014;

    private static readonly (int id, string 名, int 数量, int 基础)[] 表 =
    [
        (1001, "闭关卷轴", 1, 1001), (1002, "金叶子", 1, 1002), (1003, "许愿宝牒", 1, 1003), (1004, "银两", 22500, 1004),
        (1005, "六级精炼材料", 1, 1005), (1006, "三级神秘武动", 1, 1006), (1007, "五级精炼材料", 1, 1007), (1008, "二级神秘武动", 1, 1008),
        (1009, "四级精炼材料", 1, 1009), (1010, "一级神秘武动", 1, 1010), (1011, "三级精炼材料", 1, 1011), (1012, "二级精炼材料", 1, 1012),
        (1013, "一级精炼材料", 1, 1013), (1014, "羊皮纸", 2, 1014), (1015, "银两", 1500, 1004), (1016, "银两", 1500, 1004),
        (1017, "银两", 22500, 1004), (1018, "银两", 22500, 1004), (1019, "银两", 22500, 1004), (1020, "银两", 22500, 1004),
    ];

    /// <summary>The grade (1–6) of a refine-material treasure, or of a 神秘武动 treasure (1–3); 0 for the others.</summary>
    private static int 级(int 基础id) => 基础id switch
    {
        1013 => 1, 1012 => 2, 1011 => 3, 1009 => 4, 1007 => 5, 1005 => 6,
        1010 => 1, 1008 => 2, 1006 => 3,
        _ => 0,
    };

    /// <summary>
    /// Pays one taken treasure into the store that holds it: silver and 金叶子 to the resources; a refine material of
    /// its grade (of a slot kind drawn at random) and each 神秘武动 as one 神秘武功页 into the item stock; the seclusion
    /// scroll and the wish tablet into the item stock, where the cold bed and the wishes use them once the day's own
    /// are used. The sheepskin is the ring's own (the caller adds it).
    /// </summary>
    public static void 发放(宝藏data d)
    {
        var n = Math.Max(0, d.宝藏数量);
        if (n == 0)
        {
            return;
        }

        switch (d.基础id)
        {
            case 1004: Client.Player.资源管理器.instance.add银两(n); break;
            case 1002: Client.Player.资源管理器.instance.add金叶子(n); break;
            case 1001: 本地道具库存.instance.加(道具名录.闭关卷轴id, n); break;
            case 1003: 本地道具库存.instance.加(道具名录.许愿宝牒id, n); break;
            case 1006 or 1008 or 1010: 本地道具库存.instance.加(1060050, n); break;
            case var id when 级(id) > 0:
                本地道具库存.instance.加(物品Config.首材料id + (9 * 普通随机.范围(0, 3)) + 级(id) - 1, n);
                break;
        }

        本地存档.标记改动();
    }

    public List<string> 可获得宝藏List = [];
    public List<宝藏data> 宝藏列表List = [];
    public List<宝藏data> 今日得宝List = [];
    public int 羊皮纸 = 10;
    public int 进入密室步数;
    public int 当前位置索引;

    public Long龙脉Model()
    {
        初始化宝藏数据();
        初始化今日得宝列表();
    }

    public void 初始化宝藏数据()
    {
        宝藏列表List = [.. 表.Select(t => get宝藏data(t.id))];
        Tool处理Dic工具.SortRandom(宝藏列表List);
        宝藏列表List[0].是否当前位置 = true;
        当前位置索引 = 0;
    }

    public void 初始化今日得宝列表()
    {
        今日得宝List = [];
        for (var id = 1001; id <= 1013; id++)
        {
            var d = get宝藏data(id);
            d.宝藏数量 = 0;
            今日得宝List.Add(d);
        }
    }

    public static 宝藏data get宝藏data(int id)
    {
        foreach (var (i, 名, 数量, 基础) in 表)
        {
            if (i == id)
            {
                return new 宝藏data { 宝藏id = i, 宝藏名字 = 名, 宝藏数量 = 数量, 基础id = 基础 };
            }
        }

        return new 宝藏data();
    }

    public List<宝藏data> 返回今日得宝数据() => 今日得宝List;

    public 宝藏data 返回当前获得的数据() => 宝藏列表List[当前位置索引];

    public void add今日得宝宝藏数量(int id, int num)
    {
        if (今日得宝List.Find(d => d.宝藏id == id) is { } d)
        {
            d.宝藏数量 += num;
            本地存档.标记改动();
        }
    }

    public static bool 是否添加羊皮卷(int id) => id == 羊皮纸id;

    public void add进入密室步数(int num)
    {
        进入密室步数 += num;
        本地存档.标记改动();
    }

    public int get进入密室步数() => 进入密室步数;

    public int get羊皮纸() => 羊皮纸;

    public void use羊皮纸(int num)
    {
        羊皮纸 -= num;
        本地存档.标记改动();
    }

    public void add羊皮纸(int num)
    {
        羊皮纸 += num;
        本地存档.标记改动();
    }

    public bool 探宝后是否可获得_并更改数据()
    {
        var d = 返回当前获得的数据();
        if (d.是否获得)
        {
            return false;
        }

        d.是否获得 = true;
        本地存档.标记改动();
        return true;
    }

    public void 探宝当前位置数据更新(int num)
    {
        宝藏列表List[当前位置索引].是否当前位置 = false;
        当前位置索引 += num;
        if (当前位置索引 >= 宝藏列表List.Count)
        {
            当前位置索引 -= 宝藏列表List.Count;
        }

        宝藏列表List[当前位置索引].是否当前位置 = true;
        本地存档.标记改动();
    }

    public List<string> 返回可获得宝藏() => 可获得宝藏List;

    public List<宝藏data> 返回宝藏列表List() => 宝藏列表List;
}
