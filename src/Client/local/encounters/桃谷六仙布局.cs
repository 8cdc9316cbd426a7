using Client.Local.Disciples;
using Client.Local.Tavern;

namespace Client.Local.Encounters;

/// <summary>
/// The six-immortals dice page: the 仙缘 balance, the day's counts and the payout table, six dice whose faces are
/// icons, the throw, continue, harvest and exchange buttons; and the exchange panel over it with the disciples to
/// spend 仙缘 on.
/// </summary>
public static class 桃谷六仙布局
{
    public const string 界面名 = "桃谷六仙UI";
    public const string 选择事件 = "选择当前仙缘弟子";

    /// <summary>The faces' icons by face index (0 the peach).</summary>
    public static readonly string[] 面图标 = ["peach", "flowers", "bamboo", "lotus", "plant-roots"];

    private const string 标 = UIBase.Tag可操控;

    [本地界面(界面名, typeof(桃谷六仙UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "桃谷六仙");
        var 仙 = 题字("T仙缘值", 内容, new Vector2(0, 480), 32);
        本地页面布局.图标("仙缘图", 仙.GameObject, "lotus-flower", new Vector2(-170, 0), 44);

        var 表 = 本地页面布局.卡片("赔率", 内容, new Vector2(0, 340), new Vector2(640, 170), "掷得仙桃");
        var 赔 = new[] { (3, 10), (4, 30), (5, 40), (6, 60) };
        for (var i = 0; i < 赔.Length; i++)
        {
            var x = -225 + (i * 150);
            // Peaches thrown alike, and under them what they give.
            本地页面布局.图标("桃" + i, 表, "peach", new Vector2(x - 30, -24), 36);
            var t = 界面搭建.文本("赔" + i, 表, "×" + 赔[i].Item1, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
            t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(x + 34, -24), new Vector2(60, 34));
            t.Color = 界面样式.正文色;
            var 得 = 界面搭建.文本("赔得" + i, 表, "仙缘+" + 赔[i].Item2, 22, 界面搭建.无标签);
            得.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(x, -58), new Vector2(140, 30));
            得.Color = 界面样式.翠字色;
        }

        var 盘 = 本地页面布局.卡片("骰盘", 内容, new Vector2(0, 80), new Vector2(640, 300));
        for (var i = 0; i < 6; i++)
        {
            var pos = new Vector2(-200 + (i % 3 * 200), 70 - (i / 3 * 140));
            // Each die a bone-white cube whose face carries its picture.
            var 骰 = 界面搭建.物体("骰" + i, 盘).位置(new Vector2(0.5f, 0.5f), pos, new Vector2(124, 124));
            骰.加图(Color.White, 骰子画.空面, 可点: false);
            var 面 = 界面搭建.物体("IMG_六仙" + i, 骰, 标).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(72, 72));
            面.加图(界面样式.朱砂, SpriteLibrary.GameIcon(面图标[0]), 可点: false).PreserveAspect = true;
            var t = 界面搭建.文本("T六仙显示" + i, 骰, "桃", 22, 标);
            t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(100, 30));
            t.Color = 界面样式.正文色;
        }

        次数("T投掷次数", 内容, new Vector2(-200, -110));
        次数("T继续投掷次数", 内容, new Vector2(0, -110));
        次数("T获得仙缘数量", 内容, new Vector2(200, -110)).Color = 界面样式.朱砂字色;

        弟子UI布局.钮("BTN_投掷", 内容, "投掷", new Vector2(0, -220), new Vector2(300, 80), 按钮样式.主);
        弟子UI布局.钮("BTN_继续投掷", 内容, "继续投掷", new Vector2(-160, -220), new Vector2(260, 80)).GameObject.SetActive(false);
        弟子UI布局.钮("BTN_收获", 内容, "收获", new Vector2(160, -220), new Vector2(260, 80), 按钮样式.主).GameObject.SetActive(false);
        弟子UI布局.钮("BTN_兑换仙缘", 内容, "仙缘兑换", new Vector2(0, -340), new Vector2(260, 70));
        var 说 = 界面搭建.文本("说明", 内容, "每日投掷三次、继续投掷五次，仙桃留下余者重掷", 22, 界面搭建.无标签);
        说.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -430), new Vector2(620, 60));
        说.Color = 界面样式.提示字色;

        兑换面板(root);
        return root;
    }

    private static Text 题字(string 名, GameObject parent, Vector2 pos, float 号)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 标);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), pos, new Vector2(300, 48));
        t.Color = 界面样式.朱砂字色;
        t.标题字(描边: false);
        return t;
    }

    private static Text 次数(string 名, GameObject parent, Vector2 pos)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 24, 标);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), pos, new Vector2(200, 36));
        t.Color = 界面样式.正文色;
        return t;
    }

    private static void 兑换面板(GameObject root)
    {
        var p = 本地页面布局.弹出("兑换仙缘obj", root, "仙缘兑换", new Vector2(660, 1000));
        本地页面布局.关闭("BTN_关闭仙缘兑换", p);
        题字("T兑换页仙缘值", p, new Vector2(0, 390), 30);
        var 说 = 界面搭建.文本("说明", p, "选择一名弟子，消耗仙缘提升其仙缘等级", 22, 界面搭建.无标签);
        说.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 346), new Vector2(600, 32));
        说.Color = 界面样式.提示字色;
        // The list ends above the band where a toast rises, so the result of a consume never lies over a row.
        本地页面布局.纵向("VSCR_仙缘弟子", p, new Vector2(0, 30), new Vector2(600, 580), 140, "仙缘弟子列表", [选择事件], 行);
        弟子UI布局.钮("BTN_消耗仙缘", p, "消耗仙缘", new Vector2(0, -440), new Vector2(280, 76), 按钮样式.主);
    }

    /// <summary>A row: the chosen mark's ring (picture 0), the portrait on its frame (1, 2) and six texts.</summary>
    private static void 行(GameObject item)
    {
        本地页面布局.选中底(item);
        本地页面布局.头像格(item, new Vector2(12, 0), 108);
        本地页面布局.行字("name0", item, new Vector2(136, -10), new Vector2(200, 40), 30, 界面样式.正文色).标题字(描边: false);
        本地页面布局.行字("name1", item, new Vector2(340, -14), new Vector2(90, 32), 22, 界面样式.提示字色);
        本地页面布局.行字("name2", item, new Vector2(430, -14), new Vector2(100, 32), 22, 界面样式.提示字色);
        本地页面布局.行字("name3", item, new Vector2(136, -56), new Vector2(180, 32), 22, 界面样式.朱砂字色);
        本地页面布局.行字("name4", item, new Vector2(330, -56), new Vector2(220, 32), 22, 界面样式.翠字色);
        本地页面布局.行字("name5", item, new Vector2(136, -94), new Vector2(300, 32), 22, 界面样式.正文色);
        var b = 界面搭建.按钮("点击0", item, string.Empty, 按钮样式.次, 界面搭建.无标签);
        b.GameObject.铺满();
        b.GameObject.GetChild(0).SetActive(false);
        b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
    }
}
