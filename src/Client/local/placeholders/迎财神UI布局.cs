using Client.Local.Kit;
namespace Client.Local.Placeholders;

/// <summary>The local offering page: the censer painted for the god, the countdown, the next offering's amount, the ingots held and the button.</summary>
public static class 迎财神UI布局
{
    public const string 界面名 = "迎财神UI";

    [本地界面(界面名, typeof(迎财神UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "迎财神");
        占位布局.场景("财神", c, 香炉画.图, 0, 300, 香炉画.边, 香炉画.边);
        占位布局.文字("离开标签", c, 0, 330, 620, 40, 26, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = "财神离开倒计时";
        var 倒计时 = 占位布局.文字("TEXT_财神离开时间", c, 0, 372, 620, 60, 40, TextAnchor.MiddleCenter, 界面样式.朱砂字色);
        倒计时.标题字(描边: false);
        var 底 = 占位布局.行底("供奉底", c, 60, 470, 500, 220);
        占位布局.数值行("TEXT_供奉财神数量", "供奉灵石", 底, 40, 44, 420, "gold-bar");
        占位布局.数值行("TEXT_现有元宝数量", "现有灵石", 底, 40, 124, 420, "gold-nuggets");
        占位布局.按钮("BTN_供奉财神", c, "供奉财神", 170, 740, 280, 90);
        占位布局.说明(c, "供奉越多, 财神赐福越厚, 共七次", 40, 870, 540).Alignment = TextAnchor.MiddleCenter;
        return root;
    }
}
