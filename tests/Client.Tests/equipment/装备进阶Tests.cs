/*
 * Tests the advancing screen against a test server with a real database: who may open it, what a
 * level costs, when it refuses and what is stored after success. The opening helper writes piece
 * and materials to the database, has the client read them again, and enters the screen through the
 * operation panel. Afterwards the tests compare the local record, the bag, the shown texts and the
 * database rows.
 */
using System.Globalization;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The advancing screen in a headless host against a stand-in on loopback.</summary>
[并行安全]
public sealed class 装备进阶Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场 = new();

    public 装备进阶Tests() => 资源管理器.instance.等级 = 30;

    public void Dispose() => _场.Dispose();

    /// <summary>
    /// A missing row or a null result reads as 0.
    /// </summary>
    private long 服务器值(string sql)
    {
        using var c = _场.Server.Database!.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return cmd.ExecuteScalar() is long n ? n : 0;
    }

    /// <summary>A best-quality weapon at advance <paramref name="进阶"/> (unique id −1 when <paramref name="强化过"/> is false).</summary>
    private 装备newData 打开(int 进阶, int 石, int 图纸, bool 强化过 = true)
    {
        var def = int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 0 && d.类型 == 0).id, CultureInfo.InvariantCulture);
        // The server row is marked strengthened in every case. The flag 强化过 changes only the
        // client's record, so the refusal tested with it is the client's own.
        _场.执行("INSERT INTO owned_equipment (account_id, def_id, level, advance, strengthened) VALUES ($a, $d, 20, $v, 1);", ("$a", 弟子界面测试场景.账号), ("$d", def), ("$v", 进阶));
        // Item 8 is the gold advancing stone and item 44 the weapon drawing. This 44 is an item id
        // and has nothing to do with the 44 given below as the place of the piece.
        foreach (var (id, n) in new[] { (8, 石), (44, 图纸) })
        {
            _场.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;",
                ("$a", 弟子界面测试场景.账号), ("$i", id), ("$n", n));
        }

        背包config.重置();
        _场.重新读取();
        // The value −1 is the id of a never strengthened piece; otherwise the newest row's id
        // links the local record to the server's.
        var 唯一ID = 强化过 ? 服务器值("SELECT MAX(unique_id) FROM owned_equipment WHERE account_id = $a;") : -1;
        var 装备 = new 装备newData(def, 唯一ID, 44, 20, 0, 0, 进阶, 0, 0, 0);
        新装备数据C.instance.拥有装备List = [装备];
        _场.管理器.OpenUI("装备");
        _场.Host.Step(2);
        _场.Host.Click("装备/装备列表/视口/内容/行0/操作");
        _场.Host.Click("装备/操作面板/框/装备进阶");
        _场.Host.Step();
        // The record is returned even if the screen refused to open, so callers must check that
        // for themselves.
        return 装备;
    }

    private string 字(string 名) => _场.字("装备进阶/面板/内容/" + 名);

    [Fact]
    public void A_never_strengthened_piece_cannot_open_the_screen()
    {
        打开(0, 100, 10, 强化过: false);
        Assert.False(_场.显示着("装备进阶"));
        Assert.Contains("请先强化装备!", _场.提示);
    }

    [Fact]
    public void A_piece_that_has_an_id_but_was_never_strengthened_is_refused_by_the_screen_and_the_stand_in()
    {
        var def = int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 0 && d.类型 == 0).id, CultureInfo.InvariantCulture);
        // Level and strengthened mark are left to the table's defaults, which gives a piece with a
        // real unique id that was never raised. An id alone must not count as strengthened.
        _场.执行("INSERT INTO owned_equipment (account_id, def_id) VALUES ($a, $d);", ("$a", 弟子界面测试场景.账号), ("$d", def));
        _场.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 8, 100), ($a, 44, 10) ON CONFLICT (account_id, item_id) DO UPDATE SET count = excluded.count;", ("$a", 弟子界面测试场景.账号));
        var 唯一ID = 服务器值("SELECT MAX(unique_id) FROM owned_equipment WHERE account_id = $a;");
        新装备数据C.instance.拥有装备List = [new 装备newData(def, 唯一ID, 44, 1, 0, 0, 0, 0, 0, 0)];
        _场.管理器.OpenUI("装备");
        _场.Host.Step(2);
        _场.Host.Click("装备/装备列表/视口/内容/行0/操作");
        _场.Host.Click("装备/操作面板/框/装备进阶");
        _场.Host.Step();
        Assert.False(_场.显示着("装备进阶"));
        Assert.Contains("请先强化装备!", _场.提示);

        // Sends the request past the screen, because the server has to refuse by itself. No reply
        // at all gives null here and also counts as not accepted.
        Assert.NotEqual((byte)1, 请求通道.提交(a => Protocol.Equipment.装备进阶请求.请求(a, 唯一ID))?[0]);
        Assert.Equal(0, 服务器值("SELECT advance FROM owned_equipment WHERE account_id = $a AND unique_id = " + 唯一ID + ";"));
    }

    /// <summary>
    /// The factor starts at 20% and gains 16 points a level: level 2 gives 20 + 32 = 52 and level 6
    /// gives 116. Level 6 is the highest and shows the same costs as level 5.
    /// </summary>
    [Theory]
    [InlineData(0, "需要武器进阶图纸:1", "需要金色进阶石:30", "20%")]
    [InlineData(2, "需要武器进阶图纸:3", "需要金色进阶石:55", "52%")]
    [InlineData(5, "需要武器进阶图纸:7", "需要金色进阶石:105", "100%")]
    [InlineData(6, "需要武器进阶图纸:7", "需要金色进阶石:105", "116%")]
    public void The_costs_and_factor_follow_the_level(int 进阶, string 图纸, string 石, string 倍率)
    {
        打开(进阶, 0, 0);
        Assert.Equal((图纸, 石, 倍率), (字("需要进阶图纸"), 字("需要金色进阶石"), 字("加成倍率")));
        Assert.Equal("+" + 进阶.ToString(CultureInfo.InvariantCulture), 字("品质"));
    }

    /// <summary>
    /// Each row breaks one rule only: the top level with plenty of everything, 29 stones where 30
    /// are needed, and 2 drawings where level 1 needs 3.
    /// </summary>
    [Theory]
    [InlineData(6, 500, 50, "进阶已达最大层次!")]
    [InlineData(0, 29, 1, "金色进阶石不足!")]
    [InlineData(1, 35, 2, "金色武器进阶图纸不足!")]
    public void Refusals_send_nothing(int 进阶, int 石, int 图纸, string 提示)
    {
        var 装备 = 打开(进阶, 石, 图纸);
        _场.Host.Click("装备进阶/面板/内容/进阶按钮");
        Assert.Contains(提示, _场.提示);
        Assert.Equal(进阶, 装备.进阶等级);
        // The stones are counted in the database, so a request that was sent and charged would
        // show here even if the client kept its old values.
        Assert.Equal(石, 服务器值("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 8;"));
    }

    [Fact]
    public void Exactly_enough_advances_and_the_server_keeps_it()
    {
        // Level 1 costs 35 stones and 3 drawings, so both end at 0 and the test covers the exact
        // limit.
        var 装备 = 打开(1, 35, 3);
        _场.Host.Click("装备进阶/面板/内容/进阶按钮");
        Assert.Contains("进阶成功!", _场.提示);
        Assert.Equal(2, 装备.进阶等级);
        Assert.Equal(2, 服务器值("SELECT advance FROM owned_equipment WHERE account_id = $a ORDER BY unique_id DESC LIMIT 1;"));
        Assert.Equal((0, 0), (背包config.instance.获取道具数量(8), 背包config.instance.获取道具数量(44)));
        Assert.Equal("+2", 字("品质"));
        Assert.Equal("0", 字("拥有金色进阶石"));
    }
}
