namespace Engine.Tests.TestKit;

/// <summary>
/// Tests of the stored files: they point the one process-wide data directory at a folder of their own and read the
/// log of every thread, so they run one at a time, after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DataDirectoryCollection
{
    public const string Name = "data directory";
}
