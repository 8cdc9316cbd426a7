/*
 * Builds the recruit page with one hidden pattern row, while 弟子招募C supplies the soul stacks and
 * decides what each row shows.
 */
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The recruit screen's layout: the soul stacks in a scrolling list, each row with its recruit button.</summary>
public static class 弟子招募布局
{
    public const string 资源路径 = "模块/弟子/A_弟子招募";

    [界面布局(资源路径, typeof(弟子招募C))]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子招募", "招募弟子");
        字("招募说明", root, "甲级弟子需魂魄30, 其余需魂魄15", 24, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(640, 40), 白字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        // This name and the list's below form the path "魂魄框/弟子魂魄列表" by which 弟子招募C finds the list.
        var 框 = 纸卡("魂魄框", root, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(680, 1040));
        var 列表 = 界面搭建.物体("弟子魂魄列表", 框, UI基类.Tag不检查);
        列表.铺满(14);
        var r = 弟子行模板(列表, "暂无弟子魂魄", 640, "魂魄数量");
        滚动列表尾图.加上(列表, "scroll-unfurled", "酒楼寻侠可得更多弟子魂魄");
        var b = 按钮("点击招募按钮", r, "招 募", 朱砂, 26, 界面搭建.无标签);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 60), new Vector2(1, 0.5f));
        // Shares the row's right end with the button and the shortfall text; 刷新列表 switches each by
        // its own flag of the stack.
        字("已招募开关", r, "已招募", 26, new Vector2(1, 0.5f), new Vector2(-86, 0), new Vector2(140, 60), 玉字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("T招募还差", r, string.Empty, 22, new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(180, 60), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        r.SetActive(false);
        return root;
    }
}
