namespace StandIn.Game.Alliance;

/// <summary>
/// State for the screenshot tour's alliance stops, given on a running stand-in: first an account without alliance
/// (for the join view and the directory), then the same account leading an alliance of level 3 with world members,
/// two applications, the day's chores open and two hand-game records. Each call is safe to repeat.
/// </summary>
public static class 联盟巡览准备
{
    public const string 盟名 = "青云盟";

    /// <summary>Takes the account out of any alliance (its own is dissolved) and drops its application and news.</summary>
    public static bool 离盟(StandInServer server, long 账号) => server.Database is { } db && db.InTransaction((c, t) =>
    {
        var now = 现在(server);
        var 区 = 联盟存储.区(账号);
        联盟存储.推进(c, t, 区, now);
        离盟核心(c, t, 区, 账号);
        联盟存储.执行(c, t, "DELETE FROM alliance_news WHERE account_id = $a;", ("$a", 账号));
        return true;
    });

    /// <summary>The account leads 青云盟 at level 3 with eight world members and two world applicants; today's
    /// chores are open and the hand game holds a won bout and an unanswered throw.</summary>
    public static bool 成盟(StandInServer server, long 账号) => server.Database is { } db && db.InTransaction((c, t) =>
    {
        if (!Player.PlayerStore.Ensure(c, t, 账号))
        {
            return false;
        }

        var now = 现在(server);
        var 区 = 联盟存储.区(账号);
        联盟存储.推进(c, t, 区, now);
        var id = 联盟存储.所在(c, t, 区, 账号);
        if (id == 0 || 联盟存储.读(c, t, id) is not { } 盟 || 盟.盟主 != 账号)
        {
            离盟核心(c, t, 区, 账号);
            联盟存储.执行(c, t, "DELETE FROM alliances WHERE zone = $z AND name = $n AND leader > 2000;", ("$z", 区), ("$n", 盟名));
            id = (int)联盟存储.值(c, t, """
                INSERT INTO alliances (zone, name, level, exp, leader, notice, seed, created, next_apply) VALUES ($z, $n, 3, 1260, $a, $g, 3003, $now, $far) RETURNING id;
                """, ("$z", 区), ("$n", 盟名), ("$a", 账号), ("$g", "同心协力, 每日点睛, 周一共赴紫禁之巅。"), ("$now", now), ("$far", now + (30L * 86400)));
            联盟存储.入盟(c, t, 区, 账号, id, 20, now);
        }

        // Free world sects, first by id, join and apply.
        var 空闲 = new List<long>();
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT rank FROM arena_world WHERE sect_id = rank AND rank NOT IN (SELECT sect_id FROM alliance_members WHERE zone = $z)
            AND rank NOT IN (SELECT sect_id FROM alliance_applications WHERE zone = $z) ORDER BY rank DESC LIMIT 10;
            """, ("$z", 区)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                空闲.Add(r.GetInt64(0));
            }
        }

        for (var i = 0; i < 空闲.Count && 联盟存储.人数(c, t, id) < 9; i++)
        {
            联盟存储.入盟(c, t, 区, 空闲[i], id, 30 + i, now);
            联盟存储.执行(c, t, "UPDATE alliance_members SET contribution = $n WHERE zone = $z AND sect_id = $s;", ("$z", 区), ("$s", 空闲[i]), ("$n", 400 - (i * 37)));
        }

        foreach (var s in 空闲.Skip(8).Take(2))
        {
            if (联盟存储.所在(c, t, 区, s) == 0)
            {
                联盟存储.执行(c, t, "INSERT OR REPLACE INTO alliance_applications (zone, sect_id, alliance_id, at) VALUES ($z, $s, $i, $now);",
                    ("$z", 区), ("$s", s), ("$i", id), ("$now", now));
            }
        }

        联盟存储.执行(c, t, "DELETE FROM alliance_chores WHERE account_id = $a;", ("$a", 账号));
        联盟存储.执行(c, t, "DELETE FROM alliance_throws WHERE alliance_id = $i;", ("$i", id));
        var 世界 = 空闲.Take(2).ToArray();
        if (世界.Length == 2)
        {
            联盟存储.执行(c, t, """
                INSERT INTO alliance_throws (alliance_id, sect_a, throw_a, at, sect_b, throw_b, result, decided_at, reported, world_slot) VALUES
                ($i, $w1, 2, $t1, $a, 1, 1, $t1, 1, NULL), ($i, $w2, 3, $t2, 0, 0, 4, $t3, 1, NULL);
                """, ("$i", id), ("$w1", 世界[0]), ("$w2", 世界[1]), ("$a", 账号), ("$t1", now - 7200), ("$t2", now - 5400), ("$t3", now - 3600));
        }

        return true;
    });

    private static void 离盟核心(SqliteConnection c, SqliteTransaction t, int 区, long 账号)
    {
        if (联盟存储.所在(c, t, 区, 账号) is > 0 and var id && 联盟存储.读(c, t, id) is { } 盟 && 盟.盟主 == 账号)
        {
            联盟存储.解散(c, t, id, 账号);
        }

        联盟存储.执行(c, t, "DELETE FROM alliance_members WHERE zone = $z AND sect_id = $a;", ("$z", 区), ("$a", 账号));
        联盟存储.执行(c, t, "DELETE FROM alliance_applications WHERE zone = $z AND sect_id = $a;", ("$z", 区), ("$a", 账号));
    }

    // The stand-in's game clock (the --clock option moves it).
    private static long 现在(StandInServer server) => Player.PlayerStore.Seconds(server.Options.GameClock());
}
