using Client.Local.Kit;

namespace Client.Local.Chapters;

/// <summary>
/// The chapter page "江湖UIBaseNew" (the home's "江湖"): over the whole window a parchment panel "闯江湖" with the
/// chapter list "VSCR_闯江湖" ("闯江湖列表"). A row is a parchment list row: the chapter's name, its level bar and
/// progress, the chances of the displayed level, and the button "闯" or "扫荡" that posts "闯江湖" with the chapter id.
/// </summary>
public static class 江湖UI布局
{
    public const string 资源路径 = "UI/Local/江湖UI";
    public const string 界面名 = "江湖UIBaseNew";
    public const float 行高 = 212;
    public const string 旧图按钮名 = "BTN_江湖关卡";

    internal static readonly string 标 = UIBase.Tag可操控;

    [界面布局(资源路径, typeof(江湖UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("江湖UI");
        界面搭建.水墨底(root);
        var 面板 = 整屏(root, "闯江湖");
        var 内容 = 界面搭建.物体("内容", 面板);
        内容.铺满();
        // Five whole rows: no row is cut at the bottom of the view.
        内容.Transform.AnchorMin = new Vector2(0, 1);
        内容.Transform.AnchorMax = new Vector2(1, 1);
        内容.Transform.Pivot = new Vector2(0.5f, 1);
        内容.Transform.OffsetMin = new Vector2(32, -120 - 5 * 行高 + 2);
        内容.Transform.OffsetMax = new Vector2(-32, -120);
        var 提示 = 界面搭建.文本("江湖提示", 面板, "每闯一关耗一点体力；全部通关后可扫荡，每关一点体力", 22, 界面搭建.无标签);
        提示.Color = 界面样式.提示字色;
        提示.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(640, 32), new Vector2(0.5f, 1));

        // The older level map of the same adventures, by its own title, on the left of the title bar (the close
        // button holds the right).
        var 旧图 = 界面搭建.按钮(旧图按钮名, 面板, "江湖关卡", 按钮样式.次, 标);
        旧图.Transform.Place(new Vector2(0, 1), new Vector2(30, -28), new Vector2(150, 52), new Vector2(0, 1));
        旧图.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 24;

        纵向列表("VSCR_闯江湖", 内容, "闯江湖列表", ["闯江湖"], 行高, 章节行);
        return root;
    }

    /// <summary>A whole-window kit panel whose close button is the screen's "BTN_返回".</summary>
    internal static GameObject 整屏(GameObject root, string 标题)
    {
        return 本地整页布局.面板(root, 标题, 水墨: false);
    }

    /// <summary>A tagged vertical list view filling <paramref name="parent"/>, with one row template built by <paramref name="行"/>.</summary>
    internal static Scroll框架 纵向列表(string 名, GameObject parent, string 源, string[] 事件, float 高, Action<GameObject> 行)
    {
        var list = 本地列表布局.纵向(名, parent, 高, 源, 事件, 本地列表布局.衬底(行), 边距: 5);
        list.GameObject.铺满();
        return list;
    }

    internal static Text 字(string 名, GameObject parent, Vector2 锚, Vector2 位置, Vector2 大小, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 界面搭建.无标签, 对齐);
        t.Color = 色;
        t.Transform.Place(锚, 位置, 大小, 锚);
        return t;
    }

    private static void 章节行(GameObject item)
    {
        // Picture 0: the blank picture, or the chosen background once the chapter is cleared.
        var 底 = 界面搭建.物体("icon背景", item);
        底.Transform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(16, 江湖UI布局.行高 - 28), new Vector2(0, 0.5f));
        底.加图(Color.White, SpriteLibrary.Blank, 可点: false).Type = ImageType.Sliced;

        var 印 = 界面搭建.图标("章印", item, "treasure-map", 64, 界面样式.漆色);
        印.GameObject.位置(new Vector2(0, 1), new Vector2(62, -52), new Vector2(64, 64));
        var 名 = 字("name0", item, new Vector2(0, 1), new Vector2(104, -14), new Vector2(170, 44), 32, 界面样式.漆色);
        名.标题字(描边: false);

        var 条 = 界面搭建.物体("关卡条", item);
        条.Transform.Place(new Vector2(0, 1), new Vector2(284, -30), new Vector2(180, 18), new Vector2(0, 1));
        条.加图(界面样式.遮罩色, 可点: false).CornerRadius = 8;
        var 填 = 界面搭建.物体("填充", 条);
        填.Transform.AnchorMin = Vector2.Zero;
        填.Transform.AnchorMax = new Vector2(0, 1);
        填.Transform.OffsetMin = Vector2.Zero;
        填.Transform.OffsetMax = Vector2.Zero;
        填.加图(界面样式.翠色, 可点: false).CornerRadius = 8;
        var 进度 = 字("name1", item, new Vector2(0, 1), new Vector2(474, -20), new Vector2(90, 36), 26, 界面样式.正文色);

        // the four lines of gains end clear of the card's lower edge
        var 左 = new Vector2(104, -62);
        字("name2", item, new Vector2(0, 1), 左, new Vector2(200, 32), 22, 界面样式.正文色);
        字("name3", item, new Vector2(0, 1), 左 + new Vector2(206, 0), new Vector2(150, 32), 22, 界面样式.正文色);
        字("name4", item, new Vector2(0, 1), 左 + new Vector2(0, -30), new Vector2(360, 32), 22, 界面样式.提示字色);
        字("name5", item, new Vector2(0, 1), 左 + new Vector2(0, -60), new Vector2(360, 32), 22, 界面样式.提示字色);
        字("name6", item, new Vector2(0, 1), 左 + new Vector2(0, -90), new Vector2(360, 32), 22, 界面样式.提示字色);

        var b = 界面搭建.按钮("点击0", item, "闯", 按钮样式.主, 界面搭建.无标签);
        b.Transform.Place(new Vector2(1, 0), new Vector2(-16, 22), new Vector2(120, 70), new Vector2(1, 0));
        b.GameObject.Children[0].Name = "name7";
        条.AddComponent(new 关卡进度条 { 读数 = 进度, 按钮字 = b.GameObject.Children[0].GetComponent<Text>(), 填充 = 填.Transform });
    }

    internal static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A chapter row's level bar: the levels before the displayed one ("k/n"), full once the row offers the sweep.</summary>
public sealed class 关卡进度条 : Component
{
    public Text? 读数;
    public Text? 按钮字;
    public RectTransform? 填充;

    protected override void Update()
    {
        if (读数 is null || 填充 is null)
        {
            return;
        }

        var 分 = 读数.Value.Split('/');
        var 比 = 按钮字?.Value == "扫荡" ? 1f
            : 分.Length == 2 && int.TryParse(分[0], CultureInfo.InvariantCulture, out var k) && int.TryParse(分[1], CultureInfo.InvariantCulture, out var n) && n > 0
                ? Math.Clamp((k - 1f) / n, 0, 1)
                : 0;
        填充.AnchorMax = new Vector2(比, 1);
    }
}
