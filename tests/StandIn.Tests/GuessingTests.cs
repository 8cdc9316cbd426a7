/*
 * Checks how the account service slows down and locks out password guessing, per account and per
 * source address, and how it treats passwords that are not valid Unicode. Setup builds a server
 * with small limits and a hand-moved clock, so waits pass by advancing the clock and not by
 * sleeping. Some tests call the service directly with an address of their choice; others go
 * through the client's text and byte channels to see the reply a player would get.
 */
using System.Net;
using System.Text;
using Client.Net;

namespace StandIn.Tests;

public class GuessingTests
{
    private const long Number = 13912345680;
    private static readonly IPAddress Attacker = IPAddress.Parse("10.0.0.9");
    private static readonly IPAddress Player = IPAddress.Parse("10.0.1.1"); // another /24

    /// <summary>
    /// The service is built from the scope's options, so it shares the clock and limits set here;
    /// more runs last and can override them. The caller has to dispose the scope.
    /// </summary>
    private static (StandInScope Scope, AccountService Accounts, TestClock Clock) Setup(Action<StandInOptions>? more = null)
    {
        var clock = new TestClock();
        var scope = new StandInScope(o =>
        {
            o.Clock = clock;
            o.AccountGuessLimits = new GuessLimits(FreeFailures: 3, FirstDelay: TimeSpan.FromSeconds(1), LockAfter: 6, LockFor: TimeSpan.FromMinutes(15));
            o.SourceGuessLimits = new GuessLimits(FreeFailures: 5, FirstDelay: TimeSpan.FromSeconds(1), LockAfter: 8, LockFor: TimeSpan.FromMinutes(15));
            more?.Invoke(o);
        });
        return (scope, new AccountService(scope.Server.Database!, scope.Options), clock);
    }

    [Fact]
    public void Failed_checks_of_an_account_bring_a_growing_delay_then_a_lock_even_for_the_right_password()
    {
        var (scope, accounts, clock) = Setup();
        using var owner = scope;
        accounts.Register(Number, "right");

        for (var i = 0; i < 3; i++)
        {
            Assert.False(accounts.Verify(Number, "wrong" + i));
        }

        Assert.True(accounts.Verify(Number, "right")); // three free failures; a success clears them

        for (var i = 0; i < 4; i++)
        {
            Assert.False(accounts.Verify(Number, "wrong" + i));
        }

        // Four failures: one over the free ones, so a 1 s wait in which even the right password is refused.
        Assert.False(accounts.Verify(Number, "right"));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(accounts.Verify(Number, "wrong")); // the fifth: now 2 s
        // Only 1.5 of the 2 seconds have passed, so the right password is still refused. Such a
        // refusal is not counted as a failure: the next wrong guess is the sixth, not the seventh.
        clock.Advance(TimeSpan.FromSeconds(1.5));
        Assert.False(accounts.Verify(Number, "right"));
        clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.False(accounts.Verify(Number, "wrong")); // the sixth: locked for 15 minutes

        // Together the two steps make exactly 15 minutes, so the lock is over at that moment and
        // not after it.
        clock.Advance(TimeSpan.FromMinutes(14));
        Assert.False(accounts.Verify(Number, "right"));
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(accounts.Verify(Number, "right"));
    }

    [Fact]
    public void Old_failures_stop_counting_after_a_quiet_spell()
    {
        var (scope, accounts, clock) = Setup();
        using var owner = scope;
        accounts.Register(Number, "right");
        // Five failures are one short of the lock, and a minute between them outlasts the waits.
        // If they still counted after the quiet spell, the next failure would be the sixth and the
        // right password after it would be refused.
        for (var i = 0; i < 5; i++)
        {
            accounts.Verify(Number, "wrong", Player);
            clock.Advance(TimeSpan.FromMinutes(1));
        }

        clock.Advance(TimeSpan.FromMinutes(15));
        Assert.False(accounts.Verify(Number, "wrong", Player)); // counts as the first again
        Assert.True(accounts.Verify(Number, "right", Player)); // so no wait
    }

    [Fact]
    public void Guesses_from_one_address_over_many_accounts_are_limited_without_locking_other_addresses()
    {
        var (scope, accounts, _) = Setup();
        using var owner = scope;
        accounts.Register(Number, "right");
        // Eight failures reach the lock for a source address, while no single account gets past
        // its free failures.
        for (var i = 0; i < 8; i++)
        {
            Assert.False(accounts.Verify(Number + 1 + i, "guess", Attacker)); // each account fails only once
        }

        Assert.False(accounts.Verify(Number, "right", Attacker));
        Assert.True(accounts.Verify(Number, "right", Player));
    }

    [Fact]
    public void A_limited_check_is_answered_as_an_ordinary_wrong_password_on_both_channels()
    {
        var (scope, accounts, _) = Setup();
        using var owner = scope;
        accounts.Register(Number, "right");
        // The clock stands still, so after the fourth failure the guesses fall within a wait;
        // their answer must not differ from that for a wrong password.
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal("4", 服务器请求C.向服务器发送请求($"10011^{Number}^guess{i}"));
        }

        // The text channel's guesses locked the loopback address for the byte channel too.
        Assert.Equal([4, 0], 服务器请求C.提交byte(登录注册C.账号密码请求(106, Number, "right"))![..2]);
        Assert.Equal("4", 服务器请求C.向服务器发送请求($"10011^{Number}^right"));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { 0xFE })]
    [InlineData(new byte[] { 0xC0, 0xAF })] // an overlong "/"
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })] // an encoded surrogate
    public void A_password_that_is_not_UTF_8_is_a_refused_request(byte[] password)
    {
        using var scope = new StandInScope();
        // The account's password is the replacement character, which a lenient UTF-8 decoder puts
        // in place of malformed bytes. With such a decoder the bad input could match it and log
        // in.
        new AccountService(scope.Server.Database!, scope.Options).Register(Number, "\uFFFD");
        // Writes the length and the raw bytes itself, because a client string could not carry
        // these sequences.
        byte[] Request(byte operation) => WireWriter.Request(operation, Number).Int32(password.Length).Bytes(password).ToArray();

        Assert.Equal([4, 0], 服务器请求C.提交byte(Request(106))![..2]); // not the same password as "\uFFFD"
        Assert.Equal([0, 0], 服务器请求C.提交byte(Request(101))![..2]); // refused, not "already registered"
        Assert.Equal([4, 0], 服务器请求C.提交byte(Request(105))![..2]);
    }

    [Fact]
    public void The_client_does_not_send_a_password_with_a_lone_surrogate()
    {
        using var scope = new StandInScope();
        Assert.Null(登录注册C.账号密码请求(101, Number, "pass\uD800"));
        // A proper surrogate pair is one valid character and goes through, unlike half of one.
        Assert.NotNull(登录注册C.账号密码请求(101, Number, "pass\uD83D\uDE00"));
        Assert.Equal("", 服务器请求C.向服务器发送请求($"1001^{Number}^\uDC00"));
        Assert.False(AccountService.ValidPassword("\uD800"));
        Assert.Equal(RegisterResult.Invalid, new AccountService(scope.Server.Database!, scope.Options).Register(Number, "x\uDFFF"));
        // A four-byte UTF-8 character is accepted, and the number is still free because the
        // attempts above registered nothing.
        Assert.Equal("10000", 服务器请求C.向服务器发送请求($"1001^{Number}^{Encoding.UTF8.GetString([0xF0, 0x9F, 0x98, 0x80])}"));
    }
}
