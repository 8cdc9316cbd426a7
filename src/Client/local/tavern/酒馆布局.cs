using Client.Local.Disciples;
using Client.Local.Home;

namespace Client.Local.Tavern;

/// <summary>The local tavern: the day's activity disciples, the area of the last draw's reveal (cards under its
/// lines), and the one and ten draw buttons with their prices.</summary>
[本地中部模块("酒馆", 界面名, 13, "sake-bottle")]
public static class 酒馆布局
{
    public const string 资源路径 = "UI/Local/酒馆UI";
    public const string 界面名 = "酒馆UI";
    public const int 活动标签数 = 2;
    public const float 行高 = 30;

    [界面布局(资源路径, typeof(酒馆UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "酒馆");
        本地页面布局.货币栏(内容, "灵石", "玄石");

        var 招牌 = 本地页面布局.卡片("招牌", 内容, new Vector2(0, 420), new Vector2(640, 150), 可控: true);
        本地页面布局.图标("酒旗", 招牌, "sake-bottle", new Vector2(-240, 0), 96);
        var 说明 = 界面搭建.文本("说明", 招牌, "四海豪杰聚于酒馆，请君痛饮一杯，或有侠士慕名来投。", 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        说明.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(440, 110));
        说明.Color = 界面样式.正文色;

        // On an activity day the panel takes the sign's place, and the result card the room below both.
        var 活动 = 本地页面布局.卡片("酒馆活动", 内容, new Vector2(0, 380), new Vector2(640, 220), "名仙现世", 可控: true);
        var 活动说明 = 界面搭建.文本("活动说明", 活动, "今日每次寻侠另得以下侠士魂魄", 22, 界面搭建.无标签);
        活动说明.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(600, 30));
        活动说明.Color = 界面样式.提示字色;
        for (var k = 0; k < 活动标签数; k++)
        {
            var 格 = 界面搭建.物体("活动弟子格" + k, 活动).位置(new Vector2(0.5f, 0.5f), new Vector2(-150 + (300 * k), -50), new Vector2(280, 76));
            弟子UI布局.图("IMG_活动弟子" + k, 格, new Vector2(-92, 0), 72);
            var t = 界面搭建.文本("TEXT_活动弟子" + k, 格, string.Empty, 28, 标, TextAnchor.MiddleLeft);
            t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(56, 0), new Vector2(180, 40));
            t.Color = 界面样式.正文色;
            t.标题字(描边: false);
        }

        var 获得 = 本地页面布局.卡片("获得框", 内容, new Vector2(0, -150), new Vector2(640, 540), "寻侠所得");
        var 卡区 = 界面搭建.物体("获得卡片父物体", 获得, 标);
        卡区.铺满();
        卡区.加图(Color.White with { A = 0 }, 可点: false);
        卡区.Transform.OffsetMin = new Vector2(36, 30);
        卡区.Transform.OffsetMax = new Vector2(-36, -(界面样式.标题栏高 + 30));
        var 父 = 界面搭建.物体("获得显示父物体", 获得, 标);
        父.铺满();
        父.加图(Color.White with { A = 0 }, 可点: false);
        父.Transform.OffsetMin = new Vector2(36, 30);
        父.Transform.OffsetMax = new Vector2(-36, -(界面样式.标题栏高 + 30));
        var 空 = 界面搭建.文本("TEXT_获得提示", 获得, "尚未寻侠", 24, 标);
        空.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(500, 40));
        空.Color = 界面样式.提示字色;

        for (var k = 0; k < 2; k++)
        {
            var (名, 字, 价) = k == 0 ? ("BTN_寻侠一次", "寻侠一次", "TEXT_一次价格") : ("BTN_寻侠十次", "寻侠十次", "TEXT_十次价格");
            var x = k == 0 ? -160 : 160;
            弟子UI布局.钮(名, 内容, 字, new Vector2(x, -470), new Vector2(260, 76), k == 0 ? 按钮样式.次 : 按钮样式.主);
            var 价格 = 界面搭建.物体("价格" + k, 内容).位置(new Vector2(0.5f, 0.5f), new Vector2(x, -530), new Vector2(220, 40));
            本地页面布局.图标("图标", 价格, 图标表.货币["灵石"], new Vector2(-60, 0), 36);
            var t = 界面搭建.文本(价, 价格, string.Empty, 26, 标, TextAnchor.MiddleLeft);
            t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(130, 40));
            t.Color = 界面样式.金色;
            t.Outline = 界面样式.描边色;
        }

        return root;
    }

    /// <summary>One card of the reveal: a lighter parchment card with the drawn disciple's face on its grade's
    /// frame; the draw's line lies over the card's lower part. The controller places, sizes and fills it.</summary>
    public static GameObject 揭晓卡(GameObject parent, int k)
    {
        var 卡 = 界面搭建.物体("揭晓卡" + k, parent);
        卡.Transform.Size = new Vector2(揭晓卡宽, 揭晓卡宽);
        卡.加切片图(界面图集.列表行, 可点: false);
        头像布局.构建("脸框", 卡, 120);
        return 卡;
    }

    public const float 揭晓卡宽 = 180;
    public const float 揭晓卡距 = 14;

    private const string 标 = UIBase.Tag可操控;
}
