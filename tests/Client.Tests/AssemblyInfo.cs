// Test classes run in parallel, except those in the collection below.

namespace Client.Tests;

/// <summary>
/// The client's stores, token, screens and settings belong to a host (<c>HostLocal</c>, <c>HostSetting</c>), so a
/// test class whose tests each make their host first and set everything after it runs beside the others. What is
/// still the process's runs one class at a time, after the parallel ones, in this collection: a class that seeds
/// the random source, fixes the device clock, points the data directory or the network settings anywhere before it
/// has a host; one that captures the whole log (<c>LogCapture</c> sees every thread); one that rebuilds the static
/// tables or the registries; one that replaces a seam the game's start sets for the process (the quit request, the
/// rewarded video, the pages a browser opens).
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
