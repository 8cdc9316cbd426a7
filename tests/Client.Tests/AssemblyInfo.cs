// Test classes run in parallel, except those in the collection below.

namespace Client.Tests;

/// <summary>
/// Tests that build a game scene or touch the client's process-wide state (stores, the token, the singletons, the
/// network settings, the static tables, the log capture) share that state, so they run one at a time, after the
/// parallel ones: every such test class carries <c>[Collection(客户端状态集合.名字)]</c>. A class that only reads
/// what it makes (the wire, the frame layout, source files) needs no collection.
/// </summary>
[CollectionDefinition(名字, DisableParallelization = true)]
public sealed class 客户端状态集合
{
    public const string 名字 = "客户端状态";
}

/// <summary>
/// Marks a test class that touches no process-wide state and may run beside the others. Every test class either
/// carries this or joins <see cref="客户端状态集合"/>: a class that does neither is caught by a test, so a new class
/// never races the scene tests by omission.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class 并行安全Attribute : Attribute;
