namespace Client.Net;

/// <summary>
/// Passes every frame on to another transport, letting a test see each request's payload first and, where it
/// wants, drop one (the exchange then fails as a lost reply does).
/// </summary>
public sealed class 旁听传输(I请求传输 内层, Action<byte[]>? 听 = null, Func<byte[], bool>? 拦下 = null) : I请求传输
{
    public int 请求(byte[] 帧, byte[] 回复)
    {
        if (请求帧.尝试拆开(帧, 服务器请求C.版本号, out var payload, out _))
        {
            听?.Invoke(payload);
            if (拦下?.Invoke(payload) == true)
            {
                throw new IOException("dropped");
            }
        }

        return 内层.请求(帧, 回复);
    }

    public byte[] 文本往返(文本通道 通道, byte[] 包) => 内层.文本往返(通道, 包);
}
