using Client.Battle;
using Client.Modes;
using Client.Player;
using Client.Tests.Disciples;
using Client.Framework;
using Engine;
using Engine.UI;
using Protocol.Modes;
using Rules.Modes;

namespace Client.Tests.Modes;

/// <summary>The mountain screen against the stand-in: the climb with its replays, settlements and unlock toast,
/// the checks before a fight, the last mountain, the state reply's edges, ten fights, the chest and the advertisement.</summary>
[并行安全]
public sealed class 名山界面Tests : IDisposable
{
    private const long 账号 = 弟子界面测试场景.账号;
    private readonly 弟子界面测试场景 _场景;

    /// <summary>
    /// The order matters: the scene supplies the server that the later calls talk to, and the
    /// lineup is read before disciple 1000 is put into place 0. The level is then written straight
    /// to the server's row, so the client is not told of it.
    /// </summary>
    public 名山界面Tests()
    {
        _场景 = new 弟子界面测试场景();

        // Other tests may leave stand-in rows in the shared art table; the fights read the real one.
        if (Rules.Arts.武功Config.武功元数据字典.Count != 125 || Rules.Arts.武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            // Emptied before the reload so that rows left by another test do not stay beside the
            // real ones. The guard looks at both the row count and the name in row 1, because a
            // table of the right size could still hold other rows.
            Rules.Arts.武功Config.武功元数据字典.Clear();
            Rules.Arts.武功Config.初始化配置();
        }

        战斗回放接入.安装();
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.上阵弟子(1000, 0));
        _场景.执行("UPDATE disciples SET level = 300 WHERE account_id = $a AND disciple_id = 1000;", ("$a", (object)账号));
        战斗结算管理器C.instance.本场战斗结算 = null;
    }

    public void Dispose()
    {
        // The replay hook and the settlement live in static singletons that outlast this object,
        // so they are reset here before the scene goes.
        战斗回放入口.instance.注销(战斗回放接入.实例);
        战斗结算管理器C.instance.本场战斗结算 = null;
        战斗结算管理器C.instance.战斗类型 = 0;
        _场景.Dispose();
    }

    /// <summary>
    /// Opens the screen and runs three frames before handing out the singleton, so callers find a
    /// built page.
    /// </summary>
    private 名山C 打开()
    {
        _场景.管理器.OpenUI("名山");
        _场景.Host.Step(3);
        return 名山C.instance!;
    }

    /// <summary>
    /// Entries are found by name and count from 0, so 条目(1) is the second mountain.
    /// </summary>
    private GameObject 条目(int k) => _场景.界面("名山").FindDeep("名山" + k)!;

    /// <summary>
    /// Tests visibility through the whole parent chain: an active object under a hidden page counts
    /// as not shown. An object that is not found also gives false, so a mistyped name would satisfy
    /// an Assert.False.
    /// </summary>
    private bool 显示着(string 名字) => _场景.界面("名山").FindDeep(名字) is { ActiveInHierarchy: true };

    private string 字(string 名字) => _场景.界面("名山").FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Runs the host until the settlement page is visible, with 60 * 400 = 24000 as the limit, then
    /// hides it. Without the hiding, the next call would find the old page still active and return
    /// before its own fight had ended. The sect level-up page appears only after some fights, hence
    /// the lookup.
    /// </summary>
    private void 等结算()
    {
        _场景.Host.RunUntil(() => _场景.管理器.UI已打开字典.TryGetValue("战斗结算", out var s) && s.ActiveInHierarchy, 60 * 400, "结算");
        _场景.管理器.UI已打开字典["战斗结算"].SetActive(false);
        if (_场景.管理器.UI已打开字典.TryGetValue("门派升级", out var 升级))
        {
            升级.SetActive(false);
        }
    }

    /// <summary>
    /// Seeds n cleared mountains with ids 0 to n - 1, so n = 2 writes rows 0 and 1 and leaves
    /// mountain 2 as the one being climbed. Plain INSERTs expect that the account has no progress
    /// rows yet. The last statement stores the day as whole days of the game clock: ticks to
    /// seconds, then divided by 86400.
    /// </summary>
    private void 已通关(int n, int stars, int 次数 = 0, int 上限 = 100)
    {
        _场景.执行("INSERT INTO mountain_progress (account_id, cleared, stage, day) VALUES ($a, $n, 0, 0);", ("$a", (object)账号), ("$n", n));
        for (var m = 0; m < n; m++)
        {
            _场景.执行("INSERT INTO mountain_rows VALUES ($a, $m, $f, $l, 0, $s);", ("$a", (object)账号), ("$m", m), ("$f", 次数), ("$l", 上限), ("$s", stars));
        }

        // The stored day is long past, so the stand-in resets the counts unless the test writes today's.
        _场景.执行("UPDATE mountain_progress SET day = $d WHERE account_id = $a;", ("$a", 账号),
            ("$d", _场景.Options.GameClock().Ticks / TimeSpan.TicksPerSecond / 86400));
    }

    /// <summary>
    /// Follows one full clearing: four wins move the stage from 0 to 4, and the fifth sets it back
    /// to 0 while the mountain id and the selection go to 1. The list shows one mountain beyond the
    /// current one, so entry 1 is visible but refused at first, and entry 2 appears only after the
    /// clearing.
    /// </summary>
    [Fact]
    public void A_new_sect_climbs_five_stages_the_fifth_win_unlocks_and_selects_the_next_mountain()
    {
        名山C.初始化配置();
        var 屏 = 打开();
        Assert.Equal((0, 0, 0), (屏.当前名山关卡ID, 屏.甲乙丙丁, 屏.当前选择名山index));
        Assert.True(条目(0).ActiveSelf);
        Assert.True(条目(1).ActiveSelf);
        Assert.False(条目(2).ActiveSelf);
        Assert.Equal("不周山守卫", 字("Tboss名字"));

        // the detail box tells the guards' level, the one the stand-in fights at, and what a won fight pays
        var 行0 = Rules.Modes.名山表.行[0];
        Assert.Equal("守卫等级 " + Rules.Modes.名山表.守卫等级(行0.boss等级, 0) + "\n每胜一场可得弟子经验 " + 行0.弟子经验 + "、玄石 " + 行0.固定银两, 字("T对话内容"));

        _场景.Host.Click(条目(1));
        Assert.Equal(1, 屏.当前选择名山index);
        _场景.Host.Click("Challenge");
        Assert.Contains("请先通关上个关卡", _场景.提示);
        _场景.Host.Click(条目(0));

        // Taken before the loop, since each fight costs one: after the first (关 = 0) the value is
        // one lower, after the fifth it is five lower.
        var 体力 = 资源管理器.instance.体力;
        for (var 关 = 0; 关 < 5; 关++)
        {
            _场景.Host.Click("Challenge");
            // Asserts the same as the next line, but prints the toasts on failure, which tell why
            // a challenge was refused.
            Assert.True(战斗结算管理器C.instance.战斗类型 == 1, string.Join(",", _场景.提示));
            Assert.Equal(1, 战斗结算管理器C.instance.战斗类型);
            Assert.True(_场景.管理器.UI已打开字典["战斗"].ActiveInHierarchy);
            等结算();
            Assert.Equal(1, 战斗结算管理器C.instance.本场战斗结算!.战斗结果);
            Assert.Equal(体力 - 关 - 1, 资源管理器.instance.体力);
            if (关 < 4)
            {
                Assert.Equal(关 + 1, 屏.甲乙丙丁);
                // The guard line is compared for stages 1 to 3 only; for stage 4, the boss stage,
                // just the stage number is checked.
                if (关 < 3)
                {
                    Assert.StartsWith("守卫等级 " + Rules.Modes.名山表.守卫等级(行0.boss等级, 关 + 1) + "\n", 字("T对话内容"));
                }
                Assert.DoesNotContain("五指山已解锁", _场景.提示);
            }
        }

        Assert.Equal((1, 0, 1), (屏.当前名山关卡ID, 屏.甲乙丙丁, 屏.当前选择名山index));
        Assert.Single(_场景.提示, t => t == "五指山已解锁");
        // Five won stages count as one challenge of the day, not five.
        Assert.Equal(1, 屏.名山数据.今日次数[0]);
        Assert.InRange(屏.名山数据.最高星[0], 1, 3);
        Assert.True(条目(2).ActiveSelf);

        // A second prompt after one clearing says nothing more.
        屏.名山解锁提示();
        Assert.Single(_场景.提示, t => t == "五指山已解锁");
    }

    /// <summary>
    /// The two rows sit on either side of the limit: a best rating of 2 gives no skip, 3 does.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_fight_offers_its_skip_only_above_a_best_rating_of_two(int 星, bool 可跳过)
    {
        名山C.初始化配置();
        已通关(1, 星);
        打开();
        _场景.Host.Click(条目(0));
        _场景.Host.Click("Challenge");
        var 回放 = _场景.界面("战斗").GetComponent<战斗UIC>()!;
        var 跳过 = _场景.界面("战斗").FindDeep("Skip")!;

        // Past the first round banner, where the skip would come up.
        var 见过 = false;
        // The flag is gathered over the frames with |=, because the button may be hidden again by
        // the time the replay ends and a single look afterwards would miss it.
        _场景.Host.RunUntil(() =>
        {
            见过 |= 跳过.ActiveInHierarchy;
            return 回放.状态 is 0 or 4;
        }, 60 * 60, "回放");
        Assert.Equal(可跳过, 见过);
        等结算();
    }

    /// <summary>
    /// Covers two timings of the second press, which reach the screen in different states: before
    /// it has handled the first press, and after the first fight's reply is in. In both cases one
    /// stage, one 体力 and one payment must result.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_double_click_on_the_challenge_fights_once_and_the_stand_in_pays_once(bool 同一帧)
    {
        名山C.初始化配置();
        var 屏 = 打开();
        var 体力 = 资源管理器.instance.体力;
        // The header must match the database before the fight, or the comparison at the end would
        // prove nothing about the payment.
        Assert.Equal(玄石(), 资源管理器.instance.银两);
        var 按钮 = _场景.Host.Get("Challenge");
        if (同一帧)
        {
            // Both taps between two frames, as a fast double click arrives after a slow frame.
            _场景.Host.MovePointer(按钮.Transform.WorldRect.Center);
            _场景.Host.Scripted.Tap();
            _场景.Host.Scripted.Tap();
            _场景.Host.Step();
        }
        else
        {
            // The second press comes in the frame after the first click's reply.
            _场景.Host.Click(按钮);
            // Needs no pointer move, as the click before it left the pointer on the button.
            _场景.Host.Scripted.Tap();
            _场景.Host.Step();
        }

        等结算();
        Assert.Equal(1, 屏.甲乙丙丁);
        Assert.Equal(体力 - 1, 资源管理器.instance.体力);

        // The stand-in fought once: its stage reads back as the screen shows it, and the header holds its 玄石.
        屏.接口_名山初始化信息();
        Assert.Equal(1, 屏.甲乙丙丁);
        Assert.Equal(玄石(), 资源管理器.instance.银两);
    }

    /// <summary>
    /// Reads the balance from the server's own table, past the client, so the header can be checked
    /// against an independent value.
    /// </summary>
    private long 玄石() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var q = c.CreateCommand();
        q.Transaction = t;
        q.CommandText = "SELECT silver FROM player_resources WHERE account_id = $a;";
        q.Parameters.AddWithValue("$a", 账号);
        // ExecuteScalar gives null when the account has no row, which is read as 0.
        return Convert.ToInt64(q.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    });

    /// <summary>
    /// Ids count from 0, so an id equal to 名山表.数量 is one past the end and there is no next mountain
    /// to name. The prompt must still clear its flag, or it would stay pending.
    /// </summary>
    [Fact]
    public void Clearing_the_last_mountain_names_none_and_keeps_the_selection()
    {
        名山C.初始化配置();
        var 屏 = 打开();
        屏.当前名山关卡ID = 名山表.数量;
        屏.当前选择名山index = 37;
        屏.下一座名山已解锁 = true;
        屏.名山解锁提示();

        Assert.False(屏.下一座名山已解锁);
        Assert.Equal(37, 屏.当前选择名山index);
        Assert.DoesNotContain(_场景.提示, t => t.EndsWith("已解锁", StringComparison.Ordinal));
    }

    /// <summary>
    /// Feeds raw replies to the handler. The layout used is a status byte, a two-byte count with
    /// the low byte first, the stage, then six bytes for each mountain. In [1, 0, 0, 7] the count
    /// is 0 and the stage 7, which is taken as 4.
    /// </summary>
    [Fact]
    public void The_state_reply_clamps_its_count_takes_a_stage_above_4_as_the_boss_and_fails_with_its_toast()
    {
        名山C.初始化配置();
        var 屏 = 打开();
        屏.接口返回_名山初始化信息([1, 0, 0, 7]);
        Assert.Equal((0, 4), (屏.当前名山关卡ID, 屏.甲乙丙丁));
        // No mountain rows came with this reply, so the limits hold their default of 100.
        Assert.All(屏.名山数据.上限, l => Assert.Equal(100, l));

        // N = 500 cannot fit 38-entry arrays: it is read as 38 when the bytes are there.
        var 满 = new byte[4 + (6 * 38)];
        // 4 + 6 * 38 = 232 bytes, enough for 38 mountains, so the clamped count finds all its
        // rows.
        满[0] = 1;
        BitConverter.TryWriteBytes(满.AsSpan(1), (short)500);
        屏.接口返回_名山初始化信息(满);
        Assert.Equal(38, 屏.当前名山关卡ID);

        屏.接口返回_名山初始化信息([1, 10, 0, 0]); // ten mountains claimed, no bytes for them
        // Ten mountains would need 60 more bytes. The short reply is rejected as a whole, and the
        // 38 from the reply before it stays.
        Assert.Equal(38, 屏.当前名山关卡ID);
        Assert.Contains("云境初始化失败", _场景.提示);
    }

    /// <summary>
    /// Walks through the refusals one at a time. Mountain 0 has used 100 of 100, so both buttons
    /// stop at the count; mountain 1 has no fights used, which lets the energy check be reached.
    /// </summary>
    [Fact]
    public void Checks_before_a_fight_toast_and_send_nothing()
    {
        名山C.初始化配置();
        已通关(1, 3, 100, 100);
        var 屏 = 打开();
        屏.当前选择名山index = 0;
        屏.刷新();
        _场景.Host.Click("Challenge");
        Assert.Contains("今日挑战次数已达上限", _场景.提示);
        _场景.Host.Click("10Challenge");
        Assert.Equal(2, _场景.提示.Count(t => t == "今日挑战次数已达上限"));

        资源管理器.instance.体力 = 0;
        屏.当前选择名山index = 1;
        屏.刷新();
        _场景.Host.Click("Challenge");
        Assert.Contains("体力不足,快去吃蟠桃补充一下哦!", _场景.提示);

        // 体力 is still 0 here, so the lineup toast also shows that an empty first place is reported
        // ahead of missing energy.
        阵容数据.instance.阵容ID数组[0] = 0;
        _场景.Host.Click("Challenge");
        Assert.Contains("阵容上没有弟子，无法挑战", _场景.提示);
        // No settlement was stored, the sign that none of the presses led to a fight.
        Assert.Null(战斗结算管理器C.instance.本场战斗结算);
    }

    /// <summary>
    /// With 95 of 100 used, only 5 of the ten fights fit: the count ends at 100, not 105, and 体力
    /// falls by 5. The settlement is checked without running a replay.
    /// </summary>
    [Fact]
    public void Ten_fights_open_the_settlement_at_once_and_cap_the_count_at_the_limit()
    {
        名山C.初始化配置();
        已通关(1, 3, 95, 100);
        var 屏 = 打开();
        屏.当前选择名山index = 0;
        屏.刷新();
        Assert.True(显示着("10Challenge"));
        var 体力 = 资源管理器.instance.体力;

        _场景.Host.Click("10Challenge");
        Assert.Equal(5, 屏.十连挑战次数);
        Assert.Equal(100, 屏.名山数据.今日次数[0]);
        Assert.Equal(体力 - 5, 资源管理器.instance.体力);
        Assert.True(_场景.管理器.UI已打开字典["战斗结算"].ActiveInHierarchy);
        Assert.Equal("100", 字("T今日已经挑战次数"));
        Assert.True(显示着("增加次数按钮"));
    }

    /// <summary>
    /// The button needs the limit to be reached: 99 of 100 is too early, 100 and 200 offer it, and
    /// at 300 no further raise is offered. Only stages other than the boss are covered.
    /// </summary>
    [Theory]
    [InlineData(99, 100, false)]
    [InlineData(100, 100, true)]
    [InlineData(200, 200, true)]
    [InlineData(300, 300, false)]
    public void The_advertisement_button_shows_at_100_and_200_used_below_300(int 已用, int 上限, bool 显示)
    {
        Assert.Equal(显示, 名山C.应显示广告(已用, 上限, boss关: false));
    }

    /// <summary>
    /// One watched advertisement lifts the limit by 100, from 100 to 200, and adds one point to
    /// 广告积分. The label at the end shows that the page was redrawn with the new limit.
    /// </summary>
    [Fact]
    public void The_advertisement_raises_the_limit_and_the_state_is_read_again()
    {
        名山C.初始化配置();
        已通关(1, 3, 100, 100);
        var 屏 = 打开();
        屏.当前选择名山index = 0;
        屏.刷新();
        var 点数 = 资源管理器.instance.广告积分;
        Client.Shops.奖励C.instance.上次观看视频time = Client.Shops.奖励C.instance.上次视频结束time = float.MinValue; // no press or video just before
        _场景.Host.Click("增加次数按钮");

        Assert.Equal(200, 屏.名山数据.上限[0]);
        Assert.Equal(点数 + 1, 资源管理器.instance.广告积分);
        Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
        Assert.Equal("200", 字("T今日挑战上限次数"));
    }

    /// <summary>
    /// Both mountains are seeded with three stars and mountain 1 is lowered to two, so one setup
    /// covers the refusal, the payment and the repeated claim.
    /// </summary>
    [Fact]
    public void The_chest_checks_its_stars_then_pays_once_and_a_refusal_is_told()
    {
        名山C.初始化配置();
        已通关(2, 3);
        _场景.执行("UPDATE mountain_rows SET stars = 2 WHERE account_id = $a AND mountain = 1;", ("$a", (object)账号));
        var 屏 = 打开();
        屏.当前选择名山index = 1;
        屏.刷新();
        _场景.Host.Click("首通宝箱按钮");
        Assert.Contains("未达到三星，无法领取", _场景.提示);

        屏.当前选择名山index = 0;
        屏.刷新();
        _场景.Host.Click("首通宝箱按钮");
        Assert.Equal(1, 屏.名山数据.首通宝箱[0]);
        Assert.True(_场景.管理器.UI已打开字典["通用奖励页面"].ActiveInHierarchy);
        _场景.管理器.UI已打开字典["通用奖励页面"].SetActive(false);
        _场景.Host.Click("首通宝箱按钮");
        Assert.Contains("不可重复领取", _场景.提示);

        // A global status byte is no grant.
        屏.领取首通奖励返回([(byte)')']);
        // A null reply must end in the same toast as the lone status byte, which makes two in all.
        屏.领取首通奖励返回(null);
        Assert.Equal(2, _场景.提示.Count(t => t == "领取失败"));
    }

    [Fact]
    public void The_home_button_opens_the_screen()
    {
        名山C.初始化配置();
        _场景.管理器.OpenUI("主页面");
        _场景.Host.Step(2);
        _场景.Host.Click("名山");
        _场景.Host.Step(2);
        // An entry in the dictionary only says that the page was opened at some time, so its
        // visibility is checked too.
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("名山", out var 屏) && 屏.ActiveInHierarchy);
    }
}
