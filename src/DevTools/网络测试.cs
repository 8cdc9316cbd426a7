using System.Collections.Concurrent;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using Client.Local.Placeholders;
using Engine;

namespace DevTools;

/// <summary>
/// The network test clients: the loop-back TCP exchanges (blocking, asynchronous, twelve threads), the web POST and
/// the UDP clients. Every one runs off the main thread with time-outs and a stop, sends only to the addresses of
/// the developer settings, and hands its lines to the main thread through <see cref="取消息"/>.
/// </summary>
public sealed class 网络测试
{
    public const string Tcp端口键 = "TCP测试端口";
    public const string 网页地址键 = "网页地址";
    public const string Udp地址键 = "UDP地址";
    public const string Udp端口键 = "UDP端口";
    public const string 次数键 = "TCP测试次数";
    public const string 文本端口键 = "测试文本端口";
    public const string 文本账号键 = "文本测试账号";
    public const int 超时毫秒 = 3000;

    /// <summary>The POST body of the web test.</summary>
    public const string sendData = "{ \"ids\":[123],\"Name\":小黑}";

    private readonly 开发设置 _设置;
    private readonly string _主机;
    private readonly ConcurrentQueue<string> _消息 = new();
    private readonly CancellationTokenSource _停 = new();

    public 网络测试(开发设置 设置, string 主机)
    {
        _设置 = 设置;
        _主机 = 主机;
    }

    /// <summary>Lines the workers produced (main thread).</summary>
    public IEnumerable<string> 取消息()
    {
        while (_消息.TryDequeue(out var m))
        {
            yield return m;
        }
    }

    public void 停止() => _停.Cancel();

    private void 报(string 行)
    {
        Log.Debug(行);
        _消息.Enqueue(行);
    }

    private int? 端口(string 键)
    {
        var p = _设置.取整数(键);
        if (p is >= 1 and <= 65535)
        {
            return (int)p;
        }

        报($"开发设置: 缺少 \"{键}\", 该测试关闭");
        return null;
    }

    /// <summary>Runs <paramref name="工作"/> on a thread of its own, reporting its failure as a line.</summary>
    private void 后台(string 名, Action 工作)
    {
        var t = new Thread(() =>
        {
            try
            {
                工作();
            }
            catch (Exception ex) when (ex is not ThreadInterruptedException)
            {
                报($"{名}: {ex.Message}");
            }
        })
        { IsBackground = true, Name = 名 };
        t.Start();
    }

    /// <summary>One exchange: connect, send the encrypted text as ASCII, read once (1,024 bytes), the UTF-8 text.</summary>
    public static string TCP往返(string 主机, int 端口, 测试密码器 密码器, string 文本, int 超时 = 超时毫秒)
    {
        using var c = new TcpClient { SendTimeout = 超时, ReceiveTimeout = 超时 };
        if (!c.ConnectAsync(主机, 端口).Wait(超时))
        {
            throw new TimeoutException($"connecting to {主机}:{端口} timed out");
        }

        var s = c.GetStream();
        s.Write(Encoding.ASCII.GetBytes(密码器.Encrypt(文本)));
        var buf = new byte[1024];
        var n = s.Read(buf, 0, buf.Length);
        return Encoding.UTF8.GetString(buf, 0, n);
    }

    private 测试密码器? 密码器()
    {
        var m = 测试密码器.读取(_设置, out var 问题);
        if (问题 != null)
        {
            报(问题);
        }

        return m;
    }

    /// <summary>The blocking exchange "1002~999999", on its own thread.</summary>
    public void 阻塞TCP()
    {
        if (端口(Tcp端口键) is not { } p || 密码器() is not { } m)
        {
            return;
        }

        后台("TCP阻塞测试", () => 报("TCP阻塞测试: " + TCP往返(_主机, p, m, "1002~999999")));
    }

    /// <summary>The asynchronous exchange "1001~1000000": connect, send and receive bounded by the time-out.</summary>
    public void 异步TCP()
    {
        if (端口(Tcp端口键) is not { } p || 密码器() is not { } m)
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            using var cts = CancellationTokenSource.CreateLinkedTokenSource(_停.Token);
            cts.CancelAfter(超时毫秒);
            try
            {
                using var c = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await c.ConnectAsync(_主机, p, cts.Token);
                var 文本 = m.Encrypt("1001~1000000");
                await c.SendAsync(Encoding.UTF8.GetBytes(文本), SocketFlags.None, cts.Token);
                报(string.Format("客户端发送消息:{0}", 文本));
                var buf = new byte[1024];
                var n = await c.ReceiveAsync(buf, SocketFlags.None, cts.Token);
                报(string.Format("收到服务器消息:{0}", Encoding.UTF8.GetString(buf, 0, n)));
            }
            catch (Exception ex)
            {
                报(string.Format("异常信息：{0}", ex.Message));
            }
        });
    }

    /// <summary>The count of one thread's "1004~aaaaa" loop: the settings' "TCP测试次数" (default 20, at most 5,000).</summary>
    public int 循环次数 => (int)Math.Clamp(_设置.取整数(次数键) ?? 20, 1, 5000);

    /// <summary>
    /// One thread's loop: "1004~aaaaa" <see cref="循环次数"/> times, 5 ms apart, until stopped; replies go to the
    /// log. Runs on the caller's thread; false when the port or the cipher is missing.
    /// </summary>
    public bool 发送请求()
    {
        if (端口(Tcp端口键) is not { } p || 密码器() is not { } m)
        {
            return false;
        }

        for (var i = 0; i < 循环次数 && !_停.IsCancellationRequested; i++)
        {
            Thread.Sleep(5);
            Log.Debug(TCP往返(_主机, p, m, "1004~aaaaa"));
        }

        return true;
    }

    /// <summary>Twelve threads, each running <see cref="发送请求"/>; each exchange has its own connection.</summary>
    public void 十二线程()
    {
        if (端口(Tcp端口键) is null || 密码器() is null)
        {
            return;
        }

        for (var k = 0; k < 12; k++)
        {
            后台("TCP线程" + k, () => 发送请求());
        }

        报($"TCP: 12 个线程各 {循环次数} 次");
    }

    /// <summary>One blocking exchange of <paramref name="文本"/> with the test host's TCP test port; null when a setting is missing.</summary>
    public string? 单次TCP(string 文本)
    {
        if (端口(Tcp端口键) is not { } p || 密码器() is not { } m)
        {
            return null;
        }

        var 回 = TCP往返(_主机, p, m, 文本);
        报(回);
        return 回;
    }

    /// <summary>The web POST of the test body, never blocking the frame; its answer comes back as a line.</summary>
    public void 网页POST()
    {
        if (_设置.取文本(网页地址键) is not { } url || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            报($"开发设置: 缺少 \"{网页地址键}\", 网页测试关闭");
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                using var http = new HttpClient { Timeout = TimeSpan.FromMilliseconds(超时毫秒) };
                报("HttpPost " + sendData);
                using var r = await http.PostAsync(uri, new StringContent(sendData, Encoding.UTF8, "application/json"), _停.Token);
                报("HttpPost: " + await r.Content.ReadAsStringAsync(_停.Token));
            }
            catch (Exception ex)
            {
                报("HttpPost: " + ex.Message);
            }
        });
    }

    /// <summary>The UDP client: "gggg" to the test address, one datagram back within the time-out, on its own thread.</summary>
    public void UDP()
    {
        if (_设置.取文本(Udp地址键) is not { } 地址 || !IPAddress.TryParse(地址, out var ip) || 端口(Udp端口键) is not { } p)
        {
            报($"开发设置: 缺少 \"{Udp地址键}\", UDP 测试关闭");
            return;
        }

        后台("UDP测试", () =>
        {
            报("客户端启动");
            using var u = new UdpClient();
            u.Client.ReceiveTimeout = 超时毫秒;
            var ep = new IPEndPoint(ip, p);
            u.Send(Encoding.ASCII.GetBytes("gggg"), ep);
            var back = u.Receive(ref ep);
            报("UDP: " + Encoding.ASCII.GetString(back));
        });
    }

    /// <summary>The echo loop "Client0", "Client1", … at most <paramref name="次数"/> passes, each send and receive bounded, until stopped.</summary>
    public void UDP循环(int 次数 = 20)
    {
        if (_设置.取文本(Udp地址键) is not { } 地址 || !IPAddress.TryParse(地址, out var ip) || 端口(Udp端口键) is not { } p)
        {
            报($"开发设置: 缺少 \"{Udp地址键}\", UDP 测试关闭");
            return;
        }

        后台("UDP循环", () =>
        {
            using var u = new UdpClient();
            u.Client.ReceiveTimeout = 超时毫秒;
            u.Connect(ip, p);
            for (var counter = 0; counter < 次数 && !_停.IsCancellationRequested; counter++)
            {
                var n = u.Send(Encoding.ASCII.GetBytes("Client" + counter));
                报(string.Format("第{0}个发送完毕！", counter) + " number of bytes sent: " + n);
                Thread.Sleep(200);
                try
                {
                    var ep = new IPEndPoint(IPAddress.Any, 0);
                    报("Received: " + Encoding.Unicode.GetString(u.Receive(ref ep)));
                }
                catch (SocketException ex) when (ex.SocketErrorCode == SocketError.TimedOut)
                {
                    报("UDP: 无回复");
                }

                Thread.Sleep(100);
            }
        });
    }

    /// <summary>
    /// The text-channel register script: "1001^" and then "10011^" before the test account and password, each to
    /// the test host's text port on its own thread, the replies logged. Off without "文本测试账号" and "测试密码".
    /// </summary>
    public void 文本注册()
    {
        if (_设置.取文本(文本账号键) is not { Length: 11 } 账号 || !账号.All(char.IsAsciiDigit) || _设置.取文本(测试账号表.密码键) is not { } 密码)
        {
            报($"开发设置: 缺少 \"{文本账号键}\" (11 位) 或 \"{测试账号表.密码键}\", 文本注册测试关闭");
            return;
        }

        var 端口 = (int)Math.Clamp(_设置.取整数(文本端口键) ?? Client.Net.NetSettings.DefaultTextPort, 1, 65535);
        var 标识 = Client.Net.服务器请求C.设备唯一标识();
        后台("文本注册测试", () =>
        {
            foreach (var 头 in new[] { "1001^", "10011^" })
            {
                using var c = new TcpClient { SendTimeout = 超时毫秒, ReceiveTimeout = 超时毫秒 };
                if (!c.ConnectAsync(_主机, 端口).Wait(超时毫秒))
                {
                    throw new TimeoutException($"connecting to {_主机}:{端口} timed out");
                }

                var s = c.GetStream();
                s.Write(文本包.打包(头 + 账号 + "^" + 密码 + "~" + 标识));
                var buf = new byte[4096];
                var n = s.Read(buf, 0, buf.Length);
                报($"文本注册 {头}: {(n > 4 ? 解文本(buf.AsSpan(4, n - 4)) : "")}");
            }
        });
    }

    private static string 解文本(ReadOnlySpan<byte> data)
    {
        try
        {
            return Encoding.UTF8.GetString(文本包.解压(data));
        }
        catch (InvalidDataException)
        {
            return Encoding.UTF8.GetString(data);
        }
    }
}
