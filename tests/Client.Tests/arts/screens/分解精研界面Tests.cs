/*
 * Plays the decomposition and refinement screens from the art list and checks the screen, the
 * client's stores and the server's tables against each other. A test seeds owned_arts and
 * bag_items by SQL, 选中 then reads them into the client and clicks a list row, and 打开分解 or 打开精研
 * goes on to its screen. Seeding has to come first, because a later SQL change stays unknown to
 * the client until it reads again. The constructor leaves the account without arts or bag items
 * and with 100 experience, the base of the expected totals. Some tests hand a reply straight to
 * the screen's handler to choose its numbers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Client.Net;
using Client.Arts;
using Client.Arts.Screens;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Arts;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Tests.Arts.Screens;

/// <summary>The decomposition and refinement screens opened from the art list, played against the stand-in.</summary>
[并行安全]
public sealed class 分解精研界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();
    /// <summary>
    /// First byte of each request heard on the transport. It is the operation code, so a test can
    /// tell whether a decomposition or refinement request went out at all.
    /// </summary>
    private readonly List<byte> _已发 = [];

    // art 1: 甲 passive, 内 insights (bag item 11); 20: 乙 passive; 28: 甲 passive, 攻暴击 (no item); 100: 甲 talent (no item)
    private const int 甲内 = 1;
    private const int 内心得 = 11;
    /// <summary>
    /// Item ids handled as a group: the constructor sets their client counts to 0, and tests later
    /// fill or check all six.
    /// </summary>
    private static readonly int[] 心得道具 = [9, 10, 11, 48, 49, 50];

    public 分解精研界面Tests()
    {
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 听: r => _已发.Add(r[0]));
        _场景.执行("DELETE FROM owned_arts WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        _场景.执行("DELETE FROM bag_items WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        foreach (var 道具 in 心得道具)
        {
            背包config.instance.修改物品数量(道具, 0); // a bag read keeps the counts it does not list
        }

        // The pool starts at 100, so a decomposition worth 60 must end at 160 and a refused one
        // must stay at 100.
        _场景.执行("UPDATE player_resources SET insight = 100 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
    }

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// Place 44 with slot 255 is an art nobody wears. Any other place, such as 0, makes it a worn
    /// art in slot 0. Nothing reaches the client before 选中 reads the list.
    /// </summary>
    private void 加武功(int 武功, int 等级 = 1, int 精研 = 0, int 位置 = 44) =>
        _场景.执行("INSERT INTO owned_arts (account_id, art_id, place, slot, level, refine) VALUES ($a, $i, $p, $s, $l, $r);",
            ("$a", 弟子界面测试场景.账号), ("$i", 武功), ("$p", 位置), ("$s", 位置 == 44 ? 255 : 0), ("$l", 等级), ("$r", 精研));

    /// <summary>
    /// Sets the count rather than adding to it: a second call for the same item hits the conflict
    /// clause and overwrites the row.
    /// </summary>
    private void 放心得(int 道具, int 数) =>
        _场景.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
            ("$a", 弟子界面测试场景.账号), ("$i", 道具), ("$n", 数));

    /// <summary>
    /// Runs a scalar query on the server's own tables, with $a bound to the test account. A missing
    /// row or a value that is not an integer comes back as -1.
    /// </summary>
    private long 查(string sql) => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandIn.StandInDatabase.Command(c, t, sql, ("$a", 弟子界面测试场景.账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>Reads the arts, the bag and the pool, opens the art list on <paramref name="乙"/>'s grade and chooses row <paramref name="行"/>.</summary>
    private 武功UIC 选中(int 行, bool 乙 = false)
    {
        Assert.True(背包config.instance.向服务器读取背包道具列表());
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        // The list is emptied first, so what it holds afterwards comes from this read.
        武功数据C.instance.拥有武功List.Clear();
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        // Level 30 is past level 15, from which the action panel shows the refinement and
        // decomposition buttons that the helpers click.
        资源管理器.instance.等级 = 30;
        _场景.管理器.OpenUI("武功");
        _场景.Host.Step();
        if (乙)
        {
            // A grade 乙 art has its row only under this tab, so the tab must change before the row
            // index means anything.
            _场景.Host.Click("武功/页签栏/查看乙");
        }

        _场景.Host.Click($"武功/武功列表/视口/内容/行{行}/操作");
        return 武功UIC.instance!;
    }

    private 武功分解C 打开分解(int 行 = 0, bool 乙 = false)
    {
        选中(行, 乙);
        _场景.Host.Click("武功/操作面板/框/武功分解");
        _场景.Host.Step();
        return 武功分解C.instance!;
    }

    /// <summary>
    /// With 经列表 false the screen is opened directly on the selected art. This is needed for active
    /// and grade 乙 arts, for which the action panel shows no refinement button to click.
    /// </summary>
    private 精研C 打开精研(int 行 = 0, bool 乙 = false, bool 经列表 = true)
    {
        选中(行, 乙);
        if (经列表)
        {
            _场景.Host.Click("武功/操作面板/框/武功精研");
        }
        else
        {
            _场景.管理器.OpenUI("武功精研", 武功UIC.instance!.选中武功_);
        }

        _场景.Host.Step();
        return 精研C.instance!;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void Refinement_and_decomposition_keep_their_close_button_and_every_row_inside_the_screen_and_read(int 宽, int 高)
    {
        加武功(甲内, 精研: 1);
        放心得(内心得, 3);
        // The size is set before either screen opens, so both are laid out for it; the 30 steps
        // below let the layout settle before anything is measured.
        _场景.Host.Scripted.ViewSize = new Vector2(宽, 高);
        foreach (var (打开, 屏名) in new (Func<Component>, string)[] { (() => 打开精研(), "武功精研"), (() => 打开分解(), "武功分解") })
        {
            var 屏 = 打开().GameObject;
            _场景.Host.Step(30);
            var ctx = _场景.Host.DrawContext;
            var 关 = ctx.ToPixels(屏.Get("面板/关闭按钮").Transform.WorldRect);
            // Rectangles are in pixels here: the button must stay 4 pixels or more from the left,
            // right and Y = 0 edges.
            Assert.True(关.X >= 4 && 关.XMax <= 宽 - 4 && 关.Y >= 4, $"{屏名} close button {关} at the edge of {宽}x{高}");

            // Every row, card and cell of the content lies inside the panel's frame.
            var 框 = ctx.ToPixels(屏.Get("面板").Transform.WorldRect);
            // Inactive objects, objects without a graphic and fully transparent ones are skipped,
            // as they draw nothing that could leave the frame.
            foreach (var o in 屏.Get("面板/内容").Descendants().Where(o => o.ActiveInHierarchy && o.GetComponent<Graphic>() is { } g && g.Color.A > 0))
            {
                var r = ctx.ToPixels(o.Transform.WorldRect);
                Assert.True(r.X >= 框.X && r.XMax <= 框.XMax + 0.5f, $"{o.PathName} {r} leaves the panel {框}");
            }

            // The 14 pixel minimum for body text is asked only at width 540, the smallest view;
            // the other sizes pass 0.
            var 问题 = new Engine.LegibilityAudit { MinimumBodyPixels = 宽 == 540 ? 14 : 0 }.Check(_场景.Host, 屏);
            Assert.True(问题.Count == 0, string.Join("\n", 问题));
            // Closing here keeps this screen from covering the art list that the next pass of the
            // loop clicks through.
            _场景.Host.Click(屏.Get("面板/关闭按钮"));
        }
    }

    /// <summary>
    /// Follows one decomposition through the confirmation, the result and the return to the list,
    /// comparing client and server after the booking. Art 33 is there to remain, so the refilled
    /// list must show one row and the count (1).
    /// </summary>
    [Fact]
    public void Decomposition_books_the_servers_experience_and_insights_and_the_list_refills_without_the_art()
    {
        加武功(甲内, 等级: 3, 精研: 2);
        加武功(33);
        放心得(内心得, 2);
        // Ties a manual to the art by its unique id, to show below that decomposing the art frees
        // the manual instead of leaving it on an id that no longer exists.
        _场景.执行($"INSERT INTO owned_manuals (account_id, manual_id, art_unique) SELECT account_id, 1070000, unique_id FROM owned_arts WHERE account_id = $a AND art_id = {甲内};", ("$a", 弟子界面测试场景.账号));
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        var 屏 = 打开分解();
        Assert.Equal(甲内, 屏.data!.Id);
        Assert.Equal(屏.data.唯一ID, Assert.Single(秘诀管理器.instance.武功秘诀List).装备武功唯一ID);
        Assert.True(_场景.显示着("武功分解/面板/内容/分解确认提示"));
        Assert.False(_场景.显示着("武功分解/分解结果页面"));
        Assert.Equal(("6", "内力"), (_场景.字("武功分解/面板/内容/分解确认提示/分解所得/可分解出的心得数量"), _场景.字("武功分解/面板/内容/分解确认提示/分解所得/T心得类型")));

        _场景.Host.Click("武功分解/面板/内容/分解确认提示/确认分解按钮");

        Assert.Contains("分解成功!", _场景.提示);
        Assert.Equal((160, 8), (资源管理器.instance.参悟经验, 背包config.instance.根据ID获取背包道具数量(内心得))); // 15 + (10 + 80) / 2 back, 6 insights
        // The result page shows the gain and not the new total: 160 - 100 = 60 experience, and 8 -
        // 2 = 6 insights.
        Assert.Equal(("60", "内力心得:", "6"), (_场景.字("武功分解/分解结果页面/框/T参悟经验值"), _场景.字("武功分解/分解结果页面/框/心得类型"), _场景.字("武功分解/分解结果页面/框/T可分解出的心得数量")));
        Assert.True(_场景.显示着("武功分解/分解结果页面"));
        Assert.False(_场景.显示着("武功分解/面板/内容/分解确认提示"));
        Assert.False(_场景.显示着("武功分解/面板")); // the result alone over the veil, no empty frame under it
        Assert.DoesNotContain(武功数据C.instance.拥有武功List, a => a.Id == 甲内);
        // The manual survives, and its wearer is -1 both in the client's record and in the
        // server's row.
        Assert.Equal((-1L, -1L), (秘诀管理器.instance.武功秘诀List[0].装备武功唯一ID, 查("SELECT art_unique FROM owned_manuals WHERE account_id = $a;")));
        Assert.Equal((160L, 8L, 0L), (查("SELECT insight FROM player_resources WHERE account_id = $a;"),
            查($"SELECT count FROM bag_items WHERE account_id = $a AND item_id = {内心得};"), 查($"SELECT count(*) FROM owned_arts WHERE account_id = $a AND art_id = {甲内};")));

        _场景.Host.Click("武功分解/分解结果页面/框/分解结果确定按钮");
        _场景.Host.Step();
        Assert.False(_场景.显示着("武功分解"));
        var 列表 = 武功UIC.instance!;
        // The selected art is gone, so the selection must be cleared; otherwise the same row index
        // would point at another art.
        Assert.Equal(-1, 列表.列表选中唯一ID);
        Assert.Equal(1, 列表.行.显示行数);
        Assert.Equal("(1)", _场景.字("武功/页签栏/查看甲/T甲武功数量"));
    }

    /// <summary>
    /// Art 20 has no insights to give back, so only experience is booked: 100 + 5 + 45 = 150. The 4
    /// pieces of item 10 are there to show that the bag is left alone.
    /// </summary>
    [Fact]
    public void An_art_without_insights_still_returns_experience_and_leaves_the_bag_and_texts_empty()
    {
        加武功(20, 等级: 3);
        放心得(10, 4);
        打开分解(乙: true);
        _场景.Host.Click("武功分解/面板/内容/分解确认提示/确认分解按钮");

        Assert.Equal((150, 4), (资源管理器.instance.参悟经验, 背包config.instance.根据ID获取背包道具数量(10))); // 5 + 90 / 2
        Assert.Equal((string.Empty, string.Empty), (_场景.字("武功分解/分解结果页面/框/心得类型"), _场景.字("武功分解/分解结果页面/框/T可分解出的心得数量")));
    }

    /// <summary>
    /// Covers two refusals: the client stops a worn art before sending, while the server turns down
    /// an art it does not hold. Both copies share one art id and differ in place, so the row order
    /// decides which one is opened.
    /// </summary>
    [Fact]
    public void A_worn_art_is_never_sent_and_a_refused_request_changes_nothing()
    {
        加武功(甲内, 精研: 1, 位置: 0);
        加武功(甲内, 精研: 1);
        var 屏 = 打开分解();
        Assert.Equal(0, 屏.data!.装备的阵容位置); // worn arts sort first
        _场景.Host.Click("武功分解/面板/内容/分解确认提示/确认分解按钮");
        Assert.Contains("穿戴中的仙法无法分解", _场景.提示);
        Assert.DoesNotContain(武功分解精研请求.分解操作, _已发);

        // the second (unworn) art, which the server no longer holds: refused, and the client keeps it
        _场景.Host.Click("武功分解/面板/内容/分解确认提示/退出按钮");
        _场景.Host.Click("武功/武功列表/视口/内容/行1/操作");
        _场景.Host.Click("武功/操作面板/框/武功分解");
        _场景.Host.Step();
        Assert.Equal(44, 屏.data!.装备的阵容位置); // shown again: the newly selected art
        // Removes the row behind the client's back, so the client still sends the request and the
        // refusal comes from the server.
        _场景.执行("DELETE FROM owned_arts WHERE account_id = $a AND place = 44;", ("$a", 弟子界面测试场景.账号));
        _场景.Host.Click("武功分解/面板/内容/分解确认提示/确认分解按钮");

        Assert.Contains("分解失败!", _场景.提示);
        // Both records, the pool of 100 and the empty bag are as before, and the confirmation
        // stays open for another try.
        Assert.Equal(2, 武功数据C.instance.拥有武功List.Count);
        Assert.Equal((100, 0), (资源管理器.instance.参悟经验, 背包config.instance.根据ID获取背包道具数量(内心得)));
        Assert.True(_场景.显示着("武功分解/面板/内容/分解确认提示"));
    }

    [Fact]
    public void Without_a_selection_both_screens_close_and_an_itemless_kind_shows_its_count_without_booking()
    {
        加武功(28, 精研: 3);
        选中(0);
        // Clears the selection by hand after the row click, so both screens open with nothing to
        // work on and must close themselves.
        武功UIC.instance!.列表选中唯一ID = -1;
        _场景.管理器.OpenUI("武功分解");
        _场景.管理器.OpenUI("武功精研");
        _场景.Host.Step();
        Assert.False(_场景.显示着("武功分解"));
        Assert.False(_场景.显示着("武功精研"));

        var 屏 = 打开分解();
        // The reply is given directly with 15 experience and 3 insights. 攻暴击 has no bag item, so
        // the 3 appears as text while all six item counts stay 0.
        屏.分解返回处理(屏.data!, 武功分解精研请求.分解回复(new(15, 3)));
        Assert.Equal(("攻暴击心得:", "3"), (_场景.字("武功分解/分解结果页面/框/心得类型"), _场景.字("武功分解/分解结果页面/框/T可分解出的心得数量")));
        Assert.All(心得道具, i => Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(i)));
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_action_panel_offers_refinement_and_decomposition_from_their_sect_level(int 等级, bool 显示)
    {
        加武功(甲内);
        选中(0);
        // 选中 has set level 30, so the level under test is assigned after it. The panel is closed
        // and the page refreshed before the row is clicked again, and the buttons are judged at
        // that second opening.
        资源管理器.instance.等级 = 等级;
        _场景.Host.Click("武功/操作面板/框/关闭操作面板");
        武功UIC.instance!.刷新页面(null!);
        _场景.Host.Click("武功/武功列表/视口/内容/行0/操作");

        Assert.Equal((显示, 显示), (_场景.显示着("武功/操作面板/框/武功精研"), _场景.显示着("武功/操作面板/框/武功分解")));
    }

    /// <summary>
    /// The cost for refinement level r is 2r + 1: level 0 costs 1 and level 4 costs 9. A stock of 9
    /// is therefore sent and ends at 0, while a stock of 8 stops in the client and keeps level and
    /// stock unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(4, 9, true)]
    [InlineData(4, 8, false)]
    public void Refinement_costs_2r_plus_1_and_an_exact_stock_is_enough(int 精研, int 库存, bool 发送)
    {
        加武功(甲内, 精研: 精研);
        放心得(内心得, 库存);
        var 屏 = 打开精研();
        Assert.Equal((2 * 精研 + 1).ToString(), _场景.字("武功精研/面板/内容/消耗/下级需求心得num"));
        Assert.Equal(库存.ToString(), _场景.字("武功精研/面板/内容/心得库存/心得2/库存内力心得"));
        Assert.Equal("内力", _场景.字("武功精研/面板/内容/消耗/精研心得类型"));

        _场景.Host.Click("武功精研/面板/内容/精研按钮");

        Assert.Equal(发送, _已发.Contains(武功分解精研请求.精研操作));
        Assert.Contains(发送 ? "精研成功" : "剩余心得数量不足", _场景.提示);
        var 新 = 发送 ? 精研 + 1 : 精研;
        Assert.Equal(新, 屏.data!.now精研等级);
        // The server's row must agree with the client's record, whether the request was sent or
        // held back.
        Assert.Equal(新, 查($"SELECT refine FROM owned_arts WHERE account_id = $a AND art_id = {甲内};"));
        Assert.Equal((新 + 1).ToString(), _场景.字("武功精研/面板/内容/精研阶/next精研等级"));
        Assert.Equal(发送 ? "0" : 库存.ToString(), _场景.字("武功精研/面板/内容/心得库存/心得2/库存内力心得"));
        Assert.True(_场景.显示着("武功精研"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(阵容数据.无, false)]
    public void A_success_takes_the_servers_stock_and_a_worn_art_asks_for_the_lineup_values_again(int 位置, bool 穿戴)
    {
        加武功(甲内, 位置: 位置);
        放心得(内心得, 5);
        var 屏 = 打开精研();
        // The flag is lowered first, so if it is raised afterwards the reply handler did it.
        阵容数据.instance.需要重新读取面板数据 = false;
        // Level 1 with a stock of 7 cannot come from local arithmetic: 5 held less a cost of 1
        // would be 4. Seeing 7 proves that the reply's stock is taken as it is.
        屏.精研返回处理(屏.data!, 武功分解精研请求.精研回复(new(1, 7)));

        Assert.Equal(7, 背包config.instance.根据ID获取背包道具数量(内心得));
        Assert.Equal("7", _场景.字("武功精研/面板/内容/心得库存/心得2/库存内力心得"));
        Assert.Equal(穿戴, 阵容数据.instance.需要重新读取面板数据);

        // A null reply counts as a failure: it gives a message, and level 1 and stock 7 from the
        // reply before remain.
        屏.精研返回处理(屏.data!, null);
        Assert.Contains("精研失败!", _场景.提示);
        Assert.Equal((1, 7), (屏.data!.now精研等级, 背包config.instance.根据ID获取背包道具数量(内心得)));
    }

    [Theory]
    [InlineData(20, true, "仙级武功不可精研!")]
    [InlineData(33, false, "主动武功不可精研!")]
    public void Active_and_grade_乙_arts_are_turned_away_when_the_screen_is_shown(int 武功, bool 乙, string 提示)
    {
        加武功(武功);
        打开精研(乙: 乙, 经列表: false);

        Assert.False(_场景.显示着("武功精研"));
        Assert.Contains(提示, _场景.提示);
    }

    /// <summary>
    /// The bag holds 50 of each insight item, far above the cost of 1 at refinement level 0, yet
    /// the click is refused in the client because neither art's kind maps to any of them.
    /// </summary>
    [Theory]
    [InlineData(28)]
    [InlineData(100)]
    public void Kinds_without_an_insight_item_never_have_enough(int 武功)
    {
        加武功(武功);
        foreach (var 道具 in 心得道具)
        {
            放心得(道具, 50);
        }

        打开精研();
        _场景.Host.Click("武功精研/面板/内容/精研按钮");

        Assert.Contains("剩余心得数量不足", _场景.提示);
        Assert.DoesNotContain(武功分解精研请求.精研操作, _已发);
    }
}
