using Client.Tables;

namespace Client.Framework;

/// <summary>
/// One numbered start-up step of a static table: its initialiser and the reset that empties it again. The numbers
/// are one order for every feature (tens, so a new table slips in between without renumbering); a step may read
/// the tables of every lower number.
/// </summary>
public sealed record 表步骤(int 序号, string 名字, Action 初始化, Action? 重置 = null);

/// <summary>
/// Builds every static game table once at start-up, before any screen is used. Each feature declares its own
/// steps (<see cref="I客户端功能.静态表"/>); the module table is this framework's own and comes first. The steps
/// run in the order of their numbers: later steps read earlier tables (the bond texts embed disciple, equipment
/// and art names, the merchant rows read the goods).
/// </summary>
public static class 配置管理器
{
    /// <summary>The number of the module table's step; every feature's step takes a higher one.</summary>
    public const int 模块表序号 = 10;

    private static readonly Lazy<表步骤序列> _序列 = new(() => new 表步骤序列(
    [
        new(模块表序号, "Config大功能.初始化配置", Config大功能.初始化配置, Config大功能.模块配置dic.Clear),
        .. 客户端功能表.全部.SelectMany(功能 => 功能.静态表),
    ]));

    /// <summary>Every declared step, in the order they run; two steps with one number fail here, at start.</summary>
    public static IReadOnlyList<表步骤> 步骤 => _序列.Value.步骤;

    /// <summary>True once the tables have been built.</summary>
    public static bool 已初始化 => _序列.Value.已初始化;

    /// <summary>Names of the steps run by the last build, in order.</summary>
    internal static IReadOnlyList<string> 执行记录 => _序列.Value.执行记录;

    /// <summary>
    /// Calls every initialiser in order, once per run of the client; later calls do nothing. A step that throws
    /// is logged and the rest still run, so one bad table does not leave the others empty.
    /// </summary>
    public static void 初始化全部配置() => _序列.Value.初始化();

    /// <summary>Empties every table this bootstrap builds so it can run again; for tests and benchmarks only.</summary>
    internal static void 重置() => _序列.Value.重置();
}
