using Protocol.Battle;
using Protocol.Daily;
using Protocol.Lists;
using StandIn.Game.Player;

namespace StandIn.Game.Daily;

/// <summary>
/// 255/42: pays a letter's rewards once and takes the letter off the account's list, in one transaction; a letter
/// of another account, an unknown one or one without rewards is refused and nothing changes.
/// </summary>
[请求处理]
internal sealed class 传书领取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 传书领取请求.子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        传书领取请求.读请求(payload) is { } id && 领取(c, t, accountId, id) ? [ReplyHead.Success] : Replies.Failure;

    internal static bool 领取(SqliteConnection c, SqliteTransaction t, long 账号, long 传书ID)
    {
        byte[] body;
        using (var q = StandInDatabase.Command(c, t, "SELECT body FROM letters WHERE letter_id = $l AND account_id = $a;", ("$l", 传书ID), ("$a", 账号)))
        {
            if (q.ExecuteScalar() is not byte[] b)
            {
                return false;
            }

            body = b;
        }

        var bytes = new byte[8 + body.Length];
        BitConverter.TryWriteBytes(bytes, 传书ID);
        body.CopyTo(bytes, 8);
        if (!LetterRow.TryRead(new WireReader(bytes), out var row) || row is not { Rewards.Count: > 0 })
        {
            return false;
        }

        using (var del = StandInDatabase.Command(c, t, "DELETE FROM letters WHERE letter_id = $l AND account_id = $a;", ("$l", 传书ID), ("$a", 账号)))
        {
            del.ExecuteNonQuery();
        }

        Rewards.奖励入账.记入(c, t, 账号, row.Rewards.Select(r => new 奖励记录(r.Type, r.Id, r.Count)));
        return true;
    }
}
