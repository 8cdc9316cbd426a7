using Protocol.Arts;
using Rules.Arts;

namespace StandIn.Game.Arts;

/// <summary>144: every owned manual (by unique id) and every page record (in order of first arrival).</summary>
[请求处理]
internal sealed class 秘诀读取处理 : 账号请求
{
    public override byte Operation => 秘诀请求.读取操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        var 秘诀 = Rows(context, "SELECT manual_id, unique_id, art_unique, advance FROM owned_manuals WHERE account_id = $a ORDER BY unique_id;",
            r => new 秘诀记录(unchecked((ushort)r.GetInt32(0)), r.GetInt64(1), r.GetInt64(2), (ushort)r.GetInt32(3), 1), ("$a", accountId));
        var 残页 = Rows(context, "SELECT manual_id, count FROM manual_pages WHERE account_id = $a ORDER BY rowid;",
            r => new 残页记录(unchecked((ushort)r.GetInt32(0)), r.GetInt32(1)), ("$a", accountId));
        return 秘诀请求.读取回复(秘诀, 残页);
    }
}

/// <summary>
/// 142: in 12 bytes, ten pages of a manual make one copy of it (the other lengths of 142 have their own handlers:
/// exchange and advancement in <c>StandIn.Game.Manuals</c>, the disciple training requests).
/// </summary>
[请求处理(按长度 = 秘诀请求.合成请求长度)]
internal sealed class 秘诀合成处理 : 账号请求
{
    public override byte Operation => 秘诀请求.合成操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!秘诀请求.读合成请求(context.Payload, out var 低位) || 秘诀Config.由低位还原(低位) is var id && id < 0)
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            using var read = StandInDatabase.Command(c, t, "SELECT count FROM manual_pages WHERE account_id = $a AND manual_id = $m;", ("$a", accountId), ("$m", id));
            var 数量 = read.ExecuteScalar() is long n ? n : 0;
            if (数量 < 10)
            {
                return Replies.Failure;
            }

            StandInDatabase.Execute(c, t, "UPDATE manual_pages SET count = count - 10 WHERE account_id = $a AND manual_id = $m;", ("$a", accountId), ("$m", id));
            StandInDatabase.Execute(c, t, "INSERT INTO owned_manuals (account_id, manual_id) VALUES ($a, $m);", ("$a", accountId), ("$m", id));
            return 秘诀请求.合成回复((uint)(数量 - 10));
        });
    }
}
