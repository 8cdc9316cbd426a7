using Protocol.Player;

namespace StandIn.Game.Player;

/// <summary>What the sect-name, face and gift-code handlers share: the name checks and the bag counts they touch.</summary>
internal static class SectStore
{
    /// <summary>Status 101: another player already has the name.</summary>
    internal static byte[] Taken => [SectNaming.Taken];

    internal static bool NameTaken(SqliteConnection c, SqliteTransaction t, long accountId, string name)
    {
        using var q = StandInDatabase.Command(c, t,
            "SELECT COUNT(*) FROM players WHERE sect_name = $n AND account_id <> $a;", ("$n", name), ("$a", accountId));
        return Convert.ToInt64(q.ExecuteScalar()) > 0;
    }

    internal static string SectName(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT sect_name FROM players WHERE account_id = $a;", ("$a", accountId));
        return q.ExecuteScalar() as string ?? string.Empty;
    }

    internal static void SetName(SqliteConnection c, SqliteTransaction t, long accountId, string name)
    {
        StandInDatabase.Execute(c, t, "UPDATE players SET sect_name = $n WHERE account_id = $a;", ("$n", name), ("$a", accountId));
    }

    internal static int BagCount(SqliteConnection c, SqliteTransaction t, long accountId, int item)
    {
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $i;",
            ("$a", accountId), ("$i", item));
    }

    internal static void AddToBag(SqliteConnection c, SqliteTransaction t, long accountId, int item, int delta)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, MAX($d, 0))
            ON CONFLICT (account_id, item_id) DO UPDATE SET count = MAX(count + $d, 0);
            """, ("$a", accountId), ("$i", item), ("$d", delta));
    }
}

/// <summary>239: names a sect that has no name yet; a taken name is refused with 101.</summary>
[请求处理]
public sealed class SectNamingHandler : PlayerStateHandler
{
    public override byte Operation => SectNaming.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!SectNaming.TryReadRequest(payload, out _, out _, out var name) || !SectNameRules.IsValid(name)
            || SectStore.SectName(c, t, accountId).Length > 0)
        {
            return Replies.Failure;
        }

        if (SectStore.NameTaken(c, t, accountId, name))
        {
            return SectStore.Taken;
        }

        SectStore.SetName(c, t, accountId, name);
        return [Protocol.ReplyHead.Success];
    }
}

/// <summary>255/99: renames a named sect for one rename token; a taken name is refused with 101.</summary>
[请求处理]
public sealed class SectRenameHandler : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => SectRename.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!SectRename.TryReadRequest(payload, out var name) || !SectNameRules.IsValid(name)
            || SectStore.SectName(c, t, accountId).Length == 0
            || SectStore.BagCount(c, t, accountId, SectRename.TokenItem) <= 0)
        {
            return Replies.Failure;
        }

        if (SectStore.NameTaken(c, t, accountId, name))
        {
            return SectStore.Taken;
        }

        SectStore.SetName(c, t, accountId, name);
        SectStore.AddToBag(c, t, accountId, SectRename.TokenItem, -1);
        return SectRename.Reply(SectStore.BagCount(c, t, accountId, SectRename.TokenItem));
    }
}

/// <summary>255/51: the first disciple, once per sect; the reply names the souls it grants.</summary>
[请求处理]
public sealed class FirstDiscipleHandler : PlayerStateHandler
{
    /// <summary>Reward type of a disciple's souls in the reply's triple.</summary>
    public const byte SoulReward = 6;

    /// <summary>Souls granted by the first choice.</summary>
    public const int SoulCount = 10;

    public override byte Operation => 255;

    public override byte? SubOperation => FirstDisciple.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!FirstDisciple.TryReadRequest(payload, out var choice))
        {
            return Replies.Failure;
        }

        using var once = StandInDatabase.Command(c, t,
            "INSERT INTO first_disciple (account_id, choice) VALUES ($a, $c) ON CONFLICT (account_id) DO NOTHING;",
            ("$a", accountId), ("$c", choice));
        if (once.ExecuteNonQuery() == 0)
        {
            return Replies.Failure;
        }

        var id = FirstDisciple.Offered[choice - 1];
        StandInDatabase.Execute(c, t, """
            INSERT INTO souls (account_id, disciple_id, count) VALUES ($a, $d, $n)
            ON CONFLICT (account_id, disciple_id) DO UPDATE SET count = count + $n;
            """, ("$a", accountId), ("$d", id), ("$n", SoulCount));
        return FirstDisciple.Reply(SoulReward, id, SoulCount);
    }
}

/// <summary>255/100: stores the sect master's face (seven parts and the gender), handed back by the resource read.</summary>
[请求处理]
public sealed class FaceUploadHandler : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => FaceUpload.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!FaceUpload.TryReadRequest(payload, out var face))
        {
            return Replies.Failure;
        }

        StandInDatabase.Execute(c, t, "UPDATE player_resources SET face = $f WHERE account_id = $a;", ("$f", face), ("$a", accountId));
        return [Protocol.ReplyHead.Success];
    }
}

/// <summary>255/57: keeps the new-player guide's progress (0 to 25), which the resource read hands back; a request of
/// another length or a progress out of range changes nothing and is refused.</summary>
[请求处理]
public sealed class GuideProgressHandler : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => GuideProgress.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!GuideProgress.TryReadRequest(payload, out var progress))
        {
            return Replies.Failure;
        }

        StandInDatabase.Execute(c, t, "UPDATE player_resources SET guide = $g WHERE account_id = $a;",
            ("$a", accountId), ("$g", (int)progress));
        return [Protocol.ReplyHead.Success];
    }
}
