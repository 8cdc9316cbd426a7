using System.Collections.Concurrent;
using System.Globalization;
using Engine;
using Rules.Tables;

namespace Rules.Arts;

/// <summary>
/// The martial-art catalogue (shown to the player as 仙法): the 125 static rows built once at start-up, and the
/// per-art numbers the server supplies on first use and that stay cached for the rest of the run. The numbers are
/// fetched through the caller's <see cref="I武功来源"/>, so this table has no network code.
/// </summary>
public static partial class 武功Config
{
    public enum 武功类别
    {
        主动仙法 = 0,
        Buff仙法 = 1,
        天赋仙法 = 2,
    }

    public enum 武功范围
    {
        群体 = 0,
        单体 = 1,
        无 = 2,
    }

    /// <summary>The kind of insight that refines an art.</summary>
    public enum 心得类型
    {
        无 = 0,
        攻 = 1,
        防 = 2,
        血 = 3,
        内 = 4,
        内血 = 5,
        攻血 = 6,
        防血 = 7,
        攻暴击 = 8,
    }

    /// <summary>One static art row, shared by reference.</summary>
    public class 武功元数据
    {
        public int ID;
        public string 武功名字 = string.Empty;
        public string 简介 = string.Empty;

        /// <summary>A <see cref="武功Config.武功类别"/> value.</summary>
        public int 武功类别;

        /// <summary>A <see cref="武功Config.心得类型"/> value.</summary>
        public int 心得类型;

        /// <summary>A quality value: 0 神, 1 仙, 2 人.</summary>
        public int 品质;

        /// <summary>A <see cref="武功Config.武功范围"/> value.</summary>
        public int 武功范围;

        public 武功元数据()
        {
        }

        public 武功元数据(int ID, string 武功名字, 武功类别 武功类别, int 品质, 武功范围 武功范围, 心得类型 心得类型, string 简介)
        {
            this.ID = ID;
            this.武功名字 = 武功名字;
            this.武功类别 = (int)武功类别;
            this.品质 = 品质;
            this.武功范围 = (int)武功范围;
            this.心得类型 = (int)心得类型;
            this.简介 = 简介;
        }

        /// <summary>Takes a release text in place of the insight kind; the text is not kept and the kind stays 无.</summary>
        public 武功元数据(int ID, string 武功名字, 武功类别 武功类别, int 品质, 武功范围 武功范围, string 释放描述, string 简介)
            : this(ID, 武功名字, 武功类别, 品质, 武功范围, Rules.Arts.武功Config.心得类型.无, 简介)
        {
            _ = 释放描述;
        }
    }

    /// <summary>The per-art numbers the server supplies; copied on every lookup.</summary>
    public struct 武功数值数据
    {
        public float 初始强度;
        public float 成长强度;
        public float 攻击加成;
        public float 攻击成长;
        public float 防御加成;
        public float 防御成长;
        public float 内力加成;
        public float 内力成长;
        public float 血量加成;
        public float 血量成长;
        public float 暴击;
        public float 暴击成长;
        public float 闪避;
        public float 闪避成长;
        public float 命中;
        public float 命中成长;
        public float 格挡;
        public float 格挡成长;
        public float 防暴;
        public float 防暴成长;
        public float 破招;
        public float 破招成长;
        public float 精研每级加成;
        public int 武功释放率;
    }

    /// <summary>The rows; the art with id k is at index k − 1.</summary>
    public static readonly List<武功元数据> 武功元数据字典 = [];

    /// <summary>Per-art numbers by the art id in decimal; filled one art at a time and never cleared in a run.</summary>
    public static readonly ConcurrentDictionary<string, 武功数值数据> 武功数值config = new();

    /// <summary>After a failed fetch the same art is not asked for again within this many milliseconds.</summary>
    public const long 重试间隔毫秒 = 5000;

    // When each art's last fetch failed: the player's session's, so each host (each game scene) keeps its own.
    private sealed class 失败存储
    {
        public readonly Dictionary<int, long> 上次 = [];
    }

    private static Dictionary<int, long> _上次失败 => HostLocal<失败存储>.Value.上次;

    /// <summary>The row of art <paramref name="id"/>; null for an id outside 1 to 125 (logged for id ≤ 0).</summary>
    public static 武功元数据? 查看元数据(int id)
    {
        if (id <= 0)
        {
            Log.Error("武功ID小于等于0: " + id.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        return id - 1 < 武功元数据字典.Count ? 武功元数据字典[id - 1] : null;
    }

    /// <summary>The art's name in the rich-text colour of its quality; empty for an unknown id.</summary>
    public static string 获取武功_名字带颜色(int id)
    {
        var 行 = 查看元数据(id);
        if (行 is null)
        {
            return string.Empty;
        }

        return GameConfig.带颜色(行.武功名字, GameConfig.通过品质获取颜色参数((品质)行.品质));
    }

    /// <summary>
    /// The art's numbers. On a miss <paramref name="来源"/> is asked once (none: the cache only); when that fails, or
    /// the answer is for another art, a zeroed record is returned and nothing is cached, and the same art is not
    /// asked for again within <see cref="重试间隔毫秒"/> of the source's clock, so a screen that redraws every frame
    /// sends no storm of requests.
    /// </summary>
    public static 武功数值数据 get武功数值Data(int id, I武功来源? 来源)
    {
        var 键 = id.ToString(CultureInfo.InvariantCulture);
        if (武功数值config.TryGetValue(键, out var 数值))
        {
            return 数值;
        }

        if (来源 is null || 查看元数据(id) is null)
        {
            return default;
        }

        var 现在 = 来源.毫秒时钟;
        if (_上次失败.TryGetValue(id, out var 上次) && 现在 - 上次 < 重试间隔毫秒)
        {
            return default;
        }

        来源.读取数值(id);
        if (武功数值config.TryGetValue(键, out 数值))
        {
            _上次失败.Remove(id);
            return 数值;
        }

        _上次失败[id] = 现在;
        return default;
    }

    /// <summary>Stores an active art's numbers (every bonus 0) under <paramref name="id"/>.</summary>
    public static void 添加武功数值配置项(string id, float 初始强度, float 成长强度, int 武功释放率, float 精研每级加成)
    {
        武功数值config[id] = new 武功数值数据
        {
            初始强度 = 初始强度,
            成长强度 = 成长强度,
            武功释放率 = 武功释放率,
            精研每级加成 = 精研每级加成,
        };
    }

    /// <summary>Stores a passive art's numbers (strength and release rate 0) under <paramref name="id"/>.</summary>
    public static void 添加武功数值配置项(string id, float 攻击加成, float 攻击成长, float 防御加成, float 防御成长, float 内力加成,
        float 内力成长, float 血量加成, float 血量成长, float 暴击, float 暴击成长, float 闪避, float 闪避成长, float 命中, float 命中成长,
        float 格挡, float 格挡成长, float 防暴, float 防暴成长, float 破招, float 破招成长, float 精研每级加成)
    {
        武功数值config[id] = new 武功数值数据
        {
            攻击加成 = 攻击加成, 攻击成长 = 攻击成长, 防御加成 = 防御加成, 防御成长 = 防御成长,
            内力加成 = 内力加成, 内力成长 = 内力成长, 血量加成 = 血量加成, 血量成长 = 血量成长,
            暴击 = 暴击, 暴击成长 = 暴击成长, 闪避 = 闪避, 闪避成长 = 闪避成长, 命中 = 命中, 命中成长 = 命中成长,
            格挡 = 格挡, 格挡成长 = 格挡成长, 防暴 = 防暴, 防暴成长 = 防暴成长, 破招 = 破招, 破招成长 = 破招成长,
            精研每级加成 = 精研每级加成,
        };
    }

    /// <summary>The manual slots of a new art record: all six empty (−1).</summary>
    public static long[] 初始化秘诀id() => [-1, -1, -1, -1, -1, -1];

    /// <summary>Empties the rows, the cached numbers and the retry memory (tests and a rebuilt bootstrap).</summary>
    public static void 重置()
    {
        武功元数据字典.Clear();
        清除数值();
    }

    /// <summary>Forgets every cached number and every failed fetch (tests).</summary>
    public static void 清除数值()
    {
        武功数值config.Clear();
        _上次失败.Clear();
    }
}
