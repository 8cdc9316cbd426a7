/*
 * Drives the 侠客行 screen through its stage claims, its countdown and its tab in the hub. The scene
 * and its game clock both read _现在 through closures, so assigning that field moves time for them,
 * and Host.Step lets the screen notice. Each test first sets the drawn disciples in the database
 * with 抽出神级, then shows the screen with 显示, then clicks or calls the claim directly. 服务器本地时间差值 is
 * static, so it is zeroed both after the scene is built and on disposal.
 */
using Client.Disciples;
using Client.Encounters;
using Client.Events;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Encounters;

/// <summary>The heroes' journey against the stand-in on a fake clock (it runs in odd weeks, Monday to Sunday).</summary>
[并行安全]
public sealed class 侠客行Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;

    // 2026-03-09 is the Monday of an odd week (days since 0001-01-01 over 7).
    private DateTime _现在 = new(2026, 3, 9, 10, 0, 0);

    public 侠客行Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0; // the scene's first reads ran on the real clock
        // 抽出神级 picks its ids out of 弟子config, so this has to run before any test body.
        GameConfig.初始化弟子配置();
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>Makes the account's drawn disciples exactly <paramref name="n"/> top-grade ones.</summary>
    private void 抽出神级(int n)
    {
        // Old rows go first, so the count is exactly n and seq can restart at 0 without meeting
        // earlier rows.
        _场景.执行("DELETE FROM drawn_disciples WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        var ids = GameConfig.弟子config.Where(kv => kv.Value.品质 == 品质.神).Select(kv => kv.Key).Take(n).ToList();
        for (var i = 0; i < ids.Count; i++)
        {
            _场景.执行("INSERT INTO drawn_disciples (account_id, seq, disciple_id) VALUES ($a, $s, $d);",
                ("$a", 弟子界面测试场景.账号), ("$s", i), ("$d", ids[i]));
        }

        // The rows were written behind the client's back, so its list is read again. The count
        // check after it also fails if the config holds fewer than n top-grade disciples.
        Assert.True(新弟子数据C.instance.向服务器读取已抽出弟子列表());
        Assert.Equal(n, 新弟子数据C.instance.get已抽出甲弟子数量());
    }

    private 侠客行C 显示()
    {
        // A screen that is already open is hidden first, so that opening it counts as a new
        // showing and reads the state again.
        if (_场景.管理器.UI已打开字典.TryGetValue("侠客行", out var 屏))
        {
            屏.SetActive(false);
        }

        _场景.管理器.OpenUI_不关闭奇遇("侠客行");
        _场景.Host.Step(2);
        return _场景.界面("侠客行").GetComponent<侠客行C>()!;
    }

    private string 要求 => _场景.字("侠客行/面板/内容/T领赏要求");

    private void 收起奖励() => _场景.管理器.UI已打开字典["通用奖励页面"].SetActive(false);

    [Fact]
    public void Three_drawn_ask_for_one_more_and_four_claim_the_first_stage()
    {
        抽出神级(3);
        var 屏 = 显示();
        Assert.Equal("拥有4名神级弟子即可领赏（还少1名）", 要求);
        _场景.Host.Click("领赏按钮");
        Assert.Contains("再招募1名神级弟子就能领奖啦!", _场景.提示);

        // The stand-in refuses a claim the count does not reach.
        屏.领赏接口();
        // Showing again fetches the progress from the server, so the 0 below proves that nothing
        // was stored there, not just that the page stayed still.
        显示();
        Assert.Equal(0, 屏.侠客行进度);

        抽出神级(4);
        显示();
        Assert.Equal("拥有4名神级弟子即可领赏", 要求);
        _场景.Host.Click("领赏按钮");
        收起奖励();
        Assert.Equal(1, 屏.侠客行进度);
        Assert.True(_场景.显示着("侠客行/面板/内容/阶段行/阶段0/已领取0"));
        // The first stage asks for 4 and the second for 5, so the same four disciples are now one
        // short.
        Assert.Equal("拥有5名神级弟子即可领赏（还少1名）", 要求);
        显示();
        Assert.Equal(1, 屏.侠客行进度);
    }

    [Fact]
    public void All_four_stages_claimed_hide_the_button_and_the_requirement()
    {
        // Seven drawn are enough for all four stages in a row, so no draw is needed between the
        // claims.
        抽出神级(7);
        var 屏 = 显示();
        for (var i = 0; i < 4; i++)
        {
            _场景.Host.Click("领赏按钮");
            收起奖励();
        }

        Assert.Equal(4, 屏.侠客行进度);
        Assert.Equal(string.Empty, 要求);
        Assert.False(_场景.显示着("侠客行/面板/内容/领赏按钮"));
        for (var i = 0; i < 4; i++)
        {
            Assert.True(_场景.显示着($"侠客行/面板/内容/阶段行/阶段{i}/已领取{i}"));
        }

        // The button is hidden by now and cannot be clicked, so its handler is called directly to
        // reach the toast.
        屏.领赏方法();
        Assert.Contains("所有奖励都已领取", _场景.提示);
    }

    [Fact]
    public void The_countdown_reminds_once_on_the_last_day_and_the_window_closes()
    {
        抽出神级(4);
        _场景.管理器.OpenUI("主页面"); // the world messages live on the home page
        _场景.Host.Step(2);
        显示();
        Assert.Equal("6天14小时0分0秒", _场景.字("侠客行/面板/内容/T离开倒计时"));
        // Messages are counted from here, so others already in the list do not disturb the check
        // for exactly one more.
        var 前 = 世界消息C.instance!.存储的显示列表.Count(m => m.Contains("赏善使", StringComparison.Ordinal));

        // One hour before Monday 00:00. The reminder is due in these steps, and the steps at 23:30
        // must not add a second.
        _现在 = new DateTime(2026, 3, 15, 23, 0, 0);
        _场景.Host.Step(3);
        Assert.Equal("0天1小时0分0秒", _场景.字("侠客行/面板/内容/T离开倒计时"));
        _现在 = _现在.AddMinutes(30);
        _场景.Host.Step(3);
        Assert.Equal(前 + 1, 世界消息C.instance!.存储的显示列表.Count(m => m.Contains("赏善使", StringComparison.Ordinal)));

        _现在 = new DateTime(2026, 3, 16, 8, 0, 0);
        _场景.Host.Step(3);
        Assert.Equal("活动已结束", _场景.字("侠客行/面板/内容/T离开倒计时"));
        // Outside the window nothing is claimed.
        var 屏 = 显示();
        // Four disciples would satisfy the first stage, so only the date can be what refuses this
        // claim.
        屏.领赏接口();
        显示();
        Assert.Equal(0, 屏.侠客行进度);
    }

    [Fact]
    public void The_hub_shows_the_tab_while_the_window_runs()
    {
        // Argument "8" chooses no tab, which leaves the hub alone on the screen.
        _场景.管理器.OpenUI("奇遇", "8");
        _场景.Host.Step(2);
        Assert.True(_场景.显示着("奇遇/面板/奇遇按钮父物体/侠客行"));
        _场景.界面("奇遇").SetActive(false);
        // A Tuesday in the following, even week, when the journey does not run.
        _现在 = new DateTime(2026, 3, 17, 8, 0, 0);
        _场景.管理器.OpenUI("奇遇", "8");
        _场景.Host.Step(2);
        Assert.False(_场景.显示着("奇遇/面板/奇遇按钮父物体/侠客行"));
    }
}
