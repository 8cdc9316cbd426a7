using Client.Encounters;
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Shops;
using Client.Tables;
using Client.Tests.Disciples;
using Engine.UI;
using Protocol.Battle;
using Protocol.Encounters;
using Rules.Tables;

namespace Client.Tests.Encounters;

/// <summary>The treasure hunt against the stand-in with scripted throws, on the fake clock.</summary>
[并行安全]
public sealed class 龙脉Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    /// <summary>
    /// Draws count from 0, so a queued 4 is a throw of five steps. Layout draws come from the same
    /// queue, in the order the server asks for them.
    /// </summary>
    private readonly Queue<int> _掷 = new();

    /// <summary>Frames of one step of the piece (0.3 s at 60 frames a second).</summary>
    private const int 每步帧 = 18;

    public 龙脉Tests()
    {
        _场景 = new 弟子界面测试场景();
        // The upper bound n is not applied, so queued values must already fit the draw. An empty
        // queue gives 0, which is a single step.
        _场景.Options.Roll = n => _掷.Count > 0 ? _掷.Dequeue() : 0;
    }

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// Drops what an earlier script left over, so the next draw is the first value given here.
    /// </summary>
    private void 掷(params int[] 次)
    {
        _掷.Clear();
        foreach (var n in 次)
        {
            _掷.Enqueue(n);
        }
    }

    /// <summary>
    /// Takes the SET list as SQL text. It is an UPDATE, so it does nothing until the row exists;
    /// call 准备 first.
    /// </summary>
    private void 设(string 列值) => _场景.执行($"UPDATE vein_state SET {列值} WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));

    /// <summary>
    /// Changes the database only; the client sees the amount after the resource read in 显示.
    /// </summary>
    private void 钱(int 元宝) =>
        _场景.执行("UPDATE player_resources SET yuanbao = $y WHERE account_id = $a;", ("$y", 元宝), ("$a", 弟子界面测试场景.账号));

    /// <summary>Opens the hunt over the hub as its tab does and enters the board; the stand-in's state is read on showing.</summary>
    private 龙脉C 显示()
    {
        if (_场景.管理器.UI已打开字典.TryGetValue("龙脉", out var 屏))
        {
            屏.SetActive(false);
        }

        // Must come before the opening, so that the client judges a dig's price by the amount the
        // test wrote.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        _场景.管理器.OpenUI_不关闭奇遇("龙脉");
        _场景.Host.Step(2);
        _场景.Host.Click("进入探宝按钮");
        return 屏幕;
    }

    private 龙脉C 屏幕 => _场景.界面("龙脉").GetComponent<龙脉C>()!;

    private string 字(string 名) => _场景.界面("龙脉").FindDeep(名)!.GetComponent<Text>()!.Value;

    private bool 显示着(string 名) => _场景.界面("龙脉").FindDeep(名) is { ActiveInHierarchy: true };

    // The tile's whole name (a long one shows shortened on its one line).
    private string 格名(int k)
    {
        // Each tile holds one child, whose first child is the name and whose second is the count.
        var 名 = _场景.界面("龙脉").FindDeep("探宝列表")!.GetChild(k).GetChild(0).GetChild(0);
        return 名.GetComponent<Client.Framework.Kit.省略文字>()?.全文 ?? 名.GetComponent<Text>()!.Value;
    }

    private string 格数(int k) => _场景.界面("龙脉").FindDeep("探宝列表")!.GetChild(k).GetChild(0).GetChild(1).GetComponent<Text>()!.Value;

    /// <summary>
    /// Allows 20 steps of 18 frames and ten more, 370 frames, which is longer than any walk in
    /// these tests.
    /// </summary>
    private void 走完() => _场景.Host.RunUntil(() => !屏幕.移动中, 20 * 每步帧 + 10);

    private void 准备()
    {
        // The stand-in makes the hunt's row on its first read.
        显示();
    }

    [Fact]
    public void The_hubs_tab_opens_the_hunt_at_sect_level_15()
    {
        _场景.执行("UPDATE player_resources SET level = 15 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        _场景.管理器.OpenUI("奇遇");
        _场景.Host.Step(30);
        _场景.Host.Click("龙脉");
        _场景.Host.Step(2);
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("龙脉", out var 屏) && 屏.ActiveInHierarchy);
        Assert.True(显示着("进入探宝按钮"));
        // The tab opens on an entry page; the board stays hidden until the button is clicked.
        Assert.False(显示着("探宝页面"));
        _场景.Host.Click("进入探宝按钮");
        Assert.Equal("神王令箭", 格名(0));
        Assert.Equal("三倍", 格名(11));
        Assert.Equal("╳3", 格数(11));
        Assert.Equal("距离进入密室还有35步", 字("T密室距离"));
        Assert.Equal("今日密室最多还能触发2间", 字("T今日密室触发"));
        Assert.Equal("神王令箭 1 枚", 字("T牛羊皮纸1"));
    }

    /// <summary>
    /// A single dig costs one token or 20 灵石, one in the room 50, ten digs ten tokens or 200. The
    /// pairs 19/20, 49/50 and 199/200 test each edge, and nine tokens with 199 灵石 pay for nothing.
    /// </summary>
    public static TheoryData<string, int, int, bool> 价格 => new()
    {
        // button (in the room or not), tokens of the board's kind, 灵石, sent
        { "探宝", 0, 19, false },
        { "探宝", 0, 20, true },
        { "探宝", 1, 0, true },
        { "密室探宝", 0, 49, false },
        { "密室探宝", 0, 50, true },
        { "密室探宝", 1, 0, true },
        { "探10次", 9, 199, false },
        { "探10次", 0, 200, true },
        { "探10次", 10, 0, true },
    };

    [Theory]
    [MemberData(nameof(价格))]
    public void Each_dig_is_sent_only_when_a_token_or_enough_灵石_pays_for_it(string 按钮, int 令, int 灵石, bool 发送)
    {
        准备();
        var 密室 = 按钮 == "密室探宝";
        // The room has its own token column, and room_open must be set or there would be no room
        // to enter.
        设(密室 ? $"room_tokens = {令}, room_open = 1" : $"tokens = {令}");
        钱(灵石);
        var 屏 = 显示();
        if (密室)
        {
            _场景.Host.Click("密室按钮");
        }

        // Only messages added after this point are searched, so older ones cannot decide the
        // result.
        var 前 = _场景.提示.Count;
        _场景.Host.Click(按钮 == "探10次" ? "探10次按钮" : "探宝按钮");
        走完();
        Assert.Equal(!发送, _场景.提示.Skip(前).Contains("灵石不足!"));
        // Asks the server itself for its state, so the check does not rest on what the screen
        // believes.
        Assert.True(龙脉请求.尝试读取状态(请求通道.提交(a => 龙脉请求.请求(龙脉请求.读取Operation, a)), out var s));
        // A dig sent moved the piece on the stand-in; one refused before sending left it at cell 0.
        Assert.Equal(发送, (密室 ? s.当前密室所在格子 : s.当前所在格子) != 0);
        Assert.Equal(发送, (密室 ? 屏.当前密室所在格子 : 屏.当前所在格子) != 0);
    }

    [Fact]
    public void A_throw_of_5_from_cell_17_walks_over_cell_0_to_cell_2_in_1_5_seconds_without_drawing_the_board()
    {
        准备();
        设("cell = 17, tokens = 1");
        var 屏 = 显示();
        var 画 = 屏.棋盘绘制次数;
        // Five steps from cell 17 go 18, 19, 0, 1, 2. Passing over cell 0 must not redraw the
        // board; only stopping there does.
        掷(4);
        _场景.Host.Click("探宝按钮");
        Assert.Equal("移动5步", 字("T探宝步数"));
        // The roll shows as the die's face beside its steps.
        Assert.True(显示着("骰面"));
        Assert.Same(Client.Framework.Kit.骰子画.面(5), _场景.界面("龙脉").FindDeep("骰面")!.GetComponent<Image>()!.Sprite);
        Assert.False(_场景.界面("龙脉").FindDeep("探宝按钮")!.GetComponent<Button>()!.Interactable);

        // Five steps take 90 frames. At 87 the piece must still be walking, and six frames later,
        // at 93, it must have landed.
        _场景.Host.Step(5 * 每步帧 - 3);
        Assert.True(屏.移动中);
        _场景.Host.Step(6);
        Assert.False(屏.移动中);
        Assert.Equal(2, 屏.当前格子temp);
        Assert.Equal(画, 屏.棋盘绘制次数);
        Assert.True(屏.格子列表[2].ActiveSelf);
        // Exactly one marker is lit, so none of the cells passed on the way stayed on.
        Assert.Equal(1, 屏.格子列表.Count(m => m.ActiveSelf));
        Assert.Contains("获得仙术参悟经验x8", _场景.提示);
        Assert.Equal(string.Empty, 字("T探宝步数"));
        Assert.False(显示着("骰面"));
        Assert.True(_场景.界面("龙脉").FindDeep("探宝按钮")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_throw_that_stops_on_cell_0_draws_the_layout_the_server_drew()
    {
        准备();
        设("cell = 15, tokens = 1");
        var 屏 = 显示();
        var 画 = 屏.棋盘绘制次数;
        // The 4 carries the piece from 15 to 20, which is cell 0, and the 40 is the layout drawn
        // because it stopped there.
        掷(4, 40);
        _场景.Host.Click("探宝按钮");
        走完();
        Assert.Equal(画 + 1, 屏.棋盘绘制次数);
        Assert.Equal(40, 屏.当前宝物列表编号);
        Assert.Equal("稀有精炼材料包", 格名(2));
        Assert.Contains("获得神王令箭2个", _场景.提示);
        // The only token paid for the dig, so the 2 shown are the ones cell 0 gave.
        Assert.Equal("2", 字("T牛羊皮纸num"));
    }

    [Fact]
    public void A_room_opens_is_left_entered_again_and_collapses_back_to_the_outer_board()
    {
        准备();
        // Three steps are left to the room, so the throw of 2 below, which is three steps, opens
        // it on landing.
        设("to_room = 3, tokens = 5, room_tokens = 5");
        var 屏 = 显示();
        掷(2, 1); // three steps, room layout 1
        _场景.Host.Click("探宝按钮");
        走完();
        Assert.True(显示着("密室按钮"));
        Assert.Equal("今日密室最多还能触发1间", 字("T今日密室触发"));

        _场景.Host.Click("密室按钮");
        Assert.True(屏.密室内);
        Assert.False(显示着("探10次按钮"));
        Assert.Equal("神王秘令:", 字("T牛羊皮纸"));
        Assert.Equal("50", 字("T元宝需求文字"));
        Assert.Equal("神王秘令", 格名(0));
        // The tile's colour tells the room from the outer board; it must turn back to white on
        // leaving.
        Assert.Equal(龙脉布局.密室颜色, 屏.格子列表[5].Parent!.GetComponent<Image>()!.Color);

        _场景.Host.Click("退出探宝按钮");
        Assert.False(屏.密室内);
        Assert.True(显示着("密室按钮"));
        Assert.Equal("神王令箭", 格名(0));
        Assert.Equal(Engine.Rendering.Color.White, 屏.格子列表[5].Parent!.GetComponent<Image>()!.Color);

        // The room stays open on the server, and a page shown again still offers it.
        屏幕.GameObject.SetActive(false);
        设("to_collapse = 3");
        显示();
        Assert.True(显示着("密室按钮"));
        _场景.Host.Click("密室按钮");
        Assert.Equal("距离密室崩塌还有3步", 字("T密室距离"));
        // Three steps again, just the distance left to the collapse. The notice may appear only
        // after the walk, not with the reply.
        掷(2);
        _场景.Host.Click("探宝按钮");
        Assert.False(显示着("密室崩塌提示"));
        走完();
        Assert.True(显示着("密室崩塌提示"));
        Assert.False(屏幕.密室内);
        // The collapse puts the player outside with both distances back at their full 35.
        Assert.Equal((0, 35, 35), (屏幕.密室内外, 屏幕.距离进入密室步数, 屏幕.距离密室崩塌步数));
        Assert.Equal("距离进入密室还有35步", 字("T密室距离"));
        Assert.Equal("神王令箭", 格名(0));
        _场景.Host.Click("确认密室崩塌");
        Assert.False(显示着("密室崩塌提示"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steps_run_out_with_no_room_left_and_the_advertisement_button_brings_one(bool 送审)
    {
        准备();
        // The day as whole days since year 1, taken from the real clock because this scene is
        // given no other. With rooms_used = 2 it uses up both of today's rooms.
        var 日 = DateTime.Now.Date.Ticks / TimeSpan.TicksPerDay;
        设($"to_room = 1, tokens = 1, rooms_day = {日}, rooms_used = 2");
        // A static switch that hides the advertisement button. The finally block turns it off
        // again, or later tests would run with it on.
        GameConfig.送审包 = 送审;
        try
        {
            显示();
            // One step brings the distance from 1 to 0, and with no room left today the counter
            // stays at 0 without opening one.
            掷(0);
            _场景.Host.Click("探宝按钮");
            走完();
            Assert.Equal("距离进入密室还有0步", 字("T密室距离"));
            Assert.False(显示着("密室按钮"));
            Assert.Equal(!送审, 显示着("增加密室次数按钮"));
            if (送审)
            {
                return;
            }

            _场景.Host.Frame(奖励C.点击间隔 + 1);
            _场景.Host.Click("增加密室次数按钮");
            Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
            Assert.True(显示着("密室按钮"));
            Assert.False(显示着("增加密室次数按钮"));
            // The advertisement opens the room at once, with no further dig.
            Assert.Equal(1, 屏幕.密室内外);
        }
        finally
        {
            GameConfig.送审包 = false;
        }
    }

    [Fact]
    public void Ten_digs_open_the_common_popup_with_their_rewards_merged_and_granted_once()
    {
        准备();
        // Exactly the price of ten digs, so the balance shown afterwards is 0.
        钱(200);
        var 银 = 资源管理器.instance.银两;
        var 屏 = 显示();
        掷(0, 0, 0, 0, 0, 0, 0, 0, 0, 0); // cells 1 to 10 of layout 0
        _场景.Host.Click("探10次按钮");
        _场景.Host.Step(2);
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 页) && 页.ActiveInHierarchy);
        var 列表 = 页.GetComponent<展示奖励面板>()!.奖励List;
        // Ten digs end up as five entries because rewards of one kind are added together.
        Assert.Equal(5, 列表.Count);
        Assert.Equal(95000, 列表.Single(x => x.奖励类型 == 3).奖励num);
        // The balance grows by the same 95000 the popup lists, so showing the rewards does not
        // grant them a second time.
        Assert.Equal(银 + 95000, 资源管理器.instance.银两);
        Assert.Equal(10, 屏.当前所在格子);
        Assert.Equal("1", 字("T牛羊皮纸num"));
        Assert.Equal("0", 字("T元宝num"));
        // Ten throws of one step each: 35 - 10 = 25.
        Assert.Equal("距离进入密室还有25步", 字("T密室距离"));
    }

    [Fact]
    public void A_dig_that_brings_two_rewards_grants_and_announces_both()
    {
        准备();
        设("tokens = 1");
        var 屏 = 显示();
        var 银 = 资源管理器.instance.银两;
        var 灵玉 = 资源管理器.instance.金叶子;
        var 真 = 服务器请求C.传输;
        // Only the dig gets this made-up reply, with 15000 玄石 and 45 灵玉; other requests still
        // reach the server. It repeats the current 元宝, so that balance is not disturbed.
        服务器请求C.传输 = new 分流传输(真, p => p[0] == 龙脉请求.探宝Operation
            ? 龙脉请求.探宝回复(false, new 龙脉探宝头(0, 2, 2, 0, 33, 0, 资源管理器.instance.元宝), [new 奖励记录(3, 0, 15000), new 奖励记录(5, 0, 45)], 0, 0, false)
            : null);
        _场景.Host.Click("探宝按钮");
        走完();
        Assert.Equal(银 + 15000, 资源管理器.instance.银两);
        Assert.Equal(灵玉 + 45, 资源管理器.instance.金叶子);
        Assert.Contains("获得玄石x15000", _场景.提示);
        Assert.Contains("获得灵玉x45", _场景.提示);
        // The pending rewards are used up on landing, so a later landing cannot grant them again.
        Assert.Empty(屏.奖励list);
    }

    [Fact]
    public void Token_counts_come_from_the_state_read_after_a_dig_not_from_its_one_byte()
    {
        准备();
        // More than a byte can hold: 299 cut to one byte would be 43, so the right number must
        // come from the state read.
        设("tokens = 300");
        var 屏 = 显示();
        掷(0);
        _场景.Host.Click("探宝按钮");
        走完();
        Assert.Equal(299, 屏.羊皮纸数量);
        Assert.Equal("299", 字("T牛羊皮纸num"));
    }

    [Fact]
    public void A_layout_number_or_cell_the_table_does_not_hold_draws_blank_and_the_piece_reenters_at_cell_0()
    {
        准备();
        var 真 = 服务器请求C.传输;
        // Cell 25 lies beyond the last cell, 19, and layout 150 is not in the table. The page must
        // draw 20 empty names and no marker, and not fail.
        服务器请求C.传输 = new 分流传输(真, p => p[0] == 龙脉请求.读取Operation
            ? 龙脉请求.状态回复(new 龙脉状态(5, 0, 2, 25, 0, 35, 35, 150, 0, 0))
            : null);
        var 屏 = 显示();
        Assert.All(Enumerable.Range(0, 20), k => Assert.Equal(string.Empty, 格名(k)));
        Assert.All(屏.格子列表, m => Assert.False(m.ActiveSelf));
        Assert.Null(屏.上次所在格);

        // The state read is answered too, as the real one after the dig would put the piece back
        // on a valid cell.
        服务器请求C.传输 = new 分流传输(真, p => p[0] switch
        {
            龙脉请求.读取Operation => 龙脉请求.状态回复(new 龙脉状态(4, 0, 2, 30, 0, 33, 35, 120, 0, 0)),
            龙脉请求.探宝Operation => 龙脉请求.探宝回复(false, new 龙脉探宝头(4, 2, 30, 120, 33, 0, 资源管理器.instance.元宝), [], 0, 0, false),
            _ => null,
        });
        _场景.Host.Click("探宝按钮");
        走完();
        // Two steps from cell 30: the first enters the ring at cell 0, the second reaches cell 1.
        Assert.Equal(1, 屏.当前格子temp);
        Assert.True(屏.格子列表[1].ActiveSelf);
    }

    [Fact]
    public void The_days_haul_shows_each_kind_and_closes()
    {
        准备();
        设("cell = 17, tokens = 1");
        显示();
        掷(4);
        _场景.Host.Click("探宝按钮");
        走完();
        _场景.Host.Click("今日得宝按钮");
        Assert.True(显示着("今日得宝"));
        // The throw from 17 lands on cell 2, whose reward is 8 experience; a kind not won today
        // shows 0.
        Assert.Equal("8", 字("T今日得宝_参悟经验"));
        Assert.Equal("0", 字("T今日得宝_银两"));
        _场景.Host.Click("确定今日得宝按钮");
        Assert.False(显示着("今日得宝"));
    }

    [Fact]
    public void A_page_hidden_while_the_piece_walks_still_books_the_landing()
    {
        准备();
        设("cell = 17, tokens = 1");
        var 屏 = 显示();
        掷(4);
        _场景.Host.Click("探宝按钮");
        // Lets the piece take about one of its five steps, so the page is hidden in mid-walk.
        _场景.Host.Step(每步帧);
        屏.GameObject.SetActive(false);
        Assert.False(屏.移动中);
        // Hiding ends the walk at once, and the landing's reward is still given and announced.
        Assert.Contains("获得仙术参悟经验x8", _场景.提示);
    }
}
