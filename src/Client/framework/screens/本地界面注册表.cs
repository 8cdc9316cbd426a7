using System.Reflection;
using Engine;

namespace Client.Framework;

/// <summary>
/// Marks a layout builder (beside its <see cref="界面布局Attribute"/>) as a local-play screen: the screen manager
/// opens it by <paramref name="名字"/>, a name that is not a row of the module table, on <paramref name="层级"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class 本地界面Attribute(string 名字, UI层级 层级 = UI层级.默认) : Attribute
{
    public string 名字 { get; } = 名字;

    public UI层级 层级 { get; } = 层级;
}

/// <summary>Where one local-play screen is built from and the layer it goes under.</summary>
public readonly record struct 本地界面项(string 名字, string 资源路径, UI层级 层级);

/// <summary>
/// The local-play screens by name, found from <see cref="本地界面Attribute"/> (plus any registered by code). The
/// local screens ask for each other by names such as "弟子UI" that the module table does not hold; the screen
/// manager looks them up here.
/// </summary>
public static class 本地界面注册表
{
    private static readonly Dictionary<string, 本地界面项> _登记 = new(StringComparer.Ordinal);
    private static bool _已扫描;

    // Scenes side by side read and register at once.
    private static readonly object 锁 = new();

    public static IReadOnlyCollection<本地界面项> 全部
    {
        get
        {
            lock (锁)
            {
                扫描();
                return [.. _登记.Values];
            }
        }
    }

    public static bool 尝试取(string 名字, out 本地界面项 项)
    {
        lock (锁)
        {
            扫描();
            return _登记.TryGetValue(名字, out 项);
        }
    }

    /// <summary>Registers a local screen by code; the same entry again changes nothing, another one for a name throws.</summary>
    public static void 登记(string 名字, string 资源路径, UI层级 层级 = UI层级.默认)
    {
        lock (锁)
        {
            扫描();
            var 项 = new 本地界面项(名字, 资源路径, 层级);
            if (_登记.TryGetValue(名字, out var 已有) && 已有 != 项)
            {
                throw new InvalidOperationException($"local screen {名字} is already {已有.资源路径}");
            }

            _登记[名字] = 项;
        }
    }

    private static void 扫描()
    {
        if (_已扫描)
        {
            return;
        }

        _已扫描 = true;
        foreach (var m in AttributeScan.Methods(typeof(本地界面注册表).Assembly, typeof(本地界面Attribute)))
        {
            var 布局 = m.GetCustomAttribute<界面布局Attribute>();
            foreach (var a in m.GetCustomAttributes<本地界面Attribute>())
            {
                if (布局 == null || !m.IsStatic)
                {
                    throw new InvalidOperationException($"{m.DeclaringType?.Name}.{m.Name} names the local screen {a.名字} but is no layout builder");
                }

                if (!_登记.TryAdd(a.名字, new 本地界面项(a.名字, 布局.资源路径, a.层级)))
                {
                    throw new InvalidOperationException($"two local screens named {a.名字}");
                }
            }
        }
    }
}
