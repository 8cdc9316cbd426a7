/*
 * Builds the control trees of the root-bone and breakthrough pages, each tied by its attribute to
 * the class that drives it. Those classes reach the controls by the names given here, so a name
 * can only change on both sides at once. Both 构建 methods place fixed captions and empty value
 * texts, which the pages fill on refresh. The breakthrough page stacks two full-size containers
 * under a pair of tab buttons, and 打开页面 shows one of them at a time.
 */
using Client.Local.Kit;
using static Client.Local.Disciples.弟子页布局;

namespace Client.Local.Disciples;

/// <summary>The root-bone page: the disciple, its root-bone level and experience bar, the gains of this level and
/// the next, the root-bone figures, and train once or all.</summary>
public static class 根骨UI布局
{
    public const string 界面名 = "根骨UI";

    [本地界面(界面名, typeof(根骨UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("根骨UI", "根骨");
        弟子UI布局.图("IMG_根骨弟子头像", 内容, new Vector2(-200, 420), 160);
        弟子UI布局.标签("TEXT_根骨弟子名字", 内容, new Vector2(90, 470), new Vector2(320, 48), 34).标题字(描边: false);
        对("弟子等级", "TEXT_根骨弟子等级", 内容, new Vector2(90, 414));
        对("根骨等级", "TEXT_弟子根骨等级", 内容, new Vector2(90, 366));
        对("每次消耗", "TEXT_弟子根骨当前消耗", 内容, new Vector2(90, 318));
        条("IMG_弟子经验条", 内容, new Vector2(0, 220), new Vector2(560, 36));
        // Centred on the bar so that the figures read across it; the bar itself is filled
        // separately by 填 under its own name.
        弟子UI布局.标签("TEXT_弟子根骨经验", 内容, new Vector2(0, 220), new Vector2(540, 36), 22, TextAnchor.MiddleCenter, 界面样式.浅字色).Outline = 界面样式.描边色;

        弟子UI布局.标签("TEXT_本级标题", 内容, new Vector2(-160, 130), new Vector2(260, 40), 26).Value = "本级加成";
        弟子UI布局.标签("TEXT_下级标题", 内容, new Vector2(160, 130), new Vector2(260, 40), 26).Value = "下级加成";
        四属性("根骨当前属性Grid", 内容, new Vector2(-160, 10));
        四属性("根骨下级属性Grid", 内容, new Vector2(160, 10));
        弟子UI布局.标签("TEXT_根骨属性标题", 内容, new Vector2(0, -130), new Vector2(560, 40), 26, TextAnchor.MiddleCenter).Value = "根骨属性";
        var g = 四属性("弟子根骨属性Grid", 内容, new Vector2(0, -250));
        // These rows hold a present and a coming figure, such as "120 → 150", and need more width
        // than the "+15" of the two grids above. Grid and rows are both widened, since resizing
        // the grid alone would leave the row size unchanged.
        g.Transform.SizeDelta = new Vector2(420, 176);
        foreach (var 行 in g.Children)
        {
            行.Transform.SizeDelta = new Vector2(420, 40);
        }

        弟子UI布局.钮("BTN_修炼根骨", 内容, "修炼根骨", new Vector2(-150, -430), new Vector2(240, 72), 按钮样式.主);
        弟子UI布局.钮("BTN_一键修炼根骨", 内容, "一键修炼", new Vector2(150, -430), new Vector2(240, 72));
        return root;
    }

    /// <summary>
    /// pos is the middle of the pair: the caption is centred 80 to its left and the value 80 to its
    /// right. At x = 90 that is 10 and 170, where the widths of 150 and 170 meet exactly at 85. The
    /// caption gets a suffixed name so that the plain name belongs to the value the page writes.
    /// </summary>
    internal static void 对(string 标签, string 名, GameObject parent, Vector2 pos)
    {
        弟子UI布局.标签(名 + "标签", parent, pos - new Vector2(80, 0), new Vector2(150, 40), 24, 色: 界面样式.提示字色).Value = 标签;
        弟子UI布局.标签(名, parent, pos + new Vector2(80, 0), new Vector2(170, 40), 26);
    }
}

/// <summary>The breakthrough page (level, potential, souls needed, gains) and the martial self-comprehension page.</summary>
public static class 突破UI布局
{
    public const string 界面名 = "突破UI";

    [本地界面(界面名, typeof(突破UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("突破UI", "突破");
        // 打开页面 restyles these two buttons by name and a click on either selects its page.
        弟子UI布局.钮("BTN_打开突破页面", 内容, "突破", new Vector2(-110, 510), new Vector2(200, 64), 按钮样式.主);
        弟子UI布局.钮("BTN_打开武学自悟界面", 内容, "武学自悟", new Vector2(110, 510), new Vector2(200, 64));

        var 突 = 界面搭建.物体("突破父物体obj", 内容);
        突.铺满();
        // Pulls the top edge down by 90 so that the container leaves room for the tab buttons; the
        // other container gets the same offset.
        突.Transform.OffsetMax = new Vector2(0, -90);
        弟子UI布局.图("IMG_突破人物头像", 突, new Vector2(-200, 360), 170);
        弟子UI布局.标签("TEXT_突破弟子名字", 突, new Vector2(90, 410), new Vector2(320, 48), 34).标题字(描边: false);
        弟子UI布局.标签("TEXT_突破弟子品质", 突, new Vector2(90, 356), new Vector2(320, 40), 26);
        弟子UI布局.标签("TEXT_突破弟子拥有数量", 突, new Vector2(90, 306), new Vector2(320, 40), 24, 色: 界面样式.提示字色);

        // The two columns are 290 wide at x = −160 and 160, which leaves 30 between them, exactly
        // the width of the arrow.
        var 当 = 本地整页布局.底板("当前栏", 突, new Vector2(-160, 20), new Vector2(290, 380));
        弟子UI布局.标签("TEXT_当前标题", 当, new Vector2(0, 150), new Vector2(260, 40), 26, TextAnchor.MiddleCenter).Value = "当前";
        弟子UI布局.标签("TEXT_武学层次", 当, new Vector2(0, 106), new Vector2(260, 36), 24, TextAnchor.MiddleCenter);
        弟子UI布局.标签("TEXT_当前潜力", 当, new Vector2(0, 68), new Vector2(260, 36), 24, TextAnchor.MiddleCenter);
        四属性("突破当前属性Grid", 当, new Vector2(0, -70), "突破");
        var 箭 = 界面搭建.文本("箭头", 突, "›", 56, 界面搭建.无标签);
        箭.Color = 界面样式.漆色;
        箭.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(30, 60));
        var 下 = 本地整页布局.底板("下层栏", 突, new Vector2(160, 20), new Vector2(290, 380));
        弟子UI布局.标签("TEXT_下层标题", 下, new Vector2(0, 150), new Vector2(260, 40), 26, TextAnchor.MiddleCenter).Value = "突破后";
        弟子UI布局.标签("TEXT_武学下级层次", 下, new Vector2(0, 106), new Vector2(260, 36), 24, TextAnchor.MiddleCenter);
        弟子UI布局.标签("TEXT_当前下级潜力", 下, new Vector2(0, 68), new Vector2(260, 36), 24, TextAnchor.MiddleCenter);
        // Fed with the per-level amounts, hence a different caption prefix from the totals in the
        // left column.
        四属性("突破下层属性Grid", 下, new Vector2(0, -70), "每层");

        弟子UI布局.标签("TEXT_所需魂魄", 突, new Vector2(0, -240), new Vector2(560, 44), 28, TextAnchor.MiddleCenter).标题字(描边: false);
        弟子UI布局.钮("BTN_突破", 突, "突破", new Vector2(0, -340), new Vector2(260, 76), 按钮样式.主);

        var 悟 = 界面搭建.物体("武学境界父物体obj", 内容);
        悟.铺满();
        悟.Transform.OffsetMax = new Vector2(0, -90);
        空状态布局.构建(悟, "meditation", UIManager.未开放提示).SetActive(true);
        // Starts hidden while the breakthrough container stays active, matching page 0, which 初始化
        // opens. The notice inside is active itself, so showing this container is enough to reveal
        // it.
        悟.SetActive(false);
        return root;
    }
}
