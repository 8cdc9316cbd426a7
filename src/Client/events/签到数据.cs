using Client.Player;
using Protocol.Home;
using QZNK;
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The sign-in calendar as the server reported it, read once per server day (121), and the two tables of the five
/// cumulative chests (the first month's and the later months'), which the sign-in screen previews.
/// </summary>
public sealed class 签到数据 : 场景存储<签到数据>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int is首月;
        public int 签到第几日;
        public int 今日签到情况;
        public int 累计签到次数;
        public int 补签日 = -1;
        public List<int> 今日前的签到情况 = [];
        public readonly int[] 累计宝箱情况 = new int[5];
        public int 上次拉取服务器日 = -1;
        public SignInState? 签到状态;
    }

    private readonly 宿主存储 存 = new();

    public int is首月 { get => 存.is首月; set => 存.is首月 = value; }
    public int 签到第几日 { get => 存.签到第几日; set => 存.签到第几日 = value; }

    /// <summary>1 when today is signed; 0 lights the sign-in button's red dot.</summary>
    public int 今日签到情况 { get => 存.今日签到情况; set => 存.今日签到情况 = value; }

    public int 累计签到次数 { get => 存.累计签到次数; set => 存.累计签到次数 = value; }

    /// <summary>The calendar index a make-up would fill; −1 before the first read.</summary>
    public int 补签日 { get => 存.补签日; set => 存.补签日 = value; }

    /// <summary>One entry per day before today, by calendar index: 1 signed, 0 missed.</summary>
    public List<int> 今日前的签到情况 { get => 存.今日前的签到情况; set => 存.今日前的签到情况 = value; }

    public int[] 累计宝箱情况 => 存.累计宝箱情况;

    /// <summary>The server day (a whole day count) of the last read; −1 before the first.</summary>
    public int 上次拉取服务器日 { get => 存.上次拉取服务器日; set => 存.上次拉取服务器日 = value; }

    public static readonly Dictionary<byte, List<Rules.Equipment.奖励展示Data>> 首月签到累计奖励Dic = [];
    public static readonly Dictionary<byte, List<Rules.Equipment.奖励展示Data>> 签到累计奖励Dic = [];

    /// <summary>The whole state of the last read; null before it.</summary>
    public SignInState? 签到状态 { get => 存.签到状态; set => 存.签到状态 = value; }

    public static void 初始化签到奖励配置()
    {
        if (首月签到累计奖励Dic.Count > 0)
        {
            return;
        }

        for (byte k = 0; k < 5; k++)
        {
            首月签到累计奖励Dic.Add(k, [.. 签到奖励表.首月宝箱[k]]);
            签到累计奖励Dic.Add(k, [.. 签到奖励表.常规宝箱[k]]);
        }
    }

    /// <summary>Empties the chest tables (the bootstrap's reset, for tests).</summary>
    public static void 清空奖励配置()
    {
        首月签到累计奖励Dic.Clear();
        签到累计奖励Dic.Clear();
    }

    /// <summary>The chest rewards the account's month shows.</summary>
    public List<Rules.Equipment.奖励展示Data> 宝箱奖励(int 宝箱) =>
        (is首月 == 1 ? 首月签到累计奖励Dic : 签到累计奖励Dic).GetValueOrDefault((byte)宝箱) ??[];

    /// <summary>Whether today's server day is one the state was not read on yet.</summary>
    public bool 是新的一天 => 数学工具.获取当前日序() != 上次拉取服务器日;

    /// <summary>
    /// Reads the state (121) unless it was read on this server day. A failed read toasts
    /// "查询签到信息失败,请保持网络畅通" and forgets the day, so the next call asks again.
    /// </summary>
    public bool 拉取签到服务器数据()
    {
        if (!是新的一天)
        {
            return true;
        }

        上次拉取服务器日 = 数学工具.获取当前日序();
        if (!拉取签到返回处理(请求通道.提交(SignInRead.Request)))
        {
            上次拉取服务器日 = -1;
            return false;
        }

        return true;
    }

    public bool 拉取签到返回处理(byte[]? reply)
    {
        if (!SignInRead.TryRead(reply, out var 状态))
        {
            请求通道.提示("查询签到信息失败,请保持网络畅通");
            return false;
        }

        签到状态 = 状态;
        is首月 = 状态.FirstMonth ? 1 : 0;
        签到第几日 = 状态.Day;
        今日签到情况 = 状态.Today;
        累计签到次数 = 状态.Total;
        补签日 = 状态.MakeUpDay;
        Engine.Log.Debug("补签日 == " + 补签日);
        今日前的签到情况 = [.. 状态.EarlierDays];
        for (var k = 0; k < 累计宝箱情况.Length; k++)
        {
            累计宝箱情况[k] = 状态.Chests[k] ? 1 : 0;
        }

        主页面C.instance?.刷新界面红点(true);
        return true;
    }

    /// <summary>Whether an earlier day can be made up: one missed day the calendar holds at the make-up index.</summary>
    public bool 有可补签日 => 补签日 >= 0 && 补签日 < 今日前的签到情况.Count && 今日前的签到情况[补签日] == 0;

    /// <summary>Moves the make-up day down to the latest missed day below it, or to 0.</summary>
    public void 移动补签日()
    {
        while (true)
        {
            补签日--;
            if (补签日 <= 0)
            {
                补签日 = 0;
                return;
            }

            if (补签日 < 今日前的签到情况.Count && 今日前的签到情况[补签日] == 0)
            {
                return;
            }
        }
    }
}
