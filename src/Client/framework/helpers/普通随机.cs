using QZNK;
using Rules.Fight;

namespace Client.Framework;

/// <summary>
/// The client's ordinary random source for cosmetic and local-play draws. It is never the fight generator of
/// <see cref="数学工具"/>, so nothing drawn here can shift a replay.
/// </summary>
public static class 普通随机
{
    // The game's one source; a test seeds it for its own host (or, before any host, for the process).
    private static readonly HostSetting<减法随机数> _生成器 = new(减法随机数.无种子());

    /// <summary>A uniform whole number from min up to but not including max; min when max is not above min.</summary>
    public static int 范围(int min, int max) => max <= min ? min : _生成器.Value.下一个(min, max);

    /// <summary>Makes the following draws reproducible (tests).</summary>
    public static void 设置种子(int 种子) => _生成器.Value = new 减法随机数(种子);

    /// <summary>Goes back to an unseeded source.</summary>
    public static void 重置() => _生成器.Value = 减法随机数.无种子();
}
