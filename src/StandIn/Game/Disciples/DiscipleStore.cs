/*
 * Reads and writes the rows that hold an account's disciples, their souls, the pills they have
 * eaten and the order in which they were drawn. Each method runs on the caller's connection and
 * transaction and commits nothing itself, so its work stands or falls with the rest of the
 * request. Add creates the disciple row that the roster, level and base-value queries later read,
 * while training and meridian code update columns of that same row directly. Handlers use Owns, or
 * a null from Base, to refuse a disciple the account does not have.
 */
using Protocol.Disciples;

namespace StandIn.Game.Disciples;

/// <summary>An account's disciples, souls, pills eaten and drawn list in the stand-in's database.</summary>
internal static class DiscipleStore
{
    /// <summary>
    /// Page reads these columns by position, 0 for disciple_id through 17 for martial_inner, so a
    /// column added, removed or moved here must be matched in its GetInt64 and GetDouble indexes.
    /// </summary>
    private const string RecordColumns = """
        disciple_id, level, potential, base_attack, base_defence, base_health, base_inner, experience, breakthroughs,
        meridian_stages, break_attack, break_defence, break_health, break_inner, martial_attack, martial_defence,
        martial_health, martial_inner
        """;

    /// <summary>Adds a disciple at level 1 with its definition's starting values and talent level 1, and appends it
    /// to the drawn list. False when the account owns it already.</summary>
    internal static bool Add(SqliteConnection c, SqliteTransaction t, long accountId, short id, int level = 1)
    {
        // The starting values depend on the id alone; a level above 1 is stored as given and does
        // not scale them.
        var g = DiscipleRules.Growth(id);
        // The grade is copied into the row so that Page and Secondary can filter on it in SQL. A
        // row already present for this account and disciple is left untouched, and the insert then
        // reports 0 changed rows.
        using var insert = StandInDatabase.Command(c, t, """
            INSERT INTO disciples (account_id, disciple_id, level, potential, base_attack, base_defence, base_health, base_inner,
                experience, breakthroughs, meridian_stages, break_attack, break_defence, break_health, break_inner,
                martial_attack, martial_defence, martial_health, martial_inner, seniority, martial_level, martial_exp,
                talent_level, seclusion, grade)
            VALUES ($a, $id, $level, 0, $atk, $def, $hp, $inner, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, $grade)
            ON CONFLICT (account_id, disciple_id) DO NOTHING;
            """,
            ("$a", accountId), ("$id", (int)id), ("$level", level), ("$atk", g.Attack), ("$def", g.Defence), ("$hp", g.Health),
            ("$inner", g.Inner), ("$grade", DiscipleRules.Grade(id)));
        if (insert.ExecuteNonQuery() == 0)
        {
            // Leaving here keeps a second copy of an owned disciple out of the drawn list.
            return false;
        }

        // seq is one more than the account's highest, or 1 for its first disciple, so sorting by
        // it gives the order of drawing.
        StandInDatabase.Execute(c, t, """
            INSERT INTO drawn_disciples (account_id, seq, disciple_id)
            VALUES ($a, (SELECT coalesce(max(seq), 0) + 1 FROM drawn_disciples WHERE account_id = $a), $id);
            """, ("$a", accountId), ("$id", (int)id));
        return true;
    }

    /// <summary>
    /// The query selects a constant, so the scalar is null exactly when no row matches.
    /// </summary>
    internal static bool Owns(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT 1 FROM disciples WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", id));
        return select.ExecuteScalar() is not null;
    }

    /// <summary>One page of a grade in id order from <paramref name="readIndex"/>, and the next read index (0 at
    /// the end).</summary>
    internal static (List<RosterRecord> Records, int Next) Page(SqliteConnection c, SqliteTransaction t, long accountId, int grade, int readIndex)
    {
        // One row more than a page is requested; its presence shows that another page follows,
        // without a separate count. The id order keeps offsets meaningful from one request to the
        // next.
        using var select = StandInDatabase.Command(c, t, $"""
            SELECT {RecordColumns} FROM disciples WHERE account_id = $a AND grade = $g
            ORDER BY disciple_id LIMIT $n OFFSET $o;
            """, ("$a", accountId), ("$g", grade), ("$n", DiscipleRules.PageSize + 1), ("$o", readIndex));
        using var row = select.ExecuteReader();
        var records = new List<RosterRecord>();
        var more = false;
        while (row.Read())
        {
            // Reaching this point with a full list means the extra row was read: it is not
            // returned, only noted.
            if (records.Count == DiscipleRules.PageSize)
            {
                more = true;
                break;
            }

            records.Add(new RosterRecord(
                (short)row.GetInt64(0), (short)row.GetInt64(1), (short)row.GetInt64(2),
                (float)row.GetDouble(3), (float)row.GetDouble(4), (float)row.GetDouble(5), (float)row.GetDouble(6),
                (int)row.GetInt64(7), (short)row.GetInt64(8), (short)row.GetInt64(9),
                (int)row.GetInt64(10), (int)row.GetInt64(11), (int)row.GetInt64(12), (int)row.GetInt64(13),
                (int)row.GetInt64(14), (int)row.GetInt64(15), (int)row.GetInt64(16), (int)row.GetInt64(17)));
        }

        // The next index is an offset in rows, not a disciple id. If a page held 10, 25 disciples
        // would be read from 0, 10 and 20, and the last call would return 0. Exactly 10 disciples
        // give 0 at once, as no eleventh row turns up.
        return (records, more ? readIndex + records.Count : 0);
    }

    /// <summary>
    /// Returns the whole grade without paging, in the same id order as Page, and reads its six
    /// columns by position.
    /// </summary>
    internal static List<SecondaryEntry> Secondary(SqliteConnection c, SqliteTransaction t, long accountId, int grade)
    {
        using var select = StandInDatabase.Command(c, t, """
            SELECT disciple_id, seniority, martial_level, martial_exp, talent_level, seclusion FROM disciples
            WHERE account_id = $a AND grade = $g ORDER BY disciple_id;
            """, ("$a", accountId), ("$g", grade));
        using var row = select.ExecuteReader();
        var list = new List<SecondaryEntry>();
        while (row.Read())
        {
            list.Add(new SecondaryEntry((int)row.GetInt64(0), (int)row.GetInt64(1), (int)row.GetInt64(2),
                (int)row.GetInt64(3), (int)row.GetInt64(4), (int)row.GetInt64(5)));
        }

        return list;
    }

    /// <summary>
    /// Oldest draw first; beyond 2000 entries the limit drops the newest ones. The heroes' journey
    /// counts the top-grade ids in this list to decide whether a stage can be claimed.
    /// </summary>
    internal static List<int> Drawn(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.Rows(c, t, "SELECT disciple_id FROM drawn_disciples WHERE account_id = $a ORDER BY seq LIMIT 2000;",
            row => (int)row.GetInt64(0), ("$a", accountId));
    }

    /// <summary>
    /// SetSouls can leave a row with a count of 0, so such rows are filtered out here instead of
    /// being listed as empty entries.
    /// </summary>
    internal static List<(int Id, int Count)> Souls(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.Rows(c, t, "SELECT disciple_id, count FROM souls WHERE account_id = $a AND count > 0 ORDER BY disciple_id LIMIT 600;",
            row => ((int)row.GetInt64(0), (int)row.GetInt64(1)), ("$a", accountId));
    }

    /// <summary>
    /// A disciple without a souls row counts as 0, the same as a row whose count is 0.
    /// </summary>
    internal static int SoulCount(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT count FROM souls WHERE account_id = $a AND disciple_id = $id;",
            ("$a", accountId), ("$id", id));
    }

    /// <summary>
    /// Stores count as the new total and does not add to the old one; a caller granting or spending
    /// souls works out the sum first, for example from SoulCount.
    /// </summary>
    internal static void SetSouls(SqliteConnection c, SqliteTransaction t, long accountId, int id, int count)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO souls (account_id, disciple_id, count) VALUES ($a, $id, $n)
            ON CONFLICT (account_id, disciple_id) DO UPDATE SET count = excluded.count;
            """, ("$a", accountId), ("$id", id), ("$n", count));
    }

    /// <summary>Level and experience of an owned disciple, or null.</summary>
    internal static (int Level, int Experience)? LevelOf(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT level, experience FROM disciples WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", id));
        using var row = select.ExecuteReader();
        // The row is looked up by account and disciple, so null means the account does not own it,
        // as distinct from an owned disciple with 0 experience.
        return row.Read() ? ((int)row.GetInt64(0), (int)row.GetInt64(1)) : null;
    }

    /// <summary>
    /// Supplies the four trainable values and the remaining potential. The training handlers take a
    /// null as "not owned", which saves them a separate call to Owns.
    /// </summary>
    internal static BaseEntry? Base(SqliteConnection c, SqliteTransaction t, long accountId, short id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT base_attack, base_defence, base_health, base_inner, potential FROM disciples WHERE account_id = $a AND disciple_id = $id;",
            ("$a", accountId), ("$id", (int)id));
        using var row = select.ExecuteReader();
        return row.Read()
            ? new BaseEntry(id, (float)row.GetDouble(0), (float)row.GetDouble(1), (float)row.GetDouble(2), (float)row.GetDouble(3), (short)row.GetInt64(4))
            : null;
    }

    /// <summary>One entry per pill of the table: the number the disciple has eaten (0 for most).</summary>
    internal static List<(int PillId, int Eaten)> PillsEaten(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT pill_id, eaten FROM pills_eaten WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", id));
        using var row = select.ExecuteReader();
        // Only pills with a row are found here; the rest are filled in below.
        var eaten = new Dictionary<int, int>();
        while (row.Read())
        {
            eaten[(int)row.GetInt64(0)] = (int)row.GetInt64(1);
        }

        // The rule table decides both the entries and their order: a pill without a row yields 0,
        // and a row whose pill is not in the table is left out.
        return [.. DiscipleRules.PillIds.Select(p => (p, eaten.GetValueOrDefault(p)))];
    }
}
