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
        var (区, 头) = 修炼布局.武功页(内容, "内容区", "scroll-unfurled", new Vector2(0, 330), new Vector2(640, 220),
            -220, 150, new Vector2(80, 50), 380, new Vector2(-40, -10), 100);
        修炼布局.题("等级名", 头, new Vector2(-40, -56), new Vector2(100, 36), "等级:");
        修炼布局.标签("T武功等级", 头, new Vector2(60, -56), new Vector2(100, 36), 26);

        var 进 = 修炼布局.底板("进度栏", 区, new Vector2(0, 120), new Vector2(640, 170));
        修炼布局.题("进度名", 进, new Vector2(-200, 44), new Vector2(200, 36), "参悟进度");
        修炼布局.标签("T当前进度", 进, new Vector2(80, 44), new Vector2(120, 36), 26, TextAnchor.MiddleRight);
        修炼布局.标签("斜线", 进, new Vector2(150, 44), new Vector2(20, 36), 26, TextAnchor.MiddleCenter).Value = "/";
        修炼布局.标签("T升级需求", 进, new Vector2(230, 44), new Vector2(120, 36), 26);
        var 槽 = 界面搭建.物体("经验槽", 进).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(580, 30));
        槽.加图(界面样式.格子色, 可点: false).CornerRadius = 15;
        var 条 = 界面搭建.物体("Img经验条", 槽, 修炼布局.标);
        条.铺满(3);
        var 条图 = 条.加图(界面样式.翠色, 可点: false);
        条图.Type = ImageType.Filled;
        条图.FillMethod = FillMethod.Horizontal;
        条图.CornerRadius = 12;
        条图.FillAmount = 0;
        修炼布局.题("池名", 进, new Vector2(-140, -60), new Vector2(200, 36), "已有参悟经验:");
        修炼布局.标签("T已有参悟经验", 进, new Vector2(80, -60), new Vector2(200, 36), 26, TextAnchor.MiddleLeft, 界面样式.翠字色);
        修炼布局.标签("银两名", 进, new Vector2(180, -60), new Vector2(120, 36), 22, TextAnchor.MiddleRight, 界面样式.提示字色).Value = "消耗玄石:";
        修炼布局.标签("T参悟银两", 进, new Vector2(270, -60), new Vector2(60, 36), 24);

        var 投 = 修炼布局.底板("参悟武功Content", 区, new Vector2(0, -60), new Vector2(640, 120));
        修炼布局.标签("T投入武功", 投, Vector2.Zero, new Vector2(580, 90), 24, TextAnchor.MiddleCenter, 界面样式.提示字色);
        修炼布局.钮("BTN_自动添加", 区, "自动添加", new Vector2(-150, -220), new Vector2(240, 76));
        修炼布局.钮("BTN_参悟", 区, "参悟", new Vector2(150, -220), new Vector2(240, 76), 按钮样式.主);
        修炼布局.标签("说明", 区, new Vector2(0, -330), new Vector2(600, 80), 22, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "自动添加从参悟经验中取出升到下一级所需, 不足时全部投入";
        return root;
    }
}
