using System.Globalization;
using Engine;

namespace Client.Tables;

/// <summary>The value numbers of one equipment definition: the main value at level 1 and its growth per level.</summary>
public struct 装备数值数据
{
    public int 初始数值;
    public int 成长数值;
}

/// <summary>
/// The server-filled value numbers of equipment definitions. A miss asks the server once through
/// <see cref="装备数值读取"/> (installed by the client at start-up); a failed fetch yields a zeroed record that is
/// not cached, and the same id is not asked for again within a few seconds.
/// </summary>
public partial class GameConfig
{
    public static readonly Dictionary<string, 装备数值数据> 装备数值config = [];

    /// <summary>Asks the server for one definition's numbers and stores them with <see cref="添加装备数值配置项"/>.</summary>
    public static Action<int>? 装备数值读取;

    /// <summary>Milliseconds of a monotonic clock; tests replace it.</summary>
    public static Func<long> 装备数值时钟 = () => Environment.TickCount64;

    public const long 装备数值重试间隔毫秒 = 5000;

    private static readonly Dictionary<int, long> _装备数值上次失败 = [];

    public static void 添加装备数值配置项(string id, int 初始数值, int 成长数值) =>
        装备数值config[id] = new 装备数值数据 { 初始数值 = 初始数值, 成长数值 = 成长数值 };

    public static 装备数值数据 get装备数值Data(int id)
    {
        var 键 = id.ToString(CultureInfo.InvariantCulture);
        if (装备数值config.TryGetValue(键, out var 数值))
        {
            return 数值;
        }

        var 读取 = 装备数值读取;
        if (读取 is null)
        {
            return default;
        }

        var 现在 = 装备数值时钟();
        if (_装备数值上次失败.TryGetValue(id, out var 上次) && 现在 - 上次 < 装备数值重试间隔毫秒)
        {
            return default;
        }

        读取(id);
        if (装备数值config.TryGetValue(键, out 数值))
        {
            _装备数值上次失败.Remove(id);
            return 数值;
        }

        Log.Warning($"no value numbers for equipment {id}");
        _装备数值上次失败[id] = 现在;
        return default;
    }

    internal static void 重置装备数值()
    {
        装备数值config.Clear();
        _装备数值上次失败.Clear();
    }
}
