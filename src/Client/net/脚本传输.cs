namespace Client.Net;

/// <summary>
/// A transport that answers each request's payload with a function instead of a server. Tests and tools put it in
/// <see cref="服务器请求C.传输"/>, so the frame, the token, the reply buffer and the global statuses run as they do
/// against a real server. A null answer is a failed exchange (no reply).
/// </summary>
public sealed class 脚本传输(Func<byte[], byte[]?> 应答) : I请求传输
{
    /// <summary>The token of the last frame (a test checks what the client sent).</summary>
    public int 上次令牌 { get; private set; }

    public int 请求(byte[] 帧, byte[] 回复)
    {
        if (!请求帧.尝试拆开(帧, 服务器请求C.版本号, out var payload, out var 令牌))
        {
            throw new IOException("not a request frame");
        }

        上次令牌 = 令牌;
        var reply = 应答(payload);
        if (reply is null || reply.Length == 0)
        {
            throw new IOException("no reply");
        }

        if (reply.Length > 回复.Length)
        {
            throw new IOException($"a reply of {reply.Length} bytes does not fit");
        }

        reply.CopyTo(回复, 0);
        return reply.Length;
    }

    public byte[] 文本往返(文本通道 通道, byte[] 包) => throw new IOException("the scripted transport carries no text");
}
