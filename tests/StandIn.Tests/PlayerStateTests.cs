using Client.Battle;
using Client.Disciples;
using Client.Net;
using Client.Player;
using Client.Tables;
using Microsoft.Data.Sqlite;
using QZNK;
using Rules.Tables;
using StandIn.Game;
using StandIn.Game.Player;

namespace StandIn.Tests;

/// <summary>The client's stores against the stand-in's game state, over loopback.</summary>
public sealed class PlayerStateTests : IDisposable
{
    /// <summary>
    /// The number 13912345678 followed by the three-digit zone 001; dividing by 1000 gives back the
    /// number to register.
    /// </summary>
    private const long AccountId = 13912345678001;

    /// <summary>
    /// The server's clock reads this field through a lambda, so a test moves the server's time by
    /// assigning it, without a restart.
    /// </summary>
    private DateTime _serverNow = new(2026, 12, 26, 9, 0, 0);
    private readonly StandInScope _scope;

    /// <summary>
    /// xUnit creates a new instance for each test, so this set-up and Dispose surround every one of
    /// them.
    /// </summary>
    public PlayerStateTests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _serverNow);
        ResetClient();
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        accounts.Register(AccountId / 1000, "门派口令1");
        服务器请求C.token = accounts.Enter(AccountId, "门派口令1")!.Value.Token;
        请求通道.账号ID = () => AccountId;
    }

    public void Dispose()
    {
        请求通道.复原();
        ResetClient();
        // Comes last because it stops the server and deletes its folder.
        _scope.Dispose();
    }

    /// <summary>
    /// These stores are static and outlive both a test and a server restart. Clearing them makes
    /// sure that values checked after a reload came from the server.
    /// </summary>
    private static void ResetClient()
    {
        资源管理器.instance.重置();
        新弟子数据C.重置();
        阵容数据.重置();
        GameConfig.重置成长缓存();
        数学工具.服务器本地时间差值 = 0;
    }

    private static 新弟子数据C Store => 新弟子数据C.instance;

    private static void LoadRoster()
    {
        Assert.True(Store.向服务器读取甲弟子列表(0));
        Assert.True(Store.向服务器读取乙弟子列表(0));
        Assert.True(Store.向服务器读取丙弟子列表(0));
        Assert.True(Store.向服务器读取弟子魂魄列表());
        Assert.True(Store.向服务器读取已抽出弟子列表());
    }

    [Fact]
    public void A_fresh_account_reads_its_starting_state()
    {
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.True(资源管理器.instance.向服务器读取丹药库存());
        LoadRoster();

        Assert.Equal((1, 300, 300, 2000L, 30, 12, 12, ""), (资源管理器.instance.等级, 资源管理器.instance.元宝, 资源管理器.instance.金叶子, 资源管理器.instance.银两, 资源管理器.instance.体力, 资源管理器.instance.元气, 资源管理器.instance.精力, 资源管理器.instance.门派名字));
        Assert.Equal(5, 资源管理器.instance.丹药库存["101"]);
        Assert.Equal([1000, 1001], Store.甲弟子列表.Select(d => d.唯一ID).Order());
        Assert.Equal([2000, 2001], Store.乙弟子列表.Select(d => d.唯一ID).Order());
        Assert.Equal([3001, 3002], Store.丙弟子列表.Select(d => d.唯一ID).Order());
        Assert.True(Store.甲弟子读取完了 && Store.乙弟子读取完了 && Store.丙弟子读取完了);
        Assert.All(Store.甲弟子列表, d => Assert.Equal((1, 1), (d.弟子等级, d.天赋武功等级)));
        Assert.Equal(30, Store.查询弟子魂魄数量byID(1002));
        Assert.Equal(6, 新弟子数据C.instance.已抽出弟子列表.Count);
        // Compares with the client's own growth table instead of a literal, so editing the table
        // does not break the test.
        Assert.Equal(GameConfig.get弟子基础成长Data(1000, 成长缓存读取.弟子成长).初始攻, Store.根据唯一ID获取弟子(1000)!.基础攻);
        Assert.True(Store.向服务器读取弟子丹药信息(1000));
        Assert.Equal(27, Store.根据唯一ID获取弟子(1000)!.服丹字典.Count);
        Store.向服务器获取传功弟子(3001);
        Assert.True(Store.传功弟子容器[3001].银两 > 0);
        Assert.Empty(_scope.Toasts);
    }

    [Fact]
    public void The_server_time_in_the_reply_sets_the_clock_offset()
    {
        // Starts from the real time, not the fixed date, because the offset is measured against
        // the local clock. Five hours are 18000 s, with 60 s of slack either way.
        _serverNow = DateTime.Now.AddHours(5);
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.InRange(数学工具.服务器本地时间差值, 5 * 3600 - 60, 5 * 3600 + 60);
    }

    [Fact]
    public void A_recruitment_persists_across_a_restart()
    {
        LoadRoster();
        // The account starts with 30 souls of 1002, and recruiting uses them all up; its 12 souls
        // of 1003 are too few.
        Store.招募弟子方法(1002);
        Store.招募弟子方法(1003);
        Assert.Equal(["招募成功!", "弟子魂魄不足!"], _scope.Toasts);
        Assert.Equal(0, Store.查询弟子魂魄数量byID(1002));

        _scope.Restart();
        ResetClient();
        LoadRoster();

        Assert.Contains(Store.甲弟子列表, d => d.唯一ID == 1002);
        Assert.Equal(3, Store.甲弟子列表.Count);
        // Once reloaded, a used-up pile has no entry in the container at all, rather than an entry
        // of zero.
        Assert.False(Store.弟子魂魄容器.ContainsKey(1002));
        Assert.Equal(12, Store.查询弟子魂魄数量byID(1003));
        Assert.Equal("1002", 新弟子数据C.instance.已抽出弟子列表[^1]);

        // The server refuses what the client would refuse too.
        新弟子数据C.instance.当前招募id = 1002;
        // Setting the id and sending directly goes round the check in 招募弟子方法, so this refusal
        // comes from the server.
        Store.向服务器发送招募();
        Assert.Equal("招募失败!", _scope.Toasts[^1]);
    }

    [Fact]
    public void Pools_regenerate_on_the_server_clock()
    {
        var now = PlayerStore.Seconds(_serverNow);
        _scope.Server.Database!.InTransaction((c, t) =>
        {
            // Pool 0 is set to 27, stamped 3700 s ago. At one point per 1800 s that yields two
            // points, 29, and the stamp moves on by 3600 s to now - 100, so the remainder still
            // counts.
            PlayerStore.SetPool(c, t, AccountId, 0, 27, now - 1800 * 2 - 100);
            return 0;
        });

        资源管理器.instance.本次恢复类型 = 0;
        资源管理器.instance.体力元气精力恢复接口(0);
        Assert.Equal((29, now - 100), (资源管理器.instance.体力, 资源管理器.instance.上次恢复体力时间戳));

        // Only 100 s have passed since the new stamp, so asking again adds nothing.
        资源管理器.instance.体力元气精力恢复接口(0);
        Assert.Equal(29, 资源管理器.instance.体力);

        // 100 s carried over plus 1700 s make one full interval of 1800 s, hence 30 and a stamp
        // equal to the new time.
        _serverNow = _serverNow.AddSeconds(1700);
        资源管理器.instance.体力元气精力恢复接口(0);
        Assert.Equal((30, now + 1700), (资源管理器.instance.体力, 资源管理器.instance.上次恢复体力时间戳));

        _scope.Restart();
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(30, 资源管理器.instance.体力);
    }

    [Fact]
    public void A_player_from_before_the_game_state_gets_the_starting_state_on_first_use()
    {
        _scope.Server.Database!.InTransaction((c, t) =>
        {
            // The account and its session stay, so the token is still accepted while the game
            // state is missing.
            foreach (var table in new[] { "disciples", "souls", "pill_stock", "drawn_disciples", "player_resources" })
            {
                using var delete = StandInDatabase.Command(c, t, $"DELETE FROM {table};");
                delete.ExecuteNonQuery();
            }

            return 0;
        });

        Assert.True(资源管理器.instance.向服务器读取资源信息());
        LoadRoster();
        Assert.Equal(300, 资源管理器.instance.元宝);
        Assert.Equal(2, Store.甲弟子列表.Count);
    }

    [Fact]
    public void A_database_of_schema_1_upgrades_and_keeps_its_players()
    {
        var path = Path.Combine(_scope.Folder, "old.db");
        using (var connection = new SqliteConnection($"Data Source={path}"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            // Runs only the first schema step and marks the file as version 1, which leaves the
            // later steps to StandInDatabase. Account 5 in zone 1 becomes player 5001.
            create.CommandText = SchemaSteps.All[0].Sql + """
                PRAGMA user_version = 1;
                INSERT INTO accounts VALUES (5, x'00', x'00', 1, '');
                INSERT INTO players (account_id, number, zone, created_utc) VALUES (5001, 5, 1, '');
                """;
            create.ExecuteNonQuery();
        }

        // Microsoft.Data.Sqlite pools closed connections, which keep the file open; they are let
        // go before the upgrade opens it.
        StandInDatabase.ReleasePooledConnections();
        var database = new StandInDatabase(path);
        var grades = database.InTransaction((c, t) =>
        {
            // True for 5001, which has a player row and gets its starting state; false for 6001,
            // which has none.
            Assert.True(PlayerStore.Ensure(c, t, 5001));
            Assert.False(PlayerStore.Ensure(c, t, 6001));
            using var count = StandInDatabase.Command(c, t, "SELECT count(*) FROM disciples WHERE account_id = 5001;");
            return (long)count.ExecuteScalar()!;
        });
        // Despite its name, grades holds a count of disciple rows, one for each starting disciple.
        Assert.Equal(StartingState.StartingDisciples.Length, grades);
    }

    [Fact]
    public void Requests_without_the_session_token_are_refused()
    {
        服务器请求C.token = 12345;
        Assert.False(资源管理器.instance.向服务器读取资源信息());
        // Still the zero left by ResetClient, so the refused reply filled in nothing.
        Assert.Equal(0, 资源管理器.instance.等级);
    }
}

/// <summary>Requests that do not hold their fields get the failure status and change nothing.</summary>
public sealed class PlayerStateRequestTests
{
    /// <summary>
    /// Each entry is hex: the first byte is the operation, and any others follow the account id.
    /// </summary>
    public static TheoryData<string> Truncated => new()
    {
        "F0", "8A", "C2", "B5", "EB", "FF50", "FF3F", "FF3F05", "92", "95",
    };

    [Theory]
    [MemberData(nameof(Truncated))]
    public void A_request_without_its_fields_is_refused(string head)
    {
        using var scope = new StandInScope();
        var accounts = new AccountService(scope.Server.Database!, scope.Options);
        accounts.Register(13912345678, "门派口令1");
        // A valid token, so the refusal is due to the missing fields and not to the session check.
        var token = accounts.Enter(13912345678001, "门派口令1")!.Value.Token;
        var bytes = Convert.FromHexString(head);
        // FF3F05, for example, becomes FF, the eight-byte account id, then 3F and 05.
        var payload = new WireWriter().Byte(bytes[0]).Int64(13912345678001).Bytes(bytes.AsSpan(1)).ToArray();

        Assert.Equal([0], scope.Server.Dispatch(payload, token));
    }
}
