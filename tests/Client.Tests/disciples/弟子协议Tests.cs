/*
 * Pins the byte layouts of the disciple and player messages, both as written and as read. Requests
 * are compared as hex strings and read back through the server-side readers. Replies are either
 * built by hand at fixed offsets or produced by the Reply methods, then passed to the matching
 * TryRead. 样例 pairs each reply with its reader, so that one theory can damage them all in the same
 * ways.
 */
using System.Buffers.Binary;
using Protocol.Disciples;
using Protocol.Player;

namespace Client.Tests.Disciples;

/// <summary>Request layouts and reply readers shared by the client and the stand-in.</summary>
[并行安全]
public class 弟子协议Tests
{
    /// <summary>
    /// Eight different bytes make the order visible: the little-endian form starts with 08 and ends
    /// with 01.
    /// </summary>
    private const long 账号 = 0x0102030405060708;
    private const string 账号字节 = "0807060504030201";

    /// <summary>
    /// Each request is a code byte, the account and its own fields in little-endian, for example
    /// 1002 = 0x03EA written as EA03. Four requests share the code FF and are told apart by the
    /// byte after the account: 1E, 50, 3F or 51. The closing 00 is present in each row but that of
    /// PillsRead.
    /// </summary>
    public static TheoryData<string, string> 请求 => new()
    {
        { Convert.ToHexString(ResourceRead.Request(账号)), "E3" + 账号字节 + "00" },
        { Convert.ToHexString(PillStockRead.Request(账号)), "96" + 账号字节 + "00" },
        { Convert.ToHexString(RegenTick.Request(账号, 1)), "F0" + 账号字节 + "0100" },
        { Convert.ToHexString(RosterPage.Request(账号, 2, 40)), "8A" + 账号字节 + "02" + "28000000" + "00" },
        { Convert.ToHexString(SecondaryValues.Request(账号, 1)), "C2" + 账号字节 + "0100" },
        { Convert.ToHexString(DrawnList.Request(账号)), "FF" + 账号字节 + "1E00" },
        { Convert.ToHexString(SoulList.Request(账号)), "B2" + 账号字节 + "00" },
        { Convert.ToHexString(Recruit.Request(账号, 1002)), "B5" + 账号字节 + "EA03" + "00" },
        { Convert.ToHexString(PassOnPreview.Request(账号, 3012)), "EB" + 账号字节 + "C40B" + "00" },
        { Convert.ToHexString(GrowthRead.Request(账号, 2003)), "FF" + 账号字节 + "50" + "D307" + "00" },
        { Convert.ToHexString(BaseGroupRead.Request(账号, [1005, 3012])), "FF" + 账号字节 + "3F" + "02" + "ED03" + "C40B" + "00" },
        { Convert.ToHexString(BondsRead.Request(账号, 13)), "92" + 账号字节 + "0D00" },
        { Convert.ToHexString(PillsRead.Request(账号, 1005)), "95" + 账号字节 + "ED03" },
        { Convert.ToHexString(EquipmentValueRead.Request(账号, 500)), "FF" + 账号字节 + "51" + "F401" + "00" },
    };

    [Theory]
    [MemberData(nameof(请求))]
    public void Each_request_has_its_byte_layout(string 实际, string 期望) => Assert.Equal(期望, 实际);

    [Fact]
    public void The_stand_in_reads_back_what_the_client_writes()
    {
        Assert.True(RosterPage.TryReadRequest(RosterPage.Request(账号, 2, 80), out var g, out var i));
        Assert.Equal((2, 80), (g, i));
        Assert.True(BaseGroupRead.TryReadRequest(BaseGroupRead.Request(账号, [1005, 3012]), out var ids));
        Assert.Equal([1005, 3012], ids);
        Assert.True(GrowthRead.TryReadRequest(GrowthRead.Request(账号, 2003), out var id));
        Assert.Equal(2003, id);
        // Well-formed lengths with values out of range: group 3, a negative start index and a
        // regeneration kind of 3 are refused.
        Assert.False(RosterPage.TryReadRequest(RosterPage.Request(账号, 3, 0), out _, out _));
        Assert.False(RosterPage.TryReadRequest(RosterPage.Request(账号, 0, -1), out _, out _));
        Assert.False(RegenTick.TryReadRequest(RegenTick.Request(账号, 3), out _));
        // The count byte promises five ids, which need ten bytes, but two follow.
        Assert.False(BaseGroupRead.TryReadRequest([255, 0, 0, 0, 0, 0, 0, 0, 0, 63, 5, 1, 0], out _));
    }

    [Fact]
    public void A_roster_record_is_read_at_its_offsets()
    {
        // Three header bytes (status and a 16-bit count), one record of 62 bytes and the 32-bit
        // next index, which therefore sits at 3 + 62 = 65.
        var b = new byte[3 + 62 + 4];
        b[0] = 1;
        b[1] = 1;
        // The span starts at the record, so the offsets below count from there and not from the
        // start of the reply.
        var e = b.AsSpan(3);
        BinaryPrimitives.WriteInt16LittleEndian(e, 1005);
        BinaryPrimitives.WriteInt16LittleEndian(e[2..], 30);
        // A negative value shows that this field is read as signed.
        BinaryPrimitives.WriteInt16LittleEndian(e[4..], -2);
        BinaryPrimitives.WriteSingleLittleEndian(e[6..], 1.5f);
        BinaryPrimitives.WriteSingleLittleEndian(e[18..], 4.5f);
        BinaryPrimitives.WriteInt32LittleEndian(e[22..], 777);
        BinaryPrimitives.WriteInt16LittleEndian(e[26..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(e[28..], 6);
        BinaryPrimitives.WriteInt32LittleEndian(e[30..], 120);
        BinaryPrimitives.WriteInt32LittleEndian(e[42..], 121);
        BinaryPrimitives.WriteInt32LittleEndian(e[46..], 45);
        BinaryPrimitives.WriteInt32LittleEndian(e[58..], 46);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(65), 0);

        Assert.True(RosterPage.TryRead(b, out var 记录, out var next));

        var r = Assert.Single(记录);
        Assert.Equal(0, next);
        Assert.Equal((1005, 30, -2, 1.5f, 4.5f, 777, 4, 6), (r.Id, r.Level, r.Potential, r.BaseAttack, r.BaseInner, r.Experience, r.Breakthroughs, r.MeridianStages));
        Assert.Equal((120, 121, 45, 46), (r.BreakAttack, r.BreakInner, r.MartialAttack, r.MartialInner));
    }

    [Fact]
    public void The_growth_reply_puts_attack_growth_at_19_and_health_growth_at_27()
    {
        // The last field is a 32-bit number at 39, which makes 43 bytes. The bytes not written
        // stay zero, so a reader using a neighbouring offset would not find the expected growth.
        var b = new byte[43];
        b[0] = 1;
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(1), 2003);
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(19), 1.25f);
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(27), 9.5f);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(35), 44);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(39), 150);

        Assert.True(GrowthRead.TryRead(b, out var g));
        Assert.Equal((2003, 1.25f, 9.5f, 44, 150), (g.Id, g.AttackGrowth, g.HealthGrowth, g.TalentArtId, g.FirstLevelExperience));
    }

    [Fact]
    public void Secondary_values_read_signed_for_grade_0_and_unsigned_otherwise()
    {
        // After the status and a count of 1 comes id 0x03E9 = 1001, then FFFF, 2, FFFFFFFF, 1 and
        // 3. Signed, both runs of FF read as -1; unsigned, the first is 65535 and the second, too
        // large for an int, is capped at int.MaxValue.
        byte[] b = [1, 1, 0, 0xE9, 0x03, 0xFF, 0xFF, 2, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 3, 0];

        Assert.True(SecondaryValues.TryRead(b, signedValues: true, out var 有符号));
        Assert.True(SecondaryValues.TryRead(b, signedValues: false, out var 无符号));

        Assert.Equal(new SecondaryEntry(1001, -1, 2, -1, 1, 3), 有符号[0]);
        Assert.Equal(new SecondaryEntry(1001, 65535, 2, int.MaxValue, 1, 3), 无符号[0]);
        // The count FFFF is -1 when signed, which is accepted as an empty list, but 65535 when
        // unsigned, for which the entries are missing.
        Assert.True(SecondaryValues.TryRead([1, 0xFF, 0xFF], signedValues: true, out var 空));
        Assert.Empty(空);
        Assert.False(SecondaryValues.TryRead([1, 0xFF, 0xFF], signedValues: false, out _));
    }

    [Fact]
    public void The_pass_on_preview_reads_37_values_with_silver_as_64_bits_at_81()
    {
        var values = Enumerable.Range(1, 37).Select(i => (long)i).ToArray();
        // Five billion does not fit in 32 bits, so a reader that cut the silver short would return
        // another number.
        values[PassOnPreview.SilverIndex] = 5_000_000_000;
        var b = PassOnPreview.Reply(values);

        // One status byte, 36 values of 4 bytes and the silver's 8 make 1 + 144 + 8 = 153. Twenty
        // values come before the silver, hence 1 + 80 = 81, and the last value starts at 149.
        Assert.Equal(153, b.Length);
        Assert.Equal(5_000_000_000, BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan(81)));
        Assert.Equal(37, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(149)));
        Assert.True(PassOnPreview.TryRead(b, out var 读));
        Assert.Equal(values, 读);
    }

    /// <summary>Every reply of these requests, well formed, for the truncation table.</summary>
    public static TheoryData<string> 回复 => new() { "资源", "丹药库存", "恢复", "名单", "二级", "已抽", "招募", "传功", "成长", "基础", "缘分", "服丹", "装备数值" };

    /// <summary>
    /// The last arm takes any name not listed above it, so a new name in 回复 needs its own arm here
    /// or it would silently test the equipment reply again.
    /// </summary>
    private static (byte[] 回复, Func<byte[], bool> 读) 样例(string 名字) => 名字 switch
    {
        "资源" => (ResourceRead.Reply(new ResourceState { SectName = "青云" }), b => ResourceRead.TryRead(b, out _)),
        "丹药库存" => (IdCountList.Reply([(101, 5), (102, 6)]), b => IdCountList.TryRead(b, out _)),
        "恢复" => (RegenTick.Reply(3, 4), b => RegenTick.TryRead(b, out _, out _)),
        "名单" => (弟子测试数据.页(40, 1000, 1001), b => RosterPage.TryRead(b, out _, out _)),
        "二级" => (SecondaryValues.Reply([new SecondaryEntry(1000, 1, 2, 3, 4, 5)]), b => SecondaryValues.TryRead(b, false, out _)),
        "已抽" => (DrawnList.Reply([1000, 2000]), b => DrawnList.TryRead(b, out _)),
        "招募" => (Recruit.Reply(5), b => Recruit.TryRead(b, out _)),
        "传功" => (PassOnPreview.Reply(new long[37]), b => PassOnPreview.TryRead(b, out _)),
        "成长" => (弟子测试数据.成长(1000), b => GrowthRead.TryRead(b, out _)),
        "基础" => (BaseGroupRead.Reply([new BaseEntry(1000, 1, 2, 3, 4, 5)]), b => BaseGroupRead.TryRead(b, out _)),
        "缘分" => (BondsRead.Reply([1, 2, 3, 4, 5, 6, 7]), b => BondsRead.TryRead(b, out _)),
        "服丹" => (PillsRead.Reply(1000, [.. Enumerable.Range(0, 27).Select(i => (i, i))]), b => PillsRead.TryRead(b, out _, out _)),
        _ => (EquipmentValueRead.Reply(500, 10, 2), b => EquipmentValueRead.TryRead(b, out _, out _, out _)),
    };

    [Theory]
    [MemberData(nameof(回复))]
    public void Every_reply_reader_refuses_a_reply_one_byte_short_a_refused_status_and_nothing(string 名字)
    {
        var (回复, 读) = 样例(名字);
        Assert.True(读(回复));
        // A valid reply is accepted first, so each refusal that follows is due to the one change
        // made: a byte cut off, a status of 0, an empty array or null.
        Assert.False(读(回复[..^1]));
        // Cloned so that the status change does not alter the sample itself.
        var 拒 = (byte[])回复.Clone();
        拒[0] = 0;
        Assert.False(读(拒));
        Assert.False(读([]));
        Assert.False(读(null!));
    }

    [Fact]
    public void A_count_larger_than_the_bytes_received_is_refused_before_reading()
    {
        var 页 = 弟子测试数据.页(0, 1000, 1001);
        // The page holds two records, but its count is raised to 3 and then set to -1; the reader
        // has to check it against the length instead of running past the end.
        BinaryPrimitives.WriteInt16LittleEndian(页.AsSpan(1), 3);
        Assert.False(RosterPage.TryRead(页, out _, out _));
        BinaryPrimitives.WriteInt16LittleEndian(页.AsSpan(1), -1);
        Assert.False(RosterPage.TryRead(页, out _, out _));
        Assert.False(IdCountList.TryRead([1, 0xFF, 0xFF, 1, 0, 1, 0, 0, 0], out _));
        Assert.False(DrawnList.TryRead([1, 5, 0, 1, 0], out _));
    }
}
