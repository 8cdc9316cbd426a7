namespace Client.Local.Equipment;

/// <summary>What the local piece pages share: reading the opening text and showing a piece's icon.</summary>
internal static class 装备页
{
    public static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The unique id an opening text names; −1 (no piece) with a log line for a text that is no number.</summary>
    public static int 解析唯一ID(string? info, string 界面)
    {
        if (int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return id;
        }

        Log.Error(界面 + " 打开文本不是数字: " + info);
        return -1;
    }

    /// <summary>The piece's icon on its grade's frame; the neutral frame and no icon without a piece.</summary>
    public static void 图格(Image 图, 装备运行Data? e)
    {
        图.GameObject.SetActive(e != null);
        if (e != null)
        {
            图.Sprite = 装备管理器.图标(e);
        }

        if (图.GameObject.Parent?.GetComponent<Image>() is { } 框)
        {
            框.Sprite = e != null ? 装备管理器.品质框(e.品质) : SpriteLibrary.QualityFrame(-1);
        }
    }
}
