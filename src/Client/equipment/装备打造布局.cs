using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Equipment;

/// <summary>The strengthening screen: the chosen piece on its quality frame, its level, the silver one strengthening
/// costs and the strengthen button.</summary>
public static class 装备打造布局
{
    public const string 资源路径 = "模块/装备/B_装备打造";

    [界面布局(资源路径, typeof(装备打造C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("装备打造", "装备强化", new Vector2(600, 620));
        var 内容 = 面板布局.内容(root);
        var 图 = 界面搭建.物体("装备图", 内容, UI基类.Tag图);
        图.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(120, 120), new Vector2(0.5f, 1));
        图.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        行文本(内容, "名字", -150, 32);
        行文本(内容, "等级", -200, 28);
        行文本(内容, "需要银两", -250, 28);
        行文本(内容, "T拥有银两", -300, 24);
        var b = 界面搭建.按钮("强化按钮", 内容, "强 化", 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(240, 84), new Vector2(0.5f, 0));
        return root;
    }

    private static void 行文本(GameObject 内容, string 名字, float y, float 字号)
    {
        var t = 界面搭建.文本(名字, 内容, string.Empty, 字号);
        t.Color = 界面样式.正文色;
        t.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(520, 44), new Vector2(0.5f, 1));
    }
}
