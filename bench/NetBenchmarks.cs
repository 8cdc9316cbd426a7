using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Client.Net;
using Engine;
using StandIn;

namespace Bench;

/// <summary>
/// One request round trip to the stand-in on loopback (connect, send the frame, read the reply until close,
/// close) against a bare TCP echo of the same frame on loopback.
/// </summary>
[MemoryDiagnoser]
public class NetBenchmarks
{
    private static readonly byte[] ZoneCount = [107, 0];

    private string _folder = "";
    private StandInServer? _server;
    private TcpListener? _echo;
    private CancellationTokenSource? _stopEcho;
    private Task? _echoLoop;
    private byte[] _frame = [];
    private IPEndPoint _echoEndPoint = new(IPAddress.Loopback, 0);

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("wuxia-bench-").FullName;
        DataPaths.DataDirectory = _folder;
        Log.ConsoleLevel = LogLevel.Error;
        _server = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(_folder, "standin.db") });
        _server.Start();
        NetSettings.Host = "127.0.0.1";
        NetSettings.RequestPort = _server.RequestPort;

        _frame = 服务器请求C.构建帧(ZoneCount, 0);
        _echo = new TcpListener(IPAddress.Loopback, 0);
        _echo.Start(512);
        _echoEndPoint = (IPEndPoint)_echo.LocalEndpoint;
        _stopEcho = new CancellationTokenSource();
        _echoLoop = EchoLoop(_echo, _frame.Length, _stopEcho.Token);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stopEcho?.Cancel();
        _echo?.Stop();
        _server?.Dispose();
        try
        {
            _echoLoop?.Wait(TimeSpan.FromSeconds(5));
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception ex) when (ex is AggregateException or IOException)
        {
        }
    }

    [Benchmark(Baseline = true)]
    public int BareEchoRoundTrip()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(_echoEndPoint);
        socket.Send(_frame);
        var buffer = new byte[4096];
        var received = 0;
        int n;
        while ((n = socket.Receive(buffer, received, buffer.Length - received, SocketFlags.None)) > 0)
        {
            received += n;
        }

        return received;
    }

    [Benchmark]
    public int StandInRequestRoundTrip()
    {
        var reply = 服务器请求C.提交byte(ZoneCount) ?? throw new InvalidOperationException("request failed");
        return reply[0];
    }

    /// <summary>Reads one frame's worth, writes it back and closes: the least a server can do per request.</summary>
    private static async Task EchoLoop(TcpListener listener, int frameLength, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(stop);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                using (socket)
                {
                    socket.NoDelay = true;
                    var buffer = new byte[frameLength];
                    var read = 0;
                    while (read < frameLength)
                    {
                        var n = await socket.ReceiveAsync(buffer.AsMemory(read));
                        if (n == 0)
                        {
                            return;
                        }

                        read += n;
                    }

                    await socket.SendAsync(buffer);
                    socket.Shutdown(SocketShutdown.Send);
                }
            });
        }
    }
}
