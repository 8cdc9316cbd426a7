namespace Client.Equipment;

/// <summary>
/// The common reward popup: a kit panel whose content holds the grid "道具奖励父物体" of reward cells, the hidden
/// row templates ("道具Prefab" with "奖励名字" and "奖励数量"; "银两Prefab", "元宝Prefab", "金叶子Prefab" with
/// "num"), and the overlay "奖励展示页面" with its button "关闭奖励展示页面".
/// </summary>
public static class 通用奖励页面布局
{
    public const string 资源路径 = "模块/奖励/A_通用奖励页面";
    public const int 每行格数 = 4;
    public const float 最大高 = 720;
    public const float 最小高 = 320;

    // the controls the controller finds by name, one place for both
    public const string 父物体 = "道具奖励父物体";
    public const string 道具模板 = "道具Prefab";
    public const string 银两模板 = "银两Prefab";
    public const string 元宝模板 = "元宝Prefab";
    public const string 金叶子模板 = "金叶子Prefab";
    public const string 奖励名字 = "奖励名字";
    public const string 奖励数量 = "品质框/奖励数量";
    // A currency's cell reads as an item's: its amount ("数量:" and the count) on the cell's corner, its name below.
    public const string 货币数量 = "品质框/num";
    public const string 货币名 = "货币名";
    public const string 展示页面 = "奖励展示页面";
    public const string 关闭展示 = "关闭奖励展示页面";

    /// <summary>The panel's height for <paramref name="格数"/> cells: their rows, the frame and the title bar, between
    /// <see cref="最小高"/> and <see cref="最大高"/> (more rows than fit are clipped at the largest height).</summary>
    public static float 面板高(int 格数)
    {
        var 行数 = Math.Max(1, (格数 + 每行格数 - 1) / 每行格数);
        var 格高 = 奖励格布局.边长 + 40;
        var 内容高 = (行数 * 格高) + ((行数 - 1) * 12);
        var 边 = (2 * 面板布局.框宽) + 28 + 界面样式.标题栏高 + 24;
        return Math.Clamp(内容高 + 边, 最小高, 最大高);
    }

    [界面布局(资源路径, typeof(展示奖励面板))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("通用奖励页面", "获得奖励", new Vector2(640, 最大高));
        var 内容 = 面板布局.内容(root);

        var 父 = 界面搭建.物体(父物体, 内容);
        父.铺满();
        父.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(奖励格布局.边长 + 20, 奖励格布局.边长 + 40),
            Spacing = new Vector2(12, 12),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 每行格数,
            ChildAlignment = TextAnchor.UpperCenter,
        });

        // Templates live outside the bound tree and stay hidden; rows are copies of them.
        var 模板 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板.SetActive(false);
        var 道具 = 奖励格布局.构建(道具模板, 模板);
        var 名 = 道具.Get<Text>("名字");
        名.GameObject.Name = 奖励名字;
        名.Value = "功力点"; // the one type whose row keeps the template's name: power points
        道具.Get("品质框/数量").Name = 奖励数量[(奖励数量.IndexOf('/') + 1)..];
        foreach (var 模板名 in new[] { 银两模板, 元宝模板, 金叶子模板 })
        {
            var 格 = 奖励格布局.构建(模板名, 模板);
            格.Get("名字").Name = 货币名;
            var 角 = 格.Get<Text>("品质框/数量");
            角.GameObject.Name = 货币数量[(货币数量.IndexOf('/') + 1)..];
            角.Wrap = false; // "数量:" and the count on one line, shrunk to the cell's width when long
        }

        var 展示 = 界面搭建.物体(展示页面, root, UI基类.Tag面板);
        展示.铺满();
        展示.SetActive(false);
        var 关 = 界面搭建.按钮(关闭展示, 展示, "关闭");
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(200, 64), new Vector2(0.5f, 0));
        return root;
    }
}
