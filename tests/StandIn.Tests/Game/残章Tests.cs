/*
 * Exercises the fragment requests through the client's request channel and checks the replies
 * against the database. 执行 and 查 write and read rows directly, while 发 returns a raw reply whose
 * first byte is the status. A snatch has an order to keep: a disciple must stand in the lineup and
 * opponents must have been read, or it is refused. Fights may go either way, so the tests derive
 * what they expect from the outcome instead of assuming a win.
 */
using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol;
using Protocol.Battle;
using Protocol.Cultivation;
using Protocol.Fragments;
using Protocol.Lists;
using QZNK;
using Rules.Fight;

namespace StandIn.Tests.Game;

/// <summary>The fragment requests: the starting fragments, assembly, opponents, the snatch fight and the one-key run.</summary>
public sealed class 残章Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 残章Tests()
    {
        // Other tests may leave stand-in rows in the shared art table; the pieces an art needs come from the real one.
        if (Rules.Arts.武功Config.武功元数据字典.Count != 125 || Rules.Arts.武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            Rules.Arts.武功Config.武功元数据字典.Clear();
            Rules.Arts.武功Config.初始化配置();
        }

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

    /// <summary>
    /// A missing row reads as 0, the same as a stored 0, but a NULL column would make the
    /// conversion throw.
    /// </summary>
    private long 查(string sql) => Convert.ToInt64(_scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteScalar() ?? 0L;
    }), System.Globalization.CultureInfo.InvariantCulture);

    private static List<FragmentRow> 列表()
    {
        var reply = 发(a => ListSourceRead.Request(255, FragmentRow.SubOperation, a));
        Assert.True(ListSourceRead.TryOpenRows(reply, out var r, out var n));
        var rows = new List<FragmentRow>();
        for (var i = 0; i < n; i++)
        {
            Assert.True(FragmentRow.TryRead(r, out var row));
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>
    /// Puts disciple 1000 in the lineup by request, so the server's own rules apply, and then
    /// writes the level straight into the database.
    /// </summary>
    private void 上阵(int 等级)
    {
        Assert.Equal(1, 发(a => 阵容请求.上阵请求(a, 1000, 0))[0]);
        执行("UPDATE disciples SET level = $l WHERE account_id = $a AND disciple_id = 1000;", ("$l", 等级));
    }

    [Fact]
    public void A_sect_gets_its_starting_fragments_once_and_assembly_takes_one_of_each_needed_piece()
    {
        Assert.Equal([1, 20, 30, 33], 列表().Select(r => (int)r.ArtId));
        Assert.Equal(4, 列表().Count);
        var 之前 = 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 30;");

        Assert.Equal(1, 发(a => 残章请求.合成(a, 30))[0]);
        Assert.Equal(之前 + 1, 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 30;"));
        // Assembly used up the last pieces of art 30, so its row leaves the list and the second
        // attempt is refused.
        Assert.Equal([1, 20, 33], 列表().Select(r => (int)r.ArtId));
        Assert.Equal(0, 发(a => 残章请求.合成(a, 30))[0]);
        Assert.Equal(0, 发(a => 残章请求.合成(a, 1))[0]);   // piece 5 missing
        Assert.Equal(0, 发(a => 残章请求.合成(a, 999))[0]); // no such art
        // The refused assembly of art 1 took nothing: its first piece still counts 2.
        Assert.Equal(2, 列表().Single(r => r.ArtId == 1).Counts[0]);
    }

    [Fact]
    public void Opponents_come_three_at_a_time_the_first_without_a_name_when_no_other_sect_has_one()
    {
        // Pieces are counted from 0, so 3 asks for the fourth piece of art 33.
        Assert.True(残章请求.读对手回复(发(a => 残章请求.读对手(a, 33, 3)), out var 组));
        Assert.Equal(3, 组.Length);
        Assert.Equal(string.Empty, 组[0].名字);
        Assert.All(组, d => Assert.InRange(d.阵容.Count(x => x > 0), 1, 7));
        Assert.All(组, d => Assert.True(d.等级 >= 1));
        Assert.Equal(0, 发(a => 残章请求.读对手(a, 30, 3))[0]); // a three-piece art has no fourth piece
    }

    [Fact]
    public void The_snatch_verdict_is_the_fight_the_client_replays_and_a_win_takes_the_piece()
    {
        Assert.Equal(0, 发(a => 残章请求.抢夺(a, 33, 3, 1))[0]); // nobody in the lineup
        上阵(40);
        Assert.Equal(0, 发(a => 残章请求.抢夺(a, 33, 3, 1))[0]); // no opponents read yet
        发(a => 残章请求.读对手(a, 33, 3));
        // Opponents are numbered from 1 and three were read, so 4 names nobody.
        Assert.Equal(0, 发(a => 残章请求.抢夺(a, 33, 3, 4))[0]);
        var 元气 = 查("SELECT energy FROM player_resources WHERE account_id = $a;");

        var reply = 发(a => 残章请求.抢夺(a, 33, 3, 2));
        var r = new WireReader(reply);
        // After the status byte come the fight, its settlement and the snatch result, in that
        // order. Each reader starts where the one before it stopped, so none can be skipped.
        r.Seek(1);
        Assert.True(战斗块.尝试读取(r, out var 块));
        Assert.True(战斗结算块.尝试读取(r, out var 结算));
        // Replays the fight from the block and its seed. Everything below is compared with this
        // replay, so the test holds for a win as well as a loss.
        Assert.True(战斗块开打.尝试(块, s => new 减法随机数(s), false, out var 结果, out _));
        Assert.Equal(结果.是否胜利 ? 1 : 2, 结算.战斗结果);
        Assert.True(残章请求.读抢夺结果(reply, r.Position, out var 取得));
        Assert.Equal(结果.是否胜利 ? 1 : 0, 取得);
        Assert.Equal(结果.是否胜利 ? 1 : 0, 查("SELECT COUNT(*) FROM art_fragments WHERE account_id = $a AND art_id = 33 AND piece = 3;"));
        // One energy is spent whether the fight was won or lost.
        Assert.Equal(元气 - 1, 查("SELECT energy FROM player_resources WHERE account_id = $a;"));

        执行("UPDATE player_resources SET energy = 0 WHERE account_id = $a;");
        Assert.Equal(0, 发(a => 残章请求.抢夺(a, 33, 3, 2))[0]);
    }

    [Fact]
    public void A_snatch_against_another_players_sect_tells_that_player_by_letter_and_a_win_takes_its_piece()
    {
        const long 对方号 = 13912349999;
        // An account id is the number times 1000 plus the zone, here 13912349999001.
        const long 对方 = (对方号 * 1000) + 1;
        Assert.True(StandIn.Game.Home.TestAccount.Prepare(_scope.Server, 对方号, 1, "other-pass-1", "天剑宗"));
        执行("UPDATE players SET sect_name = '青云门' WHERE account_id = $a;");
        上阵(40);

        // The first opponent stands for another sect about every other read.
        var 读到 = false;
        // At about one chance in two per read, sixty reads without the other sect are practically
        // impossible. The loop stops at the read that shows it, because a snatch names its
        // opponent only by position in the list last read.
        for (var i = 0; i < 60 && !读到; i++)
        {
            Assert.True(残章请求.读对手回复(发(a => 残章请求.读对手(a, 33, 3)), out var 组));
            读到 = 组[0].名字 == "天剑宗";
            Assert.All(组.Skip(1), d => Assert.Equal(string.Empty, d.名字));
        }

        Assert.True(读到);
        // The other sect needs the piece before it can lose one. Holding two shows at the end that
        // a win takes exactly one.
        _scope.Server.Database!.InTransaction((c, t) =>
        {
            StandIn.Game.Fragments.残章存储.加片(c, t, 对方, 33, 3, 2);
            return 0;
        });

        // A robot opponent sends nobody a letter.
        var reply = 发(a => 残章请求.抢夺(a, 33, 3, 2));
        Assert.Equal(1, reply[0]);
        Assert.Empty(对方的传书());

        // No new read is needed here: the opponents read before the fight with the robot still
        // stand.
        reply = 发(a => 残章请求.抢夺(a, 33, 3, 1));
        var r = new WireReader(reply);
        r.Seek(1);
        Assert.True(战斗块.尝试读取(r, out _));
        Assert.True(战斗结算块.尝试读取(r, out _));
        Assert.True(残章请求.读抢夺结果(reply, r.Position, out var 取得));
        var 传书 = Assert.Single(对方的传书());
        Assert.Equal(2, 传书.Type);
        // The first two numbers are both 1 after a win and 0 after a loss, followed by the art and
        // the piece. The letter is sent in either case.
        Assert.Equal([(short)取得, (short)取得, (short)33, (short)3], 传书.Numbers);
        Assert.Equal(["青云门"], 传书.Strings);
        Assert.Empty(传书.Rewards);
        Assert.Equal(2 - 取得, _scope.Server.Database!.InTransaction((c, t) => StandIn.Game.Fragments.残章存储.读片(c, t, 对方, 33)[3]));
    }

    /// <summary>
    /// Repeats the id that the test above builds as 对方, so the two must change together.
    /// </summary>
    private List<LetterRow> 对方的传书() =>
        _scope.Server.Database!.InTransaction((c, t) => StandIn.Game.Letters.传书存储.列表(c, t, (13912349999 * 1000) + 1));

    [Theory]
    [InlineData(999, 1)]
    [InlineData(33, 0)]
    [InlineData(33, 100)]
    public void The_one_key_run_refuses_an_unknown_art_or_a_count_outside_1_to_99(short art, short 份数)
    {
        // With the lineup filled, the refusal can only come from the art or the count.
        上阵(40);
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 0, 12345, art, 份数, 1))[0]);
    }

    [Fact]
    public void The_one_key_run_stops_when_energy_and_honey_are_spent_and_reports_what_it_used()
    {
        上阵(40);
        // The stamp is the local time in whole seconds. Energy must start at exactly 3 for the
        // sums below to hold.
        执行("UPDATE player_resources SET energy = 3, energy_stamp = $s WHERE account_id = $a;", ("$s", DateTime.Now.Ticks / TimeSpan.TicksPerSecond));
        执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 5, 1) ON CONFLICT DO UPDATE SET count = 1;");
        var 之前 = 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 1;");

        // Art 1 needs six pieces and lacks piece 5; ten copies would take far more than 3 + 6 energy.
        Assert.True(一键残章回复.读(发(a => 广告确认请求.请求(a, 0, 12345, 1, 10, 1)), out var o));
        // The 3 energy at the start and the 6 from one honey are all spent, which gives 9.
        Assert.Equal(9, o!.消耗元气);
        Assert.Equal(1, o.消耗玉蜂蜜);
        Assert.Equal(0, o.剩余玉蜂蜜);
        Assert.Equal(0, o.元气);
        // How many copies are finished depends on the fights, so only a range is fixed, and the
        // count of owned arts must then agree with the reply.
        Assert.InRange(o.拼合数量, 1, 2);
        Assert.Equal(之前 + o.拼合数量, 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 1;"));
        // Each of the 9 energy spent brings 5 sect experience, 45 in all.
        Assert.Equal(9 * 5, o.门派经验增加);
        Assert.Single(o.弟子);
        Assert.Equal(1, o.点数);
        Assert.Equal(0, 查("SELECT energy FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(0, 查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 5;"));
    }
}
