namespace Client.Framework.Kit;

/// <summary>
/// A list row: a light parchment plate, optionally an icon "图标" at the left (a quality-framed cell), named labels
/// side by side (equal widths) and optionally a button at the right end.
/// </summary>
public static class 列表行布局
{
    public const float 行高 = 96;

    /// <summary>What a row's right-end button takes of its width, the gap before it not counted.</summary>
    public const float 按钮宽 = 140;

    /// <summary>The first column's share in rows led by a name beside short values (lists of arts, pieces, qi,
    /// disciples), so a five-character name stays on one line.</summary>
    public const float 名字列份额 = 1.5f;

    /// <summary>A row's plate in a list's column: <paramref name="宽"/> × <paramref name="高"/> from the slot's top centre,
    /// the light parchment row the caller lays its own parts on.</summary>
    public static GameObject 底(string 名字, GameObject content, float 宽, float 高)
    {
        var row = 界面搭建.物体(名字, content);
        row.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 高), new Vector2(0.5f, 1));
        row.加切片图(界面图集.列表行, 可点: false);
        return row;
    }

    /// <summary>A row's label, placed from the row's top-left corner: left-aligned ink on the parchment, named for
    /// the row record's property that fills it.</summary>
    public static Text 字(GameObject row, string 名字, Vector2 位置, Vector2 大小, float 字号)
    {
        var t = 界面搭建.文本(名字, row, string.Empty, 字号, UI基类.Tag文本, TextAnchor.MiddleLeft);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0, 1), 位置, 大小, new Vector2(0, 1));
        return t;
    }

    /// <summary>Builds a row of width <paramref name="宽"/> whose labels carry the given object names (row records fill them by property name);
    /// <paramref name="右留"/> keeps that much more room left of the button for a second one the screen adds.</summary>
    public static GameObject 构建(string 名字, float 宽, string[] 文本名, string? 按钮名 = null, string 按钮字 = "", string? 图标名 = null,
        float 首列份额 = 1f, float 右留 = 0f)
    {
        var row = 界面搭建.物体(名字);
        row.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 行高), new Vector2(0.5f, 1));
        row.加切片图(界面图集.列表行);
        var 左 = 16f;
        if (图标名 != null)
        {
            var 框 = 界面搭建.物体("品质框", row, UI基类.Tag图);
            框.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 2), new Vector2(行高 - 24, 行高 - 24), new Vector2(0, 0.5f));
            框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
            var 图 = 界面搭建.图标("图标", 框, 图标名, 行高 - 40);
            图.GameObject.铺满(8);
            左 = 行高;
        }

        var 钮宽 = 按钮名 == null ? 0f : 按钮宽;
        列(row, 文本名, 左, 钮宽 + 8 + 右留, 首列份额, 行高 - 12, 26);

        if (按钮名 != null)
        {
            var b = 界面搭建.按钮(按钮名, row, 按钮字, 按钮样式.主);
            b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, 2), new Vector2(钮宽 - 12, 行高 - 30), new Vector2(1, 0.5f));
        }

        return row;
    }

    /// <summary>The heads over a list of such rows: each of <paramref name="字"/> stands over the column of the same
    /// place in a row built with the same width, icon, button and shares, so every value in the rows says what it is.</summary>
    public static GameObject 构建列头(string 名字, float 宽, string[] 字, bool 有按钮, bool 有图标 = false, float 首列份额 = 1f, float 右留 = 0f)
    {
        const float 头高 = 36;
        var 头 = 界面搭建.物体(名字);
        头.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 头高), new Vector2(0.5f, 1));
        var 名 = 字.Select((_, i) => "头" + i).ToArray();
        列(头, 名, 有图标 ? 行高 : 16f, (有按钮 ? 按钮宽 : 0f) + 8 + 右留, 首列份额, 头高, 22);
        for (var i = 0; i < 字.Length; i++)
        {
            var t = 头.Get<Text>(名[i]);
            t.Value = 字[i];
            t.Color = 界面样式.提示字色;
        }

        return 头;
    }

    // Labels side by side between 左 from the left edge and 右 from the right: the first takes 首列份额 shares,
    // the others one each, so a row that its list makes narrower (or wider) than built keeps them clear of the button.
    private static void 列(GameObject row, string[] 文本名, float 左, float 右, float 首列份额, float 高, int 字号)
    {
        var 份数 = 文本名.Length == 0 ? 0 : 文本名.Length - 1 + 首列份额;
        var 份 = 0f;
        for (var i = 0; i < 文本名.Length; i++)
        {
            var s = i == 0 ? 首列份额 : 1f;
            var p0 = 份数 > 0 ? 份 / 份数 : 0;
            var p1 = 份数 > 0 ? (份 + s) / 份数 : 0;
            var t = 界面搭建.文本(文本名[i], row, string.Empty, 字号);
            t.Transform.AnchorMin = new Vector2(p0, 0.5f);
            t.Transform.AnchorMax = new Vector2(p1, 0.5f);
            t.Transform.Pivot = new Vector2(0, 0.5f);
            t.Transform.OffsetMin = new Vector2((左 * (1 - p0)) - (右 * p0), 2 - (高 / 2));
            t.Transform.OffsetMax = new Vector2((左 * (1 - p1)) - (右 * p1), 2 + (高 / 2));
            份 += s;
        }
    }
}
