namespace Client.Arts.Cultivation;

/// <summary>
/// The qi smelting screen "真气分解": the mode switch "切换模式" (label "T切换模式"), the rows of the owned qi
/// under "分解列表" (template "分解行": a single-smelt button "分解真气", and in batch mode "操作0" select /
/// "操作1" deselect), "确认批量分解按钮", the confirmation "确认分解提示" and the result "分解结果".
/// </summary>
public static class 真气分解布局
{
    public const string 资源路径 = "模块/真气/B_真气分解";

    [界面布局(资源路径, typeof(真气分解C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("真气分解", "真气分解", new Vector2(680, 920));
        var 内容 = 面板布局.内容(root);
        var 切 = 界面搭建.按钮("切换模式", 内容, string.Empty);
        切.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 64), new Vector2(0, 1));
        界面搭建.文本("T切换模式", 切.GameObject, "批量分解", 26).GameObject.铺满();
        var 批 = 界面搭建.按钮("确认批量分解按钮", 内容, "分解所选");
        批.Transform.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(200, 64), new Vector2(1, 1));
        var 视图 = 界面搭建.物体("分解列表视图", 内容);
        视图.铺满();
        视图.Transform.OffsetMax = new Vector2(0, -80);
        var 列表 = 界面搭建.物体("分解列表", 内容);
        列表.铺满();
        列表.Transform.OffsetMax = new Vector2(0, -80);
        列表.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false });

        // Under the last row, what the screen is for when there is room: more qi comes from practising it.
        滚动列表尾图.加上(视图, 列表, 图标表.模块["真气"], "练气收取的真气可在此分解");

        var 确 = 弹页("确认分解提示", root, "确认分解");
        字("T含有甲真气提示", 确, -100);
        按钮("取消分解按钮", 确, "取消", -120);
        按钮("确定分解按钮", 确, "确定", 120);
        var 果 = 弹页("分解结果", root, "分解结果");
        字("分解所得", 果, -100);
        按钮("确定分解结果按钮", 果, "确定", 0);

        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板根.SetActive(false);
        // Each row leads with its qi's attribute badge in the frame of its grade (set as the rows fill); the three
        // short columns share the rest alike, so a bonus such as "血+280" reads whole.
        var 行 = 列表行布局.构建("分解行", 600, ["真气名字", "真气等级", "真气加成", "T装备于"], "分解真气", "分解", 图标名: 图标表.模块["真气"]);
        行.SetParent(模板根, worldPositionStays: false);
        双行(行);
        foreach (var (名, 字_) in new[] { ("操作0", "选择"), ("操作1", "取消") })
        {
            var b = 界面搭建.按钮(名, 行, 字_);
            b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(130, 56), new Vector2(1, 0.5f));
        }

        return root;
    }

    // The name, level and bonus on the row's upper line, the wearer under them across the three columns, so a
    // long "装备于…" reads on one line instead of wrapping in a narrow column beside the button.
    private static void 双行(GameObject 行)
    {
        foreach (var 名 in new[] { "真气名字", "真气等级", "真气加成" })
        {
            var t = 行.Get<Text>(名);
            t.Transform.OffsetMin = new Vector2(t.Transform.OffsetMin.X, -2);
            t.Transform.OffsetMax = new Vector2(t.Transform.OffsetMax.X, 42);
        }

        行.Get<Text>("真气名字").Alignment = TextAnchor.MiddleLeft;
        var 首 = 行.Get<Text>("真气名字").Transform;
        var 末 = 行.Get<Text>("真气加成").Transform;
        var 穿 = 行.Get<Text>("T装备于");
        穿.FontSize = 22;
        穿.Color = 界面样式.提示字色;
        穿.Alignment = TextAnchor.MiddleLeft;
        穿.Wrap = false;
        穿.Transform.AnchorMin = new Vector2(首.AnchorMin.X, 0.5f);
        穿.Transform.AnchorMax = new Vector2(末.AnchorMax.X, 0.5f);
        穿.Transform.OffsetMin = new Vector2(首.OffsetMin.X, -40);
        穿.Transform.OffsetMax = new Vector2(末.OffsetMax.X, -6);
    }

    private static GameObject 弹页(string 名字, GameObject root, string 标题)
    {
        var p = 界面搭建.物体(名字, root, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 340));
        面板布局.面板底(p, 标题, UI基类.Tag不检查);
        p.SetActive(false);
        return p;
    }

    private static void 字(string 名字, GameObject parent, float y)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 26);
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(500, 60), new Vector2(0.5f, 1));
    }

    private static void 按钮(string 名字, GameObject parent, string 字_, float x)
    {
        var b = 界面搭建.按钮(名字, parent, 字_);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 30), new Vector2(200, 68), new Vector2(0.5f, 0));
    }
}
