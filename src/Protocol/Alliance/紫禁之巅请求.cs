namespace Protocol.Alliance;

/// <summary>
/// The weekly alliance tournament (紫禁之巅), all under 255: 16 the page's info, 17 sign up on a road, 18 the
/// player's fights of the current stage, 19 submit the lineup, 20 and 69 the two Monday screenings, 21 the
/// rankings, 64 replay one of the player's stage fights, 70 the road brackets, 71 the advancement table, 72 the
/// four-strong table, 73 the prediction list, 74 support an alliance, 75 and 76 a bracket entry's sect masters,
/// 77 an entry's fights round by round, 78 replay one of them, 79 the final places, 83 an alliance's members with
/// their lineups. Every request is 255, the account id, the sub-operation, its fields and a closing 0.
/// </summary>
public static class 紫禁之巅请求
{
    public const byte 信息 = 16;
    public const byte 报名 = 17;
    public const byte 阶段战斗 = 18;
    public const byte 提交阵容 = 19;
    public const byte 首次筛选 = 20;
    public const byte 排行榜 = 21;
    public const byte 阶段回放 = 64;
    public const byte 第二轮筛选 = 69;
    public const byte 对阵表 = 70;
    public const byte 晋级表 = 71;
    public const byte 四强表 = 72;
    public const byte 竞猜列表 = 73;
    public const byte 预测 = 74;
    public const byte 对阵详情 = 75;
    public const byte 四强详情 = 76;
    public const byte 回放列表 = 77;
    public const byte 回放 = 78;
    public const byte 最终结果 = 79;
    public const byte 成员详情 = 83;

    /// <summary>Sign-up refusals: already signed up this week; the sect master holds no arena rank.</summary>
    public const byte 重复报名 = 101;
    public const byte 无论剑排名 = 102;

    /// <summary>Per road the alliances of its bracket, and the roads.</summary>
    public const int 每路 = 16;
    public const int 路数 = 4;

    /// <summary>The final place sent for an alliance below the top 20, and for no prediction.</summary>
    public const byte 二十名后 = 44;
    public const byte 未竞猜 = 101;

    /// <summary>The roads' names, 1 to 4.</summary>
    public static string 路名(int 路) => 路 switch { 1 => "东", 2 => "西", 3 => "南", 4 => "北", _ => string.Empty };

    // ---- requests ----

    public static byte[] 短请求(long a, byte 子操作) => WireWriter.Request(255, a).Byte(子操作).Byte(0).ToArray();

    public static byte[] 报名请求(long a, byte 路) => WireWriter.Request(255, a).Byte(报名).Byte(路).Byte(0).ToArray();

    public static byte[] 对阵详情请求(long a, byte 路, byte 序号) => WireWriter.Request(255, a).Byte(对阵详情).Byte(路).Byte(序号).Byte(0).ToArray();

    public static byte[] 四强详情请求(long a, byte 序号) => WireWriter.Request(255, a).Byte(四强详情).Byte(序号).Byte(0).ToArray();

    /// <summary>77: kind 1 addresses a road bracket entry (road 1 to 4, index), kind 2 a four-strong entry (index).</summary>
    public static byte[] 回放列表请求(long a, byte 种类, byte 路, byte 序号) =>
        WireWriter.Request(255, a).Byte(回放列表).Byte(种类).Byte(路).Byte(序号).Byte(0).ToArray();

    public static byte[] 回放请求(long a, int 联盟id, byte 轮次, byte 序号) =>
        WireWriter.Request(255, a).Byte(回放).Int32(联盟id).Byte(轮次).Byte(序号).Byte(0).ToArray();

    public static byte[] 阶段回放请求(long a, byte 行) => WireWriter.Request(255, a).Byte(阶段回放).Byte(行).Byte(0).ToArray();

    public static byte[] 预测请求(long a, int 联盟id) => WireWriter.Request(255, a).Byte(预测).Int32(联盟id).Byte(0).ToArray();

    public static byte[] 成员详情请求(long a, int 联盟id) => WireWriter.Request(255, a).Byte(成员详情).Int32(联盟id).Byte(0).ToArray();

    /// <summary>The byte at <paramref name="位置"/> of a request of exactly <paramref name="长度"/> bytes.</summary>
    public static bool 读字节(byte[] p, int 长度, int 位置, out byte 值)
    {
        值 = 0;
        if (p.Length != 长度)
        {
            return false;
        }

        值 = p[位置];
        return true;
    }

    public static bool 读联盟请求(byte[] p, out int 联盟id)
    {
        联盟id = 0;
        return p.Length == 15 && ReplyHead.Fields(p, 10).TryInt32(out 联盟id);
    }

    public static bool 读回放请求(byte[] p, out int 联盟id, out byte 轮次, out byte 序号)
    {
        轮次 = 序号 = 0;
        var r = ReplyHead.Fields(p, 10);
        联盟id = 0;
        return p.Length == 17 && r.TryInt32(out 联盟id) && r.TryByte(out 轮次) && r.TryByte(out 序号);
    }

    // ---- replies ----

    /// <summary>16: the page's info. 报名 and 天榜 are 0 or 1; 今天周几 1 Monday … 7 Sunday.</summary>
    public sealed record 信息回复(byte 报名, byte 今天周几, byte 报名阶段, long 目标, byte 赛道, byte 剩余血量, byte 轮次, int 报名人数, byte 天榜);

    public static byte[] 写信息(信息回复 s) => new WireWriter().Byte(1).Byte(s.报名).Byte(s.今天周几).Byte(s.报名阶段).Int64(s.目标).Byte(s.赛道)
        .Byte(s.剩余血量).Byte(s.轮次).Int32(s.报名人数).Byte(s.天榜).ToArray();

    public static bool 读信息(byte[]? b, out 信息回复 s)
    {
        s = new 信息回复(0, 0, 0, 0, 0, 0, 0, 0, 0);
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !r.TryByte(out var 报) || !r.TryByte(out var 周) || !r.TryByte(out var 段) || !r.TryInt64(out var 标)
            || !r.TryByte(out var 路) || !r.TryByte(out var 血) || !r.TryByte(out var 轮) || !r.TryInt32(out var 人) || !r.TryByte(out var 榜))
        {
            return false;
        }

        s = new 信息回复(报, 周, 段, 标, 路, 血, 轮, 人, 榜);
        return true;
    }

    /// <summary>One fight of a stage as the player's list holds it: the player's side (0 left, 1 right), the
    /// opponent, who won (1 left, 2 right) and the deciding phase.</summary>
    public sealed record 阶段战斗行(byte 我方在右, string 对手, byte 结果, byte 胜利级别);

    public static byte[] 写阶段战斗(IReadOnlyList<阶段战斗行> 行, byte 剩余血量, string 第一, string 第二)
    {
        var w = new WireWriter().Byte(1).Byte((byte)行.Count);
        foreach (var x in 行)
        {
            w.Byte(x.我方在右).String(x.对手).Byte(x.结果).Byte(x.胜利级别);
        }

        return w.Byte(剩余血量).String(第一).String(第二).ToArray();
    }

    public static bool 读阶段战斗(byte[]? b, out List<阶段战斗行> 行, out byte 剩余血量, out string 第一, out string 第二)
    {
        行 = [];
        剩余血量 = 0;
        第一 = 第二 = string.Empty;
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !r.TryByte(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryByte(out var 边) || !r.TryString(out var 名) || !r.TryByte(out var 果) || !r.TryByte(out var 级))
            {
                return false;
            }

            行.Add(new 阶段战斗行(边, 名, 果, 级));
        }

        if (!r.TryByte(out 剩余血量) || !r.TryString(out var a) || !r.TryString(out var c))
        {
            return false;
        }

        第一 = a;
        第二 = c;
        return true;
    }

    /// <summary>A bracket entry: alliance id and name; id 0 with an empty name is an open slot.</summary>
    public sealed record 条目(int 联盟id, string 名字);

    public static WireWriter 写条目(WireWriter w, IEnumerable<条目> 条) 
    {
        foreach (var x in 条)
        {
            w.Int32(x.联盟id).String(x.名字);
        }

        return w;
    }

    public static bool 读条目(WireReader r, int n, List<条目> 到)
    {
        for (var i = 0; i < n; i++)
        {
            if (!r.TryInt32(out var id) || !r.TryString(out var 名))
            {
                return false;
            }

            到.Add(new 条目(id, 名));
        }

        return true;
    }

    /// <summary>71: the stage and per round the winners' entry indexes, road by road (8, 4, 2, 1 per road).</summary>
    public sealed record 晋级(byte 轮次, byte[] 第一轮, byte[] 第二轮, byte[] 第三轮, byte[] 路冠军);

    public static byte[] 写晋级(晋级 s) => new WireWriter().Byte(1).Byte(s.轮次).Bytes(s.第一轮).Bytes(s.第二轮).Bytes(s.第三轮).Bytes(s.路冠军).ToArray();

    /// <summary>A sect master of an entry and the health it has left, in percent.</summary>
    public sealed record 掌门(string 名字, byte 血量);

    public static byte[] 写掌门(IReadOnlyList<掌门> 列)
    {
        var w = new WireWriter().Byte(1).Byte((byte)列.Count);
        foreach (var x in 列)
        {
            w.String(x.名字).Byte(x.血量);
        }

        return w.ToArray();
    }

    public static bool 读掌门(byte[]? b, out List<掌门> 列)
    {
        列 = [];
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !r.TryByte(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryString(out var 名) || !r.TryByte(out var 血))
            {
                return false;
            }

            列.Add(new 掌门(名, 血));
        }

        return true;
    }

    /// <summary>One listed fight: 1 when the first fighter won, and the two names.</summary>
    public sealed record 对局(byte 结果, string 甲, string 乙);

    /// <summary>One round of an alliance's fight list: the bye flag and its fights.</summary>
    public sealed record 轮(byte 轮空, IReadOnlyList<对局> 对局);

    /// <summary>77: six rounds; a client before the final reads the first five.</summary>
    public static byte[] 写回放列表(IReadOnlyList<轮> 轮)
    {
        var w = new WireWriter().Byte(1);
        foreach (var x in 轮)
        {
            w.Byte((byte)x.对局.Count).Byte(x.轮空);
            foreach (var f in x.对局)
            {
                w.Byte(f.结果).String(f.甲).String(f.乙);
            }
        }

        return w.ToArray();
    }

    public static bool 读回放列表(byte[]? b, int 轮数, out List<轮> 轮)
    {
        轮 = [];
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1))
        {
            return false;
        }

        for (var k = 0; k < 轮数; k++)
        {
            if (!r.TryByte(out var n) || !r.TryByte(out var 空))
            {
                return false;
            }

            var 局 = new List<对局>();
            for (var j = 0; j < n; j++)
            {
                if (!r.TryByte(out var 果) || !r.TryString(out var 甲) || !r.TryString(out var 乙))
                {
                    return false;
                }

                局.Add(new 对局(果, 甲, 乙));
            }

            轮.Add(new 轮(空, 局));
        }

        return true;
    }

    /// <summary>A ranking row: name, level, fights won and stars.</summary>
    public sealed record 排行(string 名字, short 等级, int 胜场, int 得星);

    /// <summary>21: alliances of 天榜, sect masters of 天榜, alliances of 地榜, sect masters of 地榜 (at most 255 each;
    /// the personal rows carry 16-bit counts).</summary>
    public static byte[] 写排行(IReadOnlyList<排行>[] 榜)
    {
        var w = new WireWriter().Byte(1);
        for (var k = 0; k < 4; k++)
        {
            var 行 = 榜[k].Take(255).ToList();
            w.Byte((byte)行.Count);
            foreach (var x in 行)
            {
                w.String(x.名字).Int16(x.等级);
                if (k % 2 == 0)
                {
                    w.Int32(x.胜场).Int32(x.得星);
                }
                else
                {
                    w.Int16((short)Math.Min(x.胜场, short.MaxValue)).Int16((short)Math.Min(x.得星, short.MaxValue));
                }
            }
        }

        return w.ToArray();
    }

    public static bool 读排行(byte[]? b, out List<排行>[] 榜)
    {
        榜 = [[], [], [], []];
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1))
        {
            return false;
        }

        for (var k = 0; k < 4; k++)
        {
            if (!r.TryByte(out var n))
            {
                return false;
            }

            for (var i = 0; i < n; i++)
            {
                if (!r.TryString(out var 名) || !r.TryInt16(out var 级))
                {
                    return false;
                }

                int 胜, 星;
                if (k % 2 == 0)
                {
                    if (!r.TryInt32(out 胜) || !r.TryInt32(out 星))
                    {
                        return false;
                    }
                }
                else
                {
                    if (!r.TryInt16(out var a) || !r.TryInt16(out var c))
                    {
                        return false;
                    }

                    胜 = a;
                    星 = c;
                }

                榜[k].Add(new 排行(名, 级, 胜, 星));
            }
        }

        return true;
    }

    /// <summary>A row of the prediction list.</summary>
    public sealed record 竞猜行(int 联盟id, string 名字, byte 剩余人数, int 支持人数);

    public static byte[] 写竞猜(int 已猜, IReadOnlyList<竞猜行> 行)
    {
        var w = new WireWriter().Byte(1).Int32(已猜).UInt16((ushort)行.Count);
        foreach (var x in 行)
        {
            w.Int32(x.联盟id).String(x.名字).Byte(x.剩余人数).Int32(x.支持人数);
        }

        return w.ToArray();
    }

    public static bool 读竞猜(byte[]? b, out int 已猜, out List<竞猜行> 行)
    {
        已猜 = 0;
        行 = [];
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !r.TryInt32(out 已猜) || !r.TryUInt16(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryInt32(out var id) || !r.TryString(out var 名) || !r.TryByte(out var 剩) || !r.TryInt32(out var 支))
            {
                return false;
            }

            行.Add(new 竞猜行(id, 名, 剩, 支));
        }

        return true;
    }

    /// <summary>One member of an alliance: name, level and the seven lineup places' disciple ids.</summary>
    public sealed record 成员(string 名字, short 等级, short[] 阵容);

    public static byte[] 写成员(IReadOnlyList<成员> 列)
    {
        var w = new WireWriter().Byte(1).Byte((byte)Math.Min(列.Count, 255));
        foreach (var x in 列.Take(255))
        {
            w.String(x.名字).Int16(x.等级);
            for (var j = 0; j < 7; j++)
            {
                w.Int16(j < x.阵容.Length ? x.阵容[j] : (short)0);
            }
        }

        return w.ToArray();
    }

    public static bool 读成员(byte[]? b, out List<成员> 列)
    {
        列 = [];
        var r = new WireReader(b);
        if (!r.TryStatus(out var st) || st != 1 || !r.Seek(1) || !r.TryByte(out var n))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryString(out var 名) || !r.TryInt16(out var 级))
            {
                return false;
            }

            var 阵 = new short[7];
            for (var j = 0; j < 7; j++)
            {
                if (!r.TryInt16(out 阵[j]))
                {
                    return false;
                }
            }

            列.Add(new 成员(名, 级, 阵));
        }

        return true;
    }
}
