/*
 * Drives the local pages that talk to a server by pressing their buttons against a scripted
 * transport, which records the payloads sent and gives back the bytes a test sets. A test usually
 * opens a page, sets a reply, presses a step, then checks the notice, the resource singletons and
 * the page's texts and buttons. A page may send a request as it opens, so a reply for the opening
 * is set before it, and the recorded payloads are cleared after it when just the step's own are
 * wanted. The cases cover the two switches, the request bytes, replies that do not fit, refusals
 * made before sending, and how each reply layout is read.
 */
using Client.Framework;
using Client.Local.Placeholders;
using Client.Player;
using Engine;
using static Client.Tests.Local.占位测试场景;

namespace Client.Tests.Local;

/// <summary>The local pages that ask a server: the switch, the bytes each step sends, and the replies they survive.</summary>
[并行安全]
public sealed class 占位界面Tests : IDisposable
{
    /// <summary>
    /// Not readonly, because the tests of the switches replace the scene; Dispose then ends
    /// whichever scene is current.
    /// </summary>
    private 占位测试场景 _t = new();

    public void Dispose() => _t.Dispose();

    private static readonly string[] 服务器页 =
    [
        香香商店UI布局.界面名, 财神到UI布局.界面名, 大理皇宫UI布局.界面名, 吃鸡UI布局.界面名,
        升级奖励UI布局.界面名, 翻牌子UI布局.界面名, 续命UI布局.界面名, 遁甲符UI布局.界面名,
    ];

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Without_both_switches_every_page_answers_not_open_and_nothing_is_sent(bool 开发键, bool 占位开关)
    {
        // The old scene goes first: the constructor of the next one sets the static developer
        // settings and the static transport.
        _t.Dispose();
        _t = new 占位测试场景(开发键, 占位开关);

        foreach (var 名 in 服务器页)
        {
            _t.按模块(名);
            Assert.Equal(UIManager.未开放提示, _t.最后提示);
            // Passes both when the page was never created and when it exists but is inactive.
            Assert.False(_t.界面<UIBase>(名) is { GameObject.ActiveInHierarchy: true }, 名);
        }

        // The meridian page has no module on the home page, so it is opened by name.
        _t.S.管理器.OpenUI(经脉UI布局.界面名);
        Assert.Equal(UIManager.未开放提示, _t.最后提示);
        Assert.Empty(_t.发出);
    }

    /// <summary>Steps of the server pages, each by its page and the button that asks.</summary>
    public static TheoryData<string, string> 页步骤 => new()
    {
        { "经脉UI", "BTN_练功" }, { "经脉UI", "BTN_继续练功" }, { "经脉UI", "BTN_御寒练功" }, { "升级奖励UI", "BTN_领取0" },
        { "大理皇宫UI", "BTN_单抽" }, { "翻牌子UI", "BTN_牌4" }, { "续命UI", "BTN_掷" }, { "遁甲符UI", "BTN_闯阵" },
        { "财神到UI", "BTN_迎财神" },
    };

    /// <summary>Shown for the tour without the switches, a page sends nothing and none of its steps says it failed.</summary>
    [Theory]
    [MemberData(nameof(页步骤))]
    public void Shown_without_the_switches_a_page_sends_nothing_and_a_step_says_nothing(string 名, string 钮)
    {
        _t.Dispose();
        _t = new 占位测试场景(false, false);
        // Set before the page opens, so that the page is shown although both switches are off.
        占位请求状态.instance.展示 = true;
        var ui = _t.打开<UIBase>(名);
        // Counted after opening, so a notice from the opening itself does not disturb the check of
        // the step.
        var 已有 = _t.提示.Count;

        按(ui, 钮);

        Assert.Equal(已有, _t.提示.Count);
        Assert.Empty(_t.发出);
    }

    [Fact]
    public void The_client_side_formation_opens_without_the_switches()
    {
        _t.Dispose();
        _t = new 占位测试场景(false, false);

        _t.按模块(遁甲阵UI布局.界面名);

        Assert.True(_t.界面<遁甲阵UIBase>(遁甲阵UI布局.界面名) is { GameObject.ActiveInHierarchy: true });
        Assert.Empty(_t.发出);
    }

    /// <summary>Each step and the argument byte it must carry (null: the 10-byte form).</summary>
    public static TheoryData<string, int?> 步骤字节 => new()
    {
        { "经脉:打开", null }, { "经脉:BTN_练功", null }, { "经脉:BTN_继续练功", null }, { "经脉:BTN_玉蜂蜜", null },
        { "经脉:BTN_御寒练功", null }, { "经脉:BTN_收攻", null },
        { "香香:打开", null }, { "香香:转培养丹", null }, { "香香:转功力", null }, { "香香:兑换5", 5 },
        { "财神:打开", null }, { "财神:BTN_迎财神", null },
        { "皇宫:打开", null }, { "皇宫:BTN_单抽", null }, { "皇宫:BTN_十连抽", null }, { "吃鸡:打开", null },
        { "升级:打开", null }, { "升级:BTN_领取0", 3 }, { "升级:BTN_领取2", 10 },
        { "翻牌:打开", null }, { "翻牌:BTN_牌4", 4 },
        { "续命:打开", null }, { "续命:BTN_掷", null }, { "续命:BTN_免费改运", null }, { "续命:BTN_确定结果", null },
        { "遁甲:打开", null }, { "遁甲:BTN_闯阵", null }, { "遁甲:BTN_破阵", null }, { "遁甲:BTN_收取", null },
        { "遁甲:BTN_确认递上拜帖", null }, { "遁甲:BTN_确认谋定后动", null }, { "遁甲:BTN_确认一键拜帖", null }, { "遁甲:BTN_确认一键破阵", null },
    };

    [Theory]
    [MemberData(nameof(步骤字节))]
    public void Every_step_sends_operation_101_the_account_id_and_its_argument(string 步骤, int? 参数)
    {
        // Ample balances and a high sect level keep the client's own checks from refusing a step
        // before it sends.
        资源管理器.instance.元宝 = 100000;
        资源管理器.instance.金叶子 = 1000;
        资源管理器.instance.更新门派等级(20);
        var (页, 动作) = (步骤.Split(':')[0], 步骤.Split(':')[1]);
        // Cleared before opening, so for the 打开 rows the opening request is the payload checked.
        // The other rows clear again after opening and keep just the step's request.
        _t.发出.Clear();
        var ui = 打开(页);
        if (动作 != "打开")
        {
            _t.发出.Clear();
        }

        switch (动作)
        {
            case "打开":
                break;
            case "转培养丹":
                ((香香商店UIBase)ui).培养丹_转();
                break;
            case "转功力":
                ((香香商店UIBase)ui).功力_转();
                break;
            case "兑换5":
                // Set after the page is open: enough sachets and one exchange left let good 5 pass
                // the checks made before sending. The good must be picked before the purchase is
                // pressed.
                香香商店资源.instance.持有香囊数量 = 1000;
                香香商店资源.instance.道具剩余兑换次数[5] = 1;
                ((香香商店UIBase)ui).点击商品(5);
                按(ui, "BTN_购买");
                break;
            default:
                按(ui, 动作);
                break;
        }

        // The payload is 101, the account id in eight bytes, the argument if there is one, and a
        // closing 0. That makes 10 bytes without an argument and 11 with one: 兑换5 ends in 5, 0.
        // The id joins account 13800000000 and zone 1 as 13800000000001.
        var 期望 = new List<byte> { 101 };
        期望.AddRange(BitConverter.GetBytes(账号ID));
        if (参数 is { } a)
        {
            期望.Add((byte)a);
        }

        期望.Add(0);
        // Compares the whole list, so a second request from the same step fails too.
        Assert.Equal([期望.ToArray()], _t.发出);
    }

    /// <summary>
    /// A page word without its own arm falls to the talisman page, which is how 遁甲 gets there.
    /// </summary>
    private UIBase 打开(string 页) => 页 switch
    {
        "经脉" => _t.打开<经脉UIBase>(经脉UI布局.界面名),
        "香香" => _t.打开<香香商店UIBase>(香香商店UI布局.界面名),
        "财神" => _t.打开<财神到UIBase>(财神到UI布局.界面名),
        "皇宫" => _t.打开<大理皇宫UIBase>(大理皇宫UI布局.界面名),
        "吃鸡" => _t.打开<吃鸡UIBase>(吃鸡UI布局.界面名),
        "升级" => _t.打开<升级奖励UIBase>(升级奖励UI布局.界面名),
        "翻牌" => _t.打开<翻牌子UIBase>(翻牌子UI布局.界面名),
        "续命" => _t.打开<续命UIBase>(续命UI布局.界面名),
        _ => _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名),
    };

    [Fact]
    public void The_middle_modules_open_their_pages_with_the_switches_on_and_the_back_button_closes_each()
    {
        // No reply is set here, so the pages must open and close even when their opening request
        // goes unanswered.
        foreach (var 名 in 服务器页)
        {
            _t.按模块(名);
            var ui = _t.界面<UIBase>(名)!;
            Assert.True(ui.GameObject.ActiveInHierarchy, 名);
            按(ui, UIBase.返回按钮名);
            Assert.False(ui.GameObject.ActiveInHierarchy, 名);
        }

        var 经脉 = _t.打开<经脉UIBase>(经脉UI布局.界面名);
        按(经脉, UIBase.返回按钮名);
        Assert.False(经脉.GameObject.ActiveInHierarchy);
    }

    /// <summary>Replies that do not fit: none, one byte, one short of the layout, and the stand-in's own answers
    /// (its 9-byte materials reply to a 10-byte 101, its 2-byte refusal to an 11-byte one).</summary>
    public static TheoryData<string> 坏回复 => new() { "无", "一字节", "短一字节", "材料", "注册拒绝" };

    /// <summary>
    /// 长度 is the length of a fitting reply and 首字节 its success status. 短一字节 keeps that status and
    /// pads with zeros to 长度 - 1, so 9 gives eight bytes and the length alone is wrong. 材料 and the
    /// refusal ignore both arguments.
    /// </summary>
    private static byte[]? 坏(string 种类, int 长度, byte 首字节 = 1) => 种类 switch
    {
        "无" => null,
        "一字节" => [首字节],
        "短一字节" => [首字节, .. new byte[Math.Max(0, 长度 - 2)]],
        "材料" => [1, 5, 0, 0, 0, 7, 0, 0, 0],
        _ => [0, 0],
    };

    [Theory]
    [MemberData(nameof(坏回复))]
    public void A_reply_that_does_not_fit_is_a_failed_step_and_changes_nothing(string 种类)
    {
        // Known balances, so that a reply taken by mistake shows as a changed 5000 in the checks
        // below.
        资源管理器.instance.元宝 = 5000;
        资源管理器.instance.金叶子 = 5000;
        资源管理器.instance.更新门派等级(20);

        // The meridian's further practice: status 150, pills and the balance.
        var 经脉 = _t.打开<经脉UIBase>(经脉UI布局.界面名);
        // A fitting reply is status 150 and two four-byte numbers. 材料 also has nine bytes but
        // starts with 1, so here the status must reject it.
        _t.回复(坏(种类, 9, 150));
        按(经脉, "BTN_继续练功");
        Assert.Equal("练功失败!", _t.最后提示);
        Assert.Equal((0, 5000), (经脉资源.instance.本次练功获得练脉丹, 资源管理器.instance.元宝));

        // The level-up claim writes the balance only from a whole reply.
        var 升级 = _t.打开<升级奖励UIBase>(升级奖励UI布局.界面名);
        _t.回复(坏(种类, 5));
        按(升级, "BTN_领取0");
        Assert.Equal("领取失败!", _t.最后提示);
        Assert.Equal((0, 5000), (升级奖励Data.instance.奖励领取情况[0], 资源管理器.instance.元宝));

        // The palace draws: at least six bytes, status 1.
        var 皇宫 = _t.打开<大理皇宫UIBase>(大理皇宫UI布局.界面名);
        大理皇宫资源.instance.今日免费次数 = 3;
        // 材料 has nine bytes and starts with 1, so it meets both the minimum length and the status;
        // the page must still tell it apart and keep the three free draws.
        _t.回复(坏(种类, 6));
        皇宫.单抽();
        Assert.Equal("抽取失败!", _t.最后提示);
        Assert.Equal(3, 大理皇宫资源.instance.今日免费次数);

        // The card flip: one byte, not 0.
        var 翻牌 = _t.打开<翻牌子UIBase>(翻牌子UI布局.界面名);
        // One byte that is not 0 is a good reply here, and both short kinds would produce just
        // that, so they are sent as no reply instead.
        _t.回复(种类 is "一字节" or "短一字节" ? null : 坏(种类, 1));
        按(翻牌, "BTN_牌0");
        Assert.Equal("翻牌子失败!", _t.最后提示);
        Assert.True(显示(翻牌, "IMG_按钮父物体"));

        // The god-of-wealth offering: 17 bytes.
        var 财神 = _t.打开<财神到UIBase>(财神到UI布局.界面名);
        // The 17 bytes are a status and four four-byte numbers.
        _t.回复(坏(种类, 17));
        按(财神, "BTN_迎财神");
        Assert.Equal("迎财神失败!", _t.最后提示);
        Assert.Equal((0, 5000), (财神到资源.instance.已迎财神次数, 资源管理器.instance.元宝));

        // The talisman's paid card step: twelve bytes with the balance.
        var 遁甲 = _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名);
        _t.回复(坏(种类, 12));
        按(遁甲, "BTN_确认递上拜帖");
        Assert.Equal("递上拜帖失败!", _t.最后提示);
        Assert.Equal((0, 5000), (遁甲.当前阵数字[0], 资源管理器.instance.元宝));
    }

    [Fact]
    public void A_balance_out_of_range_is_not_taken()
    {
        资源管理器.instance.元宝 = 5000;
        var 升级 = _t.打开<升级奖励UIBase>(升级奖励UI布局.界面名);
        // The reply has the right length and status, but 0xFFFFFFF0 is 4294967280, above the
        // largest int, so the balance alone makes the claim fail.
        _t.回复(字节(1, 0xFFFF_FFF0u));
        按(升级, "BTN_领取0");

        Assert.Equal(("领取失败!", 5000), (_t.最后提示, 资源管理器.instance.元宝));

        // The failed claim left tier 0 unclaimed, so the same button can succeed now with a
        // balance in range.
        _t.回复(字节(1, 777u));
        按(升级, "BTN_领取0");
        Assert.Equal(("恭喜宗主!获得灵石50", 777), (_t.最后提示, 资源管理器.instance.元宝));
    }

    [Fact]
    public void The_meridian_panel_reads_its_counters_and_walks_its_steps()
    {
        // Three four-byte counters and two single bytes, in the order of the tuple below: 12, 3,
        // 40, then 2 practices made of 3.
        _t.回复(字节(12u, 3u, 40u, 2, 3));
        var ui = _t.打开<经脉UIBase>(经脉UI布局.界面名);
        Assert.Equal((12, 3, 40, 2, 3), (经脉资源.instance.练功丹, 经脉资源.instance.蜂蜜, 经脉资源.instance.练脉丹, 经脉资源.instance.已练功次数, 经脉资源.instance.练功次数上限));

        _t.回复(102);
        按(ui, "BTN_练功");
        Assert.Equal(("可能翻倍", 8), (字(ui, "TEXT_可能翻倍"), 经脉资源.instance.本次练功获得练脉丹));
        Assert.True(显示(ui, "BTN_继续练功"));
        Assert.False(显示(ui, "BTN_练功"));

        // Status 150, then 16 pills for this practice, then the new balance.
        _t.回复(字节(150, 16u, 4321u));
        按(ui, "BTN_继续练功");
        Assert.Equal(("可能翻3倍", "16", 4321), (字(ui, "TEXT_可能翻倍"), 字(ui, "TEXT_本次练功获得练脉丹"), 资源管理器.instance.元宝));

        // The second byte brings the practices to 3 of 3. With none left the practice button goes,
        // and the two follow-up buttons take its place.
        _t.回复(字节(1, 3, 56u));
        按(ui, "BTN_收攻");
        Assert.Equal(("3/3", "56"), (字(ui, "TEXT_练功剩余次数"), 字(ui, "TEXT_练脉丹")));
        Assert.Equal((false, true, true), (显示(ui, "BTN_练功"), 显示(ui, "BTN_去冲穴"), 显示(ui, "BTN_御寒练功")));

        _t.回复(200, 0, 0, 0, 0);
        按(ui, "BTN_御寒练功");
        Assert.True(显示(ui, "BTN_调息祛寒"));
        按(ui, "BTN_调息祛寒");
        Assert.Equal(UIManager.未开放提示, _t.最后提示);
    }

    [Fact]
    public void The_chicken_page_keeps_nothing_of_its_reply()
    {
        (经脉资源.instance.练功丹, 经脉资源.instance.蜂蜜) = (12, 3);
        // These bytes have the layout of the meridian counters, so a page that stored them would
        // turn 12 and 3 into 99.
        _t.回复(字节(99u, 99u, 99u, 9, 9));

        _t.打开<吃鸡UIBase>(吃鸡UI布局.界面名);

        Assert.Equal((12, 3, 0), (经脉资源.instance.练功丹, 经脉资源.instance.蜂蜜, 经脉资源.instance.练脉丹));
        Assert.Single(_t.发出);
    }

    [Fact]
    public void The_incense_state_unpacks_the_digit_packed_counts()
    {
        // Index 0 is -1, no limit. A packed byte is read from its units digit up: 213 gives 3, 1,
        // 2 at indexes 1 to 3, 0 fills 4 to 6, and 7 gives 7, 0, 0 at 7 to 9. The last byte, 205,
        // gives 5 and 2 at 10 and 11, its middle 0 getting no entry.
        _t.回复(字节(860u, 9, 2, 213, 0, 7, 205));
        var ui = _t.打开<香香商店UIBase>(香香商店UI布局.界面名);

        Assert.Equal((860, 9, 2), (香香商店资源.instance.持有香囊数量, 香香商店资源.instance.今日培养丹转盘次数, 香香商店资源.instance.今日功力转盘次数));
        Assert.Equal([-1, 3, 1, 2, 0, 0, 0, 7, 0, 0, 5, 2], 香香商店资源.instance.道具剩余兑换次数);

        ui.打开香香商店兑换();
        // The child number is the tile's position; 商品id maps a position to the good it sells.
        var 行8 = ui.Dic可操控图片["IMG_香香兑换页面"].GameObject.Get("香香商品Content").GetChild(8);
        Assert.Equal(("X3600", "终身0次"), (行8.FindDeep("价格")!.GetComponent<Engine.UI.Text>()!.Value, 行8.FindDeep("兑换限制")!.GetComponent<Engine.UI.Text>()!.Value));
    }

    [Fact]
    public void Every_exchange_tile_names_its_good_and_shows_the_picture_of_what_it_gives()
    {
        var ui = _t.打开<香香商店UIBase>(香香商店UI布局.界面名);
        ui.打开香香商店兑换();
        var 内容 = ui.Dic可操控图片["IMG_香香兑换页面"].GameObject.Get("香香商品Content");
        var 名单 = new List<string>();
        for (var k = 0; k < 香香商店UIBase.商品id.Length; k++)
        {
            var 行 = 内容.GetChild(k);
            var id = 香香商店UIBase.商品id[k];
            var 名 = 行.FindDeep("名字")!.GetComponent<Engine.UI.Text>()!.Value;
            // A tile whose id has no listed good shows the 未列名 text instead of a name.
            if (香香兑换品.商品(id) is { } 货)
            {
                // The good a tile names sells at the tile's own price and limit.
                var 行货 = 香香商店资源.getdata(id);
                Assert.Equal((货.价格, 货.限制类型, 货.名字), (行货.道具价格, 行货.兑换限制, 名));
            }
            else
            {
                Assert.Equal(香香兑换品.未列名, 名);
            }

            名单.Add(名);
            Assert.Same(香香兑换品.图样(k).图, 行.FindDeep("图框")!.Get("图").GetComponent<Engine.UI.Image>()!.Sprite);
        }

        // The nine goods of the incense shop, each on one tile, in the shop's order.
        Assert.Equal(Rules.Events.香香商店表.商品.Select(g => g.名字), 名单.Where(n => n != 香香兑换品.未列名));
        Assert.Equal(3, 名单.Count(n => n == 香香兑换品.未列名));

        // A soul shows its disciple's face; the detail panel shows the picture of the tile pressed.
        Assert.True(香香兑换品.图样(11).是脸);
        ui.点击商品(11);
        Assert.Same(香香兑换品.图样(11).图, ui.Dic可操控图片["IMG_道具信息页面"].GameObject.FindDeep("图框")!.Get("图").GetComponent<Engine.UI.Image>()!.Sprite);
    }

    /// <summary>
    /// With five at once chosen, a press covers at most the spins left of ten, at 20 sachets a
    /// spin: after 8 spins two are left, so 40 sachets, and after 9 one, so 20. The prices agree:
    /// 45 for the last two, 25 for the last alone. From ten on the price is blank and the sachets
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(9, 1, "25", "20")]
    [InlineData(0, 1, "30", "100")]
    [InlineData(8, 1, "45", "40")]
    [InlineData(10, 0, "", "0")]
    [InlineData(12, 1, "", "0")]
    public void The_wheel_price_follows_the_spins_made_and_shows_none_after_the_tenth(int 次数, int 五次, string 价格, string 香囊)
    {
        Preferences.SetInt(香香商店UIBase.一键五次键, 五次);
        var ui = _t.打开<香香商店UIBase>(香香商店UI布局.界面名);
        // Set before the wheel page opens, since the price and sachets shown depend on it.
        香香商店资源.instance.今日培养丹转盘次数 = 次数;

        ui.打开积分转盘页面();
        _t.发出.Clear();
        ui.培养丹_转();

        Assert.Equal((价格, 香囊), (字(ui, "TEXT_本次消耗元宝"), 字(ui, "TEXT_每次获取香囊")));
        if (次数 >= 10)
        {
            Assert.Equal("今日剩余次数不足!", _t.最后提示);
            Assert.Empty(_t.发出);
        }

        // The choice is kept in the preferences, outside the scene, so it is removed here.
        Preferences.DeleteKey(香香商店UIBase.一键五次键);
    }

    /// <summary>Refusals made before anything is sent.</summary>
    [Theory]
    [InlineData("功力满", "今日剩余次数不足!")]
    [InlineData("转盘灵石不足", "灵石不足!")]
    [InlineData("兑换用完", "超过最大购买次数!")]
    [InlineData("香囊不足", "天元个数不足!")]
    [InlineData("财神用完", "机会不足")]
    [InlineData("灵石不足", "灵石不足")]
    [InlineData("十连不足", "所需灵石或灵玉不足!")]
    [InlineData("拜帖不足", "灵石不足!")]
    public void Refusals_before_sending_send_nothing(string 情形, string 提示)
    {
        _t.回复(null);
        // The ten-draw passes elsewhere with 600 and 400, so 399 is one short and fails on the
        // second currency alone.
        资源管理器.instance.元宝 = 600;
        资源管理器.instance.金叶子 = 399;
        var 香香 = _t.打开<香香商店UIBase>(香香商店UI布局.界面名);
        var 财神 = _t.打开<财神到UIBase>(财神到UI布局.界面名);
        var 皇宫 = _t.打开<大理皇宫UIBase>(大理皇宫UI布局.界面名);
        var 遁甲 = _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名);
        _t.发出.Clear();

        // The arms just build the action; it runs after the payloads are cleared. Each sets its
        // limit at or just past the edge, such as 39 for a step that 40 can pay. 兑换用完 leaves the
        // count at its default with 999 sachets, while 香囊不足 grants one exchange, so that the
        // sachets are what refuses.
        Action 动作 = 情形 switch
        {
            "功力满" => () => { 香香商店资源.instance.今日功力转盘次数 = 10; 香香.功力_转(); }
            ,
            "转盘灵石不足" => () => { 资源管理器.instance.元宝 = 4; 香香商店资源.instance.今日培养丹转盘次数 = 1; 香香.培养丹_转(); }
            ,
            "兑换用完" => () => { 香香商店资源.instance.持有香囊数量 = 999; 香香.点击商品(1); 香香.购买商品(); }
            ,
            "香囊不足" => () => { 香香商店资源.instance.持有香囊数量 = 59; 香香商店资源.instance.道具剩余兑换次数[1] = 1; 香香.点击商品(1); 香香.购买商品(); }
            ,
            "财神用完" => () => { 财神到资源.instance.已迎财神次数 = 5; 财神.迎财神方法(); }
            ,
            "灵石不足" => () => { 财神到资源.instance.所需元宝 = 601; 财神.迎财神方法(); }
            ,
            "十连不足" => () => 皇宫.十连抽(),
            _ => () => { 资源管理器.instance.元宝 = 39; 按(遁甲, "BTN_确认递上拜帖"); }
            ,
        };
        动作();

        Assert.Equal(提示, _t.最后提示);
        Assert.Empty(_t.发出);
    }

    [Fact]
    public void Goods_without_a_limit_are_exchanged_whatever_their_count_and_the_pill_and_power_wheels_count_apart()
    {
        var ui = _t.打开<香香商店UIBase>(香香商店UI布局.界面名);
        香香商店资源.instance.持有香囊数量 = 10;
        // -1 marks a good without a limit, so the count check must not read it as used up.
        香香商店资源.instance.道具剩余兑换次数[0] = -1;
        _t.发出.Clear();
        _t.回复(字节(1, 9u, 0, 0, 0, 0));
        ui.点击商品(0);
        ui.购买商品();
        Assert.Equal(("购买成功!", 9), (_t.最后提示, 香香商店资源.instance.持有香囊数量));

        // The pill wheel is used up at 10, yet the power wheel at 3 must still turn and move its
        // own count to 4.
        香香商店资源.instance.今日培养丹转盘次数 = 10;
        香香商店资源.instance.今日功力转盘次数 = 3;
        资源管理器.instance.元宝 = 100;
        _t.回复(字节(4, 29u, 4));
        ui.功力_转();
        Assert.Equal(("获得功力:4", 4, 10), (_t.最后提示, 香香商店资源.instance.今日功力转盘次数, 香香商店资源.instance.今日培养丹转盘次数));
    }

    /// <summary>
    /// Chances left are 5 minus the count: 3 offerings leave 2. The price grows tenfold per
    /// offering up to the fourth, from 28 to 280000, and stays there at 5. A count above 5 is
    /// dropped, leaving 5 chances and price 0; 0xFFFFFFFF must not slip through as -1.
    /// </summary>
    [Theory]
    [InlineData(0u, true, "5", "28")]
    [InlineData(3u, true, "2", "28000")]
    [InlineData(4u, true, "1", "280000")]
    [InlineData(5u, true, "0", "280000")]
    [InlineData(7u, false, "5", "0")]
    [InlineData(0xFFFF_FFFFu, false, "5", "0")]
    public void The_god_of_wealth_count_must_lie_in_0_to_5(uint 次数, bool 取, string 机会, string 价格)
    {
        _t.回复(字节(1_700_000_000L, 次数));
        var ui = _t.打开<财神到UIBase>(财神到UI布局.界面名);

        // LastOrDefault gives null when the notice was not shown, so null stands for an accepted
        // reply.
        Assert.Equal(取 ? null : "资源获取失败!", _t.提示.LastOrDefault(p => p == "资源获取失败!"));
        Assert.Contains("你还要" + 机会 + "次机会", 字(ui, "TEXT_财神剩余机会"));
        Assert.Equal(价格, 字(ui, "TEXT_所需元宝"));
    }

    [Fact]
    public void An_offering_shows_the_ingots_brought_as_five_digits_and_takes_the_balance()
    {
        _t.回复(字节(1_700_000_000L, 0u));
        var ui = _t.打开<财神到UIBase>(财神到UI布局.界面名);
        // Status, ingots brought, new balance, offerings made, next price.
        _t.回复(字节(1, 112345u, 9000u, 1u, 280u));

        按(ui, "BTN_迎财神");

        // The texts run from the units digit up, so 112345 shows 5, 4, 3, 2, 1 and its sixth digit
        // is dropped.
        Assert.Equal(["5", "4", "3", "2", "1"], Enumerable.Range(1, 5).Select(i => 字(ui, "TEXT_财神元宝" + i)));
        Assert.Equal((9000, 1, "280"), (资源管理器.instance.元宝, 财神到资源.instance.已迎财神次数, 字(ui, "TEXT_所需元宝")));
    }

    [Fact]
    public void The_palace_shows_the_draw_button_by_the_free_draws_left()
    {
        var ui = _t.打开<大理皇宫UIBase>(大理皇宫UI布局.界面名);
        资源管理器.instance.元宝 = 600;
        资源管理器.instance.金叶子 = 400;
        // Ten bytes: a draw reply of exactly nine with status 1 reads as the stand-in's materials answer.
        _t.回复(字节(1, 0, 12u, 9, 9, 9, 9));
        按(ui, "BTN_十连抽");
        Assert.Equal((false, true, 12), (显示(ui, "BTN_单抽"), 显示(ui, "BTN_十连抽"), 大理皇宫资源.instance.累计抽取次数));

        // Six bytes are the shortest reply accepted: status, free draws left, total draws. Two
        // free draws bring the single button back in place of the ten-draw.
        _t.回复(字节(1, 2, 13u));
        ui.单抽();
        Assert.Equal((true, false, "剩余免费次数:2"), (显示(ui, "BTN_单抽"), 显示(ui, "BTN_十连抽"), 字(ui, "TEXT_剩余免费次数")));
    }

    /// <summary>
    /// Reaches the amount by child positions, so it depends on the order in which the row's
    /// children are built.
    /// </summary>
    private static string[] 行金额(升级奖励UIBase ui) =>
        [.. Enumerable.Range(0, 4).Select(k => ui.Dic可操控图片["IMG_升级奖励" + k].GameObject.GetChild(1).GetChild(0).GetChild(0).GetComponent<Engine.UI.Text>()!.Value)];

    /// <summary>
    /// Each byte packs three tiers from its units digit up, and a digit other than 0 means claimed.
    /// 210 leaves tier 0 open and takes 1 and 2, so the rows are 0, 3, 4, 5. The last case claims
    /// tiers 0 to 9; just 10, 11 and 12 remain, so the claimed tier 9 fills the first of the four
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 3 }, new[] { "50", "60", "100", "300" })]
    [InlineData(new byte[] { 111, 0, 0, 0, 0 }, new[] { 3, 4, 5, 6 }, new[] { "300", "400", "500", "600" })]
    [InlineData(new byte[] { 210, 0, 0, 0, 0 }, new[] { 0, 3, 4, 5 }, new[] { "50", "300", "400", "500" })]
    [InlineData(new byte[] { 111, 111, 111, 1, 0 }, new[] { 9, 10, 11, 12 }, new[] { "900", "1000", "1100", "1300" })]
    public void The_level_up_rows_show_the_first_unclaimed_tiers(byte[] 回复, int[] 档, string[] 金额)
    {
        资源管理器.instance.更新门派等级(12);
        _t.回复(回复);
        var ui = _t.打开<升级奖励UIBase>(升级奖励UI布局.界面名);

        Assert.Equal(档, ui.领取对应index);
        Assert.Equal(金额, 行金额(ui));
        for (var k = 0; k < 4; k++)
        {
            var 徽章 = ui.Dic可操控图片["IMG_升级奖励" + k].GameObject.GetChild(0);
            // Tier 2 wears "V1"; tier 9 as the filler wears none.
            Assert.Equal(档[k] == 2, 徽章.ActiveSelf);
            // The mask covers a tier that needs a level above the sect's 12; a tier at 12 itself
            // stays open.
            Assert.Equal(升级奖励UIBase.对应等级[档[k]] > 12, 显示(ui, "IMG_不能领奖遮挡" + k));
        }
    }

    [Fact]
    public void The_card_flip_reads_nine_rewards_at_every_showing_and_a_positive_flip_reveals_them()
    {
        // One byte for the days signed in, then nine rewards of a four-byte id and a one-byte
        // count, 46 bytes in all.
        var 回复 = new List<byte> { 7 };
        for (var k = 0; k < 9; k++)
        {
            回复.AddRange(字节((uint)(1001 + k), 3));
        }

        _t.回复([.. 回复]);
        var ui = _t.打开<翻牌子UIBase>(翻牌子UI布局.界面名);
        // Showing the page again reads the same reply a second time; the list must hold 9 rewards
        // and not 18.
        ui.CloseUI();
        ui.OpenUI();
        Assert.Equal((7, 9, new 翻牌子资源.牌子奖励(1001, 3)), (翻牌子资源.instance.连续签到天数, 翻牌子资源.instance.奖励List.Count, 翻牌子资源.instance.奖励List[0]));

        // 0 refuses the flip and leaves the cards up, so the same card can be pressed again.
        _t.回复(0);
        按(ui, "BTN_牌2");
        Assert.True(显示(ui, "IMG_按钮父物体"));
        _t.回复(2);
        按(ui, "BTN_牌2");
        Assert.Equal((false, true), (显示(ui, "IMG_按钮父物体"), 显示(ui, "IMG_奖励父物体")));
    }

    /// <summary>
    /// The units digit is the throw count and the hundreds digit the free changes: 102 gives 2 and
    /// 1, 255 gives 5 and 2. The karma line looks at the whole byte, so 102 shows none although its
    /// units digit is 2.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0, 0)]
    [InlineData(3, "善恶值:+20", 3, 0)]
    [InlineData(5, "善恶值:+50", 5, 0)]
    [InlineData(6, "", 6, 0)]
    [InlineData(102, "", 2, 1)]
    [InlineData(255, "", 5, 2)]
    public void The_throw_shows_a_karma_line_only_for_1_to_5(int v, string 行, int 次数, int 免费)
    {
        var ui = _t.打开<续命UIBase>(续命UI布局.界面名);
        _t.回复((byte)v);

        按(ui, "BTN_掷");

        Assert.True(显示(ui, "IMG_投掷结果显示"));
        Assert.Equal((行, 次数, 免费), (字(ui, "TEXT_本次善恶值增加"), 续命资源.instance.今日可抛掷次数, 续命资源.instance.免费改运次数));
    }

    [Fact]
    public void The_life_extension_confirm_takes_its_whole_first_byte_and_redraws()
    {
        var ui = _t.打开<续命UIBase>(续命UI布局.界面名);
        // Here the first byte is not split as in the throw: 102 is stored as 102 free changes.
        // Karma 88, familiarity level 2 and progress 7 follow.
        _t.回复(字节(102, 88u, 2u, 7u));

        按(ui, "BTN_确定结果");

        Assert.Equal((102, 88), (续命资源.instance.免费改运次数, 续命资源.instance.拥有善恶值));
        Assert.Equal(("免费改运:102", "7/20", "熟络度:等级2"), (字(ui, "TEXT_免费改运"), 字(ui, "TEXT_当前熟络度"), 字(ui, "TEXT_熟落度等级")));
        Assert.False(显示(ui, "IMG_投掷结果显示"));
    }

    [Fact]
    public void The_talisman_formation_reads_number_and_colour_and_a_zero_first_byte_discards_the_reply()
    {
        var ui = _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名);
        Assert.True(显示(ui, "IMG_阵眼"));
        // A cell's number is its units digit and its colour the hundreds digit: 123 is number 3 in
        // colour 1, and 201 is number 1.
        _t.回复(123, 5, 19, 201, 9, 1, 2, 3);
        按(ui, "BTN_闯阵");
        Assert.Equal((3, 1), (ui.当前阵数字[0], ui.当前阵颜色[0]));
        // Inside, the formation's cells take the place of its picture.
        Assert.Equal((true, true, false), (显示(ui, "BTN_破阵"), 显示(ui, "IMG_星宿阵obj"), 显示(ui, "IMG_阵眼")));

        _t.回复(0, 9, 9, 9, 9, 9, 9, 9);
        按(ui, "BTN_破阵");
        // The numbers are still those of the first reply, so none of the 9s was taken.
        Assert.Equal([3, 5, 9, 1, 9, 1, 2, 3], ui.当前阵数字);
    }

    [Theory]
    [InlineData("无")]
    [InlineData("拒绝")]
    public void Entering_the_talisman_formation_shows_it_only_on_success(string 种类)
    {
        var ui = _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名);
        // Eight zero bytes are an answer that refuses, which shows no failure notice; a missing
        // reply does show one.
        _t.回复(种类 == "无" ? null : new byte[8]);

        按(ui, "BTN_闯阵");

        Assert.False(显示(ui, "IMG_星宿阵obj"));
        Assert.True(显示(ui, "BTN_闯阵"));
        Assert.Equal(种类 == "无" ? "闯阵失败!" : null, _t.提示.LastOrDefault(p => p == "闯阵失败!"));
    }

    [Fact]
    public void Collecting_the_talisman_formation_clears_its_cells_and_five_formations_hide_the_starting_steps()
    {
        var ui = _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名);
        _t.回复(123, 5, 19, 201, 9, 1, 2, 3);
        按(ui, "BTN_闯阵");
        // Five formations made, three four-byte chances, then two reward ids. Five is the day's
        // limit, so none remain and the entering buttons are hidden.
        _t.回复(字节(5, 10u, 20u, 30u, 7, 8));

        按(ui, "BTN_收取");

        Assert.Equal(new int[8], ui.当前阵数字);
        Assert.Equal([7, 8], ui.本次奖励idList);
        Assert.Equal(("10%", "今日剩余闯阵次数:0"), (字(ui, "TEXT_金概率"), 字(ui, "TEXT_今日剩余闯阵次数")));
        Assert.Equal((false, false, false), (显示(ui, "BTN_闯阵"), 显示(ui, "BTN_一键拜帖"), 显示(ui, "IMG_星宿阵obj")));
    }

    [Fact]
    public void The_paid_card_step_sends_at_40_ingots_and_takes_the_balance_at_byte_8()
    {
        资源管理器.instance.元宝 = 40;
        var ui = _t.打开<遁甲符UIBase>(遁甲符UI布局.界面名);
        _t.发出.Clear();
        // Eight cells come first, so the balance starts at byte 8. The 12 replaces the balance as
        // it is; the client does not work out 40 - 40 itself.
        _t.回复([4, 4, 4, 4, 4, 4, 4, 4, .. BitConverter.GetBytes(12u)]);

        按(ui, "BTN_确认递上拜帖");

        Assert.Single(_t.发出);
        Assert.Equal((12, 4), (资源管理器.instance.元宝, ui.当前阵数字[7]));
    }
}
