using System.Net.Sockets;
using Client.Net;
using Engine;
using StandIn;

namespace Game;

/// <summary>
/// The stand-in game server run inside the game when no server is given: on loopback, its database in the user
/// data directory, the client's server settings pointed at it. Stopped when the game ends.
/// </summary>
public sealed class LocalStandIn : IDisposable
{
    private readonly StandInServer _server;

    private LocalStandIn(StandInServer server, StandIn.Game.Shops.支付页服务? payments)
    {
        _server = server;
        Payments = payments;
    }

    /// <summary>The payment page of local play on loopback (its own free port); null when it could not start.</summary>
    public StandIn.Game.Shops.支付页服务? Payments { get; }

    /// <summary>The bound port of the request channel.</summary>
    public int RequestPort => _server.RequestPort;

    /// <summary>The server itself (the test account is prepared on its database).</summary>
    internal StandIn.StandInServer Server => _server;

    /// <summary>The bound port of the text channel.</summary>
    public int TextPort => _server.TextPort;

    /// <summary>
    /// Starts the stand-in on 127.0.0.1, on the usual ports when they are free and on free ports otherwise (another
    /// game or a stand-in is running), and points <see cref="NetSettings"/> at it. Null, after logging why, when it
    /// cannot start; the game then runs without a server and its requests fail with their usual messages.
    /// </summary>
    public static LocalStandIn? Start(string? databasePath = null, DateTime? 时钟起点 = null)
    {
        var 游戏时钟 = 时钟起点 is { } 起 ? StandInOptions.时钟始于(起) : null;
        foreach (var (request, text) in new[] { (NetSettings.DefaultRequestPort, NetSettings.DefaultTextPort), (0, 0) })
        {
            var 设置 = new StandInOptions
            {
                Host = NetSettings.DefaultHost,
                RequestPort = request,
                TextPort = text,
                DatabasePath = databasePath,
                SetAsideDamagedDatabase = true,
            };
            if (游戏时钟 != null)
            {
                设置.GameClock = 游戏时钟;
            }

            var server = new StandInServer(设置);
            try
            {
                server.Start();
            }
            catch (SocketException ex) when (request != 0)
            {
                Log.Debug($"stand-in: ports {request}/{text} are taken ({ex.SocketErrorCode}); using free ports");
                server.Dispose();
                continue;
            }
            catch (Exception ex) when (ex is SocketException or IOException or UnauthorizedAccessException or InvalidOperationException
                                           or Microsoft.Data.Sqlite.SqliteException)
            {
                Log.Error($"stand-in server could not start: {ex.Message}");
                server.Dispose();
                return null;
            }

            NetSettings.Host = NetSettings.DefaultHost;
            NetSettings.RequestPort = server.RequestPort;
            NetSettings.TextPort = server.TextPort;
            var started = new LocalStandIn(server, StartPayments(server));
            started.TellOfSetAside();
            return started;
        }

        return null;
    }

    private static StandIn.Game.Shops.支付页服务? StartPayments(StandInServer server)
    {
        var payments = new StandIn.Game.Shops.支付页服务(server.Database!, server.Options);
        try
        {
            payments.Start();
            return payments;
        }
        catch (SocketException ex)
        {
            Log.Error($"payment page could not start: {ex.SocketErrorCode}");
            payments.Dispose();
            return null;
        }
    }

    /// <summary>
    /// When a damaged database was replaced at start, gives the login screen of the calling thread's scene the notice
    /// it shows once when it starts (the notice is the scene's: the game calls this again where its scene is built).
    /// </summary>
    public void TellOfSetAside()
    {
        if (_server.DatabaseSetAside is not null)
        {
            Client.Net.登录注册数据.instance.启动通知 ??= DatabaseSetAsideNotice;
        }
    }

    /// <summary>What the player is told once, on the login screen, after a damaged database was replaced.</summary>
    public const string DatabaseSetAsideNotice = "本地存档已损坏并备份，请重新注册账号";

    public void Dispose()
    {
        Payments?.Dispose();
        _server.Dispose();
    }
}
