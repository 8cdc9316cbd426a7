using System.Globalization;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using Protocol;
using Protocol.Cultivation;
using Protocol.Equipment;
using Protocol.Fragments;
using Rules.Tables;

namespace StandIn.Tests.Game;

/// <summary>
/// Requests a hostile client can send that the real one never would: a seed of its choosing, a fight for a piece
/// it was not offered, a smelt after recasts, a grant on a balance above 32 bits. The server's answer must not
/// depend on the client's say-so.
/// </summary>
public sealed class HostileClientTests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public HostileClientTests()
    {
        if (Rules.Arts.武功Config.武功元数据字典.Count != 125 || Rules.Arts.武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            Rules.Arts.武功Config.武功元数据字典.Clear();
            Rules.Arts.武功Config.初始化配置();
        }

        配置管理器.初始化全部配置();
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[] 发(Func<long, byte[]> 请求) => 请求通道.提交(请求)!;

    private void 执行(string sql, params (string, object)[] p) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        foreach (var (n, v) in p)
        {
            cmd.Parameters.AddWithValue(n, v);
        }

        return cmd.ExecuteNonQuery();
    });

    private long 查(string sql, params (string, object)[] p) => Convert.ToInt64(_scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        foreach (var (n, v) in p)
        {
            cmd.Parameters.AddWithValue(n, v);
        }

        return cmd.ExecuteScalar() ?? 0L;
    }), CultureInfo.InvariantCulture);

    private long 件数(int item) => 查("SELECT COALESCE(SUM(count), 0) FROM bag_items WHERE account_id = $a AND item_id = $i;", ("$i", item));

    private void 放入(int item, long n) =>
        执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n) ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;", ("$i", item), ("$n", n));

    private void 上阵(int 等级)
    {
        Assert.Equal(1, 发(a => Protocol.Battle.阵容请求.上阵请求(a, 1000, 0))[0]);
        执行("UPDATE disciples SET level = $l WHERE account_id = $a AND disciple_id = 1000;", ("$l", 等级));
    }

    [Fact]
    public void The_one_key_run_draws_its_fights_itself_whatever_nonce_the_client_sends()
    {
        // A lineup of one disciple with a middling robot's values at the robot's level, so fights go either way;
        // one copy of art 1 wanted, only piece 5 missing: with the nonce as the seed every run from the same
        // state cost the same energy.
        上阵(3);
        StandIn.Game.Disciples.DiscipleRules.EnsureTable();
        var 成长 = GameConfig.弟子config.Keys.Select(id => StandIn.Game.Disciples.DiscipleRules.Growth((short)id)).OrderBy(g => g.Attack * g.Health).ToList();
        var 中 = 成长[成长.Count / 2];
        执行("UPDATE disciples SET base_attack = $x, base_defence = $d, base_health = $h, base_inner = $i WHERE account_id = $a AND disciple_id = 1000;",
            ("$x", 中.Attack * 0.3), ("$d", 中.Defence * 0.3), ("$h", 中.Health * 0.3), ("$i", 中.Inner * 0.3));
        var 花费 = new HashSet<int>();
        for (var run = 0; run < 80 && 花费.Count < 2; run++)
        {
            // A nonce is refused right after itself, so runs alternate with another; only the runs of 10000 count.
            var 随机码 = run % 2 == 0 ? 10000 : 10001;
            执行("DELETE FROM art_fragments WHERE account_id = $a AND art_id = 1;");
            for (var piece = 0; piece < 5; piece++)
            {
                执行("INSERT INTO art_fragments (account_id, art_id, piece, count) VALUES ($a, 1, $p, 1);", ("$p", piece));
            }

            执行("UPDATE player_resources SET energy = 40, energy_stamp = $s WHERE account_id = $a;", ("$s", DateTime.Now.Ticks / TimeSpan.TicksPerSecond));
            Assert.True(一键残章回复.读(发(a => 广告确认请求.请求(a, 0, 随机码, 1, 1, 0)), out var o));
            if (随机码 == 10000)
            {
                花费.Add(o!.消耗元气);
            }
        }

        Assert.True(花费.Count > 1, $"every run with nonce 10000 cost {string.Join(", ", 花费)} energy");
    }

    [Fact]
    public void A_snatch_fight_must_name_the_art_and_piece_its_opponents_were_read_for_and_uses_each_opponent_once()
    {
        上阵(40);
        执行("UPDATE player_resources SET energy = 30, energy_stamp = $s WHERE account_id = $a;", ("$s", DateTime.Now.Ticks / TimeSpan.TicksPerSecond));
        Assert.Equal(1, 发(a => 残章请求.读对手(a, 33, 3))[0]);

        // (art, piece) pairs the opponents were not read for: another piece, another art, an art without the piece.
        foreach (var (art, piece) in new[] { (33, 2), (1, 3), (30, 0) })
        {
            Assert.Equal(0, 发(a => 残章请求.抢夺(a, art, piece, 1))[0]);
        }

        Assert.Equal(1, 发(a => 残章请求.抢夺(a, 33, 3, 1))[0]);
        Assert.Equal(0, 发(a => 残章请求.抢夺(a, 33, 3, 1))[0]); // used up
        Assert.Equal(1, 发(a => 残章请求.抢夺(a, 33, 3, 2))[0]); // the others are still there
        Assert.Equal(30 - 2, 查("SELECT energy FROM player_resources WHERE account_id = $a;"));

        // A new read offers new opponents for the piece read, and only for it.
        Assert.Equal(1, 发(a => 残章请求.读对手(a, 1, 5))[0]);
        Assert.Equal(0, 发(a => 残章请求.抢夺(a, 33, 3, 3))[0]);
        Assert.Equal(1, 发(a => 残章请求.抢夺(a, 1, 5, 1))[0]);
    }

    [Fact]
    public void Smelting_a_recast_piece_pays_back_from_the_materials_spent_not_from_the_recast_percentages()
    {
        var def = int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 0 && d.类型 == 0).id, CultureInfo.InvariantCulture);
        执行("INSERT INTO owned_equipment (account_id, def_id, level, place) VALUES ($a, $d, 20, 44);", ("$d", def));
        var piece = 查("SELECT MAX(unique_id) FROM owned_equipment WHERE account_id = $a;");
        放入(41, 10);
        放入(42, 0);
        放入(43, 0);

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(1, 发(a => 装备重铸请求.请求(a, piece, 0))[0]);
        }

        Assert.Equal(0, 件数(41));
        var percent = 查("SELECT recast_form FROM owned_equipment WHERE account_id = $a AND unique_id = $u;", ("$u", piece));
        Assert.InRange(percent, 1, 35);

        Assert.Equal(1, 发(a => 装备熔炼请求.单个请求(a, piece, (ushort)def))[0]);
        // 70 % of the ten spent; a quality-0 piece adds its own 3 淬精金 whatever was recast.
        Assert.Equal((7L, 0L, 3L), (件数(41), 件数(42), 件数(43)));
    }

    public static TheoryData<string, long, Func<long, byte[]>, long> Grants => new()
    {
        { "gift pack 17", 3_000_000_000L, a => 道具使用请求.礼包请求(a, 17, 1), 3_000_005_000L },
        { "gift pack 47", 2_147_483_000L, a => 道具使用请求.礼包请求(a, 47, 2), 2_147_503_000L },
        { "gold box", 3_000_000_000L, a => 道具使用请求.箱子请求(a, 1), 3_000_001_000L },
        { "near the 64-bit top", long.MaxValue - 10, a => 道具使用请求.礼包请求(a, 17, 1), long.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void Silver_stays_64_bit_through_every_grant(string what, long before, Func<long, byte[]> 请求, long after)
    {
        放入(17, 5);
        放入(47, 5);
        放入(6, 5); // gold boxes
        放入(7, 5); // gold keys
        执行("UPDATE player_resources SET silver = $s WHERE account_id = $a;", ("$s", before));

        Assert.True(发(请求)[0] == 1, what);
        Assert.Equal(after, 查("SELECT silver FROM player_resources WHERE account_id = $a;"));
        Assert.Equal("integer", _scope.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = StandInDatabase.Command(c, t, "SELECT typeof(silver) FROM player_resources WHERE account_id = $a;", ("$a", 账号));
            return (string)cmd.ExecuteScalar()!;
        }));
    }
}
