using System.Security.Cryptography;
using System.Text;

namespace Client.Net;

/// <summary>What a reply's first byte can say about the session as a whole, whatever was asked.</summary>
public enum 全局回复状态
{
    /// <summary>")" or "+": the account's data is inconsistent; the reply still goes to the caller.</summary>
    账号数据异常,

    /// <summary>"3": the account was entered on another device.</summary>
    其他设备登录,

    /// <summary>"=": this client's version tag is not the server's.</summary>
    版本需要更新,

    /// <summary>"G": the server is down for maintenance.</summary>
    服务器维护,
}

/// <summary>
/// The link to the game server: the byte-coded request channel (<see cref="提交byte"/>), the text channel
/// (<see cref="向服务器发送请求"/>) and the save upload, over a replaceable transport (<see cref="传输"/>, TCP by
/// default). It reports a global reply status through <see cref="全局状态"/> and opens no screen itself. A call
/// keeps its synchronous shape; the socket work runs through <see cref="BlockingWait"/>, so a slow server leaves
/// the window painting. Never logs the password or the token.
/// </summary>
public static class 服务器请求C
{
    /// <summary>Size of the reply buffer of the request channel.</summary>
    public const int BUFFER_SISE = Wire.最大回复长度;

    /// <summary>Chunk size of the save upload.</summary>
    public const int 最大数据长度 = 10000;

    /// <summary>Width of the length prefix of the text channel.</summary>
    public const int headSize = 文本包.长度头字节数;

    private const string 安装标识键 = "安装标识";

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public I请求传输 _传输 = new Tcp请求传输();
        public int token;
        public string 版本号 = Wire.版本标签;
        public int 要发送的次数;
        public Action<全局回复状态>? 全局状态;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static I请求传输 _传输 { get => 存._传输; set => 存._传输 = value; }

    /// <summary>The login token, set by the enter-game reply and never cleared.</summary>
    public static int token { get => 存.token; set => 存.token = value; }

    /// <summary>The version tag appended to every payload.</summary>
    public static string 版本号 { get => 存.版本号; set => 存.版本号 = value; }

    /// <summary>Chunk count computed by <see cref="云存档"/>.</summary>
    public static int 要发送的次数 { get => 存.要发送的次数; set => 存.要发送的次数 = value; }

    private static readonly object InstallIdGate = new();

    /// <summary>
    /// Raised on the calling thread when a reply carries a global status, before the caller gets the reply. The
    /// framework shows the matching toast or dialog; without a listener the status is only logged.
    /// </summary>
    public static event Action<全局回复状态>? 全局状态 { add => 存.全局状态 += value; remove => 存.全局状态 -= value; }

    /// <summary>The transport in use; set null to go back to TCP.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static I请求传输 传输
    {
        get => _传输;
        set => _传输 = value ?? new Tcp请求传输();
    }

    /// <summary>Test seam: called after each piece of a TCP reply arrives, with the total so far.</summary>
    internal static Action<int>? OnChunkReceived
    {
        get => Tcp请求传输.OnChunkReceived;
        set => Tcp请求传输.OnChunkReceived = value;
    }

    /// <summary>The game server's host address.</summary>
    public static string URL => NetSettings.Host;

    public static string strKey => NetSettings.DesKey;

    public static string strIV => NetSettings.DesIV;

    /// <summary>Back to the state of a fresh start: token 0, the build's version tag, TCP, no listeners.</summary>
    public static void 重置()
    {
        token = 0;
        版本号 = Wire.版本标签;
        要发送的次数 = 0;
        _传输 = new Tcp请求传输();
        存.全局状态 = null;
        OnChunkReceived = null;
    }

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
            Log.Debug("压缩前长度" + 提交串.Length.ToString(CultureInfo.InvariantCulture));
            var 开始 = 请求计时.开 ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
            byte[] reply;
            int received;
            if (预发请求.取(提交串, token) is { } 预发)
            {
                // Sent ahead: its reply is taken (waited for when it has not come yet) instead of sending again.
                reply = 预发.回复;
                received = 预发.答.Task.IsCompletedSuccessfully ? 预发.收到 : BlockingWait.Run(预发.等回复);
                if (请求计时.开)
                {
                    请求计时.记(提交串, 开始, 预发.交换毫秒, System.Diagnostics.Stopwatch.GetElapsedTime(开始).TotalMilliseconds, 预发.开始);
                }
            }
            else
            {
                reply = new byte[BUFFER_SISE];
                var frame = 构建帧(提交串, token);
                var transport = _传输;
                var 交换 = 0.0;
                received = BlockingWait.Run(() =>
                {
                    var 发出 = System.Diagnostics.Stopwatch.GetTimestamp();
                    var n = transport.请求(frame, reply);
                    交换 = System.Diagnostics.Stopwatch.GetElapsedTime(发出).TotalMilliseconds;
                    return n;
                });
                if (请求计时.开)
                {
                    请求计时.记(提交串, 开始, 交换, System.Diagnostics.Stopwatch.GetElapsedTime(开始).TotalMilliseconds);
                }
            }

            if (received < 0 || received > reply.Length)
            {
                throw new IOException($"the transport reported {received} bytes");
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

    /// <summary>The frame on the wire (<see cref="请求帧"/>).</summary>
    public static byte[] 构建帧(ReadOnlySpan<byte> payload, int 登录token, string? 版本标签 = null) =>
        请求帧.构建(payload, 登录token, 版本标签 ?? 版本号);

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
    public static string 向服务器发送请求(string str_) => 文本往返记录(文本通道.文本, str_ + "~" + 设备唯一标识(), "文本请求失败: ");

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
    public static byte[] CompressBytes(byte[] data) => 文本包.压缩(data);

    /// <summary><paramref name="data"/> behind its length as int32 little-endian.</summary>
    public static byte[] MakePackage(byte[] data) => 文本包.加长度头(data);

    /// <summary>Decompresses gzip data; throws <see cref="InvalidDataException"/> for data that is not gzip
    /// or that expands beyond 1 MiB.</summary>
    public static byte[] Decompress11(byte[] data) => 文本包.解压(data);

    public static byte[] Decompress11(ReadOnlySpan<byte> data) => 文本包.解压(data);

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
    public static string 循环发送存档(string 存档文本) => 文本往返记录(文本通道.存档上传, 存档文本, "存档上传失败: ");

    /// <summary>Does nothing; replies are handled by the callers.</summary>
    public static void 处理返回请求()
    {
    }

    /// <summary>One text exchange on <paramref name="通道"/>, its package size and reply logged; the empty text when
    /// anything failed (logged after <paramref name="失败"/>).</summary>
    private static string 文本往返记录(文本通道 通道, string 文本, string 失败)
    {
        try
        {
            var package = 文本包.打包(文本);
            Log.Debug("报文 " + package.Length.ToString(CultureInfo.InvariantCulture));
            var reply = 文本往返(通道, package);
            Log.Debug("返回 " + reply);
            return reply;
        }
        catch (Exception ex)
        {
            Log.Error(失败 + ex.Message);
            return "";
        }
    }

    private static string 文本往返(文本通道 通道, byte[] package)
    {
        var transport = _传输;
        var body = BlockingWait.Run(() => transport.文本往返(通道, package));
        return Encoding.UTF8.GetString(文本包.解压(body));
    }

    private static byte[] 处理全局状态(byte[] reply)
    {
        switch (reply[0])
        {
            case (byte)')':
            case (byte)'+':
                报告(全局回复状态.账号数据异常);
                return reply;
            case (byte)'3':
                报告(全局回复状态.其他设备登录);
                return [0];
            case (byte)'=':
                报告(全局回复状态.版本需要更新);
                return [0];
            case (byte)'G':
                报告(全局回复状态.服务器维护);
                return [0];
            default:
                return reply;
        }
    }

    private static void 报告(全局回复状态 状态)
    {
        Log.Warning("reply status: " + 状态);
        var listeners = 存.全局状态;
        if (listeners == null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<全局回复状态>)listener)(状态);
            }
            catch (Exception ex)
            {
                // A broken listener must not turn a good reply into a failed request.
                Log.Exception(ex, "global reply status listener");
            }
        }
    }
}
