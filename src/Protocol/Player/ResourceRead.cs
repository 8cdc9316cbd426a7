using System.Text;

namespace Protocol.Player;

/// <summary>The player's resources as the resource reply carries them.</summary>
public sealed class ResourceState
{
    public short Level;
    public int Experience;
    public short Vip;
    public int Yuanbao;
    public int GoldLeaves;
    public long Silver;
    public byte Weather;
    public int Stamina;
    public int Energy;
    public int Vigour;
    public long StaminaStamp;
    public long EnergyStamp;
    public long VigourStamp;
    public int InnerPower;
    public int Insight;
    public byte GuideProgress;
    public int Momentum;

    /// <summary>The server's time when it answered, clock seconds.</summary>
    public long ServerTime;

    public string SectName = "";
    public byte SmeltToday;
    public int AdPoints;

    /// <summary>Face shape, eyes, eyebrows, hair, nose, mouth, beard, sex.</summary>
    public byte[] Face = new byte[8];
}

/// <summary>227: the player's resources. Request 10 bytes: 227, account id, 0. Reply 97 + L bytes.</summary>
public static class ResourceRead
{
    public const byte Operation = 227;

    /// <summary>Reply length without the sect name.</summary>
    public const int FixedLength = 97;

    /// <summary>Offset of the sect name's length byte.</summary>
    public const int NameLengthOffset = 83;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).ToArray();

    /// <summary>The reply; a sect name longer than 255 UTF-8 bytes is cut at a character boundary.</summary>
    public static byte[] Reply(ResourceState s)
    {
        var name = Utf8Prefix(s.SectName, byte.MaxValue);
        var w = new WireWriter(FixedLength + name.Length).Byte(ReplyHead.Success)
            .Int16(s.Level).Int32(s.Experience).Int16(s.Vip).Int32(s.Yuanbao).Int32(s.GoldLeaves).Int64(s.Silver)
            .Byte(s.Weather).Int32(s.Stamina).Int32(s.Energy).Int32(s.Vigour)
            .Int64(s.StaminaStamp).Int64(s.EnergyStamp).Int64(s.VigourStamp)
            .Int32(s.InnerPower).Int32(s.Insight).Byte(s.GuideProgress).Int32(s.Momentum).Int64(s.ServerTime)
            .Byte((byte)name.Length).Bytes(name).Byte(s.SmeltToday).Int32(s.AdPoints);
        for (var i = 0; i < 8; i++)
        {
            w.Byte(i < s.Face.Length ? s.Face[i] : (byte)0);
        }

        return w.ToArray();
    }

    /// <summary>False for no reply, a status other than 1, or fewer bytes than 97 + L.</summary>
    public static bool TryRead(byte[]? reply, out ResourceState state)
    {
        state = new ResourceState();
        if (!ReplyHead.TryOpen(reply, out var r) || r.Length < FixedLength)
        {
            return false;
        }

        var s = state;
        string? name = null;
        byte[]? face = null;
        var ok = r.TryInt16(out s.Level) && r.TryInt32(out s.Experience) && r.TryInt16(out s.Vip)
            && r.TryInt32(out s.Yuanbao) && r.TryInt32(out s.GoldLeaves) && r.TryInt64(out s.Silver)
            && r.TryByte(out s.Weather) && r.TryInt32(out s.Stamina) && r.TryInt32(out s.Energy) && r.TryInt32(out s.Vigour)
            && r.TryInt64(out s.StaminaStamp) && r.TryInt64(out s.EnergyStamp) && r.TryInt64(out s.VigourStamp)
            && r.TryInt32(out s.InnerPower) && r.TryInt32(out s.Insight) && r.TryByte(out s.GuideProgress)
            && r.TryInt32(out s.Momentum) && r.TryInt64(out s.ServerTime)
            && r.TryString(out name) && r.TryByte(out s.SmeltToday) && r.TryInt32(out s.AdPoints)
            && r.TryBytes(8, out face);
        if (!ok || name is null || face is null)
        {
            return false;
        }

        s.SectName = name;
        s.Face = face;
        return true;
    }

    private static byte[] Utf8Prefix(string text, int maxBytes)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length <= maxBytes)
        {
            return bytes;
        }

        var end = maxBytes;
        while (end > 0 && (bytes[end] & 0xC0) == 0x80)
        {
            end--;
        }

        return bytes[..end];
    }
}
