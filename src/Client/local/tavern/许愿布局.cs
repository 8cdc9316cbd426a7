/*
 * Builds the wish page's object tree, with the choice list on the page and the result window over
 * it. Object names are the contract: 许愿UIBaseNew finds the tagged controls by them, and rows are
 * filled from the list source 许愿弟子列表. Renaming an object here means changing its user too.
 */
using Client.Local.Disciples;

namespace Client.Local.Tavern;

/// <summary>The wish page: the owned 甲 disciples to choose from, today's count, the wish button and the result window.</summary>
public static class 许愿布局
{
    public const string 资源路径 = "UI/Local/许愿UI";
    public const string 界面名 = "许愿UI";
    /// <summary>
    /// Posted by a row's click and observed by the page; the text equals the name of the handler
    /// method 许愿选择弟子.
    /// </summary>
    public const string 选择事件 = "许愿选择弟子";

    private const string 标 = UIBase.Tag可操控;

    [界面布局(资源路径, typeof(许愿UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "许愿");
        var 头 = 本地页面布局.卡片("许愿说明", 内容, new Vector2(0, 470), new Vector2(640, 170));
        本地页面布局.图标("许愿图", 头, "prayer", new Vector2(-240, 0), 100);
        var 说 = 界面搭建.文本("说明", 头, "择一名甲级弟子许愿，每日免费一次，可得其魂魄，偶尔归于其许愿伙伴。", 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        说.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(60, 14), new Vector2(440, 100));
        说.Color = 界面样式.正文色;
        var 次 = 界面搭建.文本("今日许愿", 头, "今日许愿", 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        次.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(40, -52), new Vector2(200, 36));
        次.Color = 界面样式.提示字色;
        // "0/1" only holds the place until 刷新许愿次数 writes the real count.
        var 数 = 界面搭建.文本("TEXT_许愿次数", 头, "0/1", 28, 标, TextAnchor.MiddleLeft);
        数.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(200, -52), new Vector2(100, 36));
        数.Color = 界面样式.朱砂字色;

        // The single event is number 0, which ties it to the row button "点击0". The list spans y
        // -440 to 360, between the card above (bottom edge 385) and the wish button (top edge
        // -490).
        本地页面布局.纵向("VSCR_许愿弟子", 内容, new Vector2(0, -40), new Vector2(640, 800), 130, "许愿弟子列表", [选择事件], 行);
        // Lies inside the list's area, so the page shows it only while no 甲 disciple is owned.
        var 空 = 界面搭建.文本("TEXT_无弟子", 内容, "门下尚无甲级弟子，可先去酒馆寻侠", 26, 标);
        空.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(600, 40));
        空.Color = 界面样式.提示字色;
        弟子UI布局.钮("BTN_许愿", 内容, "许愿", new Vector2(0, -530), new Vector2(300, 80), 按钮样式.主);

        // Parented to root rather than 内容, so that it covers the whole page.
        var 获得 = 本地页面布局.弹出("获得obj", root, "许愿所得", new Vector2(540, 380));
        本地页面布局.关闭("BTN_关闭获得obj", 获得);
        本地页面布局.图标("魂", 获得, "sparkles", new Vector2(0, 60), 80);
        var t = 界面搭建.文本("T许愿获得", 获得, string.Empty, 30, 标);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(480, 50));
        t.Color = 界面样式.正文色;
        t.标题字(描边: false);
        弟子UI布局.钮("BTN_确定获得obj", 获得, "确定", new Vector2(0, -120), new Vector2(220, 64), 按钮样式.主);
        return root;
    }

    /// <summary>A row: the chosen mark's face (picture 0), the portrait on its frame (1, 2), name, cells, level and
    /// the wish partner; the whole row is the choose button.</summary>
    private static void 行(GameObject item)
    {
        // Creation order matters: this adds picture 0 and 头像格 adds 1 and 2, matching the sprite
        // order in 转化许愿弟子列表. Likewise name0 to name3 take its texts in order, while "伙伴" is a
        // fixed label.
        本地页面布局.选中底(item);
        本地页面布局.头像格(item, new Vector2(12, 0), 106);
        本地页面布局.行字("name0", item, new Vector2(136, -12), new Vector2(220, 40), 30, 界面样式.正文色).标题字(描边: false);
        本地页面布局.行字("name1", item, new Vector2(360, -16), new Vector2(100, 32), 22, 界面样式.提示字色);
        本地页面布局.行字("name2", item, new Vector2(460, -16), new Vector2(120, 32), 22, 界面样式.提示字色);
        本地页面布局.行字("伙伴", item, new Vector2(136, -66), new Vector2(110, 32), 22, 界面样式.提示字色).Value = "许愿伙伴:";
        本地页面布局.行字("name3", item, new Vector2(246, -66), new Vector2(300, 32), 24, 界面样式.朱砂字色);
        // Added last to lie over the whole row; its label is hidden and its image made
        // transparent, leaving the row visible beneath.
        var b = 界面搭建.按钮("点击0", item, string.Empty, 按钮样式.次, 界面搭建.无标签);
        b.GameObject.铺满();
        b.GameObject.GetChild(0).SetActive(false);
        b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
    }
}
