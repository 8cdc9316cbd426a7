namespace Protocol.Battle;

/// <summary>
/// One fighter of the older battle screen's reply: 87 bytes, little-endian. Unlike <see cref="出战者记录"/> it has a
/// 16-bit disciple id, no separate maximum HP, a 32-bit meridian count and no modifiers.
/// </summary>
public struct 旧出战者记录
{
    public const int 长度 = 87;

    public short 弟子ID;        // 0
    public int 大招强度;        // 2
    public byte 大招释放率;     // 6, percent
    public int 攻击;            // 7
    public int 防御;            // 11
    public int 血量;            // 15, also the maximum
    public int 内力;            // 19
    public int 暴击;            // 23
    public int 防暴;            // 27
    public int 命中;            // 31
    public int 闪避;            // 35
    public int 破招;            // 39
    public int 格挡;            // 43
    public short 大招ID;        // 47
    public int 附武强度1;       // 49
    public int 附武强度2;       // 53
    public int 附武强度3;       // 57
    public int 经脉打通了几重;  // 61
    public int 附武释放率1;     // 65
    public int 附武释放率2;     // 69
    public int 附武释放率3;     // 73
    public int 附武释放率4;     // 77, carried but unused
    public short 附武ID1;       // 81
    public short 附武ID2;       // 83
    public short 附武ID3;       // 85

    /// <summary>Reads one record; false (position unchanged) when fewer than 87 bytes are left.</summary>
    public static bool 尝试读取(WireReader r, out 旧出战者记录 v)
    {
        v = default;
        if (r.Remaining < 长度)
        {
            return false;
        }

        // The length was checked above, so each read fits.
        r.TryInt16(out v.弟子ID);
        r.TryInt32(out v.大招强度);
        r.TryByte(out v.大招释放率);
        r.TryInt32(out v.攻击);
        r.TryInt32(out v.防御);
        r.TryInt32(out v.血量);
        r.TryInt32(out v.内力);
        r.TryInt32(out v.暴击);
        r.TryInt32(out v.防暴);
        r.TryInt32(out v.命中);
        r.TryInt32(out v.闪避);
        r.TryInt32(out v.破招);
        r.TryInt32(out v.格挡);
        r.TryInt16(out v.大招ID);
        r.TryInt32(out v.附武强度1);
        r.TryInt32(out v.附武强度2);
        r.TryInt32(out v.附武强度3);
        r.TryInt32(out v.经脉打通了几重);
        r.TryInt32(out v.附武释放率1);
        r.TryInt32(out v.附武释放率2);
        r.TryInt32(out v.附武释放率3);
        r.TryInt32(out v.附武释放率4);
        r.TryInt16(out v.附武ID1);
        r.TryInt16(out v.附武ID2);
        r.TryInt16(out v.附武ID3);
        return true;
    }

    public readonly void 写入(WireWriter w) =>
        w.Int16(弟子ID).Int32(大招强度).Byte(大招释放率).Int32(攻击).Int32(防御).Int32(血量).Int32(内力).Int32(暴击)
            .Int32(防暴).Int32(命中).Int32(闪避).Int32(破招).Int32(格挡).Int16(大招ID).Int32(附武强度1).Int32(附武强度2)
            .Int32(附武强度3).Int32(经脉打通了几重).Int32(附武释放率1).Int32(附武释放率2).Int32(附武释放率3)
            .Int32(附武释放率4).Int16(附武ID1).Int16(附武ID2).Int16(附武ID3);
}

/// <summary>
/// The older battle screen's single-fight reply: status 1, the settlement with the seed inside it, one entry per
/// lineup place (which is also the left side's count), both morales, the left fighters, then the counted right side.
/// </summary>
public sealed class 单场战斗回复
{
    /// <summary>1 win, 2 loss.</summary>
    public byte 战斗结果;

    /// <summary>0, 1 or 2.</summary>
    public byte 胜利级别;

    public int 随机数种子;
    public int 最新门派经验;
    public short 最新门派等级;
    public short add门派经验;
    public int add银两;
    public short 弟子获得经验值;

    /// <summary>Per lineup place, in order: the new experience and the new level. Its count is the left count.</summary>
    public List<(int 经验, short 等级)> 弟子 = [];

    public short 左侧气势;
    public short 右侧气势;
    public List<旧出战者记录> 左侧 = [];
    public List<旧出战者记录> 右侧 = [];

    /// <summary>
    /// Reads the reply from its status byte; false (position unchanged) when the status is not 1 or any count does
    /// not fit the bytes received. On success the reader stands after the last right fighter.
    /// </summary>
    public static bool 尝试读取(WireReader r, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 单场战斗回复? 回复)
    {
        回复 = null;
        var 起点 = r.Position;
        var b = new 单场战斗回复();
        if (r.TryByte(out var 状态) && 状态 == 1 && r.TryByte(out b.战斗结果) && r.TryByte(out b.胜利级别)
            && r.TryInt32(out b.随机数种子) && r.TryInt32(out b.最新门派经验) && r.TryInt16(out b.最新门派等级)
            && r.TryInt16(out b.add门派经验) && r.TryInt32(out b.add银两) && r.TryByte(out var n)
            && r.TryInt16(out b.弟子获得经验值) && 弟子经验条目.读(r, n, b.弟子)
            && r.TryInt16(out b.左侧气势) && r.TryInt16(out b.右侧气势) && 读方(r, n, b.左侧)
            && r.TryByte(out var 右数) && 读方(r, 右数, b.右侧))
        {
            回复 = b;
            return true;
        }

        r.Seek(起点);
        return false;
    }

    private static bool 读方(WireReader r, int n, List<旧出战者记录> 方)
    {
        if (r.Remaining < n * 旧出战者记录.长度)
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            旧出战者记录.尝试读取(r, out var v);
            方.Add(v);
        }

        return true;
    }

    /// <summary>Writes the whole reply, status byte first. The lineup entries and the left side share one count.</summary>
    public void 写入(WireWriter w)
    {
        if (弟子.Count != 左侧.Count || 左侧.Count > byte.MaxValue || 右侧.Count > byte.MaxValue)
        {
            throw new InvalidOperationException("one lineup entry per left fighter, at most 255 on a side");
        }

        w.Byte(1).Byte(战斗结果).Byte(胜利级别).Int32(随机数种子).Int32(最新门派经验).Int16(最新门派等级)
            .Int16(add门派经验).Int32(add银两).Byte((byte)弟子.Count).Int16(弟子获得经验值);
        弟子经验条目.写(w, 弟子);

        w.Int16(左侧气势).Int16(右侧气势);
        foreach (var v in 左侧)
        {
            v.写入(w);
        }

        w.Byte((byte)右侧.Count);
        foreach (var v in 右侧)
        {
            v.写入(w);
        }
    }
}

/// <summary>The ten-fold mountain reply: status 1, sect experience and level, silver, then one entry per lineup place.</summary>
public sealed class 十连名山回复
{
    public int 最新门派经验;
    public short 最新门派等级;
    public int add银两;
    public int 弟子获得经验值;
    public List<(int 经验, short 等级)> 弟子 = [];

    /// <summary>Reads the reply from its status byte; false (position unchanged) when the status is not 1 or it is cut short.</summary>
    public static bool 尝试读取(WireReader r, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 十连名山回复? 回复)
    {
        回复 = null;
        var 起点 = r.Position;
        var b = new 十连名山回复();
        if (r.TryByte(out var 状态) && 状态 == 1 && r.TryInt32(out b.最新门派经验) && r.TryInt16(out b.最新门派等级)
            && r.TryInt32(out b.add银两) && r.TryByte(out var n) && r.TryInt32(out b.弟子获得经验值)
            && 弟子经验条目.读(r, n, b.弟子))
        {
            回复 = b;
            return true;
        }

        r.Seek(起点);
        return false;
    }

    public void 写入(WireWriter w)
    {
        w.Byte(1).Int32(最新门派经验).Int16(最新门派等级).Int32(add银两).Byte(弟子经验条目.计数(弟子)).Int32(弟子获得经验值);
        弟子经验条目.写(w, 弟子);
    }
}
