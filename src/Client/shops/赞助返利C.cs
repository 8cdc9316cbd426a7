using Client.Player;
using Protocol.Shops;
using QZNK;

namespace Client.Shops;

/// <summary>
/// The sponsorship rebate: phases 1 and 3 collect the day's sponsorship into the silver and the gold bowl and count
/// down to their end; phases 2 and 4 pay out the day's rebate once (255/97). The state (255/96) is read at every
/// showing, after a claim, and when a collecting phase's countdown has run out: once, then at most every
/// <see cref="过期重读间隔"/> seconds while the server still reports that phase.
/// </summary>
public sealed class 赞助返利C : UI基类
{
    /// <summary>Seconds between two reads of a collecting phase whose time has run out on this clock.</summary>
    public const float 过期重读间隔 = 5f;

    public long 活动开始时间戳;
    public long 活动时间 = 86400;
    public int 活动阶段;
    public int 聚宝盆存放金额;
    public int 返利领取金额;
    public int 今日返利领取情况;
    public int 活动剩余小时;
    public int 活动剩余分钟;
    public int 活动剩余秒;

    /// <summary>Real time of the last read made because the countdown had run out; none yet.</summary>
    private double? _过期读取于;

    public override void 数据填充()
    {
        _过期读取于 = null;
        向服务器读取资源信息();
        刷新页面数据();
    }

    public void 向服务器读取资源信息() => 信息返回处理(请求通道.提交(短请求.请求(短请求.返利状态)));

    public void 信息返回处理(byte[]? reply)
    {
        if (!返利回复.尝试读取状态(reply, out var s))
        {
            提示("信息获取失败!");
            return;
        }

        活动阶段 = s.阶段;
        今日返利领取情况 = s.今日已领 ? 1 : 0;
        聚宝盆存放金额 = s.聚宝盆;
        返利领取金额 = s.可领取;
        活动开始时间戳 = s.开始;
    }

    public void 刷新页面数据()
    {
        var 银说 = 取文本("T聚宝银盆说明").GameObject;
        var 金说 = 取文本("T聚宝金盆说明").GameObject;
        var 领区 = GameObject.FindDeep("G今日可领取金额")!;
        var 领 = 取按钮("领取返利按钮").GameObject;
        switch (活动阶段)
        {
            case 1 or 3:
                银说.SetActive(活动阶段 == 1);
                金说.SetActive(活动阶段 == 3);
                领区.SetActive(false);
                领.SetActive(false);
                取文本("T标题").Value = 活动阶段 == 1 ? "聚宝银盆" : "聚宝金盆";
                break;
            case 2 or 4:
                银说.SetActive(false);
                金说.SetActive(false);
                领区.SetActive(true);
                领.SetActive(今日返利领取情况 != 1);
                取文本("T标题").Value = 活动阶段 == 2 ? "聚宝银盆" : "聚宝金盆";
                取文本("T今日可领取金额").Value = 返利领取金额.ToString(CultureInfo.InvariantCulture);
                取文本("T返利充值倒计时").Value = string.Empty;
                break;
        }

        取文本("T本次总赞助金额").Value = 聚宝盆存放金额.ToString(CultureInfo.InvariantCulture);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["领取返利按钮"] = 领取返利方法,
        ["确认结果按钮"] = () => 取面板("返利结果页面").SetActive(false),
    };

    public void 领取返利方法()
    {
        if (今日返利领取情况 == 1)
        {
            提示("今日奖励已领取!");
            return;
        }

        领取返利返回处理(请求通道.提交(短请求.请求(短请求.返利领取)));
    }

    public void 领取返利返回处理(byte[]? reply)
    {
        if (!返利回复.尝试读取领取(reply, out var 灵石))
        {
            提示("领取返利失败!");
            return;
        }

        今日返利领取情况 = 1;
        置顶面板("返利结果页面");
        取文本("T结果").Value = "成功领取返利" + 返利领取金额.ToString(CultureInfo.InvariantCulture) + "灵石！";
        资源.更新元宝(灵石);
        向服务器读取资源信息();
        刷新页面数据();
    }

    /// <summary>The collecting phase's countdown; once it has run out the state is read again (not every step).</summary>
    protected override void FixedUpdate()
    {
        if (活动阶段 is not (1 or 3))
        {
            return;
        }

        var r = 活动时间 - (数学工具.获取系统时间戳() - 活动开始时间戳);
        if (r <= 0)
        {
            取文本("T返利充值倒计时").Value = string.Empty;
            var 此刻 = Engine.Time.RealTime;
            if (_过期读取于 is { } 上次 && 此刻 - 上次 < 过期重读间隔)
            {
                return;
            }

            _过期读取于 = 此刻;
            向服务器读取资源信息();
            return;
        }

        活动剩余小时 = (int)(r / 3600);
        活动剩余分钟 = (int)(r % 3600 / 60);
        活动剩余秒 = (int)(r % 60);
        取文本("T返利充值倒计时").Value = 活动剩余小时.ToString(CultureInfo.InvariantCulture) + "时" + 活动剩余分钟.ToString(CultureInfo.InvariantCulture)
            + "分" + 活动剩余秒.ToString(CultureInfo.InvariantCulture) + "秒后财神离开";
    }
}
