using Protocol.Arts;
using Rules.Arts;

namespace StandIn.Game.Manuals;

/// <summary>
/// 142 in 19 bytes: one or two owned manuals, worn by no art, are given up for 水阁令. Each brings half of what its
/// ten pages would cost at the page price (<see cref="每本所得"/>). The whole exchange is refused when an id is
/// repeated, not owned or worn.
/// </summary>
[请求处理(按长度 = 秘诀请求.兑换请求长度)]
internal sealed class 秘诀兑换处理 : 账号请求
{
    public override byte Operation => 秘诀请求.合成操作;

    /// <summary>水阁令 for one manual: five times its page price.</summary>
    public static int 每本所得(int 秘诀id) => 秘诀Config.Get秘诀data(秘诀id).兑换残本水阁令数量 * 5;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!秘诀请求.读兑换请求(context.Payload, out var ids) || ids.Distinct().Count() != ids.Count)
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            var 所得 = 0L;
            var 找到 = new List<long>();
            foreach (var u in ids)
            {
                using var find = StandInDatabase.Command(c, t,
                    "SELECT unique_id, manual_id, art_unique FROM owned_manuals WHERE account_id = $a AND (unique_id & 4294967295) = $u;",
                    ("$a", accountId), ("$u", (long)u));
                using var row = find.ExecuteReader();
                if (!row.Read() || row.GetInt64(2) != -1)
                {
                    return Replies.Failure;
                }

                找到.Add(row.GetInt64(0));
                所得 += 每本所得(row.GetInt32(1));
            }

            foreach (var uid in 找到)
            {
                StandInDatabase.Execute(c, t, "DELETE FROM owned_manuals WHERE account_id = $a AND unique_id = $u;", ("$a", accountId), ("$u", uid));
            }

            var (武穆, 水阁) = 秘诀材料存储.读(c, t, accountId);
            水阁 = Math.Min(水阁 + 所得, uint.MaxValue);
            秘诀材料存储.写(c, t, accountId, 武穆, 水阁);
            return 秘诀请求.兑换回复(秘诀材料存储.线上(水阁));
        });
    }
}
