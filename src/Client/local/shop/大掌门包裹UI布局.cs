/*
 * Builds the object tree that 大掌门包裹UIBase drives: tabs, one list view per entry of its 列表 table,
 * and an empty state. The lists share one rectangle, so the page's 打开当前页 must keep just the chosen
 * one visible.
 */
using Client.Local.Arts;
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Shop;

/// <summary>The legacy bag page: the two top tabs, the four bag sub-tabs, five item lists (one shown at a time) with
/// item icons, counts and "使用", and the empty state.</summary>
[本地中部模块("包裹", 界面名, 2210, "swap-bag")]
public static class 大掌门包裹UI布局
{
    public const string 界面名 = "大掌门包裹UI";

    [本地界面(界面名, typeof(大掌门包裹UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("大掌门包裹UI", "包裹");
        修炼布局.钮("BTN_大掌门包裹", 内容, "包裹", new Vector2(-110, 480), new Vector2(200, 66));
        修炼布局.钮("BTN_大掌门药匣", 内容, "药匣", new Vector2(110, 480), new Vector2(200, 66));
        string[] 子 = ["常用", "盒子", "材料", "全部"];
        for (var k = 0; k < 子.Length; k++)
        {
            // Centres fall at -246, -82, 82 and 246, even about the middle. The joined name, such
            // as BTN_大掌门盒子, must match 子页签 and a key of 列表, or the tab won't tint or open.
            修炼布局.钮("BTN_大掌门" + 子[k], 内容, 子[k], new Vector2(-246 + k * 164, 400), new Vector2(150, 56));
        }

        foreach (var (页签, 视图) in 大掌门包裹UIBase.列表)
        {
            // 列表名 is indexed by the same tab key, so a tab added to 列表 alone throws here.
            var l = 修炼布局.列表(视图, 内容, new Vector2(0, -70), new Vector2(660, 860), 124, 包裹列表.列表名[页签], ["查看道具详情", "点击执行方法"], item =>
            {
                修炼布局.整行钮(item, 0);
                修炼布局.行图(item, 100, 12);
                修炼布局.行字(item, 0, new Vector2(128, -12), new Vector2(280, 40), 28).标题字(描边: false);
                修炼布局.行字(item, 1, new Vector2(420, -14), new Vector2(110, 36), 24, 界面样式.朱砂字色);
                var 述 = 修炼布局.行字(item, 2, new Vector2(128, -56), new Vector2(360, 60), 20, 界面样式.提示字色, TextAnchor.UpperLeft);
                述.Wrap = true;
                var b = 修炼布局.行钮(item, 1, string.Empty, new Vector2(-14, -14), new Vector2(110, 56));
                // The button's first child is hidden and name3 stands in for it, because the
                // caption varies by item: 动作名 supplies it as the row's text 3.
                b.GameObject.GetChild(0).SetActive(false);
                界面搭建.文本("name3", b.GameObject, string.Empty, 24, 界面搭建.无标签).Color = 界面样式.浅字色;
            });
            列表尾图.加上(l.GameObject, 124, "swap-bag", "商店与闯荡江湖可得更多道具", 空时: false);
            l.GameObject.SetActive(false);
        }

        空状态布局.构建(内容, "swap-bag", "包裹空空如也, 可去商店购买", new Vector2(0, -40));
        return root;
    }
}
