/*
 * Runs a small TCP server inside the test process. The constructor starts listening and accepting,
 * so a test can connect to Port at once. The accept loop starts one Serve task per connection,
 * which runs the script and collects what it throws in Faults. Dispose stops the listener, which
 * ends the loop, and then waits for the connections.
 */
using System.Net;
using System.Net.Sockets;

namespace Client.Tests.Net;

/// <summary>
/// A scripted server on 127.0.0.1 with a free port: each accepted connection is handed to the script, and the
/// connection is closed when the script returns.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<Socket, Task> _script;
    private readonly Task _acceptLoop;
    private readonly List<Task> _connections = [];

    public LoopbackServer(Func<Socket, Task> script, int backlog = 16)
    {
        _script = script;
        // Port 0 lets the system pick a free port; the real number is known only after Start.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start(backlog);
        // Started last, because the loop runs at once up to its first await and needs the listener
        // and the script.
        _acceptLoop = AcceptLoop();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Errors the script threw, so a broken script fails the test instead of hiding.</summary>
    public List<Exception> Faults { get; } = [];

    /// <summary>
    /// TCP may deliver fewer bytes than asked for, so this reads on until the count is reached: 10
    /// bytes may come as 4 and 6.
    /// </summary>
    public static async Task<byte[]> ReadExactly(Socket socket, int count)
    {
        var buffer = new byte[count];
        var read = 0;
        while (read < count)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(read));
            if (n == 0)
            {
                throw new IOException($"peer closed after {read} of {count} bytes");
            }

            read += n;
        }

        return buffer;
    }

    public void Dispose()
    {
        _listener.Stop();
        try
        {
            // The loop should end before the connections are copied, as it is what adds to the
            // list. Both waits are limited to ten seconds.
            _acceptLoop.Wait(TimeSpan.FromSeconds(10));
            Task.WaitAll([.. _connections], TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task AcceptLoop()
    {
        while (true)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync();
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
                // Stopping the listener makes the pending accept throw; that is the loop's normal
                // end.
                return;
            }

            lock (_connections)
            {
                _connections.Add(Serve(socket));
            }
        }
    }

    private async Task Serve(Socket socket)
    {
        using (socket)
        {
            try
            {
                await _script(socket);
                socket.Shutdown(SocketShutdown.Both);
            }
            catch (Exception ex)
            {
                // Connections are served side by side, so several scripts may fail at the same
                // time.
                lock (Faults)
                {
                    Faults.Add(ex);
                }
            }
        }
    }
}
