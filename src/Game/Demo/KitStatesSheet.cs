using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// The kit's states on one sheet, for the tour and the art notes: module buttons open, locked by level and not
/// open yet, a disabled button, a list's empty state, and a popup over the sheet whose veil hides the sheet's title
/// bar and close button.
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

        // A module open, one waiting for its level and, under them, one this build does not open yet.
        var 开 = 模块按钮布局.构建("弟子", 面板, "弟子");
        开.GameObject.位置(new Vector2(0.5f, 1), new Vector2(-150, -200), new Vector2(260, 96));
        var 锁 = 模块按钮布局.构建("论剑", 面板, "论剑");
        锁.GameObject.位置(new Vector2(0.5f, 1), new Vector2(150, -200), new Vector2(260, 96));
        模块按钮布局.设锁定(锁, true, "(10级开放)");
        var 未开 = 模块按钮布局.构建("宗盟", 面板, "宗盟");
        未开.GameObject.位置(new Vector2(0.5f, 1), new Vector2(-150, -320), new Vector2(260, 96));
        模块按钮布局.设未开放(未开);

        var 不可 = 界面搭建.按钮("领取", 面板, "领取", 按钮样式.禁用);
        不可.GameObject.位置(new Vector2(0.5f, 1), new Vector2(150, -320), new Vector2(220, 80));

        var 空 = 空状态布局.构建(面板, "swap-bag", "包裹空空，去商店看看吧", new Vector2(0, 90));
        空状态布局.显示(空, true);

        var (页, 框) = 面板布局.弹层("确认", root, new Vector2(520, 320), "提示");
        界面搭建.文本("提示内容", 框, "确定要花费100灵石刷新吗？", 28).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(440, 80));
        var 确定 = 界面搭建.按钮("确定", 框, "确定", 按钮样式.主);
        确定.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(200, 76));
        页.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(720, 500), new Vector2(0.5f, 0));
        页.SetActive(true);
        return root;
    }
}
