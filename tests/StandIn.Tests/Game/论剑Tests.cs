using Client.Framework;
using Client.Player;
using Protocol;
using Protocol.Battle;
using Protocol.Modes;
using StandIn.Game.Arena;

namespace StandIn.Tests.Game;

/// <summary>The arena against the stand-in: one world, placement, the challenge rules checked again, stale lists,
/// ten fights and the shop's checks.</summary>
public sealed class 论剑Tests : IDisposable
{
    private const long 账号 = 13912345679001;

    private readonly StandInScope _scope;
    /// <summary>
    /// The server reads this field through the lambda given to the scope, so assigning it moves
    /// game time at once. It starts exactly at 12:00, when the noon challenge is already due.
    /// </summary>
    private DateTime _现在 = new(2026, 5, 1, 12, 0, 0);

    /// <summary>
    /// Level 300 makes the single disciple strong enough for the fights that must be won. The tests
    /// count energy down from the 12 set here: 11 after one fight, 2 after ten. The stamp is the
    /// game clock's current second, so no time has passed since it when a test begins.
    /// </summary>
    public 论剑Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
        Assert.Equal(1, 发(a => 阵容请求.上阵请求(a, 1000, 0))[0]);
        执行("UPDATE disciples SET level = 300 WHERE account_id = $a AND disciple_id = 1000;");
        执行("UPDATE player_resources SET energy = 12, energy_stamp = $s WHERE account_id = $a;", ("$s", _现在.Ticks / TimeSpan.TicksPerSecond));
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Sends as whichever account logged in last, so after a second 登录 the same call speaks for the
    /// other player. A missing reply is not checked here and shows up as an exception in the
    /// caller.
    /// </summary>
    private static byte[] 发(Func<long, byte[]> 请求) => 请求通道.提交(请求)!;

    /// <summary>
    /// Runs one statement in its own transaction. `$a` is bound to 账号 even while another account is
    /// logged in, which is why statements about the second player bind `$b`. The affected row count
    /// is dropped, so an update that matches nothing passes silently.
    /// </summary>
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
    /// An empty result counts as 0, but a SQL NULL arrives as DBNull and makes the conversion
    /// throw. Aggregates that may see no rows, such as MAX, therefore need COALESCE in the query.
    /// </summary>
    private long 查(string sql) => Convert.ToInt64(_scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteScalar() ?? 0L;
    }), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Besides returning the list, this request makes the server settle due noon challenges and
    /// points letters, so many tests call it only for that effect.
    /// </summary>
    private static 论剑请求.排名数据 排名()
    {
        Assert.True(论剑请求.读排名回复(发(a => 论剑请求.短请求(a, 论剑请求.排名子操作)), out var d));
        return d;
    }

    /// <summary>Puts the player at <paramref name="r"/> (the robot there leaves).</summary>
    private void 放到(int r)
    {
        // The statements on arena_world only update existing rows, so the ranking is requested
        // first. Anything already due is also settled before the player is moved.
        排名();
        // An untouched world sect has its own rank as its id, so this gives the player's old place
        // back to its robot. Without it the player would hold two ranks. It holds only while no
        // robot has swapped places.
        执行("UPDATE arena_world SET sect_id = rank WHERE sect_id = $a;");
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = $r;", ("$r", r));
        执行("INSERT INTO arena_players VALUES ($a, 5, 5, 0, $r, 1, 0) ON CONFLICT (account_id) DO UPDATE SET best_rank = $r;", ("$r", r));

        // Placed after today's noon challenge, as a placement fight would leave it.
        执行("INSERT INTO arena_world_challenge VALUES ($a, $d) ON CONFLICT (account_id) DO UPDATE SET day = $d;", ("$d", 论剑挑战传书.挑战日(秒(_现在))));
    }

    /// <summary>
    /// Whole seconds counted from year 1, not from the Unix epoch; energy_stamp and 挑战日 are both
    /// fed this scale.
    /// </summary>
    private static long 秒(DateTime 时) => 时.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A lineup blob of up to seven disciple ids.</summary>
    private static byte[] 阵(params short[] ids)
    {
        // Seven slots of two bytes each; slots left at zero count as empty. An eighth id would be
        // dropped without an error, because the result of TryWriteBytes is ignored.
        var b = new byte[14];
        for (var i = 0; i < ids.Length; i++)
        {
            BitConverter.TryWriteBytes(b.AsSpan(2 * i), ids[i]);
        }

        return b;
    }

    [Fact]
    public void One_zone_has_one_world_of_2000_ranks_below_any_account_id()
    {
        // The second request must find the existing world rather than add another 2000 rows.
        排名();
        排名();
        Assert.Equal(2000, 查("SELECT COUNT(*) FROM arena_world;"));
        Assert.Equal(2000, 查("SELECT MAX(sect_id) FROM arena_world;"));
        Assert.Equal(2000, 查("SELECT COUNT(DISTINCT sect_id) FROM arena_world;"));
        // Counts the ranks that cannot be read or that field the same disciple twice; zeros are
        // filtered out first because they are empty slots.
        Assert.Equal(0, _scope.Server.Database!.InTransaction((c, t) => Enumerable.Range(1, 2000)
            .Count(r => 论剑世界.读(c, t, r) is not { } m || m.阵容.Count(x => x > 0) != m.阵容.Where(x => x > 0).Distinct().Count())));
    }

    [Fact]
    public void Five_placement_fights_then_a_rank_by_wins()
    {
        var d = 排名();
        Assert.True(d.当前排名 < 1);
        Assert.Equal(5, d.定级对手.Count);
        short 新 = 0;
        for (var i = 0; i < 5; i++)
        {
            var reply = 发(a => 论剑请求.短请求(a, 论剑请求.定级子操作));
            Assert.Equal(1, reply[0]);
            var r = new WireReader(reply);
            // Byte 0 is the status already checked, so reading starts at the battle block that
            // follows it.
            r.Seek(1);
            Assert.True(战斗块.尝试读取(r, out _));
            Assert.True(战斗结算块.尝试读取(r, out _));
            Assert.True(r.TryInt16(out 新));
            // The rank stays below 1, meaning unplaced, after fights one to four; the fifth reply
            // carries the real one.
            Assert.Equal(i < 4, 新 < 1);
        }

        // The fights are not rigged, so the wins are read back and the rank derived from them: no
        // wins gives 2000, five give 500.
        var wins = 查("SELECT wins FROM arena_players WHERE account_id = $a;");
        Assert.Equal(2000 - (wins * 300), 新);
        Assert.Equal(新, 排名().当前排名);
        Assert.Equal(0, 发(a => 论剑请求.短请求(a, 论剑请求.定级子操作))[0]); // placed already
    }

    /// <summary>
    /// The rows sit on both sides of the reach limits. From rank 12, opponents 7 to 20 are the
    /// outermost accepted ones, while 6 and 21 are refused.
    /// </summary>
    [Theory]
    [InlineData(30, 12, true)]
    [InlineData(30, 8, false)]
    [InlineData(12, 7, true)]
    [InlineData(12, 6, false)]
    [InlineData(12, 20, true)]
    [InlineData(12, 21, false)]
    public void The_challenge_rules_are_checked_again(int 自己, int 对手, bool 准)
    {
        放到(自己);
        // The arguments are the opponent's rank, the sect id expected there and the player's own
        // rank. The first two are equal because robots in a fresh world carry their rank as id.
        var reply = 发(a => 论剑请求.挑战(a, 论剑请求.挑战子操作, 对手, 对手, 自己));
        Assert.Equal(准 ? 1 : 0, reply[0]);
        // An accepted challenge counts for daily task 6 whether it is won or lost; a refused one
        // must leave no progress.
        Assert.Equal(准 ? 1 : 0, 查("SELECT COALESCE(MAX(progress), 0) FROM daily_task_progress WHERE account_id = $a AND task_id = 6;"));
        if (准)
        {
            Assert.Equal(11, 查("SELECT energy FROM player_resources WHERE account_id = $a;"));
        }
    }

    [Fact]
    public void A_win_above_swaps_the_ranks_and_stale_lists_answer_101_and_102()
    {
        放到(30);
        // The player stands at 30, so claiming 31 is a stale own rank. The next request has the
        // right ranks but expects sect 28 where sect 29 stands.
        Assert.Equal(论剑请求.排名已变, 发(a => 论剑请求.挑战(a, 论剑请求.挑战子操作, 29, 29, 31))[0]);
        Assert.Equal(论剑请求.对手已变, 发(a => 论剑请求.挑战(a, 论剑请求.挑战子操作, 29, 28, 30))[0]);

        // A sect that barely fights: the win is certain.
        执行("UPDATE arena_world SET level = 1, lineup = $u WHERE rank = 29;", ("$u", 阵(1000)));
        var reply = 发(a => 论剑请求.挑战(a, 论剑请求.挑战子操作, 29, 29, 30));
        Assert.Equal(1, reply[0]);
        Assert.Equal(29, 排名().当前排名);
        Assert.Equal(29, 查("SELECT sect_id FROM arena_world WHERE rank = 30;"));
        Assert.Equal(29, 查("SELECT best_rank FROM arena_players WHERE account_id = $a;"));
    }

    [Fact]
    public void Ten_fights_spend_ten_energy_and_need_them()
    {
        放到(10);
        // Ten fights take the energy from 12 to 2, so the identical second request is refused.
        // Rank 15 is below the player's 10, and the rank does not move.
        var reply = 发(a => 论剑请求.挑战(a, 论剑请求.十连子操作, 15, 15, 10));
        Assert.Equal(1, reply[0]);
        var r = new WireReader(reply);
        r.Seek(1);
        Assert.True(战斗结算块.尝试读取(r, out _));
        Assert.True(r.TryInt32(out var 元气));
        Assert.Equal(2, 元气);
        Assert.Equal(0, 发(a => 论剑请求.挑战(a, 论剑请求.十连子操作, 15, 15, 10))[0]);
        Assert.Equal(10, 排名().当前排名);
    }

    [Fact]
    public void The_all_remaining_advertisement_fights_until_the_energy_is_gone()
    {
        放到(10);
        // Both rank refusals come first, while energy is still 12, so energy cannot be their
        // cause. The final refusal repeats the accepted ranks, leaving the spent energy as the
        // only difference.
        Assert.Equal(101, 发(a => Protocol.Cultivation.广告确认请求.请求(a, 论剑请求.广告类型, 12341, 21, 10, 0))[0]); // out of reach
        Assert.Equal(101, 发(a => Protocol.Cultivation.广告确认请求.请求(a, 论剑请求.广告类型, 12342, 15, 11, 0))[0]); // stale own rank
        var reply = 发(a => Protocol.Cultivation.广告确认请求.请求(a, 论剑请求.广告类型, 12343, 15, 10, 0));
        Assert.Equal(1, reply[0]);
        var r = new WireReader(reply);
        r.Seek(1);
        Assert.True(战斗结算块.尝试读取(r, out _));
        Assert.True(r.TryInt32(out var 元气));
        Assert.True(r.TryByte(out _));
        Assert.True(r.TryByte(out var 点));
        Assert.Equal((0, 1), (元气, (int)点));
        Assert.Equal(0, 查("SELECT energy FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(101, 发(a => Protocol.Cultivation.广告确认请求.请求(a, 论剑请求.广告类型, 12344, 15, 10, 0))[0]); // no energy
    }

    [Theory]
    [InlineData(0, 15, false)]
    [InlineData(20, 15, true)]
    [InlineData(25, 15, false)]
    [InlineData(25, 16, true)]
    public void The_shop_checks_points_limits_and_best_rank(int 最高, int 商品, bool 准)
    {
        // A best rank of 0 is no place in the world, so that case is seated at 1999 and best_rank
        // is overwritten afterwards. The 100000 points keep price from being the reason for a
        // refusal.
        放到(最高 == 0 ? 1999 : 最高);
        执行("UPDATE arena_players SET points = 100000, best_rank = $b WHERE account_id = $a;", ("$b", 最高));
        var reply = 发(a => 论剑请求.短请求(a, 论剑请求.兑换子操作, (byte)商品));
        Assert.Equal(准 ? 1 : 0, reply[0]);
        Assert.True(论剑请求.读商店回复(发(a => 论剑请求.短请求(a, 论剑请求.商店子操作)), 21, out _, out _, out _, out var 次数));
        Assert.Equal(准 ? 1 : 0, 次数[商品]);
        Assert.Equal(0, 发(a => 论剑请求.短请求(a, 论剑请求.兑换子操作, (byte)商品))[0]); // once only, or still out of reach
    }

    [Fact]
    public void Alchemy_brews_pills_and_too_few_points_change_nothing()
    {
        放到(100);
        // Item 5 costs 2000 points: 2500 leaves 500, which is too little for the second exchange,
        // and that refusal must not touch the balance.
        执行("UPDATE arena_players SET points = 2500 WHERE account_id = $a;");
        Assert.True(论剑请求.读兑换回复(发(a => 论剑请求.短请求(a, 论剑请求.兑换子操作, 5)), out var 丹, out _, out _, out var 经验));
        Assert.Equal((10, 2), (丹, (int)经验));
        Assert.Equal(500, 查("SELECT points FROM arena_players WHERE account_id = $a;"));
        Assert.Equal(0, 发(a => 论剑请求.短请求(a, 论剑请求.兑换子操作, 5))[0]);
        Assert.Equal(500, 查("SELECT points FROM arena_players WHERE account_id = $a;"));
    }

    [Fact]
    public void The_1930_letter_pays_the_points_of_the_rank_recorded_at_1900_once()
    {
        放到(30);
        long 信() => 查("SELECT COUNT(*) FROM letters WHERE account_id = $a AND type = 3;");
        _现在 = new DateTime(2026, 5, 1, 19, 0, 0);
        // This request, made exactly at 19:00, records rank 30. The move to 29 afterwards must not
        // show in the letter, whose number stays 30.
        排名();
        执行("UPDATE arena_world SET sect_id = rank WHERE sect_id = $a;");
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = 29;"); // moved up after 19:00
        _现在 = new DateTime(2026, 5, 1, 19, 29, 59);
        排名();
        Assert.Equal(0, 信());

        _现在 = new DateTime(2026, 5, 1, 19, 30, 0);
        排名();
        // A second request at the same moment must not pay again.
        排名();
        Assert.Equal(1, 信());
        var 行 = 列信().Single();
        Assert.Equal([new Protocol.Lists.RewardEntry(12, 0, 29520)], 行.Rewards);
        Assert.Equal([30], 行.Numbers);

        // A day nobody asked about is settled at the next request, with the rank as it stands.
        执行("UPDATE arena_world SET sect_id = rank WHERE sect_id = $a;");
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = 5;");
        执行("UPDATE arena_world SET level = 1, lineup = $u WHERE rank = 6;", ("$u", 阵(1000))); // the noon challenge fails
        _现在 = new DateTime(2026, 5, 2, 21, 0, 0);
        排名();
        Assert.Equal(2, 信());
        // Index 0 is the newest letter, the one for rank 5; it also shows that the failed noon
        // challenge left the rank alone.
        Assert.Equal(35280, 列信()[0].Rewards[0].Count);
    }

    [Fact]
    public void A_sect_placed_after_1900_gets_no_letter_that_day_and_one_for_the_next_1900()
    {
        long 信() => 查("SELECT COUNT(*) FROM letters WHERE account_id = $a AND type = 3;");
        _现在 = new DateTime(2026, 5, 1, 19, 51, 0);
        for (var i = 0; i < 论剑请求.定级场数; i++)
        {
            Assert.Equal(1, 发(a => 论剑请求.短请求(a, 论剑请求.定级子操作))[0]);
        }

        Assert.True(排名().当前排名 >= 1);
        _现在 = new DateTime(2026, 5, 1, 23, 0, 0);
        排名();
        Assert.Equal(0, 信());

        // Nothing was requested at 19:00 that day, so the record and its letter are both made by
        // this one late request.
        _现在 = new DateTime(2026, 5, 2, 19, 30, 0);
        排名();
        Assert.Equal(1, 信());
    }

    [Fact]
    public void Ranking_faces_travel_gender_first_for_players_and_robots()
    {
        const long 对手 = 13912345680001;
        放到(29);
        执行("UPDATE player_resources SET face = $f WHERE account_id = $a;", ("$f", new byte[] { 3, 1, 2, 0, 3, 1, 2, 2 }));
        执行("UPDATE arena_world SET face = $f WHERE rank = 31;", ("$f", new byte[] { 0, 1, 2, 3, 0, 1, 2, 1 }));
        // From here requests come from the second player at rank 30, so its list shows a real
        // player just above and a robot just below.
        _scope.登录(对手);
        执行("UPDATE arena_world SET sect_id = $b WHERE rank = 30;", ("$b", 对手));
        var d = 排名();
        Assert.Equal(30, d.当前排名);

        // Stored as the seven parts and then the gender; on the wire the gender comes first.
        Assert.Equal(new byte[] { 2, 3, 1, 2, 0, 3, 1, 2 }, d.之前.Single(x => x.排名 == 29).头像);
        Assert.Equal(new byte[] { 1, 0, 1, 2, 3, 0, 1, 2 }, d.之后.Single(x => x.排名 == 31).头像);
    }

    private static List<Protocol.Lists.LetterRow> 列信()
    {
        Assert.True(Protocol.Lists.ListSourceRead.TryOpenRows(发(a => Protocol.Lists.ListSourceRead.Request(255, Protocol.Lists.LetterRow.SubOperation, a)), out var r, out var n));
        var rows = new List<Protocol.Lists.LetterRow>();
        for (var i = 0; i < n; i++)
        {
            Assert.True(Protocol.Lists.LetterRow.TryRead(r, out var row));
            rows.Add(row!);
        }

        return rows;
    }

    /// <summary>
    /// Reads the stored letters by account id, so it can inspect a player who is not the one logged
    /// in.
    /// </summary>
    private List<Protocol.Lists.LetterRow> 挑战信(long 谁) => _scope.Server.Database!.InTransaction((c, t) =>
        StandIn.Game.Letters.传书存储.列表(c, t, 谁)).Where(x => x.Type == 论剑挑战传书.挑战传书类型).ToList();

    /// <summary>
    /// Feeds the received type, numbers and names to the client's own letter class, so the test
    /// covers the text a player would read.
    /// </summary>
    private static string 信文(Protocol.Lists.LetterRow 行) => new Client.Events.传书数据.运行data_
    {
        传书类型 = 行.Type,
        特殊参数List = [.. 行.Numbers.Select(x => (int)x)],
        特殊参数strList = [.. 行.Strings],
    }.传书内容;

    /// <summary>Makes the sect at <paramref name="r"/> one that surely wins (or surely loses) against the player.</summary>
    private void 下家(int r, bool 胜)
    {
        // The winning case also drops all the player's disciples to level 1, and that lasts for
        // the rest of the test. The losing case relies on the level 300 set in the constructor.
        if (胜)
        {
            执行("UPDATE disciples SET level = 1 WHERE account_id = $a;");
            执行("UPDATE arena_world SET level = 500, lineup = $u WHERE rank = $r;", ("$r", r), ("$u", 阵(1000, 1001, 1002, 1003, 1004, 1005, 1006)));
        }
        else
        {
            执行("UPDATE arena_world SET level = 1, lineup = $u WHERE rank = $r;", ("$r", r), ("$u", 阵(1000)));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_a_day_at_noon_the_world_sect_just_below_challenges_the_player(bool 下家胜)
    {
        // 放到 marks the current challenge day as done. At 11:00 that is still the day before the
        // coming noon, so the 12:00 challenge stays due; at the default 12:00 it would be
        // suppressed.
        _现在 = new DateTime(2026, 5, 1, 11, 0, 0);
        放到(30);
        下家(31, 下家胜);
        // Read before the fight, because a won challenge moves this sect to rank 30 and the id
        // could no longer be found at 31.
        var 挑战者 = 查("SELECT sect_id FROM arena_world WHERE rank = 31;");

        _现在 = new DateTime(2026, 5, 1, 11, 59, 59);
        排名();
        Assert.Empty(挑战信(账号));

        _现在 = new DateTime(2026, 5, 1, 12, 0, 0);
        排名();
        var 行 = Assert.Single(挑战信(账号));
        Assert.Equal([Rules.Tables.GameConfig.世界门派名字(挑战者)], 行.Strings);
        // The first number is 1 when the challenger won, the second is the player's rank after the
        // fight: 31 after a defeat, 30 after holding out.
        Assert.Equal(下家胜 ? [1, 31] : [0, 30], 行.Numbers);
        Assert.EndsWith(下家胜 ? "挑战成功，你现在的论剑排名为:31" : "挑战失败。", 信文(行));
        Assert.Equal(下家胜 ? 31 : 30, 排名().当前排名);
        Assert.Equal(下家胜 ? 30 : 31, 查($"SELECT rank FROM arena_world WHERE sect_id = {挑战者};"));

        // Once a day: nothing more that day, nor the next morning.
        _现在 = new DateTime(2026, 5, 1, 23, 0, 0);
        排名();
        _现在 = new DateTime(2026, 5, 2, 11, 59, 59);
        排名();
        Assert.Single(挑战信(账号));

        // Days nobody asked about are fought once, when they are settled.
        _现在 = new DateTime(2026, 5, 5, 13, 0, 0);
        排名();
        排名();
        // Four noons, 2 to 5 May, have passed since the last settlement, yet only one letter is
        // added to the first.
        Assert.Equal(2, 挑战信(账号).Count);
    }

    [Fact]
    public void The_noon_challenge_comes_before_the_1900_record_when_both_are_settled_late()
    {
        _现在 = new DateTime(2026, 5, 1, 11, 0, 0);
        放到(30);
        下家(31, true);
        // Noon and 19:00 are both overdue in this single request. The lost challenge moves the
        // player from 30 to 31 first, so the points letter must say 31; the reverse order would
        // give 30.
        _现在 = new DateTime(2026, 5, 1, 20, 0, 0);
        排名();
        var 信 = 列信();
        Assert.Equal([3, 7], 信.Select(x => (int)x.Type)); // newest first: the points came after the challenge
        Assert.Equal([31], 信[0].Numbers);
        Assert.Equal([1, 31], 信[1].Numbers);
    }

    [Fact]
    public void A_newly_placed_player_is_first_challenged_at_the_next_noon()
    {
        // The placement fights end after that day's noon, so the player must not be challenged for
        // it retroactively.
        _现在 = new DateTime(2026, 5, 1, 13, 0, 0);
        for (var i = 0; i < 论剑请求.定级场数; i++)
        {
            Assert.Equal(1, 发(a => 论剑请求.短请求(a, 论剑请求.定级子操作))[0]);
        }

        排名();
        Assert.Empty(挑战信(账号));
        _现在 = new DateTime(2026, 5, 2, 12, 0, 0);
        排名();
        Assert.Single(挑战信(账号));
    }

    [Fact]
    public void A_player_who_takes_another_players_rank_tells_it_and_a_player_below_is_no_world_sect()
    {
        const long 对手 = 13912345680001;
        放到(30);
        执行("UPDATE disciples SET level = 1 WHERE account_id = $a;");
        // Undoes the mark left by 放到. Otherwise the empty letter list below would prove only that
        // today's challenge was already done.
        执行("UPDATE arena_world_challenge SET day = day - 1 WHERE account_id = $a;"); // not yet challenged today
        _scope.登录(对手);
        Assert.Equal(1, 发(a => 阵容请求.上阵请求(a, 1000, 0))[0]);
        执行("UPDATE disciples SET level = 300 WHERE account_id = $b AND disciple_id = 1000;", ("$b", 对手));
        执行("UPDATE players SET sect_name = '青城剑派' WHERE account_id = $b;", ("$b", 对手));
        执行("UPDATE player_resources SET energy = 12, energy_stamp = $s WHERE account_id = $b;", ("$b", 对手), ("$s", 秒(_现在)));
        执行("UPDATE arena_world SET sect_id = $b WHERE rank = 31;", ("$b", 对手));
        执行("INSERT INTO arena_players VALUES ($b, 5, 5, 0, 31, 1, 0);", ("$b", 对手));
        // The second player is marked as challenged today, so its ranking request starts no world
        // fight and it stays at 31.
        执行("INSERT INTO arena_world_challenge VALUES ($b, $d);", ("$b", 对手), ("$d", 论剑挑战传书.挑战日(秒(_现在))));

        Assert.Equal(31, 排名().当前排名);
        Assert.Empty(挑战信(账号)); // the sect just below is a player: no world challenge today

        // Here the expected sect id is an account id, not the rank number, since a player holds
        // rank 30.
        Assert.Equal(1, 发(a => 论剑请求.挑战(a, 论剑请求.挑战子操作, 30, 账号, 31))[0]);
        Assert.Equal(30, 排名().当前排名);
        var 行 = Assert.Single(挑战信(账号));
        Assert.Equal(["青城剑派"], 行.Strings);
        Assert.Equal([1, 31], 行.Numbers);
        // Only the player who was challenged gets a letter; the challenger already has the reply.
        Assert.Empty(挑战信(对手));
    }

    /// <summary>
    /// The pairs 10 and 11, 100 and 101, and 1200 and 1201 sit on either side of steps in the
    /// scale. Ranks past 1200 earn nothing, nor does 0, the unplaced state.
    /// </summary>
    [Theory]
    [InlineData(1, 43200)]
    [InlineData(10, 30960)]
    [InlineData(11, 30240)]
    [InlineData(100, 24480)]
    [InlineData(101, 23760)]
    [InlineData(1200, 16560)]
    [InlineData(1201, 0)]
    [InlineData(0, 0)]
    public void Points_of_a_rank(int 名次, int 积分) => Assert.Equal(积分, 论剑请求.根据排名获取此排名积分(名次));
}
