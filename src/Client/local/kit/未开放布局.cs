namespace Client.Local.Kit;

/// <summary>
/// What a local page not open yet shows, in the kit's empty-state style: the feature's picture in a framed seal
/// with a small lock on its corner, the not-open words in the title face and one line of what the page will hold
/// ("未开放", its picture "未开放图", words "未开放题" and line "未开放字").
/// </summary>
internal static class 未开放布局
{
    public const string 名字 = "未开放";
    /// <summary>The side of the framed picture.</summary>
    public const float 框边 = 220;

    /// <summary>Its whole height: the picture, the not-open words and two rows of the line.</summary>
    public const float 高 = 框边 + 170;

    /// <summary>
    /// Builds it shown under <paramref name="parent"/>, centred at <paramref name="位置"/> from the parent's centre,
    /// <paramref name="宽"/> wide, with the feature's icon <paramref name="图标名"/> and line <paramref name="文本"/>.
    /// </summary>
    public static GameObject 构建(GameObject parent, string 图标名, string 文本, Vector2 位置 = default, float 宽 = 540, string 物体名 = 名字,
        string 题字 = UIManager.未开放提示)
    {
        var o = 界面搭建.物体(物体名, parent, UI基类.Tag不检查).位置(new Vector2(0.5f, 0.5f), 位置, new Vector2(宽, 高));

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
}
