using System.Reflection;

namespace Client.Framework;

/// <summary>
/// Marks a feature's registration with the client. The registrations are found at start, so a feature plugs its
/// hooks, account-load steps, list sources and resets in from its own folder and touches no shared list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class 功能登记Attribute : Attribute;

/// <summary>What one feature plugs into the client.</summary>
public interface I客户端功能
{
    /// <summary>Once per game scene, after the reset: guards, red-dot sources, day and home-click subscribers,
    /// account-load steps, list sources, module rows.</summary>
    void 登记()
    {
    }

    /// <summary>The feature's static tables, each a numbered step in the one start-up order (see
    /// <see cref="配置管理器"/>); built once per run of the client, before any screen.</summary>
    IEnumerable<表步骤> 静态表 => [];

    /// <summary>The objects the feature puts into every game scene, after the framework's.</summary>
    void 放入场景(Scene scene)
    {
    }

    /// <summary>Puts what the feature keeps in the process (a shared table's running rows, say) back to a fresh
    /// start. Its stores belong to the host and start again by themselves; what lives in a scene goes with the scene.</summary>
    void 重置()
    {
    }
}

/// <summary>The registrations of the client, made once, in the order of their type names.</summary>
public static class 客户端功能表
{
    private static readonly Lazy<I客户端功能[]> _全部 = new(找出);

    public static IReadOnlyList<I客户端功能> 全部 => _全部.Value;

    private static I客户端功能[] 找出() =>
        AttributeScan.Types(typeof(客户端功能表).Assembly, typeof(功能登记Attribute))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => type.IsAssignableTo(typeof(I客户端功能)) && !type.IsAbstract
                ? (I客户端功能)Activator.CreateInstance(type, nonPublic: true)!
                : throw new InvalidOperationException($"{type.FullName} is marked as a client feature but is no concrete {nameof(I客户端功能)}"))
            .ToArray();
}
