using System.Text.RegularExpressions;
using System.Xml.Linq;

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
}
