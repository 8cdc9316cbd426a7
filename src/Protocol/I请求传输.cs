namespace Protocol;

/// <summary>The two channels that carry a text package.</summary>
public enum 文本通道
{
    /// <summary>Account messages ("1001^…").</summary>
    文本,

    /// <summary>The save upload.</summary>
    存档上传,
}

/// <summary>
/// Moves bytes to the game server and back; knows nothing of what they mean. TCP in the game; tests and tools put
/// their own in its place. Every operation throws when the exchange failed (no connection, time-out, a reply
/// that does not fit); the caller logs and reports the failure.
/// </summary>
public interface I请求传输
{
    /// <summary>
    /// Sends one frame on the request channel and reads the reply into <paramref name="回复"/>; returns how many
    /// bytes arrived (at least one).
    /// </summary>
    int 请求(byte[] 帧, byte[] 回复);

    /// <summary>
    /// Sends a package (<see cref="文本包"/>) on a text channel and returns the body of the reply package (the
    /// gzip bytes after its length).
    /// </summary>
    byte[] 文本往返(文本通道 通道, byte[] 包);

    /// <summary>
    /// Whether several exchanges may run at once from different threads (independent reads are then sent ahead
    /// side by side); false unless the transport says so.
    /// </summary>
    bool 可并发 => false;
}
