namespace StandIn.Game.Player;

/// <summary>
/// Base of the requests on an entered player's game state: the session is checked before it runs, the player's
/// state is made on first use, and the answer (with whatever it changes) runs in one transaction.
/// </summary>
public abstract class PlayerStateHandler : IHandler
{
    public abstract byte Operation { get; }

    public virtual byte? SubOperation => null;

    public bool RequiresSession => true;

    public byte[] Handle(RequestContext context)
    {
        if (!context.TryAccountId(out var accountId))
        {
            return Replies.Failure;
        }

        var now = PlayerStore.Seconds(context.Options.GameClock());
        // A read of a player whose state exists runs beside other requests; the first one makes the state.
        if (ReadsOnly && context.Database.Read((c, t) => PlayerStore.HasState(c, t, accountId) ? Answer(context.Payload, c, t, accountId, now) : null) is { } read)
        {
            return read;
        }

        return InPlayerTransaction(context, accountId, (c, t) => Answer(context.Payload, c, t, accountId, now));
    }

    /// <summary>Runs <paramref name="answer"/> in one transaction once the player's state exists (a new player's is
    /// made first); a failure when it cannot be made.</summary>
    internal static byte[] InPlayerTransaction(RequestContext context, long accountId, Func<SqliteConnection, SqliteTransaction, byte[]> answer) =>
        context.Database.InTransaction((c, t) => PlayerStore.Ensure(c, t, accountId) ? answer(c, t) : Replies.Failure);

    /// <summary>The answer changes nothing once the player's state exists.</summary>
    internal virtual bool ReadsOnly => false;

    /// <summary>The reply; <paramref name="now"/> is the server clock in clock seconds.</summary>
    internal abstract byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now);
}
