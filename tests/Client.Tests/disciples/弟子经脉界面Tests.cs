using Engine.UI;
using Client.Battle;
using Client.Disciples;
using Client.Player;
using Protocol.Disciples;

namespace Client.Tests.Disciples;

/// <summary>The meridian screen against the stand-in.</summary>
[并行安全]
public sealed class 弟子经脉界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    private 弟子经脉C 打开(int 页 = 0, int 行 = 0)
    {
        _s.经名册打开(页, 行, "打开弟子经脉");
        return _s.界面("弟子经脉").GetComponent<弟子经脉C>()!;
    }

    /// <summary>
    /// Replaces the disciple's whole row, with all ten attribute totals at zero. The client learns
    /// of it only when the screen next reads, so call this before opening the window or switch the
    /// window off and on afterwards.
    /// </summary>
    private void 设经脉(int id, int 重, int 脉, int 穴) =>
        _s.执行("INSERT OR REPLACE INTO meridians (account_id, disciple_id, stage, minor, point, totals) VALUES ($a, $id, $s, $m, $p, '0,0,0,0,0,0,0,0,0,0');",
            ("$a", 弟子界面测试场景.账号), ("$id", id), ("$s", 重), ("$m", 脉), ("$p", 穴));

    private void 设功力(int n)
    {
        _s.执行("UPDATE player_resources SET inner_power = $n;", ("$n", n));
        // Inner power is kept with the client's resources, so reading those is enough and the
        // roster can stay as it is.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    private bool 面板(弟子经脉C c, string 名) => c.面板容器![名].ActiveSelf;

    [Fact]
    public void A_fresh_disciple_opens_on_the_opening_page_and_opening_sends_nothing()
    {
        var c = 打开();
        Assert.True(面板(c, "开脉面板") && !面板(c, "冲穴面板"));
        _s.Host.Click("开脉按钮");
        Assert.True(!面板(c, "开脉面板") && 面板(c, "冲穴面板"));
        // The pool still stands at 500, so switching panels cost nothing. Filling the channel
        // costs 248, which is not simply thirty times the 8 of the first point.
        Assert.Equal(("500", "消耗功力:8", "消耗功力:248"), (_s.字("功力num"), _s.字("消耗功力"), _s.字("一键冲穴所需功力")));

        // The eight circles are stages, named as such and not after the meridians.
        for (var i = 1; i <= 8; i++)
        {
            Assert.Equal("第" + i + "重", _s.字("T第" + i + "重"));
        }
    }

    /// <summary>
    /// A finished stage lights all seven marks of its channel, the current one as many as it has
    /// finished channels, and later ones none. For (1, 2, 15) that gives 7 and 2; the 15 points
    /// inside the channel light nothing more.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 4, 0, 4, 0)]
    [InlineData(0, 7, 29, 7, 0)]
    [InlineData(2, 0, 0, 7, 7)]
    [InlineData(1, 2, 15, 7, 2)]
    public void The_chart_lights_the_opened_channels_and_the_current_one_as_far_as_it_has_come(int 重, int 脉, int 穴, int 一亮, int 二亮)
    {
        var c = 打开();
        设经脉(c.data!.唯一ID, 重, 脉, 穴);
        // Switching the window off and on makes the open screen read the row that was just
        // written.
        _s.界面("弟子经脉").SetActive(false);
        _s.界面("弟子经脉").SetActive(true);

        int 亮(int i)
        {
            var 路 = _s.界面("弟子经脉").FindDeep("脉" + i)!;
            return 路.Children.Count(p => p.GetComponent<Image>()!.Color != 弟子经脉布局.暗穴色);
        }

        Assert.Equal((一亮, 二亮, 0), (亮(1), 亮(2), 亮(8)));
        for (var i = 1; i <= 8; i++)
        {
            // Seals are bright up to and including the current stage: with two stages finished, 1
            // to 3 are bright and 4 to 8 dark.
            Assert.Equal(i > 重 + 1, _s.界面("弟子经脉").FindDeep("技能图" + i)!.GetComponent<Image>()!.Color == 弟子经脉布局.暗印色);
        }
    }

    [Fact]
    public void One_acupoint_is_paid_kept_on_the_server_and_announces_nothing()
    {
        var c = 打开();
        _s.Host.Click("开脉按钮");
        _s.Host.Click("冲穴按钮");
        Assert.Equal((1, 492), (c.data!.当前已经激活穴位num, 资源管理器.instance.功力num));
        Assert.Equal("1/30", _s.字("T穴位进度"));
        Assert.DoesNotContain(_s.提示, t => t.Contains("充盈"));
        Assert.True(阵容数据.instance.需要重新读取面板数据);
        // All ten attributes are added up, so the check holds whichever of them this point raises.
        var 合计 = c.data.经脉加攻 + c.data.经脉加防 + c.data.经脉加血 + c.data.经脉加内 + c.data.经脉加暴击 + c.data.经脉加防暴
            + c.data.经脉加命中 + c.data.经脉加闪避 + c.data.经脉加格挡 + c.data.经脉加破招;
        Assert.True(合计 > 0);

        // The local count is cleared first, so the 1 that returns can only come from the server's
        // reply.
        c.data.当前已经激活穴位num = 0;
        c.向服务器读取甲弟子经脉信息();
        Assert.Equal(1, c.data.当前已经激活穴位num);

        _s.Host.Click(_s.界面("弟子经脉").Get("标题栏/关闭按钮"));
        // The paid point raised this flag, and closing the screen takes it down again.
        Assert.False(阵容数据.instance.需要重新读取面板数据);
    }

    [Fact]
    public void Filling_a_meridian_announces_the_next_one_and_a_stage_names_the_stage_done()
    {
        var c = 打开();
        // The name is taken before the click, because the property follows the current channel and
        // will have moved on when the toast is checked.
        var 名 = c.data!.当前已经激活小经脉名称;
        _s.Host.Click("开脉按钮");
        _s.Host.Click("一键冲穴");
        Assert.Contains(名 + " 已经充盈,激活下一条经络", _s.提示);
        Assert.Equal((0, 1, 0, 252), (c.data.已经激活大经脉num, c.data.已经激活小经脉num, c.data.当前已经激活穴位num, 资源管理器.instance.功力num));

        // This is the last point of the last channel in the first stage, so a single point
        // completes the stage.
        设经脉(c.data.唯一ID, 0, 7, 29);
        _s.界面("弟子经脉").SetActive(false);
        _s.界面("弟子经脉").SetActive(true);
        var 末 = c.data.当前已经激活小经脉名称;
        _s.Host.Click("冲穴按钮");
        Assert.Contains(末 + " 已经充盈, 第1重经脉全部打通!", _s.提示);
        Assert.Equal(1, c.data.已经激活大经脉num);
    }

    [Theory]
    [InlineData("冲穴按钮")]
    [InlineData("一键冲穴")]
    public void Complete_meridians_refuse_both_actions(string 按钮)
    {
        // Seeded before opening, so the first read already sees all eight stages done. The id is
        // fixed, hence the check below that the first row really is disciple 1000.
        设经脉(1000, 8, 0, 0);
        var c = 打开();
        Assert.Equal(1000, c.查看弟子ID);
        _s.Host.Click(按钮);
        Assert.Contains("弟子经脉已修炼圆满", _s.提示);
        Assert.Equal(500, 资源管理器.instance.功力num);
    }

    /// <summary>
    /// Each price is tried exactly and one below: 8 for a point and 248 for a full channel. A
    /// refusal leaves the power as it was.
    /// </summary>
    [Theory]
    [InlineData(8, "冲穴按钮", null)]
    [InlineData(7, "冲穴按钮", "剩余功力不足")]
    [InlineData(248, "一键冲穴", null)]
    [InlineData(247, "一键冲穴", "剩余功力不够一键冲穴了")]
    public void Power_equal_to_the_price_is_enough(int 功力, string 按钮, string? 提示)
    {
        设功力(功力);
        var c = 打开();
        _s.Host.Click("开脉按钮");
        _s.Host.Click(按钮);
        if (提示 == null)
        {
            Assert.Equal(0, 资源管理器.instance.功力num);
        }
        else
        {
            Assert.Contains(提示, _s.提示);
            Assert.Equal(功力, 资源管理器.instance.功力num);
        }

        _ = c;
    }

    [Fact]
    public void A_failed_read_says_so_and_a_reply_reaches_a_record_of_any_grade()
    {
        设经脉(2000, 0, 2, 5);
        _s.打开名册();
        // The roster button refuses a second-grade disciple, so the window is opened directly with
        // the id as its argument.
        _s.管理器.OpenUI("弟子经脉", "2000");
        _s.Host.Step();
        var c = _s.界面("弟子经脉").GetComponent<弟子经脉C>()!;
        Assert.Equal((2, 5), (c.data!.已经激活小经脉num, c.data.当前已经激活穴位num));
        Assert.Equal(("消耗功力:9", "消耗功力:234"), (_s.字("消耗功力"), _s.字("一键冲穴所需功力")));

        // Null stands for a request that got no usable answer.
        c.甲弟子经脉信息返回处理(null);
        Assert.Contains("经脉信息获取失败!", _s.提示);
    }

    [Fact]
    public void A_single_acupoint_with_an_unknown_attribute_still_moves_on_and_adds_nothing()
    {
        var c = 打开();
        // The reply goes straight to the handler with 99 as its attribute. The remaining power is
        // taken over from the reply as 400, not computed by subtracting a price.
        c.冲穴返回处理(Meridians.OpenOneReply(0, 0, 1, 400, 10, 99));
        Assert.Equal(400, 资源管理器.instance.功力num);
        Assert.Equal(0, c.data!.经脉加攻 + c.data.经脉加破招);
    }

    [Fact]
    public void The_second_grade_tab_refuses_meridians()
    {
        _s.经名册打开(1, 0, "打开弟子经脉");
        Assert.Contains("乙级弟子无法开脉", _s.提示);
        // The refusal comes before the window is opened, so the dictionary has no entry for it,
        // unlike the breakthrough screen, which opens and then closes itself.
        Assert.False(_s.管理器.UI已打开字典.ContainsKey("弟子经脉"));
    }
}
