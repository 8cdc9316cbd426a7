using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>The local art hub: the owned-art list (framed reach icons by quality) with its empty state, the
/// selected art's line and the five action buttons.</summary>
[本地中部模块("武功", 界面名, 2180)]
public static class 武功UI布局
{
    public const string 界面名 = "武功UI";

    [本地界面(界面名, typeof(武功UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("武功UI", "武功");
        var 列表 = 修炼布局.列表(武功UIBaseNew.列表名, 内容, new Vector2(0, 90), new Vector2(660, 860), 124, "武功UI列表", ["武功UI选择当前武功"], item =>
        {
            修炼布局.整行钮(item, 0);
            修炼布局.行图(item, 100, 12);
            // three lines that stay inside the row's frame
            修炼布局.行字(item, 0, new Vector2(128, -10), new Vector2(300, 36), 28).标题字(描边: false);
            修炼布局.行字(item, 1, new Vector2(128, -46), new Vector2(140, 28), 21, 界面样式.提示字色);
            修炼布局.行字(item, 2, new Vector2(270, -46), new Vector2(140, 28), 21, 界面样式.提示字色);
            修炼布局.行字(item, 3, new Vector2(128, -74), new Vector2(200, 28), 20);
            var 选 = 修炼布局.行字(item, 4, new Vector2(500, -40), new Vector2(130, 40), 26, 界面样式.朱砂字色);
            选.标题字(描边: false);
        });
        列表尾图.加上(列表.GameObject, 124, "secret-book", "闯荡江湖可得更多武功秘籍", 空时: false);
        空状态布局.构建(列表.GameObject.Parent!, "scroll-unfurled", "尚未习得武功, 闯荡江湖可得武功秘籍", new Vector2(0, 120));
        修炼布局.标签("TEXT_选中武功", 内容, new Vector2(0, -370), new Vector2(640, 44), 26, TextAnchor.MiddleCenter);
        string[] 钮 = ["参悟", "精研", "进阶", "秘诀", "分解"];
        for (var k = 0; k < 钮.Length; k++)
        {
            修炼布局.钮("BTN_" + 钮[k], 内容, 钮[k], new Vector2(-264 + k * 132, -440), new Vector2(120, 68), k == 0 ? 按钮样式.主 : 按钮样式.次);
        }

        return root;
    }
}
