using Client.Local.Save;

namespace Client.Local.Equipment;

/// <summary>
/// The local-play equipment store: the owned pieces, the fragment stacks, which local disciple wears what, the
/// selection marks of the hub and swap lists, and a piece's stat totals. Every change marks the local save; the
/// server-backed equipment screens keep their own store and never read this one.
/// </summary>
public sealed partial class 装备管理器 : 场景存储<装备管理器>
{
    public List<装备运行Data> 拥有装备List { get; } = [];
    public List<装备碎片data> 拥有装备碎片list { get; } = [];

    /// <summary>The pieces of one slot kind offered by the lineup's swap list.</summary>
    public List<装备运行Data> data装备刷新列表 { get; } = [];

    /// <summary>The swap list under its older name.</summary>
    public List<装备运行Data> 更换装备List => data装备刷新列表;

    /// <summary>A bare piece description (id, name, kind 1 weapon / 2 clothes / 3 accessory, grade), as the older
    /// store took it; it becomes a piece whose unique id is its id.</summary>
    public sealed record 装备项(int id, string 名字, int 类型, int 品质)
    {
        public static implicit operator 装备运行Data(装备项 e) => new()
        {
            Id = e.id,
            唯一ID = e.id,
            名字 = e.名字,
            主属性 = (装备品种)Math.Clamp(e.类型 - 1, 0, 2),
            品质 = (装备品质)Math.Clamp(e.品质, 0, 3),
            等级 = 1,
        };
    }

    private static void 改动() => 本地存档.标记改动();

    // ---- owning and removing -------------------------------------------------------------------------------

    /// <summary>Adds one new piece of each definition id with the next unique id; an id the catalogue does not
    /// define is ignored (with a log line): a nameless piece would sit in every list and could be smelted for silver.</summary>
    public void add装备(params int[] ids)
    {
        foreach (var id in ids)
        {
            var e = 所有装备Config.get装备(id);
            if (e.Id <= 0)
            {
                Log.Warning("本地装备 " + id + " 没有定义, 未加入");
                continue;
            }

            e.唯一ID = 返回装备赋值id();
            拥有装备List.Add(e);
            改动();
        }
    }

    public void add一定数量装备(int id, int num)
    {
        for (var i = 0; i < num; i++)
        {
            add装备(id);
        }
    }

    /// <summary>The largest unique id held plus one (1 for an empty store): a removed last piece's id comes back.</summary>
    public int 返回装备赋值id()
    {
        var 最大 = 0L;
        foreach (var e in 拥有装备List)
        {
            最大 = Math.Max(最大, e.唯一ID);
        }

        return (int)Math.Min(最大 + 1, int.MaxValue);
    }

    public void 根据唯一ID销毁装备(long 唯一ID_)
    {
        var i = 拥有装备List.FindIndex(e => e.唯一ID == 唯一ID_);
        if (i >= 0)
        {
            拥有装备List.RemoveAt(i);
            data装备刷新列表.RemoveAll(e => e.唯一ID == 唯一ID_);
            改动();
        }
    }

    /// <summary>Adds fragments to the stack of a defined id (a new stack at the end when there is none); an
    /// undefined id is ignored with a log line, as is a count that is not positive.</summary>
    public void add装备碎片(int id装备碎片, int num_)
    {
        if (!所有装备Config.是定义(id装备碎片) || num_ <= 0)
        {
            Log.Warning("本地装备碎片 " + id装备碎片 + " ×" + num_ + " 不合规, 未加入");
            return;
        }

        if (拥有装备碎片list.Find(s => s.id == id装备碎片) is { } 堆)
        {
            堆.数量 = (int)Math.Min((long)堆.数量 + num_, int.MaxValue);
        }
        else
        {
            拥有装备碎片list.Add(new 装备碎片data { id = id装备碎片, 数量 = num_ });
        }

        改动();
    }

    public int get装备碎片数量(int id) => 拥有装备碎片list.Find(s => s.id == id)?.数量 ?? 0;

    /// <summary>Takes fragments from a stack; the stack goes when it reaches 0.</summary>
    public void use装备碎片(int id, int count)
    {
        var i = 拥有装备碎片list.FindIndex(s => s.id == id);
        if (i < 0)
        {
            return;
        }

        拥有装备碎片list[i].数量 -= count;
        if (拥有装备碎片list[i].数量 <= 0)
        {
            拥有装备碎片list.RemoveAt(i);
        }

        改动();
    }

    // ---- queries ---------------------------------------------------------------------------------------------

    /// <summary>The piece; a new unstored record with the start values (no wearer) when none has that id.</summary>
    public 装备运行Data 根据唯一ID返回装备(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_) ?? new 装备运行Data();

    public 装备运行Data? 根据唯一ID获取装备(long 唯一ID_) => 拥有装备List.Find(e => e.唯一ID == 唯一ID_);

    public int 根据唯一ID返回装备id(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_)?.Id ?? -1;

    public string? 根据唯一ID返回装备名字(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).名字;

    public int 根据唯一ID返回装备等级(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).等级;

    public int 根据唯一ID返回精炼等级(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).精炼等级;

    public string 根据唯一ID返回装备品质(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).品质.ToString();

    public string 根据唯一ID返回装备加成类型(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).加成类型.ToString();

    /// <summary>The total of the piece's own bonus stat.</summary>
    public float 根据唯一ID返回装备加成数值(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).加成类型 switch
    {
        加成类型.攻 => get装备总atk(唯一ID_),
        加成类型.防 => get装备总def(唯一ID_),
        加成类型.血 => get装备总hp(唯一ID_),
        加成类型.内 => get装备总neili(唯一ID_),
        _ => 0,
    };

    /// <summary>The level-1 value of a definition's bonus stat.</summary>
    public static float get配置表初始加成数值(int id)
    {
        var e = 所有装备Config.get装备(id);
        return e.加成类型 switch
        {
            加成类型.攻 => e.atk_初始,
            加成类型.防 => e.def_初始,
            加成类型.血 => e.hp_初始,
            加成类型.内 => e.neili_初始,
            _ => 0,
        };
    }

    public int 获得拥有装备数量() => 拥有装备List.Count;

    public 装备运行Data? 根据序号获取装备(int index) => 位于(拥有装备List, index);

    public int 获得拥有武器数量() => 拥有武器list.Count;

    public int 获得拥有衣服数量() => 拥有衣服list.Count;

    public int 获得拥有饰品数量() => 拥有饰品list.Count;

    public 装备运行Data? 根据序号获取武器(int index) => 位于(拥有武器list, index);

    public 装备运行Data? 根据序号获取衣服(int index) => 位于(拥有衣服list, index);

    public 装备运行Data? 根据序号获取饰品(int index) => 位于(拥有饰品list, index);

    public int 获得拥有的装备碎片种数() => 拥有装备碎片list.Count;

    public 装备碎片data? 根据序号装备碎片(int index) => 位于(拥有装备碎片list, index);

    private static T? 位于<T>(List<T> 表, int i) where T : class => i >= 0 && i < 表.Count ? 表[i] : null;

    /// <summary>The definition ids (not unique ids) of what a disciple wears, in list order.</summary>
    public List<int> 返回已装备弟子的装备(int 弟子id) => 拥有装备List.Where(e => e.装备弟子id == 弟子id).Select(e => e.Id).ToList();

    // ---- slot views: rebuilt when read while empty (the views follow the store without being told) ----------

    private readonly List<装备运行Data> 拥有武器list_ = [], 拥有衣服list_ = [], 拥有饰品list_ = [];

    /// <summary>When set, the slot views are rebuilt on every read.</summary>
    public bool 数据已脏 { get; set; }

    public List<装备运行Data> 拥有武器list => 视图(拥有武器list_, 装备品种.武器);

    public List<装备运行Data> 拥有衣服list => 视图(拥有衣服list_, 装备品种.衣服);

    public List<装备运行Data> 拥有饰品list => 视图(拥有饰品list_, 装备品种.饰品);

    private List<装备运行Data> 视图(List<装备运行Data> 视, 装备品种 种)
    {
        if (数据已脏 || 视.Count == 0)
        {
            视.Clear();
            视.AddRange(拥有装备List.Where(e => e.主属性 == 种));
        }

        return 视;
    }

    // ---- binding to local disciples ----------------------------------------------------------------------

    public void 根据弟子id穿戴当前装备唯一ID(long 唯一ID_, int 弟子id)
    {
        if (根据唯一ID获取装备(唯一ID_) is { } e)
        {
            e.装备弟子id = 弟子id;
            改动();
        }
    }

    /// <summary>Takes the piece off its wearer; the previous wearer, −1 when the piece is absent.</summary>
    public int 根据装备id解绑装备(long 唯一ID_)
    {
        if (根据唯一ID获取装备(唯一ID_) is not { } e)
        {
            Log.Debug("发生错误  没有解锁");
            return -1;
        }

        Log.Debug("解锁装备唯一ID == " + 唯一ID_ + "装备名字 == " + e.名字);
        var 原 = e.装备弟子id;
        e.装备弟子id = -1;
        改动();
        return 原;
    }

    public bool 根据所选装备判断是否装备弟子(long 唯一ID_) => 根据唯一ID返回装备(唯一ID_).装备弟子id != -1;

    // ---- totals --------------------------------------------------------------------------------------------

    public float get装备升级atk(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_)?.atk总 ?? 0;

    public float get装备升级def(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_)?.def总 ?? 0;

    public float get装备升级hp(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_)?.hp总 ?? 0;

    public float get装备升级neili(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_)?.neili总 ?? 0;

    /// <summary>The refine bonus, the same for every stat: refine level × bonus × whole steps of strengthen levels.</summary>
    public float get装备精炼数值(long 唯一ID_) =>
        根据唯一ID获取装备(唯一ID_) is { } e ? 精炼数值(e) : 0;

    public float get装备进阶加成比例(long 唯一ID_) => 根据唯一ID获取装备(唯一ID_) is { } e ? e.进阶比例 * e.进阶等级 : 0;

    public float get装备总atk(long 唯一ID_) => 总(唯一ID_, e => e.atk总);

    public float get装备总def(long 唯一ID_) => 总(唯一ID_, e => e.def总);

    public float get装备总hp(long 唯一ID_) => 总(唯一ID_, e => e.hp总);

    public float get装备总neili(long 唯一ID_) => 总(唯一ID_, e => e.neili总);

    private static int 精炼数值(装备运行Data e) => e.精炼每几级增加 == 0 ? 0 : e.精炼等级 * e.精炼加成数值 * (e.等级 / e.精炼每几级增加);

    /// <summary>(level value + refine bonus) × (1 + advance share); 0 for an id no piece has.</summary>
    private float 总(long 唯一ID_, Func<装备运行Data, float> 取)
    {
        if (根据唯一ID获取装备(唯一ID_) is not { } e)
        {
            return 0;
        }

        return (取(e) + 精炼数值(e)) * (1 + (e.进阶比例 * e.进阶等级));
    }

    // ---- selection marks -------------------------------------------------------------------------------------

    public void 弟子详情选择装备(long 唯一ID_)
    {
        if (根据唯一ID获取装备(唯一ID_) is { } e)
        {
            e.阵容弟子详情装备选择是否点击 = true;
        }
    }

    public void 清除阵容装备选择()
    {
        if (拥有装备List.Find(e => e.阵容弟子详情装备选择是否点击) is { } e)
        {
            e.阵容弟子详情装备选择是否点击 = false;
        }
    }

    public void 装备UI选择装备(long 唯一ID_)
    {
        if (根据唯一ID获取装备(唯一ID_) is { } e)
        {
            e.装备UI选择是否点击 = true;
        }
    }

    public void 清除装备UI列表选择()
    {
        if (拥有装备List.Find(e => e.装备UI选择是否点击) is { } e)
        {
            e.装备UI选择是否点击 = false;
        }
    }

    /// <summary>Fills the swap list with the owned pieces of one slot kind, in store order.</summary>
    public void 处理data装备刷新列表(装备品种 种)
    {
        data装备刷新列表.Clear();
        data装备刷新列表.AddRange(拥有装备List.Where(e => e.主属性 == 种));
    }
}
