namespace Client.Arts;

/// <summary>
/// The take-pill screen "弟子服丹": five tab buttons, five pages (each page holds a column whose panel
/// "攻击面板" … "二级面板" receives the pill rows) and the hidden row template "丹药预制体".
/// </summary>
public static class 服丹布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "弟子服丹";

    public static readonly (string 按钮, string 字, string 面板)[] 分页 =
    [
        ("攻击丹药", "攻击", "攻击面板"),
        ("防御丹药", "防御", "防御面板"),
        ("血量丹药", "血量", "血量面板"),
        ("内力丹药", "内力", "内力面板"),
        ("二级丹药", "二级", "二级面板"),
    ];

    public const float 宽 = 640;

    /// <summary>The column heads over the pill rows, as the rows' labels stand: name, effect, stock, taken, most.</summary>
    public const string 列头 = "列头";

    public static readonly string[] 列文本 = ["丹药名字", "作用", "丹药存量", "已服num", "服用max"];

    public static readonly string[] 列头字 = ["丹药", "功效", "库存", "已服", "上限"];

    /// <summary>The tab bar over the pages, as the controller finds it.</summary>
    public const string 页签栏 = "页签栏";

    [界面布局(typeof(服丹C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("弟子服丹", "服丹", new Vector2(680, 960));
        var 内容 = 面板布局.内容(root);
        var 栏 = 页签栏布局.构建(页签栏, 内容, 宽, [.. 分页.Select(页 => (页.按钮, 页.字))]);
        栏.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(宽, 56), new Vector2(0, 1));
        // The heads over the rows' columns, shared by the five pages: a row's bare numbers say what they count.
        var 头 = 列表行布局.构建列头(列头, 宽, 列头字, 有按钮: true);
        头.Tag = UI基类.Tag不检查;
        头.SetParent(内容, worldPositionStays: false);
        头.Transform.Place(new Vector2(0, 1), new Vector2(0, -64), new Vector2(宽, 36), new Vector2(0, 1));
        for (var i = 0; i < 分页.Length; i++)
        {
            var (_, _, 面板名) = 分页[i];

            var 页 = 界面搭建.物体(面板名 + "页", 内容, UI基类.Tag面板);
            页.铺满();
            页.Transform.OffsetMax = new Vector2(0, -108);
            页.SetActive(i == 0);
            var 列 = 界面搭建.物体("列", 页);
            列.铺满();
            var 面板 = 界面搭建.物体(面板名, 列);
            面板.铺满();
            面板.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false });
        }

        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板根.SetActive(false);
        var 行 = 列表行布局.构建("丹药预制体", 宽, 列文本, "服丹按钮", "服用");
        行.SetParent(模板根, worldPositionStays: false);
        return root;
    }
}
