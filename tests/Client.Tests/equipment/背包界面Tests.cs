using Client.Equipment;
using Client.Framework;
using Client.Framework.Kit;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine.UI;
using Protocol.Battle;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The bag screen in a headless host against a stand-in on loopback.</summary>
[并行安全]
public sealed class 背包界面Tests : IDisposable
{
    /// <summary>
    /// The placeholder takes the list name of a tab; rows are then addressed below it as 行0, 行1 and
    /// so on.
    /// </summary>
    private const string 内容 = "背包/{0}/视口/内容";
    private readonly 弟子界面测试场景 _场 = new();

    public void Dispose() => _场.Dispose();

    /// <summary>Puts the counts in the stand-in's bag and reads the bag again.</summary>
    private void 放入(params (int Id, int Count)[] 物品)
    {
        foreach (var (id, n) in 物品)
        {
            // The upsert overwrites any count already in the row, so passing 0 clears an item the
            // account might hold from the start.
            _场.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
                ("$a", 弟子界面测试场景.账号), ("$i", id), ("$n", n));
        }

        // The client store is emptied before the read because a bag reply leaves unlisted ids in
        // place, and old counts would otherwise survive.
        背包config.重置();
        _场.重新读取();
    }

    private void 关闭奖励() => _场.Host.Click("通用奖励页面/面板/关闭按钮");

    private int 服务器数量(int id)
    {
        // Reads the database directly, so a count the client changed only locally cannot pass for
        // one the server booked. A missing row gives no long value and counts as 0.
        using var c = _场.Server.Database!.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $i;";
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        cmd.Parameters.AddWithValue("$i", id);
        return cmd.ExecuteScalar() is long n ? (int)n : 0;
    }

    private 背包C 打开(int 页 = 0)
    {
        _场.管理器.OpenUI("背包");
        _场.Host.Step(2);
        // Tab 0 is the one shown on opening, so only the later tabs need a press and another
        // frame.
        if (页 > 0)
        {
            _场.Host.Click("背包/页签栏/" + 背包布局.页签名[页]);
            _场.Host.Step();
        }

        return 背包C.instance ?? throw new InvalidOperationException("no bag screen");
    }

    /// <summary>Presses the use button of the row showing <paramref name="id"/> in the open tab.</summary>
    private void 使用(背包C 屏, int id)
    {
        // The row's position in the open tab's list is also its number in the object path; an
        // absent item gives -1 and fails here with a clear message instead of at the click.
        var i = 屏.当前列表.FindIndex(e => e.ID == id);
        Assert.True(i >= 0, $"item {id} is not in the open tab");
        _场.Host.Click(string.Format(内容, 背包布局.列表名[屏.当前页面]) + $"/行{i}/使用道具");
    }

    private void 按(string 按钮) => _场.Host.Click("背包/道具使用面板/框/" + 按钮);

    private string 数量字 => _场.字("背包/道具使用面板/框/使用数量");

    [Fact]
    public void A_four_figure_count_stays_on_one_line_beside_its_label_inside_its_column()
    {
        放入((3, 1000), (4, 5));
        var 屏 = 打开();
        var i = 屏.当前列表.FindIndex(e => e.ID == 3);
        var 数 = _场.Host.Get(string.Format(内容, 背包布局.列表名[屏.当前页面]) + $"/行{i}/道具数量").GetComponent<Text>()!;
        Assert.Equal("数量：1000", 数.Value);
        // Two checks work together: the preferred width must fit the column, and the height at
        // that width must stay under two font sizes, which a second line would exceed.
        Assert.True(数.PreferredWidth <= 数.Transform.Size.X, $"{数.PreferredWidth} > {数.Transform.Size.X}");
        Assert.True(数.PreferredHeightAt(数.Transform.Size.X) < 数.FontSize * 2, "the count wraps");
    }

    [Fact]
    public void A_peach_restores_stamina_and_the_bag_count_comes_from_the_reply()
    {
        放入((4, 5));
        var 屏 = 打开();
        使用(屏, 4);
        Assert.True(_场.显示着("背包/道具使用面板"));
        Assert.Equal("您使用“蟠桃”的数量", _场.字("背包/道具使用面板/框/使用道具name"));
        Assert.Equal("总数：5", _场.字("背包/道具使用面板/框/数量总数"));
        // Stamina is noted before confirming, so the test does not depend on the account's
        // starting value.
        var 之前 = 资源管理器.instance.体力;
        // The panel opens at 1, so two presses make 3; using three peaches leaves 5 - 3 = 2 in the
        // client and on the server.
        按("jiaB");
        按("jiaB");
        Assert.Equal("3", 数量字);
        按("确定使用道具");

        Assert.Equal(之前 + 30, 资源管理器.instance.体力); // ten a peach, as its item text says
        Assert.Equal((2, 2), (背包config.instance.获取道具数量(4), 服务器数量(4)));
        Assert.Contains("使用蟠桃成功！体力恢复", _场.提示);
        Assert.False(_场.显示着("背包/道具使用面板"));
    }

    /// <summary>
    /// The first rows cover stamina exactly at its limit of 30, above it and below it. Item 90
    /// fills stamina too, item 5 fills the other pool with its limit of 12, and item 51 fills
    /// neither, so its text is empty.
    /// </summary>
    [Theory]
    [InlineData(4, 30, "体力:30/30，已满，使用后将超出上限")]
    [InlineData(4, 34, "体力:34/30，已满，使用后将超出上限")]
    [InlineData(4, 12, "当前体力:12/30")]
    [InlineData(90, 30, "体力:30/30，已满，使用后将超出上限")]
    [InlineData(5, 3, "当前元气:3/12")]
    [InlineData(51, 0, "")]
    public void The_use_panel_shows_the_pool_an_item_fills_before_it_is_used(int id, int 现值, string 说明)
    {
        放入((id, 2));
        var 屏 = 打开();
        // Both pools get the value after the bag is open and before the use button is pressed,
        // because the panel must show the value current at that press.
        资源管理器.instance.体力 = 现值;
        资源管理器.instance.元气 = 现值;
        使用(屏, id);
        Assert.Equal(说明, _场.字("背包/道具使用面板/框/T使用效果"));
    }

    /// <summary>
    /// The upper limit is the smaller of 999 and the number held: 1500 gives 999, 7 gives 7, and
    /// with a single item the plus button stays at 1. The minus button does not go below 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1500, "zdB", 999)]
    [InlineData(4, 1500, "jiaB", 2)]
    [InlineData(4, 1, "jiaB", 1)]
    [InlineData(4, 7, "jianB", 1)]
    [InlineData(4, 7, "zdB", 7)]
    public void The_use_panel_keeps_the_count_between_one_and_the_limit(int id, int 有, string 按钮, int 结果)
    {
        放入((id, 有));
        var 屏 = 打开();
        使用(屏, id);
        按(按钮);
        Assert.Equal(结果, 屏.使用道具num);
        Assert.Equal(结果.ToString(System.Globalization.CultureInfo.InvariantCulture), 数量字);
        // One more plus press at the limit must leave 999 unchanged.
        if (按钮 == "zdB" && 结果 == 999)
        {
            按("jiaB");
            Assert.Equal(999, 屏.使用道具num);
        }
    }

    [Fact]
    public void Boxes_and_keys_open_in_pairs_up_to_the_smaller_count()
    {
        // With 3 boxes and 2 keys the maximum is 2 pairs, which leaves 1 box and no key and brings
        // in 40 元宝.
        放入((6, 3), (7, 2));
        var 元宝 = 资源管理器.instance.元宝;
        var 屏 = 打开(1);
        使用(屏, 6);
        按("zdB");
        Assert.Equal(2, 屏.使用道具num);
        按("确定使用道具");

        Assert.Equal((1, 0), (背包config.instance.获取道具数量(6), 背包config.instance.获取道具数量(7)));
        Assert.Equal((1, 0), (服务器数量(6), 服务器数量(7)));
        Assert.Equal(元宝 + 40, 资源管理器.instance.元宝);
        Assert.True(_场.管理器.UI已打开字典.ContainsKey("通用奖励页面"));
        // The used-up key must leave the list of the tab that is still open, without the screen
        // being opened again.
        Assert.DoesNotContain(屏.当前列表, e => e.ID == 7);
    }

    [Theory]
    [InlineData(6, 7, "宗主没有金钥匙")]
    [InlineData(7, 6, "宗主没有金箱子")]
    public void A_box_without_a_key_or_a_key_without_a_box_is_refused(int 有, int 缺, string 提示)
    {
        // The counterpart is set to 0 explicitly, so the refusal does not depend on what a new
        // account holds.
        放入((有, 2), (缺, 0));
        var 屏 = 打开(1);
        使用(屏, 有);
        Assert.Contains(提示, _场.提示);
        Assert.False(_场.显示着("背包/道具使用面板"));
        Assert.Equal(2, 服务器数量(有));
    }

    [Fact]
    public void A_material_pack_books_its_rewards_through_the_popup()
    {
        放入((55, 3), (32, 0));
        var 屏 = 打开();
        使用(屏, 55);
        按("zdB");
        按("确定使用道具");

        Assert.Equal(0, 背包config.instance.获取道具数量(55));
        // Three packs give 6 of each material, and the database must agree with the client.
        Assert.Equal((6, 6, 6), (背包config.instance.获取道具数量(32), 背包config.instance.获取道具数量(35), 背包config.instance.获取道具数量(38)));
        Assert.Equal((6, 6, 6), (服务器数量(32), 服务器数量(35), 服务器数量(38)));
        Assert.True(_场.管理器.UI已打开字典.ContainsKey("通用奖励页面"));
    }

    [Fact]
    public void A_gift_pack_grants_its_rewards_and_a_level_pack_waits_for_the_level()
    {
        放入((47, 2), (26, 1));
        var 银两 = 资源管理器.instance.银两;
        var 屏 = 打开();
        使用(屏, 47);
        按("jiaB");
        按("确定使用道具");
        Assert.Equal(银两 + 20_000, 资源管理器.instance.银两);
        Assert.Equal((0, 0), (背包config.instance.获取道具数量(47), 服务器数量(47)));
        关闭奖励();

        // The level pack still opens the use panel; the refusal comes on confirming, and the pack
        // stays in both the client and the database.
        使用(屏, 26);
        按("确定使用道具");
        Assert.Contains("等级不足,无法开启", _场.提示);
        Assert.Equal((1, 1), (背包config.instance.获取道具数量(26), 服务器数量(26)));
    }

    [Fact]
    public void The_stand_in_refuses_more_than_the_bag_holds_and_a_level_pack_below_its_level()
    {
        放入((4, 2), (26, 1), (6, 1), (7, 0));
        // These requests go straight to the server, past the panel's own limits: 3 of 2 held, a
        // count of 0, a pack above the player's level, a box with no key, and item 4 sent as a
        // gift pack.
        Assert.False(ReplyOk(请求通道.提交(a => 道具使用请求.消耗品请求(a, 4, 3))));
        Assert.False(ReplyOk(请求通道.提交(a => 道具使用请求.消耗品请求(a, 4, 0))));
        Assert.False(ReplyOk(请求通道.提交(a => 道具使用请求.礼包请求(a, 26, 1))));
        Assert.False(ReplyOk(请求通道.提交(a => 道具使用请求.箱子请求(a, 1))));
        Assert.False(ReplyOk(请求通道.提交(a => 道具使用请求.礼包请求(a, 4, 1))));
        // A refused request must not take anything, so the counts are those set at the start.
        Assert.Equal((2, 1, 1), (服务器数量(4), 服务器数量(26), 服务器数量(6)));

        // Success means a first byte of 1; a null or empty reply or any other status is a refusal.
        static bool ReplyOk(byte[]? r) => r is [1, ..];
    }

    [Fact]
    public void A_gift_pack_or_a_box_without_a_reply_says_which_use_failed_and_keeps_the_bag()
    {
        放入((17, 1), (6, 1), (7, 1));
        var 屏 = 打开();
        // The reply handlers are called directly, one with no reply and one with status 0, so both
        // forms of failure are covered without disturbing the server.
        屏.使用礼包返回处理(null, 17, 1);
        屏.使用金钥匙箱子返回处理([0], 1);
        Assert.Contains("使用礼包失败", _场.提示);
        Assert.Contains("使用金钥匙箱子失败", _场.提示);
        Assert.Equal((1, 1, 1), (背包config.instance.获取道具数量(17), 背包config.instance.获取道具数量(6), 背包config.instance.获取道具数量(7)));
    }

    [Fact]
    public void A_rename_opened_from_the_bag_leaves_the_token_row_showing_what_is_left()
    {
        放入((27, 2));
        // The name is written to the database and to the client field, because the client made its
        // read in 放入 before this update.
        _场.执行("UPDATE players SET sect_name = '青云门' WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        资源管理器.instance.门派名字 = "青云门"; // a named sect: the naming screen renames
        var 屏 = 打开(2);
        使用(屏, 27);
        Assert.True(_场.显示着("门派起名"));
        _场.Host.Get("Inp_门派名字").GetComponent<InputField>()!.Text = "紫霄宫";
        _场.Host.Click("确认起名按钮");

        Assert.Contains("更名成功!", _场.提示);
        // The row is looked up again after the rename, and its text must show 2 - 1 = 1 although
        // the bag screen was never reopened.
        var i = 屏.当前列表.FindIndex(e => e.ID == 27);
        Assert.Equal("数量：1", _场.字(string.Format(内容, 背包布局.列表名[2]) + $"/行{i}/道具数量"));
    }

    [Fact]
    public void Items_used_elsewhere_only_point_there()
    {
        放入((58, 1), (32, 4));
        var 屏 = 打开();
        // Item 58 only produces a message naming the place to use it; the use panel must stay
        // closed.
        使用(屏, 58);
        Assert.Contains("前往弟子页面使用此道具", _场.提示);
        Assert.False(_场.显示着("背包/道具使用面板"));
        _场.Host.Click("背包/页签栏/材料道具tab");
        Assert.Equal(3, 屏.当前页面);
        Assert.True(_场.显示着("背包/材料道具列表"));
        Assert.False(_场.显示着("背包/普通道具列表"));
    }

    [Fact]
    public void Equal_triples_merge_in_wire_order()
    {
        // Entries merge when type and id are both equal: 100 + 50 = 150 for (3, 0) and 2 + 3 = 5
        // for (0, 8). Each merged entry keeps the place of its first appearance.
        var 合 = 背包C.合并([new(3, 0, 100), new(0, 8, 2), new(3, 0, 50), new(0, 9, 1), new(0, 8, 3)]);
        Assert.Equal([(3, 0, 150), (0, 8, 5), (0, 9, 1)], 合.Select(x => (x.奖励类型, x.奖励id, x.奖励num)));
    }

    [Fact]
    public void Every_bag_item_shown_has_an_icon_of_its_own()
    {
        // The ids come from the item table by category, so a newly defined item in one of these
        // four categories is checked without editing the test.
        var 可见 = Enumerable.Range(0, GameConfig.道具配置.Count)
            .Where(id => GameConfig.get道具元Data(id).道具类型 is (int)道具分类.普通 or (int)道具分类.盒子 or (int)道具分类.令牌 or (int)道具分类.装备武功材料)
            .ToArray();
        放入([.. 可见.Select(id => (id, 1))]);
        var 屏 = 打开();
        var 无图 = new List<string>();
        for (var 页 = 0; 页 < 4; 页++)
        {
            _场.Host.Click("背包/页签栏/" + 背包布局.页签名[页]);
            var 列表 = 屏.当前列表;
            for (var i = 0; i < 列表.Count; i++)
            {
                var 图 = _场.Host.Get(string.Format(内容, 背包布局.列表名[页]) + $"/行{i}/品质框/图标").GetComponent<Image>()!;
                // The shared fallback picture counts as missing too, otherwise an item without its
                // own icon would pass.
                if (图.Sprite is null || 图标表.道具(GameConfig.get道具元Data(列表[i].ID)) == 图标表.通用)
                {
                    无图.Add(列表[i].道具名字);
                }
            }
        }

        // The four views together must hold every id put in; without this check an item missing
        // from its tab would escape the icon loop unnoticed.
        Assert.Equal(可见.Length, 背包config.instance.普通道具列表.Count + 背包config.instance.盒子道具列表.Count + 背包config.instance.令牌道具列表.Count + 背包config.instance.材料道具列表.Count);
        Assert.Empty(无图);
    }

    [Fact]
    public void A_description_too_long_for_its_row_ends_in_an_ellipsis_and_a_click_shows_it_whole()
    {
        放入((4, 5));
        var 屏 = 打开();
        var 全文 = 屏.当前列表.Single(e => e.ID == 4).道具描述;
        var 行 = string.Format(内容, 背包布局.列表名[0]) + $"/行{屏.当前列表.FindIndex(e => e.ID == 4)}/道具描述";

        _场.Host.Step(30); // past the opening fade
        var 短 = _场.字(行);
        Assert.EndsWith("…", 短);
        // Apart from the ellipsis, the shortened text must be the unchanged beginning of the full
        // description.
        Assert.StartsWith(短.TrimEnd('…'), 全文);
        // The legibility audit runs once on the plain list and again with the detail panel open,
        // since the panel adds text over the rows.
        var 问题 = new Engine.LegibilityAudit().Check(_场.Host, 屏.GameObject);
        Assert.True(问题.Count == 0, string.Join("\n", 问题));

        _场.Host.Click(行);
        _场.Host.Step(30);
        Assert.True(_场.显示着("背包/道具详情面板"));
        Assert.Equal(全文, _场.字("背包/道具详情面板/框/道具详情描述"));
        问题 = new Engine.LegibilityAudit().Check(_场.Host, 屏.GameObject);
        Assert.True(问题.Count == 0, string.Join("\n", 问题));

        _场.Host.Click("背包/道具详情面板/框/关闭道具详情按钮");
        Assert.False(_场.显示着("背包/道具详情面板"));
    }
}
