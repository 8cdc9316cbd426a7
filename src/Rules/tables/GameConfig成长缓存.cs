using System.Globalization;

namespace Rules.Tables;

/// <summary>One disciple definition's growth record, filled from the server.</summary>
public struct 弟子成长数据
{
    /// <summary>Not filled by the cache (stays 0); the key carries the id.</summary>
    public int id;
    public float 初始攻;
    public float 初始防;
    public float 初始血;
    public float 初始内;
    public float 血成长;
    public float 攻成长;
    public float 防成长;
    public float 内成长;
    public int 天赋武功id;

    /// <summary>Experience needed to pass level 0; each level scales it by its multiplier.</summary>
    public int 一级升级经验;
}

/// <summary>One equipment definition's main-attribute value record, filled from the server.</summary>
public struct 装备数值数据
{
    public int 初始数值;
    public int 成长数值;
}

/// <summary>
/// The two value caches filled from the server on demand, keyed by the definition id in decimal. A miss asks the
/// server for that one id; a row, once stored, is never replaced. A read that fails (or answers for another id)
/// leaves the key absent and hands back a zero row, so the next lookup asks again.
/// </summary>
public partial class GameConfig
{
    public static readonly System.Collections.Concurrent.ConcurrentDictionary<string, 弟子成长数据> 弟子成长config = new();
    public static readonly System.Collections.Concurrent.ConcurrentDictionary<string, 装备数值数据> 装备数值config = new();

    /// <summary>Stores a growth row (note: health first in the arguments, attack first in the record); an id
    /// already cached keeps its row.</summary>
    public static void 添加弟子成长配置项(string id, float 初始血, float 初始攻, float 初始防, float 初始内,
        float 成长血, float 成长攻, float 成长防, float 成长内, int 天赋武功id, int 一级升级经验)
    {
        弟子成长config.TryAdd(id, new 弟子成长数据
        {
            id = 0,
            初始攻 = 初始攻,
            初始防 = 初始防,
            初始血 = 初始血,
            初始内 = 初始内,
            血成长 = 成长血,
            攻成长 = 成长攻,
            防成长 = 成长防,
            内成长 = 成长内,
            天赋武功id = 天赋武功id,
            一级升级经验 = 一级升级经验,
        });
    }

    /// <summary>The growth row of a disciple definition; a miss asks <paramref name="缺时读取"/> (the caller's server
    /// read, none on the stand-in) for it first. A failed read gives a zero row that is not cached.</summary>
    public static 弟子成长数据 get弟子基础成长Data(int id, Action<short>? 缺时读取)
    {
        var key = id.ToString(CultureInfo.InvariantCulture);
        if (!弟子成长config.ContainsKey(key) && id is >= short.MinValue and <= short.MaxValue)
        {
            缺时读取?.Invoke((short)id);
        }

        return 弟子成长config.GetValueOrDefault(key);
    }

    public static void 添加装备数值配置项(string id, int 初始数值, int 成长数值) =>
        装备数值config.TryAdd(id, new 装备数值数据 { 初始数值 = 初始数值, 成长数值 = 成长数值 });

    /// <summary>The value row of an equipment definition; a miss asks <paramref name="缺时读取"/> for it first.</summary>
    public static 装备数值数据 get装备数值Data(int id, Action<short>? 缺时读取)
    {
        var key = id.ToString(CultureInfo.InvariantCulture);
        if (!装备数值config.ContainsKey(key) && id is >= short.MinValue and <= short.MaxValue)
        {
            缺时读取?.Invoke((short)id);
        }

        return 装备数值config.GetValueOrDefault(key);
    }

    /// <summary>
    /// Experience a disciple of this definition needs to pass <paramref name="弟子等级"/>. A level outside the
    /// multiplier table has no next level: the need is infinite, so nothing levels past it. A growth row not cached
    /// yet is asked of <paramref name="缺时读取"/>.
    /// </summary>
    public static float 弟子升级所需经验(int 弟子ID, int 弟子等级, Action<short>? 缺时读取)
    {
        if (弟子等级 < 0 || 弟子等级 >= 升级经验倍数.Length)
        {
            return float.PositiveInfinity;
        }

        var 成长 = get弟子基础成长Data(弟子ID, 缺时读取);
        return 升级经验倍数[弟子等级] * 成长.一级升级经验;
    }

    internal static void 重置成长缓存()
    {
        弟子成长config.Clear();
        装备数值config.Clear();
    }
}
