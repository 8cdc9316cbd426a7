using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The guidance page's layout: the pool "弟子经验卷", the 甲 and 乙 tabs and the rows with their one-level
/// and five-level buttons.</summary>
public static class 指点布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "指点";

    /// <summary>The grade tabs' bar and buttons (甲, 乙), as the controller finds them.</summary>
    public const string 页签栏 = "页签栏";
    public static readonly string[] 页签 = ["查看甲", "查看乙"];

    [界面布局(typeof(指点C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 屏幕("指点", "高人指点");
        var 头 = 纸卡("经验卡", root, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(680, 110));
        字("T指点经验", 头, "指点经验:", 28, new Vector2(0.5f, 0.5f), new Vector2(-120, 0), new Vector2(240, 50), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
        字("弟子经验卷", 头, string.Empty, 32, new Vector2(0.5f, 0.5f), new Vector2(120, 0), new Vector2(240, 50), 玉字, TextAnchor.MiddleLeft);
        var 栏 = 页签栏布局.构建(页签栏, root, 440, (页签[0], "甲级弟子"), (页签[1], "乙级弟子"));
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(440, 页签栏布局.高), new Vector2(0.5f, 0.5f));

        // the list's frame from right under the tabs down to the screen's foot
        var 框 = 纸卡("列表框", root, new Vector2(0.5f, 0), new Vector2(0, 450), new Vector2(680, 860));
        框.Transform.AnchorMin = Vector2.Zero;
        框.Transform.AnchorMax = Vector2.One;
        框.Transform.OffsetMin = new Vector2(20, 20);
        框.Transform.OffsetMax = new Vector2(-20, -316);
        var 列表 = 界面搭建.物体("弟子列表", 框, UI基类.Tag不检查);
        列表.铺满(20);
        var r = 弟子行模板(列表, "此品级暂无弟子", 620, "弟子等级");
        滚动列表尾图.加上(列表, "open-book", "用指点经验提升弟子等级");
        var 一 = 按钮("提升一级", r, "升1级", 朱砂, 24, 界面搭建.无标签);
        一.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 34), new Vector2(130, 54), new Vector2(1, 0.5f));
        var 五 = 按钮("提升五级", r, "升5级", 铜金, 24, 界面搭建.无标签);
        五.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, -34), new Vector2(130, 54), new Vector2(1, 0.5f));
        r.SetActive(false);
        return root;
    }
}
