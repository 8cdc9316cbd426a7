/*
 * Tests the client side of the daily features without opening their screens: rows, stores and
 * reply readers are called directly, and _店 answers requests with whatever bytes a test puts into
 * 应答. The stores are shared singletons, so the constructor resets them before each test and
 * Dispose clears the static hooks and some stores again. The advertisement tests also move the
 * host's clock with Frame, because the throttles depend on elapsed time.
 */
using System.Buffers.Binary;
using Client.Events;
using Client.Framework;
using Client.Shops;
using Client.Tests.Framework;
using Client.Tables;
using Client.Tests.Player;
using Engine;
using Protocol;
using Protocol.Battle;
using Protocol.Home;
using Protocol.Lists;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Events;

/// <summary>The daily backbone on the client: the task rows and their red dot, today's activities, the sign-in
/// calendar's day rule and make-up day, and the advertisement gate's throttles.</summary>
[并行安全]
public sealed class 每日系统Tests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly 存储夹具 _店 = new(有主页: false);

    public 每日系统Tests()
    {
        配置管理器.初始化全部配置();
        每日任务Data.重置();
        活动工具C.重置();
        签到数据.重置();
        奖励C.重置();
        Client.Shops.月卡数据.重置();
    }

    /// <summary>
    /// The static delegates are cleared before the fixture they reach through is disposed, so a
    /// later test cannot send through it.
    /// </summary>
    public void Dispose()
    {
        数据源基类.账号ID = null;
        数据源基类.发送 = null;
        奖励C.重置();
        Client.Shops.月卡数据.重置();
        _店.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Builds a task row without a server reply. 领取 is 0 for unclaimed and 1 for claimed.
    /// </summary>
    private static 每日任务数据.运行data_ 行(int id, int 进度, int 领取 = 0) => new() { 任务ID = id, 任务进度 = 进度, 领取情况 = 领取 };

    [Fact]
    public void Task_rows_read_as_the_player_sees_them()
    {
        Assert.Equal("奖励:玉蜂蜜*1 10积分", 行(1, 0).奖励内容);
        Assert.Equal("论道5次", 行(6, 0).任务内容);
        // Task 6 needs 5, and a progress of 7 is capped in the text. Once claimed, the text is
        // empty.
        Assert.Equal("进度:5/5", 行(6, 7).T进度);
        Assert.Equal(string.Empty, 行(6, 7, 领取: 1).T进度);
        // Just one of the three switches is on: claim at 5 of 5, go there at 3 of 5.
        Assert.Equal((true, false, false), (行(6, 5).领取按钮开关, 行(6, 5).前往按钮开关, 行(6, 5).已完成开关));
        Assert.Equal((false, true, false), (行(6, 3).领取按钮开关, 行(6, 3).前往按钮开关, 行(6, 3).已完成开关));
    }

    [Fact]
    public void Each_task_row_carries_the_glyph_of_what_it_buys_or_where_it_leads()
    {
        Assert.Equal("icon/mountains", 行(1, 0).图标.Name);
        Assert.Equal("icon/peach", 行(9, 0).图标.Name);
        Assert.Equal("icon/honey-jar", 行(10, 0).图标.Name);
        Assert.Equal("icon/sailboat", 行(7, 0).图标.Name);
        // An id that is not in the task table still gets a glyph, the general checklist.
        Assert.Equal("icon/checklist", 行(999, 0).图标.Name);
    }

    [Theory]
    [InlineData(0, "bloody-sword")]
    [InlineData(2, "tied-scroll")]
    [InlineData(7, "punch")]
    [InlineData(42, "envelope")]
    public void Each_letter_row_carries_the_glyph_of_what_it_is_about(int 类型, string 图标) =>
        Assert.Equal("icon/" + 图标, new 传书数据.运行data_ { 传书类型 = 类型 }.图标.Name);

    [Fact]
    public void The_red_dot_keeps_the_open_tasks_and_the_hook_marks_the_list_only_for_an_open_task()
    {
        每日任务Data.instance.做任务(6); // before any load the open list is empty
        Assert.False(每日任务Data.instance.进行了还没有完成的任务);

        // Reading 红点开启 is not passive: it also enters an unfinished task into the open list or
        // takes a finished one out, and 做任务 looks at that list. The reads here are therefore steps
        // of the test, and their order matters.
        Assert.False(行(6, 3).红点开启);
        Assert.Equal([6], 每日任务Data.instance.还没有完成的任务);
        每日任务Data.instance.做任务(6);
        Assert.True(每日任务Data.instance.进行了还没有完成的任务);

        // Put back by hand, so the last 做任务 can show that a finished task does not set it again.
        每日任务Data.instance.进行了还没有完成的任务 = false;
        Assert.True(行(6, 5).红点开启); // finished and unclaimed: lit, and no longer open
        Assert.Empty(每日任务Data.instance.还没有完成的任务);
        每日任务Data.instance.做任务(6);
        Assert.False(每日任务Data.instance.进行了还没有完成的任务);

        // A daily chest with enough points lights every row and leaves the open list alone.
        每日任务Data.instance.今日积分 = 30;
        // Task 3 has no progress, so the light can only come from the points.
        Assert.True(行(3, 0).红点开启);
        Assert.Empty(每日任务Data.instance.还没有完成的任务);
    }

    [Fact]
    public void A_task_reply_skips_unknown_tasks_and_reads_points_and_flags_even_with_no_rows()
    {
        // The layout is a status, a row count, the rows, the day, week and month points, then the
        // chest flags, of which only the first is set. The row for the unknown task 99 comes
        // first, so the reader must still consume its bytes to find task 2 and the points behind
        // it.
        var w = new WireWriter().Byte(1).UInt16(2);
        DailyTaskRow.Write(w, new DailyTaskRow(99, 1, 0));
        DailyTaskRow.Write(w, new DailyTaskRow(2, 1, 0));
        w.Byte(45).Int16(300).Int16(900).Byte(1).Zeros(14);
        _店.应答 = _ => w.ToArray();
        数据源基类.账号ID = () => 存储夹具.账号;
        // The data source sends through this static hook; pointing it at the request channel lets
        // the fixture's 应答 supply the reply.
        数据源基类.发送 = 请求 => Client.Player.请求通道.发送(请求);
        var 源 = new 每日任务数据();
        Assert.True(源.从服务器获取对应数据源数据());
        Assert.Equal([2], 源.运行list.Cast<每日任务数据.运行data_>().Select(r => r.任务ID));
        Assert.Equal((45, 300, 900, 1), (每日任务Data.instance.今日积分, 每日任务Data.instance.本周积分, 每日任务Data.instance.本月积分, 每日任务Data.instance.每日宝箱领取[0]));

        _店.应答 = _ => DailyTaskRow.EmptyReply();
        Assert.True(new 每日任务数据().从服务器获取对应数据源数据());
        // An empty reply still succeeds and overwrites the earlier 45 points with 0.
        Assert.Equal(0, 每日任务Data.instance.今日积分);
    }

    /// <summary>
    /// Id, two parameters and the full text expected; the empty strings mark combinations that have
    /// no description.
    /// </summary>
    public static TheoryData<int, int, int, string> 活动文本 => new()
    {
        { 500, 8, 0, "" },
        { 108, 0, 0, "" },
        { 200, 0, 0, 活动工具C.皇宫活动通用描述 },
        { 1000, 2, 0, "绝世残章再现三界！活动期间参加论道即可有机会获得无相无形功等功法秘籍残章,机会不可错过,赶快去论道吧!" },
    };

    [Theory]
    [MemberData(nameof(活动文本))]
    public void Activity_texts_by_id_and_parameter(int id, int 参数1, int 参数2, string 文本) =>
        Assert.Equal(文本, 活动工具C.获取活动描述(id, 参数1, 参数2));

    [Fact]
    public void Activity_titles_and_the_soul_drop_text_name_what_they_should()
    {
        // The same id can have a title or none depending on its parameter: 500 has none at 0 and
        // one at 4.
        Assert.Equal(string.Empty, 活动工具C.获取活动标题(500, 0));
        Assert.Equal("名仙现世", 活动工具C.获取活动标题(108, 0));
        Assert.Equal("天雕礼包", 活动工具C.获取活动标题(500, 4));
        var 魂 = 活动工具C.获取活动描述(800, 4, 0);
        Assert.Contains("四大公子现三界", 魂);
        Assert.Contains(GameConfig.get弟子元Data(1038).名字, 魂);
    }

    [Fact]
    public void Todays_list_keeps_known_rows_in_order_adds_the_payout_record_and_writes_times_that_read_back()
    {
        var 开始 = new DateTime(2026, 12, 28, 0, 0, 0);
        // Whole seconds counted from DateTime's own zero, not from the Unix epoch.
        long 秒(DateTime t) => t.Ticks / TimeSpan.TicksPerSecond;
        var 回复 = 活动请求.回复(new 今日活动(
            [new 活动行(900, 秒(开始), 秒(开始.AddDays(1)) - 1, 0, 0), new 活动行(4321, 0, 0, 0, 0), new 活动行(900, 0, 0, 1, 0)],
            郡主出游可领: true, 侠客行进行中: true, 侠客行剩余天数: 3));

        Assert.True(活动工具C.instance.今日活动列表返回处理(回复));

        // The unknown 4321 is dropped, both 900 records stay in order, and 300 is not among the
        // rows sent: it is added at the end.
        Assert.Equal([900, 900, 300], 活动工具C.instance.活动配置list.Select(r => r.活动id));
        Assert.Equal(0, 活动工具C.instance.get活动配置(900).ID1); // the first record of an id listed twice
        Assert.Equal(string.Empty, 活动工具C.instance.get活动配置(300).结束年月日);
        // An id that is not listed gives the shared empty record, so callers need no null check.
        Assert.Same(活动工具C.活动配置表.空, 活动工具C.instance.get活动配置(700));
        var 文本 = 活动工具C.instance.get活动配置(900).结束年月日;
        // The end was sent as the next midnight less one second, so the text must read back as
        // 23:59:59 of the starting day.
        Assert.Equal(开始.AddDays(1).AddSeconds(-1), DateTime.ParseExact(文本, 活动工具C.活动配置表.时间格式, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((true, 3, true), (活动工具C.instance.是否还有侠客行活动, 活动工具C.instance.侠客行剩余天数, 活动工具C.instance.今日有(活动工具C.活动类型.血战双倍)));

        // No rows and both flags off: an empty list; a failed read keeps yesterday's list with its toast.
        Assert.True(活动工具C.instance.今日活动列表返回处理([1, 0, 0, 0, 0]));
        Assert.Empty(活动工具C.instance.活动配置list);
        Assert.False(活动工具C.instance.今日活动列表返回处理([0]));
        Assert.Contains("读取今日活动失败", _店.提示);
    }

    [Theory]
    [InlineData(5, new[] { 1, 1, 0, 1, 1 }, 2)]
    [InlineData(1, new[] { 0, 0 }, 0)]
    [InlineData(3, new[] { 1, 1, 1, 1 }, 0)]
    public void The_make_up_day_moves_to_the_latest_missed_day_below_it(int 起, int[] 之前, int 止)
    {
        // 1 is a signed day and 0 a missed one, with the index as the day. From 5, days 4 and 3
        // are signed and day 2 is missed, so it stops at 2. With nothing missed it ends at 0, the
        // same result as when day 0 itself is missed.
        签到数据.instance.补签日 = 起;
        签到数据.instance.今日前的签到情况 = [.. 之前];
        签到数据.instance.移动补签日();
        Assert.Equal(止, 签到数据.instance.补签日);
    }

    [Fact]
    public void The_state_is_pulled_once_a_server_day_a_failed_pull_asks_again_and_a_later_month_is_another_day()
    {
        var 今天 = new DateTime(2026, 3, 5, 10, 0, 0);
        // The lambda reads the variable on each call, so assigning 今天 later moves the clock.
        设备时钟.设置时钟(() => 今天);
        var 状态 = SignInRead.Reply(new SignInState(false, 4, 0, 3, 2, new bool[5], [1, 1, 0, 1]));
        _店.应答 = _ => null;

        Assert.False(签到数据.instance.拉取签到服务器数据());
        _店.应答 = _ => 状态;
        Assert.True(签到数据.instance.拉取签到服务器数据());
        Assert.True(签到数据.instance.拉取签到服务器数据());
        // Three pulls but two requests: the failed one did not count as today's, and the third was
        // met from what the second had read.
        Assert.Equal(2, _店.请求(SignInRead.Operation).Count);
        Assert.Equal((4, 3, 2, 4), (签到数据.instance.签到第几日, 签到数据.instance.累计签到次数, 签到数据.instance.补签日, 签到数据.instance.今日前的签到情况.Count));

        // The fifth of March becomes the fifth of April, so comparing the day of the month alone
        // would wrongly skip this pull.
        今天 = 今天.AddMonths(1);
        Assert.True(签到数据.instance.拉取签到服务器数据());
        Assert.Equal(3, _店.请求(SignInRead.Operation).Count);
    }

    [Fact]
    public void A_sign_in_reply_with_a_chest_reads_the_days_rewards_then_the_chests()
    {
        // The chest's rewards follow the day's in one reply; one against two entries shows that
        // the reader splits them at the right place.
        var 回复 = SignInAction.Reply(new SignInPaid([new 奖励记录(3, 0, 5000)], 3, [new 奖励记录(5, 0, 100), new 奖励记录(0, 61, 1)]));
        Assert.True(SignInAction.TryRead(回复, out var 所得));
        Assert.Equal((1, 3, 2), (所得!.Rewards.Count, 所得.Chest, 所得.ChestRewards.Count));
        Assert.True(SignInAction.TryRead(SignInAction.Reply(new SignInPaid([], 0, [])), out var 空));
        Assert.Equal(0, 空!.Chest);
        // A reply cut short by three bytes is refused as a whole instead of giving a partial
        // result.
        Assert.False(SignInAction.TryRead(回复[..^3], out _));
    }

    // ---- the advertisement gate ----

    private readonly List<int> _播放 = [];

    /// <summary>
    /// Stands in for the video player. It notes the type and keeps the callback without running it,
    /// so a test decides when, and how often, the video's end is reported.
    /// </summary>
    private sealed class 记录播放(List<int> 记) : I广告播放
    {
        public Action? 最后发放;

        public void 加载并播放(int 类型, int 广告位, int 随机码, string 观看者, Action 发放奖励)
        {
            记.Add(类型);
            最后发放 = 发放奖励;
        }
    }

    [Fact]
    public void With_a_card_the_callback_runs_at_once_without_a_video_and_the_press_time_stays()
    {
        Client.Shops.月卡数据.instance.月卡剩余天数 = 1;
        奖励C.instance.播放 = new 记录播放(_播放);
        var 次 = 0;
        奖励C.instance.调用奖励(() => 次++, 4);
        Assert.Equal(1, 次);
        Assert.Empty(_播放);
        // -30 is the value the reset leaves, so a press with a card does not start the throttle.
        Assert.Equal(-30, 奖励C.instance.上次观看视频time);
        Assert.InRange(奖励C.instance.广告随机码, 10000, 99998);
    }

    [Fact]
    public void Presses_are_throttled_and_a_refused_press_keeps_the_pending_callback_and_nonce()
    {
        var 播放 = new 记录播放(_播放);
        奖励C.instance.播放 = 播放;
        _host.Frame(1); // within the first seconds after the start
        奖励C.instance.调用奖励(() => { }, 4);
        Assert.Contains(_店.提示, t => t.StartsWith("宗主刚刚点过,请等待", StringComparison.Ordinal) && t.EndsWith("秒后再观看", StringComparison.Ordinal));

        // By now 40 seconds have passed since the refused press, enough for this one to go through
        // and load a video.
        _host.Frame(40);
        var 第一 = 0;
        奖励C.instance.调用奖励(() => 第一++, 4);
        var 码 = 奖励C.instance.广告随机码;
        // Only 20 seconds after the last press, which is too soon. The refusal must not draw a new
        // nonce, since the pending video still depends on the old one.
        _host.Frame(20);
        奖励C.instance.调用奖励(() => { }, 4);
        Assert.Equal("宗主刚刚点过,请等待片刻", _店.提示[^1]);
        Assert.Equal(码, 奖励C.instance.广告随机码);

        // The first showing's notice, twice: the first callback runs once.
        var 发放 = 播放.最后发放!;
        发放();
        发放();
        Assert.Equal(1, 第一);
        // Of the three presses only the accepted one loaded a video.
        Assert.Single(_播放);
    }

    [Fact]
    public void A_press_long_after_the_last_but_soon_after_a_confirmation_waits_the_video_interval()
    {
        奖励C.instance.播放 = new 记录播放(_播放);
        // Press at 100, confirmation at 136, press at 140: 40 seconds after the last press, but
        // only 4 after the confirmation, so the video interval refuses it and names the 5 to 6
        // seconds left. The press at 160 then comes 20 seconds after the one at 140.
        _host.Frame(100);
        奖励C.instance.调用奖励(() => { }, 4);
        _host.Frame(36);
        _店.应答 = _ => [0];
        奖励C.instance.看完广告接口(4, 0, _ => { }, 0, 0); // stamps the video-end time
        _host.Frame(4);
        奖励C.instance.调用奖励(() => { }, 4);
        Assert.Matches(@"^宗主刚刚点过,请等待[56](\.\d+)?秒后再观看$", _店.提示[^1]);
        _host.Frame(20);
        奖励C.instance.调用奖励(() => { }, 4);
        Assert.Equal("宗主刚刚点过,请等待片刻", _店.提示[^1]); // the refused press above still counted as a press
    }

    [Fact]
    public void The_confirmation_is_22_bytes_and_only_status_1_reaches_the_feature()
    {
        // A fixed nonce, so it can be recognised in the request at offset 11.
        奖励C.instance.广告随机码 = 12345;
        _店.应答 = _ => [101];
        var 收到 = 0;
        奖励C.instance.看完广告接口(300, 40000, _ => 收到++, 2, 3);
        var 请求 = Assert.Single(_店.请求(255, 87));
        Assert.Equal(22, 请求.Length);
        // 300 is 0x012C, of which only 0x2C, or 44, fits the byte.
        Assert.Equal((byte)44, 请求[10]); // the low 8 bits of the type
        Assert.Equal(12345, BinaryPrimitives.ReadInt32LittleEndian(请求.AsSpan(11)));
        // 40000 does not fit a signed 16-bit field, so its bits are sent as they are and read back
        // negative.
        Assert.Equal(unchecked((short)40000), BinaryPrimitives.ReadInt16LittleEndian(请求.AsSpan(15)));
        Assert.Equal("广告奖励领取失败", _店.提示[^1]);

        _店.应答 = _ => [0];
        奖励C.instance.看完广告接口(4, 0, _ => 收到++, 0, 0);
        _店.应答 = _ => [1, 2, 1];
        奖励C.instance.看完广告接口(4, 0, _ => 收到++, 0, 0);
        // Of the statuses 101, 0 and 1, only the last ran the callback.
        Assert.Equal(1, 收到);
    }
}
