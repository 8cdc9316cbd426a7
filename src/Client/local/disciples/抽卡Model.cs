using Client.Local.Save;
using Client.Player;

namespace Client.Local.Disciples;

/// <summary>One pool entry of the local tavern: a disciple id and its weight.</summary>
public sealed class 酒馆抽卡data
{
    public int id弟子;
    public int 权重;

    public 酒馆抽卡data()
    {
    }

    public 酒馆抽卡data(int id, int w) => (id弟子, 权重) = (id, w);
}

/// <summary>
/// The local tavern's draws: the first draw from its own pool, then the better pool (甲) three times in ten, a
/// duplicate giving 30 souls, and the activity disciples of the weekday, who give one to five souls with every
/// draw. The caller clears the results before a draw action and checks the ingots. Rolls come from <see
/// cref="普通随机"/>; the first-draw flag is kept in the local save.
/// </summary>
public sealed class 抽卡Model
{
    public const int 重复魂魄 = 30;

    public static 抽卡Model instance => 场景自建<抽卡Model>.取;

    public bool 是否首抽过;

    public List<酒馆抽卡data> 首抽弟子List = [new(1021, 10), new(1034, 10), new(1019, 10)];

    public List<酒馆抽卡data> 酒馆抽卡甲弟子List =
    [
        new(1001, 10), new(1003, 10), new(1010, 10), new(1012, 10), new(1014, 10), new(1015, 10), new(1019, 10), new(1020, 10),
        new(1021, 10), new(1030, 10), new(1034, 10), new(1036, 5), new(1060, 5), new(1066, 2),
    ];

    public List<酒馆抽卡data> 酒馆抽卡乙弟子List =
    [
        new(1038, 10), new(1040, 10), new(1043, 10), new(1046, 10), new(1047, 10), new(1049, 10), new(1050, 10), new(1053, 10),
        new(1055, 10), new(1057, 10), new(1074, 10), new(1075, 10), new(1083, 10), new(1085, 10),
    ];

    public List<int> 活动弟子id = [1024, 1050, 1053, 1063, 1066, 1074];

    public readonly List<int> 抽中弟子列表 = [];
    public readonly Dictionary<int, int> 抽中魂魄Dic = [];
    public readonly Dictionary<int, int> 活动魂魄Dic = [];

    public DateTime 上线日期 = new(2023, 1, 1, 0, 0, 0);
    public List<DayOfWeek> 活动日 = [DayOfWeek.Monday, DayOfWeek.Wednesday, DayOfWeek.Friday];
    public readonly int[] 活动抽卡权重 = [5, 30, 30, 30, 5];
    public readonly int[] 活动抽卡数量 = [1, 2, 3, 4, 5];
    public int 抽卡一次金额 = 300;

    public 抽卡Model() => 修正权重();

    /// <summary>A weight of 0 or less draws as 5 (the pools may be set after creation: call again then).</summary>
    public void 修正权重()
    {
        foreach (var e in 首抽弟子List.Concat(酒馆抽卡甲弟子List).Concat(酒馆抽卡乙弟子List))
        {
            if (e.权重 <= 0)
            {
                e.权重 = 5;
            }
        }
    }

    public void 清除该次抽卡列表()
    {
        抽中魂魄Dic.Clear();
        活动魂魄Dic.Clear();
        抽中弟子列表.Clear();
    }

    public bool 判断元宝是否满足抽卡要求(int 次数) => 资源管理器.instance.元宝 >= (long)次数 * 抽卡一次金额;

    /// <summary>One draw; false (nothing changed, the first-draw flag kept) when the pool it falls on is empty.</summary>
    public bool 抽卡一次(IReadOnlyList<int>? 活动id = null)
    {
        var 首抽 = !是否首抽过;
        var 池 = 首抽 ? 首抽弟子List : 普通随机.范围(0, 100) < 30 ? 酒馆抽卡甲弟子List : 酒馆抽卡乙弟子List;
        var id = 根据权重返回抽中弟子id(池);
        if (id == -1)
        {
            Log.Warning("酒馆抽卡池为空, 本次不抽");
            return false;
        }

        是否首抽过 = true;
        抽卡通用添加方法(id);
        活动抽卡(活动id);
        本地存档.标记改动();
        return true;
    }

    /// <summary>Ten single draws with the same activity list; the count of draws made.</summary>
    public int 抽卡十次(IReadOnlyList<int>? 活动id = null)
    {
        var n = 0;
        for (var i = 0; i < 10; i++)
        {
            n += 抽卡一次(活动id) ? 1 : 0;
        }

        return n;
    }

    /// <summary>A weighted pick: −1 for an empty pool.</summary>
    public static int 根据权重返回抽中弟子id(IReadOnlyList<酒馆抽卡data> 池)
    {
        if (池.Count == 0)
        {
            return -1;
        }

        var 总 = 池.Sum(e => Math.Max(0, e.权重));
        var r = 总 <= 0 ? 0 : 普通随机.范围(0, 总);
        var 和 = 0;
        foreach (var e in 池)
        {
            和 += Math.Max(0, e.权重);
            if (和 > r)
            {
                return e.id弟子;
            }
        }

        return 池[^1].id弟子;
    }

    private void 抽卡通用添加方法(int id)
    {
        if (弟子Model.instance.is拥有弟子(id))
        {
            弟子Model.instance.add弟子魂魄(id, 重复魂魄);
            抽中魂魄Dic[id] = 抽中魂魄Dic.GetValueOrDefault(id) + 重复魂魄;
        }
        else
        {
            弟子Model.instance.add弟子(id);
            抽中弟子列表.Add(id);
        }
    }

    private void 活动抽卡(IReadOnlyList<int>? 活动id)
    {
        if (活动id == null)
        {
            return;
        }

        foreach (var id in 活动id)
        {
            var 数 = 活动抽卡数量[Tool计算权重.get随机的index(活动抽卡权重)];
            活动魂魄Dic[id] = 活动魂魄Dic.GetValueOrDefault(id) + 数;
            弟子Model.instance.add弟子魂魄(id, 数);
        }
    }

    public bool 判断今日是否活动日(DateTime 日) => 活动日.Contains(日.DayOfWeek);

    /// <summary>Today's activity disciples on the device clock (see <see cref="活动弟子idList"/>).</summary>
    public List<int>? get今天的活动弟子idList()
    {
        var 今 = 设备时钟.现在;
        return 活动弟子idList(今.DayOfWeek, 时间管理脚本.TotalActivityDay(上线日期, 今, 活动日));
    }

    /// <summary>
    /// The rotation: p = D mod S, or S when that is 0. Monday and Friday give entry p; Wednesday gives entries p − 1
    /// and p, wrapping to the last entry before the first; other days, or an empty rotation, give none.
    /// </summary>
    public List<int>? 活动弟子idList(DayOfWeek 星期, int D)
    {
        var s = 活动弟子id.Count;
        if (s == 0)
        {
            return null;
        }

        var r = ((D % s) + s) % s;
        var p = r > 0 ? r : s;
        return 星期 switch
        {
            DayOfWeek.Monday or DayOfWeek.Friday => [活动弟子id[p - 1]],
            DayOfWeek.Wednesday => [活动弟子id[(p - 2 + s) % s], 活动弟子id[p - 1]],
            _ => null,
        };
    }
}
