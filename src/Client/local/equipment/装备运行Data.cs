using Client.Equipment;
using Client.Local.Disciples;

namespace Client.Local.Equipment;

/// <summary>The slot kind of a local piece of equipment.</summary>
public enum 装备品种
{
    武器 = 0,
    衣服 = 1,
    饰品 = 2,
}

/// <summary>The grade of a local piece.</summary>
public enum 装备品质
{
    甲 = 0, 乙, 丙, 太甲,
}

/// <summary>The stat a local piece raises.</summary>
public enum 加成类型
{
    攻 = 0, 防, 血, 内,
}

/// <summary>
/// One local piece of equipment: a fresh catalogue record (<see cref="唯一ID"/> 0) or an owned piece of
/// <see cref="装备管理器"/>. Its totals without refine and advance are read here; the store adds those.
/// </summary>
public sealed class 装备运行Data
{
    public int Id { get; set; }

    /// <summary>The owned piece's id in the local store (1, 2, …), apart from the server's pieces. The store gives
    /// only 32-bit values (rows, events and the save carry them as such); the wider type is what its callers hold.</summary>
    public long 唯一ID { get; set; }

    public string? 名字 { get; set; }

    /// <summary>The wearer in the server-backed roster; no local operation sets it.</summary>
    public int 装备的弟子id;

    public 装备品种 主属性;

    public 装备品质 品质 { get; set; }

    public string? 介绍;
    public int 身价;
    public int 等级 { get; set; }
    public int 打造使用银两;
    public float 熔炼返回打造银两比例 = 0.7f;
    public float atk_初始, hp_初始, def_初始, neili_初始;
    public float each_atk, each_hp, each_def, each_neili;
    public 加成类型 加成类型;
    public int 加成;
    public List<Engine.Rendering.Sprite> List装备Icon = [];

    /// <summary>The local disciple wearing the piece; −1 for none.</summary>
    public int 装备弟子id = -1;

    public bool 阵容弟子详情装备选择是否点击;
    public bool 装备UI选择是否点击;
    public int 精炼等级 { get; set; }
    public int now精炼值 { get; set; }
    public int 总精炼值;
    public float 熔炼返回精炼值比例 = 0.7f;
    public int 精炼加成数值 = 20;
    public int 精炼每几级增加 = 10;

    // Material counts per grade; nothing of local play reads them, but the record keeps its shape.
    public int[] 荧粉数量 = new int[9], 蚕丝数量 = new int[9], 玄铁数量 = new int[9];

    public int 进阶等级;
    public float 进阶比例 = 0.2f;
    public int 金色进阶石数量;

    public float atk总 => atk_初始 + (each_atk * (等级 - 1));

    public float def总 => def_初始 + (each_def * (等级 - 1));

    public float hp总 => hp_初始 + (each_hp * (等级 - 1));

    public float neili总 => neili_初始 + (each_neili * (等级 - 1));

    /// <summary>The slot's own stat: defence for clothes, attack for weapons, health otherwise.</summary>
    public int 主数值 => (int)(主属性 switch { 装备品种.衣服 => def总, 装备品种.武器 => atk总, _ => hp总 });

    public int 品质图 => (int)品质;

    public int 攻防血内白字图 => (int)加成类型;

    public int max精炼值 => Tool精炼经验处理.根据等级返回当前精炼值(精炼等级);

    /// <summary>"装备于" and the wearer's name: the local disciple wearing it, else nothing.</summary>
    public string T装备于 =>
        装备弟子id != -1 && 弟子Model.instance.is拥有弟子(装备弟子id) ? "装备于<b>" + 弟子Model.instance.get弟子name(装备弟子id) + "</b>" : string.Empty;
}

/// <summary>A stack of fragments of one equipment definition.</summary>
public sealed class 装备碎片data
{
    public int id;

    public int 数量 { get; set; }

    public bool 是否满足合成条件 => 数量 >= 装备管理器.instance.装备合成数量;

    public string? 名字 => 所有装备Config.get装备(id).名字;
}

/// <summary>
/// The local equipment catalogue: six definitions in each of three id ranges (weapons 1020000…, clothes
/// 1030000…, accessories 1040000…), a new record on every call.
/// </summary>
public static class 所有装备Config
{
    public const int 武器基 = 1020000;
    public const int 衣服基 = 1030000;
    public const int 饰品基 = 1040000;
    public const int 每段数 = 6;

    /// <summary>Every defined id, weapons then clothes then accessories.</summary>
    public static IEnumerable<int> 全部id()
    {
        foreach (var 基 in (int[])[武器基, 衣服基, 饰品基])
        {
            for (var k = 0; k < 每段数; k++)
            {
                yield return 基 + k;
            }
        }
    }

    /// <summary>True for the eighteen ids the catalogue defines.</summary>
    public static bool 是定义(int id) => get装备(id).Id > 0;

    public static 装备运行Data get装备(int id) => id switch
    {
        < 武器基 => new 装备运行Data(),
        < 衣服基 => get武器装备(id),
        < 饰品基 => get衣服装备(id),
        <= 1049999 => get饰品装备(id),
        _ => new 装备运行Data(),
    };

    public static 装备运行Data get武器装备(int id) =>
        定义(id, 武器基, "绣花针", 装备品种.武器, 加成类型.攻, k => k is 3 or 5 ? 装备品质.乙 : 装备品质.甲, e => (e.atk_初始, e.each_atk) = (50, 3));

    public static 装备运行Data get衣服装备(int id) =>
        定义(id, 衣服基, "大漠披风", 装备品种.衣服, 加成类型.防, _ => 装备品质.乙, e => (e.def_初始, e.each_def) = (50, 3));

    public static 装备运行Data get饰品装备(int id) =>
        定义(id, 饰品基, "天狐符", 装备品种.饰品, 加成类型.血, _ => 装备品质.乙, e => (e.hp_初始, e.each_hp) = (50, 3));

    private static 装备运行Data 定义(int id, int 基, string 名, 装备品种 种, 加成类型 加成, Func<int, 装备品质> 品质, Action<装备运行Data> 数值)
    {
        var k = id - 基;
        if (k is < 0 or >= 每段数)
        {
            return new 装备运行Data { Id = -1 };
        }

        var e = new 装备运行Data
        {
            Id = id,
            名字 = k == 0 ? 名 : 名 + k.ToString(System.Globalization.CultureInfo.InvariantCulture),
            主属性 = 种,
            品质 = 品质(k),
            介绍 = "暂时无",
            身价 = 35,
            等级 = 1,
            加成类型 = 加成,
        };
        数值(e);
        return e;
    }
}
