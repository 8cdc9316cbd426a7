using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using StandIn.Text;

namespace StandIn;

/// <summary>
/// The stand-in game server: the byte-coded request channel and the text channel, one request per connection.
/// Usable in-process (tests, benchmarks) and from <see cref="Program"/>; it can be started again after
/// <see cref="Stop"/>.
/// <para>Hostile or slow peers: connections are accepted as fast as they come, so the listen backlog never fills;
/// each address and each neighbourhood may hold a bounded number; each channel serves at most
/// <see cref="StandInOptions.MaxConnections"/> at once, and when it is full a newcomer takes the place of an idle
/// connection of the neighbourhood holding most, or waits its turn (see StandInServer.Admission.cs); a connection
/// must send its first byte within <see cref="StandInOptions.FirstByteTimeoutMs"/> and its whole request within
/// <see cref="StandInOptions.ReadTimeoutMs"/>; silent connections per source address are capped; frames are
/// parsed incrementally; password hashing runs on a bounded pool; repeated log lines are rate-limited.</para>
/// </summary>
public sealed partial class StandInServer : IDisposable
{
    private readonly StandInOptions _options;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<Connection, Task> _connections = new();
    private readonly Dictionary<IPAddress, LinkedList<Connection>> _idle = [];
    private readonly LogRateLimiter _log;
    private readonly SemaphoreSlim _hashing;
    private const int SweepIntervalMs = 50;

    private CancellationTokenSource _stopping = new();
    private List<Task> _loops = [];
    private Channel? _requests;
    private Channel? _text;
    private AccountService? _accounts;

    public StandInServer(StandInOptions? options = null, HandlerRegistry? handlers = null, TextHandlerRegistry? textHandlers = null)
    {
        _options = options ?? new StandInOptions();
        Handlers = handlers ?? HandlerRegistry.CreateDefault();
        TextHandlers = textHandlers ?? TextHandlerRegistry.CreateDefault();
        _log = new LogRateLimiter(_options.Clock);
        _hashing = new SemaphoreSlim(Math.Max(_options.HashWorkers, 1));
    }

    public HandlerRegistry Handlers { get; }

    /// <summary>The options it was started with (the game clock among them; the payment page of local play keeps
    /// its bounds).</summary>
    public StandInOptions Options => _options;

    public TextHandlerRegistry TextHandlers { get; }

    public StandInDatabase? Database { get; private set; }

    /// <summary>The account service requests are answered with, whose limits count in memory (tests).</summary>
    internal AccountService Accounts => _accounts ?? throw NotStarted();

    /// <summary>The bound port of the request channel (after <see cref="Start"/>).</summary>
    public int RequestPort => ((IPEndPoint)(_requests ?? throw NotStarted()).Listener.LocalEndpoint).Port;

    /// <summary>The bound port of the text channel (after <see cref="Start"/>).</summary>
    public int TextPort => ((IPEndPoint)(_text ?? throw NotStarted()).Listener.LocalEndpoint).Port;

    /// <summary>Connections from <paramref name="source"/> that are open and have sent nothing yet (tests).</summary>
    internal int IdleConnections(IPAddress source)
    {
        lock (_idle)
        {
            return _idle.TryGetValue(Normalise(source), out var list) ? list.Count : 0;
        }
    }

    /// <summary>Opens the database and starts listening on both channels. A failure (taken port, unusable
    /// database) leaves the server stopped, so a later Start can run.</summary>
    public void Start()
    {
        if (_requests is not null)
        {
            throw new InvalidOperationException("the server is running already");
        }

        // The ports are bound before the database is touched, so a taken port creates no file.
        var address = IPAddress.Parse(_options.Host);
        var requests = new TcpListener(address, _options.RequestPort);
        var text = new TcpListener(address, _options.TextPort);
        try
        {
            Listen(requests, _options.RequestPort);
            Listen(text, _options.TextPort);
            Database = OpenDatabase();
            _accounts = new AccountService(Database, _options);
            Game.Daily.补偿传书.发放(Database, _options);
        }
        catch
        {
            requests.Stop();
            text.Stop();
            Database = null;
            throw;
        }

        if (_stopping.IsCancellationRequested)
        {
            _stopping.Dispose();
            _stopping = new CancellationTokenSource();
        }

        _requests = new Channel("requests", requests, ServeRequest);
        _text = new Channel("text", text, ServeText);
        // A few accepts in flight per channel, so a burst of connections is taken in as fast as it arrives.
        var acceptors = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        _loops = [.. Enumerable.Range(0, acceptors).SelectMany(_ => new[] { AcceptLoop(_requests), AcceptLoop(_text) }), SweepLoop()];
        Log.Debug($"stand-in listening on {_options.Host}:{RequestPort} (requests) and :{TextPort} (text)");
    }

    /// <summary>Where the damaged database found at start was moved (when <see
    /// cref="StandInOptions.SetAsideDamagedDatabase"/> is on), or null.</summary>
    public string? DatabaseSetAside { get; private set; }

    /// <summary>SQLite's answers for a file that is not a database or is damaged.</summary>
    private static bool Damaged(Exception ex) => ex is UnusableDatabaseException or Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 11 or 26 };

    private StandInDatabase OpenDatabase()
    {
        var path = _options.ResolvedDatabasePath;
        try
        {
            return new StandInDatabase(path, _options.ReadConnections);
        }
        catch (Exception ex) when (_options.SetAsideDamagedDatabase && Damaged(ex))
        {
            // A damaged file would stop every start; the player's accounts are gone either way, so it is kept for
            // whoever wants to look at it and play goes on with a fresh one.
            if (StandInDatabase.SetAside(path) is not { } aside)
            {
                throw;
            }

            Log.Warning($"stand-in: the database {path} could not be used ({ex.Message}); kept aside as {aside}, starting a new one");
            DatabaseSetAside = aside;
            return new StandInDatabase(path, _options.ReadConnections);
        }
    }

    /// <summary>Key of <see cref="Exception.Data"/> naming the port a listen failure was about.</summary>
    public const string PortKey = "port";

    private void Listen(TcpListener listener, int port)
    {
        try
        {
            listener.Start(_options.ListenBacklog);
        }
        catch (SocketException ex)
        {
            ex.Data[PortKey] = port;
            throw;
        }
    }

    /// <summary>Stops listening, ends the open connections and waits for them.</summary>
    public void Stop()
    {
        if (_requests is null || _text is null)
        {
            return;
        }

        _stopping.Cancel();
        _requests.Listener.Stop();
        _text.Listener.Stop();
        Task[] pending = [.. _loops, .. _connections.Values];

        try
        {
            Task.WaitAll(pending, TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            // Connection tasks log their own faults.
        }

        CloseWaiting(_requests);
        CloseWaiting(_text);
        Database?.Dispose();
        _requests = null;
        _text = null;
        _log.Flush();
    }

    public void Dispose()
    {
        Stop();
        _stopping.Dispose();
        _hashing.Dispose();
    }

    private static InvalidOperationException NotStarted() => new("the server is not started");

    private static IPAddress Normalise(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private async Task AcceptLoop(Channel channel)
    {
        var stopping = _stopping.Token;
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await channel.Listener.AcceptSocketAsync(stopping);
            }
            catch (Exception ex) when (ex is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stopping.IsCancellationRequested)
                {
                    return;
                }

                _log.Write(LogLevel.Warning, "accept failed", $"stand-in: accept failed: {ex.Message}");
                continue;
            }

            Admit(channel, socket);
        }
    }

    /// <summary>Every <see cref="SweepIntervalMs"/>: closes silent connections over their address's cap and lets
    /// waiting connections in where idle ones can make room.</summary>
    private async Task SweepLoop()
    {
        var stopping = _stopping.Token;
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(SweepIntervalMs, stopping);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            CloseIdleOverCap();
            Promote(_requests!);
            Promote(_text!);
        }
    }

    /// <summary>Starts serving <paramref name="connection"/>: on the silent list of its address, and on the pool
    /// so a request's database work never holds up the next accept.</summary>
    private void Begin(Connection connection)
    {
        var stopping = _stopping.Token;
        List<Connection> closing = [];
        lock (_idle)
        {
            if (!_idle.TryGetValue(connection.Source, out var list))
            {
                _idle[connection.Source] = list = new LinkedList<Connection>();
            }

            connection.IdleNode = list.AddLast(connection);
            TakeOverCap(list, closing);
        }

        Close(closing);
        var task = Task.Run(() => Serve(connection.Channel, connection), CancellationToken.None);
        _connections[connection] = task;
        if (task.IsCompleted)
        {
            // It ended before it was listed; Serve's own removal may have run first.
            _connections.TryRemove(connection, out _);
        }
    }

    private static void Refuse(Socket socket)
    {
        try
        {
            socket.LingerState = new LingerOption(true, 0);
        }
        catch (SocketException)
        {
            // Gone already.
        }

        socket.Dispose();
    }

    /// <summary>Closes the oldest silent connections of each address beyond the per-address cap.</summary>
    private void CloseIdleOverCap()
    {
        List<Connection> closing = [];
        lock (_idle)
        {
            foreach (var list in _idle.Values)
            {
                TakeOverCap(list, closing);
            }
        }

        Close(closing);
    }

    /// <summary>Takes the oldest silent connections of one address off its list while it is over the cap, sparing
    /// any that connected within the grace time or have bytes waiting. Called under the lock of the lists.</summary>
    private void TakeOverCap(LinkedList<Connection> list, List<Connection> closing)
    {
        var now = Environment.TickCount64;
        var node = list.First;
        while (list.Count > _options.MaxIdlePerSource && node is not null && now - node.Value.AcceptedAt >= _options.IdleGraceMs)
        {
            var next = node.Next;
            if (!HasBytesWaiting(node.Value.Socket))
            {
                list.Remove(node);
                node.Value.IdleNode = null;
                closing.Add(node.Value);
            }

            node = next;
        }
    }

    private void Close(List<Connection> closing)
    {
        foreach (var connection in closing)
        {
            _log.Write(LogLevel.Warning, "idle over cap", $"stand-in: too many silent connections from {connection.Source}; the oldest closed");
            Evict(connection);
        }
    }

    /// <summary>Ends a connection being served, unanswered.</summary>
    private static void Evict(Connection connection)
    {
        connection.Evicted = true;
        try
        {
            connection.Cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It ended meanwhile.
        }
    }

    private static bool HasBytesWaiting(Socket socket)
    {
        try
        {
            return socket.Available > 0;
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>The connection has sent its first byte (or is ending): it no longer counts as silent.</summary>
    private void NotIdle(Connection connection)
    {
        lock (_idle)
        {
            if (connection.IdleNode is { } node)
            {
                var list = node.List!;
                list.Remove(node);
                connection.IdleNode = null;
                if (list.Count == 0)
                {
                    _idle.Remove(connection.Source);
                }
            }
        }
    }

    private async Task Serve(Channel channel, Connection connection)
    {
        var socket = connection.Socket;
        var cancel = connection.Cancel;
        try
        {
            cancel.CancelAfter(Math.Min(_options.FirstByteTimeoutMs, _options.ReadTimeoutMs));
            socket.NoDelay = true;
            await channel.Serve(connection, cancel.Token);
        }
        catch (OperationCanceledException)
        {
            _log.Write(LogLevel.Debug, "timed out", "stand-in: a connection timed out, was closed as silent, or the server stopped");
        }
        catch (Exception ex) when (ex is SocketException or IOException or ObjectDisposedException)
        {
            _log.Write(LogLevel.Debug, "dropped", $"stand-in: connection dropped: {ex.Message}");
        }
        catch (Exception ex)
        {
            _log.Write(LogLevel.Error, "connection failed", $"stand-in: connection failed: {ex}");
        }
        finally
        {
            NotIdle(connection);
            socket.Dispose();
            cancel.Dispose();
            Ended(connection);
            _connections.TryRemove(connection, out _);
        }
    }

    /// <summary>Receives into <paramref name="buffer"/>. On the first byte the connection stops counting as
    /// silent; with every byte its deadline becomes the one its request's size allows (<see cref="Deadline"/>), so a
    /// peer that trickles a byte at a time is closed about as soon as a silent one.</summary>
    private async ValueTask<int> Receive(Connection connection, Memory<byte> buffer, CancellationToken cancel)
    {
        var n = await connection.Socket.ReceiveAsync(buffer, cancel);
        if (n > 0)
        {
            if (!connection.Started)
            {
                connection.Started = true;
                NotIdle(connection);
            }

            connection.Received += n;
            connection.LastActivity = Environment.TickCount64;
            Extend(connection);
        }

        return n;
    }

    /// <summary>Milliseconds from acceptance a request of <paramref name="bytes"/> bytes may take to arrive: the base
    /// time and a share per KiB, never more than <see cref="StandInOptions.ReadTimeoutMs"/>.</summary>
    internal long Deadline(long bytes) =>
        Math.Min(_options.ReadTimeoutMs, _options.FrameBaseMs + ((bytes + 1023) / 1024 * _options.FrameMsPerKiB));

    private void Extend(Connection connection)
    {
        var deadline = Deadline(Math.Max(connection.Received, connection.Expected));
        var left = deadline - (Environment.TickCount64 - connection.AcceptedAt);
        try
        {
            connection.Cancel.CancelAfter(TimeSpan.FromMilliseconds(Math.Max(left, 1)));
        }
        catch (ObjectDisposedException)
        {
            // It ended meanwhile.
        }
    }

    private bool TimedOutWithBytes(Connection connection) => !_stopping.IsCancellationRequested && !connection.Evicted && connection.Started;

    private async Task ServeRequest(Connection connection, CancellationToken cancel)
    {
        var socket = connection.Socket;
        var frame = new FrameAccumulator(_options.VersionTag, _options.MaxFrameBytes);
        while (true)
        {
            if (frame.IsFull)
            {
                _log.Write(LogLevel.Warning, "frame too large", "stand-in: frame too large; refused");
                await Reply(socket, Replies.Failure, cancel);
                return;
            }

            int n;
            try
            {
                n = await Receive(connection, frame.Free(), cancel);
            }
            catch (OperationCanceledException) when (TimedOutWithBytes(connection))
            {
                _log.Write(LogLevel.Warning, "incomplete frame timed out", "stand-in: an incomplete frame timed out");
                await Reply(socket, Replies.Failure, CancellationToken.None);
                return;
            }

            if (n == 0)
            {
                if (frame.Length > 0)
                {
                    _log.Write(LogLevel.Warning, "closed mid-frame", "stand-in: the client closed before its frame was whole");
                    await Reply(socket, Replies.Failure, cancel);
                }

                return;
            }

            var status = frame.Advance(n, out var payload, out var token);
            switch (status)
            {
                case FrameStatus.Incomplete:
                    continue;
                case FrameStatus.Malformed:
                    _log.Write(LogLevel.Warning, "malformed frame", "stand-in: malformed frame refused");
                    await Reply(socket, Replies.Failure, cancel);
                    return;
                case FrameStatus.WrongVersion:
                    _log.Write(LogLevel.Warning, "other version", "stand-in: frame with another version tag refused");
                    await Reply(socket, Replies.VersionOutdated, cancel);
                    return;
                default:
                    connection.Busy = true;
                    var handler = Handlers.Find(payload);
                    var reply = handler is { CostlyWork: true }
                        ? await OnHashingPool(() => Dispatch(payload, token, connection.Source), cancel)
                        : Dispatch(payload, token, connection.Source);
                    await Reply(socket, reply, cancel);
                    return;
            }
        }
    }

    /// <summary>Runs costly work with at most <see cref="StandInOptions.HashWorkers"/> at once; the others wait
    /// without holding a thread.</summary>
    private async Task<T> OnHashingPool<T>(Func<T> work, CancellationToken cancel)
    {
        await _hashing.WaitAsync(cancel);
        try
        {
            return await Task.Run(work, CancellationToken.None);
        }
        finally
        {
            _hashing.Release();
        }
    }

    /// <summary>Finds the handler, checks the session where it needs one, and runs it.</summary>
    internal byte[] Dispatch(byte[] payload, int token, IPAddress? source = null)
    {
        var handler = Handlers.Find(payload);
        if (handler is null)
        {
            _log.Write(LogLevel.Warning, "no handler", $"stand-in: no handler for operation {(payload.Length > 0 ? payload[0] : -1)}");
            return Replies.Failure;
        }

        try
        {
            var context = new RequestContext(payload, token, Database!, _accounts!, _options, source);
            if (handler.RequiresSession)
            {
                if (!context.TryAccountId(out var accountId))
                {
                    return Replies.Failure;
                }

                switch (_accounts!.CheckToken(accountId, token, source))
                {
                    case TokenCheck.NoSession:
                        return Replies.AccountDataError;
                    case TokenCheck.Wrong:
                        return Replies.OtherDevice;
                    case TokenCheck.Limited:
                        _log.Write(LogLevel.Warning, "wrong tokens", $"stand-in: too many wrong session tokens from {source}; refused");
                        return Replies.Failure;
                }
            }

            return handler.Handle(context);
        }
        catch (Exception ex)
        {
            // One line per kind of fault and a count, not a stack trace per request (a full disk fails them all).
            _log.Write(LogLevel.Error, $"handler {handler.GetType().Name} failed: {ex.GetType().Name}", $"stand-in: handler {handler.GetType().Name} failed: {ex}");
            return Replies.Failure;
        }
    }

    private async Task ServeText(Connection connection, CancellationToken cancel)
    {
        var socket = connection.Socket;
        var head = new byte[文本包.长度头字节数];
        if (!await ReceiveExactly(connection, head, cancel))
        {
            return;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(head);
        if (length <= 0 || length > _options.MaxTextBytes)
        {
            _log.Write(LogLevel.Warning, "text length", $"stand-in: text request of length {length} refused");
            await Reply(socket, TextPackage(TextHandlerRegistry.Refused), cancel);
            return;
        }

        // The announced size sets the time the rest may take.
        connection.Expected = head.Length + length;
        Extend(connection);

        var body = new byte[length];
        if (!await ReceiveExactly(connection, body, cancel))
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
            _log.Write(LogLevel.Warning, "unreadable text", $"stand-in: unreadable text request: {ex.Message}");
            await Reply(socket, TextPackage(TextHandlerRegistry.Refused), cancel);
            return;
        }

        // The text channel's messages are the account ones, which hash passwords.
        connection.Busy = true;
        var reply = await OnHashingPool(() => DispatchText(text, connection.Source), cancel);
        await Reply(socket, TextPackage(reply), cancel);
    }

    internal string DispatchText(string text, IPAddress? source = null)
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
            return handler.Handle(new TextRequest(message, text[(split + 1)..], _accounts!, _options) { Source = source, Database = Database });
        }
        catch (Exception ex)
        {
            _log.Write(LogLevel.Error, $"text handler {handler.GetType().Name} failed: {ex.GetType().Name}", $"stand-in: text handler {handler.GetType().Name} failed: {ex}");
            return TextHandlerRegistry.Refused;
        }
    }

    private static byte[] TextPackage(string text) => 文本包.打包(text);

    /// <summary>Answers one whole request frame without a socket, as the request channel would (the in-process
    /// transport; its source is the loopback address).</summary>
    public byte[] AnswerFrame(ReadOnlySpan<byte> frame) =>
        FrameParser.TryParse(frame, _options.VersionTag, out var payload, out var token) switch
        {
            FrameStatus.Ok => Dispatch(payload, token, IPAddress.Loopback),
            FrameStatus.WrongVersion => Replies.VersionOutdated,
            _ => Replies.Failure,
        };

    /// <summary>Answers one text message without a socket, as the text channel would.</summary>
    public string AnswerText(string text) => DispatchText(text, IPAddress.Loopback);

    private async Task<bool> ReceiveExactly(Connection connection, byte[] buffer, CancellationToken cancel)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = await Receive(connection, buffer.AsMemory(read), cancel);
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

    private sealed class Channel(string name, TcpListener listener, Func<Connection, CancellationToken, Task> serve)
    {
        public string Name { get; } = name;

        public TcpListener Listener { get; } = listener;

        public Func<Connection, CancellationToken, Task> Serve { get; } = serve;

        /// <summary>Connections being served (at most <see cref="StandInOptions.MaxConnections"/>).</summary>
        public int Served;

        /// <summary>Connections accepted and not yet served, by neighbourhood, oldest first.</summary>
        public readonly Dictionary<Neighbourhood, LinkedList<Connection>> Waiting = [];

        public int WaitingCount;

        /// <summary>Until then no connection can be idle long enough to be shed (see MakeRoom).</summary>
        public long NoneIdleBefore;

        /// <summary>The channel's connections, served and waiting, by neighbourhood.</summary>
        public readonly Dictionary<Neighbourhood, LinkedList<Connection>> Places = [];
    }

    private enum Admission
    {
        Waiting,
        Served,
        Gone,
    }

    private sealed class Connection(Socket socket, IPAddress source, Channel channel, long acceptedAt, CancellationTokenSource cancel)
    {
        public Socket Socket { get; } = socket;

        public IPAddress Source { get; } = source;

        public Neighbourhood Place { get; } = Neighbourhood.Of(source);

        public Channel Channel { get; } = channel;

        /// <summary>When it was accepted; from the time it is served, when that began (its deadlines count from it).</summary>
        public long AcceptedAt { get; set; } = acceptedAt;

        /// <summary>When it last sent a byte (or began to be served).</summary>
        public long LastActivity
        {
            get => Volatile.Read(ref _lastActivity);
            set => Volatile.Write(ref _lastActivity, value);
        }

        private long _lastActivity = acceptedAt;

        /// <summary>Its whole request is in and being answered: it is never shed.</summary>
        public bool Busy
        {
            get => Volatile.Read(ref _busy);
            set => Volatile.Write(ref _busy, value);
        }

        private bool _busy;

        public CancellationTokenSource Cancel { get; } = cancel;

        /// <summary>Where it stands in its channel (under the admission lock).</summary>
        public Admission State { get; set; }

        public LinkedListNode<Connection>? WaitingNode { get; set; }

        public LinkedListNode<Connection>? PlaceNode { get; set; }
        /// <summary>Its place among its address's silent connections, while it is one.</summary>
        public LinkedListNode<Connection>? IdleNode { get; set; }

        /// <summary>It has sent at least one byte.</summary>
        public bool Started { get; set; }

        /// <summary>Bytes received so far.</summary>
        public long Received { get; set; }

        /// <summary>The size its request announced (text channel), or 0.</summary>
        public long Expected { get; set; }

        /// <summary>It was closed for being silent beyond its address's cap or shed to make room.</summary>
        public bool Evicted { get; set; }
    }
}
