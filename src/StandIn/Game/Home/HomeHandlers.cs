using Protocol.Home;
using StandIn.Game.Player;

namespace StandIn.Game.Home;

/// <summary>255/89: the monthly card: days left, the day's and the month's claims, both reward lists.</summary>
[请求处理]
public sealed class MonthlyCardHandler : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => MonthlyCardRead.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        Shops.月卡领取.卡状态(c, t, accountId, new DateTime(now * TimeSpan.TicksPerSecond));
}

/// <summary>249: the zone's marquee events this account has not seen.</summary>
[请求处理]
public sealed class MarqueeHandler : PlayerStateHandler
{
    public override byte Operation => MarqueeRead.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        MarqueeRead.Reply(HomeStore.NewEvents(c, t, accountId));
}

/// <summary>229: a gift code, once per account.</summary>
[请求处理]
public sealed class GiftCodeHandler : PlayerStateHandler
{
    public override byte Operation => GiftCodeRequest.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        GiftCodeRequest.TryReadRequest(payload, out var code) && HomeStore.Redeem(c, t, accountId, code.Trim())
            ? [ReplyHead.Success]
            : Replies.Failure;
}

/// <summary>172: the zone's shouts this account has not been sent.</summary>
[请求处理]
public sealed class ShoutReadHandler : PlayerStateHandler
{
    public override byte Operation => ShoutRequests.ReadOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        ShoutRequests.ReadReply(HomeStore.NewShouts(c, t, accountId));
}

/// <summary>173: one shout to the zone, normalised (<see cref="ShoutText"/>); empty, over-long, banned-word and
/// invalid UTF-8 texts are refused.</summary>
[请求处理]
public sealed class ShoutSendHandler : PlayerStateHandler
{
    /// <summary>Words a shout may not carry.</summary>
    internal static readonly string[] BannedWords = ["外挂", "代练", "私服"];

    public override byte Operation => ShoutRequests.SendOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // The text's bytes are read here, not as a decoded string, so that invalid UTF-8 is refused rather than
        // stored as replacement marks.
        var fields = ReplyHead.Fields(payload, 9);
        if (!fields.TryByte(out var length) || !fields.TryBytes(length, out var bytes) || ShoutText.Decode(bytes) is not { } text
            || text.Length == 0 || text.Length > 50)
        {
            return Replies.Failure;
        }

        var filtered = ShoutText.ForFilter(text);
        if (BannedWords.Any(w => filtered.Contains(w, StringComparison.Ordinal)))
        {
            return [ShoutRequests.BannedWord];
        }

        HomeStore.AddShout(c, t, accountId, text, now);
        return [ShoutRequests.Sent];
    }
}
