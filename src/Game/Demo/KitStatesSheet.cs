using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// The kit's states on one sheet, for the tour and the art notes (docs/kit-states.png, made by
/// tools/docs/kit-states.sh): module buttons open, locked by level and not open yet, both side by side and in the
/// narrow top-to-bottom shape of the home page's grid, a disabled button, a short list ending in its picture and
/// line, a dark toast pill, and a popup over the sheet whose veil hides the sheet's title bar and close button.
/// </summary>
public static class KitStatesSheet
{
    public const string Name = "套件状态";

    /// <summary>
    /// Builds the sheet over the whole canvas of <paramref name="scene"/> (the game's screens stay below); the popup's
    /// veil lies over the lower part only, so the sheet's own title bar and close button above it stay.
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
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(600, 列表行布局.行高), new Vector2(0.5f, 1));
        行.FindDeep("名字")!.GetComponent<Text>()!.Value = "青衣剑客";
        var 尾 = 空状态布局.构建(面板, "swap-bag", "弟子不多，去酒楼招募吧", 物体名: "列表尾");
        尾.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -506), new Vector2(520, 240), new Vector2(0.5f, 1));
        空状态布局.显示(尾, true);

        // A toast: the dark pill with its kind's mark.
        var 吐司 = 弹窗布局.构建();
        吐司.SetParent(面板);
        吐司.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -790), new Vector2(弹窗布局.宽 - 60, 弹窗C.上下留白 + 弹窗C.行高), new Vector2(0.5f, 1));
        var (底色, 图标, 字色) = 弹窗C.样式(提示类别.成功);
        吐司.Get<Image>("图标底").Color = 底色;
        吐司.Get<Image>("图标底/图标").Sprite = SpriteLibrary.GameIcon(图标);
        var 吐字 = 吐司.Get<Text>("Text1");
        吐字.Value = "领取成功，灵石+100";
        吐字.Color = 字色;

        var (页, 框) = 面板布局.弹层("确认", root, new Vector2(520, 300), "提示");
        界面搭建.文本("提示内容", 框, "确定要花费100灵石刷新吗？", 28).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(440, 80));
        var 确定 = 界面搭建.按钮("确定", 框, "确定", 按钮样式.主);
        确定.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(200, 76));
        页.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(720, 400), new Vector2(0.5f, 0));
        页.SetActive(true);
        return root;
    }
}
