/*
 * Checks that opening a database written with an older schema brings it to the newest version and
 * keeps its rows. Each test builds a file in its own temporary folder from the SQL in
 * SchemaSteps.All, stamps user_version by hand and closes that connection; StandInDatabase then
 * opens the same path, and plain queries read the upgraded tables. The finally blocks release
 * pooled connections before deleting the folder, because a file that is still open can block the
 * deletion.
 */
using Microsoft.Data.Sqlite;

namespace StandIn.Tests.Game;

public class 数据库升级Tests
{
    [Fact]
    public void A_database_of_the_first_schema_upgrades_and_keeps_its_accounts()
    {
        var folder = Directory.CreateTempSubdirectory("wuxia-schema-test-").FullName;
        var path = Path.Combine(folder, "standin.db");
        try
        {
            using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                old.Open();
                using var create = old.CreateCommand();
                create.CommandText = SchemaSteps.All[0].Sql + """
                    PRAGMA user_version = 1;
                    INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES (13912345678, x'00', x'00', 1, 'then');
                    INSERT INTO players (account_id, number, zone, created_utc) VALUES (13912345678001, 13912345678, 1, 'then');
                    """;
                create.ExecuteNonQuery();
            }

            var database = new StandInDatabase(path);

            using var connection = database.Open();
            using var check = StandInDatabase.Command(connection, null,
                "SELECT (SELECT user_version FROM pragma_user_version), (SELECT COUNT(*) FROM players), (SELECT COUNT(*) FROM owned_equipment), (SELECT COUNT(*) FROM bag_items);");
            using var reader = check.ExecuteReader();
            Assert.True(reader.Read());
            // The player written under the first schema is still there, and the upgrade adds no
            // equipment or items for it. SQLite returns the version as a 64-bit integer, so it is
            // cast to match Version.
            Assert.Equal((SchemaSteps.All[^1].Version, 1L, 0L, 0L), ((int)reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3)));
        }
        finally
        {
            StandInDatabase.ReleasePooledConnections();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_last_claimed_day_and_month_of_an_older_database_become_claimed_periods()
    {
        var folder = Directory.CreateTempSubdirectory("wuxia-schema-test-").FullName;
        var path = Path.Combine(folder, "standin.db");
        try
        {
            // Stops short of step 427, which leaves that step and later ones to the upgrade. Using
            // the last element's version as the file's version relies on the steps being listed in
            // ascending order.
            var before = SchemaSteps.All.Where(step => step.Version < 427).ToList();
            using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                old.Open();
                using var create = old.CreateCommand();
                // The tower_players insert names no columns, so its values must match the table's
                // column order as it stands before step 427.
                create.CommandText = string.Concat(before.Select(step => step.Sql)) + $"""
                    PRAGMA user_version = {before[^1].Version};
                    INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES (13912345678, x'00', x'00', 1, 'then');
                    INSERT INTO players (account_id, number, zone, created_utc) VALUES (13912345678001, 13912345678, 1, 'then');
                    INSERT INTO card_claims (account_id, day, month) VALUES (13912345678001, 20515, 202603);
                    INSERT INTO tower_players VALUES (13912345678001, 20515, 1, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, 20514, -1);
                    """;
                create.ExecuteNonQuery();
            }

            var database = new StandInDatabase(path);

            using var connection = database.Open();
            // Joins rows as "first:second" with spaces, so one comparison covers both the values
            // and the number of rows.
            string Rows(string sql)
            {
                using var query = StandInDatabase.Command(connection, null, sql);
                using var reader = query.ExecuteReader();
                var rows = new List<string>();
                while (reader.Read())
                {
                    rows.Add($"{reader.GetInt64(0)}:{reader.GetInt64(1)}");
                }

                return string.Join(" ", rows);
            }

            Assert.Equal("0:20515 1:202603", Rows("SELECT kind, period FROM card_claim_periods ORDER BY kind;"));
            // Of the last two values inserted into tower_players, 20514 becomes the claim for
            // ranking 0, while -1 yields no row.
            Assert.Equal("0:20514", Rows("SELECT ranking, day FROM tower_ranking_claims;"));
        }
        finally
        {
            StandInDatabase.ReleasePooledConnections();
            Directory.Delete(folder, recursive: true);
        }
    }
}
