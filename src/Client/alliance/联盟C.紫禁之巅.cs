/*
 * Drives the weekly tournament from button names, server replies and the server-adjusted clock.
 * Names that the screen's button table doesn't list arrive in 紫禁之巅点击, which reads what is needed
 * and opens the page concerned. The info reply comes first: it empties the caches of an old week,
 * stores the weekday, lane and round, and lets 初始化紫禁之巅页面 choose the texts by hour and minute.
 * 第二天轮次 then steers the rest: up to 4 the road brackets are shown, above that the four-strong one,
 * and 6 ends the countdown. While the page shows, a target that has passed triggers a new info
 * read.
 */
using Client.Battle;
using Client.Modes;
using Client.Player;
using QZNK;
using Rules.Fight;
using T = Protocol.Alliance.紫禁之巅请求;

namespace Client.Alliance;

/// <summary>
/// The weekly tournament (紫禁之巅, shown as 逍遥之巅) on the alliance screen: the page and its state over the
/// server's Monday and Tuesday, sign-up and lineup, the screenings and the player's stage fights, brackets, an
/// entry's details and fights, replays, the war record, the rankings and the champion prediction. All of it is
/// the server's; the fields live while the screen does, and a new server week empties what belongs to the old one.
/// </summary>
public partial class 联盟C
{
    /// <summary>
    /// The four ranking numbers follow one another in tab order, since 排行页签 adds the tab index to
    /// the first; they must stay consecutive.
    /// </summary>
    public const int 战报列表编号 = 8003;
    public const int 联盟天榜编号 = 8004;
    public const int 个人天榜编号 = 8005;
    public const int 联盟地榜编号 = 8006;
    public const int 个人地榜编号 = 8007;

    /// <summary>How often a past-due tournament target asks the server again, in seconds of the engine's real clock.</summary>
    public const double 紫禁之巅重读间隔 = 5;

    /// <summary>
    /// 1 means signed up. 0 closes the page once the sign-up hours are over.
    /// </summary>
    public int 紫禁之巅报名情况;
    public int 今天周几;
    public int 是否在报名阶段;
    /// <summary>
    /// Counts from 1 to 4, anything else meaning none chosen. The road arrays count from 0, hence
    /// the minus 1 wherever it is used as an index.
    /// </summary>
    public int 紫禁之巅选择的赛道;
    public int 剩余血量百分比 = 100;
    /// <summary>
    /// 0 before the first stage fight, 1 to 5 after each round and 6 once the final results are
    /// shown. It picks the bracket, the cache slot and the marks, and both replies and the clock
    /// write it.
    /// </summary>
    public int 第二天轮次;
    public int 本期报名人数;
    public string 紫禁之巅参加的榜单 = "地榜";
    public string 路 = string.Empty;
    public int 紫禁之巅首轮晋级情况;
    public int 紫禁之巅首日第二轮晋级情况;
    /// <summary>
    /// Counts from 0, so 0 is shown as first place; the preset stands for a place beyond the
    /// twentieth and must be tested before 1 is added.
    /// </summary>
    public int 紫禁之巅所在联盟最终排名 = T.二十名后;
    public int 紫禁之巅预测联盟最终排名 = T.未竞猜;
    public List<紫禁之巅战斗数据Data> 本阶段战斗数据List = [];
    public string 第一名联盟名字 = string.Empty;
    public string 第二名联盟名字 = string.Empty;

    /// <summary>
    /// One list for each road, up to 16 entries. The position in the list is the seat number that
    /// the advance table and the requests use.
    /// </summary>
    public List<对阵表数据>[] 路对阵表 = [[], [], [], []];
    public List<对阵表数据> 四强对阵表list = [];
    public int 当前查看对阵路;
    /// <summary>
    /// Indexed by round (0 to 2) and road (0 to 3); each list holds the seat numbers that got
    /// through that round.
    /// </summary>
    public List<int>[,] 晋级名单 = 新晋级名单();
    /// <summary>
    /// The seat that won each road, by road; -1 while undecided, which matches no seat.
    /// </summary>
    public int[] 第四轮晋级 = [-1, -1, -1, -1];
    public int 晋级决赛1 = -1;
    public int 晋级决赛2 = -1;
    /// <summary>
    /// One mark for each round, at index round minus 1, so the advance table is fetched once in a
    /// round.
    /// </summary>
    public bool[] 第二天晋级读取情况 = new bool[6];
    public bool 已经读取过紫禁之巅对阵表;
    /// <summary>
    /// The opened seat. 查看详情 sets it, and the fight list is later requested and cached under it.
    /// </summary>
    public int 查看对阵表index;
    /// <summary>
    /// The alliance whose fights the replay buttons ask for: the opened bracket entry or, from the
    /// war record, the player's own.
    /// </summary>
    public int 当前查看对阵表联盟ID;

    /// <summary>Fight lists of road entries by (road 0 to 3, index), of four-strong entries by index.</summary>
    public Dictionary<(int 路, int 序号), 对战回放数据> 对战回放列表_16强Dic = [];
    public Dictionary<int, 对战回放数据> 对战回放列表_4强Dic = [];
    public 对战回放数据? 本期战绩data;
    public bool 读取过战绩;

    public List<紫禁之巅排行榜Data> 联盟天榜List = [];
    public List<紫禁之巅排行榜Data> 个人天榜List = [];
    public List<紫禁之巅排行榜Data> 联盟地榜List = [];
    public List<紫禁之巅排行榜Data> 个人地榜List = [];
    public int 上次查看排行榜;
    public bool 读取过排行榜数据;

    public int 预测的联盟id;
    public int 预测联盟序号;
    public int 查看支持联盟详情ID;

    /// <summary>The health the info reply carried, before the page's "100 before the match day" rule.</summary>
    private int _服务器血量 = 100;

    /// <summary>The server week (Monday-based day count / 7) of the last info reply; a new one empties the old week.</summary>
    private long _紫禁之巅周 = -1;
    /// <summary>
    /// Works like the hand game's counterpart: negative infinity means that the next target to pass
    /// is asked about at once.
    /// </summary>
    private double _上次紫禁之巅重读 = double.NegativeInfinity;

    /// <summary>
    /// A new array of lists holds only nulls, so each of the twelve cells gets its own list before
    /// anything is added.
    /// </summary>
    private static List<int>[,] 新晋级名单()
    {
        var a = new List<int>[3, 4];
        for (var k = 0; k < 3; k++)
        {
            for (var r = 0; r < 4; r++)
            {
                a[k, r] = [];
            }
        }

        return a;
    }

    /// <summary>The tournament's lists as the registry serves them (8003 to 8007).</summary>
    internal static object? 紫禁之巅行(int 编号, int i)
    {
        // No screen, an unknown list number or an index outside the list all give null instead of
        // an exception.
        var l = 紫禁之巅列表(编号);
        return l != null && i >= 0 && i < l.Count ? l[i] : null;
    }

    internal static System.Collections.IList? 紫禁之巅列表(int 编号) => instance is not { } s ? null : 编号 switch
    {
        战报列表编号 => s.本阶段战斗数据List,
        联盟天榜编号 => s.联盟天榜List,
        个人天榜编号 => s.个人天榜List,
        联盟地榜编号 => s.联盟地榜List,
        个人地榜编号 => s.个人地榜List,
        _ => null,
    };

    // ---- the clock ----

    private static long 秒(DateTime d) => d.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Today (or tomorrow) at a time of day, on the server-adjusted date, in clock seconds.</summary>
    public static long 今天时刻(int 时, int 分, int 加天 = 0) => 秒(数学工具.获取当前DateTime().Date.AddDays(加天).AddHours(时).AddMinutes(分));

    /// <summary>
    /// Day 0 of DateTime is a Monday, so whole weeks counted from it change exactly on Mondays: day
    /// 6, a Sunday, gives 0 and day 7 gives 1.
    /// </summary>
    private static long 周序(DateTime d) => d.Date.Ticks / TimeSpan.TicksPerDay / 7;

    // ---- buttons ----

    /// <summary>The tournament's buttons; false for a name that is not one of them.</summary>
    /// <summary>Shows the alliance's members or, with <paramref name="对局"/>, its matches (read again each time that
    /// page is brought up); nothing when that page already shows.</summary>
    private void 切换详情页(bool 对局)
    {
        // Leaves before any request, so tapping the tab that is already shown costs nothing.
        if (显示着(对局 ? "联盟对局情况" : "联盟成员情况"))
        {
            return;
        }

        显示("联盟成员情况", !对局);
        显示("联盟对局情况", 对局);
        页签选中("详情页签", 对局 ? 1 : 0);
        if (对局)
        {
            // The read has to come before the fill, which takes the list from the cache that the
            // read writes.
            查看联盟战斗回放列表接口();
            初始化联盟对战列表面板();
        }
    }

    // the ranking tabs, in page order
    private static readonly string[] 排行页签名 = ["联盟天榜tab", "个人天榜tab", "联盟地榜tab", "个人地榜tab"];

    /// <summary>
    /// Returns true once the name is recognised, even if the action is refused with a message, and
    /// false only for a foreign name.
    /// </summary>
    public bool 紫禁之巅点击(string 名字)
    {
        switch (名字)
        {
            case "紫禁之巅按钮":
                if (联盟等级 < 2)
                {
                    提示("2级联盟开启");
                    return true;
                }

                显示("紫金之巅面板", true);
                向服务器读取紫禁之巅信息();
                return true;
            case "退出紫金之巅按钮":
                显示("紫金之巅面板", false);
                return true;
            case "选择赛道1" or "选择赛道2" or "选择赛道3" or "选择赛道4":
                // The name's last character is the lane digit: '3' minus '0' is 3.
                选择赛道(名字[^1] - '0');
                return true;
            case "报名参加按钮":
                if (紫禁之巅选择的赛道 is < 1 or > 4)
                {
                    提示("请选择报名赛道");
                }
                else if (是否在报名阶段 != 1 || 数学工具.获取当前DateTime().Hour >= 19)
                {
                    // The page may have been drawn before 19:00: the clock decides, not the last drawing.
                    提示("已超出报名时间");
                }
                else
                {
                    报名紫禁之巅接口();
                }

                return true;
            case "提交阵容按钮":
                // Asks first whether there is an entry at all, then for both the server's sign-up
                // flag and a clock before 19:00.
                if (紫禁之巅报名情况 != 1)
                {
                    提示("未报名不可提交");
                }
                else if (是否在报名阶段 == 1 && 数学工具.获取当前DateTime().Hour < 19)
                {
                    提交紫禁之巅阵容接口();
                }
                else
                {
                    提示("已超出报名时间");
                }

                return true;
            case "荣耀之巅说明按钮" or "关闭荣耀之巅报名说明页面按钮":
                显示("荣耀之巅报名说明页面", 名字 == "荣耀之巅说明按钮");
                return true;
            case "查看奖励说明详情按钮" or "关闭奖励说明详情按钮":
                显示("奖励说明详情", 名字 == "查看奖励说明详情按钮");
                return true;
            case "战报按钮":
                向服务器读取本阶段战斗数据();
                显示("战报列表", true);
                刷新列表();
                return true;
            case "查看对阵按钮" or "结果对阵按钮":
                点击查看对阵方法();
                return true;
            case "退出查看对阵按钮":
                显示("查看对阵页面", false);
                return true;
            case "查看东对阵" or "查看西对阵" or "查看南对阵" or "查看北对阵":
                // The position in 路按钮 is the road index, so the order of that array must match the
                // order of the roads.
                查看路对阵(Array.IndexOf(路按钮, 名字));
                return true;
            case "联盟详情按钮" or "联盟对局按钮":
                切换详情页(名字 == "联盟对局按钮");
                return true;
            case "关闭联盟对阵详情":
                显示("联盟对阵详情", false);
                return true;
            case "战绩按钮":
                战绩方法();
                return true;
            case "关闭联盟战绩":
                显示("联盟战绩页面", false);
                return true;
            case "查看排行榜按钮":
                // The rankings are read once and kept until a new week. A failed read leaves the
                // mark unset, so the next opening tries again.
                if (!读取过排行榜数据)
                {
                    查询紫禁之巅排行榜接口();
                }

                显示("排行榜页面", true);
                初始化本周排行榜页面();
                return true;
            case "关闭排行榜页面":
                显示("排行榜页面", false);
                return true;
            case "联盟天榜tab" or "个人天榜tab" or "联盟地榜tab" or "个人地榜tab":
                排行页签(Array.IndexOf(排行页签名, 名字));
                return true;
            case "预测冠军按钮":
                查看预测冠军方法();
                return true;
            case "退出预测冠军按钮":
                显示("预测冠军列表", false);
                return true;
            case "确认预测按钮":
                // The panel closes whether or not the prediction is accepted; a failure is told by
                // a message.
                预测冠军接口();
                显示("确认预测面板", false);
                return true;
            case "关闭确认预测按钮":
                显示("确认预测面板", false);
                return true;
            case "关闭支持联盟详情":
                显示("支持联盟详情", false);
                return true;
        }

        // The digits after the five-character prefix are the seat: 四强对阵表2 gives 2.
        // NumberStyles.None admits digits only, so a sign, a blank or a missing number isn't taken
        // for a seat.
        if (名字.StartsWith("四强对阵表", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var j))
        {
            查看4强联盟详情(j);
            return true;
        }

        // The same for the roads with a prefix of three characters: 对阵表12 gives 12. The range is
        // checked by the method called.
        if (名字.StartsWith("对阵表", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out var i))
        {
            查看16强联盟详情(i);
            return true;
        }

        return false;
    }

    private static readonly string[] 路按钮 = ["查看东对阵", "查看西对阵", "查看南对阵", "查看北对阵"];

    // ---- the page ----

    public void 向服务器读取紫禁之巅信息() => 紫禁之巅信息返回处理(请求通道.提交(a => T.短请求(a, T.信息)));

    /// <summary>
    /// Stores the info reply and draws the page. A reply that can't be read changes nothing, so the
    /// countdown asks again after its interval.
    /// </summary>
    public void 紫禁之巅信息返回处理(byte[]? 返回)
    {
        if (!T.读信息(返回, out var s))
        {
            提示("资源获取失败!");
            return;
        }

        // Runs before the new values are stored, so that nothing cached from the previous week is
        // drawn next to them.
        新周检查();
        紫禁之巅报名情况 = s.报名;
        今天周几 = s.今天周几;
        是否在报名阶段 = s.报名阶段;
        距离紫禁之巅比赛开始时间戳 = s.目标;
        紫禁之巅选择的赛道 = s.赛道;
        剩余血量百分比 = s.剩余血量;
        // Kept apart because the page's own figure can be set to 100 a few lines below, while 已出局行
        // needs what the server said.
        _服务器血量 = s.剩余血量;
        var 时 = 数学工具.获取当前DateTime().Hour;
        // Without an entry there is nothing to follow from Monday 19:00 through Tuesday, so the
        // page closes and the remaining values are not taken over.
        if (紫禁之巅报名情况 == 0 && ((今天周几 == 1 && 时 >= 19) || 今天周几 == 2))
        {
            提示("您未报名，请下周一前来报名参加");
            显示("紫金之巅面板", false);
            return;
        }

        第二天轮次 = s.轮次;
        if (第二天轮次 == 0)
        {
            剩余血量百分比 = 100;
        }

        本期报名人数 = s.报名人数;
        紫禁之巅参加的榜单 = s.天榜 != 0 ? "天榜" : "地榜";
        初始化紫禁之巅页面();
    }

    /// <summary>A new server week: the old week's brackets, marks, fight lists, war record and rankings go.</summary>
    private void 新周检查()
    {
        // Compares week numbers, not dates, so any read within one week keeps the caches.
        var 周 = 周序(数学工具.获取当前DateTime());
        if (周 == _紫禁之巅周)
        {
            return;
        }

        var 首次 = _紫禁之巅周 < 0;
        _紫禁之巅周 = 周;
        // On the first reply there is no older week, so the number is only noted and data read so
        // far survives.
        if (首次)
        {
            return;
        }

        路对阵表 = [[], [], [], []];
        四强对阵表list = [];
        晋级名单 = 新晋级名单();
        第四轮晋级 = [-1, -1, -1, -1];
        // -1 marks both finalists as unknown; 0 would be a real seat.
        晋级决赛1 = 晋级决赛2 = -1;
        第二天晋级读取情况 = new bool[6];
        已经读取过紫禁之巅对阵表 = false;
        对战回放列表_16强Dic = [];
        对战回放列表_4强Dic = [];
        本期战绩data = null;
        读取过战绩 = false;
        联盟天榜List = [];
        个人天榜List = [];
        联盟地榜List = [];
        个人地榜List = [];
        读取过排行榜数据 = false;
        本阶段战斗数据List = [];
        联盟Data.instance.支持联盟成员详情Dic.Clear();
        // Lets the player predict again: 支持按钮 and 预测冠军接口 refuse only while this id is above 0.
        联盟16强竞猜.instance.竞猜联盟ID = -1;
    }

    private void 字(string 名字, string 文字) => 取文本(名字).Value = 文字;

    private void 清人数()
    {
        字("T当前报名人数", string.Empty);
        字("T报名人数", string.Empty);
    }

    private void 显示结果行()
    {
        显示("T报名情况", false);
        显示("T晋级结果", true);
    }

    private void 路文字()
    {
        // Without a valid lane the lookups below would leave their arrays, so the road texts stay
        // as they are.
        if (紫禁之巅选择的赛道 is < 1 or > 4)
        {
            return;
        }

        路 = T.路名(紫禁之巅选择的赛道);
        字("T赛道", 紫禁之巅布局.路[紫禁之巅选择的赛道 - 1].名 + "出征");
        for (var k = 0; k < 4; k++)
        {
            // Only the chosen road shows a bonus, cut from the last three characters of its layout
            // text, so that text needs at least three; the other roads show 0%.
            字(紫禁之巅布局.路[k].加成字, k == 紫禁之巅选择的赛道 - 1 ? 紫禁之巅布局.路[k].加成[^3..] : "0%");
        }
    }

    private const string 未进 = "宗主遗憾未能进入下一轮,宗主可为下周的逍遥之巅做好准备.期待取得好成绩";
    private const string 失之交臂 = "宗主遗憾落败,与决赛名额失之交臂,期待宗主下周的表现!";

    /// <summary>The page as the weekday, the sign-up and the server-adjusted time of day decide.</summary>
    public void 初始化紫禁之巅页面()
    {
        // The weekday comes from the server's reply, but hour and minute come from the adjusted
        // clock, so the page can move on between two replies.
        var now = 数学工具.获取当前DateTime();
        int 时 = now.Hour, 分 = now.Minute;
        显示("紫禁之巅结果页面", false);
        显示("T说明", true);
        if (今天周几 == 1)
        {
            字("T当前报名人数", "当前报名人数:" + 联盟Data.数(本期报名人数));
            显示("报名页面", true);
            显示("报名结束页面", false);
            // Without an entry on Monday the three action buttons go. While sign-up is open the
            // entry page stays; otherwise the panel closes and is left in its closed state.
            if (紫禁之巅报名情况 != 1)
            {
                显示("提交阵容按钮", false);
                显示("预测冠军按钮", false);
                显示("查看对阵按钮", false);
                if (是否在报名阶段 == 1)
                {
                    return;
                }

                显示("紫金之巅面板", false);
                显示报名结束页();
                显示("T报名情况", true);
                字("T报名情况", "已超出报名时间");
                return;
            }

            显示报名结束页();
            显示("T报名情况", true);
            显示("T晋级结果", false);
            字("T报名情况", "已报名");
            字("T剩余血量", "剩余血量:100%");
            字("T报名人数", "当前报名人数:" + 联盟Data.数(本期报名人数));
            显示("提交阵容按钮", 时 < 19);
            路文字();
            if (时 < 19)
            {
                // Until 19:00 the target is fixed here at 21:01 today. The branches from 19:00 to
                // 21:30 set none and keep the one from the server.
                距离紫禁之巅比赛开始时间戳 = 今天时刻(21, 1);
                字("T倒计时文字", "距离下一轮比赛开始还有：");
                显示("预测冠军按钮", false);
                显示("查看对阵按钮", false);
            }
            else if (时 < 21)
            {
                清人数();
                显示结果行();
                字("T晋级结果", "宗主从" + 路 + "路出发,角逐32个晋级下一轮名额.");
            }
            else if (时 == 21 && 分 < 30)
            {
                // The result must be read before the texts, since they depend on the field it
                // fills. This branch covers 21:00 to 21:29.
                向服务器读取首次筛选结果();
                清人数();
                显示结果行();
                var 过 = 紫禁之巅首轮晋级情况 == 1;
                字("T晋级结果", 过 ? "恭喜宗主成为" + 路 + "路32强,宗主再接再厉,角逐16个晋级逍遥之巅名额." : 未进);
                字("T剩余血量", 过 ? "剩余血量:100%" : "剩余血量:0%");
            }
            else if (时 == 21 && 分 == 30)
            {
                清人数();
                向服务器读取第一天第二轮筛选结果();
                字("T倒计时文字", "距离明日比赛对阵表公布还有：");
                显示结果行();
                // The second flag counts only when the first is 1. Out in round one gives 未进 and
                // 0%, through both gives the top 16 and 100%, and out in round two gives 失之交臂 and
                // 0%.
                var (文, 血) = 紫禁之巅首轮晋级情况 != 1 ? (未进, 0)
                    : 紫禁之巅首日第二轮晋级情况 == 1 ? ("恭喜宗主成为" + 路 + "路16强,成功获得周二的逍遥之巅席位.", 100) : (失之交臂, 0);
                字("T晋级结果", 文);
                字("T剩余血量", "剩余血量:" + 血 + "%");
            }
            else if (时 == 21)
            {
                清人数();
                // From 21:31 the next event is tomorrow's first stage fight, so the target is
                // 21:01 one day on.
                距离紫禁之巅比赛开始时间戳 = 今天时刻(21, 1, 1);
                字("T倒计时文字", "距离下一轮比赛开始还有：");
                显示("预测冠军按钮", true);
                显示("查看对阵按钮", true);
                // Must come last, because it overwrites the "已报名" line and the full health written
                // further up.
                已出局行();
            }
            else
            {
                距离紫禁之巅比赛开始时间戳 = 今天时刻(21, 1, 1);
                字("T倒计时文字", "距离下一轮比赛开始还有：");
                显示("提交阵容按钮", false);
                显示("预测冠军按钮", false);
                显示("查看对阵按钮", false);
                已出局行();
            }

            return;
        }

        // Reached for every weekday value but 1; in effect the match day. The hour decides first,
        // and the minutes count only within 21:00 to 21:59.
        字("T晋级结果", " ");
        清人数();
        显示("提交阵容按钮", false);
        显示报名结束页();
        显示("预测冠军按钮", 时 < 19);
        显示("查看对阵按钮", true);
        路文字();
        if (时 <= 20)
        {
            字("T倒计时文字", "距离下一轮比赛开始还有：");
            显示结果行();
            // Before the stage fights the health only tells in from out: above 0 means that the
            // top 16 was reached.
            var 在 = 剩余血量百分比 > 0;
            字("T晋级结果", 在 ? "恭喜宗主成为" + 路 + "路16强" : 失之交臂);
            字("T剩余血量", 在 ? "剩余血量:100%" : "剩余血量:0%");
            return;
        }

        // The hour is at least 21 here, so this means 21:21 or later: all five rounds are over and
        // the final result replaces the page.
        if (时 >= 22 || 分 >= 21)
        {
            最终结果();
            显示("T报名情况", false);
            return;
        }

        字("T剩余血量", "剩余血量:" + 联盟Data.数(剩余血量百分比) + "%");
        显示("T报名情况", false);
        显示("T晋级结果", true);
        // Rounds last four minutes. At 21:06, k is 1: the text is the one for the top 4, the next
        // fight is at 21:08 and the round becomes 2. The minute is at most 20 here and 20 is a
        // fight minute, so k stays within the five texts.
        var k = 分 / 4;
        // Minutes 0, 4, 8, 12, 16 and 20 are the fights themselves: no result is shown, the
        // bracket is closed and the target is the next minute.
        if (分 % 4 == 0)
        {
            字("T倒计时文字", "比赛进行中");
            字("T晋级结果", string.Empty);
            距离紫禁之巅比赛开始时间戳 = 今天时刻(21, 分 + 1);
            显示("查看对阵按钮", false);
            return;
        }

        string[] 果 = ["恭喜宗主晋级" + 路 + "路8强", "恭喜宗主晋级" + 路 + "路4强", "恭喜宗主晋级" + 路 + "路决赛", "恭喜宗主成为" + 路 + "路冠军，准备参加最终决战", "恭喜宗主进入决赛"];
        字("T倒计时文字", "距离下一轮比赛开始还有");
        字("T晋级结果", 剩余血量百分比 >= 1 ? 果[k] : "宗主遗憾落败,期待宗主下周的表现!");
        距离紫禁之巅比赛开始时间戳 = 今天时刻(21, (4 * k) + 4);
        显示("查看对阵按钮", true);
        // The round is advanced by the clock alone, so the bracket and the cached details move on
        // without waiting for another info reply.
        第二天轮次 = k + 1;
    }

    /// <summary>After the screenings a sect master who is out says so, rather than "已报名" at full health.</summary>
    private void 已出局行()
    {
        // Looks at the server's figure, because 剩余血量百分比 has been set to 100 while the round is 0
        // and would hide the defeat.
        if (_服务器血量 > 0)
        {
            return;
        }

        显示结果行();
        字("T晋级结果", 失之交臂);
        字("T剩余血量", "剩余血量:0%");
    }

    private void 最终结果()
    {
        // The ranks are read first, as the texts below are built from them; if the read fails, the
        // earlier or preset values are shown.
        向服务器读取紫禁之巅最终结果();
        显示("报名结束页面", false);
        显示("紫禁之巅结果页面", true);
        显示("T说明", false);
        // 6 is above the limit in 紫禁之巅倒计时, so the countdown and its repeated reads stop here.
        第二天轮次 = 6;
        初始化紫禁之巅结果();
    }

    public void 初始化紫禁之巅结果()
    {
        // Both ranks count from 0, so 0 is shown as 第1名. The special values are handled before 1
        // is added, as they aren't places.
        var 榜 = 紫禁之巅参加的榜单;
        显示("T结果说明", 紫禁之巅所在联盟最终排名 != T.二十名后);
        字("T联盟获得名次", 紫禁之巅所在联盟最终排名 == T.二十名后
            ? "你的宗盟在本次逍遥之巅排在（" + 榜 + "）20名后"
            : "你的宗盟在本次逍遥之巅排在（" + 榜 + "）第" + 联盟Data.数(紫禁之巅所在联盟最终排名 + 1) + "名");
        字("T竞猜联盟名次", 紫禁之巅预测联盟最终排名 switch
        {
            T.未竞猜 => "你本次未参与竞猜",
            T.二十名后 => "你竞猜的宗盟在本次逍遥之巅排在（" + 榜 + "）20名后",
            var p => "你竞猜的宗盟在本次逍遥之巅排在（" + 榜 + "）第" + 联盟Data.数(p + 1) + "名",
        });
    }

    public void 选择赛道(int 赛道)
    {
        // The frame of the earlier choice is hidden first, so only one frame is lit; with no valid
        // choice yet there is none to hide.
        if (紫禁之巅选择的赛道 is >= 1 and <= 4)
        {
            显示("赛道选择框" + 紫禁之巅选择的赛道, false);
        }

        紫禁之巅选择的赛道 = 赛道;
        显示("赛道选择框" + 赛道, true);
    }

    public void 报名紫禁之巅接口() => 报名紫禁之巅返回处理(请求通道.提交(a => T.报名请求(a, (byte)紫禁之巅选择的赛道)));

    public void 报名紫禁之巅返回处理(byte[]? 返回)
    {
        // A successful reply is the status byte 1 followed by a 64-bit target time, hence the seek
        // to 1. If the time is missing, the sign-up counts as failed here.
        var r = new Protocol.WireReader(返回);
        if (返回 is [1, ..] && r.Seek(1) && r.TryInt64(out var 目标))
        {
            紫禁之巅报名情况 = 1;
            距离紫禁之巅比赛开始时间戳 = 目标;
            // Counts the player's own entry at once, so the page drawn next shows it without
            // another info read.
            本期报名人数++;
            初始化紫禁之巅页面();
            return;
        }

        提示(返回 switch
        {
            [T.重复报名, ..] => "不可重复报名!",
            [T.无论剑排名, ..] => "宗主当前没有论剑排名，无法报名!",
            _ => "报名失败!",
        });
    }

    public void 提交紫禁之巅阵容接口() =>
        提示(请求通道.提交(a => T.短请求(a, T.提交阵容)) is [1, ..] ? "提交成功!" : "提交失败!");

    /// <summary>Every fixed step while the page is shown and the day is not over: the countdown, and once past
    /// its target one info request, then at most one every few seconds while the server has not moved on.</summary>
    private void 紫禁之巅倒计时()
    {
        // While the page is hidden, the tournament closed or the day over, no request leaves this
        // method, and the reset lets the next passed target be asked about at once.
        if (第二天轮次 > 5 || 紫禁之巅开放 != 1 || !显示着("紫金之巅面板"))
        {
            _上次紫禁之巅重读 = double.NegativeInfinity;
            return;
        }

        var s = 距离紫禁之巅比赛开始时间戳 - 数学工具.获取系统时间戳();
        if (s <= 0)
        {
            显示("T比赛开始倒计时", false);
            if (Time.RealTime - _上次紫禁之巅重读 >= 紫禁之巅重读间隔)
            {
                _上次紫禁之巅重读 = Time.RealTime;
                向服务器读取紫禁之巅信息();
            }

            return;
        }

        _上次紫禁之巅重读 = double.NegativeInfinity;
        显示("T比赛开始倒计时", true);
        // Days aren't split off: 93,600 s gives 26 hours, 0 minutes and 0 seconds.
        活动剩余小时 = (int)(s / 3600);
        活动剩余分钟 = (int)(s % 3600 / 60);
        活动剩余秒 = (int)(s % 3600 % 60);
        字("T比赛开始倒计时", 倒计时文字(s));
    }

    /// <summary>Hours, minutes and seconds without leading zeros: 3,725 s is "1小时2分钟5秒".</summary>
    public static string 倒计时文字(long s) =>
        联盟Data.数(s / 3600) + "小时" + 联盟Data.数(s % 3600 / 60) + "分钟" + 联盟Data.数(s % 3600 % 60) + "秒";

    // ---- screenings, stage fights, final ----

    public void 向服务器读取首次筛选结果() => 首次筛选结果返回处理(请求通道.提交(a => T.短请求(a, T.首次筛选)));

    public void 向服务器读取第一天第二轮筛选结果() => 首次筛选结果返回处理(请求通道.提交(a => T.短请求(a, T.第二轮筛选)));

    /// <summary>
    /// Serves both screenings. Byte 1 is the first round's result; byte 2 is taken only when
    /// present, so the shorter reply leaves the second round's result as it was.
    /// </summary>
    public void 首次筛选结果返回处理(byte[]? 返回)
    {
        if (返回 is not { Length: > 0 })
        {
            提示("获取失败!");
            return;
        }

        if (返回 is [1, var a, ..])
        {
            紫禁之巅首轮晋级情况 = a;
            if (返回.Length >= 3)
            {
                紫禁之巅首日第二轮晋级情况 = 返回[2];
            }
        }
    }

    public void 向服务器读取紫禁之巅最终结果()
    {
        var 返回 = 请求通道.提交(a => T.短请求(a, T.最终结果));
        if (返回 is not { Length: > 0 })
        {
            提示("获取失败!");
        }
        else if (返回 is [1, var a, var b, ..])
        {
            紫禁之巅所在联盟最终排名 = a;
            紫禁之巅预测联盟最终排名 = b;
        }
    }

    /// <summary>
    /// Replaces the fight list and takes over health and final names from the same reply. A failure
    /// keeps the previous rows.
    /// </summary>
    public void 向服务器读取本阶段战斗数据()
    {
        var 返回 = 请求通道.提交(a => T.短请求(a, T.阶段战斗));
        if (返回 is not { Length: > 0 })
        {
            提示("获取失败!");
            return;
        }

        if (!T.读阶段战斗(返回, out var 行, out var 血, out var 一, out var 二))
        {
            提示("资源获取失败!");
            return;
        }

        // The server's result is seen from the left side, the row's from the player's. Standing on
        // the right, 2 becomes 1 (won) and anything else becomes 2.
        本阶段战斗数据List = [.. 行.Select(x => new 紫禁之巅战斗数据Data
        {
            我方在左还是右 = x.我方在右,
            对手名字 = x.对手,
            战斗结果 = x.我方在右 == 0 ? x.结果 : x.结果 == 2 ? 1 : 2,
            胜利级别 = x.胜利级别,
        })];
        剩余血量百分比 = 血;
        字("T剩余血量", "剩余血量:" + 联盟Data.数(血) + "%");
        字("T晋级结果", 血 <= 0 ? "淘汰" : "成功晋级下一轮");
        显示("T晋级结果", true);
        第一名联盟名字 = 一;
        第二名联盟名字 = 二;
    }

    /// <summary>Row event "战斗回放" of the stage-fight list: replays the fight; the settlement is the row's own.</summary>
    public void 战斗回放(Notification n)
    {
        // The row's index is also the fight's number in the request, so the list must keep the
        // order in which the server sent it.
        if (n.data is not int i || i < 0 || i >= 本阶段战斗数据List.Count)
        {
            return;
        }

        var 行 = 本阶段战斗数据List[i];
        var 返回 = 请求通道.提交(a => T.阶段回放请求(a, (byte)i));
        if (返回 is not [1, ..])
        {
            return;
        }

        战斗结算管理器C.instance.战斗类型 = 5;
        // The parser returns the position it has reached in the reply; 1 is just past the status
        // byte, so no fight was read and no settlement may follow.
        if (解析返回字节工具.通用战斗数据返回处理(返回) <= 1)
        {
            return;
        }

        // The settlement comes from the listed row with the player's present experience and level;
        // the remaining values are 0 or null.
        战斗结算管理器C.instance.接收战斗结算(new 战斗结算(行.战斗结果, 行.胜利级别, (int)资源管理器.instance.当前门派经验, 资源管理器.instance.等级, 0, 0, 0, null, null, null));
        战斗结算管理器C.instance.战斗类型 = 5;
    }

    // ---- brackets ----

    public void 点击查看对阵方法()
    {
        // From round 5 on only the four road winners matter. Their table is read at each opening,
        // because the finalists can still change from unknown to known.
        if (第二天轮次 > 4)
        {
            查看四强对阵表接口();
            显示("查看对阵页面", true);
            显示("4强对阵表", true);
            显示("16强对阵表", false);
            初始化联盟4强对阵页面();
            return;
        }

        // The entries of the roads stay fixed for the week, so they are read once; a failure
        // returns false and the next opening tries again.
        if (!已经读取过紫禁之巅对阵表)
        {
            已经读取过紫禁之巅对阵表 = 查看联盟对阵表接口();
        }

        // Index round minus 1 is evaluated before the call. The read may change 第二天轮次, but the
        // mark still goes to the round that was asked for.
        if (今天周几 == 2 && 第二天轮次 is >= 1 and <= 4 && !第二天晋级读取情况[第二天轮次 - 1])
        {
            第二天晋级读取情况[第二天轮次 - 1] = 查看联盟晋级表接口();
        }

        显示("查看对阵页面", true);
        显示("4强对阵表", false);
        显示("16强对阵表", true);
        当前查看对阵路 = 0;
        页签选中("对阵页签", 0);
        for (var k = 0; k < 4; k++)
        {
            if (GameObject.FindDeep(路按钮[k])?.FindDeep("本路标记") is { } 标)
            {
                // Marks the road the player entered; with lane 0 the comparison is with -1 and no
                // road is marked.
                标.SetActive(k == 紫禁之巅选择的赛道 - 1);
            }
        }

        初始化联盟16强对阵页面();
    }

    private void 查看路对阵(int r)
    {
        // Stops an unknown name, whose index is -1, and a tap on the road already shown.
        if (r < 0 || r == 当前查看对阵路)
        {
            return;
        }

        当前查看对阵路 = r;
        页签选中("对阵页签", r);
        初始化联盟16强对阵页面();
    }

    /// <summary>
    /// Returns whether the table was read; the caller stores that as its "already read" mark, so
    /// every failing path must return false.
    /// </summary>
    public bool 查看联盟对阵表接口()
    {
        var 返回 = 请求通道.提交(a => T.短请求(a, T.对阵表));
        var r = new Protocol.WireReader(返回);
        var 条 = new List<T.条目>();
        if (返回 is not { Length: > 0 })
        {
            提示("查看联盟对阵表失败!");
            return false;
        }

        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !T.读条目(r, 64, 条))
        {
            提示("查看宗盟对阵表失败!");
            return false;
        }

        for (var k = 0; k < 4; k++)
        {
            // The reply lists up to 64 entries road after road: entry 35 is road 2, seat 3.
            // Missing entries only make a road shorter, and the page shows those seats as vacant.
            路对阵表[k] = [.. 条.Skip(k * 16).Take(16).Select(x => new 对阵表数据 { 联盟ID = x.联盟id, 联盟名字 = x.名字 })];
        }

        return true;
    }

    /// <summary>
    /// Adds to the round lists without emptying them, so a later read can enter the same seat
    /// twice. The page only asks whether a seat is contained, so this changes nothing.
    /// </summary>
    public bool 查看联盟晋级表接口()
    {
        var 返回 = 请求通道.提交(a => T.短请求(a, T.晋级表));
        // The reply needs 62 bytes: status, round, 32 seats for round one, 16 for round two, 8 for
        // round three and 4 road winners.
        if (返回 is not [1, var k, ..] || 返回.Length < 62)
        {
            提示("查看宗盟晋级表失败!");
            return false;
        }

        第二天轮次 = k;
        if (k == 0)
        {
            return true;
        }

        int[] 每路 = [8, 4, 2];
        int[] 起 = [2, 34, 50];
        for (var 轮 = 0; 轮 < 3; 轮++)
        {
            // Rounds not yet fought hold no usable seats, so the loop ends at the first of them;
            // after round 2 only the first two are taken.
            if (k < 轮 + 1)
            {
                break;
            }

            for (var r = 0; r < 4; r++)
            {
                for (var j = 0; j < 每路[轮]; j++)
                {
                    // The offset is start, plus road times seats per road, plus place: round index
                    // 1, road 2, place 3 is 34 + 2*4 + 3 = 45.
                    晋级名单[轮, r].Add(返回[起[轮] + (r * 每路[轮]) + j]);
                }
            }
        }

        if (k >= 4)
        {
            for (var r = 0; r < 4; r++)
            {
                第四轮晋级[r] = 返回[58 + r];
            }
        }

        return true;
    }

    public void 查看四强对阵表接口()
    {
        var 返回 = 请求通道.提交(a => T.短请求(a, T.四强表));
        var r = new Protocol.WireReader(返回);
        var 条 = new List<T.条目>();
        // The order of the reads follows the reply: status, up to four entries, then the two
        // finalists' seats. Any step that fails leaves the old table standing.
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !T.读条目(r, 4, 条) || !r.TryByte(out var a) || !r.TryByte(out var b))
        {
            提示("查看四强对阵表失败!");
            return;
        }

        四强对阵表list = [.. 条.Select(x => new 对阵表数据 { 联盟ID = x.联盟id, 联盟名字 = x.名字 })];
        // 255 means that the finalist isn't known yet and becomes -1, which no seat equals.
        晋级决赛1 = a == 255 ? -1 : a;
        晋级决赛2 = b == 255 ? -1 : b;
    }

    /// <summary>The closed-entry page with its countdown, in place of the entry page and the reports.</summary>
    private void 显示报名结束页()
    {
        显示("报名页面", false);
        显示("报名结束页面", true);
        显示("战报列表", false);
        显示("T比赛开始倒计时", true);
    }

    public void 初始化联盟16强对阵页面()
    {
        // Sixteen fixed seats are reused for all four roads, so every mark of a seat is hidden
        // before the new road's marks are set, vacant seats included.
        var r = Math.Clamp(当前查看对阵路, 0, 3);
        var 表 = 路对阵表[r];
        字("T路第一", T.路名(r + 1) + "路第一");
        字("T第一联盟", string.Empty);
        for (var i = 0; i < 16; i++)
        {
            var e = i < 表.Count ? 表[i] : null;
            var 名 = e?.联盟名字 ?? string.Empty;
            var 有 = 名.Length > 0;
            字("T对阵表" + i, 有 ? 名 : "空缺");
            空座("对阵" + i, "T对阵表" + i, 有);
            if (GameObject.FindDeep("对阵表" + i)?.FindDeep("本盟标记") is { } 本)
            {
                // Needs a taken seat, the player's own road and an equal name, so a vacant seat or
                // another road isn't marked.
                本.SetActive(有 && 紫禁之巅选择的赛道 - 1 == r && 名 == 联盟名字);
            }

            string[] 轮名 = ["第一轮晋级", "第二轮晋级", "第三轮晋级"];
            foreach (var n in 轮名)
            {
                显示("对阵" + i + n, false);
            }

            显示("对阵" + i + "淘汰", false);
            if (!有)
            {
                continue;
            }

            var 淘汰 = false;
            for (var k = 0; k < 3; k++)
            {
                if (晋级名单[k, r].Contains(i))
                {
                    显示("对阵" + i + 轮名[k], true);
                }
                else if (第二天轮次 > k)
                {
                    淘汰 = true;
                }
            }

            // The road winner takes the top line; once round 4 is over, every other taken seat of
            // the road is out.
            if (i == 第四轮晋级[r])
            {
                字("T第一联盟", 名);
            }
            else if (第二天轮次 > 3)
            {
                淘汰 = true;
            }

            显示("对阵" + i + "淘汰", 淘汰);
        }
    }

    public void 初始化联盟4强对阵页面()
    {
        for (var i = 0; i < 4; i++)
        {
            var 名 = i < 四强对阵表list.Count ? 四强对阵表list[i].联盟名字 : string.Empty;
            字("T四强对阵表" + i, 名.Length > 0 ? 名 : "空缺");
            空座("四强对阵" + i, "T四强对阵表" + i, 名.Length > 0);
            if (GameObject.FindDeep("四强对阵表" + i)?.FindDeep("本盟标记") is { } 本)
            {
                本.SetActive(名.Length > 0 && 名 == 联盟名字);
            }

            var 进 = i == 晋级决赛1 || i == 晋级决赛2;
            显示("四强对阵" + i + "晋级", 名.Length > 0 && 进);
            // The mark for being out waits until the first finalist is known; before that, a seat
            // that isn't a finalist is only undecided.
            显示("四强对阵" + i + "淘汰", 名.Length > 0 && !进 && 晋级决赛1 >= 0);
        }
    }

    /// <summary>An entry's banner when an alliance holds the seat, its empty stone seat when none does.</summary>
    private void 空座(string 前缀, string 字名, bool 有)
    {
        显示(前缀 + "盟徽", 有);
        显示(前缀 + "空座", !有);
        取文本(字名).Color = 有 ? 界面样式.正文色 : 界面样式.提示字色;
    }

    /// <summary>A road entry's control; an index past the road's list does nothing.</summary>
    public void 查看16强联盟详情(int i)
    {
        var 表 = 路对阵表[Math.Clamp(当前查看对阵路, 0, 3)];
        if (i < 0 || i >= 表.Count)
        {
            return;
        }

        查看详情(表[i], i, false);
    }

    public void 查看4强联盟详情(int i)
    {
        if (i < 0 || i >= 四强对阵表list.Count)
        {
            return;
        }

        查看详情(四强对阵表list[i], i, true);
    }

    private void 查看详情(对阵表数据 e, int i, bool 四强)
    {
        // Seat and alliance are noted before anything else, because the fight list and the replays
        // opened from this page read them later.
        查看对阵表index = i;
        当前查看对阵表联盟ID = e.联盟ID;
        if (e.联盟名字.Length == 0)
        {
            return;
        }

        var 阶 = Math.Clamp(第二天轮次, 0, 6);
        // Members are cached with the entry for each round, as their health changes from round to
        // round. A failed read leaves the mark unset and shows the lists read before.
        if (!e.已读取轮数联盟情况[阶])
        {
            var 返回 = 请求通道.提交(a => 四强 ? T.四强详情请求(a, (byte)i) : T.对阵详情请求(a, (byte)(当前查看对阵路 + 1), (byte)i));
            if (T.读掌门(返回, out var 列))
            {
                e.掌门名字list = [.. 列.Select(x => x.名字)];
                // Before the first fight a road entry's members are shown at 100, whatever figure
                // the reply carries.
                e.掌门剩余血量list = [.. 列.Select(x => !四强 && 第二天轮次 == 0 ? 100 : (int)x.血量)];
                e.已读取轮数联盟情况[阶] = true;
            }
            else
            {
                提示(四强 ? "查看对阵表宗盟详情失败!" : "查看对阵表联盟详情失败!");
            }
        }

        页签选中("详情页签", 0);
        显示("联盟对阵详情", true);
        显示("联盟成员情况", true);
        显示("联盟对局情况", false);
        if (GameObject.FindDeep("联盟成员情况") is { } 父)
        {
            清空(父);
            for (var k = 0; k < e.掌门名字list.Count; k++)
            {
                var 行 = 紫禁之巅布局.掌门行();
                行.SetParent(父);
                行.GetComponent<Text>()!.Value = e.掌门名字list[k];
                // The two lists are matched by position; a name without a health figure counts as
                // 0 and so reads as defeated.
                var 血 = k < e.掌门剩余血量list.Count ? e.掌门剩余血量list[k] : 0;
                行.GetChild(0).GetComponent<Text>()!.Value = 血 <= 0 ? "已被击败" : "剩余血量:" + 联盟Data.数(血) + "%";
            }
        }
    }

    private static void 清空(GameObject 父)
    {
        // Runs from the last child to the first, so that taking one away can't shift the ones
        // still to be visited.
        for (var k = 父.ChildCount - 1; k >= 0; k--)
        {
            GameObject.Destroy(父.GetChild(k));
        }
    }

    // ---- fight lists, replays, the war record ----

    /// <summary>77 for the open entry: kind 1 a road entry (road, index), kind 2 a four-strong entry.</summary>
    public void 查看联盟战斗回放列表接口()
    {
        var 四强 = 第二天轮次 > 4;
        // The road is sent counting from 1 and the seat from 0; for the four-strong kind the seat
        // is the place among the four.
        var 返回 = 请求通道.提交(a => T.回放列表请求(a, (byte)(四强 ? 2 : 1), (byte)(当前查看对阵路 + 1), (byte)查看对阵表index));
        if (!读回放(返回, out var 记))
        {
            return;
        }

        // Each entry keeps its own list (the war record is the player's alliance's, asked for on its own).
        if (四强)
        {
            对战回放列表_4强Dic[查看对阵表index] = 记;
        }
        else
        {
            对战回放列表_16强Dic[(当前查看对阵路, 查看对阵表index)] = 记;
        }
    }

    private bool 读回放(byte[]? 返回, out 对战回放数据 记)
    {
        记 = new 对战回放数据();
        // The reader is told how many rounds to expect: six when the day is over, five before
        // that.
        if (!T.读回放列表(返回, 第二天轮次 == 6 ? 6 : 5, out var 轮))
        {
            提示("查看宗盟战斗回放列表失败!");
            return false;
        }

        记 = 转回放(轮);
        return true;
    }

    private static 对战回放数据 转回放(List<T.轮> 轮)
    {
        var 记 = new 对战回放数据();
        // The record has six slots, so further rounds are ignored, and missing ones keep their
        // empty lists.
        for (var k = 0; k < 轮.Count && k < 6; k++)
        {
            记.轮空情况[k] = 轮[k].轮空;
            记.战斗双方[k] = [.. 轮[k].对局.Select(x => (x.甲, x.乙))];
            记.战斗结果[k] = [.. 轮[k].对局.Select(x => (int)x.结果)];
        }

        return 记;
    }

    public void 初始化联盟对战列表面板()
    {
        var 对 = 第二天轮次 > 4
            ? 对战回放列表_4强Dic.GetValueOrDefault(查看对阵表index)
            : 对战回放列表_16强Dic.GetValueOrDefault((当前查看对阵路, 查看对阵表index));
        // Null, before round 1, hides every title. Later a missing list becomes an empty record,
        // so the titles follow the fights found.
        填轮次("联盟对局情况", "content", "", "联盟对局Content", 5, 第二天轮次 < 1 ? null : 对 ?? new 对战回放数据(), 第二轮总显示: true);
    }

    /// <summary>War record: the player's own alliance over six rounds, asked for until a reply arrives at the end
    /// of the day (an earlier reply is shown but asked again).</summary>
    public void 战绩方法()
    {
        if (!读取过战绩)
        {
            // The record is asked for by seat, and the seat is found only in the road table, so
            // that table has to be read first.
            if (!已经读取过紫禁之巅对阵表)
            {
                已经读取过紫禁之巅对阵表 = 查看联盟对阵表接口();
            }

            var 表 = 路对阵表[Math.Clamp(紫禁之巅选择的赛道 - 1, 0, 3)];
            // Finds the own seat by alliance name; the length test keeps vacant seats from
            // matching. -1 means that the alliance isn't in the bracket, and nothing is requested.
            var i = 表.FindIndex(x => x.联盟名字.Length > 0 && x.联盟名字 == 联盟名字);
            if (i >= 0 && T.读回放列表(请求通道.提交(a => T.回放列表请求(a, 1, (byte)紫禁之巅选择的赛道, (byte)i)), 6, out var 轮))
            {
                本期战绩data = 转回放(轮);
                // Only a record read at the end of the day is final; until then each opening asks
                // again.
                读取过战绩 = 第二天轮次 == 6;
            }
        }

        // The replay buttons below send this id, so it must point to the own alliance and not to
        // the last bracket entry opened.
        当前查看对阵表联盟ID = 联盟ID;
        显示("联盟战绩页面", true);
        填轮次("联盟战绩框", "联盟战绩content", "联盟战绩", "联盟战绩Content", 6, 本期战绩data ?? new 对战回放数据(), 第二轮总显示: false);
    }

    /// <summary>Fills the rounds of a fight-list panel; null empties it and hides every title.</summary>
    private void 填轮次(string 框名, string content前缀, string 标题前缀, string 内容名, int 轮数, 对战回放数据? 记, bool 第二轮总显示)
    {
        var 总 = 0;
        var 有轮空 = false;
        for (var k = 0; k < 轮数; k++)
        {
            var 名 = 紫禁之巅布局.轮名[k];
            var 内容 = GameObject.FindDeep(content前缀 + 名);
            var 题 = GameObject.FindDeep(标题前缀 + 名 + "标题");
            if (内容 != null)
            {
                // Old rows go first, also when there is no record, so nothing from the last entry
                // opened remains.
                清空(内容);
            }

            if (记 == null)
            {
                题?.SetActive(false);
                continue;
            }

            var n = 记.战斗双方[k].Count;
            总 += n;
            // A title shows once its round is over or, on request, when round two already has
            // fights. A round with neither fights nor a bye hides it again below.
            题?.SetActive(第二天轮次 >= k + 1 || (第二轮总显示 && k == 1 && n > 0));
            if (n == 0)
            {
                if (记.轮空情况[k] == 1 && 内容 != null)
                {
                    紫禁之巅布局.轮空行().SetParent(内容);
                    有轮空 = true;
                }
                else
                {
                    题?.SetActive(false);
                }

                continue;
            }

            for (var j = 0; j < n; j++)
            {
                var 行 = 紫禁之巅布局.对局行();
                if (内容 != null)
                {
                    行.SetParent(内容);
                }

                var (甲, 乙) = 记.战斗双方[k][j];
                行.GetChild(0).GetComponent<Text>()!.Value = 甲;
                行.GetChild(1).GetComponent<Text>()!.Value = 乙;
                var 左胜 = 记.战斗结果[k][j] == 1;
                行.GetChild(0).GetChild(0).SetActive(左胜);
                行.GetChild(1).GetChild(0).SetActive(!左胜);
                var b = 行.GetChild(2).GetComponent<Button>()!;
                b.OnClick.RemoveAllListeners();
                // The loop variables are shared by all the handlers created here, so each button
                // gets its own copies; without them every button would replay the values left
                // after the loops. The round counts from 1, the fight from 0.
                var (轮, 序) = (k + 1, j);
                b.OnClick.AddListener(() => 查看联盟战斗回放接口(轮, 序));
            }
        }

        if (GameObject.FindDeep(内容名) is { } c)
        {
            // The scroll height is 100 for each fight row plus 500 for the rest: 7 fights give
            // 1,200. Bye rows aren't counted.
            c.Transform.SizeDelta = new System.Numerics.Vector2(c.Transform.SizeDelta.X, (总 * 100) + 500);
        }

        // A bye is something to show too, so the empty note appears only with neither fights nor
        // byes.
        Framework.Kit.空状态布局.显示(GameObject.FindDeep(框名)?.FindDeep(Framework.Kit.空状态布局.名字), 总 == 0 && !有轮空,
            框名 == "联盟战绩框" ? "本期宗盟未入对阵, 暂无战绩" : "尚无对局");
        if (框名 == "联盟战绩框" && GameObject.FindDeep("联盟战绩页面") is { } 页)
        {
            紫禁之巅布局.战绩页合身(页, 总 == 0 && !有轮空);
        }
    }

    /// <summary>78: replays one listed fight; its settlement is kept and no settlement screen follows.</summary>
    public void 查看联盟战斗回放接口(int 轮次, int 序号)
    {
        var 返回 = 请求通道.提交(a => T.回放请求(a, 当前查看对阵表联盟ID, (byte)轮次, (byte)序号));
        if (返回 is not [1, ..])
        {
            return;
        }

        战斗结算管理器C.instance.战斗类型 = 5;
        // p is the position after the fight data, and the result parser goes on from there in the
        // same reply; 1 or less means that no fight was read.
        var p = 解析返回字节工具.通用战斗数据返回处理(返回);
        if (p > 1)
        {
            解析返回字节工具.通用战斗结果返回处理(返回, ref p);
        }

        战斗结算管理器C.instance.战斗类型 = 5;
    }

    // ---- rankings ----

    public void 查询紫禁之巅排行榜接口()
    {
        if (!T.读排行(请求通道.提交(a => T.短请求(a, T.排行榜)), out var 榜))
        {
            提示("获取失败!");
            return;
        }

        // The reply has no rank: the place in the list gives it, so the server's order must be
        // kept. The four lists come in tab order.
        List<紫禁之巅排行榜Data> 转(List<T.排行> l) => [.. l.Select((x, i) => new 紫禁之巅排行榜Data { 名字 = x.名字, 等级 = x.等级, 排名 = i + 1, 胜场 = x.胜场, 得星 = x.得星 })];
        联盟天榜List = 转(榜[0]);
        个人天榜List = 转(榜[1]);
        联盟地榜List = 转(榜[2]);
        个人地榜List = 转(榜[3]);
        读取过排行榜数据 = true;
    }

    public void 初始化本周排行榜页面()
    {
        // -1 equals no tab, so tab 0 is drawn even if it was the last one looked at.
        上次查看排行榜 = -1;
        排行页签(0);
    }

    private void 排行页签(int k)
    {
        if (k == 上次查看排行榜)
        {
            return;
        }

        上次查看排行榜 = k;
        页签选中("排行页签", k);
        // Even tabs rank alliances and odd ones persons; the two tabs of a kind share one list
        // object that only changes its source.
        var 联盟 = k % 2 == 0;
        显示("联盟排名列表", 联盟);
        显示("个人排名列表", !联盟);
        var 列表 = GameObject.FindDeep(联盟 ? "联盟排名列表" : "个人排名列表")?.GetComponent<翻页型列表基类>();
        if (列表 != null)
        {
            // Tab 3 gives 8004 + 3 = 8007. The number must be set before the refresh, which reads
            // the rows through it.
            列表.数据源序号 = 联盟天榜编号 + k;
            列表.刷新页面_刷新翻页();
            Framework.Kit.空状态布局.显示(列表.GameObject.FindDeep(Framework.Kit.空状态布局.名字), (紫禁之巅列表(联盟天榜编号 + k)?.Count ?? 0) == 0);
        }
    }

    // ---- prediction ----

    public void 查看预测冠军方法()
    {
        // Fills the source first; the count and the refresh event below both rely on it.
        GameMainData.instance?.联盟竞猜列表初始化数据();
        显示("预测冠军列表", true);
        var n = GameMainData.instance?.获取对应数据源数量(联盟16强数据.编号) ?? 0;
        Framework.Kit.空状态布局.显示(GameObject.FindDeep("预测冠军列表框")?.FindDeep(Framework.Kit.空状态布局.名字), n == 0);
        NotificationCenter.DefaultCenter.PostNotification(this, 翻页型列表基类.刷新事件);
    }

    private static 联盟16强数据.运行data_? 竞猜行(int i) => GameMainData.instance?.获取单行数据(联盟16强数据.编号, i) as 联盟16强数据.运行data_;

    public void 支持按钮(Notification n)
    {
        if (n.data is not int i || 竞猜行(i) is not { } 行)
        {
            return;
        }

        if (联盟16强竞猜.instance.竞猜联盟ID > 0)
        {
            提示("已有支持的联盟");
            return;
        }

        // Row and alliance are remembered for the confirmation, which gets no row: the id goes
        // into the request, the row number finds the line whose support count rises.
        预测联盟序号 = i;
        预测的联盟id = 行.联盟ID;
        显示("确认预测面板", true);
    }

    public void 预测冠军接口()
    {
        // Tested again because the confirmation can arrive after a prediction has been stored.
        if (联盟16强竞猜.instance.竞猜联盟ID > 0)
        {
            提示("已有支持的联盟");
            return;
        }

        if (请求通道.提交(a => T.预测请求(a, 预测的联盟id)) is not [1, ..])
        {
            提示("预测冠军失败!");
            return;
        }

        // The choice is stored only after the server accepts. The support count is raised locally,
        // so the list shows it without another read.
        联盟16强竞猜.instance.竞猜联盟ID = 预测的联盟id;
        if (竞猜行(预测联盟序号) is { } 行)
        {
            行.支持人数++;
        }

        GameObject.FindDeep("预测冠军列表框")?.GetComponent<翻页型列表基类>()?.刷新页面();
    }

    public void 详情按钮(Notification n)
    {
        if (n.data is not int i || 竞猜行(i) is not { } 行)
        {
            return;
        }

        查看支持联盟详情ID = 行.联盟ID;
        // Members are read once for each alliance and kept until a new week; a failed read stores
        // nothing, so the next tap asks again.
        if (!联盟Data.instance.支持联盟成员详情Dic.ContainsKey(查看支持联盟详情ID))
        {
            if (T.读成员(请求通道.提交(a => T.成员详情请求(a, 查看支持联盟详情ID)), out var 列))
            {
                联盟Data.instance.支持联盟成员详情Dic[查看支持联盟详情ID] = [.. 列.Select(x => new 支持联盟成员Data { 成员name = x.名字, 等级 = x.等级, 阵容ary = [.. x.阵容.Select(v => (int)v)] })];
            }
            else
            {
                提示("获取信息失败!");
            }
        }

        初始化支持联盟成员详情();
    }

    public void 初始化支持联盟成员详情()
    {
        显示("支持联盟详情", true);
        if (GameObject.FindDeep("支持联盟人员父物体") is not { } 父)
        {
            return;
        }

        清空(父);
        // After a failed read there is no entry, and the empty list opens the page without rows.
        foreach (var m in 联盟Data.instance.支持联盟成员详情Dic.GetValueOrDefault(查看支持联盟详情ID) ?? [])
        {
            var 行 = 紫禁之巅布局.成员行();
            行.SetParent(父);
            行.Get<Text>("联盟名字").Value = m.成员name;
            行.Get<Text>("等级").Value = 联盟Data.数(m.等级) + "级";
            // Ids of 0 or less are empty places in the lineup and are left out; each remaining one
            // becomes a coloured name followed by a blank.
            行.Get<Text>("阵容详情").Value = string.Concat(m.阵容ary.Where(x => x > 0).Select(x => Rules.Tables.GameConfig.获取弟子元数据_名字带颜色(x) + " "));
        }
    }

    // ---- helpers ----

    private void 页签选中(string 栏, int k)
    {
        if (GameObject.FindDeep(栏) is { } bar)
        {
            Framework.Kit.页签栏布局.选中(bar, k);
        }
    }

    /// <summary>
    /// False for an object that is missing and for one that is hidden by an inactive parent.
    /// </summary>
    private bool 显示着(string 名字) => GameObject.FindDeep(名字) is { ActiveInHierarchy: true };
}

/// <summary>One of the player's fights of the current stage, as the battle-report rows show it.</summary>
public sealed class 紫禁之巅战斗数据Data
{
    /// <summary>
    /// 0 puts the player on the left; any other value puts him on the right and swaps the names and
    /// the winner below.
    /// </summary>
    public int 我方在左还是右 { get; set; }
    public string 对手名字 { get; set; } = string.Empty;
    /// <summary>
    /// Seen from the player's side: 1 is a win, and every other value counts as the opponent's win.
    /// </summary>
    public int 战斗结果 { get; set; }
    public int 胜利级别 { get; set; }

    public string 战斗方1 => 我方在左还是右 == 0 ? 资源管理器.instance.门派名字 : 对手名字;
    public string 战斗方2 => 我方在左还是右 == 0 ? 对手名字 : 资源管理器.instance.门派名字;
    /// <summary>
    /// With the player on the right and a result of 1, side 1 is false and side 2 is true; the two
    /// properties are opposites in every case.
    /// </summary>
    public bool 战斗方1胜利 => 我方在左还是右 == 0 ? 战斗结果 == 1 : 战斗结果 != 1;
    public bool 战斗方2胜利 => 我方在左还是右 == 0 ? 战斗结果 != 1 : 战斗结果 == 1;
}

/// <summary>A ranking row.</summary>
public sealed class 紫禁之巅排行榜Data
{
    public string 名字 { get; set; } = string.Empty;
    public int 等级 { get; set; }
    public int 排名 { get; set; }
    public int 胜场 { get; set; }
    public int 得星 { get; set; }
}

/// <summary>A bracket entry; an empty name is an open slot.</summary>
public sealed class 对阵表数据
{
    public int 联盟ID;
    public string 联盟名字 = string.Empty;
    public int 剩余人数;
    /// <summary>
    /// Seven slots, one for each value of 第二天轮次 from 0 to 6; 查看详情 clamps its index to that range.
    /// </summary>
    public bool[] 已读取轮数联盟情况 = new bool[7];
    public List<string> 掌门名字list = [];
    /// <summary>
    /// Runs parallel to 掌门名字list: the same position is the same person, so both must be replaced
    /// together.
    /// </summary>
    public List<int> 掌门剩余血量list = [];
}

/// <summary>An alliance's fights over six rounds: per round the bye flag, the fighters' names and who won (1 the first).</summary>
public sealed class 对战回放数据
{
    /// <summary>
    /// 1 marks a round in which the alliance had a bye; 填轮次 looks at it only when the round has no
    /// fights.
    /// </summary>
    public int[] 轮空情况 = new int[6];
    public List<(string 甲, string 乙)>[] 战斗双方 = [[], [], [], [], [], []];
    /// <summary>
    /// Parallel to 战斗双方 in round and position, so a fight has to be added to both.
    /// </summary>
    public List<int>[] 战斗结果 = [[], [], [], [], [], []];
}

/// <summary>A member of a listed alliance with its lineup's disciple ids.</summary>
public sealed class 支持联盟成员Data
{
    public string 成员name { get; set; } = string.Empty;
    public int 等级 { get; set; }
    public int[] 阵容ary { get; set; } = new int[7];
}
