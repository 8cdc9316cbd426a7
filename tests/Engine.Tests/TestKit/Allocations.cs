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
    /// returned). The runtime itself can allocate on the calling thread now and then (a method promoted to its
    /// optimised code mid-run), so the count is the smallest of three clean runs: code that allocates every time
    /// still shows in all three.
    /// </summary>
    public static long Of(Action run)
    {
        var least = long.MaxValue;
        var cleanRuns = 0;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            bool region;
            try
            {
                region = GC.TryStartNoGCRegion(32L << 20);
            }
            catch (InvalidOperationException)
            {
                region = false; // another test holds the one region of the process: count on the collection check
            }

            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var clean = GC.CollectionCount(0) == collections && (!region || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion);
            if (region && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }

            least = Math.Min(least, allocated);
            if (clean && ++cleanRuns == 3)
            {
                return least;
            }
        }

        return least;
    }
}
