using Client.Local.Save;
using Client.Player;

namespace Client.Local.Drops;

/// <summary>One day of the local sign-in calendar: its number (1–30), the date it stands for, and whether it is signed.</summary>
public sealed class 签到data
{
    public int 次数;
    public DateTime 签到时间;
    public bool 是否签到;
}

/// <summary>One cumulative sign-in tier: the signed days it needs, whether it is met and claimed, and its bundle.</summary>
public sealed class 累积签到data
{
    public int 满足次数;
    public bool 是否领取;
    public bool 是否满足条件;
    public string 签到累积奖励 = string.Empty;
}

/// <summary>
/// The local sign-in: a 30-day calendar from the new game's creation day, make-ups of missed days (six in all, never
/// given back) and five cumulative tiers. Every reward is a drop-manager bundle shown on its panel. Day tests compare the
/// device's calendar dates, never 24-hour spans. The calendar, the tiers and the make-ups used are kept in the local save.
/// </summary>
public sealed class 签到管理器 : 场景存储<签到管理器>
{
    public const int 天数 = 30;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public DateTime? 上次签到时间;
        public 签到data?[] 签到List = new 签到data?[天数];
        public int 补签次数;
        public int Max补签次数 = 6;
        public readonly List<累积签到data> 累积签到数据List = [];
    }

    private readonly 宿主存储 存 = new();

    public DateTime? 上次签到时间 { get => 存.上次签到时间; set => 存.上次签到时间 = value; }
    public 签到data?[] 签到List { get => 存.签到List; set => 存.签到List = value; }

    /// <summary>Make-ups used; kept in the save and not reset by a new calendar.</summary>
    public int 补签次数 { get => 存.补签次数; set => 存.补签次数 = value; }

    public int Max补签次数 { get => 存.Max补签次数; set => 存.Max补签次数 = value; }
    public List<累积签到data> 累积签到数据List => 存.累积签到数据List;
    public static readonly string[] 签到奖励 = Enumerable.Range(0, 天数).Select(k => "签到奖励" + k.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static readonly (int 次数, string 奖励)[] 档 =
        [(2, "累积签到奖励0"), (5, "累积签到奖励1"), (10, "累积签到奖励2"), (17, "累积签到奖励3"), (26, "累积签到奖励4")];

    private static DateTime 现在 => 设备时钟.现在;

    private static int 日差(DateTime 起, DateTime 止) => 时间管理脚本.DateDiff(起, 止);

    public 签到data?[] 返回是否签到数组() => 签到List;

    public bool 有日历 => 签到List.All(d => d is not null);

    /// <summary>A fresh calendar whose day 1 is <paramref name="起"/> (today when not given).</summary>
    public void 重置是否签到数组(DateTime? 起 = null)
    {
        var 首日 = 起 ?? 现在;
        for (var k = 0; k < 天数; k++)
        {
            签到List[k] = new 签到data { 次数 = k + 1, 签到时间 = 首日.AddDays(k), 是否签到 = false };
        }

        本地存档.标记改动();
    }

    public void 累积签到数据初始化()
    {
        累积签到数据List.Clear();
        foreach (var (次数, 奖励) in 档)
        {
            累积签到数据List.Add(new 累积签到data { 满足次数 = 次数, 签到累积奖励 = 奖励 });
        }

        本地存档.标记改动();
    }

    /// <summary>
    /// The calendar on first need: a game whose calendar was never built starts it on its creation day (today when
    /// the creation time is unknown), so the screen never meets empty days.
    /// </summary>
    public void 确保日历()
    {
        if (!有日历)
        {
            var 建号 = 资源管理器.instance.建号时间;
            上次签到时间 ??= 建号 == default ? 现在 : 建号;
            重置是否签到数组(建号 == default || 建号 > 现在 ? 现在 : 建号);
        }

        if (累积签到数据List.Count != 档.Length)
        {
            累积签到数据初始化();
            更新累积签到数据List();
        }
    }

    /// <summary>Once the 30th day is past: a new calendar from today and the tiers back to not met.</summary>
    public void 判断是否重置()
    {
        确保日历();
        if (日差(签到List[天数 - 1]!.签到时间, 现在) > 0)
        {
            重置是否签到数组();
            累积签到数据初始化();
        }
    }

    private int 今日序号()
    {
        for (var k = 0; k < 天数; k++)
        {
            if (签到List[k] is { } d && 日差(d.签到时间, 现在) == 0)
            {
                return k;
            }
        }

        return -1;
    }

    public bool 返回当前是否可签到()
    {
        var k = 今日序号();
        return k >= 0 && !签到List[k]!.是否签到;
    }

    /// <summary>The earliest unsigned day before today; −1 when today comes first or there is none.</summary>
    private int 可补签序号()
    {
        for (var k = 0; k < 天数; k++)
        {
            if (签到List[k] is not { } d)
            {
                return -1;
            }

            if (日差(d.签到时间, 现在) == 0)
            {
                return -1;
            }

            if (!d.是否签到)
            {
                return k;
            }
        }

        return -1;
    }

    public bool 判断是否可补签() => 补签次数 < Max补签次数 && 可补签序号() >= 0;

    public void 签到()
    {
        for (var k = 0; k < 天数; k++)
        {
            if (签到List[k] is { } d && 日差(d.签到时间, 现在) == 0)
            {
                d.是否签到 = true;
                掉落管理器.instance.通用掉落方法(签到奖励[k], true);
                更新累积签到数据List();
            }
        }

        本地存档.标记改动();
    }

    public void 补签()
    {
        var k = 可补签序号();
        if (k < 0)
        {
            return;
        }

        签到List[k]!.是否签到 = true;
        掉落管理器.instance.通用掉落方法(签到奖励[k], true);
        更新累积签到数据List();
        补签次数 += 1;
        本地存档.标记改动();
    }

    public void 更新累积签到数据List()
    {
        var n = 返回签到总次数();
        foreach (var 档位 in 累积签到数据List)
        {
            if (n >= 档位.满足次数)
            {
                档位.是否满足条件 = true;
            }
        }
    }

    public int 返回签到总次数() => 签到List.Count(d => d is { 是否签到: true });

    public void 领取累积签到(int index)
    {
        if ((uint)index >= (uint)累积签到数据List.Count)
        {
            return;
        }

        var 档位 = 累积签到数据List[index];
        if (!档位.是否满足条件)
        {
            UIManager.instance?.弹窗提示("未达到领取满足次数", false);
        }
        else if (档位.是否领取)
        {
            UIManager.instance?.弹窗提示("已领取本次通用奖励", false);
        }
        else
        {
            档位.是否领取 = true;
            掉落管理器.instance.通用掉落方法(档位.签到累积奖励, true);
            本地存档.标记改动();
        }
    }

    public List<累积签到data> Get累积签到数据List() => 累积签到数据List;

    /// <summary>A new game: no calendar until first need, no tiers, no make-ups used.</summary>
    public static new void 重置()
    {
        var 店 = instance;
        店.上次签到时间 = null;
        店.签到List = new 签到data?[天数];
        店.补签次数 = 0;
        店.累积签到数据List.Clear();
    }
}
