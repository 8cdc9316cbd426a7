namespace Rules.Arts;

/// <summary>The fifteen secret manuals: three families of five kinds, each fitting one art.</summary>
public class 秘诀Config
{
    public enum 秘诀增加属性类型
    {
        修攻 = 0,
        修防 = 1,
        修内 = 2,
        暴伤 = 3,
        透伤 = 4,
        修血 = 5,
    }

    /// <summary>One manual definition; a new record on every lookup.</summary>
    public sealed class 秘诀data
    {
        public long 装备武功唯一ID = -1;
        public int id = -1;
        public int 唯一ID;
        public string 名字 = string.Empty;
        public string name残本 = string.Empty;
        public int 可装备武功id;
        public string 描述 = string.Empty;
        public string 介绍加成属性 = string.Empty;
        public int 属性类型;
        public bool 是否百分比提升;
        public float 提升比例;
        public float 升级提升;
        public int 品质;
        public int 兑换残本水阁令数量;
        public float 提升数值;
    }

    private static readonly (string 种类, int 属性, string 介绍, bool 百分比)[] 种类表 =
    [
        ("修攻秘诀", 0, "增加攻击力", true),
        ("修防秘诀", 1, "增加防御力", true),
        ("修内秘诀", 2, "增加内力", true),
        ("暴伤秘诀", 3, "增加暴击伤害", false),
        ("透伤秘诀", 4, "增加透击伤害", false),
    ];

    // family id base, name, fitting art; per kind: ratio, per-advance, quality, exchange price, flat value
    private static readonly (int 基, string 名, int 武功, (float 比例, float 升级, int 品质, int 价, float 数值)[] 行)[] 家族 =
    [
        (1070000, "十八罗汉", 1050004, [(10, 1, 0, 20, 0), (10, 1, 0, 30, 0), (5, 0.5f, 1, 40, 0), (0, 100, 0, 30, 1000), (0, 50, 1, 50, 500)]),
        (1070010, "乌霞满天", 1050005, [(10, 1, 0, 70, 0), (5, 0.5f, 1, 60, 0), (10, 1, 0, 50, 0), (0, 100, 0, 30, 1000), (0, 50, 1, 10, 500)]),
        (1070020, "至阴之掌", 1050003, [(10, 1, 0, 80, 0), (5, 0.5f, 1, 60, 0), (10, 1, 0, 50, 0), (0, 0.5f, 1, 30, 500), (0, 100, 0, 80, 1000)]),
    ];

    /// <summary>Every manual id, in table order.</summary>
    public static IEnumerable<int> 全部id => 家族.SelectMany(f => Enumerable.Range(f.基, 5));

    /// <summary>The definition of <paramref name="id"/>; a record with id −1 and nothing set for an id outside the table.</summary>
    public static 秘诀data Get秘诀data(int id)
    {
        foreach (var f in 家族)
        {
            var k = id - f.基;
            if (k is < 0 or > 4)
            {
                continue;
            }

            var 种 = 种类表[k];
            var 行 = f.行[k];
            var 名字 = f.名 + 种.种类;
            return new 秘诀data
            {
                id = id, 名字 = 名字, name残本 = 名字 + "残本", 可装备武功id = f.武功, 介绍加成属性 = 种.介绍, 属性类型 = 种.属性,
                是否百分比提升 = 种.百分比, 提升比例 = 行.比例, 升级提升 = 行.升级, 品质 = 行.品质, 兑换残本水阁令数量 = 行.价, 提升数值 = 行.数值,
            };
        }

        return new 秘诀data();
    }

    /// <summary>
    /// The manual whose id has these low 16 bits (the wire carries only those); −1 when none has. The fifteen
    /// ids lie within 25 of each other, so their low 16 bits are distinct.
    /// </summary>
    public static int 由低位还原(ushort 低位)
    {
        foreach (var id in 全部id)
        {
            if (unchecked((ushort)id) == 低位)
            {
                return id;
            }
        }

        return -1;
    }
}
