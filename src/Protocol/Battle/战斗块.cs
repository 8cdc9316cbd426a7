namespace Protocol.Battle;

/// <summary>
/// The battle block of a fight reply, right after the status byte: seed, both morales, the fighters of each side
/// (a count byte, then 108 bytes each, in seat order) and both companion blocks. The settlement block follows.
/// </summary>
public sealed class 战斗块
{
    /// <summary>Where the block starts in a reply (after the status byte).</summary>
    public const int 起始位置 = 1;

    public int 种子;
    public short 左侧气势;
    public short 右侧气势;
    public List<出战者记录> 左侧 = [];
    public List<出战者记录> 右侧 = [];
    public 同伴加成记录 左侧同伴;
    public 同伴加成记录 右侧同伴;

    /// <summary>The position just after a block of L left and R right fighters: where the settlement starts.</summary>
    public static int 结束位置(int L, int R) => 29 + (出战者记录.长度 * (L + R));

    /// <summary>
    /// Reads the block at the reader's position. A count that does not fit the bytes received makes the whole
    /// block a failure: false, position unchanged, nothing returned.
    /// </summary>
    public static bool 尝试读取(WireReader r, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 战斗块? 块)
    {
        块 = null;
        var 起点 = r.Position;
        var b = new 战斗块();
        if (r.TryInt32(out b.种子) && r.TryInt16(out b.左侧气势) && r.TryInt16(out b.右侧气势)
            && 读一方(r, b.左侧) && 读一方(r, b.右侧)
            && 同伴加成记录.尝试读取(r, out b.左侧同伴) && 同伴加成记录.尝试读取(r, out b.右侧同伴))
        {
            块 = b;
            return true;
        }

        r.Seek(起点);
        return false;
    }

    private static bool 读一方(WireReader r, List<出战者记录> 方)
    {
        if (!r.TryByte(out var n) || r.Remaining < n * 出战者记录.长度)
        {
            return false;
        }

        方.Capacity = n;
        for (var i = 0; i < n; i++)
        {
            出战者记录.尝试读取(r, out var v);
            方.Add(v);
        }

        return true;
    }

    /// <summary>Writes the block (without the status byte). At most 255 fighters a side.</summary>
    public void 写入(WireWriter w)
    {
        if (左侧.Count > byte.MaxValue || 右侧.Count > byte.MaxValue)
        {
            throw new InvalidOperationException("a side holds at most 255 fighters");
        }

        w.Int32(种子).Int16(左侧气势).Int16(右侧气势);
        w.Byte((byte)左侧.Count);
        foreach (var f in 左侧)
        {
            f.写入(w);
        }

        w.Byte((byte)右侧.Count);
        foreach (var f in 右侧)
        {
            f.写入(w);
        }

        左侧同伴.写入(w);
        右侧同伴.写入(w);
    }
}
