using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>The local synthesis page: the rule line "TEXT_装备合成", the fragment stacks "VSCR_装备碎片列表" (each
/// row's button synthesises) and the result window "合成后窗口obj".</summary>
public static class 合成UI布局
{
    public const string 界面名 = "合成UI";
    public const string 列表名 = "VSCR_装备碎片列表";

    [本地界面(界面名, typeof(合成UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地整页布局.整页("合成UI", "合成");
        var 规则 = 界面搭建.文本("TEXT_装备合成", 内容, string.Empty, 26, 装备界面件.标);
        规则.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(装备界面件.页宽, 48), new Vector2(0.5f, 1));
        规则.Color = 界面样式.提示字色;

        var 表 = 装备界面件.列表(列表名, 内容, "新装备碎片列表", ["合成当前碎片"], 130, 行);
        表.铺满();
        表.Transform.OffsetMax = new Vector2(0, -60);
        列表尾图.加上(表, 130, "anvil", "闯荡江湖得碎片, 集齐即可合成", 空时: false);
        空状态布局.构建(内容, "swap-bag", "尚无装备碎片");

        var p = 装备界面件.弹出("合成后窗口obj", root, "合成成功", new Vector2(560, 520), "BTN_关闭合成后窗口");
        装备界面件.图格("IMG_合成装备", p, new Vector2(0, 90), 130);
        装备界面件.标签("TEXT_装备名字", p, new Vector2(0, -10), new Vector2(480, 46), 32).标题字(描边: false);
        装备界面件.标签("TEXT_装备品质", p, new Vector2(0, -62), new Vector2(480, 38), 26);
        装备界面件.标签("TEXT_装备加成", p, new Vector2(0, -104), new Vector2(480, 38), 26, 色: 界面样式.翠字色);
        装备界面件.钮("BTN_关闭合成后窗口1", p, "确 定", new Vector2(0, -190), new Vector2(200, 76), 按钮样式.主);
        return root;
    }

    /// <summary>One stack: the piece's icon on its frame, the count, the piece's name, the count against the need,
    /// and the synthesise button.</summary>
    private static void 行(GameObject item)
    {
        item.加切片图(界面图集.列表行, 可点: false);
        装备界面件.行图格(item, new Vector2(12, 0), 100);
        // The row fills its labels in the order they are made: count, name, count against the need.
        装备界面件.行字("name0", item, new Vector2(128, -66), new Vector2(120, 36), 26, 界面样式.朱砂字色);
        装备界面件.行字("name1", item, new Vector2(128, -14), new Vector2(300, 42), 30, 界面样式.正文色).标题字(描边: false);
        装备界面件.行字("name2", item, new Vector2(250, -66), new Vector2(160, 36), 24, 界面样式.提示字色);
        装备界面件.行按钮(item, 0, "合 成", new Vector2(-16, 0), new Vector2(150, 72));
    }
}
