using System.Runtime.CompilerServices;

namespace StandIn.Tests;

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
