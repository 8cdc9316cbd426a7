using Client.Disciples;
using Client.Equipment;
using Engine;

namespace Client.Tests.Disciples;

/// <summary>The breakthrough screen against the stand-in.</summary>
[并行安全]
public sealed class 弟子突破界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public 弟子突破界面Tests()
    {
        // The breakthrough opens at sect level 12.
        _s.执行("UPDATE player_resources SET level = 20;");
        // The SQL reaches only the server's database; without this read the client would keep the
        // old sect level.
        _s.重新读取();
    }

    public void Dispose() => _s.Dispose();

    private 弟子突破C 打开(int 页 = 0, int 行 = 0)
    {
        _s.经名册打开(页, 行, "弟子突破");
        return _s.界面("弟子突破").GetComponent<弟子突破C>()!;
    }

    [Fact]
    public void A_third_grade_disciple_is_refused_and_the_screen_closes()
    {
        _s.经名册打开(2, 0, "弟子突破");
        _s.Host.Step();
        Assert.Contains("丙弟子无法进行突破!", _s.提示);
        // The window is looked up in the dictionary of opened windows, so a refused screen is
        // still listed there, only inactive.
        Assert.False(_s.界面("弟子突破").ActiveSelf);
    }

    [Fact]
    public void A_breakthrough_paid_in_universal_souls_is_kept_on_the_server()
    {
        var 突破 = 打开();
        var d = 突破.弟子_!;
        Assert.Equal(("0", "需要魂魄:45", "拥有甲级万能魂魄:60"), (_s.字("突破数"), _s.字("突破所需魂魄"), _s.字("拥有等级魂魄精华")));
        // The gain is taken before the click. As the disciple starts at zero breakthroughs, the
        // gain of one is also the total expected afterwards, both on the client and on the server.
        var (攻, _, 血, _) = 弟子突破C.一次提升(d.唯一ID);
        Assert.Equal(攻.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.字("下层攻"));

        _s.Host.Click("突破");
        // The disciple has no souls of its own, so all 45 come from the universal ones: 60 - 45
        // leaves 15, and the next price shown is 60.
        Assert.Equal((0, 45), (突破.本次消耗弟子魂魄数, 突破.本次消耗万能魂魄数));
        Assert.Equal("消耗甲级万能精华:45", _s.字("消耗等级魂魄精华"));
        _s.Host.Click("确认突破按钮");
        Assert.False(突破.面板容器!["突破确认提示"].ActiveSelf);
        Assert.Equal(("1", "需要魂魄:60", "拥有甲级万能魂魄:15"), (_s.字("突破数"), _s.字("突破所需魂魄"), _s.字("拥有等级魂魄精华")));
        Assert.Equal((float)攻, d.突破攻);
        Assert.True(Client.Battle.阵容数据.instance.需要重新读取面板数据);

        // A fresh read brings in the server's values, so the comparison does not rest on what the
        // client wrote into its own record.
        _s.重新读取();
        var 服务器 = 弟子界面测试场景.店.根据唯一ID获取弟子(d.唯一ID)!;
        Assert.Equal((1, d.弟子剩余潜力, (float)攻, (float)血), (服务器.突破数, 服务器.弟子剩余潜力, 服务器.突破攻, 服务器.突破血));
        Assert.Equal(15, 背包config.instance.根据ID获取背包道具数量(70));
    }

    /// <summary>
    /// The price is 45, and each source is capped by its stock. With the preference, 30 universal
    /// souls go first and 15 own ones fill up; without it, own souls go first. In the last row 10 +
    /// 20 stay below 45, and the split shows just what is there.
    /// </summary>
    [Theory]
    [InlineData(true, 60, 10, 45, 0)]
    [InlineData(true, 30, 20, 30, 15)]
    [InlineData(false, 0, 50, 0, 45)]
    [InlineData(false, 20, 10, 20, 10)]
    public void The_confirmation_splits_the_price_by_the_preference(bool 优先, int 万能, int 自有, int 万能消耗, int 自有消耗)
    {
        var 突破 = 打开();
        // Both stocks are changed on the client only, which is enough because the split is
        // computed there and nothing is confirmed.
        背包config.instance.修改物品数量(70, 万能);
        弟子界面测试场景.店.弟子魂魄容器[突破.弟子_!.唯一ID] = new 弟子魂魄newData(突破.弟子_.唯一ID, 自有);
        _s.Host.Click("突破");
        if (优先)
        {
            // The toggle does not recompute the shown split; pressing "突破" again does.
            _s.Host.Click("优先使用等级魂魄精华按钮");
            突破.点击突破();
        }

        Assert.Equal((万能消耗, 自有消耗), (突破.本次消耗万能魂魄数, 突破.本次消耗弟子魂魄数));
        Assert.Equal(优先, _s.Host.Get("优先使用魂魄精华").ActiveSelf);
    }

    [Fact]
    public void Too_few_souls_are_refused_without_a_request_and_exactly_enough_is_sent()
    {
        var 突破 = 打开();
        // 44 is one short of 45. The refusal leaves the confirmation open, so the second try needs
        // only the corrected stock and another press.
        背包config.instance.修改物品数量(70, 44);
        _s.Host.Click("突破");
        _s.Host.Click("确认突破按钮");
        Assert.Contains("魂魄不足啦", _s.提示);
        Assert.True(突破.面板容器!["突破确认提示"].ActiveSelf);
        Assert.Equal(0, 突破.弟子_!.突破数);

        背包config.instance.修改物品数量(70, 45);
        _s.Host.Click("确认突破按钮");
        Assert.Equal(1, 突破.弟子_.突破数);
    }

    [Fact]
    public void The_request_carries_the_preference_and_the_server_spends_in_that_order()
    {
        _s.执行("INSERT OR REPLACE INTO souls (account_id, disciple_id, count) VALUES ($a, 1000, 100);", ("$a", 弟子界面测试场景.账号));
        _s.重新读取();
        var 突破 = 打开();
        Assert.Equal(1000, 突破.弟子_!.唯一ID);
        _s.Host.Click("突破");
        Assert.Equal((45, 0), (突破.本次消耗弟子魂魄数, 突破.本次消耗万能魂魄数));
        _s.Host.Click("优先使用等级魂魄精华按钮");
        _s.Host.Click("确认突破按钮");
        // The dialog still showed 45 own souls, but the toggled preference decided the payment:
        // the own 100 are untouched and the universal ones fall from 60 to 15.
        Assert.Equal(100, 弟子界面测试场景.店.查询弟子魂魄数量byID(1000));
        Assert.Equal(15, 背包config.instance.根据ID获取背包道具数量(70));

        // The choice is kept per account and read back on the next visit; a second press puts it back.
        Assert.Equal(1, SaveFile.Load(弟子界面测试场景.账号 + "优先使用魂魄精华", 0));
        _s.Host.Click(_s.界面("弟子突破").Get("标题栏/关闭按钮"));
        _s.Host.Click(_s.界面("弟子").Get("名册框/弟子列表/视口/内容/行1/操作0"));
        _s.Host.Click("弟子突破");
        Assert.True(突破.优先使用魂魄精华);
        _s.Host.Click("突破");
        Assert.True(_s.Host.Get("优先使用魂魄精华").ActiveSelf);
        _s.Host.Click("优先使用等级魂魄精华按钮");
        // The default passed to Load is the opposite of the expected value here and above, so a
        // missing key cannot pass for a saved one.
        Assert.Equal(0, SaveFile.Load(弟子界面测试场景.账号 + "优先使用魂魄精华", 1));
    }

    [Fact]
    public void A_second_grade_disciple_pays_with_item_84()
    {
        var 突破 = 打开(页: 1);
        Assert.StartsWith("拥有乙级万能魂魄:60", _s.字("拥有等级魂魄精华"));
        _s.Host.Click("突破");
        Assert.StartsWith("消耗乙级万能精华:", _s.字("消耗等级魂魄精华"));
        _s.Host.Click("确认突破按钮");
        Assert.Equal(15, 背包config.instance.根据ID获取背包道具数量(84));
        Assert.Equal(60, 背包config.instance.根据ID获取背包道具数量(70));
        Assert.Equal(1, 突破.弟子_!.突破数);
    }

    [Fact]
    public void Past_the_end_of_the_price_table_the_top_is_shown_and_the_button_is_off()
    {
        _s.执行("UPDATE disciples SET breakthroughs = 40 WHERE disciple_id = 1000;");
        _s.重新读取();
        var 突破 = 打开();
        Assert.Equal(1000, 突破.弟子_!.唯一ID);
        Assert.Equal("已突破至最高40重", _s.字("突破所需魂魄"));
        Assert.False(_s.Host.Get("突破").GetComponent<Engine.UI.Button>()!.Interactable);
        // Calling the handler directly goes around the disabled button and shows that the handler
        // refuses by itself.
        突破.点击突破();
        Assert.False(突破.面板容器!["突破确认提示"].ActiveSelf);
    }
}
