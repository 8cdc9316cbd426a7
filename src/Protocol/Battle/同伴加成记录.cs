/*
 * Reads and writes three level pairs as 9 untagged bytes, in the same order both ways; 战斗块 places
 * one block per side after all fighters.
 */
namespace Protocol.Battle;

/// <summary>The companion block of one side: 9 bytes.</summary>
public struct 同伴加成记录
{
    /// <summary>
    /// Three pairs of a 16-bit and an 8-bit level: 3 × (2 + 1) = 9.
    /// </summary>
    public const int 长度 = 9;

    public short 香香等级;
    public byte 香香天赋等级;
    public short 阿青等级;
    public byte 阿青天赋等级;
    public short 语嫣仙子等级;
    public byte 语嫣仙子天赋等级;

    public static bool 尝试读取(WireReader r, out 同伴加成记录 v)
    {
        v = default;
        if (r.Remaining < 长度)
        {
            return false;
        }

        r.TryInt16(out v.香香等级);
        r.TryByte(out v.香香天赋等级);
        r.TryInt16(out v.阿青等级);
        r.TryByte(out v.阿青天赋等级);
        r.TryInt16(out v.语嫣仙子等级);
        r.TryByte(out v.语嫣仙子天赋等级);
        return true;
    }

    public readonly void 写入(WireWriter w) => w
        .Int16(香香等级).Byte(香香天赋等级).Int16(阿青等级).Byte(阿青天赋等级).Int16(语嫣仙子等级).Byte(语嫣仙子天赋等级);
}
