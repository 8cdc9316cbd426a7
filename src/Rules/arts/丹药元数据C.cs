namespace Rules.Arts;

/// <summary>The attribute a pill raises; the names are also the words of its effect text.</summary>
public enum 属性类型
{
    攻 = 0,
    防 = 1,
    血 = 2,
    内 = 3,
    暴击 = 4,
    防暴 = 5,
    命中 = 6,
    躲闪 = 7,
    破招 = 8,
    格挡 = 9,
}

/// <summary>One pill kind: id (decimal text, the key of the stock and dose dictionaries), name, attribute, amount per dose, most doses.</summary>
public sealed record 丹药元数据(string 丹药ID, string 丹药名字, 属性类型 属性类型_, int 功能数值, int 服用max);

/// <summary>The 27 pill kinds, built at start-up, with cached views per attribute.</summary>
public class 丹药元数据C
{
    public static readonly Dictionary<string, 丹药元数据> 丹药config = [];
    private static readonly Dictionary<string, 丹药元数据> 攻击丹药字典_ = [];
    private static readonly Dictionary<string, 丹药元数据> 防御丹药字典_ = [];
    private static readonly Dictionary<string, 丹药元数据> 内力丹药字典_ = [];
    private static readonly Dictionary<string, 丹药元数据> 血量丹药字典_ = [];
    private static readonly Dictionary<string, 丹药元数据> 二级丹药字典_ = [];

    public static Dictionary<string, 丹药元数据> 攻击丹药字典 => 视图(攻击丹药字典_, t => t == 属性类型.攻);

    public static Dictionary<string, 丹药元数据> 防御丹药字典 => 视图(防御丹药字典_, t => t == 属性类型.防);

    public static Dictionary<string, 丹药元数据> 内力丹药字典 => 视图(内力丹药字典_, t => t == 属性类型.内);

    public static Dictionary<string, 丹药元数据> 血量丹药字典 => 视图(血量丹药字典_, t => t == 属性类型.血);

    public static Dictionary<string, 丹药元数据> 二级丹药字典 => 视图(二级丹药字典_, t => t >= 属性类型.暴击);

    /// <summary>Adds a row unless its id is present already.</summary>
    public static void 添加丹药配置项(string id, string 名字, int 数值, 属性类型 类型, int 服用max) =>
        丹药config.TryAdd(id, new 丹药元数据(id, 名字, 类型, 数值, 服用max));

    /// <summary>The pill name of a decimal id, or empty text for an id not in the table.</summary>
    public static string 名字(string id) => 丹药config.TryGetValue(id, out var 行) ? 行.丹药名字 : string.Empty;

    public static void 初始化()
    {
        (string 前缀, 属性类型 类型, string[] 名字)[] 组 =
        [
            ("10", 属性类型.攻, ["小还丹", "大还丹", "白云丹", "熊胆丹", "龙涎丹"]),
            ("20", 属性类型.防, ["天香丹", "豆蔻丹", "黑蛇丹", "玄吉丹", "天王保命丹"]),
            ("30", 属性类型.内, ["泰熙丹", "玄华丹", "仙鹤丹", "极易丹", "通天丹"]),
            ("40", 属性类型.血, ["乌首丹", "神龙丹", "大王丹", "茯苓丹", "九花玉露丹"]),
        ];
        int[] 数值 = [100, 300, 400, 500, 1000];
        foreach (var (前缀, 类型, 名字) in 组)
        {
            for (var i = 0; i < 名字.Length; i++)
            {
                添加丹药配置项(前缀 + (i + 1), 名字[i], 数值[i], 类型, 5);
            }
        }

        添加丹药配置项("406", "大论剑丹", 1000, 属性类型.血, 2);
        添加丹药配置项("501", "甲骨丹", 50, 属性类型.防暴, 5);
        添加丹药配置项("502", "乾坤丹", 50, 属性类型.暴击, 5);
        添加丹药配置项("503", "命中丹", 50, 属性类型.命中, 5);
        添加丹药配置项("504", "凌波丹", 50, 属性类型.躲闪, 5);
        添加丹药配置项("505", "抵格丹", 50, 属性类型.格挡, 5);
        添加丹药配置项("506", "破招丹", 50, 属性类型.破招, 5);
    }

    public static void 重置()
    {
        丹药config.Clear();
        攻击丹药字典_.Clear();
        防御丹药字典_.Clear();
        内力丹药字典_.Clear();
        血量丹药字典_.Clear();
        二级丹药字典_.Clear();
    }

    private static Dictionary<string, 丹药元数据> 视图(Dictionary<string, 丹药元数据> 缓存, Func<属性类型, bool> 属于)
    {
        if (缓存.Count == 0)
        {
            foreach (var (id, 行) in 丹药config)
            {
                if (属于(行.属性类型_))
                {
                    缓存[id] = 行;
                }
            }
        }

        return 缓存;
    }
}
