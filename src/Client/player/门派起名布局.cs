using Protocol.Player;

namespace Client.Player;

/// <summary>
/// The sect-naming screen over the ink-wash ground: one framed panel whose title "T标题" reads naming or renaming,
/// the close cross "关闭按钮" (renaming only), and three pages shown one after the other: "起名页面" (the name input
/// "Inp_门派名字" and "确认起名按钮"), "初始弟子选择页面" ("选择1按钮" … "选择3按钮") and "引导开关页面"
/// ("开启新手引导按钮", "关闭新手引导按钮").
/// </summary>
public static class 门派起名布局
{
    public const string 资源路径 = "模块/门派起名/A_门派起名";

    /// <summary>Characters the name input holds: 85 ideographs are the 255 UTF-8 bytes the length byte carries.</summary>
    public const int 名字字数上限 = SectNameRules.MaxCharacters;

    /// <summary>The three first disciples offered, in button order: definition id (Protocol.Player.FirstDisciple.Offered), name, line.</summary>
    public static readonly (int id, string 名字, string 描述)[] 初始弟子 =
    [
        (2000, "盈盈仙子", "圣姑盈盈，琴箫合奏"),
        (2001, "小斐", "刀决出众，人品又好"),
        (2003, "任横行", "横行无忌，吸星在身"),
    ];

    [界面布局(资源路径, typeof(门派起名C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("门派起名");
        界面搭建.水墨底(root, 带月: true);
        var 遮罩 = 界面搭建.物体("遮罩", root);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);

        var 面板 = 界面搭建.物体("面板", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 640));
        var 标题 = 面板布局.面板底(面板, "宗门起名")!;
        标题.GameObject.Name = "T标题";
        面板布局.角上关闭按钮("关闭按钮", 面板);

        起名页(面板);
        弟子页(面板);
        引导页(面板);
        return root;
    }

    private static GameObject 页(string 名字, GameObject 面板, bool 显示)
    {
        var 页面 = 界面搭建.物体(名字, 面板, UI基类.Tag面板);
        页面.铺满();
        页面.Transform.OffsetMin = new Vector2(面板布局.框宽 + 20, 面板布局.框宽 + 20);
        页面.Transform.OffsetMax = new Vector2(-面板布局.框宽 - 20, -面板布局.框宽 - 界面样式.标题栏高 - 16);
        页面.SetActive(显示);
        return 页面;
    }

    private static Text 说明(string 名字, GameObject parent, string 文字, float y, float 高 = 80)
    {
        var t = 界面搭建.文本(名字, parent, 文字, 26, 界面搭建.无标签);
        t.Color = 界面样式.正文色;
        t.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 高));
        return t;
    }

    private static void 起名页(GameObject 面板)
    {
        var 页面 = 页("起名页面", 面板, true);
        界面搭建.图标("印", 页面, "paint-brush", 96, 界面样式.漆色).GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(96, 96));
        说明("起名说明", 页面, "为你的宗门取一个响亮的名号（仅限汉字）", -160);

        名字输入框("Inp_门派名字", 页面, UI基类.Tag输入框).GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(480, 84));

        var 确认 = 界面搭建.按钮("确认起名按钮", 页面, "确 定", 按钮样式.主);
        确认.IsDefault = true; // Enter names the sect, as it submits the login forms
        确认.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 32;
        确认.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(250, 90));
    }

    /// <summary>A sect-name field: the input frame, one line of text, the placeholder, at most <see cref="名字字数上限"/>
    /// characters (the naming screen's and the older rename dialog's).</summary>
    public static InputField 名字输入框(string 名字, GameObject 父, string 标签) =>
        输入框布局.构建(名字, 父, "请输入宗门名字", 32, 对齐: TextAnchor.MiddleCenter, 上限: 名字字数上限, tag: 标签);

    private static void 弟子页(GameObject 面板)
    {
        var 页面 = 页("初始弟子选择页面", 面板, false);
        说明("弟子说明", 页面, "选择你的第一位弟子", -40, 60);
        for (var i = 0; i < 初始弟子.Length; i++)
        {
            var (id, 名字, 描述) = 初始弟子[i];
            var 按钮 = 界面搭建.按钮($"选择{i + 1}按钮", 页面, string.Empty, 按钮样式.浅);
            按钮.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -140 - i * 120), new Vector2(500, 104));
            var 像 = 头像布局.构建("像", 按钮.GameObject, 84);
            像.位置(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 84));
            头像布局.填弟子(像, id);
            var 名 = 界面搭建.物体("名字", 按钮.GameObject);
            名.位置(new Vector2(0, 0.5f), new Vector2(250, 18), new Vector2(240, 44));
            名.加文本(名字, 32, TextAnchor.MiddleLeft).标题字(描边: false);
            var 述 = 界面搭建.物体("描述", 按钮.GameObject);
            述.位置(new Vector2(0, 0.5f), new Vector2(270, -22), new Vector2(280, 36));
            述.加文本(描述, 22, TextAnchor.MiddleLeft, 界面样式.提示字色);
        }
    }

    private static void 引导页(GameObject 面板)
    {
        var 页面 = 页("引导开关页面", 面板, false);
        说明("引导说明", 页面, "初入江湖，是否需要新手引导？", -80);
        var 开 = 界面搭建.按钮("开启新手引导按钮", 页面, "开启引导", 按钮样式.主);
        开.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(300, 90));
        var 关 = 界面搭建.按钮("关闭新手引导按钮", 页面, "跳过引导", 按钮样式.次);
        关.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(300, 90));
    }
}
