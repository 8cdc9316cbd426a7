/*
 * Tests refining from the entry in the operation panel to the values kept by a test server with a
 * real database. The opening helper writes the piece and the materials to the database, makes the
 * client read them again, and then puts a local record with the same unique id on the list.
 * Putting in materials changes only the preview; the refine button sends them, and the tests then
 * compare client and database.
 */
using System.Globalization;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine.UI;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The refining screen in a headless host against a stand-in on loopback.</summary>
[并行安全]
public sealed class 装备精炼Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场 = new();

    public 装备精炼Tests() => 资源管理器.instance.等级 = 30;

    public void Dispose() => _场.Dispose();

    private static int 首个武器(int 品质) => int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 品质 && d.类型 == 0).id, CultureInfo.InvariantCulture);

    /// <summary>
    /// Both parameters are bound for every query, so queries that need only one still mention the
    /// other in a condition such as $a = $a. A missing row or a null result reads as 0.
    /// </summary>
    private long 服务器值(string sql, long 唯一ID)
    {
        using var c = _场.Server.Database!.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$u", 唯一ID);
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return cmd.ExecuteScalar() is long n ? n : 0;
    }

    /// <summary>A weapon of level <paramref name="等级"/> in the stand-in and on the list, materials in the bag, the
    /// list open with the piece chosen and the refine entry pressed.</summary>
    private (装备newData 装备, 装备精炼C? 屏) 打开(int 等级, int 精炼等级, int 经验, params (int Id, int Count)[] 材料)
    {
        var def = 首个武器(0);
        _场.执行("INSERT INTO owned_equipment (account_id, def_id, level, refine_level, refine_exp) VALUES ($a, $d, $l, $r, $e);",
            ("$a", 弟子界面测试场景.账号), ("$d", def), ("$l", 等级), ("$r", 精炼等级), ("$e", 经验));
        foreach (var (id, n) in 材料)
        {
            // The upsert sets the count instead of adding to it, so the bag holds exactly the
            // number given even if the account already owned the item.
            _场.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
                ("$a", 弟子界面测试场景.账号), ("$i", id), ("$n", n));
        }

        // The bag held by the client is emptied before the reading, so its counts come from the
        // rows just written.
        背包config.重置();
        _场.重新读取();
        // The highest unique id is taken as the row inserted above. The local record must carry
        // it, or the server could not match the request to the piece.
        var 唯一ID = 服务器值("SELECT MAX(unique_id) FROM owned_equipment WHERE account_id = $a AND $u = $u;", 0);
        var 装备 = new 装备newData(def, 唯一ID, 44, 等级, 精炼等级, 经验, 0, 0, 0, 0);
        新装备数据C.instance.拥有装备List = [装备];
        _场.管理器.OpenUI("装备");
        _场.Host.Step(2);
        _场.Host.Click("装备/装备列表/视口/内容/行0/操作");
        _场.Host.Click("装备/操作面板/框/装备精炼");
        _场.Host.Step();
        // The screen is null when it did not become active, which is how the level check shows
        // itself to the caller.
        return (装备, 装备精炼C.instance is { GameObject.ActiveInHierarchy: true } s ? s : null);
    }

    /// <summary>
    /// k counts the material slots from 1, matching items 32, 33 and 34, while the screen's arrays
    /// are indexed with k − 1.
    /// </summary>
    private void 投入(int k, int 次 = 1)
    {
        for (var i = 0; i < 次; i++)
        {
            _场.Host.Click($"装备精炼/面板/内容/材料{k}/投入材料{k}");
        }
    }

    [Fact]
    public void A_piece_below_level_ten_cannot_be_refined()
    {
        var (_, 屏) = 打开(9, 0, 0, (32, 5));
        Assert.Null(屏);
        Assert.Contains("十级后方可精炼", _场.提示);
    }

    /// <summary>
    /// Slot 1 is worth 2: 14 + 2 = 16 passes the 15 of level 0 and leaves 1 of 50. Slot 2 is worth
    /// 40: 200 + 40 fills the 240 of level 2 exactly and leaves 0. Slot 3 goes from 0 through 15 +
    /// 50 + 240 = 305 to level 3 with 295 over, so it is worth 600.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 1, 1, 1, 1, 50)]
    [InlineData(0, 0, 3, 1, 3, 295, 950)]
    [InlineData(2, 200, 2, 1, 3, 0, 950)]
    public void The_preview_raises_levels_and_carries_the_excess(int 等级, int 经验, int k, int 次, int 预览等级, int 预览经验, int 需求)
    {
        var (_, 屏) = 打开(10, 等级, 经验, (32, 5), (33, 5), (34, 5));
        投入(k, 次);
        Assert.Equal((预览等级, 预览经验, 需求), (屏!.预览等级, 屏.now精炼值, 屏.max精炼值));
        Assert.Equal(预览经验.ToString(CultureInfo.InvariantCulture), _场.字("装备精炼/面板/内容/now精炼值"));
        Assert.Equal(4, 屏.材料显示数量[k - 1]);
    }

    [Fact]
    public void The_highest_level_takes_no_more_and_an_empty_refine_is_refused()
    {
        var (_, 屏) = 打开(10, 7, 245_680, (32, 5));
        投入(1);
        Assert.Contains("精炼已达到最大等级", _场.提示);
        // A press refused at the top level must not count as used, which is also why the refine
        // button then finds nothing put in.
        Assert.Equal(0, 屏!.材料对应使用数量[0]);
        _场.Host.Click("装备精炼/面板/内容/精炼按钮");
        Assert.Contains("请先放入精炼材料!", _场.提示);
    }

    [Fact]
    public void A_material_runs_out_in_the_preview()
    {
        var (_, 屏) = 打开(10, 0, 0, (33, 2));
        // The third press finds both pieces of the material already in the preview, so the used
        // count stops at 2.
        投入(2, 3);
        Assert.Equal(2, 屏!.材料对应使用数量[1]);
        Assert.Contains("已没有该材料", _场.提示);
    }

    [Fact]
    public void Refining_spends_the_materials_and_keeps_the_new_level_on_the_server()
    {
        var (装备, 屏) = 打开(10, 0, 14, (32, 5), (33, 3));
        投入(1);
        投入(2);
        _场.Host.Click("装备精炼/面板/内容/精炼按钮");

        // 14 + 2 = 16: level 1 with 1; + 40 = 41 of 50.
        Assert.Equal((1, 41), (装备.精炼等级, 装备.now精炼值));
        Assert.Equal((1L, 41L), (服务器值("SELECT refine_level FROM owned_equipment WHERE unique_id = $u AND $a = $a;", 装备.唯一ID),
            服务器值("SELECT refine_exp FROM owned_equipment WHERE unique_id = $u AND $a = $a;", 装备.唯一ID)));
        Assert.Equal((4, 2), (背包config.instance.获取道具数量(32), 背包config.instance.获取道具数量(33)));
        // The panel opens because the level rose from 0 to 1, and it stays until its own button
        // closes it.
        Assert.True(_场.显示着("装备精炼/精炼升级面板"));
        Assert.StartsWith("攻击提升到了", _场.字("装备精炼/精炼升级面板/框/T装备精炼提升"));
        Assert.Contains("精炼成功!", _场.提示);
        // After success the used counts start again at 0, and the shown amount is the new bag
        // count of 4.
        Assert.Equal((0, 4), (屏!.材料对应使用数量[0], 屏.材料显示数量[0]));

        _场.Host.Click("装备精炼/精炼升级面板/框/BTN确定精炼");
        Assert.False(_场.显示着("装备精炼/精炼升级面板"));
    }
}
