/*
 * Exercises local play's payouts end to end: a test starts a game, triggers a reward through a
 * manager or a page's buttons, then checks both the announced text and the stores behind it. Tests
 * that cover saving run two scenes in turn over the same directory. The first is stepped so its
 * state reaches the save and is then disposed, and the second loads that save and is asked for the
 * same numbers. The managers are reached through static instances, so a scene has to exist before
 * a test sets a draw source, a balance or a count on them. Draws are pinned by a lowest-value
 * source, a script or a seed, which is what makes exact counts possible.
 */
using Client.Arts;
using Client.Framework;
using Client.Local.Arts;
using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Shop;
using Client.Local.Tavern;
using Client.Player;
using Client.Tests.Local.Arts;
using Engine;
using Rules.Arts;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local;

/// <summary>
/// What local play says a player got, the stores hold, and hold again after the game is started again from its
/// save: the chapter sweep's arts (into the art hub, comprehended and seated) and items, refining with what was
/// dropped, smelting's materials, the wheels, the ring, boxes and packs, and pills.
/// </summary>
[并行安全]
public sealed class 本地发放Tests : IDisposable
{
    /// <summary>
    /// The disciple the art and pill tests add; the pill test also passes this id as the literal
    /// page argument "1021".
    /// </summary>
    private const int 弟子 = 1021;
    /// <summary>
    /// Shared by the scenes of one test, so a second scene finds the save the first one left.
    /// </summary>
    private readonly 测试目录 _目录 = new();

    public void Dispose() => _目录.Dispose();

    /// <summary>
    /// Starts a game with saving on. A second call in the same test loads the first one's save,
    /// provided the first scene was stepped and disposed before.
    /// </summary>
    private 修炼场景 新局(int? 种子 = null) => new(new 本地选项(存档: true), 目录: _目录, 种子: 种子);

    /// <summary>Every chance passes and every range gives its least.</summary>
    private sealed class 最低抽取 : I本地抽取
    {
        /// <summary>
        /// The lower bound keeps bundle sizes at their minimum, so expected counts can be written
        /// as plain numbers.
        /// </summary>
        public int 范围(int min, int max) => min;

        /// <summary>
        /// Zero is the lowest fraction, so a chance that passes when the draw falls below its rate
        /// succeeds.
        /// </summary>
        public float 小数() => 0;
    }

    /// <summary>
    /// One host step is enough for pending changes to be saved; it has to run before the scene is
    /// disposed.
    /// </summary>
    private static void 存盘(修炼场景 s) => s.S.Host.Step();

    /// <summary>
    /// Follows one art through drop, list, comprehension, seating and restart. The art count is the
    /// thread: 43 after the sweep, 42 once one is fed away, 43 again after a late addition.
    /// </summary>
    [Fact]
    public void A_sweep_puts_its_arts_into_the_art_hub_where_one_is_comprehended_and_seated_and_all_of_it_stays_after_a_restart()
    {
        // Carried across the restart, because the object itself belongs to the first scene and the
        // art has to be found again by its id.
        long 唯一;
        using (var s = 新局())
        {
            // Set after the scene is created and before the sweep, since the sweep draws its
            // rewards as it runs.
            掉落管理器.instance.抽取 = new 最低抽取();
            弟子Model.instance.add弟子(弟子);
            闯江湖Model.instance.扫荡副本(副本Config.第一章);

            // Level 0 gives one 1050001 (无名剑决); levels 1 to 14 three of theirs each.
            var 武功 = 武功数据C.instance.拥有武功List;
            Assert.Equal(1 + (14 * 3), 武功.Count);
            Assert.Contains("获得武功:无名剑决×1", 闯江湖Model.instance.弟子奖励str[0]);
            Assert.All(武功, a => Assert.NotNull(武功Config.查看元数据(a.Id)));
            // Copies of one art share an Id, so feeding, seating and lookup depend on the unique
            // id being different for each copy.
            Assert.Equal(武功.Count, 武功.Select(a => a.唯一ID).Distinct().Count());

            var hub = s.打开<武功UIBaseNew>(武功UI布局.界面名);
            Assert.False(空状态(hub));
            var 行 = GameMainData.instance!.通过ID获取数据("武功UI列表")!;
            Assert.Equal(武功.Count, 行.Count);
            // The drop id 1050001 arrives in the store as art 61: owned arts carry the id of the
            // art table, not that of the drop.
            var 剑 = 武功.First(a => a.Id == 61);
            唯一 = 剑.唯一ID;
            Assert.Contains(行, r => r.字段![0]!.Contains("无名剑决", StringComparison.Ordinal));

            // A new game's pool is empty: the level's 10 points come from one spare art fed to it.
            Assert.Equal(0, 资源管理器.instance.参悟经验);
            // The page takes the art's unique id as text, which selects this copy and not merely
            // its kind.
            var 悟 = s.打开<参悟UIBaseNew>(参悟UI布局.界面名, 唯一.ToString(System.Globalization.CultureInfo.InvariantCulture));
            按(悟, "BTN_自动添加");
            // These texts are read before the confirming button is pressed, so the page already
            // shows level 2 for one art fed in.
            Assert.Equal(("2", "投入武功: 1门"), (字(悟, "T武功等级"), 字(悟, "T投入武功")));
            按(悟, "BTN_参悟");
            Assert.Equal(2, 剑.武功等级);
            // The fed art is consumed: 43 - 1 = 42.
            Assert.Equal(42, 武功数据C.instance.拥有武功List.Count);

            s.管理器.OpenUI(阵容详情布局.界面名, 弟子.ToString(System.Globalization.CultureInfo.InvariantCulture));
            s.S.Host.Step();
            var 详 = s.管理器.UI已打开字典[阵容详情布局.界面名].GetComponent<阵容弟子详情UIBaseNew>()!;
            // Seating takes three steps in order: choose slot 0, name the art by posting its
            // unique id as the list would, then confirm.
            详.BTN武功[0]!.OnClick.Invoke();
            NotificationCenter.DefaultCenter.PostNotification(null, "选择当前武功", (int)唯一);
            按(详, "BTN_选择武功确定");
            // The link is kept on both sides: the disciple's slot holds the art's unique id, and
            // the art holds the disciple's id. Code that changes one side has to change the other.
            Assert.Equal((int)唯一, 弟子Model.instance.getId获取当前已有弟子(弟子).武功槽位id[0]);
            Assert.Equal(弟子, 剑.装备的阵容位置);
            存盘(s);
        }

        using (var s = 新局())
        {
            Assert.Equal(42, 武功数据C.instance.拥有武功List.Count);
            var 剑 = 武功数据C.instance.通过唯一ID返回武功运行Data(唯一)!;
            Assert.Equal((61, 2, 弟子), (剑.Id, 剑.武功等级, 剑.装备的阵容位置));
            Assert.Equal((int)唯一, 弟子Model.instance.getId获取当前已有弟子(弟子).武功槽位id[0]);
            Assert.Contains("无名剑决", 武功数据C.instance.根据唯一ID返回武功名字(唯一), StringComparison.Ordinal);

            // A new art after the restart takes a unique id of its own.
            武功数据C.instance.add武功(1050003);
            // 42 loaded plus one new gives 43 distinct ids, which fails if numbering restarts and
            // reuses a loaded id.
            Assert.Equal(43, 武功数据C.instance.拥有武功List.Select(a => a.唯一ID).Distinct().Count());
        }
    }

    /// <summary>
    /// Checks that a bond written for a table art is met by the art the local drop id turns into.
    /// </summary>
    [Fact]
    public void A_seated_art_bond_names_the_local_art_and_is_met_by_the_table_art_it_stands_for()
    {
        using var s = 新局();
        弟子Model.instance.add弟子(1083);
        武功数据C.instance.add武功(1050003);
        // A new art is appended, so the last entry is the one just added.
        var a = 武功数据C.instance.拥有武功List[^1];
        Assert.Equal("玄冰掌", 武功Config.查看元数据(a.Id)!.武功名字);
        // Seats the art by setting its position directly, without going through the line-up page.
        a.装备的阵容位置 = 1083;
        // Replaces the disciple's bonds with this single one, so no other bond can affect the
        // result.
        缘分Model.instance.dic阵容缘分[1083] = [缘分Config.get缘分data(20005)];
        // The bond state is worked out by this call, so it must follow the seating and precede the
        // query.
        缘分Model.instance.装备判断缘分是否解锁(1083, 缘分解锁类型.武功);
        Assert.True(缘分Model.instance.返回是否满足缘分(1083, 20005));
    }

    [Fact]
    public void The_sweep_items_go_into_the_stock_and_stay_after_a_restart()
    {
        using (var s = 新局())
        {
            // With lowest draws the sweep's item counts are fixed and can be compared exactly
            // after the restart.
            掉落管理器.instance.抽取 = new 最低抽取();
            闯江湖Model.instance.扫荡副本(副本Config.第一章);
            存盘(s);
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            // Pills, the three materials of each of the nine first levels, art pages and gold stones.
            Assert.Equal(6, 本地道具库存.instance.数量(1060016));
            Assert.Equal((1, 1, 1), (本地道具库存.instance.数量(1060019), 本地道具库存.instance.数量(1060037), 本地道具库存.instance.数量(1060045)));
            Assert.Equal((2, 2), (本地道具库存.instance.数量(1060050), 本地道具库存.instance.数量(1060046)));
            // Read through the equipment manager's refining data instead of the stock, which shows
            // that refining sees dropped material.
            Assert.Equal(1, 装备管理器.instance.get精炼道具Data(1060028).道具数量);
        }
    }

    [Fact]
    public void A_smelt_returns_refine_materials_of_its_kind_and_a_gold_stone_for_grade_jia()
    {
        using (var s = 新局())
        {
            装备管理器.instance.add装备(1020002);
            var e = 装备管理器.instance.拥有装备List[^1];
            // Of the 100 refine points set here, 70 come back as materials.
            e.总精炼值 = 100;
            Assert.True(装备管理器.instance.装备熔炼(e.唯一ID));

            // 70 points: 九级玄铁 (19) three times and 十三 left: 六级 (13).
            Assert.Equal((3, 1), (本地道具库存.instance.数量(1060045), 本地道具库存.instance.数量(1060042)));
            // The record lists the larger material first, in the order the points are broken down:
            // 3 × 19 = 57, then 13.
            Assert.Equal(["获得：九级玄铁3个", "获得：六级玄铁1个"], 装备管理器.instance.熔炼记录.返回材料记录);
            // Ties the stock to the smelt record instead of to a fixed number.
            Assert.Equal(装备管理器.instance.熔炼记录.金色进阶石记录, 本地道具库存.instance.数量(装备管理器.金色进阶石id));
            存盘(s);
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            Assert.Equal((3, 1), (本地道具库存.instance.数量(1060045), 本地道具库存.instance.数量(1060042)));
        }
    }

    [Fact]
    public void A_wheel_spin_pays_the_amount_it_names_and_pouch_points_that_stay_after_a_restart()
    {
        int 丹, 功;
        // The seed makes the wheel's draws repeatable.
        using (var s = 新局(种子: 3))
        {
            (丹, 功) = (资源管理器.instance.培养丹, 资源管理器.instance.功力num);
            var ui = s.打开<香香UIBase>(香香UI布局.界面名);
            按(ui, "BTN_积分转盘");
            // Read before the spin, so the amount won is checked against the values that were on
            // offer.
            var 表 = xiangxiangModel.instance.返回培养丹数据().ToList();
            按(ui, "BTN_转转盘");
            // The balance changes as soon as the button is pressed, while the notice appears some
            // steps later.
            var 得 = 资源管理器.instance.培养丹 - 丹;
            Assert.Contains(得, 表);

            // The notice at the end names the same amount.
            var 告 = string.Empty;
            // Steps until the notice panel is active, for at most 600 steps. If it doesn't appear
            // the text stays empty and the comparison below fails instead of the loop hanging.
            for (var i = 0; i < 600 && 告.Length == 0; i++)
            {
                s.S.Host.Step();
                告 = UI提示C.instance!.获得UIOBJ!.ActiveSelf ? s.S.Host.VisibleTexts(UI提示C.instance.获得UIOBJ)[0] : string.Empty;
            }

            Assert.Equal("获得培养丹╳" + 得, 告);
            // Lets the first notice run on before the second wheel is spun.
            s.S.Host.Step(120);
            按(ui, "BTN_积分功力");
            按(ui, "BTN_转转盘");
            Assert.InRange(资源管理器.instance.功力num - 功, 1, 8);
            Assert.Equal(40, xiangxiangModel.instance.get香囊());
            // Taken again after both spins, so the restart is compared with the final balances and
            // not the opening ones.
            丹 = 资源管理器.instance.培养丹;
            功 = 资源管理器.instance.功力num;
            // Runs the second spin to its end and also gives the save its step, so no separate
            // save call follows.
            s.S.Host.Step(600);
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            Assert.Equal((丹, 功, 40), (资源管理器.instance.培养丹, 资源管理器.instance.功力num, xiangxiangModel.instance.get香囊()));
        }
    }

    [Theory]
    [InlineData(1004, 22500, "银两")]
    [InlineData(1002, 1, "金叶子")]
    [InlineData(1006, 1, "神秘武功页")]
    [InlineData(1005, 1, "六级精炼材料")]
    [InlineData(1001, 1, "闭关卷轴")]
    [InlineData(1003, 1, "许愿宝牒")]
    public void A_ring_treasure_is_paid_into_its_store(int 基础id, int 数量, string 种)
    {
        using (var s = 新局(种子: 5))
        {
            // Currencies may start above zero, so their gain is measured as a difference; the item
            // arms read the stock directly.
            var (银, 叶) = (资源管理器.instance.银两, 资源管理器.instance.金叶子);
            Long龙脉Model.发放(new 宝藏data { 基础id = 基础id, 宝藏数量 = 数量 });
            var 得 = 种 switch
            {
                "银两" => (int)(资源管理器.instance.银两 - 银),
                "金叶子" => 资源管理器.instance.金叶子 - 叶,
                "神秘武功页" => 本地道具库存.instance.数量(1060050),
                "六级精炼材料" => 本地道具库存.instance.数量(1060024) + 本地道具库存.instance.数量(1060033) + 本地道具库存.instance.数量(1060042),
                "闭关卷轴" => 本地道具库存.instance.数量(道具名录.闭关卷轴id),
                _ => 本地道具库存.instance.数量(道具名录.许愿宝牒id),
            };
            Assert.Equal(数量, 得);
            存盘(s);
        }
    }

    [Fact]
    public void A_wish_tablet_gives_a_wish_once_the_free_one_is_used_and_a_scroll_a_cold_bed_run()
    {
        using var s = 新局();
        // Uses up the free wishes, so a tablet is the remaining way to get one.
        许愿管理器.instance.当天许愿次数 = 许愿管理器.每日免费次数;
        Assert.False(许愿管理器.instance.是否可许愿());
        本地道具库存.instance.加(道具名录.许愿宝牒id, 1);
        // The query itself spends the tablet: it answers true and the stock drops from 1 to 0.
        // Calling it twice would therefore use two.
        Assert.True(许愿管理器.instance.是否可许愿());
        Assert.Equal(0, 本地道具库存.instance.数量(道具名录.许愿宝牒id));

        寒床炼功管理器.instance.今日炼功机会 = 寒床炼功管理器.每日炼功机会上限;
        // Dating the last run now makes the full count stand as today's.
        寒床炼功管理器.instance.上次炼功时间 = 设备时钟.现在;
        Assert.Equal("今日炼功次数已经用完", 寒床炼功管理器.instance.不能炼功原因());
        本地道具库存.instance.加(道具名录.闭关卷轴id, 1);
        // Null means there is no reason to refuse, so the scroll has opened a run past the daily
        // limit.
        Assert.Null(寒床炼功管理器.instance.不能炼功原因());
        寒床炼功管理器.instance.收功();
        // The scroll is gone and the daily count still equals its limit, so the extra run is not
        // added to it.
        Assert.Equal((0, 寒床炼功管理器.每日炼功机会上限), (本地道具库存.instance.数量(道具名录.闭关卷轴id), 寒床炼功管理器.instance.今日炼功机会));
    }

    [Fact]
    public void A_gold_box_opens_into_one_of_its_rewards_and_a_pack_waits_for_its_level()
    {
        using (var s = 新局())
        {
            掉落管理器.instance.抽取 = new 最低抽取();
            本地道具库存.instance.加(1060004, 1);
            本地道具库存.instance.加(1060007, 1);
            var 银 = 资源管理器.instance.银两;
            // Null means the item was used; a refusal comes back as the message to show.
            Assert.Null(本地道具使用.使用(1060004));
            // The lowest draw picks the 800 reward, and the box leaves the stock.
            Assert.Equal((0L + 银 + 800, 0), (资源管理器.instance.银两, 本地道具库存.instance.数量(1060004)));
            Assert.Contains("玄石+800", 掉落管理器.instance!.面板文字);

            // The tuple is evaluated left to right, so the count is read after the refused attempt
            // and shows that the pack was not consumed.
            Assert.Equal(("等级不足,无法开启", 1), (本地道具使用.使用(1060007), 本地道具库存.instance.数量(1060007)));
            资源管理器.instance.等级 = 5;
            Assert.Null(本地道具使用.使用(1060007));
            // At level 5 the same pack opens into the next pack (1060008), ten of 1060002 and one
            // art.
            Assert.Equal((1, 10, 1), (本地道具库存.instance.数量(1060008), 本地道具库存.instance.数量(1060002), 武功数据C.instance.拥有武功List.Count));
            存盘(s);
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            Assert.Equal((1, 10, 1), (本地道具库存.instance.数量(1060008), 本地道具库存.instance.数量(1060002), 武功数据C.instance.拥有武功List.Count));
        }
    }

    [Fact]
    public void A_new_sect_holds_the_newcomers_pack_which_opens_into_its_rewards_and_the_next_pack()
    {
        using (var s = 新局())
        {
            // A new sect starts with the pack already in stock, without a grant from the test.
            Assert.Equal(1, 本地道具库存.instance.数量(主角选择面板C.新手礼包id));
            var 银 = 资源管理器.instance.银两;
            Assert.Null(本地道具使用.使用(主角选择面板C.新手礼包id));
            // The panel lists the rewards in the order they are paid, so this comparison also
            // fixes the order.
            Assert.Equal(["玄石+20000", "获得武器:绣花针×1", "获得武功:太祖拳法×1", "获得叫花鸡×10", "获得5级礼包×1"], 掉落管理器.instance!.面板文字);
            Assert.Equal((银 + 20000, 0, 1, 10), (资源管理器.instance.银两, 本地道具库存.instance.数量(主角选择面板C.新手礼包id), 本地道具库存.instance.数量(1060007), 本地道具库存.instance.数量(1060002)));
            Assert.Equal((1, 1), (武功数据C.instance.拥有武功List.Count, 装备管理器.instance.拥有装备List.Count));
            存盘(s);
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            Assert.Equal((0, 1, 1, 1), (本地道具库存.instance.数量(主角选择面板C.新手礼包id), 本地道具库存.instance.数量(1060007), 武功数据C.instance.拥有武功List.Count, 装备管理器.instance.拥有装备List.Count));
        }
    }

    /// <summary>
    /// The first number is the scripted draw that selects the art. In the first case the panel's
    /// text differs from the held art's table name, so the two are given separately.
    /// </summary>
    [Theory]
    [InlineData(0, "无名掌法", "垃圾武功")]
    [InlineData(1, "无名刀决", "无名刀决")]
    public void The_level_five_extra_drop_fires_on_a_challenge_and_gives_the_art_it_shows(int 抽, string 武功, string 面板名)
    {
        using var s = 新局();
        // Each challenge also pays its level's bundle, drawn lowest; the sixth's extra drop is drawn first.
        掉落管理器.instance.抽取 = new 最低抽取();
        // Stamina is filled up front so that six challenges in a row are not refused.
        资源管理器.instance.体力 = 资源管理器.instance.体力Max;
        string 名(Rules.Arts.武功Config.武功运行Data a) => 武功Config.查看元数据(a.Id)!.武功名字;
        // Five challenges clear levels 0 to 4, which leaves level 5 for the sixth.
        for (var k = 0; k < 5; k++)
        {
            Assert.True(闯江湖Model.instance.闯关当前副本(副本Config.第一章));
        }

        // Establishes that the art is not held yet, so the single copy found at the end must come
        // from the sixth challenge.
        Assert.DoesNotContain(武功数据C.instance.拥有武功List, a => 名(a) == 武功);
        // The integer selects the extra art and the fraction 0 lets its chance pass; the level's
        // ordinary bundle then draws lowest.
        掉落管理器.instance.抽取 = new 脚本抽取(抽) { 其后取最低 = true }.又小数(0);
        Assert.True(闯江湖Model.instance.闯关当前副本(副本Config.第一章));

        // The sixth challenge clears level 5: the simple panel opens with the art, and the art is held.
        Assert.True(奖励展示C.instance!.GameObject.ActiveSelf);
        Assert.Contains(面板名, s.S.Host.VisibleTexts(奖励展示C.instance.GameObject));
        Assert.Single(武功数据C.instance.拥有武功List, a => 名(a) == 武功);
    }

    [Fact]
    public void Pills_are_listed_when_held_and_a_grade_jia_disciple_takes_them_up_to_the_most_then_keeps_them_after_a_restart()
    {
        float 攻;
        using (var s = 新局())
        {
            弟子Model.instance.add弟子(弟子);
            本地道具库存.instance.加(1060015, 3);
            var ui = s.打开<丹药UIBase>(丹药UI布局.界面名, "1021");
            var 行 = Assert.Single(丹药UI数据.instance.scrolls);
            Assert.Equal((1060015, "大还丹", "持有3  已服0/2", "每一颗效果：攻击力 + 300"), (行.id, 行.字段![0], 行.字段[1], 行.字段[2]));
            // Attack before any pill, so the gain can be checked apart from the disciple's own
            // value.
            攻 = 弟子Model.instance.getId获取当前已有弟子(弟子).Atk总;
            // Three attempts against a limit of two: the third is refused and its pill stays in
            // stock.
            for (var i = 0; i < 3; i++)
            {
                NotificationCenter.DefaultCenter.PostNotification(null, "服用丹药方法", 1060015);
            }

            Assert.Equal("已达到服用上限", s.提示[^1]);
            var d = 弟子Model.instance.getId获取当前已有弟子(弟子);
            // Two pills at 300 each give 600, and 3 - 2 leaves one.
            Assert.Equal((600, 攻 + 600, 1), (d.丹药atk, d.Atk总, 本地道具库存.instance.数量(1060015)));
            Assert.Equal("功：600", 字(ui, "TEXT_丹药功属性"));
            存盘(s);
        }

        using (new 修炼场景(new 本地选项(存档: true), 目录: _目录))
        {
            var d = 弟子Model.instance.getId获取当前已有弟子(弟子);
            // The number taken is saved as well as the bonus, so the limit still counts after a
            // restart.
            Assert.Equal((600, 2, 1), (d.丹药atk, 本地丹药.instance.已服(弟子, 1060015), 本地道具库存.instance.数量(1060015)));
        }
    }

    [Fact]
    public void A_disciple_below_grade_jia_takes_no_pill()
    {
        using var s = 新局();
        // Picks a disciple of the needed grade from the table instead of fixing an id.
        var 乙 = 弟子Model.定义ID.First(id => 弟子Model.instance.get弟子Data(id).品质 == 1);
        弟子Model.instance.add弟子(乙);
        本地道具库存.instance.加(1060016, 1);
        s.打开<丹药UIBase>(丹药UI布局.界面名, 乙.ToString(System.Globalization.CultureInfo.InvariantCulture));
        NotificationCenter.DefaultCenter.PostNotification(null, "服用丹药方法", 1060016);
        // The refusal leaves the pill in stock.
        Assert.Equal(("乙弟子无法进行服丹!", 1), (s.提示[^1], 本地道具库存.instance.数量(1060016)));
    }
}
