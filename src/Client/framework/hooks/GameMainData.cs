using System.Reflection;

namespace Client.Framework;

/// <summary>
/// The registry of lists. Paged lists and red dots ask it by number for a row count and one row: a source loaded
/// under that number answers, otherwise the fixed store registered for the number, otherwise nothing (0 rows).
/// Scroll lists ask it by string id for ready rows, built by the converter registered for the id. The framework
/// knows no feature: sources, fixed stores and converters are registered at start-up
/// (<c>列表源注册.全部登记</c>).
/// </summary>
public class GameMainData : 场景组件<GameMainData>
{
    public readonly Dictionary<int, 数据源接口> 数据源列表 = [];

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public readonly Dictionary<int, Func<数据源基类>> 源工厂 = [];
        public readonly Dictionary<int, (Func<int> 数量, Func<int, object?> 行)> 固定来源 = [];
        public readonly Dictionary<string, Func<List<ScrollData>>> 列表转换 = new(StringComparer.Ordinal);
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static Dictionary<int, Func<数据源基类>> 源工厂 => 存.源工厂;
    private static Dictionary<int, (Func<int> 数量, Func<int, object?> 行)> 固定来源 => 存.固定来源;
    private static Dictionary<string, Func<List<ScrollData>>> 列表转换 => 存.列表转换;

    protected override void Awake() => instance = this;

    // ---- registration at start-up ---------------------------------------------------------------------------

    /// <summary>Registers how to make a new source object for number <paramref name="编号"/>.</summary>
    public static void 登记数据源(int 编号, Func<数据源基类> 新建) => 源工厂[编号] = 新建;

    /// <summary>Registers the fixed store behind a number that no loaded source holds.</summary>
    public static void 登记固定来源(int 编号, Func<int> 数量, Func<int, object?> 行) => 固定来源[编号] = (数量, 行);

    /// <summary>Registers the converter that builds the rows of a scroll list id.</summary>
    public static void 登记列表(string ID, Func<List<ScrollData>> 转换) => 列表转换[ID] = 转换;

    /// <summary>Whether a converter is registered for the id.</summary>
    public static bool 有列表(string ID) => 列表转换.ContainsKey(ID);

    /// <summary>Forgets every registration (a new game scene registers again).</summary>
    public static void 重置登记()
    {
        源工厂.Clear();
        固定来源.Clear();
        列表转换.Clear();
    }

    // ---- lookups ---------------------------------------------------------------------------------------------

    public void 更新或添加数据到GameMainData(int key, 数据源接口 data) => 数据源列表[key] = data;

    public int 获取对应数据源数量(int ID)
    {
        if (数据源列表.TryGetValue(ID, out var source))
        {
            return source.返回列表长度();
        }

        return 固定来源.TryGetValue(ID, out var 固定) ? 固定.数量() : 0;
    }

    public object? 获取单行数据(int 数据源, int 序号)
    {
        if (数据源列表.TryGetValue(数据源, out var source))
        {
            return 序号 < 0 || 序号 >= source.返回列表长度() ? null : source.返回单行数据(序号);
        }

        return 序号 >= 0 && 固定来源.TryGetValue(数据源, out var 固定) ? 固定.行(序号) : null;
    }

    /// <summary>The rows of a scroll list id, built by its converter; null for an id nobody registered.</summary>
    public List<ScrollData>? 通过ID获取数据(string ID)
    {
        if (列表转换.TryGetValue(ID, out var 转换))
        {
            return 转换();
        }

        Log.Error("GameMainData 没有列表 " + ID);
        return null;
    }

    // ---- loaders -----------------------------------------------------------------------------------------------

    /// <summary>Makes a new source object of number <paramref name="编号"/> and loads it; false when none is registered or the load failed.</summary>
    public static bool 加载数据源(int 编号)
    {
        if (!源工厂.TryGetValue(编号, out var 新建))
        {
            Log.Error("GameMainData 没有登记数据源 " + 编号);
            return false;
        }

        return 新建().从服务器获取对应数据源数据();
    }

    public bool 传书初始化数据() => 加载数据源(7701);

    public bool 每日任务初始化数据() => 加载数据源(7702);

    public void 礼包初始化数据() => 加载数据源(9906);

    public void 武功残章初始化数据() => 加载数据源(2201);

    public void 高人传授初始化数据() => 加载数据源(7703);

    public void 联盟竞猜列表初始化数据() => 加载数据源(8801);

    public void 广告商城列表初始化数据() => 加载数据源(4401);

    /// <summary>The sources read after login: the letters and, only when they loaded, the daily tasks.</summary>
    public bool 登录后加载的数据() => 传书初始化数据() && 每日任务初始化数据();

    /// <summary>Builds the three local codex sources, disciples, equipment and arts, in that order.</summary>
    public void 武林谱初始化数据()
    {
        foreach (var 编号 in (ReadOnlySpan<int>)[6601, 6602, 6603])
        {
            if (源工厂.TryGetValue(编号, out var 新建))
            {
                新建().设置本地数据();
            }
        }
    }

    // ---- turning records into scroll rows ----------------------------------------------------------------------

    /// <summary>One row per element: id = position + 1, texts = the element's public property values, no pictures.</summary>
    public List<ScrollData> 转换数据类型<T>(List<T> list)
    {
        var rows = new List<ScrollData>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            rows.Add(new ScrollData(i + 1, 数据类型存放List(list[i]), null));
        }

        return rows;
    }

    /// <summary>The text form of each public property value of <paramref name="record"/>, in declaration order.</summary>
    public List<string?> 数据类型存放List(object? record)
    {
        var texts = new List<string?>();
        if (record == null)
        {
            return texts;
        }

        foreach (var p in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken))
        {
            if (p.CanRead && p.GetIndexParameters().Length == 0)
            {
                texts.Add(Convert.ToString(p.GetValue(record), CultureInfo.InvariantCulture));
            }
        }

        return texts;
    }
}
