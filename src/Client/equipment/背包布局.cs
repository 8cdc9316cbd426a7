/*
 * Builds the object tree of the bag screen, which 背包C then drives. 构建 lays out the page, the tab
 * bar, one scrolling list per tab and three popups that start hidden, while the private methods
 * fill those popups. Nothing is wired to a handler here: 背包C finds lists, panels and texts by
 * object name and switches on the name of the pressed button. A name changed here must therefore
 * change there too.
 */
namespace Client.Equipment;

/// <summary>The bag screen: four category tabs over four scrolling lists, the use panel (count picker), the
/// reward panel and the detail panel that shows an item's whole description.</summary>
public static class 背包布局
{
    public const string 资源路径 = "模块/背包/A_背包";
    /// <summary>
    /// Also sets the row width: 背包C builds its rows 40 narrower, at 600.
    /// </summary>
    public const float 列表宽 = 640;

    /// <summary>
    /// The index is the page number. 背包C shows 列表名[i] when i equals the page and fills it from its
    /// own switch (1 boxes, 2 tokens, 3 materials, otherwise common items), so this order, 页签名 and
    /// that switch must agree.
    /// </summary>
    public static readonly string[] 列表名 = ["普通道具列表", "盒子道具列表", "令牌道具列表", "材料道具列表"];
    public static readonly string[] 页签名 = ["普通道具tab", "盒子道具tab", "令牌道具tab", "材料道具tab"];

    [界面布局(资源路径, typeof(背包C))]
    public static GameObject 构建()
    {
        var root = 功能布局件.整页("背包", "背包");
        面板布局.主页按钮(root).Transform.Place(new Vector2(0, 1), new Vector2(16, -24), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(0, 1));

        var 页签 = 页签栏布局.构建("页签栏", root, 列表宽, (页签名[0], "道具"), (页签名[1], "宝箱"), (页签名[2], "令牌"), (页签名[3], "材料"));
        页签.Transform.AnchoredPosition = new Vector2(0, -120);
        foreach (var 名 in 列表名)
        {
            var 列 = 装备管理布局.列表(root, 名, new Vector2(0, -196), new Vector2(列表宽, 860));
            滚动列表尾图.加上(列, "swap-bag", "商贾与奇遇可得更多道具");
            // Starts with the list of page 0 showing, the page 数据填充 opens; later 切换列表 toggles the
            // lists.
            列.SetActive(名 == 列表名[0]);
        }

        使用面板(root);
        奖励面板(root);
        详情面板(root);
        return root;
    }

    private static void 详情面板(GameObject root)
    {
        var 框 = 弹层(root, "道具详情面板", "道具详情", new Vector2(560, 440));
        var 名 = 界面搭建.文本("道具详情名字", 框, string.Empty, 30);
        名.Color = 界面样式.正文色;
        名.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(500, 50), new Vector2(0.5f, 1));
        // The box spans 160 to 320 below the panel's top; the button starts at 440 - 30 - 76 =
        // 334, which leaves 14 between them.
        var 述 = 界面搭建.文本("道具详情描述", 框, string.Empty, 24, alignment: TextAnchor.UpperLeft);
        述.Color = 界面样式.正文色;
        述.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(480, 160), new Vector2(0.5f, 1));
        var 好 = 界面搭建.按钮("关闭道具详情按钮", 框, "知道了", 按钮样式.主);
        好.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 76), new Vector2(0.5f, 0));
    }

    private static void 使用面板(GameObject root)
    {
        var 框 = 弹层(root, "道具使用面板", "使用道具", new Vector2(560, 520));
        功能布局件.角上关闭("关闭道具使用按钮", 框);
        var 名 = 界面搭建.文本("使用道具name", 框, string.Empty, 28);
        名.Color = 界面样式.正文色;
        名.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(500, 50), new Vector2(0.5f, 1));
        var 总 = 界面搭建.文本("数量总数", 框, string.Empty, 24);
        总.Color = 界面样式.正文色;
        总.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -146), new Vector2(500, 40), new Vector2(0.5f, 1));
        // Stays blank for items that fill no pool, since 使用效果 returns an empty string for them.
        var 效果 = 界面搭建.文本("T使用效果", 框, string.Empty, 22);
        效果.Color = 界面样式.朱砂;
        效果.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -186), new Vector2(500, 34), new Vector2(0.5f, 1));

        // Positions are centres, so the row runs -210 to -130, -110 to 30, 50 to 130 and 145 to
        // 255, inside the panel's half width of 280.
        var 减 = 界面搭建.按钮("jianB", 框, "－", 按钮样式.次);
        减.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-170, -10), new Vector2(80, 70), new Vector2(0.5f, 0.5f));
        var 数 = 界面搭建.文本("使用数量", 框, "1", 32);
        数.Color = 界面样式.正文色;
        数.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-40, -10), new Vector2(140, 70), new Vector2(0.5f, 0.5f));
        var 加 = 界面搭建.按钮("jiaB", 框, "＋", 按钮样式.次);
        加.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(90, -10), new Vector2(80, 70), new Vector2(0.5f, 0.5f));
        var 最大 = 界面搭建.按钮("zdB", 框, "最大", 按钮样式.次);
        最大.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(200, -10), new Vector2(110, 70), new Vector2(0.5f, 0.5f));

        var 定 = 界面搭建.按钮("确定使用道具", 框, "使 用", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
        // Takes the same branch in 点击按钮 as the corner close button: the panel hides and nothing is
        // sent.
        var 取消 = 界面搭建.按钮("取消使用道具", 框, "取 消", 按钮样式.次);
        取消.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
    }

    private static void 奖励面板(GameObject root)
    {
        var 框 = 弹层(root, "奖励展示面板", "获得奖励", new Vector2(540, 340));
        // Its press hides the panel and also calls 刷新.
        var 好 = 界面搭建.按钮("确认奖励展示按钮", 框, "确 定", 按钮样式.主);
        好.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 76), new Vector2(0.5f, 0));
    }

    /// <summary>A hidden popup panel over a veil; returns its framed parchment.</summary>
    private static GameObject 弹层(GameObject root, string 名字, string 标题, Vector2 大小)
    {
        return 功能布局件.隐藏弹层(名字, root, 大小, 标题);
    }
}
