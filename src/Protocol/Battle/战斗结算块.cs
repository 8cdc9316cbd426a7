namespace Protocol.Battle;

/// <summary>
/// The settlement block of a fight reply: the server's verdict, the gains, the new experience and level of each
/// lineup place, then a counted reward list. The feature's own fields follow it.
/// </summary>
public sealed class 战斗结算块
{
    /// <summary>1 win, 2 loss.</summary>
    public byte 战斗结果;

    /// <summary>The phase that decided the fight: 0, 1 or 2.</summary>
    public byte 战斗结果类型;

    public int 最新门派经验;
    public short 最新门派等级;
    public short add门派经验;
    public int add银两;
    public int 弟子获得经验值;

    /// <summary>Per lineup place, in order: the new experience (32-bit) and the new level (16-bit).</summary>
    public List<(int 经验, short 等级)> 弟子 = [];

    public List<奖励记录> 奖励 = [];

    /// <summary>Reads the block; false (position unchanged) when any count does not fit the bytes received.</summary>
    public static bool 尝试读取(WireReader r, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 战斗结算块? 块)
    {
        块 = null;
        var 起点 = r.Position;
        var b = new 战斗结算块();
        if (r.TryByte(out b.战斗结果) && r.TryByte(out b.战斗结果类型) && r.TryInt32(out b.最新门派经验)
            && r.TryInt16(out b.最新门派等级) && r.TryInt16(out b.add门派经验) && r.TryInt32(out b.add银两)
            && r.TryInt32(out b.弟子获得经验值) && r.TryByte(out var n) && 弟子经验条目.读(r, n, b.弟子)
            && 奖励记录.尝试读取列表(r, b.奖励))
        {
            块 = b;
            return true;
        }

        r.Seek(起点);
        return false;
    }

    public void 写入(WireWriter w)
    {
        w.Byte(战斗结果).Byte(战斗结果类型).Int32(最新门派经验).Int16(最新门派等级).Int16(add门派经验)
            .Int32(add银两).Int32(弟子获得经验值).Byte(弟子经验条目.计数(弟子));
        弟子经验条目.写(w, 弟子);
        奖励记录.写入列表(w, 奖励);
    }
}
