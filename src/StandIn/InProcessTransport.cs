namespace StandIn;

/// <summary>
/// The client's transport straight into a stand-in of the same process: the same frames, tokens, statuses and
/// text packages as over a socket, without the sockets (tests, where that is faster). Costly work runs on the
/// caller's thread.
/// </summary>
public sealed class InProcessTransport(StandInServer server) : I请求传输
{
    /// <summary>The stand-in answers frames from many connections at once.</summary>
    public bool 可并发 => true;

    public int 请求(byte[] 帧, byte[] 回复)
    {
        var reply = server.AnswerFrame(帧);
        if (reply.Length == 0 || reply.Length > 回复.Length)
        {
            throw new IOException($"a reply of {reply.Length} bytes");
        }

        reply.CopyTo(回复, 0);
        return reply.Length;
    }

    public byte[] 文本往返(文本通道 通道, byte[] 包)
    {
        if (通道 != 文本通道.文本 || 包.Length < 文本包.长度头字节数)
        {
            throw new IOException("the stand-in answers the text channel only");
        }

        var text = Wire.严格UTF8.GetString(文本包.解压(包.AsSpan(文本包.长度头字节数)));
        return 文本包.压缩(Wire.严格UTF8.GetBytes(server.AnswerText(text)));
    }
}
