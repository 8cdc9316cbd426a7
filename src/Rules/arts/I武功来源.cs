namespace Rules.Arts;

/// <summary>
/// What an owned art's record reads from the player it belongs to: the client hands its own (its server read and
/// its lineup), a test a scripted one.
/// </summary>
public interface I武功来源
{
    /// <summary>Asks for one art's numbers and stores them with <see cref="武功Config.添加武功数值配置项(string, float, float, int, float)"/>
    /// (or the passive form); a failure leaves them missing.</summary>
    void 读取数值(int id);

    /// <summary>The coloured name of the disciple standing in battle place 0-6, for the "worn by" texts; null for
    /// an empty place.</summary>
    string? 阵容弟子名字(int 位置);

    /// <summary>Milliseconds of a monotonic clock, for the retry interval of a failed read.</summary>
    long 毫秒时钟 => Environment.TickCount64;
}
