using Engine.Rendering;

namespace Client.Framework.Kit;

/// <summary>The shared look of the placeholder UI: ink on paper, with a dark title bar.</summary>
public static class 界面样式
{
    public static readonly Color 遮罩色 = new(0, 0, 0, 0.55f);
    public static readonly Color 面板色 = Color.FromBytes(0xF3, 0xEA, 0xD7);
    public static readonly Color 标题栏色 = Color.FromBytes(0x5A, 0x3E, 0x2B);
    public static readonly Color 标题字色 = Color.FromBytes(0xFF, 0xF4, 0xD6);
    public static readonly Color 正文色 = Color.FromBytes(0x33, 0x2A, 0x22);
    public static readonly Color 按钮色 = Color.FromBytes(0xB8, 0x8A, 0x4E);
    public static readonly Color 按钮字色 = Color.White;
    public static readonly Color 行色 = Color.FromBytes(0xE6, 0xD9, 0xBE);
    public static readonly Color 红点色 = Color.FromBytes(0xE5, 0x2B, 0x2B);
    public static readonly Color 格子色 = Color.FromBytes(0x3A, 0x30, 0x28);

    public const float 标题栏高 = 72;
    public const float 关闭按钮边 = 60;
}
