using System.Globalization;
using System.Reflection;
using StandIn.Game.Ads;

namespace StandIn;

/// <summary>
/// Marks a handler the stand-in answers with; the handler carries its own operation (and sub-operation), so no
/// list names it. A class that serves several requests carries the mark once for each, with the constructor's
/// arguments (<c>[请求处理(false)]</c>, <c>[请求处理(true)]</c>); <see cref="按长度"/> puts it among the requests of an
/// operation told apart only by their length.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
internal sealed class 请求处理Attribute(params object[] 参数) : Attribute
{
    /// <summary>What the handler's constructor is given (none: its defaults).</summary>
    public object[] 参数 { get; } = 参数;

    /// <summary>The request's length when its operation is shared by length; 0 when the operation is its own.</summary>
    public int 按长度 { get; set; }
}

/// <summary>Marks what one advertisement type grants; the confirmation 255/87 answers with it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class 广告奖励Attribute : Attribute;

/// <summary>The marked handlers and advertisement grants of this assembly, read once and made anew for each table.</summary>
internal static class 请求处理表
{
    private const BindingFlags 构造 = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.CreateInstance
        | BindingFlags.OptionalParamBinding;

    private static readonly Lazy<(Type Type, 请求处理Attribute Mark)[]> _处理 = new(() =>
        Engine.AttributeScan.Types(typeof(请求处理表).Assembly, typeof(请求处理Attribute))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetCustomAttributes<请求处理Attribute>(false).Select(mark => (Concrete<IHandler>(type), mark)))
            .ToArray());

    private static readonly Lazy<Type[]> _广告 = new(() =>
        Engine.AttributeScan.Types(typeof(请求处理表).Assembly, typeof(广告奖励Attribute))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(Concrete<I广告奖励>)
            .ToArray());

    /// <summary>Every marked handler, made anew, with the length it is told apart by (0: its operation is its own).</summary>
    internal static IEnumerable<(IHandler Handler, int 按长度)> 全部处理() =>
        _处理.Value.Select(entry => (造<IHandler>(entry.Type, entry.Mark.参数), entry.Mark.按长度));

    /// <summary>Adds every marked handler and advertisement grant; two for one request fail, naming both.</summary>
    internal static HandlerRegistry 全部登记(HandlerRegistry 处理表)
    {
        foreach (var (handler, 按长度) in 全部处理())
        {
            _ = 按长度 > 0 ? 处理表.按长度(按长度, handler) : 处理表.Add(handler);
        }

        foreach (var type in _广告.Value)
        {
            处理表.AddAdReward(造<I广告奖励>(type, []));
        }

        return 处理表;
    }

    private static Type Concrete<T>(Type type) => type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        ? type
        : throw new InvalidOperationException($"{type.FullName} is marked but is no concrete {typeof(T).Name}");

    private static T 造<T>(Type type, object[] 参数)
    {
        try
        {
            // Most handlers have a constructor without parameters: the direct call is the cheap one at start.
            return 参数.Length == 0 && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
                ? (T)Activator.CreateInstance(type, nonPublic: true)!
                : (T)Activator.CreateInstance(type, 构造, null, 参数, CultureInfo.InvariantCulture)!;
        }
        catch (MissingMethodException e)
        {
            throw new InvalidOperationException($"{type.FullName} has no constructor for its mark's arguments ({string.Join(", ", 参数)})", e);
        }
    }
}
