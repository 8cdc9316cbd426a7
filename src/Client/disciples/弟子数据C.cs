using Client.Local.Disciples;

namespace Client.Disciples;

/// <summary>A record of the legacy disciple store.</summary>
public class 弟子运行Data(int 唯一ID, string 弟子名字, float 基础攻, float 基础防, float 基础血, float 基础内, int 天赋武功等级 = 1)
{
    public int 唯一ID { get; set; } = 唯一ID;
    public string 弟子名字 { get; set; } = 弟子名字;
    public int 弟子等级 { get; set; } = 1;
    public int now经验 { get; set; }
    public int 天赋武功等级 { get; set; } = 天赋武功等级;
    public float 基础攻 { get; set; } = 基础攻;
    public float 基础防 { get; set; } = 基础防;
    public float 基础血 { get; set; } = 基础血;
    public float 基础内 { get; set; } = 基础内;
    public int 潜力num { get; set; }
    public int 弟子格数 { get; set; } = 1;

    /// <summary>The experience that finishes the record's level.</summary>
    public int max经验 => 弟子数据C.根据等级返回当前Max_经验(弟子等级);
}

/// <summary>
/// The legacy disciple store beside the live roster: the 127-row definition table, the 300-level experience table
/// and the one-level step the experience-scroll screen calls. Nothing fills its containers, so its lookups find
/// nothing for the whole process.
/// </summary>
public class 弟子数据C : Component
{
    public static 弟子数据C? instance
    {
        get => 场景单例.取<弟子数据C>();
        set => 场景单例.设(value);
    }

    /// <summary>Experience to finish a level: entry i is level i + 1.</summary>
    public static readonly int[] 等级升级经验 = 建经验表();

    public readonly Dictionary<int, int> 弟子魂魄容器 = [];
    public readonly Dictionary<int, 弟子运行Data> 甲弟子容器 = [];
    public readonly Dictionary<int, 弟子运行Data> 乙弟子容器 = [];
    public readonly List<弟子运行Data> 甲弟子列表 = [];
    public readonly List<弟子运行Data> 乙弟子列表 = [];

    private static int[] 建经验表()
    {
        var t = new int[300];
        for (var i = 0; i < t.Length; i++)
        {
            t[i] = 10 * i + (int)MathF.Truncate(0.8f * (i * i)) + 55;
        }

        return t;
    }

    protected override void Start() => instance = this;

    /// <summary>Entry 等级 − 1 of the experience table; a level outside 1 to 300 has no threshold (0).</summary>
    public static int 根据等级返回当前Max_经验(int 等级) => 等级 is >= 1 and <= 300 ? 等级升级经验[等级 - 1] : 0;

    /// <summary>The definition of <paramref name="id"/>; an id outside the table gets a record of defaults, cached too.</summary>
    public static 弟子Data get弟子元Data(int id)
    {
        var 存 = 弟子定义缓存.instance;
        if (存.弟子动态配置数据.TryGetValue(id, out var 有))
        {
            return 有;
        }

        var d = new 弟子Data();
        存.data = d;
        if (弟子定义表.按ID.TryGetValue(id, out var 行))
        {
            d.id = id;
            d.名字 = 行.名字;
            d.弟子介绍 = 行.介绍;
            d.性别 = 行.性别;
            d.品质 = 行.品质;
            if (行.格数 > 0)
            {
                d.弟子格数 = 行.格数;
            }

            d.闭关属性 = 行.闭关属性;
            (d.初始血, d.初始攻, d.初始防, d.初始内) = (行.初始[0], 行.初始[1], 行.初始[2], 行.初始[3]);
            (d.血量成长, d.攻击成长, d.防御成长, d.内力成长) = (行.成长[0], 行.成长[1], 行.成长[2], 行.成长[3]);
            (d.Hp总, d.Atk总, d.Def总, d.NeiL总) = (d.初始血, d.初始攻, d.初始防, d.初始内);
            d.等级 = 1;
            d.each_经验 = 60;
            d.max_经验 = d.each_经验 * 根据等级返回当前Max_经验(1);
            d.天赋武功id = 1050000;
            d.许愿弟子id = 10037;
            d.身价 = 2;
            d.易筋 = 1;
            d.缘分id = [.. Enumerable.Range(20000, 7).Where(b => !(id == 1008 && b == 20000) && !(id == 1074 && b == 20001))];
        }

        存.弟子动态配置数据[id] = d;
        return d;
    }

    public 弟子运行Data? 根据唯一ID获取弟子(int 唯一ID) =>
        甲弟子容器.GetValueOrDefault(唯一ID) ?? 乙弟子容器.GetValueOrDefault(唯一ID);

    /// <summary>One level up: the overflow becomes the experience, potential + 20 and the definition's growths added.</summary>
    public void 根据唯一ID让弟子升1级(弟子运行Data r, int 溢出经验值)
    {
        var g = get弟子元Data(r.唯一ID);
        r.弟子等级++;
        r.now经验 = 溢出经验值;
        r.潜力num += 20;
        r.基础攻 += g.攻击成长;
        r.基础防 += g.防御成长;
        r.基础血 += g.血量成长;
        r.基础内 += g.内力成长;
    }

    public bool 查询乙弟子是否存在(int ID) => 乙弟子容器.ContainsKey(ID);

    public int 查询弟子魂魄数量byID(int ID) => 弟子魂魄容器.GetValueOrDefault(ID);

    public void 增加弟子魂魄(int ID, int num) => 弟子魂魄容器[ID] = 弟子魂魄容器.GetValueOrDefault(ID) + num;

    /// <summary>Takes souls; a missing entry or a count below zero is only logged.</summary>
    public void 消耗弟子魂魄(int ID, int num)
    {
        if (!弟子魂魄容器.TryGetValue(ID, out var n))
        {
            Log.Error("要减少的魂魄不存在" + ID);
            return;
        }

        弟子魂魄容器[ID] = n - num;
        if (n - num < 0)
        {
            Log.Error("减少完魂魄数量为负数 " + ID);
        }
    }
}

/// <summary>The definitions <see cref="弟子数据C.get弟子元Data"/> built on the running scene, kept for that scene.</summary>
public sealed class 弟子定义缓存 : 场景存储<弟子定义缓存>
{
    /// <summary>Built definitions by id; a definition is built once per id.</summary>
    public Dictionary<int, 弟子Data> 弟子动态配置数据 { get; } = [];

    /// <summary>The definition built last.</summary>
    public 弟子Data? data { get; set; }
}
