/*
 * Checks the fight block of a reply from bytes to fighters. 记录, 七对七 and 结算 build sample data, 战斗回复
 * writes it, 战斗块 and 战斗结算块 read it back in that order from one WireReader, and 战斗数据构建 turns the
 * records into 战斗数据. The tests fix the size, some byte positions, the signs of the fields and what
 * is refused: art ids outside the table and blocks cut short. One more test checks how the random
 * source spends its samples.
 */
using System.Text.Json;
using Protocol;
using Protocol.Battle;
using Rules.Fight;

namespace Rules.Tests.Fight;

public class 战斗块Tests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each of them; the tests
    /// below look arts up in 武功Config.
    /// </summary>
    public 战斗块Tests() => 测试武功表.确保();

    /// <summary>
    /// Most values grow with i and start from different bases, so swapped fields or fighters show
    /// up in a comparison. The third slot is empty with id −1, the second is empty for even i, and
    /// the group modifiers sit at both ends of the short range.
    /// </summary>
    internal static 出战者记录 记录(int i) => new()
    {
        弟子ID = 3000 + i,
        大招强度 = 150 + i,
        大招释放 = (byte)(10 + i),
        攻 = 800 + i,
        防 = 200 + i,
        血 = 5000 + i,
        血max = 6000 + i,
        内 = 900 + i,
        暴击 = 100 + i,
        防暴 = 90 + i,
        命中 = 80 + i,
        闪避 = 70 + i,
        破招 = 60 + i,
        格挡 = 50 + i,
        大招ID = (short)(1 + i),
        附武强度1 = 11,
        附武强度2 = 22,
        附武强度3 = 33,
        经脉打通了几重 = (byte)(i % 9),
        附武释放率1 = 5,
        附武释放率2 = 6,
        附武释放率3 = 7,
        附武1等级 = 4,
        附武ID1 = 85,
        附武ID2 = (short)(i % 2 == 0 ? 0 : 125),
        附武ID3 = -1,
        减伤 = -1,
        加伤 = 1000,
        攻击透击 = 250,
        防御透击 = 3,
        内力透击 = 4,
        血量透击 = 5,
        内力化解 = 6,
        减群伤 = short.MinValue,
        加群伤 = short.MaxValue,
    };

    /// <summary>
    /// The left side takes records 0 to 6 and the right side 7 to 13, so no fighter appears twice.
    /// Companion levels of 200, 255 and −2 would change if read with the wrong sign.
    /// </summary>
    internal static 战斗块 七对七(int 种子 = 99) => new()
    {
        种子 = 种子,
        左侧气势 = -5,
        右侧气势 = 3,
        左侧 = Enumerable.Range(0, 7).Select(记录).ToList(),
        右侧 = Enumerable.Range(7, 7).Select(记录).ToList(),
        左侧同伴 = new 同伴加成记录 { 香香等级 = 3, 香香天赋等级 = 200, 阿青等级 = -2, 阿青天赋等级 = 1, 语嫣仙子等级 = 4, 语嫣仙子天赋等级 = 9 },
        右侧同伴 = new 同伴加成记录 { 语嫣仙子等级 = 1, 语嫣仙子天赋等级 = 255 },
    };

    internal static 战斗结算块 结算() => new()
    {
        战斗结果 = 1,
        战斗结果类型 = 2,
        最新门派经验 = 123456,
        最新门派等级 = 17,
        add门派经验 = 300,
        add银两 = 5000,
        弟子获得经验值 = 80,
        弟子 = [(1000, 5), (2000, -1)],
        奖励 = [new(2, -32768, 3), new(4, 0, 100)],
    };

    [Fact]
    public void 七对七的战斗块是1541字节_写出再读回得到同样的斗士()
    {
        var 块 = 七对七();
        // The 777 after the settlement is a marker: reading it back at the end shows that both
        // blocks stopped exactly at their last byte.
        var bytes = 战斗回复.开始(块, 结算()).Int32(777).ToArray();
        // The end position counts from the start of the reply and so includes the status byte
        // ahead of the block.
        Assert.Equal(1541, 战斗块.结束位置(7, 7));

        var r = new WireReader(bytes);
        Assert.True(r.Seek(战斗块.起始位置));
        Assert.True(战斗块.尝试读取(r, out var 读回));
        Assert.Equal(1541, r.Position);
        Assert.Equal((块.种子, 块.左侧气势, 块.右侧气势), (读回.种子, 读回.左侧气势, 读回.右侧气势));
        Assert.Equal(块.左侧, 读回.左侧);
        Assert.Equal(块.右侧, 读回.右侧);
        Assert.Equal(块.左侧同伴, 读回.左侧同伴);
        Assert.Equal(块.右侧同伴, 读回.右侧同伴);

        Assert.True(战斗结算块.尝试读取(r, out var 结算读回));
        // 结算() builds a new block on each call, so the lists are compared by content.
        Assert.Equal(结算().奖励, 结算读回.奖励);
        Assert.Equal(结算().弟子, 结算读回.弟子);
        Assert.True(r.TryInt32(out var 尾) && 尾 == 777);

        Assert.True(战斗数据构建.尝试构建双方(读回, out var 左, out var 右, out var 错误), 错误);
        Assert.Equal(块.左侧.Select(x => 斗士文本(战斗数据构建.构建(x))), 左.Select(斗士文本));
        Assert.Equal(块.右侧.Select(x => 斗士文本(战斗数据构建.构建(x))), 右.Select(斗士文本));
    }

    [Fact]
    public void 记录的每个字段落到构造参数上_修正值除以一千()
    {
        var x = 记录(1);
        var f = 战斗数据构建.构建(x);
        Assert.Equal((3001, 151, 11, 11, 801, 201, 5001, 6001, 901), (f.弟子ID, f.大招强度, f.大招释放率, f.大招初始释放率, f.攻击, f.防御, f.血量, f.血量Max, f.内力));
        Assert.Equal((101, 91, 81, 71, 61, 51, 2), (f.暴击, f.防暴, f.命中, f.闪避, f.破招, f.格挡, f.大招ID));
        // Slot 3 has id −1, so its strength 33 and rate 7 are dropped for 0 and −1. The level 4 of
        // slot 1 is not taken over either, as the next check shows.
        Assert.Equal((85, 125, -1, 11, 22, 0, 5, 6, -1), (f.附武ID1, f.附武ID2, f.附武ID3, f.附武强度1, f.附武强度2, f.附武强度3, f.附武释放率1, f.附武释放率2, f.附武释放率3));
        Assert.Equal((1, 0), (f.经脉打通了几重, f.附武1等级));
        // The record has no group flag; it is looked up by 大招ID, where a 武功范围 of 0 means a group
        // art.
        Assert.Equal(Rules.Arts.武功Config.查看元数据(2)!.武功范围 == 0, f.大招是群体);
        Assert.Equal(-1f / 1000f, f.减伤);
        Assert.Equal(1f, f.加伤);
        Assert.Equal(0.25f, f.攻击透击);
        Assert.Equal(-32.768f, f.减群伤);
        Assert.Equal(32.767f, f.加群伤);
    }

    [Fact]
    public void 符号扩展_255释放率_有符号修正值()
    {
        var x = 记录(0);
        // The release rate is read unsigned and stays 255, while the modifier's FFFF is signed:
        // −1, or −0.001 after the division by 1000.
        x.大招释放 = 255;
        x.减伤 = unchecked((short)0xFFFF);
        var w = new WireWriter();
        x.写入(w);
        var bytes = w.ToArray();
        Assert.Equal(出战者记录.长度, bytes.Length);
        Assert.Equal(0xFF, bytes[8]);
        Assert.Equal([0xFF, 0xFF], bytes[90..92]);
        Assert.True(出战者记录.尝试读取(new WireReader(bytes), out var 读回));
        var f = 战斗数据构建.构建(读回);
        Assert.Equal(255, f.大招释放率);
        Assert.Equal(-0.001f, f.减伤);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(126, 0, false)] // beyond the table
    [InlineData(0, 126, false)]
    [InlineData(-3, 0, true)] // a secondary slot of 0 or less is empty
    public void 武功id超出一到一百二十五则整块无效(short 附武ID2, short 附武ID3, bool 有效)
    {
        var 块 = 七对七();
        var x = 块.右侧[3];
        x.附武ID2 = 附武ID2;
        x.附武ID3 = 附武ID3;
        块.右侧[3] = x;
        Assert.Equal(有效, 战斗数据构建.尝试构建双方(块, out var 左, out var 右, out var 错误));
        if (!有效)
        {
            // One bad id on the right empties the left side as well, so a caller gets both teams
            // or none. The position in the message counts from 0, like the list index.
            Assert.Empty(左);
            Assert.Empty(右);
            Assert.Contains("右侧第3位", 错误);
        }
    }

    /// <summary>
    /// Unlike a secondary slot, the ultimate may not be empty, so 0 and −1 are refused too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(126)]
    [InlineData(-1)]
    public void 大招id必须在表内(short 大招ID)
    {
        var 块 = 七对七();
        var x = 块.左侧[0];
        x.大招ID = 大招ID;
        块.左侧[0] = x;
        Assert.False(战斗数据构建.尝试构建双方(块, out _, out _, out _));
    }

    [Theory]
    [InlineData(1)] // one byte short of the last companion block
    [InlineData(200)]
    [InlineData(1540)] // only the status byte
    public void 人数与收到的字节不符则整块无效(int 少字节)
    {
        var bytes = 战斗回复.开始(七对七(), 结算()).ToArray()[..(1541 - 少字节)];
        var r = new WireReader(bytes);
        r.Seek(1);
        Assert.False(战斗块.尝试读取(r, out var 块));
        Assert.Null(块);
        // After a failed read the reader is back where it started, behind the status byte, even if
        // part of the block was there.
        Assert.Equal(1, r.Position);
    }

    [Fact]
    public void 生成器经接口每次抽取只消耗一个样本()
    {
        // The known vector of seed 0 for trunc(s × 100), read alternately through both draws of the interface.
        I战斗随机源 g = new 减法随机数(0);
        // The two draws take turns on one sequence: 72 comes from the first draw, 81 from the
        // second as a fraction times 100. A draw that used two samples would shift the numbers
        // after it.
        var 值 = Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? g.从100内随机一个出来() : (int)(g.随机一个小数() * 100)).ToArray();
        Assert.Equal([72, 81, 76, 55, 20, 55, 90, 44], 值);
    }

    /// <summary>
    /// Fighters are compared as JSON text. IncludeFields is needed because System.Text.Json skips
    /// public fields by default, and differences in them would go unnoticed.
    /// </summary>
    private static string 斗士文本(战斗数据 f) => JsonSerializer.Serialize(f, new JsonSerializerOptions { IncludeFields = true });
}
