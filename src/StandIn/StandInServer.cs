using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using StandIn.Text;

namespace StandIn;

/// <summary>
/// The stand-in game server: the byte-coded request channel and the text channel on loopback, one request per
/// connection. Usable in-process (tests, benchmarks) and from <see cref="Program"/>. Every connection has a read
/// time-out and a size limit; a bad frame gets a failure reply and never takes the server down.
/// </summary>
public sealed class StandInServer : IDisposable
{
    private readonly StandInOptions _options;
    private readonly CancellationTokenSource _stopping = new();
    private readonly SemaphoreSlim _connectionSlots;
    private readonly List<Task> _loops = [];
    private readonly HashSet<Task> _connections = [];
    private TcpListener? _requestListener;
    private TcpListener? _textListener;
    private AccountService? _accounts;

    public StandInServer(StandInOptions? options = null, HandlerRegistry? handlers = null, TextHandlerRegistry? textHandlers = null)
    {
        _options = options ?? new StandInOptions();
        Handlers = handlers ?? HandlerRegistry.CreateDefault();
        TextHandlers = textHandlers ?? TextHandlerRegistry.CreateDefault();
        _connectionSlots = new SemaphoreSlim(Math.Max(_options.MaxConnections, 1));
    }

    public HandlerRegistry Handlers { get; }

    public TextHandlerRegistry TextHandlers { get; }

    public StandInDatabase? Database { get; private set; }

    /// <summary>The bound port of the request channel (after <see cref="Start"/>).</summary>
    public int RequestPort => ((IPEndPoint)(_requestListener ?? throw NotStarted()).LocalEndpoint).Port;

    /// <summary>The bound port of the text channel (after <see cref="Start"/>).</summary>
    public int TextPort => ((IPEndPoint)(_textListener ?? throw NotStarted()).LocalEndpoint).Port;

    /// <summary>Opens the database and starts listening on both channels.</summary>
    public void Start()
    {
        if (_requestListener is not null)
        {
            throw new InvalidOperationException("the server is running already");
        }

        Database = new StandInDatabase(_options.ResolvedDatabasePath);
        _accounts = new AccountService(Database, _options);
        var address = IPAddress.Parse(_options.Host);
        var requests = new TcpListener(address, _options.RequestPort);
        var text = new TcpListener(address, _options.TextPort);
        try
        {
            requests.Start(512);
            text.Start(512);
        }
        catch
        {
            // A port that is taken leaves the server stopped, so a later Start (on other ports) can run.
            requests.Stop();
            text.Stop();
            throw;
        }

        _requestListener = requests;
        _textListener = text;
        _loops.Add(AcceptLoop(_requestListener, ServeRequest));
        _loops.Add(AcceptLoop(_textListener, ServeText));
        Log.Debug($"stand-in listening on {_options.Host}:{RequestPort} (requests) and :{TextPort} (text)");
    }

    /// <summary>Stops listening, ends the open connections and waits for them.</summary>
    public void Stop()
    {
        if (_requestListener is null)
        {
            return;
        }

        _stopping.Cancel();
        _requestListener.Stop();
        _textListener?.Stop();
        Task[] pending;
        lock (_connections)
        {
            pending = [.. _loops, .. _connections];
        }

        try
        {
            Task.WaitAll(pending, TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            // Connection tasks log their own faults.
        }

        _requestListener = null;
        _textListener = null;
    }

    public void Dispose()
    {
        Stop();
        _stopping.Dispose();
        _connectionSlots.Dispose();
    }

    private static InvalidOperationException NotStarted() => new("the server is not started");

    private async Task AcceptLoop(TcpListener listener, Func<Socket, CancellationToken, Task> serve)
    {
        while (!_stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(_stopping.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (_stopping.IsCancellationRequested)
                {
                    return;
                }

                Log.Warning($"stand-in accept failed: {ex.Message}");
                continue;
            }

            if (!_connectionSlots.Wait(0))
            {
                Log.Warning("stand-in: too many connections; one refused");
                socket.Dispose();
                continue;
            }

            // Serve on the pool so a request's hashing or database work never holds up the next accept.
            var task = Task.Run(() => Serve(socket, serve));
            lock (_connections)
            {
                if (!task.IsCompleted)
                {
                    _connections.Add(task);
                }
            }
        }
    }

    private async Task Serve(Socket socket, Func<Socket, CancellationToken, Task> serve)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
        timeout.CancelAfter(_options.ReadTimeoutMs);
        try
        {
            socket.NoDelay = true;
            await serve(socket, timeout.Token);
        }
        catch (OperationCanceledException)
        {
            Log.Debug("stand-in: a connection timed out or the server stopped");
        }
        catch (Exception ex) when (ex is SocketException or IOException or ObjectDisposedException)
        {
            Log.Debug($"stand-in: connection dropped: {ex.Message}");
        }
        catch (Exception ex)
        {
            Log.Error($"stand-in: connection failed: {ex}");
        }
        finally
        {
            socket.Dispose();
            _connectionSlots.Release();
            lock (_connections)
            {
                _connections.RemoveWhere(t => t.IsCompleted);
            }
        }
    }

    private async Task ServeRequest(Socket socket, CancellationToken cancel)
    {
        // Most frames are a few dozen bytes; grow towards the limit only when one is longer.
        var buffer = new byte[Math.Min(512, _options.MaxFrameBytes)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length >= _options.MaxFrameBytes)
                {
                    Log.Warning("stand-in: frame too large; refused");
                    await Reply(socket, Replies.Failure, cancel);
                    return;
                }

                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, _options.MaxFrameBytes));
            }

            int n;
            try
            {
                n = await socket.ReceiveAsync(buffer.AsMemory(length), cancel);
            }
            catch (OperationCanceledException) when (!_stopping.IsCancellationRequested && length > 0)
            {
                Log.Warning("stand-in: an incomplete frame timed out");
                await Reply(socket, Replies.Failure, CancellationToken.None);
                return;
            }

            if (n == 0)
            {
                if (length > 0)
                {
                    Log.Warning("stand-in: the client closed before its frame was whole");
                    await Reply(socket, Replies.Failure, cancel);
                }

                return;
            }

            length += n;
            var status = FrameParser.TryParse(buffer.AsSpan(0, length), _options.VersionTag, out var payload, out var token);
            switch (status)
            {
                case FrameStatus.Incomplete:
                    continue;
                case FrameStatus.Malformed:
                    Log.Warning("stand-in: malformed frame refused");
                    await Reply(socket, Replies.Failure, cancel);
                    return;
                case FrameStatus.WrongVersion:
                    Log.Warning("stand-in: frame with another version tag refused");
                    await Reply(socket, Replies.VersionOutdated, cancel);
                    return;
                default:
                    await Reply(socket, Dispatch(payload, token), cancel);
                    return;
            }
        }
    }

    /// <summary>Finds the handler, checks the session where it needs one, and runs it.</summary>
    internal byte[] Dispatch(byte[] payload, int token)
    {
        var handler = Handlers.Find(payload);
        if (handler is null)
        {
            Log.Warning($"stand-in: no handler for operation {(payload.Length > 0 ? payload[0] : -1)}");
            return Replies.Failure;
        }

        var context = new RequestContext(payload, token, Database!, _accounts!, _options);
        if (handler.RequiresSession)
        {
            if (!context.TryAccountId(out var accountId))
            {
                return Replies.Failure;
            }

            var session = _accounts!.SessionToken(accountId);
            if (session is null)
            {
                return Replies.AccountDataError;
            }

            if (session.Value != token)
            {
                return Replies.OtherDevice;
            }
        }

        try
        {
            return handler.Handle(context);
        }
        catch (Exception ex)
        {
            Log.Error($"stand-in: handler {handler.GetType().Name} failed: {ex}");
            return Replies.Failure;
        }
    }

    private async Task ServeText(Socket socket, CancellationToken cancel)
    {
        var head = new byte[文本包.长度头字节数];
        if (!await ReceiveExactly(socket, head, cancel))
        {
            return;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(head);
        if (length <= 0 || length > _options.MaxTextBytes)
        {
            Log.Warning($"stand-in: text request of length {length} refused");
            await Reply(socket, TextPackage(TextHandlerRegistry.Refused), cancel);
            return;
        }

        var body = new byte[length];
        if (!await ReceiveExactly(socket, body, cancel))
        {
            return;
        }

        string text;
        try
        {
            var plain = 文本包.解压(body);
            if (plain.Length > _options.MaxTextBytes)
            {
                throw new InvalidDataException("text request too large");
            }

            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception ex) when (ex is InvalidDataException or DecoderFallbackException)
        {
            Log.Warning($"stand-in: unreadable text request: {ex.Message}");
            await Reply(socket, TextPackage(TextHandlerRegistry.Refused), cancel);
            return;
        }

        await Reply(socket, TextPackage(DispatchText(text)), cancel);
    }

    internal string DispatchText(string text)
    {
        var split = text.LastIndexOf('~');
        if (split < 0)
        {
            return TextHandlerRegistry.Refused;
        }

        var message = text[..split];
        var handler = TextHandlers.Find(message);
        if (handler is null)
        {
            return TextHandlerRegistry.Refused;
        }

        try
        {
            return handler.Handle(new TextRequest(message, text[(split + 1)..], _accounts!, _options));
        }
        catch (Exception ex)
        {
            Log.Error($"stand-in: text handler {handler.GetType().Name} failed: {ex}");
            return TextHandlerRegistry.Refused;
        }
    }

    private static byte[] TextPackage(string text) => 文本包.打包(text);

    private static async Task<bool> ReceiveExactly(Socket socket, byte[] buffer, CancellationToken cancel)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(read), cancel);
            if (n == 0)
            {
                return false;
            }

            read += n;
        }

        return true;
    }

    private static async Task Reply(Socket socket, byte[] reply, CancellationToken cancel)
    {
        var sent = 0;
        while (sent < reply.Length)
        {
            sent += await socket.SendAsync(reply.AsMemory(sent), cancel);
        }

        // The client reads until the server closes; close our side at once.
        socket.Shutdown(SocketShutdown.Send);
    }
}
