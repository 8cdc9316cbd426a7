using System.Runtime.CompilerServices;
using Engine;

namespace Client.Tests;

/// <summary>Tests never write into the player's own data folder: unless the run names one, the files of this run go to
/// a folder of its own.</summary>
internal static class 测试数据目录
{
    [ModuleInitializer]
    internal static void 指向临时目录()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Engine.DataPaths.EnvironmentVariable)))
        {
            Environment.SetEnvironmentVariable(Engine.DataPaths.EnvironmentVariable, Directory.CreateTempSubdirectory("wuxia-tests-").FullName);
        }
    }
}

/// <summary>
/// The static game tables are built once, before any test runs. Test classes side by side then only read them:
/// a table's "build it if empty" check racing another class's build could fill it twice.
/// </summary>
internal static class 静态表
{
    [ModuleInitializer]
    internal static void 先建好() => Client.Framework.配置管理器.初始化全部配置();
}

/// <summary>
/// A data folder of a test's host, removed at the end, so test classes side by side never share a file. The scenes
/// of one test that play on after a restart share one.
/// </summary>
internal sealed class 测试目录 : IDisposable
{
    public string 路径 { get; } = Directory.CreateTempSubdirectory("wuxia-host-").FullName;

    /// <summary>Points the current host's files here.</summary>
    public void 用于当前宿主() => DataPaths.DataDirectory = 路径;

    /// <summary>Runs <paramref name="工作"/> as a host on this folder would: a save written before a game starts on
    /// it, or read after one ended.</summary>
    public T 在此<T>(Func<T> 工作) => HostLocal.RunFor(new HostSlots(), () =>
    {
        用于当前宿主();
        return 工作();
    });

    public void 在此(Action 工作) => 在此(() =>
    {
        工作();
        return 0;
    });

    public void Dispose()
    {
        try
        {
            Directory.Delete(路径, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
