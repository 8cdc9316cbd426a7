using System.Net;
using System.Net.Sockets;
using Client.Net;
using Game;

namespace Desktop.Tests.Game;

/// <summary>The stand-in server the game starts in-process when no server is given.</summary>
public sealed class LocalStandInTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("local-standin").FullName;

    public void Dispose()
    {
        NetSettings.ResetToDefaults();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void WithTheUsualPortTakenItListensElsewhereAndTheClientFollows()
    {
        using var squatter = TryListen(NetSettings.DefaultRequestPort);
        int port;
        using (var standIn = LocalStandIn.Start(Path.Combine(_dir, "standin.db")))
        {
            Assert.NotNull(standIn);
            port = standIn.RequestPort;

            Assert.NotEqual(NetSettings.DefaultRequestPort, port);
            Assert.Equal(("127.0.0.1", port, standIn.TextPort), (NetSettings.Host, NetSettings.RequestPort, NetSettings.TextPort));
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            Assert.True(client.Connected);
        }

        // Stopped with the game: nothing listens there any more.
        var refused = Assert.Throws<SocketException>(() => new TcpClient().Connect(IPAddress.Loopback, port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        Assert.True(File.Exists(Path.Combine(_dir, "standin.db")));
    }

    [Fact]
    public void AnUnusableDatabaseMeansNoServerAndNoCrash()
    {
        var blocker = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocker, "not a folder");

        using var standIn = LocalStandIn.Start(Path.Combine(blocker, "standin.db"));

        Assert.Null(standIn);
        Assert.Equal(NetSettings.DefaultRequestPort, NetSettings.RequestPort);
    }

    private static TcpListener? TryListen(int port)
    {
        try
        {
            var listener = new TcpListener(IPAddress.Loopback, port);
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
