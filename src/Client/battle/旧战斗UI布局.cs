namespace Client.Battle;

/// <summary>
/// The older battle screen "战斗new": the replay screen's field, seats and banner (six seats of each row are used),
/// the four hit effects parked off screen, a result page with verdict pictures, three stars, gains, one row per
/// lineup place, the action count and its buttons, and a reward page.
/// </summary>
public static class 旧战斗UI布局
{
    public const string 资源路径 = "模块/战斗/A_战斗new";

    public const int 行数 = 7;

    /// <summary>How much larger the fighters stand than on the replay screen.</summary>
    public const float 放大 = 1.3f;

    /// <summary>How far each side's column stands from the field's middle: the larger cards keep a band between them.</summary>
    public const float 列距 = 194;

    private static readonly Color 墨色 = Color.FromBytes(0x2B, 0x24, 0x1E);

    [界面布局(资源路径, typeof(旧战斗UIC))]
    public static GameObject 构建()
    {
        var root = 战斗UI布局.构建();
        root.Name = "战斗new";
        // This screen seats six a side at most, so its fighters stand larger than the replay's seven.
        foreach (var 列 in new[] { "左边人", "右边人" })
        {
            var 柱 = root.Get(列).Transform;
            柱.LocalScale = new Vector2(放大, 放大);
            柱.AnchoredPosition = 柱.AnchoredPosition with { X = MathF.Sign(柱.AnchoredPosition.X) * 列距 };
        }

        // The streak and the fist play over the struck seat's portrait, narrower than it, so the name and blood stay
        // readable; the art-name banners stand upright in the band between the two sides.
        效果("HitOneNormal", root, new Vector2(96, 26));
        效果("BlockAtkTx", root, new Vector2(64, 64));
        效果("HitOneSkill", root, new Vector2(单旗宽, 单旗字号 * 4), 字号: 单旗字号);
        效果("HitAllSkill", root, new Vector2(群旗宽, 群旗字号 * 4), 字号: 群旗字号);

        var 页 = root.Get("战斗结果页面");
        var 面板 = 界面搭建.物体("面板", 页).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 1000));
        面板.加切片图(界面图集.面板, 可点: false);
        var 底 = 界面搭建.物体("S_战斗结果底", 面板).位置(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(560, 170));
        var 底图 = 底.加图(Color.White, SpriteLibrary.Blank, 可点: false);
        底图.CornerRadius = 10;
        底图.Type = ImageType.Sliced;
        界面搭建.物体("S_战斗结果背景", 底).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150)).加图(Color.White, SpriteLibrary.Blank, 可点: false);
        界面搭建.物体("S_战斗结果文字", 底).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120)).加图(Color.White, SpriteLibrary.Blank, 可点: false);
        for (var i = 0; i < 3; i++)
        {
            var 位 = 界面搭建.物体("G_星星" + i, 面板).位置(new Vector2(0.5f, 1), new Vector2((i - 1) * 90, -235), new Vector2(64, 64));
            位.加图(new Color(0, 0, 0, 0.25f), 可点: false).CornerRadius = 32;
            var 亮 = 界面搭建.物体("亮", 位).铺满(4);
            亮.加文本("★", 52, TextAnchor.MiddleCenter, 战斗UI布局.金色);
            亮.SetActive(false);
        }

        文字("T银两获得", 面板, new Vector2(0.5f, 1), new Vector2(-120, -300), 200, "0");
        文字("T威望获得", 面板, new Vector2(0.5f, 1), new Vector2(120, -300), 200, "0");
        var 行父 = 界面搭建.物体("弟子经验Transform", 面板).位置(new Vector2(0.5f, 1), new Vector2(0, -340 - (行数 * 70 / 2f)), new Vector2(580, 行数 * 70));
        for (var i = 0; i < 行数; i++)
        {
            var 行 = 界面搭建.物体("行" + i, 行父);
            行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -35 - (i * 70)), new Vector2(580, 62));
            行.加图(界面样式.行色, 可点: false).CornerRadius = 6;
            文字("name", 行, new Vector2(0.5f, 0.5f), new Vector2(-190, 0), 180, string.Empty);
            文字("exp", 行, new Vector2(0.5f, 0.5f), new Vector2(-40, 0), 120, string.Empty);
            文字("level", 行, new Vector2(0.5f, 0.5f), new Vector2(80, 0), 90, string.Empty);
            var 升 = 界面搭建.物体("levelup", 行).位置(new Vector2(0.5f, 0.5f), new Vector2(150, 0), new Vector2(56, 40));
            升.加文本("升级", 22, TextAnchor.MiddleCenter, 界面样式.翠色);
            升.SetActive(false);
            文字("level_new", 行, new Vector2(0.5f, 0.5f), new Vector2(230, 0), 90, string.Empty);
            行.SetActive(false);
        }

        文字("T回合数", 面板, new Vector2(0.5f, 0), new Vector2(0, 150), 200, "0");
        var 排 = 界面搭建.物体("按钮排", 面板).位置(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(560, 80));
        界面搭建.按钮("重播按钮", 排, "重播").Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-140, 0), new Vector2(220, 72));
        界面搭建.按钮("关闭奖励按钮", 排, "确定", color: 界面样式.朱砂).Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(140, 0), new Vector2(220, 72));

        // The replay layout's reward button moves onto the result page, where it shares its place with "确定".
        var 奖励钮 = root.Get("查看奖励按钮");
        奖励钮.SetParent(排);
        奖励钮.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(140, 0), new Vector2(220, 72));

        var 奖励页 = 界面搭建.物体("奖励页面", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 360));
        奖励页.加切片图(界面图集.面板);
        文字("T奖励页面_银两", 奖励页, new Vector2(0.5f, 0.5f), new Vector2(0, 60), 300, "0");
        界面搭建.按钮("关闭奖励页面", 奖励页, "关闭", color: 界面样式.朱砂).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 64), new Vector2(0.5f, 0));
        奖励页.SetActive(false);
        return root;
    }

    /// <summary>The one-target banner's width and letter size, in the caster's seat (the rows stand <see cref="放大"/> larger).</summary>
    public const float 单旗宽 = 56;
    public const float 单旗字号 = 36;

    /// <summary>The all-target banner's width and letter size, on the field itself.</summary>
    public const float 群旗宽 = 72;
    public const float 群旗字号 = 46;

    /// <summary>
    /// Where the one-target banner stands in its caster's seat: in the band between the two sides, which is
    /// <see cref="列距"/> from each column's middle on the field.
    /// </summary>
    public const float 单旗距 = 列距 / 放大;

    /// <summary>The all-target banner's place on the field: between the two sides, at the rows' middle.</summary>
    public static readonly Vector2 群旗位置 = new(0, -52);

    /// <summary>An art's name set upright, one letter a line, for the banners between the two sides.</summary>
    public static string 竖排(string 名) => string.Join("\n", 名.EnumerateRunes());

    /// <summary>A banner's height for <paramref name="字数"/> upright letters of <paramref name="字号"/>.</summary>
    public static float 旗高(int 字数, float 字号) => (Math.Max(1, 字数) * 字号 * 1.25f) + 字号;

    private static void 效果(string 名字, GameObject root, Vector2 大小, float 字号 = 0)
    {
        var o = 界面搭建.物体(名字, root).位置(new Vector2(0.5f, 0.5f), 战斗单位C.停放位置, 大小);
        // Opaque: a flash hides what is under it for its moment instead of tinting it unreadable.
        o.加图(字号 > 0 ? 界面样式.朱砂 : 战斗UI布局.金色, 可点: false).CornerRadius = Math.Min(大小.X, 大小.Y) / 2;
        if (字号 > 0)
        {
            var t = 界面搭建.物体("Text", o).铺满();
            t.加文本(string.Empty, 字号, TextAnchor.MiddleCenter, 界面样式.浅字色);
        }
    }

    private static void 文字(string 名字, GameObject parent, Vector2 anchor, Vector2 位置, float 宽, string 值)
    {
        var o = 界面搭建.物体(名字, parent).位置(anchor, 位置, new Vector2(宽, 44));
        o.加文本(值, 26, TextAnchor.MiddleCenter, 墨色);
    }
}
