/*
 * Builds the object tree that 累计消费C drives, registered under the screen's resource path. 构建 lays
 * out the fixed content, calls 档位行 once for each of the four tiers and then adds the hidden
 * preview popup through 预览页. 预览行 stays outside that pass: the screen calls it whenever its preview
 * list needs a row. The screen finds its parts by object name and, for two labels, by child
 * position, so a rename or a reordering here must be matched there.
 */
using Client.Events;
using Rules.Events;

namespace Client.Spending;

/// <summary>
/// The cumulative-spending screen "累计消费": the event's blurb, the amount spent "T当前累计消费" with the bar
/// "S累计消费", four tier rows (the gift button "礼包预览i" opening the preview of tier i + 1, the claim button
/// "领取累计消费礼包k" whose child 0 is its label, the stamp "已领取_k"), the countdown "T活动倒计时", and the
/// preview panel "礼包预览" with its rows under "预览父物体" and the close button "关闭礼包预览".
/// </summary>
public static class 累计消费布局
{
    public const string 资源路径 = "模块/奇遇/B_累计消费";

    private const float 行宽 = 600;
    /// <summary>
    /// One icon per tier, indexed by k - 1, so the array needs as many entries as there are tier
    /// rows.
    /// </summary>
    private static readonly string[] 档图标 = ["present", "open-treasure-chest", "locked-chest", "chest"];

    [界面布局(资源路径, typeof(累计消费C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("累计消费", "累计消费", new Vector2(680, 1080));
        var 内容 = 面板布局.内容(root);

        var 说明 = 消费界面件.字("累计消费说明", 内容, 活动工具C.累计消费活动通用描述, 22, new Vector2(0, -6), new Vector2(600, 64), 界面样式.正文色, 界面搭建.无标签);
        说明.Wrap = true;

        消费界面件.字("已消费标签", 内容, "本期已消费", 26, new Vector2(-150, -86), new Vector2(200, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        var 数 = 消费界面件.货币("T当前累计消费", 内容, 图标表.货币["灵石"], new Vector2(90, -86), 260);
        数.标题字(描边: false);
        消费界面件.进度条("S累计消费", 内容, new Vector2(0, -146), new Vector2(560, 24));
        // Captions the bar with the same fourth threshold that 刷新页面数据 divides by, so the figure
        // and a full bar agree.
        消费界面件.字("满额标签", 内容, "满额 " + 累计消费表.礼包领取需要[3].ToString(CultureInfo.InvariantCulture), 20, new Vector2(230, -174), new Vector2(160, 30), 界面样式.提示字色, 界面搭建.无标签, TextAnchor.MiddleRight);

        var 父 = 界面搭建.物体("档位父物体", 内容);
        // Four steps of 150 make the holder 600 high. Each row is 136 high, which leaves a gap of
        // 14, and the last one runs from 450 to 586.
        父.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(行宽, 4 * 150), new Vector2(0.5f, 1));
        for (var k = 1; k <= 4; k++)
        {
            档位行(父, k);
        }

        // Anchored to the bottom edge, unlike the pieces above, so its offset is measured upwards.
        // The text stays empty until the first 倒计时.
        var 倒 = 消费界面件.字("T活动倒计时", 内容, string.Empty, 24, new Vector2(0, 20), new Vector2(600, 40), 界面样式.朱砂字色, 锚: new Vector2(0.5f, 0));
        倒.标题字(描边: false);

        预览页(root);
        return root;
    }

    private static void 档位行(GameObject 父, int k)
    {
        var n = k.ToString(CultureInfo.InvariantCulture);
        var 行 = 界面搭建.物体("档位" + n, 父);
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -(k - 1) * 150), new Vector2(行宽, 136), new Vector2(0.5f, 1));
        行.加切片图(界面图集.列表行, 可点: false);

        // The suffix is zero-based, so tier 1 gets "礼包预览0"; 点击按钮 passes that number straight on as
        // the list index.
        var 预览 = 界面搭建.物体("礼包预览" + (k - 1).ToString(CultureInfo.InvariantCulture), 行, UI基类.Tag按钮);
        预览.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(108, 108), new Vector2(0, 0.5f));
        // The second argument runs 2, 1, 0, 0 for tiers 1 to 4; the conditional keeps tier 4 from
        // giving -1.
        var 图 = 预览.加图(Color.White, SpriteLibrary.FramedIcon(档图标[k - 1], 3 - k > 0 ? 3 - k : 0));
        预览.AddComponent<Button>().TargetGraphic = 图;
        var 看 = 界面搭建.文本("看" + n, 预览, "预览", 20, 界面搭建.无标签);
        看.Color = 界面样式.浅字色;
        看.Outline = 界面样式.描边色;
        看.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(100, 28), new Vector2(0.5f, 0));

        var 需 = 累计消费表.礼包领取需要[k - 1].ToString(CultureInfo.InvariantCulture);
        // Starts at 140 from the left, clear of the gift button, which ends at 16 + 108 = 124.
        var 题 = 消费界面件.字("档位题" + n, 行, "累计消费" + 需 + "灵石", 28, new Vector2(140, -26), new Vector2(280, 40), 界面样式.漆色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));
        题.标题字(描边: false);
        消费界面件.字("档位注" + n, 行, "点击礼盒查看礼包内容", 20, new Vector2(140, -74), new Vector2(280, 32), 界面样式.提示字色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));

        var 领 = 界面搭建.按钮("领取累计消费礼包" + n, 行, "领取", 按钮样式.主);
        领.Transform.Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(150, 72), new Vector2(1, 0.5f));
        // The claim button covers 18 to 168 from the right edge, so a stamp starting at 184 leaves
        // 16 between them. It is hidden until 刷新页面数据 finds the tier claimed.
        消费界面件.已领取印("已领取_" + n, 行, new Vector2(-184, 0));
    }

    private static void 预览页(GameObject root)
    {
        // 弹出页 returns the inner box, not the page. The title, rows and button go into the box,
        // while 礼包预览 shows the page itself by its name.
        var 框 = 消费界面件.弹出页("礼包预览", root, new Vector2(620, 560), "礼包预览");
        var 题 = 消费界面件.字("T预览标题", 框, string.Empty, 26, new Vector2(0, -100), new Vector2(560, 40), 界面样式.漆色);
        题.标题字(描边: false);
        var 父 = 界面搭建.物体("预览父物体", 框, UI基类.Tag不检查);
        父.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(560, 230), new Vector2(0.5f, 1));
        // The group spaces the rows but leaves their size alone, so each keeps the 128 set in 预览行.
        // Four rows fill the width exactly: 4 * 128 + 3 * 16 = 560.
        父.AddComponent(new HorizontalLayoutGroup { Spacing = 16, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        var 关 = 界面搭建.按钮("关闭礼包预览", 框, "知道了", 按钮样式.主);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 76), new Vector2(0.5f, 0));
    }

    /// <summary>One preview row: child 0 "数量" with the count, and the reward cell "格" with the icon and the name.</summary>
    public static GameObject 预览行(string 名字)
    {
        // Made without a parent, since the screen hands this method to its 行列表 as the row factory.
        var 行 = 界面搭建.物体(名字);
        行.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(128, 196), new Vector2(0.5f, 1));
        // Must be created before the cell: 礼包预览 writes the count to child 0.
        var 数 = 界面搭建.文本("数量", 行, string.Empty, 20, 界面搭建.无标签);
        数.Color = 界面样式.正文色;
        数.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(128, 30), new Vector2(0.5f, 0));
        // The name "格" begins the paths by which 礼包预览 finds the frame, icon and name.
        var 格 = 奖励格布局.构建("格", 行);
        格.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(0.5f, 1));
        return 行;
    }
}
