using Client.Disciples;
using Client.Encounters;
using Client.Equipment;
using Client.Framework;
using Client.Framework.Kit;
using Client.Player;
using Client.Shops;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Protocol.Encounters;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Encounters;

/// <summary>The boat trips against the stand-in on a fake clock.</summary>
[并行安全]
public sealed class 行舟Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 3, 9, 0, 0);

    public 行舟Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0; // the scene's first reads ran on the real clock
        GameConfig.初始化行舟配置();
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>
    /// Sets VIP level and the count of item 28, the boat token. The upsert covers an account with
    /// no token row yet, and the final reread is needed because the client works from its own
    /// copies of both.
    /// </summary>
    private void 设(int vip, int 令)
    {
        _场景.执行("UPDATE player_resources SET vip = $v WHERE account_id = $a;", ("$v", vip), ("$a", 弟子界面测试场景.账号));
        _场景.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 28, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
            ("$a", 弟子界面测试场景.账号), ("$n", 令));
        _场景.重新读取();
    }

    private 行舟C 显示()
    {
        // An already open screen is hidden first, so that the opening below counts as a new
        // showing.
        if (_场景.管理器.UI已打开字典.TryGetValue("行舟", out var 屏))
        {
            屏.SetActive(false);
        }

        _场景.管理器.OpenUI_不关闭奇遇("行舟");
        _场景.Host.Step(2);
        return _场景.界面("行舟").GetComponent<行舟C>()!;
    }

    private string 字(string 名) => _场景.界面("行舟").FindDeep(名)!.GetComponent<Engine.UI.Text>()!.Value;

    private 行舟C 选第一个甲()
    {
        var 屏 = 显示();
        _场景.Host.Click("换子弟按钮");
        _场景.Host.Click(_场景.界面("行舟").FindDeep("行舟弟子行0")!.Get("选择按钮"));
        return 屏;
    }

    /// <summary>
    /// Lets more than the click interval pass before clicking, so the click is not too close to an
    /// earlier one.
    /// </summary>
    private void 看广告(行舟C 屏)
    {
        _场景.Host.Frame(奖励C.点击间隔 + 1);
        _场景.Host.Click("广告增加免费次数按钮");
    }

    [Fact]
    public void The_picker_shows_each_top_grade_disciple_with_a_face_and_is_as_high_as_its_rows()
    {
        显示();
        _场景.Host.Click("换子弟按钮");
        _场景.Host.Step();

        var 甲 = 新弟子数据C.instance.甲弟子列表;
        // An empty list would let the loop below pass without checking a single row.
        Assert.NotEmpty(甲);
        var 页 = _场景.界面("行舟").FindDeep("换弟子页面")!;
        for (var i = 0; i < 甲.Count; i++)
        {
            var 像 = 页.FindDeep("行舟弟子行" + i)!.Get("品质框/" + 行舟布局.行头像 + "/头像").GetComponent<Engine.UI.Image>()!;
            Assert.NotSame(SpriteLibrary.Blank, 像.Sprite);
        }

        // No taller than its rows need, and every row inside the frame.
        var 框 = 页.Get("框").Transform.WorldRect;
        var 期望 = 面板布局.合身高(面板布局.列表高(甲.Count, 列表行布局.行高, 行舟布局.行距, 4, 720));
        Assert.Equal(期望, 页.Get("框").Transform.SizeDelta.Y, 0.5f);
        var 末行 = 页.FindDeep("行舟弟子行" + (甲.Count - 1))!.Transform.WorldRect;
        Assert.True(末行.Y >= 框.Y && 末行.YMax <= 框.YMax, $"the last row {末行} is outside the frame {框}");
    }

    /// <summary>
    /// Pairs of VIP level and daily limit. With level 0 the label reads 0/2, and 0/3 once the
    /// advertisement is watched.
    /// </summary>
    public static TheoryData<int, int> VIP与上限 => new() { { 0, 2 }, { 3, 3 }, { 4, 7 }, { 10, 31 } };

    [Theory]
    [MemberData(nameof(VIP与上限))]
    public void The_days_trips_follow_the_VIP_level_and_the_advertisement_adds_one(int vip, int 上限)
    {
        设(vip, 0);
        var 屏 = 显示();
        Assert.Equal("0/" + 上限, 字("T行舟次数"));
        看广告(屏);
        Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
        Assert.Equal("0/" + (上限 + 1), 字("T行舟次数"));
        Assert.False(_场景.显示着("行舟/面板/内容/广告增加免费次数按钮"));
    }

    [Fact]
    public void Without_tokens_the_free_and_the_advertisement_trips_go_and_then_the_token_is_missing()
    {
        设(0, 0);
        var 屏 = 选第一个甲();
        // At VIP 0 the limit is 2 but only the first trip is free: at 1/2 a trip is left, yet
        // without a token it is refused. The advertisement lifts the limit to 3 and makes the next
        // trip free, which gives 2/3.
        var 弟子 = 新弟子数据C.instance.甲弟子列表[0];
        Assert.Equal(弟子.弟子名字_无颜色, 字("T选择弟子名字"));
        Assert.Equal("行舟(免费)", 字("T行舟文字"));
        _场景.Host.Click("行舟按钮");
        Assert.Equal("1/2", 字("T行舟次数"));
        Assert.Equal("行舟", 字("T行舟文字"));
        _场景.Host.Click("行舟按钮");
        Assert.Contains("行舟令不足", _场景.提示);

        看广告(屏);
        Assert.Equal("行舟(免费)", 字("T行舟文字"));
        _场景.Host.Click("行舟按钮");
        Assert.Equal("2/3", 字("T行舟次数"));
        Assert.Equal(2, 屏.今日已行舟次数 + 屏.广告行舟情况);

        // The stand-in refuses a trip it cannot pay even when the screen is fooled.
        屏.今日已行舟次数 = 0;
        // Called directly, past the button. The local count was just set to 0, so the 2/3 after
        // the new showing can only come from the server.
        屏.行舟接口();
        显示();
        Assert.Equal("2/3", 字("T行舟次数"));
    }

    [Fact]
    public void Tokens_pay_the_trips_after_the_free_one_up_to_the_limit()
    {
        // Three trips with five tokens: the first is free and two cost one token each, leaving 3.
        // The fourth click meets the limit and must not take a token.
        设(3, 5);
        选第一个甲();
        for (var i = 0; i < 3; i++)
        {
            _场景.Host.Click("行舟按钮");
        }

        Assert.Equal("3/3", 字("T行舟次数"));
        Assert.Equal("3", 字("T行舟令数量"));
        Assert.Equal(3, 背包config.instance.获取道具数量(28));
        _场景.Host.Click("行舟按钮");
        Assert.Contains("今日行舟次数已达上限", _场景.提示);
        Assert.Equal("3", 字("T行舟令数量"));

        _现在 = _现在.AddDays(1);
        显示();
        Assert.Equal("0/3", 字("T行舟次数"));
    }

    [Fact]
    public void The_souls_reach_the_roster_with_the_reply_and_the_result_shows_when_the_boat_lands()
    {
        设(0, 0);
        var 屏 = 选第一个甲();
        var 目标 = GameConfig.get行舟魂魄id(屏.当前选择弟子id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var 前 = 新弟子数据C.instance.查询弟子魂魄数量byID(目标);
        _场景.Host.Click("行舟按钮");
        // The souls are booked with the reply, while the boat still sails and the result page is
        // hidden.
        Assert.Equal(前 + 行舟请求.每次魂魄, 新弟子数据C.instance.查询弟子魂魄数量byID(目标));
        Assert.False(_场景.显示着("行舟/行舟结果页面"));
        // Sailing seconds times 60 frames, plus ten frames to spare.
        _场景.Host.Step((int)(行舟布局.航行秒 * 60) + 10);
        Assert.True(_场景.显示着("行舟/行舟结果页面"));
        Assert.Equal(GameConfig.get弟子元Data(目标).名字 + "魂魄 数量:" + 行舟请求.每次魂魄, 字("奖励内容"));
        _场景.Host.Click("确认结果按钮");

        // Closing the screen while the boat sails still leaves the souls counted once.
        _场景.Host.Click("行舟按钮");
        Assert.Contains("行舟令不足", _场景.提示);
        设(0, 1);
        屏 = 显示();
        _场景.Host.Click("行舟按钮");
        _场景.界面("行舟").SetActive(false);
        // Enough frames for a leftover landing to show itself, so a second booking would break the
        // count below.
        _场景.Host.Step(200);
        Assert.Equal(前 + 2 * 行舟请求.每次魂魄, 新弟子数据C.instance.查询弟子魂魄数量byID(目标));
        // Rereading from the server shows that the client's own sum and the stored one agree.
        Assert.True(新弟子数据C.instance.向服务器读取弟子魂魄列表());
        Assert.Equal(前 + 2 * 行舟请求.每次魂魄, 新弟子数据C.instance.查询弟子魂魄数量byID(目标));
    }

    [Fact]
    public void No_disciple_chosen_sends_nothing_and_the_choice_is_kept_per_account()
    {
        设(0, 0);
        var 屏 = 显示();
        // The saved choice has to go before the id is zeroed, because a refresh restores a saved
        // one, as the second half of this test shows.
        Preferences.DeleteKey(弟子界面测试场景.账号 + 行舟C.保存键尾);
        屏.当前选择弟子id = 0;
        屏.刷新();
        _场景.Host.Click("行舟按钮");
        Assert.Contains("请选择行舟弟子", _场景.提示);
        Assert.Equal("0/2", 字("T行舟次数"));

        选第一个甲();
        var id = 屏.当前选择弟子id;
        Assert.Equal(id, Preferences.GetInt(弟子界面测试场景.账号 + 行舟C.保存键尾));
        屏.当前选择弟子id = 0;
        屏.刷新();
        Assert.Equal(id, 屏.当前选择弟子id);

        // A row past the top-grade list chooses nobody.
        屏.操作数据源单行(新弟子数据C.instance.甲弟子列表.Count + 3, 0);
        Assert.Equal(id, 屏.当前选择弟子id);
    }
}
