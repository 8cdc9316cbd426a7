namespace Rules.Tables;

/// <summary>Quality grade shared by disciples, equipment, martial arts and items; lists show it as 甲, 乙, 丙.</summary>
public enum 品质
{
    神 = 0,
    仙 = 1,
    人 = 2,
}
