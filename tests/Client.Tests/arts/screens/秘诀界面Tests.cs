using Client.Net;
using Client.Arts;
using Client.Arts.Screens;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Protocol.Arts;
using Rules.Tables;

namespace Client.Tests.Arts.Screens;

/// <summary>The manual list, synthesis, exchange and advancement screens, headless against the stand-in on loopback.</summary>
[并行安全]
public sealed class 秘诀界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();
    /// <summary>
    /// Whole requests in the order sent, kept as bytes because the tests check both length and
    /// layout.
    /// </summary>
    private readonly List<byte[]> _发出 = [];

    public 秘诀界面Tests()
    {
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 听: _发出.Add);
    }

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// Returns the server's unique id of the new manual, taken from the last entry after the read,
    /// as new manuals come at the end of the list. 穿戴 is the unique id of the wearing art, and -1
    /// means that none wears it.
    /// </summary>
    private long 加秘诀(int id, long 穿戴 = -1)
    {
        _场景.执行("INSERT INTO owned_manuals (account_id, manual_id, art_unique) VALUES ($a, $m, $w);",
            ("$a", 弟子界面测试场景.账号), ("$m", id), ("$w", 穿戴));
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        return 秘诀管理器.instance.武功秘诀List[^1].唯一ID;
    }

    private List<byte[]> 发出的(int 长度) => _发出.Where(r => r[0] == 秘诀请求.合成操作 && r.Length == 长度).ToList();

    /// <summary>
    /// Reads manuals and pages from the server before opening, so rows inserted by SQL beforehand
    /// are on the screen.
    /// </summary>
    private GameObject 打开(string 模块)
    {
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        _场景.管理器.OpenUI(模块);
        _场景.Host.Step();
        return _场景.界面(模块);
    }

    private void 点行(string 模块, int 行, string 按钮) => _场景.Host.Click(_场景.界面(模块).Get($"秘诀列表/视口/内容/行{行}/{按钮}"));

    [Fact]
    public void A_redrawn_list_shows_each_manual_on_its_row_without_the_marks_of_the_one_before()
    {
        加秘诀(1070000, 穿戴: 7);
        加秘诀(1070001);
        var 界面 = 打开("武功秘诀");
        bool 穿戴中(int 行) => 界面.Get($"秘诀列表/视口/内容/行{行}/T装备于").ActiveSelf;
        // Names are copied before the list is reversed, so 名字[1] is the one expected on row 0
        // afterwards.
        var 名字 = 秘诀管理器.instance.武功秘诀List.Select(m => m.秘诀名字).ToList();
        Assert.Equal(秘诀管理器.instance.武功秘诀List.Select(m => m.装备武功唯一ID != -1), new[] { 穿戴中(0), 穿戴中(1) });
        Assert.True(穿戴中(0) || 穿戴中(1));

        // With the marks cleared and the order reversed, each row is redrawn for a different
        // manual; a worn mark left from the first drawing would show up here.
        秘诀管理器.instance.武功秘诀List.ForEach(m => m.装备武功唯一ID = -1);
        秘诀管理器.instance.武功秘诀List.Reverse();
        秘诀UIC.instance!.刷新();

        Assert.Equal((false, false), (穿戴中(0), 穿戴中(1)));
        Assert.Equal(名字[1], 界面.Get("秘诀列表/视口/内容/行0/秘诀名字").GetComponent<Engine.UI.Text>()!.Value);
        // Each row shows the badge of what its own manual raises, not one book for the whole list.
        for (var i = 0; i < 2; i++)
        {
            var 类型 = Rules.Arts.秘诀Config.Get秘诀data(秘诀管理器.instance.武功秘诀List[i].id).属性类型;
            Assert.Equal("icon/" + Client.Framework.Kit.图标表.秘诀(类型), 界面.Get<Engine.UI.Image>($"秘诀列表/视口/内容/行{i}/品质框/图标").Sprite!.Name);
        }
    }

    [Fact]
    public void The_art_page_opens_the_manual_list_whose_entries_open_synthesis_and_exchange()
    {
        _场景.管理器.OpenUI("武功");
        _场景.Host.Step();
        // the entry shows from sect level 20, as the module table says
        Assert.False(_场景.显示着("武功/武功秘诀"));
        // the host's own level: the level source is shared, and another scene starting beside this one points it at its host's store
        资源管理器.instance.等级 = 20;
        门派等级来源.读取 = () => 资源管理器.instance.等级;
        // The page is closed and opened again after the level change, so the entry's visibility is
        // worked out anew at level 20.
        _场景.管理器.关闭所有UI();
        _场景.管理器.OpenUI("武功");
        _场景.Host.Step();
        _场景.Host.Click("武功/武功秘诀");
        Assert.True(_场景.显示着("武功秘诀/标题"));
        Assert.True(_场景.显示着("武功秘诀/秘诀列表/T空列表"));
        _场景.Host.Click("武功秘诀/秘诀兑换");
        Assert.True(_场景.显示着("秘诀兑换/标题"));
        Assert.False(_场景.显示着("武功秘诀/标题"));
    }

    /// <summary>
    /// Row 1 has 9 pages and is refused; row 0 has enough and yields one manual. The ten pages
    /// spent leave 2 there, so the last click sends nothing and the request count stays at one.
    /// </summary>
    [Fact]
    public void Synthesis_refuses_nine_pages_without_a_request_and_makes_a_manual_from_ten()
    {
        var 屏 = 打开("秘诀合成");
        Assert.Equal("9/10", 屏.Get<Engine.UI.Text>("秘诀列表/视口/内容/行1/T残页数量").Value);
        点行("秘诀合成", 1, "秘诀合成按钮");
        Assert.Contains("所需残页不足", _场景.提示);
        Assert.Empty(发出的(秘诀请求.合成请求长度));
        // The refused click still selects its row, and on this screen the selection holds the
        // manual id.
        Assert.Equal(1070010, 屏.GetComponent<秘诀合成C>()!.列表选中唯一ID);

        点行("秘诀合成", 0, "秘诀合成按钮");
        var 请求 = Assert.Single(发出的(秘诀请求.合成请求长度));
        // The request carries only the low 16 bits of the manual id, at offset 9: 1070000 & 0xFFFF
        // is 21424.
        Assert.Equal((ushort)(1070000 & 0xFFFF), BitConverter.ToUInt16(请求, 9));
        var 新 = Assert.Single(秘诀管理器.instance.武功秘诀List);
        Assert.Equal((1070000, 0), (新.id, 新.进阶等级));
        Assert.Equal("2/10", _场景.字("秘诀合成/秘诀列表/视口/内容/行0/T残页数量"));
        点行("秘诀合成", 0, "秘诀合成按钮");
        Assert.Single(发出的(秘诀请求.合成请求长度));
    }

    [Fact]
    public void Exchange_of_one_manual_sends_its_server_id_in_19_bytes_and_books_the_reply()
    {
        加秘诀(1070000);
        var u = 加秘诀(1070001);
        var 屏 = 打开("秘诀兑换").GetComponent<秘诀兑换C>()!;
        点行("秘诀兑换", 0, "秘诀兑换选择按钮");
        点行("秘诀兑换", 0, "秘诀兑换选择按钮"); // twice: unselected again
        // A second click on the same row takes the manual out again, so the confirm button finds
        // nothing selected and opens no prompt.
        Assert.Empty(屏.批量熔炼id);
        _场景.Host.Click("秘诀兑换/确认兑换按钮");
        Assert.Contains("请先选择要兑换的秘诀", _场景.提示);
        Assert.False(_场景.显示着("秘诀兑换/确认兑换提示"));

        点行("秘诀兑换", 1, "秘诀兑换选择按钮");
        Assert.Equal("取消", _场景.字("秘诀兑换/秘诀列表/视口/内容/行1/秘诀兑换选择按钮/文字"));
        _场景.Host.Click("秘诀兑换/确认兑换按钮");
        _场景.Host.Click("BTN取消兑换");
        Assert.False(_场景.显示着("秘诀兑换/确认兑换提示"));
        // Cancelling sends nothing and keeps the selection, so the next confirmation can go ahead
        // without choosing again.
        Assert.Empty(发出的(秘诀请求.兑换请求长度));
        _场景.Host.Click("秘诀兑换/确认兑换按钮");
        _场景.Host.Click("BTN确定兑换");

        var 请求 = Assert.Single(发出的(秘诀请求.兑换请求长度));
        // Byte 9 is the number of manuals, bytes 10 to 13 hold the low 32 bits of the first id,
        // and the unused rest stays zero.
        Assert.Equal(1, 请求[9]);
        Assert.Equal((uint)u, BitConverter.ToUInt32(请求, 10));
        Assert.All(请求[14..], b => Assert.Equal(0, b));
        Assert.Contains("兑换成功!水阁令+1150", _场景.提示); // 1000 held, 30 × 5 for the manual
        Assert.Equal(1150, 背包config.instance.根据ID获取背包道具数量(秘诀管理器.水阁令ID));
        Assert.Empty(屏.批量熔炼id);
        Assert.Equal(1070000, Assert.Single(秘诀管理器.instance.武功秘诀List).id);
        Assert.False(_场景.显示着("秘诀兑换/确认兑换提示"));
    }

    /// <summary>
    /// Rows 0 to 2 are free and row 3 is worn. The worn one and the third choice are turned away,
    /// so a and b stay selected in click order, which is also their order in the request.
    /// </summary>
    [Fact]
    public void Exchange_takes_two_manuals_refuses_a_third_and_a_worn_one_and_keeps_the_selection_on_failure()
    {
        var a = 加秘诀(1070000);
        var b = 加秘诀(1070010);
        加秘诀(1070020);
        加秘诀(1070001, 穿戴: 77);
        var 屏 = 打开("秘诀兑换").GetComponent<秘诀兑换C>()!;
        点行("秘诀兑换", 3, "秘诀兑换选择按钮");
        Assert.Contains("穿戴中的秘诀不能兑换", _场景.提示);
        点行("秘诀兑换", 0, "秘诀兑换选择按钮");
        点行("秘诀兑换", 1, "秘诀兑换选择按钮");
        点行("秘诀兑换", 2, "秘诀兑换选择按钮");
        Assert.Contains("每次最多兑换两本秘诀", _场景.提示);
        Assert.Equal([a, b], 屏.批量熔炼id);
        Assert.Equal("已选 2/2", _场景.字("秘诀兑换/T已选数量"));

        // A reply starting with 0 is a failure: the selection and all four manuals stay, so the
        // same two can be confirmed again below.
        屏.兑换返回处理([0]);
        Assert.Contains("兑换失败!", _场景.提示);
        Assert.Equal([a, b], 屏.批量熔炼id);
        Assert.Equal(4, 秘诀管理器.instance.获得拥有秘诀数量());

        _场景.Host.Click("秘诀兑换/确认兑换按钮");
        _场景.Host.Click("BTN确定兑换");
        var 请求 = Assert.Single(发出的(秘诀请求.兑换请求长度));
        Assert.Equal(19, 请求.Length);
        Assert.Equal(2, 请求[9]);
        // With two manuals the ids fill bytes 10 to 13 and 14 to 17, and the last byte, 18,
        // remains zero.
        Assert.Equal(((uint)a, (uint)b, (byte)0), (BitConverter.ToUInt32(请求, 10), BitConverter.ToUInt32(请求, 14), 请求[18]));
        Assert.Contains("兑换成功!水阁令+1450", _场景.提示); // 100 + 350
        Assert.Equal([1070020, 1070001], 秘诀管理器.instance.武功秘诀List.Select(m => m.id));
        Assert.Empty(屏.批量熔炼id);
        Assert.Equal("已选 0/2", _场景.字("秘诀兑换/T已选数量"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_exchange_request_is_always_19_bytes_with_at_most_two_ids(int 选)
    {
        // Bit 40 is set in each id to show that only the low 32 bits are written: the id 1 + 2^40
        // arrives as 1. With five ids the count byte is 2 and the other three are left out.
        var r = 秘诀请求.兑换请求(7, [.. Enumerable.Range(1, 选).Select(i => (long)i | (1L << 40))]);
        Assert.Equal(19, r.Length);
        Assert.Equal(Math.Min(选, 2), r[9]);
        Assert.Equal(1u, BitConverter.ToUInt32(r, 10));
        Assert.Equal(选 >= 2 ? 2u : 0u, BitConverter.ToUInt32(r, 14));
    }

    /// <summary>
    /// One step costs 30 武穆残卷 and 1000 水阁令, so 60 and 1000 pay for one advancement and leave 30 and
    /// 0. The screen shows the level after the current one, hence +1 at level 0 and +2 after the
    /// first success.
    /// </summary>
    [Fact]
    public void Advancement_reads_the_materials_once_shows_the_next_level_and_rises_with_the_reply()
    {
        加秘诀(1070002);
        打开("武功秘诀");
        点行("武功秘诀", 0, "秘诀进阶按钮");
        Assert.True(_场景.显示着("秘诀进阶/面板/标题栏/标题"));
        var 屏 = _场景.界面("秘诀进阶").GetComponent<秘诀进阶C>()!;
        Assert.Single(_发出, r => r[0] == 秘诀请求.材料操作 && r.Length == 10);
        Assert.Equal("十八罗汉修内秘诀", _场景.字("秘诀进阶/面板/内容/秘诀名字"));
        Assert.Equal("效果:增加内力5.5%", _场景.字("秘诀进阶/面板/内容/T效果加成"));
        Assert.Equal("+1", _场景.字("秘诀进阶/面板/内容/对比/进阶等级2"));
        Assert.Equal("需要武穆残卷:30", _场景.字("秘诀进阶/面板/内容/所需/需要武穆残卷"));
        Assert.Equal("需要水阁令:1000", _场景.字("秘诀进阶/面板/内容/所需/需要水阁令"));
        Assert.Equal("武穆残卷:60", _场景.字("秘诀进阶/面板/内容/所需/拥有武穆残卷"));
        Assert.Equal("水阁令:1000", _场景.字("秘诀进阶/面板/内容/所需/拥有水阁令"));

        _场景.Host.Click("秘诀进阶/面板/内容/进阶按钮");
        var 请求 = Assert.Single(发出的(秘诀请求.进阶请求长度));
        Assert.Equal((uint)秘诀管理器.instance.武功秘诀List[0].唯一ID, BitConverter.ToUInt32(请求, 9));
        Assert.Contains("精研成功", _场景.提示);
        Assert.Equal(1, 秘诀管理器.instance.武功秘诀List[0].进阶等级);
        Assert.Equal("+2", _场景.字("秘诀进阶/面板/内容/对比/进阶等级2"));
        Assert.Equal("水阁令:0", _场景.字("秘诀进阶/面板/内容/所需/拥有水阁令"));

        _场景.Host.Click("秘诀进阶/面板/内容/进阶按钮"); // 30 and 0 left
        Assert.Contains("剩余材料不足", _场景.提示);
        Assert.Single(发出的(秘诀请求.进阶请求长度));
        // The handler takes level and stocks from the reply: level 3 makes the next one +4, though
        // the manual was at level 1. The null reply after it changes nothing.
        屏.进阶返回处理(秘诀请求.进阶回复(3, 30, 1000));
        Assert.Equal("+4", _场景.字("秘诀进阶/面板/内容/对比/进阶等级2"));
        屏.进阶返回处理(null);
        Assert.Contains("进阶失败!", _场景.提示);
        Assert.Equal(3, 屏.data!.进阶等级);

        // closing refreshes the list with the new level; a second opening asks for the materials no more
        _场景.Host.Click("秘诀进阶/面板/关闭按钮");
        Assert.Equal("+3", _场景.字("武功秘诀/秘诀列表/视口/内容/行0/T进阶等级"));
        点行("武功秘诀", 0, "秘诀进阶按钮");
        Assert.Single(_发出, r => r[0] == 秘诀请求.材料操作);
    }

    [Fact]
    public void Advancement_with_999_水阁令_is_refused_and_the_materials_replies_keep_or_toast()
    {
        加秘诀(1070000);
        // 30 武穆残卷 are just enough and 999 水阁令 are one short, so the refusal can come only from the
        // second material.
        _场景.执行("INSERT INTO manual_materials (account_id, wumu, shuige) VALUES ($a, 30, 999);", ("$a", 弟子界面测试场景.账号));
        _场景.管理器.OpenUI("武功秘诀");
        _场景.Host.Step();
        点行("武功秘诀", 0, "秘诀进阶按钮");
        var 屏 = _场景.界面("秘诀进阶").GetComponent<秘诀进阶C>()!;
        _场景.Host.Click("秘诀进阶/面板/内容/进阶按钮");
        Assert.Contains("剩余材料不足", _场景.提示);
        Assert.Empty(发出的(秘诀请求.进阶请求长度));

        // The number of messages is noted first, because a reply starting with 0 must be passed
        // over without one. A valid reply replaces both counts, and null gives the failure
        // message.
        var 提示数 = _场景.提示.Count;
        屏.材料返回处理([0, 9, 9, 9, 9, 9, 9, 9, 9]);
        Assert.Equal(提示数, _场景.提示.Count);
        屏.材料返回处理(秘诀请求.材料回复(31, 1001));
        Assert.Equal((31, 1001), (背包config.instance.根据ID获取背包道具数量(秘诀管理器.武穆残卷ID), 背包config.instance.根据ID获取背包道具数量(秘诀管理器.水阁令ID)));
        屏.材料返回处理(null);
        Assert.Contains("资源获取失败!", _场景.提示);
    }
}
