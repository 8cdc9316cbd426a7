/*
 * Answers a player's letter-list request in one pass: the stored rows are read through the base
 * handler's transaction, then written out in the order the store returned them.
 */
using Protocol.Lists;
using StandIn.Game.Player;

namespace StandIn.Game.Letters;

/// <summary>The letters table and its list (255/41).</summary>
[表结构步骤(201, "letters: one row a letter sent to an account by a feature, its type and its row body")]
internal sealed class 传书登记 : I服务器功能;

/// <summary>255/41: the account's newest letters, newest first.</summary>
[请求处理]
internal sealed class 传书列表处理 : PlayerStateHandler
{
    public override byte Operation => LetterRow.Operation;

    public override byte? SubOperation => LetterRow.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var rows = 传书存储.列表(c, t, a);
        // The count precedes the rows and must equal the number the loop writes.
        var w = new WireWriter().Byte(ReplyHead.Success).UInt16((ushort)rows.Count);
        foreach (var row in rows)
        {
            LetterRow.Write(w, row);
        }

        return w.ToArray();
    }
}
