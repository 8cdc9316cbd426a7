namespace Client.Framework.Kit;

/// <summary>
/// A reward or item cell: quality frame "品质框", icon "图标" (a light glyph), count "数量" (lower right, white with a
/// dark edge) and name "名字" below. <see cref="填入"/> shows a thing in it.
/// </summary>
public static class 奖励格布局
{
    public const float 边长 = 120;
    private const float 名字号 = 22;
    // 19 layout units are 14 px in the 540 × 960 window; a name longer still ends in "…".
    private const float 最小名字号 = 19;

    public static GameObject 构建(string 名字, GameObject? parent = null)
    {
        var cell = 界面搭建.物体(名字, parent);
        cell.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(边长, 边长 + 36));
        var 框 = 界面搭建.物体("品质框", cell, UI基类.Tag图);
        框.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(边长, 边长), new Vector2(0.5f, 1));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图标 = 界面搭建.物体("图标", 框, UI基类.Tag图);
        图标.铺满(16);
        var img = 图标.加图(界面样式.浅字色, SpriteLibrary.Blank, 可点: false);
        img.PreserveAspect = true;
        var 数量 = 界面搭建.文本("数量", 框, string.Empty, 24, alignment: TextAnchor.LowerRight);
        数量.Color = Color.White;
        数量.Outline = 界面样式.描边色;
        数量.Transform.OffsetMin = new Vector2(6, 6);
        数量.Transform.OffsetMax = new Vector2(-10, -4);
        var 名 = 界面搭建.文本("名字", cell, string.Empty, 名字号);
        名.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(边长 + 20, 32), new Vector2(0.5f, 0));
        return cell;
    }

    /// <summary>Puts <paramref name="图标"/> on the frame of <paramref name="品质"/> (神 0, 仙 1, 人 2; other: neutral).</summary>
    public static void 填图(GameObject cell, Sprite 图标, int 品质)
    {
        cell.Get<Image>("品质框").Sprite = SpriteLibrary.QualityFrame(品质);
        cell.Get<Image>("品质框/图标").Sprite = 图标;
    }

    /// <summary>Shows an icon, a quality (神 0, 仙 1, 人 2; other: neutral), a count (0: none) and a name in the cell.</summary>
    public static void 填入(GameObject cell, string 图标名, int 品质, string 名字, long 数量 = 0)
    {
        填图(cell, SpriteLibrary.GameIcon(图标名), 品质);
        cell.Get<Text>("品质框/数量").Value = 数量 > 0 ? 数值文本(数量) : string.Empty;
        var 名 = cell.Get<Text>("名字");
        名.Value = 名字;
        适配名字(名);
        名.Color = 品质 is >= 0 and <= 2 ? 品质深色(品质) : 界面样式.正文色;
    }

    /// <summary>A long name ("东皇金钟(残章二)") shrinks to fit under the cell rather than losing its end; a short one
    /// keeps the full size.</summary>
    public static void 适配名字(Text 名)
    {
        名.FontSize = 名字号;
        var 宽 = 名.PreferredWidth;
        if (宽 > 名.Transform.Size.X && 宽 > 0)
        {
            名.FontSize = MathF.Max(最小名字号, MathF.Floor(名字号 * 名.Transform.Size.X / 宽));
        }
    }

    /// <summary>The dark colour of a quality, for names on parchment.</summary>
    public static Color 品质深色(int 品质) => 品质 switch
    {
        0 => Color.FromBytes(0x7A, 0x00, 0xC0),
        1 => Color.FromBytes(0x00, 0x57, 0xA8),
        2 => Color.FromBytes(0x00, 0x69, 0x1F),
        _ => 界面样式.正文色,
    };

    /// <summary>Counts as players read them: 12345 → "1.2万", 120000000 → "1.2亿".</summary>
    public static string 数值文本(long n) => n switch
    {
        >= 100_000_000 => (n / 100_000_000d).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "亿",
        >= 10_000 => (n / 10_000d).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "万",
        _ => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
