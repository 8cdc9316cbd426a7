/*
 * Plays the treasure ring: a roll costs one sheepskin, moves the marker around twenty cells and
 * takes what lies on the landing cell. 进入 opens the hunt, 摆 arranges the ring, 下一骰是 fixes the die,
 * and 掷 presses the button and advances the fake clock past the whole animation. Results are then
 * read from both the model and the page. 摆 comes after 进入 and before the roll, since it works out
 * the landing cell from the roll to come.
 */
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Shop;
using Client.Tests.Local.Arts;
using Engine.UI;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Shop;

/// <summary>The dragon-vein ring on the fake frame clock, its die from the seeded ordinary random source.</summary>
[并行安全]
public sealed class 龙脉Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private readonly 修炼场景 _s = new();

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
        _目录.Dispose();
    }

    private static Long龙脉Model M => Long龙脉Model.instance;

    private 龙脉UIBase 进入()
    {
        var ui = _s.打开<龙脉UIBase>(龙脉UI布局.界面名);
        按(ui, "BTN_进入探宝");
        return ui;
    }

    /// <summary>
    /// Finds a seed whose first draw from 1–6 is 点, then sets it again because the trial used up
    /// that draw. 点 must be 1–6 or the loop does not end, and the roll must be the next thing to
    /// draw.
    /// </summary>
    private static void 下一骰是(int 点)
    {
        for (var 种子 = 1; ; 种子++)
        {
            普通随机.设置种子(种子);
            if (普通随机.范围(1, 7) == 点)
            {
                普通随机.设置种子(种子);
                return;
            }
        }
    }

    /// <summary>Puts the marker at <paramref name="起"/> and the treasure <paramref name="宝藏id"/> where the roll lands.</summary>
    private static void 摆(int 起, int 点, int 宝藏id)
    {
        var 环 = M.宝藏列表List;
        // The old flag is cleared before the swap, while the index still points at the cell that
        // carries it.
        环[M.当前位置索引].是否当前位置 = false;
        // The ring wraps: from 17 a roll of 5 lands on (17 + 5) % 20 = 2.
        var 落 = (起 + 点) % 环.Count;
        // Swapping two entries instead of overwriting one keeps all twenty treasures on the ring
        // exactly once.
        var i = 环.FindIndex(d => d.宝藏id == 宝藏id);
        (环[i], 环[落]) = (环[落], 环[i]);
        // Index and flag must name the same cell. The flag is set after the swap, which could
        // otherwise carry it off to another cell.
        M.当前位置索引 = 起;
        环[起].是否当前位置 = true;
    }

    private void 掷(龙脉UIBase ui, int 点)
    {
        下一骰是(点);
        按(ui, "BTN_探宝");
        // The die runs from 6 down to 1 in 0.6 s, then again from 6 down to the roll at 0.5 s a
        // face, which is 7 − 点 faces; 2 s follow and 0.1 s is spare. A roll of 5 takes 0.6 + 1 + 2
        // + 0.1 = 3.7 s.
        _s.S.Host.Advance(0.6f + 0.5f * (7 - 点) + 2f + 0.1f);
    }

    [Fact]
    public void While_the_die_rolls_its_face_shows_instead_of_a_figure_and_the_ring_reads_探_again_after()
    {
        var ui = 进入();
        摆(0, 2, 1002);
        下一骰是(2);
        按(ui, "BTN_探宝");
        // 0.25 s falls within the first quick run of faces, well before the die settles.
        _s.S.Host.Advance(0.25f);

        Assert.True(显示(ui, "IMG_骰面"));
        Assert.False(显示(ui, "TEXT_探宝倒计时"));
        var 面 = ui.GameObject.FindDeep("IMG_骰面")!.GetComponent<Image>()!.Sprite;
        Assert.Same(Client.Framework.Kit.骰子画.面(ui.骰面记录[^1]), 面);

        // The full time for a roll of 2, with 7 − 2 = 5 slow faces. The 0.25 s already passed is
        // extra.
        _s.S.Host.Advance(0.6f + (0.5f * 5) + 2f + 0.1f);
        Assert.False(显示(ui, "IMG_骰面"));
        Assert.Equal(("探", true), (字(ui, "TEXT_探宝倒计时"), 显示(ui, "TEXT_探宝倒计时")));
    }

    /// <summary>
    /// Sheepskins start at 10. The first two rows pay one and keep 9; the third lands on two more,
    /// 10 − 1 + 2 = 11. The faces are the full run 6 to 1 plus the run down to the roll, so a 5
    /// shows 6 + 2 = 8 faces.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int[], string?> 走() => new()
    {
        // from, roll, treasure landed on, sheepskins after, haul entry 1004 after, dice shown, hint
        { 17, 5, 1015, 9, 1500, [6, 5, 4, 3, 2, 1, 6, 5], "获得银两╳1500" },
        { 0, 6, 1002, 9, 0, [6, 5, 4, 3, 2, 1, 6], "获得金叶子╳1" },
        { 3, 1, 1014, 11, 0, [6, 5, 4, 3, 2, 1, 6, 5, 4, 3, 2, 1], "获得羊皮纸╳2" },
    };

    [Theory]
    [MemberData(nameof(走))]
    public void A_roll_pays_one_sheepskin_moves_the_marker_and_takes_the_landed_treasure(int 起, int 点, int 宝藏, int 羊皮, int 银两, int[] 骰面, string? 提示)
    {
        var ui = 进入();
        摆(起, 点, 宝藏);
        掷(ui, 点);

        Assert.Equal((起 + 点) % 20, M.当前位置索引);
        Assert.True(M.宝藏列表List[M.当前位置索引] is { 是否获得: true, 是否当前位置: true });
        Assert.Equal((羊皮, 银两, 点), (M.羊皮纸, M.今日得宝List.Single(d => d.宝藏id == 1004).宝藏数量, M.进入密室步数));
        Assert.Equal(骰面, ui.骰面记录);
        Assert.Equal(提示, UI提示C.instance!.获得UIOBJ!.GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal(羊皮.ToString(), 字(ui, "TEXT_当前羊皮卷数量"));
        Assert.Equal(("探", true), (字(ui, "TEXT_探宝倒计时"), 显示(ui, "BTN_探宝")));
        // The haul holds 1500 silver or one gold leaf, and nothing for the sheepskins, which go
        // straight to the purse.
        Assert.Equal(M.今日得宝List.Sum(d => d.宝藏数量), 银两 + (宝藏 == 1002 ? 1 : 0));
    }

    [Fact]
    public void The_die_is_hidden_while_it_rolls_and_a_taken_cell_gives_nothing_but_steps()
    {
        var ui = 进入();
        摆(0, 2, 1001);
        // Marked as taken after 摆, because only then does cell 2 hold the entry the roll lands on.
        M.宝藏列表List[2].是否获得 = true;
        下一骰是(2);
        按(ui, "BTN_探宝");
        Assert.False(显示(ui, "BTN_探宝"));
        // The hidden button cannot be pressed, so the handler is called directly. It must refuse
        // by itself: 9 sheepskins means that only one roll was paid for.
        ui.OnClickBTN_探宝();
        Assert.Equal(9, M.羊皮纸);

        // A roll of 2 needs 0.6 + 2.5 + 2 = 5.1 s, plus 0.1 s to spare.
        _s.S.Host.Advance(5.2f);
        Assert.Equal((2, 0), (M.进入密室步数, M.今日得宝List.Sum(d => d.宝藏数量)));
        Assert.True(显示(ui, "BTN_探宝"));
    }

    [Fact]
    public void Without_sheepskins_the_roll_does_nothing_and_costs_nothing()
    {
        var ui = 进入();
        M.羊皮纸 = 0;
        按(ui, "BTN_探宝");

        // The count must stop at 0 and not go negative, and neither marker nor steps may move.
        Assert.Equal((0, 0, 0), (M.羊皮纸, M.当前位置索引, M.进入密室步数));
        Assert.True(显示(ui, "BTN_探宝"));
    }

    [Fact]
    public void The_haul_rows_are_made_once_however_often_the_page_opens()
    {
        var ui = _s.打开<龙脉UIBase>(龙脉UI布局.界面名);
        按(ui, "BTN_返回");
        ui = _s.打开<龙脉UIBase>(龙脉UI布局.界面名);
        M.add今日得宝宝藏数量(1004, 1500);
        按(ui, "BTN_今日得宝");

        // The page was opened twice, so rows made anew each time would number 26.
        Assert.Equal(13, ui.今日得宝行数);
        var 行 = ui.GameObject.FindDeep("今日得宝Content")!.GetChild(4);
        Assert.Equal(("银两", "数量:1500"), (行.GetChild(0).GetComponent<Text>()!.Value, 行.GetChild(1).GetComponent<Text>()!.Value));
        按(ui, "BTN_宝藏详情");
        Assert.True(空状态(ui, "宝藏空状态"));
    }

    [Fact]
    public void The_ring_is_twenty_shuffled_treasures_with_the_marker_on_cell_0_and_a_taken_cell_drawn_so()
    {
        // Sorting the ids before comparing checks that 1001–1020 each occur once, whatever the
        // shuffle made of their order.
        Assert.Equal(Enumerable.Range(1001, 20), M.宝藏列表List.Select(d => d.宝藏id).Order());
        var ui = 进入();
        摆(0, 1, 1003);
        掷(ui, 1);

        var 环 = ui.GameObject.FindDeep("探宝列表")!;
        Assert.True(龙脉UI布局.格部件(环.GetChild(1)).标记.ActiveSelf);
        Assert.False(龙脉UI布局.格部件(环.GetChild(0)).标记.ActiveSelf);
        // The cell shows the name on one line, shortened with "…" when it is long.
        var 名 = 龙脉UI布局.格部件(环.GetChild(2)).名;
        // The full name is kept beside the drawn one. When the drawn text is cut, dropping its
        // last character, the one-character ellipsis, must leave a beginning of that name.
        Assert.Equal(M.宝藏列表List[2].宝藏名字, 名.GetComponent<省略文字>()!.全文);
        Assert.True(名.Value == M.宝藏列表List[2].宝藏名字 || (名.Value.EndsWith(省略文字.省略号, StringComparison.Ordinal) && M.宝藏列表List[2].宝藏名字.StartsWith(名.Value[..^1], StringComparison.Ordinal)), 名.Value);
    }

    [Fact]
    public void The_hunt_popup_is_sized_to_its_ring_which_clears_the_frame_and_the_die_plate_with_the_buttons_under_it()
    {
        var ui = 进入();
        // One frame runs before any rectangle is read, so the positions are those of a page that
        // has been stepped.
        _s.S.Host.Step();

        var 框 = ui.GameObject.FindDeep("探宝obj")!.Get("面板");
        var 框区 = 框.Transform.WorldRect;
        // World units per design unit, taken from the popup's design width of 680. Margins given
        // in design units are multiplied by it to compare with world rectangles.
        var 比 = 框区.Width / 680;
        var 边 = (面板布局.框宽 + 8) * 比;
        var 格 = Enumerable.Range(0, 20).Select(k => ui.GameObject.FindDeep("探宝列表")!.GetChild(k).Transform.WorldRect).ToList();
        var 中 = 框.Get("中台").Transform.WorldRect;
        var 栏 = 框.Get("标题栏").Transform.WorldRect;
        var 钮 = new[] { "BTN_今日得宝", "BTN_宝藏详情" }.Select(n => 框.Get(n).Transform.WorldRect).ToList();
        foreach (var r in 格)
        {
            Assert.True(r.X >= 框区.X + 边 && r.XMax <= 框区.XMax - 边, $"a cell {r} runs into the frame {框区}");
            // Y grows upwards, so a cell's top edge must stay at or below the title bar's lower
            // edge, and the buttons' tops below every cell.
            Assert.True(r.YMax <= 栏.Y, $"a cell {r} runs into the title bar {栏}");
            Assert.False(r.Overlaps(中), $"a cell {r} covers the die plate {中}");
            Assert.All(钮, b => Assert.True(b.YMax < r.Y, $"a button {b} is not under the ring"));
        }

        // A short treasure name shows whole on its cell; a long one ends in "…" on its one line.
        for (var k = 0; k < 20; k++)
        {
            var d = M.宝藏列表List[k];
            var 名 = 龙脉UI布局.格部件(ui.GameObject.FindDeep("探宝列表")!.GetChild(k)).名;
            // The cell the party stands on shows the marker instead.
            if (!d.是否获得 && !d.是否当前位置 && d.宝藏名字.Length <= 4)
            {
                Assert.Equal(d.宝藏名字, 名.Value);
            }
        }

        // No more than a margin of parchment under the buttons.
        Assert.InRange(钮.Min(b => b.Y) - 框区.Y, 边, 边 + (40 * 比));
    }
}
