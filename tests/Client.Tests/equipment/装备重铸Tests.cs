/*
 * Drives the recasting screen end to end: 打开 writes one piece and its materials into the server's
 * database, makes the client read them, then clicks from the equipment list to the screen. The
 * tests press a stage through 重铸 and compare what is visible, the toasts, the client's piece and
 * the server's row. One scene, _场, holds the host, the server and the database for a test, and it
 * is disposed after it. 打开 has to run before any path under 内容 is used.
 */
using System.Globalization;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine.UI;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The recasting screen in a headless host against a stand-in on loopback.</summary>
[并行安全]
public sealed class 装备重铸Tests : IDisposable
{
    /// <summary>
    /// Prefix of the nodes inside the panel. Each stage's nodes repeat the stage name below it, as
    /// in 炼形格/炼形按钮, which lets 重铸 build its paths from the name alone.
    /// </summary>
    private const string 内容 = "装备重铸/面板/内容/";
    private readonly 弟子界面测试场景 _场 = new();

    /// <summary>
    /// The scene is a field initializer, so it is already built when this body sets the level.
    /// </summary>
    public 装备重铸Tests() => 资源管理器.instance.等级 = 30;

    public void Dispose() => _场.Dispose();

    /// <summary>
    /// Runs a one-value query with $a bound to the test account. A missing row, a NULL and a stored
    /// 0 all come back as 0, so a zero result does not show that the row exists.
    /// </summary>
    private long 服务器值(string sql)
    {
        using var c = _场.Server.Database!.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return cmd.ExecuteScalar() is long n ? n : 0;
    }

    /// <summary>
    /// Puts the same three stage values into the server's row and into the client's piece, so both
    /// sides start equal. 强化过 changes only the client's unique id: the row is stored as
    /// strengthened either way, and -1 is what makes the screen refuse the piece.
    /// </summary>
    private 装备newData 打开(int 炼形, int 锻意, int 淬精, (int Id, int Count)[] 材料, bool 强化过 = true)
    {
        var def = int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 1 && d.类型 == 0).id, CultureInfo.InvariantCulture);
        _场.执行("INSERT INTO owned_equipment (account_id, def_id, level, recast_form, recast_will, recast_essence, strengthened) VALUES ($a, $d, 20, $f, $w, $e, 1);",
            ("$a", 弟子界面测试场景.账号), ("$d", def), ("$f", 炼形), ("$w", 锻意), ("$e", 淬精));
        // The upsert sets the count and does not add to it, so a material given as 0 ends at 0
        // even if the account already had some.
        foreach (var (id, n) in 材料)
        {
            _场.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
                ("$a", 弟子界面测试场景.账号), ("$i", id), ("$n", n));
        }

        // Reset and re-read come after the inserts; done earlier, the client would not see the
        // counts just written.
        背包config.重置();
        _场.重新读取();
        var 唯一ID = 强化过 ? 服务器值("SELECT MAX(unique_id) FROM owned_equipment WHERE account_id = $a;") : -1;
        var 装备 = new 装备newData(def, 唯一ID, 44, 20, 0, 0, 0, 炼形, 锻意, 淬精);
        // The list is replaced by this single piece, which is why the click below can rely on 行0.
        新装备数据C.instance.拥有装备List = [装备];
        _场.管理器.OpenUI("装备");
        _场.Host.Step(2);
        _场.Host.Click("装备/装备列表/视口/内容/行0/操作");
        _场.Host.Click("装备/操作面板/框/装备重铸");
        _场.Host.Step();
        return 装备;
    }

    /// <summary>
    /// The first click chooses the stage and the second presses its recast button. The order
    /// matters because only the chosen stage shows that button.
    /// </summary>
    private void 重铸(string 阶段)
    {
        _场.Host.Click($"{内容}{阶段}格/{阶段}按钮");
        _场.Host.Click($"{内容}{阶段}格/{阶段}重铸按钮");
    }

    [Fact]
    public void A_never_strengthened_piece_cannot_open_the_screen()
    {
        打开(0, 0, 0, [(41, 3)], 强化过: false);
        Assert.False(_场.显示着("装备重铸"));
        Assert.Contains("请先强化装备!", _场.提示);
    }

    [Fact]
    public void The_first_showing_hides_the_change_and_only_the_chosen_stage_offers_its_button()
    {
        打开(0, 0, 0, [(41, 3)]);
        Assert.False(_场.显示着(内容 + "T变化"));
        Assert.False(_场.显示着(内容 + "炼形格/炼形重铸按钮"));
        _场.Host.Click(内容 + "锻意格/锻意按钮");
        Assert.Equal((false, true, false), (_场.显示着(内容 + "炼形格/炼形重铸按钮"), _场.显示着(内容 + "锻意格/锻意重铸按钮"), _场.显示着(内容 + "淬精格/淬精重铸按钮")));
    }

    [Fact]
    public void The_first_forging_asks_whatever_the_bag_holds_and_confirming_recasts_on_the_server()
    {
        // 炼形 is at 10 and 锻意 at 0, so this counts as a first forging, with exactly one item 42 to
        // spend.
        var 装备 = 打开(10, 0, 0, [(42, 1)]);
        重铸("锻意");
        Assert.True(_场.显示着("装备重铸/首次锻意提醒"));
        _场.Host.Click("装备重铸/首次锻意提醒/框/BTN确定锻意");

        // The result is random, so only its range is fixed; the next check ties the client's
        // number to the one the server stored.
        Assert.InRange(装备.锻意值, 1, 25);
        Assert.Equal(装备.锻意值, 服务器值("SELECT recast_will FROM owned_equipment WHERE account_id = $a ORDER BY unique_id DESC LIMIT 1;"));
        Assert.Equal((0, 0L), (背包config.instance.获取道具数量(42), 服务器值("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 42;")));
        Assert.Equal(装备.锻意值.ToString(CultureInfo.InvariantCulture) + "%", _场.字(内容 + "锻意格/锻意值"));
    }

    [Fact]
    public void Re_doing_an_earlier_stage_asks_first_and_cancelling_sends_nothing()
    {
        var 装备 = 打开(10, 5, 0, [(41, 2)]);
        重铸("炼形");
        Assert.True(_场.显示着("装备重铸/重新炼形提醒"));
        _场.Host.Click("装备重铸/重新炼形提醒/框/BTN取消炼形");
        Assert.False(_场.显示着("装备重铸/重新炼形提醒"));
        // Both the stage value and the two items 41 are as seeded, so the cancelled press cost
        // nothing.
        Assert.Equal((10, 2), (装备.炼形值, 背包config.instance.获取道具数量(41)));
    }

    private static readonly string[] 提醒 = ["重新炼形提醒", "首次锻意提醒", "重新锻意提醒", "首次淬精提醒"];

    /// <summary>Which guard a stage's press meets, with no material in the bag: only that prompt shows, or the toast.</summary>
    [Theory]
    [InlineData("炼形", 10, 0, 0, null, "炼形铁数量不足!")]
    [InlineData("炼形", 10, 0, 3, "重新炼形提醒", null)]
    [InlineData("锻意", 10, 0, 0, "首次锻意提醒", null)]
    [InlineData("锻意", 10, 5, 3, "重新锻意提醒", null)]
    [InlineData("锻意", 10, 5, 0, null, "锻意钢数量不足!")]
    [InlineData("淬精", 10, 5, 0, "首次淬精提醒", null)]
    public void Each_stage_s_press_meets_its_own_guard(string 阶段, int 炼形, int 锻意, int 淬精, string? 应提醒, string? 应提示)
    {
        // The zero counts show which guard comes first: a stage that has a prompt to show asks
        // before the material is counted. 炼形 at 10 with 淬精 at 3 prompts, while the same press with
        // both later stages at 0 goes straight to the toast.
        var 装备 = 打开(炼形, 锻意, 淬精, [(41, 0), (42, 0), (43, 0)]);
        重铸(阶段);
        foreach (var 名 in 提醒)
        {
            // When 应提醒 is null no name equals it, so all four prompts must be hidden.
            Assert.Equal(名 == 应提醒, _场.显示着("装备重铸/" + 名));
        }

        if (应提示 is not null)
        {
            Assert.Contains(应提示, _场.提示);
        }

        Assert.Equal((炼形, 锻意, 淬精), (装备.炼形值, 装备.锻意值, 装备.淬精值));
    }

    [Fact]
    public void A_stage_without_its_material_is_refused_before_sending()
    {
        // 淬精 is already at 3 and has no stage after it, so no prompt applies and the empty stock
        // is what stops the press.
        打开(10, 5, 3, [(43, 0)]);
        重铸("淬精");
        Assert.Contains("淬精金数量不足!", _场.提示);
    }

    [Fact]
    public void The_change_of_the_main_value_shows_its_sign_and_size_and_full_stages_fill_their_bars()
    {
        var 装备 = 打开(0, 0, 0, []);
        var 屏 = 装备重铸C.instance!;
        var 前 = 装备.主数值;
        // The reply is handed to the screen directly, so the values are exact and no material is
        // needed. 35 and 15 are the amounts at which the 炼形 and 淬精 bars read full.
        屏.重铸返回处理(装备重铸请求.回复(35, 0, 15, 0, 0, 0));
        var 后 = 装备.主数值;
        Assert.True(后 > 前);
        Assert.Equal(("+", (后 - 前).ToString(CultureInfo.InvariantCulture)), (_场.字(内容 + "T变化"), _场.字(内容 + "T变化值")));
        Assert.Equal(1f, _场.Host.Get(内容 + "炼形格/槽/炼形底").GetComponent<Image>()!.FillAmount);
        Assert.Equal(1f, _场.Host.Get(内容 + "淬精格/槽/淬精底").GetComponent<Image>()!.FillAmount);

        // 炼形 falls from 35 to 1, so the main value drops. Sign and size are separate texts, so the
        // size is worked out as 后 minus the new value to stay positive.
        屏.重铸返回处理(装备重铸请求.回复(1, 0, 15, 0, 0, 0));
        Assert.Equal(("-", (后 - 装备.主数值).ToString(CultureInfo.InvariantCulture)), (_场.字(内容 + "T变化"), _场.字(内容 + "T变化值")));
    }
}
