using System.Runtime.CompilerServices;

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

