namespace StandIn.Game.Manuals;

/// <summary>
/// The two advancement materials of the manuals, 武穆残卷 and 水阁令, kept in their own row per player (their ids
/// 1060061 and 1060051 do not fit the bag's 16-bit ids). A player's row is opened with the starting stock the
/// first time anything reads it.
/// </summary>
internal static class 秘诀材料存储
{
    public const int 起始武穆残卷 = 60;
    public const int 起始水阁令 = 1000;

    public static (long 武穆残卷, long 水阁令) 读(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using (var open = StandInDatabase.Command(c, t,
            "INSERT OR IGNORE INTO manual_materials (account_id, wumu, shuige) VALUES ($a, $w, $s);",
            ("$a", accountId), ("$w", 起始武穆残卷), ("$s", 起始水阁令)))
        {
            open.ExecuteNonQuery();
        }

        using var read = StandInDatabase.Command(c, t, "SELECT wumu, shuige FROM manual_materials WHERE account_id = $a;", ("$a", accountId));
        using var row = read.ExecuteReader();
        row.Read();
        return (row.GetInt64(0), row.GetInt64(1));
    }

    public static void 写(SqliteConnection c, SqliteTransaction t, long accountId, long 武穆残卷, long 水阁令)
    {
        StandInDatabase.Execute(c, t, "UPDATE manual_materials SET wumu = $w, shuige = $s WHERE account_id = $a;",
            ("$a", accountId), ("$w", 武穆残卷), ("$s", 水阁令));
    }

    public static uint 线上(long n) => (uint)Math.Clamp(n, 0, uint.MaxValue);
}
