/*
 * Drives the fragment screen against a test server and checks screen texts, client singletons and
 * database rows for the same action. The constructor builds the scene, loads the real art rows and
 * places disciple 1000, without which no fight may start. Screen tests then call 打开, pick a row
 * with 槽 and click its buttons, while 布置对手 rigs the stored levels so that a fight goes the wanted
 * way. The singletons outlive a single call, so settlement state is cleared both before and after
 * a test. The two theories and the reply test feed values straight to the client code instead.
 */
using Client.Shops;
using Client.Arts;
using Client.Arts.Fragments;
using Client.Battle;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Fragments;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Fragments;

[并行安全]
public sealed class 武功残章Tests : IDisposable
{
    private const long 账号 = 弟子界面测试场景.账号;
    private readonly 弟子界面测试场景 _场景;

    public 武功残章Tests()
    {
        _场景 = new 弟子界面测试场景();

        // Other tests may leave stand-in rows in the shared art table; the rows here read the real one.
        if (武功Config.武功元数据字典.Count != 125 || 武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            武功Config.武功元数据字典.Clear();
            武功Config.初始化配置();
        }

        // The scene must exist before this point, because the lineup is read from its server.
        // Disciple 1000 then goes to position 0, the same disciple whose level the fight tests
        // change by SQL.
        战斗回放接入.安装();
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.上阵弟子(1000, 0));
        战斗结算管理器C.instance.本场战斗结算 = null;
    }

    public void Dispose()
    {
        // The replay instance and settlement fields are cleared before the scene goes, so a
        // finished fight can't be mistaken for the next test's result.
        战斗回放入口.instance.注销(战斗回放接入.实例);
        战斗结算管理器C.instance.本场战斗结算 = null;
        战斗结算管理器C.instance.战斗类型 = 0;
        _场景.Dispose();
    }

    /// <summary>
    /// Steps three frames before reading the instance, so the screen has been set up by the time a
    /// test looks at its rows.
    /// </summary>
    private 武功残章C 打开()
    {
        _场景.管理器.OpenUI("武功残章");
        _场景.Host.Step(3);
        return 武功残章C.instance!;
    }

    /// <summary>
    /// Rows are ordered by art id, so at the start i = 0, 1, 2, 3 means arts 1, 20, 30 and 33. A
    /// row that vanishes moves the later ones up.
    /// </summary>
    private GameObject 槽(武功残章C 屏, int i) => 屏.残章列表!.翻页单行列表[i].GameObject;

    /// <summary>
    /// A child that isn't found counts as not shown, because the pattern fails on null. Only the
    /// child's own flag is read, so a hidden parent makes no difference.
    /// </summary>
    private static bool 显示(GameObject 行, string 名字) => 行.FindDeep(名字) is { ActiveSelf: true };

    private static string 字(GameObject 行, string 名字) => 行.FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Runs a one-value query with $a bound to the test account. A query without a matching row
    /// gives 0, the same as a stored zero, so tests that must tell the two apart use COUNT(*).
    /// </summary>
    private long 查(string sql) => Convert.ToInt64(_场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteScalar() ?? 0L;
    }), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Puts opponent 1 at <paramref name="等级"/> with <paramref name="人数"/> disciples, and the player's disciple at <paramref name="己方等级"/>.</summary>
    private void 布置对手(int 等级, int 人数, int 己方等级)
    {
        // Seven two-byte disciple ids, with unused places left at 0. For 人数 = 2 the first four
        // bytes hold 1000 and 1001. 人数 must not exceed 7, the room in the array.
        var 阵 = new byte[14];
        for (var j = 0; j < 人数; j++)
        {
            BitConverter.TryWriteBytes(阵.AsSpan(2 * j), (short)(1000 + j));
        }

        // An UPDATE touches only rows that exist, so the tests open the snatch page before calling
        // this. The fight follows these stored values, not the ones already drawn on the page.
        _场景.执行("UPDATE art_fragment_opponents SET level = $l, lineup = $u WHERE account_id = $a AND slot = 1;", ("$l", 等级), ("$u", 阵), ("$a", 账号));
        _场景.执行("UPDATE disciples SET level = $l WHERE account_id = $a AND disciple_id = 1000;", ("$l", 己方等级), ("$a", 账号));
    }

    [Fact]
    public void The_list_shows_each_art_with_its_pieces_and_the_button_its_counts_allow()
    {
        var 屏 = 打开();
        Assert.Equal(4, 武功残章C.行数);
        Assert.Equal("1/1", 屏.残章列表!.T当前页数!.Value + "/" + 屏.残章列表.总页数!.Value);

        // Rows by art id: 1 (神, passive) 2,1,1,1,0,3; 20 (仙, passive) 1,0,1; 30 (仙, active) 1,1,1; 33 (神, active) 1,1,1.
        var 神被动 = 槽(屏, 0);
        // the row is parchment: the name shows in its quality's dark colour
        Assert.Equal(GameConfig.转深色(武功Config.获取武功_名字带颜色(1)), 字(神被动, "残章名字"));
        Assert.Equal("Buff仙法", 字(神被动, "T武功类别"));
        Assert.Equal(["2", "1", "1", "1", "0", "3"], Enumerable.Range(1, 6).Select(j => 字(神被动, "残章" + j + "数量")));
        Assert.True(显示(神被动, "残章4") && 显示(神被动, "残章5") && 显示(神被动, "残章6"));
        // Piece 5 has a count of 0. Three copies of piece 6 don't make up for it, so the row
        // offers the snatch and not the assembly.
        Assert.True(显示(神被动, "抢夺残章开关"));
        Assert.False(显示(神被动, "合成残章开关"));

        var 仙被动 = 槽(屏, 1);
        // A 仙 art has three pieces, so the places for 4 to 6 are hidden. Its count of 0 for piece
        // 2 still leads to the snatch button.
        Assert.False(显示(仙被动, "残章4") || 显示(仙被动, "残章5") || 显示(仙被动, "残章6"));
        Assert.True(显示(仙被动, "抢夺残章开关"));

        var 仙主动 = 槽(屏, 2);
        Assert.StartsWith("主动仙法(", 字(仙主动, "T武功类别"));
        Assert.True(显示(仙主动, "合成残章开关"));
        Assert.False(显示(仙主动, "抢夺残章开关"));

        var 神主动 = 槽(屏, 3);
        // A 神 active art has four pieces: place 4 is shown although none is held, and place 5 is
        // not.
        Assert.True(显示(神主动, "残章4"));
        Assert.False(显示(神主动, "残章5"));
        Assert.True(显示(神主动, "抢夺残章开关"));
        Assert.False(_场景.显示着("无残章"));
    }

    /// <summary>
    /// 位置 is a zero-based index into the six counts, so 3 means piece 4. The first case gives 3
    /// even though art 30 needs only three pieces: the pick looks for the first zero and doesn't
    /// know the art's size.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 1, 1, 1, 0, 0, 0 }, true, 3)]       // 仙 active: three pieces
    [InlineData(33, new[] { 1, 1, 1, 0, 0, 0 }, false, 3)]      // 神 active: piece 4 missing
    [InlineData(1, new[] { 2, 1, 1, 1, 0, 3 }, false, 4)]       // 神 passive: piece 5 missing
    [InlineData(1, new[] { 1, 1, 1, 1, 1, 1 }, true, 7)]        // all six held: the previous choice stays
    [InlineData(100, new[] { 1, 1, 1, 1, 1, 0 }, false, 5)]     // 神 talent art needs six
    public void Assembly_needs_one_of_each_piece_the_art_has_and_the_snatch_takes_the_first_missing(int art, int[] 数, bool 可合成, int 位置)
    {
        var r = new 武功残章数据.运行data_
        {
            残章ID = art, 残章1数量 = 数[0], 残章2数量 = 数[1], 残章3数量 = 数[2], 残章4数量 = 数[3], 残章5数量 = 数[4], 残章6数量 = 数[5],
        };
        Assert.Equal(可合成, r.合成残章开关);
        Assert.Equal(!可合成, r.抢夺残章开关);
        // The 7 passed in is the previous choice. It comes back unchanged only in the case where
        // none of the six counts is 0.
        Assert.Equal(位置, 武功残章C.选择抢夺位置(r.数量组(), 7));
    }

    [Fact]
    public void Assembling_books_the_art_through_the_popup_and_a_missing_piece_is_refused()
    {
        var 屏 = 打开();
        // The count is taken first and compared as a difference, so copies already owned don't
        // matter.
        var 之前 = 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 30;");
        _场景.Host.Click(槽(屏, 2).FindDeep("操作0")!);
        Assert.Equal(之前 + 1, 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 30;"));
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 弹窗) && 弹窗.ActiveInHierarchy);
        // Art 30 held exactly one of each piece. Assembly uses them up, and an art with nothing
        // left drops out of the list: 4 rows become 3.
        Assert.Equal(3, 武功残章C.行数);
        Assert.Equal(2, 屏.操作ID);

        // Called directly because the row hides its assemble button while a piece is missing. This
        // way the refusal itself is reached.
        屏.操作数据源单行(0, 0); // art 1 lacks piece 5
        Assert.Contains("合成失败", _场景.提示);
        Assert.Equal(3, 武功残章C.行数);
    }

    [Fact]
    public void An_opponent_sent_without_a_name_gets_a_robot_name_and_an_empty_lineup_shows_no_names()
    {
        var 屏 = 打开();
        _场景.Host.Click(槽(屏, 3).FindDeep("操作1")!);
        // Art 33 holds 1,1,1 and lacks piece 4, which is index 3.
        Assert.Equal(3, 屏.抢夺残章位置);
        Assert.True(_场景.显示着("抢夺武功残章页面"));

        // No other sect has a name here, so the stand-in sends the first opponent with L = 0.
        Assert.Contains(_场景.字("对手1名字"), GameConfig.论剑机器人名字);
        Assert.Contains(_场景.字("对手2名字"), GameConfig.论剑机器人名字);
        Assert.Equal(屏.对手1.等级.ToString(System.Globalization.CultureInfo.InvariantCulture), _场景.字("对手1等级"));
        Assert.Equal(武功残章C.阵容详情(屏.对手1.阵容), _场景.字("对手1阵容详情"));
        Assert.StartsWith("  ", _场景.字("对手1阵容详情"));
        // Places holding 0 are skipped, so a lineup of seven zeros gives no text, not even the
        // leading spaces checked above.
        Assert.Equal(string.Empty, 武功残章C.阵容详情(new int[7]));
    }

    [Fact]
    public void A_won_snatch_plays_the_replay_and_settlement_as_kind_4_and_takes_the_piece()
    {
        var 屏 = 打开();
        _场景.Host.Click(槽(屏, 3).FindDeep("操作1")!);
        // Level 1 with one disciple against level 40 makes the win certain enough to assert. It
        // must follow the click, which brings up the opponents.
        布置对手(1, 1, 40);
        var 元气 = 资源管理器.instance.元气;
        _场景.Host.Click("抢夺按钮1");

        Assert.Equal(4, 战斗结算管理器C.instance.战斗类型);
        Assert.Equal(元气 - 1, 资源管理器.instance.元气);
        Assert.Equal("抢夺成功!", _场景.字("T抢夺结果"));
        Assert.False(_场景.显示着("抢夺武功残章页面"));
        Assert.True(_场景.管理器.UI已打开字典["战斗"].ActiveInHierarchy);
        // The battle screen plays first and the settlement opens only when it ends, so the host is
        // run until then, with 24,000 as the limit.
        _场景.Host.RunUntil(() => _场景.管理器.UI已打开字典.TryGetValue("战斗结算", out var s) && s.ActiveInHierarchy, 60 * 400, "结算");
        Assert.Equal(1, 战斗结算管理器C.instance.本场战斗结算!.战斗结果);
        // The table stores the piece zero-based as well: piece = 3 is the one the player sees as
        // 残章4.
        Assert.Equal(1, 查("SELECT count FROM art_fragments WHERE account_id = $a AND art_id = 33 AND piece = 3;"));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal((100, 100), (资源管理器.instance.气势, _场景.管理器.UI已打开字典["战斗"].GetComponent<战斗UIC>()!.左侧气势)); // the morale the lineup shows is the one fought with

        // The reward names the piece taken (the fourth, as the page said) and the result page stays shut behind it.
        var 奖励 = Assert.Single(战斗结算管理器C.instance.本场战斗结算!.奖励list!);
        Assert.Equal((9, 333), (奖励.奖励类型, 奖励.奖励id));
        Assert.Contains("(残章4)", Client.Equipment.展示奖励面板.行名字(奖励));
        Assert.False(_场景.显示着("抢夺结果页面"));
        // The cost is checked in the server's row too, since the client's own count could differ
        // from it.
        Assert.Equal(11, 查("SELECT energy FROM player_resources WHERE account_id = $a;"));
        // With piece 4 won, art 33 has one of each of its four pieces, so its button changes from
        // snatch to assemble.
        Assert.True(显示(槽(屏, 3), "合成残章开关"));
    }

    [Fact]
    public void A_lost_snatch_spends_energy_reads_new_opponents_and_keeps_the_page_open()
    {
        var 屏 = 打开();
        _场景.Host.Click(槽(屏, 3).FindDeep("操作1")!);
        // Seven disciples at level 200 against one at level 1 turn the same click into a defeat.
        布置对手(200, 7, 1);
        var 元气 = 资源管理器.instance.元气;
        _场景.Host.Click("抢夺按钮1");

        Assert.Equal(4, 战斗结算管理器C.instance.战斗类型);
        Assert.Equal(元气 - 1, 资源管理器.instance.元气);
        Assert.Equal("很遗憾，没有抢夺到!", _场景.字("T抢夺结果"));
        Assert.True(_场景.显示着("抢夺武功残章页面"));
        // The level of 200 written above is gone, which shows that the opponents were replaced
        // after the defeat.
        Assert.NotEqual(200, 查("SELECT level FROM art_fragment_opponents WHERE account_id = $a AND slot = 1;")); // read anew
        _场景.Host.RunUntil(() => _场景.管理器.UI已打开字典.TryGetValue("战斗结算", out var s) && s.ActiveInHierarchy, 60 * 400, "结算");
        Assert.Equal(2, 战斗结算管理器C.instance.本场战斗结算!.战斗结果);
        Assert.Equal(0, 查("SELECT COUNT(*) FROM art_fragments WHERE account_id = $a AND art_id = 33 AND piece = 3;"));
    }

    [Fact]
    public void The_checks_stop_a_fight_before_anything_is_sent()
    {
        var 屏 = 打开();
        _场景.Host.Click(槽(屏, 3).FindDeep("操作1")!);
        // Only the client's copy is set to 0. The server still has energy, so the refusal has to
        // come from the client's check.
        资源管理器.instance.元气 = 0;
        _场景.Host.Click("抢夺按钮1");
        Assert.Contains("元气不足，吃些玉蜂蜜补充元气吧", _场景.提示);
        _场景.Host.Click("关闭抢夺武功残章按钮");
        // Empties the position the constructor filled. Energy is still 0 here, so the lineup
        // message shows that it is the lineup that stops the one-key page.
        阵容数据.instance.阵容ID数组[0] = 0;
        _场景.Host.Click("一键抢残章按钮");
        Assert.Contains("阵容上没有弟子，无法挑战", _场景.提示);
        Assert.False(_场景.显示着("一键抢残章页面"));
        Assert.Null(战斗结算管理器C.instance.本场战斗结算);
    }

    [Fact]
    public void The_one_key_run_assembles_the_copies_pays_50_ingots_a_level_gained_and_opens_the_level_up()
    {
        var 屏 = 打开();
        // Opening the snatch page is what selects art 33. The choice survives closing it, and the
        // one-key page below names that art.
        _场景.Host.Click(槽(屏, 3).FindDeep("操作1")!);
        _场景.Host.Click("关闭抢夺武功残章按钮");
        _场景.执行("UPDATE disciples SET level = 40 WHERE account_id = $a AND disciple_id = 1000;", ("$a", 账号));
        // The expected balance of 2 + 12 - 9 = 5 leaves no room for energy gained over time, so
        // the stamp is set to the current second.
        _场景.执行("UPDATE player_resources SET energy = 2, energy_stamp = $s, experience = 40 WHERE account_id = $a;",
            ("$s", DateTime.Now.Ticks / TimeSpan.TicksPerSecond), ("$a", 账号));
        _场景.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 5, 4) ON CONFLICT DO UPDATE SET count = 4;", ("$a", 账号));
        // The SQL above went past the client, so its resources must be read again before they
        // serve as the starting point.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        var 元宝 = 资源管理器.instance.元宝;
        Assert.Equal(1, 资源管理器.instance.等级);

        _场景.Host.Click("一键抢残章按钮");
        Assert.True(_场景.显示着("一键抢残章页面"));
        Assert.Equal("请选择要拼合[" + 武功Config.查看元数据(33)!.武功名字 + "]的次数", _场景.字("T拼合残章"));
        // Minus leaves the count at 1, and two presses of plus then make it 3.
        _场景.Host.Click("夺取残章jian");
        Assert.Equal("1", _场景.字("使用数量"));
        _场景.Host.Click("夺取残章jia");
        _场景.Host.Click("夺取残章jia");
        Assert.Equal(3, 屏.夺取拼合数量);
        _场景.Host.Click("自动补充元气按钮");
        Assert.True(屏.自动补充元气);
        Assert.True(_场景.Host.Get("自动补充元气按钮").GetChild(0).ActiveSelf);
        _场景.Host.Frame(奖励C.点击间隔 + 1); // no press within the gate's first seconds
        _场景.Host.Click("确定一键夺取残章");

        // Three copies of a four-piece art holding one of pieces 1-3: 1 + 4 + 4 fights, energy 2 plus two 玉蜂蜜 of 6.
        Assert.True(_场景.显示着("一键抢夺结果页面"));
        Assert.Equal("拼合【" + 武功Config.查看元数据(33)!.武功名字 + "】3本", _场景.字("T拼合武功数量"));
        // One energy a fight, so the 1 + 4 + 4 fights cost 9.
        Assert.Equal("9点", _场景.字("T消耗元气"));
        Assert.Equal("2个", _场景.字("T消耗玉蜂蜜"));
        Assert.Equal("2个", _场景.字("T剩余玉蜂蜜"));
        Assert.Equal("+45", _场景.字("T门派经验"));
        Assert.Equal(string.Empty, _场景.字("T停止原因"));
        // 2 at the start plus two 玉蜂蜜 of 6 is 14, less 9 spent.
        Assert.Equal(5, 资源管理器.instance.元气);
        Assert.Equal(2, Client.Equipment.背包config.instance.获取道具数量(5));
        Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);

        // 40 + 45 experience passes levels 1 (25) and 2 (54): two levels, 100 ingots, one popup at level 3.
        Assert.Equal(元宝 + 100, 资源管理器.instance.元宝);
        // 40 + 45 = 85, less 25 and 54 leaves 6, which stays below what level 3 needs.
        Assert.Equal(3, 资源管理器.instance.等级);

        // The balance shown is the one the server booked, so a restart's resource read shows it again.
        Assert.Equal(元宝 + 100, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        Assert.True(_场景.管理器.UI已打开字典["门派升级"].ActiveInHierarchy);
        Assert.Equal("3级", _场景.字("T门派等级"));
        // New copies make the cached art list stale, and this flag has it read again.
        Assert.True(武功数据C.instance.需要重新读取武功list);
        Assert.Equal(3, 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 33;"));

        // Claiming must not pay a second time: after a fresh read the balance is still only 100
        // higher.
        _场景.Host.Click("领取按钮");
        _场景.Host.Click("关闭一键抢夺结果页面");
        Assert.False(_场景.显示着("一键抢残章页面"));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(元宝 + 100, 资源管理器.instance.元宝);
        Assert.Equal(3, 资源管理器.instance.等级);
    }

    [Fact]
    public void A_one_key_reply_without_a_copy_does_not_mark_the_arts_and_a_sect_level_held_gives_nothing()
    {
        var 屏 = 打开();
        // Equal to the sect level in the reply below, so no level is gained, no ingots are paid
        // and no popup opens.
        资源管理器.instance.等级 = 5;
        var 元宝 = 资源管理器.instance.元宝;
        // Cleared first, so that a reply wrongly marking the arts would show. The reply reports 0
        // copies.
        武功数据C.instance.需要重新读取武功list = false;
        屏.一键抢夺残章结果返回处理(一键残章回复.写(new 一键残章回复.结果(0, 0, 0, 0, 0, 3, 7, 5, 0, [], 2, 1)));
        Assert.False(武功数据C.instance.需要重新读取武功list);
        Assert.Equal(元宝, 资源管理器.instance.元宝);
        Assert.False(_场景.管理器.UI已打开字典.ContainsKey("门派升级"));
        Assert.Equal(2, 资源管理器.instance.Vip等级);

        // A missing reply ends in a message to the player and not in an exception.
        屏.一键抢夺残章结果返回处理(null);
        Assert.Contains("读取失败", _场景.提示);
    }

    /// <summary>
    /// The reasons are tried against what is left over. Energy 0 blames the unticked refill, or the
    /// used-up 玉蜂蜜 if it was ticked. Energy 3 with 2 玉蜂蜜 left rules both out, leaving the fight
    /// limit. With 3 of 3 assembled the text is empty, even at energy 0.
    /// </summary>
    [Theory]
    [InlineData(10, 2, false, 0, 4, "要求拼合10本，实际拼合2本：元气耗尽（未勾选自动补充元气）")]
    [InlineData(10, 2, true, 0, 0, "要求拼合10本，实际拼合2本：元气耗尽，玉蜂蜜已用完")]
    [InlineData(10, 0, true, 3, 2, "要求拼合10本，实际拼合0本：单次抢夺场数已达上限")]
    [InlineData(3, 3, false, 0, 0, "")]
    public void A_one_key_run_that_assembles_fewer_copies_than_asked_says_why_it_stopped(int 要求, int 拼, bool 补充, int 元气, int 余蜜, string 原因)
    {
        var o = new 一键残章回复.结果(0, 0, 0, 拼, 0, 余蜜, 7, 1, 元气, [], 0, 1);
        Assert.Equal(原因, 武功残章C.停止原因(要求, 补充, o));
    }

    [Fact]
    public void The_art_list_opens_the_fragments_on_top_and_closing_them_rebuilds_its_rows()
    {
        _场景.管理器.OpenUI("武功");
        _场景.Host.Step(2);
        // The path names the screen, so a button of the same name on another open screen isn't
        // pressed.
        _场景.Host.Click("武功/武功残章");
        _场景.Host.Step(3);
        Assert.True(_场景.管理器.UI已打开字典["武功残章"].ActiveInHierarchy);
        Assert.True(_场景.管理器.UI已打开字典["武功"].ActiveSelf);
        _场景.Host.Click("武功残章/关闭按钮");
        Assert.False(_场景.管理器.UI已打开字典["武功残章"].ActiveInHierarchy);
        Assert.True(_场景.管理器.UI已打开字典["武功"].ActiveInHierarchy);
    }
}
