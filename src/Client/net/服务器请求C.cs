using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Client.Framework;
using Engine;

namespace Client.Net;

/// <summary>
/// The link to the game server: the byte-coded request channel (<see cref="提交byte"/>), the text channel
/// (<see cref="向服务器发送请求"/>) and the save-upload stub. One TCP connection per request, no retries.
/// Never logs the password or the token.
/// </summary>
public static class 服务器请求C
{
    /// <summary>Size of the reply buffer of the request channel.</summary>
    public const int BUFFER_SISE = 4096;

    /// <summary>Chunk size of the save upload.</summary>
    public const int 最大数据长度 = 10000;

    /// <summary>Width of the length prefix of the text channel.</summary>
    public const int headSize = 4;

    /// <summary>Largest decompressed text reply accepted; guards against a hostile gzip stream.</summary>
    private const int 最大解压长度 = 1 << 20;

    private const string 安装标识键 = "安装标识";

    /// <summary>The login token, set by the enter-game reply and never cleared.</summary>
    public static int token;

    /// <summary>The version tag appended to every payload.</summary>
    public static string 版本号 = Wire.版本标签;

    /// <summary>Chunk count computed by <see cref="云存档"/>.</summary>
    public static int 要发送的次数;

    /// <summary>Test seam: called after each piece of a reply arrives, with the total so far.</summary>
    internal static Action<int>? OnChunkReceived;

    private static readonly object InstallIdGate = new();

    /// <summary>The game server's host address.</summary>
    public static string URL => NetSettings.Host;

    public static string strKey => NetSettings.DesKey;

    public static string strIV => NetSettings.DesIV;

    /// <summary>
    /// Sends one payload and returns the 4,096-byte reply buffer (bytes beyond those received are 0); a new
    /// one-byte array holding 0 after the statuses "3", "=" and "G"; or null when anything failed (logged).
    /// Never throws. <see cref="接收长度"/> tells how many bytes of the buffer arrived.
    /// </summary>
    public static byte[]? 提交byte(byte[]? 提交串)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(提交串);
            var reply = new byte[BUFFER_SISE];
            int received;
            using (var socket = Connect(NetSettings.RequestPort, NetSettings.TimeoutMs, NetSettings.TimeoutMs))
            {
                Log.Debug("压缩前长度" + 提交串.Length.ToString(CultureInfo.InvariantCulture));
                socket.Send(构建帧(提交串, token));
                received = ReceiveReply(socket, reply, NetSettings.TimeoutMs);
            }

            Wire.记录接收长度(reply, received);
            return 处理全局状态(reply);
        }
        catch (Exception ex)
        {
            Log.Error("服务器请求失败: " + ex.Message);
            return null;
        }
    }

    /// <summary>
    /// How many bytes of a reply of <see cref="提交byte"/> actually arrived; for any other array its length.
    /// </summary>
    public static int 接收长度(byte[] reply) => Wire.接收长度(reply);

    /// <summary>
    /// The frame on the wire: the ASCII of Base64(payload + version tag) and of the token in decimal, then the
    /// token as 4 bytes little-endian.
    /// </summary>
    public static byte[] 构建帧(ReadOnlySpan<byte> payload, int 登录token, string? 版本标签 = null)
    {
        var tag = Encoding.ASCII.GetBytes(版本标签 ?? 版本号);
        var plain = new byte[payload.Length + tag.Length];
        payload.CopyTo(plain);
        tag.CopyTo(plain, payload.Length);
        var text = Convert.ToBase64String(plain) + 登录token.ToString(CultureInfo.InvariantCulture);
        var frame = new byte[text.Length + 4];
        Encoding.ASCII.GetBytes(text, frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(text.Length), 登录token);
        return frame;
    }

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>True when <paramref name="text"/> encodes to UTF-8 as it is (no lone surrogate).</summary>
    public static bool 是有效文本(string text)
    {
        try
        {
            StrictUtf8.GetByteCount(text);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>
    /// Sends a message on the text channel (the message, "~" and this install's identifier, gzip behind a 32-bit
    /// length) and returns the reply text, or the empty text when anything failed (logged). Never throws;
    /// safe to call from several threads.
    /// </summary>
    public static string 向服务器发送请求(string str_)
    {
        try
        {
            var text = str_ + "~" + 设备唯一标识();
            using var socket = Connect(NetSettings.TextPort, NetSettings.TimeoutMs, NetSettings.TextReceiveTimeoutMs);
            socket.Send(MakePackage(CompressBytes(StrictUtf8.GetBytes(text))));
            var reply = 读取文本回复(socket, NetSettings.TextReceiveTimeoutMs);
            Log.Debug("返回 " + reply);
            return reply;
        }
        catch (Exception ex)
        {
            Log.Error("文本请求失败: " + ex.Message);
            return "";
        }
    }

    /// <summary>
    /// The identifier this install sends on the text channel: 32 hexadecimal digits made at random once and
    /// kept in the device save file. Not derived from the hardware.
    /// </summary>
    public static string 设备唯一标识()
    {
        lock (InstallIdGate)
        {
            if (SaveFile.TryLoad<string>(安装标识键, out var id) && id.Length == 32 && id.All(char.IsAsciiHexDigitLower))
            {
                return id;
            }

            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            SaveFile.Save(安装标识键, id);
            return id;
        }
    }

    /// <summary>One complete gzip member of <paramref name="data"/>.</summary>
    public static byte[] CompressBytes(byte[] data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }

    /// <summary><paramref name="data"/> behind its length as int32 little-endian.</summary>
    public static byte[] MakePackage(byte[] data)
    {
        var package = new byte[headSize + data.Length];
        BinaryPrimitives.WriteInt32LittleEndian(package, data.Length);
        data.CopyTo(package, headSize);
        return package;
    }

    /// <summary>Decompresses gzip data; throws <see cref="InvalidDataException"/> for data that is not gzip
    /// or that expands beyond 1 MiB.</summary>
    public static byte[] Decompress11(byte[] data) => Decompress11(data.AsSpan());

    public static byte[] Decompress11(ReadOnlySpan<byte> data)
    {
        using var input = new MemoryStream(data.ToArray());
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[4096];
        int n;
        while ((n = gzip.Read(chunk)) > 0)
        {
            if (output.Length + n > 最大解压长度)
            {
                throw new InvalidDataException("decompressed reply too large");
            }

            output.Write(chunk, 0, n);
        }

        return output.ToArray();
    }

    /// <summary>
    /// DES (CBC, PKCS #7) of the UTF-8 text under <see cref="strKey"/> and <see cref="strIV"/>, as Base64 with
    /// "+" written "%". Kept for the test tools; nothing in the game calls it.
    /// </summary>
    public static string Encrypt(string text)
    {
        var key = Encoding.UTF8.GetBytes(strKey);
        var iv = Encoding.UTF8.GetBytes(strIV);
        if (key.Length != 8 || iv.Length != 8)
        {
            throw new ArgumentException("the DES key and IV settings must be 8 bytes each");
        }

        using var des = DES.Create();
        des.Key = key;
        var sealedBytes = des.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(sealedBytes).Replace('+', '%');
    }

    /// <summary>Works out how many chunks of <see cref="最大数据长度"/> characters the save text needs (in
    /// <see cref="要发送的次数"/>) and returns the text unchanged; sends nothing.</summary>
    public static string 云存档(string 存档文本)
    {
        要发送的次数 = (存档文本.Length + 最大数据长度 - 1) / 最大数据长度;
        return 存档文本;
    }

    /// <summary>Sends the save text on the upload channel and returns the reply text; the empty text when
    /// anything failed (logged).</summary>
    public static string 循环发送存档(string 存档文本)
    {
        try
        {
            using var socket = Connect(NetSettings.UploadPort, NetSettings.TimeoutMs, NetSettings.TimeoutMs);
            var package = MakePackage(CompressBytes(Encoding.UTF8.GetBytes(存档文本)));
            socket.Send(package);
            Log.Debug("报文 " + package.Length.ToString(CultureInfo.InvariantCulture));
            var reply = 读取文本回复(socket, NetSettings.TimeoutMs);
            Log.Debug("返回 " + reply);
            return reply;
        }
        catch (Exception ex)
        {
            Log.Error("存档上传失败: " + ex.Message);
            return "";
        }
    }

    /// <summary>Does nothing; replies are handled by the callers.</summary>
    public static void 处理返回请求()
    {
    }

    private static byte[] 处理全局状态(byte[] reply)
    {
        var ui = UIManager.instance;
        switch (reply[0])
        {
            case (byte)')':
            case (byte)'+':
                ui?.弹窗提示("账号数据异常");
                return reply;
            case (byte)'3':
                ui?.OpenUI("设备登录提示");
                return [0];
            case (byte)'=':
                ui?.弹窗提示("版本需要更新");
                ui?.OpenUI("版本更新提示");
                return [0];
            case (byte)'G':
                ui?.弹窗提示("服务器正在更新维护");
                ui?.OpenUI("服务器维护提示");
                return [0];
            default:
                return reply;
        }
    }

    private static Socket Connect(int port, int connectTimeoutMs, int receiveTimeoutMs)
    {
        var endPoint = new IPEndPoint(ResolveHost(NetSettings.Host), port);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            SendTimeout = NetSettings.TimeoutMs,
            ReceiveTimeout = receiveTimeoutMs,
        };
        try
        {
            ConnectWithin(socket, endPoint, connectTimeoutMs);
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
    /// Reads until the buffer is full or the server closes, within one time-out for the whole reply. A time-out
    /// after some bytes arrived ends the reply with what arrived (a server that keeps the line open); a time-out
    /// before any byte is a failure.
    /// </summary>
    private static int ReceiveReply(Socket socket, byte[] buffer, int timeoutMs)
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

            socket.ReceiveTimeout = left;
            int n;
            try
            {
                n = socket.Receive(buffer, received, buffer.Length - received, SocketFlags.None);
            }
            catch (SocketException ex) when (ex.SocketErrorCode == SocketError.TimedOut && received > 0)
            {
                break;
            }

            if (n == 0)
            {
                break;
            }

            received += n;
            OnChunkReceived?.Invoke(received);
        }

        return received;
    }

    private static string 读取文本回复(Socket socket, int timeoutMs)
    {
        var buffer = new byte[BUFFER_SISE];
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
            if (expected == int.MaxValue && received >= headSize)
            {
                var length = BinaryPrimitives.ReadInt32LittleEndian(buffer);
                if (length < 0 || length > BUFFER_SISE - headSize)
                {
                    throw new InvalidDataException($"reply length {length} does not fit the buffer");
                }

                expected = headSize + length;
            }
        }

        return Encoding.UTF8.GetString(Decompress11(buffer.AsSpan(headSize, expected - headSize)));
    }
}
