using System.Reflection;

namespace StandIn;

/// <summary>
/// Marks a feature's registration with the stand-in when it has no schema step to carry (a registration that has
/// them is found by its <see cref="表结构步骤Attribute"/> marks alone). The registrations are found at start, so a
/// feature declares its schema steps (and anything its handlers cannot declare by their own mark) in its own folder
/// and touches no shared list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class 服务器功能Attribute : Attribute;

/// <summary>
/// One schema step of a feature, carried by its registration: the SQL is the file <c>schema/{版本}.sql</c> beside
/// it, numbered in the one global order (see <see cref="SchemaSteps"/>); <paramref name="内容"/> says what it adds.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
internal sealed class 表结构步骤Attribute(int 版本, string 内容) : Attribute
{
    public int 版本 { get; } = 版本;

    public string 内容 { get; } = 内容;
}

/// <summary>What one feature gives the stand-in.</summary>
internal interface I服务器功能
{
    /// <summary>Adds what the feature's marked handlers cannot say of themselves (a wrapper, handlers made from a
    /// run-time list); most features have nothing here.</summary>
    void 登记(HandlerRegistry 处理表)
    {
    }
}

/// <summary>The registrations of this assembly, made once.</summary>
internal static class 服务器功能表
{
    private static readonly Lazy<I服务器功能[]> _全部 = new(找出);

    /// <summary>Every registration, in the order of their type names (so a run is the same every time).</summary>
    internal static IReadOnlyList<I服务器功能> 全部 => _全部.Value;

    private static I服务器功能[] 找出() =>
        Engine.AttributeScan.Types(typeof(服务器功能表).Assembly, typeof(服务器功能Attribute))
            .Union(Engine.AttributeScan.Types(typeof(服务器功能表).Assembly, typeof(表结构步骤Attribute)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => type.IsAssignableTo(typeof(I服务器功能)) && !type.IsAbstract
                ? (I服务器功能)Activator.CreateInstance(type, nonPublic: true)!
                : throw new InvalidOperationException($"{type.FullName} is marked as a stand-in feature but is no concrete {nameof(I服务器功能)}"))
            .ToArray();
}
