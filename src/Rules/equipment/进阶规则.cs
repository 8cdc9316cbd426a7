namespace Rules.Equipment;

/// <summary>Advancing a best-quality piece: six levels, each costing gold advance stones (item 8) and blueprints
/// of the piece's kind (items 44 to 46).</summary>
public static class 进阶规则
{
    public const int 最高等级 = 6;
    public const int 金色进阶石 = 8;

    public static readonly int[] 进阶下一级图纸消耗 = [1, 3, 3, 5, 5, 7];
    public static readonly int[] 进阶下一级金色进阶石消耗 = [30, 35, 55, 65, 85, 105];

    public static int 图纸id(int 种类) => 44 + Math.Clamp(种类, 0, 2);

    /// <summary>The cost of the next level; from the highest level on, the last step's.</summary>
    public static (int 图纸, int 进阶石) 消耗(int 进阶等级)
    {
        var i = Math.Clamp(进阶等级, 0, 最高等级 - 1);
        return (进阶下一级图纸消耗[i], 进阶下一级金色进阶石消耗[i]);
    }
}
