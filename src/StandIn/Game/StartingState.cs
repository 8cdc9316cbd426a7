using System.Globalization;
using Rules.Tables;
using StandIn.Game.Disciples;
using StandIn.Game.Equipment;
using StandIn.Game.Player;

namespace StandIn.Game;

/// <summary>
/// What a new player of a zone starts with, written once in the transaction that creates the player row. Each
/// part of the game state writes its own share in its own method below, so the whole starting state reads in one
/// place.
/// </summary>
internal static class StartingState
{
    internal static void Write(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
        // Resources, disciples, souls and pills.
        PlayerAndDisciples(connection, transaction, accountId);

        // Arts, equipment, fragments, bag items and inner energy.
        ArtsAndEquipment(connection, transaction, accountId);
    }

    // ---- resources, disciples, souls and pills ----

    /// <summary>
    /// Full pools, 300 灵石, 300 灵玉 and 2000 玄石 at sect level 1; two disciples of each grade; souls enough to
    /// recruit one grade-甲 and one grade-乙 disciple, and a few short stacks; five of two pills. Also run for a
    /// player made before this state existed, on its first request.
    /// </summary>
    internal static void PlayerAndDisciples(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
        PlayerStore.WriteStart(connection, transaction, accountId, PlayerStore.Seconds(DateTime.Now));
        foreach (short id in StartingDisciples)
        {
            DiscipleStore.Add(connection, transaction, accountId, id);
        }

        foreach (var (id, souls) in StartingSouls)
        {
            DiscipleStore.SetSouls(connection, transaction, accountId, id, souls);
        }

        PlayerStore.AddPills(connection, transaction, accountId, 101, 5);
        PlayerStore.AddPills(connection, transaction, accountId, 201, 5);

        // Inner power for the first meridian points.
        StandInDatabase.Execute(connection, transaction,
            "UPDATE player_resources SET inner_power = inner_power + $n WHERE account_id = $a;", ("$n", StartingInnerPower), ("$a", accountId));
    }

    /// <summary>Inner power a new sect holds.</summary>
    internal const int StartingInnerPower = 500;

    /// <summary>Two disciples of each grade (甲 1000, 1001; 乙 2000, 2001; 丙 3001, 3002).</summary>
    internal static readonly short[] StartingDisciples = [1000, 1001, 2000, 2001, 3001, 3002];

    /// <summary>Soul stacks: 30 of a grade-甲 and 15 of a grade-乙 disciple (each enough to recruit), 12 and 5 short.</summary>
    internal static readonly (short Id, int Souls)[] StartingSouls = [(1002, 30), (2002, 15), (1003, 12), (3003, 5)];

    // ---- arts, equipment, fragments, bag items and inner energy ----

    /// <summary>Arts a new sect knows: one passive art of each quality, two active arts and a talent art.</summary>
    internal static readonly int[] StartingArts = [1, 20, 30, 31, 100];

    /// <summary>Bag items a new sect holds: 培养丹, 蟠桃, 物攻心得, 新手礼包, 普通纯铁, 七星令, and the two universal
    /// soul essences breakthroughs spend (70 for the top grade, 84 for the others).</summary>
    internal static readonly (int Item, int Count)[] StartingItems = [(3, 100), (4, 5), (9, 3), (17, 1), (32, 10), (61, 1), (70, 60), (84, 60)];

    /// <summary>Inner energies a new sect holds (kind, level): 小攻, 中血, 大血.</summary>
    internal static readonly (int Kind, int Level)[] StartingQi = [(9, 1), (18, 1), (28, 2)];

    private static void ArtsAndEquipment(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
        foreach (var art in StartingArts)
        {
            写入(connection, transaction, "INSERT INTO owned_arts (account_id, art_id) VALUES ($a, $v);", accountId, art);
        }

        // One piece of each kind of the lowest quality and a best-quality weapon, plus enough fragments of a
        // lowest-quality piece for one synthesis and a start on a best-quality one.
        foreach (var def in StartingEquipment())
        {
            装备存储.添加装备(connection, transaction, accountId, def);
        }

        foreach (var (fragment, count) in StartingFragments())
        {
            写入(connection, transaction, "INSERT INTO equipment_fragments (account_id, fragment_id, count) VALUES ($a, $v, $c);", accountId, fragment, count);
        }

        foreach (var (item, count) in StartingItems)
        {
            写入(connection, transaction, "INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $v, $c);", accountId, item, count);
        }

        foreach (var (kind, level) in StartingQi)
        {
            写入(connection, transaction, "INSERT INTO owned_qi (account_id, kind, level) VALUES ($a, $v, $c);", accountId, kind, level);
        }

        foreach (var (manual, count) in StartingManualPages)
        {
            写入(connection, transaction, "INSERT INTO manual_pages (account_id, manual_id, count) VALUES ($a, $v, $c);", accountId, manual, count);
        }
    }

    /// <summary>Manual pages a new sect holds: one synthesis' worth and a little more of one manual, a start on another.</summary>
    internal static readonly (int Manual, int Count)[] StartingManualPages = [(1070000, 12), (1070010, 9)];

    /// <summary>Definition ids of the starting pieces, taken from the shared equipment table.</summary>
    internal static int[] StartingEquipment()
    {
        共享表.确保();
        var 表 = GameConfig.装备config.Values.ToList();
        int First(int kind, int quality) => int.Parse(表.First(d => d.类型 == kind && d.品质 == quality).id, CultureInfo.InvariantCulture);
        return [First(0, 0), First(0, 2), First(1, 2), First(2, 2)];
    }

    internal static (int Fragment, int Count)[] StartingFragments()
    {
        共享表.确保();
        var 表 = GameConfig.装备config.Values.ToList();
        int First(int kind, int quality) => int.Parse(表.First(d => d.类型 == kind && d.品质 == quality).id, CultureInfo.InvariantCulture);
        return [(First(1, 2), 10), (First(0, 0), 30)];
    }

    private static void 写入(SqliteConnection connection, SqliteTransaction transaction, string sql, long accountId, int value, int count = 0)
    {
        StandInDatabase.Execute(connection, transaction, sql, ("$a", accountId), ("$v", value), ("$c", count));
    }
}
