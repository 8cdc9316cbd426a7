using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Client.Net;

/// <summary>
/// The game's transport: one TCP connection per exchange to <see cref="NetSettings.Host"/>, no retries, every
/// step bounded by the settings' time-outs.
/// </summary>
public sealed class Tcp请求传输 : I请求传输
{
    private readonly string? _host;
    private readonly int? _port;

    /// <summary>The game server of <see cref="NetSettings"/>.</summary>
    public Tcp请求传输()
    {
    }

    /// <summary>Requests to another host and port (the developer tools' test host); text channels still follow <see cref="NetSettings"/>.</summary>
    public Tcp请求传输(string host, int port)
    {
        _host = host;
        _port = port;
    }

    /// <summary>Test seam: called after each piece of a reply arrives, with the total so far.</summary>
    internal static Action<int>? OnChunkReceived;

    /// <summary>Each exchange has its own connection.</summary>
    public bool 可并发 => true;

    public int 请求(byte[] 帧, byte[] 回复)
    {
        using var socket = Connect(_port ?? NetSettings.RequestPort, NetSettings.TimeoutMs, _host);
        socket.Send(帧);
        return ReceiveReply(socket, 回复, NetSettings.TimeoutMs, NetSettings.ReplyGraceMs);
    }

    public byte[] 文本往返(文本通道 通道, byte[] 包)
    {
        var (port, timeout) = 通道 == 文本通道.文本
            ? (NetSettings.TextPort, NetSettings.TextReceiveTimeoutMs)
            : (NetSettings.UploadPort, NetSettings.TimeoutMs);
        using var socket = Connect(port, timeout);
        socket.Send(包);
        return 读取文本回复(socket, timeout);
    }

    private static Socket Connect(int port, int receiveTimeoutMs, string? host = null)
    {
        var endPoint = new IPEndPoint(ResolveHost(host ?? NetSettings.Host), port);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            SendTimeout = NetSettings.TimeoutMs,
            ReceiveTimeout = receiveTimeoutMs,
        };
        try
        {
            ConnectWithin(socket, endPoint, NetSettings.TimeoutMs);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A blocking connect bounded by a time-out: started non-blocking, then waited for with a poll.</summary>
    private static void ConnectWithin(Socket socket, IPEndPoint endPoint, int timeoutMs)
    {
        socket.Blocking = false;
        try
        {
            socket.Connect(endPoint);
        }
        catch (SocketException ex) when (ex.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
        {
            if (!socket.Poll(checked(timeoutMs * 1000), SelectMode.SelectWrite))
            {
                throw new TimeoutException($"connecting to {endPoint} timed out after {timeoutMs} ms");
            }

            var error = (SocketError)(int)socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error)!;
            if (error != SocketError.Success)
            {
                throw new SocketException((int)error);
            }
        }
        finally
        {
            socket.Blocking = true;
        }
    }

    private static IPAddress ResolveHost(string host)
    {
        if (IPAddress.TryParse(host, out var address) && address.AddressFamily == AddressFamily.InterNetwork)
        {
            return address;
        }

        return Dns.GetHostAddresses(host).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new SocketException((int)SocketError.HostNotFound);
    }

    /// <summary>
    /// Reads a reply. Before the first byte the whole time-out applies (none is a failure); after it the reply
    /// ends when the server closes, the buffer is full, or no further byte came within the grace period (a
    /// server that keeps the line open), and never later than the time-out.
    /// </summary>
    internal static int ReceiveReply(Socket socket, byte[] buffer, int timeoutMs, int graceMs)
    {
        var clock = Stopwatch.StartNew();
        var received = 0;
        while (received < buffer.Length)
        {
            var left = timeoutMs - (int)clock.ElapsedMilliseconds;
            if (left <= 0)
            {
                if (received > 0)
                {
                    break;
                }

                throw new TimeoutException($"no reply within {timeoutMs} ms");
            }

            var wait = received == 0 ? left : Math.Min(left, Math.Max(graceMs, 1));
            if (!socket.Poll(checked(wait * 1000), SelectMode.SelectRead))
            {
                if (received > 0)
                {
                    break;
                }

                continue;
            }

            var n = socket.Receive(buffer, received, buffer.Length - received, SocketFlags.None);
            if (n == 0)
            {
                break;
            }

            received += n;
            OnChunkReceived?.Invoke(received);
        }

        return received;
    }

    private static byte[] 读取文本回复(Socket socket, int timeoutMs)
    {
        var buffer = new byte[服务器请求C.BUFFER_SISE];
        var clock = Stopwatch.StartNew();
        var received = 0;
        var expected = int.MaxValue;
        while (received < expected)
        {
            var left = timeoutMs - (int)clock.ElapsedMilliseconds;
            if (left <= 0)
            {
                throw new TimeoutException($"no complete reply within {timeoutMs} ms");
            }

            socket.ReceiveTimeout = left;
            var n = socket.Receive(buffer, received, buffer.Length - received, SocketFlags.None);
            if (n == 0)
            {
                throw new IOException($"the server closed the line after {received} bytes");
            }

            received += n;
            if (expected == int.MaxValue && received >= 文本包.长度头字节数)
            {
                var length = BinaryPrimitives.ReadInt32LittleEndian(buffer);
                if (length < 0 || length > buffer.Length - 文本包.长度头字节数)
                {
                    throw new InvalidDataException($"reply length {length} does not fit the buffer");
                }

                expected = 文本包.长度头字节数 + length;
            }
        }

        return buffer.AsSpan(文本包.长度头字节数, expected - 文本包.长度头字节数).ToArray();
    }
}
