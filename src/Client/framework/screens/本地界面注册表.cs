namespace Client.Framework;

/// <summary>
/// Marks a layout builder (beside its <see cref="界面布局Attribute"/>) as a local-play screen: the screen manager
/// opens it by <paramref name="名字"/>, a name that is not a row of the module table, on <paramref name="层级"/>.
/// <see cref="界面布局注册表"/> reads it with the layout. Given its controller it marks the builder by itself:
/// the layout is then loaded from <see cref="路径前缀"/> and the name, so the path is not written again.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class 本地界面Attribute : Attribute
{
    /// <summary>Where the layouts named by their local screen alone are loaded from.</summary>
    public const string 路径前缀 = "UI/Local/";

    public 本地界面Attribute(string 名字, UI层级 层级 = UI层级.默认)
    {
        this.名字 = 名字;
        this.层级 = 层级;
    }

    public 本地界面Attribute(string 名字, Type 控制器, UI层级 层级 = UI层级.默认)
        : this(名字, 层级) => this.控制器 = 控制器;

    public string 名字 { get; }

    public UI层级 层级 { get; }

    /// <summary>The controller of a builder this marks by itself; null beside a <see cref="界面布局Attribute"/>.</summary>
    public Type? 控制器 { get; }

    /// <summary>The path of the layout this marks by itself (null beside a <see cref="界面布局Attribute"/>).</summary>
    public string? 资源路径 => 控制器 is null ? null : 路径前缀 + 名字;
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
