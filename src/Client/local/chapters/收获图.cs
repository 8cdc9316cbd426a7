namespace Client.Local.Chapters;

/// <summary>
/// A reward line of the chapters' popups as a row: its plate, a glyph chosen from what the line reads (experience, a
/// currency by its name, a disciple's soul, else a bag for an item) and the line's text. It sits on the row and
/// follows the text: a row whose line shows nothing shows no plate and no glyph.
/// </summary>
public sealed class 收获图 : Component
{
    public const float 图边 = 28;

    private string? _所示;

    /// <summary>The glyph's name for <paramref name="文"/>.</summary>
    public static string 图标(string 文) =>
        文.Contains("经验", StringComparison.Ordinal) || 文.Contains("exp", StringComparison.Ordinal) ? 图标表.货币["经验"]
        : 图标表.货币.Keys.FirstOrDefault(k => 文.StartsWith(k, StringComparison.Ordinal)) is { } 货 ? 图标表.货币[货]
        : 文.Contains("魂魄", StringComparison.Ordinal) ? 图标表.操作["弟子"]
        : 图标表.模块["背包"];

    /// <summary>
    /// The row <paramref name="名"/> under <paramref name="parent"/> at <paramref name="pos"/> from its upper left,
    /// <paramref name="大小"/>, holding the glyph and the line's text "<paramref name="字名"/>" (returned) after it.
    /// </summary>
    public static Text 行(string 名, GameObject parent, Vector2 pos, Vector2 大小, string 字名, float 号, Color 色)
    {
        var 行 = 界面搭建.物体(名, parent);
        行.Transform.Place(new Vector2(0, 1), pos, 大小, new Vector2(0, 1));
        行.加切片图(界面图集.列表行, 可点: false);
        var 图 = 界面搭建.图标("图", 行, 图标表.货币["经验"], 图边, 界面样式.漆色);
        图.GameObject.位置(new Vector2(0, 0.5f), new Vector2(10 + (图边 / 2), 0), new Vector2(图边, 图边));
        var t = 界面搭建.文本(字名, 行, string.Empty, 号, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 色;
        t.Transform.StretchToParent();
        t.Transform.OffsetMin = new Vector2(图边 + 18, 0);
        t.Transform.OffsetMax = new Vector2(-6, 0);
        行.AddComponent(new 收获图 { 字名 = 字名 });
        return t;
    }

    /// <summary>The name of the row's text.</summary>
    public string 字名 = string.Empty;

    // Found once: the row's text and glyph (a copied row's copy points at its own).
    private Text? _字;
    private Image? _图;

    protected override void LateUpdate()
    {
        var 字 = _字 ??= GameObject.Find(字名)?.GetComponent<Text>();
        var 文 = 字 is { GameObject.ActiveSelf: true } ? 字.Value : string.Empty;
        if (文 == _所示)
        {
            return;
        }

        _所示 = 文;
        if (GetComponent<Image>() is { } 底)
        {
            底.Enabled = 文.Length > 0;
        }

        if ((_图 ??= GameObject.Find("图")?.GetComponent<Image>()) is { } img)
        {
            img.Enabled = 文.Length > 0;
            if (文.Length > 0)
            {
                img.Sprite = SpriteLibrary.GameIcon(图标(文));
            }
        }
    }
}
