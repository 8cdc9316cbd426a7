using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>The server-driven formation's chest chances and the formations entered today.</summary>
public sealed class 遁甲符资源 : 场景存储<遁甲符资源>
{
    public int 金宝箱概率, 银宝箱概率, 铜宝箱概率, 今日已闯阵次数;
}

/// <summary>
/// The server-driven talisman formation "遁甲符UI": enter, break, the paid card and plan steps, collect, the
/// one-key card and break, five formations a day. Each step is a placeholder request; the screen shows what the
/// reply carries, and a reply that does not fit changes nothing.
/// </summary>
public sealed class 遁甲符UIBase : 占位界面
{
    public const int 每日闯阵 = 5;
    public const int 格数 = 8;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(13);
    public static readonly 回复格式 阵图格式 = 回复格式.恰好(8);
    public static readonly 回复格式 带余额阵图格式 = 回复格式.恰好(12);
    public static readonly 回复格式 收取格式 = 回复格式.至少(13);

    /// <summary>The paid steps: ingots they need, the reply they get, their failure toast.</summary>
    private static readonly Dictionary<string, (int 价格, bool 收取, string 失败)> 付费步骤 = new()
    {
        ["递上拜帖"] = (40, false, "递上拜帖失败!"),
        ["谋定后动"] = (15, false, "谋定后动失败!"),
        ["一键拜帖"] = (120, true, "一键拜帖失败!"),
        ["一键破阵"] = (120, false, "一键破阵失败!"),
    };

    public bool 首次进入读取资源 = true;
    public readonly int[] 当前阵数字 = new int[格数];
    public readonly int[] 当前阵颜色 = new int[格数];
    public List<int> 本次奖励idList = [];

    protected override void 打开时()
    {
        if (首次进入读取资源)
        {
            首次进入读取资源 = false;
            状态返回处理(占位请求.发送(资源格式));
        }

        初始化页面();
    }

    protected override void 按钮(string 名)
    {
        switch (名)
        {
            case "BTN_闯阵": 闯阵方法(); return;
            case "BTN_破阵": 破阵方法(); return;
            case "BTN_收取": 收取方法(); return;
            case "BTN_递上拜贴": 显示("IMG_递上拜帖提示", true); return;
            case "BTN_谋后而动": 显示("IMG_谋定后动提示", true); return;
            case "BTN_一键拜帖": 显示("IMG_一键拜帖提示", true); return;
            case "BTN_一键破阵": 显示("IMG_一键破阵提示", true); return;
        }

        foreach (var 步 in 付费步骤.Keys)
        {
            if (名 == "BTN_取消" + 步)
            {
                显示("IMG_" + 步 + "提示", false);
            }
            else if (名 == "BTN_确认" + 步)
            {
                显示("IMG_" + 步 + "提示", false);
                确认(步);
            }
        }
    }

    public void 初始化页面()
    {
        字("TEXT_金概率", 遁甲符资源.instance.金宝箱概率 + "%");
        字("TEXT_银概率", 遁甲符资源.instance.银宝箱概率 + "%");
        字("TEXT_铜概率", 遁甲符资源.instance.铜宝箱概率 + "%");
        字("TEXT_今日剩余闯阵次数", "今日剩余闯阵次数:" + Math.Max(0, 每日闯阵 - 遁甲符资源.instance.今日已闯阵次数));
        显示阵图(当前阵数字[0] != 0);
    }

    /// <summary>The formation view (the steps inside a formation) or the idle view (the starting steps while any are left).</summary>
    private void 显示阵图(bool 阵中)
    {
        var 可闯 = !阵中 && 遁甲符资源.instance.今日已闯阵次数 < 每日闯阵;
        显示("IMG_星宿阵obj", 阵中);
        显示("IMG_阵眼", !阵中);
        foreach (var b in new[] { "BTN_破阵", "BTN_递上拜贴", "BTN_谋后而动", "BTN_收取" })
        {
            显示(b, 阵中);
        }

        foreach (var b in new[] { "BTN_闯阵", "BTN_一键拜帖", "BTN_一键破阵" })
        {
            显示(b, 可闯);
        }

        if (阵中)
        {
            阵图展示();
        }
    }

    public void 阵图展示()
    {
        var 内容 = 物体("IMG_星宿阵obj").Get("阵Content");
        for (var i = 0; i < 内容.ChildCount && i < 格数; i++)
        {
            if (当前阵数字[i] > 遁甲Model.破裂阈值)
            {
                当前阵数字[i] = -1;
            }

            内容.GetChild(i).GetChild(0).GetComponent<Engine.UI.Text>()!.Value = 当前阵数字[i].ToString();
        }
    }

    public void 状态返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(1, out var 金) || !r.读数(5, out var 银) || !r.读数(9, out var 铜))
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        遁甲符资源.instance.今日已闯阵次数 = r.字节(0);
        (遁甲符资源.instance.金宝箱概率, 遁甲符资源.instance.银宝箱概率, 遁甲符资源.instance.铜宝箱概率) = (金, 银, 铜);
    }

    public void 闯阵方法()
    {
        // The formation is shown only once the server has laid one out.
        if (阵图返回处理(占位请求.发送(阵图格式), false, "闯阵失败!"))
        {
            显示阵图(true);
        }
    }

    public void 破阵方法() => 阵图返回处理(占位请求.发送(阵图格式), false, "破阵失败!");

    public void 收取方法() => 收取返回处理(占位请求.发送(收取格式), "收取失败!");

    private void 确认(string 步)
    {
        var (价格, 收取, 失败) = 付费步骤[步];
        if (资源.元宝 < 价格)
        {
            提示("灵石不足!");
            return;
        }

        if (收取)
        {
            收取返回处理(占位请求.发送(收取格式), 失败);
        }
        else if (阵图返回处理(占位请求.发送(带余额阵图格式), true, 失败) && 步 == "一键破阵")
        {
            显示阵图(true);
        }
    }

    /// <summary>
    /// A formation reply: byte 0 of 0 discards it; otherwise each byte k gives cell k its number (ones digit) and
    /// colour (hundreds digit), and the paid steps' replies the balance at byte 8. True when the cells were taken.
    /// </summary>
    public bool 阵图返回处理(占位回复 回复, bool 带余额, string 失败)
    {
        if (回复.读 is not { } r)
        {
            回复失败(回复, 失败);
            return false;
        }

        var 元宝 = 0;
        if (r.字节(0) == 0 || 带余额 && !r.读数(8, out 元宝))
        {
            return false;
        }

        for (var k = 0; k < 格数; k++)
        {
            var v = r.字节(k);
            当前阵数字[k] = v % 10;
            当前阵颜色[k] = v / 100;
        }

        if (带余额)
        {
            资源.更新元宝(元宝);
        }

        阵图展示();
        return true;
    }

    public void 收取返回处理(占位回复 回复, string 失败)
    {
        if (回复.读 is not { } r || !r.读数(1, out var 金) || !r.读数(5, out var 银) || !r.读数(9, out var 铜))
        {
            回复失败(回复, 失败);
            return;
        }

        遁甲符资源.instance.今日已闯阵次数 = r.字节(0);
        (遁甲符资源.instance.金宝箱概率, 遁甲符资源.instance.银宝箱概率, 遁甲符资源.instance.铜宝箱概率) = (金, 银, 铜);
        Array.Clear(当前阵数字);
        Array.Clear(当前阵颜色);
        var ids = new List<int>();
        for (var i = 13; i < r.Length; i++)
        {
            ids.Add(r.字节(i));
        }

        本次奖励idList = ids;
        初始化页面();
    }
}
