using System.Net.Sockets;

namespace Bench;

/// <summary>The bare loopback echo the network figures are set against: every connection is answered on a task of
/// its own and closed, so the echo costs no more than the least a server must do.</summary>
internal static class EchoServer
{
    /// <summary>Accepts until <paramref name="stop"/>; <paramref name="answer"/> serves one connection (a peer that
    /// goes away mid-answer is no failure).</summary>
    public static async Task AcceptLoop(TcpListener listener, Func<Socket, CancellationToken, Task> answer, CancellationToken stop)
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
                    try
                    {
                        await answer(socket, stop);
                    }
                    catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException)
                    {
                    }
                }
            });
        }
    }

    /// <summary>Reads one frame's worth, writes it back and closes the sending side.</summary>
    public static async Task EchoFrame(Socket socket, int frameLength, CancellationToken stop)
    {
        socket.NoDelay = true;
        var buffer = new byte[frameLength];
        var read = 0;
        while (read < frameLength)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(read), stop);
            if (n == 0)
            {
                return;
            }

            read += n;
        }

        await socket.SendAsync(buffer, stop);
        socket.Shutdown(SocketShutdown.Send);
    }
}
