namespace Client.Local.Kit;

/// <summary>What a page not open yet will hold, shown ghosted under its notice: list rows, cards or a grid.</summary>
public enum 未开放预览
{
    /// <summary>List rows: a face disc, two bars and an action pill in each.</summary>
    行,

    /// <summary>Cards two abreast: a framed picture over two bars.</summary>
    卡,

    /// <summary>A grid of small cells four abreast: a framed picture over a bar.</summary>
    格,
}

/// <summary>
/// What a local page not open yet shows, in the kit's empty-state style: at half strength, as under a soft veil, a ghosted
/// preview of what the page will hold ("未开放预览": the page's own rows, cards or grid with its glyph dimmed and
/// plain bars where the texts will be), and over it a notice card with the feature's picture in a framed seal with
/// a small lock on its corner, the not-open words in the title face and one line of what the page will hold
/// ("未开放", its picture "未开放图", words "未开放题" and line "未开放字").
/// </summary>
public static class 未开放布局
{
    public const string 名字 = "未开放";
    public const string 预览名 = "未开放预览";

    /// <summary>The side of the framed picture.</summary>
    public const float 框边 = 220;

    /// <summary>Its whole height: the picture, the not-open words and two rows of the line.</summary>
    public const float 高 = 框边 + 170;

    /// <summary>How much of the preview shows through the parchment: every piece of it is painted at this share.</summary>
    public const float 幽 = 0.5f;

    /// <summary>How far the preview reaches down the page; the page's frame clips what it does not hold.</summary>
    private const float 预览高 = 1400;

    /// <summary>
    /// Builds it shown under <paramref name="parent"/>: the <paramref name="预览"/> preview over the whole parent and
    /// the notice centred at <paramref name="位置"/> from the parent's centre, <paramref name="宽"/> wide, with the
    /// feature's icon <paramref name="图标名"/> and line <paramref name="文本"/>.
    /// </summary>
    public static GameObject 构建(GameObject parent, string 图标名, string 文本, 未开放预览 预览, Vector2 位置 = default, float 宽 = 540,
        string 物体名 = 名字, string 题字 = UIManager.未开放提示)
    {
        预览层(parent, 图标名, 预览);
        var o = 界面搭建.物体(物体名, parent, UI基类.Tag不检查).位置(new Vector2(0.5f, 0.5f), 位置, new Vector2(宽, 高));

        // The notice card the lock and its lines stand on, clear of the ghosted preview.
        var 卡 = 界面搭建.物体("告示", o);
        卡.铺满();
        卡.Transform.OffsetMin = new Vector2(-28, -30);
        卡.Transform.OffsetMax = new Vector2(28, 36);
        卡.加切片图(界面图集.面板, 可点: false);

        var 框 = 界面搭建.物体("框", o).位置(new Vector2(0.5f, 1), new Vector2(0, -框边 / 2), new Vector2(框边, 框边));
        框.加切片图(界面图集.列表行, 可点: false);
        var 底 = 界面搭建.物体("底", 框).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(框边 - 44, 框边 - 44));
        底.加图(界面样式.行边色 with { A = 0.22f }, 可点: false).CornerRadius = (框边 - 44) / 2;
        var 图 = 界面搭建.图标("未开放图", 框, 图标名, 136, 界面样式.漆色 with { A = 0.7f });
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136, 136));

        var 章 = 界面搭建.物体("锁章", 框).位置(new Vector2(1, 0), new Vector2(-22, 22), new Vector2(60, 60));
        章.加图(界面样式.漆色, 可点: false).CornerRadius = 30;
        var 锁 = 界面搭建.图标("锁", 章, 图标表.操作["锁"], 36, 界面样式.金色);
        锁.GameObject.Tag = 界面搭建.无标签;
        锁.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36));

        var 题 = 界面搭建.文本("未开放题", o, 题字, 30, UI基类.Tag不检查);
        题.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(宽, 50), new Vector2(0.5f, 0));
        题.标题字(描边: false);
        题.Color = 界面样式.漆色;

        var 字 = 界面搭建.文本("未开放字", o, 文本, 26, UI基类.Tag不检查);
        字.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(宽, 84), new Vector2(0.5f, 0));
        字.Color = 界面样式.提示字色;
        字.Wrap = true;
        return o;
    }

    /// <summary>
    /// The ghosted preview "未开放预览" over the whole of <paramref name="parent"/>, clipped to it: sample rows, cards
    /// or cells of the page's shape with <paramref name="图标名"/> dimmed and bars in place of texts (no numbers, no
    /// words), every piece painted at <see cref="幽"/> so the parchment shows through it as through a soft veil.
    /// </summary>
    public static GameObject 预览层(GameObject parent, string 图标名, 未开放预览 预览)
    {
        var 层 = 界面搭建.物体(预览名, parent);
        层.铺满();
        层.AddComponent<RectMask>();
        var (列数, 项高, 距) = 预览 switch
        {
            未开放预览.卡 => (2, 236f, 20f),
            未开放预览.格 => (4, 176f, 16f),
            _ => (1, 112f, 14f),
        };
        var 行数 = (int)MathF.Ceiling(预览高 / (项高 + 距));
        for (var k = 0; k < 行数 * 列数; k++)
        {
            var (列, 行) = (k % 列数, k / 列数);
            var 项 = 界面搭建.物体("样" + k.ToString(CultureInfo.InvariantCulture), 层);
            项.Transform.AnchorMin = new Vector2(列 / (float)列数, 1);
            项.Transform.AnchorMax = new Vector2((列 + 1) / (float)列数, 1);
            项.Transform.Pivot = new Vector2(0.5f, 1);
            var 顶 = 行 * (项高 + 距);
            项.Transform.OffsetMin = new Vector2(距 / 2, -顶 - 项高);
            项.Transform.OffsetMax = new Vector2(-距 / 2, -顶);
            项.加切片图(界面图集.列表行, 可点: false).Color = Color.White with { A = 幽 };
            if (预览 == 未开放预览.行)
            {
                样行(项, 图标名);
            }
            else
            {
                样卡(项, 图标名, 预览 == 未开放预览.卡 ? 120 : 92, 预览 == 未开放预览.卡 ? 2 : 1);
            }
        }

        return 层;
    }

    /// <summary>A sample row: the glyph on its disc at the left, a name bar and a shorter line bar, an action pill at the right.</summary>
    private static void 样行(GameObject 项, string 图标名)
    {
        var 盘 = 界面搭建.物体("盘", 项).位置(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(80, 80));
        盘.加图(界面样式.行边色 with { A = 0.35f * 幽 * 2 }, 可点: false).CornerRadius = 40;
        样图(盘, 图标名, 52);
        样条(项, new Vector2(116, 18), new Vector2(0, 0.5f), 0.34f, 20);
        样条(项, new Vector2(116, -20), new Vector2(0, 0.5f), 0.5f, 14);
        var 钮 = 界面搭建.物体("钮", 项).位置(new Vector2(1, 0.5f), new Vector2(-86, 0), new Vector2(132, 56));
        钮.加图(界面样式.青铜 with { A = 0.45f * 幽 * 2 }, 可点: false).CornerRadius = 10;
    }

    /// <summary>A sample card or cell: the glyph in a framed square at the top and <paramref name="条数"/> bars under it.</summary>
    private static void 样卡(GameObject 项, string 图标名, float 图边, int 条数)
    {
        var 框 = 界面搭建.物体("框", 项).位置(new Vector2(0.5f, 1), new Vector2(0, -14 - (图边 / 2)), new Vector2(图边, 图边));
        框.加图(界面样式.行边色 with { A = 0.3f * 幽 * 2 }, 可点: false).CornerRadius = 10;
        样图(框, 图标名, 图边 * 0.66f);
        for (var i = 0; i < 条数; i++)
        {
            样条(项, new Vector2(0, 24 + ((条数 - 1 - i) * 32)), new Vector2(0.5f, 0), i == 0 ? 0.6f : 0.4f, i == 0 ? 18 : 14);
        }
    }

    private static void 样图(GameObject 盘, string 图标名, float 边)
    {
        var 图 = 界面搭建.图标("图", 盘, 图标名, 边, 界面样式.漆色 with { A = 0.4f * 幽 });
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(边, 边));
    }

    /// <summary>A placeholder bar where a text will stand: <paramref name="份"/> of the item's width, anchored at <paramref name="锚"/>.</summary>
    private static void 样条(GameObject 项, Vector2 位, Vector2 锚, float 份, float 高)
    {
        var 条 = 界面搭建.物体("条", 项);
        条.Transform.AnchorMin = 锚 with { X = 锚.X == 0 ? 0 : 0.5f - (份 / 2) };
        条.Transform.AnchorMax = 锚 with { X = 锚.X == 0 ? 份 : 0.5f + (份 / 2) };
        条.Transform.Pivot = 锚;
        条.Transform.SizeDelta = new Vector2(0, 高);
        条.Transform.AnchoredPosition = 位;
        条.加图(界面样式.行边色 with { A = 0.55f * 幽 }, 可点: false).CornerRadius = 高 / 2;
    }
}
