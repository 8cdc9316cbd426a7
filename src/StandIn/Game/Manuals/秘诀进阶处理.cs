using Protocol.Arts;
using Rules.Arts;

namespace StandIn.Game.Manuals;

/// <summary>
/// 142 in 14 bytes: one owned manual goes up one advancement level for 30 武穆残卷 and 1000 水阁令 (the client's
/// <c>get进阶所需…</c> numbers). Refused for a manual not owned, too few materials, or a level that would pass the
/// reply's 16 bits.
/// </summary>
[请求处理(按长度 = 秘诀请求.进阶请求长度)]
internal sealed class 秘诀进阶处理 : 账号请求
{
    public const int 所需武穆残卷 = 30;
    public const int 所需水阁令 = 1000;

    public override byte Operation => 秘诀请求.合成操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!秘诀请求.读进阶请求(context.Payload, out var u))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            long uid;
            long 等级;
            using (var find = StandInDatabase.Command(c, t,
                "SELECT unique_id, advance FROM owned_manuals WHERE account_id = $a AND (unique_id & 4294967295) = $u;",
                ("$a", accountId), ("$u", (long)u)))
            using (var row = find.ExecuteReader())
            {
                if (!row.Read())
                {
                    return Replies.Failure;
                }

                uid = row.GetInt64(0);
                等级 = row.GetInt64(1);
            }

            var (武穆, 水阁) = 秘诀材料存储.读(c, t, accountId);
            if (武穆 < 所需武穆残卷 || 水阁 < 所需水阁令 || 等级 >= ushort.MaxValue)
            {
                return Replies.Failure;
            }

            武穆 -= 所需武穆残卷;
            水阁 -= 所需水阁令;
            秘诀材料存储.写(c, t, accountId, 武穆, 水阁);
            StandInDatabase.Execute(c, t, "UPDATE owned_manuals SET advance = advance + 1 WHERE unique_id = $u;", ("$u", uid));
            return 秘诀请求.进阶回复((ushort)(等级 + 1), 秘诀材料存储.线上(武穆), 秘诀材料存储.线上(水阁));
        });
    }
}
