/*
 * Builds and parses the byte messages of the alliance operations, for both the requesting and the
 * answering side. Request writers start from WireWriter.Request and append fields; most request
 * readers demand an exact total length before they trust a field offset. Reply writers put the
 * success byte first, and their readers pass it through ReplyHead.TryOpen, then take the fields in
 * the order they were written, since nothing in the bytes names a field. Readers report bad input
 * by returning false, so out values count only after true. The class keeps no state between calls.
 */
using System.Text;

namespace Protocol.Alliance;

/// <summary>
/// The alliance requests: 160 the player's alliance state, 161 found, 162 the champion to worship, 163 worship,
/// 164 点睛, 165 the hand game, 166 a throw, 167 the directory, 168 the applications, 169 apply, 170 decide an
/// application, 171 the approval result; under 255: 34 members, 35 leave, 36 expel, 37 dissolve, 38 the notice,
/// 39 impeach. Each request is the operation byte, the account id, the fields, and a closing 0.
/// </summary>
public static class 联盟请求
{
    /// <summary>
    /// First byte of a request. The account id fills bytes 1 to 8, so the fields of these
    /// operations begin at byte 9.
    /// </summary>
    public const byte 资源操作 = 160;
    public const byte 创建操作 = 161;
    public const byte 参拜信息操作 = 162;
    public const byte 参拜操作 = 163;
    public const byte 点睛操作 = 164;
    public const byte 猜拳信息操作 = 165;
    public const byte 出拳操作 = 166;
    public const byte 列表操作 = 167;
    public const byte 申请列表操作 = 168;
    public const byte 申请操作 = 169;
    public const byte 审批操作 = 170;
    public const byte 审批结果操作 = 171;

    /// <summary>
    /// Sub-operations stand at byte 9, behind a first byte of 255 and the account id. Their own
    /// fields therefore begin at byte 10, one later than those of the plain operations.
    /// </summary>
    public const byte 成员子操作 = 34;
    public const byte 退出子操作 = 35;
    public const byte 除名子操作 = 36;
    public const byte 解散子操作 = 37;
    public const byte 公告子操作 = 38;
    public const byte 弹劾子操作 = 39;

    /// <summary>160: the player's alliance was dissolved; 170: the applicant joined another alliance.</summary>
    public const byte 已解散 = 101;

    /// <summary>160: the player was expelled.</summary>
    public const byte 已除名 = 102;

    /// <summary>161 refusals: the name is taken, the sect already has an alliance, too few 灵石.</summary>
    public const byte 名字已用 = 101;
    /// <summary>
    /// 102 is also 已除名, just as 101 is both 名字已用 and 已解散. A status has a meaning only together with
    /// the operation that was asked, so don't translate it without knowing the request.
    /// </summary>
    public const byte 已有联盟 = 102;
    public const byte 灵石不够 = 103;

    /// <summary>
    /// Lengths count the whole request: 1 operation byte, 8 of account id and the closing 0 give
    /// 10, and a sub-operation byte makes 11. 申请长度 adds a 4-byte id to the 10. 审批长度 adds 8 + 1 and
    /// 除名长度 adds 1 + 8, so both are 19 with different layouts. Change a writer and its length
    /// together, or the reader rejects the request.
    /// </summary>
    public const int 短请求长度 = 10;
    public const int 子操作请求长度 = 11;
    public const int 申请长度 = 14;
    public const int 审批长度 = 19;
    public const int 除名长度 = 19;

    /// <summary>The cost of founding, in 灵石 (元宝 only).</summary>
    public const int 创建花费 = 200;

    /// <summary>The cost of 点金睛, 灵石 and 灵玉 together.</summary>
    public const int 点金睛花费 = 100;

    /// <summary>
    /// Fifty characters take at most 200 bytes in UTF-8, so a notice within this limit fits the
    /// one-byte length in front of the text.
    /// </summary>
    public const int 公告最多字数 = 50;
    public const int 每日猜拳次数 = 2;

    /// <summary>How long a throw waits for an answer, in seconds.</summary>
    public const int 守方等待秒 = 1800;

    /// <summary>What a won bout is worth.</summary>
    public const int 胜利银两 = 42000;
    public const int 胜利培养丹 = 10;
    public const int 培养丹 = 3;

    /// <summary>The member cap of an alliance level.</summary>
    public static int 人数上限(int 等级) => (等级 * 6) + 6;

    /// <summary>The experience to the next alliance level.</summary>
    public static int 下一级经验(int 等级) => (等级 * 1000) - 100;

    /// <summary>The name of a throw.</summary>
    public static string 拳名(int 出拳) => 出拳 switch { 1 => "老虎", 2 => "棒子", _ => "鸡" };

    // ---- requests ----

    public static byte[] 短请求(byte 操作, long accountId) => WireWriter.Request(操作, accountId).Byte(0).ToArray();

    /// <summary>
    /// Covers the sub-operations without fields. Those with a text or a member id have their own
    /// writers, because the fields go between the sub-operation byte and the closing 0.
    /// </summary>
    public static byte[] 子操作请求(byte 子操作, long accountId) => WireWriter.Request(255, accountId).Byte(子操作).Byte(0).ToArray();

    /// <summary>161 or the 255/38 notice: a text with its one-byte length. Over 255 UTF-8 bytes is a caller error.</summary>
    public static byte[] 创建(long accountId, string 名字) => WireWriter.Request(创建操作, accountId).String(名字).Byte(0).ToArray();

    public static byte[] 公告(long accountId, string 文字) => WireWriter.Request(255, accountId).Byte(公告子操作).String(文字).Byte(0).ToArray();

    /// <summary>
    /// The kind lands at byte 9 of 11, so 读字节 gets it back with length 11 and position 9. The same
    /// holds for the throw in 出拳.
    /// </summary>
    public static byte[] 点睛(long accountId, byte 种类) => WireWriter.Request(点睛操作, accountId).Byte(种类).Byte(0).ToArray();

    public static byte[] 出拳(long accountId, byte 拳) => WireWriter.Request(出拳操作, accountId).Byte(拳).Byte(0).ToArray();

    public static byte[] 申请(long accountId, int 联盟id) => WireWriter.Request(申请操作, accountId).Int32(联盟id).Byte(0).ToArray();

    /// <summary>
    /// The applicant fills bytes 9 to 16 and the decision is byte 17; 读审批 depends on that order.
    /// </summary>
    public static byte[] 审批(long accountId, long 申请人, byte 决定) => WireWriter.Request(审批操作, accountId).Int64(申请人).Byte(决定).Byte(0).ToArray();

    /// <summary>
    /// The member's id starts at byte 10, behind the sub-operation. An approval is 19 bytes too, so
    /// the length cannot tell the two apart; the first byte must be checked before choosing 读除名 or
    /// 读审批.
    /// </summary>
    public static byte[] 除名(long accountId, long 成员) => WireWriter.Request(255, accountId).Byte(除名子操作).Int64(成员).Byte(0).ToArray();

    /// <summary>The text of 161 (from byte 9) or 255/38 (from byte 10), when the payload is exactly its length.</summary>
    public static bool 读文字(byte[] payload, int 位置, out string 文字)
    {
        文字 = string.Empty;
        var r = ReplyHead.Fields(payload, 位置);
        // 位置 points at the length byte, so the total must be the bytes before it, 1 for the
        // length, the text, and 1 for the closing byte. A 6-byte name at position 9 needs 9 + 1 +
        // 6 + 1 = 17 bytes; 16 or 18 are refused.
        if (!r.TryByte(out var l) || payload.Length != 位置 + 1 + l + 1 || !r.TryBytes(l, out var b))
        {
            return false;
        }

        try
        {
            // The second argument makes the decoder throw on malformed UTF-8 instead of putting in
            // replacement characters. The catch turns that into false, and 文字 is still the empty
            // string set at the start.
            文字 = new UTF8Encoding(false, true).GetString(b);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    public static bool 读字节(byte[] payload, int 长度, int 位置, out byte 值)
    {
        // Must be set first: with a wrong length the && skips TryByte, which would leave the out
        // parameter unassigned.
        值 = 0;
        return payload.Length == 长度 && ReplyHead.Fields(payload, 位置).TryByte(out 值);
    }

    public static bool 读申请(byte[] payload, out int 联盟id)
    {
        联盟id = 0;
        return payload.Length == 申请长度 && ReplyHead.Fields(payload, 9).TryInt32(out 联盟id);
    }

    public static bool 读审批(byte[] payload, out long 申请人, out byte 决定)
    {
        申请人 = 0;
        决定 = 0;
        var r = ReplyHead.Fields(payload, 9);
        // The length test comes first, so no field is read from a request of another size, and
        // both results then stay 0.
        return payload.Length == 审批长度 && r.TryInt64(out 申请人) && r.TryByte(out 决定);
    }

    public static bool 读除名(byte[] payload, out long 成员)
    {
        成员 = 0;
        return payload.Length == 除名长度 && ReplyHead.Fields(payload, 10).TryInt64(out 成员);
    }

    // ---- replies ----

    /// <summary>The alliance as 160 and 171 carry it.</summary>
    public sealed record 状态(int 联盟ID, int 申请中, string 名字, long 盟主, byte 参拜次数, byte 已点睛, int 等级, int 经验, short 人数, byte 紫禁之巅开放, string 公告);

    /// <summary>
    /// Writes a text as one length byte and its UTF-8 bytes, and returns the writer so that calls
    /// can be chained. The length must fit in a byte, so a longer text is cut: 300 bytes go out as
    /// length 255 and the first 255 bytes. The limit counts bytes, not characters.
    /// </summary>
    private static WireWriter 文(WireWriter w, string s)
    {
        var b = Encoding.UTF8.GetBytes(s);
        var n = Math.Min(b.Length, 255);
        return w.Byte((byte)n).Bytes(b.AsSpan(0, n));
    }

    public static byte[] 资源回复(状态 s)
    {
        var w = new WireWriter(64).Byte(ReplyHead.Success).Int32(s.联盟ID);
        // An id below 1 stands for no alliance and selects a short form of 1 + 4 + 4 = 9 bytes,
        // ending in 申请中. The long form leaves 申请中 out, so the reader must branch on the id in the
        // same way.
        if (s.联盟ID < 1)
        {
            return w.Int32(s.申请中).ToArray();
        }

        文(w, s.名字).Int64(s.盟主).Byte(s.参拜次数).Byte(s.已点睛).Int32(s.等级).Int32(s.经验).Int16(s.人数).Byte(s.紫禁之巅开放);
        return 文(w, s.公告).ToArray();
    }

    public static bool 读资源回复(byte[]? reply, out 状态 s)
    {
        // Gives the caller a usable empty state on failure. It is replaced after a complete read,
        // so a reply that breaks off halfway never shows up as a half-filled alliance.
        s = new 状态(0, 0, string.Empty, 0, 0, 0, 0, 0, 0, 0, string.Empty);
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var id))
        {
            return false;
        }

        if (id < 1)
        {
            if (!r.TryInt32(out var 申请中))
            {
                return false;
            }

            s = s with { 联盟ID = id, 申请中 = 申请中 };
            return true;
        }

        if (!r.TryString(out var 名) || !r.TryInt64(out var 盟主) || !r.TryByte(out var 参) || !r.TryByte(out var 睛) || !r.TryInt32(out var 等级)
            || !r.TryInt32(out var 经验) || !r.TryInt16(out var 人数) || !r.TryByte(out var 开) || !r.TryString(out var 公告))
        {
            return false;
        }

        // The 0 is 申请中, which the long form does not carry.
        s = new 状态(id, 0, 名, 盟主, 参, 睛, 等级, 经验, 人数, 开, 公告);
        return true;
    }

    /// <summary>171: as 160 without the leader, the head count last.</summary>
    public static byte[] 审批结果回复(状态 s)
    {
        var w = new WireWriter(64).Byte(ReplyHead.Success).Int32(s.联盟ID);
        // Without an alliance the reply ends after the id, at 5 bytes. 160 adds another int32
        // here, so the two readers are not interchangeable.
        if (s.联盟ID < 1)
        {
            return w.ToArray();
        }

        文(w, s.名字).Byte(s.参拜次数).Byte(s.已点睛).Int32(s.等级).Int32(s.经验).Byte(s.紫禁之巅开放);
        // The head count follows the notice here, while 资源回复 puts it before 紫禁之巅开放. Sharing one
        // field order between the two would shift the later fields.
        return 文(w, s.公告).Int16(s.人数).ToArray();
    }

    public static bool 读审批结果回复(byte[]? reply, out 状态 s)
    {
        s = new 状态(0, 0, string.Empty, 0, 0, 0, 0, 0, 0, 0, string.Empty);
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var id))
        {
            return false;
        }

        if (id < 1)
        {
            s = s with { 联盟ID = id };
            return true;
        }

        if (!r.TryString(out var 名) || !r.TryByte(out var 参) || !r.TryByte(out var 睛) || !r.TryInt32(out var 等级) || !r.TryInt32(out var 经验)
            || !r.TryByte(out var 开) || !r.TryString(out var 公告) || !r.TryInt16(out var 人数))
        {
            return false;
        }

        // The second 0 stands in the leader's place, because 171 does not send one. Code that
        // merges this into a known state must not take it as the leader's id.
        s = new 状态(id, 0, 名, 0, 参, 睛, 等级, 经验, 人数, 开, 公告);
        return true;
    }

    /// <summary>161: the new alliance's id (the client does not read it), today's worship and 点睛, the 灵石 left.</summary>
    public static byte[] 创建回复(int 联盟ID, byte 参拜次数, byte 已点睛, int 元宝) =>
        new WireWriter(11).Byte(ReplyHead.Success).Int32(联盟ID).Byte(参拜次数).Byte(已点睛).Int32(元宝).ToArray();

    public static bool 读创建回复(byte[]? reply, out byte 参拜次数, out byte 已点睛, out int 元宝)
    {
        参拜次数 = 已点睛 = 0;
        元宝 = 0;
        // Skip(4) passes over the alliance id, so the next byte read is the worship count. The
        // full reply is 1 + 4 + 1 + 1 + 4 = 11 bytes.
        return ReplyHead.TryOpen(reply, out var r) && r.Skip(4) && r.TryByte(out 参拜次数) && r.TryByte(out 已点睛) && r.TryInt32(out 元宝);
    }

    public sealed record 联盟行(int 联盟id, short 等级, string 名字, ushort 人数);

    public static byte[] 列表回复(IReadOnlyList<联盟行> 行)
    {
        // The count is an unsigned 16-bit number, so the list must not exceed 65535 rows if count
        // and rows are to agree.
        var w = new WireWriter(256).Byte(ReplyHead.Success).UInt16((ushort)行.Count);
        foreach (var x in 行)
        {
            文(w.Int32(x.联盟id).Int16(x.等级), x.名字).UInt16(x.人数);
        }

        return w.ToArray();
    }

    public static bool 读列表回复(byte[]? reply, out List<联盟行> 行)
    {
        行 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryInt32(out var id) || !r.TryInt16(out var lv) || !r.TryString(out var 名) || !r.TryUInt16(out var 人))
            {
                // Rows have no fixed size because of the name, so a short reply shows up only
                // while reading. Rows completed before that point are still in the list when false
                // is returned.
                return false;
            }

            行.Add(new 联盟行(id, lv, 名, 人));
        }

        return true;
    }

    public sealed record 申请行(long 申请人id, short 等级, string 名字);

    public static byte[] 申请列表回复(IReadOnlyList<申请行> 行)
    {
        var w = new WireWriter(256).Byte(ReplyHead.Success).UInt16((ushort)行.Count);
        foreach (var x in 行)
        {
            // A row is the 8-byte id, the level, then the name; unlike an alliance row, nothing
            // follows the name.
            文(w.Int64(x.申请人id).Int16(x.等级), x.名字);
        }

        return w.ToArray();
    }

    public static bool 读申请列表回复(byte[]? reply, out List<申请行> 行)
    {
        行 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryInt64(out var id) || !r.TryInt16(out var lv) || !r.TryString(out var 名))
            {
                return false;
            }

            行.Add(new 申请行(id, lv, 名));
        }

        return true;
    }

    public sealed record 成员行(long 成员id, short 等级, int 贡献, short 论剑排名, string 名字);

    public static byte[] 成员回复(IReadOnlyList<成员行> 行, byte 可弹劾)
    {
        // This count is signed, unlike those of the two lists above, so it holds at most 32767
        // rows.
        var w = new WireWriter(512).Byte(ReplyHead.Success).Int16((short)行.Count);
        foreach (var x in 行)
        {
            文(w.Int64(x.成员id).Int16(x.等级).Int32(x.贡献).Int16(x.论剑排名), x.名字);
        }

        return w.Byte(可弹劾).ToArray();
    }

    public static bool 读成员回复(byte[]? reply, out List<成员行> 行, out byte 可弹劾)
    {
        行 = [];
        可弹劾 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryInt64(out var id) || !r.TryInt16(out var lv) || !r.TryInt32(out var 贡献) || !r.TryInt16(out var 排) || !r.TryString(out var 名))
            {
                return false;
            }

            行.Add(new 成员行(id, lv, 贡献, 排, 名));
        }

        // The impeachment flag stands behind the last row and can be reached only by reading every
        // row before it. With a count of 0 or less the loop does not run and the flag is the byte
        // right after the count.
        return r.TryByte(out 可弹劾);
    }

    public static byte[] 弹劾回复(long 新盟主) => new WireWriter(9).Byte(ReplyHead.Success).Int64(新盟主).ToArray();

    public static bool 读弹劾回复(byte[]? reply, out long 新盟主)
    {
        新盟主 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt64(out 新盟主);
    }

    public static byte[] 参拜信息回复(string 盟主名字, short 一号位弟子, string 联盟名字) =>
        文(文(new WireWriter(64).Byte(ReplyHead.Success), 盟主名字).Int16(一号位弟子), 联盟名字).ToArray();

    public static bool 读参拜信息回复(byte[]? reply, out string 盟主名字, out short 一号位弟子, out string 联盟名字)
    {
        盟主名字 = 联盟名字 = string.Empty;
        一号位弟子 = 0;
        // The names go into a and b first, so the caller's strings stay empty unless the whole
        // reply was read.
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryString(out var a) || !r.TryInt16(out 一号位弟子) || !r.TryString(out var b))
        {
            return false;
        }

        盟主名字 = a;
        联盟名字 = b;
        return true;
    }

    public static byte[] 参拜回复(int 灵石) => new WireWriter(5).Byte(ReplyHead.Success).Int32(灵石).ToArray();

    public static bool 读参拜回复(byte[]? reply, out int 灵石)
    {
        灵石 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 灵石);
    }

    public static byte[] 点睛回复(short 等级, int 经验, int 侠义值, int 元宝, int 金叶子) =>
        new WireWriter(19).Byte(ReplyHead.Success).Int16(等级).Int32(经验).Int32(侠义值).Int32(元宝).Int32(金叶子).ToArray();

    public static bool 读点睛回复(byte[]? reply, out short 等级, out int 经验, out int 侠义值, out int 元宝, out int 金叶子)
    {
        等级 = 0;
        经验 = 侠义值 = 元宝 = 金叶子 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt16(out 等级) && r.TryInt32(out 经验) && r.TryInt32(out 侠义值) && r.TryInt32(out 元宝)
            && r.TryInt32(out 金叶子);
    }

    /// <summary>One hand-game record; B is empty when nobody answered.</summary>
    public sealed record 战绩(byte 结果, string A, byte A出拳, string B, byte B出拳);

    public sealed record 猜拳状态(long 上次结束, long 守方出拳, byte 待报结果, byte 今日次数, string 守方, IReadOnlyList<战绩> 战绩);

    public static byte[] 猜拳回复(猜拳状态 s)
    {
        var w = new WireWriter(256).Byte(ReplyHead.Success).Int64(s.上次结束).Int64(s.守方出拳).Byte(s.待报结果).Byte(s.今日次数);
        // The count is one byte, so it is capped at 255, and Take(255) below applies the same cap
        // to the rows. Changing one without the other would make the reader miscount; with 300
        // records, the first 255 are sent.
        文(w, s.守方).Byte((byte)Math.Min(s.战绩.Count, 255));
        foreach (var x in s.战绩.Take(255))
        {
            文(w.Byte(x.结果), x.A).Byte(x.A出拳);
            // An empty B is a single 0 with no throw byte after it. With A "ab" throwing 1, the
            // record after its result byte is 2 a b 1 0; if B "cd" answers with 3, it is 2 a b 1 2
            // c d 3.
            if (x.B.Length == 0)
            {
                w.Byte(0);
            }
            else
            {
                文(w, x.B).Byte(x.B出拳);
            }
        }

        return w.ToArray();
    }

    public static bool 读猜拳回复(byte[]? reply, out 猜拳状态 s)
    {
        s = new 猜拳状态(0, 0, 0, 0, string.Empty, []);
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt64(out var 结束) || !r.TryInt64(out var 守时) || !r.TryByte(out var R)
            || !r.TryByte(out var 次) || !r.TryString(out var 守) || !r.TryByte(out var n))
        {
            return false;
        }

        var list = new List<战绩>(n);
        for (var i = 0; i < n; i++)
        {
            // B's length is read as a bare byte rather than with TryString, because a 0 there also
            // means that no throw byte follows. Reading one anyway would swallow the next record's
            // result.
            if (!r.TryByte(out var 果) || !r.TryString(out var a) || !r.TryByte(out var 拳a) || !r.TryByte(out var lb))
            {
                return false;
            }

            var b = string.Empty;
            byte 拳b = 0;
            if (lb > 0)
            {
                if (!r.TryBytes(lb, out var bb) || !r.TryByte(out 拳b))
                {
                    return false;
                }

                // Unlike the strict decoder in 读文字, this one replaces malformed bytes, so a
                // damaged name does not make the whole reply fail.
                b = Encoding.UTF8.GetString(bb);
            }

            list.Add(new 战绩(果, a, 拳a, b, 拳b));
        }

        s = new 猜拳状态(结束, 守时, R, 次, 守, list);
        return true;
    }

    /// <summary>
    /// A successful status says that the throw was accepted; the outcome is the second byte, which
    /// 读出拳回复 hands over unchanged.
    /// </summary>
    public static byte[] 出拳回复(byte 结果) => [ReplyHead.Success, 结果];

    public static bool 读出拳回复(byte[]? reply, out byte 结果)
    {
        结果 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryByte(out 结果);
    }
}
