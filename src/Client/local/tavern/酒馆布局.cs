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

        // The sign fills the hall; on an activity day the activity panel stands above it and the sign gives way.
        var 招牌 = 本地页面布局.卡片("招牌", 内容, 招牌位置(有活动: false), 招牌大小(有活动: false), 可控: true);
        var 印 = 界面搭建.物体("酒旗印", 招牌).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(220, 220));
        印.加图(界面样式.行边色 with { A = 0.22f }, 可点: false).CornerRadius = 110;
        本地页面布局.图标("酒旗", 印, "sake-bottle", Vector2.Zero, 150, 界面样式.漆色);
        var 说明 = 界面搭建.文本("说明", 招牌, "四海豪杰聚于酒馆，请君痛饮一杯，或有侠士慕名来投。", 26, 界面搭建.无标签);
        说明.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(520, 80));
        说明.Color = 界面样式.正文色;
        var 空 = 界面搭建.文本("TEXT_获得提示", 招牌, "尚未寻侠", 24, 标);
        空.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(500, 40));
        空.Color = 界面样式.提示字色;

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

        // A draw's cards come up over the page in their own popup, sized to their rows by the page.
        var 获得 = 本地页面布局.弹出(所得页, root, "寻侠所得", new Vector2(所得框宽, 面板布局.合身高(所得区最高, 面板布局.底部按钮高)));
        本地页面布局.关闭("BTN_关闭所得", 获得);
        foreach (var 名 in new[] { "获得卡片父物体", "获得显示父物体" })
        {
            var 区 = 界面搭建.物体(名, 获得, 标);
            区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -面板布局.内容上距), new Vector2(所得区宽, 所得区最高), new Vector2(0.5f, 1));
            区.加图(Color.White with { A = 0 }, 可点: false);
        }

        面板布局.底部按钮(获得, ("BTN_确定所得", "确定", 按钮样式.主))[0].GameObject.Tag = 标;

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

    /// <summary>The popup holding a draw's cards: the name of its veiled page, its frame's width, and its card
    /// area's width and greatest height (three rows of the tallest cards).</summary>
    public const string 所得页 = "寻侠所得页";
    public const float 所得框宽 = 680, 所得区宽 = 600, 所得区最高 = (3 * 250) + (2 * 揭晓卡距);

    /// <summary>The sign's place and size: the whole hall, or the room under the activity panel.</summary>
    public static Vector2 招牌位置(bool 有活动) => new(0, 有活动 ? -60 : 40);

    public static Vector2 招牌大小(bool 有活动) => new(640, 有活动 ? 560 : 740);

    public const float 揭晓卡宽 = 180;
    public const float 揭晓卡距 = 14;

    private const string 标 = UIBase.Tag可操控;
}
