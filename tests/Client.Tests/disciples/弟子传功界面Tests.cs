/*
 * Plays the pass-on screen, where one disciple gives up their levels to another and leaves the
 * sect. The constructor prepares two eligible disciples in the database and rereads them into the
 * client; 打开 makes one the receiver, and 选 picks the giver from the list. The tests then confirm
 * and compare the client's copy with what the server holds. A database change reaches the client
 * through 重新读取, and one test leaves that call out on purpose.
 */
using Client.Battle;
using Client.Disciples;
using Client.Equipment;
using Engine;

namespace Client.Tests.Disciples;

/// <summary>The pass-on screen against the stand-in.</summary>
[并行安全]
public sealed class 弟子传功界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public 弟子传功界面Tests()
    {
        // The pass-on opens at sect level 16; both grade-甲 disciples have levels to give.
        _s.执行("UPDATE player_resources SET level = 20;");
        _s.执行("UPDATE disciples SET level = 5, experience = 30 WHERE disciple_id IN (1000, 1001);");
        _s.重新读取();
    }

    public void Dispose() => _s.Dispose();

    private 弟子传功C 打开()
    {
        _s.经名册打开(0, 0, "弟子传功");
        return _s.界面("弟子传功").GetComponent<弟子传功C>()!;
    }

    private void 选(弟子传功C 传功, int 弟子id)
    {
        _s.Host.Click("选择传功弟子");
        // FindIndex counts from 0 and the screen's rows from 1; the assertion stops a missing
        // disciple, at -1, from turning into a click on row 0.
        var 序 = 传功.当前列表().FindIndex(d => d.唯一ID == 弟子id);
        Assert.True(序 >= 0);
        _s.Host.Click(_s.界面("弟子传功").Get($"选择散功弟子/卡/弟子列表/视口/内容/行{序 + 1}/选择散功按钮"));
    }

    /// <summary>
    /// The receiver is whichever disciple the roster lists first, so the giver is worked out from
    /// it.
    /// </summary>
    private static int 另一个(弟子传功C 传功) => 传功.弟子_!.唯一ID == 1000 ? 1001 : 1000;

    /// <summary>
    /// Sets the count of item 72, the pill a pass-on uses up, replacing any earlier count instead
    /// of adding to it.
    /// </summary>
    private void 设药(int n) => _s.执行(
        "INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 72, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = excluded.count;",
        ("$a", 弟子界面测试场景.账号), ("$n", n));

    [Theory]
    [InlineData("受功", "不可选择传功弟子做为散攻弟子")]
    [InlineData("一级", "1级弟子不能做为散功弟子")]
    [InlineData("上阵", "不可选择上阵中的弟子做为散攻弟子")]
    [InlineData("支援", "不可选择上阵中的弟子做为散攻弟子")]
    public void A_refused_pick_only_toasts(string 情形, string 提示)
    {
        var 传功 = 打开();
        var 受 = 传功.弟子_!.唯一ID;
        var 他 = 受 == 1000 ? 1001 : 1000;
        if (情形 == "一级")
        {
            // These cases change the client's copy and not the database, so the refusal has to
            // come from the screen's own check.
            弟子界面测试场景.店.根据唯一ID获取弟子(他)!.弟子等级 = 1;
        }
        else if (情形 == "上阵")
        {
            阵容数据.instance.阵容ID数组[3] = 他;
        }
        else if (情形 == "支援")
        {
            阵容数据.instance.阳七星ID数组[2] = 他;
        }

        选(传功, 情形 == "受功" ? 受 : 他);
        Assert.Equal(提示, _s.提示[^1]);
        Assert.Null(传功.传功弟子_);
        Assert.True(_s.显示着("弟子传功/选择散功弟子"));
        Assert.False(_s.显示着("弟子传功/传功详情页面"));
    }

    [Fact]
    public void A_pass_on_with_no_rewards_levels_the_receiver_and_removes_the_other()
    {
        设药(1);
        _s.重新读取();
        var 传功 = 打开();
        var 受 = 传功.弟子_!;
        var 他 = 另一个(传功);
        选(传功, 他);
        Assert.True(_s.显示着("弟子传功/传功详情页面"));
        var 徽 = _s.Host.Get("传功弟子品质图").GetComponent<Engine.UI.Image>()!.Sprite;
        Assert.NotNull(徽); // the grade letter of the disciple who goes
        Assert.Same(Client.Framework.图集C.Instance!.转为白字甲乙((int)Rules.Tables.GameConfig.get弟子元Data(他).品质), 徽);
        // The forecast is read before confirming, to be compared with the level the receiver
        // really gets.
        var 预计 = _s.字("弟子传功后等级");
        Assert.Equal("5", _s.字("弟子传功前等级"));

        _s.Host.Click("传功");
        _s.Host.Click("确认传功按钮");
        Assert.DoesNotContain("传功失败!", _s.提示);
        Assert.False(_s.界面("弟子传功").ActiveSelf);
        Assert.Equal(预计, 受.弟子等级.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(受.弟子等级 > 5);
        Assert.Null(弟子界面测试场景.店.根据唯一ID获取弟子(他));
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(72));

        // Rereading replaces the client's copy, so the same result afterwards shows that the
        // server stored it.
        _s.重新读取();
        Assert.Null(弟子界面测试场景.店.根据唯一ID获取弟子(他));
        Assert.Equal(受.弟子等级, 弟子界面测试场景.店.根据唯一ID获取弟子(受.唯一ID)!.弟子等级);
    }

    [Fact]
    public void Without_the_pill_only_the_toast_shows()
    {
        设药(0);
        _s.重新读取();
        var 传功 = 打开();
        var 他 = 另一个(传功);
        选(传功, 他);
        _s.Host.Click("传功");
        _s.Host.Click("确认传功按钮");
        Assert.Equal("九转散功丹不足。", _s.提示[^1]);
        Assert.NotNull(弟子界面测试场景.店.根据唯一ID获取弟子(他));
        Assert.True(_s.显示着("弟子传功/传功详情页面"));
    }

    [Fact]
    public void The_server_refuses_a_disciple_on_a_support_place()
    {
        设药(1);
        _s.重新读取();
        var 传功 = 打开();
        var 他 = 另一个(传功);
        // Written without a reread, so the client does not know about the support place and lets
        // the pick through; the refusal is the server's, and the pill stays in the bag.
        _s.执行("INSERT INTO support_places (account_id, place, content) VALUES ($a, 0, $d) ON CONFLICT (account_id, place) DO UPDATE SET content = $d;",
            ("$a", 弟子界面测试场景.账号), ("$d", 他));
        选(传功, 他);
        _s.Host.Click("传功");
        _s.Host.Click("确认传功按钮");
        Assert.Equal("传功失败!", _s.提示[^1]);
        Assert.NotNull(弟子界面测试场景.店.根据唯一ID获取弟子(他));
        Assert.Equal(1, 背包config.instance.根据ID获取背包道具数量(72));
    }
}
