/*
 * Times the client store's roster load against a server that runs in the same process. Setup
 * prepares, in this order, a temporary data folder, the server, the client's network settings, a
 * signed-in account and its disciples, then runs LoadAndSort once so that a failing load stops the
 * run before anything is measured. The benchmark calls that same method, which works on the shared
 * 新弟子数据C.instance. Cleanup disposes the server before it deletes the folder holding its database.
 */
using BenchmarkDotNet.Attributes;
using Client.Disciples;
using Client.Net;
using Client.Player;
using Client.Tables;
using Engine;
using Rules.Tables;
using StandIn;
using StandIn.Game.Disciples;

namespace Bench;

/// <summary>
/// Loading a 300-disciple roster from the in-process stand-in over loopback, grade by grade in pages of 40 (with
/// each grade's secondary-values read, as the store does it), and sorting it for display.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreBenchmarks
{
    private const long AccountId = 13900000000001;

    private string _folder = "";
    private StandInServer? _server;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("wuxia-bench-store-").FullName;
        DataPaths.DataDirectory = _folder;
        Log.ConsoleLevel = LogLevel.Error;
        GameConfig.初始化弟子配置();
        // Port 0 lets the system pick a free port, so the real number is read back from the server
        // only after Start.
        var options = new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(_folder, "standin.db") };
        _server = new StandInServer(options);
        _server.Start();
        NetSettings.Host = "127.0.0.1";
        NetSettings.RequestPort = _server.RequestPort;

        var accounts = new AccountService(_server.Database!, options);
        accounts.Register(AccountId / 1000, "bench-password");
        服务器请求C.token = accounts.Enter(AccountId, "bench-password")!.Value.Token;
        请求通道.账号ID = () => AccountId;

        // Every disciple of the table plus ids the table lacks (grade 丙), 300 in all, at varied levels.
        var ids = GameConfig.弟子config.Keys.Select(i => (short)i).ToList();
        for (short extra = 5000; ids.Count < 300; extra++)
        {
            ids.Add(extra);
        }

        _server.Database!.InTransaction((c, t) =>
        {
            foreach (var id in ids)
            {
                // Levels run from 1 to 97 by id: 5000 % 97 is 53, which gives level 54.
                DiscipleStore.Add(c, t, AccountId, id, level: 1 + id % 97);
            }

            return 0;
        });
        if (!LoadAndSort())
        {
            throw new InvalidOperationException("roster load failed");
        }

        Console.WriteLine($"// roster: {Count} disciples");
    }

    private static int Count => 新弟子数据C.instance.甲弟子列表.Count + 新弟子数据C.instance.乙弟子列表.Count + 新弟子数据C.instance.丙弟子列表.Count;

    [GlobalCleanup]
    public void Cleanup()
    {
        _server?.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public bool ReadRosterInPagesAndSort() => LoadAndSort();

    private static bool LoadAndSort()
    {
        // The store is shared and outlives a call, so it is reset to make each run load from
        // empty.
        新弟子数据C.重置();
        var store = 新弟子数据C.instance;
        // The && chain stops at the first grade that fails; the count check below also catches a
        // load that succeeds but comes up short.
        var ok = store.向服务器读取甲弟子列表(0) && store.向服务器读取乙弟子列表(0) && store.向服务器读取丙弟子列表(0);
        store.弟子列表排序方法();
        return ok && Count == 300;
    }
}
