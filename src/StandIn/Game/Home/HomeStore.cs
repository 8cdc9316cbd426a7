/*
 * Keeps the home page's per-account and per-zone state. Marquee events and shouts work as feeds:
 * rows are filed under a zone with a rising id, and a read mark per account and kind holds the
 * last id handed out. A read starts after that mark, takes a limited batch and moves the mark on,
 * so reading changes state. The database methods run in the caller's transaction, which ties a
 * batch to its mark and a gift code's claim to its item.
 */
using Protocol.Home;

namespace StandIn.Game.Home;

/// <summary>The home page's state in the stand-in's database: sign-in days, the monthly card, the
/// zone's marquee events and shouts, gift codes. All SQL takes its values as parameters.</summary>
internal static class HomeStore
{
    /// <summary>
    /// These kinds are stored in read_marks, so renumbering them would detach accounts from their
    /// saved positions and send old entries again.
    /// </summary>
    private const int MarqueeMark = 1;
    private const int ShoutMark = 2;

    /// <summary>At most this many marquee events or shouts go out in one reply.</summary>
    internal const int ReplyLimit = 20;

    /// <summary>
    /// An account without a player row yields zone 0 and an empty name instead of an exception.
    /// </summary>
    internal static (int Zone, string SectName) Player(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT zone, sect_name FROM players WHERE account_id = $id;", ("$id", accountId));
        using var r = q.ExecuteReader();
        return r.Read() ? (r.GetInt32(0), r.GetString(1)) : (0, "");
    }

    /// <summary>
    /// Packs year and month into one sortable number: March 2025 gives 202503.
    /// </summary>
    internal static long Month(DateTime now) => now.Year * 100L + now.Month;

    /// <summary>
    /// Both sides count whole days from 0001-01-01. A card expiring on day 739010 has 10 days left
    /// on day 739000 and 0 on its expiry day; a missing card counts as day 0 and is clamped to 0.
    /// </summary>
    internal static int CardDaysLeft(SqliteConnection c, SqliteTransaction t, long accountId, DateTime now)
    {
        return (int)Math.Max(0, StandInDatabase.IntegerOr(c, t, 0, "SELECT expires_day FROM monthly_cards WHERE account_id = $id;",
            ("$id", accountId)) - now.Date.Ticks / TimeSpan.TicksPerDay);
    }

    /// <summary>Records a notable event of the player for the zone's marquee.</summary>
    internal static void AddEvent(SqliteConnection c, SqliteTransaction t, long accountId, byte type, int value, int id, long now)
    {
        var (zone, name) = Player(c, t, accountId);
        // The sect name is copied into the event, so a later rename leaves it as it was.
        StandInDatabase.Execute(c, t, """
            INSERT INTO marquee_events (zone, name, type, value, extra_id, at) VALUES ($z, $n, $type, $v, $e, $at);
            """, ("$z", zone), ("$n", Utf8.Clip(name, 255)), ("$type", (int)type), ("$v", value), ("$e", id), ("$at", now));
    }

    /// <summary>The zone's events the account has not been sent yet (oldest first, at most <see cref="ReplyLimit"/>).</summary>
    internal static List<MarqueeEntry> NewEvents(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        var (zone, _) = Player(c, t, accountId);
        var last = Mark(c, t, accountId, MarqueeMark);
        using var q = StandInDatabase.Command(c, t, """
            SELECT id, name, type, value, extra_id FROM marquee_events WHERE zone = $z AND id > $last ORDER BY id LIMIT $n;
            """, ("$z", zone), ("$last", last), ("$n", ReplyLimit));
        var entries = new List<MarqueeEntry>();
        using (var r = q.ExecuteReader())
        {
            while (r.Read())
            {
                // Ascending ids make the final row's id the new mark. With 50 unseen events,
                // successive calls return 20, 20 and 10.
                last = r.GetInt64(0);
                entries.Add(new MarqueeEntry(r.GetString(1), (byte)r.GetInt32(2), r.GetInt32(3), r.GetInt32(4)));
            }
        }

        // With no new rows this writes the old mark back unchanged.
        SetMark(c, t, accountId, MarqueeMark, last);
        return entries;
    }

    /// <summary>
    /// Stores the text as given; ShoutSendHandler has already checked its length and banned words.
    /// </summary>
    internal static void AddShout(SqliteConnection c, SqliteTransaction t, long accountId, string text, long now)
    {
        var (zone, _) = Player(c, t, accountId);
        StandInDatabase.Execute(c, t, "INSERT INTO shouts (zone, account_id, text, at) VALUES ($z, $id, $text, $at);",
            ("$z", zone), ("$id", accountId), ("$text", text), ("$at", now));
    }

    /// <summary>The zone's shouts the account has not been sent yet, each as "sect name:text".</summary>
    internal static List<string> NewShouts(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        var (zone, _) = Player(c, t, accountId);
        var last = Mark(c, t, accountId, ShoutMark);
        // The join takes the sender's current sect name, unlike marquee events, and leaves out
        // shouts whose sender has no player row.
        using var q = StandInDatabase.Command(c, t, """
            SELECT s.id, p.sect_name, s.text FROM shouts s JOIN players p ON p.account_id = s.account_id
            WHERE s.zone = $z AND s.id > $last ORDER BY s.id LIMIT $n;
            """, ("$z", zone), ("$last", last), ("$n", ReplyLimit));
        var shouts = new List<string>();
        using (var r = q.ExecuteReader())
        {
            while (r.Read())
            {
                last = r.GetInt64(0);
                // The limit covers name and text together, so a long name shortens the text.
                shouts.Add(Utf8.Clip(r.GetString(1) + ":" + r.GetString(2), 255));
            }
        }

        SetMark(c, t, accountId, ShoutMark, last);
        return shouts;
    }

    /// <summary>Redeems a code once per account and puts its item in the bag; false for an unknown or already
    /// claimed code.</summary>
    internal static bool Redeem(SqliteConnection c, SqliteTransaction t, long accountId, string code)
    {
        using var known = StandInDatabase.Command(c, t, "SELECT item_id, count FROM gift_codes WHERE code = $code;", ("$code", code));
        using var row = known.ExecuteReader();
        if (!row.Read())
        {
            return false;
        }

        var (item, count) = (row.GetInt32(0), row.GetInt32(1));
        row.Close();
        // The claim is written before the item is given: a repeated claim is ignored, affects 0
        // rows and stops here.
        using var claim = StandInDatabase.Command(c, t, "INSERT OR IGNORE INTO gift_code_claims (account_id, code) VALUES ($id, $code);",
            ("$id", accountId), ("$code", code));
        if (claim.ExecuteNonQuery() != 1)
        {
            return false;
        }

        StandIn.Game.Player.SectStore.AddToBag(c, t, accountId, item, count);
        return true;
    }

    /// <summary>
    /// Without a saved mark this is 0, so a new reader starts from the zone's oldest stored entry.
    /// </summary>
    private static long Mark(SqliteConnection c, SqliteTransaction t, long accountId, int kind)
    {
        return StandInDatabase.IntegerOr(c, t, 0, "SELECT last_id FROM read_marks WHERE account_id = $id AND kind = $k;",
            ("$id", accountId), ("$k", kind));
    }

    /// <summary>
    /// Overwrites without comparing, so a lower id would make entries go out again.
    /// </summary>
    private static void SetMark(SqliteConnection c, SqliteTransaction t, long accountId, int kind, long last)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO read_marks (account_id, kind, last_id) VALUES ($id, $k, $v)
            ON CONFLICT (account_id, kind) DO UPDATE SET last_id = excluded.last_id;
            """, ("$id", accountId), ("$k", kind), ("$v", last));
    }
}
