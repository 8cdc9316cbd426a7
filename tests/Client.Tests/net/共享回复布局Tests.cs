/*
 * Guards byte layouts that several request types have in common: counted rewards, 16-bit id lists,
 * page requests and requests on one art. Expected bytes are written out by hand and compared with
 * what each type builds, then read back through the matching reader, so a change to one user of a
 * layout shows up here. Cut or refused messages must fail to read.
 */
using Client.Framework;
using Protocol.Arts;
using Protocol.Battle;
using Protocol.Disciples;
using Protocol.Encounters;
using Protocol.Equipment;
using Protocol.Shops;
using Protocol.Spending;

namespace Client.Tests.Net;

/// <summary>The layouts that several requests share, byte for byte, written and read back.</summary>
[并行安全]
public class 共享回复布局Tests
{
    private static readonly 奖励记录[] 奖励 = [new(2, 47, 100), new(1, -3, 0x01020304)];

    /// <summary>
    /// Status 1, a one-byte count of 2, then 7 bytes per reward: one byte, a 16-bit number and a
    /// 32-bit number, low byte first. The -3 becomes FD FF, and the total is 2 + 2 * 7 = 16 bytes.
    /// </summary>
    private static readonly byte[] 奖励字节 = [1, 2, 2, 47, 0, 100, 0, 0, 0, 1, 0xFD, 0xFF, 4, 3, 2, 1];

    public static TheoryData<string, byte[]> 奖励回复 => new()
    {
        { "worship", 参拜请求.参拜回复(奖励) },
        { "merchant claim", 短请求.奖励回复(奖励) },
        { "cumulative spending", 累计消费请求.领取回复(奖励) },
        { "princess outing", 郡主出游请求.领取回复(奖励) },
        { "item rewards", 道具使用请求.奖励回复(奖励) },
    };

    [Theory]
    [MemberData(nameof(奖励回复))]
    public void A_claim_reply_is_the_status_then_the_counted_rewards(string 回复, byte[] 实际)
    {
        // Compared by hand so that a failure names the reply and shows its bytes in hex.
        Assert.True(奖励字节.SequenceEqual(实际), 回复 + ": " + Convert.ToHexString(实际));
        Assert.True(奖励记录.尝试读取回复(实际, out var 读));
        Assert.Equal(奖励, 读);
    }

    /// <summary>
    /// Status 0 is a refusal; the second case announces two rewards but holds one, which is dropped
    /// as well; the third lacks its count.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0 })]
    [InlineData(new byte[] { 1, 2, 2, 47, 0, 100, 0, 0, 0 })]
    [InlineData(new byte[] { 1 })]
    public void A_refused_or_short_claim_reply_reads_as_a_failure_with_no_rewards(byte[] 回复)
    {
        Assert.False(参拜请求.尝试读取参拜(回复, out var 读));
        Assert.Empty(读);
    }

    [Fact]
    public void The_id_lists_are_the_status_a_16_bit_count_and_16_bit_ids()
    {
        // Count 2 is 02 00, id 3 is 03 00 and id -2 is FE FF. DrawnList takes ints but writes the
        // same 16 bits.
        byte[] 应为 = [1, 2, 0, 3, 0, 0xFE, 0xFF];
        Assert.Equal(应为, 已获得武功请求.回复(new short[] { 3, -2 }));
        Assert.Equal(应为, 装备请求.已抽出回复(new short[] { 3, -2 }));
        Assert.Equal(应为, DrawnList.Reply(new[] { 3, -2 }));

        Assert.True(已获得武功请求.读回复(应为, out var 武功));
        Assert.True(装备请求.读已抽出回复(应为, out var 装备));
        Assert.True(DrawnList.TryRead(应为, out var 弟子));
        Assert.Equal(new short[] { 3, -2 }, 武功);
        Assert.Equal(new short[] { 3, -2 }, 装备);
        Assert.Equal(new[] { 3, -2 }, 弟子);
    }

    /// <summary>
    /// The count is signed: FF FF is -1 and reads as a successful empty list, like 0. Two announced
    /// ids with only one present fail.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0xFF, 0xFF }, true)]
    [InlineData(new byte[] { 1, 0, 0 }, true)]
    [InlineData(new byte[] { 1, 2, 0, 3, 0 }, false)]
    [InlineData(new byte[] { 0, 0, 0 }, false)]
    public void An_id_list_with_no_ids_is_empty_and_a_short_one_fails(byte[] 回复, bool 成功)
    {
        Assert.Equal(成功, DrawnList.TryRead(回复, out var 弟子));
        Assert.Empty(弟子);
        Assert.Equal(成功, 已获得武功请求.读回复(回复, out var 武功));
        Assert.Empty(武功);
    }

    [Fact]
    public void A_page_request_gives_back_its_read_index_and_a_short_one_fails()
    {
        (byte[] 请求, Func<byte[], (bool, int)> 读)[] 表 =
        [
            (装备列表请求.请求(7, 258), p => (装备列表请求.读请求(p, out var i), i)),
            (武功列表请求.请求(7, 258), p => (武功列表请求.读请求(p, out var i), i)),
            (真气列表请求.请求(7, 258), p => (真气列表请求.读请求(p, out var i), i)),
        ];
        foreach (var (请求, 读) in 表)
        {
            // 258 is 0x0102, whose two low bytes differ, so a swapped byte order would be noticed.
            Assert.Equal((true, 258), 读(请求));
            Assert.False(读(请求[..^2]).Item1);
        }
    }

    [Fact]
    public void The_requests_on_one_art_carry_its_unique_id_and_art_id()
    {
        // The unique id 0x0102 in 8 bytes, the art id 1201 (0x04B1) as B1 04, then one zero byte.
        byte[] 字段 = [2, 1, 0, 0, 0, 0, 0, 0, 0xB1, 0x04, 0];
        byte[] 账号 = [7, 0, 0, 0, 0, 0, 0, 0];
        Assert.Equal([参悟请求.参悟操作, .. 账号, .. 字段], 参悟请求.参悟(7, 0x0102, 1201));
        Assert.Equal([武功分解精研请求.分解操作, .. 账号, .. 字段], 武功分解精研请求.分解(7, 0x0102, 1201));

        Assert.True(参悟请求.读参悟请求(参悟请求.参悟(7, 0x0102, 1201), out var 唯一, out var 武功));
        Assert.Equal((0x0102L, (ushort)1201), (唯一, 武功));
        Assert.True(武功分解精研请求.读分解请求(武功分解精研请求.分解(7, -5, 65535), out 唯一, out 武功));
        Assert.Equal((-5L, (ushort)65535), (唯一, 武功));
        // Cutting one byte removes only that closing zero, yet the read must fail, so the byte is
        // a required part of the request.
        Assert.False(参悟请求.读参悟请求(参悟请求.参悟(7, 1, 2)[..^1], out _, out _));
    }
}
