/*
 * Builds the object tree of the practice panel and returns its root. 经脉UIBase reaches the counters
 * and buttons by the string names given here, so a name must change on both sides together. The
 * practise button alone starts active; at opening 画按钮 sets all seven buttons from the held state.
 */
namespace Client.Local.Placeholders;

/// <summary>The meridian practice panel: the counters, the teaser, the practice buttons and the failure buttons.</summary>
public static class 经脉UI布局
{
    public const string 界面名 = "经脉UI";

    [本地界面(界面名, typeof(经脉UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "经脉");
        // The figure, the holdings, the practice's yield and its buttons spread over the page's height.
        占位布局.图("经脉图", c, "meditation", 214, 0, 220);
        var 底 = 占位布局.行底("计数底", c, 40, 240, 560, 380);
        占位布局.数值行("TEXT_练功丹", "练功丹", 底, 30, 24, 480, "pestle-mortar");
        占位布局.数值行("TEXT_蜂蜜货币", "玉蜂蜜", 底, 30, 94, 480, "honey-jar");
        占位布局.数值行("TEXT_练脉丹", "练脉丹", 底, 30, 164, 480, "cauldron");
        // Filled as practices done over the day's limit, such as 3/5, not as a remainder.
        占位布局.数值行("TEXT_练功剩余次数", "今日练功", 底, 30, 234, 480, "hourglass");
        占位布局.数值行("TEXT_元宝", "灵石", 底, 30, 304, 480, "gold-bar");
        占位布局.行底("本次底", c, 40, 640, 560, 70);
        占位布局.文字("本次标签", c, 70, 653, 300, 字号: 30).Value = "本次练功获得练脉丹:";
        var 本次 = 占位布局.文字("TEXT_本次练功获得练脉丹", c, 370, 653, 200, 字号: 34);
        本次.标题字(描边: false);
        var 翻倍 = 占位布局.文字("TEXT_可能翻倍", c, 40, 722, 560, 50, 32, Engine.UI.TextAnchor.MiddleCenter, 界面样式.朱砂字色);
        翻倍.标题字(描边: false);
        // Spans 200 to 440 and so overlaps the next two buttons (40 to 280, 360 to 600); 画按钮 shows
        // it only in states where it hides them.
        占位布局.按钮("BTN_练功", c, "练功", 200, 790, 240);
        占位布局.按钮("BTN_继续练功", c, "继续练功", 40, 790, 240).GameObject.SetActive(false);
        占位布局.按钮("BTN_玉蜂蜜", c, "玉蜂蜜练功", 360, 790, 240, 样式: 按钮样式.次).GameObject.SetActive(false);
        占位布局.按钮("BTN_收攻", c, "收功", 200, 880, 240, 样式: 按钮样式.次).GameObject.SetActive(false);
        占位布局.按钮("BTN_去冲穴", c, "去冲穴", 40, 880, 240, 样式: 按钮样式.次).GameObject.SetActive(false);
        占位布局.按钮("BTN_御寒练功", c, "御寒练功", 360, 880, 240).GameObject.SetActive(false);
        占位布局.按钮("BTN_调息祛寒", c, "调息祛寒", 200, 970, 240, 样式: 按钮样式.次).GameObject.SetActive(false);
        return root;
    }
}
