using Xunit.Abstractions;

// Test classes run in parallel, except those in the collection below; the longest start first.
[assembly: TestCollectionOrderer("Client.Tests.长测试先跑", "Client.Tests")]

namespace Client.Tests;

/// <summary>
/// The client's stores, token, screens and settings belong to a host (<c>HostLocal</c>, <c>HostSetting</c>), so a
/// test class whose tests each make their host first and set everything after it runs beside the others. What is
/// still the process's runs one class at a time, after the parallel ones, in this collection: a class that seeds
/// the random source, fixes the device clock, points the data directory or the network settings anywhere before it
/// has a host; one that captures the whole log (<c>new LogCapture()</c> hears every thread, <c>LogCapture.本宿主()</c>
/// only its own host); one that empties or rebuilds the static tables or clears a registry; one that replaces a
/// seam the game's start sets for the process (the quit request).
/// </summary>
[CollectionDefinition(名字, DisableParallelization = true)]
public sealed class 客户端状态集合
{
    public const string 名字 = "客户端状态";
}

/// <summary>
/// Marks a test class that keeps to its own hosts (or to no client state at all) and may run beside the others. Every test class either
/// carries this or joins <see cref="客户端状态集合"/>: a class that does neither is caught by a test, so a new class
/// never races the scene tests by omission.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class 并行安全Attribute : Attribute;

/// <summary>
/// Marks a test class that takes far longer than the others (a walk over every screen): it starts first, so the
/// parallel classes finish around it instead of waiting for it at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class 先跑Attribute : Attribute;

/// <summary>Starts the collections of <see cref="先跑Attribute"/> classes first and keeps the runner's order for the rest.</summary>
public sealed class 长测试先跑 : ITestCollectionOrderer
{
    private static readonly HashSet<string> 先跑的 = typeof(长测试先跑).Assembly.GetTypes()
        .Where(t => t.GetCustomAttributes(typeof(先跑Attribute), false).Length > 0)
        .Select(t => "Test collection for " + t.FullName)
        .ToHashSet(StringComparer.Ordinal);

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var 全部 = testCollections.ToList();
        return [.. 全部.Where(c => 先跑的.Contains(c.DisplayName)), .. 全部.Where(c => !先跑的.Contains(c.DisplayName))];
    }
}
