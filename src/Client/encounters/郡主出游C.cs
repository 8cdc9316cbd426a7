using Client.Equipment;
using Client.Player;
using Protocol.Encounters;
using QZNK;
using Rules.Equipment;

namespace Client.Encounters;

/// <summary>
/// The princess outing of the encounter hub: the 灵石 spent today and during the outing, the red packet's 灵玉 and
/// the day's extra reward for 5,000 灵石, read at every showing (225); once the collecting days are over the packet
/// is opened once (226). Only a missing reply says so; a refusal changes nothing.
/// </summary>
public sealed class 郡主出游C : UI基类
{
    public int 领奖励阶段;
    public int 今日消费金额;
    public int 累计金额;
    public int 红包已放入金叶子;
    public int 奖励类型;
    public int 奖励id;
    public int 奖励num;
    public long 活动结束时间戳;
    public int 活动剩余小时;
    public int 活动剩余分钟;
    public int 活动剩余秒;

    public override void 数据填充()
    {
        向服务器读取资源信息();
        刷新页面数据();
        倒计时();
    }

    public void 向服务器读取资源信息() => 资源返回处理(请求通道.提交(郡主出游请求.读取));

    public void 资源返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("资源获取失败!");
            return;
        }

        if (!郡主出游请求.尝试读取状态(reply, out var s))
        {
            return;
        }

        领奖励阶段 = s.阶段;
        今日消费金额 = s.今日消费;
        累计金额 = s.累计消费;
        红包已放入金叶子 = s.红包金叶子;
        奖励类型 = s.额外奖励.类型;
        奖励id = s.额外奖励.Id;
        奖励num = s.额外奖励.数量;
        活动结束时间戳 = s.结束时间戳;
    }

    public void 刷新页面数据()
    {
        取文本("T今日消费元宝").Value = 数(今日消费金额);
        取文本("T累计消费元宝").Value = 数(累计金额);
        取文本("T红包放入金叶子").Value = 数(红包已放入金叶子);
        取文本("T额外奖励").Value = 今日消费金额 < 郡主出游请求.每日额外门槛
            ? "再花费" + 数(郡主出游请求.每日额外门槛 - 今日消费金额) + "灵石可获得" + 数(奖励num) + 奖励Data.根据类型id获取name(奖励类型, 奖励id)
            : "今日奖励已存入红包";

        var 领 = 取按钮("领红包按钮").GameObject;
        var 今日 = 行("T今日消费元宝");
        var 累计 = 行("T累计消费元宝");
        var 额外 = 取文本("T额外奖励").GameObject;
        switch (领奖励阶段)
        {
            case 0:
                领.SetActive(false);
                今日.SetActive(true);
                累计.SetActive(true);
                额外.SetActive(true);
                break;
            case 1:
                领.SetActive(true);
                今日.SetActive(false);
                额外.SetActive(false);
                break;
            default:
                领.SetActive(false);
                今日.SetActive(false);
                累计.SetActive(false);
                额外.SetActive(false);
                break;
        }

        行("T红包放入金叶子").SetActive(true);
        GameObject.FindDeep("出游图")?.SetActive(领奖励阶段 != 0); // the picture takes the room the rows leave
    }

    /// <summary>A value's row (label and frame), or the value itself where it stands alone.</summary>
    private Engine.GameObject 行(string 值名) => GameObject.FindDeep(值名 + "行") ?? 取文本(值名).GameObject;

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "领红包按钮")
        {
            领红包接口();
        }
    }

    public void 领红包方法() => 领红包接口();

    public void 领红包接口() => 领红包返回处理(请求通道.提交(郡主出游请求.领取));

    public void 领红包返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("领取失败!");
            return;
        }

        if (!郡主出游请求.尝试读取领取(reply, out var 奖励))
        {
            return;
        }

        领奖励阶段 = 2;
        管理器?.通用奖励弹出([.. 奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量))]);
        红包已放入金叶子 = 0;
        刷新页面数据();
    }

    protected override void FixedUpdate() => 倒计时();

    public void 倒计时()
    {
        var S = 活动结束时间戳 - 数学工具.获取系统时间戳();
        if (S <= 0)
        {
            活动剩余小时 = 活动剩余分钟 = 活动剩余秒 = 0;
            取文本("T活动结束时间").Value = "活动已结束,掌门请急时领取奖励";
            return;
        }

        (_, 活动剩余小时, 活动剩余分钟, 活动剩余秒) = 时间管理脚本.拆分天时分秒(S);
        取文本("T活动结束时间").Value = 时间管理脚本.天时分秒(S) + "后活动结束";
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);
}
