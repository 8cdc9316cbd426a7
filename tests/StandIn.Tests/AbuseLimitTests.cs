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
        var (scope, accounts, clock) = Setup(o => o.NeighbourhoodGuessLimits = new GuessLimits(FreeFailures: 3, FirstDelay: TimeSpan.FromSeconds(1), LockAfter: 5, LockFor: TimeSpan.FromMinutes(15)));
        using var _scope = scope;
        accounts.Register(Number, "right");
        for (var i = 0; i < 5; i++)
        {
            // Each account tried once, from a loopback address of its own: no address is over its own limit.
            Assert.False(accounts.Verify(Number + 1 + i, "guess", IPAddress.Parse($"127.0.0.{i + 1}")));
        }

        // The neighbourhood is limited since the fourth guess, locked since the fifth: its addresses that guessed
        // are refused unchecked, the right password too, and the others share a few checks (the fifth guess
        // took one), one more a second.
        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse("127.0.0.5")));
        var answered = Enumerable.Range(0, 20).Count(i => accounts.Verify(Number, "right", IPAddress.Parse($"127.0.0.{100 + i}")));
        Assert.Equal(LoginThrottle.NeighbourChecks - 1, answered);
        clock.Advance(scope.Options.NeighbourCheckInterval);
        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse("127.0.0.4"))); // it guessed
        Assert.True(accounts.Verify(Number, "right", IPAddress.Parse("127.0.0.98")));
        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse("127.0.0.97")));
        clock.Advance(scope.Options.NeighbourCheckInterval);
        Assert.False(accounts.Verify(Number + 1, "guess", IPAddress.Parse("127.0.0.97"))); // a turn used to guess
        clock.Advance(scope.Options.NeighbourCheckInterval);
        Assert.False(accounts.Verify(Number, "right", IPAddress.Parse("127.0.0.97")));

        // Other neighbourhoods, another /24 of loopback among them, are not held up at all.
        for (var i = 0; i < LoginThrottle.NeighbourChecks + 1; i++)
        {
            Assert.True(accounts.Verify(Number, "right", IPAddress.Parse("127.0.1.1")));
        }

        Assert.True(accounts.Verify(Number, "right", IPAddress.Parse("192.168.5.5")));
    }

    [Fact]
    public void Hundreds_of_wrong_passwords_from_one_address_do_not_lock_its_neighbours_out()
    {
        // 400 wrong passwords on 400 numbers from one address in 0.8 s: it is slowed and refused, while a right
        // password from another address of its /24 is answered throughout and after.
        var (scope, accounts, clock) = Setup();
        using var _scope = scope;
        accounts.Register(Number, "right");
        var guesser = IPAddress.Parse("127.1.0.2");
        var neighbour = IPAddress.Parse("127.1.0.3");
        for (var i = 0; i < 400; i++)
        {
            Assert.False(accounts.Verify(Number + 1 + i, "guess", guesser));
            clock.Advance(TimeSpan.FromMilliseconds(2));
            if (i % 100 == 99)
            {
                Assert.True(accounts.Verify(Number, "right", neighbour));
            }
        }

        Assert.False(accounts.Verify(Number, "right", guesser));
        Assert.True(accounts.Verify(Number, "right", neighbour));
        clock.Advance(TimeSpan.FromSeconds(6));
        Assert.True(accounts.Verify(Number, "right", IPAddress.Parse("127.1.0.200")));
    }

    /// <summary>A registered account entered in zone 1 from <paramref name="owner"/> through the server's own
    /// account service (it remembers where sessions are held), and a request that needs the session.</summary>
    private static (StandInScope Scope, TestClock Clock, IPAddress Owner, int Token, byte[] Request) Entered(string owner)
    {
        var (scope, _, clock) = Setup();
        var accountId = (Number * 1000) + 1;
        scope.Server.Accounts.Register(Number, "right");
        var token = scope.Server.Accounts.Enter(accountId, "right", IPAddress.Parse(owner))!.Value.Token;
        return (scope, clock, IPAddress.Parse(owner), token, ResourceRead.Request(accountId));
    }

    [Fact]
    public void Wrong_tokens_from_an_address_slow_it_then_refuse_it_for_a_while()
    {
        var (scope, clock, owner, token, request) = Entered("10.0.9.9");
        using var _scope = scope;
        var guesser = IPAddress.Parse("10.0.0.9");
        var limits = scope.Options.TokenGuessLimits;

        for (var i = 0; i < limits.FreeFailures; i++)
        {
            Assert.Equal(Replies.OtherDevice, scope.Server.Dispatch(request, token + 1 + i, guesser));
        }

        // Past the free ones, refused unchecked until the delay passes, the right token as well; the account is
        // over its own limit too, so an address that never held its session is refused; the owner's is not.
        Assert.Equal(Replies.OtherDevice, scope.Server.Dispatch(request, token - 1, guesser));
        Assert.Equal(Replies.Failure, scope.Server.Dispatch(request, token, guesser));
        Assert.Equal(Replies.Failure, scope.Server.Dispatch(request, token, IPAddress.Parse("10.0.0.10")));
        Assert.Equal(1, scope.Server.Dispatch(request, token, owner)[0]);

        for (var i = limits.FreeFailures + 1; i < limits.LockAfter; i++)
        {
            clock.Advance(limits.MaxDelay);
            Assert.Equal(Replies.OtherDevice, scope.Server.Dispatch(request, token - 2 - i, guesser));
        }

        clock.Advance(limits.LockFor - TimeSpan.FromSeconds(1));
        Assert.Equal(Replies.Failure, scope.Server.Dispatch(request, token, guesser)); // locked
        Assert.Equal(1, scope.Server.Dispatch(request, token, owner)[0]);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, scope.Server.Dispatch(request, token, guesser)[0]);
    }

    /// <summary>Where the wrong tokens come from: one address beside the owner's, or many aimed at its account.</summary>
    public static TheoryData<string[]> TokenGuessers => new()
    {
        { new[] { "10.0.0.9" } },
        { Enumerable.Range(1, 200).Select(i => $"10.{i}.0.9").ToArray() },
    };

    [Theory]
    [MemberData(nameof(TokenGuessers))]
    public void The_owners_right_token_is_never_refused_for_someone_elses_wrong_ones(string[] guessers)
    {
        // One wrong token every 5 s for 10 minutes, far past every free failure, while the owner, one address
        // beside the first guesser, uses its session every 5 s.
        var (scope, clock, owner, token, request) = Entered("10.0.0.10");
        using var _scope = scope;
        var accountId = (Number * 1000) + 1;
        var refused = 0;
        for (var i = 0; i < 120; i++)
        {
            var reply = scope.Server.Dispatch(request, token ^ (i + 1), IPAddress.Parse(guessers[i % guessers.Length]));
            Assert.NotEqual(1, reply[0]);
            refused += reply is [0] ? 1 : 0;
            clock.Advance(TimeSpan.FromSeconds(5));
            Assert.Equal(1, scope.Server.Dispatch(request, token, owner)[0]);
        }

        Assert.True(refused > 0, "the guessing was never limited");

        // Logging in again from elsewhere while the account is under attack: the new address holds the session.
        var moved = scope.Server.Accounts.Enter(accountId, "right", IPAddress.Parse("10.7.7.7"))!.Value.Token;
        Assert.Equal(1, scope.Server.Dispatch(request, moved, IPAddress.Parse("10.7.7.7"))[0]);
    }

    [Fact]
    public void Registration_attempts_taken_numbers_too_are_limited_per_address_and_neighbourhood()
    {
        var (scope, accounts, clock) = Setup(o => (o.RegistrationsPerWindow, o.RegistrationsPerAddress) = (4, 2));
        using var _scope = scope;
        var here = IPAddress.Parse("10.0.0.9");
        Assert.Equal(RegisterResult.Registered, accounts.Register(Number, "pw", here));
        Assert.Equal(RegisterResult.AlreadyRegistered, accounts.Register(Number, "pw", here));
        Assert.Equal(RegisterResult.Limited, accounts.Register(Number, "pw", here)); // taken, but past the limit
        Assert.Equal(RegisterResult.Limited, accounts.Register(Number + 1, "pw", here));

        Assert.Equal(RegisterResult.AlreadyRegistered, accounts.Register(Number, "pw", IPAddress.Parse("10.0.0.10")));
        Assert.Equal(RegisterResult.Registered, accounts.Register(Number + 2, "pw", IPAddress.Parse("10.0.0.10")));
        Assert.Equal(RegisterResult.Limited, accounts.Register(Number + 3, "pw", IPAddress.Parse("10.0.0.11"))); // the /24's four are spent
        Assert.Equal(RegisterResult.Registered, accounts.Register(Number + 4, "pw", IPAddress.Parse("10.0.1.9")));

        clock.Advance(scope.Options.RegistrationWindow);
        Assert.Equal(RegisterResult.Registered, accounts.Register(Number + 10, "pw", here));
    }

    [Fact]
    public void Probing_taken_numbers_by_registering_them_is_answered_only_within_the_limit()
    {
        // 300 registrations of numbers in use from one address on both channels: only the address's few attempts
        // a window say "number exists"; the rest are refused as any request over a limit is.
        using var scope = new StandInScope();
        var accounts = new AccountService(scope.Server.Database!, scope.Options);
        for (var i = 0; i < 30; i++)
        {
            accounts.Register(Number + i, "pw");
        }

        var exists = 0;
        for (var i = 0; i < 300; i++)
        {
            var number = Number + (i % 30);
            var taken = i % 2 == 0
                ? Client.Net.服务器请求C.向服务器发送请求($"1001^{number}^pw") == "20025"
                : Protocol.Login.注册回复.读(Client.Net.服务器请求C.提交byte(Client.Net.登录注册C.账号密码请求(101, number, "pw")), out var code)
                    && code == Handlers.RegisterHandler.AlreadyRegistered;
            exists += taken ? 1 : 0;
        }

        Assert.Equal(scope.Options.RegistrationsPerAddress, exists);
    }
}
