/*
 * Builds the widget tree of the lineup screen, registered for 阵容管理C, with its panels hidden and
 * its changing texts empty. 构建 places the seats and bottom buttons on the root and then calls one
 * builder for each panel. 阵容管理C finds widgets and tells clicks apart by the names given here, so a
 * name and its index suffix must change in both classes together. Some members also serve after
 * the build: the screen calls 排座 to resize the plates and uses 宽, 详情留 and 行详情按钮 to make picker
 * rows.
 */
using Client.Equipment;

namespace Client.Battle.Screens;

/// <summary>The lineup: seven battle places with their details, change and reorder buttons, the support tab with its
/// seven places and locks, the unlock prompt, the two explanation panels and the disciple picker by grade.</summary>
public static class 阵容管理布局
{
    public const string 资源路径 = "模块/阵容/A_阵容";
    public const float 宽 = 660;

    /// <summary>The edge of a seat's portrait tile.</summary>
    public const float 座像边 = 74;

    [界面布局(资源路径, typeof(阵容管理C))]
    public static GameObject 构建()
    {
        // The root and title names form the path 阵容/标题, which the screenshot tour uses.
        var root = 界面搭建.全屏("阵容");
        界面搭建.水墨底(root);
        var 标题 = 界面搭建.文本("标题", root, "阵容", 44).标题字();
        标题.Color = 界面样式.标题字色;
        标题.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 70), new Vector2(0.5f, 1));
        var 关闭 = 面板布局.关闭按钮("关闭按钮", root);
        关闭.Transform.Place(new Vector2(1, 1), new Vector2(-16, -24), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        面板布局.主页按钮(root).Transform.Place(new Vector2(0, 1), new Vector2(16, -24), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(0, 1));
        // The tab names and their order must match the tab group in 阵容管理C, where position 0 is the
        // battle page and 1 the 阳七星 page.
        var 页签 = 页签栏布局.构建("页签栏", root, 宽, ("出战tab", "出战"), ("阳七星tab", "阳七星"));
        页签.Transform.AnchoredPosition = new Vector2(0, -110);
        var 气势 = 界面搭建.文本("T气势", root, string.Empty, 26);
        气势.Color = 界面样式.金色; // on the night ground above the places
        气势.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(-40, -184), new Vector2(240, 40), new Vector2(0.5f, 1));
        var 气势说明 = 界面搭建.按钮("查看气势说明按钮", root, "说明", 按钮样式.次);
        气势说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(140, -178), new Vector2(104, 50), new Vector2(0.5f, 1));

        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var 位 = 界面搭建.按钮("上阵按钮" + k, root, string.Empty, 按钮样式.浅);
            // A starting layout only; 阵容管理C lays the plates out again whenever it applies a mode.
            // With the side column a plate is 520 wide and runs from -330 to 190 about the
            // screen's middle; without it, it takes the full 660.
            排座(位.GameObject, k, 留边列: true);
            位.GameObject.GetChild(0).SetActive(false);
            // The seat's portrait tile: the disciple's face on its grade's frame, or an empty frame with what the
            // seat waits for (a disciple to place, or the level that opens it).
            var 像 = Client.Disciples.弟子界面部件.头像("座像" + k, 位.GameObject, new Vector2(0, 0.5f), new Vector2(48, 0), 座像边);
            // 阵容管理C looks this child up by name and swaps its icon between the figure and the
            // padlock, so the icon given here is only the first one.
            var 空 = 界面搭建.图标("空位图", 像, "meditation", 40, 界面样式.浅字色 with { A = 0.55f });
            空.GameObject.Tag = 界面搭建.无标签;
            空.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
            var 名 = 界面搭建.文本("T上阵名字" + k, 位.GameObject, string.Empty, 28, UI基类.Tag文本, TextAnchor.MiddleLeft);
            名.RichText = true;
            名.Color = 界面样式.正文色;
            名.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(98, 0), new Vector2(190, 60), new Vector2(0, 0.5f));
            var 级 = 界面搭建.文本("T上阵等级" + k, 位.GameObject, string.Empty, 24, UI基类.Tag文本, TextAnchor.MiddleLeft);
            级.Color = 界面样式.正文色;
            级.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(298, 0), new Vector2(98, 60), new Vector2(0, 0.5f));
            // Gives 266, so a 120-wide side button spans 206 to 326: 16 clear of the narrowed
            // plate's edge at 190 and inside the half width of 330.
            var x = (宽 / 2) - 64;
            // the details button sits at the plate's right end, clear of the plate's centre
            var 详情 = 界面搭建.按钮("详情按钮" + k, 位.GameObject, "详情", 按钮样式.次);
            // On the narrowed 520 plate this button starts at 520 - 12 - 110 = 398, while the
            // level text ends at 298 + 98 = 396. Widening either one makes them overlap.
            详情.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
            // All three kinds sit on the same spot and are created visible; the mode switches in
            // 阵容管理C leave at most one of them showing per place.
            小按钮(root, "换人按钮" + k, "换人", x, k, 按钮样式.次);
            小按钮(root, "选择换位按钮" + k, "选择", x, k, 按钮样式.次);
            小按钮(root, "布阵换位按钮" + k, "换到此", x, k, 按钮样式.主);
        }

        var 布阵 = 界面搭建.按钮("布阵按钮", root, "布阵", 按钮样式.主);
        布阵.Transform.Place(new Vector2(0.5f, 0), new Vector2(-140, 40), new Vector2(220, 80), new Vector2(0.5f, 0));
        var 换人 = 界面搭建.按钮("换人按钮", root, "换人", 按钮样式.主);
        // Same position as 布阵按钮, because the two replace each other: each mode shows the button
        // that leads to the other.
        换人.Transform.Place(new Vector2(0.5f, 0), new Vector2(-140, 40), new Vector2(220, 80), new Vector2(0.5f, 0));
        var 助阵 = 界面搭建.按钮("助阵上阵", root, "助阵", 按钮样式.次);
        助阵.Transform.Place(new Vector2(0.5f, 0), new Vector2(140, 40), new Vector2(220, 80), new Vector2(0.5f, 0));

        // The panels are added after the seats and buttons, so they come later among the root's
        // children.
        阳七星面板(root);
        解锁面板(root);
        说明面板(root, "气势说明详情", "关闭气势说明详情按钮", "气势",
            "气势乃阵容带入战斗的总和。出战弟子越强，气势越盛；出阵之前先看气势，便知此战胜算几何。");
        说明面板(root, "阳七星说明详情", "关闭阳七星说明详情按钮", "阳七星",
            "阳七星乃出战阵容的助阵之位，每开一位需一枚七星令。助阵弟子的攻、防、血、内加成，会加到对应的出战位置上。");
        选择面板(root);
        return root;
    }

    /// <summary>An explanation shown over the screen: a framed panel with its title, the text and a close button.</summary>
    private static void 说明面板(GameObject root, string 名字, string 关闭名, string 标题, string 说明)
    {
        // The panel itself is the full-screen mask and the frame is its child, so toggling this
        // one object shows or hides both.
        var 面板 = 界面搭建.物体(名字, root, UI基类.Tag面板);
        面板.铺满();
        面板.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 340));
        面板布局.面板底(框, 标题, UI基类.Tag不检查);
        var 关 = 面板布局.关闭按钮(关闭名, 框);
        // The positive offsets push the button 14 past the frame's top right corner.
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        var t = 界面搭建.文本("L说明", 框, 说明, 26, UI基类.Tag不检查, TextAnchor.UpperLeft);
        t.Color = 界面样式.正文色;
        t.Wrap = true;
        t.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -116), new Vector2(480, 250), new Vector2(0.5f, 1));
        面板.SetActive(false);
    }

    /// <summary>The room a row keeps for its 详情 button, left of its 上阵 button (pass it to the row kit).</summary>
    public const float 详情留 = 详情宽 + 10;

    /// <summary>
    /// With the gap of 10 this makes 详情留 114, the amount 阵容管理C takes off the width of a row's
    /// texts.
    /// </summary>
    private const float 详情宽 = 104;

    /// <summary>The row's 详情 button, in the room the row kept for it.</summary>
    public static Button 行详情按钮(GameObject row)
    {
        var b = 界面搭建.按钮("详情", row, "详情", 按钮样式.次);
        // The offset adds up to -152, so the button covers 152 to 256 from the row's right edge.
        // It fits only in a row built with 详情留 as its 右留.
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14 - 128 - 10, 2), new Vector2(详情宽, 列表行布局.行高 - 30), new Vector2(1, 0.5f));
        return b;
    }

    /// <summary>Places seat <paramref name="k"/>'s plate: short of the side column that holds the seats'
    /// 换人/选择 buttons while <paramref name="留边列"/>, else across the full width.</summary>
    public static void 排座(GameObject 位, int k, bool 留边列) =>
        位.Transform.Place(new Vector2(0.5f, 1), new Vector2(留边列 ? -70 : 0, -236 - (k * 96)), new Vector2(留边列 ? 宽 - 140 : 宽, 86), new Vector2(0.5f, 1));

    private static void 小按钮(GameObject root, string 名字, string 字, float x, int k, 按钮样式 样式)
    {
        var b = 界面搭建.按钮(名字, root, 字, 样式);
        // Starts 12 below the plate's top, which centres a 62-high button on an 86-high plate. The
        // step of 96 must stay equal to the one in 排座, or buttons and seats drift apart.
        b.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -248 - (k * 96)), new Vector2(120, 62), new Vector2(0.5f, 1));
    }

    private static void 阳七星面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("阳七星面板", root, UI基类.Tag面板);
        // Spans -226 to -986 at full width, covering the seats, which run from -236 to -898 with k
        // = 6, and their side buttons.
        面板.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -226), new Vector2(宽, 760), new Vector2(0.5f, 1));
        面板.加切片图(界面图集.面板);
        var 令 = 界面搭建.文本("T七星令", 面板, string.Empty, 26);
        令.Color = 界面样式.正文色;
        令.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(300, 40), new Vector2(0.5f, 1));
        var 说明 = 界面搭建.按钮("查看阳七星说明按钮", 面板, "说明", 按钮样式.次);
        说明.Transform.Place(new Vector2(1, 1), new Vector2(-28, -18), new Vector2(104, 50), new Vector2(1, 1));
        // These are widget names; 阵容管理C writes the whole text, caption and number together.
        string[] 属 = ["阳攻", "阳防", "阳血", "阳内"];
        for (var i = 0; i < 属.Length; i++)
        {
            var t = 界面搭建.文本(属[i], 面板, string.Empty, 24);
            t.Color = 界面样式.正文色;
            // Left edges fall at 40, 190, 340 and 490, so the last text ends at 630 inside the 660
            // panel.
            t.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(40 + (i * 150), -70), new Vector2(140, 40), new Vector2(0, 1));
        }

        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var b = 界面搭建.按钮("阳上阵按钮" + k, 面板, string.Empty, 按钮样式.浅);
            // The seventh row starts at -648 and ends at -728, leaving 32 of the 760-high panel
            // below it.
            b.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -120 - (k * 88)), new Vector2(宽 - 80, 80), new Vector2(0.5f, 1));
            b.GameObject.GetChild(0).SetActive(false);
            var 名 = 界面搭建.文本("T阳七星已上阵名字" + k, b.GameObject, string.Empty, 26, UI基类.Tag文本, TextAnchor.MiddleLeft);
            名.Color = 界面样式.正文色;
            名.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(300, 60), new Vector2(0, 0.5f));
            // The index leads in this name, unlike the others, and 阵容管理C builds it the same way.
            var 加成 = 界面搭建.文本(k + "号位加成", b.GameObject, string.Empty, 22, UI基类.Tag文本, TextAnchor.MiddleRight);
            加成.Color = 界面样式.正文色;
            加成.GameObject.Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(200, 60), new Vector2(1, 0.5f));
            // Visible from the start; 阵容管理C hides it for a place that holds a disciple.
            var 锁 = 界面搭建.图标("阳七星锁" + k, b.GameObject, "padlock", 56);
            锁.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56), new Vector2(0.5f, 0.5f));
        }

        面板.SetActive(false);
    }

    private static void 解锁面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("阳七星解锁面板", root, UI基类.Tag面板);
        面板.铺满();
        面板.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 320));
        面板布局.面板底(框, "解锁阳七星", UI基类.Tag不检查);
        var t = 界面搭建.文本("L解锁说明", 框, "消耗一个七星令解锁一个阳七星位置", 24, UI基类.Tag不检查);
        t.Color = 界面样式.正文色;
        t.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(460, 60), new Vector2(0.5f, 1));
        var 确 = 界面搭建.按钮("确认解锁按钮", 框, "解 锁", 按钮样式.主);
        // The two buttons sit 110 either side of the middle and are 180 wide, which leaves a gap
        // of 40 between them.
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 36), new Vector2(180, 76), new Vector2(0.5f, 0));
        var 取 = 界面搭建.按钮("取消解锁按钮", 框, "取 消", 按钮样式.次);
        取.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 36), new Vector2(180, 76), new Vector2(0.5f, 0));
        面板.SetActive(false);
    }

    private static void 选择面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("弟子选择", root, UI基类.Tag面板);
        面板.铺满();
        面板.加图(界面样式.遮罩色);
        // The frame is 700 wide; the list inside takes 640 and the rows from 阵容管理C 600, so a
        // change to 宽 carries through to all three.
        var 框 = 界面搭建.物体("框", 面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(宽 + 40, 900));
        面板布局.面板底(框, "选择弟子", UI基类.Tag不检查);
        var 关 = 面板布局.关闭按钮("退出弟子选择", 框);
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        // The order fixes the grade numbers: 甲, 乙 and 丙 become 0, 1 and 2 in 查看列表甲乙, and the names
        // must match those in 阵容管理C.
        var 页 = 页签栏布局.构建("甲乙丙", 框, 宽 - 40, ("甲级按钮", "甲级"), ("乙级按钮", "乙级"), ("丙级按钮", "丙级"));
        页.Transform.AnchoredPosition = new Vector2(0, -90);
        // 阵容管理C reaches the rows' container by a path through 弟子选择, 框 and this list name, so none
        // of them can be renamed alone.
        装备管理布局.列表(框, "弟子列表", new Vector2(0, -166), new Vector2(宽 - 20, 700));
        // Has to follow the list's creation, since it fetches the list by name.
        滚动列表尾图.加上(框.Get("弟子列表"), "hood", "酒楼寻侠得弟子魂魄, 集齐即可「招募」");
        面板.SetActive(false);
    }
}
