using Protocol.Battle;

namespace Protocol.Modes;

/// <summary>
/// The daily tower's requests and replies. 155 reads the state (10 bytes), 156 starts a run (10), 157 fights the
/// team of a grade (11: [9] grade 1..3), 158 buys a buff (12: [9] choice 1..3, [10] 1 when a batch of offers is
/// pending), 159 retreats (11); 255/1 and 255/2 read the 地榜 and 天榜 (11), 255/3 claims a ranking's reward (12: [10]
/// 1 for the 天榜). The advertisements are types 1 (one more run) and 7 (the skip) of 255/87.
/// </summary>
public static class 血战请求
{
    public const byte 状态操作 = 155;
    public const byte 开始操作 = 156;
    public const byte 战斗操作 = 157;
    public const byte 加强操作 = 158;
    public const byte 撤退操作 = 159;
    public const byte 地榜子操作 = 1;
    public const byte 天榜子操作 = 2;
    public const byte 领奖子操作 = 3;
    public const byte 次数广告类型 = 1;
    public const byte 跳过广告类型 = 7;

    /// <summary>157's status for a run left over from an earlier day.</summary>
    public const byte 昨日已结束 = 101;

    public const int 状态长度 = 10;
    public const int 开始长度 = 10;
    public const int 战斗长度 = 11;
    public const int 加强长度 = 12;
    public const int 撤退长度 = 11;
    public const int 榜长度 = 11;
    public const int 领奖长度 = 12;

    /// <summary>The expected rank that means "beyond the top 20".</summary>
    public const int 榜外 = 44;

    /// <summary>Pending buff offers the state reply carries at most.</summary>
    public const int 最多待选 = 100;

    /// <summary>Rows a ranking reply carries at most.</summary>
    public const int 榜行数 = 20;

    public static byte[] 状态(long a) => WireWriter.Request(状态操作, a).Byte(0).ToArray();

    public static byte[] 开始(long a) => WireWriter.Request(开始操作, a).Byte(0).ToArray();

    public static byte[] 战斗(long a, int 得星倍数) => WireWriter.Request(战斗操作, a).Byte(unchecked((byte)得星倍数)).Byte(0).ToArray();

    public static byte[] 加强(long a, int 选择属性序号, bool 批量) =>
        WireWriter.Request(加强操作, a).Byte(unchecked((byte)选择属性序号)).Byte(批量 ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static byte[] 撤退(long a) => WireWriter.Request(撤退操作, a).Byte(0).Byte(0).ToArray();

    public static byte[] 榜(long a, bool 天榜) => WireWriter.Request(255, a).Byte(天榜 ? 天榜子操作 : 地榜子操作).Byte(0).ToArray();

    public static byte[] 领奖(long a, bool 天榜) => WireWriter.Request(255, a).Byte(领奖子操作).Byte(天榜 ? (byte)1 : (byte)0).Byte(0).ToArray();

    /// <summary>The byte after the head of a request of the given length (the grade, the choice, the ranking), and
    /// for 158 the batch byte.</summary>
    public static bool 读请求(byte[] payload, int 长度, int 起, out byte 值, out byte 值2)
    {
        值 = 值2 = 0;
        var r = ReplyHead.Fields(payload, 起);
        return payload.Length == 长度 && r.TryByte(out 值) && r.TryByte(out 值2);
    }

    /// <summary>The three offered teams of a stage: their keys and sizes for the 3-, 2- and 1-star grades, and the
    /// stage's extra-reward marker (0 none).</summary>
    public record struct 对手(byte 怪idx3, byte 怪idx2, byte 怪idx1, byte 人数3, byte 人数2, byte 人数1, byte 额外奖励倍数)
    {
        /// <summary>Reads the six team bytes and the multiplier, in wire order; default when they do not fit.</summary>
        public static 对手 读(WireReader r) => r.TryBytes(6, out var 队) && r.TryByte(out var g) ? 由(队, g) : default;

        /// <summary>The opponent from its six team bytes (the three monster indices, then the three head counts, in
        /// wire order) and its multiplier.</summary>
        internal static 对手 由(byte[] 队, byte 额外奖励倍数) => new(队[0], 队[1], 队[2], 队[3], 队[4], 队[5], 额外奖励倍数);

        public readonly WireWriter 写(WireWriter w) => w.Byte(怪idx3).Byte(怪idx2).Byte(怪idx1).Byte(人数3).Byte(人数2).Byte(人数1).Byte(额外奖励倍数);
    }

    /// <summary>What the state reply carries; the run's fields only while a run is under way.</summary>
    public sealed class 状态数据
    {
        public int 今日预计排名 = 榜外;
        public int 已守卫次数;
        public int 守卫次数上限;
        public int 今日最高闯关数;
        public int 昨日最高闯关数;
        public int 今日最高得星;
        public int 当前关数;
        public int 当前得星;
        public int 剩余得星;
        public 对手 对手;
        public int 攻加成;
        public int 防加成;
        public int 血加成;
        public int 内加成;
        public int 批量加强属性index;
        public List<short> 加强属性List = [];
    }

    public static byte[] 状态回复(状态数据 d)
    {
        var w = new WireWriter(64).Byte(ReplyHead.Success)
            .Byte((byte)Math.Clamp(d.今日预计排名, 0, 255)).Byte((byte)Math.Clamp(d.已守卫次数, 0, 255)).Byte((byte)Math.Clamp(d.守卫次数上限, 0, 255))
            .Int16((short)Math.Clamp(d.今日最高闯关数, 0, short.MaxValue)).Int16((short)Math.Clamp(d.昨日最高闯关数, 0, short.MaxValue))
            .Int32(d.今日最高得星).Int16((short)Math.Clamp(d.当前关数, 0, short.MaxValue));
        if (d.当前关数 <= 0)
        {
            return w.ToArray();
        }

        w.Int32(d.当前得星).Int32(d.剩余得星);
        var o = d.对手;
        w.Byte(o.怪idx3).Byte(o.怪idx2).Byte(o.怪idx1).Byte(o.人数3).Byte(o.人数2).Byte(o.人数1);
        w.Int32(d.攻加成).Int32(d.防加成).Int32(d.血加成).Int32(d.内加成).Byte(o.额外奖励倍数);
        var n = Math.Min(d.加强属性List.Count, 最多待选);
        w.Byte((byte)Math.Clamp(d.批量加强属性index, 0, 255)).Byte((byte)n);
        for (var i = 0; i < n; i++)
        {
            w.Int16(d.加强属性List[i]);
        }

        return w.ToArray();
    }

    /// <summary>
    /// Reads a state reply into <paramref name="d"/>: the day's figures always, the run's fields only when the stage
    /// is above 0 (otherwise the run fields keep their values). False, changing nothing, for a failed or short reply.
    /// </summary>
    public static bool 读状态回复(byte[]? reply, 状态数据 d)
    {
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 13)
        {
            return false;
        }

        r.TryByte(out var 排名);
        r.TryByte(out var 已);
        r.TryByte(out var 上限);
        r.TryInt16(out var 今日关);
        r.TryInt16(out var 昨日关);
        r.TryInt32(out var 今日星);
        r.TryInt16(out var 关);
        var 新 = new 状态数据();
        if (关 > 0)
        {
            if (r.Remaining < 33)
            {
                return false;
            }

            r.TryInt32(out 新.当前得星);
            r.TryInt32(out 新.剩余得星);
            r.TryByte(out var i3);
            r.TryByte(out var i2);
            r.TryByte(out var i1);
            r.TryByte(out var n3);
            r.TryByte(out var n2);
            r.TryByte(out var n1);
            r.TryInt32(out 新.攻加成);
            r.TryInt32(out 新.防加成);
            r.TryInt32(out 新.血加成);
            r.TryInt32(out 新.内加成);
            r.TryByte(out var 额外);
            r.TryByte(out var 序);
            r.TryByte(out var n);
            if (!ReplyHead.Fits(r, n, 2))
            {
                return false;
            }

            for (var i = 0; i < n; i++)
            {
                r.TryInt16(out var 包);
                新.加强属性List.Add(包);
            }

            d.当前得星 = 新.当前得星;
            d.剩余得星 = 新.剩余得星;
            d.对手 = new 对手(i3, i2, i1, n3, n2, n1, 额外);
            d.攻加成 = 新.攻加成;
            d.防加成 = 新.防加成;
            d.血加成 = 新.血加成;
            d.内加成 = 新.内加成;
            d.批量加强属性index = 序;
            d.加强属性List = 新.加强属性List;
        }

        d.今日预计排名 = 排名;
        d.已守卫次数 = 已;
        d.守卫次数上限 = 上限;
        d.今日最高闯关数 = 今日关;
        d.昨日最高闯关数 = 昨日关;
        d.今日最高得星 = 今日星;
        d.当前关数 = 关;
        return true;
    }

    /// <summary>156's reply: the first stage's teams.</summary>
    public static byte[] 开始回复(对手 o) => o.写(new WireWriter(8).Byte(ReplyHead.Success)).ToArray();

    public static bool 读开始回复(byte[]? reply, out 对手 o)
    {
        o = default;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 7)
        {
            return false;
        }

        o = 对手.读(r);
        return true;
    }

    /// <summary>What a won fight appends after the settlement: the next stage's teams, the three buff kinds on offer
    /// (0 when the next stage offers none) and the next stage's marker — ten bytes.</summary>
    public static WireWriter 写胜利尾(WireWriter w, 对手 o, byte 属性1, byte 属性2, byte 属性3) =>
        w.Byte(o.怪idx3).Byte(o.怪idx2).Byte(o.怪idx1).Byte(o.人数3).Byte(o.人数2).Byte(o.人数1)
            .Byte(属性1).Byte(属性2).Byte(属性3).Byte(o.额外奖励倍数);

    public static bool 读胜利尾(byte[] reply, int 位置, out 对手 o, out byte 属性1, out byte 属性2, out byte 属性3)
    {
        o = default;
        属性1 = 属性2 = 属性3 = 0;
        var r = new WireReader(reply);
        if (!r.Seek(位置) || r.Remaining < 10)
        {
            return false;
        }

        // The length was checked above, so each read fits.
        r.TryBytes(6, out var 队);
        r.TryByte(out 属性1);
        r.TryByte(out 属性2);
        r.TryByte(out 属性3);
        r.TryByte(out var g);
        o = 对手.由(队!, g);
        return true;
    }

    /// <summary>158's reply: the run's four buff percentages now.</summary>
    public static byte[] 加强回复(int 攻, int 防, int 血, int 内) =>
        new WireWriter(17).Byte(ReplyHead.Success).Int32(攻).Int32(防).Int32(血).Int32(内).ToArray();

    public static bool 读加强回复(byte[]? reply, out int 攻, out int 防, out int 血, out int 内)
    {
        攻 = 防 = 血 = 内 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.Remaining >= 16
            && r.TryInt32(out 攻) && r.TryInt32(out 防) && r.TryInt32(out 血) && r.TryInt32(out 内);
    }

    /// <summary>One ranking row on the wire: name, best stage (one byte), best stars (16-bit), eight face bytes.</summary>
    public readonly record struct 榜行(string 门派名字, int 最高闯关数, int 最高得星, byte[] 头像);

    public static byte[] 榜回复(IReadOnlyList<榜行> 行, int 自己名次, bool 已领)
    {
        var n = Math.Min(行.Count, 榜行数);
        var w = new WireWriter(512).Byte(ReplyHead.Success).Byte((byte)n);
        for (var i = 0; i < n; i++)
        {
            var x = 行[i];
            w.String(Utf8Clip(x.门派名字, 60)).Byte((byte)Math.Clamp(x.最高闯关数, 0, 255)).Int16((short)Math.Clamp(x.最高得星, 0, short.MaxValue));
            var 脸 = new byte[8];
            x.头像.AsSpan(0, Math.Min(8, x.头像.Length)).CopyTo(脸);
            w.Bytes(脸);
        }

        return w.Byte((byte)Math.Clamp(自己名次, 0, 255)).Byte(已领 ? (byte)1 : (byte)0).ToArray();
    }

    public static bool 读榜回复(byte[]? reply, List<榜行> 行, out int 自己名次, out bool 已领)
    {
        自己名次 = 0;
        已领 = false;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var n))
        {
            return false;
        }

        var 新 = new List<榜行>(n);
        for (var i = 0; i < n; i++)
        {
            if (!r.TryString(out var 名) || !r.TryByte(out var 关) || !r.TryInt16(out var 星) || !r.TryBytes(8, out var 脸))
            {
                return false;
            }

            新.Add(new 榜行(名, 关, 星, 脸));
        }

        if (!r.TryByte(out var 名次) || !r.TryByte(out var 领))
        {
            return false;
        }

        行.Clear();
        行.AddRange(新);
        自己名次 = 名次;
        已领 = 领 == 1;
        return true;
    }

    /// <summary>The skip advertisement's reply: the first stage's teams, the stage the run starts at, its stars, the
    /// rewards of the skipped stages, the pending buff offers, then the VIP level and the points earned.</summary>
    public sealed record 跳过数据(对手 对手, int 当前关数, int 得星, List<奖励记录> 奖励, List<short> 加强属性List, byte Vip, byte 点数);

    public static byte[] 跳过回复(跳过数据 d)
    {
        var w = d.对手.写(new WireWriter(64).Byte(ReplyHead.Success)).Int16((short)d.当前关数).Int32(d.得星);
        奖励记录.写入列表(w, d.奖励);
        var k = Math.Min(d.加强属性List.Count, 最多待选);
        w.Byte((byte)k);
        for (var i = 0; i < k; i++)
        {
            w.Int16(d.加强属性List[i]);
        }

        return w.Byte(d.Vip).Byte(d.点数).ToArray();
    }

    public static bool 读跳过回复(byte[]? reply, out 跳过数据? d)
    {
        d = null;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 13)
        {
            return false;
        }

        var o = 对手.读(r);
        r.TryInt16(out var 关);
        r.TryInt32(out var 星);
        var 奖励 = new List<奖励记录>();
        if (!奖励记录.尝试读取列表(r, 奖励) || !r.TryByte(out var k) || !ReplyHead.Fits(r, k, 2, 2))
        {
            return false;
        }

        var 待 = new List<short>(k);
        for (var i = 0; i < k; i++)
        {
            r.TryInt16(out var 包);
            待.Add(包);
        }

        r.TryByte(out var vip);
        r.TryByte(out var 点);
        d = new 跳过数据(o, 关, 星, 奖励, 待, vip, 点);
        return true;
    }

    /// <summary>The extra-run advertisement's reply: status, VIP level, points.</summary>
    public static byte[] 广告回复(byte vip, byte 点数) => [ReplyHead.Success, vip, 点数];

    /// <summary>A name cut to whole UTF-8 characters within <paramref name="最多"/> bytes.</summary>
    private static string Utf8Clip(string s, int 最多)
    {
        while (System.Text.Encoding.UTF8.GetByteCount(s) > 最多 && s.Length > 0)
        {
            s = s[..^1];
        }

        return s;
    }
}
