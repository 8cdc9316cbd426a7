/*
 * Compares each request builder's output with bytes written out by hand. The table calls the
 * builders while it is being built, and the theory then compares the two arrays of each row. A
 * null expectation means the builder must refuse the input by returning null. Two further tests
 * cover a pair of requests that share their leading bytes and the round trip of the test cipher.
 */
using System.Text;

namespace DevTools.Tests;

/// <summary>The GM and load-test panel's requests, byte for byte, and the refusals of what does not fit.</summary>
public sealed class GM请求Tests
{
    /// <summary>
    /// The account 138000000 followed by 001, that is account * 1000 + 1. Requests with 原 carry the
    /// bare account number instead.
    /// </summary>
    private const long 区 = 138000000001;
    private const long 原 = 13800000000;

    /// <summary>
    /// One byte for the request, then the id as eight bytes, low byte first on the usual machines.
    /// </summary>
    private static byte[] 头(byte op, long id) => [op, .. BitConverter.GetBytes(id)];

    /// <summary>
    /// Numbers are low byte first: 300 becomes 44, 1 because 256 + 44 = 300. Names carry a one-byte
    /// UTF-8 length, so 测试01 counts 3 + 3 + 1 + 1 = 8, while passwords have a four-byte length and
    /// no closing 0. The refusals sit past a field's limit: 260 for one byte, 202312 for two, and
    /// 40000 although two unsigned bytes could hold it.
    /// </summary>
    public static TheoryData<string, byte[]?, byte[]?> 请求表 => new()
    {
        { "注册", GM请求.注册("13800000000", "abc123"), [.. 头(101, 原), 6, 0, 0, 0, .. "abc123"u8] },
        { "登录", GM请求.登录("13800000000", "abc123"), [.. 头(106, 原), 6, 0, 0, 0, .. "abc123"u8] },
        { "起名", GM请求.起名("138000000", "测试01"), [.. 头(239, 区), 1, 1, 8, .. Encoding.UTF8.GetBytes("测试01"), 0] },
        { "随机上阵", GM请求.随机上阵("138000000"), [.. 头(100, 区), 1, 0] },
        { "加入联盟", GM请求.加入联盟("138000000", "12"), [.. 头(100, 区), 2, 12, 0] },
        { "加入联盟260", GM请求.加入联盟("138000000", "260"), null },
        { "加入联盟非数字", GM请求.加入联盟("138000000", "青云"), null },
        { "创建联盟", GM请求.创建联盟("138000000", "联盟01"), [.. 头(100, 区), 5, 8, .. Encoding.UTF8.GetBytes("联盟01"), 0] },
        { "发魂魄", GM请求.发放("13800000000", "300", false), [.. 头(100, 原), 6, 44, 1, 0] },
        { "发道具", GM请求.发放("13800000000", "5", true), [.. 头(100, 原), 7, 5, 0, 0] },
        { "发道具过多", GM请求.发放("13800000000", "40000", true), null },
        { "一键测试", GM请求.一键测试("138000000", 3, 2), [.. 头(100, 区), 6, 3, 0, 2, 0] },
        { "一键测试202312", GM请求.一键测试("138000000", 202312, 2), null },
        { "月卡", GM请求.月卡("13800000000"), [.. 头(100, 原), 8, 0] },
        { "充值", GM请求.充值("13800000000"), [.. 头(100, 原), 9, 0] },
        { "全资源", GM请求.全资源("13800000000"), [.. 头(100, 原), 10, 0] },
        { "全资源二", GM请求.全资源25("13800000000"), [.. 头(100, 原), 11, 0] },
        { "报名", GM请求.报名("138000000", 4), [.. 头(100, 区), 12, 4, 0] },
        { "报名赛道5", GM请求.报名("138000000", 5), null },
        { "审批", GM请求.审批结果("138000000"), [.. 头(100, 区), 13, 0] },
        { "排行", GM请求.联盟排行榜(), [100, 21, 0] },
        { "测试战斗", GM请求.测试战斗(区), [100, 4, .. BitConverter.GetBytes(区), 0] },
        { "龙脉", GM请求.龙脉("138000000", false), [.. 头(218, 区), 1] },
        { "龙脉十连", GM请求.龙脉("138000000", true), [.. 头(234, 区), 1] },
        { "培养", GM请求.培养("138000000", 10), [.. 头(142, 区), 0xE8, 0x03, 10, 0] },
        { "培养同意", GM请求.培养同意("138000000"), [.. 头(143, 区), 0xE8, 0x03, 1, 0] },
        { "账号非数字", GM请求.月卡("13a"), null },
        { "账号空", GM请求.随机上阵(""), null },
        { "账号过长", GM请求.随机上阵("99999999999999999"), null },
    };

    [Theory]
    [MemberData(nameof(请求表))]
    public void Every_request_has_its_bytes_and_what_does_not_fit_is_refused(string 名, byte[]? 实际, byte[]? 期望)
    {
        // The null test comes first because SequenceEqual throws on null; 名 names the failing row.
        Assert.True(期望 == null ? 实际 == null : 实际 != null && 期望.SequenceEqual(实际), 名);
    }

    /// <summary>
    /// Both begin with 100, an id and 6. The first goes on with a two-byte amount and a closing 0,
    /// 9 + 1 + 2 + 1 = 13; the second has one more byte before the 0, which makes 14.
    /// </summary>
    [Fact]
    public void The_two_forms_of_100_6_are_told_apart_by_length()
    {
        Assert.Equal((13, 14), (GM请求.发放("1", "1", false)!.Length, GM请求.一键测试("1", 1, 1)!.Length));
    }

    [Fact]
    public void The_test_cipher_round_trips_and_writes_plus_as_percent()
    {
        var m = new 测试密码器("k1k2k3k4", "v1v2v3v4");
        // The empty text must survive the round trip too. Encrypted text may not hold a plus sign,
        // and Decrypt must undo whatever replaced it.
        foreach (var t in new[] { "1002~999999", "1004~aaaaa", "门派~测试", "" })
        {
            var e = m.Encrypt(t);
            Assert.DoesNotContain('+', e);
            Assert.Equal(t, m.Decrypt(e));
        }

        Assert.Throws<ArgumentException>(() => new 测试密码器("short", "v1v2v3v4"));
    }
}
