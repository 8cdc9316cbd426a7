using System.Globalization;
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Kit;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// The kit's states on one sheet, for the tour and the art notes (docs/kit-states.png, made by
/// tools/docs/kit-states.sh): module buttons open, locked by level and not open yet, both side by side and in the
/// narrow top-to-bottom shape of the home page's grid, a disabled button, a short list ending in its picture and
/// line beside a page not open yet (its ghosted preview under the padlock), the feature scenes the painters make,
/// a dark toast pill, and a popup over a small screen whose veil covers all of it and hides its title bar and
/// close button.
/// </summary>
public static class KitStatesSheet
{
    public const string Name = "套件状态";

    /// <summary>
    /// Builds the sheet over the whole canvas of <paramref name="scene"/> (the game's screens stay below); the popup's
    /// veil lies over the whole of its small sample screen, so the sheet's own title bar and close button stay.
    /// </summary>
    public static GameObject Build(Scene scene)
    {
        var root = 界面搭建.全屏(Name);
        root.SetParent(scene.Canvas);
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "宗门");

        // A module open and one waiting for its level, side by side.
        var 开 = 模块按钮布局.构建("弟子", 面板, "弟子");
        开.GameObject.位置(new Vector2(0.5f, 1), new Vector2(-150, -190), new Vector2(260, 96));
        var 锁 = 模块按钮布局.构建("论剑", 面板, "论剑");
        锁.GameObject.位置(new Vector2(0.5f, 1), new Vector2(150, -190), new Vector2(260, 96));
        模块按钮布局.设锁定(锁, true, "(10级开放)");

        // The home grid's narrow shape: open, locked by level, not open in this build; and a disabled button.
        var 窄 = new[] { ("阵容", ""), ("血战", "(11级开放)"), ("宗盟", 模块按钮布局.未开放字) };
        for (var i = 0; i < 窄.Length; i++)
        {
            var (名, 原因) = 窄[i];
            var b = 模块按钮布局.构建(名, 面板, 名);
            b.GameObject.位置(new Vector2(0.5f, 1), new Vector2(-240 + (i * 130), -320), new Vector2(114, 112));
            模块按钮布局.竖排(b, 42, 26, 顶距: 6, 理由高: 28);
            if (原因.Length > 0)
            {
                模块按钮布局.设锁定(b, true, 原因);
            }
        }

        var 不可 = 界面搭建.按钮("领取", 面板, "领取", 按钮样式.禁用);
        不可.GameObject.位置(new Vector2(0.5f, 1), new Vector2(200, -320), new Vector2(170, 80));

        // A short list: its one row, then the picture and line that end it (a list's end and its empty state).
        var 行 = 列表行布局.构建("弟子行", 600, ["名字"], "出战", "出战", 图标表.模块图标("弟子"));
        行.SetParent(面板);
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -396), new Vector2(600, 列表行布局.行高), new Vector2(0.5f, 1));
        行.FindDeep("名字")!.GetComponent<Text>()!.Value = "青衣剑客";
        var 尾 = 空状态布局.构建(面板, "swap-bag", "弟子不多，去酒楼招募吧", 宽: 300, 物体名: "列表尾");
        尾.Transform.Place(new Vector2(0.5f, 1), new Vector2(-160, -500), new Vector2(300, 240), new Vector2(0.5f, 1));
        空状态布局.显示(尾, true);

        // A page not open yet: its ghosted cards under the veil of parchment, the padlock and the not-open words over them.
        var 未开 = 界面搭建.物体("未开放样", 面板);
        未开.Transform.Place(new Vector2(0.5f, 1), new Vector2(160, -504), new Vector2(290, 236), new Vector2(0.5f, 1));
        未开.加切片图(界面图集.列表行, 可点: false);
        var 未开内 = 界面搭建.物体("内", 未开);
        未开内.铺满(8);
        未开放布局.预览层(未开内, 图标表.模块图标("论剑"), 未开放预览.卡);
        var 告示 = 界面搭建.物体("告示", 未开).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(200, 140));
        告示.加切片图(界面图集.面板, 可点: false);
        var 章 = 界面搭建.物体("锁章", 告示).位置(new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(60, 60));
        章.加图(界面样式.漆色, 可点: false).CornerRadius = 32;
        var 锁图 = 界面搭建.图标("锁", 章, 图标表.操作["锁"], 38, 界面样式.金色);
        锁图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(38, 38));
        var 题 = 界面搭建.文本("未开放题", 告示, "尚未开放", 28);
        题.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(180, 44), new Vector2(0.5f, 0));
        题.标题字(描边: false);
        题.Color = 界面样式.漆色;

        // The feature scenes, two rows of them: the boat trip, the bracket, the wheel, the dice; the hand game, the
        // censer, the pavilion and the palace.
        var 河 = 场景("行舟", 面板, 行舟画.河, -200, -758, 220, 220f * 行舟画.河高 / 行舟画.河宽);
        var 船 = 界面搭建.物体("船", 河.GameObject).位置(new Vector2(0.5f, 0.5f), new Vector2(8, 6), new Vector2(84, 56));
        船.加图(Color.White, 行舟画.船, 可点: false);
        场景("对阵", 面板, 对阵画.半边(4, 200, 200), -36, -756, 84, 84);
        var 盘 = 界面搭建.物体("转盘", 面板);
        盘.Transform.Place(new Vector2(0.5f, 1), new Vector2(70, -752), new Vector2(92, 92), new Vector2(0.5f, 1));
        for (var k = 0; k < 8; k++)
        {
            var 段 = 界面搭建.物体("段" + k.ToString(CultureInfo.InvariantCulture), 盘);
            段.铺满();
            段.加图(Color.White, 转盘画.段(8, k, k % 3, "gold-bar", 200), 可点: false);
        }

        场景("骰一", 面板, 骰子画.面(1), 170, -770, 56, 56);
        场景("骰四", 面板, 骰子画.面(4), 240, -770, 56, 56);
        场景("猜拳", 面板, 猜拳画.图, -210, -884, 200, 50);
        场景("香炉", 面板, 香炉画.图, -52, -860, 88, 88);
        场景("亭", 面板, 亭画.图, 48, -860, 88, 88);
        场景("宫殿", 面板, 宫殿画.图, 204, -864, 150, 80);

        // A toast: the dark pill with its kind's mark.
        var 吐司 = 弹窗布局.构建();
        吐司.SetParent(面板);
        吐司.Transform.Place(new Vector2(0.5f, 1), new Vector2(-160, -1044), new Vector2(300, 弹窗C.上下留白 + 弹窗C.行高), new Vector2(0.5f, 1));
        var (底色, 图标, 字色) = 弹窗C.样式(提示类别.成功);
        吐司.Get<Image>("图标底").Color = 底色;
        吐司.Get<Image>("图标底/图标").Sprite = SpriteLibrary.GameIcon(图标);
        var 吐字 = 吐司.Get<Text>("Text1");
        吐字.Value = "领取成功";
        吐字.Color = 字色;

        // A small screen with its title bar and close button, and a popup over it: the veil covers the whole screen
        // and hides its chrome, the popup's own title bar shows.
        var 小屏 = 界面搭建.物体("小屏", 面板);
        小屏.Transform.Place(new Vector2(0.5f, 1), new Vector2(160, -958), new Vector2(300, 252), new Vector2(0.5f, 1));
        面板布局.面板底(小屏, "酒楼", 界面搭建.无标签);
        面板布局.角上关闭按钮("关闭", 小屏);
        var (页, 框) = 面板布局.弹层("确认", 小屏, new Vector2(264, 212), "提示");
        界面搭建.文本("提示内容", 框, "确定刷新吗？", 26).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(224, 44));
        var 确定 = 界面搭建.按钮("确定", 框, "确定", 按钮样式.主);
        确定.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(140, 56));
        页.SetActive(true);
        return root;
    }

    /// <summary>A painted picture <paramref name="名"/> on the sheet, its top centre at <paramref name="x"/>, <paramref name="顶"/>.</summary>
    private static Image 场景(string 名, GameObject 面板, Sprite 图, float x, float 顶, float 宽, float 高)
    {
        var o = 界面搭建.物体(名, 面板);
        o.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, 顶), new Vector2(宽, 高), new Vector2(0.5f, 1));
        return o.加图(Color.White, 图, 可点: false);
    }
}
