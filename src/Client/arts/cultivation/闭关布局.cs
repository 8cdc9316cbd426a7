/*
 * Builds the widget tree of the seclusion screen in code and returns its root. 构建 lays out the
 * main panel from top to bottom, then three pages that start hidden, then a row template under an
 * inactive parent; the private helpers place the repeated pieces. The object names are the
 * contract with 闭关C, which finds texts, buttons and pages by them, so a name changed here must be
 * changed there as well.
 */
using Client.Equipment;
using static Client.Arts.Cultivation.修炼布局件;

namespace Client.Arts.Cultivation;

/// <summary>
/// The seclusion screen "闭关": the disciple in seclusion, the state, the countdown with its falling bar, the
/// scroll and fragment counts, the enter / come-out / break buttons, and three pages: the disciple picker
/// "选择闭关弟子页面" (rows under "闭关弟子列表" from the hidden template "闭关弟子行"), the break confirmation
/// "破关页面" and the come-out result "出关页面".
/// </summary>
public static class 闭关布局
{
    public const string 资源路径 = "模块/奇遇/B_闭关";


    [界面布局(资源路径, typeof(闭关C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("闭关", "闭关", new Vector2(680, 900));
        var 内容 = 面板布局.内容(root);

        // What the sect holds stays on top whether anyone is in seclusion or not.
        var 卷轴 = 界面搭建.物体("卷轴", 内容, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(560, 64));
        卷轴.加切片图(界面图集.列表行, 可点: false);
        // The strip is filled from left to right by left edges: icon 24 to 64, label 76 to 206,
        // count 206 to 276, then icon 296 to 336, label 348 to 428, count 428 to 538, inside the
        // width of 560.
        持有("卷轴图", 卷轴, "tied-scroll", 24);
        界面搭建.文本("卷轴标签", 卷轴, "闭关卷轴", 26, UI基类.Tag不检查, TextAnchor.MiddleLeft).Transform.Place(new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(130, 50), new Vector2(0, 0.5f));
        界面搭建.文本("T闭关卷轴", 卷轴, "0", 28, alignment: TextAnchor.MiddleLeft).Transform.Place(new Vector2(0, 0.5f), new Vector2(206, 0), new Vector2(70, 50), new Vector2(0, 0.5f));
        持有("碎片图", 卷轴, "rune-stone", 296);
        界面搭建.文本("碎片标签", 卷轴, "碎片", 26, UI基类.Tag不检查, TextAnchor.MiddleLeft).Transform.Place(new Vector2(0, 0.5f), new Vector2(348, 0), new Vector2(80, 50), new Vector2(0, 0.5f));
        界面搭建.文本("T碎片", 卷轴, "0", 28, alignment: TextAnchor.MiddleLeft).Transform.Place(new Vector2(0, 0.5f), new Vector2(428, 0), new Vector2(110, 50), new Vector2(0, 0.5f));

        // The disciple in seclusion: a seal with the sitting figure, the name, the state and the time left.
        var 印 = 界面搭建.物体("闭关中", 内容, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(170, 170));
        // Three nested discs: each corner radius is half the side, 170 / 2 = 85, then 158 / 2 = 79
        // after an inset of 6, then 150 / 2 = 75 after 4. Change size, inset and radius together.
        印.加图(界面样式.墨色 with { A = 0.85f }, 可点: false).CornerRadius = 85;
        var 环 = 界面搭建.物体("环", 印);
        环.铺满(6);
        环.加图(界面样式.金线 with { A = 0.55f }, 可点: false).CornerRadius = 79;
        var 心 = 界面搭建.物体("心", 环);
        心.铺满(4);
        心.加图(界面样式.夜色, 可点: false).CornerRadius = 75;
        var 坐 = 界面搭建.图标("打坐", 心, "meditation", 界面样式.大图标, 界面样式.金色);
        坐.GameObject.Tag = 界面搭建.无标签;
        坐.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(界面样式.大图标, 界面样式.大图标));
        字("T闭关弟子", 内容, -300, 34).标题字(描边: false);
        // Red, green and blue are all replaced, so 翠色 gives no more than its alpha.
        字("T闭关状态", 内容, -350, 28).Color = 界面样式.翠色 with { R = 0.18f, G = 0.45f, B = 0.32f };
        界面搭建.文本("倒计时标签", 内容, "剩余时间", 24, UI基类.Tag不检查).Transform.Place(new Vector2(0.5f, 1), new Vector2(-110, -400), new Vector2(160, 44), new Vector2(0.5f, 1));
        var 倒计时 = 字("T闭关倒计时", 内容, -400, 30);
        // Placed a second time, right of centre, to share the line at -400 with its label; left
        // alignment keeps the digits next to the label.
        倒计时.Transform.Place(new Vector2(0.5f, 1), new Vector2(60, -400), new Vector2(200, 44), new Vector2(0.5f, 1));
        倒计时.Alignment = TextAnchor.MiddleLeft;
        进度条布局.构建("闭关进度", 内容, 界面样式.翠色, 6, 5).GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -470), new Vector2(520, 26));

        // Shown by 闭关C while nobody is in seclusion, found through 空状态布局.名字; the picker's own hint
        // further down gets a separate name so the two can be switched apart.
        空状态布局.构建(内容, "meditation", "暂无弟子闭关。选一名甲级弟子闭关，二十二小时后出关，闭关重数加一", new Vector2(0, 40));

        var 说明 = 界面搭建.文本("闭关说明", 内容, "闭关重数越高，所需闭关卷轴越多；提前破关需花费灵石", 22, UI基类.Tag不检查);
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(宽, 60), new Vector2(0.5f, 0));
        说明.Color = 界面样式.提示字色;

        // All three buttons take the same spot at the foot. 刷新页面数据 leaves exactly one of them
        // visible, and until it runs that is this one.
        按钮("闭关按钮", 内容, "闭关");
        按钮("出关按钮", 内容, "出关").GameObject.SetActive(false);
        按钮("破关按钮", 内容, "破关").GameObject.SetActive(false);

        var 选 = 页("选择闭关弟子页面", root, new Vector2(660, 820), "选择闭关弟子", "退出选择闭关弟子页面");
        var 列表 = 界面搭建.物体("闭关弟子列表", 选);
        列表.铺满(24);
        // Keeps the side margin of 24 but lowers the top edge by 90, clear of the page title.
        列表.Transform.OffsetMax = new Vector2(-24, -90);
        // Child control is off, so rows keep the size they were built with.
        列表.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false });
        空状态布局.构建(选, "meditation", "门下还没有甲级弟子。招募甲级弟子后，才能让其闭关", new Vector2(0, -20), 物体名: "无甲弟子");

        var 破 = 页("破关页面", root, new Vector2(600, 360), "破关", "退出破关页面");
        // Enlarged to hold the whole price question that 闭关C writes when the page opens.
        字("T破关", 破, -110, 26).Transform.SizeDelta = new Vector2(540, 100);
        按钮("确认破关", 破, "确认", -250);

        var 出 = 页("出关页面", root, new Vector2(600, 460), "出关", "关闭出关按钮");
        字("T当前闭关重数", 出, -100, 30);
        // Left white and without a sprite; 出关接口返回处理 sets the picture of the attribute gained.
        var 图 = 界面搭建.物体("闭关属性", 出, UI基类.Tag图).位置(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(96, 96));
        图.加图(Engine.Rendering.Color.White, 可点: false);
        字("T武功解锁成", 出, -300, 28);

        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        // Switching off the parent hides the template without switching off the row itself, which
        // 填充弟子列表 copies.
        模板根.SetActive(false);
        // The column names and the button name are the ones 闭关C asks each copied row for.
        var 行 = 列表行布局.构建("闭关弟子行", 宽, ["名字", "闭关等级", "所需卷轴"], "选择按钮", "选择");
        行.SetParent(模板根, worldPositionStays: false);
        return root;
    }

    /// <summary>
    /// Needed because a method named 按钮 declared in this class hides the one brought in by using
    /// static; without this forwarder the call with a y position would not compile.
    /// </summary>
    private static Button 按钮(string 名字, GameObject parent, string 字, float y) => 修炼布局件.按钮(名字, parent, 字, y);

    /// <summary>The screen's own action, at the foot of the panel: the main style, as it is the page's one action.</summary>
    private static Button 按钮(string 名字, GameObject parent, string 字)
    {
        var b = 界面搭建.按钮(名字, parent, 字, 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 76), new Vector2(0.5f, 0));
        return b;
    }

    /// <summary>
    /// Anchor and pivot both sit on the left edge, so x is the icon's left side, measured from the
    /// strip's left.
    /// </summary>
    private static void 持有(string 名字, GameObject 行, string 图标名, float x)
    {
        var 图 = 界面搭建.图标(名字, 行, 图标名, 40, 界面样式.漆色);
        图.GameObject.Tag = 界面搭建.无标签;
        图.Transform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
    }

    /// <summary>
    /// Builds a centred page with title and corner close button, and hides it until 闭关C calls 面板.
    /// The close button's name must be a key in 建按钮表, or pressing it finds no action there.
    /// </summary>
    private static GameObject 页(string 名字, GameObject root, Vector2 大小, string 标题, string 关闭名)
    {
        var p = 界面搭建.物体(名字, root, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(p, 标题, UI基类.Tag不检查);
        功能布局件.角上关闭(关闭名, p);
        p.SetActive(false);
        return p;
    }
}
