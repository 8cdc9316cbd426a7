namespace Client.Battle;

/// <summary>
/// The settlement screen "战斗结算": the verdict pictures ("战斗结果底", "战斗结果背景", "战斗结果文字"), three star
/// places, the silver and prestige gains, one row per battle place under "弟子经验父物体" (texts "name", "exp",
/// "level", "level_new" and the mark "levelup"), and the buttons "重播按钮", "查看奖励", "关闭按钮".
/// </summary>
public static class 战斗结算布局
{
    public const string 资源路径 = "模块/战斗/A_战斗结算";

    /// <summary>Disciple rows: one per battle place.</summary>
    public const int 行数 = 7;


    [界面布局(资源路径, typeof(战斗结算C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("战斗结算");
        界面搭建.物体("遮罩", root).铺满().加图(界面样式.遮罩色);
        var 面板 = 界面搭建.物体("面板", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 1000));
        面板.加图(界面样式.面板色).CornerRadius = 10;

        var 底 = 界面搭建.物体("战斗结果底", 面板, UI基类.Tag图).位置(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(560, 170));
        var 底图 = 底.加图(Color.White, SpriteLibrary.Blank, 可点: false);
        底图.CornerRadius = 10;
        底图.Type = ImageType.Sliced;
        // The verdict: its seal on the background disc at the band's left, its word in the brush face beside it.
        var 背景 = 界面搭建.物体("战斗结果背景", 底, UI基类.Tag图).位置(new Vector2(0.5f, 0.5f), new Vector2(-150, 0), new Vector2(150, 150));
        背景.加图(Color.White, SpriteLibrary.Blank, 可点: false);
        var 文字 = 界面搭建.物体("战斗结果文字", 底, UI基类.Tag图).位置(new Vector2(0.5f, 0.5f), new Vector2(-150, 0), new Vector2(120, 120));
        文字.加图(Color.White, SpriteLibrary.Blank, 可点: false);
        var 结果字 = 界面搭建.文本("战斗结果字", 文字, string.Empty, 84);
        结果字.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(240, 0), new Vector2(260, 120));
        结果字.标题字();

        var 星排 = 界面搭建.物体("星排", 面板).位置(new Vector2(0.5f, 1), new Vector2(0, -235), new Vector2(300, 70));
        for (var i = 0; i < 3; i++)
        {
            var 位 = 界面搭建.物体("星位" + i, 星排).位置(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 90, 0), new Vector2(64, 64));
            位.加图(new Color(0, 0, 0, 0.25f), 可点: false).CornerRadius = 32;
            var 星 = 界面搭建.物体("星星" + i, 位).铺满(4);
            星.加文本("★", 52, TextAnchor.MiddleCenter, 界面样式.金线);
        }

        var 收获 = 界面搭建.物体("收获", 面板).位置(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(560, 44));
        标签(收获, "银两标签", "玄石", new Vector2(-200, 0));
        界面搭建.文本("T银两获得", 收获, "0", 28).Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-100, 0), new Vector2(120, 40));
        标签(收获, "威望标签", "威望", new Vector2(60, 0));
        界面搭建.文本("T威望获得", 收获, "0", 28).Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(160, 0), new Vector2(120, 40));

        // Row texts share names across rows, so the screen base does not bind inside this subtree.
        // The rows' column heads, so every number in a row says what it is.
        var 头 = 界面搭建.物体("列头", 面板, UI基类.Tag不检查).位置(new Vector2(0.5f, 1), new Vector2(0, -356), new Vector2(580, 36));
        foreach (var (字, x, 宽) in new[] { ("弟子", -190f, 180f), ("经验", -40f, 120f), ("等级", 80f, 90f), ("新等级", 230f, 90f) })
        {
            var t = 界面搭建.文本("头" + 字, 头, 字, 22, UI基类.Tag不检查);
            t.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(宽, 34));
            t.Color = 界面样式.提示字色 with { R = 0.42f, G = 0.36f, B = 0.28f };
        }

        头.SetActive(false);
        空状态布局.构建(面板, "swordman", "本场没有上阵弟子获得经验", new Vector2(0, -110), 物体名: "无经验行");

        var 父 = 界面搭建.物体("弟子经验父物体", 面板, UI基类.Tag不检查).位置(new Vector2(0.5f, 1), new Vector2(0, -378 - (行数 * 70 / 2f)), new Vector2(580, 行数 * 70));
        for (var i = 0; i < 行数; i++)
        {
            var 行 = 界面搭建.物体("行" + i, 父);
            行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -35 - (i * 70)), new Vector2(580, 62));
            行.加图(界面样式.行色, 可点: false).CornerRadius = 6;
            行字(行, "name", new Vector2(-190, 0), 180, 界面样式.正文色);
            行字(行, "exp", new Vector2(-40, 0), 120, 界面样式.正文色);
            行字(行, "level", new Vector2(80, 0), 90, 界面样式.正文色);
            var 升 = 界面搭建.物体("levelup", 行).位置(new Vector2(0.5f, 0.5f), new Vector2(150, 0), new Vector2(56, 40));
            升.加文本("升级", 22, TextAnchor.MiddleCenter, 界面样式.翠色);
            行字(行, "level_new", new Vector2(230, 0), 90, 界面样式.翠色);
            行.SetActive(false);
        }

        var 按钮排 = 界面搭建.物体("按钮排", 面板).位置(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(560, 80));
        界面搭建.按钮("重播按钮", 按钮排, "重播").Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-140, 0), new Vector2(220, 72));
        // Shares its place with "确定": only a settlement with rewards shows it.
        var 查看奖励 = 界面搭建.按钮("查看奖励", 按钮排, "查看奖励", color: 界面样式.朱砂);
        查看奖励.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(140, 0), new Vector2(220, 72));
        查看奖励.GameObject.SetActive(false);
        界面搭建.按钮("关闭按钮", 按钮排, "确定", color: 界面样式.朱砂).Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(140, 0), new Vector2(220, 72));
        return root;
    }

    private static void 标签(GameObject parent, string 名字, string 字, Vector2 位置)
    {
        var o = 界面搭建.物体(名字, parent).位置(new Vector2(0.5f, 0.5f), 位置, new Vector2(100, 40));
        o.加文本(字, 26, TextAnchor.MiddleCenter, 界面样式.正文色);
    }

    private static void 行字(GameObject 行, string 名字, Vector2 位置, float 宽, Color 色)
    {
        var o = 界面搭建.物体(名字, 行).位置(new Vector2(0.5f, 0.5f), 位置, new Vector2(宽, 48));
        o.加文本(string.Empty, 24, TextAnchor.MiddleCenter, 色);
    }
}
