/*
 * Tests the two ways a list gets its rows. Numbered sources load themselves, from a scripted
 * server reply or from local tables, and register in GameMainData, which then answers for row
 * counts and single rows; a failed load must leave the earlier source in place. Lists with string
 * ids are built by converters from the client's stores at the moment they are asked for. Those
 * stores are shared singletons, so several tests restore or clear what they changed. The last
 * class checks that a fixed set of ids resolves to a list.
 */
using Client.Arts;
using Client.Disciples;
using Client.Events;
using Client.Framework;
using Client.Local.Arts;
using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Shop;
using Client.Local.Tavern;
using Client.Modes;
using Client.Player;
using Client.Shops;
using Client.Tables;
using Protocol.Lists;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Lists;

// They share the client's process-wide state (the registry, the bus, the transport), so they run one at a time.
[并行安全]
public class 数据源Tests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one begins with a fresh
    /// scene, a re-registered set of sources and an empty request log.
    /// </summary>
    private readonly 列表测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A good reply: status 1, a two-byte count, then one row for each id, with 3 and 500 as the
    /// other two fields.
    /// </summary>
    private static byte[] 高人回复(params long[] ids)
    {
        var w = new WireWriter().Byte(1).UInt16((ushort)ids.Length);
        foreach (var id in ids)
        {
            MasterRow.Write(w, new MasterRow(id, 3, 500));
        }

        return w.ToArray();
    }

    /// <summary>
    /// The operation byte is followed by the account as eight bytes, low byte first, and a closing
    /// zero. A sub-operation goes in before that zero, at offset 9; sub-operation 0 is left out,
    /// which makes the request one byte shorter.
    /// </summary>
    [Theory]
    [InlineData(255, 7, new byte[] { 255, 0xE9, 0x13, 0x19, 0x10, 0x8D, 0x0C, 0, 0, 7, 0 })]
    [InlineData(186, 0, new byte[] { 186, 0xE9, 0x13, 0x19, 0x10, 0x8D, 0x0C, 0, 0, 0 })]
    public void The_request_is_eleven_bytes_with_a_sub_operation_and_ten_without(byte op, byte sub, byte[] expected) =>
        Assert.Equal(expected, ListSourceRead.Request(op, sub, 列表测试场景.账号));

    [Fact]
    public void A_server_source_sends_its_head_reads_its_rows_and_registers_under_its_number()
    {
        _s.应答 = _ => 高人回复(11, 12);
        _s.注册表.高人传授初始化数据();

        Assert.Equal(ListSourceRead.Request(255, 7, 列表测试场景.账号), Assert.Single(_s.请求));
        Assert.Equal(2, _s.注册表.获取对应数据源数量(7703));
        // Row indices start at 0, so index 1 is the second id sent, 12.
        var row = Assert.IsType<高人传授数据.运行data_>(_s.注册表.获取单行数据(7703, 1));
        Assert.Equal((12L, 3, 500), (row.高人ID, row.元ID, row.传授经验));
    }

    [Fact]
    public void A_local_source_loads_without_a_request_and_registers_itself()
    {
        GameConfig.初始化弟子配置();
        var 源 = new 武林谱弟子数据();

        // The load call succeeds although the request log stays empty: this source draws on the
        // disciple table, which must be initialised first.
        Assert.True(源.从服务器获取对应数据源数据());
        Assert.Empty(_s.请求);
        Assert.Same(源, _s.注册表.数据源列表[6601]);
        Assert.True(源.返回列表长度() > 0);
    }

    [Fact]
    public void The_codex_builds_one_row_per_definition_and_marks_what_was_never_had()
    {
        GameConfig.初始化弟子配置();
        GameConfig.初始化装备配置();
        // Drawn disciples are kept as id strings. The store outlives the test, so the entry is
        // taken out again in the finally block.
        新弟子数据C.instance.已抽出弟子列表.Add("1000");
        try
        {
            _s.注册表.武林谱初始化数据();
            Assert.Empty(_s.请求);
            // Disciple ids from 名山守卫起始ID upwards get no row, while the equipment and martial-arts
            // tables give one row for each entry.
            Assert.Equal(GameConfig.弟子config.Keys.Count(k => k < GameConfig.名山守卫起始ID), _s.注册表.获取对应数据源数量(6601));
            Assert.Equal(GameConfig.装备config.Count, _s.注册表.获取对应数据源数量(6602));
            Assert.Equal(Rules.Arts.武功Config.武功元数据字典.Count, _s.注册表.获取对应数据源数量(6603));
            var 行 = Enumerable.Range(0, _s.注册表.获取对应数据源数量(6601)).Select(i => (武林谱运行data)_s.注册表.获取单行数据(6601, i)!).ToList();
            Assert.False(行.Single(r => r.ID == 1000).未获得);
            Assert.True(行.Single(r => r.ID == 1001).未获得);
            Assert.All(行, r => Assert.NotNull(r.图标));
        }
        finally
        {
            新弟子数据C.instance.已抽出弟子列表.Remove("1000");
        }
    }

    [Fact]
    public void Loading_a_source_again_leaves_the_second_object_serving()
    {
        _s.应答 = _ => 高人回复(1);
        var 第一 = new 高人传授数据();
        Assert.True(第一.从服务器获取对应数据源数据());
        _s.应答 = _ => 高人回复(2, 3, 4);
        var 第二 = new 高人传授数据();
        Assert.True(第二.从服务器获取对应数据源数据());

        // Registration goes by number, so the later successful load replaces the earlier object
        // and its rows instead of adding to them.
        Assert.Same(第二, _s.注册表.数据源列表[7703]);
        Assert.Equal(3, _s.注册表.获取对应数据源数量(7703));
    }

    /// <summary>
    /// Replies that must fail to load: nothing at all, status 0, or fewer bytes than the count
    /// calls for. The second entry from the end claims two rows and stops after the count.
    /// </summary>
    public static TheoryData<string, byte[]?> 坏回复 => new()
    {
        { "no reply", null },
        { "refused", [0] },
        { "count of three, one row sent", [.. 高人回复(9).AsSpan(0, 3 + MasterRow.Width), ..new byte[] { }] },
        { "count without rows", [1, 2, 0] },
        { "status only", [1] },
    };

    [Theory]
    [MemberData(nameof(坏回复))]
    public void A_failed_reload_keeps_serving_the_rows_of_the_last_good_load(string 情形, byte[]? 回复)
    {
        _s.应答 = _ => 高人回复(5, 6);
        Assert.True(new 高人传授数据().从服务器获取对应数据源数据());
        var 原 = _s.注册表.数据源列表[7703];

        // Matches just the case built with one row. Its count is raised here, since the helper
        // writes a count that agrees with the rows.
        if (回复 is { Length: > 3 } && 回复[1] == 1)
        {
            回复[1] = 3; // the count claims more rows than arrived
        }

        _s.应答 = _ => 回复;
        Assert.False(new 高人传授数据().从服务器获取对应数据源数据(), 情形);

        // The new object may take the number over only after its reply has been read in full;
        // otherwise a broken reload would empty a list that was working.
        Assert.Same(原, _s.注册表.数据源列表[7703]);
        Assert.Equal(2, _s.注册表.获取对应数据源数量(7703));
        Assert.Equal(6L, ((高人传授数据.运行data_)_s.注册表.获取单行数据(7703, 1)!).高人ID);
    }

    [Fact]
    public void A_reply_whose_trailer_is_cut_short_is_a_failed_load()
    {
        每日任务Data.初始化配置();
        var 完整 = new WireWriter().Byte(1).UInt16(1);
        DailyTaskRow.Write(完整, new DailyTaskRow(6, 2, 0));
        // Task replies carry a fixed-width trailer after the rows, so a complete reply needs these
        // zero bytes.
        var bytes = 完整.Zeros(DailyTaskRow.TrailerWidth).ToArray();
        _s.应答 = _ => bytes;
        Assert.True(_s.注册表.每日任务初始化数据());

        // The row itself is still whole and just the trailer lacks a byte. The load must fail all
        // the same, and the task from the first load stays readable.
        _s.应答 = _ => bytes[..^1];
        Assert.False(_s.注册表.每日任务初始化数据());
        Assert.Equal(6, ((每日任务数据.运行data_)_s.注册表.获取单行数据(7702, 0)!).任务ID);
    }

    [Fact]
    public void After_login_the_tasks_are_read_only_when_the_letters_loaded()
    {
        // Offset 9 is the sub-operation, after the operation byte and eight account bytes: 41 asks
        // for the letters and 43 for the tasks.
        _s.应答 = r => r[9] == 41 ? [0] : DailyTaskRow.EmptyReply();
        Assert.False(_s.注册表.登录后加载的数据());
        Assert.Single(_s.请求);

        _s.应答 = r => r[9] == 41 ? ListSourceRead.EmptyRows() : DailyTaskRow.EmptyReply();
        Assert.True(_s.注册表.登录后加载的数据());
        // The first 41 belongs to the failed attempt, which stopped before asking for the tasks;
        // the retry sent 41 and then 43.
        Assert.Equal([41, 41, 43], _s.请求.Select(r => (int)r[9]));
    }

    [Fact]
    public void Replies_with_a_value_for_the_whole_list_store_it()
    {
        // This reply shape has a four-byte value between the status and the count. It belongs to
        // the list as a whole, so it is stored in a manager and not in a row.
        var w = new WireWriter().Byte(1).Int32(77).UInt16(1);
        AdShopRow.Write(w, new AdShopRow(12, 1, 3, 40));
        _s.应答 = _ => w.ToArray();
        _s.注册表.广告商城列表初始化数据();
        Assert.Equal(77, 资源管理器.instance.广告积分);
        Assert.Equal(40, ((广告点商城数据.运行data_)_s.注册表.获取单行数据(4401, 0)!).兑换积分);

        var a = new WireWriter().Byte(1).Int32(9).UInt16(1);
        AllianceRow.Write(a, new AllianceRow(9, "天山", 4, 120));
        _s.应答 = _ => a.ToArray();
        _s.注册表.联盟竞猜列表初始化数据();
        Assert.Equal(9, 联盟16强竞猜.instance.竞猜联盟ID);
        Assert.Equal("天山", ((联盟16强数据.运行data_)_s.注册表.获取单行数据(8801, 0)!).联盟名字);
    }

    [Fact]
    public void A_letter_row_with_rewards_asks_for_a_red_dot_until_claimed()
    {
        var w = new WireWriter().Byte(1).UInt16(2);
        // The first letter has a reward and the second has none, only numbers and a string for its
        // text.
        LetterRow.Write(w, new LetterRow(501, 3, [new RewardEntry(4, 0, 100)], [7], []));
        LetterRow.Write(w, new LetterRow(502, 7, [], [1, 12], ["路人甲"]));
        _s.应答 = _ => w.ToArray();
        Assert.True(_s.注册表.传书初始化数据());

        var 有奖 = (传书数据.运行data_)_s.注册表.获取单行数据(7701, 0)!;
        var 无奖 = (传书数据.运行data_)_s.注册表.获取单行数据(7701, 1)!;
        Assert.Equal(100, 有奖.传书奖励List![0].奖励num);
        Assert.Equal([1, 12], 无奖.特殊参数List!);
        Assert.Equal("路人甲", 无奖.特殊参数strList![0]);
        Assert.True(有奖.红点开启 && 有奖.领取按钮开关);
        // The dot goes out by a different mark for each: having been read for the letter without a
        // reward, having been claimed for the one with it. Claiming also switches off the claim
        // button.
        无奖.是否已阅 = true;
        有奖.传书领取情况 = 1;
        Assert.False(有奖.红点开启 || 无奖.红点开启 || 有奖.领取按钮开关);
    }

    [Fact]
    public void Numbers_without_a_source_fall_back_to_the_fixed_stores_or_to_nothing()
    {
        GameConfig.初始化弟子配置();
        var 弟子 = 新弟子数据C.instance;
        弟子.甲弟子列表.Clear();
        弟子.甲弟子列表.Add(new 弟子newData(1000, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
        try
        {
            // 3001 has no loaded source here and is answered from the disciple store's own list.
            // An index past the end gives null, and a number known nowhere gives a count of 0 and
            // null rows.
            Assert.Equal(1, _s.注册表.获取对应数据源数量(3001));
            Assert.NotNull(_s.注册表.获取单行数据(3001, 0));
            Assert.Null(_s.注册表.获取单行数据(3001, 1));
            Assert.Equal(0, _s.注册表.获取对应数据源数量(4242));
            Assert.Null(_s.注册表.获取单行数据(4242, 0));
        }
        finally
        {
            弟子.甲弟子列表.Clear();
        }
    }

    [Fact]
    public void String_ids_build_rows_from_their_converters_and_unknown_ids_give_no_list()
    {
        装备管理器.instance.更换装备List.Add(new 装备管理器.装备项(31, "青锋剑", 1, 0));
        // Inserted at the front so that row 0 of the shop list is this item, whose price of 25 is
        // checked below; the cleanup removes index 0 for the same reason.
        商店Model.instance.商品.Insert(0, new 商品(99, 1060002, 25));
        try
        {
            Assert.Equal(_s.注册表.通过ID获取数据("更换装备列表")!.Select(r => r.id), _s.注册表.通过ID获取数据("更换武功列表")!.Select(r => r.id));
            Assert.Equal(_s.注册表.通过ID获取数据("新商店列表")!.Select(r => r.字段![2]), _s.注册表.通过ID获取数据("新背包列表")!.Select(r => r.字段![2]));
            Assert.Equal("价格:25", _s.注册表.通过ID获取数据("新商店列表")![0].字段![2]);
            // A converted list is built anew for each request, so two requests give different
            // objects. The pill list is the exception checked next: the store's own list object is
            // handed out.
            Assert.NotSame(_s.注册表.通过ID获取数据("新装备列表"), _s.注册表.通过ID获取数据("新装备列表"));
            Assert.Same(丹药UI数据.instance.scrolls, _s.注册表.通过ID获取数据("弟子丹药列表"));
            // An unknown id gives null, which callers can tell apart from an empty list.
            Assert.Null(_s.注册表.通过ID获取数据("没有这个列表"));
        }
        finally
        {
            装备管理器.instance.更换装备List.Clear();
            商店Model.instance.商品.RemoveAt(0);
        }
    }

    [Fact]
    public void The_manual_page_lists_give_one_row_per_page_record_and_both_ids_the_same_rows()
    {
        var 前 = 秘诀管理器.instance.秘诀残页List;
        var 满 = 秘诀管理器.instance.合成满足数量;
        // With 10 pages needed, the record holding 7 shows 7/10, no action text and a null icon.
        // The one holding 12 offers 合成 and has an icon.
        秘诀管理器.instance.合成满足数量 = 10;
        秘诀管理器.instance.秘诀残页List = [new 秘诀残页(1070000, 7), new 秘诀残页(1070011, 12)];
        try
        {
            var 行 = _s.注册表.通过ID获取数据("武功秘诀残本")!;
            Assert.Equal([1070000, 1070011], 行.Select(r => r.id));
            Assert.Equal([秘诀Config.Get秘诀data(1070000).名字, "7/10", string.Empty], 行[0].字段!);
            Assert.Equal("合成", 行[1].字段![2]);
            Assert.Null(Assert.Single(行[0].icon!));
            Assert.NotNull(Assert.Single(行[1].icon!));
            Assert.Equal(行.Select(r => string.Join("|", r.字段!)), _s.注册表.通过ID获取数据("新武功列表")!.Select(r => string.Join("|", r.字段!)));
        }
        finally
        {
            秘诀管理器.instance.秘诀残页List = 前;
            秘诀管理器.instance.合成满足数量 = 满;
        }
    }

    [Fact]
    public void A_list_reads_the_store_the_scene_holds_when_asked_not_the_one_it_held_at_registration()
    {
        秘诀管理器.instance.秘诀残页List = [new 秘诀残页(1070000, 7)];
        Assert.Single(_s.注册表.通过ID获取数据("武功秘诀残本")!);

        // The reset puts a new store object in place. A converter that had captured the old one at
        // registration would still return its row here.
        秘诀管理器.重置();
        Assert.Empty(_s.注册表.通过ID获取数据("武功秘诀残本")!);

        秘诀管理器.instance.秘诀残页List = [new 秘诀残页(1070000, 7), new 秘诀残页(1070011, 12)];
        Assert.Equal([1070000, 1070011], _s.注册表.通过ID获取数据("武功秘诀残本")!.Select(r => r.id));
        Assert.Equal([1070000, 1070011], _s.注册表.通过ID获取数据("新武功列表")!.Select(r => r.id));
    }

    [Theory]
    [InlineData("新装备列表")]
    [InlineData("阵容武器列表")]
    [InlineData("更换装备列表")]
    [InlineData("新装备碎片列表")]
    public void An_equipment_list_reads_the_equipment_store_the_scene_holds_after_a_reset(string 列表)
    {
        // Adds a piece of equipment and five fragments of it, then refreshes the list of swappable
        // weapons, so one helper serves each list id in the theory.
        static void 放入(装备管理器 存)
        {
            存.add装备(1020000);
            存.add装备碎片(1020000, 5);
            存.处理data装备刷新列表(装备品种.武器);
        }

        放入(装备管理器.instance);
        Assert.Single(_s.注册表.通过ID获取数据(列表)!);

        装备管理器.重置();
        Assert.Empty(_s.注册表.通过ID获取数据(列表)!);

        放入(装备管理器.instance);
        放入(装备管理器.instance);
        // Two identical pieces stay two rows, but fragments of one id are merged into a single
        // row.
        Assert.Equal(列表 == "新装备碎片列表" ? 1 : 2, _s.注册表.通过ID获取数据(列表)!.Count);
    }

    [Theory]
    [InlineData("新弟子列表")]
    [InlineData("弟子培养列表")]
    [InlineData("弟子修炼列表")]
    [InlineData("弟子突破列表")]
    [InlineData("弟子易筋列表")]
    [InlineData("弟子侠名列表")]
    public void A_roster_list_reads_the_roster_the_scene_holds_when_asked(string 列表)
    {
        弟子Model.instance.add弟子(102);
        弟子Model.instance.add弟子(104);
        // Rows come back in the order the disciples were added, and the same roster serves each of
        // the six ids.
        Assert.Equal([102, 104], _s.注册表.通过ID获取数据(列表)!.Select(r => r.id));

        弟子Model.重置();
        Assert.Empty(_s.注册表.通过ID获取数据(列表)!);

        弟子Model.instance.add弟子(1001);
        Assert.Equal([1001], _s.注册表.通过ID获取数据(列表)!.Select(r => r.id));
    }

    [Fact]
    public void The_chapter_search_and_home_lists_read_the_objects_the_scene_holds_when_asked()
    {
        闯江湖Model.instance.弟子奖励str[0] = ["玄石x100"];
        Assert.Single(_s.注册表.通过ID获取数据("闯江湖奖励列表")!);
        闯江湖Model.重置();
        Assert.Empty(_s.注册表.通过ID获取数据("闯江湖奖励列表")!);
        闯江湖Model.instance.弟子奖励str[0] = ["玄石x100"];
        // Rewards are keyed by sweep number from 0, and each key gives one row.
        闯江湖Model.instance.弟子奖励str[1] = ["灵石x5"];
        Assert.Equal(2, _s.注册表.通过ID获取数据("闯江湖奖励列表")!.Count);

        // The search and the home page are scene objects: a scene that drops them gets fresh ones, and the lists follow.
        var 丙 = _s.注册表.通过ID获取数据("丙弟子列表")!.Count;
        Assert.True(丙 > 0);
        // Emptying the live objects empties the lists, which shows that the lists read from them.
        寻访管理器.instance.List弟子魂魄.Clear();
        主页管理器.instance.主页按钮List.Clear();
        Assert.Empty(_s.注册表.通过ID获取数据("丙弟子列表")!);
        Assert.Empty(_s.注册表.通过ID获取数据("主页按钮列表")!);
        // Setting the scene object to null makes the next access create one with its default
        // contents, so both lists return to their full length.
        场景单例.设<寻访管理器>(null);
        场景单例.设<主页管理器>(null);
        Assert.Equal(丙, _s.注册表.通过ID获取数据("丙弟子列表")!.Count);
        Assert.Equal(主页管理器.主页按钮数据表.Count, _s.注册表.通过ID获取数据("主页按钮列表")!.Count);
    }

    [Fact]
    public void A_sweep_row_has_id_minus_one_sixteen_texts_and_no_picture_list()
    {
        闯江湖Model.instance.弟子奖励str[0] = ["玄石x100", "灵石x5"];
        try
        {
            var row = Assert.Single(_s.注册表.通过ID获取数据("闯江湖奖励列表")!);
            Assert.Equal(-1, row.id);
            Assert.Equal(16, row.字段!.Count);
            // Key 0 is shown as the first sweep. The reward texts follow it, and the unused places
            // up to 16 hold null.
            Assert.Equal(["第1次", "玄石x100", "灵石x5", null], row.字段.Take(4));
            Assert.Null(row.icon);
        }
        finally
        {
            闯江湖Model.instance.弟子奖励str.Clear();
        }
    }
}

// The scroll-list ids the local-play screens name: a misspelt or missing registration fails here, not on screen.
[并行安全]
public class 列表ID登记Tests : IDisposable
{
    private readonly 列表测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// An unknown id gives null, so a non-null result proves the registration. The list itself may
    /// be empty, since no store is filled here.
    /// </summary>
    [Theory]
    [InlineData("主页按钮列表")]
    [InlineData("新弟子列表")]
    [InlineData("新弟子招募列表")]
    [InlineData("弟子培养列表")]
    [InlineData("弟子修炼列表")]
    [InlineData("弟子突破列表")]
    [InlineData("弟子易筋列表")]
    [InlineData("弟子侠名列表")]
    [InlineData("弟子招募列表")]
    [InlineData("弟子共修列表")]
    [InlineData("弟子BTN")]
    [InlineData("阵容弟子列表")]
    [InlineData("阵容一格弟子")]
    [InlineData("阵容两格弟子")]
    [InlineData("阵容三格弟子")]
    [InlineData("阵容四格弟子")]
    [InlineData("新装备列表")]
    [InlineData("新装备碎片列表")]
    [InlineData("阵容武器列表")]
    [InlineData("阵容衣服列表")]
    [InlineData("阵容饰品列表")]
    [InlineData("更换装备列表")]
    [InlineData("更换武功列表")]
    [InlineData("精炼武器材料列表")]
    [InlineData("精炼衣服材料列表")]
    [InlineData("精炼饰品材料列表")]
    [InlineData("获得道具列表")]
    [InlineData("闯江湖列表")]
    [InlineData("闯江湖奖励列表")]
    [InlineData("新商店列表")]
    [InlineData("新背包列表")]
    [InlineData("新丹药列表")]
    [InlineData("弟子丹药列表")]
    [InlineData("水阁兑换列表")]
    [InlineData("轻功修炼列表")]
    [InlineData("许愿弟子列表")]
    [InlineData("仙缘弟子列表")]
    [InlineData("甲弟子列表")]
    [InlineData("乙弟子列表")]
    [InlineData("丙弟子列表")]
    public void Every_scroll_list_id_has_a_converter(string id) => Assert.NotNull(_s.注册表.通过ID获取数据(id));

    [Fact]
    public void Grid_lineup_lists_take_the_disciples_of_their_cell_count()
    {
        弟子Model.instance.弟子List.AddRange([new 弟子Data { id = 1, 名字 = "一", 弟子格数 = 1 }, new 弟子Data { id = 2, 名字 = "二", 弟子格数 = 2 }, new 弟子Data { id = 3, 名字 = "三", 弟子格数 = 2 }]);
        try
        {
            // 弟子格数 decides the list: ids 2 and 3 take two cells and id 1 takes one. The plain
            // lineup list has none of the three.
            Assert.Equal([2, 3], _s.注册表.通过ID获取数据("阵容两格弟子")!.Select(r => r.id));
            Assert.Equal([1], _s.注册表.通过ID获取数据("阵容一格弟子")!.Select(r => r.id));
            Assert.Empty(_s.注册表.通过ID获取数据("阵容弟子列表")!);
        }
        finally
        {
            弟子Model.instance.弟子List.Clear();
        }
    }
}
