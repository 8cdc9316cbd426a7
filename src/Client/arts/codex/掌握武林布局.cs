namespace Client.Arts.Codex;

/// <summary>
/// The martial will "武林意志": the eleven active totals ("血加成" … "闪避加成", the 破招 total under "破防加成") and
/// the list of sets under "掌握列表/视口/掌握列表Content", copied from the hidden template "意志prefab". A set entry
/// holds the name at child 1, eight member slots at child 2 (each: name at child 0, the missing mark at child 1),
/// eleven bonus badges at child 3 (each: its value text at child 0 of child 0) and the status text at child 4.
/// </summary>
public static class 掌握武林布局
{
    public const string 资源路径 = "模块/武林谱/A_武林意志";

    /// <summary>The badge captions in badge order: 血, 攻, 防, 内, 势, 暴击, 防暴, 格挡, 破招, 命中, 闪避.</summary>
    public static readonly string[] 加成名 = ["血", "攻", "防", "内", "势", "暴击", "防暴", "格挡", "破招", "命中", "闪避"];

    /// <summary>The total texts in badge order ("破防加成" carries the 破招 total).</summary>
    public static readonly string[] 总加成文本 = ["血加成", "攻加成", "防加成", "内加成", "势加成", "暴击加成", "防暴加成", "格挡加成", "破防加成", "命中加成", "闪避加成"];

    public const float 条宽 = 630;
    public const float 条高 = 290;

    // A member slot's height: the face's edge.
    private const float 成员高 = 48;

    [界面布局(资源路径, typeof(掌握武林C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("武林意志");
        界面搭建.水墨底(root);
        var 面板 = 武林谱布局.整屏面板(root, "武林意志");

        var 题 = 界面搭建.文本("总加成题", 面板, "已激活加成", 26, 界面搭建.无标签);
        题.标题字(描边: false);
        题.Color = 界面样式.漆色;
        题.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(400, 40), new Vector2(0.5f, 1));
        var 区 = 界面搭建.物体("总加成区", 面板);
        区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -146), new Vector2(条宽, 166), new Vector2(0.5f, 1));
        var grid = 区.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 46);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        for (var i = 0; i < 加成名.Length; i++)
        {
            var 格 = 界面搭建.物体("总" + 加成名[i], 区);
            格.加图(界面样式.格子色, 可点: false).CornerRadius = 8;
            var 签 = 界面搭建.文本("标签", 格, 加成名[i], 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
            签.Color = 界面样式.金色;
            签.Transform.OffsetMin = new Vector2(12, 0);
            var 值 = 界面搭建.文本(总加成文本[i], 格, "0", 24, UI基类.Tag文本, TextAnchor.MiddleRight);
            值.Color = 界面样式.浅字色;
            值.Transform.OffsetMax = new Vector2(-12, 0);
        }

        var list = 界面搭建.物体("掌握列表", 面板);
        list.铺满();
        list.Transform.OffsetMin = new Vector2(面板布局.框宽 + 6, 面板布局.框宽 + 12);
        list.Transform.OffsetMax = new Vector2(-面板布局.框宽 - 6, -326);
        var viewport = 界面搭建.物体("视口", list);
        viewport.铺满();
        viewport.AddComponent<RectMask>();
        var content = 界面搭建.物体("掌握列表Content", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        content.AddComponent(new VerticalLayoutGroup { Spacing = 10, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperCenter });
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 条高;

        模板(root);
        return root;
    }

    /// <summary>The hidden set entry that the list copies, one copy a set.</summary>
    private static void 模板(GameObject root)
    {
        var 条 = 界面搭建.物体("意志prefab", root, UI基类.Tag不检查);
        条.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(条宽, 条高));
        条.加切片图(界面图集.列表行, 可点: false);

        // child 0: the emblem
        var 徽 = 界面搭建.图标("徽", 条, 图标表.模块图标("武林意志"), 40, 界面样式.漆色);
        徽.GameObject.Tag = 界面搭建.无标签;
        徽.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(18, -12), new Vector2(40, 40), new Vector2(0, 1));

        // child 1: the name
        var 名 = 界面搭建.文本("意志名字", 条, string.Empty, 30, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.标题字(描边: false);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(68, -10), new Vector2(360, 44), new Vector2(0, 1));

        // child 2: eight member slots, three to a line, each with the member's face, name and, until drawn, a padlock
        var 成员 = 界面搭建.物体("成员", 条);
        成员.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -62), new Vector2(条宽 - 32, (3 * 成员高) + (2 * 8)), new Vector2(0.5f, 1));
        var grid = 成员.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2((条宽 - 32 - 12) / 3, 成员高);
        grid.Spacing = new Vector2(6, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        for (var j = 0; j < 8; j++)
        {
            var 位 = 界面搭建.物体("成员" + j, 成员);
            位.加图(界面样式.纸色上, 可点: false).CornerRadius = 6;
            var 字 = 界面搭建.文本("名", 位, string.Empty, 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
            字.Wrap = false;
            字.Transform.OffsetMin = new Vector2(成员高 + 4, 0);
            字.Transform.OffsetMax = new Vector2(-30, 0);
            // A member not drawn yet: a stone tab with a padlock at the right end, beside the name, not over it.
            var 缺 = 界面搭建.物体("缺", 位);
            缺.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(28, 0), new Vector2(1, 0.5f));
            缺.Transform.AnchorMin = new Vector2(1, 0);
            缺.Transform.AnchorMax = new Vector2(1, 1);
            缺.加图(界面样式.禁用底色, 可点: false).CornerRadius = 6;
            var 锁 = 界面搭建.图标("锁", 缺, 图标表.操作["锁"], 20, 界面样式.禁用字色);
            锁.GameObject.Tag = 界面搭建.无标签;
            锁.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20), new Vector2(0.5f, 0.5f));
            var 像 = 头像布局.构建("像", 位, 成员高 - 4);
            像.Transform.Place(new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(成员高 - 4, 成员高 - 4), new Vector2(0, 0.5f));
        }

        // child 3: eleven bonus badges in a row; the hidden ones leave no gaps
        var 加成 = 界面搭建.物体("加成", 条);
        加成.Transform.Place(new Vector2(0, 0), new Vector2(16, 14), new Vector2(条宽 - 32, 40), new Vector2(0, 0));
        加成.AddComponent(new HorizontalLayoutGroup { Spacing = 6, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.MiddleLeft });
        for (var m = 0; m < 加成名.Length; m++)
        {
            var 章 = 界面搭建.物体("加成" + m, 加成);
            章.Transform.Size = new Vector2(116, 38);
            章.加图(界面样式.格子色, 可点: false).CornerRadius = 8;
            var 值底 = 界面搭建.物体("值底", 章);
            值底.铺满();
            值底.Transform.OffsetMin = new Vector2(加成名[m].Length > 1 ? 52 : 32, 0);
            值底.Transform.OffsetMax = new Vector2(-8, 0);
            var 值 = 界面搭建.文本("值", 值底, string.Empty, 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
            值.Color = 界面样式.浅字色;
            var 签 = 界面搭建.文本("标签", 章, 加成名[m], 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
            签.Color = 界面样式.金色;
            签.Transform.OffsetMin = new Vector2(8, 0);
        }

        // child 4: achieved or not
        var 状态 = 界面搭建.文本("达成状态", 条, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        状态.标题字(描边: false);
        状态.Transform.Place(new Vector2(1, 1), new Vector2(-20, -10), new Vector2(160, 44), new Vector2(1, 1));

        条.SetActive(false);
    }
}
