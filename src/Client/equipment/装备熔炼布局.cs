namespace Client.Equipment;

/// <summary>The smelting screen: a single-mode list and a batch-mode list of the owned pieces, the mode switch, the
/// batch confirm and one-key buttons, the confirmation prompt, the one-key panel with its two grade checks and the
/// result panel.</summary>
public static class 装备熔炼布局
{
    public const string 资源路径 = "模块/装备/A_装备熔炼";

    /// <summary>Height of the result panel without its rows of item cells (the controller adds 166 a row).</summary>
    public const float 结果框基础高 = 290;

    /// <summary>The tallest a list grows before it scrolls, and the room under it for the mode and smelt buttons: the
    /// panel is sized to the list's rows.</summary>
    public const float 列表最高 = 860, 按钮区高 = 20 + 80 + 20;

    [界面布局(资源路径, typeof(装备熔炼C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("装备熔炼", "装备熔炼", new Vector2(680, 1160));
        var 内容 = 面板布局.内容(root);
        foreach (var 名 in new[] { "装备列表单选", "装备列表多选" })
        {
            var 列 = 装备管理布局.列表(内容, 名, new Vector2(0, 0), new Vector2(600, 列表最高));
            列.Tag = UI基类.Tag面板;
            列.SetActive(名 == "装备列表单选");
        }

        var 切换 = 界面搭建.按钮("切换模式", 内容, string.Empty, 按钮样式.次);
        切换.Transform.Place(new Vector2(0.5f, 0), new Vector2(-150, 20), new Vector2(240, 80), new Vector2(0.5f, 0));
        var 字 = 界面搭建.文本("T切换模式", 切换.GameObject, "批量熔炼", 28);
        字.GameObject.铺满();
        字.Color = 界面搭建.按钮字色(按钮样式.次);
        var 确认 = 界面搭建.按钮("确认熔炼按钮", 内容, "熔 炼", 按钮样式.主);
        确认.Transform.Place(new Vector2(0.5f, 0), new Vector2(150, 20), new Vector2(240, 80), new Vector2(0.5f, 0));
        确认.GameObject.SetActive(false); // batch mode only
        var 一键 = 界面搭建.按钮("一键熔炼按钮", 内容, "一键熔炼", 按钮样式.主);
        一键.Transform.Place(new Vector2(0.5f, 0), new Vector2(220, 20), new Vector2(200, 80), new Vector2(0.5f, 0));
        一键.GameObject.SetActive(false); // batch mode, while today's one-key smelts last

        var 提示 = 弹层(root, "确认熔炼提示", "确认熔炼");
        var 问 = 界面搭建.文本("T确认熔炼", 提示, "确定要熔炼吗？", 28);
        问.Color = 界面样式.正文色;
        问.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 50), new Vector2(0.5f, 1));
        var 甲 = 界面搭建.文本("T含有甲装备提示", 提示, string.Empty, 24);
        甲.Color = 界面样式.朱砂字色;
        甲.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(480, 40), new Vector2(0.5f, 1));
        var 定 = 界面搭建.按钮("BTN确定熔炼", 提示, "确 定", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
        var 取消 = 界面搭建.按钮("BTN取消熔炼", 提示, "取 消", 按钮样式.次);
        取消.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));

        一键面板(root);

        var 结果 = 弹层(root, "熔炼结果", "熔炼所得", 结果框基础高 + 166);
        var 得 = 界面搭建.文本("熔炼所得", 结果, string.Empty, 22);
        得.Color = 界面样式.提示字色;
        得.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(500, 64), new Vector2(0.5f, 1));
        var 格 = 界面搭建.物体("所得格", 结果, UI基类.Tag不检查);
        格.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -166), new Vector2(520, 10), new Vector2(0.5f, 1));
        var 好 = 界面搭建.按钮("确定熔炼结果按钮", 结果, "确 定", 按钮样式.主);
        好.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 76), new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>One-key smelting: the two grades to melt, each a check button, the note of the advertisement and of
    /// what is kept, the confirm and the close buttons.</summary>
    private static void 一键面板(GameObject root)
    {
        var 框 = 弹层(root, "一键熔炼操作面板", "一键熔炼", 460);
        var 说明 = 界面搭建.文本("T一键熔炼说明", 框, "观看广告后熔炼所选品级的全部装备\n穿戴中与培养过的装备不会熔炼", 22);
        说明.Color = 界面样式.正文色;
        说明.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 70), new Vector2(0.5f, 1));
        勾选按钮("一键_乙级按钮", 框, "乙级装备", 1, new Vector2(-120, -190));
        勾选按钮("一键_丙级按钮", 框, "丙级装备", 2, new Vector2(120, -190));
        var 次数 = 界面搭建.文本("T一键剩余次数", 框, string.Empty, 22);
        次数.Color = 界面样式.提示字色;
        次数.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -296), new Vector2(480, 40), new Vector2(0.5f, 1));
        var 定 = 界面搭建.按钮("确定一键熔炼按钮", 框, "确定熔炼", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
        var 关 = 界面搭建.按钮("关闭一键熔炼操作面板", 框, "取 消", 按钮样式.次);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
    }

    /// <summary>A grade check: a box on the grade's quality frame colour holding the check mark "勾选", and the
    /// grade's name.</summary>
    private static void 勾选按钮(string 名字, GameObject parent, string 字, int 品质, Vector2 位置)
    {
        var b = 界面搭建.按钮(名字, parent, 字, 按钮样式.次);
        b.Transform.Place(new Vector2(0.5f, 1), 位置, new Vector2(210, 80), new Vector2(0.5f, 1));
        var 字体 = b.GameObject.GetChild(0);
        字体.Transform.OffsetMin = new Vector2(64, 4);
        var 框 = 界面搭建.物体("勾框", b.GameObject, UI基类.Tag不检查).位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(44, 44));
        框.加图(奖励格布局.品质深色(品质), 可点: false).CornerRadius = 6;
        var 底 = 界面搭建.物体("勾底", 框, UI基类.Tag不检查);
        底.铺满(3);
        底.加图(界面样式.纸色上, 可点: false).CornerRadius = 4;
        var 勾 = 界面搭建.图标("勾选", 框, 图标表.操作["确定"], 36, 奖励格布局.品质深色(品质));
        勾.GameObject.Tag = UI基类.Tag不检查;
        勾.GameObject.SetActive(false);
    }

    /// <summary>A hidden popup panel over a veil; returns its framed parchment.</summary>
    private static GameObject 弹层(GameObject root, string 名字, string 标题, float 高 = 340)
    {
        return 功能布局件.隐藏弹层(名字, root, new Vector2(540, 高), 标题);
    }
}
