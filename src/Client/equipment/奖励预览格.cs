using Rules.Equipment;

namespace Client.Equipment;

/// <summary>
/// A chest or gift preview: the grid "奖励父物体" of reward cells under a panel "框", with the hidden templates
/// "道具奖励Prefab", "银两奖励Prefab", "元宝奖励Prefab", "金叶子奖励Prefab" (each with "name" and "品质框/num")
/// under "奖励模板". The sign-in chests, the daily chests and the month card's gift show their rewards this one way.
/// </summary>
public static class 奖励预览格
{
    private const int 每行格数 = 4;
    private const float 格高 = 奖励格布局.边长 + 36;
    private const float 格距 = 16;

    public static readonly string[] 模板 = ["道具奖励Prefab", "银两奖励Prefab", "元宝奖励Prefab", "金叶子奖励Prefab"];

    /// <summary>Builds the grid at <paramref name="位置"/> (its top centre) of <paramref name="框"/>, with its templates.</summary>
    public static GameObject 构建(GameObject 框, Vector2 位置, Vector2 大小)
    {
        var 父 = 界面搭建.物体("奖励父物体", 框);
        父.Transform.Place(new Vector2(0.5f, 1), 位置, 大小, new Vector2(0.5f, 1));
        父.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(奖励格布局.边长, 格高),
            Spacing = new Vector2(格距, 格距),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 每行格数,
            ChildAlignment = TextAnchor.UpperCenter,
        });

        var 模板区 = 界面搭建.物体("奖励模板", 框, UI基类.Tag不检查);
        模板区.SetActive(false);
        foreach (var 名 in 模板)
        {
            var cell = 奖励格布局.构建(名, 模板区);
            cell.Get("品质框/数量").Name = "num";
            cell.Get("名字").Name = "name";
        }

        return 父;
    }

    /// <summary>From the bottom of the grid to the panel's bottom edge: a gap, then the panel's bottom buttons.</summary>
    public const float 格下高 = 24 + 30 + 76;

    /// <summary>
    /// Sizes the preview panel <paramref name="框"/> to the rows of cells now shown: the grid as high as its rows, the
    /// panel as high as the grid's top, the grid and the buttons under it (a chest of two rewards makes a short popup).
    /// </summary>
    public static void 合身(GameObject 框)
    {
        var 父 = 框.Get("奖励父物体");
        var 格数 = 0;
        for (var i = 0; i < 父.ChildCount; i++)
        {
            if (父.GetChild(i).ActiveSelf)
            {
                格数++;
            }
        }

        var 网格高 = 面板布局.列表高((格数 + 每行格数 - 1) / 每行格数, 格高, 格距, 0, float.MaxValue);
        父.Transform.SizeDelta = new Vector2(父.Transform.SizeDelta.X, 网格高);
        框.Transform.SizeDelta = 面板布局.屏内(new Vector2(框.Transform.SizeDelta.X, -父.Transform.AnchoredPosition.Y + 网格高 + 格下高));
    }

    /// <summary>The kept cells of the grid under <paramref name="框"/> (the panel holding "奖励父物体" and "奖励模板").</summary>
    public static 分模板行列表 列表(Func<GameObject> 框) =>
        new(() => 框().Get("奖励父物体"), 名 => 框().Find("奖励模板/" + 名));

    /// <summary>The template of a reward; with <paramref name="只含物品"/> only items, equipment, arts and the three
    /// currencies get a cell (null for the rest).</summary>
    public static string? 模板名(奖励展示Data r, bool 只含物品 = false) => (奖励类型)r.奖励类型 switch
    {
        奖励类型.银两 => "银两奖励Prefab",
        奖励类型.元宝 => "元宝奖励Prefab",
        奖励类型.金叶子 => "金叶子奖励Prefab",
        奖励类型.道具 or 奖励类型.装备 or 奖励类型.武功 => "道具奖励Prefab",
        _ => 只含物品 ? null : "道具奖励Prefab",
    };

    /// <summary>Fills a cell: icon on its quality frame, the amount, and the name in its dark quality colour on parchment.</summary>
    public static void 填(GameObject 格, 奖励展示Data r)
    {
        var (图标, 品质) = 展示奖励面板.图(r);
        奖励格布局.填图(格, 图标, 品质);
        格.Get<Text>("品质框/num").Value = 奖励格布局.数值文本(r.奖励num);
        var 名 = 格.Get<Text>("name");
        名.Color = 界面样式.正文色;
        名.设文本(奖励Data.根据类型id获取name(r.奖励类型, r.奖励id));
        奖励格布局.适配名字(名);
    }
}
