/*
 * Checks the disciple table and the lookups that turn an id into a row, a name or a coloured name.
 * Ids missing from the table follow two paths: mountain guards are named after their mountain, and
 * other unknown ids get a "?" row. The tests on missing data also count log lines, since the
 * lookups report a gap and do not throw.
 */
using Client.Framework;
using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Tests.Tables;

[并行安全]
public class 弟子配置Tests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the configuration is initialised before every
    /// one and must bear being run repeatedly.
    /// </summary>
    public 弟子配置Tests() => 配置管理器.初始化全部配置();

    [Fact]
    public void Table_holds_180_rows_by_quality_in_ascending_order()
    {
        var ids = GameConfig.弟子config.Keys.ToList();
        Assert.Equal(180, ids.Count);
        Assert.Equal([1000, 1001, 1002], ids.Take(3));
        Assert.Equal([3039, 3040], ids.TakeLast(2));
        Assert.Equal(ids.Order(), ids);
        // The three qualities together make 89 + 51 + 40 = 180, so no row has a quality outside
        // them.
        Assert.Equal(89, GameConfig.弟子config.Values.Count(r => r.品质 == 品质.神));
        Assert.Equal(51, GameConfig.弟子config.Values.Count(r => r.品质 == 品质.仙));
        Assert.Equal(40, GameConfig.弟子config.Values.Count(r => r.品质 == 品质.人));
        Assert.Equal(42, GameConfig.弟子config.Values.Count(r => r.性别 == 2));
        Assert.All(GameConfig.弟子config, kv => Assert.Equal(kv.Key, kv.Value.id));
        Assert.All(GameConfig.弟子config.Values, r => Assert.False(string.IsNullOrWhiteSpace(r.弟子介绍)));
        // These two gaps in the numbering are deliberate fixtures: the placeholder test uses the
        // same ids as unknown ones.
        Assert.DoesNotContain(1014, ids);
        Assert.DoesNotContain(1082, ids);
    }

    [Theory]
    [InlineData(1000, "襄阳大仙", 品质.神, 1, "襄阳大仙，实力无边")]
    [InlineData(1001, "过神道人", 品质.神, 1, "大剑在手，天下我有")]
    [InlineData(1002, "古墓仙子", 品质.神, 2, null)]
    [InlineData(1015, "慕容真人", 品质.神, 1, "名门望族, 心念家事")]
    [InlineData(1090, "葵花公公", 品质.神, 1, null)]
    [InlineData(2000, "盈盈仙子", 品质.仙, 2, null)]
    [InlineData(2001, "小斐", 品质.仙, 1, "刀决出众，人品又好")]
    [InlineData(2050, "段恶心", 品质.仙, 1, null)]
    [InlineData(3001, "瞎老大", 品质.人, 1, "双目失明,排行老大")]
    [InlineData(3040, "蓝凤娇", 品质.人, 2, "性格泼辣,身材曼妙")]
    public void Rows_read_as_defined(int id, string 名字, 品质 品质, int 性别, string? 介绍)
    {
        var 行 = GameConfig.get弟子元Data(id);
        Assert.Equal(id, 行.id);
        Assert.Equal(名字, 行.名字);
        Assert.Equal(品质, 行.品质);
        Assert.Equal(性别, 行.性别);
        // A null in the data means that the introduction is not compared, not that it is missing;
        // the table test requires a text in every row.
        if (介绍 is not null)
        {
            Assert.Equal(介绍, 行.弟子介绍);
        }
    }

    /// <summary>
    /// Values outside the three qualities, here 3 and -1, give an empty string and no exception.
    /// </summary>
    [Theory]
    [InlineData(品质.神, "#DB5FFF", "#7A00C0")]
    [InlineData(品质.仙, "#64B2FF", "#0057A8")]
    [InlineData(品质.人, "#5FFF4A", "#00691F")]
    [InlineData((品质)3, "", "")]
    [InlineData((品质)(-1), "", "")]
    public void Quality_colours(品质 品质, string 颜色, string 深色)
    {
        Assert.Equal(颜色, GameConfig.通过品质获取颜色参数(品质));
        Assert.Equal(深色, GameConfig.通过品质获取颜色参数_深色(品质));
    }

    [Fact]
    public void Coloured_names_wrap_the_name_in_its_quality_colour()
    {
        Assert.Equal("<color=#64B2FF>小斐</color>", GameConfig.获取弟子元数据_名字带颜色(2001));
        Assert.Equal("<color=#0057A8>小斐</color>", GameConfig.获取弟子元数据_名字带颜色_深色(2001));
        // 转深色 works on finished text: it replaces each light colour by the dark one of the same
        // quality, here two different ones in one string, and leaves the names and the 与 between
        // them alone.
        Assert.Equal("<color=#7A00C0>襄阳大仙</color>与<color=#0057A8>小斐</color>",
            GameConfig.转深色(GameConfig.获取弟子元数据_名字带颜色(1000) + "与" + GameConfig.获取弟子元数据_名字带颜色(2001)));
        Assert.Equal("<color=#DB5FFF>襄阳大仙</color>", GameConfig.获取弟子元数据_名字带颜色(1000));
    }

    [Theory]
    [InlineData(1014)]
    [InlineData(1082)]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(39999)]
    public void Unknown_id_gives_a_placeholder_and_one_log_line(int id)
    {
        // Has to be open before the lookup, or its warning would be missed.
        using var 日志 = LogCapture.本宿主();

        var 行 = GameConfig.get弟子元Data(id);

        Assert.Equal(id, 行.id);
        Assert.Equal("?", 行.名字);
        Assert.Equal(品质.人, 行.品质);
        // Counted before the two name lookups below, so whatever they log does not affect the
        // single line expected here.
        Assert.Single(日志.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal("?", GameConfig.获取弟子元数据_名字(id));
        Assert.Equal("<color=#5FFF4A>?</color>", GameConfig.获取弟子元数据_名字带颜色(id));
    }

    /// <summary>
    /// Guard ids are not rows of the table. The border shows in the samples: 39999 gets the
    /// placeholder above, while 40000 is already a guard.
    /// </summary>
    [Theory]
    [InlineData(40000, "不周山守卫")]
    [InlineData(40013, "五指山守卫")]
    [InlineData(80010, "五指山守卫")]
    public void Mountain_guards_are_named_after_their_mountain(int id, string 名字)
    {
        Assert.Equal(名字, GameConfig.获取弟子元数据_名字(id));
    }

    [Fact]
    public void Guard_of_an_unknown_mountain_is_still_named_without_failing()
    {
        using var 日志 = LogCapture.本宿主();

        // With no mountain to name, only the bare word 守卫 remains, and the gap is logged once.
        Assert.Equal("守卫", GameConfig.获取弟子元数据_名字(49990));
        Assert.Single(日志.Lines, l => l.Level >= LogLevel.Warning);
    }
}
