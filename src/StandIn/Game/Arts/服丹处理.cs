/*
 * Checks the request against the pill table outside the database, then does its reads and both
 * writes in one transaction, so the counts tested are the ones changed. The eaten count it raises
 * is what 服丹加成.合计 multiplies by the pill's amount for panel and fighters.
 */
using System.Globalization;
using Protocol.Arts;
using Rules.Arts;

namespace StandIn.Game.Arts;

/// <summary>
/// 151: a grade-甲 disciple eats one pill of the table, while the stock holds one and the disciple has eaten
/// fewer than the pill's most doses. Anything else is refused and nothing is written.
/// </summary>
[请求处理]
internal sealed class 服丹处理 : 账号请求
{
    public override byte Operation => 服丹请求.操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!服丹请求.读请求(context.Payload, out var 弟子, out var 丹药))
        {
            return Replies.Failure;
        }

        if (!服丹加成.表().TryGetValue(丹药.ToString(CultureInfo.InvariantCulture), out var 行))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            long 查(string sql)
            {
                using var cmd = StandInDatabase.Command(c, t, sql, ("$a", accountId), ("$d", (int)弟子), ("$p", (int)丹药));
                // No row, or a NULL, gives -1, which stays distinct from a stored 0.
                return cmd.ExecuteScalar() is long v ? v : -1;
            }

            var 品级 = 查("SELECT grade FROM disciples WHERE account_id = $a AND disciple_id = $d;");
            var 存量 = 查("SELECT count FROM pill_stock WHERE account_id = $a AND pill_id = $p;");
            // A first dose has no row yet, so -1 is raised to 0.
            var 已服 = Math.Max(0, 查("SELECT eaten FROM pills_eaten WHERE account_id = $a AND disciple_id = $d AND pill_id = $p;"));
            // An unowned disciple reads -1 and fails the grade test. With 服用max 3, two eaten
            // passes and three is refused.
            if (品级 != 0 || 存量 < 1 || 已服 >= 行.服用max)
            {
                return Replies.Failure;
            }

            // The upsert inserts 1 for a first dose and adds 1 after that.
            foreach (var sql in new[]
            {
                "UPDATE pill_stock SET count = count - 1 WHERE account_id = $a AND pill_id = $p;",
                "INSERT INTO pills_eaten (account_id, disciple_id, pill_id, eaten) VALUES ($a, $d, $p, 1) ON CONFLICT (account_id, disciple_id, pill_id) DO UPDATE SET eaten = eaten + 1;",
            })
            {
                StandInDatabase.Execute(c, t, sql, ("$a", accountId), ("$d", (int)弟子), ("$p", (int)丹药));
            }

            return [1];
        });
    }
}
