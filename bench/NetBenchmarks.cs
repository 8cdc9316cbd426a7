/*
 * Compares one client request to an in-process server with the cheapest possible TCP round trip of
 * a frame of the same size. Setup starts both listeners on ports the system picks and then points
 * the client's settings at the chosen request port. Both benchmarks open a new connection per
 * call, so connecting and closing are part of each figure.
 */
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
        // Read after Start, since the server was configured with port 0 and the real number is
        // known only once it listens.
        NetSettings.RequestPort = _server.RequestPort;

        // Built before the accept loop starts, because the echo handler takes its byte count from
        // this field.
        _frame = 服务器请求C.构建帧(ZoneCount, 0);
        _echo = new TcpListener(IPAddress.Loopback, 0);
        _echo.Start(512);
        _echoEndPoint = (IPEndPoint)_echo.LocalEndpoint;
        _stopEcho = new CancellationTokenSource();
        _echoLoop = EchoServer.AcceptLoop(_echo, (socket, token) => EchoServer.EchoFrame(socket, _frame.Length, token), _stopEcho.Token);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Cancelled and stopped before the wait below, which gives the accept loop five seconds to
        // finish.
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
        // A reply may arrive in pieces, so each one lands after the last; Receive returns 0 when
        // the echo side closes.
        while ((n = socket.Receive(buffer, received, buffer.Length - received, SocketFlags.None)) > 0)
        {
            received += n;
        }

        return received;
    }

    [Benchmark]
    public int StandInRequestRoundTrip()
    {
        // A null reply throws, so a failed request never counts as a fast one.
        var reply = 服务器请求C.提交byte(ZoneCount) ?? throw new InvalidOperationException("request failed");
        return reply[0];
    }
}
