/*
 * Builds in code the widget tree that the layout attribute registers under 资源路径 for 通用阵容详情C. 构建
 * lays the title, header, tabs and battle places straight onto the root, then passes the root to
 * five private builders that each hang one panel on it. Texts are mostly created empty, and the
 * names, with a place index at the end where there are several, are the handles by which they can
 * be found and filled. Renaming a widget here therefore means changing the code that looks it up
 * as well.
 */
using static Client.Battle.Screens.阵容详情搭建;

namespace Client.Battle.Screens;

/// <summary>
/// The lineup viewer: another sect's master name and morale, its seven battle places and support places (tabs),
/// and the read-only detail of one place with its pieces, arts, qi page and bonds.
/// </summary>
public static class 通用阵容详情布局
{
    public const string 资源路径 = "模块/阵容/A_通用阵容详情";
    /// <summary>
    /// Shared width of the header, the tab bar, the place plates and the 阳七星 panel; rows inside
    /// that panel take 80 less, which is 580.
    /// </summary>
    public const float 宽 = 660;

    [界面布局(资源路径, typeof(通用阵容详情C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("通用阵容详情");
        界面搭建.水墨底(root);
        var 标题 = 界面搭建.文本("标题", root, "阵容详情", 44, UI基类.Tag不检查).标题字();
        标题.Color = 界面样式.标题字色;
        标题.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 70), new Vector2(0.5f, 1));
        var 关闭 = 面板布局.关闭按钮("关闭按钮", root);
        关闭.Transform.Place(new Vector2(1, 1), new Vector2(-16, -24), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));

        var 头 = 界面搭建.物体("门派头", root);
        头.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(宽, 70), new Vector2(0.5f, 1));
        头.加切片图(界面图集.列表行, 可点: false);
        字("T掌门名字", 头, -150, -14, 320, 42, 28);
        字("T气势", 头, 170, -14, 280, 42, 26, TextAnchor.MiddleRight);

        var 页签 = 页签栏布局.构建("页签栏", root, 宽, ("出战tab", "出战"), ("阳七星tab", "阳七星"));
        页签.Transform.AnchoredPosition = new Vector2(0, -196);

        // Plates are 86 high on a pitch of 96, leaving a gap of 10. The seventh (k = 6) starts at
        // -852 and ends at -938, just above the 助阵标题 caption at -952, so a larger pitch would run
        // into it.
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var 位 = 界面搭建.按钮("阵容位" + k, root, string.Empty, 按钮样式.浅);
            位.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -276 - (k * 96)), new Vector2(宽, 86), new Vector2(0.5f, 1));
            // The button is made with an empty caption; the first child its builder gave it is
            // switched off, and the plate shows the portrait and texts added below.
            位.GameObject.GetChild(0).SetActive(false);
            var 像 = 头像布局.构建("位头像" + k, 位.GameObject, 70);
            像.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(70, 70), new Vector2(0, 0.5f));
            var 名 = 界面搭建.文本("T上阵名字" + k, 位.GameObject, string.Empty, 28, UI基类.Tag文本, TextAnchor.MiddleLeft);
            // Lets markup inside a name, such as a colour, take effect instead of being shown as
            // characters.
            名.RichText = true;
            名.Color = 界面样式.正文色;
            名.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(300, 60), new Vector2(0, 0.5f));
            var 级 = 界面搭建.文本("T上阵等级" + k, 位.GameObject, string.Empty, 24, UI基类.Tag文本, TextAnchor.MiddleRight);
            级.Color = 界面样式.正文色;
            级.GameObject.Transform.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(220, 60), new Vector2(1, 0.5f));
        }

        var 助 = 字("助阵标题", root, 0, -952, 宽, 40, 24, TextAnchor.MiddleCenter);
        助.Value = "七位弟子齐上阵";
        助.Color = 界面样式.标题字色;

        阳七星面板(root);
        弟子详情(root);
        真气页面(root);
        装备详情(root);
        武功详情(root);
        return root;
    }

    private static void 阳七星面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("阳七星面板", root, UI基类.Tag面板);
        // Starts at -266 and is 760 high, so it spans down to -1026 and covers the battle plates
        // and the caption at -952. Showing it is enough to switch pages, without hiding the plates
        // one by one.
        面板.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -266), new Vector2(宽, 760), new Vector2(0.5f, 1));
        面板.加切片图(界面图集.面板);
        string[] 属 = ["阳攻", "阳防", "阳血", "阳内"];
        for (var i = 0; i < 属.Length; i++)
        {
            // Column offsets come out as -225, -75, 75 and 225, symmetric about the middle, with
            // 140-wide texts on a pitch of 150.
            字(属[i], 面板, -225 + (i * 150), -30, 140, 40, 24, TextAnchor.MiddleCenter);
        }

        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var 行 = 界面搭建.物体("阳七星位" + k, 面板);
            // The last row (k = 6) starts at -624 and ends at -704, inside the 760-high panel.
            行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -84 - (k * 90)), new Vector2(宽 - 80, 80), new Vector2(0.5f, 1));
            行.加切片图(界面图集.列表行, 可点: false);
            var 名 = 界面搭建.文本("T阳七星名字" + k, 行, string.Empty, 26, UI基类.Tag文本, TextAnchor.MiddleLeft);
            名.Color = 界面样式.正文色;
            名.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(400, 60), new Vector2(0, 0.5f));
            var 锁 = 界面搭建.图标("阳七星锁" + k, 行, "padlock", 52, 界面样式.漆色);
            锁.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52), new Vector2(0.5f, 0.5f));
        }

        // Starts hidden so that the battle places are what a fresh screen shows.
        面板.SetActive(false);
    }

    private static void 弟子详情(GameObject root)
    {
        var 框 = 子面板("通用弟子详情", root, new Vector2(680, 1160), "弟子详情", "关闭通用弟子详情");
        字("弟子名字", 框, -150, -96, 300, 50, 34);
        字("T弟子等级", 框, 150, -96, 300, 50, 28);
        经验条("S_经验条", 框, 0, -152, 580);
        字("T天赋武功", 框, -150, -186, 300, 40, 24);
        字("T经脉", 框, 150, -186, 300, 40, 24);
        string[] 面板 = ["面板攻", "面板防", "面板血", "面板内", "面板暴击", "面板防暴", "面板命中", "面板闪避", "面板破招", "面板格挡"];
        // The array holds the bare names and the T is added here, so the children are called T面板攻,
        // T面板防 and so on.
        四列字([.. 面板.Select(x => "T" + x)], 框, -232, 40, 38, 22);

        装备组("装备组", 框, -358);
        武功组("武功组", 框, -574, 206);
        缘分组(框, -790);

        钮("真气按钮", 框, "真 气", 0, -950, 200, 74, 按钮样式.主);
    }

    private static void 装备详情(GameObject root)
    {
        var 框 = 子面板("装备详情", root, new Vector2(560, 420), "装备", "关闭装备详情按钮");
        图框("装备详情图", 框, "katana", 0, -100, 130);
        字("装备详情名字", 框, 0, -250, 500, 44, 30, TextAnchor.MiddleCenter);
        字("装备详情等级", 框, -120, -300, 240, 40, 24, TextAnchor.MiddleCenter);
        字("装备详情主数值", 框, 120, -300, 240, 40, 24, TextAnchor.MiddleCenter);
    }

    private static void 武功详情(GameObject root)
    {
        var 框 = 子面板("武功详情", root, new Vector2(620, 480), "仙法", "关闭武功详情按钮");
        字("武功详情名字", 框, 0, -100, 560, 44, 32, TextAnchor.MiddleCenter);
        字("武功详情等级", 框, 0, -148, 260, 40, 24, TextAnchor.MiddleCenter);
        for (var i = 0; i < 通用弟子详情布局.属性.Length; i++)
        {
            // Names and order come from the list in 通用弟子详情布局, so both layouts stay in step when an
            // attribute is added there.
            var 属 = 通用弟子详情布局.属性[i];
            var 行 = 界面搭建.物体("详情_" + 属 + "加成Obj", 框, UI基类.Tag面板);
            // Two columns filled left to right: i = 0 lands at (-135, -196), i = 1 at (135, -196)
            // and i = 3 at (135, -240). The row step relies on i / 2 being integer division.
            行.Transform.Place(new Vector2(0.5f, 1), new Vector2(-135 + (i % 2 * 270), -196 - (i / 2 * 44)), new Vector2(260, 40), new Vector2(0.5f, 1));
            // The label is fixed text and gets its value at once; the matching T text beside it
            // stays empty until it is filled.
            字(属 + "名", 行, -60, 0, 120, 40, 24, TextAnchor.MiddleLeft, UI基类.Tag不检查).Value = 属;
            字("T" + 属 + "加成", 行, 60, 0, 140, 40, 24, TextAnchor.MiddleRight);
        }
    }
}
