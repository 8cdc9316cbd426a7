using Protocol.Battle;

namespace Protocol.Equipment;

/// <summary>
/// Using bag items. Consumable, 237: [237], account id, item id (one byte), int32 count, 0 (15 bytes); reply status
/// 1, int32 new bag count, int32 first value, int32 second value. Material pack, 255/61: [255], account id, 61,
/// item id, int32 count, 0 (16 bytes); reply status 1, int32 new bag count, the counted reward list. Gift pack, 228:
/// [228], account id, item id, int32 count, 0 (15 bytes); box with key, 248: [248], account id, int32 count, 0 (14
/// bytes); both reply status 1 and the counted reward list.
/// </summary>
public static class 道具使用请求
{
    public const byte 消耗品操作 = 237;
    public const byte 材料包子操作 = 61;
    public const byte 礼包操作 = 228;
    public const byte 箱子操作 = 248;

    public static byte[] 消耗品请求(long accountId, byte 道具id, int 数量) =>
        WireWriter.Request(消耗品操作, accountId).Byte(道具id).Int32(数量).Byte(0).ToArray();

    public static byte[] 材料包请求(long accountId, byte 道具id, int 数量) =>
        WireWriter.Request(255, accountId).Byte(材料包子操作).Byte(道具id).Int32(数量).Byte(0).ToArray();

    public static byte[] 礼包请求(long accountId, byte 道具id, int 数量) =>
        WireWriter.Request(礼包操作, accountId).Byte(道具id).Int32(数量).Byte(0).ToArray();

    public static byte[] 箱子请求(long accountId, int 数量) =>
        WireWriter.Request(箱子操作, accountId).Int32(数量).Byte(0).ToArray();

    /// <summary>The item id and count of a 237 or 228 request (offset 9) or of a 255/61 request (offset 10).</summary>
    public static bool 读道具请求(byte[] payload, int 偏移, out byte 道具id, out int 数量)
    {
        var r = ReplyHead.Fields(payload, 偏移);
        数量 = 0;
        return r.TryByte(out 道具id) & r.TryInt32(out 数量);
    }

    public static bool 读箱子请求(byte[] payload, out int 数量) => ReplyHead.Fields(payload, 9).TryInt32(out 数量);

    public static byte[] 消耗品回复(int 新数量, int 值1, int 值2) =>
        new WireWriter(13).Byte(1).Int32(新数量).Int32(值1).Int32(值2).ToArray();

    public static bool 读消耗品回复(byte[]? reply, out int 新数量, out int 值1, out int 值2)
    {
        新数量 = 值1 = 值2 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 新数量) && r.TryInt32(out 值1) && r.TryInt32(out 值2);
    }

    public static byte[] 材料包回复(int 新数量, IReadOnlyList<奖励记录> 奖励)
    {
        var w = new WireWriter(6 + (奖励.Count * 奖励记录.长度)).Byte(1).Int32(新数量);
        奖励记录.写入列表(w, 奖励);
        return w.ToArray();
    }

    public static bool 读材料包回复(byte[]? reply, out int 新数量, out List<奖励记录> 奖励)
    {
        新数量 = 0;
        奖励 = [];
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 新数量) && 奖励记录.尝试读取列表(r, 奖励);
    }

    /// <summary>The reply of 228 and 248.</summary>
    public static byte[] 奖励回复(IReadOnlyList<奖励记录> 奖励) => 奖励记录.成功回复(奖励);

    public static bool 读奖励回复(byte[]? reply, out List<奖励记录> 奖励) => 奖励记录.尝试读取回复(reply, out 奖励);
}
