using Protocol.Home;
using System.Text;

namespace Protocol.Player;

/// <summary>The longest sect name the one-byte length can carry, in UTF-8 bytes.</summary>
public static class SectNameRules
{
    public const int MaxBytes = 255;

    /// <summary>The most characters a sect name has: a longer one runs past the home page's name plate.</summary>
    public const int MaxCharacters = 8;

    /// <summary>The first and last accepted character: the unified ideographs of the basic block.</summary>
    public const char First = '\u4E00';
    public const char Last = '\u9FA5';

    public static bool Accepts(char c) => c is >= First and <= Last;

    /// <summary>True when every character is accepted, there are at most <see cref="MaxCharacters"/> of them and the
    /// UTF-8 form fits the length byte.</summary>
    public static bool IsValid(string name) =>
        name.Length > 0 && name.Length <= MaxCharacters && name.All(Accepts) && Encoding.UTF8.GetByteCount(name) <= MaxBytes;
}

/// <summary>
/// 239: name a new sect. Request L + 13 bytes: 239, account id, the opening-story gender at 9 and its refusals at
/// 10, the name with a one-byte length at 11, then 0. Reply: status 1 named, 101 the name is taken.
/// </summary>
public static class SectNaming
{
    public const byte Operation = 239;
    public const byte Taken = 101;

    public static byte[] Request(long accountId, byte gender, byte refusals, string name) =>
        WireWriter.Request(Operation, accountId).Byte(gender).Byte(refusals).String(name).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out byte gender, out byte refusals, out string name)
    {
        name = string.Empty;
        refusals = 0;
        var r = ReplyHead.Fields(payload, 9);
        if (!r.TryByte(out gender) || !r.TryByte(out refusals) || !r.TryString(out var text))
        {
            return false;
        }

        name = text;
        return true;
    }
}

/// <summary>
/// 255/99: rename the sect with a rename token. Request L + 14 bytes: 255, account id, 99, the name with a one-byte
/// length at 10, three zero bytes. Reply: status 1 done (int32 tokens left at 1), 101 the name is taken.
/// </summary>
public static class SectRename
{
    public const byte SubOperation = 99;
    public const int ReplyLength = 5;

    /// <summary>The bag item spent by a rename.</summary>
    public const int TokenItem = 27;

    public static byte[] Request(long accountId, string name) =>
        WireWriter.Request(255, accountId).Byte(SubOperation).String(name).Zeros(3).ToArray();

    public static bool TryReadRequest(byte[] payload, out string name)
    {
        name = string.Empty;
        if (!ReplyHead.Fields(payload, 10).TryString(out var text))
        {
            return false;
        }

        name = text;
        return true;
    }

    public static byte[] Reply(int tokensLeft) => new WireWriter(ReplyLength).Byte(ReplyHead.Success).Int32(tokensLeft).ToArray();

    public static bool TryRead(byte[]? reply, out int tokensLeft)
    {
        tokensLeft = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out tokensLeft);
    }
}

/// <summary>
/// 255/51: the first disciple. Request 12 bytes: 255, account id, 51, the choice 1–3 at 10, 0. Reply: status,
/// then one reward: type at 1, int16 id at 2, int32 count at 4.
/// </summary>
public static class FirstDisciple
{
    public const byte SubOperation = 51;
    public const int ReplyLength = 8;

    /// <summary>The disciples offered, by choice 1–3.</summary>
    public static readonly short[] Offered = [2000, 2001, 2003];

    public static byte[] Request(long accountId, byte choice) =>
        WireWriter.Request(255, accountId).Byte(SubOperation).Byte(choice).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out byte choice)
    {
        choice = 0;
        return ReplyHead.Fields(payload, 10).TryByte(out choice) && choice is >= 1 and <= 3;
    }

    public static byte[] Reply(byte type, short id, int count) =>
        new WireWriter(ReplyLength).Byte(ReplyHead.Success).Byte(type).Int16(id).Int32(count).ToArray();

    public static bool TryRead(byte[]? reply, out byte type, out short id, out int count)
    {
        type = 0;
        id = 0;
        count = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryByte(out type) && r.TryInt16(out id) && r.TryInt32(out count);
    }
}

/// <summary>
/// 255/100: the sect master's face. Request 19 bytes: 255, account id, 100, the seven part indices at 10–16, the
/// gender at 17, 0. Reply: status 1 stored. The resource reply hands the same eight bytes back.
/// </summary>
public static class FaceUpload
{
    public const byte SubOperation = 100;
    public const int Parts = 7;

    public static byte[] Request(long accountId, ReadOnlySpan<byte> parts, byte gender)
    {
        if (parts.Length != Parts)
        {
            throw new ArgumentException("a face has seven parts", nameof(parts));
        }

        return WireWriter.Request(255, accountId).Byte(SubOperation).Bytes(parts).Byte(gender).Byte(0).ToArray();
    }

    /// <summary>The eight face bytes as stored (seven parts, then the gender).</summary>
    public static bool TryReadRequest(byte[] payload, out byte[] face)
    {
        face = [];
        if (!ReplyHead.Fields(payload, 10).TryBytes(Parts + 1, out var bytes) || bytes[Parts] is not (1 or 2))
        {
            return false;
        }

        face = bytes;
        return true;
    }
}

/// <summary>
/// 229: redeem a gift code. Request L + 13 bytes, no trailing zero: 229, account id, int32 L at 9, the code's
/// UTF-8 bytes. Reply: status 1 redeemed.
/// </summary>
public static class GiftCode
{
    public const byte Operation = GiftCodeRequest.Operation;

    /// <summary>The item a redeemed code puts in the bag ("开服礼包").</summary>
    public const int RewardItem = 47;

    public static byte[] Request(long accountId, string code) => GiftCodeRequest.Request(accountId, code);
}
