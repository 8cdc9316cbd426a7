/*
 * Checks the readers of two fight replies, 单场战斗回复 and 十连名山回复, against byte arrays laid out by
 * hand. 手写记录 builds one fighter record and 单场头 the fixed head; the tests join such pieces, let a
 * WireReader parse them, then compare the fields and the position the reader stops at. Multi-byte
 * numbers are little-endian. A reply is taken whole or not at all: with a wrong status or too few
 * bytes the reader must still stand at 0.
 */
using System.Buffers.Binary;
using Protocol;
using Protocol.Battle;

namespace Client.Tests.Battle;

[并行安全]
public sealed class 旧战斗回复Tests
{
    /// <summary>A fighter record laid out by hand: id, then ascending values so every field's offset shows.</summary>
    private static byte[] 手写记录(short id)
    {
        // Offsets not written, such as 23 to 42, stay zero. The last field starts at 85 and takes
        // two bytes, which gives the 87 that the position checks count on.
        var b = new byte[旧出战者记录.长度];
        BinaryPrimitives.WriteInt16LittleEndian(b, id);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(2), 150);   // 大招强度
        b[6] = 40;                                                    // 大招释放率
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(7), 900);   // 攻击
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(11), 300);  // 防御
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(15), 5000); // 血量
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(19), 700);  // 内力
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(43), 55);   // 格挡
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(47), 12);   // 大招ID
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(61), 5);    // meridian layers
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(73), 33);   // 附武释放率3
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(77), 99);   // the ignored fourth chance
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(81), 7);    // 附武ID1
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(85), -1);   // 附武ID3
        return b;
    }

    private static byte[] 单场头(byte n, short 经验 = 20)
    {
        // The head is 22 bytes, with the status at 0 and the disciple count at 19. Setting n
        // writes that count alone: the caller must append n six-byte disciples and, after the two
        // morale values, n left-hand fighter records. The seed is negative, so reading it as
        // unsigned would show.
        var b = new byte[22];
        b[0] = 1;
        b[1] = 1;
        b[2] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(3), -123456);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(7), 8800);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(11), 14);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(13), 35);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(15), 1200);
        b[19] = n;
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 经验);
        return b;
    }

    [Fact]
    public void 单场_零名弟子时气势在22右方人数在26()
    {
        // Bytes 22 and 23 hold 70, bytes 24 and 25 hold 0x012C, which is 300, and byte 26 counts
        // two right-hand fighters.
        var 字节 = 单场头(0).Concat(new byte[] { 70, 0, 0x2C, 0x01, 2 }).Concat(手写记录(401)).Concat(手写记录(402)).ToArray();
        // Guards the hand-made bytes themselves; the search starts at 22 because the head already
        // has a 2 at offset 2.
        Assert.Equal(26, Array.IndexOf(字节, (byte)2, 22));
        var r = new WireReader(字节);

        Assert.True(单场战斗回复.尝试读取(r, out var 回复));

        Assert.Equal(26 + 1 + (2 * 87), r.Position);
        Assert.Equal(字节.Length, r.Position);
        Assert.Equal((1, 2, -123456, 8800, (short)14, (short)35, 1200, (short)20),
            (回复.战斗结果, 回复.胜利级别, 回复.随机数种子, 回复.最新门派经验, 回复.最新门派等级, 回复.add门派经验, 回复.add银两, 回复.弟子获得经验值));
        Assert.Empty(回复.弟子);
        Assert.Empty(回复.左侧);
        Assert.Equal((short)70, 回复.左侧气势);
        Assert.Equal((short)300, 回复.右侧气势);
        Assert.Equal([401, 402], 回复.右侧.Select(v => (int)v.弟子ID));
        var f = 回复.右侧[0];
        Assert.Equal((150, 40, 900, 300, 5000, 700, 55, 12), (f.大招强度, (int)f.大招释放率, f.攻击, f.防御, f.血量, f.内力, f.格挡, (int)f.大招ID));
        Assert.Equal((5, 33, 99, 7, -1), (f.经脉打通了几重, f.附武释放率3, f.附武释放率4, (int)f.附武ID1, (int)f.附武ID3));
    }

    [Fact]
    public void 单场_每名弟子六字节且左方人数即弟子数()
    {
        // Each entry is an int followed by a short, so the second one starts at 6.
        var 弟子 = new byte[12];
        BinaryPrimitives.WriteInt32LittleEndian(弟子, 5100);
        BinaryPrimitives.WriteInt16LittleEndian(弟子.AsSpan(4), 9);
        BinaryPrimitives.WriteInt32LittleEndian(弟子.AsSpan(6), 6200);
        BinaryPrimitives.WriteInt16LittleEndian(弟子.AsSpan(10), 11);
        // No count stands before the left-hand records, as the 2 in the head serves for them too.
        // The right-hand count is at 22 + 12 + 4 + 174 = 212.
        var 字节 = 单场头(2).Concat(弟子).Concat(new byte[] { 100, 0, 50, 0 }).Concat(手写记录(1)).Concat(手写记录(2))
            .Concat(new byte[] { 1 }).Concat(手写记录(3)).ToArray();

        Assert.True(单场战斗回复.尝试读取(new WireReader(字节), out var 回复));

        Assert.Equal([(5100, (short)9), (6200, (short)11)], 回复.弟子);
        Assert.Equal([1, 2], 回复.左侧.Select(v => (int)v.弟子ID));
        Assert.Equal([3], 回复.右侧.Select(v => (int)v.弟子ID));

        // What the stand-in writes reads back byte for byte.
        var w = new WireWriter();
        回复.写入(w);
        Assert.Equal(字节, w.ToArray());
    }

    [Theory]
    [InlineData(0)]    // status not 1
    [InlineData(1)]    // cut inside the head
    [InlineData(2)]    // cut inside the right side
    public void 单场_状态不对或字节不够时什么也不读(int 情形)
    {
        var 字节 = 单场头(0).Concat(new byte[] { 70, 0, 50, 0, 1 }).Concat(手写记录(9)).ToArray();
        if (情形 == 0)
        {
            字节[0] = 2;
        }

        // The full reply is 22 + 5 + 87 = 114 bytes. Case 1 ends just before the int at 15, and
        // case 2 leaves the last record one byte short. The array itself is not cut, so the reader
        // has to respect the length it is given.
        var 长 = 情形 switch { 1 => 15, 2 => 字节.Length - 1, _ => 字节.Length };
        var r = new WireReader(字节, 长);

        Assert.False(单场战斗回复.尝试读取(r, out var 回复));
        Assert.Null(回复);
        Assert.Equal(0, r.Position);
    }

    [Fact]
    public void 十连_弟子从16起每条六字节()
    {
        // Here the count is at 11 and the experience at 12 is an int, where the single fight's
        // head has a short.
        var 字节 = new byte[16 + 6];
        字节[0] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(字节.AsSpan(1), 90000);
        BinaryPrimitives.WriteInt16LittleEndian(字节.AsSpan(5), 21);
        BinaryPrimitives.WriteInt32LittleEndian(字节.AsSpan(7), 3000);
        字节[11] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(字节.AsSpan(12), 450);
        BinaryPrimitives.WriteInt32LittleEndian(字节.AsSpan(16), 777);
        BinaryPrimitives.WriteInt16LittleEndian(字节.AsSpan(20), 6);
        var r = new WireReader(字节);

        Assert.True(十连名山回复.尝试读取(r, out var 回复));

        Assert.Equal(22, r.Position);
        Assert.Equal((90000, (short)21, 3000, 450), (回复.最新门派经验, 回复.最新门派等级, 回复.add银两, 回复.弟子获得经验值));
        Assert.Equal([(777, (short)6)], 回复.弟子);
    }

    /// <summary>
    /// The first row is the smallest reply accepted, a head with no disciples. The third claims one
    /// disciple and so needs 16 + 6 = 22 bytes, but has 17.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, true, 16)]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, false, 0)]
    [InlineData(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0 }, false, 0)]
    public void 十连_零名弟子与截断(byte[] 字节, bool 读到, int 位置)
    {
        var r = new WireReader(字节);
        Assert.Equal(读到, 十连名山回复.尝试读取(r, out _));
        Assert.Equal(位置, r.Position);
    }
}
