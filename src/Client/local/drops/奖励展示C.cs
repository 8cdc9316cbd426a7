using Client.Local.Arts;
using Client.Local.Home;
using Engine.Input;

namespace Client.Local.Drops;

/// <summary>One row of the simple reward panel: an icon id (carried, not read), an item id and a count.</summary>
public readonly record struct 奖励元(int 图标ID, int 物品ID, int 获得num);

/// <summary>
/// The simple reward panel of local play: one row (name, count) per item handed to it. Rows stay for the life of
/// the panel, also when it is closed. The developer key T opens it with two sample rows.
/// </summary>
public sealed class 奖励展示C : 场景组件<奖励展示C>
{
    public GameObject? 奖励面板;
    public GameObject? 奖励Content;
    public GameObject? 项;

    protected override void Awake()
    {
        instance = this;
        奖励面板 = GameObject;
        奖励Content = GameObject.FindDeep(奖励展示布局.内容名);
        项 = GameObject.FindDeep(奖励展示布局.模板名);
        GameObject.FindDeep(奖励展示布局.关闭名)?.GetComponent<Button>()?.OnClick.AddListener(关闭奖励面板);
        GameObject.FindDeep("BTN知道了")?.GetComponent<Button>()?.OnClick.AddListener(关闭奖励面板);
    }

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.T) && 主页管理器.开发键可用())
        {
            打开奖励面板([new 奖励元(0, 1001, 10), new 奖励元(0, 1002, 20)]);
        }
    }

    public void 打开奖励面板(List<奖励元> 行)
    {
        奖励面板?.SetActive(true);
        奖励面板?.SetAsLastSibling();
        界面列表填充(行);
    }

    public void 展示奖励内容(List<奖励元> 行) => 界面列表填充(行);

    public void 关闭奖励面板() => 奖励面板?.SetActive(false);

    /// <summary>The rows shown now: (name, count) in order.</summary>
    public IReadOnlyList<(string 名, string 数)> 行文字 => 奖励Content is null
        ? []
        : 奖励Content.Children.Where(c => c.ActiveSelf)
            .Select(c => (c.FindDeep("Tname")!.GetComponent<Text>()!.Value, c.FindDeep("Tnum")!.GetComponent<Text>()!.Value)).ToList();

    public void 界面列表填充(List<奖励元> 行)
    {
        if (奖励Content is null || 项 is null)
        {
            return;
        }

        static string 名字(int id)
        {
            // An id the reward names do not hold that stands for an art is named by that art.
            var 名 = ID转名字C.转换(id);
            return 名.Length > 0 ? 名 : Rules.Arts.武功Config.查看元数据(本地武功.表武功id(id))?.武功名字 ?? string.Empty;
        }

        foreach (var 元 in 行)
        {
            var o = GameObject.Instantiate(项, 奖励Content);
            o.SetActive(true);
            o.SetAsLastSibling();
            o.FindDeep("Tname")!.GetComponent<Text>()!.Value = 名字(元.物品ID);
            o.FindDeep("Tnum")!.GetComponent<Text>()!.Value = 元.获得num.ToString(CultureInfo.InvariantCulture);
            o.FindDeep("图标")!.GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(ID转名字C.图标(元.物品ID));
        }

        奖励展示布局.合身(GameObject, 奖励Content.Children.Count(c => c.ActiveSelf));
    }
}

/// <summary>The simple reward panel: a framed parchment panel "获得物品" with rows (reward cell, "Tname", "Tnum") and a close button.</summary>
public static class 奖励展示布局
{
    public const string 资源路径 = "UI/Local/奖励展示面板";
    public const string 内容名 = "奖励Content";
    public const string 模板名 = "项";
    public const string 关闭名 = "BTN_关闭奖励展示";

    [界面布局(资源路径, typeof(奖励展示C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("奖励展示面板", "获得物品", new Vector2(600, 720), 关闭名);
        var 内 = 掉落面板布局.列(面板布局.内容(root), 内容名);
        var 知道 = 界面搭建.按钮("BTN知道了", 面板布局.内容(root), "知道了", 按钮样式.主, 界面搭建.无标签);
        知道.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(220, 72), new Vector2(0.5f, 0));

        var 项 = 掉落面板布局.行(内);
        项.Name = 模板名;
        var 名 = 项.FindDeep(掉落面板布局.行文字名)!;
        名.Name = "Tname";
        名.GetComponent<Text>()!.Transform.OffsetMax = new Vector2(-150, -4);
        var 数 = 界面搭建.文本("Tnum", 项, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        数.Color = 界面样式.漆色;
        数.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(130, 40), new Vector2(1, 0.5f));
        var 前 = 界面搭建.文本("×", 项, "×", 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        前.Color = 界面样式.提示字色;
        前.Transform.Place(new Vector2(1, 0.5f), new Vector2(-146, 0), new Vector2(30, 40), new Vector2(1, 0.5f));
        项.SetActive(false);
        return root;
    }

    /// <summary>The panel as high as its <paramref name="行数"/> rows and its button; more rows scroll.</summary>
    public static void 合身(GameObject root, int 行数) => 掉落面板布局.合身(root, 行数, 720);
}
