using Client.Player;
using Protocol.Player;

namespace Client.Story;

/// <summary>
/// The new-player guide: 24 steps over the first screens, each an overlay whose one opening lets the player press
/// the control the step is about, with a gold arrow on it and the sect steward's advice. The guide knows no screen:
/// each feature calls <see cref="打开引导"/> when the progress stands at its step. The progress is the server's
/// (the resource read hands it back), so a new login goes on where the last one stopped.
/// </summary>
public class Guidance : Component
{
    /// <summary>The guide's number of steps.</summary>
    public const int 引导步数 = 24;

    /// <summary>The progress after the stamina details were closed on the last step: the guide's closed state.</summary>
    public const int 引导结束 = 引导步数 + 1;

    /// <summary>The frame the step table's positions were made for; they are scaled from it to the overlay.</summary>
    public static readonly Vector2 表框 = new(1080, 1920);

    /// <summary>The opening when a step's control is not on the screen, in the table's frame.</summary>
    public static readonly Vector2 表洞 = new(180, 180);

    /// <summary>One step. <paramref name="path"/> names the control it points at ("screen/name/…": each name the
    /// first shown object of that name below, ".." the parent; alternatives split by "|", the first one the
    /// pointer could reach wins); the positions are the table's, centred in a
    /// 1080 × 1920 frame, used while no named control is shown.</summary>
    public readonly record struct 引导数据(int planId, string? path, float 管家Y, float arrowsX, float arrowsY, string 管家内容);

    public static Guidance? instance
    {
        get => 场景单例.取<Guidance>();
        set => 场景单例.设(value);
    }

    public readonly List<引导数据> 引导配置表 = [];

    public GameObject? 引导模块;
    public RectTransform? 引导标志;
    public RectTransform? 可点的按钮;
    public RectTransform? 宗门管家对话板;
    public Text? T管家对话;

    /// <summary>The next step to show: 24 once every step was shown or the guide was switched off, 25 once it was
    /// closed at the stamina details.</summary>
    public int 引导进度;

    /// <summary>Written to the log only.</summary>
    public int GuideProgress;

    public string oneHeroId = string.Empty;

    /// <summary>The step on screen, or -1.</summary>
    public int 显示步 { get; private set; } = -1;

    /// <summary>The control the opening sits on now; null while the table's position is used.</summary>
    public RectTransform? 当前目标 { get; private set; }

    private string[][][] _路径 = [];

    /// <summary>Any progress at or past the step count means the guide is over.</summary>
    public bool 已完成 => 引导进度 >= 引导步数;

    /// <summary>The guide object with its overlay under <paramref name="parent"/>.</summary>
    public static Guidance 创建(GameObject parent)
    {
        var root = 引导布局.构建(parent);
        return root.AddComponent<Guidance>();
    }

    protected override void Awake()
    {
        引导配置表.Clear();
        引导配置表.AddRange(步骤表);
        _路径 = [.. 引导配置表.Select(s => (s.path ?? string.Empty).Split('|', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('/')).ToArray())];
        引导模块 = GameObject.Find("引导模块");
        可点的按钮 = 引导模块?.Find("可点的按钮")?.Transform;
        引导标志 = 引导模块?.Find("引导标志")?.Transform;
        宗门管家对话板 = GameObject.Find("宗门管家对话板")?.Transform;
        T管家对话 = 宗门管家对话板?.GameObject.Find("T管家对话")?.GetComponent<Text>();
        if (引导模块?.GetComponent<InputMask>() is { } 遮罩 && 可点的按钮 != null)
        {
            遮罩.Hole = 可点的按钮;
        }

        if (宗门管家对话板?.GameObject.Find("管家头像") is { } 像)
        {
            头像布局.填入(像, 头像类别.机器人, 管家相貌, -1);
        }

        instance = this;
    }

    /// <summary>The face the steward wears, the same every time.</summary>
    private const int 管家相貌 = 9;

    /// <summary>Shows step <see cref="引导进度"/> and moves the progress on by one, reporting it; nothing once
    /// every step was shown (or for a progress no step has).</summary>
    public void 打开引导()
    {
        if (引导进度 < 0 || 引导进度 >= 引导步数 || 引导进度 >= 引导配置表.Count)
        {
            return;
        }

        var 步 = 引导配置表[引导进度];
        Log.Debug($"guide step {引导进度} shown");
        显示步 = 引导进度;
        引导模块?.SetActive(true);
        if (宗门管家对话板 != null)
        {
            宗门管家对话板.GameObject.SetActive(true);
            宗门管家对话板.GameObject.SetAsLastSibling();
        }

        if (T管家对话 != null)
        {
            // The steward's words shrink a little rather than lose their last line in a font whose lines are taller.
            Client.Framework.Kit.省略文字.适配(T管家对话, 步.管家内容, 20);
        }

        摆放();
        引导进度++;
        向服务器更新引导进度();
    }

    /// <summary>Hides the overlay and the steward's panel (before a fight the guide points into); the progress stays.</summary>
    public void 关闭引导()
    {
        显示步 = -1;
        当前目标 = null;
        引导模块?.SetActive(false);
        宗门管家对话板?.GameObject.SetActive(false);
    }

    /// <summary>Marks the guide finished and tells the server.</summary>
    public void 跳过新手引导()
    {
        引导进度 = 引导步数;
        向服务器更新引导进度();
    }

    /// <summary>
    /// Reports the progress (255/57). The server keeps it and every resource read hands it back, so a change made
    /// only here would be undone by the next read. A refusal is a failure like no reply; the progress in memory
    /// stays where it is, and the next report carries the newer value.
    /// </summary>
    public void 向服务器更新引导进度()
    {
        var 进度 = (byte)Math.Clamp(引导进度, 0, byte.MaxValue);
        if (!Protocol.Player.GuideProgress.TryReadReply(请求通道.提交(id => Protocol.Player.GuideProgress.Request(id, 进度))))
        {
            请求通道.提示("引导进度更新失败!");
        }
    }

    /// <summary>The opening and the arrow follow the step's control while it moves (a list scrolls, a screen
    /// opens over it, a panel closes).</summary>
    protected override void LateUpdate()
    {
        if (显示步 >= 0 && 引导模块 is { ActiveSelf: true })
        {
            摆放();
        }
    }

    private void 摆放()
    {
        if (显示步 < 0 || 可点的按钮 == null)
        {
            return;
        }

        var 步 = 引导配置表[显示步];
        var 框 = Transform.Size;
        var 比 = new Vector2(框.X / 表框.X, 框.Y / 表框.Y);
        当前目标 = 找目标(_路径[显示步]);
        Vector2 中心;
        Vector2 大小;
        if (当前目标 != null)
        {
            var r = 当前目标.WorldRect;
            var 缩 = Transform.LossyScale;
            中心 = Transform.WorldToLocal(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
            大小 = new Vector2(缩.X == 0 ? 0 : r.Width / 缩.X, 缩.Y == 0 ? 0 : r.Height / 缩.Y);
        }
        else
        {
            中心 = new Vector2(步.arrowsX, 步.arrowsY) * 比;
            大小 = 表洞 * 比;
        }

        可点的按钮.AnchoredPosition = 中心;
        可点的按钮.SizeDelta = 大小;

        // The arrow bobs beside the opening, pointing at it: above it, unless there it would lie over a label of
        // the screen (or leave the overlay); then right, left or below, the first side that covers none.
        var 浮 = 6f * MathF.Sin((float)(Time.RealTime * 5));
        var 边 = 选边(中心, 大小, 框);
        if (引导标志 != null)
        {
            var 距x = (大小.X / 2) + (引导布局.标志边 / 2) + 8 + 浮;
            var 距y = (大小.Y / 2) + (引导布局.标志边 / 2) + 8 + 浮;
            (引导标志.AnchoredPosition, 引导标志.LocalRotation) = 边 switch
            {
                1 => (中心 + new Vector2(距x, 0), 90f),
                2 => (中心 - new Vector2(距x, 0), -90f),
                3 => (中心 - new Vector2(0, 距y), 180f),
                _ => (中心 + new Vector2(0, 距y), 0f),
            };
        }

        if (宗门管家对话板 != null)
        {
            // The panel keeps its height unless it would hide the opening or its arrow, or the labels and buttons
            // round them: then it stands where it covers the fewest, clear of the opening and its arrow.
            var 顶 = 中心.Y + (大小.Y / 2) + (边 == 0 ? 引导布局.标志边 + 16 : 0);
            var 底 = 中心.Y - (大小.Y / 2) - (边 == 3 ? 引导布局.标志边 + 16 : 0);
            var 键 = (显示步, 中心, 大小, 框);
            if (_板缓存.键 != 键)
            {
                _板缓存 = (键, 对话板高(步.管家Y * 比.Y, 底, 顶, 框.Y, _字框缓存, _按钮框缓存));
            }

            宗门管家对话板.AnchoredPosition = new Vector2(0, _板缓存.高);
        }
    }

    private (RectTransform? 目标, Vector2 中心, Vector2 大小, int 边) _边缓存;

    // The screens' shown labels and buttons (outside the target) when the side was last worked out, in the
    // overlay's frame.
    private List<Engine.Rendering.RectF> _字框缓存 = [];

    // The screens' shown buttons (outside the target) at the same moment.
    private List<Engine.Rendering.RectF> _按钮框缓存 = [];

    private ((int, Vector2, Vector2, Vector2) 键, float 高) _板缓存 = ((-1, default, default, default), 0);

    /// <summary>
    /// Which side of the opening the arrow stands on: 0 above, 1 right, 2 left, 3 below. The first side whose arrow
    /// stays inside the overlay and covers no shown label of the screens below; above (or below near the top) when
    /// every side covers one. Worked out again only when the opening moves.
    /// </summary>
    private int 选边(Vector2 中心, Vector2 大小, Vector2 框)
    {
        if (_边缓存.目标 == 当前目标 && _边缓存.中心 == 中心 && _边缓存.大小 == 大小)
        {
            return _边缓存.边;
        }

        var 字框 = new List<Engine.Rendering.RectF>();
        var 按钮框 = new List<Engine.Rendering.RectF>();
        if (UIManager.instance is { } ui)
        {
            // The home page's town stands apart from the screens; while no module screen covers it, it counts too.
            var 城 = ui.GameObject.Find(UIManager.模块底名) is { ActiveSelf: true } ? null : ui.GameObject.Find("主城");
            foreach (var 屏 in 城 == null ? ui.UI已打开字典.Values : ui.UI已打开字典.Values.Append(城))
            {
                if (!屏.IsAlive || !屏.ActiveInHierarchy)
                {
                    continue;
                }

                foreach (var t in 屏.GetComponentsInChildren<Text>())
                {
                    if (t.VisibleText.Length > 0 && t.Color.A > 0.05f && !在下(t.GameObject, 当前目标?.GameObject) && !在下(t.GameObject, GameObject))
                    {
                        字框.Add(本框(t.Transform));
                    }
                }

                按钮框.AddRange(屏.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy && !在下(b.GameObject, 当前目标?.GameObject) && !在下(当前目标?.GameObject, b.GameObject)).Select(b => 本框(b.Transform)));
            }
        }

        var 半 = 引导布局.标志边 / 2;
        var 边 = -1;
        for (var k = 0; k < 4 && 边 < 0; k++)
        {
            var c = k switch
            {
                1 => 中心 + new Vector2((大小.X / 2) + 半 + 8, 0),
                2 => 中心 - new Vector2((大小.X / 2) + 半 + 8, 0),
                3 => 中心 - new Vector2(0, (大小.Y / 2) + 半 + 8),
                _ => 中心 + new Vector2(0, (大小.Y / 2) + 半 + 8),
            };
            var 箭 = new Engine.Rendering.RectF(c.X - 半, c.Y - 半 - 6, 半 * 2, (半 * 2) + 12);
            var 在内 = 箭.X >= -框.X / 2 && 箭.XMax <= 框.X / 2 && 箭.Y >= -框.Y / 2 && 箭.YMax <= 框.Y / 2;
            if (在内 && !字框.Exists(r => r.Overlaps(箭)))
            {
                边 = k;
            }
        }

        if (边 < 0)
        {
            边 = 中心.Y + (大小.Y / 2) + (半 * 3) + 8 <= 框.Y / 2 ? 0 : 3;
        }

        _边缓存 = (当前目标, 中心, 大小, 边);
        _字框缓存 = 字框;
        _按钮框缓存 = 按钮框;
        return 边;
    }

    // A control's rectangle in the overlay's frame.
    private Engine.Rendering.RectF 本框(RectTransform t)
    {
        var r = t.WorldRect;
        var a = Transform.WorldToLocal(new Vector2(r.X, r.Y));
        var b = Transform.WorldToLocal(new Vector2(r.XMax, r.YMax));
        return new Engine.Rendering.RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    // Whether o lies inside 根 (the target's own labels are what the arrow points at).
    private static bool 在下(GameObject o, GameObject? 根)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == 根)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The steward panel's centre height clear of the opening and its arrow (from <paramref name="底"/> to
    /// <paramref name="顶"/>) and inside the overlay: <paramref name="想要"/> when there it covers none of
    /// <paramref name="别的"/> (the screens' labels) and <paramref name="按钮"/> (their buttons), else the height where
    /// it covers the fewest buttons, then the fewest labels, the nearest to <paramref name="想要"/> among those.</summary>
    public static float 对话板高(float 想要, float 底, float 顶, float 框高, IReadOnlyList<Engine.Rendering.RectF> 别的,
        IReadOnlyList<Engine.Rendering.RectF>? 按钮 = null)
    {
        var 起 = 对话板高(想要, 底, 顶, 框高);
        var 半高 = 引导布局.对话板大小.Y / 2;
        var 半宽 = 引导布局.对话板大小.X / 2;
        int 数(IReadOnlyList<Engine.Rendering.RectF>? 框们, float y) =>
            框们?.Count(r => r.Overlaps(new Engine.Rendering.RectF(-半宽, y - 半高, 半宽 * 2, 半高 * 2))) ?? 0;

        // A covered button is a control the player cannot reach past the panel: any number of covered labels weighs less.
        int 盖(float y) => 数(别的, y) + (数(按钮, y) * 1000);
        bool 让开(float y) => y - 半高 >= 顶 || y + 半高 <= 底;
        var (最好, 最少) = (起, 让开(起) ? 盖(起) : int.MaxValue);
        var 限 = MathF.Max(0, (框高 / 2) - 半高);
        for (var y = -限; y <= 限; y += 4)
        {
            if (!让开(y))
            {
                continue;
            }

            var n = 盖(y);
            if (n < 最少 || (n == 最少 && MathF.Abs(y - 想要) < MathF.Abs(最好 - 想要)))
            {
                (最好, 最少) = (y, n);
            }
        }

        return 最好;
    }

    /// <summary>The steward panel's centre height: <paramref name="想要"/> inside the overlay, moved just below or
    /// above the span from <paramref name="底"/> to <paramref name="顶"/> (the opening and its arrow) when it would
    /// cover it.</summary>
    public static float 对话板高(float 想要, float 底, float 顶, float 框高)
    {
        const float 间 = 12;
        var 半高 = 引导布局.对话板大小.Y / 2;
        var 限 = MathF.Max(0, (框高 / 2) - 半高);
        var y = Math.Clamp(想要, -限, 限);
        if (y - 半高 >= 顶 || y + 半高 <= 底)
        {
            return y;
        }

        var 下 = 底 - 间 - 半高;
        var 上 = 顶 + 间 + 半高;
        var 下可 = 下 >= -限;
        var 上可 = 上 <= 限;
        return (下可, 上可) switch
        {
            (true, true) => MathF.Abs(下 - y) <= MathF.Abs(上 - y) ? 下 : 上,
            (true, false) => 下,
            (false, true) => 上,
            _ => y,
        };
    }

    /// <summary>The first of the step's controls that is shown and that the pointer would reach at its centre
    /// if the overlay were not there.</summary>
    private RectTransform? 找目标(string[][] 备选)
    {
        if (UIManager.instance is not { } ui)
        {
            return null;
        }

        foreach (var 段 in 备选)
        {
            GameObject? o = ui.UI已打开字典.TryGetValue(段[0], out var 屏) && 屏.IsAlive ? 屏 : ui.GameObject.Find(段[0]);
            for (var i = 1; i < 段.Length && o != null; i++)
            {
                o = 段[i] == ".." ? o.Parent : 首个显示的(o, 段[i]);
            }

            if (o is { ActiveInHierarchy: true } && !被界面盖住(ui, o) && 可点到(o))
            {
                return o.Transform;
            }
        }

        return null;
    }

    /// <summary>A home-page button under an open module screen: the screen's empty parts let the pointer through
    /// to it, but the player sees the screen, not the button.</summary>
    private static bool 被界面盖住(UIManager ui, GameObject 控件) =>
        ui.GameObject.Find(UIManager.模块底名) is { ActiveSelf: true } && ui.GameObject.Find("主城") is { } 城 && 属于(控件, 城);

    private static GameObject? 首个显示的(GameObject 下, string 名字)
    {
        foreach (var d in 下.Descendants())
        {
            if (d.Name == 名字 && d.ActiveInHierarchy)
            {
                return d;
            }
        }

        return null;
    }

    private bool 可点到(GameObject 控件)
    {
        if (EngineHost.Current?.Events is not { } 事件)
        {
            return false;
        }

        var r = 控件.Transform.WorldRect;
        if (r.Width <= 0 || r.Height <= 0)
        {
            return false;
        }

        var 命中 = 事件.RaycastAllCanvas(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
        for (var i = 0; i < 命中.Count; i++)
        {
            var o = 命中[i].GameObject;
            if (属于(o, GameObject))
            {
                continue;
            }

            return 属于(o, 控件);
        }

        return false;
    }

    private static bool 属于(GameObject o, GameObject 祖先)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == 祖先)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The 24 steps in order: what each points at, where the steward's panel stands and what he says.</summary>
    public static readonly IReadOnlyList<引导数据> 步骤表 =
    [
        new(0, "主城/酒楼", -302, -348.5f, -43, "寻仙台每日都会有散仙游仙到来，前往寻仙便有机会将其招入宗门"),
        new(0, "酒楼/豪饮按钮|酒楼/豪饮", 125, 359, -259, "宗主常来寻仙台逛逛，万年寻仙有更高几率获得神级品质弟子"),
        new(0, "主城/阵容|酒楼/退出按钮", 0, -110, -863, "此子天赋惊奇，快派上阵锻炼一番吧!"),
        new(0, "阵容/空位图/../..", -346, -72, 434, "选择上阵弟子"),
        new(0, "阵容/弟子选择/行0/上阵|阵容/弟子选择/甲乙丙", -346, 367, 438, "上阵弟子"),
        new(0, "阵容/主页", 115, -455, -855, "宗主可以点击此主页按钮快速回到主页"),
        new(0, "主城/名山", -302, -5, -30, "宗门建设完成,宗主可去云境拜访仙家，如果挑战成功，则可获得丰厚的奖励。"),
        new(0, "名山/Challenge", 263, -5, -302, " 点击“战”，进行云境战斗！ "),
        new(0, "主城/装备|名山/确认失败按钮|名山/关闭按钮", 0, 248, -869, "云境守卫留下一个仙级品质兵器,现在为上阵弟子装备吧"),
        new(0, "装备/行0/操作", 0, 369, 401, "点击打造"),
        new(0, "装备/操作面板/装备打造", 0, -4, 309, "点击强化"),
        new(0, "装备打造/强化按钮", 260, -4, -454, "点击强化"),
        new(0, "装备打造/关闭按钮", 260, 477, 651, "退出装备打造"),
        new(0, "主城/阵容|装备/关闭按钮", 0, -110, -863, "为上阵弟子装备"),
        new(0, "阵容/上阵按钮0", -346, -72, 434, "点击已上阵的弟子按钮，即可进入弟子面板页面！"),
        new(0, "阵容/通用弟子详情/武器", 0, -315, -456, "点击选择装备武器"),
        new(0, "阵容/通用弟子详情/装备列表/行0/选择", 0, 395, 565, "点击装备武器"),
        new(0, "阵容/通用弟子详情/关闭按钮", 0, 464, 740, "退出弟子详情"),
        new(0, "主城/背包|阵容/关闭按钮", 0, -292, -863, "打开背包"),
        new(0, "背包/行0/使用道具", 0, 407, 479, "开启礼包"),
        new(0, "通用奖励页面/关闭按钮", -800, -9, -523, "关闭奖励页面"),
        new(0, "背包/主页", 115, -455, -855, "点此回到主页，修真路漫漫,宗门可多前往云境战斗夺宝提升实力。"),
        new(0, "主页面/体力按钮", 0, 214, 869, "查看体力元气"),
        new(0, "体力详情/关闭按钮", -390, 332, 613, "关闭体力元气"),
    ];
}
