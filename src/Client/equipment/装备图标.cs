using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// The icon of an equipment definition, looked up by its id (1000 to 3505) in the equipment table: never by the id
/// as a position in an icon array.
/// </summary>
public static class 装备图标
{
    public static string 图标名(int 定义id) =>
        GameConfig.装备config.TryGetValue(定义id.ToString(CultureInfo.InvariantCulture), out var 行)
            ? 图标表.装备(行.名字, (装备类型)行.类型)
            : 图标表.通用;

    /// <summary>The icon on its quality frame.</summary>
    public static Sprite 框图(int 定义id) =>
        GameConfig.装备config.TryGetValue(定义id.ToString(CultureInfo.InvariantCulture), out var 行)
            ? SpriteLibrary.FramedIcon(图标表.装备(行.名字, (装备类型)行.类型), 行.品质)
            : SpriteLibrary.FramedIcon(图标表.通用, -1);
}
