/*
 * Builds the lightness screen in two layers: a front page in the content area and the training
 * panel "轻功obj", hung from the root. 轻功UIBase shows and hides that panel from the buttons named
 * here, and after each change refills the list, both proficiency labels and the enabled state of
 * the one-click buttons. It finds them by name, so the strings must match on both sides.
 */
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>
/// The lightness training screen: the front page (a banner of the three job icons, the proficiency, "前往修炼")
/// and the training panel over it with the three job rows and the one-click actions.
/// </summary>
[本地中部模块("轻功", 界面名, 40, "wind-slap")]
public static class 轻功UI布局
{
    public const string 界面名 = "轻功UI";

    [本地界面(界面名, typeof(轻功UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("轻功UI", "轻功");
        var 首 = 修炼布局.底板("首页", 内容, new Vector2(0, 200), new Vector2(640, 420));
        string[] 图 = ["wind-slap", "mountain-climbing", "flying-flag"];
        // Centres fall at x = -200, 0 and 200, so frames 150 wide stand 50 apart.
        for (var k = 0; k < 图.Length; k++)
        {
            var 框 = 界面搭建.物体("图框" + k, 首).位置(new Vector2(0.5f, 0.5f), new Vector2(-200 + k * 200, 70), new Vector2(150, 150));
            框.加切片图(SpriteLibrary.QualityFrame(2), 可点: false);
            界面搭建.图标("图" + k, 框, 图[k], 96).GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        }

        修炼布局.标签("说明", 首, new Vector2(0, -60), new Vector2(580, 60), 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "派弟子行侠、帮助乡邻, 修炼完成后领取熟炼度";
        修炼布局.标签("TEXT_首页熟炼度", 首, new Vector2(0, -130), new Vector2(500, 44), 30, TextAnchor.MiddleCenter).标题字(描边: false);
        修炼布局.钮("BTN_前往修炼", 内容, "前往修炼", new Vector2(0, -120), new Vector2(280, 76), 按钮样式.主);

        var p = 修炼布局.面板("轻功obj", root, "轻功修炼", new Vector2(660, 860));
        本地整页布局.角关("BTN_轻功obj返回", p);
        修炼布局.标签("TEXT_轻功obj熟炼度", p, new Vector2(0, 300), new Vector2(560, 44), 28, TextAnchor.MiddleCenter).标题字(描边: false);
        修炼布局.列表(轻功UIBase.列表名, p, new Vector2(0, 40), new Vector2(600, 430), 140, "轻功修炼列表", ["点击修炼领取"], item =>
        {
            修炼布局.行图(item, 100, 12);
            修炼布局.行字(item, 0, new Vector2(126, -14), new Vector2(200, 40), 30).标题字(描边: false);
            修炼布局.行字(item, 1, new Vector2(126, -60), new Vector2(200, 32), 22, 界面样式.提示字色);
            修炼布局.行字(item, 2, new Vector2(126, -94), new Vector2(240, 32), 22, 界面样式.翠字色);
            var b = 修炼布局.行钮(item, 0, string.Empty, new Vector2(-14, 0), new Vector2(170, 64));
            // The button's first child is switched off because name3 takes over as its caption;
            // this must come before name3 is added, while child 0 is the only candidate known. 计时态
            // then reads name3: "00:00:29" gives the light style and the caption moved 18 right,
            // an action's name the main style, centred.
            b.GameObject.GetChild(0).SetActive(false);
            var t = 界面搭建.文本("name3", b.GameObject, string.Empty, 24, 界面搭建.无标签);
            t.Color = 界面样式.浅字色;
            计时态.加上(b, t);
        });
        修炼布局.钮("BTN_一键派遣", p, "一键派遣", new Vector2(-200, -270), new Vector2(190, 66));
        // The object's name is written with 建 while its caption has 键; 轻功UIBase matches the name,
        // so keep that spelling.
        修炼布局.钮("BTN_一建满令", p, "一键满令", new Vector2(0, -270), new Vector2(190, 66));
        修炼布局.钮("BTN_全部领取", p, "全部领取", new Vector2(200, -270), new Vector2(190, 66));
        修炼布局.标签("满令说明", p, new Vector2(0, -350), new Vector2(560, 40), 22, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = "满令: 未开始的修炼品质升为5";
        return root;
    }
}
