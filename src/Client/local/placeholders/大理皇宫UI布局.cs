using Client.Local.Kit;
using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The palace draw page: the painted palace, the two balances, the free draws left and the draw buttons.</summary>
[本地中部模块("皇宫", 界面名, 563, "temple-gate", 问服务器 = true)]
public static class 大理皇宫UI布局
{
    public const string 界面名 = "大理皇宫UI";

    [本地界面(界面名, typeof(大理皇宫UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "大理皇宫");
        占位布局.场景("皇宫", c, 宫殿画.图, 0, 620, 宫殿画.宽, 宫殿画.高);
        var 底 = 占位布局.行底("余额底", c, 60, 410, 500, 200);
        占位布局.数值行("TEXT_元宝", "灵石", 底, 40, 40, 420, "gold-bar");
        占位布局.数值行("TEXT_金叶子", "灵玉", 底, 40, 116, 420, "emerald");
        占位布局.文字("TEXT_剩余免费次数", c, 0, 660, 620, 50, 30, TextAnchor.MiddleCenter, 界面样式.翠字色);
        占位布局.按钮("BTN_单抽", c, "免费抽取", 170, 756, 280, 90);
        占位布局.按钮("BTN_十连抽", c, "十连抽", 170, 756, 280, 90).GameObject.SetActive(false);
        占位布局.说明(c, "十连抽需灵石与灵玉共1000", 40, 890, 540).Alignment = TextAnchor.MiddleCenter;
        return root;
    }
}

/// <summary>The chicken page: a ghosted grid of what it will hold under the feature's framed picture and a line of what it will be; it has no controls but the back button.</summary>
[本地中部模块("吃鸡", 界面名, 564, "meat", 问服务器 = true)]
public static class 吃鸡UI布局
{
    public const string 界面名 = "吃鸡UI";

    [本地界面(界面名, typeof(吃鸡UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "吃鸡");
        占位布局.将开放(c, "meat", "群雄逐鹿, 胜者吃鸡: 各派弟子同场混战, 留到最后的一派独得头彩", 未开放预览.格);
        return root;
    }
}
