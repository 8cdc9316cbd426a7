using Protocol.Battle;

namespace Protocol.Encounters;

/// <summary>
/// 230: which encounters are open now. Request 10 bytes: 230, account id, 0. Reply: status; int16 count N at 1;
/// then N encounter ids, one unsigned byte each.
/// </summary>
public static class 奇遇开关请求
{
    public const byte Operation = 230;

    public static byte[] 请求(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).ToArray();

    public static byte[] 回复(IReadOnlyList<byte> ids)
    {
        var w = new WireWriter(3 + ids.Count).Byte(ReplyHead.Success).Int16((short)ids.Count);
        foreach (var id in ids)
        {
            w.Byte(id);
        }

        return w.ToArray();
    }

    /// <summary>The listed ids; a count below 1 lists none, a count past the bytes received reads nothing.</summary>
    public static bool 尝试读取(byte[]? reply, out List<int> ids)
    {
        ids = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var n))
        {
            return false;
        }

        if (n < 1)
        {
            return true;
        }

        if (r.Remaining < n)
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryByte(out var id);
            ids.Add(id);
        }

        return true;
    }
}

/// <summary>The day's worship state: worships counted, the most there can be, and whether today's is done.</summary>
public readonly record struct 参拜状态(int 已参拜次数, int 最大次数, bool 今日已参拜);

/// <summary>
/// 202 reads the worship state (reply: status, then unsigned bytes count, maximum, today's flag); 203 worships
/// (reply: status, then a counted list of 7-byte rewards). Both requests are 10 bytes: operation, account id, 0.
/// </summary>
public static class 参拜请求
{
    public const byte 读取Operation = 202;
    public const byte 参拜Operation = 203;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 参拜(long accountId) => WireWriter.Request(参拜Operation, accountId).Byte(0).ToArray();

    public static byte[] 状态回复(参拜状态 s) => new WireWriter(4).Byte(ReplyHead.Success)
        .Byte((byte)Math.Clamp(s.已参拜次数, 0, 255)).Byte((byte)Math.Clamp(s.最大次数, 0, 255)).Byte(s.今日已参拜 ? (byte)1 : (byte)0).ToArray();

    public static bool 尝试读取状态(byte[]? reply, out 参拜状态 s) =>
        ReplyHead.TryRead(reply, r => r.TryByte(out var n) && r.TryByte(out var max) && r.TryByte(out var 今日)
            ? new 参拜状态(n, max, 今日 == 1)
            : null, out s);

    public static byte[] 参拜回复(IReadOnlyList<奖励记录> 奖励) => 奖励记录.成功回复(奖励);

    public static bool 尝试读取参拜(byte[]? reply, out List<奖励记录> 奖励) => 奖励记录.尝试读取回复(reply, out 奖励);
}

/// <summary>What an eaten or made-up meal answers: which meal (1 noon, 2 evening) and the stamina after it.</summary>
public readonly record struct 吃鸡结果(int 餐, int 体力);

/// <summary>
/// The stamina meals. 204 reads today's meals (reply: status, then unsigned bytes noon eaten, evening eaten); 205
/// eats the meal whose hours the server's clock is in (reply: status, meal byte, int32 stamina). A missed meal of
/// today is made up through advertisement type 8, its first parameter the meal (0 noon, 1 evening); that reply
/// adds the VIP level and the advertisement points gained as bytes after the stamina.
/// </summary>
public static class 吃鸡请求
{
    public const byte 读取Operation = 204;
    public const byte 吃Operation = 205;
    public const byte 广告类型 = 8;

    /// <summary>The meal's hours on the server clock: noon 12 and 13, evening 18 and 19.</summary>
    public static int 餐次(int 小时) => 小时 is 12 or 13 ? 1 : 小时 is 18 or 19 ? 2 : 0;

    /// <summary>The first hour after a meal's window, from which a missed meal can be made up.</summary>
    public static int 补吃起始小时(int 餐) => 餐 == 1 ? 14 : 20;

    public const int 体力 = 20;
    public const int 活动体力 = 40;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 吃(long accountId) => WireWriter.Request(吃Operation, accountId).Byte(0).ToArray();

    public static byte[] 状态回复(bool 中午, bool 晚上) =>
        [ReplyHead.Success, 中午 ? (byte)1 : (byte)0, 晚上 ? (byte)1 : (byte)0];

    public static bool 尝试读取状态(byte[]? reply, out bool 中午, out bool 晚上)
    {
        中午 = 晚上 = false;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var a) || !r.TryByte(out var b))
        {
            return false;
        }

        中午 = a == 1;
        晚上 = b == 1;
        return true;
    }

    public static byte[] 吃回复(吃鸡结果 x) => new WireWriter(6).Byte(ReplyHead.Success).Byte((byte)x.餐).Int32(x.体力).ToArray();

    public static bool 尝试读取吃(byte[]? reply, out 吃鸡结果 x) =>
        ReplyHead.TryRead(reply, r => r.TryByte(out var 餐) && r.TryInt32(out var 体力)
            ? new 吃鸡结果(餐, 体力)
            : null, out x);

    public static byte[] 补吃回复(吃鸡结果 x, byte vip, byte 点数) =>
        new WireWriter(8).Byte(ReplyHead.Success).Byte((byte)x.餐).Int32(x.体力).Byte(vip).Byte(点数).ToArray();

    public static bool 尝试读取补吃(byte[]? reply, out 吃鸡结果 x, out int vip, out int 点数)
    {
        vip = 点数 = 0;
        if (!尝试读取吃(reply, out x) || !ReplyHead.TryOpen(reply, out var r) || !r.Skip(5) || !r.TryByte(out var v) || !r.TryByte(out var p))
        {
            return false;
        }

        vip = v;
        点数 = p;
        return true;
    }
}

/// <summary>Today's boat trips: trips made (the advertisement trip not counted), trips earned by advertisement,
/// and whether the advertisement trip is used.</summary>
public readonly record struct 行舟状态(int 已行舟次数, int 广告增加次数, int 广告行舟情况);

/// <summary>What a trip returned: the disciple whose souls came, how many, and the boat tokens left.</summary>
public readonly record struct 行舟结果(int 魂魄弟子id, int 魂魄数量, int 行舟令);

/// <summary>
/// The boat trips. 252 reads today's trips (reply: status, then unsigned bytes trips, earned, used); 253 sends the
/// boat with a top-grade disciple (request 12 bytes: 253, account id, int16 disciple id, 0; reply: status, int16
/// soul disciple, int16 souls, int32 tokens left). Advertisement type 6 earns one more free trip a day.
/// </summary>
public static class 行舟请求
{
    public const byte 读取Operation = 252;
    public const byte 行舟Operation = 253;
    public const byte 广告类型 = 6;

    /// <summary>The boat token, bag item 28, that pays a trip after the day's free one.</summary>
    public const int 行舟令id = 28;

    /// <summary>Souls one trip returns.</summary>
    public const int 每次魂魄 = 5;

    /// <summary>The day's trips at VIP <paramref name="vip"/> before any earned by advertisement.</summary>
    public static int 基础次数(int vip) => vip < 3 ? 2 : vip == 3 ? 3 : 4 * vip - 9;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 行舟(long accountId, int 弟子id) => WireWriter.Request(行舟Operation, accountId).Int16((short)弟子id).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out short 弟子id)
    {
        弟子id = 0;
        return payload.Length == 12 && ReplyHead.Fields(payload, 9).TryInt16(out 弟子id);
    }

    public static byte[] 状态回复(行舟状态 s) =>
        [ReplyHead.Success, (byte)Math.Clamp(s.已行舟次数, 0, 255), (byte)Math.Clamp(s.广告增加次数, 0, 255), (byte)Math.Clamp(s.广告行舟情况, 0, 255)];

    public static bool 尝试读取状态(byte[]? reply, out 行舟状态 s) =>
        ReplyHead.TryRead(reply, r => r.TryByte(out var a) && r.TryByte(out var b) && r.TryByte(out var c)
            ? new 行舟状态(a, b, c)
            : null, out s);

    public static byte[] 行舟回复(行舟结果 x) =>
        new WireWriter(9).Byte(ReplyHead.Success).Int16((short)x.魂魄弟子id).Int16((short)x.魂魄数量).Int32(x.行舟令).ToArray();

    public static bool 尝试读取行舟(byte[]? reply, out 行舟结果 x) =>
        ReplyHead.TryRead(reply, r => r.TryInt16(out var id) && r.TryInt16(out var n) && r.TryInt32(out var 令)
            ? new 行舟结果(id, n, 令)
            : null, out x);
}

/// <summary>
/// The heroes' journey. 255/49 reads the event's end (int64 seconds on the server clock) and the stages claimed
/// (byte); 255/50 claims the next stage (reply: status only). Both requests are 11 bytes: 255, account id, the
/// sub-operation, 0.
/// </summary>
public static class 侠客行请求
{
    public const byte 读取子操作 = 49;
    public const byte 领赏子操作 = 50;

    /// <summary>Top-grade disciples drawn that stage k (0 to 3) asks for.</summary>
    public static readonly IReadOnlyList<int> 要求 = [4, 5, 6, 7];

    public static byte[] 读取(long accountId) => WireWriter.Request(255, accountId).Byte(读取子操作).Byte(0).ToArray();

    public static byte[] 领赏(long accountId) => WireWriter.Request(255, accountId).Byte(领赏子操作).Byte(0).ToArray();

    public static byte[] 状态回复(long 结束秒, int 进度) =>
        new WireWriter(10).Byte(ReplyHead.Success).Int64(结束秒).Byte((byte)Math.Clamp(进度, 0, 255)).ToArray();

    public static bool 尝试读取状态(byte[]? reply, out long 结束秒, out int 进度)
    {
        进度 = 0;
        结束秒 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt64(out 结束秒) || !r.TryByte(out var p))
        {
            return false;
        }

        进度 = p;
        return true;
    }
}
