using Client.Net;
using Client.Player;
using Client.Tables;
using Protocol;
using Protocol.Alliance;
using Rules.Tables;
using R = Protocol.Alliance.联盟请求;

namespace StandIn.Tests.Game;

/// <summary>The alliance layouts and the stand-in's alliances: the zone's world, refusals that change nothing,
/// names unique per zone, and the world sects that apply to a player's alliance.</summary>
public sealed class 联盟Tests : IDisposable
{
    private const long 账号 = 13912345679001;
    /// <summary>
    /// The same number as 账号 with 002 at the end instead of 001, which puts it in zone 2.
    /// </summary>
    private const long 二区账号 = 13912345679002;

    private readonly StandInScope _scope;
    private DateTime _现在 = new(2026, 5, 5, 12, 0, 0);

    public 联盟Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
        执行("UPDATE player_resources SET yuanbao = 1000, gold_leaves = 0 WHERE account_id = $a;");
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[] 发(Func<long, byte[]> 请求) => 请求通道.提交(请求)!;

    /// <summary>
    /// $a is bound to the first account whatever else is passed in, so a statement about another
    /// account needs a name of its own, such as $b.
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
    /// No row counts as 0. An SQL NULL would arrive as DBNull and make Convert.ToInt64 throw, so a
    /// query must yield a number or nothing.
    /// </summary>
    private long 查(string sql) => Convert.ToInt64(_scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteScalar() ?? 0L;
    }), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Everything the alliance tables hold, to tell that a refusal changed nothing.</summary>
    private string 快照() => string.Join("|", new[]
    {
        "SELECT group_concat(id || name || level || exp || leader || notice) FROM alliances",
        "SELECT group_concat(sect_id || ':' || alliance_id) FROM alliance_members",
        "SELECT group_concat(sect_id || ':' || alliance_id) FROM alliance_applications",
        "SELECT group_concat(account_id || worships || dotted || throws) FROM alliance_chores",
        "SELECT count(*) FROM alliance_throws",
        "SELECT yuanbao || ':' || gold_leaves FROM player_resources WHERE account_id = $a",
    }.Select(q => _scope.Server.Database!.InTransaction((c, t) =>
    {
        // The purse query needs $a. With the purse in the snapshot, a refusal that still took
        // money would show.
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = q;
        cmd.Parameters.AddWithValue("$a", 账号);
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    })));

    /// <summary>
    /// The first value of a row is also its key in 期望; a request added here without an entry there
    /// makes the lookup throw.
    /// </summary>
    public static TheoryData<string, byte[]> 请求 => new()
    {
        { "160", R.短请求(R.资源操作, 0x0102030405060708) },
        { "161", R.创建(0x0102030405060708, "青云盟") },
        { "164", R.点睛(0x0102030405060708, 2) },
        { "166", R.出拳(0x0102030405060708, 3) },
        { "169", R.申请(0x0102030405060708, 0x11223344) },
        { "170", R.审批(0x0102030405060708, 0x0A0B0C0D0E0F1011, 1) },
        { "255/34", R.子操作请求(R.成员子操作, 0x0102030405060708) },
        { "255/36", R.除名(0x0102030405060708, 0x0A0B0C0D0E0F1011) },
        { "255/38", R.公告(0x0102030405060708, "同心") },
    };

    /// <summary>
    /// Account and applicant ids take eight bytes and alliance ids four, low byte first. Text is
    /// UTF-8 after a length byte: three Chinese characters give 09, two give 06. A zero closes the
    /// request.
    /// </summary>
    private static readonly Dictionary<string, string> 期望 = new()
    {
        ["160"] = "A0 08 07 06 05 04 03 02 01 00",
        ["161"] = "A1 08 07 06 05 04 03 02 01 09 E9 9D 92 E4 BA 91 E7 9B 9F 00",
        ["164"] = "A4 08 07 06 05 04 03 02 01 02 00",
        ["166"] = "A6 08 07 06 05 04 03 02 01 03 00",
        ["169"] = "A9 08 07 06 05 04 03 02 01 44 33 22 11 00",
        ["170"] = "AA 08 07 06 05 04 03 02 01 11 10 0F 0E 0D 0C 0B 0A 01 00",
        ["255/34"] = "FF 08 07 06 05 04 03 02 01 22 00",
        ["255/36"] = "FF 08 07 06 05 04 03 02 01 24 11 10 0F 0E 0D 0C 0B 0A 00",
        ["255/38"] = "FF 08 07 06 05 04 03 02 01 26 06 E5 90 8C E5 BF 83 00",
    };

    [Theory]
    [MemberData(nameof(请求))]
    public void Requests_are_laid_out_byte_for_byte(string 名, byte[] 字节)
    {
        Assert.Equal(期望[名], Convert.ToHexString(字节).Chunk(2).Select(x => new string(x)).Aggregate((a, b) => a + " " + b));
    }

    [Fact]
    public void A_record_without_B_carries_neither_name_nor_throw_and_the_next_starts_after_its_length_byte()
    {
        // The first record has an empty second name, so that name's throw is left out with it. The
        // second record shows that the reader lands on the right byte afterwards.
        var 回 = R.猜拳回复(new R.猜拳状态(5, 6, 0, 1, string.Empty, [new R.战绩(4, "甲", 1, string.Empty, 0), new R.战绩(1, "乙", 2, "丙", 3)]));
        Assert.True(R.读猜拳回复(回, out var s));
        Assert.Equal([new R.战绩(4, "甲", 1, string.Empty, 0), new R.战绩(1, "乙", 2, "丙", 3)], s.战绩);
        Assert.Equal(string.Empty, s.守方);
    }

    [Fact]
    public void A_member_list_without_rows_still_carries_the_impeach_flag_at_byte_3()
    {
        var 回 = R.成员回复([], 1);
        // A status of 1, a two-byte count of 0, then the flag directly behind it, as there are no
        // rows between.
        Assert.Equal(new byte[] { 1, 0, 0, 1 }, 回);
        Assert.True(R.读成员回复(回, out var 行, out var 可));
        Assert.Empty(行);
        Assert.Equal(1, 可);
        Assert.False(R.读成员回复([1, 1, 0], out _, out _)); // a row promised and missing is a failure
    }

    [Fact]
    public void A_zone_starts_with_world_alliances_of_named_world_sects_within_their_caps()
    {
        Assert.True(R.读列表回复(发(a => R.短请求(R.列表操作, a)), out var 行));
        Assert.Equal(12, 行.Count);
        Assert.All(行, x =>
        {
            Assert.InRange(x.等级, 1, 5);
            Assert.InRange(x.人数, 3, R.人数上限(x.等级));
            Assert.EndsWith("盟", x.名字);
            Assert.True(Protocol.Player.SectNameRules.IsValid(x.名字));
        });
        Assert.Equal(行.Count, 行.Select(x => x.名字).Distinct().Count());
        Assert.Equal(查("SELECT COUNT(*) FROM alliance_members"), 查("SELECT COUNT(DISTINCT sect_id) FROM alliance_members"));

        // A world sect has one name everywhere: the arena's rows name a robot by the rank it holds, which for a
        // world sect still at its first rank is the name the alliances give it.
        var 盟主 = 查("SELECT leader FROM alliances ORDER BY id LIMIT 1");
        // The leader's name is taken from the alliance storage, from GameConfig and from the
        // client's arena, and all three must agree.
        var 名 = _scope.Server.Database!.InTransaction((c, t) => StandIn.Game.Alliance.联盟存储.名字(c, t, 盟主));
        Assert.Equal(GameConfig.世界门派名字(盟主), 名);
        // The remainder turns a sect id into an index in the arena's name table: with 500 names,
        // id 1203 would give 203.
        var 首名次 = (int)(盟主 % GameConfig.论剑机器人名字.Length);
        Assert.Equal(名, Client.Modes.论剑C.机器人名字(首名次));
        Assert.Equal(StandIn.Game.Alliance.联盟存储.盟名(名), _scope.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = StandInDatabase.Command(c, t, "SELECT name FROM alliances ORDER BY id LIMIT 1;");
            return (string)cmd.ExecuteScalar()!;
        }));
    }

    [Fact]
    public void The_world_is_the_same_on_every_fresh_database()
    {
        Assert.True(R.读列表回复(发(a => R.短请求(R.列表操作, a)), out var 一));
        using var 另 = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        // After this login the second list request is answered from the new database.
        另.登录(账号);
        Assert.True(R.读列表回复(发(a => R.短请求(R.列表操作, a)), out var 二));
        Assert.Equal(一.Select(x => (x.名字, x.等级, x.人数)), 二.Select(x => (x.名字, x.等级, x.人数)));
    }

    /// <summary>
    /// Rows hold builders, not bytes, because the account is supplied on sending. For the lying
    /// length, the last name byte and the closing zero are cut and one zero is added, so the length
    /// byte says 9 while 8 name bytes remain.
    /// </summary>
    public static TheoryData<string, Func<long, byte[]>> 拒绝 => new()
    {
        { "an empty name", a => R.创建(a, string.Empty) },
        { "a Latin name", a => R.创建(a, "Qing") },
        { "a name whose length byte lies", a => [.. R.创建(a, "青云盟")[..^2], 0] },
        { "a notice without an alliance", a => R.公告(a, "同心") },
        { "a throw without an alliance", a => R.出拳(a, 1) },
        { "点睛 of an unknown kind", a => R.点睛(a, 3) },
        { "a decision without an alliance", a => R.审批(a, 13912345680001, 1) },
        { "applying to no alliance", a => R.申请(a, 99999) },
    };

    [Theory]
    [MemberData(nameof(拒绝))]
    public void A_refused_request_changes_nothing(string 什么, Func<long, byte[]> 请求)
    {
        // Lets a first alliance request do its setup before the snapshot, so that only the refused
        // request could make a difference.
        发(a => R.短请求(R.列表操作, a));
        var 前 = 快照();
        // Refusals carry different codes, such as 0 and 灵石不够, so the check is for anything but the
        // success status 1.
        Assert.True(发(请求)[0] != 1, 什么);
        Assert.Equal(前, 快照());
    }

    [Fact]
    public void Founding_checks_the_灵石_the_name_and_the_sect_again_and_a_name_is_unique_only_in_its_zone()
    {
        发(a => R.短请求(R.列表操作, a));
        // Founding costs 200 yuanbao and gold leaves do not count towards it: 199 with 500 leaves
        // is refused.
        执行("UPDATE player_resources SET yuanbao = 199, gold_leaves = 500 WHERE account_id = $a;");
        var 前 = 快照();
        Assert.Equal(R.灵石不够, 发(a => R.创建(a, "青云盟"))[0]);
        Assert.Equal(前, 快照());

        执行("UPDATE player_resources SET yuanbao = 200 WHERE account_id = $a;");
        Assert.True(R.读创建回复(发(a => R.创建(a, "青云盟")), out _, out _, out var 元宝));
        Assert.Equal(0, 元宝);
        前 = 快照();
        Assert.Equal(R.已有联盟, 发(a => R.创建(a, "白鹿盟"))[0]);
        Assert.Equal(前, 快照());

        // The same number in zone 2.
        服务器请求C.token = new AccountService(_scope.Server.Database!, _scope.Options).Enter(二区账号, "门派口令1")!.Value.Token;
        // Token and account id must change together, since the server checks that they belong to
        // each other.
        请求通道.账号ID = () => 二区账号;
        发(a => R.短请求(R.资源操作, a));
        执行("UPDATE player_resources SET yuanbao = 500 WHERE account_id = $b;", ("$b", 二区账号));
        Assert.Equal(1, 发(a => R.创建(a, "青云盟"))[0]); // another zone
        // The query has no zone filter, so it finds the name once in each of the two zones.
        Assert.Equal(2, 查("SELECT COUNT(*) FROM alliances WHERE name = '青云盟'"));
    }

    [Fact]
    public void A_second_application_to_the_same_alliance_is_refused_and_another_replaces_it()
    {
        Assert.True(R.读列表回复(发(a => R.短请求(R.列表操作, a)), out var 行));
        Assert.Equal(1, 发(a => R.申请(a, 行[0].联盟id))[0]);
        var 前 = 快照();
        Assert.Equal(0, 发(a => R.申请(a, 行[0].联盟id))[0]);
        Assert.Equal(前, 快照());
        Assert.Equal(1, 发(a => R.申请(a, 行[1].联盟id))[0]);
        Assert.True(R.读资源回复(发(a => R.短请求(R.资源操作, a)), out var s));
        // A sect has one open application: the later one has taken the place of the earlier.
        Assert.Equal(行[1].联盟id, s.申请中);
    }

    [Fact]
    public void World_sects_apply_to_a_player_alliance_so_its_leader_has_someone_to_decide()
    {
        Assert.Equal(1, 发(a => R.创建(a, "青云盟"))[0]);
        Assert.True(R.读申请列表回复(发(a => R.短请求(R.申请列表操作, a)), out var 无));
        Assert.Empty(无);
        // World sects apply as game time passes; ten minutes bring one applicant, seen at the next
        // request.
        _现在 = _现在.AddMinutes(10);
        Assert.True(R.读申请列表回复(发(a => R.短请求(R.申请列表操作, a)), out var 有));
        var 申请 = Assert.Single(有);
        // An id up to 2000 marks a world sect; the player accounts here are far larger.
        Assert.True(申请.申请人id <= 2000);
        Assert.Equal(GameConfig.世界门派名字(申请.申请人id), 申请.名字);
        Assert.Equal(1, 发(a => R.审批(a, 申请.申请人id, 1))[0]);
        Assert.True(R.读成员回复(发(a => R.子操作请求(R.成员子操作, a)), out var 成员, out _));
        Assert.Equal([账号, 申请.申请人id], 成员.Select(x => x.成员id));
    }

    [Fact]
    public void 点金睛_spends_灵玉_first_and_is_refused_below_100_together()
    {
        Assert.Equal(1, 发(a => R.创建(a, "青云盟"))[0]);
        // 60 + 39 = 99 is one short of 100. The extra leaf below makes it exact and empties both.
        执行("UPDATE player_resources SET yuanbao = 60, gold_leaves = 39 WHERE account_id = $a;");
        var 前 = 快照();
        Assert.Equal(0, 发(a => R.点睛(a, 2))[0]);
        Assert.Equal(前, 快照());
        执行("UPDATE player_resources SET gold_leaves = 40 WHERE account_id = $a;");
        Assert.True(R.读点睛回复(发(a => R.点睛(a, 2)), out var 级, out var 经, out var 侠, out var 元宝, out var 金叶子));
        Assert.Equal((1, 50, 50, 0, 0), (级, 经, 侠, 元宝, 金叶子));
        Assert.Equal(0, 发(a => R.点睛(a, 1))[0]); // once a day
        _现在 = _现在.AddDays(1);
        Assert.True(R.读点睛回复(发(a => R.点睛(a, 1)), out _, out 经, out 侠, out _, out _));
        // Kind 2 gave 50 of both the day before, and kind 1 adds 10.
        Assert.Equal((60, 60), (经, 侠));
    }

    [Fact]
    public void The_days_点睛_is_not_paid_again_when_the_clock_goes_back_and_forward_again()
    {
        Assert.Equal(1, 发(a => R.创建(a, "青云盟"))[0]);
        var 今天 = _现在;
        Assert.Equal(1, 发(a => R.点睛(a, 1))[0]);
        _现在 = 今天.AddDays(-1);
        // The day before is refused although nothing was paid on it; the next payment comes only
        // on a day after the last paid one.
        Assert.Equal(0, 发(a => R.点睛(a, 1))[0]);
        _现在 = 今天;
        Assert.Equal(0, 发(a => R.点睛(a, 1))[0]);
        _现在 = 今天.AddDays(1);
        Assert.Equal(1, 发(a => R.点睛(a, 1))[0]);
    }

    public static TheoryData<byte, byte, byte> 胜负 => new()
    {
        // A's throw, B's throw: the result as A sees it
        { 1, 3, 1 }, { 3, 2, 1 }, { 2, 1, 1 },
        { 3, 1, 2 }, { 2, 3, 2 }, { 1, 2, 2 },
        { 1, 1, 3 }, { 2, 2, 3 }, { 3, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(胜负))]
    public void The_tiger_eats_the_chicken_the_chicken_pecks_the_stick_and_the_stick_beats_the_tiger(byte a, byte b, byte 果)
    {
        // Throws are 1 tiger, 2 stick, 3 chicken; results are 1 win, 2 loss, 3 draw. Tiger against
        // chicken, (1, 3), therefore gives 1, and (3, 1) gives 2.
        Assert.Equal(果, StandIn.Game.Alliance.联盟猜拳.判定(a, b));
    }
}
