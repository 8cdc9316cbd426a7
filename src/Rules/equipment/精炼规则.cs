namespace Rules.Equipment;

/// <summary>
/// Refining: materials of grades 1, 2 and 3 give 2, 40 and 600 experience; a level is reached when the experience
/// reaches the need of the current level (15, 50, 240, …), the excess carrying over. Level 7 is the highest: there
/// the experience stops at its need ("full") and nothing more can be fed.
/// </summary>
public static class 精炼规则
{
    public const int 最高等级 = 7;

    /// <summary>The equipment level a piece needs before it can be refined.</summary>
    public const int 最低等级 = 10;

    public static readonly int[] 材料经验 = [2, 40, 600];

    public static readonly int[] 等级需求exp = [15, 50, 240, 950, 3820, 15320, 61420, 245680];

    public static int 需求(int 等级) => 等级需求exp[Math.Clamp(等级, 0, 等级需求exp.Length - 1)];

    public static bool 已满(int 等级, int 经验) => 等级 > 最高等级 || (等级 == 最高等级 && 经验 >= 需求(最高等级));

    /// <summary>Adds <paramref name="加"/> experience, raising the level while it reaches the need; true when the level rose.</summary>
    public static bool 加经验(ref int 等级, ref int 经验, int 加)
    {
        var 升 = false;
        经验 = (int)Math.Min((long)经验 + 加, int.MaxValue);
        while (等级 < 最高等级 && 经验 >= 需求(等级))
        {
            经验 -= 需求(等级);
            等级++;
            升 = true;
        }

        if (等级 >= 最高等级)
        {
            经验 = Math.Min(经验, 需求(最高等级));
        }

        return 升;
    }
}
