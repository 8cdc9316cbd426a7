using Microsoft.Data.Sqlite;
using Protocol;
using Protocol.Home;
using StandIn.Game.Player;

namespace StandIn.Game.Home;

/// <summary>121: this month's sign-in state.</summary>
public sealed class SignInHandler : PlayerStateHandler
{
    public override byte Operation => SignInRead.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var today = new DateTime(now * TimeSpan.TicksPerSecond);
        var days = HomeStore.SignInDays(c, t, accountId, today);
        var earlier = days.Where(d => d != today.Day).ToList();
        return SignInRead.Reply(new SignInState(false, today.Day, days.Contains(today.Day) ? 1 : 0, days.Count, 0, new bool[5], earlier));
    }
}

/// <summary>255/89: the monthly card.</summary>
public sealed class MonthlyCardHandler : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => MonthlyCardRead.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var days = HomeStore.CardDaysLeft(c, t, accountId, new DateTime(now * TimeSpan.TicksPerSecond));
        return MonthlyCardRead.Reply(new MonthlyCardState(days, false, false, [(1, 0, 100)], [(1, 0, 1000)]));
    }
}

/// <summary>249: the zone's marquee events this account has not seen.</summary>
public sealed class MarqueeHandler : PlayerStateHandler
{
    public override byte Operation => MarqueeRead.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        MarqueeRead.Reply(HomeStore.NewEvents(c, t, accountId));
}

/// <summary>229: a gift code, once per account.</summary>
public sealed class GiftCodeHandler : PlayerStateHandler
{
    public override byte Operation => GiftCodeRequest.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        GiftCodeRequest.TryReadRequest(payload, out var code) && HomeStore.Redeem(c, t, accountId, code.Trim())
            ? [ReplyHead.Success]
            : Replies.Failure;
}

/// <summary>172: the zone's shouts this account has not been sent.</summary>
public sealed class ShoutReadHandler : PlayerStateHandler
{
    public override byte Operation => ShoutRequests.ReadOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        ShoutRequests.ReadReply(HomeStore.NewShouts(c, t, accountId));
}

/// <summary>173: one shout to the zone; empty, over-long or banned-word texts are refused.</summary>
public sealed class ShoutSendHandler : PlayerStateHandler
{
    /// <summary>Words a shout may not carry.</summary>
    internal static readonly string[] BannedWords = ["外挂", "代练", "私服"];

    public override byte Operation => ShoutRequests.SendOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!ShoutRequests.TryReadSendRequest(payload, out var text) || text.Trim().Length == 0 || text.Length > 50)
        {
            return Replies.Failure;
        }

        if (BannedWords.Any(w => text.Contains(w, StringComparison.Ordinal)))
        {
            return [ShoutRequests.BannedWord];
        }

        HomeStore.AddShout(c, t, accountId, text, now);
        return [ShoutRequests.Sent];
    }
}
