using Client.Equipment;
using Client.Player;
using Protocol.Home;
using Rules.Equipment;

namespace Client.Shops;

/// <summary>The monthly card as the server last reported it: days left (1 or more is an active card), the day's and
/// the month's claims and the two reward lists; a read also sets the energy and vigour caps (30 with a card, 12
/// without).</summary>
public sealed class 月卡数据 : 场景存储<月卡数据>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int 月卡剩余天数;
        public int 今日月卡奖励领取情况;
        public int 本月月卡礼包领取情况;
        public List<奖励展示Data> 每日奖励list = [];
        public List<奖励展示Data> 月卡礼包奖励list = [];
    }

    private readonly 宿主存储 存 = new();

    public int 月卡剩余天数 { get => 存.月卡剩余天数; set => 存.月卡剩余天数 = value; }
    public int 今日月卡奖励领取情况 { get => 存.今日月卡奖励领取情况; set => 存.今日月卡奖励领取情况 = value; }
    public int 本月月卡礼包领取情况 { get => 存.本月月卡礼包领取情况; set => 存.本月月卡礼包领取情况 = value; }
    public List<奖励展示Data> 每日奖励list { get => 存.每日奖励list; set => 存.每日奖励list = value; }
    public List<奖励展示Data> 月卡礼包奖励list { get => 存.月卡礼包奖励list; set => 存.月卡礼包奖励list = value; }

    /// <summary>Reads the card (255/89); false, with the toast and nothing changed, when the read failed.</summary>
    public bool 向服务器读取资源() => 读取资源返回处理(请求通道.提交(MonthlyCardRead.Request));

    public bool 读取资源返回处理(byte[]? reply)
    {
        if (!MonthlyCardRead.TryRead(reply, out var 状态))
        {
            请求通道.提示("读取失败!");
            return false;
        }

        月卡剩余天数 = 状态.DaysLeft;
        今日月卡奖励领取情况 = 状态.ClaimedToday ? 1 : 0;
        本月月卡礼包领取情况 = 状态.ClaimedThisMonth ? 1 : 0;
        每日奖励list = 状态.Daily.Select(r => new 奖励展示Data(r.Type, r.Id, r.Count)).ToList();
        月卡礼包奖励list = 状态.Monthly.Select(r => new 奖励展示Data(r.Type, r.Id, r.Count)).ToList();
        var 上限 = 月卡剩余天数 >= 1 ? 30 : 12;
        资源管理器.instance.元气Max = 上限;
        资源管理器.instance.精力Max = 上限;
        return true;
    }

    /// <summary>An active card: advertisement rewards are granted without a video.</summary>
    public bool 有月卡 => 月卡剩余天数 >= 1;

}
