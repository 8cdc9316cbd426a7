using Client.Arts.Cultivation;
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Cultivation;
using QZNK;

namespace Client.Tests.Cultivation;

/// <summary>The power-training screen against the stand-in: runs, steps, costs, items, collection and refusals.</summary>
[并行安全]
public sealed class 练功Tests : IDisposable
{
    private const string 内容 = "练功/面板/内容/";
    private static readonly DateTime 现在 = new(2026, 3, 1, 8, 0, 0);
    /// <summary>
    /// Every start, continue and collect button; which of them are visible together is what the
    /// tests use to recognise the screen's state.
    /// </summary>
    private static readonly string[] 七个按钮 = ["练功按钮", "御寒练功按钮", "继续练功按钮", "玉蜂蜜按钮", "收攻按钮", "上限收攻按钮", "调息祛寒按钮"];

    private readonly 弟子界面测试场景 _场景;

    public 练功Tests()
    {
        // Scene and server share one fixed clock, so the day written into the training row is the
        // server's current day for the whole test.
        _场景 = new 弟子界面测试场景(() => 现在);
        _场景.Options.GameClock = () => 现在;
    }

    public void Dispose()
    {
        _场景.Dispose();
        // The clock difference is static and was set against the fixed time, so it must not leak
        // into other tests.
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>
    /// Whole days since the start of the calendar, the form in which the training row stores its
    /// day.
    /// </summary>
    private static long 今天 => 现在.Ticks / TimeSpan.TicksPerDay;

    private 练功C 打开()
    {
        _场景.管理器.OpenUI("练功");
        _场景.Host.Step();
        return _场景.界面("练功").GetComponent<练功C>()!;
    }

    /// <summary>Sets the premium currencies and the two items on the server and reads them back.</summary>
    private void 准备(int 元宝, int 金叶子, int 鳕鱼 = 0, int 练功丹 = 0)
    {
        _场景.执行("UPDATE player_resources SET yuanbao = $y, gold_leaves = $g WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号), ("$y", 元宝), ("$g", 金叶子));
        // Item 66 is the cod spent by the sure-success step, 67 the pill that starts an extra run.
        foreach (var (id, n) in new[] { (66, 鳕鱼), (67, 练功丹) })
        {
            // Overwrites an existing count, so a test may call this again partway through to
            // change its holdings.
            _场景.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
                ("$a", 弟子界面测试场景.账号), ("$i", id), ("$n", n));
        }

        _场景.重新读取();
    }

    /// <summary>Puts the server's training row in a given state.</summary>
    private void 训练状态(int 次数, int 进度, int 系数, int 累计) =>
        _场景.执行("""
            INSERT INTO power_training (account_id, day, runs, progress, multiplier, gathered) VALUES ($a, $d, $r, $p, $m, $g)
            ON CONFLICT (account_id) DO UPDATE SET day = $d, runs = $r, progress = $p, multiplier = $m, gathered = $g;
            """, ("$a", 弟子界面测试场景.账号), ("$d", 今天), ("$r", 次数), ("$p", 进度), ("$m", 系数), ("$g", 累计));

    /// <summary>
    /// Names come back in the order of 七个按钮, so expected lists must be written in that order.
    /// </summary>
    private string[] 显示的按钮() => 七个按钮.Where(n => _场景.显示着(内容 + n)).ToArray();

    /// <summary>Clicks, lets the qi fly, and returns the toasts the click brought.</summary>
    private string[] 点(string 按钮)
    {
        // Remembers how many toasts there were, so only those the click caused are returned;
        // twelve steps let the flight finish and its toast appear.
        var 前 = _场景.提示.Count;
        _场景.Host.Click(按钮);
        _场景.Host.Step(12);
        return _场景.提示.Skip(前).ToArray();
    }

    [Fact]
    public void A_five_step_run_with_the_sure_success_item_multiplies_the_power_and_is_collected()
    {
        // Four sure-success steps at 50 each take 200 of the 250 held, and four of the five cod.
        准备(元宝: 150, 金叶子: 100, 鳕鱼: 5);
        var 功力 = 资源管理器.instance.功力num;
        var 屏 = 打开();
        Assert.Equal(["练功按钮"], 显示的按钮());
        Assert.Equal("0/4", _场景.字(内容 + "T练功剩余次数"));
        Assert.False(_场景.显示着(内容 + "L本次"));

        Assert.Equal([屏.翻倍文字], 点("练功按钮"));
        Assert.Contains(11, 每日任务Data.instance.已报告);
        Assert.Equal((1, 1), (屏.已练功次数, 屏.当前练功进度));
        // The first step's gain is the server's choice, so it is taken as the base and later
        // amounts are derived from it.
        var 期望 = 屏.累计未收功力;
        Assert.True(期望 > 0);
        Assert.Equal(["继续练功按钮", "玉蜂蜜按钮", "收攻按钮"], 显示的按钮());
        Assert.True(_场景.显示着(内容 + "L本次"));

        for (var 步 = 2; 步 <= 5; 步++)
        {
            // Read before the click, because the reply overwrites it with the multiplier for the
            // step after. It decides the label, the toast and the factor for this step.
            var 系数 = 屏.当前翻倍系数;
            Assert.Contains(系数, new[] { 2, 3 });
            Assert.Equal(系数 == 3 ? "可能翻3倍" : "可能翻倍", _场景.字(内容 + "继续练功按钮/T可能翻倍"));
            Assert.Equal([系数 == 3 ? 屏.三倍文字 : 屏.翻倍文字], 点("玉蜂蜜按钮"));
            期望 *= 系数;
            Assert.Equal((步, 期望), (屏.当前练功进度, 屏.累计未收功力));
            Assert.Equal(5 - (步 - 1), 背包config.instance.获取道具数量(66));
            Assert.Equal(250 - (50 * (步 - 1)), 资源管理器.instance.元宝 + 资源管理器.instance.金叶子);
        }

        // Yuanbao goes first, then gold leaves.
        Assert.Equal((0, 50), (资源管理器.instance.元宝, 资源管理器.instance.金叶子));
        // Five steps is the limit, so continuing is no longer offered and a separate collect
        // button takes over.
        Assert.Equal(["上限收攻按钮"], 显示的按钮());
        Assert.Equal(期望.ToString(System.Globalization.CultureInfo.InvariantCulture), _场景.字(内容 + "L本次/T本次练功获得练脉丹"));

        _场景.Host.Click("上限收攻按钮");
        Assert.Equal(功力 + 期望, 资源管理器.instance.功力num);
        Assert.Equal((0, 0, 0), (屏.当前练功进度, 屏.当前翻倍系数, 屏.累计未收功力));
        Assert.Equal(["练功按钮"], 显示的按钮());
        Assert.Equal("1/4", _场景.字(内容 + "T练功剩余次数"));

        // The server kept it: a new showing reads one run used and nothing running.
        屏.关闭页面();
        // Wipes the local count, so the 1 asserted below must have come from the server.
        屏.已练功次数 = 0;
        打开();
        Assert.Equal((1, 0), (屏.已练功次数, 屏.当前练功进度));
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 50)]
    [InlineData(3, 80)]
    [InlineData(4, 160)]
    public void Continuing_costs_by_the_steps_done_and_too_little_is_refused_before_sending(int 进度, int 费用)
    {
        // One short of the price, so the check must stop the step before anything is sent.
        准备(元宝: 费用 - 1, 金叶子: 0);
        训练状态(次数: 1, 进度, 系数: 2, 累计: 40);
        var 屏 = 打开();
        Assert.Equal(费用 + "灵石", _场景.字(内容 + "继续练功按钮/T继续费用"));
        Assert.Equal(["灵石不足"], 点("继续练功按钮"));
        Assert.Equal(进度, 屏.当前练功进度);

        // The exact price split over both currencies, for instance 70 and 10 for a step of 80;
        // both must end at zero.
        准备(元宝: 费用 - 10, 金叶子: 10);
        var 提示 = 点("继续练功按钮");
        Assert.Equal(进度 + 1, 屏.当前练功进度);
        Assert.Equal((0, 0), (资源管理器.instance.元宝, 资源管理器.instance.金叶子));
        // This step may fail by chance on the server, so either outcome is accepted and checked
        // for consistency. Progress advances in both.
        if (屏.当前翻倍系数 == 0)
        {
            // Cold entered: what was gathered stays, and only collecting is left.
            Assert.Equal([屏.失败文字], 提示);
            Assert.Equal(40, 屏.累计未收功力);
            Assert.Equal(["调息祛寒按钮"], 显示的按钮());
            _场景.Host.Click("调息祛寒按钮");
            Assert.Equal(0, 屏.当前练功进度);
        }
        else
        {
            Assert.Equal([屏.翻倍文字], 提示);
            // The row was seeded with multiplier 2 and 40 gathered, so success gives 40 × 2 = 80.
            Assert.Equal(80, 屏.累计未收功力);
        }
    }

    [Fact]
    public void The_multiplier_announced_before_a_step_picks_its_toast_and_a_failure_leaves_only_the_cold_collect()
    {
        var 屏 = 打开();
        // Stands in for an earlier step that announced a tripling.
        屏.当前练功进度 = 1;
        屏.当前翻倍系数 = 3;
        // The reply's own multiplier of 2 belongs to the next step; the toast must follow the 3
        // announced before.
        屏.练功返回处理(回复(进度: 2, 系数: 2, 累计: 60));
        _场景.Host.Step(12);
        Assert.Equal(屏.三倍文字, _场景.提示[^1]);
        Assert.Equal("<color=#FF8000>恭喜!功力翻三倍!!!</color>", 屏.三倍文字);
        Assert.Equal(["继续练功按钮", "玉蜂蜜按钮", "收攻按钮"], 显示的按钮());

        屏.练功返回处理(回复(进度: 3, 系数: 0, 累计: 60));
        // The collect button already exists but must not accept a press while the qi is still
        // flying.
        Assert.False(_场景.Host.Get(内容 + "调息祛寒按钮").GetComponent<Engine.UI.Button>()!.Interactable);
        _场景.Host.Step(12);
        Assert.Equal("<color=#64B2FF>寒气入体,请调息御寒。</color>", _场景.提示[^1]);
        Assert.Equal(["调息祛寒按钮"], 显示的按钮());
        Assert.True(_场景.Host.Get(内容 + "调息祛寒按钮").GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.Equal("<color=#DB5FFF>翻两倍!</color>", 屏.翻倍文字);
    }

    [Fact]
    public void After_four_runs_only_the_extra_practice_start_shows_and_it_needs_the_item()
    {
        准备(元宝: 0, 金叶子: 0, 练功丹: 0);
        // Four runs use up the day's allowance, and with no progress the screen is between runs.
        训练状态(次数: 4, 进度: 0, 系数: 0, 累计: 0);
        var 屏 = 打开();
        Assert.Equal(["御寒练功按钮"], 显示的按钮());
        Assert.Equal("4/4", _场景.字(内容 + "T练功剩余次数"));
        Assert.Equal(["练功丹不足!"], 点("御寒练功按钮"));
        Assert.Equal(0, 屏.当前练功进度);

        准备(元宝: 0, 金叶子: 0, 练功丹: 2);
        // The extra run raises the count to 5, past the four shown as the limit, and uses one of
        // the two pills.
        Assert.Equal([屏.翻倍文字], 点("御寒练功按钮"));
        Assert.Equal((5, 1, 1), (屏.已练功次数, 屏.当前练功进度, 背包config.instance.获取道具数量(67)));
        Assert.Equal("1", _场景.字(内容 + "资源栏/资源_练功丹/T练功丹"));
    }

    /// <summary>
    /// With no cod but 500 yuanbao the item is what is missing; with one cod and 49 yuanbao the
    /// price of 50 is missed by one.
    /// </summary>
    [Theory]
    [InlineData(0, 500, "寒潭鳕鱼不足!")]
    [InlineData(1, 49, "灵石不足!")]
    public void The_sure_success_step_checks_the_item_then_the_premium(int 鳕鱼, int 元宝, string 提示)
    {
        准备(元宝, 金叶子: 0, 鳕鱼: 鳕鱼);
        训练状态(次数: 1, 进度: 2, 系数: 3, 累计: 30);
        var 屏 = 打开();
        Assert.Equal([提示], 点("玉蜂蜜按钮"));
        Assert.Equal((2, 30), (屏.当前练功进度, 屏.累计未收功力));
        // A refused step must not use up the cod.
        Assert.Equal(鳕鱼, 背包config.instance.获取道具数量(66));
    }

    [Fact]
    public void Refused_and_missing_replies_show_their_toasts_and_change_nothing()
    {
        var 屏 = 打开();
        屏.当前练功进度 = 2;
        屏.当前翻倍系数 = 2;
        屏.刷新页面数据();
        // Three failures with one outcome: a refusal, no reply at all, and a success status whose
        // body is cut short.
        屏.练功返回处理([0]);
        屏.练功返回处理(null);
        屏.练功返回处理([1, 0, 0]);
        Assert.Equal(["练功失败!", "练功失败!", "练功失败!"], _场景.提示.TakeLast(3));
        // The button has to be usable after a failure, or the player could not try again.
        Assert.True(_场景.Host.Get(内容 + "继续练功按钮").GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.Equal((2, 2), (屏.当前练功进度, 屏.当前翻倍系数));

        var 数 = _场景.提示.Count;
        // A refused collect stays silent and keeps the run, whereas the missing reply below does
        // toast.
        屏.收功返回处理([0]);
        Assert.Equal(数, _场景.提示.Count);
        Assert.Equal(2, 屏.当前练功进度);
        屏.收功返回处理(null);
        Assert.Equal("练功失败!", _场景.提示[^1]);

        屏.经脉资源返回处理(null);
        Assert.Equal("资源获取失败!", _场景.提示[^1]);
        // A state reply replaces the local values: three runs used and no run in progress, in
        // place of the progress of 2 set above.
        屏.经脉资源返回处理(练功请求.状态回复(new 练功请求.状态(3, 0, 0, 0)));
        Assert.Equal((3, 0), (屏.已练功次数, 屏.当前练功进度));
    }

    [Fact]
    public void The_qi_flies_to_the_outcomes_picture_and_back_and_the_shakes_do_not_pile_up_over_showings()
    {
        var 屏 = 打开();
        var 台 = 内容 + "练功台/";
        var 气 = _场景.Host.Get(台 + "射出去的气体图");
        屏.当前练功进度 = 1;
        屏.当前翻倍系数 = 3;
        屏.练功返回处理(回复(进度: 2, 系数: 3, 累计: 60));
        Assert.True(气.ActiveSelf);
        // Four steps catch the qi in mid-flight, away from its origin; eight more complete the
        // twelve after which it is hidden and back at zero.
        _场景.Host.Step(4);
        Assert.NotEqual(System.Numerics.Vector2.Zero, 气.Transform.AnchoredPosition);
        _场景.Host.Step(8);
        Assert.False(气.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, 气.Transform.AnchoredPosition);
        Assert.Equal(屏.三倍文字, _场景.提示[^1]);

        var 图 = _场景.Host.Get(台 + "功力图2").Transform;
        Assert.True(Engine.Tweens.Tweener.IsTweening(图));
        _场景.Host.Step(30);
        // The number of tweens running once the screen has settled is the baseline for the second
        // showing.
        var 一次 = Engine.Tweens.Tweener.ActiveCount;
        屏.关闭页面();
        // Closing must stop the shake and set the rotation back to 0, or the picture would reopen
        // tilted.
        Assert.False(Engine.Tweens.Tweener.IsTweening(图));
        Assert.Equal(0f, 图.LocalRotation);
        打开();
        _场景.Host.Step(30);
        // An equal count shows that reopening replaced the shakes instead of adding a second set.
        Assert.Equal(一次, Engine.Tweens.Tweener.ActiveCount);
    }

    /// <summary>
    /// Builds a successful step reply for run 1, so a test can choose the outcome that the server
    /// would otherwise decide.
    /// </summary>
    private static byte[] 回复(byte 进度, byte 系数, short 累计) =>
        练功请求.练功回复(new 练功请求.练功结果(100, 0, 0, 0, new 练功请求.状态(1, 进度, 系数, 累计)));
}
