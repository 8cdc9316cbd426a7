/*
 * Builds the breakthrough screen's object tree and returns its root, leaving the values blank for
 * 弟子突破C to fill. That class finds labels, buttons, the popup and the preference mark by the names
 * given here, so a rename has to be made in both places. From top to bottom come the disciple
 * card, the attribute card, the price plate and the breakthrough button; the confirmation is built
 * last and starts hidden.
 */
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The breakthrough screen's layout: the disciple with its souls, the current breakthrough values and the
/// gains of the next, the price, the preference for universal souls, and the confirmation "突破确认提示".</summary>
public static class 弟子突破布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "弟子突破";

    [界面布局(typeof(弟子突破C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子突破", "弟子突破");
        var 卡 = 纸卡("人物卡", root, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(680, 300));
        // 弟子突破C reaches the portrait by the path "人物卡/头像框", so both names and their nesting
        // matter.
        头像("头像框", 卡, new Vector2(0, 0.5f), new Vector2(120, 0), 200);
        字("弟子名字", 卡, string.Empty, 34, new Vector2(0, 1), new Vector2(420, -60), new Vector2(360, 50));
        // With centred pivots this caption starts at x = 240, level with the other lines and 20
        // right of the portrait. It ends at 320, where the count's box begins.
        字("T突破", 卡, "已突破", 24, new Vector2(0, 1), new Vector2(280, -115), new Vector2(80, 40), 漆边, tag: 界面搭建.无标签);
        字("突破数", 卡, string.Empty, 24, new Vector2(0, 1), new Vector2(420, -115), new Vector2(200, 40));
        字("当前潜力", 卡, string.Empty, 24, new Vector2(0, 1), new Vector2(420, -160), new Vector2(360, 40));
        字("拥有弟子魂魄", 卡, string.Empty, 24, new Vector2(0, 1), new Vector2(420, -205), new Vector2(360, 40));
        字("拥有等级魂魄精华", 卡, string.Empty, 24, new Vector2(0, 1), new Vector2(420, -250), new Vector2(360, 40));

        var 值 = 纸卡("属性卡", root, new Vector2(0.5f, 1), new Vector2(0, -670), new Vector2(680, 460));
        字("T当前", 值, "当前突破加成", 26, new Vector2(0.5f, 1), new Vector2(-160, -50), new Vector2(300, 44), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("T下层", 值, "突破一次可得", 26, new Vector2(0.5f, 1), new Vector2(160, -50), new Vector2(300, 44), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        (string 后, string 标)[] 行 = [("攻", "攻击"), ("防", "防御"), ("血", "血量"), ("内", "内力")];
        for (var i = 0; i < 4; i++)
        {
            // Rows sit 80 apart and are 68 high, leaving gaps of 12; their centres fall at -120,
            // -200, -280 and -360.
            var y = -120 - i * 80;
            var 底 = 界面搭建.物体("属性行" + i, 值).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(620, 68));
            底.加图(纸色深, 可点: false).CornerRadius = 8;
            // The first item of each pair is also the key into 图标表.徽记, so a new row needs an icon
            // there too.
            界面搭建.图标("标图" + i, 底, 图标表.徽记[行[i].后], 34, 漆边).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-44, 0), new Vector2(34, 34));
            字("标" + i, 底, 行[i].标, 26, new Vector2(0.5f, 0.5f), new Vector2(20, 0), new Vector2(80, 50), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
            // The name is composed, giving "当前攻" or "下层血" as 初始化页面属性 asks for them. The boxes at
            // -180 and 180 leave the middle free for the icon and caption.
            字("当前" + 行[i].后, 底, string.Empty, 28, new Vector2(0.5f, 0.5f), new Vector2(-180, 0), new Vector2(200, 50), 墨字, TextAnchor.MiddleCenter);
            字("下层" + 行[i].后, 底, string.Empty, 28, new Vector2(0.5f, 0.5f), new Vector2(180, 0), new Vector2(200, 50), 玉字, TextAnchor.MiddleCenter);
        }

        // The price on its own plate with the souls' glyph, rather than loose letters on the ground.
        var 价 = 纸卡("价卡", root, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(440, 84));
        // With the pivot at the bottom, 250 is the plate's lower edge; it reaches up to 334 and
        // clears the button, whose top is at 156.
        价.Transform.Pivot = new Vector2(0.5f, 0);
        界面搭建.图标("魂魄图", 价, "extraction-orb", 48, 漆边).GameObject.位置(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(48, 48));
        // Shifted 30 right so that the box starts where the glyph ends. It also has to hold the
        // longer message shown when no price is left.
        字("突破所需魂魄", 价, string.Empty, 30, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(340, 50), 墨字, TextAnchor.MiddleCenter);
        var 突 = 按钮("突破", root, "突 破", 朱砂, 34);
        突.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(300, 96), new Vector2(0.5f, 0));

        var 确 = 弹出面板("突破确认提示", root, new Vector2(580, 560), "突破确认");
        var 确卡 = 确.Get("卡");
        字("突破需要魂魄", 确卡, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(520, 50), 墨字, TextAnchor.MiddleCenter);
        字("消耗弟子魂魄", 确卡, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(0, -195), new Vector2(520, 50), 墨字, TextAnchor.MiddleCenter);
        字("消耗等级魂魄精华", 确卡, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(520, 50), 墨字, TextAnchor.MiddleCenter);
        // The fourth argument names the mark inside the button, which is looked up as an image
        // apart from the button itself. It starts off, and 点击突破 sets it from the preference
        // whenever the panel opens.
        单选钮("优先使用等级魂魄精华按钮", 确卡, "优先使用万能精华", "优先使用魂魄精华", false)
            .Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(420, 64), new Vector2(0.5f, 0));
        var 是 = 按钮("确认突破按钮", 确卡, "确 定", 朱砂, 28);
        是.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        // Named as a key of 建按钮表, whose handler hides the panel and spends nothing.
        var 否 = 按钮("关闭突破确认提示按钮", 确卡, "取 消", 铜金, 28);
        否.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        return root;
    }
}
