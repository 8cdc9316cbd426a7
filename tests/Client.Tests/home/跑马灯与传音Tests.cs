/*
 * Checks how the client reads marquee and shout replies, builds the gift-code request and words
 * the marquee sentences. The first class feeds hand-built bytes to the readers, including replies
 * whose counts or lengths promise more than the bytes hold, and expects those to be refused. The
 * second loads the disciple and equipment tables before each test, because the coloured names
 * inside the sentences are looked up there, and then compares finished sentences.
 */
using Client.Player;
using Client.Tables;
using Protocol;
using Protocol.Home;
using Rules.Tables;

namespace Client.Tests.Home;

/// <summary>The marquee and shout replies: every count is checked against the bytes received.</summary>
[并行安全]
public class 回复读取Tests
{
    /// <summary>
    /// The declared count is written apart from the entries, so a reply can claim more than it
    /// carries. The layout is status 1, a four-byte count, then a name, a type byte and two
    /// four-byte values for each entry.
    /// </summary>
    private static byte[] 跑马灯回复(int 声明数, params (string 名, byte 类型)[] 条目)
    {
        var w = new WireWriter().Byte(1).Int32(声明数);
        foreach (var (名, 类型) in 条目)
        {
            w.String(名).Byte(类型).Int32(7).Int32(1);
        }

        return w.ToArray();
    }

    [Fact]
    public void A_marquee_reply_reads_back_what_was_written()
    {
        var reply = MarqueeRead.Reply([new MarqueeEntry("甲", 3, 5, 9), new MarqueeEntry("乙乙", 10, 88, 0)]);
        Assert.True(MarqueeRead.TryRead(reply, out var e));
        Assert.Equal([new MarqueeEntry("甲", 3, 5, 9), new MarqueeEntry("乙乙", 10, 88, 0)], e);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 1)]
    public void A_marquee_count_that_the_bytes_do_not_hold_is_refused(int 声明数, int 实际数)
    {
        var 条 = Enumerable.Repeat(("某派", (byte)0), 实际数).ToArray();
        Assert.False(MarqueeRead.TryRead(跑马灯回复(声明数, 条), out var e));
        Assert.Empty(e);
    }

    [Fact]
    public void A_marquee_name_longer_than_what_arrived_is_refused()
    {
        // The length byte promises 200 bytes of name while 20 follow.
        var reply = new WireWriter().Byte(1).Int32(1).Byte(200).Bytes(new byte[20]).ToArray();
        Assert.False(MarqueeRead.TryRead(reply, out _));
    }

    /// <summary>
    /// A length byte stands before each text. The first reply promises two shouts and holds one,
    /// the second promises five bytes and holds two, and the third has status 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 1, (byte)'a' })]
    [InlineData(new byte[] { 1, 1, 5, (byte)'a', (byte)'b' })]
    [InlineData(new byte[] { 0, 0 })]
    public void A_shout_reply_that_does_not_fit_or_failed_is_refused(byte[] reply) =>
        Assert.False(ShoutRequests.TryReadShouts(reply, out _));

    [Fact]
    public void Shouts_and_a_long_shout_are_cut_to_the_one_byte_length()
    {
        // 侠 takes three bytes in UTF-8, so 100 of them need 300, while a one-byte length ends at
        // 255. The cut leaves 255 / 3 = 85 whole characters.
        var 长 = new string('侠', 100);
        Assert.True(ShoutRequests.TryReadShouts(ShoutRequests.ReadReply(["a", 长]), out var s));
        Assert.Equal("a", s[0]);
        Assert.Equal(new string('侠', 85), s[1]);
        Assert.False(ShoutRequests.Fits(长));
        Assert.True(ShoutRequests.Fits(new string('侠', 85)));
    }

    [Fact]
    public void A_gift_code_of_three_chinese_characters_goes_out_as_22_bytes()
    {
        var r = GiftCodeRequest.Request(13900000000001, "侠客行");
        // 13 fixed bytes plus 9 of UTF-8 text, whose byte count stands at offset 9.
        Assert.Equal(22, r.Length);
        Assert.Equal(229, r[0]);
        Assert.Equal(9, BitConverter.ToInt32(r, 9));
    }
}

[并行安全]
public class 跑马灯文本Tests
{
    public 跑马灯文本Tests()
    {
        GameConfig.初始化弟子配置();
        GameConfig.初始化装备配置();
    }

    [Fact]
    public void Sentences_follow_the_message_type()
    {
        var 装备5 = GameConfig.获取装备_名字带颜色(5);
        // With type 4 the last two values are independent prizes and a zero drops its part: 0 and
        // 5 name the equipment alone, 2 and 5 join both with 、, and 2 and 0 name 七星令 alone.
        Assert.Equal("甲宗主成功参拜获得" + 装备5 + ",即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 4, 0, 5)));
        Assert.Equal("甲宗主成功参拜获得七星令、" + 装备5 + ",即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 4, 2, 5)));
        Assert.Equal("甲宗主成功参拜获得七星令,即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 4, 2, 0)));
        Assert.Equal("甲宗主在钱庄购买了,即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 11, 4, 0)));
        Assert.Equal("甲宗主在钱庄购买了金票,即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 11, 3, 0)));
        Assert.Equal("甲宗主迎财神获得了88灵石,即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 10, 88, 0)));
        Assert.Equal("甲宗主招募弟子" + GameConfig.获取弟子元数据_名字带颜色(1002) + ",即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 0, 1002, 0)));
        // For type 1 the third value is the equipment id and the fourth picks the source phrase,
        // here 6 for an opened gift pack.
        Assert.Equal("甲宗主通过打开礼包获得装备" + 装备5 + ",即将笑傲武林!", 跑马灯文本.组成(new MarqueeEntry("甲", 1, 5, 6)));
    }

    [Theory]
    [InlineData(13, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 12)]
    [InlineData(2, 12)]
    public void An_unknown_type_or_source_gives_an_empty_text(byte 类型, int id) =>
        Assert.Equal("", 跑马灯文本.组成(new MarqueeEntry("甲", 类型, 5, id)));

    [Fact]
    public void A_name_from_the_server_cannot_open_a_colour_tag()
    {
        // The tag must survive as plain text: stripping markup still shows it, because the name
        // was escaped before it joined the sentence.
        var t = 跑马灯文本.组成(new MarqueeEntry("<color=#FF0000>假", 5, 0, 0));
        Assert.Equal("<color=#FF0000>假宗主在闯王宝库中获得闭关卷轴，即将笑傲武林!", Engine.UI.RichText.Strip(t));
        Assert.StartsWith(Engine.UI.RichText.Escape("<color=#FF0000>假"), t);
    }
}
