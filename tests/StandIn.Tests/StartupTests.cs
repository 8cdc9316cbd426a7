using System.Net;
using System.Net.Sockets;
using Client.Net;
using Microsoft.Data.Sqlite;

namespace StandIn.Tests;

public class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wuxia-standin-startup-").FullName;

    /// <summary>
    /// The "db" folder does not exist at first, so a test can tell from its absence that a start
    /// created nothing.
    /// </summary>
    private string Db => Path.Combine(_folder, "db", "standin.db");

    public void Dispose()
    {
        // Pooled connections keep their file open after they are disposed, and Windows refuses to
        // delete an open file, so the pools go first.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The callback returns at once, which ends the run: a start that wrongly succeeds gives a
        // wrong exit code instead of serving on.
        var code = Program.Run(args, output, error, _ => { });
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, output, error) = Run("--help");
        Assert.Equal(0, code);
        Assert.StartsWith("usage: StandIn", output);
        Assert.Empty(error);
    }

    [Fact]
    public void The_clock_option_starts_the_game_clock_at_its_moment_and_lets_it_run_on()
    {
        Assert.True(Program.TryParse(["--clock", "2026-03-02 18:30"], out var options, out _));
        var 起 = options.GameClock();
        // The clock runs on from 18:30, so an exact match would fail by the time already passed; a
        // minute leaves room for a slow run.
        Assert.InRange(起, new DateTime(2026, 3, 2, 18, 30, 0), new DateTime(2026, 3, 2, 18, 31, 0));
        Assert.True(options.GameClock() >= 起);
    }

    [Theory]
    [InlineData("--port", "70000", "--port must be a number from 0 to 65535, not 70000")]
    [InlineData("--port", "-1", "--port must be a number from 0 to 65535, not -1")]
    [InlineData("--text-port", "x", "--text-port must be a number from 0 to 65535, not x")]
    [InlineData("--zones", "0", "--zones must be a number from 1 to 999, not 0")]
    [InlineData("--zones", "1000", "--zones must be a number from 1 to 999, not 1000")]
    [InlineData("--host", "no-such-host.invalid", "unknown host no-such-host.invalid")]
    [InlineData("--frobnicate", "1", "unknown option --frobnicate")]
    [InlineData("--clock", "tomorrow", "--clock must read YYYY-MM-DD HH:MM, not tomorrow")]
    [InlineData("--clock", "2026-02-30 10:00", "--clock must read YYYY-MM-DD HH:MM, not 2026-02-30 10:00")]
    [InlineData("--db", null, "--db needs a value")]
    public void A_bad_argument_is_one_line_and_exit_2_before_anything_is_created(string name, string? value, string expected)
    {
        // The good --db comes first, so the path is already given when the bad option is reached.
        // The null row becomes "--db <path> --db", an option left without its value.
        string[] args = value is null ? ["--db", Db, name] : ["--db", Db, name, value];
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal($"stand-in: {expected} (--help shows the usage)", error.TrimEnd());
        // Looks for the folder rather than the file, so even a start that got no further than
        // creating the folder fails.
        Assert.False(Directory.Exists(Path.GetDirectoryName(Db)));
    }

    [Theory]
    [InlineData("1:3-15:4,0,200;3,0,5000", true)]
    [InlineData("999:2-29:10,32767,1", true)]
    [InlineData("0:3-15:4,0,200", false)]      // no zone 0
    [InlineData("1:2-30:4,0,200", false)]      // no such date
    [InlineData("1:13-1:4,0,200", false)]
    [InlineData("1:3-15:", false)]             // no rewards
    [InlineData("1:3-15:256,0,1", false)]      // a reward type is one byte
    [InlineData("1:3-15:4,0,0", false)]        // nothing to give
    [InlineData("1:3-15:4,-1,5", false)]
    [InlineData("1:3-15:4,0,200;", false)]
    [InlineData("1-3-15:4,0,200", false)]
    public void A_compensation_option_names_a_zone_a_real_date_and_its_rewards(string value, bool valid)
    {
        Assert.Equal(valid, Program.TryParse(["--compensation", value], out var options, out var problem));
        if (valid)
        {
            var 补 = options.Compensation!;
            var parts = value.Split(':');
            Assert.Equal(int.Parse(parts[0]), 补.Zone);
            Assert.Equal(parts[1], $"{补.Month}-{补.Day}");
            // The parsed parts are put back together and compared as text:
            // "1:3-15:4,0,200;3,0,5000" must give zone 1, "3-15" and two rewards. A valid row
            // therefore has to be written without leading zeros; "03-15" would not match "3-15".
            Assert.Equal(parts[2], string.Join(";", 补.Rewards.Select(r => $"{r.Type},{r.Id},{r.Count}")));
        }
        else
        {
            Assert.StartsWith("--compensation must read", problem);
        }
    }

    [Fact]
    public void A_taken_port_is_one_line_and_exit_1_and_creates_no_database()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the finally
        // block, so the collision is certain.
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            var (code, _, error) = Run("--port", port.ToString(), "--text-port", "0", "--db", Db);
            Assert.Equal(1, code);
            Assert.Equal($"stand-in: port {port} on 127.0.0.1 is already in use", error.TrimEnd());
            Assert.False(File.Exists(Db));
        }
        finally
        {
            taken.Stop();
        }
    }

    /// <summary>
    /// Each row holds a case name, an action that spoils the given database path, and a part of the
    /// expected error.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BadDatabases() => new()
    {
        { "damaged", path => File.WriteAllText(path, new string('x', 4096)), "is damaged or not a stand-in database" },
        { "data pages destroyed", 数据页损坏.制作, "is damaged or not a stand-in database" },
        { "newer", path => NewerSchema(path), "was made by a newer stand-in" },
        { "folder is a file", path => File.WriteAllText(Path.GetDirectoryName(path)!, ""), "cannot create or open the database" },
    };

    private static void NewerSchema(string path)
    {
        using (var connection = new SqliteConnection($"Data Source={path}"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 9999;";
            command.ExecuteNonQuery();
        }

        // Disposing only returns the connection to the pool; clearing it closes the file before
        // the server opens it.
        SqliteConnection.ClearAllPools();
    }

    [Theory]
    [MemberData(nameof(BadDatabases))]
    public void An_unusable_database_is_one_line_and_exit_1(string why, Action<string> spoil, string expected)
    {
        var path = Path.Combine(_folder, why.Replace(' ', '-'), "standin.db");
        // This row writes a file where the database's folder would be, so that folder must not be
        // created here.
        if (why == "folder is a file")
        {
            Directory.CreateDirectory(_folder);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }

        spoil(path);
        var (code, _, error) = Run("--port", "0", "--text-port", "0", "--db", path);
        Assert.Equal(1, code);
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_read_only_folder_is_one_line_and_exit_1()
    {
        if (Environment.UserName == "root" || OperatingSystem.IsWindows())
        {
            return; // root writes anywhere; the "folder is a file" case covers the failure path
        }

        var folder = Path.Combine(_folder, "ro");
        Directory.CreateDirectory(folder);
        // Without the write bit the folder can be entered and listed, but no file can be created
        // in it.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var (code, _, error) = Run("--port", "0", "--text-port", "0", "--db", Path.Combine(folder, "standin.db"));
        // Restored before the asserts, so a failing assert does not leave a folder whose contents
        // Dispose cannot delete.
        File.SetUnixFileMode(folder, PrivateFilesMode);
        Assert.Equal(1, code);
        Assert.Contains("no permission to create or write the database", error);
    }

    private const UnixFileMode PrivateFilesMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    [Fact]
    public void A_good_start_serves_until_stopped()
    {
        byte[]? reply = null;
        var output = new StringWriter();
        var code = Program.Run(["--port", "0", "--text-port", "0", "--db", Db, "--zones", "7"], output, new StringWriter(), server =>
        {
            // With port 0 the real port is known only once the server runs, so the client is
            // pointed at it here, before the request.
            NetSettings.RequestPort = server.RequestPort;
            reply = 服务器请求C.提交byte([107, 0]);
        });
        // NetSettings is static: without the reset, later tests would keep the port of a stopped
        // server.
        NetSettings.ResetToDefaults();
        Assert.Equal(0, code);
        // The 7 is the value given to --zones, followed by three zero bytes as in a little-endian
        // 32-bit number.
        Assert.Equal([1, 7, 0, 0, 0], reply![..5]);
        Assert.StartsWith("stand-in server on 127.0.0.1", output.ToString());
    }
}
