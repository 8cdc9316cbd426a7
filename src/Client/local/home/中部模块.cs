using System.Reflection;

namespace Client.Local.Home;

/// <summary>
/// Puts a button among the local home page's middle modules: <paramref name="标签"/> is its label, <paramref
/// name="界面名"/> the local screen it opens, <paramref name="序号"/> its place (ascending). A feature marks its
/// screen's layout class; the home page knows no feature. <paramref name="图标"/> names the button's icon when the
/// label's module icon is not the right one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class 本地中部模块Attribute(string 标签, string 界面名, int 序号, string? 图标 = null) : Attribute
{
    public string 标签 { get; } = 标签;

    public string 界面名 { get; } = 界面名;

    public int 序号 { get; } = 序号;

    public string? 图标 { get; } = 图标;

    /// <summary>The screen asks a server for what it shows: without one it does not open, and its button is drawn
    /// as not open.</summary>
    public bool 问服务器 { get; set; }
}

public readonly record struct 中部模块项(string 标签, string 界面名, int 序号, string? 图标, bool 问服务器 = false);

/// <summary>The local home page's middle modules, found once from <see cref="本地中部模块Attribute"/> in order.</summary>
public static class 中部模块表
{
    private static IReadOnlyList<中部模块项>? _全部;

    public static IReadOnlyList<中部模块项> 全部 => _全部 ??= 扫描();

    public static bool 是模块按钮(string 界面名)
    {
        foreach (var 项 in 全部)
        {
            if (项.界面名 == 界面名)
            {
                return true;
            }
        }

        return false;
    }

    private static List<中部模块项> 扫描()
    {
        var 项 = new List<中部模块项>();
        foreach (var type in Engine.AttributeScan.Types(typeof(中部模块表).Assembly, typeof(本地中部模块Attribute)))
        {
            foreach (var a in type.GetCustomAttributes<本地中部模块Attribute>())
            {
                项.Add(new 中部模块项(a.标签, a.界面名, a.序号, a.图标, a.问服务器));
            }
        }

        项.Sort((a, b) => a.序号.CompareTo(b.序号));
        for (var i = 1; i < 项.Count; i++)
        {
            if (项[i].序号 == 项[i - 1].序号 || 项.FindIndex(x => x.界面名 == 项[i].界面名) != i)
            {
                throw new InvalidOperationException($"two middle modules share {项[i].序号} or {项[i].界面名}");
            }
        }

        return 项;
    }
}
