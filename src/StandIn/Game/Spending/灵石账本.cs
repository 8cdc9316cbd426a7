namespace StandIn.Game.Spending;

/// <summary>Which balance a mixed charge draws on first.</summary>
internal enum 扣款次序
{
    元宝先,
    金叶子先,
}

/// <summary>The balances after a charge.</summary>
internal readonly record struct 扣款结果(long 元宝, long 金叶子);

/// <summary>
/// The one way the stand-in takes 灵石 (ingots, <c>yuanbao</c>): every charge lowers the balance and writes one line
/// of the spending ledger (account, ingots, clock seconds, reason) in the caller's transaction, so the spending
/// events can sum what an account spent in a window. Gold leaves taken beside ingots are not ledger lines.
/// </summary>
internal static class 灵石账本
{
    /// <summary>Takes <paramref name="数额"/> ingots alone; null (nothing taken) when the balance falls short.</summary>
    internal static 扣款结果? 扣元宝(SqliteConnection c, SqliteTransaction t, long 账号, long 数额, string 原因, long 现在) =>
        扣(c, t, 账号, 数额, 原因, 现在, 次序: null);

    /// <summary>Takes <paramref name="数额"/> from ingots and gold leaves together, <paramref name="次序"/> saying
    /// which first; null (nothing taken) when both together fall short. Only the ingot part is booked.</summary>
    internal static 扣款结果? 扣灵石灵玉(SqliteConnection c, SqliteTransaction t, long 账号, long 数额, 扣款次序 次序, string 原因, long 现在) =>
        扣(c, t, 账号, 数额, 原因, 现在, 次序);

    /// <summary>The ingots the account spent with <paramref name="开始"/> ≤ time &lt; <paramref name="结束"/>.</summary>
    internal static long 合计(SqliteConnection c, SqliteTransaction t, long 账号, long 开始, long 结束)
    {
        return StandInDatabase.IntegerOr(c, t, 0, "SELECT COALESCE(SUM(amount), 0) FROM ingot_spends WHERE account_id = $a AND at >= $s AND at < $e;",
            ("$a", 账号), ("$s", 开始), ("$e", 结束));
    }

    private static 扣款结果? 扣(SqliteConnection c, SqliteTransaction t, long 账号, long 数额, string 原因, long 现在, 扣款次序? 次序)
    {
        if (数额 < 0)
        {
            return null;
        }

        long 元宝, 金叶子;
        using (var q = StandInDatabase.Command(c, t, "SELECT yuanbao, gold_leaves FROM player_resources WHERE account_id = $a;", ("$a", 账号)))
        using (var r = q.ExecuteReader())
        {
            if (!r.Read())
            {
                return null;
            }

            元宝 = r.GetInt64(0);
            金叶子 = r.GetInt64(1);
        }

        // A negative balance (never written by the stand-in) pays nothing rather than lending the other one.
        var 可用元宝 = Math.Max(0, 元宝);
        var 可用金叶 = 次序 is null ? 0 : Math.Max(0, 金叶子);
        if (可用元宝 + 可用金叶 < 数额)
        {
            return null;
        }

        var 元宝付 = 次序 == 扣款次序.金叶子先 ? 数额 - Math.Min(可用金叶, 数额) : Math.Min(可用元宝, 数额);
        var 金叶付 = 数额 - 元宝付;
        if (元宝付 == 0 && 金叶付 == 0)
        {
            return new 扣款结果(元宝, 金叶子);
        }

        元宝 -= 元宝付;
        金叶子 -= 金叶付;
        using (var up = StandInDatabase.Command(c, t, "UPDATE player_resources SET yuanbao = $y, gold_leaves = $g WHERE account_id = $a;",
            ("$a", 账号), ("$y", 元宝), ("$g", 金叶子)))
        {
            up.ExecuteNonQuery();
        }

        if (元宝付 > 0)
        {
            StandInDatabase.Execute(c, t, "INSERT INTO ingot_spends (account_id, amount, at, reason) VALUES ($a, $n, $s, $r);",
                ("$a", 账号), ("$n", 元宝付), ("$s", 现在), ("$r", 原因));
        }

        return new 扣款结果(元宝, 金叶子);
    }
}
