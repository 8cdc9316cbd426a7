using QZNK;
using Client.Events;
using Client.Net;
using Protocol.Home;

namespace Client.Player;

/// <summary>What the message box reads from elsewhere, kept in the scene.</summary>
public sealed class 世界消息数据 : 场景存储<世界消息数据>
{
    /// <summary>How many of an item the bag holds; the bag plugs in here (none until it does).</summary>
    public Func<int, int> 道具数量 { get; set; } = _ => 0;
}

/// <summary>
/// The home page's message box: a per-account log of short system messages and world shouts, each stamped with
/// the server-adjusted time (the last 30 kept on the device), the five newest in the small box and up to thirty in
/// the large view; and the shout page that sends a world shout for one shout token (item 31).
/// </summary>
public class 世界消息C : Component
{
    public static 世界消息C? instance
    {
        get => 场景单例.取<世界消息C>();
        set => 场景单例.设(value);
    }

    public const int 日志上限 = 30;

    private GameObject? _无消息;
    public const int 世界聊天上限 = 50;
    public const int 传音字数上限 = 50;
    public const int 传音令ID = 31;

    public string 解锁模板 = "宗主管家:宗门升级,新玩法[ {0} ]已解锁";
    public string 高人传授模板 = "宗主管家:有高人拜访,请去奇遇查看";
    public string 侠客行模板 = "侠客岛任务赏善使将在1天内离开,请宗主注意查看[奇遇-侠客岛]";
    public string 郡主出游领奖模板 = "郡主出游奖励已结算,请宗主前往[奇遇-郡主出游]领取奖励";
    public string 荣耀之巅报名模板 = "本期逍遥之巅报名已开启,请宗主前往[宗盟-逍遥之巅]报名参加";
    public string 引导后文字1 = "三界路险，宗主可多前往云境战斗夺宝提升实力。";
    public string 引导后文字2 = "在下为宗主编写了《宗门宝典》，于宗门>宗门宝典内查看，之后的路就靠宗主自行探索了！";

    /// <summary>The log, oldest first, at most 30 lines. Each line is already safe markup.</summary>
    public List<string> 存储的显示列表 = [];
    public Text?[] T五个小聊天组 = new Text?[5];
    public Text?[] T三十个小大聊天组 = new Text?[日志上限];
    public GameObject? 大图;
    public GameObject? 传音页面;
    public InputField? 传音输入框;

    /// <summary>Shouts read from the server, oldest first, at most 50.</summary>
    public List<string> 世界聊天List = [];

    private bool _已画;

    private static string 账号前缀 => 存档控制器.Instance.当前账号.发送账号;

    protected override void Awake()
    {
        instance = this;
        for (var k = 0; k < 5; k++)
        {
            T五个小聊天组[k] = GameObject.Find("小聊天框/T小聊天" + k)?.GetComponent<Text>();
        }

        // The box sits in the page's town; its panels are on the page itself: search from the topmost ancestor.
        var 根 = GameObject;
        while (根.Parent != null)
        {
            根 = 根.Parent;
        }

        大图 = 根.FindDeep("大图");
        for (var k = 0; k < 日志上限; k++)
        {
            T三十个小大聊天组[k] = 大图?.FindDeep("T大聊天" + k)?.GetComponent<Text>();
        }

        传音页面 = 根.FindDeep("传音页面");
        传音输入框 = 传音页面?.FindDeep("传音输入框")?.GetComponent<InputField>();
        存储的显示列表 = SaveFile.Load<List<string>?>(账号前缀 + "存储的显示列表", null) ??[];
    }

    /// <summary>
    /// The reminders of the box's creation, run once the home page's load has set the server clock and read today's
    /// activities (the box is made with the page, before either): the heroes' journey on its last day, the princess
    /// outing's packet, and the tournament's sign-up on a Monday. The log is read again for the account now logged
    /// in first.
    /// </summary>
    public void 加载后提醒()
    {
        存储的显示列表 = SaveFile.Load<List<string>?>(账号前缀 + "存储的显示列表", null) ??[];
        if (活动工具C.instance.是否还有侠客行活动 && 活动工具C.instance.侠客行剩余天数 <= 0)
        {
            添加侠客行提醒();
        }

        if (活动工具C.instance.是否有郡主出游领奖活动)
        {
            添加郡主出游领奖提醒();
        }

        if (数学工具.获取当前周几() == 1)
        {
            添加紫禁之巅报名提醒();
        }

        显示小聊天框();
        显示大聊天框();
    }

    protected override void Start()
    {
        if (!_已画)
        {
            _已画 = true;
            显示小聊天框();
            显示大聊天框();
        }
    }

    /// <summary>The time prefix "【M/D h:m:s】" of the server-adjusted now (no-break space between date and time).</summary>
    public static string 时间前缀()
    {
        var t = 数学工具.获取当前DateTime();
        return string.Create(CultureInfo.InvariantCulture, $"【{t.Month}/{t.Day}\u00A0{t.Hour}:{t.Minute}:{t.Second}】");
    }

    /// <summary>Appends one line (time prefix + <paramref name="info"/>), keeps the last 30 and saves them. No redraw.</summary>
    public void 添加聊天信息(string info)
    {
        存储的显示列表.Add(时间前缀() + info);
        while (存储的显示列表.Count > 日志上限)
        {
            存储的显示列表.RemoveAt(0);
        }

        SaveFile.Save(账号前缀 + "存储的显示列表", 存储的显示列表);
    }

    /// <summary>Newest line on label 0; labels beyond the log keep their text.</summary>
    public void 显示小聊天框()
    {
        var n = 存储的显示列表.Count;
        _无消息 ??= GameObject.Find("小聊天框/无消息");
        _无消息?.SetActive(n == 0);
        for (var k = 0; k < 5 && n - 1 - k >= 0; k++)
        {
            if (T五个小聊天组[k] is { } t)
            {
                省略文字.适配(t, 存储的显示列表[n - 1 - k]);
            }
        }
    }

    public void 显示大聊天框()
    {
        var n = 存储的显示列表.Count;
        大图?.FindDeep("T无消息")?.SetActive(n == 0); // an empty log says so rather than showing a blank page
        for (var k = 0; k < 日志上限; k++)
        {
            if (T三十个小大聊天组[k] is not { } t)
            {
                continue;
            }

            var 有 = n - 1 - k >= 0;
            t.GameObject.SetActive(有);
            if (有)
            {
                t.Value = 存储的显示列表[n - 1 - k];
            }
        }
    }

    public void 新模块解锁提示(string? 模块名)
    {
        if (!string.IsNullOrEmpty(模块名))
        {
            添加聊天信息(string.Format(CultureInfo.InvariantCulture, 解锁模板, 模块名));
            显示小聊天框();
        }
    }

    public void 高人传授掉落提示()
    {
        添加聊天信息(高人传授模板);
        显示小聊天框();
    }

    public void 添加引导结束文字()
    {
        添加聊天信息(引导后文字1);
        添加聊天信息(引导后文字2);
        显示小聊天框();
    }

    public void 添加侠客行提醒()
    {
        if (添加一次(侠客行模板))
        {
            显示小聊天框();
        }
    }

    public void 添加郡主出游领奖提醒() => 添加一次(郡主出游领奖模板);

    public void 添加紫禁之巅报名提醒() => 添加一次(荣耀之巅报名模板);

    /// <summary>Logs the text unless a line already carries it after its time prefix.</summary>
    private bool 添加一次(string 文本)
    {
        foreach (var 行 in 存储的显示列表)
        {
            var i = 行.IndexOf('】', StringComparison.Ordinal);
            if (i >= 0 && 行[(i + 1)..] == 文本)
            {
                return false;
            }
        }

        添加聊天信息(文本);
        return true;
    }

    public void 打开大图()
    {
        大图?.SetActive(true);
        显示大聊天框();
    }

    public void 关闭大图() => 大图?.SetActive(false);

    public void 打开传音页面() => 传音页面?.SetActive(true);

    public void 关闭传音页面() => 传音页面?.SetActive(false);

    public void 点击世界聊天方法() => 请求通道.提示("暂未开放");

    /// <summary>Reads the shouts (172).</summary>
    public void 刷新传音方法() => 刷新传音返回处理(请求通道.提交(ShoutRequests.ReadRequest));

    public void 刷新传音返回处理(byte[]? reply)
    {
        if (reply == null)
        {
            请求通道.提示("刷新传音失败!");
            return;
        }

        if (!ShoutRequests.TryReadShouts(reply, out var 传音))
        {
            return;
        }

        foreach (var s in 传音)
        {
            var 安全 = RichText.Escape(s);
            世界聊天List.Add(安全);
            添加聊天信息(安全);
        }

        while (世界聊天List.Count > 世界聊天上限)
        {
            世界聊天List.RemoveAt(0);
        }

        显示小聊天框();
        SaveFile.Save(账号前缀 + "聊天存储", 世界聊天List);
    }

    /// <summary>Sends the typed shout (173) after the checks: not empty, at most 50 characters and 255 UTF-8 bytes, a token in the bag.</summary>
    public void 发送传音方法()
    {
        var 文本 = 传音输入框?.Text ?? "";
        if (!检查传音(文本, out var 错误))
        {
            请求通道.提示(错误);
            return;
        }

        if (世界消息数据.instance.道具数量(传音令ID) <= 0)
        {
            请求通道.提示("千里传音令不足");
            return;
        }

        传音返回处理(请求通道.提交(id => ShoutRequests.SendRequest(id, 文本)));
    }

    /// <summary>The checks a shout passes before it is sent, shared with the shout board.</summary>
    public static bool 检查传音(string 文本, out string 错误)
    {
        错误 = string.IsNullOrEmpty(文本) ? "传音内容不能为空"
            : 文本.Length > 传音字数上限 ? "传音内容长度超过50"
            : !ShoutRequests.Fits(文本) ? "传音内容过长"
            : "";
        return 错误.Length == 0;
    }

    public void 传音返回处理(byte[]? reply)
    {
        if (reply == null)
        {
            请求通道.提示("传音失败!");
            return;
        }

        ShoutRequests_状态(reply, out var 状态);
        switch (状态)
        {
            case ShoutRequests.Sent:
                刷新传音方法();
                关闭传音页面();
                break;
            case ShoutRequests.BannedWord:
                请求通道.提示("传音内容存在敏感词!");
                break;
            default:
                请求通道.提示("传音失败!");
                break;
        }
    }

    private static void ShoutRequests_状态(byte[] reply, out byte 状态) => new Protocol.WireReader(reply).TryStatus(out 状态);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
