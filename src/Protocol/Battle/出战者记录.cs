/*
 * Converts one fighter between a struct and 108 consecutive bytes. 尝试读取 checks the remaining
 * length once and then fills the fields in wire order; 写入 emits the same sequence. No tag or
 * offset travels with a value, so the field widths, both method bodies and 长度 must change
 * together. 战斗块 repeats the record after each side's count byte.
 */
namespace Protocol.Battle;

/// <summary>
/// One fighter of a battle block as it travels: 108 bytes, little-endian. The client builds the engine's fighter
/// from it; the stand-in writes it from its own disciples.
/// </summary>
public struct 出战者记录
{
    /// <summary>
    /// The fields up to 附武ID3 take 90 bytes and the nine 16-bit modifiers 18, giving 108. 战斗块
    /// multiplies this by a side's count to test that it fits, and 结束位置 uses it too: one fighter a
    /// side ends at 29 + 216 = 245.
    /// </summary>
    public const int 长度 = 108;

    public int 弟子ID;          // 0
    public int 大招强度;        // 4
    public byte 大招释放;       // 8, percent
    public int 攻;              // 9
    public int 防;              // 13
    public int 血;              // 17, HP at the start
    public int 血max;           // 21
    public int 内;              // 25
    public int 暴击;            // 29
    public int 防暴;            // 33
    public int 命中;            // 37
    public int 闪避;            // 41
    public int 破招;            // 45
    public int 格挡;            // 49
    public short 大招ID;        // 53
    public int 附武强度1;       // 55
    public int 附武强度2;       // 59
    public int 附武强度3;       // 63
    /// <summary>
    /// A single byte here but 32 bits in 旧出战者记录, so the two layouts cannot share a reader.
    /// </summary>
    public byte 经脉打通了几重; // 67
    public int 附武释放率1;     // 68
    public int 附武释放率2;     // 72
    public int 附武释放率3;     // 76
    public int 附武1等级;       // 80
    public short 附武ID1;       // 84
    public short 附武ID2;       // 86
    public short 附武ID3;       // 88

    // 90–107: nine modifiers in thousandths.
    public short 减伤;
    public short 加伤;
    public short 攻击透击;
    public short 防御透击;
    public short 内力透击;
    public short 血量透击;
    public short 内力化解;
    public short 减群伤;
    public short 加群伤;

    /// <summary>Reads one record; false (position unchanged) when fewer than 108 bytes are left.</summary>
    public static bool 尝试读取(WireReader r, out 出战者记录 v)
    {
        // Gives the caller an all-zero record when the length check below fails.
        v = default;
        if (r.Remaining < 长度)
        {
            return false;
        }

        // The length was checked above, so each read fits.
        r.TryInt32(out v.弟子ID);
        r.TryInt32(out v.大招强度);
        r.TryByte(out v.大招释放);
        r.TryInt32(out v.攻);
        r.TryInt32(out v.防);
        r.TryInt32(out v.血);
        r.TryInt32(out v.血max);
        r.TryInt32(out v.内);
        r.TryInt32(out v.暴击);
        r.TryInt32(out v.防暴);
        r.TryInt32(out v.命中);
        r.TryInt32(out v.闪避);
        r.TryInt32(out v.破招);
        r.TryInt32(out v.格挡);
        r.TryInt16(out v.大招ID);
        r.TryInt32(out v.附武强度1);
        r.TryInt32(out v.附武强度2);
        r.TryInt32(out v.附武强度3);
        r.TryByte(out v.经脉打通了几重);
        r.TryInt32(out v.附武释放率1);
        r.TryInt32(out v.附武释放率2);
        r.TryInt32(out v.附武释放率3);
        r.TryInt32(out v.附武1等级);
        r.TryInt16(out v.附武ID1);
        r.TryInt16(out v.附武ID2);
        r.TryInt16(out v.附武ID3);
        r.TryInt16(out v.减伤);
        r.TryInt16(out v.加伤);
        r.TryInt16(out v.攻击透击);
        r.TryInt16(out v.防御透击);
        r.TryInt16(out v.内力透击);
        r.TryInt16(out v.血量透击);
        r.TryInt16(out v.内力化解);
        r.TryInt16(out v.减群伤);
        r.TryInt16(out v.加群伤);
        return true;
    }

    /// <summary>
    /// Writes no count or length of its own; 战斗块 puts the count byte before the first record.
    /// Swapping two fields of equal width would keep the length right yet silently exchange their
    /// values on reading.
    /// </summary>
    public readonly void 写入(WireWriter w) => w
        .Int32(弟子ID).Int32(大招强度).Byte(大招释放)
        .Int32(攻).Int32(防).Int32(血).Int32(血max).Int32(内)
        .Int32(暴击).Int32(防暴).Int32(命中).Int32(闪避).Int32(破招).Int32(格挡)
        .Int16(大招ID).Int32(附武强度1).Int32(附武强度2).Int32(附武强度3).Byte(经脉打通了几重)
        .Int32(附武释放率1).Int32(附武释放率2).Int32(附武释放率3).Int32(附武1等级)
        .Int16(附武ID1).Int16(附武ID2).Int16(附武ID3)
        .Int16(减伤).Int16(加伤).Int16(攻击透击).Int16(防御透击).Int16(内力透击).Int16(血量透击)
        .Int16(内力化解).Int16(减群伤).Int16(加群伤);
}
