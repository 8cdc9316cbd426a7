using Client.Net;
using Client.Player;
using Client.Tables;
using Protocol;
using Protocol.Battle;
using Rules.Tables;
using StandIn.Game.Battle;

namespace StandIn.Tests.Game;

/// <summary>255/62: another sect's lineup as the zone's world holds it, by arena rank or by sect id.</summary>
public sealed class 阵容详情Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 阵容详情Tests()
    {
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// With 论剑 true the rank names the sect and the id is passed as 0; with false the id names it
    /// and the rank is 0.
    /// </summary>
    private static byte[]? 读(long 门派, bool 论剑, short 排名) => 请求通道.提交(a => 阵容详情请求.请求(a, 门派, 论剑, 排名));

    /// <summary>
    /// Sends the request twice and wants identical bytes, so a reply that drew anything at random
    /// anew would fail here.
    /// </summary>
    private static 阵容详情 详情(long 门派, bool 论剑, short 排名)
    {
        var 返回 = 读(门派, 论剑, 排名);
        Assert.True(阵容详情请求.读回复(返回, out var d));
        Assert.Equal(返回, 读(门派, 论剑, 排名)); // the same every time
        return d!;
    }

    private T 库<T>(Func<Microsoft.Data.Sqlite.SqliteConnection, Microsoft.Data.Sqlite.SqliteTransaction, T> f) => _scope.Server.Database!.InTransaction(f);

    /// <summary>
    /// Hands back the first value of the result: the new unique id for an INSERT with RETURNING, or
    /// 0 for a plain UPDATE, which yields none. The account is bound as $a, further values through
    /// p.
    /// </summary>
    private long 执行(string sql, params (string, object)[] p) => 库((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        foreach (var (n, v) in p)
        {
            cmd.Parameters.AddWithValue(n, v);
        }

        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    });

    /// <summary>
    /// The lineup column is a blob of seven 16-bit disciple ids, the j-th at byte 2 * j. The
    /// condition is pasted into the SQL and has to match a row, or the check on Read fails.
    /// </summary>
    private (int 等级, short[] 阵容) 世界(string 条件) => 库((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = "SELECT level, lineup FROM arena_world WHERE " + 条件 + ";";
        using var r = cmd.ExecuteReader();
        Assert.True(r.Read());
        var b = (byte[])r["lineup"];
        return (r.GetInt32(0), Enumerable.Range(0, 7).Select(j => BitConverter.ToInt16(b, 2 * j)).ToArray());
    });

    /// <summary>
    /// Rebuilds a disciple from its id and the sect's level as the battle does, and compares the
    /// first four panel values. A place holding 0 or less must come back as null, a filled one with
    /// three different arts, and a support place that is neither 0 nor 44 must name a known
    /// disciple.
    /// </summary>
    private static void 是机器人(阵容详情 d, int 等级, short[] 阵容)
    {
        for (var k = 0; k < 7; k++)
        {
            if (阵容[k] <= 0)
            {
                Assert.Null(d.位置[k]);
                continue;
            }

            var p = d.位置[k]!;
            var 战 = 战斗构建.按定义(阵容[k], 阵容[k], 等级);
            Assert.Equal((阵容[k], (short)等级), (p.弟子ID, p.弟子等级));
            Assert.Equal([战.攻, 战.防, 战.血, 战.内], p.面板.Take(4));
            Assert.Equal(3, p.武功.Select(a => a.元ID).Distinct().Count());
        }

        Assert.All(d.阳七星.Where(v => v is not (0 or 44)), v => Assert.True(GameConfig.弟子config.ContainsKey(v)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(80)]
    [InlineData(1999)]
    public void An_arena_rank_shows_the_robot_sect_there_with_the_disciples_and_level_it_fights_with(short 排名)
    {
        // Asked before 世界 looks at the table, because this request brings the rows into being.
        var d = 详情(0, true, 排名);
        var (等级, 阵容) = 世界($"rank = {排名}");
        是机器人(d, 等级, 阵容);
    }

    [Fact]
    public void A_sect_id_shows_that_sect_wherever_it_stands_even_after_a_player_took_its_rank()
    {
        Assert.True(详情(0, true, 1).气势 > 详情(0, true, 1999).气势); // a better rank is a stronger sect
        var (七级, 七阵) = 世界("sect_id = 7");
        // Swaps ranks 7 and 9 by way of -1. Moving 7 straight to 9 would leave two rows at 9, and
        // the next update could not tell them apart. Sect 7 ends at rank 9.
        执行("UPDATE arena_world SET rank = -1 WHERE rank = 7; UPDATE arena_world SET rank = 7 WHERE rank = 9; UPDATE arena_world SET rank = 9 WHERE rank = -1;");
        是机器人(详情(7, false, 0), 七级, 七阵);
        是机器人(详情(0, true, 9), 七级, 七阵);

        // A robot that left the world when a player took its rank is still the sect it was.
        var (级, 阵) = 世界("sect_id = 1500");
        // Overwrites the id in the row, so sect 1500 is no longer in the table; the level and
        // lineup to compare with had to be read before this.
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = 1500;");
        是机器人(详情(1500, false, 0), 级, 阵);
    }

    [Fact]
    public void A_players_rank_and_id_show_its_real_lineup_what_it_wears_and_its_panel()
    {
        Assert.Equal(1, 请求通道.提交(a => 阵容请求.上阵请求(a, 1000, 2))![0]);
        执行("UPDATE disciples SET level = 42, experience = 77, breakthroughs = 3 WHERE account_id = $a AND disciple_id = 1000;");
        var 武器 = GameConfig.装备config.Values.First(e => e.类型 == (int)装备类型.武器);
        var 装 = 执行("INSERT INTO owned_equipment (account_id, def_id, place, level, advance, refine_level) VALUES ($a, $d, 2, 9, 1, 2) RETURNING unique_id;",
            ("$d", int.Parse(武器.id, System.Globalization.CultureInfo.InvariantCulture)));
        var 功 = 执行("INSERT INTO owned_arts (account_id, art_id, place, slot, level, refine) VALUES ($a, 17, 2, 1, 6, 2) RETURNING unique_id;");
        var 气 = 执行("INSERT INTO owned_qi (account_id, kind, level, place) VALUES ($a, 12, 4, 2) RETURNING unique_id;");
        // Wearing is recorded on both sides: the item's row carries the place, and the place's row
        // carries the item's unique id.
        执行("UPDATE lineup_places SET weapon = $u, art1 = $w WHERE account_id = $a AND place = 2;", ("$u", 装), ("$w", 功));
        执行("INSERT INTO lineup_qi (account_id, place, slot, qi_unique) VALUES ($a, 2, 5, $q);", ("$q", 气));
        执行("UPDATE player_resources SET momentum = 321 WHERE account_id = $a;");
        读(0, true, 1); // the world exists
        // Gives rank 40 to the player, so the lookup by rank and the lookup by id in the loop
        // below must lead to the same sect.
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = 40;");

        // The player's own panel request serves as the yardstick: its ten 32-bit values start at
        // byte 3, and one that can't be read becomes -1.
        var 面板 = 请求通道.提交(a => 阵容请求.简单请求(阵容请求.面板操作, a))!;
        var r = new WireReader(面板);
        r.Seek(3);
        var 值 = Enumerable.Range(0, 10).Select(_ => r.TryInt32(out var v) ? v : -1).ToArray();

        foreach (var d in new[] { 详情(0, true, 40), 详情(账号, false, 0) })
        {
            Assert.All(d.位置.Where((_, k) => k != 2), p => Assert.Null(p));
            var p = d.位置[2]!;
            Assert.Equal(((short)1000, (short)42, 77, (short)3), (p.弟子ID, p.弟子等级, p.弟子经验值, p.突破等级));
            Assert.Equal(值, p.面板);
            Assert.Equal((short.Parse(武器.id, System.Globalization.CultureInfo.InvariantCulture), (short)9, (short)1, (short)2),
                (p.装备[0].元ID, p.装备[0].等级, p.装备[0].进阶等级, p.装备[0].精炼等级));
            Assert.Equal(default, p.装备[1]);
            // The art was put in as art1, so it shows in the middle slot with id 17, level 6 and
            // refinement 2, between two empty ones.
            Assert.Equal([default, new 阵容详情武功(17, 6, 2), default], p.武功);
            Assert.Equal((12, 4), (p.真气元ID[5], p.真气等级[5]));
            Assert.Equal(321, d.气势);
            Assert.Equal(44, d.阳七星[0]); // the support place every sect starts with, open
        }
    }

    [Fact]
    public void A_players_bond_is_lit_once_what_it_names_is_worn()
    {
        Assert.Equal(1, 请求通道.提交(a => 阵容请求.上阵请求(a, 1000, 0))![0]);
        Assert.All(详情(账号, false, 0).位置[0]!.缘分, f => Assert.Equal(0, f));

        // The bond tables are built by the first read.
        var 键 = GameConfig.弟子_缘分config[1000].缘分ID;
        // Finds the first bond of disciple 1000 that an art unlocks, skipping ids the bond table
        // lacks; its index is also the index of the flag in the reply.
        var i = Array.FindIndex(键, k => GameConfig.缘分config.TryGetValue(k, out var b) && b.解锁类型 == (int)GameConfig.缘分激活类型.武功);
        Assert.True(i >= 0);
        var 功 = 执行("INSERT INTO owned_arts (account_id, art_id, place, slot) VALUES ($a, $d, 0, 0) RETURNING unique_id;", ("$d", GameConfig.缘分config[键[i]].ID[0]));
        执行("UPDATE lineup_places SET art0 = $w WHERE account_id = $a AND place = 0;", ("$w", 功));
        var 缘分 = 详情(账号, false, 0).位置[0]!.缘分;
        Assert.Equal(1, 缘分[i]);
        // Wearing that art must light its own bond and no other.
        Assert.Equal(1, 缘分.Count(f => f == 1));
    }

    /// <summary>
    /// Neither 0 nor 2001 is accepted as a rank or as a sect id, and the last id belongs to no sect
    /// here. The refusal is a first byte of 0.
    /// </summary>
    [Theory]
    [InlineData(0L, false, (short)0)]
    [InlineData(0L, true, (short)0)]
    [InlineData(0L, true, (short)2001)]
    [InlineData(2001L, false, (short)0)]
    [InlineData(13999999999001L, false, (short)0)]
    public void A_request_that_names_no_sect_is_refused(long 门派, bool 论剑, short 排名) => Assert.Equal(0, 读(门派, 论剑, 排名)![0]);
}
