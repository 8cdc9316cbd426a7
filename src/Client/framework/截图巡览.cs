using System.Reflection;
using System.Text.RegularExpressions;

namespace Client.Framework;

/// <summary>
/// One stop of the screenshot tour: <see cref="名字"/> names the picture (<c>名字.png</c>, lower-case letters,
/// digits and dashes), <see cref="打开"/> brings the screen up in the running scene (false: it could not),
/// <see cref="等待帧"/> frames later the frame is kept, and <see cref="墨迹物体"/> (a path in the scene) is where
/// the picture must show ink, typically the screen's title.
/// </summary>
public sealed record 巡览步骤(string 名字, int 顺序, Func<Scene, bool> 打开, int 等待帧 = 30, string? 墨迹物体 = null);

/// <summary>
/// Marks a static method without parameters that returns the tour steps of a feature
/// (<c>IEnumerable&lt;巡览步骤&gt;</c>); the tour finds every such method, so a new screen joins the tour by adding one.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class 巡览登记Attribute : Attribute
{
}

/// <summary>The screenshot tour's list of steps, gathered from the features that register one.</summary>
public static partial class 截图巡览
{
    /// <summary>Every step registered in the client and in <paramref name="更多程序集"/>, by order and then name.</summary>
    public static IReadOnlyList<巡览步骤> 收集(params Assembly[] 更多程序集)
    {
        var 步骤 = new List<巡览步骤>();
        foreach (var 程序集 in 更多程序集.Prepend(typeof(截图巡览).Assembly).Distinct())
        {
            foreach (var 方法 in AttributeScan.Methods(程序集, typeof(巡览登记Attribute)))
            {
                if (!方法.IsStatic || 方法.GetParameters().Length != 0 || !typeof(IEnumerable<巡览步骤>).IsAssignableFrom(方法.ReturnType))
                {
                    throw new InvalidOperationException($"{方法.DeclaringType?.Name}.{方法.Name}: a tour registration is static, takes nothing and returns IEnumerable<巡览步骤>");
                }

                步骤.AddRange((IEnumerable<巡览步骤>)方法.Invoke(null, null)!);
            }
        }

        foreach (var s in 步骤)
        {
            if (!安全名字().IsMatch(s.名字))
            {
                throw new InvalidOperationException($"tour step name '{s.名字}' must be lower-case letters, digits and dashes (it names a file)");
            }
        }

        var 重复 = 步骤.GroupBy(s => s.名字).FirstOrDefault(g => g.Count() > 1);
        if (重复 != null)
        {
            throw new InvalidOperationException($"two tour steps are named '{重复.Key}'");
        }

        return [.. 步骤.OrderBy(s => s.顺序).ThenBy(s => s.名字, StringComparer.Ordinal)];
    }

    [GeneratedRegex("^[a-z0-9][a-z0-9-]{0,40}$")]
    private static partial Regex 安全名字();
}
