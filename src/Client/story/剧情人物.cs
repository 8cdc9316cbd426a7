namespace Client.Story;

/// <summary>
/// The faces of the opening story's people, painted from the face kit like everybody else's: the player (as a man
/// or a woman), the father, the nameless old man, the black-clad shadows, the villainess and the white-clad
/// swordsman. Each is fixed, so the same person always looks the same.
/// </summary>
public static class 剧情人物
{
    public const string 我 = "我";
    public const string 女 = "女";
    public const string 父亲 = "父亲";
    public const string 老人 = "老人";
    public const string 黑衣人 = "黑衣人";
    public const string 魔姬 = "魔姬";
    public const string 剑客 = "剑客";

    private static readonly Dictionary<string, 相貌> 相貌表 = new()
    {
        [我] = new(1, [1, 2, 1, 2, 1, 2, 0], 头饰.侠巾, 配色.默认(1)),
        [女] = new(2, [1, 1, 2, 1, 1, 1, 0], 头饰.无, 配色.默认(2)),
        [父亲] = new(1, [2, 1, 3, 0, 2, 1, 2], 头饰.头巾, new(色(0x5E, 0x56, 0x48), 色(0x3A, 0x34, 0x2A), 色(0xB8, 0x89, 0x4A), 色(0x3A, 0x33, 0x2E), 色(0x3A, 0x33, 0x2E))),
        [老人] = new(1, [3, 3, 4, 1, 3, 3, 4], 头饰.道冠, new(色(0x8A, 0x8E, 0x92), 色(0x55, 0x5A, 0x60), 色(0xC9, 0xA4, 0x5C), 色(0xD8, 0xD4, 0xCC), 色(0xC8, 0xC2, 0xB8))),
        [黑衣人] = new(1, [0, 4, 0, 3, 0, 4, 1], 头饰.头巾, new(色(0x2A, 0x2A, 0x30), 色(0x12, 0x12, 0x16), 色(0x6A, 0x6A, 0x70), 色(0x18, 0x14, 0x12), 色(0x18, 0x14, 0x12))),
        [魔姬] = new(2, [2, 4, 4, 3, 2, 4, 3], 头饰.金冠, new(色(0x9A, 0x1E, 0x2A), 色(0x5A, 0x0E, 0x16), 色(0xC9, 0xA4, 0x5C), 色(0x1A, 0x12, 0x10), 色(0x22, 0x1A, 0x16))),
        [剑客] = new(1, [1, 0, 2, 4, 1, 0, 0], 头饰.侠巾, new(色(0xEE, 0xEC, 0xE6), 色(0xB8, 0xB4, 0xAC), 色(0xC8, 0xCC, 0xD4), 色(0x1A, 0x14, 0x12), 色(0x22, 0x1A, 0x16))),
    };

    /// <summary>The face of <paramref name="人物"/> (one of the names above), painted for an edge of <paramref name="边"/> units.</summary>
    public static Sprite 头像(string 人物, float 边)
    {
        var 像素 = Framework.Kit.头像.像素(边);
        var 名 = string.Create(CultureInfo.InvariantCulture, $"剧情/{人物}/{像素}");
        if (SpriteLibrary.TryGet(名) is { } s)
        {
            return s;
        }

        var m = 相貌表.TryGetValue(人物, out var 相) ? 相 : 相貌表[我];
        return SpriteLibrary.Register(名, new Sprite(名, 像素, 像素, () => 脸谱画师.画全脸(m, 像素)) { PaintsInBackground = true });
    }

    /// <summary>Who a fighter's label names, for the face on its seat.</summary>
    public static string 按名字(string 名字) => 名字 switch
    {
        "我" => 我,
        "系统" => 老人,
        开场剧情.魔姬名字 => 魔姬,
        开场剧情.剑客名字 => 剑客,
        _ => 黑衣人,
    };

    private static Color 色(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
