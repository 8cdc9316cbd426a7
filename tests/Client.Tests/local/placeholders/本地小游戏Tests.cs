/*
 * Exercises three mini-games, in some tests on the models alone and in others by pressing buttons
 * on pages opened in a 占位测试场景. The formation and offering state sits in shared instances, so the
 * constructor and Dispose both reset it, and the class joins a collection whose tests do not run
 * in parallel with each other. Several tests fix the random seed first, which Dispose drops again.
 * Offering tests may replace 发放奖励 to record or silence the payout.
 */
using Client.Framework;
using Client.Local.Drops;
using Client.Local.Placeholders;
using Client.Player;
using Engine;
using static Client.Tests.Local.占位测试场景;

namespace Client.Tests.Local;

/// <summary>The client halves: the formation game, the dice rules, the local offering page.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 本地小游戏Tests : IDisposable
{
    public 本地小游戏Tests() => 客户端状态.全部重置();

    public void Dispose()
    {
        普通随机.重置();
        客户端状态.全部重置();
    }

    [Fact]
    public void A_break_cracks_a_cell_past_18_and_never_at_18()
    {
        // Seeds are tried until both sides of the limit have come up, at most 200 of them. A cell
        // at 12 ends between 13 and 19, so one break adds 1 to 7 and only 19 cracks.
        var 见 = new HashSet<int>();
        for (var seed = 0; seed < 200 && !(见.Contains(18) && 见.Contains(19)); seed++)
        {
            普通随机.设置种子(seed);
            遁甲Model.instance.遁甲datas = [new(0, 12, false)];
            遁甲Model.instance.破阵更新序列数据(0);
            var d = 遁甲Model.instance.遁甲datas[0];
            Assert.InRange(d.遁甲数量, 13, 19);
            Assert.Equal(d.遁甲数量 > 18, d.是否破裂);
            见.Add(d.遁甲数量);
        }

        Assert.Superset(new HashSet<int> { 18, 19 }, 见);
    }

    [Fact]
    public void Collecting_pours_whole_cells_once_a_chest_per_hundred_and_clears_the_formation()
    {
        遁甲Model.instance.金色数 = 90;
        // Gold is 90 + 9 + 8 = 107: one chest for type 0, with 7 kept. The cracked 30 of type 1
        // counts for nothing, and the 4 of type 2 stays below 100.
        遁甲Model.instance.遁甲datas = [new(0, 9, false), new(0, 8, false), new(1, 30, true), new(2, 4, false)];

        Assert.Equal([0], 遁甲Model.instance.收取遁甲数());
        Assert.Equal((7, 0, 4), (遁甲Model.instance.金色数, 遁甲Model.instance.银色数, 遁甲Model.instance.铜色数));

        Assert.Empty(遁甲Model.instance.收取遁甲数());
        Assert.Equal((7, 0, 4), (遁甲Model.instance.金色数, 遁甲Model.instance.银色数, 遁甲Model.instance.铜色数));
    }

    [Fact]
    public void The_formation_screen_enters_breaks_and_collects_from_the_home_page()
    {
        using var t = new 占位测试场景(false, false);
        普通随机.设置种子(3);
        t.按模块(遁甲阵UI布局.界面名);
        var ui = t.界面<遁甲阵UIBase>(遁甲阵UI布局.界面名)!;

        按(ui, "BTN_闯阵");
        Assert.Equal(("破阵", 9), (字(ui, "TEXT_闯阵"), 遁甲Model.instance.遁甲datas.Count));
        Assert.True(ui.星宿阵obj!.ActiveSelf);
        Assert.All(遁甲Model.instance.遁甲datas, d => Assert.InRange(d.遁甲数量, 1, 9));
        按(ui, "BTN_闯阵");
        var 格 = ui.星宿阵Grid!.GetChild(0).GetChild(0).GetComponent<Engine.UI.Text>()!.Value;
        Assert.Equal(遁甲Model.instance.遁甲datas[0].是否破裂 ? "裂开" : 遁甲Model.instance.遁甲datas[0].遁甲数量.ToString(), 格);

        // Summed before the press, since collecting empties the formation; the page then shows
        // what is left after whole hundreds.
        var 金 = 遁甲Model.instance.遁甲datas.Where(d => d.遁甲类型 == 0 && !d.是否破裂).Sum(d => d.遁甲数量);
        按(ui, "BTN_收取");
        Assert.Equal((金 % 100 + "%", "闯阵", false), (字(ui, "TEXT_金"), 字(ui, "TEXT_闯阵"), ui.星宿阵obj.ActiveSelf));
        Assert.Empty(t.发出);
    }

    [Fact]
    public void The_dice_sort_peaches_first_and_a_change_of_fate_keeps_them()
    {
        var go = new GameObject("续命");
        var m = go.AddComponent<续命Model>();
        m.骰子数据List = [.. new[] { 4, 1, 6, 3, 1, 6 }.Select(n => new 骰子data(n))];

        m.骰子排序();
        Assert.Equal([1, 1, 3, 4, 6, 6], m.骰子数据List.Select(d => d.骰子数));
        Assert.Equal(2, m.返回桃子数());

        普通随机.设置种子(5);
        var 桃 = m.骰子数据List.Take(2).ToArray();
        m.改命骰子();
        // Same compares references: the two dice showing 1 must remain the very objects, not be
        // replaced by equal ones.
        Assert.Same(桃[0], m.骰子数据List[0]);
        Assert.Same(桃[1], m.骰子数据List[1]);
        Assert.True(m.骰子数据List.Select(d => d.骰子数).SequenceEqual(m.骰子数据List.Select(d => d.骰子数).Order()));

        m.新投掷骰子();
        Assert.Equal(6, m.骰子数据List.Count);
        Assert.All(m.骰子数据List, d => Assert.Equal(d.骰子数 == 1, d.是否桃子));
    }

    /// <summary>
    /// Level 1 needs 10 points: 0 + 25 gives level 2 with 15 over, and 5 + 5 lands exactly on level
    /// 2 with 0. Level 3 needs 30, so 100 leaves 70, which is kept and not turned into another
    /// level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 25, 2, 15)]
    [InlineData(1, 0, 9, 1, 9)]
    [InlineData(1, 5, 5, 2, 0)]
    [InlineData(3, 0, 100, 4, 70)]
    public void Familiarity_gains_at_most_one_level_a_call(int 等级, int 当前, int 加, int 新等级, int 新当前)
    {
        var m = new GameObject("续命").AddComponent<续命Model>();
        (m.熟络度等级, m.当前熟络度) = (等级, 当前);

        m.add熟络度(加);

        Assert.Equal((新等级, 新当前), (m.get熟络度等级(), m.get当前熟络度()));
    }

    [Fact]
    public void Karma_is_spent_only_when_held()
    {
        var m = new GameObject("续命").AddComponent<续命Model>();
        m.add善恶值(30);

        // The refused 31 must take nothing, or spending the 30 after it would fail.
        Assert.False(m.use善恶值(31));
        Assert.True(m.use善恶值(30));
        Assert.Equal(0, m.get善恶值());
    }

    [Theory]
    [InlineData(19, false, "灵石数量不足")]
    [InlineData(20, true, null)]
    public void The_offering_page_takes_tier_0_at_20_ingots(int 元宝, bool 收, string? 提示)
    {
        using var t = new 占位测试场景(false, false);
        var 发放 = new List<string>();
        // Recording the bundle name instead of paying it leaves the balance at exactly 0 once the
        // 20 are spent.
        迎财神管理器.instance.发放奖励 = 发放.Add;
        资源管理器.instance.元宝 = 元宝;
        资源管理器.instance.建号时间 = 设备时钟.现在.AddDays(-3);
        var ui = t.打开<迎财神UIBaseNew>(迎财神UI布局.界面名);
        var 倒计时 = 字(ui, "TEXT_财神离开时间");

        按(ui, "BTN_供奉财神");

        Assert.Equal(收 ? ["财神0"] : [], 发放);
        Assert.Equal((收 ? 0 : 元宝, 收 ? "100" : "20"), (资源管理器.instance.元宝, 字(ui, "TEXT_供奉财神数量")));
        // Null when the message was not shown, which is what the paying case expects.
        Assert.Equal(提示, t.提示.LastOrDefault(p => p == "灵石数量不足"));
        // Three days after founding the god has left: the countdown keeps its text.
        t.S.Host.Step(3);
        Assert.Equal(倒计时, 字(ui, "TEXT_财神离开时间"));
        Assert.Empty(t.发出);
    }

    [Fact]
    public void An_offering_pays_its_bundle_through_the_drop_manager()
    {
        using var t = new 占位测试场景(false, false);
        // Exactly the price, so the balance afterwards is the payout alone.
        资源管理器.instance.元宝 = 20;
        var ui = t.打开<迎财神UIBaseNew>(迎财神UI布局.界面名);

        按(ui, "BTN_供奉财神");

        // "财神0" pays 25 to 50 ingots back, on the drop manager's panel.
        Assert.InRange(资源管理器.instance.元宝, 25, 50);
        Assert.True(掉落管理器.instance!.面板显示);
    }

    [Fact]
    public void Seven_offerings_are_the_last()
    {
        using var t = new 占位测试场景(false, false);
        // The payout is swallowed so that the balance shows costs only: seven offerings take 82620
        // together, and the eighth press is refused with a message.
        迎财神管理器.instance.发放奖励 = _ => { };
        资源管理器.instance.元宝 = 100000;
        var ui = t.打开<迎财神UIBaseNew>(迎财神UI布局.界面名);
        for (var i = 0; i < 8; i++)
        {
            按(ui, "BTN_供奉财神");
        }

        Assert.Equal((7, 100000 - 82620, "投入已超过上限"), (迎财神管理器.instance.投入次数, 资源管理器.instance.元宝, 字(ui, "TEXT_供奉财神数量")));
        Assert.Equal("供奉超过次数上限", t.最后提示);
    }
}
