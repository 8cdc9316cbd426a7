namespace Client.Framework;

/// <summary>
/// Marks a layout builder (beside its <see cref="界面布局Attribute"/>) as a local-play screen: the screen manager
/// opens it by <paramref name="名字"/>, a name that is not a row of the module table, on <paramref name="层级"/>.
/// <see cref="界面布局注册表"/> reads it with the layout.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class 本地界面Attribute(string 名字, UI层级 层级 = UI层级.默认) : Attribute
{
    public string 名字 { get; } = 名字;

    public UI层级 层级 { get; } = 层级;
}

/// <summary>Where one local-play screen is built from and the layer it goes under.</summary>
public readonly record struct 本地界面项(string 名字, string 资源路径, UI层级 层级);

/// <summary>The local-play screens by name: a door onto <see cref="界面布局注册表"/>, which holds them.</summary>
public static class 本地界面注册表
{
    public static IReadOnlyCollection<本地界面项> 全部 => 界面布局注册表.本地界面项们;

    public static bool 尝试取(string 名字, out 本地界面项 项) => 界面布局注册表.尝试取本地(名字, out 项);

    /// <summary>Names a local screen by code; the same entry again changes nothing, another one for a name throws.</summary>
    public static void 登记(string 名字, string 资源路径, UI层级 层级 = UI层级.默认) => 界面布局注册表.登记本地(名字, 资源路径, 层级);
}
