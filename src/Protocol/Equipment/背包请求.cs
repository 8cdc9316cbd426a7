namespace Protocol.Equipment;

/// <summary>
/// 201, the whole bag. Request 11 bytes: [0] 201, [1..8] account id, [9] 0, [10] 0. Reply: the counted
/// id-and-count list (a count that reads below 1 as signed is an empty bag).
/// </summary>
public static class 背包请求
{
    public const byte 操作 = 201;

    public static byte[] 请求(long accountId) => WireWriter.Request(操作, accountId).Byte(0).Byte(0).ToArray();

    public static byte[] 回复(IReadOnlyCollection<计数对> entries) => 计数对列表.回复(entries);

    public static bool 读回复(byte[]? reply, out List<计数对> entries) => 计数对列表.读回复(reply, out entries, negativeIsEmpty: true);
}
