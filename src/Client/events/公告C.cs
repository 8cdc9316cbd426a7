using Client.Encounters;
using Client.Modes;
using Client.Shops;
using QZNK;

namespace Client.Events;

/// <summary>
/// The notices page: one entry per activity of today's list (skipping records without an end, ids the activity
/// table does not know and activities with no text at all), and on Saturdays and Sundays the weekend opening of the
/// 侠义商店; each entry's "Go" opens the screen where the activity is played. It sends no request of its own.
/// </summary>
public sealed class 公告C : UI基类
{
    public const int 周末序号 = 700;

    /// <summary>The chat group's join link, a deployment setting; "一键加群" shows only while it and a way to open
    /// it are set.</summary>
    public static string? 加群链接 { get => _加群链接.Value; set => _加群链接.Value = value; }

    /// <summary>Opens a link in the outside browser; the desktop host plugs it in.</summary>
    public static Action<string>? 打开链接 { get => _打开链接.Value; set => _打开链接.Value = value; }

    // The game's start sets these for the process; a test's host sets its own.
    private static readonly HostSetting<string?> _加群链接 = new(null);
    private static readonly HostSetting<Action<string>?> _打开链接 = new(null);

    public static 公告C? instance
    {
        get => 场景单例.取<公告C>();
        set => 场景单例.设(value);
    }

    protected override void 界面创建() => instance = this;

    public override void 数据填充()
    {
        var 可加群 = !string.IsNullOrWhiteSpace(加群链接) && 打开链接 != null;
        GameObject.FindDeep("一键加群")?.SetActive(可加群);
        if (GameObject.FindDeep("活动列表") is { } 列表区)
        {
            列表区.Transform.OffsetMin = new System.Numerics.Vector2(0, 可加群 ? 100 : 0);
        }
        var 父 = GameObject.FindDeep("活动父物体");
        var 模板 = GameObject.FindDeep("活动预制体");
        if (父 == null || 模板 == null)
        {
            return;
        }

        _条目.Clear();
        var 列表 = 活动工具C.instance.活动配置list;
        for (var i = 0; i < 列表.Count; i++)
        {
            var 行 = 列表[i];
            if (行.开始 is not { } 开始 || 行.结束 is not { } 结束)
            {
                continue;
            }

            var 标题 = 活动工具C.获取活动标题(行.活动id, 行.ID1);
            // Activities the blurb lookup has no case for fall back to the table's own text.
            var 描述 = 活动工具C.获取活动描述(行.活动id, 行.ID1, 行.ID2) is { Length: > 0 } 文
                ? 文
                : 活动工具C.活动元数据表.GetValueOrDefault(行.活动id)?.活动文本 ?? string.Empty;
            if (标题.Length == 0 || 描述.Length == 0)
            {
                continue;
            }

            _条目.Add(new 条目(标题, 开始, 结束.AddSeconds(-1), 描述, 纠正: true, i));
        }

        if (周末(数学工具.获取当前DateTime()) is var (周六, 周日末))
        {
            _条目.Add(new 条目(活动工具C.获取活动标题(周末序号, 0), 周六, 周日末, 活动工具C.获取活动描述(周末序号, 0, 0), 纠正: false, 周末序号));
        }

        _行 ??= new 行列表(() => 父, 位 =>
        {
            var 条 = GameObject.Instantiate(模板);
            条.Get<Button>("Go").OnClick.AddListener(() => 前往活动页面方法(_条目[位].序号));
            return 条;
        });
        _行.显示(_条目, (条, x, _) => 填条目(条, x));

        if (父.Parent?.Parent?.GetComponent<ScrollRect>() is { } 滚动)
        {
            滚动.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>On a Saturday or Sunday, the weekend's Saturday 00:00:00 and its Sunday 23:59:59; otherwise null.</summary>
    public static (DateTime 开始, DateTime 结束)? 周末(DateTime 现在) => 现在.DayOfWeek switch
    {
        DayOfWeek.Saturday => (现在.Date, 现在.Date.AddDays(2).AddSeconds(-1)),
        DayOfWeek.Sunday => (现在.Date.AddDays(-1), 现在.Date.AddDays(1).AddSeconds(-1)),
        _ => null,
    };

    /// <summary>
    /// The height rule of an entry's text: characters per line is the entry width over the font size, the lines
    /// are the text's length over that (less 50 for a text with colour markup, when <paramref name="纠正"/>), plus
    /// one and a half; the text's rectangle is 50 a line and its preferred height 60 a line.
    /// </summary>
    public static (float 系数, float 文本高, float 首选高) 尺寸(int 宽, int 字号, string 文本, bool 纠正)
    {
        var 长 = 文本.Length;
        if (纠正 && 文本.Contains("color", StringComparison.Ordinal))
        {
            长 -= 50;
        }

        var 每行 = Math.Max(1, 宽 / Math.Max(1, 字号));
        var 系数 = 长 / 每行 + 1.5f;
        return (系数, 系数 * 50, 系数 * 60);
    }

    /// <summary>One entry of the list: an activity (by its index in today's table) or the weekend.</summary>
    private sealed record 条目(string 标题, DateTime 开始, DateTime 结束, string 描述, bool 纠正, int 序号);

    private readonly List<条目> _条目 = [];
    private 行列表? _行;

    private static void 填条目(GameObject 条, 条目 x)
    {
        条.Name = "活动" + x.序号.ToString(CultureInfo.InvariantCulture);
        条.Get<Text>("活动标题").Value = x.标题;
        条.Get<Text>("活动时间").Value = "活动时间:" + 时间(x.开始) + "--" + 时间(x.结束);
        var 文 = 条.Get<Text>("活动文本");
        文.Wrap = true;
        文.Value = "活动详情:" + x.描述;

        var (_, 文本高, 首选高) = 尺寸((int)条.Transform.Size.X, (int)文.FontSize, 文.Value, x.纠正);
        文.Transform.Size = new System.Numerics.Vector2(文.Transform.Size.X, 文本高);
        文.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 首选高;
        var 组 = 条.GetComponent<VerticalLayoutGroup>()!;
        条.GetComponent<LayoutElement>()!.PreferredHeight = 2 * 公告布局.线高 + 公告布局.标题高 + 公告布局.时间高 + 首选高
            + 组.Padding.Top + 组.Padding.Bottom + 100;
    }

    private static string 时间(DateTime t) => t.ToString(活动工具C.活动配置表.时间格式, CultureInfo.InvariantCulture);

    public void 前往活动页面方法(int 活动序号)
    {
        if (活动序号 == 周末序号)
        {
            叠开<奇遇C, int>(7);
            return;
        }

        var 列表 = 活动工具C.instance.活动配置list;
        if (活动序号 >= 0 && 活动序号 < 列表.Count)
        {
            switch (列表[活动序号].活动id)
            {
                case 100: 打开<酒楼C>(); break;
                case 200: 叠开<奇遇C, int>(1); break;
                case 300: 叠开<奇遇C, int>(2); break;
                case 400: 叠开<奇遇C, int>(3); break;
                case 500: 叠开<商贾C, int>(1); break;
                case 600: 叠开<奇遇C, int>(4); break;
                case 800: 打开<名山C>(); break;
                case 900: 打开<血战C>(); break;
                case 1000: 打开<论剑C>(); break;
                case 1100: 打开<商贾C>(); break;
            }
        }

        关闭页面();
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "一键加群")
        {
            一键加群();
        }
    }

    public void 一键加群()
    {
        if (!string.IsNullOrWhiteSpace(加群链接))
        {
            打开链接?.Invoke(加群链接);
        }
    }
}
