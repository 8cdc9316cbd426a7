namespace Protocol.Arts;

/// <summary>
/// 255/59, the ids of every art the account has ever obtained. Request 11 bytes: [0] 255, [1..8] account id,
/// [9] 59, [10] 0. Reply: [0] status 1, [1..2] count N (signed), N art ids of 2 bytes (signed).
/// </summary>
public static class 已获得武功请求
{
    public const byte 子操作 = 59;

    public static byte[] 请求(long accountId) => WireWriter.Request(255, accountId).Byte(子操作).Byte(0).ToArray();

    public static byte[] 回复(IReadOnlyCollection<short> ids) => 短整数列表.回复(ids);

    /// <summary>The ids in reply order; false for no reply, another status, or a count the bytes cannot hold.</summary>
    public static bool 读回复(byte[]? reply, out List<short> ids) => 短整数列表.读回复(reply, out ids);
}
