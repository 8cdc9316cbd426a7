using Client.Local.Drops;
using Client.Local.Save;

namespace Client.Local.Chapters;

/// <summary>One enemy squad of the local tower: 1 to 3 disciple ids; id −1 marks a row that does not exist.</summary>
public sealed class 血战弟子库
{
    public int id = -1;
    public int[]? 弟子id;
}

/// <summary>The tower's twelve squads, 30000–30003 one-star, 31000–31003 two-star, 32000–32003 three-star.</summary>
public static class 血战弟子config
{
    private static readonly Dictionary<int, int[]> 表 = new()
    {
        [30000] = [10026, 10083, 10062], [30001] = [10032, 10036, 10052], [30002] = [10114, 10102, 10082], [30003] = [10063, 10046],
        [31000] = [10026, 10083, 10062], [31001] = [10032, 10036], [31002] = [10089, 10102, 10082], [31003] = [10061],
        [32000] = [10045, 10087, 10012], [32001] = [10023, 10036, 10021], [32002] = [10056, 10102, 10012], [32003] = [10065, 10043, 10069],
    };

    public static 血战弟子库 Get血战弟子库(int id) => 表.TryGetValue(id, out var ids) ? new 血战弟子库 { id = id, 弟子id = [.. ids] } : new 血战弟子库();
}

/// <summary>
/// The local tower: two runs a calendar day of the device clock, up to 30 stages, each stage won by picking one of
/// three squads (3, 2 or 1 stars); every fifth stage pays a bundle by the stars of those five stages. No fight is
/// computed: the day's first run always ends lost at stage 20. The counters are kept in the local save; the day
/// resets only when the screen opens and only for a run begun on an earlier date.
/// </summary>
public sealed class 血战管理器 : 场景存储<血战管理器>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int 今日血战次数;
        public int 每日血战次数上限 = 2;
        public int 今日得星个数;
        public int 当前得星个数;
        public int 当前关卡;
        public int 血战关卡上限 = 30;
        public int 今日最好关卡成绩;
        public DateTime 上次血战时间 = DateTime.MinValue;
        public readonly List<血战弟子库> 三星弟子库 = [], 二星弟子库 = [], 一星弟子库 = [];
    }

    private readonly 宿主存储 存 = new();

    public int 今日血战次数 { get => 存.今日血战次数; set => 存.今日血战次数 = value; }
    public int 每日血战次数上限 { get => 存.每日血战次数上限; set => 存.每日血战次数上限 = value; }
    public int 今日得星个数 { get => 存.今日得星个数; set => 存.今日得星个数 = value; }
    public int 当前得星个数 { get => 存.当前得星个数; set => 存.当前得星个数 = value; }
    public int 当前关卡 { get => 存.当前关卡; set => 存.当前关卡 = value; }
    public int 血战关卡上限 { get => 存.血战关卡上限; set => 存.血战关卡上限 = value; }
    public int 今日最好关卡成绩 { get => 存.今日最好关卡成绩; set => 存.今日最好关卡成绩 = value; }
    public DateTime 上次血战时间 { get => 存.上次血战时间; set => 存.上次血战时间 = value; }
    public static readonly string[] 血战奖励元宝 = ["血战奖励元宝0", "血战奖励元宝1", "血战奖励元宝2"];
    public List<血战弟子库> 三星弟子库 => 存.三星弟子库;
    public List<血战弟子库> 二星弟子库 => 存.二星弟子库;
    public List<血战弟子库> 一星弟子库 => 存.一星弟子库;

    /// <summary>The three pools from the squad table, in id order.</summary>
    public void 初始化弟子库()
    {
        三星弟子库.Clear();
        二星弟子库.Clear();
        一星弟子库.Clear();
        for (var id = 30000; id < 40000; id++)
        {
            var d = 血战弟子config.Get血战弟子库(id);
            if (d.id == -1)
            {
                continue;
            }

            (id switch { < 31000 => 一星弟子库, < 32000 => 二星弟子库, < 33000 => 三星弟子库, _ => null })?.Add(d);
        }
    }

    public void 判断是否重置当日血战数据()
    {
        if (时间管理脚本.DateDiff(上次血战时间, 设备时钟.现在) > 0)
        {
            今日血战次数 = 今日得星个数 = 当前得星个数 = 当前关卡 = 今日最好关卡成绩 = 0;
            改动();
        }
    }

    public bool 判断是否可以血战() => 今日血战次数 < 每日血战次数上限;

    public void 血战()
    {
        上次血战时间 = 设备时钟.现在;
        当前关卡 += 1;
        改动();
    }

    public void 血战胜利(int num得星)
    {
        今日得星个数 += num得星;
        当前得星个数 += num得星;
        今日最好关卡成绩 = Math.Max(今日最好关卡成绩, 当前关卡);
        当前关卡 += 1;
        改动();
    }

    public void 血战失败()
    {
        今日得星个数 = 当前得星个数 = 当前关卡 = 0;
        今日血战次数 += 1;
        改动();
    }

    public bool 判断是否闯关成功()
    {
        if (当前关卡 <= 血战关卡上限)
        {
            return false;
        }

        血战失败();
        return true;
    }

    public bool 判断是否给奖励() => (当前关卡 - 1) % 5 == 0;

    /// <summary>Pays the bundle of the stars since the last reward: up to 9, 10–14, exactly 15.</summary>
    public void 计算奖励元宝数给奖励()
    {
        var c = 当前得星个数;
        var 包 = c switch { <= 9 => 血战奖励元宝[0], <= 14 => 血战奖励元宝[1], 15 => 血战奖励元宝[2], _ => null };
        if (包 is not null)
        {
            掉落管理器.instance.通用掉落方法(包, true);
        }

        当前得星个数 = 0;
        改动();
    }

    public bool 判断当前是否打开战斗页() => 当前关卡 > 0;

    public 血战弟子库 Get三星弟子() => 取(三星弟子库);

    public 血战弟子库 Get二星弟子() => 取(二星弟子库);

    public 血战弟子库 Get一星弟子() => 取(一星弟子库);

    private 血战弟子库 取(List<血战弟子库> 库)
    {
        if (库.Count == 0)
        {
            初始化弟子库();
        }

        return 库.Count == 0 ? new 血战弟子库() : Tool处理Dic工具.getRandomOne(库);
    }

    public string 返回今日血战次数显示() => "今日血战:" + 数(今日血战次数) + "/" + 数(每日血战次数上限);

    public string 返回今日血战关卡显示() => "第" + 数(当前关卡) + "关";

    public string 返回今日血战得星显示() => "得星:" + 数(今日得星个数);

    public string 返回今日最好成绩显示() => "今日最好成绩:" + 数(今日最好关卡成绩) + "关";

    public string 返回今日血战需要过关卡数()
    {
        var r = (当前关卡 - 1) % 5;
        return r == 0 ? string.Empty : "再打" + 数(5 - r) + "关可获得奖励";
    }

    public string 返回通关成功显示() => 今日血战次数 == 每日血战次数上限
        ? "今日" + 数(每日血战次数上限) + "次血战已通关!!!"
        : "还可以挑战" + 数(每日血战次数上限 - 今日血战次数) + "次血战";

    public string 返回血战失败显示() => 今日血战次数 == 每日血战次数上限
        ? "本日血战结束"
        : "本次血战失败,还有" + 数(每日血战次数上限 - 今日血战次数) + "次血战机会!!!";

    public static new void 重置()
    {
        var 店 = instance;
        店.今日血战次数 = 店.今日得星个数 = 店.当前得星个数 = 店.当前关卡 = 店.今日最好关卡成绩 = 0;
        店.上次血战时间 = DateTime.MinValue;
    }

    private static void 改动() => 本地存档.标记改动();

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
