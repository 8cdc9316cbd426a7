namespace Client.Local.Shop;

/// <summary>
/// The incense wheels' eight segments (segment 0 at the top, clockwise) from the kit's wheel painter: wheel 0 pays
/// 培养丹, wheel 1 功力, and each wedge carries that prize's glyph.
/// </summary>
internal static class 香香转盘画
{
    public const int 边 = 440;
    private const int 段数 = 8;

    /// <summary>Where a segment's amount stands: inside the glyph, towards the hub.</summary>
    public const float 字半径 = 边 * 0.25f;

    /// <summary>The centre of segment k at <paramref name="半径"/> from the hub (y up).</summary>
    public static Vector2 字位置(int k, float 半径) => 转盘画.格心(段数, k, 半径);

    public static Sprite 段(int 类型, int k) =>
        转盘画.段(段数, k, 类型 == 0 ? k % 3 : (k + 1) % 3, 奖励图标(类型), 边);

    public static string 奖励图标(int 类型) => 类型 == 0 ? 图标表.道具("培养丹", Rules.Tables.道具分类.丹药) : 图标表.货币["内力"];
}
