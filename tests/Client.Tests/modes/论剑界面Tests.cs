using Client.Battle;
using Client.Framework;
using Client.Modes;
using Client.Net;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Modes;
using Rules.Tables;

namespace Client.Tests.Modes;

/// <summary>The arena screen against the stand-in: placement, the ranked view's rules, stale lists, the countdown
/// and the shop's gating and exchange.</summary>
[并行安全]
public sealed class 论剑界面Tests : IDisposable
{
    private const long 账号 = 弟子界面测试场景.账号;
    private readonly 弟子界面测试场景 _场景;

    /// <summary>
    /// The shop table is loaded here because the exchange tests look offers up in it. The lineup is
    /// read before disciple 1000 is placed, and the level of 300 goes straight into the server's
    /// row so that the fights are won.
    /// </summary>
    public 论剑界面Tests()
    {
        _场景 = new 弟子界面测试场景();

        // Other tests may leave stand-in rows in the shared art table; the fights read the real one.
        if (Rules.Arts.武功Config.武功元数据字典.Count != 125 || Rules.Arts.武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            // Cleared first so that no row from another test survives beside the real table.
            Rules.Arts.武功Config.武功元数据字典.Clear();
            Rules.Arts.武功Config.初始化配置();
        }

        战斗回放接入.安装();
        GameConfig.初始化_论剑商店();
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.上阵弟子(1000, 0));
        _场景.执行("UPDATE disciples SET level = 300 WHERE account_id = $a AND disciple_id = 1000;", ("$a", (object)账号));
        战斗结算管理器C.instance.本场战斗结算 = null;
    }

    /// <summary>
    /// Undoes what outlives the scene: the registered replay hook, the last settlement and the
    /// fight type, which several tests compare with an exact number.
    /// </summary>
    public void Dispose()
    {
        战斗回放入口.instance.注销(战斗回放接入.实例);
        战斗结算管理器C.instance.本场战斗结算 = null;
        战斗结算管理器C.instance.战斗类型 = 0;
        _场景.Dispose();
    }

    /// <summary>
    /// The three frames let the page be built before a test looks for rows.
    /// </summary>
    private 论剑C 打开()
    {
        _场景.管理器.OpenUI("论剑");
        _场景.Host.Step(3);
        return 论剑C.instance!;
    }

    /// <summary>
    /// Rows are taken by position from 0, since the list's children share the names of their inner
    /// objects.
    /// </summary>
    private GameObject 行(int i) => _场景.界面("论剑").FindDeep("论剑父物体")!.GetChild(i);

    /// <summary>
    /// Searches inside the given object, so the same label name can be read from a chosen row.
    /// </summary>
    private static string 字(GameObject o, string 名字) => o.FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Gives rank r to the account and sets its points and best rank. The first statement is an
    /// UPDATE, so without an existing row for that rank it changes nothing; hence 先建世界 before it.
    /// The second inserts, or changes only points and best rank if the account already has a row.
    /// </summary>
    private void 放到(int r, int 积分 = 0, int 最高 = 0)
    {
        _场景.执行("UPDATE arena_world SET sect_id = $a WHERE rank = $r;", ("$a", (object)账号), ("$r", r));
        _场景.执行("INSERT INTO arena_players VALUES ($a, 5, 5, $p, $b, 1, 0) ON CONFLICT (account_id) DO UPDATE SET points = $p, best_rank = $b;", ("$a", (object)账号), ("$p", 积分), ("$b", 最高));
    }

    private void 先建世界()
    {
        Assert.True(论剑请求.读排名回复(Client.Player.请求通道.提交(a => 论剑请求.短请求(a, 论剑请求.排名子操作)), out _));
    }

    /// <summary>
    /// An unranked sect (rank below 1) gets five guards, and at the start only the first can be
    /// challenged. After each of the first four wins that row turns to a disabled success mark; the
    /// fifth brings a rank and the success panel.
    /// </summary>
    [Fact]
    public void A_new_sect_places_in_five_fights_and_then_sees_its_rank()
    {
        var 屏 = 打开();
        Assert.True(屏.当前排名 < 1);
        Assert.Equal(5, 屏.论剑_定级赛List.Count);
        Assert.Equal("守关人", 字(行(0), "门派名字"));
        Assert.True(行(0).FindDeep("挑战按钮")!.ActiveSelf);
        Assert.False(行(1).FindDeep("挑战按钮")!.ActiveSelf);

        for (var i = 0; i < 5; i++)
        {
            // Rows 0 to 2 lie within the view and take a real click; the last two are pressed
            // through their component.
            if (i < 3)
            {
                _场景.Host.Click(行(i).FindDeep("挑战按钮")!);
            }
            else
            {
                行(i).FindDeep("挑战按钮")!.GetComponent<Button>()!.Press(); // below the fold
            }

            Assert.Equal(2, 战斗结算管理器C.instance.战斗类型);
            _场景.Host.RunUntil(() => _场景.管理器.UI已打开字典.TryGetValue("战斗结算", out var s) && s.ActiveInHierarchy, 60 * 400, "结算");
            // Hidden so that the next round waits for its own settlement instead of finding this
            // one still active.
            _场景.管理器.UI已打开字典["战斗结算"].SetActive(false);
            if (_场景.管理器.UI已打开字典.TryGetValue("门派升级", out var 升级))
            {
                升级.SetActive(false);
            }

            // Left out after the fifth win, when placement is over and the ranked view takes the
            // place of these rows.
            if (i < 4)
            {
                Assert.Equal("挑战成功", 行(i).FindDeep("挑战按钮")!.GetComponentInChildren<Text>()!.Value);
                Assert.False(行(i).FindDeep("挑战按钮")!.GetComponent<Button>()!.Interactable);
            }
        }

        Assert.True(屏.当前排名 >= 1);
        Assert.True(_场景.显示着("定级成功面板"));
        Assert.Equal("当前排名:" + 屏.当前排名, _场景.字("T定级排名"));
        Assert.Contains(6, Client.Events.每日任务Data.instance.已报告);
    }

    /// <summary>
    /// Moves the list there and back by two kinds of input, checking the first and last row each
    /// time, and ends with a true pointer click on a row that was out of view at first.
    /// </summary>
    [Fact]
    public void The_placement_list_scrolls_by_wheel_and_drag_and_its_last_row_takes_a_click_on_its_challenge()
    {
        打开();
        var 内容 = _场景.界面("论剑").FindDeep("论剑父物体")!;
        var 视口 = 内容.Parent!;
        // A row counts as inside when its top and bottom both lie within the viewport, with 1 unit
        // of tolerance for rounding. The sideways position is not looked at.
        bool 在内(GameObject o) => 视口.Transform.WorldRect is var v && o.Transform.WorldRect is var r && r.Y >= v.Y - 1 && r.YMax <= v.YMax + 1;
        Assert.True(在内(行(0)));
        Assert.False(在内(行(4)), "the fifth row lies below the fold at first");

        _场景.Host.Scroll(视口.Transform.WorldRect.Center, -10);
        _场景.Host.Step(3);
        Assert.True(在内(行(4)), "the wheel brings the fifth row in");
        Assert.False(在内(行(0)));

        var 中 = 视口.Transform.WorldRect.Center;
        _场景.Host.Drag(中, 中 - new System.Numerics.Vector2(0, 400));
        // A drag gets 30 frames, more than the wheel, so that the list has come to rest before it
        // is measured.
        _场景.Host.Step(30);
        Assert.True(在内(行(0)), "a drag back brings the first row in");
        Assert.False(在内(行(4)));

        // Once scrolled into view the fifth row's challenge takes a click at its centre.
        _场景.Host.Scroll(视口.Transform.WorldRect.Center, -10);
        _场景.Host.Step(3);
        var 挑战 = 行(4).FindDeep("挑战按钮")!;
        // The fifth challenge is not yet open at this point, so the button is switched on by hand.
        // The added listener writes 99, a value the arena does not use (its fights set 2), as
        // proof that the click arrived.
        挑战.SetActive(true);
        挑战.GetComponent<Button>()!.OnClick.AddListener(() => 战斗结算管理器C.instance.战斗类型 = 99);
        _场景.Host.Click(挑战);
        Assert.Equal(99, 战斗结算管理器C.instance.战斗类型);
    }

    /// <summary>
    /// From rank 30, rank 8 is in the top ten and 22 places up, so it offers only its lineup. Rank
    /// 12 is outside the top ten and can be fought.
    /// </summary>
    [Fact]
    public void With_own_rank_30_the_top_ten_more_than_five_above_show_their_lineup_instead()
    {
        先建世界();
        放到(30);
        var 屏 = 打开();
        屏.论剑_在我之前List = [new 论剑Data { 排名 = 8, 门派ID = 8, is机器人 = true, 门派名字 = "甲" }, new 论剑Data { 排名 = 12, 门派ID = 12, is机器人 = true, 门派名字 = "乙" }];
        屏.论剑_在我之后List = [];
        // Redraws from the lists just assigned, without asking the server, which would replace
        // them.
        屏.初始化论剑页面();
        Assert.False(行(0).FindDeep("挑战按钮")!.ActiveSelf);
        Assert.True(行(0).FindDeep("阵容按钮")!.ActiveSelf);
        Assert.True(行(1).FindDeep("挑战按钮")!.ActiveSelf);
        Assert.False(行(1).FindDeep("阵容详情")!.GetComponent<Button>()!.Interactable); // a robot that can be fought
    }

    /// <summary>
    /// The rank is used directly as the index: rank 37 reads entry 37, and 1499 still falls inside
    /// the table. For 2000 the pick is not fixed, so only membership is checked.
    /// </summary>
    [Fact]
    public void Robot_names_come_from_the_table_by_rank_and_past_it_at_random()
    {
        var 表 = GameConfig.论剑机器人名字;
        Assert.Equal(表[37], 论剑C.机器人名字(37));
        Assert.Equal(表[1499], 论剑C.机器人名字(1499));
        Assert.Contains(论剑C.机器人名字(2000), 表);
    }

    /// <summary>
    /// Builds a reply with one sect before and one after rank 30 and passes it to the handler. The
    /// face is eight bytes, gender first and then seven parts. An empty name marks the robot, whose
    /// name then comes from the table at its rank, 29.
    /// </summary>
    [Fact]
    public void A_ranking_reply_in_the_wire_order_gives_each_row_its_face_and_a_robot_its_name_by_rank()
    {
        先建世界();
        放到(30);
        var 屏 = 打开();
        byte[] 脸 = [2, 3, 1, 2, 0, 3, 1, 2]; // gender first
        var 回复 = 论剑请求.排名回复(30, 0,
            [new 论剑请求.门派(29, 29, 40, string.Empty, [1000], 脸)],
            [new 论剑请求.门派(31, 31, 39, "青衫客", [1001], [1, 0, 1, 2, 3, 0, 1, 2])]);
        屏.论剑信息返回处理(回复);

        Assert.Equal([2, 3, 1, 2, 0, 3, 1, 2], 屏.论剑_在我之前List[0].头像数据);
        Assert.Equal(GameConfig.论剑机器人名字[29], 屏.论剑_在我之前List[0].门派名字);
        var 像 = 行(0).FindDeep("玩家头像")!.GetComponent<玩家头像C>()!;
        Assert.Equal(2, 像.玩家性别);
        // Each part holds its own place in the array, so a shifted or swapped field would show
        // here.
        Assert.Equal([3, 1, 2, 0, 3, 1, 2], new[] { 像.脸型序号, 像.眼睛序号, 像.眉毛序号, 像.头发序号, 像.鼻子序号, 像.嘴巴序号, 像.胡子序号 });
        Assert.Equal(GameConfig.论剑机器人名字[29], 字(行(0), "门派名字"));
        // The sect of rank 31 stands at position 2, as the list has another row between the two
        // neighbours.
        Assert.Equal(1, 行(2).FindDeep("玩家头像")!.GetComponent<玩家头像C>()!.玩家性别);
    }

    /// <summary>
    /// Name and level are set before the page opens, since it fills its heading on opening.
    /// </summary>
    [Fact]
    public void The_placement_view_heads_with_the_own_sect_name_and_level()
    {
        资源管理器.instance.门派名字 = "青莲剑宗";
        资源管理器.instance.更新门派等级(7);
        打开();
        Assert.True(_场景.显示着("定级赛显示页面"));
        Assert.False(_场景.显示着("已拥有排名显示页面"));
        Assert.Equal("青莲剑宗", _场景.字("T门派名字_定级赛"));
        Assert.Equal("7", _场景.字("T等级_定级赛"));
        Assert.False(_场景.界面("论剑").FindDeep("T当前排名")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The two kinds of stale data are tried in turn. 99999 is not the sect holding rank 29, so the
    /// opponent is reported as changed. Then the client's own rank is falsified to 31, and reading
    /// again brings back the server's 30.
    /// </summary>
    [Fact]
    public void A_stale_list_is_told_and_read_again()
    {
        先建世界();
        放到(30);
        var 屏 = 打开();
        Assert.Equal(30, 屏.当前排名);
        屏.挑战论剑(29, 99999);
        Assert.Contains("挑战人已发生变化，列表刷新", _场景.提示);
        屏.当前排名 = 31;
        屏.挑战论剑(29, 29);
        Assert.Contains("自己的排名已发生变化，列表刷新", _场景.提示);
        Assert.Equal(30, 屏.当前排名);
    }

    /// <summary>
    /// The listener is put in after the page has opened, so the page's own requests are not in the
    /// list and it must stay empty to the end.
    /// </summary>
    [Fact]
    public void Without_a_disciple_in_the_first_place_or_the_energy_a_challenge_is_told_and_sends_nothing()
    {
        var 屏 = 打开();
        var 发出 = new List<byte>();
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输!, p => 发出.Add(p[0]));
        var 原 = 阵容数据.instance.阵容ID数组[0];
        阵容数据.instance.阵容ID数组[0] = 0;
        屏.论剑挑战_定级赛();
        屏.挑战论剑(30, 1);
        Assert.Equal(2, _场景.提示.Count(x => x == "阵容上没有弟子，无法挑战"));
        // Restored so that the last challenge gets past the lineup check; with 元气 at 9 it is then
        // the energy for ten fights that falls short.
        阵容数据.instance.阵容ID数组[0] = 原;

        资源管理器.instance.元气 = 9;
        屏.十连挑战论剑(30, 1);
        Assert.Contains("元气不足，吃些玉蜂蜜补充元气吧", _场景.提示);
        Assert.Empty(发出);
        Assert.Equal(0, 战斗结算管理器C.instance.战斗类型);
    }

    /// <summary>
    /// Shows both sides of the turn: one second before 19:30:00 leaves 1 second, one second after
    /// leaves a day less one second, and the exact moment gives zero, not a full day.
    /// </summary>
    [Theory]
    [InlineData(19, 29, 59, "0小时0分1秒后")]
    [InlineData(19, 30, 1, "23小时59分59秒后")]
    [InlineData(19, 30, 0, "0小时0分0秒后")]
    public void The_countdown_runs_to_the_next_half_past_seven(int 时, int 分, int 秒, string 文字) =>
        Assert.Equal(文字, 论剑C.倒计时文本(new DateTime(2026, 5, 1, 时, 分, 秒)));

    /// <summary>
    /// A smaller rank is better, and 0 means no rank has been reached, so it opens none of offers
    /// 10 to 20. A best of 25 opens 16 to 20; reaching 20 opens 15 as well.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], new[] { 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })]
    [InlineData(25, new[] { 16, 17, 18, 19, 20 }, new[] { 10, 11, 12, 13, 14, 15 })]
    [InlineData(20, new[] { 15, 16, 17, 18, 19, 20 }, new[] { 10, 11, 12, 13, 14 })]
    public void Rank_offers_open_once_the_best_rank_reaches_them(int 最高, int[] 开, int[] 关)
    {
        var 屏 = 打开();
        // All counts at 0, so an earlier exchange cannot be what closes an offer and the rank
        // alone decides.
        屏.商店已兑换次数 = new int[21];
        屏.历史最高排名 = 最高;
        foreach (var k in 开)
        {
            Assert.True(屏.可兑换(k, GameConfig.论剑商店Dic[(byte)k]), $"offer {k}");
        }

        foreach (var k in 关)
        {
            Assert.False(屏.可兑换(k, GameConfig.论剑商店Dic[(byte)k]), $"offer {k}");
        }
    }

    /// <summary>
    /// A null array means the shop state is not known yet, and offers stay closed until it is.
    /// Offer 7 closes after a single exchange.
    /// </summary>
    [Fact]
    public void Before_the_shop_state_arrives_nothing_can_be_exchanged_and_a_used_up_offer_stays_closed()
    {
        var 屏 = 打开();
        屏.商店已兑换次数 = null;
        Assert.False(屏.可兑换(5, GameConfig.论剑商店Dic[5]));
        屏.商店已兑换次数 = new int[21];
        屏.商店已兑换次数[7] = 1;
        Assert.False(屏.可兑换(7, GameConfig.论剑商店Dic[7]));
        Assert.Equal("精制培养丹", 论剑C.商品名(GameConfig.论剑商店Dic[7]));
    }

    /// <summary>
    /// Offer 5 takes 2000 of the 2500 points and gives 10 of item 3. The remaining 500 do not cover
    /// a second one, so the repeat is refused.
    /// </summary>
    [Fact]
    public void Alchemy_on_the_shop_page_shows_the_pills_and_lowers_the_points()
    {
        先建世界();
        放到(100, 积分: 2500, 最高: 100);
        var 屏 = 打开();
        _场景.Host.Click("商店tab");
        Assert.True(_场景.显示着("商店页面"));
        Assert.Equal("距离获得格外奖励所需经验100", _场景.字("T距离额外奖励经验"));
        var 丹 = Client.Equipment.背包config.instance.根据ID获取背包道具数量(3);
        _场景.界面("论剑").FindDeep("商店父物体")!.GetChild(5).FindDeep("兑换按钮")!.GetComponent<Button>()!.Press(); // below the fold

        Assert.Equal(500, 屏.论剑积分);
        Assert.Equal("培养丹:10", _场景.字("T获得培养丹"));
        Assert.Equal(丹 + 10, Client.Equipment.背包config.instance.根据ID获取背包道具数量(3));
        Assert.Equal(1, 屏.商店已兑换次数![5]);
        屏.商品兑换方法(5);
        Assert.Contains("积分不足", _场景.提示);
    }

    /// <summary>
    /// 通用 is the general icon, so finding it on an offer would mean that no picture of its own was
    /// found.
    /// </summary>
    [Fact]
    public void Every_offer_shows_its_own_picture_souls_the_disciples_face_and_arena_points_their_icon()
    {
        先建世界();
        放到(100, 积分: 100, 最高: 100);
        打开();
        _场景.Host.Click("商店tab");
        var 父 = _场景.界面("论剑").FindDeep("商店父物体")!;
        var 通用 = SpriteLibrary.GameIcon(Client.Framework.Kit.图标表.通用);
        for (var i = 0; i < GameConfig.论剑商店Dic.Count; i++)
        {
            Assert.NotSame(通用, 父.GetChild(i).FindDeep("图标")!.GetComponent<Image>()!.Sprite);
        }

        // Compares by reference, which relies on the same disciple and size giving the same sprite
        // object again.
        Assert.Same(Client.Framework.Kit.头像.弟子(1003, 72), 父.GetChild(0).FindDeep("图标")!.GetComponent<Image>()!.Sprite);
        Assert.NotSame(通用, 论剑C.商品图标(new Rules.Modes.论剑商店Data(Rules.Modes.兑换要求.无要求, 12, 1, 500, 2, 1, 1, "")).图标);
    }

    /// <summary>
    /// The level is raised to 10 before the main page opens, because the arena button works only
    /// from a certain sect level.
    /// </summary>
    [Fact]
    public void The_home_button_opens_the_screen_once_the_sect_reaches_its_level()
    {
        资源管理器.instance.更新门派等级(10);
        _场景.管理器.OpenUI("主页面");
        _场景.Host.Step(2);
        _场景.Host.Click("论剑");
        _场景.Host.Step(2);
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("论剑", out var 屏) && 屏.ActiveInHierarchy);
    }
}
