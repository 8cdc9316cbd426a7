/*
 * Pins the byte layout of the fragment messages without a server or a screen. Each test writes a
 * message, checks its length and chosen offsets, then reads it back and compares the fields.
 * Shortened, refused and null replies must make the readers return false, so callers can rely on
 * that result before using the out values.
 */
using System.Text;
using Protocol.Fragments;

namespace Client.Tests.Fragments;

[并行安全]
public sealed class 残章协议Tests
{
    [Fact]
    public void An_opponents_reply_without_a_name_puts_the_levels_and_lineups_at_2_4_18_20_34_36()
    {
        var 组 = new[]
        {
            new 残章请求.对手(string.Empty, 7, [1000, 0, 0, 0, 0, 0, 2001]),
            new 残章请求.对手("ignored", 8, new short[7]),
            new 残章请求.对手(string.Empty, 9, [3001, 3002, 0, 0, 0, 0, 0]),
        };
        var b = 残章请求.对手回复(组);
        // Two leading bytes, then 2 bytes of level and 14 of lineup for each opponent: 2 + 3 × 16
        // = 50. The second byte is the length of the first name, 0 here.
        Assert.Equal(50, b.Length);
        Assert.Equal((1, 0), (b[0], b[1]));
        Assert.Equal(7, BitConverter.ToInt16(b, 2));
        Assert.Equal(1000, BitConverter.ToInt16(b, 4));
        // The seventh id of the first lineup starts at 4 + 6 × 2 = 16.
        Assert.Equal(2001, BitConverter.ToInt16(b, 16));
        Assert.Equal(8, BitConverter.ToInt16(b, 18));
        Assert.Equal(9, BitConverter.ToInt16(b, 34));
        Assert.Equal(3002, BitConverter.ToInt16(b, 38));

        Assert.True(残章请求.读对手回复(b, out var 读));
        // Only the first opponent's name travels, so "ignored" comes back empty.
        Assert.Equal([string.Empty, string.Empty, string.Empty], 读.Select(d => d.名字));
        Assert.Equal([7, 8, 9], 读.Select(d => (int)d.等级));
        Assert.Equal(组[2].阵容, 读[2].阵容);
        Assert.False(残章请求.读对手回复(b[..49], out _));
        Assert.False(残章请求.读对手回复([0], out _));
        Assert.False(残章请求.读对手回复(null, out _));
    }

    [Fact]
    public void A_first_name_past_255_bytes_is_cut_at_a_character_boundary()
    {
        var 名 = new string('剑', 100); // 300 UTF-8 bytes
        var b = 残章请求.对手回复([new(名, 1, new short[7]), new("", 1, new short[7]), new("", 1, new short[7])]);
        // The length has to fit in one byte. At 3 bytes a character, 85 characters fill exactly
        // 255.
        Assert.Equal(255, b[1]);
        Assert.True(残章请求.读对手回复(b, out var 读));
        Assert.Equal(new string('剑', 85), 读[0].名字);
        Assert.Equal(85 * 3, Encoding.UTF8.GetByteCount(读[0].名字));
    }

    [Fact]
    public void The_requests_have_their_fixed_lengths_and_the_one_key_reply_reads_back()
    {
        Assert.Equal(残章请求.合成长度, 残章请求.合成(5, 33).Length);
        Assert.Equal(残章请求.对手长度, 残章请求.读对手(5, 33, 3).Length);
        Assert.Equal(残章请求.抢夺长度, 残章请求.抢夺(5, 33, 3, 2).Length);
        Assert.True(残章请求.读抢夺请求(残章请求.抢夺(5, 33, 3, 2), out var art, out var 片, out var n));
        Assert.Equal((33, 3, 2), (art, 片, n));

        var o = new 一键残章回复.结果(1, 2, 3, 4, 5, 6, 7, 8, 9, [(10, 11), (0, 0), (12, 13)], 3, 1);
        var b = 一键残章回复.写(o);
        // The three pairs take 6 bytes each, 18 in all, and everything else takes 38. The last two
        // bytes, after the pairs, are Vip and 点数.
        Assert.Equal(38 + 18, b.Length);
        Assert.Equal(3, b[36 + 18]);
        Assert.Equal(1, b[37 + 18]);
        Assert.True(一键残章回复.读(b, out var 读));
        // The pair (0, 0) in the middle is kept, so positions in the list don't shift.
        Assert.Equal(o.弟子, 读!.弟子);
        Assert.Equal((o.门派等级, o.Vip, o.点数), (读.门派等级, 读.Vip, 读.点数));
        Assert.False(一键残章回复.读(b[..^1], out _));
    }
}
