namespace Client.Net;

/// <summary>
/// Passes every frame on to another transport, letting a test see each request's payload first and, where it
/// wants, drop one (the exchange then fails as a lost reply does). The listener sees the requests one at a time,
/// in the order they were asked for, unless <paramref name="并发"/> lets requests go ahead side by side (the
/// listener and the filter are then called from several threads at once).
/// </summary>
public sealed class 旁听传输(I请求传输 内层, Action<byte[]>? 听 = null, Func<byte[], bool>? 拦下 = null, bool 并发 = false) : I请求传输
{
    public bool 可并发 => 并发 && 内层.可并发;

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
