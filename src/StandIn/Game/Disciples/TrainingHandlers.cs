/*
 * Runs disciple training as a two-step exchange around one pending proposal per disciple, stored
 * in training_pending. A roll checks the request and the pills, draws a proposal, takes the pills
 * and stores the proposal without touching the disciple. The state request shows what is pending,
 * and the decision removes it and, if accepted, applies it to the disciple's row. Rising and
 * Falling are positions in the order attack, defence, health, inner, which the roll and the
 * decision must share.
 */
using Protocol.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Disciples;

/// <summary>
/// Training: a roll of an owned disciple spends 5 training pills per time and proposes one base value up by
/// first + second and another down by first, second coming out of the remaining potential. The proposal waits
/// until it is kept or abandoned; a new roll replaces it.
/// </summary>
internal static class TrainingStore
{
    /// <summary>
    /// Multiplied by the number of times, so a roll of 1 costs 5 pills and a roll of 10 costs 50.
    /// </summary>
    internal const int PillsPerRoll = 5;

    /// <summary>
    /// Null means that nothing waits for a decision, either because no roll was made or because the
    /// last one was already decided.
    /// </summary>
    internal static TrainingProposal? Pending(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT rising, falling, first, second FROM training_pending WHERE account_id = $a AND disciple_id = $id;",
            ("$a", accountId), ("$id", id));
        using var row = select.ExecuteReader();
        return row.Read() ? new TrainingProposal((byte)row.GetInt64(0), (byte)row.GetInt64(1), (byte)row.GetInt64(2), (byte)row.GetInt64(3)) : null;
    }

    /// <summary>
    /// The upsert keeps at most one proposal per disciple: a new roll overwrites all four fields of
    /// an undecided one.
    /// </summary>
    internal static void Keep(SqliteConnection c, SqliteTransaction t, long accountId, int id, TrainingProposal p)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO training_pending (account_id, disciple_id, rising, falling, first, second) VALUES ($a, $id, $r, $f, $x, $y)
            ON CONFLICT (account_id, disciple_id) DO UPDATE SET rising = excluded.rising, falling = excluded.falling,
                first = excluded.first, second = excluded.second;
            """, ("$a", accountId), ("$id", id), ("$r", (int)p.Rising), ("$f", (int)p.Falling), ("$x", (int)p.First), ("$y", (int)p.Second));
    }

    internal static void Drop(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        StandInDatabase.Execute(c, t,
            "DELETE FROM training_pending WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", id));
    }

    internal static readonly string[] Columns = ["base_attack", "base_defence", "base_health", "base_inner"];

    /// <summary>A proposal for the disciple's values: first 1–3 per time (never more than the falling value
    /// holds), second 0–2 per time (never more than the potential).</summary>
    internal static TrainingProposal Roll(BaseEntry b, int times, Random random)
    {
        // The array order gives Rising and Falling their meaning; changing it here alone would
        // make the decision alter the wrong values.
        float[] values = [b.Attack, b.Defence, b.Health, b.Inner];
        var up = random.Next(4);
        // Adding 1 to 3 and wrapping at 4 picks one of the other three values, never the rising
        // one. With up = 2 and a draw of 1, (2 + 1 + 1) % 4 = 0, so attack falls.
        var down = (up + 1 + random.Next(3)) % 4;
        // A single draw is multiplied, so ten times give 10, 20 or 30 before the limit. A falling
        // value of 12.7 limits a 30 to 12, as the cast drops the fraction.
        var first = Math.Min(random.Next(1, 4) * times, (int)Math.Max(values[down], 0));
        var second = Math.Min(random.Next(0, 3) * times, Math.Max((int)b.Potential, 0));
        // The proposal holds bytes, hence the cap before the casts. The permitted rolls stay well
        // below it, at no more than 30 and 20.
        return new TrainingProposal((byte)up, (byte)down, (byte)Math.Min(first, 255), (byte)Math.Min(second, 255));
    }
}

/// <summary>141: the pending proposal of an owned disciple, if any.</summary>
[请求处理]
public sealed class TrainingStateHandler : PlayerStateHandler
{
    public override byte Operation => TrainingState.Operation;

    /// <summary>
    /// An owned disciple with nothing pending still gets a normal reply, built from a null
    /// proposal; only an unreadable request or a disciple not owned is refused.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        TrainingState.TryReadRequest(payload, out var id) && DiscipleStore.Owns(c, t, accountId, id)
            ? TrainingState.Reply(id, TrainingStore.Pending(c, t, accountId, id))
            : TrainingState.RefusedReply;
}

/// <summary>142 (13 bytes): a training roll of 1 or 10 times.</summary>
[请求处理(按长度 = TrainingRoll.RequestLength)]
public sealed class TrainingRollHandler : PlayerStateHandler
{
    public override byte Operation => TrainingRoll.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // Both the cost and the size of the proposal scale with times, so anything but 1 or 10 is
        // refused before pills are counted.
        if (!TrainingRoll.TryReadRequest(payload, out var id, out var times) || times is not (1 or 10)
            || DiscipleStore.Base(c, t, accountId, (short)id) is not { } b || id > short.MaxValue)
        {
            return Replies.Failure;
        }

        var pills = BagStore.Count(c, t, accountId, BagStore.TrainingPill);
        var cost = TrainingStore.PillsPerRoll * times;
        if (pills < cost)
        {
            return Replies.Failure;
        }

        // The pills are spent on the roll itself, so abandoning the proposal later does not return
        // them.
        var p = TrainingStore.Roll(b, times, Random.Shared);
        BagStore.Set(c, t, accountId, BagStore.TrainingPill, pills - cost);
        TrainingStore.Keep(c, t, accountId, id, p);
        // Marks the daily task once per request, even for ten times. The time is in seconds
        // counted from the DateTime origin, not from the Unix epoch, so it converts to ticks
        // directly.
        Daily.每日任务记录.完成(c, t, accountId, 5, new DateTime(now * TimeSpan.TicksPerSecond));
        return TrainingRoll.Reply(id, p, pills - cost);
    }
}

/// <summary>143: keep (the values change, the potential pays the net gain) or abandon the pending proposal.</summary>
[请求处理]
public sealed class TrainingDecisionHandler : PlayerStateHandler
{
    public override byte Operation => TrainingDecision.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // The range test comes before the cast to short, so a large id cannot wrap round to
        // another disciple's. No pending proposal is a refusal too.
        if (!TrainingDecision.TryReadRequest(payload, out var id, out var accept) || id > short.MaxValue
            || DiscipleStore.Base(c, t, accountId, (short)id) is not { } b
            || TrainingStore.Pending(c, t, accountId, id) is not { } p)
        {
            return Replies.Failure;
        }

        // Dropped before the choice is looked at, since keeping and abandoning both use it up; a
        // repeated decision then finds nothing and cannot apply the gain twice.
        TrainingStore.Drop(c, t, accountId, id);
        if (!accept)
        {
            return TrainingDecision.AbandonReply();
        }

        float[] values = [b.Attack, b.Defence, b.Health, b.Inner];
        // The four values together grow only by second, which the potential pays for. With attack
        // 100 rising, defence 80 falling, first 3, second 2 and potential 50, the result is attack
        // 105, defence 77 and potential 48.
        values[p.Rising] += p.First + p.Second;
        // The floor matters if the value has shrunk since the roll, whose own limit was taken from
        // the value at that time.
        values[p.Falling] = Math.Max(values[p.Falling] - p.First, 0);
        var potential = Math.Max(b.Potential - p.Second, 0);
        StandInDatabase.Execute(c, t, """
            UPDATE disciples SET base_attack = $x0, base_defence = $x1, base_health = $x2, base_inner = $x3, potential = $p
            WHERE account_id = $a AND disciple_id = $id;
            """, ("$x0", (double)values[0]), ("$x1", (double)values[1]), ("$x2", (double)values[2]), ("$x3", (double)values[3]),
            ("$p", potential), ("$a", accountId), ("$id", id));
        // The reply cuts the values to whole numbers, while the update above passes them with
        // their fractions.
        return TrainingDecision.AcceptReply(id, new TrainedValues((uint)values[0], (uint)values[1], (uint)values[2], (uint)values[3], (uint)potential));
    }
}

