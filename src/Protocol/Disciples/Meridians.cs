namespace Protocol.Disciples;

/// <summary>A disciple's meridian progress: stages opened (0–8), the minor meridian being opened (0–7), acupoints
/// opened on it (0–30), and the ten attribute totals (attack, defence, health, inner, critical, critical
/// resistance, hit, dodge, block, counter).</summary>
public readonly record struct MeridianState(byte Stage, byte Minor, byte Point, int[] Totals);

/// <summary>The meridian requests, 12 bytes each: operation, account id, i16 disciple id, 0. 236 reads the
/// meridians (reply 44 bytes: status, stage, minor, point, ten i32 totals); 199 opens one acupoint (reply 13
/// bytes: status, stage, minor, point, i32 inner power left, attribute index, i32 gain); 200 fills the current
/// meridian (reply 48 bytes: status, stage, minor, point, u32 inner power left, ten i32 gains).</summary>
public static class Meridians
{
    public const byte Read = 236;
    public const byte OpenOne = 199;
    public const byte Fill = 200;
    public const int Attributes = 10;

    public static byte[] Request(byte operation, long accountId, int discipleId) =>
        WireWriter.Request(operation, accountId).Int16((short)discipleId).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out short discipleId)
    {
        discipleId = 0;
        return payload.Length == 12 && ReplyHead.Fields(payload, 9).TryInt16(out discipleId);
    }

    public static byte[] ReadReply(MeridianState s)
    {
        var w = new WireWriter(44).Byte(ReplyHead.Success).Byte(s.Stage).Byte(s.Minor).Byte(s.Point);
        for (var k = 0; k < Attributes; k++)
        {
            w.Int32(s.Totals[k]);
        }

        return w.ToArray();
    }

    public static bool TryReadRead(byte[]? reply, out MeridianState s)
    {
        s = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !Progress(r, out var a, out var b, out var c) || !Ten(r, out var totals))
        {
            return false;
        }

        s = new MeridianState(a, b, c, totals);
        return true;
    }

    public static byte[] OpenOneReply(byte stage, byte minor, byte point, int power, byte attribute, int gain) =>
        new WireWriter(13).Byte(ReplyHead.Success).Byte(stage).Byte(minor).Byte(point).Int32(power).Byte(attribute).Int32(gain).ToArray();

    public static bool TryReadOpenOne(byte[]? reply, out (byte Stage, byte Minor, byte Point, int Power, byte Attribute, int Gain) v)
    {
        v = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !Progress(r, out var a, out var b, out var c) || !r.TryInt32(out var power)
            || !r.TryByte(out var k) || !r.TryInt32(out var gain))
        {
            return false;
        }

        v = (a, b, c, power, k, gain);
        return true;
    }

    public static byte[] FillReply(byte stage, byte minor, byte point, uint power, int[] gains)
    {
        var w = new WireWriter(48).Byte(ReplyHead.Success).Byte(stage).Byte(minor).Byte(point).UInt32(power);
        for (var k = 0; k < Attributes; k++)
        {
            w.Int32(gains[k]);
        }

        return w.ToArray();
    }

    public static bool TryReadFill(byte[]? reply, out (byte Stage, byte Minor, byte Point, uint Power, int[] Gains) v)
    {
        v = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !Progress(r, out var a, out var b, out var c) || !r.TryUInt32(out var power)
            || !Ten(r, out var gains))
        {
            return false;
        }

        v = (a, b, c, power, gains);
        return true;
    }

    private static bool Progress(WireReader r, out byte stage, out byte minor, out byte point)
    {
        minor = point = 0;
        return r.TryByte(out stage) && r.TryByte(out minor) && r.TryByte(out point);
    }

    private static bool Ten(WireReader r, out int[] values)
    {
        values = new int[Attributes];
        for (var k = 0; k < Attributes; k++)
        {
            if (!r.TryInt32(out values[k]))
            {
                return false;
            }
        }

        return true;
    }
}
