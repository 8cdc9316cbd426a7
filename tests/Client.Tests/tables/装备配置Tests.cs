/*
 * Checks the equipment table 装备config and two lookups on it: get装备元Data for a row and 获取装备_名字带颜色
 * for the name in colour markup. The constructor fills the static tables, and the tests only read
 * them. Known ids are compared with fixed values, while an unknown id must yield a usable
 * placeholder row and a log line, not an exception.
 */
using Client.Framework;
using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Tests.Tables;

[并行安全]
public class 装备配置Tests
{
    public 装备配置Tests() => 配置管理器.初始化全部配置();

    [Fact]
    public void Table_holds_90_rows_in_ascending_order()
    {
        var 键 = GameConfig.装备config.Keys.ToList();
        Assert.Equal(90, 键.Count);
        Assert.Equal(["1000", "1002", "1003"], 键.Take(3));
        Assert.Equal(["3504", "3505"], 键.TakeLast(2));
        // Compared as numbers, since the keys are strings; gaps such as the missing 1001 are
        // allowed.
        Assert.Equal(键.OrderBy(int.Parse), 键);
        Assert.DoesNotContain("1001", 键);
        Assert.All(GameConfig.装备config, kv => Assert.Equal(kv.Key, kv.Value.id));
        Assert.All(GameConfig.装备config.Values, r => Assert.False(string.IsNullOrWhiteSpace(r.描述)));
    }

    /// <summary>
    /// The nine counts add up to 90, so each row falls into one of these blocks.
    /// </summary>
    [Theory]
    [InlineData(品质.神, 装备类型.武器, 25)]
    [InlineData(品质.神, 装备类型.衣服, 9)]
    [InlineData(品质.神, 装备类型.饰品, 8)]
    [InlineData(品质.仙, 装备类型.武器, 7)]
    [InlineData(品质.仙, 装备类型.衣服, 6)]
    [InlineData(品质.仙, 装备类型.饰品, 14)]
    [InlineData(品质.人, 装备类型.武器, 8)]
    [InlineData(品质.人, 装备类型.衣服, 7)]
    [InlineData(品质.人, 装备类型.饰品, 6)]
    public void Blocks_by_quality_and_kind(品质 品质, 装备类型 类型, int 行数)
    {
        Assert.Equal(行数, GameConfig.装备config.Values.Count(r => r.品质 == (int)品质 && r.类型 == (int)类型));
    }

    [Theory]
    [InlineData(1000, "苍天剑", 装备类型.武器, 品质.神, "锋利无比，削铁如泥,谁与争锋。")]
    [InlineData(1208, "葵花羽衣", 装备类型.衣服, 品质.神, null)]
    [InlineData(1507, "七彩玲珑佩", 装备类型.饰品, 品质.神, null)]
    [InlineData(2000, "绣花针", 装备类型.武器, 品质.仙, "刺绣用的针，纯铁打造")]
    [InlineData(2513, "红花佩", 装备类型.饰品, 品质.仙, null)]
    [InlineData(3003, "铁剑", 装备类型.武器, 品质.人, "制造工艺非常简单,一块铁即可制成")]
    [InlineData(3505, "宗盟印章", 装备类型.饰品, 品质.人, "宗盟创建后,必获得之饰品")]
    public void Rows_read_as_defined(int id, string 名字, 装备类型 类型, 品质 品质, string? 描述)
    {
        var 行 = GameConfig.get装备元Data(id);
        Assert.Equal(id.ToString(), 行.id);
        Assert.Equal(名字, 行.名字);
        Assert.Equal((int)类型, 行.类型);
        Assert.Equal((int)品质, 行.品质);
        // Null means that the case leaves the description unchecked, not that the row lacks one.
        if (描述 is not null)
        {
            Assert.Equal(描述, 行.描述);
        }
    }

    /// <summary>
    /// The colour goes with the quality: 1000 is 神 and gets #DB5FFF, 3505 is 人 and gets #5FFF4A.
    /// </summary>
    [Theory]
    [InlineData(2001, "<color=#64B2FF>真武剑</color>")]
    [InlineData(3505, "<color=#5FFF4A>宗盟印章</color>")]
    [InlineData(1000, "<color=#DB5FFF>苍天剑</color>")]
    public void Coloured_names(int id, string 文本)
    {
        Assert.Equal(文本, GameConfig.获取装备_名字带颜色(id));
    }

    [Theory]
    [InlineData(1001)]
    [InlineData(2013)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Unknown_id_gives_a_placeholder_and_one_log_line(int id)
    {
        // Capturing has to start before the lookup, or the log line would be missed.
        using var 日志 = LogCapture.本宿主();

        var 行 = GameConfig.get装备元Data(id);

        Assert.Equal(id.ToString(), 行.id);
        Assert.Equal("?", 行.名字);
        Assert.Equal((int)品质.人, 行.品质);
        Assert.Equal((int)装备类型.武器, 行.类型);
        // Counted before the next call with the same id, so the single line belongs to one lookup.
        // The placeholder is of quality 人, hence its colour below.
        Assert.Single(日志.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal("<color=#5FFF4A>?</color>", GameConfig.获取装备_名字带颜色(id));
    }
}
