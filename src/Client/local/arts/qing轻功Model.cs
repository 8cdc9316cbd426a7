using Client.Local.Save;

namespace Client.Local.Arts;

public enum 修炼轻功状态
{
    开始修炼 = 0,
    正在修炼 = 1,
    修炼完成 = 2,
    已领取 = 3,
}

/// <summary>One lightness training job; times are device clock seconds, so a job runs on across a restart.</summary>
public sealed class 修炼轻功data
{
    public int id修炼 = -1;
    public string name修炼 = string.Empty;
    public int 修炼品质;
    public int 产出id;
    public int 产出数量;
    public int 最终产出数量;

    /// <summary>The duration in seconds; while running, the seconds left.</summary>
    public int 产出时间;

    public bool 是否修炼完成;
    public 修炼轻功状态 状态;
    public long 开始修炼时间戳;
    public long 结束修炼时间戳;
}

/// <summary>
/// Lightness training: five job definitions, three of them on offer (drawn once for a game), each going from not
/// started to running (a timer of seconds) to finished to collected for proficiency. The offered jobs and the
/// proficiency are the local save's ("修炼").
/// </summary>
public sealed class qing轻功Model
{
    /// <summary>The running host's own (the game's scene, each test's), made on first use.</summary>
    public static qing轻功Model instance => 场景自建<qing轻功Model>.取;

    /// <summary>Row icons, one per offered place.</summary>
    public readonly List<Sprite?> all所有轻功修炼sprite = [];

    public List<修炼轻功data> all所有轻功修炼List = [];
    public List<修炼轻功data> 当前轻功修炼List = [];
    public int 熟炼度;

    private static readonly (int id, string 名, int 品质, int 数量, int 时间)[] 表 =
    [
        (1000, "行侠", 1, 5, 5),
        (1001, "行侠", 2, 10, 15),
        (1002, "行侠", 3, 15, 10),
        (1003, "帮助", 1, 5, 20),
        (1004, "帮助", 2, 10, 30),
    ];

    private static readonly string[] 图标名 = ["wind-slap", "mountain-climbing", "flying-flag"];

    public qing轻功Model()
    {
        初始化所有修炼数据();
        随机取出三个修炼();
        foreach (var n in 图标名)
        {
            all所有轻功修炼sprite.Add(SpriteLibrary.FramedIcon(n, 2));
        }
    }

    public static long 现在秒 => 时间管理脚本.获取时间戳(设备时钟.现在);

    public void 初始化所有修炼数据()
    {
        all所有轻功修炼List = [];
        for (var id = 1000; id <= 1004; id++)
        {
            var d = get修炼轻功data(id);
            d.最终产出数量 = d.修炼品质 * d.产出数量;
            all所有轻功修炼List.Add(d);
        }
    }

    public void 随机取出三个修炼() => 当前轻功修炼List = Tool处理Dic工具.GetRandomChilds(all所有轻功修炼List, 3);

    public static 修炼轻功data get修炼轻功data(int id)
    {
        foreach (var (i, 名, 品质, 数量, 时间) in 表)
        {
            if (i == id)
            {
                return new 修炼轻功data
                {
                    id修炼 = i, name修炼 = 名, 修炼品质 = 品质, 产出id = 1001, 产出数量 = 数量, 最终产出数量 = 品质 * 数量, 产出时间 = 时间,
                };
            }
        }

        return new 修炼轻功data { id修炼 = -1 };
    }

    public int get熟炼度() => 熟炼度;

    public void add熟炼度(int num) => 熟炼度 = (int)Math.Clamp((long)熟炼度 + num, 0, int.MaxValue);

    public bool use熟炼度(int num)
    {
        if (num < 0 || 熟炼度 < num)
        {
            return false;
        }

        熟炼度 -= num;
        return true;
    }

    public bool 返回是否开始计时(int index) => 根据索引返回data(index) is { 状态: 修炼轻功状态.正在修炼 };

    public bool 返回是否全部状态(修炼轻功状态 s) => 当前轻功修炼List.All(d => d.状态 == s);

    public int 返回可以满令的次数() => 当前轻功修炼List.Count(d => d.状态 == 修炼轻功状态.开始修炼);

    public void 全部满令()
    {
        foreach (var d in 当前轻功修炼List.Where(d => d.状态 == 修炼轻功状态.开始修炼))
        {
            d.修炼品质 = 5;
            d.最终产出数量 = d.产出数量 * 5;
        }

        本地存档.标记改动();
    }

    public bool 更新修炼产出时间_并返回是否停止计时(int index)
    {
        if (根据索引返回data(index) is not { } d)
        {
            return false;
        }

        var now = 现在秒;
        if (now >= d.结束修炼时间戳)
        {
            return true;
        }

        d.产出时间 = (int)(d.结束修炼时间戳 - now);
        return d.产出时间 <= 0;
    }

    public 修炼轻功data? 根据索引返回data(int index) => index >= 0 && index < 当前轻功修炼List.Count ? 当前轻功修炼List[index] : null;

    /// <summary>One step of the offered job with that id: start, finish when its end time passed, collect.</summary>
    public void 根据id进行数据更新(int id)
    {
        if (当前轻功修炼List.Find(d => d.id修炼 == id) is not { } d)
        {
            return;
        }

        var now = 现在秒;
        switch (d.状态)
        {
            case 修炼轻功状态.开始修炼:
                d.状态 = 修炼轻功状态.正在修炼;
                d.开始修炼时间戳 = now;
                d.结束修炼时间戳 = now + d.产出时间;
                break;
            case 修炼轻功状态.正在修炼:
                if (now >= d.结束修炼时间戳)
                {
                    d.状态 = 修炼轻功状态.修炼完成;
                    d.产出时间 = 0;
                }

                break;
            case 修炼轻功状态.修炼完成:
                add熟炼度(d.最终产出数量);
                d.状态 = 修炼轻功状态.已领取;
                break;
            default:
                return;
        }

        本地存档.标记改动();
    }

    /// <summary>The rows of "轻功修炼列表": name, quality, output, then the time left or the state's name.</summary>
    public List<ScrollData> 获取转换后的List()
    {
        var 行 = new List<ScrollData>(当前轻功修炼List.Count);
        for (var k = 0; k < 当前轻功修炼List.Count; k++)
        {
            var d = 当前轻功修炼List[k];
            var 状态 = d.状态 == 修炼轻功状态.正在修炼 ? 时间管理脚本.ToTimeFormat(Math.Max(0, d.产出时间)) : d.状态.ToString();
            行.Add(new ScrollData(d.id修炼, [d.name修炼, "品质:" + 整(d.修炼品质), "产出熟炼度:" + 整(d.最终产出数量), 状态],
                [k < all所有轻功修炼sprite.Count ? all所有轻功修炼sprite[k] : null]));
        }

        return 行;
    }

    /// <summary>A running job's seconds left from its end time now (after a restart the saved count is stale).</summary>
    public void 对齐剩余时间()
    {
        var now = 现在秒;
        foreach (var d in 当前轻功修炼List.Where(d => d.状态 == 修炼轻功状态.正在修炼))
        {
            d.产出时间 = (int)Math.Clamp(d.结束修炼时间戳 - now, 0, int.MaxValue);
        }
    }

    private static string 整(int n) => n.ToString(CultureInfo.InvariantCulture);
}
