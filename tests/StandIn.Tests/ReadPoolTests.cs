/*
 * Checks that session and resource reads use connections of their own and are not held up by the
 * single writer. One test holds a write transaction open with two events while a read is answered;
 * the other keeps releasing the pool under parallel readers. Both use a real database file through
 * StandInScope.
 */
namespace StandIn.Tests;

/// <summary>Reads on the database's own pool of read connections, beside the one writer.</summary>
public class ReadPoolTests
{
    private const long Number = 13912345611;

    [Fact]
    public void A_read_runs_while_a_write_transaction_is_open_and_sees_the_last_commit()
    {
        using var scope = new StandInScope();
        var accounts = new AccountService(scope.Server.Database!, scope.Options);
        accounts.Register(Number, "pw");
        var first = accounts.Enter((Number * 1000) + 1, "pw")!.Value.Token;
        // With the state made here, the read under test has nothing to write and so no need of the
        // write lock.
        Assert.Equal(1, scope.Server.Dispatch(Protocol.Player.ResourceRead.Request((Number * 1000) + 1), first)[0]); // makes the state
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The inside event reports that the update has run and the lock is held; release keeps the
        // transaction open until the read has been checked.
        var writer = Task.Run(() => scope.Server.Database!.InTransaction((c, t) =>
        {
            using var update = StandInDatabase.Command(c, t, "UPDATE sessions SET token = token + 1 WHERE account_id = $a;", ("$a", (Number * 1000) + 1));
            update.ExecuteNonQuery();
            inside.Set();
            release.Wait(TimeSpan.FromSeconds(20));
            return 0;
        }));
        Assert.True(inside.Wait(TimeSpan.FromSeconds(20)));

        // The writer holds the write lock; the resource read (after its session check) is answered anyway, from
        // the last commit.
        var read = Task.Run(() => scope.Server.Dispatch(Protocol.Player.ResourceRead.Request((Number * 1000) + 1), first));
        // Shorter than the writer's 20 s wait, so a read blocked by the writer fails here and does
        // not pass once the writer gives up.
        Assert.True(read.Wait(TimeSpan.FromSeconds(10)));
        // The old token is still accepted because the raised one is not committed yet.
        Assert.Equal(1, read.Result[0]);

        release.Set();
        writer.Wait(TimeSpan.FromSeconds(20));
        Assert.Equal(first + 1, accounts.SessionToken((Number * 1000) + 1));
    }

    [Fact]
    public void Releasing_the_pool_while_reads_run_never_closes_a_connection_in_use()
    {
        // Eight readers share three connections, so they compete for them.
        using var scope = new StandInScope(o => o.ReadConnections = 3);
        var database = scope.Server.Database!;
        var accounts = new AccountService(database, scope.Options);
        accounts.Register(Number, "pw");
        var token = accounts.Enter((Number * 1000) + 1, "pw")!.Value.Token;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        var faults = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        var readers = Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    // A failed assertion is an exception too, so a wrong token and a closed
                    // connection both end up in faults.
                    Assert.Equal(token, accounts.SessionToken((Number * 1000) + 1));
                }
                catch (Exception ex)
                {
                    faults.Add(ex);
                    return;
                }
            }
        })).ToArray();
        var releaser = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // Called over and over on the database the readers are using, which has to keep
                // answering afterwards.
                database.Dispose();
                StandInDatabase.ReleasePooledConnections();
                Thread.Yield();
            }
        });

        Task.WaitAll([.. readers, releaser], TimeSpan.FromSeconds(20));
        Assert.Empty(faults);
    }
}
