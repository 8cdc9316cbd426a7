/*
 * Turns each press on the alliance screen into a request and its reply into a redraw. A handler
 * sends bytes through 请求通道.提交, which returns the reply directly; a reader in 联盟请求 decodes it, and
 * the result goes into this object's fields or the shared 联盟Data.instance, from which the draw
 * methods work. 联盟ID decides between the two views: under 1 means no alliance. Row events bring
 * only a row index, looked up again in 联盟Data, and a confirmation panel relies on the id its
 * opener stored. FixedUpdate runs the countdowns and can itself send a read when a wait has run
 * out.
 */
using System.Text;
using Client.Battle.Screens;
using Client.Equipment;
using Client.Player;
using Client.Tables;
using Protocol.Alliance;
using QZNK;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Alliance;

/// <summary>
/// The alliance screen "联盟" (shown as 宗盟). Without an alliance the join view: the directory, the application and
/// founding. With one the alliance view: name, notice, level, experience and head count, the member list with the
/// rights of each row, the leader's review of applications, and the daily chores (worship of the champion, 点睛,
/// the hand game). Everything is the server's: the state is read each time the screen is shown and after the
/// screen's own actions, and the views are redrawn from it.
/// </summary>
public partial class 联盟C : UI基类
{
    /// <summary>
    /// Held in 场景单例 and set by 界面创建. It can be null while no screen exists, so code outside the
    /// instance has to check it, as 紫禁之巅列表 does.
    /// </summary>
    public static 联盟C? instance
    {
        get => 场景单例.取<联盟C>();
        set => 场景单例.设(value);
    }

    /// <summary>The row events the screen hears while shown: its own lists' and the tournament's.</summary>
    public static readonly string[] 行事件 =
    [
        "申请联盟", "同意审批", "拒绝审批", "退出按钮", "解散按钮", "除名按钮", "弹劾按钮", "阵容按钮", "战斗回放", "详情按钮", "支持按钮",
    ];

    /// <summary>How often a past-due hand-game wait asks the server again, in seconds of the engine's real clock.</summary>
    public const double 过期重读间隔 = 5;

    /// <summary>
    /// Under 1 means no alliance. 创建联盟返回处理 raises it to at least 1 for a moment, until the resource
    /// read brings the real id.
    /// </summary>
    public int 联盟ID;
    public int 今日参拜盟主次数;
    public int 今日是否点睛;
    public int 今日猜拳次数;
    public string 联盟名字 = string.Empty;
    public string 联盟公告 = string.Empty;
    public string 参拜盟主盟主名字 = string.Empty;
    public string 参拜盟主联盟名字 = string.Empty;
    public int 参拜盟主一号位弟子ID;
    public int 联盟等级;
    public int 联盟经验;
    public int 联盟人数;
    public int 紫禁之巅开放;
    /// <summary>
    /// A target moment in clock seconds, not a distance. The worship countdown and the tournament
    /// countdown both subtract the current clock from it.
    /// </summary>
    public long 距离紫禁之巅比赛开始时间戳;
    public 翻页型列表基类? 成员列表;
    /// <summary>
    /// Written by the worship countdown only; the tournament countdown counts whole days into its
    /// hours.
    /// </summary>
    public int 活动剩余天;
    public int 活动剩余小时;
    public int 活动剩余分钟;
    public int 活动剩余秒;
    /// <summary>
    /// Set by 除名按钮 when a row is chosen and read by the confirmation, which gets no row of its own.
    /// </summary>
    public long 除名id;
    public long 当前审批id;
    /// <summary>
    /// 1 accepts, 2 refuses. 审批联盟申请 reads it both for the request byte and for the head count, so
    /// it must be set before that call.
    /// </summary>
    public int 审批同意拒绝;
    public long 上次猜拳结束时间戳;
    /// <summary>
    /// The moment the waiting player made his move, in clock seconds; 0 together with an empty name
    /// in the reply means that nobody waits.
    /// </summary>
    public long 守方出拳时间戳;
    /// <summary>
    /// Empty means that nobody waits, which also blanks the countdown and stops its reads.
    /// </summary>
    public string 守方名字 = string.Empty;
    public List<联盟请求.战绩> 联盟猜拳战绩List = [];
    public int 猜拳胜负结果;

    /// <summary>Won bouts reported and not yet credited: the reward popup of the result page credits them.</summary>
    public int 待领胜场;

    /// <summary>
    /// Negative infinity lets the first check after expiry pass at once, since any time minus it
    /// exceeds the interval.
    /// </summary>
    private double _上次过期重读 = double.NegativeInfinity;
    private 行列表? _战绩行;

    protected override void 界面创建()
    {
        instance = this;
        // Every name here is also the name of a method of this class that takes a Notification;
        // keep both spellings equal when adding or renaming one.
        foreach (var 事件 in 行事件)
        {
            显示时订阅(事件);
        }

        // Stays null when the object or its component is not found, which is why later refreshes
        // use a null-conditional call.
        成员列表 = GameObject.FindDeep("成员列表")?.GetComponent<翻页型列表基类>();
        _战绩行 = new 行列表(() => GameObject.FindDeep("猜拳战绩父物体")!, _ => 联盟布局.战绩行());
    }

    /// <summary>
    /// The order matters: the resource read brings the leader's id, and only with that can the next
    /// test tell whether this player may read the applications.
    /// </summary>
    public override void 数据填充()
    {
        向服务器读取资源信息();
        if (联盟ID > 0 && 联盟Data.自己 == 联盟Data.instance.联盟盟主ID)
        {
            向服务器读取联盟申请列表();
        }

        刷新页面数据();
    }

    // ---- the frame ----

    public void 向服务器读取资源信息() => 资源返回处理(请求通道.提交(a => 联盟请求.短请求(联盟请求.资源操作, a)));

    /// <summary>
    /// Copies the resource reply into the fields. A reply that can't be read leaves them as they
    /// were, so the screen goes on showing the last known state.
    /// </summary>
    public void 资源返回处理(byte[]? 返回)
    {
        // These two status bytes are tested before the general reader because they end the
        // membership: the id drops to 0 and the join view is drawn at once.
        if (返回 is [联盟请求.已解散 or 联盟请求.已除名, ..])
        {
            提示(返回[0] == 联盟请求.已解散 ? "宗盟已解散!" : "宗主已被宗盟除名!");
            联盟ID = 0;
            刷新页面数据();
            return;
        }

        if (!联盟请求.读资源回复(返回, out var s))
        {
            提示("资源获取失败!");
            return;
        }

        联盟ID = s.联盟ID;
        // Without an alliance only the pending application is taken over. The older name, level
        // and notice stay in their fields, hidden by the join view.
        if (联盟ID < 1)
        {
            联盟Data.instance.当前申请的联盟id = s.申请中;
            return;
        }

        联盟名字 = s.名字;
        联盟Data.instance.联盟盟主ID = s.盟主;
        今日参拜盟主次数 = s.参拜次数;
        今日是否点睛 = s.已点睛;
        联盟等级 = s.等级;
        联盟经验 = s.经验;
        联盟人数 = s.人数;
        紫禁之巅开放 = s.紫禁之巅开放;
        联盟公告 = s.公告;
    }

    /// <summary>
    /// Shows one of the two views and hides the other, then fills only the shown one. It draws from
    /// memory and sends nothing.
    /// </summary>
    public void 刷新页面数据()
    {
        var 有 = 联盟ID >= 1;
        显示("联盟UI", 有);
        显示("加入联盟UI", !有);
        if (!有)
        {
            初始化加入联盟UI();
            return;
        }

        初始化联盟UI();
        显示新申请标记();
    }

    private void 显示新申请标记()
    {
        // The marker is the button's second child, so it is touched only when at least two
        // children exist.
        if (取按钮("审批按钮").GameObject is { ChildCount: > 1 } 审批)
        {
            审批.GetChild(1).SetActive(联盟Data.instance.申请人List.Count > 0);
        }
    }

    /// <summary>The join view: the pending application and the control that asks whether it was approved.</summary>
    public void 初始化加入联盟UI()
    {
        var 申请中 = 联盟Data.instance.当前申请的联盟id > 0;
        取文本("T申请状态").Value = 申请中
            ? "已向宗盟(ID:" + 联盟Data.数(联盟Data.instance.当前申请的联盟id) + ")递交申请, 静候盟主审批"
            : "尚未加入宗盟: 申请加入一个宗盟, 或花费200灵石自立宗盟";
        取按钮("查询审批结果按钮").GameObject.SetActive(申请中);
    }

    /// <summary>The redraw of the alliance view.</summary>
    public void 初始化联盟UI()
    {
        取文本("T联盟名字").Value = 联盟名字;
        取文本("T联盟公告").Value = 联盟公告.Length == 0 ? "盟主尚未发布公告" : 联盟公告;
        取文本("T联盟ID").Value = "ID:" + 联盟Data.数(联盟ID);
        取文本("T联盟等级").Value = 联盟Data.数(联盟等级) + "级";
        取文本("T联盟人数").Value = 联盟Data.数(联盟人数) + "/" + 联盟Data.数(联盟请求.人数上限(联盟等级));
        // The experience needed for the level after the current one; it is both the figure behind
        // the slash and the divisor of the bar.
        var 目标 = Config玩家经验.Get下一级联盟经验(联盟等级);
        取文本("T联盟经验").Value = 联盟Data.数(联盟经验) + "/" + 联盟Data.数(目标);
        // A target of 0 or less would make the division meaningless, so the bar is empty then. The
        // float cast avoids integer division: 150 of 300 gives 0.5, and 450 of 300 is clamped to
        // 1.
        取Slider("S联盟经验").Value = 目标 <= 0 ? 0 : Math.Clamp(联盟经验 / (float)目标, 0, 1);
        // The tournament button and the worship button exclude each other: the server's flag 1
        // shows the first, any other value the second.
        var 开 = 紫禁之巅开放 == 1;
        取按钮("紫禁之巅按钮").GameObject.SetActive(开);
        取按钮("参拜盟主按钮").GameObject.SetActive(!开);
        取按钮("审批按钮").GameObject.SetActive(联盟Data.自己 == 联盟Data.instance.联盟盟主ID);
    }

    // ---- the buttons ----

    protected override 按钮表 建按钮表() => new()
    {
        ["创建联盟按钮"] = () =>
        {
            // The filter is put on the field before the panel opens. 创建联盟方法 still checks the
            // finished text, so the name rule doesn't hang on this filter alone.
            取输入框("Input联盟名字").OnValidateInput = 门派起名C.中文验证方法;
            显示("创建联盟面板", true);
        },
        ["退出创建联盟面板"] = () => 显示("创建联盟面板", false),
        ["确认创建联盟按钮"] = 创建联盟方法,
        ["加入联盟按钮"] = 向服务器读取联盟列表,
        ["退出加入联盟面板"] = () => 显示("加入联盟面板", false),
        ["查询审批结果按钮"] = 查询审批结果,
        ["参拜盟主按钮"] = 向服务器读取参拜盟主信息,
        ["退出参拜盟主面板"] = () => 显示("参拜盟主面板", false),
        ["确认参拜按钮"] = 参拜盟主方法,
        ["点睛按钮"] = () =>
        {
            显示("点睛面板", true);
            // The panel keeps no state of its own, so its two buttons are drawn again from 今日是否点睛
            // at each opening.
            初始化点睛面板();
        },
        ["确认点睛按钮"] = () => 点睛方法(1),
        ["确认点金睛按钮"] = () => 点睛方法(2),
        ["退出点睛面板"] = () => 显示("点睛面板", false),
        ["猜拳按钮"] = 读取猜拳信息接口,
        ["退出猜拳面板"] = () => 显示("猜拳面板", false),
        ["关闭选择猜拳页面"] = () => 显示("选择猜拳页面", false),
        ["关闭猜拳结果页面"] = 关闭猜拳结果页面,
        ["点击猜拳按钮"] = 点击猜拳方法,
        ["老虎按钮"] = () => 选择猜拳(1),
        ["棒子按钮"] = () => 选择猜拳(2),
        ["鸡按钮"] = () => 选择猜拳(3),
        ["审批按钮"] = () =>
        {
            显示("人员审批面板", true);
            刷新列表();
        },
        ["退出人员审批面板"] = () => 显示("人员审批面板", false),
        ["成员按钮"] = 向服务器读取联盟成员列表,
        ["退出成员面板"] = () => 显示("成员面板", false),
        ["确认退出联盟按钮"] = 确认退出联盟方法,
        ["取消退出联盟按钮"] = () => 显示("退出联盟确认面板", false),
        ["确认解散联盟按钮"] = 确认解散联盟方法,
        ["取消解散联盟按钮"] = () => 显示("解散联盟确认面板", false),
        ["确认除名按钮"] = 确认除名成员方法,
        ["取消除名按钮"] = () => 显示("除名成员确认面板", false),
        ["确认弹劾按钮"] = 确认弹劾方法,
        ["取消弹劾按钮"] = () => 显示("弹劾盟主确认面板", false),
        ["联盟公告按钮"] = 打开修改公告,
        ["关闭修改公告按钮"] = () => 显示("修改联盟公告面板", false),
        ["确认修改公告按钮"] = 修改联盟公告接口,
        其余 = 名字 => 紫禁之巅点击(名字),
    };

    /// <summary>
    /// Editing starts from the present notice, so confirming without typing sends the same text
    /// again. Others than the leader get only a message.
    /// </summary>
    private void 打开修改公告()
    {
        if (联盟Data.自己 == 联盟Data.instance.联盟盟主ID)
        {
            取输入框("Inp_修改公告").Text = 联盟公告;
            显示("修改联盟公告面板", true);
        }
        else
        {
            提示("只有盟主可以修改公告");
        }
    }

    // ---- membership ----

    public void 向服务器读取联盟列表()
    {
        if (!联盟请求.读列表回复(请求通道.提交(a => 联盟请求.短请求(联盟请求.列表操作, a)), out var 行))
        {
            提示("资源获取失败!");
            return;
        }

        // The whole list is replaced, so row indexes from the previous directory no longer hold
        // and the lists must be refreshed after it.
        联盟Data.instance.联盟列表List = [.. 行.Select(x => new 联盟列表Data { 联盟id = x.联盟id, 联盟等级 = x.等级, 联盟name = x.名字, 联盟人数 = x.人数 })];
        显示("加入联盟面板", true);
        刷新列表();
    }

    /// <summary>Founding: 200 灵石 (元宝 only) and a name of ideographs that fits its one-byte length. A refusal is
    /// told and keeps the typed name.</summary>
    public void 创建联盟方法()
    {
        if (资源.元宝 < 联盟请求.创建花费)
        {
            提示("灵石不足!");
            return;
        }

        var 名字 = 取输入框("Input联盟名字").Text;
        if (名字.Length == 0)
        {
            return;
        }

        // Tests each character, and comes before the length test so that the message names the
        // first rule that was broken.
        if (!名字.All(Protocol.Player.SectNameRules.Accepts))
        {
            提示("宗盟名字只能使用汉字");
            return;
        }

        // The limit counts UTF-8 bytes, not characters. A common ideograph takes three bytes, so
        // six of them count as 18.
        if (Encoding.UTF8.GetByteCount(名字) > Protocol.Player.SectNameRules.MaxBytes)
        {
            提示("宗盟名字过长");
            return;
        }

        创建联盟返回处理(请求通道.提交(a => 联盟请求.创建(a, 名字)), 名字);
    }

    /// <summary>
    /// An empty reply is a failed exchange. A reply the reader rejects still has a first byte,
    /// which picks the message, and the panel stays open with the typed name.
    /// </summary>
    public void 创建联盟返回处理(byte[]? 返回, string 名字)
    {
        if (返回 is not { Length: > 0 })
        {
            提示("创建失败!");
            return;
        }

        if (!联盟请求.读创建回复(返回, out var 参拜, out var 点睛, out var 元宝))
        {
            提示(返回[0] switch
            {
                联盟请求.名字已用 => "该宗盟名字已被使用",
                联盟请求.已有联盟 => "已加入宗盟, 不能再创建",
                联盟请求.灵石不够 => "灵石不足!",
                _ => "创建宗盟未成功",
            });
            return;
        }

        联盟名字 = 名字;
        今日参拜盟主次数 = 参拜;
        今日是否点睛 = 点睛;
        资源.更新元宝(元宝);
        显示("创建联盟面板", false);
        取输入框("Input联盟名字").Text = string.Empty;
        // The founding reply brings no id. Raising 0 to 1 makes the redraw choose the alliance
        // view even if the read on the next line fails; when it succeeds, it overwrites the 1.
        联盟ID = Math.Max(联盟ID, 1);
        向服务器读取资源信息();
        刷新页面数据();
    }

    /// <summary>The row event of the directory.</summary>
    public void 申请联盟(Notification n)
    {
        // The index is resolved against the current directory; data that isn't an int or an index
        // without a row ends the handler without a message.
        if (n.data is not int i || 联盟Data.instance.根据序号获取联盟(i) is not { } 行)
        {
            return;
        }

        if (联盟Data.instance.当前申请的联盟id == 行.联盟id)
        {
            提示("请等待盟主审批");
            return;
        }

        联盟Data.instance.当前申请的联盟id = 行.联盟id;
        var 返回 = 请求通道.提交(a => 联盟请求.申请(a, 行.联盟id));
        if (返回 is not { Length: > 0 })
        {
            提示("申请宗盟失败!");
        }
        else if (返回[0] == 1)
        {
            提示("申请宗盟成功!");
        }

        初始化加入联盟UI();
    }

    /// <summary>
    /// Replaces the list on success and keeps the previous one on failure. It draws nothing; the
    /// callers do that.
    /// </summary>
    public void 向服务器读取联盟申请列表()
    {
        if (!联盟请求.读申请列表回复(请求通道.提交(a => 联盟请求.短请求(联盟请求.申请列表操作, a)), out var 行))
        {
            提示("资源获取失败!");
            return;
        }

        联盟Data.instance.申请人List = [.. 行.Select(x => new 联盟申请列表Data { 申请人id = x.申请人id, 申请人等级 = x.等级, 申请人name = x.名字 })];
    }

    public void 同意审批(Notification n) => 审批(n, 1);

    public void 拒绝审批(Notification n) => 审批(n, 2);

    /// <summary>
    /// Shared by accept (1) and refuse (2). It only checks the row and the room left, then records
    /// the decision for the request.
    /// </summary>
    private void 审批(Notification n, int 决定)
    {
        if (n.data is not int i || 联盟Data.instance.根据序号获取申请人(i) is not { } 行)
        {
            return;
        }

        // Only an acceptance needs a free place. At 20 members with a limit of 20 it stops here,
        // while a refusal still goes through.
        if (决定 == 1 && 联盟人数 >= 联盟请求.人数上限(联盟等级))
        {
            提示("宗盟人数已达上限");
            return;
        }

        审批同意拒绝 = 决定;
        审批联盟申请(行.申请人id);
    }

    public void 审批联盟申请(long 申请人id)
    {
        当前审批id = 申请人id;
        var 返回 = 请求通道.提交(a => 联盟请求.审批(a, 申请人id, (byte)审批同意拒绝));
        // Null or empty is a failed exchange. Only the two handled statuses reach the redraw below
        // the switch; any other status returns silently with the row still listed.
        switch (返回)
        {
            case null or { Length: 0 }:
                提示("审批失败!");
                return;
            case [1, ..]:
                联盟Data.instance.申请人List.RemoveAll(x => x.申请人id == 当前审批id);
                // The head count is raised locally instead of reading the alliance again, and the
                // redraw keeps the shown count and the limit test in step with it.
                if (审批同意拒绝 == 1)
                {
                    联盟人数++;
                    初始化联盟UI();
                }

                break;
            // In this reply the status means that the applicant belongs elsewhere by now: the row
            // goes, but the head count stays.
            case [联盟请求.已解散, ..]:
                提示("申请人已加入其他宗盟!");
                联盟Data.instance.申请人List.RemoveAll(x => x.申请人id == 当前审批id);
                break;
            default:
                return;
        }

        显示新申请标记();
        刷新列表();
    }

    /// <summary>171: whether the pending application was approved; bound to the join view's refresh control.</summary>
    public void 查询审批结果()
    {
        if (!联盟请求.读审批结果回复(请求通道.提交(a => 联盟请求.短请求(联盟请求.审批结果操作, a)), out var s))
        {
            提示("资源获取失败!");
            return;
        }

        联盟ID = s.联盟ID;
        if (联盟ID < 1)
        {
            提示("盟主尚未审批");
            刷新页面数据();
            return;
        }

        联盟名字 = s.名字;
        今日参拜盟主次数 = s.参拜次数;
        今日是否点睛 = s.已点睛;
        联盟等级 = s.等级;
        联盟经验 = s.经验;
        紫禁之巅开放 = s.紫禁之巅开放;
        联盟公告 = s.公告;
        联盟人数 = s.人数;
        // The application has become a membership, so the pending id is cleared; otherwise the
        // join view would still show it as pending later.
        联盟Data.instance.当前申请的联盟id = 0;

        // The reply carries no leader: the resource read brings it, so the leader's controls are right.
        向服务器读取资源信息();
        刷新页面数据();
    }

    /// <summary>
    /// The panel opens even when the read fails and then shows the last list read, after the
    /// failure message.
    /// </summary>
    public void 向服务器读取联盟成员列表()
    {
        var 返回 = 请求通道.提交(a => 联盟请求.子操作请求(联盟请求.成员子操作, a));
        if (联盟请求.读成员回复(返回, out var 行, out var 可弹劾))
        {
            联盟Data.instance.联盟成员List = [.. 行.Select(x => new 联盟成员Data { 成员id = x.成员id, 成员等级 = x.等级, 成员贡献 = x.贡献, 论剑排名 = x.论剑排名, 成员名字 = x.名字 })];
            联盟Data.instance.是否可弹劾 = 可弹劾;
        }
        else
        {
            提示("宗盟成员列表返回失败!");
        }

        显示("成员面板", true);
        刷新列表();
    }

    public void 退出按钮(Notification n) => 显示("退出联盟确认面板", true);

    public void 解散按钮(Notification n) => 显示("解散联盟确认面板", true);

    public void 除名按钮(Notification n)
    {
        if (n.data is int i && 联盟Data.instance.根据序号获取成员(i) is { } 行)
        {
            // Remembers the member's id rather than the row index, so the confirmation still means
            // the same person if the list is replaced in between.
            除名id = 行.成员id;
            取文本("T除名名字").Value = "确定将「" + 行.成员名字 + "」逐出宗盟?";
            显示("除名成员确认面板", true);
        }
    }

    public void 弹劾按钮(Notification n) => 显示("弹劾盟主确认面板", true);

    public void 阵容按钮(Notification n)
    {
        if (n.data is not int i || 联盟Data.instance.根据序号获取成员(i) is not { } 行)
        {
            return;
        }

        // The target is set on the shared object first, because the arguments of the read below
        // don't carry it.
        通用阵容详情Data.instance.查询的门派名字 = 行.成员名字;
        通用阵容详情Data.instance.查询的门派ID = 行.成员id;
        通用阵容详情Data.instance.向服务器读取门派阵容详情信息(false, 0);
        叠开<通用阵容详情C>();
    }

    /// <summary>
    /// Drops the membership locally without asking the server; id 0 makes the redraw choose the
    /// join view.
    /// </summary>
    private void 离开后()
    {
        联盟ID = 0;
        显示("成员面板", false);
        刷新页面数据();
    }

    public void 确认退出联盟方法() => 离开联盟(联盟请求.退出子操作, "退出宗盟失败!", "退出联盟确认面板");

    public void 确认解散联盟方法() => 离开联盟(联盟请求.解散子操作, "解散宗盟失败!", "解散联盟确认面板");

    /// <summary>Leaves or dissolves the alliance (<paramref name="子操作"/>); on success closes the confirmation and
    /// shows the page of a sect without an alliance.</summary>
    private void 离开联盟(byte 子操作, string 失败提示, string 确认面板)
    {
        // The pattern wants a first byte of 1, so null, an empty reply and any other status all
        // count as failure and leave the confirmation open.
        if (请求通道.提交(a => 联盟请求.子操作请求(子操作, a)) is not [1, ..])
        {
            提示(失败提示);
            return;
        }

        显示(确认面板, false);
        离开后();
    }

    public void 确认除名成员方法()
    {
        if (请求通道.提交(a => 联盟请求.除名(a, 除名id)) is not [1, ..])
        {
            提示("除名失败!");
            return;
        }

        // The member is taken out of the cached list and the count lowered by one, so the page is
        // right without another read.
        联盟Data.instance.联盟除名成员(除名id);
        联盟人数--;
        显示("除名成员确认面板", false);
        成员列表?.刷新页面();
        初始化联盟UI();
    }

    public void 确认弹劾方法()
    {
        if (!联盟请求.读弹劾回复(请求通道.提交(a => 联盟请求.子操作请求(联盟请求.弹劾子操作, a)), out var 新盟主))
        {
            提示("弹劾失败!");
            return;
        }

        // The new leader's id must be stored before the redraw, which decides from it whether the
        // review button shows.
        联盟Data.instance.联盟盟主ID = 新盟主;
        显示("弹劾盟主确认面板", false);
        成员列表?.刷新页面();
        初始化联盟UI();
    }

    public void 修改联盟公告接口()
    {
        var 文 = 取输入框("Inp_修改公告").Text;
        // Length counts UTF-16 units. Exactly the limit is accepted, and an empty text too: it
        // clears the notice and brings back the placeholder line.
        if (文.Length > 联盟请求.公告最多字数)
        {
            提示("公告文字不能超过50字");
            return;
        }

        if (请求通道.提交(a => 联盟请求.公告(a, 文)) is not [1, ..])
        {
            提示("修改宗盟公告失败!");
            return;
        }

        联盟公告 = 文;
        取文本("T联盟公告").Value = 文.Length == 0 ? "盟主尚未发布公告" : 文;
        显示("修改联盟公告面板", false);
    }

    // ---- worship ----

    public void 向服务器读取参拜盟主信息()
    {
        if (联盟等级 < 2)
        {
            提示("2级联盟开启");
            return;
        }

        if (!联盟请求.读参拜信息回复(请求通道.提交(a => 联盟请求.短请求(联盟请求.参拜信息操作, a)), out var 盟主, out var 弟子, out var 联盟))
        {
            提示("资源获取失败!");
            return;
        }

        参拜盟主盟主名字 = 盟主;
        参拜盟主一号位弟子ID = 弟子;
        参拜盟主联盟名字 = 联盟;
        // An empty name in a valid reply means that there is no champion to worship, so the panel
        // isn't opened.
        if (参拜盟主盟主名字.Length == 0)
        {
            提示("星期一开始报名。");
            return;
        }

        显示("参拜盟主面板", true);
        取文本("T盟主name").Value = 参拜盟主盟主名字;
        取文本("T盟主联盟name").Value = 参拜盟主联盟名字;
        取文本("T一号位弟子").Value = 参拜盟主一号位弟子ID >= 1 ? GameConfig.获取弟子元数据_名字带颜色_深色(参拜盟主一号位弟子ID) : string.Empty;
        if (GameObject.FindDeep("盟主头像") is { } 像)
        {
            // An id below 1 means no first disciple: the portrait is hidden and not filled, as
            // there is nothing to look up.
            像.SetActive(参拜盟主一号位弟子ID >= 1);
            if (参拜盟主一号位弟子ID >= 1)
            {
                头像布局.填弟子(像, 参拜盟主一号位弟子ID);
            }
        }

        距离紫禁之巅比赛开始时间戳 = 下个周一秒(数学工具.获取当前DateTime());
        参拜倒计时();
        画参拜按钮();
    }

    /// <summary>Next Monday 00:00:00 after <paramref name="今天"/> (a Monday gives the one after), in clock seconds.</summary>
    public static long 下个周一秒(DateTime 今天)
    {
        // DayOfWeek counts Sunday as 0. Wednesday (3) gives (7-3)%7+1 = 5 days, Sunday 0+1 = 1 and
        // Monday 6+1 = 7. Using the Date part drops the time of day, so the result falls on
        // midnight.
        var d = (int)今天.DayOfWeek;
        return 今天.Date.AddDays(((7 - d) % 7) + 1).Ticks / TimeSpan.TicksPerSecond;
    }

    private void 画参拜按钮()
    {
        var 已 = 今日参拜盟主次数 >= 1;
        var b = 取按钮("确认参拜按钮");
        if (b.GameObject.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Value = 已 ? "已参拜" : "参拜";
        }

        开关图(b, !已);
    }

    public void 参拜盟主方法()
    {
        if (今日参拜盟主次数 >= 1)
        {
            提示("今日参拜次数已达上限!");
            return;
        }

        参拜盟主返回处理(请求通道.提交(a => 联盟请求.短请求(联盟请求.参拜操作, a)));
    }

    /// <summary>
    /// Books the gain only after both the exchange and the decoding have succeeded; otherwise the
    /// day's worship stays open.
    /// </summary>
    public void 参拜盟主返回处理(byte[]? 返回)
    {
        if (!有回复(返回, "参拜盟主失败!") || !联盟请求.读参拜回复(返回, out var n))
        {
            return;
        }

        世界消息C.instance?.高人传授掉落提示();
        管理器?.弹窗提示("参拜盟主成功,获得灵石" + 联盟Data.数(n), "，有高人拜访");
        // The reply tells the amount gained, not the new balance, so it is added here, unlike the
        // founding reply whose figure replaces the balance.
        资源.更新元宝(资源.元宝 + n);
        今日参拜盟主次数++;
        画参拜按钮();
    }

    private void 参拜倒计时()
    {
        var s = 距离紫禁之巅比赛开始时间戳 - 数学工具.获取系统时间戳();
        (活动剩余天, 活动剩余小时, 活动剩余分钟, 活动剩余秒) = 时间管理脚本.拆分天时分秒(s);
        取文本("T下次报名时间").Value = 时间管理脚本.天时分秒(s);
    }

    // ---- 点睛 ----

    public void 初始化点睛面板()
    {
        // Only the pictures change here; the refusal of a second go on the same day is in 点睛方法.
        开关图(取按钮("确认点睛按钮"), 今日是否点睛 != 1);
        开关图(取按钮("确认点金睛按钮"), 今日是否点睛 != 1);
    }

    public void 点睛方法(int 点睛类型)
    {
        if (今日是否点睛 == 1)
        {
            提示("今日已完成,请明日再来");
            return;
        }

        // Only kind 2 is checked for cost, and both currencies count together. The sum is made in
        // long so that two large int balances can't overflow.
        if (点睛类型 == 2 && (long)资源.元宝 + 资源.金叶子 < 联盟请求.点金睛花费)
        {
            提示("灵石不足!");
            return;
        }

        点睛返回处理(请求通道.提交(a => 联盟请求.点睛(a, (byte)点睛类型)));
    }

    /// <summary>
    /// The figures in the reply are new totals and replace the old ones. Level and experience may
    /// both have changed, so the alliance view is redrawn as well.
    /// </summary>
    public void 点睛返回处理(byte[]? 返回)
    {
        if (返回 is not { Length: > 0 })
        {
            提示("联盟事务失败!");
            return;
        }

        if (!联盟请求.读点睛回复(返回, out var 等级, out var 经验, out var 侠义, out var 元宝, out var 金叶子))
        {
            提示("宗盟事务失败!");
            return;
        }

        提示("联盟事务已完成!");
        今日是否点睛 = 1;
        联盟等级 = 等级;
        联盟经验 = 经验;
        资源.侠义值 = 侠义;
        资源.更新元宝(元宝);
        资源.更新金叶子(金叶子);
        初始化点睛面板();
        初始化联盟UI();
    }

    // ---- the hand game ----

    public void 读取猜拳信息接口() => 读取猜拳信息返回处理(请求通道.提交(a => 联盟请求.短请求(联盟请求.猜拳信息操作, a)));

    public void 读取猜拳信息返回处理(byte[]? 返回)
    {
        if (!联盟请求.读猜拳回复(返回, out var s))
        {
            提示("资源获取失败!");
            return;
        }

        上次猜拳结束时间戳 = s.上次结束;
        守方出拳时间戳 = s.守方出拳;
        // A result can come with a plain read, for a bout decided since the last one. It opens the
        // result page and clears the waiting name before the new one is examined below.
        if (s.待报结果 != 0)
        {
            显示结果页(s.待报结果 == 1);
            猜拳胜负结果 = s.待报结果;
            守方名字 = string.Empty;
        }

        今日猜拳次数 = s.今日次数;
        // Three cases: a name in the reply is taken, no name with time 0 clears it, and no name
        // with a time keeps the local one, such as the player's own name set by 选择猜拳.
        if (s.守方.Length > 0)
        {
            守方名字 = s.守方;
        }
        else if (s.守方出拳 == 0)
        {
            // Nobody waits any longer: the countdown stops.
            守方名字 = string.Empty;
        }

        联盟猜拳战绩List = [.. s.战绩];
        初始化猜拳页面();
    }

    private void 显示结果页(bool 胜)
    {
        显示("猜拳结果页面", true);
        取文本("T猜拳结果").Value = 胜 ? "猜拳胜利" : "猜拳失败";
        显示("猜拳奖励", 胜);
        if (胜)
        {
            // A win is only counted here. Several wins reported before the page is closed add up
            // and are credited together by 关闭猜拳结果页面.
            待领胜场++;
        }
    }

    public void 初始化猜拳页面()
    {
        显示("猜拳面板", true);
        取文本("T守方name").Value = 守方名字.Length == 0 ? "暂无守擂者" : 守方名字;
        取文本("T猜拳次数").Value = 今日猜拳次数 + "/" + 联盟请求.每日猜拳次数;
        // Only the empty case is handled here; while someone waits, 猜拳倒计时 writes this text.
        if (守方名字.Length == 0)
        {
            取文本("T猜拳倒计时").Value = string.Empty;
        }

        _战绩行?.显示(联盟猜拳战绩List, (row, x, _) =>
        {
            if (row.FindDeep("战绩文字")?.GetComponent<Text>() is { } t)
            {
                t.Value = 战绩文字(x);
            }
        });
        显示("无战绩", 联盟猜拳战绩List.Count == 0);
    }

    /// <summary>One record's line; a won bout names what the winner was credited.</summary>
    public static string 战绩文字(联盟请求.战绩 x)
    {
        var 奖 = " 得到" + 联盟请求.胜利银两 + "玄石和" + 联盟请求.胜利培养丹 + "培养丹";
        var 对 = x.A + "出" + 联盟请求.拳名(x.A出拳) + "," + x.B + "出" + 联盟请求.拳名(x.B出拳);
        // Result 1 names A as winner, 2 names B, 3 is a draw, and 4 prints only A's move because
        // nobody answered.
        return x.结果 switch
        {
            1 => 对 + " " + x.A + "获胜" + 奖,
            2 => 对 + " " + x.B + "获胜" + 奖,
            3 => 对 + " 平局 无人获胜",
            4 => x.A + "出" + 联盟请求.拳名(x.A出拳) + " 30分钟无人应对",
            _ => "猜拳记录",
        };
    }

    public void 点击猜拳方法()
    {
        // The length test keeps an empty waiting name, meaning nobody, from matching the player's
        // own name.
        if (守方名字.Length > 0 && 守方名字 == 资源.门派名字)
        {
            提示("宗主已出拳，请等待对手出拳");
            return;
        }

        显示("选择猜拳页面", true);
    }

    /// <summary>
    /// Sends the move (1 to 3 from the three buttons). A result of 0 means that no opponent was
    /// there yet, so the player becomes the one who waits; anything else is decided at once.
    /// </summary>
    public void 选择猜拳(int 出拳)
    {
        if (今日猜拳次数 >= 联盟请求.每日猜拳次数)
        {
            提示("今日猜拳次数不足!");
            return;
        }

        var 返回 = 请求通道.提交(a => 联盟请求.出拳(a, (byte)出拳));
        if (!有回复(返回, "猜拳失败!") || !联盟请求.读出拳回复(返回, out var 果))
        {
            return;
        }

        今日猜拳次数++;
        猜拳胜负结果 = 果;
        if (果 != 0)
        {
            显示结果页(果 == 1);
            守方名字 = string.Empty;
        }
        else
        {
            守方名字 = 资源.门派名字;
        }

        显示("选择猜拳页面", false);
        // Comes last because it replaces the locally raised count with the server's and redraws
        // the panel with the new record list.
        读取猜拳信息接口();
    }

    /// <summary>Closing the result page credits the won bouts reported since, once, through the reward popup.</summary>
    public void 关闭猜拳结果页面()
    {
        显示("猜拳结果页面", false);
        if (待领胜场 <= 0)
        {
            return;
        }

        // The count is taken and zeroed before the popup, so closing the page again credits
        // nothing. With 3 wins waiting, both rewards are multiplied by 3.
        var n = 待领胜场;
        待领胜场 = 0;
        UIManager.instance?.通用奖励弹出(
        [
            new 奖励展示Data(3, 0, 联盟请求.胜利银两 * n),
            new 奖励展示Data(0, 联盟请求.培养丹, 联盟请求.胜利培养丹 * n),
        ]);
    }

    /// <summary>The countdowns of the shown panels, every fixed step.</summary>
    protected override void FixedUpdate()
    {
        if (GameObject.FindDeep("参拜盟主面板") is { ActiveInHierarchy: true })
        {
            参拜倒计时();
        }

        猜拳倒计时();
        紫禁之巅倒计时();
    }

    /// <summary>
    /// Does nothing but blank the text while the panel is hidden or nobody waits, so an expired
    /// wait sends no requests from a closed panel.
    /// </summary>
    private void 猜拳倒计时()
    {
        var 字 = GameObject.FindDeep("T猜拳倒计时")?.GetComponent<Text>();
        if (GameObject.FindDeep("猜拳面板") is not { ActiveInHierarchy: true } || 守方名字.Length == 0)
        {
            if (字 != null)
            {
                字.Value = string.Empty;
            }

            _上次过期重读 = double.NegativeInfinity;
            return;
        }

        var t = 守方出拳时间戳 + 联盟请求.守方等待秒 - 数学工具.获取系统时间戳();
        if (t <= 0)
        {
            // The wait is over: ask once, then again at most every few seconds while the server has not moved on.
            if (Time.RealTime - _上次过期重读 >= 过期重读间隔)
            {
                // The time is noted whatever the reply brings, so a failing or unchanged server is
                // asked at the interval and not at every fixed step.
                _上次过期重读 = Time.RealTime;
                读取猜拳信息接口();
            }

            return;
        }

        _上次过期重读 = double.NegativeInfinity;
        // For a wait under an hour, 1,505 s gives 25 minutes, and 1,505 minus 60 times 25 leaves 5
        // seconds.
        var m = t % 3600 / 60;
        if (字 != null)
        {
            字.Value = m + "分钟" + (t - (60 * m)) + "秒";
        }
    }

    // ---- helpers ----

    /// <summary>Refills the shown lists and says so where one has nothing to show.</summary>
    private void 刷新列表()
    {
        // The empty notes are set from the counts first; the event posted afterwards tells the
        // paged lists to draw their rows again.
        空提示("联盟名录", 联盟Data.instance.联盟列表List.Count);
        空提示("申请列表", 联盟Data.instance.申请人List.Count);
        空提示("成员列表", 联盟Data.instance.联盟成员List.Count);
        NotificationCenter.DefaultCenter.PostNotification(this, 翻页型列表基类.刷新事件);
    }

    private void 空提示(string 列表, int 数量) => 空状态布局.显示(GameObject.FindDeep(列表)?.FindDeep(空状态布局.名字), 数量 == 0);

    /// <summary>
    /// Changes the picture only and doesn't block clicks, so the handlers must test the state
    /// themselves. Index 0 is the open look and 1 the closed one; without exactly two sprites
    /// nothing changes.
    /// </summary>
    private static void 开关图(Button b, bool 开)
    {
        if (图集C.Instance?.按钮开关 is { Length: 2 } 图 && b.GameObject.GetComponent<Image>() is { } img)
        {
            img.Sprite = 图[开 ? 0 : 1];
        }
    }
}
