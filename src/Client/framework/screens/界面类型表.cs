using System.Collections.Concurrent;

namespace Client.Framework;

/// <summary>
/// Which screen name a controller type opens under: a layout of the module table opens under its module's name
/// (its path is "模块/…/A_名" or "…/B_名"), a local-play layout under the local names it is marked with. This is
/// what lets a caller open a screen by its controller's type, so a wrong screen is a compile error and not a
/// name the module table lacks.
/// </summary>
public static class 界面类型表
{
    private static readonly ConcurrentDictionary<Type, string[]> _缓存 = new();
    private static int _已知版本 = -1;
    private static readonly object 锁 = new();

    /// <summary>The one name <paramref name="控制器"/> opens under; throws when it has none or several.</summary>
    public static string 名字(Type 控制器)
    {
        var 名字们 = 全部名字(控制器);
        return 名字们.Length switch
        {
            1 => 名字们[0],
            0 => throw new InvalidOperationException($"{控制器.Name} is the controller of no screen that opens by name"),
            _ => throw new InvalidOperationException(
                $"{控制器.Name} is the controller of several screens ({string.Join(", ", 名字们)}); open it by one of them"),
        };
    }

    /// <summary>Every screen name whose layout carries <paramref name="控制器"/>, in name order.</summary>
    public static string[] 全部名字(Type 控制器)
    {
        var 版本 = 界面布局注册表.版本;
        lock (锁)
        {
            if (_已知版本 != 版本)
            {
                // A layout or local name registered by code since the last look (a tool or test screen) may name a new screen.
                _缓存.Clear();
                _已知版本 = 版本;
            }
        }

        return _缓存.GetOrAdd(控制器, t => 查(t, 界面布局注册表.全部));
    }

    private static string[] 查(Type 控制器, IReadOnlyList<界面布局项> 布局)
    {
        var 路径们 = 布局.Where(x => x.控制器 == 控制器).Select(x => x.资源路径).ToHashSet(StringComparer.Ordinal);
        var 名字们 = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var 路径 in 路径们)
        {
            if (模块名(路径) is { } 名)
            {
                名字们.Add(名);
            }
        }

        foreach (var 项 in 界面布局注册表.本地界面项们)
        {
            if (路径们.Contains(项.资源路径))
            {
                名字们.Add(项.名字);
            }
        }

        return [.. 名字们];
    }

    /// <summary>The module a module-table path belongs to: "模块/武功/B_武功详情" is 武功详情.</summary>
    public static string? 模块名(string 资源路径)
    {
        if (!资源路径.StartsWith("模块/", StringComparison.Ordinal))
        {
            return null;
        }

        var 斜线 = 资源路径.LastIndexOf('/');
        var 尾 = 资源路径[(斜线 + 1)..];
        return 尾.Length > 2 && (尾.StartsWith("A_", StringComparison.Ordinal) || 尾.StartsWith("B_", StringComparison.Ordinal))
            ? 尾[2..]
            : null;
    }
}
