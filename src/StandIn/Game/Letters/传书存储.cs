using Protocol.Lists;
using StandIn.Game.Battle;

namespace StandIn.Game.Letters;

/// <summary>
/// The letters of every account: a feature sends one with <see cref="发送"/> inside its own transaction; 255/41
/// lists the newest. A letter is kept as its row without the id, so what is listed is what was sent.
/// </summary>
internal static class 传书存储
{
    /// <summary>Letters one list carries, newest first, so the reply stays well inside one read.</summary>
    public const int 每次最多 = 40;

    /// <summary>Sends one letter and returns its id.</summary>
    internal static long 发送(SqliteConnection c, SqliteTransaction t, long a, byte 类型, IReadOnlyList<RewardEntry> 奖励,
        IReadOnlyList<short> 数字, IReadOnlyList<string> 文字, long 现在)
    {
        var w = new WireWriter();
        LetterRow.Write(w, new LetterRow(0, 类型, 奖励, 数字, 文字));
        var body = w.ToArray()[8..];
        using var cmd = StandInDatabase.Command(c, t,
            "INSERT INTO letters (account_id, type, body, sent_at) VALUES ($a, $t, $b, $s) RETURNING letter_id;",
            ("$a", a), ("$t", (int)类型), ("$b", body), ("$s", 现在));
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L);
    }

    /// <summary>The newest letters of an account, newest first.</summary>
    internal static List<LetterRow> 列表(SqliteConnection c, SqliteTransaction t, long a)
    {
        var rows = new List<LetterRow>();
        using var cmd = StandInDatabase.Command(c, t,
            "SELECT letter_id, body FROM letters WHERE account_id = $a ORDER BY letter_id DESC LIMIT $n;", ("$a", a), ("$n", 每次最多));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var body = (byte[])r["body"];
            var bytes = new byte[8 + body.Length];
            BitConverter.TryWriteBytes(bytes, r.GetInt64(0));
            body.CopyTo(bytes, 8);
            if (LetterRow.TryRead(new WireReader(bytes), out var row) && row is not null)
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    internal static long 数量(SqliteConnection c, SqliteTransaction t, long a, byte 类型) =>
        阵容存储.值(c, t, "SELECT COUNT(*) FROM letters WHERE account_id = $a AND type = $t;", ("$a", a), ("$t", (int)类型));
}
