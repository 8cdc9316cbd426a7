namespace Client.Framework.Kit;

/// <summary>
/// The game's palette and measures: ink-blue ground, parchment panels with a lacquer border and gold line,
/// lacquer-red title bars, cinnabar main actions, bronze secondary ones, flat stone disabled ones with dark letters. Every kit piece and
/// screen takes its colours from here.
/// </summary>
public static class 界面样式
{
    public static readonly Color 遮罩色 = new(0, 0, 0, 0.5f);
    public static readonly Color 墨色 = Color.FromBytes(0x14, 0x1B, 0x22);
    public static readonly Color 夜色 = Color.FromBytes(0x1E, 0x2A, 0x33);
    public static readonly Color 纸色上 = Color.FromBytes(0xEF, 0xE4, 0xCC);
    public static readonly Color 纸色下 = Color.FromBytes(0xE2, 0xD2, 0xB0);
    public static readonly Color 面板色 = 纸色上;
    public static readonly Color 漆色 = Color.FromBytes(0x5A, 0x2E, 0x1E);
    public static readonly Color 金线 = Color.FromBytes(0xC9, 0xA4, 0x5C);
    public static readonly Color 金色 = Color.FromBytes(0xE8, 0xC7, 0x7A);
    public static readonly Color 标题栏色 = Color.FromBytes(0x8E, 0x2A, 0x22);
    public static readonly Color 标题字色 = Color.FromBytes(0xF1, 0xD9, 0x9A);
    public static readonly Color 正文色 = Color.FromBytes(0x2A, 0x21, 0x1B);
    public static readonly Color 浅字色 = Color.FromBytes(0xF3, 0xEB, 0xDD);
    // Dark enough for 4.5:1 on the darkest parchment and on the disabled grey.
    public static readonly Color 提示字色 = Color.FromBytes(0x65, 0x4F, 0x3A);
    public static readonly Color 朱砂 = Color.FromBytes(0xB2, 0x3A, 0x2E);
    public static readonly Color 青铜 = Color.FromBytes(0xB8, 0x89, 0x4A);
    public static readonly Color 翠色 = Color.FromBytes(0x3F, 0x9E, 0x72);

    /// <summary>Jade and cinnabar as letters on parchment: the fills' colours are too light to read there.</summary>
    public static readonly Color 翠字色 = Color.FromBytes(0x1F, 0x5C, 0x3C);
    public static readonly Color 朱砂字色 = Color.FromBytes(0x9A, 0x2E, 0x24);
    public static readonly Color 禁用底色 = Color.FromBytes(0xCF, 0xC7, 0xB6);
    /// <summary>Letters of a disabled control: dark stone, 5.2:1 on the stone ground (the engine greys to the same).</summary>
    public static readonly Color 禁用字色 = Graphic.DisabledText;
    public static readonly Color 按钮色 = 青铜;
    public static readonly Color 按钮字色 = 浅字色;
    public static readonly Color 行色 = Color.FromBytes(0xEA, 0xDC, 0xBF);
    public static readonly Color 行边色 = Color.FromBytes(0xB8, 0x9E, 0x72);
    public static readonly Color 输入底色 = Color.FromBytes(0xFB, 0xF6, 0xEA);
    public static readonly Color 红点色 = Color.FromBytes(0xE5, 0x2B, 0x2B);
    public static readonly Color 格子色 = Color.FromBytes(0x3A, 0x30, 0x28);
    public static readonly Color 描边色 = Color.FromBytes(0x1A, 0x12, 0x0C, 0xE0);

    public const float 标题栏高 = 72;
    public const float 关闭按钮边 = 64;

    /// <summary>Icon edges at the 720×1280 canvas: small (rows, currencies), middle (cells), large (feature art).</summary>
    public const float 小图标 = 48;
    public const float 中图标 = 72;
    public const float 大图标 = 96;
}
