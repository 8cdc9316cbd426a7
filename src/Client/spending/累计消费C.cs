/*
 * Keeps the cumulative-spending screen in step with the server: it reads the tier gifts and the
 * account's state, draws them, sends claims and counts down to the end of the event. Each showing
 * runs 数据填充, which fetches first and draws afterwards, so a failed read redraws the values already
 * held. Every request has its own reply handler, which copies the parsed reply into the fields
 * that 刷新页面数据, 礼包预览 and 倒计时 read. Clicks arrive in 点击按钮 and are told apart by object name, so they
 * depend on the names 累计消费布局 gives its buttons.
 */
using Client.Equipment;
using Client.Events;
using Client.Player;
using Protocol.Spending;
using QZNK;
using Rules.Equipment;
using Rules.Events;

namespace Client.Spending;

/// <summary>
/// Cumulative spending: the 灵石 spent in the event's window (the server counts them, 242) against four tiers, a
/// claim per tier once its threshold is reached (243), each tier's gift preview (241, read until one read
/// succeeds) and the countdown to the window's end.
/// </summary>
public sealed class 累计消费C : UI基类
{
    public int 当前累计消费;
    /// <summary>
    /// Slot k - 1 belongs to tier k, and 1 means claimed. A state read replaces the whole array,
    /// while a successful claim sets one slot.
    /// </summary>
    public int[] 领取情况 = new int[4];
    public readonly List<奖励展示Data> 礼包1 = [];
    public readonly List<奖励展示Data> 礼包2 = [];
    public readonly List<奖励展示Data> 礼包3 = [];
    public readonly List<奖励展示Data> 礼包4 = [];
    public static IReadOnlyList<int> 礼包领取需要 => 累计消费表.礼包领取需要;
    public long 活动结束时间戳;
    public bool 首次进入读取资源 = true;
    public int 活动剩余小时, 活动剩余分钟, 活动剩余秒;
    /// <summary>
    /// The tier being claimed, counted from 1. 领取 must set it before sending, because both the
    /// request and its reply handler read it.
    /// </summary>
    public int 当前领取礼包序号 = -1;

    private 行列表? _预览行;

    protected override void 界面创建() => _预览行 = new 行列表(() => GameObject.Get("礼包预览/框/预览父物体"), 造预览行);

    public override void 数据填充()
    {
        // The flag drops only after a read that succeeded, so a failed first read is tried again at the next showing.
        if (首次进入读取资源 && 向服务器读取本期累计消费礼包详情())
        {
            首次进入读取资源 = false;
        }

        向服务器读取累计消费信息();
        刷新页面数据();
        倒计时();
    }

    public bool 向服务器读取本期累计消费礼包详情() => 本期累计消费礼包详情返回处理(请求通道.提交(累计消费请求.礼包));

    public bool 本期累计消费礼包详情返回处理(byte[]? reply)
    {
        if (!累计消费请求.尝试读取礼包(reply, out var 各档))
        {
            return false;
        }

        for (var k = 0; k < 累计消费请求.档数; k++)
        {
            // The lists are refilled in place, and only after the reply parsed, so a failed read
            // leaves the earlier gifts standing.
            var 表 = get礼包List(k);
            表.Clear();
            表.AddRange(各档[k].Select(g => new 奖励展示Data(g.类型, g.Id, g.数量)));
        }

        return true;
    }

    public bool 向服务器读取累计消费信息() => 累计消费信息返回处理(请求通道.提交(累计消费请求.读取));

    public bool 累计消费信息返回处理(byte[]? reply)
    {
        if (!累计消费请求.尝试读取状态(reply, out var s))
        {
            return false;
        }

        活动结束时间戳 = s.活动结束时间戳;
        当前累计消费 = s.当前累计消费;
        领取情况 = [.. s.领取情况.Select(b => (int)b)];
        return true;
    }

    public void 刷新页面数据()
    {
        取文本("T当前累计消费").Value = 当前累计消费.ToString(CultureInfo.InvariantCulture);
        // The fourth threshold is the full bar, so half of it spent gives 0.5. The float cast
        // avoids integer division, and the clamp holds the bar at 1 once spending passes the top
        // tier.
        取Slider("S累计消费").Value = Math.Clamp(当前累计消费 / (float)礼包领取需要[3], 0f, 1f);
        for (var k = 1; k <= 4; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            var 按钮 = 取按钮("领取累计消费礼包" + n);
            var 已领 = 领取情况[k - 1] == 1;
            // Reaching the threshold exactly is enough. 领取 repeats both tests before it sends
            // anything and names the reason when it refuses.
            var 可领 = !已领 && 当前累计消费 >= 礼包领取需要[k - 1];
            按钮.换样式(可领 ? 按钮样式.主 : 按钮样式.禁用);
            if (按钮.TargetGraphic is Image 图 && 图集C.Instance?.获取按钮开关图(可领 ? 0 : 1) is { } 图样)
            {
                图.Sprite = 图样;
            }

            // The label is found by position, so it must stay the button's first child.
            按钮.GameObject.GetChild(0).GetComponent<Text>()!.Value = 已领 ? "已领取" : "领取";
            取面板("已领取_" + n).SetActive(已领);
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        // Skipping the four prefix characters leaves the number: "礼包预览2" gives 2, the zero-based
        // index of tier 3.
        if (名字.StartsWith("礼包预览", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(4), CultureInfo.InvariantCulture, out var i))
        {
            礼包预览(i);
            return;
        }

        // Claim buttons count from 1, unlike the preview buttons: "领取累计消费礼包3" leaves 3 after eight
        // characters and claims tier 3.
        if (名字.StartsWith("领取累计消费礼包", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(8), CultureInfo.InvariantCulture, out var k) && k is >= 1 and <= 4)
        {
            领取(k);
        }
    }

    private void 领取(int k)
    {
        if (领取情况[k - 1] == 1)
        {
            提示("该礼包已领取");
            return;
        }

        if (当前累计消费 < 礼包领取需要[k - 1])
        {
            提示("您还不能领取该奖励");
            return;
        }

        当前领取礼包序号 = k;
        领取累计消费礼包接口();
    }

    public void 领取累计消费礼包接口() => 领取累计消费礼包返回处理(请求通道.提交(id => 累计消费请求.领取(id, 当前领取礼包序号)));

    public void 领取累计消费礼包返回处理(byte[]? reply)
    {
        // The range test protects the array index below, since this handler can be called without
        // 领取 having chosen a tier.
        if (!累计消费请求.尝试读取领取(reply, out var 奖励) || 当前领取礼包序号 is < 1 or > 4)
        {
            return;
        }

        // Marked locally, so the redraw shows the stamp without another state read.
        领取情况[当前领取礼包序号 - 1] = 1;
        if (奖励.Count > 0)
        {
            UIManager.instance?.通用奖励弹出([.. 奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量))]);
        }

        刷新页面数据();
    }

    public List<奖励展示Data> get礼包List(int index) => index switch
    {
        0 => 礼包1,
        1 => 礼包2,
        2 => 礼包3,
        _ => 礼包4,
    };

    /// <summary>Shows tier <paramref name="index"/> + 1's gift, one cell a reward.</summary>
    public void 礼包预览(int index)
    {
        取面板("礼包预览").SetActive(true);
        var 表 = get礼包List(index);
        取文本("T预览标题").Value = "累计消费" + 礼包领取需要[Math.Clamp(index, 0, 3)].ToString(CultureInfo.InvariantCulture) + "灵石礼包";
        _预览行!.显示(表, (行, r, _) =>
        {
            var (图标, 品质) = 展示奖励面板.图(r);
            行.Get<Image>("格/品质框").Sprite = SpriteLibrary.QualityFrame(品质);
            行.Get<Image>("格/品质框/图标").Sprite = 图标;
            // The cell's own count is blanked because the row's first child carries the number
            // instead.
            行.Get<Text>("格/品质框/数量").Value = string.Empty;
            var 名 = 行.Get<Text>("格/名字");
            名.Value = RichText.Strip(奖励Data.根据类型id获取name(r.奖励类型, r.奖励id));
            奖励格布局.适配名字(名);
            名.Color = 奖励格布局.品质深色(品质);
            行.GetChild(0).GetComponent<Text>()!.Value = "数量:" + r.奖励num.ToString(CultureInfo.InvariantCulture);
        });
    }

    private static GameObject 造预览行(int i) => 累计消费布局.预览行("预览预制体" + i.ToString(CultureInfo.InvariantCulture));

    protected override void FixedUpdate() => 倒计时();

    public void 倒计时()
    {
        // Recomputed from the clock at each fixed step rather than decremented, so time spent
        // hidden causes no drift.
        var s = 活动结束时间戳 - 数学工具.获取系统时间戳();
        var 字 = 取文本("T活动倒计时");
        if (s <= 0)
        {
            字.Value = "活动已结束";
            return;
        }

        (_, 活动剩余小时, 活动剩余分钟, 活动剩余秒) = 时间管理脚本.拆分天时分秒(s);
        字.Value = 时间管理脚本.天时分秒(s) + "后活动结束";
    }
}
