using static Client.Equipment.功能布局件;

namespace Client.Equipment;

/// <summary>The strengthening screen: the chosen piece on its quality frame, its level, the silver one strengthening
/// costs and the strengthen button.</summary>
public static class 装备打造布局
{
    public const string 资源路径 = "模块/装备/B_装备打造";

    [界面布局(资源路径, typeof(装备打造C))]
    public static GameObject 构建()
    {
        var root = 装备屏布局.构建("装备打造", "装备强化", new Vector2(600, 620), out var 内容);
        行文本(内容, "名字", -150, 32);
        行文本(内容, "等级", -200, 28);
        行文本(内容, "需要银两", -250, 28);
        行文本(内容, "T拥有银两", -300, 24);
        var b = 界面搭建.按钮("强化按钮", 内容, "强 化", 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(240, 84), new Vector2(0.5f, 0));
        return root;
    }

    private static void 行文本(GameObject 内容, string 名字, float y, float 字号) => 文本(内容, 名字, new Vector2(0, y), new Vector2(520, 44), 字号);
}
