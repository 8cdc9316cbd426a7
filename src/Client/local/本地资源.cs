using System.Text;
using Client.Framework;
using Client.Player;
using Engine;
using Protocol.Player;

namespace Client.Local;

/// <summary>
/// The names a local game takes (the leader's and the sect's): the sect-name rules, ideographs only, trimmed,
/// not empty, within the length byte.
/// </summary>
public static class 名字规则
{
    public enum 结果
    {
        合法,
        空,
        非汉字,
        过长,
    }

    public static string 整理(string? 名字) => (名字 ?? string.Empty).Trim();

    public static 结果 检查(string 名字) =>
        名字.Length == 0 ? 结果.空
        : !名字.All(SectNameRules.Accepts) ? 结果.非汉字
        : Encoding.UTF8.GetByteCount(名字) > SectNameRules.MaxBytes ? 结果.过长
        : 结果.合法;

    public static bool 合法(string? 名字) => 名字 is not null && 检查(名字) == 结果.合法;
}

/// <summary>
/// The resource store in a local game: a new game's starting values, and stamina and energy coming back one point
/// per period (1,800 s) of the device clock, each pending point a due time in <c>time使用体力</c> / <c>time使用元气</c>.
/// </summary>
public static class 本地资源
{
    /// <summary>A new local game: sect level 1, full stamina and energy, 300 灵石, 300 灵玉, 2000 玄石.</summary>
    public static void 新局()
    {
        资源管理器.重置();
        资源管理器.等级 = 1;
        资源管理器.体力 = 资源管理器.体力Max;
        资源管理器.元气 = 资源管理器.元气Max;
        资源管理器.元宝 = 300;
        资源管理器.金叶子 = 300;
        资源管理器.银两 = 2000;
    }

    /// <summary>Spends stamina; every point spent comes back one period after the last pending one.</summary>
    public static void 使用体力(int n)
    {
        var 前 = 资源管理器.体力;
        资源管理器.use体力(n);
        for (var i = 资源管理器.体力; i < 前; i++)
        {
            资源管理器.add体力恢复时间();
        }

        对齐恢复表();
    }

    /// <summary>Gives stamina: the pending points it covers are dropped.</summary>
    public static void 加体力(int n)
    {
        资源管理器.add体力(n);
        对齐恢复表();
    }

    /// <summary>Gives energy: the pending points it covers are dropped.</summary>
    public static void 加元气(int n)
    {
        资源管理器.add元气(n);
        对齐恢复表();
    }

    /// <summary>Returns the points whose time has come.</summary>
    public static void 恢复(DateTime 现在)
    {
        if (到期(资源管理器.time使用体力, ref 资源管理器.体力, 资源管理器.体力Max, 现在) | 到期(资源管理器.time使用元气, ref 资源管理器.元气, 资源管理器.元气Max, 现在))
        {
            本地存档.标记改动();
        }
    }

    private static bool 到期(List<DateTime> 表, ref int 池, int 上限, DateTime 现在)
    {
        var 变 = false;
        while (表.Count > 0 && 表[0] <= 现在)
        {
            表.RemoveAt(0);
            if (池 < 上限)
            {
                池 += 1;
            }

            变 = true;
        }

        return 变;
    }

    /// <summary>Keeps one pending point per missing point: none at or above the maximum, the missing ones added one period apart.</summary>
    public static void 对齐恢复表()
    {
        对齐(资源管理器.time使用体力, 资源管理器.体力, 资源管理器.体力Max, 资源管理器.体力恢复时间);
        对齐(资源管理器.time使用元气, 资源管理器.元气, 资源管理器.元气Max, 资源管理器.元气恢复时间);
    }

    private static void 对齐(List<DateTime> 表, int 池, int 上限, long 周期)
    {
        var 缺 = Math.Max(0, 上限 - 池);
        if (表.Count > 缺)
        {
            表.RemoveRange(0, 表.Count - 缺);
        }

        while (表.Count < 缺)
        {
            表.Add((表.Count > 0 ? 表[^1] : 设备时钟.现在).AddSeconds(周期));
        }
    }
}

/// <summary>Returns stamina and energy on the device clock while a local game runs.</summary>
public sealed class 本地资源C : Component
{
    protected override void Update() => 本地资源.恢复(设备时钟.现在);
}

/// <summary>Writes the local save at the end of a frame that changed a local store, and at quit.</summary>
public sealed class 本地存档C : Component
{
    private 资源快照 _上次;

    protected override void Start() => _上次 = 资源快照.取();

    protected override void LateUpdate()
    {
        var 现在 = 资源快照.取();
        if (本地存档.有改动 || 现在 != _上次)
        {
            _上次 = 现在;
            本地存档.写入();
        }
    }

    protected override void OnApplicationQuit() => 本地存档.写入();

    /// <summary>What of the resource store is saved, compared without allocating.</summary>
    private readonly record struct 资源快照(string 门派, int 等级, float 经验, int 元宝, int 金叶子, long 银两, int 体力, int 元气, int 体力表, int 元气表, DateTime 建号, int 消费)
    {
        public static 资源快照 取() => new(资源管理器.门派名字, 资源管理器.等级, 资源管理器.当前门派经验, 资源管理器.元宝, 资源管理器.金叶子,
            资源管理器.银两, 资源管理器.体力, 资源管理器.元气, 资源管理器.time使用体力.Count, 资源管理器.time使用元气.Count, 资源管理器.建号时间,
            资源管理器.消费记录List.Count);
    }
}
