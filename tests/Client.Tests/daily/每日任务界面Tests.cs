using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Daily;
using QZNK;
using Rules.Equipment;

namespace Client.Tests.Daily;

/// <summary>The daily-task screen against the stand-in on a fake clock: task claims, the chests and the go-to gate.</summary>
[并行安全]
public sealed class 每日任务界面Tests : IDisposable
{
    private const string 屏 = "每日任务/面板";
    private readonly 弟子界面测试场景 _场景;

    // A Wednesday: the Monday and Tuesday before it are in the same week and month.
    private DateTime _现在 = new(2026, 3, 4, 9, 0, 0);

    public 每日任务界面Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
    }

    public void Dispose()
    {
        _场景.Dispose();
        // The offset is static and would outlive this scene, so it is put back to 0 for whatever
        // runs next.
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>
    /// Whole days since 1 January of year 1, counted back by 前; the time of day drops out.
    /// </summary>
    private long 日(int 前 = 0) => _现在.Date.AddDays(-前).Ticks / TimeSpan.TicksPerDay;

    /// <summary>A task row of a day (0 today, 1 yesterday) with its progress and claim.</summary>
    private void 任务(int id, int 进度, bool 已领, int 前 = 0)
    {
        // Day 0 was a Monday, so the integer division d / 7 changes on Mondays and gives the week
        // number. The month comes from the clock and not from d, for example 202603, so 前 must not
        // reach back past the first of the month. A second call for the same task and day
        // overwrites its progress and claim.
        var d = 日(前);
        _场景.执行("""
            INSERT INTO daily_task_progress (account_id, day, week, month, task_id, progress, claimed) VALUES ($a, $d, $w, $m, $k, $p, $c)
            ON CONFLICT (account_id, day, task_id) DO UPDATE SET progress = $p, claimed = $c;
            """, ("$a", 弟子界面测试场景.账号), ("$d", d), ("$w", d / 7), ("$m", _现在.Year * 100 + _现在.Month), ("$k", id), ("$p", 进度), ("$c", 已领 ? 1 : 0));
    }

    /// <summary>
    /// Returns a single number; a query that finds no row gives null, which converts to 0.
    /// </summary>
    private long 查(string sql) => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    });

    private 每日任务C 打开()
    {
        _场景.管理器.OpenUI("每日任务");
        _场景.Host.Step(3);
        return 每日任务C.instance!;
    }

    private GameObject 行(int i) => _场景.Host.Get(屏 + "/任务列表/content").GetChild(i);

    private string 字(string 名) => _场景.Host.Get(屏).FindDeep(名)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Gives the chest's state as its sprite's place in the atlas array: 0 closed, 1 ready to
    /// claim, 2 claimed, and -1 if the sprite is not in the array.
    /// </summary>
    private int 箱图(string 名) => Array.IndexOf(图集C.Instance!.名山宝箱图, _场景.Host.Get(屏).FindDeep(名)!.GetComponent<Image>()!.Sprite);

    /// <summary>
    /// The dictionary lookup throws when the reward popup is not open, so reading the list also
    /// proves that it popped up.
    /// </summary>
    private List<奖励展示Data> 弹出的奖励() => _场景.管理器.UI已打开字典["通用奖励页面"].GetComponent<展示奖励面板>()!.奖励List;

    [Fact]
    public void Claiming_a_finished_task_pops_its_rewards_writes_the_new_points_and_the_stand_in_refuses_a_repeat()
    {
        // Task 6 gives today's 20 points, and tasks 2 and 3 give 15 each on the two days before.
        // Claiming task 9 adds 10: today 20 + 10 = 30, week and month 20 + 15 + 15 + 10 = 60.
        任务(9, 5, false);
        任务(6, 5, true);
        任务(2, 1, true, 前: 1);
        任务(3, 1, true, 前: 2);
        var 屏幕 = 打开();
        Assert.Equal("今日积分:20", 字("T今日积分"));

        // The row's position is not the task's id, so the row is looked up by 任务ID among the 11
        // rows.
        var 序号 = Enumerable.Range(0, 11).First(i => ((每日任务数据.运行data_)GameMainData.instance!.获取单行数据(每日任务数据.编号, i)!).任务ID == 9);
        // The second argument picks the row's action: 0 claims, 1 is the go-to.
        屏幕.操作数据源单行(序号, 0);

        Assert.Equal("今日积分:30", 字("T今日积分"));
        Assert.Equal("本周积分:60", 字("T本周积分"));
        Assert.Equal("本月积分:60", 字("T本月积分"));
        var r = Assert.Single(弹出的奖励());
        Assert.Equal(((int)奖励类型.金叶子, 50), (r.奖励类型, r.奖励num));
        Assert.True(每日任务Data.instance.进行了还没有完成的任务);
        Assert.Equal(1, 查("SELECT claimed FROM daily_task_progress WHERE account_id = $a AND task_id = 9;"));

        // The server pays a task once and an unfinished task never.
        任务(5, 0, false);
        Assert.False(任务领取请求.读回复(请求通道.提交(id => 任务领取请求.请求(id, 9)), out _));
        Assert.False(任务领取请求.读回复(请求通道.提交(id => 任务领取请求.请求(id, 5)), out _));
        Assert.Equal(0, 查("SELECT claimed FROM daily_task_progress WHERE account_id = $a AND task_id = 5;"));
    }

    [Fact]
    public void At_95_points_three_daily_chests_open_and_one_is_paid_once_through_its_preview()
    {
        foreach (var id in new[] { 6, 7, 2, 3, 4, 1 })
        {
            任务(id, 5, true); // 20 + 20 + 15 + 15 + 15 + 10 = 95
        }

        var 屏幕 = 打开();
        Assert.Equal([1, 1, 1, 0, 0], Enumerable.Range(0, 5).Select(k => 箱图("每日宝箱" + k)));

        // Chest 3 is still out of reach at 95 points, so its preview lists the rewards without a
        // claim button.
        屏幕.点击每日积分宝箱方法(3);
        Assert.True(_场景.显示着("每日任务/奖励展示页面"));
        Assert.False(_场景.显示着("每日任务/奖励展示页面/框/领取每日奖励按钮"));
        Assert.Equal(2, _场景.Host.Get("每日任务/奖励展示页面/框/奖励父物体").ChildCount);
        // One row of two rewards makes a popup as high as that row and the buttons under it.
        var 框 = _场景.Host.Get("每日任务/奖励展示页面/框");
        var 网格 = 框.Get("奖励父物体").Transform;
        // The grid hangs below the popup's top with a negative Y, so negating it gives the space
        // above; one cell, 36 and the height under the grid make up the rest.
        Assert.Equal(-网格.AnchoredPosition.Y + global::Client.Framework.Kit.奖励格布局.边长 + 36 + 奖励预览格.格下高, 框.Transform.SizeDelta.Y, 0.5f);
        _场景.Host.Click("每日任务/奖励展示页面/框/关闭奖励展示页面");

        // Read before the claim, so the check is on the gain of 10 and not on a fixed balance.
        var 元宝 = 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;");
        _场景.Host.Click(屏 + "/每日宝箱区/每日宝箱0");
        _场景.Host.Click("每日任务/奖励展示页面/框/领取每日奖励按钮");
        Assert.Equal(元宝 + 10, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(2, 箱图("每日宝箱0"));
        Assert.False(_场景.显示着("每日任务/奖励展示页面"));
        Assert.Equal(2, 弹出的奖励().Count);

        // A claimed chest previews without its button; asked again the client toasts and the server refuses.
        屏幕.点击每日积分宝箱方法(0);
        Assert.False(_场景.显示着("每日任务/奖励展示页面/框/领取每日奖励按钮"));
        // This call takes no chest number: it acts on the one previewed last, which is why chest 0
        // is clicked just before.
        屏幕.领取每日积分宝箱();
        Assert.Equal("奖励已领取", _场景.提示[^1]);
        // Chest 0 is already paid and chest 3 is not reached, so both are refused and the count of
        // stored claims stays at 1.
        Assert.False(宝箱领取请求.成功(请求通道.提交(id => 宝箱领取请求.请求(id, 宝箱领取请求.每日, 0))));
        Assert.False(宝箱领取请求.成功(请求通道.提交(id => 宝箱领取请求.请求(id, 宝箱领取请求.每日, 3))));
        Assert.Equal(元宝 + 10, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(1, 查("SELECT COUNT(*) FROM daily_chest_claims WHERE account_id = $a;"));
    }

    [Fact]
    public void Weekly_and_monthly_chests_check_points_and_claims_before_sending()
    {
        任务(6, 5, true);
        var 屏幕 = 打开();
        屏幕.领取每周积分宝箱(0);
        Assert.Equal("积分未达到要求", _场景.提示[^1]);
        // Enough points in the client's copy get past the points check, so the refusal has to come
        // from the claimed flag.
        每日任务Data.instance.本月积分 = 1500;
        每日任务Data.instance.每月宝箱领取[1] = 1;
        屏幕.领取每月积分宝箱(1);
        Assert.Equal("奖励已领取", _场景.提示[^1]);
        Assert.Equal(0, 查("SELECT COUNT(*) FROM daily_chest_claims WHERE account_id = $a;"));

        // With the client's copy saying enough, the server still counts its own points and refuses.
        每日任务Data.instance.本周积分 = 300;
        屏幕.领取每周积分宝箱(0);
        Assert.Equal(0, 每日任务Data.instance.每周宝箱领取[0]);
        Assert.Equal(0, 查("SELECT COUNT(*) FROM daily_chest_claims WHERE account_id = $a;"));
    }

    [Fact]
    public void A_monthly_chest_with_its_points_reached_is_sent_and_paid()
    {
        // Ten days of every task claimed (150 points a day) make this month's 1500.
        _现在 = new DateTime(2026, 3, 25, 9, 0, 0);
        for (var 前 = 0; 前 < 10; 前++)
        {
            foreach (var id in Enumerable.Range(1, 11))
            {
                任务(id, 5, true, 前);
            }
        }

        var 屏幕 = 打开();
        Assert.Equal("本月积分:1500", 字("T本月积分"));
        屏幕.领取每月积分宝箱(1);
        Assert.Equal(1, 每日任务Data.instance.每月宝箱领取[1]);
        Assert.Equal(1, 查("SELECT COUNT(*) FROM daily_chest_claims WHERE account_id = $a AND kind = 2 AND chest = 1;"));
        Assert.Equal(300, Assert.Single(弹出的奖励()).奖励num);
    }

    [Fact]
    public void The_go_to_of_the_boat_trip_task_stays_shut_below_its_level_even_with_the_hub_open()
    {
        // The level is changed in the database, and the client learns of it through the reread.
        _场景.执行("UPDATE player_resources SET level = 5;");
        _场景.重新读取();
        var 屏幕 = 打开();
        var 序号 = Enumerable.Range(0, 11).First(i => ((每日任务数据.运行data_)GameMainData.instance!.获取单行数据(每日任务数据.编号, i)!).任务ID == 7);
        屏幕.操作数据源单行(序号, 1);
        Assert.Equal("该功能暂未开放。", _场景.提示[^1]);
        Assert.True(_场景.显示着("每日任务"));
    }

    [Fact]
    public void Task_rows_show_claim_go_to_and_done_by_their_state()
    {
        // Three states side by side: task 1 is finished but unclaimed, task 2 is claimed, and the
        // third row has no stored progress.
        任务(1, 1, false);
        任务(2, 1, true);
        打开();
        _场景.Host.Step(2);
        // A missing object counts as not shown, just like an inactive one.
        bool 显示(int i, string 名) => 行(i).FindDeep(名) is { ActiveSelf: true };
        Assert.Equal("云境战斗1次", 行(0).FindDeep("任务内容")!.GetComponent<Text>()!.Value);
        Assert.True(显示(0, "领取按钮开关"));
        Assert.False(显示(0, "前往按钮开关"));
        Assert.True(显示(1, "已完成开关"));
        Assert.False(显示(1, "领取按钮开关"));
        Assert.True(显示(2, "前往按钮开关"));
    }
}
