using Client.Local.Save;
using Client.Player;

namespace Client.Local.Holdings;

/// <summary>
/// The resource store in a local game: a new game's starting values, and stamina and energy coming back one point
/// per period (1,800 s) of the device clock, each pending point a due time in <c>time使用体力</c> / <c>time使用元气</c>.
/// </summary>
public static class 本地资源
{
    /// <summary>The running scene's store, which everything here works on.</summary>
    private static 资源管理器 资源 => 资源管理器.instance;

    /// <summary>A new local game: sect level 1, full stamina and energy, 300 灵石, 300 灵玉, 2000 玄石.</summary>
    public static void 新局()
    {
        资源.重置();
        资源.等级 = 1;
        资源.体力 = 资源.体力Max;
        资源.元气 = 资源.元气Max;
        资源.元宝 = 300;
        资源.金叶子 = 300;
        资源.银两 = 2000;
    }

    /// <summary>Spends stamina; every point spent comes back one period after the last pending one.</summary>
    public static void 使用体力(int n)
    {
        var 前 = 资源.体力;
        资源.use体力(n);
        for (var i = 资源.体力; i < 前; i++)
        {
            资源.add体力恢复时间();
        }

        对齐恢复表();
    }

    /// <summary>Gives stamina: the pending points it covers are dropped.</summary>
    public static void 加体力(int n)
    {
        资源.add体力(n);
        对齐恢复表();
    }

    /// <summary>Gives energy: the pending points it covers are dropped.</summary>
    public static void 加元气(int n)
    {
        资源.add元气(n);
        对齐恢复表();
    }

    /// <summary>Returns the points whose time has come.</summary>
    public static void 恢复(DateTime 现在)
    {
        var 体力 = 资源.体力;
        var 元气 = 资源.元气;
        if (到期(资源.time使用体力, ref 体力, 资源.体力Max, 现在) | 到期(资源.time使用元气, ref 元气, 资源.元气Max, 现在))
        {
            资源.体力 = 体力;
            资源.元气 = 元气;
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
        对齐(资源.time使用体力, 资源.体力, 资源.体力Max, 资源.体力恢复时间);
        对齐(资源.time使用元气, 资源.元气, 资源.元气Max, 资源.元气恢复时间);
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
