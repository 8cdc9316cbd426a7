/*
 * Builds the object tree of the older level map and its hidden victory panel, reading no chapter
 * or save data. The page arrows, six tabs and ten level rows go into the main panel; the victory
 * panel follows as a later child of the root. 闯江湖C and 战斗管理器C find the parts by name plus index
 * and write the values, so names and counts must match their lookups.
 */
namespace Client.Local.Chapters;

/// <summary>
/// The older level map "闯江湖C": a parchment panel "江湖关卡" with the page buttons and six chapter tabs, ten level
/// rows (name, experience, silver, result, "挑战"), and the victory panel "战斗结果页面" over a veil.
/// </summary>
public static class 闯江湖C布局
{
    public const string 界面名 = "闯江湖C";
    /// <summary>
    /// 战斗管理器C binds this same number of slots. The frame holds four: the last row ends at −644 and
    /// the button's top edge lies at −654, so a fifth would cover the button.
    /// </summary>
    public const int 弟子位数 = 4;

    /// <summary>The name of a result row's portrait, before the row's number.</summary>
    public const string 头像名 = "弟子头像";

    private static readonly string 标 = 江湖UI布局.标;

    [本地界面(界面名, typeof(闯江湖C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("闯江湖C");
        界面搭建.水墨底(root);
        var 面板 = 江湖UI布局.整屏(root, "江湖关卡");

        // 功能按钮 in 闯江湖C lists this name with number 11. Buttons on that list are taken out of the
        // by-name set and call 点击按钮 with their number, so the name and the list change together.
        var 前 = 界面搭建.按钮("BTN_向前翻页", 面板, "‹", 按钮样式.次, 标);
        前.Transform.Place(new Vector2(0, 1), new Vector2(22, -96), new Vector2(50, 70), new Vector2(0, 1));
        var 后 = 界面搭建.按钮("BTN_向后翻页", 面板, "›", 按钮样式.次, 标);
        后.Transform.Place(new Vector2(1, 1), new Vector2(-22, -96), new Vector2(50, 70), new Vector2(1, 1));
        for (var i = 0; i < 6; i++)
        {
            var b = 界面搭建.按钮("BTN_大关" + 江湖UI布局.数(i), 面板, string.Empty, 按钮样式.次, 标);
            // 88 wide, so a four-character chapter name ("丐帮除奸") fits on one line inside the tab's frame, between
            // the page arrows.
            b.Transform.Place(new Vector2(0, 1), new Vector2(74 + i * 89, -96), new Vector2(88, 70), new Vector2(0, 1));
            // Hides the child the button came with, since the tab shows its own picture and label;
            // those are added afterwards, so index 0 is not one of them.
            b.GameObject.Children[0].SetActive(false);
            var 图 = 界面搭建.物体("大关选图" + 江湖UI布局.数(i), b.GameObject, 标);
            图.铺满();
            图.加切片图(界面图集.页签, 可点: false);
            var 名 = 界面搭建.文本("T大关名字" + 江湖UI布局.数(i), 图, string.Empty, 20, 标);
            名.Color = 界面样式.漆色;
            名.Wrap = true;
            名.Transform.StretchToParent();
            名.Transform.OffsetMin = new Vector2(2, 0);
            名.Transform.OffsetMax = new Vector2(-2, 0);
        }

        for (var k = 0; k < 10; k++)
        {
            关卡行(面板, k);
        }

        胜利面板(root);
        return root;
    }

    private static void 关卡行(GameObject 面板, int k)
    {
        var 行 = 界面搭建.物体("小关" + 江湖UI布局.数(k), 面板);
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -180 - k * 84), new Vector2(660, 78), new Vector2(0.5f, 1));
        行.加切片图(界面图集.列表行, 可点: false);
        文("T小关名字" + 江湖UI布局.数(k), 行, new Vector2(20, 0), new Vector2(140, 50), 26, 界面样式.漆色);
        文("T小关经验" + 江湖UI布局.数(k), 行, new Vector2(160, 0), new Vector2(120, 50), 22, 界面样式.正文色);
        文("T小关银两" + 江湖UI布局.数(k), 行, new Vector2(290, 0), new Vector2(130, 50), 22, 界面样式.正文色);
        文("T结果" + 江湖UI布局.数(k), 行, new Vector2(420, 0), new Vector2(90, 50), 26, 界面样式.朱砂字色).标题字(描边: false);
        // Row k answers to function number 20 + k, and 闯小关卡 gets the row back with % 10: row 7
        // sends 27 and yields 7.
        var b = 界面搭建.按钮("BTN_小关" + 江湖UI布局.数(k), 行, "挑战", 按钮样式.主, 标);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(120, 60), new Vector2(1, 0.5f));
    }

    private static Text 文(string 名, GameObject parent, Vector2 位置, Vector2 大小, float 号, Color 色)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 标, TextAnchor.MiddleLeft);
        t.Color = 色;
        t.Transform.Place(new Vector2(0, 0.5f), 位置, 大小, new Vector2(0, 0.5f));
        return t;
    }

    private static void 胜利面板(GameObject root)
    {
        var 页 = 界面搭建.物体("战斗结果页面", root);
        页.铺满();
        页.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 页).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 760));
        面板布局.面板底(框, "战斗胜利", 界面搭建.无标签);
        // The order is fixed by 弹出胜利面板, which shows word 胜利结果 − 1: result 3 lights index 2, 完爆.
        // The three words share one place, so the others must be hidden, which the panel does on
        // opening; the stars stay as built.
        string[] 结果 = ["惨胜", "小胜", "完爆"];
        for (var i = 0; i < 3; i++)
        {
            var 词 = 界面搭建.文本("胜利结果图" + 江湖UI布局.数(i), 框, 结果[i], 64, 界面搭建.无标签);
            词.Color = 界面样式.朱砂字色;
            词.标题字();
            词.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 90), new Vector2(0.5f, 1));
            var 星 = 界面搭建.图标("胜利星星" + 江湖UI布局.数(i), 框, "seven-pointed-star", 48, 界面样式.金色);
            星.GameObject.位置(new Vector2(0.5f, 1), new Vector2((i - 1) * 60, -220), new Vector2(48, 48));
        }

        // T经验获得 carries prestige despite its name; the experience goes to the disciple rows.
        // Captions end and values begin at the frame's centre line, and the suffix on the
        // caption's name keeps the lookup name for the value alone.
        foreach (var (题, 名, y) in new[] { ("回合", "T回合数", -270f), ("威望", "T经验获得", -314f), ("玄石", "T银两获得", -358f) })
        {
            var 标签 = 界面搭建.文本(名 + "题", 框, 题 + ":", 26, 界面搭建.无标签, TextAnchor.MiddleRight);
            标签.Color = 界面样式.提示字色;
            标签.Transform.Place(new Vector2(0.5f, 1), new Vector2(-70, y), new Vector2(140, 40), new Vector2(0.5f, 1));
            var 值 = 界面搭建.文本(名, 框, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
            值.Color = 界面样式.漆色;
            值.Transform.Place(new Vector2(0.5f, 1), new Vector2(80, y), new Vector2(160, 40), new Vector2(0.5f, 1));
        }

        for (var i = 0; i < 弟子位数; i++)
        {
            // The victory panel shows or hides the parent of each name label and searches that
            // parent for the portrait, so both must be direct children of this row.
            var 位 = 界面搭建.物体("弟子位" + 江湖UI布局.数(i), 框);
            位.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -410 - i * 60), new Vector2(520, 54), new Vector2(0.5f, 1));
            位.加切片图(界面图集.列表行, 可点: false);
            // the seated disciple's face and name, and the experience gained with its caption
            var 像 = 头像布局.构建(头像名 + 江湖UI布局.数(i), 位, 44);
            像.Transform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
            江湖UI布局.字("弟子名字" + 江湖UI布局.数(i), 位, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(130, 40), 22, 界面样式.漆色);
            江湖UI布局.字("弟子经验题" + 江湖UI布局.数(i), 位, new Vector2(0, 0.5f), new Vector2(196, 0), new Vector2(60, 40), 22, 界面样式.提示字色).Value = "经验+";
            江湖UI布局.字("弟子经验获得" + 江湖UI布局.数(i), 位, new Vector2(0, 0.5f), new Vector2(256, 0), new Vector2(70, 40), 22, 界面样式.翠字色);
            江湖UI布局.字("弟子当前等级" + 江湖UI布局.数(i), 位, new Vector2(0, 0.5f), new Vector2(330, 0), new Vector2(70, 40), 22, 界面样式.正文色);
            江湖UI布局.字("弟子下一等级" + 江湖UI布局.数(i), 位, new Vector2(0, 0.5f), new Vector2(400, 0), new Vector2(70, 40), 22, 界面样式.正文色);
            var 升 = 界面搭建.图标("弟子升级图" + 江湖UI布局.数(i), 位, 图标表.货币["经验"], 36, 界面样式.翠色);
            升.GameObject.位置(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(36, 36));
        }

        var 关 = 界面搭建.按钮("BTN_关闭战斗结果", 框, "确定", 按钮样式.主, 标);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 76), new Vector2(0.5f, 0));
        // Added once the parts exist, because 绑定 looks them up a single time and marks itself done
        // before searching. It sits on the page, not the frame: 闯江湖C looks for it on 战斗结果页面, and
        // closing hides its object, veil included.
        页.AddComponent<战斗管理器C>();
        页.SetActive(false);
    }
}
