using Protocol.Player;
using StandIn.Game.Disciples;

namespace StandIn.Game.Player;

/// <summary>An account's resources in the stand-in's database. All SQL takes its values as parameters.</summary>
internal static class PlayerStore
{
    /// <summary>Pool maxima: stamina, energy, vigour.</summary>
    internal static readonly int[] PoolMax = [30, 12, 12];

    private static readonly string[] PoolColumn = ["stamina", "energy", "vigour"];
    private static readonly string[] StampColumn = ["stamina_stamp", "energy_stamp", "vigour_stamp"];

    /// <summary>Clock seconds: date-time ticks of local civil time / 10,000,000, as the client counts them.</summary>
    internal static long Seconds(DateTime time) => time.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The morale a new sect starts with; the lineup shows it and the player's side fights with it.</summary>
    internal const int StartMomentum = 100;

    /// <summary>Writes the resources a new player starts with.</summary>
    internal static void WriteStart(SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO player_resources (account_id, level, experience, vip, yuanbao, gold_leaves, silver, weather,
                stamina, energy, vigour, stamina_stamp, energy_stamp, vigour_stamp, inner_power, insight, guide, momentum,
                smelt_today, ad_points, face)
            VALUES ($id, 1, 0, 1, 300, 300, 2000, 1, $s, $e, $v, $now, $now, $now, 0, 0, 0, $m, 0, 0, $face)
            ON CONFLICT (account_id) DO NOTHING;
            """,
            ("$id", accountId), ("$s", PoolMax[0]), ("$e", PoolMax[1]), ("$v", PoolMax[2]), ("$now", now), ("$m", StartMomentum), ("$face", new byte[8]));
    }

    /// <summary>True when the player exists and has its game state (so <see cref="Ensure"/> would change nothing).</summary>
    internal static bool HasState(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using var has = StandInDatabase.Command(c, t, "SELECT 1 FROM player_resources WHERE account_id = $id;", ("$id", accountId));
        return has.ExecuteScalar() is not null;
    }

    /// <summary>
    /// Makes sure the player has its game state: a player made by a build before this state existed gets the
    /// starting state on first use. False when the account id has no player.
    /// </summary>
    internal static bool Ensure(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using var player = StandInDatabase.Command(c, t, "SELECT 1 FROM players WHERE account_id = $id;", ("$id", accountId));
        if (player.ExecuteScalar() is null)
        {
            return false;
        }

        using var has = StandInDatabase.Command(c, t, "SELECT 1 FROM player_resources WHERE account_id = $id;", ("$id", accountId));
        if (has.ExecuteScalar() is null)
        {
            StartingState.PlayerAndDisciples(c, t, accountId);
        }

        return true;
    }

    internal static ResourceState? Read(SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        using var select = StandInDatabase.Command(c, t, """
            SELECT r.level, r.experience, r.vip, r.yuanbao, r.gold_leaves, r.silver, r.weather, r.stamina, r.energy,
                r.vigour, r.stamina_stamp, r.energy_stamp, r.vigour_stamp, r.inner_power, r.insight, r.guide, r.momentum,
                CASE WHEN r.smelt_day = $day THEN r.smelt_today ELSE 0 END, r.ad_points, r.face, p.sect_name
            FROM player_resources r JOIN players p ON p.account_id = r.account_id WHERE r.account_id = $id;
            """, ("$id", accountId), ("$day", 游戏日历.日(now)));
        using var row = select.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        return new ResourceState
        {
            Level = (short)row.GetInt64(0),
            Experience = (int)row.GetInt64(1),
            Vip = (short)row.GetInt64(2),
            Yuanbao = (int)row.GetInt64(3),
            GoldLeaves = (int)row.GetInt64(4),
            Silver = row.GetInt64(5),
            Weather = (byte)row.GetInt64(6),
            Stamina = (int)row.GetInt64(7),
            Energy = (int)row.GetInt64(8),
            Vigour = (int)row.GetInt64(9),
            StaminaStamp = row.GetInt64(10),
            EnergyStamp = row.GetInt64(11),
            VigourStamp = row.GetInt64(12),
            InnerPower = (int)row.GetInt64(13),
            Insight = (int)row.GetInt64(14),
            GuideProgress = (byte)row.GetInt64(15),
            Momentum = (int)row.GetInt64(16),
            SmeltToday = (byte)row.GetInt64(17),
            AdPoints = (int)row.GetInt64(18),
            Face = (byte[])row["face"],
            SectName = row.GetString(20),
            ServerTime = now,
        };
    }

    /// <summary>
    /// One regeneration tick of a pool: each whole period since the pool's stamp gives one point, up to the
    /// maximum; the stamp moves on by the periods used, or to now when the pool is full. A pool at its maximum, or
    /// ticked before a period has passed, is answered unchanged.
    /// </summary>
    internal static (int Value, long Stamp) Tick(SqliteConnection c, SqliteTransaction t, long accountId, int pool, long now)
    {
        using var select = StandInDatabase.Command(c, t,
            $"SELECT {PoolColumn[pool]}, {StampColumn[pool]} FROM player_resources WHERE account_id = $id;", ("$id", accountId));
        using var row = select.ExecuteReader();
        row.Read();
        var value = (int)row.GetInt64(0);
        var stamp = row.GetInt64(1);
        row.Close();
        var max = PoolMax[pool];
        var elapsed = now - stamp;
        if (value >= max || elapsed < DiscipleRules.RegenPeriod)
        {
            return (value, stamp);
        }

        var points = elapsed / DiscipleRules.RegenPeriod;
        var newValue = (int)Math.Min(max, value + points);
        var newStamp = newValue >= max ? now : stamp + points * DiscipleRules.RegenPeriod;
        StandInDatabase.Execute(c, t,
            $"UPDATE player_resources SET {PoolColumn[pool]} = $v, {StampColumn[pool]} = $s WHERE account_id = $id;",
            ("$v", newValue), ("$s", newStamp), ("$id", accountId));
        return (newValue, newStamp);
    }

    /// <summary>Sets a pool and its stamp (used when a feature spends from a pool, and by tests).</summary>
    internal static void SetPool(SqliteConnection c, SqliteTransaction t, long accountId, int pool, int value, long stamp)
    {
        StandInDatabase.Execute(c, t,
            $"UPDATE player_resources SET {PoolColumn[pool]} = $v, {StampColumn[pool]} = $s WHERE account_id = $id;",
            ("$v", value), ("$s", stamp), ("$id", accountId));
    }

    internal static List<(int Id, int Count)> PillStock(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.Rows(c, t, "SELECT pill_id, count FROM pill_stock WHERE account_id = $id ORDER BY pill_id;",
            row => ((int)row.GetInt64(0), (int)row.GetInt64(1)), ("$id", accountId));
    }

    internal static void AddPills(SqliteConnection c, SqliteTransaction t, long accountId, int pillId, int count)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO pill_stock (account_id, pill_id, count) VALUES ($id, $p, $n)
            ON CONFLICT (account_id, pill_id) DO UPDATE SET count = min(count + excluded.count, 2147483647);
            """, ("$id", accountId), ("$p", pillId), ("$n", count));
    }
}
