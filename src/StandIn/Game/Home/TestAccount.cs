namespace StandIn.Game.Home;

/// <summary>
/// A ready account for unattended runs (CI's screenshot): registered, with its player in the zone and a sect name,
/// so entering goes straight to the home page.
/// </summary>
public static class TestAccount
{
    /// <summary>Makes sure the account exists with a sect name and at least <paramref name="sectLevel"/>; false when
    /// the server has no database or refuses it.</summary>
    public static bool Prepare(StandInServer server, long number, int zone, string password, string sectName, int sectLevel = 1)
    {
        if (server.Database is not { } database)
        {
            return false;
        }

        var options = new StandInOptions();
        var accounts = new AccountService(database, options);
        var result = accounts.Register(number, password);
        if (result is not (RegisterResult.Registered or RegisterResult.AlreadyRegistered))
        {
            return false;
        }

        if (!accounts.Verify(number, password))
        {
            // Made by an earlier run under another password (the build no longer carries one): it takes this one.
            var (salt, hash) = PasswordHasher.Hash(password, options.Pbkdf2Iterations);
            database.InTransaction((c, t) =>
            {
                using var reset = StandInDatabase.Command(c, t, "UPDATE accounts SET salt = $s, hash = $h, iterations = $i WHERE number = $n;",
                    ("$s", salt), ("$h", hash), ("$i", options.Pbkdf2Iterations), ("$n", number));
                return reset.ExecuteNonQuery();
            });
            if (!accounts.Verify(number, password))
            {
                return false;
            }
        }

        var accountId = number * 1000 + zone;
        if (accounts.Enter(accountId, password) is null)
        {
            return false;
        }

        database.InTransaction((c, t) =>
        {
            StandInDatabase.Execute(c, t,
                "UPDATE players SET sect_name = $name WHERE account_id = $id AND sect_name = '';", ("$name", sectName), ("$id", accountId));
            using var level = StandInDatabase.Command(c, t,
                "UPDATE player_resources SET level = MAX(level, $level) WHERE account_id = $id;", ("$level", sectLevel), ("$id", accountId));
            return level.ExecuteNonQuery();
        });
        return true;
    }
}
