using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Framework.Kit;

/// <summary>
/// A panel with a title bar and a close button: a dimmed full-screen backdrop "遮罩", the panel "面板" with its
/// title bar ("标题栏" holding the label "标题" and the button "关闭按钮") and an empty "内容" area to fill.
/// </summary>
public static class 面板布局
{
    /// <summary>Builds the panel as a detached full-screen root named <paramref name="名字"/>.</summary>
    public static GameObject 构建(string 名字, string 标题, Vector2 大小, string 关闭按钮名 = "关闭按钮")
    {
        var root = 界面搭建.全屏(名字);
        var 遮罩 = 界面搭建.物体("遮罩", root);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);

        var 面板 = 界面搭建.物体("面板", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板.加图(界面样式.面板色);

        var 栏 = 界面搭建.物体("标题栏", 面板);
        栏.Transform.AnchorMin = new Vector2(0, 1);
        栏.Transform.AnchorMax = new Vector2(1, 1);
        栏.Transform.Pivot = new Vector2(0.5f, 1);
        栏.Transform.SizeDelta = new Vector2(0, 界面样式.标题栏高);
        栏.Transform.AnchoredPosition = Vector2.Zero;
        栏.加图(界面样式.标题栏色);
        var 标题字 = 界面搭建.文本("标题", 栏, 标题, 30);
        标题字.Color = 界面样式.标题字色;

        var 关闭 = 界面搭建.按钮(关闭按钮名, 栏, "×");
        关闭.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 0.5f));

        var 内容 = 界面搭建.物体("内容", 面板);
        内容.Transform.StretchToParent();
        内容.Transform.OffsetMin = new Vector2(16, 16);
        内容.Transform.OffsetMax = new Vector2(-16, -界面样式.标题栏高 - 12);
        return root;
    }

    /// <summary>The content area of a panel built by <see cref="构建"/>.</summary>
    public static GameObject 内容(GameObject 面板根) => 面板根.Get("面板/内容");
}
