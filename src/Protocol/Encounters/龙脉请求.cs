using Protocol.Battle;

namespace Protocol.Encounters;

/// <summary>The dragon vein's state: tokens, rooms left today, where the piece stands on either board, the two
/// distances, the layouts in play and whether a secret room is open.</summary>
public readonly record struct 龙脉状态(
    int 羊皮纸数量, int 牛皮纸数量, int 今日还可触发密室次数, int 当前所在格子, int 当前密室所在格子,
    int 距离进入密室步数, int 距离密室崩塌步数, int 当前宝物列表编号, int 密室内外, int 密室宝物列表编号);

/// <summary>
/// What one dig answered, on the outer board (218) or in the room (219): the tokens of the board's kind left (one
/// byte), the throw, the new cell, the layout drawn there, the distance left (to a room, or to the collapse), the
/// room layout of a room the dig opened (outer only), the 灵石 balance, and the tokens and triple the landing
/// brought. The rewards follow the fixed head as a counted list at <see cref="龙脉请求.外层列表起点"/> or
/// <see cref="龙脉请求.密室列表起点"/>.
/// </summary>
public readonly record struct 龙脉探宝头(int 纸数, int 步数, int 新格子, int 宝物列表编号, int 距离, int 开启密室编号, int 元宝);

/// <summary>What ten digs answered: the ordinary tokens left, the cell, the layout, the distance to a room, the room
/// layout of a room they opened and the 灵石 balance; their rewards follow at <see cref="龙脉请求.十连列表起点"/>.</summary>
public readonly record struct 龙脉十连头(int 羊皮纸数量, int 当前所在格子, int 当前宝物列表编号, int 距离进入密室步数, int 开启密室编号, int 元宝);

/// <summary>Today's haul, each kind summed: 灵玉, 玄石, seclusion scrolls, boat tokens, insight and the three refining packs.</summary>
public readonly record struct 龙脉今日得宝(int 金叶子, long 银两, int 闭关卷轴, int 行舟令, int 参悟经验, int 普通精炼材料包, int 高级精炼材料包, int 稀有精炼材料包);

/// <summary>
/// The dragon-vein treasure hunt. Every request is 10 bytes: the operation, the account id, 0. 217 reads the state
/// (15-byte reply), 218 digs once on the outer board, 219 once in the open secret room, 234 ten times on the outer
/// board, 244 reads today's haul. Token counts in the dig replies are one byte (the state's are 32 and 16 bits).
/// </summary>
public static class 龙脉请求
{
    public const byte 读取Operation = 217;
    public const byte 探宝Operation = 218;
    public const byte 密室探宝Operation = 219;
    public const byte 十连Operation = 234;
    public const byte 今日得宝Operation = 244;

    /// <summary>The advertisement type that adds a secret room for the day.</summary>
    public const byte 广告类型 = 5;

    public const int 外层列表起点 = 13;
    public const int 密室列表起点 = 12;
    public const int 十连列表起点 = 10;

    public static byte[] 请求(byte operation, long accountId) => WireWriter.Request(operation, accountId).Byte(0).ToArray();

    /// <summary>A request of this page: exactly 10 bytes ending in 0.</summary>
    public static bool 读请求(byte[] payload) => payload.Length == 10 && payload[9] == 0;

    private static byte 字节(int v) => (byte)Math.Clamp(v, 0, 255);

    public static byte[] 状态回复(龙脉状态 s) => new WireWriter(15).Byte(ReplyHead.Success)
        .Int32(s.羊皮纸数量).Int16((short)Math.Clamp(s.牛皮纸数量, 0, short.MaxValue)).Byte(字节(s.今日还可触发密室次数))
        .Byte(字节(s.当前所在格子)).Byte(字节(s.当前密室所在格子)).Byte(字节(s.距离进入密室步数)).Byte(字节(s.距离密室崩塌步数))
        .Byte(字节(s.当前宝物列表编号)).Byte(字节(s.密室内外)).Byte(字节(s.密室宝物列表编号)).ToArray();

    public static bool 尝试读取状态(byte[]? reply, out 龙脉状态 s)
    {
        s = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var 羊) || !r.TryInt16(out var 牛) || r.Remaining < 8)
        {
            return false;
        }

        var b = new int[8];
        for (var i = 0; i < b.Length; i++)
        {
            r.TryByte(out var v);
            b[i] = v;
        }

        s = new 龙脉状态(羊, 牛, b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7]);
        return true;
    }

    /// <summary>A dig's reply; <paramref name="密室"/> writes the room's form (no room-opening byte).</summary>
    public static byte[] 探宝回复(bool 密室, 龙脉探宝头 x, IReadOnlyList<奖励记录> 奖励, int 令箭, int 密令, bool 三倍)
    {
        var w = new WireWriter(20 + 奖励记录.长度 * 奖励.Count).Byte(ReplyHead.Success)
            .Byte(字节(x.纸数)).Byte(字节(x.步数)).Byte(字节(x.新格子)).Byte(0).Byte(0).Byte(字节(x.宝物列表编号)).Byte(字节(x.距离));
        if (!密室)
        {
            w.Byte(字节(x.开启密室编号));
        }

        w.Int32(x.元宝);
        奖励记录.写入列表(w, 奖励);
        return w.Byte(字节(令箭)).Byte(字节(密令)).Byte(三倍 ? (byte)1 : (byte)0).ToArray();
    }

    /// <summary>The fixed head of a dig's reply (the list and the three bytes after it are read on their own).</summary>
    public static bool 尝试读取探宝头(byte[]? reply, bool 密室, out 龙脉探宝头 x)
    {
        x = default;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < (密室 ? 密室列表起点 : 外层列表起点) - 1)
        {
            return false;
        }

        r.TryByte(out var 纸);
        r.TryByte(out var 步);
        r.TryByte(out var 格);
        r.Skip(2);
        r.TryByte(out var 编号);
        r.TryByte(out var 距离);
        byte 开启 = 0;
        if (!密室)
        {
            r.TryByte(out 开启);
        }

        r.TryInt32(out var 元宝);
        x = new 龙脉探宝头(纸, 步, 格, 编号, 距离, 开启, 元宝);
        return true;
    }

    /// <summary>The three bytes after a dig's reward list: tokens won, room tokens won, the triple hit.</summary>
    public static bool 尝试读取探宝尾(byte[]? reply, int 位置, out int 令箭, out int 密令, out bool 三倍)
    {
        令箭 = 密令 = 0;
        三倍 = false;
        var r = new WireReader(reply);
        if (!r.Seek(位置) || !r.TryByte(out var a) || !r.TryByte(out var b) || !r.TryByte(out var c))
        {
            return false;
        }

        令箭 = a;
        密令 = b;
        三倍 = c != 0;
        return true;
    }

    public static byte[] 十连回复(龙脉十连头 x, IReadOnlyList<奖励记录> 奖励)
    {
        var w = new WireWriter(11 + 奖励记录.长度 * 奖励.Count).Byte(ReplyHead.Success)
            .Byte(字节(x.羊皮纸数量)).Byte(字节(x.当前所在格子)).Byte(字节(x.当前宝物列表编号)).Byte(字节(x.距离进入密室步数))
            .Byte(字节(x.开启密室编号)).Int32(x.元宝);
        奖励记录.写入列表(w, 奖励);
        return w.ToArray();
    }

    public static bool 尝试读取十连头(byte[]? reply, out 龙脉十连头 x)
    {
        x = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var 羊) || !r.TryByte(out var 格) || !r.TryByte(out var 编号)
            || !r.TryByte(out var 距离) || !r.TryByte(out var 开启) || !r.TryInt32(out var 元宝))
        {
            return false;
        }

        x = new 龙脉十连头(羊, 格, 编号, 距离, 开启, 元宝);
        return true;
    }

    public static byte[] 今日得宝回复(龙脉今日得宝 x) => new WireWriter(37).Byte(ReplyHead.Success)
        .Int32(x.金叶子).Int64(x.银两).Int32(x.闭关卷轴).Int32(x.行舟令).Int32(x.参悟经验)
        .Int32(x.普通精炼材料包).Int32(x.高级精炼材料包).Int32(x.稀有精炼材料包).ToArray();

    public static bool 尝试读取今日得宝(byte[]? reply, out 龙脉今日得宝 x)
    {
        x = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var 金) || !r.TryInt64(out var 银) || !r.TryInt32(out var 卷)
            || !r.TryInt32(out var 舟) || !r.TryInt32(out var 悟) || !r.TryInt32(out var 普) || !r.TryInt32(out var 高) || !r.TryInt32(out var 稀))
        {
            return false;
        }

        x = new 龙脉今日得宝(金, 银, 卷, 舟, 悟, 普, 高, 稀);
        return true;
    }
}
