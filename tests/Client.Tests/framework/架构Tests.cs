using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Client.Framework;
using Engine;

namespace Client.Tests.Framework;

/// <summary>Which code may know which: read from the sources and project files of this checkout.</summary>
[并行安全]
public partial class 架构Tests
{
    private static string 仓库根()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Wuxia.sln")))
            {
                return d.FullName;
            }
        }

        throw new InvalidOperationException("Wuxia.sln not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^using\s+(Client\.[A-Za-z.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex 客户端引用();

    /// <summary>The framework's own namespaces and the module table; everything else under Client is a feature.</summary>
    private static readonly string[] 框架可用 = ["Client.Framework", "Client.Framework.Kit", "Client.Tables"];

    /// <summary>Framework files that still name feature types while their part is made feature-free; empty it as
    /// each is done, add nothing.</summary>
    private static readonly string[] 框架尚待清理 = [];

    [Fact]
    public void The_framework_imports_no_feature_namespace()
    {
        var 框架 = Path.Combine(仓库根(), "src", "Client", "framework");
        var 违例 = Directory.EnumerateFiles(框架, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => 客户端引用().Matches(File.ReadAllText(f)).Select(m => (文件: Path.GetRelativePath(框架, f), 引用: m.Groups[1].Value)))
            .Where(x => !框架可用.Contains(x.引用))
            .Select(x => x.文件 + ": " + x.引用)
            .ToList();

        Assert.True(违例.Count == 0, "the framework imports features:\n" + string.Join("\n", 违例));
    }

    [GeneratedRegex(@"[\p{L}_][\p{L}\p{Nd}_]*")]
    private static partial Regex 标识符();

    [GeneratedRegex(@"//.*$|""(?:[^""\\\n]|\\.)*""", RegexOptions.Multiline)]
    private static partial Regex 注释与字符串();

    // A member the file declares under a name a feature's type also has ("string[] 天气 = …") is no use of that type.
    private static bool 自己声明(string 代码, string 名字) =>
        Regex.IsMatch(代码, $@"[\w\]>?]\s+{Regex.Escape(名字)}\s*(=|;|\{{|=>)");

    /// <summary>The framework's code names no type of a feature either (a qualified or imported one alike): its
    /// comments and texts aside, no identifier in it is the name of a class declared in a feature's namespace.</summary>
    [Fact]
    public void The_framework_names_no_feature_type()
    {
        var 框架类型 = typeof(UIManager).Assembly.GetTypes()
            .Where(t => t.Namespace is { } ns && 框架可用.Contains(ns))
            .Select(t => t.Name.Split('`')[0])
            .ToHashSet(StringComparer.Ordinal);
        var 功能类型 = typeof(UIManager).Assembly.GetTypes()
            .Where(t => t.Namespace is { } ns && ns.StartsWith("Client.", StringComparison.Ordinal) && !框架可用.Contains(ns)
                && !t.Name.Contains('<') && !t.IsNested)
            .Select(t => t.Name.Split('`')[0])
            .Where(n => !框架类型.Contains(n))
            .ToHashSet(StringComparer.Ordinal);
        var 框架 = Path.Combine(仓库根(), "src", "Client", "framework");
        var 违例 = Directory.EnumerateFiles(框架, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f =>
            {
                var 代码 = 注释与字符串().Replace(File.ReadAllText(f), " ");
                return 标识符().Matches(代码).Select(m => m.Value).Where(功能类型.Contains).Distinct()
                    .Where(n => !自己声明(代码, n))
                    .Select(n => (文件: Path.GetRelativePath(框架, f).Replace(Path.DirectorySeparatorChar, '/'), 类型: n));
            })
            .Where(x => !框架尚待清理.Contains(x.文件))
            .Select(x => $"{x.文件}: {x.类型}")
            .ToList();

        Assert.True(违例.Count == 0, "the framework names feature types:\n" + string.Join("\n", 违例));
    }

    [GeneratedRegex(@"SpriteLibrary\.Icon\(|IconKind\.|\bCaption\s*=")]
    private static partial Regex 带字替身();

    [Fact]
    public void No_game_code_draws_the_engines_lettered_stand_in_pictures()
    {
        // A letter on a disc or tile is not art: people have portraits, grades, attributes, stages and results
        // painted seals, everything else an icon of the set.
        var 违例 = new[] { "src/Client", "src/Game" }
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(仓库根(), d), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => File.ReadAllLines(f).Select((l, i) => (f, i, l)))
            .Where(x => 带字替身().IsMatch(x.l))
            .Select(x => $"{Path.GetRelativePath(仓库根(), x.f)}:{x.i + 1}: {x.l.Trim()}")
            .ToList();

        Assert.True(违例.Count == 0, "lettered stand-ins in game code:\n" + string.Join("\n", 违例));
    }

    [Theory]
    [InlineData("src/StandIn/StandIn.csproj")]
    [InlineData("src/Protocol/Protocol.csproj")]
    [InlineData("src/Rules/Rules.csproj")]
    public void Shared_projects_and_the_stand_in_do_not_reference_the_client_or_the_engine(string 项目)
    {
        var 引用 = XDocument.Load(Path.Combine(仓库根(), 项目)).Descendants("ProjectReference")
            .Select(e => Path.GetFileNameWithoutExtension(e.Attribute("Include")!.Value.Replace('\\', '/')))
            .ToList();

        Assert.DoesNotContain("Client", 引用);
        Assert.DoesNotContain("Engine", 引用);
        Assert.DoesNotContain("Engine.Desktop", 引用);
    }

    [GeneratedRegex(@"(?<![\w.""])(global::)?(Client|QZNK)\.\w")]
    private static partial Regex 客户端名();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex 命名空间();

    /// <summary>The shared projects, the stand-in and the rules' tests name no client namespace, in a using line or a
    /// qualified name (a resource name in a string is not a name), and the rules declare only Rules namespaces.</summary>
    [Theory]
    [InlineData("src/Rules")]
    [InlineData("src/Protocol")]
    [InlineData("src/StandIn")]
    [InlineData("tests/Rules.Tests")]
    public void Code_outside_the_client_names_no_client_namespace(string 目录)
    {
        var 文件 = Directory.EnumerateFiles(Path.Combine(仓库根(), 目录), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();
        var 违例 = 文件
            .SelectMany(f => File.ReadAllLines(f).Select((l, i) => (f, i, l: l.Split("//")[0])))
            .Where(x => 客户端名().IsMatch(x.l))
            .Select(x => $"{Path.GetRelativePath(仓库根(), x.f)}:{x.i + 1}: {x.l.Trim()}")
            .ToList();
        if (目录 == "src/Rules")
        {
            违例.AddRange(文件.SelectMany(f => 命名空间().Matches(File.ReadAllText(f)).Select(m => (f, ns: m.Groups[1].Value)))
                .Where(x => x.ns != "Rules" && !x.ns.StartsWith("Rules.", StringComparison.Ordinal))
                .Select(x => $"{Path.GetRelativePath(仓库根(), x.f)}: namespace {x.ns}"));
        }

        Assert.True(违例.Count == 0, "client namespaces outside the client:\n" + string.Join("\n", 违例));
    }

    [GeneratedRegex(@"(框架钩子\.登记\w*|账号加载序列\.登记|Config大功能\.附加)\(")]
    private static partial Regex 登记调用();

    /// <summary>A feature plugs in through its one registration, so no shared list grows with every feature; the
    /// screen tour's own stops and the test screens are the tools' and may add rows.</summary>
    [Fact]
    public void Features_plug_into_the_framework_only_from_their_registration()
    {
        var 客户端 = Path.Combine(仓库根(), "src", "Client");
        var 违例 = Directory.EnumerateFiles(客户端, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !f.StartsWith(Path.Combine(客户端, "framework"), StringComparison.Ordinal))
            .Where(f => 登记调用().IsMatch(File.ReadAllText(f)) && !File.ReadAllText(f).Contains("[功能登记]", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(客户端, f))
            .ToList();

        Assert.True(违例.Count == 0, "these files plug into the framework outside a feature registration:\n" + string.Join("\n", 违例));
    }

    // ---- one screen base ----------------------------------------------------------------------------------------

    /// <summary>The bases a screen controller may have between it and <see cref="界面基类"/> that derive from it
    /// directly: the two kinds of screen, and the screens that find their own controls. A feature's own screen base (弟子屏, 装备屏, a local page base) derives
    /// from one of them.</summary>
    private static readonly Type[] 屏种类 = [typeof(UI基类), typeof(UIBase), typeof(自绑界面基类)];

    /// <summary>The classes between <paramref name="t"/> and <see cref="Component"/>.</summary>
    private static IEnumerable<Type> 基类链(Type t)
    {
        for (var b = t.BaseType; b != null && b != typeof(Component) && b != typeof(object); b = b.BaseType)
        {
            yield return b.IsGenericType ? b.GetGenericTypeDefinition() : b;
        }
    }

    /// <summary>A base that makes its classes screens: it binds controls by name, opens as a screen, or takes clicks.
    /// (A base that only gives its class a scene accessor, <see cref="场景组件{T}"/>, is none.)</summary>
    private static bool 是屏基类(Type b) =>
        typeof(I界面控制器).IsAssignableFrom(b) || typeof(IUIBase).IsAssignableFrom(b)
        || b.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(I打开于<>))
        || b.GetMethod("点击按钮", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, [typeof(Engine.UI.Button)]) != null;

    /// <summary>Every screen controller that stands on a base stands on the one shared screen base, through one of
    /// its two kinds: no base of controllers roots a second screen base beside it. (A controller that is a plain
    /// component, such as a toast, stands on no screen base.)</summary>
    [Fact]
    public void Every_screen_controller_derives_from_the_one_screen_base()
    {
        测试界面.登记全部();
        var 违例 = 界面布局注册表.全部.Select(x => x.控制器).Distinct()
            .SelectMany(t => 基类链(t).Where(b => !typeof(界面基类).IsAssignableFrom(b) && 是屏基类(b))
                .Select(b => $"{t.FullName}: on {b.FullName}, a screen base outside {nameof(界面基类)}"))
            .ToList();

        // Below 界面基类 only the three kinds derive from it directly, in the client and in the tests.
        违例.AddRange(new[] { typeof(界面基类).Assembly, typeof(架构Tests).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.BaseType == typeof(界面基类) && !屏种类.Contains(t))
            .Select(t => $"{t.FullName}: a second screen base on {nameof(界面基类)}"));

        Assert.True(违例.Count == 0, "screens on a second base:\n" + string.Join("\n", 违例.Distinct()));
    }

    // ---- screens open by type -----------------------------------------------------------------------------------

    /// <summary>
    /// The code that may open a screen by its name, because the name is data: rows of the module table or names
    /// that come from outside, not a screen the code chose. By class name (a file is named after its class).
    /// Everything else opens by type.
    /// </summary>
    private static readonly string[] 名字是数据 =
    [
        // the manager's own doors by name, and the module buttons and the guards' substitutes, whose names are rows
        "UIManager", "UI基类",
        // a daily task's 跳转UI column; an item's 打开UI column; the encounter hub's tabs; the local home page's
        // middle modules, named by their marks
        "每日任务C", "本地道具使用", "奇遇C", "首页C",
        // the server's version and maintenance replies: one controller serves both names
        "全局状态处理", "登录巡览",
        // the screen tour's stops that open modules by their table names, as the module buttons do
        "每日巡览", "起名巡览", "商店巡览", "巡览开屏",
    ];

    /// <summary>The screen manager's calls that take a screen's name.</summary>
    private static readonly string[] 按名打开 = ["OpenUI", "OpenUI_不关闭其他UI", "OpenUI_并关闭其它UI", "OpenUI_不关闭奇遇", "生成UI"];

    [GeneratedRegex(@"\b(OpenUI|OpenUI_不关闭其他UI|OpenUI_并关闭其它UI|OpenUI_不关闭奇遇|生成UI)\s*(<[^>]*>)?\(")]
    private static partial Regex 按名打开调用();

    /// <summary>
    /// No production code opens a screen by a string: the client's code is read as compiled (every call to one of
    /// the manager's by-name opens, in lambdas and iterators too), the game's sources by their calls on the manager.
    /// </summary>
    [Fact]
    public void No_production_code_opens_a_screen_by_a_string_outside_the_module_table()
    {
        var 可以 = 名字是数据.ToHashSet(StringComparer.Ordinal);
        var 违例 = 客户端按名打开().Where(x => !可以.Contains(x.类)).Select(x => $"{x.类}.{x.方法}: {x.调用}").ToList();

        var 游戏 = Path.Combine(仓库根(), "src", "Game");
        违例.AddRange(Directory.EnumerateFiles(游戏, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !可以.Contains(Path.GetFileNameWithoutExtension(f)))
            .SelectMany(f => File.ReadAllLines(f).Select((l, i) => (f, i, l: l.Split("//")[0])))
            .Where(x => 按名打开调用().IsMatch(x.l))
            .Select(x => $"{Path.GetRelativePath(仓库根(), x.f)}:{x.i + 1}: {x.l.Trim()}"));

        Assert.True(违例.Count == 0, "screens opened by a string (open them by type: 打开<T屏>(), 叠开<T屏, T>(对象)):\n"
            + string.Join("\n", 违例.Distinct().Order(StringComparer.Ordinal)));
    }

    /// <summary>The list of code whose names are data names only code that opens by a string, so it cannot go stale.</summary>
    [Fact]
    public void The_names_as_data_list_names_only_code_that_opens_by_a_string()
    {
        var 客户端 = 客户端按名打开().Select(x => x.类).ToHashSet(StringComparer.Ordinal);
        var 游戏 = Directory.EnumerateFiles(Path.Combine(仓库根(), "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => File.ReadAllLines(f).Any(l => 按名打开调用().IsMatch(l.Split("//")[0])))
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet(StringComparer.Ordinal);

        var 不再 = 名字是数据.Where(n => n != nameof(UIManager) && !客户端.Contains(n) && !游戏.Contains(n)).ToList();

        Assert.True(不再.Count == 0, "no longer opens by a string, take them off the list: " + string.Join(", ", 不再));
    }

    /// <summary>Every call in the client's code to one of the manager's by-name opens: the outermost class it is
    /// written in, the method, and the call.</summary>
    private static List<(string 类, string 方法, string 调用)> 客户端按名打开()
    {
        var 目标 = typeof(UIManager).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(m => 按名打开.Contains(m.Name) && m.GetParameters().FirstOrDefault()?.ParameterType == typeof(string))
            .Select(m => m.IsGenericMethod ? m.GetGenericMethodDefinition() : m)
            .ToHashSet();
        var 结果 = new List<(string, string, string)>();
        foreach (var t in typeof(UIManager).Assembly.GetTypes())
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Cast<MethodBase>()
                .Concat(t.GetConstructors(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)))
            {
                foreach (var 调用 in 调用的方法(m))
                {
                    var 定义 = 调用 is MethodInfo { IsGenericMethod: true } g ? g.GetGenericMethodDefinition() : 调用;
                    if (定义 is MethodInfo mi && 目标.Contains(mi))
                    {
                        var 外 = t;
                        while (外.DeclaringType != null)
                        {
                            外 = 外.DeclaringType;
                        }

                        结果.Add((外.Name, m.Name, 调用.Name));
                    }
                }
            }
        }

        return 结果;
    }

    /// <summary>The methods <paramref name="m"/>'s code calls (call, callvirt, and those it makes delegates of).</summary>
    private static IEnumerable<MethodBase> 调用的方法(MethodBase m)
    {
        byte[]? il;
        try
        {
            il = m.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            yield break;
        }

        if (il == null)
        {
            yield break;
        }

        var 类型参数 = m.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        var 方法参数 = m is MethodInfo { IsGenericMethod: true } gm ? gm.GetGenericArguments() : null;
        foreach (var (op, 记号) in 布局检查.指令(il))
        {
            if (op.OperandType != OperandType.InlineMethod)
            {
                continue;
            }

            MethodBase? 被调;
            try
            {
                被调 = m.Module.ResolveMethod(记号, 类型参数, 方法参数);
            }
            catch (ArgumentException)
            {
                被调 = null;
            }

            if (被调 != null)
            {
                yield return 被调;
            }
        }
    }
}
