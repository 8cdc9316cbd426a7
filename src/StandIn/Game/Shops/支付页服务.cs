using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace StandIn.Game.Shops;

/// <summary>
/// The payment page of local play: a small web page on loopback that stands where a payment service would. A
/// GET of "/pay/card" or "/pay/tierN" with "?custom_order_id=" and the account id issues an order and shows what is
/// bought with its price and the buttons "确认支付" and "取消"; a confirm credits that order once
/// (<see cref="支付入账"/>), a cancel closes it, and nothing is credited without a confirm. Only loopback peers are
/// served, each address holds at most <see cref="StandInOptions.MaxConnectionsPerSource"/> connections, and a
/// request must arrive whole within the frame deadline the request channel uses. The account id is never logged.
/// An unpaid order lives <see cref="未付时限"/>; an account holds at most <see cref="每账号未付"/> unpaid orders and an
/// address <see cref="每地址未付"/>, a new one taking the place of the oldest; an unpaid order that expires, is
/// replaced or cancelled is deleted, so a flood of orders leaves the database its size. The page answers as before:
/// a confirm of such an order is an order that no longer exists.
/// </summary>
public sealed class 支付页服务 : IDisposable
{
    private const int 最大请求字节 = 8 * 1024;

    /// <summary>Unpaid orders an account holds at once.</summary>
    public const int 每账号未付 = 5;

    /// <summary>Unpaid orders opened from one address held at once (several accounts may play behind one).</summary>
    public const int 每地址未付 = 20;

    /// <summary>How long an unpaid order can be confirmed, on the wall clock (<see cref="StandInOptions.Clock"/>).</summary>
    public static readonly TimeSpan 未付时限 = TimeSpan.FromMinutes(30);

    private readonly StandInDatabase _db;
    private readonly StandInOptions _options;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<IPAddress, int> _open = [];
    private Task? _loop;

    public 支付页服务(StandInDatabase database, StandInOptions options, int port = 0)
    {
        _db = database;
        _options = options;
        _listener = new TcpListener(IPAddress.Loopback, port);
    }

    /// <summary>The bound port (after <see cref="Start"/>).</summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The page address of one sale ("card", "tier8" … "tier800").</summary>
    public string 地址(string 路径) => "http://127.0.0.1:" + Port + "/pay/" + 路径;

    public void Start()
    {
        _listener.Start();
        _loop = Task.Run(() => 接收(_stop.Token));
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop?.Wait(1000);
        }
        catch (AggregateException)
        {
            // The loop ends with the listener.
        }

        _stop.Dispose();
    }

    private async Task 接收(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync(stop);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            if (socket.RemoteEndPoint is not IPEndPoint { Address: var 来源 } || !IPAddress.IsLoopback(来源) || !占用(来源))
            {
                socket.Dispose();
                continue;
            }

            _ = Task.Run(async () =>
            {
                try
                {
                    await 服务(socket, 来源, stop);
                }
                finally
                {
                    释放(来源);
                    socket.Dispose();
                }
            }, CancellationToken.None);
        }
    }

    private bool 占用(IPAddress 来源)
    {
        lock (_open)
        {
            var n = _open.GetValueOrDefault(来源);
            if (n >= _options.MaxConnectionsPerSource)
            {
                return false;
            }

            _open[来源] = n + 1;
            return true;
        }
    }

    private void 释放(IPAddress 来源)
    {
        lock (_open)
        {
            if (_open.TryGetValue(来源, out var n))
            {
                if (n <= 1)
                {
                    _open.Remove(来源);
                }
                else
                {
                    _open[来源] = n - 1;
                }
            }
        }
    }

    /// <summary>Milliseconds a request may take to arrive whole: the request channel's base time and share per KiB of
    /// the largest request, never more than its read timeout.</summary>
    internal long 期限 => Math.Min(_options.ReadTimeoutMs, _options.FrameBaseMs + ((最大请求字节 + 1023) / 1024 * _options.FrameMsPerKiB));

    private async Task 服务(Socket socket, IPAddress 来源, CancellationToken stop)
    {
        using var 限时 = CancellationTokenSource.CreateLinkedTokenSource(stop);
        限时.CancelAfter(TimeSpan.FromMilliseconds(期限));
        var 请求 = await 读请求(socket, 限时.Token);
        if (请求 is null)
        {
            return;
        }

        var 回复 = 应答(请求.Value.方法, 请求.Value.目标, 请求.Value.正文, 来源);
        try
        {
            await socket.SendAsync(回复, SocketFlags.None, 限时.Token);
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The peer left; nothing more to say.
        }
    }

    /// <summary>Reads one request: the request line, the headers and a body of the length they give; null for
    /// anything too long, malformed or late.</summary>
    private static async Task<(string 方法, string 目标, string 正文)?> 读请求(Socket socket, CancellationToken cancel)
    {
        var buf = new byte[最大请求字节];
        var n = 0;
        int 头尾 = -1;
        try
        {
            while (true)
            {
                if (头尾 < 0)
                {
                    头尾 = 找头尾(buf, n);
                }

                if (头尾 >= 0)
                {
                    if (正文长度(buf, 头尾) is not { } 长)
                    {
                        return null;
                    }

                    if (n >= 头尾 + 长)
                    {
                        break;
                    }
                }

                if (n == buf.Length)
                {
                    return null;
                }

                var got = await socket.ReceiveAsync(buf.AsMemory(n), SocketFlags.None, cancel);
                if (got <= 0)
                {
                    return null;
                }

                n += got;
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            return null;
        }

        var 头 = Encoding.ASCII.GetString(buf, 0, 头尾);
        var 首行 = 头.Split("\r\n")[0].Split(' ');
        if (首行.Length != 3 || !首行[2].StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            return null;
        }

        var 长度 = 正文长度(buf, 头尾) ?? 0;
        return (首行[0], 首行[1], Encoding.ASCII.GetString(buf, 头尾, 长度));
    }

    private static int 找头尾(byte[] buf, int n)
    {
        for (var i = 3; i < n; i++)
        {
            if (buf[i - 3] == '\r' && buf[i - 2] == '\n' && buf[i - 1] == '\r' && buf[i] == '\n')
            {
                return i + 1;
            }
        }

        return -1;
    }

    /// <summary>The body length the headers give (0 without one); null for a value that is not a small number.</summary>
    private static int? 正文长度(byte[] buf, int 头尾)
    {
        foreach (var 行 in Encoding.ASCII.GetString(buf, 0, 头尾).Split("\r\n"))
        {
            if (行.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            {
                return int.TryParse(行.AsSpan(15).Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var v)
                    && v <= 最大请求字节 ? v : null;
            }
        }

        return 0;
    }

    /// <summary>The answer to one request (a whole HTTP response).</summary>
    internal byte[] 应答(string 方法, string 目标, string 正文, IPAddress 来源)
    {
        var 问号 = 目标.IndexOf('?', StringComparison.Ordinal);
        var 路径 = 问号 < 0 ? 目标 : 目标[..问号];
        var 查询 = 问号 < 0 ? string.Empty : 目标[(问号 + 1)..];
        try
        {
            if (方法 == "GET" && 路径.StartsWith("/pay/", StringComparison.Ordinal) && 支付商品.尝试解析(路径[5..], out var 商品))
            {
                return 开单(商品, 参数(查询, "custom_order_id"), 来源);
            }

            if (方法 == "POST" && 路径 is "/pay/confirm" or "/pay/cancel")
            {
                return 结单(参数(正文, "order"), 路径 == "/pay/confirm");
            }
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or InvalidOperationException)
        {
            Log.Warning("payment page: " + ex.GetType().Name);
            return 页(500, "支付服务暂不可用", "请稍后再试。");
        }

        return 页(404, "页面不存在", "没有这个页面。");
    }

    private byte[] 开单(支付商品 商品, string? 账号文本, IPAddress 来源)
    {
        if (!long.TryParse(账号文本, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var 账号))
        {
            return 页(400, "订单无效", "缺少账号。");
        }

        var 单号 = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var now = Player.PlayerStore.Seconds(_options.GameClock());
        var 此刻 = 墙钟秒();
        var 地址 = 来源.IsIPv4MappedToIPv6 ? 来源.MapToIPv4().ToString() : 来源.ToString();
        var 建成 = _db.InTransaction((c, t) =>
        {
            if (商店存储.查(c, t, "SELECT COUNT(*) FROM players WHERE account_id = $a;", ("$a", 账号)) == 0)
            {
                return false;
            }

            // Expired unpaid orders go, then the oldest of the account's and of the address's beyond their bounds.
            商店存储.写(c, t, "DELETE FROM payment_orders WHERE state = 0 AND expires <= $t;", ("$t", 此刻));
            商店存储.写(c, t, """
                DELETE FROM payment_orders WHERE order_id IN (
                    SELECT order_id FROM payment_orders WHERE state = 0 AND account_id = $a ORDER BY expires DESC LIMIT -1 OFFSET $n);
                """, ("$a", 账号), ("$n", 每账号未付 - 1));
            商店存储.写(c, t, """
                DELETE FROM payment_orders WHERE order_id IN (
                    SELECT order_id FROM payment_orders WHERE state = 0 AND source = $s ORDER BY expires DESC LIMIT -1 OFFSET $n);
                """, ("$s", 地址), ("$n", 每地址未付 - 1));
            商店存储.写(c, t, "INSERT INTO payment_orders (order_id, account_id, tier, created, state, expires, source) VALUES ($o, $a, $k, $n, 0, $e, $s);",
                ("$o", 单号), ("$a", 账号), ("$k", 商品.档位), ("$n", now), ("$e", 此刻 + (long)未付时限.TotalSeconds), ("$s", 地址));
            return true;
        });
        if (!建成)
        {
            return 页(400, "订单无效", "没有这个账号。");
        }

        var 表单 = $"""
            <p class="item">{WebUtility.HtmlEncode(商品.名称)}</p>
            <p class="price">￥{商品.金额}</p>
            <form method="post" action="/pay/confirm"><input type="hidden" name="order" value="{单号}"><button class="ok">确认支付</button></form>
            <form method="post" action="/pay/cancel"><input type="hidden" name="order" value="{单号}"><button class="no">取消</button></form>
            """;
        return 页(200, "支付", 表单, 原样: true);
    }

    private byte[] 结单(string? 单号, bool 确认)
    {
        if (string.IsNullOrEmpty(单号) || 单号.Length != 32)
        {
            return 页(400, "订单无效", "订单不存在或已处理。");
        }

        var now = Player.PlayerStore.Seconds(_options.GameClock());
        var 此刻 = 墙钟秒();
        var 结果 = _db.InTransaction((c, t) =>
        {
            using var q = StandInDatabase.Command(c, t, "SELECT account_id, tier FROM payment_orders WHERE order_id = $o AND state = 0 AND expires > $t;",
                ("$o", 单号), ("$t", 此刻));
            long 账号;
            int 档;
            using (var r = q.ExecuteReader())
            {
                if (!r.Read())
                {
                    return false;
                }

                账号 = r.GetInt64(0);
                档 = r.GetInt32(1);
            }

            if (确认)
            {
                商店存储.写(c, t, "UPDATE payment_orders SET state = 1 WHERE order_id = $o;", ("$o", 单号));
                支付入账.入账(c, t, 账号, new 支付商品(档), now);
            }
            else
            {
                商店存储.写(c, t, "DELETE FROM payment_orders WHERE order_id = $o;", ("$o", 单号));
            }

            return true;
        });
        if (!结果)
        {
            return 页(400, "订单无效", "订单不存在或已处理。");
        }

        return 确认 ? 页(200, "支付成功", "支付成功，请返回游戏查看。") : 页(200, "已取消", "已取消支付，未扣款。");
    }

    private long 墙钟秒() => _options.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static string? 参数(string 查询, string 名)
    {
        foreach (var 对 in 查询.Split('&'))
        {
            var 等 = 对.IndexOf('=', StringComparison.Ordinal);
            if (等 > 0 && 对[..等] == 名)
            {
                return Uri.UnescapeDataString(对[(等 + 1)..].Replace('+', ' '));
            }
        }

        return null;
    }

    private static byte[] 页(int 状态, string 标题, string 内容, bool 原样 = false)
    {
        var 正文 = 原样 ? 内容 : "<p>" + WebUtility.HtmlEncode(内容) + "</p>";
        var html = $"""
            <!doctype html><html lang="zh-CN"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width">
            <title>{WebUtility.HtmlEncode(标题)}</title>
            <style>body{"{"}font-family:sans-serif;background:#f3e9d2;color:#3b2a1a;text-align:center;padding:40px{"}"}
            .item{"{"}font-size:28px{"}"}.price{"{"}font-size:36px;color:#a0281e{"}"}
            button{"{"}font-size:22px;padding:10px 40px;margin:10px;border-radius:8px;border:1px solid #6b4a2a{"}"}.ok{"{"}background:#a0281e;color:#fff{"}"}</style>
            </head><body><h1>{WebUtility.HtmlEncode(标题)}</h1>{正文}</body></html>
            """;
        var body = Encoding.UTF8.GetBytes(html);
        var 原因 = 状态 switch { 200 => "OK", 400 => "Bad Request", 404 => "Not Found", _ => "Internal Server Error" };
        var head = $"HTTP/1.1 {状态} {原因}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n"
            + "Cache-Control: no-store\r\nX-Frame-Options: DENY\r\nContent-Security-Policy: default-src 'none'; style-src 'unsafe-inline'; form-action 'self'\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }
}
