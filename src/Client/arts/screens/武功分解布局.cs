namespace Client.Arts.Screens;

/// <summary>The decomposition screen: the confirmation with the art (framed kind icon, name, kind, level and
/// refinement, the insights it is expected to give, the warning that it is gone for good) and the result panel with
/// the experience and insights the server gave back.</summary>
public static class 武功分解布局
{
    public const string 资源路径 = "模块/武功/B_武功分解";

    [界面布局(资源路径, typeof(武功分解C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("武功分解", "仙法分解", new Vector2(660, 760));
        var 内容 = 面板布局.内容(root);
        确认(内容);
        结果(root);
        return root;
    }

    private static void 确认(GameObject 内容)
    {
        var 面板 = 界面搭建.物体("分解确认提示", 内容, UI基类.Tag面板);
        面板.铺满();
        武功卡(面板);

        var 得 = 界面搭建.物体("分解所得", 面板);
        横铺(得, -250, 190);
        得.加切片图(界面图集.列表行, 可点: false);
        文本(得, "L分解所得", new Vector2(24, -14), new Vector2(300, 44), 28, UI基类.Tag不检查, 界面样式.漆色).Value = "分解可得";
        文本(得, "L心得种类", new Vector2(24, -70), new Vector2(150, 44), 26, UI基类.Tag不检查).Value = "心得种类";
        文本(得, "T心得类型", new Vector2(180, -70), new Vector2(130, 44), 26);
        文本(得, "L心得数量", new Vector2(24, -124), new Vector2(150, 44), 26, UI基类.Tag不检查).Value = "心得数量";
        文本(得, "可分解出的心得数量", new Vector2(180, -124), new Vector2(130, 44), 26);
        文本(得, "L经验", new Vector2(320, -70), new Vector2(256, 44), 21, UI基类.Tag不检查, 界面样式.提示字色).Value = "另返还部分参悟经验";
        文本(得, "L说明", new Vector2(320, -124), new Vector2(256, 44), 21, UI基类.Tag不检查, 界面样式.提示字色).Value = "精研过的甲级仙法方有心得";

        var 警 = 文本(面板, "L警告", new Vector2(0, -470), new Vector2(656, 44), 24, UI基类.Tag不检查, 界面样式.朱砂字色);
        警.Value = "分解后该仙法将永久消失，无法恢复";
        警.Alignment = TextAnchor.MiddleCenter;
        横铺(警.GameObject, -470, 44);

        var 取消 = 界面搭建.按钮("退出按钮", 面板, "取 消", 按钮样式.次);
        取消.Transform.Place(new Vector2(0.5f, 0), new Vector2(-130, 10), new Vector2(220, 80), new Vector2(0.5f, 0));
        var 确认 = 界面搭建.按钮("确认分解按钮", 面板, "分 解", 按钮样式.主);
        确认.Transform.Place(new Vector2(0.5f, 0), new Vector2(130, 10), new Vector2(220, 80), new Vector2(0.5f, 0));
    }

    /// <summary>The art's card at the top of <paramref name="parent"/>: framed kind icon, coloured name, kind, level,
    /// refinement and where it is worn (shared with the refinement screen).</summary>
    public static void 武功卡(GameObject parent)
    {
        var 卡 = 界面搭建.物体("武功卡", parent);
        横铺(卡, 0, 230);
        卡.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("品质图", 卡, UI基类.Tag图);
        框.Transform.Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(130, 130), new Vector2(0, 1));
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        界面搭建.图标("类别图标", 框, 图标表.武功类别[1], 90).GameObject.铺满(20);
        var 名 = 文本(卡, "武功名字", new Vector2(170, -18), new Vector2(400, 50), 34);
        名.RichText = true;
        文本(卡, "T武功类别", new Vector2(170, -72), new Vector2(200, 40), 24, UI基类.Tag文本, 界面样式.提示字色);
        var 于 = 文本(卡, "T装备于", new Vector2(370, -72), new Vector2(200, 40), 24, UI基类.Tag文本, 界面样式.朱砂字色);
        于.RichText = true;
        文本(卡, "L等级", new Vector2(170, -116), new Vector2(70, 40), 26, UI基类.Tag不检查).Value = "等级";
        文本(卡, "武功等级", new Vector2(240, -116), new Vector2(80, 40), 26);
        文本(卡, "T精研等级", new Vector2(370, -116), new Vector2(200, 40), 26, UI基类.Tag文本, 界面样式.漆色);
        var 述 = 文本(卡, "简介", new Vector2(20, -158), new Vector2(550, 66), 19, UI基类.Tag文本, 界面样式.提示字色);
        述.Alignment = TextAnchor.UpperLeft;
    }

    private static void 结果(GameObject root)
    {
        var (面板, 框) = 面板布局.弹层("分解结果页面", root, new Vector2(560, 420), "分解完成");
        文本(框, "L获得经验", new Vector2(60, -120), new Vector2(220, 48), 28, UI基类.Tag不检查).Value = "参悟经验:";
        文本(框, "T参悟经验值", new Vector2(290, -120), new Vector2(200, 48), 28, UI基类.Tag文本, 界面样式.漆色);
        文本(框, "心得类型", new Vector2(60, -180), new Vector2(220, 48), 28);
        文本(框, "T可分解出的心得数量", new Vector2(290, -180), new Vector2(200, 48), 28, UI基类.Tag文本, 界面样式.漆色);
        var 定 = 界面搭建.按钮("分解结果确定按钮", 框, "确 定", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(220, 80), new Vector2(0.5f, 0));
        面板.SetActive(false);
    }

    /// <summary>Lays <paramref name="o"/> across its parent's whole width, <paramref name="高"/> tall, its top
    /// <paramref name="y"/> below the parent's top: a card that keeps inside the panel however wide it is.</summary>
    private static void 横铺(GameObject o, float y, float 高)
    {
        o.Transform.AnchorMin = new Vector2(0, 1);
        o.Transform.AnchorMax = new Vector2(1, 1);
        o.Transform.Pivot = new Vector2(0.5f, 1);
        o.Transform.SizeDelta = new Vector2(0, 高);
        o.Transform.AnchoredPosition = new Vector2(0, y);
    }

    internal static Text 文本(GameObject parent, string 名字, Vector2 位置, Vector2 大小, float 字号, string tag = UI基类.Tag文本, Engine.Rendering.Color? 色 = null)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 字号, tag, TextAnchor.MiddleLeft);
        t.Color = 色 ?? 界面样式.正文色;
        t.GameObject.Transform.Place(new Vector2(0, 1), 位置, 大小, new Vector2(0, 1));
        return t;
    }
}
