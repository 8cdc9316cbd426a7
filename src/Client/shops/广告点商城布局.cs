/*
 * Builds the ad-points shop as named objects under one panel: a header strip, the paged offer list
 * and a rules popup. 构建 passes 行 to the list as the callback that lays out a row, and 广告点商城C later
 * finds the texts and panels by these names.
 */
namespace Client.Shops;

/// <summary>
/// The ad-points shop "侠义商店": the balance "T商店积分", the rules button "查看侠义商店规则" and panel
/// "侠义商店规则说明" ("关闭侠义商店详情按钮"), and the paged offer list "商城列表" (rows with the item's icon on its
/// quality frame, "兑换物名字" in its quality colour, "T简介", "T剩余兑换数量", "T兑换积分" and the exchange "操作0").
/// </summary>
public static class 广告点商城布局
{
    public const string 资源路径 = "模块/奇遇/B_侠义商店";

    public const int 每页 = 5;
    private const float 行宽 = 580;
    private const float 行高 = 136;

    [界面布局(资源路径, typeof(广告点商城C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("侠义商店", "侠义商店", new Vector2(660, 1010));
        var 内容 = 面板布局.内容(root);

        var 头 = 界面搭建.物体("商店头", 内容);
        // The strip ends 4 + 70 = 74 below the content's top, and the list starts at 90, which
        // leaves 16 between them.
        头.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(行宽, 70), new Vector2(0.5f, 1));
        头.加切片图(界面图集.货币条, 可点: false);
        var 标 = 界面搭建.图标("侠义图标", 头, "abacus", 48, 界面样式.金色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
        var 分 = 界面搭建.文本("T商店积分", 头, string.Empty, 28, UI基类.Tag文本, TextAnchor.MiddleLeft);
        分.Color = 界面样式.金色;
        分.Outline = 界面样式.描边色;
        // The icon ends at x 64 and the text runs from 76 to 406, clear of the rules button, which
        // starts at 458.
        分.Transform.Place(new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(330, 50), new Vector2(0, 0.5f));
        var 规 = 界面搭建.按钮("查看侠义商店规则", 头, "规则", 按钮样式.次);
        规.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 52), new Vector2(1, 0.5f));

        翻页列表布局.构建("商城列表", 内容, 广告点商城数据.编号, 每页, 行宽, 行高, -90, 行);

        面板布局.说明弹层("侠义商店规则说明", root, new Vector2(580, 420), "侠义商店规则", "规则文字",
            "1. 观看广告领取奖励可获得侠名点。\n2. 侠名点可在侠义商店兑换珍贵道具。\n3. 每件道具每周可兑换的次数有限，每周一重置。\n4. 未用完的侠名点可留待下次兑换。",
            "关闭侠义商店详情按钮");
        return root;
    }

    private static void 行(GameObject content)
    {
        var row = 列表行布局.底("兑换行", content, 行宽, 行高);
        var 图 = 界面搭建.物体("图标", row, UI基类.Tag图);
        图.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(104, 104), new Vector2(0, 0.5f));
        图.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 名 = 列表行布局.字(row, "兑换物名字", new Vector2(130, -8), new Vector2(300, 38), 28);
        // The name arrives wrapped in a colour tag from 兑换物名字; without rich text the tag itself
        // would be shown.
        名.RichText = true;
        名.Outline = 界面样式.描边色;
        // A description takes two lines rather than end in "…".
        var 简 = 列表行布局.字(row, "T简介", new Vector2(130, -46), new Vector2(300, 56), 19);
        简.Color = 界面样式.提示字色;
        简.Wrap = true;
        列表行布局.字(row, "T剩余兑换数量", new Vector2(130, -102), new Vector2(220, 28), 19).Color = 界面样式.翠字色;
        var 价 = 列表行布局.字(row, "T兑换积分", new Vector2(-16, -16), new Vector2(150, 34), 22);
        价.Alignment = TextAnchor.MiddleRight;
        价.Color = 界面样式.漆色;
        // Places the text again, now from the row's top right corner, so that -16 is an inset from
        // the right edge. The box then covers x 414 to 564 of the 580-wide row, and its right edge
        // lines up with the exchange button below.
        价.Transform.Place(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(150, 34), new Vector2(1, 1));
        var 换 = 界面搭建.按钮("操作0", row, "兑换", 按钮样式.主);
        换.Transform.Place(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(120, 60), new Vector2(1, 0));
    }

}
