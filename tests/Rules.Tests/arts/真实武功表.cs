using System.Runtime.CompilerServices;
using Rules.Arts;

namespace Rules.Tests.Arts;

/// <summary>
/// The real art table, built when this test assembly loads, before any test runs: tests that only need 125 rows
/// pad an empty table with rows of their own, and these tests need the real ones. Nothing in this assembly
/// empties the table afterwards.
/// </summary>
internal static class 真实武功表
{
#pragma warning disable CA2255 // a test assembly sets its shared table up once, before its tests
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void 确保() => 武功Config.初始化配置();
}
