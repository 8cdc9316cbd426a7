namespace Client.Equipment;

/// <summary>The synthesis screen: one row per fragment kind held, each with its count and a synthesis button.</summary>
public static class 装备合成布局
{
    public const string 资源路径 = "模块/装备/A_装备合成";

    [界面布局(资源路径, typeof(装备合成C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("装备合成", "装备合成", new Vector2(680, 940));
        装备管理布局.列表(面板布局.内容(root), "碎片列表", Vector2.Zero, new Vector2(600, 列表最高));
        return root;
    }

    /// <summary>The tallest the fragment list grows before it scrolls; the panel is sized to its rows below that.</summary>
    public const float 列表最高 = 740;
}
