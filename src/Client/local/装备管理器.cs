using Client.Framework;
using Client.Framework.Kit;
using Engine;

namespace Client.Local;

/// <summary>The refining-material kinds.</summary>
public enum 精炼材料类型
{
    无 = 0,
    武器 = 1,
    衣服 = 2,
    饰品 = 3,
}

/// <summary>The local-play equipment store; held in memory only.</summary>
public static partial class 装备管理器
{
    /// <summary>One local item of equipment: its id, name, kind (1 weapon, 2 clothes, 3 accessory) and quality.</summary>
    public sealed record 装备项(int id, string 名字, int 类型, int 品质);

    public static readonly List<装备项> 装备List = [];
    public static readonly List<(int id, string 名字, int 数量)> 碎片List = [];
    public static readonly List<装备项> 更换装备List = [];

    /// <summary>Refining materials: the equipment and the kind it refines.</summary>
    public static readonly List<(装备项 装备, 精炼材料类型 类型)> 精炼材料List = [];

    public static List<ScrollData> 转化装备UI列表List() => 装备List.Select(行).ToList();

    public static List<ScrollData> 转化装备碎片List() =>
        碎片List.Select(s => new ScrollData(s.id, [s.名字, 本地列表行.数(s.数量)], 本地列表行.图格(-1, SpriteLibrary.GameIcon(图标表.装备(s.名字, Rules.Tables.装备类型.武器))))).ToList();

    public static List<ScrollData> 转化阵容武器List() => 装备List.Where(e => e.类型 == 1).Select(行).ToList();

    public static List<ScrollData> 转化阵容衣服List() => 装备List.Where(e => e.类型 == 2).Select(行).ToList();

    public static List<ScrollData> 转化阵容饰品List() => 装备List.Where(e => e.类型 == 3).Select(行).ToList();

    public static List<ScrollData> 返回更换装备列表() => 更换装备List.Select(行).ToList();

    public static List<ScrollData> 转化精炼材料List(精炼材料类型 材料类型) =>
        精炼材料List.Where(m => m.类型 == 材料类型).Select(m => 行(m.装备)).ToList();

    private static ScrollData 行(装备项 e) =>
        new(e.id, [e.名字, 本地列表行.品级名(e.品质)], 本地列表行.图格(e.品质, SpriteLibrary.GameIcon(图标表.装备(e.名字, (Rules.Tables.装备类型)e.类型))));
}

/// <summary>The kind of a local piece of equipment.</summary>
public enum 装备品种
{
    武器 = 0,
    衣服 = 1,
    饰品 = 2,
}

/// <summary>One owned local piece of equipment: what it is, who wears it and what its totals are made of.</summary>
public sealed class 装备运行Data
{
    public int Id;
    public long 唯一ID;
    public string? 名字;
    public 装备品种 主属性;

    /// <summary>The wearer's disciple id; −1 for none.</summary>
    public int 装备弟子id = -1;

    public bool 阵容弟子详情装备选择是否点击;
    public float atk_初始, each_atk, def_初始, each_def, hp_初始, each_hp, neili_初始, each_neili;
    public int 等级 = 1;
    public float 精炼加成数值;
    public int 精炼等级;
    public int 精炼每几级增加;
    public float 进阶比例;
    public int 进阶等级;
}

/// <summary>The owned local pieces and their totals.</summary>
public static partial class 装备管理器
{
    public static readonly List<装备运行Data> 拥有装备List = [];

    /// <summary>The piece with that unique id; a new unstored weapon piece with no wearer when none has it.</summary>
    public static 装备运行Data 根据唯一ID返回装备(long 唯一ID_) => 拥有装备List.Find(e => e.唯一ID == 唯一ID_) ?? new 装备运行Data();

    public static List<int> 返回已装备弟子的装备(int 弟子id) => 拥有装备List.Where(e => e.装备弟子id == 弟子id).Select(e => e.Id).ToList();

    public static float get装备总atk(long 唯一ID_) => 总(唯一ID_, e => (e.atk_初始, e.each_atk));

    public static float get装备总def(long 唯一ID_) => 总(唯一ID_, e => (e.def_初始, e.each_def));

    public static float get装备总hp(long 唯一ID_) => 总(唯一ID_, e => (e.hp_初始, e.each_hp));

    public static float get装备总neili(long 唯一ID_) => 总(唯一ID_, e => (e.neili_初始, e.each_neili));

    /// <summary>(base + step × (level − 1) + refining) × (1 + advance); 0 for an id no piece has (−1 among them).</summary>
    private static float 总(long 唯一ID_, Func<装备运行Data, (float 初始, float 每级)> 取)
    {
        if (拥有装备List.Find(e => e.唯一ID == 唯一ID_) is not { } e)
        {
            return 0;
        }

        var (初始, 每级) = 取(e);
        var 精炼 = e.精炼每几级增加 == 0 ? 0 : e.精炼加成数值 * e.精炼等级 * (e.等级 / e.精炼每几级增加);
        return (初始 + (每级 * (e.等级 - 1)) + 精炼) * (1 + (e.进阶比例 * e.进阶等级));
    }
}

public static partial class 装备管理器
{
    private static long _下一唯一ID = 1;

    /// <summary>Adds one new piece of each definition id, with a new unique id; the kind is read from the id's range.</summary>
    public static void add装备(params int[] ids)
    {
        foreach (var id in ids)
        {
            var 种 = (id / 10000) switch { 103 => 装备品种.衣服, 104 => 装备品种.饰品, _ => 装备品种.武器 };
            拥有装备List.Add(new 装备运行Data { Id = id, 唯一ID = _下一唯一ID++, 主属性 = 种 });
        }
    }

    /// <summary>Adds fragments of an equipment definition, raising an existing entry or appending one.</summary>
    public static void add装备碎片(int id装备碎片, int num_)
    {
        var i = 碎片List.FindIndex(s => s.id == id装备碎片);
        if (i >= 0)
        {
            碎片List[i] = 碎片List[i] with { 数量 = (int)Math.Clamp((long)碎片List[i].数量 + num_, 0, int.MaxValue) };
        }
        else
        {
            碎片List.Add((id装备碎片, string.Empty, Math.Max(0, num_)));
        }
    }

    /// <summary>Everything back to empty (a new local game).</summary>
    public static void 重置()
    {
        拥有装备List.Clear();
        装备List.Clear();
        碎片List.Clear();
        更换装备List.Clear();
        精炼材料List.Clear();
        _下一唯一ID = 1;
    }
}
