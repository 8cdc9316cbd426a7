using Client.Equipment;
using Client.Player;
using Protocol.Arts;
using static Rules.Arts.武功Config;

namespace Client.Arts;

/// <summary>
/// The owned arts: the paged 188 list, the obtained ids (255/59), the sort, the grade lists (甲 = quality 神,
/// 乙 = quality 仙), lookups by unique id, grants, removal and the insight items kept in the bag.
/// </summary>
public sealed partial class 武功数据C : 场景存储<武功数据C>
{
    public bool 数据已脏 { get; set; }
    public bool 需要重新读取武功list { get; set; }
    public List<武功运行Data> 拥有武功List { get; set; } = [];
    public List<武功运行Data> 甲武功list_ { get; set; } = [];
    public List<武功运行Data> 乙武功list_ { get; set; } = [];
    public List<string> 已获得武功列表 { get; set; } = [];

    // ---- loading ------------------------------------------------------------------------------------------------

    public bool 向服务器读取武功列表(int 读取序号) =>
        武功列表返回处理(请求通道.提交(id => 武功列表请求.请求(id, 读取序号)), 读取序号);

    /// <summary>
    /// Takes the reply to the page at <paramref name="读取序号"/> and reads the later pages in a loop while the
    /// next index is above 0. The pages are gathered first and applied only when every page arrived: a failed
    /// page fails the whole read with "读取仙法失败" and the list stays as it was. From index 0 the list is
    /// replaced, otherwise appended; it is sorted once after the last page.
    /// </summary>
    public bool 武功列表返回处理(byte[]? 返回, int 读取序号)
    {
        if (!分页读取.读取全部<武功记录>(读取序号, 返回, i => 请求通道.提交(id => 武功列表请求.请求(id, i)), 武功列表请求.读回复, 分页读取.非正为末页, out var 记录, out var 原因))
        {
            Log.Warning("owned arts: " + 原因);
            请求通道.提示("读取仙法失败");
            return false;
        }

        // An art the store already holds keeps its record, written anew: the screens holding it (the art list's
        // choice, the comprehension page) keep showing and sending what the server holds.
        var 旧记录 = new Dictionary<long, 武功运行Data>();
        foreach (var a in 读取序号 == 0 ? 拥有武功List : [])
        {
            旧记录.TryAdd(a.唯一ID, a);
        }

        var 列表 = 读取序号 == 0 ? new List<武功运行Data>(记录.Count) : 拥有武功List;
        foreach (var x in 记录)
        {
            var 武功 = 旧记录.Remove(x.唯一ID, out var 旧) ? 旧 : new 武功运行Data { 来源 = 武功表接入.来源 };
            武功.Id = x.Id;
            武功.唯一ID = x.唯一ID;
            武功.装备的阵容位置 = x.装备的阵容位置;
            武功.装备的槽位 = x.装备的槽位;
            武功.武功等级 = x.武功等级;
            武功.now精研等级 = x.now精研等级;
            武功.进阶等级 = x.进阶等级;
            武功.秘诀唯一ID = 初始化秘诀id();
            武功.是否天赋武功 = false;
            武功.弟子装备武功是否选择 = false;
            武功.武功UI列表是否选择 = false;
            列表.Add(武功);
        }

        拥有武功List = 列表;
        武功排序方法();
        数据已脏 = true;
        Client.Framework.NotificationCenter.DefaultCenter.PostNotification(null, 列表已更新事件);
        return true;
    }

    /// <summary>Posted after every successful read of the owned arts; screens that list them redraw while shown.</summary>
    public const string 列表已更新事件 = "武功列表已更新";

    public bool 向服务器读取已抽出武功列表() => 已抽出武功列表返回处理(请求通道.提交(已获得武功请求.请求));

    public bool 已抽出武功列表返回处理(byte[]? 返回)
    {
        if (!已获得武功请求.读回复(返回, out var ids))
        {
            请求通道.提示("读取已抽武功失败");
            return false;
        }

        已获得武功列表 = ids.Select(i => i.ToString(CultureInfo.InvariantCulture)).ToList();
        return true;
    }

    /// <summary>Worn arts first (by place), then quality (神 before 仙), then level, highest first; stable.</summary>
    public void 武功排序方法()
    {
        var 有序 = 拥有武功List.OrderBy(a => a.装备的阵容位置).ThenBy(a => a.品质).ThenByDescending(a => a.武功等级).ToList();
        拥有武功List.Clear();
        拥有武功List.AddRange(有序);
    }

    public static int CompareTo武功(武功运行Data a, 武功运行Data b)
    {
        var c = a.装备的阵容位置.CompareTo(b.装备的阵容位置);
        if (c != 0)
        {
            return c;
        }

        c = a.品质.CompareTo(b.品质);
        return c != 0 ? c : b.武功等级.CompareTo(a.武功等级);
    }

    // ---- counts and rows ----------------------------------------------------------------------------------------

    public int 获得拥有武功数量()
    {
        按需重读();
        return 拥有武功List.Count;
    }

    public int 获得甲武功数量()
    {
        按需重读();
        return 拥有甲武功list.Count;
    }

    public int 获得乙武功数量()
    {
        按需重读();
        return 拥有乙武功list.Count;
    }

    public 武功运行Data? 根据序号获得一个武功data(int 序号) => 取(拥有武功List, 序号);

    public 武功运行Data? 根据序号获得甲武功data(int 序号) => 取(拥有甲武功list, 序号);

    public 武功运行Data? 根据序号获得乙武功data(int 序号) => 取(拥有乙武功list, 序号);

    public List<武功运行Data> 拥有甲武功list => 分级(甲武功list_, 0);

    public List<武功运行Data> 拥有乙武功list => 分级(乙武功list_, 1);

    // ---- lookups by unique id -----------------------------------------------------------------------------------

    public 武功运行Data 根据唯一ID获得一个武功data(long 唯一ID) => 通过唯一ID返回武功运行Data(唯一ID) ?? new 武功运行Data { 来源 = 武功表接入.来源 };

    public 武功运行Data? 通过唯一ID返回武功运行Data(long 唯一ID) => 拥有武功List.Find(a => a.唯一ID == 唯一ID);

    /// <summary>The store's record of an art a screen holds: the same record while the list was not read since,
    /// else the record of the same unique id (every read of the list makes new records); null when the store no
    /// longer holds the art. A reply about the art is written to this record, so the list and the next request
    /// agree with the server.</summary>
    public 武功运行Data? 现行记录(武功运行Data 武功) => 拥有武功List.Contains(武功) ? 武功 : 通过唯一ID返回武功运行Data(武功.唯一ID);

    public int 根据唯一ID返回武功品质(long 唯一ID) => 通过唯一ID返回武功运行Data(唯一ID)?.品质 ?? -1;

    public string 根据唯一ID返回武功名字(long 唯一ID) =>
        通过唯一ID返回武功运行Data(唯一ID) is { } a ? 查看元数据(a.Id)?.武功名字 ?? string.Empty : string.Empty;

    public int 根据唯一ID返回武功等级(long 唯一ID) => 通过唯一ID返回武功运行Data(唯一ID)?.武功等级 ?? -1;

    public int 根据武功唯一IDGet武功id(long 唯一ID) => 通过唯一ID返回武功运行Data(唯一ID)?.Id ?? -1;

    public bool 判断武功是否穿戴(long 唯一ID) => 通过唯一ID返回武功运行Data(唯一ID) is { 装备的阵容位置: not 44 };

    /// <summary>True when any manual slot of the art holds a manual; false for an art the store does not hold.</summary>
    public bool 判断武功是否穿戴秘诀(long 唯一ID) =>
        通过唯一ID返回武功运行Data(唯一ID) is { } a && a.秘诀唯一ID.Any(s => s >= 0);

    // ---- grants and removal -------------------------------------------------------------------------------------

    /// <summary>
    /// Records the art id as obtained. Online the copies arrive with the re-read this marks; in a local run
    /// (the screen manager is local-first) there is no server, so the copies are made here and kept by the local
    /// save (<see cref="Client.Local.Arts.本地武功.获得"/>).
    /// </summary>
    public void add武功(int id武功) => add一定数量武功(id武功, 1);

    public void add一定数量武功(int id武功, int num)
    {
        if (UIManager.instance is { 本地优先: true })
        {
            Client.Local.Arts.本地武功.获得(id武功, num);
        }
        else
        {
            需要重新读取武功list = true;
        }

        var 键 = id武功.ToString(CultureInfo.InvariantCulture);
        if (!已获得武功列表.Contains(键))
        {
            已获得武功列表.Add(键);
        }
    }

    public void 通过id去除武功(long 唯一ID)
    {
        var i = 拥有武功List.FindIndex(a => a.唯一ID == 唯一ID);
        if (i >= 0)
        {
            拥有武功List.RemoveAt(i);
        }
    }

    public void 分解武功(武功运行Data 武功)
    {
        通过id去除武功(武功.唯一ID);
        数据已脏 = true;
    }

    // ---- insights (bag items) -----------------------------------------------------------------------------------

    /// <summary>The bag item of an insight kind; null for kinds without one (无, 血, 攻暴击).</summary>
    public static int? 心得道具ID(心得类型 类型) => 类型 switch
    {
        心得类型.攻 => 9,
        心得类型.防 => 10,
        心得类型.内 => 11,
        心得类型.内血 => 48,
        心得类型.攻血 => 49,
        心得类型.防血 => 50,
        _ => null,
    };

    public static void add心得(心得类型 类型, int num)
    {
        if (心得道具ID(类型) is { } id)
        {
            背包config.instance.修改物品数量(id, 背包config.instance.根据ID获取背包道具数量(id) + num);
        }
    }

    public static void 更新心得(心得类型 类型, int num)
    {
        if (心得道具ID(类型) is { } id)
        {
            背包config.instance.修改物品数量(id, num);
        }
    }

    public static bool 判断心得是否满足(心得类型 类型, int 消耗数量) =>
        心得道具ID(类型) is { } id && 背包config.instance.根据ID获取背包道具数量(id) >= 消耗数量;

    // ---- internals ----------------------------------------------------------------------------------------------

    private void 按需重读()
    {
        if (需要重新读取武功list)
        {
            需要重新读取武功list = false;
            向服务器读取武功列表(0);
        }
    }

    private List<武功运行Data> 分级(List<武功运行Data> 列表, int 品质)
    {
        if (数据已脏 || 列表.Count == 0)
        {
            列表.Clear();
            列表.AddRange(拥有武功List.Where(a => a.品质 == 品质));
        }

        return 列表;
    }

    private static 武功运行Data? 取(List<武功运行Data> 列表, int 序号) => 序号 >= 0 && 序号 < 列表.Count ? 列表[序号] : null;
}
