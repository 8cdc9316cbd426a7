/*
 * Tests state that belongs to a host: HostLocal values, built from their declaration for each
 * host, and HostSetting values, which fall back to a process-wide default. A new EngineHost
 * becomes current on its thread, and static reads go to the current host, so the order of creating
 * hosts and calling MakeCurrent decides what is seen. Other tests use threads to show what happens
 * with no host, or with one lent through RunFor.
 */
namespace Engine.Tests.Hosting;

/// <summary>What code outside the engine keeps per host: values made as declared, settings with a process default.</summary>
public class HostLocalTests
{
    private sealed class Store
    {
        public int Gold = 300;
        public readonly List<string> Seen = [];
    }

    /// <summary>
    /// Static and shared by the tests here, so a test that changes the process value has to put it
    /// back.
    /// </summary>
    private static readonly HostSetting<string> Address = new("127.0.0.1");

    [Fact]
    public void Each_host_has_its_own_values_and_a_new_host_starts_from_the_declaration()
    {
        using var first = new EngineHost();
        HostLocal<Store>.Value.Gold = 5;
        HostLocal<Store>.Value.Seen.Add("first");

        using var second = new EngineHost();
        Assert.Equal(300, HostLocal<Store>.Value.Gold);
        Assert.Empty(HostLocal<Store>.Value.Seen);

        first.MakeCurrent();
        Assert.Equal(5, HostLocal<Store>.Value.Gold);
        Assert.Equal(["first"], HostLocal<Store>.Value.Seen);
        // Reads the second host's value through its slots while the first stays current.
        Assert.Equal(300, HostLocal<Store>.Of(second.Slots).Gold);
    }

    [Fact]
    public void Clearing_a_host_makes_its_values_afresh_and_keeps_its_settings()
    {
        using var host = new EngineHost();
        HostLocal<Store>.Value.Gold = 5;
        Address.Value = "10.0.0.2";

        HostLocal.ClearCurrent();

        Assert.Equal(300, HostLocal<Store>.Value.Gold);
        Assert.Equal("10.0.0.2", Address.Value);
    }

    [Fact]
    public void A_setting_is_the_process_value_until_a_host_sets_its_own_and_back_after_a_reset()
    {
        // A separate thread is needed because on one with a current host the same write would set
        // only that host's value.
        var thread = new Thread(() =>
        {
            // No host on this thread: a write sets the process's value.
            Address.Value = "192.168.1.9";
        });
        thread.Start();
        thread.Join();
        try
        {
            using var host = new EngineHost();
            Assert.Equal("192.168.1.9", Address.Value);

            Address.Value = "10.0.0.3";
            Assert.Equal("10.0.0.3", Address.Value);
            Assert.Equal("192.168.1.9", Address.ProcessValue);

            using (new EngineHost())
            {
                Assert.Equal("192.168.1.9", Address.Value);
            }

            // The inner host took over as current, so the outer one is made current again before
            // its setting is reset.
            host.MakeCurrent();
            // With a host present, the reset drops the host's own value and ignores the argument,
            // so the process value shows through.
            Address.Reset("unused with a host");
            Assert.Equal("192.168.1.9", Address.Value);
        }
        finally
        {
            Address.ProcessValue = "127.0.0.1";
        }
    }

    [Fact]
    public void Threads_without_a_host_do_not_share_values()
    {
        var seen = new int[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            HostLocal<Store>.Value.Gold += i + 1;
            seen[i] = HostLocal<Store>.Value.Gold;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // Each thread starts from 300 and adds 1 or 2; a shared store would have brought one of
        // them to 303.
        Assert.Equal([301, 302], seen);
    }

    [Fact]
    public void Work_run_for_a_host_on_another_thread_reads_that_host_values()
    {
        using var host = new EngineHost();
        HostLocal<Store>.Value.Gold = 7;
        Address.Value = "10.0.0.4";
        // Taken on the test's thread, since the new thread has no current host to ask.
        var slots = HostLocal.CurrentOrNull;

        // Fresh threads (a pool thread may still hold a host another test made on it).
        (int Gold, string Address) lent = default;
        // Starts as true so that the final check fails if the second thread never writes its
        // result.
        var outside = true;
        var threads = new[]
        {
            new Thread(() => lent = HostLocal.RunFor(slots, () => (HostLocal<Store>.Value.Gold, Address.Value))),
            new Thread(() => outside = HostLocal.CurrentOrNull is not null),
        };
        foreach (var t in threads)
        {
            t.Start();
            t.Join();
        }

        Assert.Equal((7, "10.0.0.4"), lent);
        Assert.False(outside);
    }

    [Fact]
    public void A_request_waited_on_with_a_pump_runs_for_the_waiting_host()
    {
        using var host = new EngineHost();
        HostLocal<Store>.Value.Gold = 9;
        // Even a pump that does nothing makes Run execute the work on another thread, which must
        // still see this host's gold.
        BlockingWait.Pump = _ => { };
        try
        {
            var (thread, gold) = BlockingWait.Run(() => (Environment.CurrentManagedThreadId, HostLocal<Store>.Value.Gold));

            Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
            Assert.Equal(9, gold);
        }
        finally
        {
            BlockingWait.Pump = null;
        }
    }

    [Fact]
    public void A_capture_for_the_host_hears_that_host_and_its_lent_work_only()
    {
        using var mine = new EngineHost();
        // Opened while mine is current, which ties the capture to that host.
        using var log = LogCapture.本宿主();
        var slots = mine.Slots;

        var others = new[]
        {
            new Thread(() => Log.Warning("a thread with no host")),
            new Thread(() =>
            {
                using var other = new EngineHost();
                Log.Warning("another host");
            }),
            new Thread(() => HostLocal.RunFor(slots, () =>
            {
                Log.Warning("work lent to mine");
                return 0;
            })),
        };
        // Each thread finishes before the next starts, and all before "mine" is logged, so the
        // order of the captured lines is fixed.
        foreach (var t in others)
        {
            t.Start();
            t.Join();
        }

        Log.Warning("mine");
        using (new EngineHost())
        {
            // The same thread alone is not enough to be heard: the newer host is current here, so
            // this line is left out.
            Log.Warning("a host made after it on this thread");
        }

        Assert.Equal(["work lent to mine", "mine"], log.Lines.Select(l => l.Message));
    }
}
