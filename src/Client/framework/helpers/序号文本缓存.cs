namespace Client.Framework;

/// <summary>
/// Texts made once per small index and kept, so code that refills rows every frame makes no garbage. Scenes side by
/// side read it at once: a reader works on the array it read, and the array grows by replacing it under a lock (a
/// text written into an array just replaced is only made again).
/// </summary>
internal sealed class 序号文本缓存(int 上限, Func<int, string> 做)
{
    private readonly object _锁 = new();
    private string?[] _项 = new string?[256];

    public string 取(int 序号)
    {
        if ((uint)序号 >= (uint)上限)
        {
            return 做(序号);
        }

        var 项 = Volatile.Read(ref _项);
        if (序号 >= 项.Length)
        {
            lock (_锁)
            {
                项 = _项;
                if (序号 >= 项.Length)
                {
                    Array.Resize(ref 项, Math.Min(Math.Max(序号 + 1, 项.Length * 2), 上限));
                    Volatile.Write(ref _项, 项);
                }
            }
        }

        return 项[序号] ??= 做(序号);
    }
}
