/*
 * Builds the static object tree of the travel page; 下山UIBase supplies its behaviour. The two meet
 * only through object names: clicks are switched on the button's name, and the ingot line, result
 * panel and slot holder are looked up by theirs, so a rename here must be matched there. 下山Model
 * sets how many result slots are built, and 下山管理器 charges for the trips.
 */
using Client.Local.Home;
using static Client.Local.Disciples.弟子页布局;

namespace Client.Local.Disciples;

/// <summary>The travel page: the ingots, three trips of ten, a hundred and a thousand days, the result panel of ten
/// portraits with their points, and the button to co-cultivation.</summary>
[本地中部模块("下山", 界面名, 14, "mountain-road")]
public static class 下山布局
{
    public const string 界面名 = "下山UI";

    [本地界面(界面名, typeof(下山UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("下山UI", "下山游历");
        弟子UI布局.标签("TEXT_下山元宝", 内容, new Vector2(0, 500), new Vector2(400, 44), 30, TextAnchor.MiddleCenter).标题字(描边: false);
        var 图 = 界面搭建.物体("游历图", 内容).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(300, 300));
        // A radius of 150 is half the 300 side, which rounds the square into a disc.
        图.加图(界面样式.行边色 with { A = 0.22f }, 可点: false).CornerRadius = 150;
        var 山 = 界面搭建.图标("游历图标", 图, "mountain-road", 220, 界面样式.漆色 with { A = 0.7f });
        山.GameObject.Tag = 界面搭建.无标签;
        山.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        弟子UI布局.标签("TEXT_下山说明", 内容, new Vector2(0, 110), new Vector2(宽 - 40, 80), 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "遣十名弟子下山游历, 每位弟子增长阅历";
        (string 名, string 字, string 价)[] 行 = [("BTN_游历十日", "游历十日", "500灵石 · 阅历+1"), ("BTN_游历百日", "游历百日", "5000灵石 · 阅历+10"), ("BTN_游历千日", "游历千日", "50000灵石 · 阅历+100")];
        // The prices above are fixed text: they agree with 下山使用元宝 (500) times the 1, 10 or 100
        // units that 点击按钮 passes, so change them together.
        for (var i = 0; i < 行.Length; i++)
        {
            var y = -10 - (i * 110);
            弟子UI布局.钮(行[i].名, 内容, 行[i].字, new Vector2(-130, y), new Vector2(260, 80), i == 0 ? 按钮样式.主 : 按钮样式.次);
            弟子UI布局.标签(行[i].名 + "价", 内容, new Vector2(150, y), new Vector2(280, 40), 24).Value = 行[i].价;
        }

        弟子UI布局.钮("BTN_前往弟子共修", 内容, "前往弟子共修", new Vector2(0, -420), new Vector2(300, 72));

        var p = 遮罩面板("IMG_获得游历页面", root, "游历归来", new Vector2(660, 900));
        var 槽 = 界面搭建.物体("阅历trans", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(600, 640));
        for (var i = 0; i < 下山Model.每次人数; i++)
        {
            // Two columns, five rows, filled left to right: i = 7 gives x = 150 and y = 256 - 3 *
            // 128 = -128.
            var s = 界面搭建.物体("阅历" + i, 槽).位置(new Vector2(0.5f, 0.5f), new Vector2(-150 + (i % 2 * 300), 256 - (i / 2 * 128)), new Vector2(290, 120));
            var 框 = 界面搭建.物体("头像框", s).位置(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(104, 104));
            框.加切片图(SpriteLibrary.QualityFrame(-1), 可点: false);
            var 像 = 界面搭建.物体("头像", 框);
            像.铺满(8);
            像.加图(Color.White, null, 可点: false).PreserveAspect = true;
            // Must stay the slot's second child, after 头像框: 打开获得游历页面 fetches this text with
            // GetChild(1), not by name.
            var t = 界面搭建.文本("阅历字", s, string.Empty, 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
            t.Transform.Place(new Vector2(0, 0.5f), new Vector2(118, 0), new Vector2(170, 100), new Vector2(0, 0.5f));
            t.Color = 界面样式.正文色;
        }

        弟子UI布局.钮("BTN_确定获得阅历", p, "确定", new Vector2(0, -360), new Vector2(240, 70), 按钮样式.主);
        return root;
    }
}
