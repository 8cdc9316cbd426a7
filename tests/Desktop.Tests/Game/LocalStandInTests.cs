/*
 * Starts LocalStandIn on a database in a temporary folder and checks what a start leaves behind:
 * NetSettings pointing at the server, a damaged database set aside, and a notice in
 * 登录注册数据.instance.启动通知. NetSettings is shared by the whole process, so Dispose puts it back after
 * each test. The tests that look at the notice clear it themselves, before and after.
 */
using System.Net;
using System.Net.Sockets;
using Client.Net;
using Game;

namespace Desktop.Tests.Game;

/// <summary>The stand-in server the game starts in-process when no server is given.</summary>
public sealed class LocalStandInTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no two tests meet in the same folder or
    /// database.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("local-standin").FullName;

    public void Dispose()
    {
        // A successful start leaves NetSettings on a port that is dead once the server stops; a
        // later test would inherit it.
        NetSettings.ResetToDefaults();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void WithTheUsualPortTakenItListensElsewhereAndTheClientFollows()
    {
        // Holds the usual port so that Start has to choose another. The result is null when some
        // other process has the port already, which forces the same choice.
        using var squatter = TryListen(NetSettings.DefaultRequestPort);
        // Declared outside the block because the port is tried again after the server is disposed.
        int port;
        using (var standIn = LocalStandIn.Start(Path.Combine(_dir, "standin.db")))
        {
            Assert.NotNull(standIn);
            port = standIn.RequestPort;

            Assert.NotEqual(NetSettings.DefaultRequestPort, port);
            // The client's settings must name the ports really taken, though the test never sets
            // them itself.
            Assert.Equal(("127.0.0.1", port, standIn.TextPort), (NetSettings.Host, NetSettings.RequestPort, NetSettings.TextPort));
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            Assert.True(client.Connected);
        }

        // Stopped with the game: nothing listens there any more.
        var refused = Assert.Throws<SocketException>(() => new TcpClient().Connect(IPAddress.Loopback, port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        // The database outlives the server, so a later start can find it.
        Assert.True(File.Exists(Path.Combine(_dir, "standin.db")));
    }

    [Fact]
    public void AnUnusableDatabaseMeansNoServerAndNoCrash()
    {
        // A plain file stands where the path needs a folder, so no database can be opened or
        // created beneath it.
        var blocker = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocker, "not a folder");

        using var standIn = LocalStandIn.Start(Path.Combine(blocker, "standin.db"));

        Assert.Null(standIn);
        // A failed start must leave the client's port alone, or the client would look for a server
        // that never came up.
        Assert.Equal(NetSettings.DefaultRequestPort, NetSettings.RequestPort);
    }

    public static TheoryData<string> 损坏 => ["not a database", "data pages destroyed"];

    [Theory]
    [MemberData(nameof(损坏))]
    public void A_damaged_database_is_kept_aside_a_new_one_started_and_the_player_told_once(string 怎样)
    {
        var path = Path.Combine(_dir, "standin.db");
        // Only this first name is compared; any other row takes the branch below.
        if (怎样 == "not a database")
        {
            File.WriteAllBytes(path, "this is not a database, only damage"u8.ToArray());
        }
        else
        {
            StandIn.Tests.数据页损坏.制作(path);
        }

        // Read before the start, to show later that the file set aside holds the same bytes,
        // neither repaired nor cut short.
        var damage = File.ReadAllBytes(path);
        // Cleared first, so a notice found below can only come from this start.
        登录注册数据.instance.启动通知 = null;
        try
        {
            using (var standIn = LocalStandIn.Start(path))
            {
                Assert.NotNull(standIn);
                var aside = Assert.Single(Directory.GetFiles(_dir, "standin.db.corrupt-*"));
                Assert.Equal(damage, File.ReadAllBytes(aside));
                // Registering through a second handle on the same path shows that the new file is
                // a working database that takes writes.
                Assert.Equal(StandIn.RegisterResult.Registered, new StandIn.AccountService(new StandIn.StandInDatabase(path), new StandIn.StandInOptions()).Register(13912345678, "口令12"));
                Assert.Equal(LocalStandIn.DatabaseSetAsideNotice, 登录注册数据.instance.启动通知);
                Assert.True(StandIn.Game.Home.TestAccount.Prepare(standIn.Server, 13800000000, 1, "测试口令甲乙丙", "青云门")); // --test-account's start
            }

            // The next start finds a sound file: nothing more is moved and nothing more is said.
            登录注册数据.instance.启动通知 = null;
            using (LocalStandIn.Start(path))
            {
                Assert.Single(Directory.GetFiles(_dir, "standin.db.corrupt-*"));
                Assert.Null(登录注册数据.instance.启动通知);
            }
        }
        finally
        {
            登录注册数据.instance.启动通知 = null;
            // Pooled connections can hold the database file open after they are disposed, and on
            // Windows that would make the folder's deletion in Dispose fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        }
    }

    [Fact]
    public void A_stand_in_started_on_a_worker_tells_the_notice_to_the_host_that_builds_the_login_screen()
    {
        var path = Path.Combine(_dir, "standin.db");
        File.WriteAllBytes(path, "this is not a database, only damage"u8.ToArray());
        登录注册数据.instance.启动通知 = null;
        try
        {
            // The game starts its stand-in on a worker beside the scene's build: what that worker notes is its own.
            LocalStandIn? started = null;
            var worker = new Thread(() => started = LocalStandIn.Start(path));
            worker.Start();
            // The worker must have finished before its result is read.
            worker.Join();
            using var standIn = started;
            Assert.NotNull(standIn);
            // The notice noted on the worker is not visible on this thread until TellOfSetAside is
            // called here.
            Assert.Null(登录注册数据.instance.启动通知);

            standIn.TellOfSetAside();
            // A repeated call must not wipe the notice or fail.
            standIn.TellOfSetAside();

            Assert.Equal(LocalStandIn.DatabaseSetAsideNotice, 登录注册数据.instance.启动通知);
        }
        finally
        {
            登录注册数据.instance.启动通知 = null;
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        }
    }

    private static TcpListener? TryListen(int port)
    {
        try
        {
            var listener = new TcpListener(IPAddress.Loopback, port);
            // The port is bound here, not in the constructor, so this call is the one that throws
            // when it is taken.
            listener.Start();
            return listener;
        }
        catch (SocketException)
        {
            // Something else holds it already: just as good.
            return null;
        }
    }
}
