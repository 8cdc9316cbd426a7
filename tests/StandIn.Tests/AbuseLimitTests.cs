using System.Net;
using Protocol.Player;

namespace StandIn.Tests;

/// <summary>Guessing passwords and tokens and mass registration, with the limits at their shipped settings.</summary>
public class AbuseLimitTests
{
    private const long Number = 13912345680;

    private static (StandInScope Scope, AccountService Accounts, TestClock Clock) Setup(Action<StandInOptions>? more = null)
    {
        var clock = new TestClock();
        var scope = new StandInScope(o =>
        {
            o.Clock = clock;
            more?.Invoke(o);
        });
        return (scope, new AccountService(scope.Server.Database!, scope.Options), clock);
    }

    /// <summary>A guesser, an address in its neighbourhood, and the owner somewhere else.</summary>
    public static TheoryData<string, string, string> Places => new()
    {
        { "10.0.0.9", "10.0.0.200", "10.0.1.9" },
        { "2001:db8::9", "2001:db8::ffff:1", "2001:db8:0:1::9" },
        { "::ffff:10.0.0.9", "10.0.0.10", "10.1.0.9" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Wrong_passwords_lock_the_guessing_neighbourhood_not_the_account(string guesser, string neighbour, string owner)
    {
        var (scope, accounts, _) = Setup();
        using var _scope = scope;
        accounts.Register(Number, "right");
        for (var i = 0; i < 30; i++)
        {
            Assert.False(accounts.Verify(Number, "wrong" + i, IPAddress.Parse(guesser)));
        }

        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse(guesser)));
        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse(neighbour)));
        Assert.True(accounts.Verify(Number, "right", IPAddress.Parse(owner)));
    }

    [Fact]
    public void The_delay_on_one_account_never_grows_past_two_seconds_before_the_lock()
    {
        var (scope, accounts, clock) = Setup();
        using var _scope = scope;
        accounts.Register(Number, "right");
        var guesser = IPAddress.Parse("10.0.0.9");
        var limits = scope.Options.AccountGuessLimits;
        for (var i = 0; i < limits.LockAfter - 1; i++)
        {
            clock.Advance(limits.MaxDelay);
            Assert.False(accounts.Verify(Number, "wrong", guesser));
        }

        Assert.False(accounts.Verify(Number, "right", guesser)); // waiting, so not checked
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(accounts.Verify(Number, "right", guesser));
    }

    [Fact]
    public void Concurrent_guesses_on_one_account_are_checked_and_counted_in_one_step()
    {
        var limits = new StandInOptions().AccountGuessLimits;
        var throttle = new LoginThrottle(limits, new StandInOptions().SourceGuessLimits, new TestClock());
        using var start = new ManualResetEventSlim();
        var allowed = 0;
        var guessers = Enumerable.Range(0, 64).Select(_ => Task.Run(() =>
        {
            start.Wait();
            if (throttle.TryBegin(Number, IPAddress.Loopback))
            {
                Interlocked.Increment(ref allowed);
                Thread.Sleep(20); // the hash
                throttle.Failed(IPAddress.Loopback);
            }
        })).ToArray();
        start.Set();
        Task.WaitAll(guessers);

        Assert.Equal(limits.FreeFailures + 1, allowed);
    }

    [Fact]
    public void Guesses_from_many_addresses_of_one_neighbourhood_count_together()
    {
        var (scope, accounts, _) = Setup();
        using var _scope = scope;
        accounts.Register(Number, "right");
        var limits = scope.Options.SourceGuessLimits;
        for (var i = 0; i < limits.FreeFailures + 1; i++)
        {
            // Each account tried once, from a loopback address of its own.
            Assert.False(accounts.Verify(Number + 1 + i, "guess", IPAddress.Parse($"127.0.{i / 250}.{(i % 250) + 1}")));
        }

        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse("127.0.0.99")));
        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse("127.200.0.1")));
        Assert.True(accounts.Verify(Number, "right", IPAddress.Parse("192.168.5.5")));
    }

    [Fact]
    public void Wrong_tokens_from_a_neighbourhood_slow_it_then_refuse_it_for_a_while()
    {
        var (scope, accounts, clock) = Setup();
        using var _scope = scope;
        var accountId = (Number * 1000) + 1;
        accounts.Register(Number, "right");
        var token = accounts.Enter(accountId, "right")!.Value.Token;
        var request = ResourceRead.Request(accountId);
        var guesser = IPAddress.Parse("10.0.0.9");
        var limits = scope.Options.TokenGuessLimits;

        for (var i = 0; i < limits.FreeFailures; i++)
        {
            Assert.Equal(Replies.OtherDevice, scope.Server.Dispatch(request, token + 1 + i, guesser));
        }

        // Past the free ones, refused unchecked until the delay passes, the right token as well.
        Assert.Equal(Replies.OtherDevice, scope.Server.Dispatch(request, token - 1, guesser));
        Assert.Equal(Replies.Failure, scope.Server.Dispatch(request, token, guesser));
        Assert.Equal(Replies.Failure, scope.Server.Dispatch(request, token, IPAddress.Parse("10.0.0.10")));
        Assert.Equal(1, scope.Server.Dispatch(request, token, IPAddress.Parse("10.0.9.9"))[0]);

        for (var i = limits.FreeFailures + 1; i < limits.LockAfter; i++)
        {
            clock.Advance(limits.MaxDelay);
            Assert.Equal(Replies.OtherDevice, scope.Server.Dispatch(request, token - 2 - i, guesser));
        }

        clock.Advance(limits.LockFor - TimeSpan.FromSeconds(1));
        Assert.Equal(Replies.Failure, scope.Server.Dispatch(request, token, guesser)); // locked
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, scope.Server.Dispatch(request, token, guesser)[0]);
    }

    [Fact]
    public void Registrations_are_limited_per_neighbourhood_and_a_taken_number_costs_no_hash()
    {
        var (scope, accounts, clock) = Setup(o => o.RegistrationsPerWindow = 3);
        using var _scope = scope;
        var here = IPAddress.Parse("10.0.0.9");
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(RegisterResult.Registered, accounts.Register(Number + i, "pw", IPAddress.Parse($"10.0.0.{i + 20}")));
        }

        Assert.Equal(RegisterResult.AlreadyRegistered, accounts.Register(Number, "pw", here));
        Assert.Equal(RegisterResult.Limited, accounts.Register(Number + 10, "pw", here));
        Assert.Equal(RegisterResult.Registered, accounts.Register(Number + 11, "pw", IPAddress.Parse("10.0.1.9")));

        clock.Advance(scope.Options.RegistrationWindow);
        Assert.Equal(RegisterResult.Registered, accounts.Register(Number + 10, "pw", here));
    }
}
