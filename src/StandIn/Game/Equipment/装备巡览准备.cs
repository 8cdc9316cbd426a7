using System.Globalization;
using Rules.Tables;

namespace StandIn.Game.Equipment;

/// <summary>
/// State for the screenshot tour's equipment stops, given on a running stand-in: raised pieces for the upgrade
/// screens with the materials they spend, and never-raised pieces up to the count at which the smelting reminder
/// shows. Each call is safe to repeat.
/// </summary>
public static class 装备巡览准备
{
    /// <summary>A 甲 weapon at level 30 (refine level 2, advanced once, recast 炼形 21 % and 锻意 9 %) and a 乙 coat
    /// at level 12, unless the account holds a piece of level 10 or more; and at least a handful of every material
    /// the refining, advancing and recasting screens spend.</summary>
    public static bool 给升级装备(StandInServer server, long accountId)
    {
        return 巡览准备.在玩家事务中(server, accountId, false, (c, t) =>
        {
            using (var has = StandInDatabase.Command(c, t, "SELECT 1 FROM owned_equipment WHERE account_id = $a AND level >= 10;", ("$a", accountId)))
            {
                if (has.ExecuteScalar() is null)
                {
                    加(c, t, accountId, 定义(0, 0), 30, 2, 120, 1, 21, 9);
                    加(c, t, accountId, 定义(1, 1), 12, 0, 30, 0, 0, 0);
                }
            }

            foreach (var (item, count) in new[] { (32, 12), (33, 4), (34, 1), (35, 12), (36, 4), (37, 1), (8, 60), (44, 3), (45, 3), (41, 5), (42, 3), (43, 2) })
            {
                StandInDatabase.Execute(c, t,
                    "INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = MAX(count, $n);",
                    ("$a", accountId), ("$i", item), ("$n", count));
            }

            return true;
        });
    }

    /// <summary>Adds never-raised 丙 pieces, one kind after another, until the account owns <paramref name="件数"/>, and
    /// gives back the day's one-key smelts, so that a tour run again on the same day can still smelt them.</summary>
    public static bool 补足(StandInServer server, long accountId, int 件数)
    {
        if (server.Database is not { } database)
        {
            return false;
        }

        return database.InTransaction((c, t) =>
        {
            using var count = StandInDatabase.Command(c, t, "SELECT COUNT(*) FROM owned_equipment WHERE account_id = $a;", ("$a", accountId));
            var 已有 = Convert.ToInt32(count.ExecuteScalar(), CultureInfo.InvariantCulture);
            for (var i = 已有; i < 件数; i++)
            {
                装备存储.添加装备(c, t, accountId, 定义(i % 3, 2));
            }

            StandInDatabase.Execute(c, t, "UPDATE player_resources SET smelt_today = 0 WHERE account_id = $a;", ("$a", accountId));

            return true;
        });
    }

    private static int 定义(int 类型, int 品质)
    {
        共享表.确保();
        return int.Parse(GameConfig.装备config.Values.First(d => d.类型 == 类型 && d.品质 == 品质).id, CultureInfo.InvariantCulture);
    }

    private static void 加(SqliteConnection c, SqliteTransaction t, long accountId, int def, int level, int refine, int exp, int advance, int form, int will)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO owned_equipment (account_id, def_id, strengthened, level, refine_level, refine_exp, advance, recast_form, recast_will)
            VALUES ($a, $d, 1, $l, $r, $e, $v, $f, $w);
            """, ("$a", accountId), ("$d", def), ("$l", level), ("$r", refine), ("$e", exp), ("$v", advance), ("$f", form), ("$w", will));
    }
}
