namespace Client.Local.Arts;

/// <summary>The local comprehension screen: the art's framed icon, name and quality, level, progress toward the
/// requirement as a bar, the pool, the fed arts, and "自动添加" / "参悟".</summary>
public static class 参悟UI布局
{
    public const string 界面名 = "参悟UI";

    [本地界面(界面名, typeof(参悟UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("参悟UI", "参悟");
        var (区, 头) = 修炼布局.武功页(内容, "内容区", "scroll-unfurled", new Vector2(0, 390), new Vector2(640, 220),
            -220, 150, new Vector2(80, 50), 380, new Vector2(-40, -10), 100);
        修炼布局.题("等级名", 头, new Vector2(-40, -56), new Vector2(100, 36), "等级:");
        修炼布局.标签("T武功等级", 头, new Vector2(60, -56), new Vector2(100, 36), 26);

        var 进 = 修炼布局.底板("进度栏", 区, new Vector2(0, 150), new Vector2(640, 190));
        修炼布局.题("进度名", 进, new Vector2(-200, 54), new Vector2(200, 36), "参悟进度");

        // The bar carries its value: the progress and the requirement over the groove.
        var 槽 = 界面搭建.物体("经验槽", 进).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(580, 44));
        槽.加图(界面样式.格子色, 可点: false).CornerRadius = 22;
        var 条 = 界面搭建.物体("Img经验条", 槽, 修炼布局.标);
        条.铺满(3);
        var 条图 = 条.加图(界面样式.翠色, 可点: false);
        条图.Type = ImageType.Filled;
        条图.FillMethod = FillMethod.Horizontal;
        条图.CornerRadius = 19;
        条图.FillAmount = 0;
        foreach (var (名, x, w, 对齐) in new[] { ("T当前进度", -68f, 110f, TextAnchor.MiddleRight), ("斜线", 0f, 20f, TextAnchor.MiddleCenter), ("T升级需求", 68f, 110f, TextAnchor.MiddleLeft) })
        {
            var t = 修炼布局.标签(名, 槽, new Vector2(x, 0), new Vector2(w, 40), 26, 对齐, 界面样式.浅字色);
            t.Outline = 界面样式.描边色;
        }

        槽.Get("斜线").GetComponent<Text>()!.Value = "/";
        修炼布局.题("池名", 进, new Vector2(-140, -62), new Vector2(200, 36), "已有参悟经验:");
        修炼布局.标签("T已有参悟经验", 进, new Vector2(80, -62), new Vector2(200, 36), 26, TextAnchor.MiddleLeft, 界面样式.翠字色);
        修炼布局.标签("银两名", 进, new Vector2(180, -62), new Vector2(120, 36), 22, TextAnchor.MiddleRight, 界面样式.提示字色).Value = "消耗玄石:";
        修炼布局.标签("T参悟银两", 进, new Vector2(270, -62), new Vector2(60, 36), 24);

        // The fed arts: the pile's glyph in its frame before the line that lists them.
        var 投 = 修炼布局.底板("参悟武功Content", 区, new Vector2(0, -90), new Vector2(640, 150));
        var 图 = 修炼布局.图("投入图", 投, new Vector2(-236, 0), 110);
        图.GameObject.Tag = 界面搭建.无标签;
        图.Sprite = SpriteLibrary.GameIcon("secret-book");
        图.Color = 界面样式.浅字色;
        修炼布局.标签("T投入武功", 投, new Vector2(70, 0), new Vector2(460, 110), 24, TextAnchor.MiddleLeft, 界面样式.提示字色);
        修炼布局.钮("BTN_自动添加", 区, "自动添加", new Vector2(-150, -280), new Vector2(240, 76));
        修炼布局.钮("BTN_参悟", 区, "参悟", new Vector2(150, -280), new Vector2(240, 76), 按钮样式.主);
        修炼布局.标签("说明", 区, new Vector2(0, -390), new Vector2(600, 80), 22, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "自动添加从参悟经验中取出升到下一级所需, 不足时全部投入";
        return root;
    }
}
