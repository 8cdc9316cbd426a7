using System.Runtime;

namespace Engine.Tests.TestKit;

/// <summary>Bytes a piece of code allocates on the test's thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// Runs <paramref name="run"/> and returns what it allocated on this thread. A garbage collection during the
    /// run (set off by tests on other threads, or a background one) can make the count jump by part of an
    /// allocation block without anything being allocated, so the run is made inside a region where the collector
    /// does not run; a run during which it ran after all is repeated (a few times at most; the smallest count is
    /// returned).
    /// </summary>
    public static long Of(Action run)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var region = GC.TryStartNoGCRegion(32L << 20);
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var clean = GC.CollectionCount(0) == collections && (!region || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion);
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }

            if (clean)
            {
                return allocated;
            }

            least = Math.Min(least, allocated);
        }

        return least;
    }
}
