/*
 * Turns owned qi into sea of qi, for a single id or a batch depending on the constructor flag.
 * Both forms become one id list and share the rest of the path. Inside one transaction the whole
 * list is priced first, then the rows are deleted and the total is credited to the practice
 * record.
 */
using Protocol.Cultivation;

namespace StandIn.Game.Cultivation;

/// <summary>
/// 255/65 and 255/66: unworn owned qi are smelted into sea of qi, 100 × (3 − quality) × level each. A batch that
/// is empty, repeats a qi, or names one not owned or worn is refused whole and nothing is written.
/// </summary>
[请求处理(false)]
[请求处理(true)]
internal sealed class 真气分解处理(bool 批量) : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 批量 ? 真气分解请求.批量子操作 : 真气分解请求.单个子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        List<long> ids;
        if (批量)
        {
            if (!真气分解请求.读批量(context.Payload, out ids))
            {
                return Replies.Failure;
            }
        }
        else
        {
            if (!真气分解请求.读单个(context.Payload, out var id))
            {
                return Replies.Failure;
            }

            ids = [id];
        }

        // A repeated id would be paid for twice but deleted once.
        if (ids.Count == 0 || ids.Distinct().Count() != ids.Count)
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            long 得 = 0;
            foreach (var id in ids)
            {
                // All ids are priced before the first delete, so a refusal here leaves nothing
                // half done.
                var 值 = 价值(c, t, accountId, id);
                if (值 < 0)
                {
                    return Replies.Failure;
                }

                得 += 值;
            }

            foreach (var id in ids)
            {
                闭关存储.写(c, t, "DELETE FROM owned_qi WHERE account_id = $a AND unique_id = $q;", ("$a", accountId), ("$q", id));
            }

            var v = 练气存储.读(c, t, accountId);
            练气存储.写(c, t, accountId, v with { 气海 = v.气海 + 得 });
            return 真气分解请求.回复(得);
        });
    }

    /// <summary>
    /// Returns -1 for a qi that is missing, worn or of an unknown kind; a valid one is worth at
    /// least 100. Kind 20 at level 4 has quality 1 and gives 100 × 2 × 4 = 800, and level 0 counts
    /// as 1.
    /// </summary>
    private static long 价值(SqliteConnection c, SqliteTransaction t, long accountId, long id)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT kind, level, place FROM owned_qi WHERE account_id = $a AND unique_id = $q;", ("$a", accountId), ("$q", id));
        using var r = cmd.ExecuteReader();
        if (!r.Read() || r.GetInt64(2) != 44)
        {
            return -1;
        }

        var 品质 = 真气升级处理.品质(r.GetInt64(0));
        return 品质 < 0 ? -1 : 100L * (3 - 品质) * Math.Max(1, r.GetInt64(1));
    }
}
