/*
 * Builds the object trees of two pages: the hub, with the picked disciple's card above the roster
 * and a block of page buttons below it, and the recruit page, with a line of help above its list.
 * Each 构建 takes a root and a content area from 页, fills the content and returns the root. Rows are
 * not laid out in place: 列表 receives a callback that fills one row with its cells.
 */
using Client.Local.Tavern;
using Client.Local.Home;
using Client.Local.Kit;
using static Client.Local.Disciples.弟子页布局;

namespace Client.Local.Disciples;

/// <summary>The local disciple hub: the picked disciple's card, the owned list "VSCR_弟子" and the six page buttons
/// under "弟子按钮array" (recruit, training, pills, breakthrough, martial learning, meridians).</summary>
[本地中部模块("弟子堂", 界面名, 12, "pagoda")]
public static class 弟子堂布局
{
    public const string 资源路径 = "UI/Local/弟子堂";
    /// <summary>
    /// The tour's object path for the hub begins with this name, so the two must change together.
    /// </summary>
    public const string 界面名 = "弟子UIBaseNew";

    [界面布局(资源路径, typeof(弟子UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("弟子堂", "弟子堂");
        var 卡 = 界面搭建.物体("当前弟子", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(宽, 170));
        卡.加切片图(界面图集.列表行, 可点: false);
        弟子UI布局.图("IMG_当前弟子头像", 卡, new Vector2(-240, 0), 140);
        弟子UI布局.标签("TEXT_当前弟子名字", 卡, new Vector2(60, 34), new Vector2(400, 48), 34).标题字(描边: false);
        弟子UI布局.标签("TEXT_当前弟子信息", 卡, new Vector2(60, -26), new Vector2(400, 40), 24, 色: 界面样式.提示字色);

        var l = 列表("VSCR_弟子", 内容, "新弟子列表", ["选择当前弟子"], 112, 弟子行);
        l.GameObject.Transform.AnchorMin = Vector2.Zero;
        l.GameObject.Transform.AnchorMax = Vector2.One;
        // With the anchors stretched over the content, the offsets act as margins: 200 at the
        // bottom clears the 180-high button block, and 190 at the top clears the 170-high card.
        l.GameObject.Transform.OffsetMin = new Vector2(0, 200);
        l.GameObject.Transform.OffsetMax = new Vector2(0, -190);
        列表尾图.加上(l.GameObject, 112, "hood", "闯荡江湖集齐魂魄, 到「招募」招募弟子, 门下便多一人");

        var 按钮 = 界面搭建.物体("弟子按钮array", 内容).位置(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(宽, 180));
        // Makes one button per entry of 弟子页面UI; the entry serves as both label and name suffix,
        // and the first gets the main style.
        for (var i = 0; i < 弟子UIBaseNew.弟子页面UI.Length; i++)
        {
            var b = 界面搭建.按钮("BTN_" + 弟子UIBaseNew.弟子页面UI[i], 按钮, 弟子UIBaseNew.弟子页面UI[i], i == 0 ? 按钮样式.主 : 按钮样式.次, 界面搭建.无标签);
            // Three buttons to a row: i = 4 gives column 1 and row 1, so x = 0 and y = -44. A
            // seventh entry would fall at y = -132, outside the 180-high block.
            b.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-210 + (i % 3 * 210), 44 - (i / 3 * 88)), new Vector2(190, 70));
        }

        return root;
    }

    /// <summary>
    /// Fills one roster row in two lines, the upper at about -12 to -16 and the lower at -62, with
    /// text columns starting at 122, 330 and 444 to the right of the portrait.
    /// </summary>
    private static void 弟子行(GameObject item)
    {
        // pictures 1 and 2: the disciple's face on its grade's frame
        本地页面布局.头像格(item, new Vector2(22, 0), 88);
        行字("name0", item, new Vector2(122, -12), new Vector2(200, 44), 30, 界面样式.正文色).标题字(描边: false);
        行字("name1", item, new Vector2(122, -62), new Vector2(76, 36), 22, 界面样式.朱砂字色);
        行字("name2", item, new Vector2(198, -62), new Vector2(76, 36), 22, 界面样式.提示字色);
        行字("name3", item, new Vector2(330, -16), new Vector2(100, 36), 24, 界面样式.正文色);
        行字("name4", item, new Vector2(276, -62), new Vector2(160, 36), 22, 界面样式.提示字色);
        行字("name5", item, new Vector2(444, -16), new Vector2(190, 36), 22, 界面样式.提示字色);
        行字("name6", item, new Vector2(444, -62), new Vector2(190, 36), 22, 界面样式.提示字色);
        // Index 0 is the position of "选择当前弟子" in the names given to 列表.
        整行按钮(item, 0);
    }
}

/// <summary>The local recruit page: the soul stacks of disciples not owned ("VSCR_弟子招募"); a row's button recruits.</summary>
public static class 招募页布局
{
    /// <summary>
    /// The recruit step of the tour spells this name in its object path, so keep both the same.
    /// </summary>
    public const string 界面名 = "招募UI";

    [本地界面(界面名, typeof(招募UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("招募UI", "招募弟子");
        // The zero position passed to 标签 is replaced at once by the 位置 call, which hangs the line
        // from the top edge.
        弟子UI布局.标签("TEXT_招募说明", 内容, new Vector2(0, 0), new Vector2(宽, 40), 24, TextAnchor.MiddleCenter, 界面样式.提示字色)
            .GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(宽, 40))
            .GetComponent<Text>()!.Value = "集齐魂魄即可招募弟子";
        var l = 列表("VSCR_弟子招募", 内容, "新弟子招募列表", ["招募弟子"], 112, 行 =>
        {
            // pictures 1 and 2: the disciple's face on its grade's frame
            本地页面布局.头像格(行, new Vector2(22, 0), 92);
            行字("name0", 行, new Vector2(128, -12), new Vector2(260, 44), 30, 界面样式.正文色).标题字(描边: false);
            行字("name1", 行, new Vector2(128, -62), new Vector2(120, 36), 22, 界面样式.提示字色);
            行字("name2", 行, new Vector2(254, -62), new Vector2(140, 36), 22, 界面样式.正文色);
            行按钮(行, 0, string.Empty, new Vector2(170, 64));
            // The caption goes inside "点击0", the object of the row button with index 0, so the
            // button must be made first.
            var 字 = 界面搭建.文本("name3", 行.Get("点击0"), string.Empty, 24, 界面搭建.无标签);
            字.Color = 界面样式.正文色;
        });
        l.GameObject.Transform.AnchorMin = Vector2.Zero;
        l.GameObject.Transform.AnchorMax = Vector2.One;
        l.GameObject.Transform.OffsetMin = Vector2.Zero;
        // Leaves 60 at the top for the 40-high help line.
        l.GameObject.Transform.OffsetMax = new Vector2(0, -60);
        列表尾图.加上(l.GameObject, 112, "scroll-unfurled", "闯荡江湖可得弟子魂魄, 集齐即可招募");
        return root;
    }
}
