/*
 * Presses the controls of the place panel for battle place 0, then checks what the panel shows,
 * what the client stores hold and what the server returns when read again. 打开 does the common
 * start: it empties the lineup in the database, reads the stores, seats a disciple and clicks the
 * place. The stores are shared singletons, so rows changed by SQL reach the client only after the
 * matching read call. Requests pass through a listening transport into _请求, which lets a test look
 * at the bytes sent or show that nothing was sent.
 */
using Client.Net;
using Client.Arts;
using Client.Battle;
using Client.Battle.Screens;
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Battle;

namespace Client.Tests.Battle.Screens;

/// <summary>The lineup place panel against the stand-in over loopback: each kind worn and taken off on battle place
/// 0 through the panel's controls, then read back from the server.</summary>
[并行安全]
public sealed class 通用弟子详情Tests : IDisposable
{
    private const string 面板 = "阵容/通用弟子详情/";
    private readonly 弟子界面测试场景 _s = new();
    /// <summary>
    /// Request bytes in the order sent, filled by the listener that the constructor puts around the
    /// transport.
    /// </summary>
    private readonly List<byte[]> _请求 = [];

    public 通用弟子详情Tests()
    {
        物品存储夹具.确保真实武功表();
        真气数据.初始化真气元数据();
        // Field initialisers run before this body, so the scene already exists when the current
        // transport is wrapped; requests made from here on are recorded.
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 听: _请求.Add);
        资源管理器.instance.等级 = 20;
    }

    public void Dispose()
    {
        阵容数据.重置();
        _s.Dispose();
    }

    /// <summary>Reads every store the panel shows, puts the first grade-甲 disciple into battle place 0 and opens its panel.</summary>
    private 通用弟子详情C 打开()
    {
        // Must come before the reads below, or the client would load the old lineup and place 0
        // might not be free.
        _s.执行("UPDATE lineup_places SET disciple_id = 0;");
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.True(真气数据.instance.向服务器读取真气列表(0));
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.向服务器读取阳七星信息());
        var 弟子 = 新弟子数据C.instance.甲弟子列表[0].唯一ID;
        Assert.True(阵容数据.instance.上阵弟子(弟子, 0));
        _s.管理器.OpenUI("阵容");
        _s.Host.Step(3);
        // Place 0 is filled by now, so the click opens the disciple's panel; on an empty place the
        // same button opens the picker.
        点("阵容/上阵按钮0");
        var 屏 = 通用弟子详情C.instance ?? throw new InvalidOperationException("no place panel");
        Assert.True(_s.显示着("阵容/通用弟子详情"));
        Assert.Equal(弟子, 屏.查看弟子ID);
        Assert.Equal(0, 屏.弟子所在位置);
        return 屏;
    }

    /// <summary>
    /// Takes a full path from the scene root and steps once, so the click's result is in place
    /// before the next check.
    /// </summary>
    private void 点(string 路径)
    {
        _s.Host.Click(路径);
        _s.Host.Step();
    }

    private void 点面板(string 路径) => 点(面板 + 路径);

    /// <summary>
    /// 行 is a zero-based row. Callers pass an index of the owned list, which holds only while the
    /// picker shows its rows in that list's order.
    /// </summary>
    private void 选行(string 列表, int 行) => 点面板(列表 + "/框/列表/视口/内容/行" + 行 + "/选择");

    /// <summary>
    /// The label may hold several lines; callers that want only the title split at the newline and
    /// take the first part.
    /// </summary>
    private string 钮字(string 路径) => _s.Host.Get(面板 + 路径 + "/文字").GetComponent<Engine.UI.Text>()!.Value;

    /// <summary>Arts of two different definitions that are not the disciple's talent art, as indexes of the owned list.</summary>
    private (int 甲, int 乙) 两门武功(弟子newData 弟子)
    {
        var 列表 = 武功数据C.instance.拥有武功List;
        var 甲 = 列表.FindIndex(a => a.Id != 弟子.天赋武功ID);
        // If only the talent art is owned, 甲 is -1, yet 列表[甲] is not evaluated, because the first
        // condition already fails for each entry. The assert below then reports the missing art
        // instead of an index error.
        var 乙 = 列表.FindIndex(a => a.Id != 弟子.天赋武功ID && a.Id != 列表[甲].Id);
        Assert.True(甲 >= 0 && 乙 >= 0, "the new sect owns two different arts besides the talent art");
        return (甲, 乙);
    }

    [Fact]
    public void Equipment_arts_and_qi_are_worn_and_taken_off_and_read_back_from_the_server()
    {
        var 屏 = 打开();

        // A weapon from the picker.
        Assert.Equal("点击装备武器", 钮字("面板/内容/装备/武器").Split('\n')[0]);
        点面板("面板/内容/装备/武器");
        Assert.True(_s.显示着(面板 + "装备列表"));
        // Keeps the store's own object, so the place number checked after the pick shows that this
        // record was updated in place.
        var 武器 = 新装备数据C.instance.拥有武器list[0];
        选行("装备列表", 0);
        Assert.False(_s.显示着(面板 + "装备列表"));
        Assert.Equal(0, 武器.装备的阵容位置);
        Assert.Contains("等级:", 钮字("面板/内容/装备/武器"));
        点面板("面板/内容/装备/武器");
        Assert.True(_s.显示着(面板 + "装备详情"));
        点面板("装备详情/框/更换装备按钮");
        // Picking the weapon already worn is refused with a hint and leaves the picker open, which
        // is why both the list and the detail are closed by hand next.
        选行("装备列表", 0);
        Assert.Contains("该弟子已穿戴此装备!", _s.提示);
        点面板("装备列表/框/关闭装备列表按钮");
        点面板("装备详情/框/关闭装备详情按钮");

        // An art into slot 0, then taken off again.
        var (甲, _) = 两门武功(屏.弟子_!);
        var 武功 = 武功数据C.instance.拥有武功List[甲];
        // Control names count from 1 and the arrays from 0: 武功槽位1 is 武功槽位id[0].
        点面板("面板/内容/武功/武功槽位1");
        选行("武功列表", 甲);
        Assert.Equal(武功.唯一ID, 阵容数据.instance.阵容装备武功Ary[0]!.武功槽位id[0]);

        // Reads the lineup again, so the two checks below compare against what the server stored,
        // not what the click wrote locally.
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.Equal(武器.唯一ID, 阵容数据.instance.阵容装备武功Ary[0]!.武器唯一ID);
        Assert.Equal(武功.唯一ID, 阵容数据.instance.阵容装备武功Ary[0]!.武功槽位id[0]);

        // Brings the panel up to date with the reread lineup; the filled slot then opens the art's
        // detail, not the picker.
        屏.刷新();
        点面板("面板/内容/武功/武功槽位1");
        Assert.True(_s.显示着(面板 + "武功详情"));
        点面板("武功详情/框/卸下武功按钮");
        Assert.Equal(0L, 阵容数据.instance.阵容装备武功Ary[0]!.武功槽位id[0]);
        // An empty slot holds id 0, but the art's own place number goes back to 无, since 0 there
        // would mean battle place 0.
        Assert.Equal(阵容数据.无, 武功.装备的阵容位置);
        Assert.Equal("点击装备仙法", 钮字("面板/内容/武功/武功槽位1").Split('\n')[0]);

        // Slot 3 waits for seclusion.
        点面板("面板/内容/武功/武功槽位3");
        Assert.Contains("槽位未解锁，无法装备", _s.提示);

        // A qi into slot 0 from the qi page, then taken off.
        var 真气 = 真气数据.instance.根据序号获取真气(0);
        点面板("面板/内容/真气按钮");
        Assert.True(_s.显示着(面板 + "真气页面"));
        点面板("真气页面/框/真气槽位1");
        选行("真气装备列表", 0);
        Assert.True(_s.显示着(面板 + "真气页面"), "the qi page opens again after the change");
        Assert.Equal(0, 真气.装备的阵容位置);
        // The panel darkens the colour of the qi's name, so the expected text goes through the
        // same conversion.
        Assert.Equal(Rules.Tables.GameConfig.转深色(真气.真气name), 钮字("真气页面/框/真气槽位1").Split('\n')[0]);

        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        // Worn qi comes with its own request per place; the lineup read above does not stand in
        // for it.
        Assert.True(阵容数据.instance.向服务器读取阵容真气(0));
        Assert.Equal(真气.唯一ID, 阵容数据.instance.阵容真气Ary[0]!.真气id[0]);
        // Also confirms that the earlier removal of the art reached the server.
        Assert.Equal(0L, 阵容数据.instance.阵容装备武功Ary[0]!.武功槽位id[0]);

        屏.刷新();
        点面板("面板/内容/真气按钮");
        点面板("真气页面/框/真气槽位1");
        Assert.True(_s.显示着(面板 + "真气详情"));
        点面板("真气详情/框/卸下真气按钮");
        Assert.Equal(阵容数据.无, 真气.装备的阵容位置);
        Assert.Equal("点击装备真气", 钮字("真气页面/框/真气槽位1"));
        Assert.True(阵容数据.instance.向服务器读取阵容真气(0));
        Assert.All(阵容数据.instance.阵容真气Ary[0]!.真气id, id => Assert.Equal(0L, id));
    }

    [Fact]
    public void Filling_a_meridian_from_the_panel_shows_the_new_stage_and_values_on_the_panel_while_the_meridian_screen_is_still_open()
    {
        var 屏 = 打开();
        // The stage's acupoint raises one attribute at random: one of the four values changes.
        string 值() => string.Join("|", new[] { "攻击", "防御", "血量", "内力" }.Select(k => _s.字(面板 + "面板/内容/T面板" + k)));
        // Taken before any change, so that the comparison at the end sees only the effect of the
        // filled meridian.
        var 前 = 值();
        _s.执行("UPDATE player_resources SET inner_power = 100000;");
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        // Puts the disciple at stage 0, minor 7, replacing any row already there. One press of
        // 一键冲穴 then ends the stage, and the panel goes to 经脉:1重.
        _s.执行("INSERT OR REPLACE INTO meridians (account_id, disciple_id, stage, minor, point, totals) VALUES ($a, $id, 0, 7, 0, '0,0,0,0,0,0,0,0,0,0');",
            ("$a", 弟子界面测试场景.账号), ("$id", 屏.查看弟子ID));
        点面板("面板/内容/经脉按钮");
        Assert.True(_s.显示着("弟子经脉"));
        点("一键冲穴"); // the stage's last meridian: the first stage is done

        Assert.True(_s.显示着("弟子经脉"));
        Assert.Equal("经脉:1重", _s.字(面板 + "面板/内容/T经脉"));
        Assert.NotEqual(前, 值());
        // The request to reread panel values must not be left standing once the new values are
        // shown.
        Assert.False(阵容数据.instance.需要重新读取面板数据);
    }

    [Fact]
    public void A_qi_worn_by_a_place_is_refused_and_a_support_disciple_shows_no_equipment()
    {
        var 屏 = 打开();
        var 真气 = 真气数据.instance.根据序号获取真气(0);
        // Wears the qi in slot index 3 through the store, so that choosing it for slot index 0
        // below meets a qi already in use.
        Assert.True(阵容数据.instance.穿戴真气(0, 真气.唯一ID, 3));
        屏.刷新();
        点面板("面板/内容/真气按钮");
        点面板("真气页面/框/真气槽位1");
        // Counted after the clicks that open the picker; an equal count afterwards shows the
        // refusal was made in the client without a request.
        var 前 = _请求.Count;
        选行("真气装备列表", 真气数据.instance.真气列表.IndexOf(真气));
        Assert.Contains("请先卸下真气", _s.提示);
        Assert.Equal(前, _请求.Count);

        // The order matters: the id is handed to the panel and copied to support index 2 before
        // battle place 0 is cleared. Only the client's arrays change, and the panel then reports
        // support index 2 as place 12.
        屏.初始化(阵容数据.instance.阵容ID数组[0]);
        阵容数据.instance.阳七星ID数组[2] = 阵容数据.instance.阵容ID数组[0];
        阵容数据.instance.阵容ID数组[0] = 0;
        屏.刷新();
        Assert.Equal(12, 屏.弟子所在位置);
        Assert.False(_s.显示着(面板 + "面板/内容/装备"));
        Assert.False(_s.显示着(面板 + "面板/内容/武功"));
    }

    [Fact]
    public void The_manual_goes_onto_the_art_of_the_clicked_slot_not_the_art_last_chosen_in_the_picker()
    {
        // Gives the account one owned manual, taken from the manuals it has pages for. It runs
        // before 打开, whose read then brings the manual to the client.
        _s.执行("INSERT INTO owned_manuals (account_id, manual_id) SELECT account_id, manual_id FROM manual_pages WHERE account_id = $a LIMIT 1;",
            ("$a", 弟子界面测试场景.账号));
        var 屏 = 打开();
        var (甲, 乙) = 两门武功(屏.弟子_!);
        var 乙武功 = 武功数据C.instance.拥有武功List[乙];
        // Seats art 乙 in slot index 1 through the store, leaving 查看武功id to be set by the picker
        // for art 甲 later.
        Assert.True(阵容数据.instance.穿戴武功(0, 乙武功.唯一ID, 1));
        屏.刷新();

        // The picker names art 甲 for slot 0 last ...
        点面板("面板/内容/武功/武功槽位1");
        选行("武功列表", 甲);
        var 甲武功 = 武功数据C.instance.拥有武功List.Find(a => a.唯一ID == 屏.查看武功id)!;
        Assert.Equal(甲武功.唯一ID, 阵容数据.instance.阵容装备武功Ary[0]!.武功槽位id[0]);

        // ... then the detail of slot 1 (art 乙) opens and its first manual slot is filled.
        点面板("面板/内容/武功/武功槽位2");
        Assert.True(_s.显示着(面板 + "武功详情"));
        点面板("武功详情/框/秘诀槽位1");
        Assert.True(_s.显示着(面板 + "武功秘诀列表"));
        var 秘诀 = 秘诀管理器.instance.根据序号获得一个秘诀data(0)!;
        选行("武功秘诀列表", 0);

        // Other lineup requests share the operation byte, so the length is needed too to single
        // out the manual request. The art id starts at byte 9 and the manual id at byte 17, eight
        // bytes each.
        var 请求 = _请求.Last(r => r[0] == 阵容请求.上阵操作 && r.Length == 阵容请求.秘诀请求长度);
        Assert.Equal(乙武功.唯一ID, BitConverter.ToInt64(请求, 9));
        Assert.Equal(秘诀.唯一ID, BitConverter.ToInt64(请求, 17));
        // The link is kept on both sides: the art lists the manual's id and the manual names its
        // art.
        Assert.Equal(秘诀.唯一ID, 乙武功.秘诀唯一ID[0]);
        Assert.Equal(乙武功.唯一ID, 秘诀.装备武功唯一ID);
        Assert.All(甲武功.秘诀唯一ID, id => Assert.NotEqual(秘诀.唯一ID, id));

        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        Assert.Equal(乙武功.唯一ID, 秘诀管理器.instance.根据唯一ID获得一个秘诀data(秘诀.唯一ID)!.装备武功唯一ID);

        // Read back after the art list is read again (it carries no manual slots): the detail still shows the manual.
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        屏.刷新();
        点面板("面板/内容/武功/武功槽位2");
        Assert.Equal(秘诀.秘诀名字, 钮字("武功详情/框/秘诀槽位1"));

        // The same manual moved onto the art of slot 0 leaves slot 1's art.
        点面板("武功详情/框/关闭武功详情按钮");
        点面板("面板/内容/武功/武功槽位1");
        点面板("武功详情/框/秘诀槽位1");
        选行("武功秘诀列表", 0);
        // The manual read restores the links from the server, so the slot 1 art must have lost the
        // manual there as well.
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        点面板("面板/内容/武功/武功槽位2");
        Assert.Equal("装备秘诀", 钮字("武功详情/框/秘诀槽位1"));
    }

    [Fact]
    public void A_locked_manual_slot_and_a_second_copy_of_a_worn_art_are_refused()
    {
        var 屏 = 打开();
        var (甲, _) = 两门武功(屏.弟子_!);
        var 武功 = 武功数据C.instance.拥有武功List[甲];
        Assert.True(阵容数据.instance.穿戴武功(0, 武功.唯一ID, 0));
        屏.刷新();
        // The asked slot itself is left out: the art in slot 0 is a duplicate for slot 1 but not
        // for slot 0. The talent art counts as taken even for slot 0, though no slot holds it.
        Assert.True(屏.判断其它槽位是否有相同武功(武功.Id, 1));
        Assert.False(屏.判断其它槽位是否有相同武功(武功.Id, 0));
        Assert.True(屏.判断其它槽位是否有相同武功(屏.弟子_!.天赋武功ID, 0));

        // Set only on the client's record: with -2 at index 2, 秘诀槽位3 answers with the locked hint
        // and opens no list.
        武功.秘诀唯一ID[2] = -2;
        点面板("面板/内容/武功/武功槽位1");
        点面板("武功详情/框/秘诀槽位3");
        Assert.Contains("尚未解锁!", _s.提示);
        Assert.False(_s.显示着(面板 + "武功秘诀列表"));
    }

    [Fact]
    public void An_eaten_pill_joins_the_panel_values_at_once_and_after_a_restart_and_the_detail_names_it_on_first_showing()
    {
        var 屏 = 打开();
        var 弟子 = 屏.弟子_!;
        var 攻前 = 弟子.面板攻击;
        // The count ends at 1 whether or not the account already had a row for this pill.
        _s.执行("INSERT INTO pill_stock (account_id, pill_id, count) VALUES ($a, 101, 1) ON CONFLICT DO UPDATE SET count = 1;", ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取丹药库存());

        // the pill screen over the place panel, as the disciple detail opens it
        _s.管理器.OpenUI_不关闭其他UI("弟子服丹", 弟子.唯一ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _s.Host.Step();
        // Found by the pill's name, so the test does not depend on the order of the rows.
        var 行丹 = _s.界面("弟子服丹").FindDeep("攻击面板")!.Children.First(r => r.Get<Engine.UI.Text>("丹药名字").Value == "小还丹");
        _s.Host.Click(行丹.Get("服丹按钮"));

        Assert.Equal(攻前 + 100, 弟子.面板攻击);
        Assert.Equal("攻 " + (攻前 + 100), 屏.GameObject.FindDeep("T面板攻击")!.GetComponent<Engine.UI.Text>()!.Value);

        // a restart: every store read again from the server
        新弟子数据C.重置();
        // Rebuilds the stores after the disciple store was dropped. The lineup and the panel
        // values are read next, so the +100 found on 读回 can only come from the server.
        _s.重新读取();
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.向服务器读取阵容弟子面板数据());
        var 读回 = 新弟子数据C.instance.根据唯一ID获取弟子(弟子.唯一ID)!;
        Assert.Equal(攻前 + 100, 读回.面板攻击);
        _s.管理器.OpenUI_不关闭其他UI("弟子详情面板", 弟子.唯一ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _s.Host.Step();
        Assert.Equal("服丹加成: 攻击+100", _s.字("弟子详情面板/卡/T服丹加成"));
    }

    [Fact]
    public void A_grade_乙_disciples_meridian_button_says_why_it_opens_nothing()
    {
        // Repeats the steps of 打开 by hand, because that method seats a grade-甲 disciple and this
        // case needs grade 乙.
        _s.执行("UPDATE lineup_places SET disciple_id = 0;");
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        var 乙 = 新弟子数据C.instance.乙弟子列表[0].唯一ID;
        Assert.True(阵容数据.instance.上阵弟子(乙, 0));
        _s.管理器.OpenUI("阵容");
        _s.Host.Step(3);
        点("阵容/上阵按钮0");
        var 屏 = 通用弟子详情C.instance!;
        Assert.Equal(乙, 屏.查看弟子ID);
        _s.Host.Click(屏.GameObject.FindDeep("经脉按钮")!);
        _s.Host.Step();
        Assert.Contains("乙级弟子无法开脉", _s.提示);
        Assert.False(_s.显示着("弟子经脉"));
    }

    /// <summary>
    /// 品级 only chooses the list: 0 takes the first 甲 disciple, who may take pills, and 1 the first
    /// 乙 disciple, who gets a hint instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_disciple_detail_opened_from_the_lineup_opens_the_pill_screen_or_says_why_not(int 品级, bool 能服)
    {
        _s.执行("UPDATE lineup_places SET disciple_id = 0;");
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        var 弟子 = (品级 == 0 ? 新弟子数据C.instance.甲弟子列表 : 新弟子数据C.instance.乙弟子列表)[0].唯一ID;
        Assert.True(阵容数据.instance.上阵弟子(弟子, 0));
        _s.管理器.OpenUI("阵容");
        _s.Host.Step(3);
        点("阵容/上阵按钮0/详情按钮0");
        Assert.True(_s.显示着("弟子详情面板"));
        点("弟子详情面板/卡/弟子服丹按钮");
        _s.Host.Step(2);

        Assert.Equal(能服, _s.显示着("弟子服丹"));
        if (能服)
        {
            // The pill screen must hold the disciple whose detail was open, not merely be visible.
            Assert.Equal(弟子, _s.界面("弟子服丹").GetComponent<服丹C>()!.data!.唯一ID);
        }
        else
        {
            Assert.Contains("乙弟子无法进行服丹!", _s.提示);
        }
    }
}
