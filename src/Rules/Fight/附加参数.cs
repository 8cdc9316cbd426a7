namespace Rules.Fight;

/// <summary>The companion bonuses of one side; a level of 0 or less means the companion is absent.</summary>
public struct 附加参数
{
    public short 香香等级;
    public byte 香香天赋等级;
    public short 阿青等级;
    public byte 阿青天赋等级;
    public short 语嫣仙子等级;
    public byte 语嫣仙子天赋等级;
}
