using Client.Local.Kit;
using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The god-of-wealth event page: the painted treasure bowl, the chances line, five digit plates, the price and the offering button.</summary>
[本地中部模块("财神", 界面名, 562, "gold-nuggets", 问服务器 = true)]
public static class 财神到UI布局
{
    public const string 界面名 = "财神到UI";

    [本地界面(界面名, typeof(财神到UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "财神到");
        占位布局.场景("财神", c, 聚宝盆画.图, 0, 420, 聚宝盆画.宽, 聚宝盆画.高);
        var 机会 = 占位布局.文字("TEXT_财神剩余机会", c, 0, 326, 620, 56, 28, TextAnchor.MiddleCenter, 界面样式.朱砂字色);
        机会.Wrap = true;
        var 底 = 占位布局.行底("数字底", c, 30, 404, 560, 170);
        // The digits read from the left: ten-thousands first, ones last.
        for (var i = 5; i >= 1; i--)
        {
            var 格 = 占位布局.行底("格" + i, 底, 20 + (5 - i) * 106f, 25, 96, 120);
            var t = 占位布局.文字("TEXT_财神元宝" + i, 格, 0, 0, 96, 120, 64, TextAnchor.MiddleCenter);
            t.标题字(描边: false);
        }

        var 所需 = 占位布局.子面板("IMG_迎财神所需", c, null, 60, 612, 500, 90);
        占位布局.数值行("TEXT_所需元宝", "所需灵石", 所需, 40, 22, 420, "gold-bar");
        占位布局.数值行("TEXT_现有元宝", "现有灵石", c, 100, 728, 420, "gold-nuggets");
        占位布局.按钮("BTN_迎财神", c, "迎财神", 170, 822, 280, 90);
        占位布局.说明(c, "每次迎财神所需灵石递增, 共五次机会", 40, 942, 540).Alignment = TextAnchor.MiddleCenter;
        return root;
    }
}
