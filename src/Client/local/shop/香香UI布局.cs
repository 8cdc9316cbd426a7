/*
 * Builds the page's object tree once, and 香香UIBase then drives it by name: its 界面创建 finds the
 * holders, wheel and segments with FindDeep, and its 点击按钮 switches on the button names. A renamed
 * object or button therefore loses its behaviour unless the string there changes too. Amounts and
 * today's count start empty here and are filled when a wheel is chosen.
 */
using Client.Local.Arts;
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Shop;

/// <summary>
/// The incense wheels page: a front plate with "积分转盘", and the wheel panel with the two wheel tabs, the wheel
/// of eight vector segments (moved between the two holders), its hub, today's count and "转转盘".
/// </summary>
[本地中部模块("香香转盘", 界面名, 2200, "cauldron")]
public static class 香香UI布局
{
    public const string 界面名 = "香香UI";

    [本地界面(界面名, typeof(香香UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("香香UI", "香香");
        var 首 = 修炼布局.底板("首页", 内容, new Vector2(0, 160), new Vector2(640, 420));
        var 炉 = 界面搭建.物体("香炉框", 首).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(180, 180));
        炉.加切片图(SpriteLibrary.QualityFrame(0), 可点: false);
        var 香炉 = 界面搭建.物体("香炉", 炉).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        香炉.加图(Color.White, 香炉画.图, 可点: false);
        修炼布局.标签("说明", 首, new Vector2(0, -110), new Vector2(580, 80), 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "上香祈福: 培养丹转盘与功力转盘每日各可转六次";
        修炼布局.钮("BTN_积分转盘", 内容, "积分转盘", new Vector2(0, -150), new Vector2(280, 76), 按钮样式.主);

        var p = 修炼布局.面板("积分转盘", root, "积分转盘", new Vector2(660, 960));
        本地整页布局.角关("BTN_关闭积分转盘", p);
        var 页签 = 界面搭建.物体("页签", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 350), new Vector2(520, 70));
        修炼布局.钮("BTN_积分培养丹", 页签, "培养丹", new Vector2(-130, 0), new Vector2(240, 66));
        修炼布局.钮("BTN_积分功力", 页签, "功力", new Vector2(130, 0), new Vector2(240, 66));
        var 座0 = 界面搭建.物体("培养丹转盘", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(香香转盘画.边, 香香转盘画.边));
        var 座1 = 界面搭建.物体("功力转盘", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(香香转盘画.边, 香香转盘画.边));
        // Matches the starting state, with the wheel built under the pill holder; 选 later toggles
        // both holders and reparents the wheel.
        座1.SetActive(false);
        var 盘 = 界面搭建.物体("转盘", 座0);
        盘.铺满();
        // 440 + 24 = 464 across with a corner radius of 232 gives a full circle, showing a 12-wide
        // rim around the segments.
        var 圈 = 界面搭建.物体("外圈", 盘).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(香香转盘画.边 + 24, 香香转盘画.边 + 24));
        var 圈图 = 圈.加图(界面样式.漆色, 可点: false);
        圈图.CornerRadius = (香香转盘画.边 + 24) / 2f;
        for (var k = 0; k < 8; k++)
        {
            // Child order matters: 界面创建 takes child 0 of "段k" as the image and child 0 of that
            // image as the amount text.
            var 段 = 界面搭建.物体("段" + k, 盘);
            段.铺满();
            var img = 界面搭建.物体("图", 段);
            img.铺满();
            img.加图(香香UIBase.未亮, 香香转盘画.段(0, k), 可点: false);
            var t = 界面搭建.文本("字", img, string.Empty, 30, 界面搭建.无标签);
            // The text centre lies 440 × 0.25 = 110 from the hub's centre, outside the hub's
            // radius of 55.
            t.GameObject.位置(new Vector2(0.5f, 0.5f), 香香转盘画.字位置(k, 香香转盘画.字半径), new Vector2(90, 44));
            // The body face: the title face has no "╳".
            t.Color = 界面样式.浅字色;
        }

        // Added after the segments so that it covers their inner tips.
        var 心 = 界面搭建.物体("盘心", 盘).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        var 心图 = 心.加图(界面样式.标题栏色, 可点: false);
        心图.CornerRadius = 55;
        var 心图标 = 界面搭建.物体("心图", 心).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(84, 84));
        心图标.加图(Color.White, 香炉画.图, 可点: false);

        修炼布局.标签("TEXT_转盘今日次数", p, new Vector2(0, -240), new Vector2(400, 44), 28, TextAnchor.MiddleCenter).标题字(描边: false);
        修炼布局.钮("BTN_转转盘", p, "转转盘", new Vector2(0, -330), new Vector2(260, 76), 按钮样式.主);
        return root;
    }
}
