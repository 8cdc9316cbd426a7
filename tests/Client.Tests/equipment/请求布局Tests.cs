/*
 * Pins the wire format: each request is built for one fixed account and compared byte for byte
 * with a written-out array, and replies are built and then read back at fixed offsets. No server
 * or screen takes part. A changed field order, width or padding fails here.
 */
using Protocol.Arts;
using Protocol.Equipment;

namespace Client.Tests.Equipment;

/// <summary>The byte layout of every request of the arts, equipment, bag and inner-energy stores.</summary>
[并行安全]
public class 请求布局Tests
{
    /// <summary>
    /// Each byte of the number differs, so a swapped or shifted byte shows up; little-endian order
    /// turns it into 8 down to 1.
    /// </summary>
    private const long 账号 = 0x0102030405060708;

    private static readonly byte[] 账号字节 = [8, 7, 6, 5, 4, 3, 2, 1];

    /// <summary>
    /// Each row is a label, the built bytes and the expected bytes. Arguments such as 1201 (0x04B1,
    /// sent as B1 04) and 258 (sent as 2, 1) need two bytes, which exposes the byte order.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> 布局 => new()
    {
        { "148 page 5", 装备列表请求.请求(账号, 5), [148, .. 账号字节, 5, 0, 0, 0, 0] },
        { "186", 装备请求.碎片请求(账号), [186, .. 账号字节, 0] },
        { "187 fragment 1201", 装备请求.合成请求(账号, 1201), [187, .. 账号字节, 0xB1, 0x04, 0] },
        { "255/58", 装备请求.已抽出请求(账号), [255, .. 账号字节, 58, 0] },
        { "147", 装备请求.白板请求(账号), [147, .. 账号字节, 0, 0] },
        { "201", 背包请求.请求(账号), [201, .. 账号字节, 0, 0] },
        { "255/25 page 258", 真气列表请求.请求(账号, 258), [255, .. 账号字节, 25, 2, 1, 0, 0, 0] },
        { "188 page 0", 武功列表请求.请求(账号, 0), [188, .. 账号字节, 0, 0, 0, 0, 0] },
        { "255/82 art 125", 武功数值请求.请求(账号, 125), [255, .. 账号字节, 82, 125, 0, 0] },
        { "237 item 4 × 258", 道具使用请求.消耗品请求(账号, 4, 258), [237, .. 账号字节, 4, 2, 1, 0, 0, 0] },
        { "255/61 item 55 × 3", 道具使用请求.材料包请求(账号, 55, 3), [255, .. 账号字节, 61, 55, 3, 0, 0, 0, 0] },
        { "228 item 47 × 2", 道具使用请求.礼包请求(账号, 47, 2), [228, .. 账号字节, 47, 2, 0, 0, 0, 0] },
        { "248 × 5", 道具使用请求.箱子请求(账号, 5), [248, .. 账号字节, 5, 0, 0, 0, 0] },
        { "183", 装备精炼请求.请求(账号, 0x11, 1, 2, 0x0103), [183, .. 账号字节, 0x11, 0, 0, 0, 0, 0, 0, 0, 1, 0, 2, 0, 3, 1, 0] },
        { "185", 装备进阶请求.请求(账号, 0x22), [185, .. 账号字节, 0x22, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "184 stage 2", 装备重铸请求.请求(账号, 0x33, 2), [184, .. 账号字节, 0x33, 0, 0, 0, 0, 0, 0, 0, 2, 0] },
    };

    [Theory]
    [MemberData(nameof(布局))]
    public void Request_bytes(string 请求, byte[] 实际, byte[] 应为)
    {
        // The label and the actual bytes in hex go into the message, so a failure can be compared
        // with the table by eye.
        Assert.True(应为.SequenceEqual(实际), 请求 + ": " + Convert.ToHexString(实际));
    }

    [Fact]
    public void Replies_carry_their_fields_at_the_documented_offsets()
    {
        var 装备 = 装备列表请求.回复([new 装备记录(1000, -1, 44, 3, 2, 70, 1, 10, 5, 0)], 0);
        // A 3-byte head, one 27-byte record and 4 closing bytes.
        Assert.Equal(3 + 27 + 4, 装备.Length);
        Assert.Equal((1, 1000, -1L, 44, 3, 70), (装备[0], BitConverter.ToInt16(装备, 3), BitConverter.ToInt64(装备, 5), (int)装备[13],
            BitConverter.ToInt16(装备, 14), BitConverter.ToInt32(装备, 18)));

        var 真气 = 真气列表请求.回复([new 真气记录(77, 9, 10, 2)], 4);
        // One 11-byte record puts the closing page number at 3 + 11 = 14.
        Assert.Equal((3 + 11 + 4, 77L, 9, 10, 2, 4), (真气.Length, BitConverter.ToInt64(真气, 3), (int)真气[11], (int)真气[12], (int)真气[13], BitConverter.ToInt32(真气, 14)));

        var 被动 = 武功数值请求.被动回复(7, [.. Enumerable.Range(1, 21).Select(i => (float)i)]);
        // 21 floats take 84 bytes, and the last starts at 3 + 20 × 4 = 83.
        Assert.Equal((3 + 84, 7, 1f, 21f), (被动.Length, BitConverter.ToInt16(被动, 1), BitConverter.ToSingle(被动, 3), BitConverter.ToSingle(被动, 83)));
        var 主动 = 武功数值请求.主动回复(30, 120.5f, 15, 40, 2);
        Assert.Equal((120.5f, 15f, 40, 2f), (BitConverter.ToSingle(主动, 3), BitConverter.ToSingle(主动, 7), BitConverter.ToInt32(主动, 11), BitConverter.ToSingle(主动, 15)));
    }
}
