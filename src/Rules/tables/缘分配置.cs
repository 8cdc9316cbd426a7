using System.Globalization;
using Engine;

namespace Rules.Tables;

/// <summary>Bond table and the per-disciple bond index derived from it.</summary>
public partial class GameConfig
{
    public enum 缘分激活类型
    {
        武器 = 0,
        服装 = 1,
        饰品 = 2,
        武功 = 3,
        齐上阵 = 4,
    }

    public enum 攻防血内
    {
        攻 = 0,
        防 = 1,
        血 = 2,
        内 = 3,
    }

    /// <summary>One bond with its ready-made description.</summary>
    public struct 缘分data
    {
        public int 缘分ID;
        public string 缘分名字;

        /// <summary>Built when the row is added; null for a fielded-together bond with an unusable id count.</summary>
        public string? 缘分描述;

        /// <summary>A <see cref="缘分激活类型"/> value.</summary>
        public int 解锁类型;

        /// <summary>A <see cref="攻防血内"/> value.</summary>
        public int 加成类型;

        /// <summary>Bonus in percent.</summary>
        public float 加成数值;

        /// <summary>Equipment id, art id, or the disciples fielded together.</summary>
        public int[] ID;
    }

    /// <summary>The seven bond keys of one disciple; "0" marks an empty slot.</summary>
    public struct 弟子_缘分data
    {
        public int 弟子ID;
        public string[] 缘分ID;
    }

    /// <summary>Bonds by decimal bond id, in insertion order.</summary>
    public static readonly Dictionary<string, 缘分data> 缘分config = [];

    /// <summary>Bond keys of every top-quality disciple that has bonds.</summary>
    public static readonly Dictionary<int, 弟子_缘分data> 弟子_缘分config = [];

    /// <summary>The key that fills a bond slot without a bond.</summary>
    public const string 空缘分键 = "0";

    public static void 添加缘分配置项(int id, string 名字, 缘分激活类型 解锁类型, 攻防血内 加成类型, float 加成数值, int[] 缘分itemID)
    {
        var 描述 = 生成缘分描述(解锁类型, 加成类型, 加成数值, 缘分itemID);
        var 键 = id.ToString(CultureInfo.InvariantCulture);
        if (缘分config.ContainsKey(键))
        {
            // The first row under a key wins.
            return;
        }

        缘分config.Add(键, new 缘分data
        {
            缘分ID = id,
            缘分名字 = 名字,
            缘分描述 = 描述,
            解锁类型 = (int)解锁类型,
            加成类型 = (int)加成类型,
            加成数值 = 加成数值,
            ID = 缘分itemID,
        });
    }

    public static void 添加弟子_缘分配置项(int 弟子ID, string 缘分0, string 缘分1, string 缘分2, string 缘分3, string 缘分4, string 缘分5, string 缘分6)
    {
        弟子_缘分config.Add(弟子ID, new 弟子_缘分data { 弟子ID = 弟子ID, 缘分ID = [缘分0, 缘分1, 缘分2, 缘分3, 缘分4, 缘分5, 缘分6] });
    }

    /// <summary>
    /// The bonds a disciple shows, in slot order: the index's keys that name a bond. A disciple without an
    /// index row has none.
    /// </summary>
    public static List<缘分data> 获取弟子缘分列表(int 弟子ID)
    {
        var 结果 = new List<缘分data>();
        if (!弟子_缘分config.TryGetValue(弟子ID, out var 索引))
        {
            return 结果;
        }

        foreach (var 键 in 索引.缘分ID)
        {
            if (键 != 空缘分键 && 缘分config.TryGetValue(键, out var 缘分))
            {
                结果.Add(缘分);
            }
        }

        return 结果;
    }

    /// <summary>Walks the disciple table in its order and indexes every top-quality disciple whose first bond exists.</summary>
    internal static void 重置缘分配置() => 缘分config.Clear();

    internal static void 重置弟子_缘分配置() => 弟子_缘分config.Clear();

    public static void 初始化弟子_缘分配置()
    {
        if (弟子_缘分config.Count > 0)
        {
            Log.Debug("per-disciple bond index already built");
            return;
        }

        foreach (var (id, 弟子) in 弟子config)
        {
            if (弟子.品质 != 品质.神)
            {
                continue;
            }

            var 前缀 = id.ToString(CultureInfo.InvariantCulture);
            if (!缘分config.ContainsKey(前缀 + "1"))
            {
                continue;
            }

            添加弟子_缘分配置项(id, 前缀 + "1", 前缀 + "2", 前缀 + "3", 前缀 + "4", 前缀 + "5", 前缀 + "6", 空缘分键);
        }
    }

    internal static string? 生成缘分描述(缘分激活类型 解锁类型, 攻防血内 加成类型, float 加成数值, int[] ids)
    {
        var 加成 = 加成类型 switch
        {
            攻防血内.攻 => "攻击提高",
            攻防血内.防 => "防御提高",
            攻防血内.血 => "血量提高",
            攻防血内.内 => "内力提高",
            _ => null,
        };
        var 短语 = 加成 is null ? "" : 加成 + 加成数值.ToString(CultureInfo.InvariantCulture) + "%";
        if (ids.Length == 0)
        {
            return null;
        }

        switch (解锁类型)
        {
            case 缘分激活类型.武功:
                return "装备" + 关联表.取武功名字(ids[0]) + "，" + 短语;
            case 缘分激活类型.齐上阵:
                if (ids.Length < 2 || ids.Length > 6)
                {
                    return null;
                }

                var 名字 = ids.Select(获取弟子元数据_名字).ToArray();
                return 名字[0] + "与" + string.Join("、", 名字.Skip(1)) + "齐上阵，" + 短语;
            default:
                return "装备" + get装备元Data(ids[0]).名字 + "，" + 短语;
        }
    }

    public static void 初始化缘分配置()
    {
        if (缘分config.Count > 0)
        {
            Log.Debug("bond table already built");
            return;
        }

        foreach (var 行 in 内嵌表.行("Rules.tables.缘分配置.tsv"))
        {
            添加缘分配置项(
                内嵌表.整数(行[0]),
                行[1],
                内嵌表.枚举<缘分激活类型>(行[2]),
                内嵌表.枚举<攻防血内>(行[3]),
                内嵌表.小数(行[4]),
                内嵌表.整数列(行[5]));
        }
    }
}
