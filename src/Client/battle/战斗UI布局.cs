namespace Client.Battle;

/// <summary>
/// The replay screen "战斗": an ink-dark field with the morale and round texts on top, the two sides' figures
/// ("左边人", "右边人") each holding a row of seven seats ("战斗tf_左", "战斗tf_右"), the round banner, the phase-3
/// effect, the skip control and the two parts the replay keeps hidden.
/// </summary>
public static class 战斗UI布局
{
    public const string 资源路径 = "模块/战斗/A_战斗";

    /// <summary>Seats a side: one per battle place.</summary>
    public const int 每侧座位数 = 7;

    public const float 座位宽 = 232;
    public const float 座位高 = 144;
    public const float 座位间距 = 150;

    /// <summary>How far each side's column stands from the field's middle.</summary>
    public const float 列距 = 186;

    private static readonly Color 座底色 = Color.FromBytes(0x1E, 0x2A, 0x33, 0xE6);
    /// <summary>The field's gold: morale, the banner's words, HP and the gold marks.</summary>
    internal static readonly Color 金色 = Color.FromBytes(0xE8, 0xC0, 0x6A);

    [界面布局(资源路径, typeof(战斗UIC))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("战斗");
        // The field takes the pointer, so nothing of the screen that started the fight can be pressed through it.
        var 地 = 界面搭建.物体("背景", root).铺满();
        地.加图(Color.White, 界面图集.水墨战场, 可点: true);

        // Both rows fill the field below the top bar; the seats' rest x is 0 inside their row, and the screen
        // centres the seats of the fighters present in their row.
        var 左人 = 界面搭建.物体("左边人", root).位置(new Vector2(0.5f, 0.5f), new Vector2(-列距, -52), new Vector2(座位宽, 座位间距 * 每侧座位数));
        var 右人 = 界面搭建.物体("右边人", root).位置(new Vector2(0.5f, 0.5f), new Vector2(列距, -52), new Vector2(座位宽, 座位间距 * 每侧座位数));
        var 左排 = 界面搭建.物体("战斗tf_左", 左人).铺满();
        var 右排 = 界面搭建.物体("战斗tf_右", 右人).铺满();
        for (var i = 0; i < 每侧座位数; i++)
        {
            座位("座位" + i, 左排, i);
            座位("座位" + i, 右排, i);
        }

        // Top bar: morale on each side, the round counter between.
        var 栏 = 界面搭建.物体("顶栏", root);
        栏.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 110), new Vector2(0.5f, 1));
        栏.加图(new Color(0, 0, 0, 0.35f), 可点: false);
        文字("T左侧气势", 栏, new Vector2(-240, -8), new Vector2(220, 50), 30, 金色);
        文字("T右侧气势", 栏, new Vector2(240, -8), new Vector2(220, 50), 30, 金色);
        文字("T战斗回合数", 栏, new Vector2(0, -8), new Vector2(220, 56), 34, 界面样式.浅字色);

        var 三 = 界面搭建.物体("FightWithinManaAndHp", root).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(520, 160));
        var 三底 = 三.加图(界面样式.朱砂.WithAlpha(0.85f), 可点: false);
        三底.CornerRadius = 10;
        文字("Text", 三, Vector2.Zero, new Vector2(500, 140), 56, 界面样式.浅字色).Value = "拼血内";
        三.SetActive(false);

        var 旗 = 界面搭建.物体("Round_Num_Go", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 150));
        旗.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var 旗底 = 界面搭建.物体("底", 旗).铺满();
        旗底.加图(new Color(0, 0, 0, 0.55f), 可点: false).CornerRadius = 12;
        文字("Text", 旗, new Vector2(-70, 0), new Vector2(120, 130), 84, 金色).Value = "第";
        文字("Text1", 旗, Vector2.Zero, new Vector2(120, 130), 96, 界面样式.浅字色).Value = "一";
        文字("Text2", 旗, new Vector2(70, 0), new Vector2(120, 130), 84, 金色).Value = "轮";
        旗.SetActive(false);

        var 跳过 = 界面搭建.按钮("Skip", root, "跳过", color: 界面样式.朱砂);
        // Under the top bar's right end, clear of the seats.
        跳过.Transform.Place(new Vector2(1, 1), new Vector2(-16, -116), new Vector2(130, 52), new Vector2(1, 1));
        跳过.GameObject.SetActive(false);

        var 奖励 = 界面搭建.按钮("查看奖励按钮", root, "查看奖励");
        奖励.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(200, 64), new Vector2(0.5f, 0));
        奖励.GameObject.SetActive(false);
        var 结果页 = 界面搭建.物体("战斗结果页面", root).铺满();
        结果页.加图(new Color(0, 0, 0, 0.5f), 可点: false);
        结果页.SetActive(false);
        return root;
    }

    /// <summary>One seat: frame and portrait, name, HP text and bar, the defeat mark, the marks, numbers and effects.</summary>
    private static GameObject 座位(string 名字, GameObject 排, int i)
    {
        var 座 = 界面搭建.物体(名字, 排);
        座.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 座位高度(i, 每侧座位数)), new Vector2(座位宽, 座位高));
        var 底 = 界面搭建.物体("底", 座).铺满();
        底.加图(座底色, 可点: false).CornerRadius = 8;
        var 线 = 界面搭建.物体("金线", 底).铺满(3);
        线.加图(金色.WithAlpha(0.18f), 可点: false).CornerRadius = 6;
        界面搭建.物体("心", 线).铺满(1).加图(座底色 with { A = 1 }, 可点: false).CornerRadius = 5;

        var 框 = 界面搭建.物体("头像框", 座).位置(new Vector2(0.5f, 0.5f), 头像中心, new Vector2(112, 112));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        界面搭建.物体("头像", 框).铺满(8).加图(Color.White, SpriteLibrary.Blank, 可点: false);
        界面搭建.物体("闪光", 框).铺满().加图(Color.White.WithAlpha(0), 可点: false);
        var 败 = 界面搭建.物体("败北", 框).铺满();
        败.加图(new Color(0, 0, 0, 0.45f), 可点: false);
        界面搭建.文本("字", 败, "败北", 34, 界面搭建.无标签).Color = 界面样式.朱砂;
        败.SetActive(false);

        文字("name", 座, new Vector2(搭字x, 34), new Vector2(112, 36), 24, 界面样式.浅字色);
        文字("T血量", 座, new Vector2(搭字x, -4), new Vector2(112, 32), 22, 金色);
        var 条底 = 界面搭建.物体("血条底", 座).位置(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(座位宽 - 16, 12));
        条底.加图(new Color(0, 0, 0, 0.6f), 可点: false);
        var 条 = 界面搭建.物体("血条", 条底).铺满().加图(界面样式.翠色, 可点: false);
        条.Type = ImageType.Filled;
        条.FillMethod = FillMethod.Horizontal;
        条.FillAmount = 1;

        // Effects wait parked off screen; marks and numbers wait hidden.
        var 普攻 = 界面搭建.物体("普攻tx", 座).位置(new Vector2(0.5f, 0.5f), 战斗单位C.停放位置, new Vector2(120, 26));
        普攻.加图(金色.WithAlpha(0.9f), 可点: false).CornerRadius = 13;
        技能效果("单体技能tx", 座, new Vector2(260, 64), 40);
        技能效果("群体技能tx", 座, new Vector2(320, 76), 46);
        var 拳 = 界面搭建.物体("格挡反击拳头tx", 座).位置(new Vector2(0.5f, 0.5f), 战斗单位C.停放位置, new Vector2(64, 64));
        拳.加图(Color.White, SpriteLibrary.GameIcon("punch"), 可点: false);
        拳.SetActive(false);

        标记("格挡tx", 座, new Vector2(0, 0), new Vector2(150, 120), null, 0, Color.FromBytes(0x64, 0xB2, 0xFF, 0x88));
        标记("挡字", 座, new Vector2(搭字x, 0), new Vector2(120, 48), "格挡", 34, Color.FromBytes(0x64, 0xB2, 0xFF));
        var 闪 = 标记("闪字", 座, new Vector2(搭字x, 0), new Vector2(120, 48), "闪避", 34, 界面样式.浅字色);
        var 残影 = 界面搭建.物体("Child", 闪).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        残影.加图(界面样式.浅字色.WithAlpha(0.3f), 可点: false).CornerRadius = 8;
        残影.SetActive(false);
        标记("暴字", 座, new Vector2(搭字x, -2), new Vector2(120, 52), "暴击", 40, 界面样式.朱砂);
        标记("连击字", 座, new Vector2(搭字x, -34), new Vector2(120, 44), "连击", 32, 金色);
        var 涅 = 标记("涅槃", 座, Vector2.Zero, new Vector2(170, 130), "涅槃", 40, 金色);
        涅.AddComponent<Image>().Color = 金色.WithAlpha(0.3f);
        涅.GetComponent<Image>()!.RaycastTarget = false;

        // Numbers rise over the portrait, clear of the name and blood, with a dark edge so they read on any ground;
        // the marks (block, dodge, crit, combo) flash over the name column.
        数字("T普伤字", 座, 头像中心 with { Y = 44 }, 38, Color.White);
        数字("T暴击字", 座, 头像中心 with { Y = 56 }, 52, 金色);
        座.AddComponent<战斗单位C>();
        return 座;
    }

    private static void 技能效果(string 名字, GameObject 座, Vector2 大小, float 字号)
    {
        var 效 = 界面搭建.物体(名字, 座).位置(new Vector2(0.5f, 0.5f), 战斗单位C.停放位置, 大小);
        效.加图(界面样式.朱砂.WithAlpha(0.8f), 可点: false).CornerRadius = 10;
        var 字 = 文字("Text", 效, Vector2.Zero, 大小, 字号, 金色);
        字.Transform.StretchToParent();
    }

    private static GameObject 标记(string 名字, GameObject 座, Vector2 位置, Vector2 大小, string? 字, float 字号, Color 色)
    {
        var o = 界面搭建.物体(名字, 座).位置(new Vector2(0.5f, 0.5f), 位置, 大小);
        o.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        if (字 == null)
        {
            var 图 = o.加图(色, 可点: false);
            图.CornerRadius = 大小.Y / 2;
        }
        else
        {
            var t = 界面搭建.文本("字", o, 字, 字号, 界面搭建.无标签);
            t.Color = 色;
            t.Outline = 界面样式.描边色;
        }

        o.SetActive(false);
        return o;
    }

    private static void 数字(string 名字, GameObject 座, Vector2 位置, float 字号, Color 色)
    {
        var o = 界面搭建.物体(名字, 座).位置(new Vector2(0.5f, 0.5f), 位置, new Vector2(200, 字号 + 12));
        o.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        o.加文本(string.Empty, 字号, TextAnchor.MiddleCenter, 色).Outline = 界面样式.描边色;
        o.SetActive(false);
    }

    /// <summary>The name column's centre, right of the portrait.</summary>
    private const float 搭字x = 56;

    /// <summary>
    /// The rest height of seat <paramref name="i"/>'s top edge from its row's top when <paramref name="人数"/> fighters sit on that
    /// side: the seats stay <paramref name="间距"/> apart (one spacing unless told) and the group is centred in the row, so a few
    /// fighters face each other in the middle of the field instead of bunching at the top.
    /// </summary>
    public static float 座位高度(int i, int 人数, float 间距 = 座位间距)
    {
        var n = Math.Clamp(人数, 1, 每侧座位数);
        return -(((每侧座位数 * 座位间距) - (n * 间距)) / 2) - ((间距 - 座位高) / 2) - (i * 间距);
    }

    /// <summary>The portrait's centre from the seat's centre: numbers and streaks play over it, clear of the name column.</summary>
    public static readonly Vector2 头像中心 = new(64 - (座位宽 / 2), 8);

    private static Text 文字(string 名字, GameObject parent, Vector2 位置, Vector2 大小, float 字号, Color 色)
    {
        var o = 界面搭建.物体(名字, parent).位置(new Vector2(0.5f, 0.5f), 位置, 大小);
        return o.加文本(string.Empty, 字号, TextAnchor.MiddleCenter, 色);
    }
}
