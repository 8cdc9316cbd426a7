using Client.Arts;
using Client.Encounters;
using Client.Equipment;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol;
using Protocol.Encounters;
using QZNK;
using Rules.Events;

namespace Client.Tests.Encounters;

/// <summary>The water pavilion against the stand-in: opened from the encounter hub, its box limit, its countdown, its
/// slots, its exchanges, and what it sold after a restart.</summary>
[并行安全]
public sealed class 西施水阁Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    /// <summary>
    /// Requests in sending order. The first byte is the operation, and setup's own resource read is
    /// recorded too, so checks filter by that byte and do not use the total.
    /// </summary>
    private readonly List<byte[]> _发出 = [];
    private DateTime _现在 = new(2026, 3, 3, 9, 0, 0);

    public 西施水阁Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0;
        var 真 = 服务器请求C.传输;
        服务器请求C.传输 = new 分流传输(真, p =>
        {
            _发出.Add(p);
            return null;
        });
        _场景.执行("UPDATE player_resources SET level = 20, yuanbao = 1000 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        // The update above touched only the database; the client must reread before the hub can
        // judge the level.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private GameObject 根 => _场景.界面(西施水阁C.模块名);

    private string 字(string 名) => 根.FindDeep(名)!.GetComponent<Text>()!.Value;

    private Button 钮(string 名) => 根.FindDeep(名)!.GetComponent<Button>()!;

    private int 发了(byte 操作) => _发出.Count(p => p[0] == 操作);

    /// <summary>
    /// Runs a one-value query on the server's database for the test account. It gives -1 when there
    /// is no integer result, so a missing row cannot pass for a count of 0.
    /// </summary>
    private long 查(string sql) => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandIn.StandInDatabase.Command(c, t, sql, ("$a", 弟子界面测试场景.账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>The hub on its argument-less tab, then the pavilion's tab, as a player opens it.</summary>
    private 西施水阁C 从奇遇打开()
    {
        _场景.管理器.OpenUI("奇遇", "8");
        _场景.Host.Step(3);
        Assert.True(_场景.显示着("奇遇/面板/奇遇按钮父物体/" + 西施水阁C.模块名));
        _场景.Host.Click("奇遇/面板/奇遇按钮父物体/" + 西施水阁C.模块名);
        _场景.Host.Step(3);
        Assert.True(_场景.显示着(西施水阁C.模块名));
        Assert.True(_场景.显示着("奇遇")); // the hub stays beneath
        return 根.GetComponent<西施水阁C>()!;
    }

    [Fact]
    public void The_hub_shows_the_pavilion_with_the_manuals_from_sect_level_20()
    {
        // One below the level set in the constructor, so the tab must be absent here while the
        // other tests find it.
        _场景.执行("UPDATE player_resources SET level = 19 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        _场景.管理器.OpenUI("奇遇", "8");
        _场景.Host.Step(3);
        Assert.False(_场景.显示着("奇遇/面板/奇遇按钮父物体/" + 西施水阁C.模块名));
        Assert.True(Config大功能.尝试取行("武功秘诀", out var 秘诀));
        Assert.Equal(秘诀.显示等级, 西施水阁C.开放等级);
    }

    [Fact]
    public void Opened_from_the_hub_it_reads_its_state_and_draws_the_four_slots_and_the_first_visits_badges()
    {
        从奇遇打开();
        Assert.Equal(1, 发了(水阁请求.读取Operation));
        Assert.Equal(水阁请求.读取(弟子界面测试场景.账号), _发出.First(p => p[0] == 水阁请求.读取Operation));
        for (var k = 1; k <= 4; k++)
        {
            Assert.True(根.FindDeep("兑换格" + k)!.ActiveSelf);
            Assert.NotEqual(string.Empty, 字("T兑换名字" + k));
        }

        Assert.Equal("水阁令", 字("T兑换名字4"));
        Assert.EndsWith("秘诀", 字("T兑换名字1"));
        // The first visit brings 200 badges and one refresh token, with no box bought and the
        // first box priced at 0.
        Assert.Equal(("200", "1", "0/8", "0"), (字("T水阁令"), 字("T水阁刷新令"), 字("T购买次数"), 字("T所需元宝")));
        Assert.Equal("03:00:00", 字("T水阁刷新倒计时"));
    }

    [Fact]
    public void Boxes_are_bought_at_the_days_prices_until_the_eighth_and_the_count_survives_a_restart()
    {
        var 屏 = 从奇遇打开();
        for (var i = 0; i < 8; i++)
        {
            // The price is checked before each click, so the label has to move on to the next
            // entry after every purchase.
            Assert.Equal(水阁规则.购买秘诀匣所需元宝[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 字("T所需元宝"));
            _场景.Host.Click(钮("水阁匣购买").GameObject);
        }

        Assert.Equal(8, 发了(水阁请求.匣Operation));
        Assert.Equal((8, "8/8", string.Empty, false), (屏.今日已购买次数, 字("T购买次数"), 字("T所需元宝"), 钮("水阁匣购买").Interactable));
        // The client's balance and, two lines on, the database's must both have dropped by the sum
        // of the eight prices.
        Assert.Equal(1000 - 水阁规则.购买秘诀匣所需元宝.Sum(), 资源管理器.instance.元宝);
        Assert.Equal(8, 背包config.instance.获取道具数量(水阁规则.水阁秘诀匣));
        Assert.Equal(1000L - 水阁规则.购买秘诀匣所需元宝.Sum(), 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));

        // Calls the handler directly, because the button is disabled by now; the limit must also
        // hold there, with no ninth request.
        屏.点击按钮(钮("水阁匣购买"));
        Assert.Equal(8, 发了(水阁请求.匣Operation));

        // a restart: the stand-in again from its database, the client's stores read anew
        _场景.Server.Dispose();
        // Built on the same options, so it finds the purchases the first server stored.
        var 新 = new StandIn.StandInServer(_场景.Options, StandIn.HandlerRegistry.CreateDefault());
        新.Start();
        弟子界面测试场景.接上(新);
        // The second server belongs to this test alone and must be disposed even when an assertion
        // fails.
        try
        {
            Assert.True(资源管理器.instance.向服务器读取资源信息());
            Assert.True(背包config.instance.向服务器读取背包道具列表());
            _场景.界面(西施水阁C.模块名).SetActive(false);
            _场景.管理器.OpenUI_不关闭奇遇(西施水阁C.模块名);
            _场景.Host.Step(2);
            Assert.Equal(("8/8", 8), (字("T购买次数"), 背包config.instance.获取道具数量(水阁规则.水阁秘诀匣)));
        }
        finally
        {
            新.Dispose();
        }
    }

    [Fact]
    public void An_exchange_checks_the_badges_spends_them_on_the_server_and_greys_its_slot()
    {
        var 屏 = 从奇遇打开();
        // Slots count from 0 in the list and the request but from 1 in the control names, so 兑换按钮1
        // sends slot 0.
        var 格 = 屏.水阁兑换道具List[0];
        var 本数 = 查("SELECT COUNT(*) FROM owned_manuals WHERE account_id = $a;");
        _场景.Host.Click(钮("兑换按钮1").GameObject);

        Assert.Equal(水阁请求.兑换(弟子界面测试场景.账号, 0), _发出.Single(p => p[0] == 水阁请求.兑换Operation));
        Assert.Contains("兑换成功", _场景.提示);
        Assert.Equal(200 - 格.价格, 背包config.instance.获取道具数量(水阁规则.水阁徽章));
        Assert.Equal((200 - 格.价格).ToString(System.Globalization.CultureInfo.InvariantCulture), 字("T水阁令"));
        Assert.False(钮("兑换按钮1").Interactable);
        Assert.Equal(本数 + 1, 查("SELECT COUNT(*) FROM owned_manuals WHERE account_id = $a;"));
        // The slot's id is cut to 16 bits and widened back to the full manual id before it is
        // looked up among the owned ones.
        Assert.Contains(秘诀管理器.instance.武功秘诀List, m => m.id == Rules.Arts.秘诀Config.由低位还原((ushort)格.id));

        // too few badges for another slot: said, and nothing sent
        背包config.instance.修改物品数量(水阁规则.水阁徽章, 0);
        _场景.Host.Click(钮("兑换按钮2").GameObject);
        Assert.Contains("水阁徽章不足", _场景.提示);
        Assert.Single(_发出, p => p[0] == 水阁请求.兑换Operation);
    }

    [Fact]
    public void A_token_refreshes_the_slots_and_without_one_nothing_is_sent()
    {
        var 屏 = 从奇遇打开();
        // A copied list, so the comparison after the refresh does not depend on whether the screen
        // refills or replaces its own.
        var 前 = 屏.水阁兑换道具List.ToList();
        _场景.Host.Click(钮("刷新兑换列表").GameObject);
        // The flag is true for a refresh paid with a token; the automatic one sends false.
        Assert.Equal(水阁请求.刷新(弟子界面测试场景.账号, true), _发出.Single(p => p[0] == 水阁请求.刷新Operation));
        Assert.NotEqual(前, 屏.水阁兑换道具List);
        Assert.Equal((0, "0"), (背包config.instance.获取道具数量(水阁规则.水阁刷新令), 字("T水阁刷新令")));

        _场景.Host.Click(钮("刷新兑换列表").GameObject);
        Assert.Single(_发出, p => p[0] == 水阁请求.刷新Operation);
    }

    [Fact]
    public void The_countdown_reads_00_00_01_a_second_before_the_automatic_refresh_which_comes_at_10800()
    {
        var 屏 = 从奇遇打开();
        // The period is 10800 seconds, so 10799 leaves one on the display and no refresh may have
        // been sent yet.
        _现在 = _现在.AddSeconds(10799);
        _场景.Host.Step(3);
        Assert.Equal("00:00:01", 字("T水阁刷新倒计时"));
        Assert.Equal(0, 发了(水阁请求.刷新Operation));
        var 前 = 屏.水阁兑换道具List.ToList();
        _现在 = _现在.AddSeconds(1);
        _场景.Host.Step(3);
        Assert.Equal(水阁请求.刷新(弟子界面测试场景.账号, false), _发出.Single(p => p[0] == 水阁请求.刷新Operation));
        // The refresh time moves to now, which is why the countdown starts again at three hours.
        Assert.Equal(数学工具.获取系统时间戳(), 屏.上次自动刷新时间戳);
        Assert.NotEqual(前, 屏.水阁兑换道具List);
        Assert.Equal("03:00:00", 字("T水阁刷新倒计时"));
    }

    [Fact]
    public void A_state_reply_fills_the_slots_it_holds_and_an_exchanged_slot_takes_no_click()
    {
        var 屏 = 从奇遇打开();
        // Header of a state reply: 1 for success, 3 boxes bought, then the last refresh time. No
        // slot count is written, so the two slots must be told from the bytes that follow.
        var w = new WireWriter(40).Byte(1).Byte(3).Int64(123456);
        // Two slots of eight bytes each. The last number before the closing byte is the price, 40
        // and 90, and a closing 1 marks the slot as exchanged.
        w.Byte(0).UInt16(0).UInt16(5).UInt16(40).Byte(0).Byte(0).UInt16(0).UInt16(2).UInt16(90).Byte(1);
        屏.水阁信息返回处理(w.ToArray());
        Assert.Equal((3, 123456L, 2), (屏.今日已购买次数, 屏.上次自动刷新时间戳, 屏.水阁兑换道具List.Count));
        Assert.Equal("3/8", 字("T购买次数"));
        Assert.Equal("水阁令", 字("T兑换名字1"));
        Assert.Equal("90", 字("T兑换价格2"));
        Assert.True(钮("兑换按钮1").Interactable);
        Assert.False(钮("兑换按钮2").Interactable);
        Assert.False(根.FindDeep("兑换格3")!.ActiveSelf);
        Assert.False(根.FindDeep("空状态")!.ActiveSelf);
    }

    [Fact]
    public void A_refused_or_short_reply_changes_nothing()
    {
        var 屏 = 从奇遇打开();
        var 格 = 屏.水阁兑换道具List.ToList();
        // A leading 0 is a refusal, whatever follows it. The next reply starts with 1 but ends too
        // early, and neither may change the count.
        屏.购买水阁秘诀匣返回处理([0, 1, 1, 1, 1]);
        屏.购买水阁秘诀匣返回处理([1, 1]);
        屏.水阁刷新返回处理([0]);
        屏.兑换水阁物品返回处理([1, 0, 0]);
        Assert.Equal(0, 屏.今日已购买次数);
        Assert.Equal(格, 屏.水阁兑换道具List);
        Assert.True(钮("兑换按钮1").Interactable);
    }
}
