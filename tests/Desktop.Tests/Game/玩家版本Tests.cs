using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Desktop.Tests.Game;

/// <summary>
/// A player's build of the game carries no developer tools: the game project takes the tools' project and the
/// DEVTOOLS constant only in a developer build, and the game assembly these tests run against references the tools
/// exactly when it was built as one. The project is only evaluated, never built a second time.
/// </summary>
public class 玩家版本Tests
{
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wuxia.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Wuxia.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>The game project's project references and defined constants as MSBuild evaluates them.</summary>
    private static (List<string> 引用, string[] 常量) 评估(string 参数)
    {
        var root = RepoRoot();
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "msbuild", Path.Combine("src", "Game", "Game.csproj"), "-nologo", "-getItem:ProjectReference", "-getProperty:DefineConstants" })
        {
            psi.ArgumentList.Add(a);
        }

        foreach (var a in 参数.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            psi.ArgumentList.Add(a);
        }

        // The test host's own MSBuild settings must not leak into the evaluation.
        foreach (var key in psi.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            psi.Environment.Remove(key);
        }

        psi.Environment["DOTNET_CLI_UI_LANGUAGE"] = "en";
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "msbuild evaluation did not finish");
        Assert.True(p.ExitCode == 0, output + err.Result);

        using var json = JsonDocument.Parse(output);
        var 引用 = json.RootElement.GetProperty("Items").GetProperty("ProjectReference").EnumerateArray()
            .Select(e => e.GetProperty("Filename").GetString()!).ToList();
        var 常量 = json.RootElement.GetProperty("Properties").GetProperty("DefineConstants").GetString()!
            .Split(';', StringSplitOptions.RemoveEmptyEntries);
        return (引用, 常量);
    }

    [Theory]
    [InlineData("-p:Configuration=Release", false)]
    [InlineData("-p:Configuration=Release -p:DevTools=false", false)]
    [InlineData("-p:Configuration=Release -p:DevTools=true", true)]
    [InlineData("-p:Configuration=Debug", true)]
    public void Only_a_developer_build_takes_the_tools_project_and_constant(string 参数, bool 开发版)
    {
        var (引用, 常量) = 评估(参数);

        Assert.Contains("Client", 引用);
        Assert.Equal(开发版, 引用.Contains("DevTools"));
        Assert.Equal(开发版, 常量.Contains("DEVTOOLS"));
    }

    [Fact]
    public void The_game_assembly_references_the_tools_exactly_when_built_as_a_developer_build()
    {
        var game = typeof(global::Game.GameOptions).Assembly;
        var 配置 = game.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        var 引用 = game.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.Contains("Client", 引用);
        Assert.Equal(配置 == "Debug", 引用.Contains("DevTools"));
        Assert.DoesNotContain(game.GetTypes(), t => t.Namespace?.StartsWith("DevTools", StringComparison.Ordinal) == true);
    }
}
