using Client.Local.Arts;
using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Holdings;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Player;

namespace Client.Local.Chapters;

/// <summary>The rewards of one run, for the one-run reward page: a challenge pays the cleared level's bundle.</summary>
public sealed class 副本奖励显示
{
    /// <summary>The bundle's other lines (pieces, arts, souls, items, ingots), as the drop manager wrote them.</summary>
    public List<string> 其他 = [];

    public Dictionary<int, int> 弟子经验dic = [];
    public int 银两;
    public string 武器 = string.Empty;
    public string 武功 = string.Empty;
    public string 弟子魂魄 = string.Empty;
    public int id门派经验;
}

/// <summary>
/// Progress through the hundred local adventure chapters: the challenge clears the next level of a chapter for one
/// stamina point (it grants nothing); a cleared chapter is swept, rolling each level's bundle in list mode at one
/// stamina point a level until stamina runs out. Serves the rows of "闯江湖列表" and "闯江湖奖励列表"; progress and the
/// last sweep's lines are kept in the local save.
/// </summary>
public sealed class 闯江湖Model : 场景存储<闯江湖Model>
{
    /// <summary>Texts a sweep row shows: "第N次" and fifteen reward lines.</summary>
    public const int 奖励行字段数 = 16;

    public readonly List<闯江湖副本Data> 闯江湖副本List = [];
    public readonly List<副本奖励显示> 副本奖励显示List = [];
    public int 扫荡次数;
    public readonly Dictionary<int, List<string>> 弟子奖励str = [];

    /// <summary>The chapter list, built on first use.</summary>
    public List<闯江湖副本Data> 副本 
    {
        get
        {
            if (闯江湖副本List.Count == 0)
            {
                初始化江湖副本();
            }

            return 闯江湖副本List;
        }
    }

    /// <summary>All chapters from the table, every level uncleared.</summary>
    public void 初始化江湖副本()
    {
        闯江湖副本List.Clear();
        for (var id = 副本Config.第一章; id < 副本Config.第一章 + 10000; id++)
        {
            var d = 副本Config.get副本Data(id);
            if (d.id副本 == -1)
            {
                break;
            }

            闯江湖副本List.Add(d);
        }
    }

    private 闯江湖副本Data? 找(int id) => 副本.Find(c => c.id副本 == id);

    /// <summary>
    /// The challenge: one stamina point, the extra drop of the level cleared (level 5 keeps one), and that level cleared. A chapter that is fully
    /// cleared or unknown is refused (false) and nothing is spent.
    /// </summary>
    public bool 闯关当前副本(int id)
    {
        if (找(id) is not { } c || is副本是否通关(c.关卡))
        {
            return false;
        }

        弟子Model.instance.重置记录升级();
        本地资源.使用体力(1);
        Log.Debug("闯关 " + id.ToString(CultureInfo.InvariantCulture));
        // The extra drops are kept by level (as the older map asks for them), so the level being cleared is asked
        // for, not the chapter: a chapter id would never find one.
        掉落管理器.instance.闯江湖额外掉落(Array.FindIndex(c.关卡 ??[], l => !l.是否闯关成功));
        var 关 = get闯关关卡(id);
        闯关一次更改数据(id);
        副本奖励显示List.Clear();
        副本奖励显示List.Add(一次奖励(关.奖励id ?? string.Empty));
        本地存档.标记改动();
        return true;
    }

    /// <summary>
    /// The cleared level pays its bundle as a sweep step does, and the run's record is what the stores gained: the
    /// silver, each seated disciple's experience, the sect experience line and the bundle's other lines.
    /// </summary>
    private static 副本奖励显示 一次奖励(string 奖励id)
    {
        var 记录 = new 副本奖励显示();
        var 上阵 = 阵容Model.instance.返回上阵弟子idList();
        var 前经验 = 上阵.ToDictionary(d => d, d => 弟子Model.instance.getId获取当前已有弟子(d).总经验值);
        var 前银两 = 资源管理器.instance.银两;
        var 行 = new List<string>();
        掉落管理器.instance.通用掉落方法(奖励id, false, 行);
        记录.银两 = (int)Math.Clamp(资源管理器.instance.银两 - 前银两, 0, int.MaxValue);
        foreach (var d in 上阵)
        {
            var 得 = 弟子Model.instance.getId获取当前已有弟子(d).总经验值 - 前经验[d];
            if (得 > 0)
            {
                记录.弟子经验dic[d] = 得;
            }
        }

        foreach (var 文 in 行)
        {
            if (文.StartsWith("门派经验 +", StringComparison.Ordinal))
            {
                var 数字 = new string([.. 文["门派经验 +".Length..].TakeWhile(char.IsAsciiDigit)]);
                记录.id门派经验 = int.TryParse(数字, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            }
            else if (!文.StartsWith(货币名.玄石 + "+", StringComparison.Ordinal) && !文.Contains("exp+", StringComparison.Ordinal))
            {
                记录.其他.Add(文);
            }
        }

        return 记录;
    }

    /// <summary>The sweep: each level's bundle in order, one stamina point each, stopping before a level it cannot pay.</summary>
    public void 扫荡副本(int id)
    {
        重置弟子奖励str();
        扫荡次数 = 0;
        foreach (var 关 in 副本Config.get副本Data(id).关卡 ??[])
        {
            弟子Model.instance.重置记录升级();
            if (资源管理器.instance.体力 < 1)
            {
                break;
            }

            本地资源.使用体力(1);
            var 行 = new List<string>();
            掉落管理器.instance.通用掉落方法(关.奖励id ?? string.Empty, false, 行);
            弟子奖励str[扫荡次数] = 行;
            扫荡次数 += 1;
        }

        本地存档.标记改动();
    }

    /// <summary>Why a run cannot start, in the screen's own words: no stamina left, or nobody in the lineup; null
    /// when it can.</summary>
    public static string? 出战问题(string 体力不足, string 阵容空) =>
        资源管理器.instance.体力 <= 0 ? 体力不足
        : !阵容Model.instance.is阵容是否有弟子() ? 阵容空
        : null;

    public bool 判断上一个副本是否通关(int id)
    {
        if (副本Config.get副本Data(id - 1).id副本 == -1 || 找(id - 1) is not { } 前)
        {
            return true;
        }

        return is副本是否通关(前.关卡);
    }

    public bool 判断该副本是否通关(int id) => 找(id) is not { } c || is副本是否通关(c.关卡);

    /// <summary>Every level cleared (true for an empty array); a chapter without levels (an unknown id) is not cleared.</summary>
    public static bool is副本是否通关(副本关卡[]? 关卡) => 关卡 is not null && 关卡.All(l => l.是否闯关成功);

    public void 闯关一次更改数据(int id)
    {
        if (找(id)?.关卡?.FirstOrDefault(l => !l.是否闯关成功) is { } 关)
        {
            关.是否闯关成功 = true;
        }
    }

    public 副本关卡 get闯关关卡(int id) => 找(id)?.关卡?.FirstOrDefault(l => !l.是否闯关成功) ?? new 副本关卡();

    public void 清除副本奖励显示List() => 副本奖励显示List.Clear();

    public List<副本奖励显示> get副本奖励显示List() => 副本奖励显示List;

    public void 重置弟子奖励str() => 弟子奖励str.Clear();

    /// <summary>The level a row describes: the first uncleared one, or the last when all before it are cleared.</summary>
    private static int 显示关(副本关卡[] 关卡)
    {
        for (var i = 0; i < 关卡.Length - 1; i++)
        {
            if (!关卡[i].是否闯关成功)
            {
                return i;
            }
        }

        return 关卡.Length - 1;
    }

    public static string get当前关卡显示(副本关卡[]? 关卡) =>
        关卡 is not { Length: > 0 } ? string.Empty : 数(显示关(关卡) + 1) + "/" + 数(关卡.Length);

    private static 单项奖励数据 条目(副本关卡[]? 关卡, string 种) =>
        关卡 is { Length: > 0 } ? 掉落管理器.instance.get返回单项奖励数据(关卡[显示关(关卡)].奖励id ?? string.Empty, 种) : new 单项奖励数据();

    public static string get当前关卡经验显示(副本关卡[]? 关卡) => "弟子经验:" + 数(条目(关卡, "弟子经验").数量);

    /// <summary>The bundles' art ids lie beyond the art table: those read "无", as a level without an art does.</summary>
    public static string get当前关卡武功显示(副本关卡[]? 关卡) =>
        "概率获得武功:" + 或无(条目(关卡, "武功").二级ID is var id and > 0 ? Rules.Arts.武功Config.查看元数据(本地武功.表武功id(id))?.武功名字 : null);

    public static string get当前关卡装备显示(副本关卡[]? 关卡) => "概率获得装备:" + 或无(掉落名字.装备名(条目(关卡, "装备").二级ID));

    public static string get当前关卡弟子魂魄显示(副本关卡[]? 关卡) => "概率获得弟子魂魄:" + 或无(弟子Model.instance.get弟子Data(条目(关卡, "弟子魂魄").二级ID).名字);

    // A level that drops nothing of a kind says so rather than leaving its line blank.
    private static string 或无(string? 名) => string.IsNullOrEmpty(名) ? "无" : 名;

    /// <summary>One row per chapter: name, progress, experience, silver, art, equipment, souls, "闯" or "扫荡"; the
    /// chosen background once cleared.</summary>
    public List<ScrollData> 返回闯江湖List() => 副本.Select(c =>
    {
        var 通关 = is副本是否通关(c.关卡);
        return new ScrollData(c.id副本,
            [c.name副本, get当前关卡显示(c.关卡), get当前关卡经验显示(c.关卡), "玄石若干", get当前关卡武功显示(c.关卡), get当前关卡装备显示(c.关卡),
                get当前关卡弟子魂魄显示(c.关卡), 通关 ? "扫荡" : "闯"],
            [通关 ? 阵容Model.instance.Sprite选中背景 : SpriteLibrary.Blank]);
    }).ToList();

    /// <summary>One row per step of the last sweep: "第N次" then its lines; fewer than the row's fields are filled up
    /// with absent texts (hidden), more are left to the row, which shows as many as it has fields.</summary>
    public List<ScrollData> 返回闯江湖奖励List()
    {
        var rows = new List<ScrollData>(弟子奖励str.Count);
        foreach (var (步, 行) in 弟子奖励str.OrderBy(p => p.Key))
        {
            var 字 = new List<string?> { "第" + 数(步 + 1) + "次" };
            字.AddRange(行);
            while (字.Count < 奖励行字段数)
            {
                字.Add(null);
            }

            rows.Add(new ScrollData(-1, 字, null));
        }

        return rows;
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
