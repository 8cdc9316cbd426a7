using System.Reflection;

namespace Client.Framework;

/// <summary>
/// Marks a layout builder: a static method without parameters that returns the screen's object tree (structure
/// only) for a resource path; the controller is the component put on its root, which binds the controls by name
/// when created. A screen of the module table names its module (<c>[界面布局(typeof(X), 模块 = "名")]</c>) and
/// its path comes from the module's row, so the path is written once; other layouts give the path itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class 界面布局Attribute : Attribute
{
    private readonly string? _资源路径;

    public 界面布局Attribute(string 资源路径, Type 控制器)
    {
        _资源路径 = 资源路径;
        this.控制器 = 控制器;
    }

    public 界面布局Attribute(Type 控制器) => this.控制器 = 控制器;

    /// <summary>The module whose screen this is; its path is the module table's (a module the table lacks throws).</summary>
    public string? 模块 { get; set; }

    public string 资源路径 => _资源路径 ?? (模块 is { } 名 ? 模块路径(名)
        : throw new InvalidOperationException("a layout names its path or its module"));

    // the layouts may be gathered before the start-up tables are read: the module rows are made here if need be
    // (making them is idempotent)
    private static string 模块路径(string 名)
    {
        Client.Tables.Config大功能.初始化配置();
        return Client.Tables.Config大功能.资源路径(名);
    }

    public Type 控制器 { get; }
}

/// <summary>A controller that binds the controls of its layout by name; fails loudly when one is missing.</summary>
public interface I界面控制器
{
    void 绑定控件();
}

/// <summary>One registered layout: where it is loaded from, how it is built, its controller, and whether it was
/// found on a marked builder (a screen of the game) rather than registered by code.</summary>
public sealed record 界面布局项(string 资源路径, Func<GameObject> 构建, Type 控制器, bool 扫描所得 = false);

/// <summary>One screen the manager opens by name: its layout, its layer, and for a screen of the module table its
/// module level (0 for a local-play screen, which the module table does not hold).</summary>
public readonly record struct 界面项(string 名字, string 资源路径, UI层级 层级, int 模块级别)
{
    /// <summary>A local-play screen (named by its layout's <see cref="本地界面Attribute"/>), not a module's.</summary>
    public bool 本地 => 模块级别 == 0;
}

/// <summary>
/// Every screen layout of the client, found from the <see cref="界面布局Attribute"/> on layout builders (plus any
/// registered by code), handed to the engine's resources under its path with its controller attached. A path
/// has one layout: two marked builders for one path, or a registration over a marked builder's path, is an error.
/// It also knows every screen's name and layer: a screen of the module table by its module's row, a local-play
/// screen by the <see cref="本地界面Attribute"/> its layout names itself with (or a registration by code).
/// </summary>
public static class 界面布局注册表
{
    // Scenes side by side (the game's worker, tests) read and register at once: everything goes through this lock.
    private static readonly object 锁 = new();
    private static readonly Dictionary<string, 界面布局项> _登记 = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, 本地界面项> _本地 = new(StringComparer.Ordinal);
    private static bool _已扫描;
    private static int _版本;

    /// <summary>Grows with every registration, so what is read from the registry knows when to read again.</summary>
    public static int 版本
    {
        get
        {
            lock (锁)
            {
                扫描();
                return _版本;
            }
        }
    }

    /// <summary>The local-play screens by name.</summary>
    public static IReadOnlyCollection<本地界面项> 本地界面项们
    {
        get
        {
            lock (锁)
            {
                扫描();
                return [.. _本地.Values];
            }
        }
    }

    /// <summary>The local-play screen named <paramref name="名字"/>.</summary>
    public static bool 尝试取本地(string 名字, out 本地界面项 项)
    {
        lock (锁)
        {
            扫描();
            return _本地.TryGetValue(名字, out 项);
        }
    }

    /// <summary>Names a local-play screen by code; the same entry again changes nothing, another one for a name throws.</summary>
    public static void 登记本地(string 名字, string 资源路径, UI层级 层级 = UI层级.默认)
    {
        lock (锁)
        {
            扫描();
            var 项 = new 本地界面项(名字, 资源路径, 层级);
            if (_本地.TryGetValue(名字, out var 已有) && 已有 != 项)
            {
                throw new InvalidOperationException($"local screen {名字} is already {已有.资源路径}");
            }

            _本地[名字] = 项;
            _版本++;
        }
    }

    /// <summary>
    /// The screen <paramref name="名字"/> opens: in a local run a local screen first, elsewhere the module's first;
    /// a name that is both is the other one's only when its first is missing. False: no screen has that name.
    /// </summary>
    public static bool 尝试取界面(string 名字, bool 本地优先, out 界面项 项)
    {
        var 有本地 = 尝试取本地(名字, out var 本地);
        if (有本地 && 本地优先)
        {
            项 = new 界面项(名字, 本地.资源路径, 本地.层级, 0);
            return true;
        }

        if (Client.Tables.Config大功能.尝试取行(名字, out var 行))
        {
            项 = new 界面项(名字, Client.Tables.Config大功能.资源路径(名字), 行.ui层级, 行.模块级别);
            return true;
        }

        项 = 有本地 ? new 界面项(名字, 本地.资源路径, 本地.层级, 0) : default;
        return 有本地;
    }

    /// <summary>The one controller type of a registered layout that is a <typeparamref name="T"/>; throws when none
    /// or several are (a screen the framework needs, such as the reward popup, is found by its role).</summary>
    public static Type 唯一控制器<T>()
    {
        var 类型们 = 全部.Select(x => x.控制器).Where(typeof(T).IsAssignableFrom).Distinct().ToList();
        return 类型们.Count == 1
            ? 类型们[0]
            : throw new InvalidOperationException(
                $"{类型们.Count} screen controllers are {typeof(T).Name}: {string.Join(", ", 类型们.Select(t => t.Name))}");
    }

    /// <summary>All layouts, in path order.</summary>
    public static IReadOnlyList<界面布局项> 全部
    {
        get
        {
            lock (锁)
            {
                扫描();
                return [.. _登记.Values.OrderBy(x => x.资源路径, StringComparer.Ordinal)];
            }
        }
    }

    /// <summary>
    /// Registers a layout by code and makes it loadable at once. Registering the same builder and controller
    /// again does nothing; another layout for a path that already has one throws, so a test fixture can never
    /// stand in for a screen of the game.
    /// </summary>
    public static void 登记(string 资源路径, Func<GameObject> 构建, Type 控制器)
    {
        if (!typeof(Component).IsAssignableFrom(控制器) || 控制器.IsAbstract || 控制器.GetConstructor(Type.EmptyTypes) == null)
        {
            throw new ArgumentException($"{控制器.Name} is not a component that can be created", nameof(控制器));
        }

        界面布局项 项;
        bool 新的;
        lock (锁)
        {
            扫描();
            新的 = !_登记.TryGetValue(资源路径, out var 已有);
            if (新的)
            {
                项 = new 界面布局项(资源路径, 构建, 控制器);
                _登记[资源路径] = 项;
                _版本++;
            }
            else if (已有!.扫描所得 || 已有.控制器 != 控制器 || 已有.构建.Method != 构建.Method)
            {
                throw new InvalidOperationException(已有.扫描所得
                    ? $"{资源路径} is the layout of a screen of the game ({已有.构建.Method.DeclaringType?.Name}.{已有.构建.Method.Name}); it cannot be replaced"
                    : $"{资源路径} already has a layout ({已有.构建.Method.DeclaringType?.Name}.{已有.构建.Method.Name})");
            }
            else
            {
                项 = 已有;
            }
        }

        if (新的)
        {
            Resources.Register(资源路径, () => 构建模板(项));
        }
        else
        {
            // Registered before, perhaps by another scene: this host's resources may still need it.
            交给资源(项);
        }
    }

    /// <summary>Hands every layout to the engine's resources (start-up).</summary>
    public static void 全部注册到资源()
    {
        foreach (var 项 in 全部)
        {
            交给资源(项);
        }
    }

    // Makes the current host's resources build the layout, unless they already have that path.
    private static void 交给资源(界面布局项 项)
    {
        if (!Resources.Exists(项.资源路径))
        {
            Resources.Register(项.资源路径, () => 构建模板(项));
        }
    }

    /// <summary>Builds the layout and puts its controller on the root.</summary>
    public static GameObject 构建模板(界面布局项 项)
    {
        var root = 项.构建();
        if (!root.Components.Any(项.控制器.IsInstanceOfType))
        {
            root.AddComponent((Component)Activator.CreateInstance(项.控制器)!);
        }

        return root;
    }

    /// <summary>Runs the binding of every controller in a built tree (the layout check, and objects built outside a scene).</summary>
    public static void 绑定(GameObject root)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            foreach (var c in o.GetComponents<I界面控制器>())
            {
                c.绑定控件();
            }
        }
    }

    private static void 扫描()
    {
        // Called under the lock; the flag is set first so a layout builder that registers does not scan again.
        if (_已扫描)
        {
            return;
        }

        _已扫描 = true;
        foreach (var m in AttributeScan.Methods(typeof(界面布局注册表).Assembly, typeof(界面布局Attribute)))
        {
            var a = m.GetCustomAttribute<界面布局Attribute>()!;
            登记扫描所得(m, a.资源路径, a.控制器);
        }

        // A local screen that names its controller is a layout builder by itself, at the local path of its name;
        // a local name on anything but a layout builder would name no screen, and a builder has one controller.
        foreach (var m in AttributeScan.Methods(typeof(界面布局注册表).Assembly, typeof(本地界面Attribute)))
        {
            var 自带 = m.GetCustomAttributes<本地界面Attribute>().Where(x => x.控制器 != null).ToList();
            var 标有布局 = m.GetCustomAttribute<界面布局Attribute>() != null;
            if (标有布局 ? 自带.Count != 0 : 自带.Count != 1)
            {
                throw new InvalidOperationException(
                    $"{m.DeclaringType?.Name}.{m.Name} names the local screen {m.GetCustomAttribute<本地界面Attribute>()?.名字} but is no layout builder, or names its controller twice");
            }

            if (!标有布局)
            {
                登记扫描所得(m, 自带[0].资源路径!, 自带[0].控制器!);
            }
        }
    }

    // One marked builder: its layout under its path, and the local names it carries under that path.
    private static void 登记扫描所得(MethodInfo m, string 资源路径, Type 控制器)
    {
        var type = m.DeclaringType!;
        if (!m.IsStatic || m.GetParameters().Length != 0 || m.ReturnType != typeof(GameObject))
        {
            throw new InvalidOperationException($"{type.Name}.{m.Name} is marked as a layout but is not static GameObject 构建()");
        }

        var 构建 = m.CreateDelegate<Func<GameObject>>();
        if (!_登记.TryAdd(资源路径, new 界面布局项(资源路径, 构建, 控制器, 扫描所得: true)))
        {
            var 已有 = _登记[资源路径].构建.Method;
            throw new InvalidOperationException(
                $"two layouts for {资源路径}: {已有.DeclaringType?.Name}.{已有.Name} and {type.Name}.{m.Name}");
        }

        foreach (var 本地 in m.GetCustomAttributes<本地界面Attribute>())
        {
            if (!_本地.TryAdd(本地.名字, new 本地界面项(本地.名字, 资源路径, 本地.层级)))
            {
                throw new InvalidOperationException($"two local screens named {本地.名字}");
            }
        }
    }
}
