namespace Client.Equipment;

/// <summary>The equipment list screen: four kind tabs, a scrolling list of pieces, the operation panel of the chosen
/// piece with the entries to the upgrade screens, and the synthesis and smelting buttons.</summary>
public static class 装备管理布局
{
    public const string 资源路径 = "模块/装备/A_装备";
    public const float 列表宽 = 640;

    [界面布局(资源路径, typeof(装备管理C))]
    public static GameObject 构建()
    {
        var root = 功能布局件.整页("装备", "装备");

        var 页签 = 页签栏布局.构建("页签栏", root, 列表宽, ("查看全部", "全部"), ("查看武器", "武器"), ("查看衣服", "衣服"), ("查看饰品", "饰品"));
        页签.Transform.AnchoredPosition = new Vector2(0, -120);

        var 装备 = 列表(root, "装备列表", new Vector2(0, -196), new Vector2(列表宽, 780));
        滚动列表尾图.加上(装备, "anvil", "名山得装备, 碎片集齐可「合成」");

        var 合成 = 界面搭建.按钮("装备合成", root, "合成", 按钮样式.次, UI基类.Tag二级功能按钮);
        合成.Transform.Place(new Vector2(0.5f, 0), new Vector2(-170, 60), new Vector2(220, 80), new Vector2(0.5f, 0));
        var 红点 = 界面搭建.物体("红点", 合成.GameObject, UI基类.Tag不检查);
        红点.Transform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(22, 22), new Vector2(1, 1));
        红点.加图(界面样式.红点色, 界面图集.圆钮, 可点: false);
        var 熔炼 = 界面搭建.按钮("装备熔炼", root, "熔炼", 按钮样式.次, UI基类.Tag二级功能按钮);
        熔炼.Transform.Place(new Vector2(0.5f, 0), new Vector2(170, 60), new Vector2(220, 80), new Vector2(0.5f, 0));

        操作面板(root);
        return root;
    }

    /// <summary>A framed scrolling list whose rows the controller builds under "内容".</summary>
    internal static GameObject 列表(GameObject root, string 名字, Vector2 位置, Vector2 大小)
    {
        var list = 界面搭建.物体(名字, root).位置(new Vector2(0.5f, 1), 位置, 大小);
        list.Transform.Pivot = new Vector2(0.5f, 1);
        list.加切片图(界面图集.面板);
        var viewport = 界面搭建.物体("视口", list);
        viewport.Transform.StretchToParent();
        viewport.Transform.OffsetMin = new Vector2(20, 20);
        viewport.Transform.OffsetMax = new Vector2(-20, -20);
        viewport.AddComponent<RectMask>();
        var content = 界面搭建.物体("内容", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 6;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 列表行布局.行高;
        return list;
    }

    /// <summary>
    /// Sizes the popup screen <paramref name="root"/> (built by <see cref="面板布局.构建"/>) to the
    /// <paramref name="行数"/> rows of its list <paramref name="列表名"/>, leaving <paramref name="底部高"/> under the
    /// list for its buttons: a short list makes a short panel, a long one scrolls at <paramref name="最高"/>.
    /// </summary>
    internal static void 按行合身(GameObject root, string 列表名, int 行数, float 最高, float 底部高 = 0) =>
        面板布局.按行合身(root.Get("面板"), root.Get("面板/内容/" + 列表名), 行数, 列表行布局.行高, 6, 20, 最高, 底部高);

    private static void 操作面板(GameObject root)
    {
        var (面板, 框) = 面板布局.弹层("操作面板", root, new Vector2(560, 420), "装备操作");
        功能布局件.角上关闭("关闭操作面板", 框);
        var 名 = 界面搭建.文本("T选中装备", 框, string.Empty, 30);
        名.Color = 界面样式.正文色;
        名.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(500, 50), new Vector2(0.5f, 1));
        var 名字 = new[] { ("装备打造", "强化"), ("装备精炼", "精炼"), ("装备重铸", "重铸"), ("装备进阶", "进阶") };
        for (var i = 0; i < 名字.Length; i++)
        {
            var b = 界面搭建.按钮(名字[i].Item1, 框, 名字[i].Item2, 按钮样式.主, UI基类.Tag二级功能按钮);
            b.Transform.Place(new Vector2(0.5f, 0), new Vector2(i % 2 == 0 ? -120 : 120, 150 - (i / 2 * 100)), new Vector2(200, 80), new Vector2(0.5f, 0));
        }

        面板.SetActive(false);
    }
}
