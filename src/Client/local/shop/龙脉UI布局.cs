using Client.Local.Arts;
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Shop;

/// <summary>
/// The dragon-vein ring: a front plate with "进入探宝", and the hunt panel with the ring of 20 framed treasure cells
/// (icon, name, amount, taken mark, marker) around the die, the sheepskin count, the step gauge and the haul and
/// detail buttons; the haul panel (13 rows made by the screen) and the treasure detail panel.
/// </summary>
[本地中部模块("龙脉", 界面名, 2215, "double-dragon")]
public static class 龙脉UI布局
{
    public const string 资源路径 = "UI/Local/龙脉UI";
    public const string 界面名 = "龙脉UI";
    /// <summary>A cell's width and height (its amount above the picture, its name in up to two lines under it), the
    /// picture's side, and the steps between cells across and down.</summary>
    private const float 格 = 104, 格高 = 160, 图边 = 78, 带高 = 24, 名高 = 56, 距 = 106, 距高 = 163;

    /// <summary>The ring's width and height, and the gap from it to the haul and detail buttons under it.</summary>
    private const float 环边 = (5 * 距) + 格, 环高 = (5 * 距高) + 格高, 钮距 = 22, 钮高 = 64;

    /// <summary>A treasure's framed picture: silver, scrolls, materials, manuals by their kind and level.</summary>
    public static Sprite 宝藏图(宝藏data d)
    {
        var 名 = d.宝藏名字;
        var (图, 品) = 名 switch
        {
            "银两" => (图标表.货币["玄石"], d.宝藏数量 > 10000 ? 1 : 2),
            "金叶子" => (图标表.货币["灵玉"], 1),
            "羊皮纸" => ("treasure-map", 0),
            "闭关卷轴" => ("scroll-unfurled", 1),
            "许愿宝牒" => ("tied-scroll", 1),
            _ when 名.Contains("神秘") => ("secret-book", 名.StartsWith("三级") ? 0 : 1),
            _ when 名.Contains("精炼") => ("ore", 名[0] is '五' or '六' ? 0 : 名[0] is '三' or '四' ? 1 : 2),
            _ => (图标表.通用, -1),
        };
        return SpriteLibrary.FramedIcon(图, 品);
    }

    /// <summary>A ring cell's parts: its content (the picture, with the name "名", the taken mark "已得" and the amount
    /// "数" over dark bands) and its marker "标记".</summary>
    public static (GameObject 内容, Text 名, GameObject 已得, Text 数, GameObject 标记) 格部件(GameObject 格) =>
        (格.Get("内容"), 格.Get("内容/名").GetComponent<Text>()!, 格.Get("内容/已得"), 格.Get("内容/数").GetComponent<Text>()!, 格.Get("标记"));

    /// <summary>Ring place k around a 6 × 6 square, clockwise from the upper left.</summary>
    public static Vector2 环位置(int k, float 顶) => k switch
    {
        < 6 => new Vector2(-2.5f * 距 + k * 距, 顶),
        < 10 => new Vector2(2.5f * 距, 顶 - (k - 5) * 距高),
        < 16 => new Vector2(2.5f * 距 - (k - 10) * 距, 顶 - 5 * 距高),
        _ => new Vector2(-2.5f * 距, 顶 - (20 - k) * 距高),
    };

    [界面布局(资源路径, typeof(龙脉UIBase))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("龙脉UI", "龙脉");
        var 首 = 修炼布局.底板("首页", 内容, new Vector2(0, 160), new Vector2(640, 420));
        var 龙 = 界面搭建.物体("龙框", 首).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(180, 180));
        龙.加切片图(SpriteLibrary.QualityFrame(0), 可点: false);
        界面搭建.图标("龙", 龙, "double-dragon", 120).GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        修炼布局.标签("说明", 首, new Vector2(0, -110), new Vector2(580, 80), 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "循龙脉寻宝: 每掷一次骰子需一张羊皮纸, 落点宝藏首次可得";
        修炼布局.钮("BTN_进入探宝", 内容, "进入探宝", new Vector2(0, -150), new Vector2(280, 76), 按钮样式.主);

        // The hunt panel is as high as its ring with the buttons under it, and wide enough for the ring to clear its frame.
        var 高 = 面板布局.合身高(环高 + 钮距 + 钮高 + 8);
        var 环心 = (高 / 2) - 面板布局.内容上距 - (环高 / 2);
        var p = 修炼布局.面板("探宝obj", root, "龙脉探宝", new Vector2(环边 + 64, 高));
        本地整页布局.角关("BTN_退出探宝", p);
        var 环 = 界面搭建.物体("探宝列表", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 环心), new Vector2(环边, 环高));
        for (var k = 0; k < 20; k++)
        {
            var c = 界面搭建.物体("格" + k, 环).位置(new Vector2(0.5f, 0.5f), 环位置(k, 2.5f * 距高), new Vector2(格, 格高));
            var 内 = 界面搭建.物体("内容", c).位置(new Vector2(0.5f, 0.5f), new Vector2(0, (名高 - 带高) / 2), new Vector2(图边, 图边));
            内.加图(Color.White with { A = 0.9f }, SpriteLibrary.Blank, 可点: false);
            // Dark bands for the texts, the amount's above the picture and the name's under it, so neither covers it.
            var 下带 = 界面搭建.物体("下带", 内).位置(new Vector2(0.5f, 0), new Vector2(0, -(名高 / 2) - 1), new Vector2(格, 名高));
            下带.加图(界面样式.墨色 with { A = 0.78f }, 可点: false).CornerRadius = 4;
            var 上带 = 界面搭建.物体("上带", 内).位置(new Vector2(0.5f, 1), new Vector2(0, (带高 / 2) + 1), new Vector2(格 - 8, 带高));
            上带.加图(界面样式.墨色 with { A = 0.78f }, 可点: false).CornerRadius = 4;
            下带.SetAsFirstSibling();
            上带.SetAsFirstSibling();
            var 名 = 界面搭建.文本("名", 内, string.Empty, 19, 界面搭建.无标签);
            名.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -名高 - 1), new Vector2(格 - 2, 名高), new Vector2(0.5f, 0));
            名.Color = 界面样式.浅字色;
            // A long name takes a second line under the picture rather than an ellipsis.
            名.Wrap = true;
            var 得 = 界面搭建.图标("已得", 内, "check-mark", 56, 界面样式.翠色);
            得.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
            得.GameObject.SetActive(false);
            var 数 = 界面搭建.文本("数", 内, string.Empty, 19, 界面搭建.无标签);
            数.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 带高 + 1), new Vector2(格 - 8, 带高), new Vector2(0.5f, 1));
            数.Color = 界面样式.浅字色;
            // The marker stays inside the gap between cells (距 - 格), so it never covers a neighbour.
            var 标 = 界面搭建.物体("标记", c).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(距 - 2, 距高 - 2));
            标.加图(界面样式.金色 with { A = 0.55f }, 可点: false).CornerRadius = 12;
            界面搭建.图标("旗", 标, "flying-flag", 56, 界面样式.朱砂).GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
            标.SetActive(false);
        }

        var 中 = 界面搭建.物体("中台", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 环心), new Vector2(370, 370));
        中.加切片图(界面图集.列表行, 可点: false);
        修炼布局.标签("TEXT_探宝倒计时", 中, new Vector2(0, 84), new Vector2(160, 110), 90, TextAnchor.MiddleCenter, 界面样式.朱砂字色).标题字(描边: false);
        var 骰 = 界面搭建.物体("IMG_骰面", 中, UIBase.Tag可操控).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 84), new Vector2(120, 120));
        骰.加图(Color.White, 骰子画.面(6), 可点: false);
        骰.SetActive(false);
        修炼布局.钮("BTN_探宝", 中, "掷骰探宝", new Vector2(0, -20), new Vector2(220, 70), 按钮样式.主);
        var 羊 = 界面搭建.图标("羊皮图", 中, "treasure-map", 40, 界面样式.漆色);
        羊.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-90, -90), new Vector2(40, 40));
        修炼布局.标签("羊皮名", 中, new Vector2(-10, -90), new Vector2(120, 40), 24, TextAnchor.MiddleRight, 界面样式.提示字色).Value = "羊皮纸:";
        修炼布局.标签("TEXT_当前羊皮卷数量", 中, new Vector2(96, -90), new Vector2(92, 40), 28, TextAnchor.MiddleLeft);
        var 计 = 界面搭建.物体("探宝次数显示Grid", 中).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -142), new Vector2(340, 24));
        for (var k = 0; k < 龙脉UIBase.步数格; k++)
        {
            var pip = 界面搭建.物体("步" + k, 计).位置(new Vector2(0.5f, 0.5f), new Vector2(-161.5f + k * 17, 0), new Vector2(13, 13));
            pip.加图(Color.White, 可点: false).CornerRadius = 7;
        }

        var 钮y = 环心 - (环高 / 2) - 钮距 - (钮高 / 2);
        修炼布局.钮("BTN_今日得宝", p, "今日得宝", new Vector2(-130, 钮y), new Vector2(220, 钮高));
        修炼布局.钮("BTN_宝藏详情", p, "宝藏详情", new Vector2(130, 钮y), new Vector2(220, 钮高));

        var 得宝 = 修炼布局.面板("今日得宝", root, "今日得宝", new Vector2(560, 900));
        本地整页布局.角关("BTN_关闭今日得宝", 得宝);
        var 表 = 界面搭建.物体("今日得宝Content", 得宝).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(480, 13 * 52));
        var 竖 = 表.AddComponent<VerticalLayoutGroup>();
        竖.Spacing = 4;
        var 行 = 界面搭建.物体("IMG今日得宝", 表);
        行.Transform.Size = new Vector2(480, 48);
        行.加切片图(界面图集.列表行, 可点: false);
        var n = 界面搭建.文本("名", 行, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        n.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(260, 40), new Vector2(0, 0.5f));
        n.Color = 界面样式.正文色;
        var m = 界面搭建.文本("数", 行, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        m.Transform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(180, 40), new Vector2(1, 0.5f));
        m.Color = 界面样式.朱砂字色;
        修炼布局.钮("BTN_确定今日得宝", 得宝, "确定", new Vector2(0, -390), new Vector2(200, 60), 按钮样式.主);

        var 详 = 修炼布局.面板("宝藏Obj", root, "宝藏详情", new Vector2(540, 600));
        本地整页布局.角关("BTN_关闭宝藏", 详);
        var 详表 = 界面搭建.物体("宝藏Content", 详).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(460, 420));
        详表.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        var 详行 = 界面搭建.物体("宝藏obj", 详表);
        详行.Transform.Size = new Vector2(460, 44);
        var 详字 = 界面搭建.文本("字", 详行, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        详字.GameObject.铺满();
        详字.Color = 界面样式.正文色;
        空状态布局.构建(详, "treasure-map", "龙脉深处的宝藏尚未探明", new Vector2(0, 0), 460, "宝藏空状态");
        return root;
    }
}
