namespace Protocol.Battle;

/// <summary>One reward triple on the wire: type byte, signed 16-bit id, signed 32-bit amount (7 bytes).</summary>
public readonly record struct 奖励记录(byte 类型, short Id, int 数量)
{
    public const int 长度 = 7;

    /// <summary>
    /// Reads a counted list (a count byte, then 7 bytes a reward) and appends it in wire order. A count that does
    /// not fit the bytes received reads nothing: false, position unchanged, the list untouched.
    /// </summary>
    public static bool 尝试读取列表(WireReader r, List<奖励记录> 列表)
    {
        var 起点 = r.Position;
        if (r.TryByte(out var n) && 尝试读取(r, n, 列表))
        {
            return true;
        }

        r.Seek(起点);
        return false;
    }

    /// <summary>Reads <paramref name="n"/> rewards and appends them in wire order; false (nothing read, the list
    /// untouched) when they do not all fit the bytes received.</summary>
    public static bool 尝试读取(WireReader r, int n, List<奖励记录> 列表)
    {
        if (!ReplyHead.Fits(r, n, 长度))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryByte(out var 类型);
            r.TryInt16(out var id);
            r.TryInt32(out var 数量);
            列表.Add(new 奖励记录(类型, id, 数量));
        }

        return true;
    }

    public static void 写入列表(WireWriter w, IReadOnlyList<奖励记录> 列表)
    {
        if (列表.Count > byte.MaxValue)
        {
            throw new InvalidOperationException("a reward list holds at most 255 rewards");
        }

        w.Byte((byte)列表.Count);
        foreach (var x in 列表)
        {
            w.Byte(x.类型).Int16(x.Id).Int32(x.数量);
        }
    }

    /// <summary>A claim's reply: status 1, then the counted list of the rewards just granted.</summary>
    public static byte[] 成功回复(IReadOnlyList<奖励记录> 列表)
    {
        var w = new WireWriter(2 + 长度 * 列表.Count).Byte(ReplyHead.Success);
        写入列表(w, 列表);
        return w.ToArray();
    }

    /// <summary>The rewards of a <see cref="成功回复"/>; false for no reply, another status, or a short list.</summary>
    public static bool 尝试读取回复(byte[]? reply, out List<奖励记录> 列表)
    {
        列表 = [];
        return ReplyHead.TryOpen(reply, out var r) && 尝试读取列表(r, 列表);
    }
}
