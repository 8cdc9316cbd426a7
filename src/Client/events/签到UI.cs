using Client.Equipment;
using Client.Player;
using Protocol.Home;
using Rules.Equipment;
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The sign-in screen: the thirty days of the calendar with their marks, today's sign-in (122), the make-up of the
/// latest missed day for 50 灵石 (123), the five cumulative chests on their bar, and the preview of a chest's rewards.
/// The server pays a chest inside the sign-in or make-up reply that reaches it.
/// </summary>
public sealed class 签到UI : UI基类
{
    // the preview's kept cells
    private 分模板行列表? _预览格;

    /// <summary>Reads the state first when the server day changed since the last read.</summary>
    public void 进入页面()
    {
        if (签到数据.instance.是新的一天)
        {
            签到数据.instance.拉取签到服务器数据();
        }
    }

    public override void 数据填充()
    {
        进入页面();
        var 图集 = 图集C.Instance;
        var 今天 = 签到数据.instance.签到第几日;
        var 已签 = 签到数据.instance.今日签到情况 == 1;
        for (var i = 0; i < 签到奖励表.日历天数; i++)
        {
            var 格 = 取图("sign_inday" + i.ToString(CultureInfo.InvariantCulture));
            var 奖励 = 格.GameObject.GetChild(0);
            var 标记 = 格.GameObject.GetChild(1);
            int 图;
            bool 显示奖励, 显示标记;
            var 标记字 = "可签";
            if (i < 今天)
            {
                var 签过 = i < 签到数据.instance.今日前的签到情况.Count && 签到数据.instance.今日前的签到情况[i] == 1;
                图 = 签过 ? 0 : 2;
                显示奖励 = !签过;
                显示标记 = !签过 && 已签 && 签到数据.instance.补签日 == i && i < 签到数据.instance.今日前的签到情况.Count;
                标记字 = "可补";
            }
            else if (i == 今天)
            {
                图 = 已签 ? 0 : 1;
                显示奖励 = 显示标记 = !已签;
            }
            else
            {
                图 = 1;
                显示奖励 = true;
                显示标记 = false;
            }

            if (图集?.已签到 is { Length: 3 } 图组)
            {
                格.Sprite = 图组[图];
            }

            // Each state has its own picture (a signed day its stamp instead of the reward); none is tinted.
            格.Color = Engine.Rendering.Color.White;

            奖励.SetActive(显示奖励);
            标记.SetActive(显示标记);
            标记.Get<Text>("角标/标记字").Value = 标记字;
            var 日奖 = 签到奖励表.每日奖励(i)[0];
            奖励.GetComponent<Image>()!.Sprite = 展示奖励面板.图(日奖).图标;
            奖励.Get<Text>("数量").Value = 奖励格布局.数值文本(日奖.奖励num);
        }

        取按钮("签到按钮").GameObject.SetActive(!已签);
        取按钮("补签按钮").GameObject.SetActive(已签 && 可补签());

        for (var k = 1; k <= 5; k++)
        {
            var 箱 = 取按钮("累计宝箱" + k.ToString(CultureInfo.InvariantCulture));
            var 组 = 宝箱图(图集, k);
            if (组 is { Length: 3 } && 箱.TargetGraphic is Image 箱图)
            {
                箱图.Sprite = 组[签到数据.instance.累计宝箱情况[k - 1] == 1 ? 2 : 0];
            }
        }

        var n = 签到数据.instance.累计签到次数;
        取Slider("累计宝箱进度").Value = n < 3 || n >= 22 ? n / 26f : n / 26f + 0.13f;
        取文本("T累计签到次数").Value = "已累计签到" + n.ToString(CultureInfo.InvariantCulture) + "次";
    }

    private static Engine.Rendering.Sprite[]? 宝箱图(图集C? 图集, int k) => k switch
    {
        1 => 图集?.宝箱1图,
        2 => 图集?.宝箱2图,
        3 => 图集?.宝箱3图,
        4 => 图集?.宝箱4图,
        _ => 图集?.宝箱5图,
    };

    /// <summary>A make-up day the calendar holds, and not the first day already signed.</summary>
    private static bool 可补签()
    {
        var 前 = 签到数据.instance.今日前的签到情况;
        var 日 = 签到数据.instance.补签日;
        return 前.Count > 0 && 日 >= 0 && 日 < 前.Count && !(日 == 0 && 前[0] == 1);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["签到按钮"] = 点击签到按钮,
        ["补签按钮"] = 点击补签按钮,
        ["确认补签按钮"] = 确认补签方法,
        ["取消补签按钮"] = () => 取面板("确认补签页面").SetActive(false),
        其余 = 名字 =>
        {
            if (名字.StartsWith("累计宝箱", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k is >= 1 and <= 5)
            {
                点击宝箱方法(k - 1);
            }
        },
    };

    public void 点击签到按钮()
    {
        if (签到数据.instance.今日签到情况 != 0)
        {
            提示("今日已签到");
            return;
        }

        签到返回处理(请求通道.提交(SignInAction.Sign));
    }

    public void 点击补签按钮()
    {
        if (!可补签())
        {
            提示("没有需要补签的日期");
            return;
        }

        取面板("确认补签页面").SetActive(true);
    }

    public void 确认补签方法()
    {
        if (!资源.判断金叶子与元宝是否满足(SignInAction.MakeUpCost))
        {
            提示("灵石不足");
            return;
        }

        补签返回处理(请求通道.提交(SignInAction.MakeUp));
    }

    public void 签到返回处理(byte[]? reply)
    {
        if (!读所得(reply, "签到", out var 所得))
        {
            return;
        }

        签到数据.instance.今日签到情况 = 1;
        记一天(所得);
        主页面C.instance?.刷新界面红点(true);
    }

    public void 补签返回处理(byte[]? reply)
    {
        if (!读所得(reply, "补签", out var 所得))
        {
            return;
        }

        取面板("确认补签页面").SetActive(false);
        资源.消耗金叶子与元宝(SignInAction.MakeUpCost);
        var 前 = 签到数据.instance.今日前的签到情况;
        if (签到数据.instance.补签日 >= 0 && 签到数据.instance.补签日 < 前.Count)
        {
            前[签到数据.instance.补签日] = 1;
        }

        记一天(所得);
    }

    /// <summary>What a sign-in or make-up reply paid, told by a toast; no reply is a failure told as such, a reply the
    /// server refused says nothing.</summary>
    private bool 读所得(byte[]? reply, string 动作, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SignInPaid? 所得)
    {
        所得 = null;
        if (reply is null)
        {
            提示(动作 + "失败");
            return false;
        }

        if (!SignInAction.TryRead(reply, out 所得))
        {
            return false;
        }

        提示(动作 + "成功!");
        return true;
    }

    /// <summary>One more day signed: the count, the next day a make-up reaches, the rewards, and the redraw.</summary>
    private void 记一天(SignInPaid 所得)
    {
        签到数据.instance.累计签到次数++;
        签到数据.instance.移动补签日();
        签到奖励返回处理(所得);
        数据填充();
    }

    /// <summary>The day's rewards and, when the reply paid a chest, its rewards after them, in one popup.</summary>
    private static void 签到奖励返回处理(SignInPaid 所得)
    {
        var 列表 = 所得.Rewards.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量)).ToList();
        if (所得.Chest != 0)
        {
            签到数据.instance.累计宝箱情况[所得.Chest - 1] = 1;
            列表.AddRange(所得.ChestRewards.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量)));
        }

        UIManager.instance?.通用奖励弹出(列表);
    }

    /// <summary>The preview of chest <paramref name="宝箱"/> (0 to 4) for the account's month; it claims nothing.</summary>
    public void 点击宝箱方法(int 宝箱)
    {
        取面板("奖励展示页面").SetActive(true);
        _预览格 ??= 奖励预览格.列表(() => GameObject.Get("奖励展示页面/框"));
        _预览格.显示(签到数据.instance.宝箱奖励(宝箱), r => 奖励预览格.模板名(r), 奖励预览格.填);
        奖励预览格.合身(GameObject.Get("奖励展示页面/框"));
    }
}
