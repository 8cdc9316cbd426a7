/*
 * Answers the disciple screens' requests, nearly all of them reads. Each handler names its
 * operation, and Answer decodes the payload where one is needed, checks ownership or that the id
 * is known, and wraps what DiscipleStore or DiscipleRules returns in the matching reply; a request
 * that fails a check gets Replies.Failure. RecruitHandler is the one that writes: it spends souls,
 * adds the disciple and records a home event in the same transaction.
 */
using Protocol.Disciples;
using Protocol.Player;
using StandIn.Game.Player;

namespace StandIn.Game.Disciples;

/// <summary>138: one roster page of a grade.</summary>
[请求处理]
public sealed class RosterPageHandler : PlayerStateHandler
{
    public override byte Operation => RosterPage.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!RosterPage.TryReadRequest(payload, out var grade, out var index))
        {
            return Replies.Failure;
        }

        // The store supplies both the records and the next value, which goes back to the client
        // unchanged.
        var (records, next) = DiscipleStore.Page(c, t, accountId, grade, index);
        return RosterPage.Reply(records, next);
    }
}

/// <summary>194: secondary values of a grade.</summary>
[请求处理]
public sealed class SecondaryValuesHandler : PlayerStateHandler
{
    public override byte Operation => SecondaryValues.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        SecondaryValues.TryReadRequest(payload, out var grade)
            ? SecondaryValues.Reply(DiscipleStore.Secondary(c, t, accountId, grade))
            : Replies.Failure;
}

/// <summary>255/30: the drawn list.</summary>
[请求处理]
public sealed class DrawnListHandler : PlayerStateHandler
{
    public override byte Operation => DrawnList.Operation;

    public override byte? SubOperation => DrawnList.SubOperation;

    /// <summary>
    /// The payload is not looked at, so no request is refused for its content.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        DrawnList.Reply(DiscipleStore.Drawn(c, t, accountId));
}

/// <summary>178: the soul stacks.</summary>
[请求处理]
public sealed class SoulListHandler : PlayerStateHandler
{
    public override byte Operation => SoulList.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        IdCountList.Reply(DiscipleStore.Souls(c, t, accountId));
}

/// <summary>181: recruit a known, not owned disciple whose souls cover the need; the souls are spent and the
/// disciple joins at level 1.</summary>
[请求处理]
public sealed class RecruitHandler : PlayerStateHandler
{
    public override byte Operation => Recruit.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // Known has to be tested because RecruitNeed would still quote 15 for an id outside the
        // table. The ownership test keeps souls from being spent on a disciple the account already
        // has.
        if (!DiscipleIdRequest.TryRead(payload, out var id) || !DiscipleRules.Known(id) || DiscipleStore.Owns(c, t, accountId, id))
        {
            return Replies.Failure;
        }

        var souls = DiscipleStore.SoulCount(c, t, accountId, id);
        var need = DiscipleRules.RecruitNeed(id);
        // The need is 30 souls for grade 0 and 15 for the others, so 40 souls of a grade 0
        // disciple leave 10. The refusal comes before any write.
        if (souls < need)
        {
            return Replies.Failure;
        }

        DiscipleStore.SetSouls(c, t, accountId, id, souls - need);
        DiscipleStore.Add(c, t, accountId, id);
        // The event carries the recruited id and the request's time, and is added only after the
        // souls and the disciple are stored.
        Home.HomeStore.AddEvent(c, t, accountId, 0, id, 0, now);
        return Recruit.Reply(souls - need);
    }
}

/// <summary>235: what dissolving an owned disciple would yield.</summary>
[请求处理]
public sealed class PassOnPreviewHandler : PlayerStateHandler
{
    public override byte Operation => PassOnPreview.Operation;

    /// <summary>
    /// Uses the same PassOnYield as PassOnHandler, so the experience previewed is what the receiver
    /// gains: a total of 1000 passes on 800. Changing that rule changes both. The preview does not
    /// apply the pass-on's own conditions, so it also answers for a level 1 disciple, which the
    /// pass-on refuses.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        DiscipleIdRequest.TryRead(payload, out var id) && DiscipleStore.LevelOf(c, t, accountId, id) is { } owned
            ? PassOnPreview.Reply(DiscipleRules.PassOnYield(id, owned.Level, owned.Experience))
            : Replies.Failure;
}

/// <summary>255/80: a known definition's growth record.</summary>
[请求处理]
public sealed class GrowthHandler : PlayerStateHandler
{
    public override byte Operation => GrowthRead.Operation;

    public override byte? SubOperation => GrowthRead.SubOperation;

    /// <summary>
    /// Ownership is not required, but Known is: Growth treats an unknown id as grade 2 and would
    /// return a plausible record for it.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        GrowthRead.TryReadRequest(payload, out var id) && DiscipleRules.Known(id)
            ? GrowthRead.Reply(DiscipleRules.Growth(id))
            : Replies.Failure;
}

/// <summary>255/63: base values of the owned disciples among the ids asked for.</summary>
[请求处理]
public sealed class BaseGroupHandler : PlayerStateHandler
{
    public override byte Operation => BaseGroupRead.Operation;

    public override byte? SubOperation => BaseGroupRead.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!BaseGroupRead.TryReadRequest(payload, out var ids))
        {
            return Replies.Failure;
        }

        var entries = new List<BaseEntry>();
        // A repeated id gives a single entry.
        foreach (var id in ids.Distinct())
        {
            // Ids without base values are left out, so the reply can be shorter than the request,
            // and an empty list is still a successful answer.
            if (DiscipleStore.Base(c, t, accountId, id) is { } entry)
            {
                entries.Add(entry);
            }
        }

        return BaseGroupRead.Reply(entries);
    }
}

/// <summary>146: bond activations of a lineup place. The stand-in has no lineup yet, so every slot reads 0.</summary>
[请求处理]
public sealed class BondsHandler : PlayerStateHandler
{
    public override byte Operation => BondsRead.Operation;

    /// <summary>
    /// The whole "or" belongs to the position pattern, so a failed read is refused whatever the
    /// position. Places up to 6 and from 10 to 16 pass, while 7 to 9 fail. A new byte array is
    /// already all zeros.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        BondsRead.TryReadRequest(payload, out var position) && position is <= 6 or (>= 10 and <= 16)
            ? BondsRead.Reply(new byte[BondsRead.SlotCount])
            : Replies.Failure;
}

/// <summary>149: the pills an owned disciple has eaten, one entry per pill of the table.</summary>
[请求处理]
public sealed class PillsHandler : PlayerStateHandler
{
    public override byte Operation => PillsRead.Operation;

    /// <summary>
    /// Ownership is checked first, so a disciple the account lacks gets a failure and not a list of
    /// pills.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        PillsRead.TryReadRequest(payload, out var id) && DiscipleStore.Owns(c, t, accountId, id)
            ? PillsRead.Reply(id, DiscipleStore.PillsEaten(c, t, accountId, id))
            : Replies.Failure;
}
