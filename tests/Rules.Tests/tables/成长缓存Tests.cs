/*
 * Exercises the static caches in GameConfig, where a lookup that misses calls the given read with
 * the id and then looks for a row that read has stored. Each test uses a recording or counting
 * callback to see how often that happens.
 */
using Rules.Tables;

namespace Rules.Tests.Tables;

/// <summary>The value caches ask the read their caller hands on a miss, and only then.</summary>
[Collection("art table")]
public sealed class 成长缓存Tests : IDisposable
{
    /// <summary>
    /// The cache outlives a test instance, so it is emptied before and after each test.
    /// </summary>
    public 成长缓存Tests() => GameConfig.重置成长缓存();

    public void Dispose() => GameConfig.重置成长缓存();

    [Fact]
    public void A_miss_asks_the_given_read_once_and_the_stored_row_answers_from_then_on()
    {
        var 请求 = new List<short>();
        void 读取(short id)
        {
            请求.Add(id);
            // The read returns nothing; it answers by adding a row to the cache.
            GameConfig.添加弟子成长配置项(id.ToString(System.Globalization.CultureInfo.InvariantCulture), 70, 10, 8, 6, 7, 1.5f, 1.2f, 1, 3, 100);
        }

        Assert.Equal(10f, GameConfig.get弟子基础成长Data(2003, 读取).初始攻);
        Assert.Equal(1.5f, GameConfig.get弟子基础成长Data(2003, 读取).攻成长);
        Assert.Equal(150f, GameConfig.弟子升级所需经验(2003, 6, 读取));
        Assert.Equal([2003], 请求);
    }

    [Fact]
    public void A_failed_read_or_none_gives_a_zero_row_that_is_not_cached()
    {
        var 次数 = 0;

        // This callback counts but stores nothing, which is how a read fails.
        Assert.Equal(default, GameConfig.get弟子基础成长Data(1000, _ => 次数++));
        Assert.Equal(default, GameConfig.get弟子基础成长Data(1000, _ => 次数++));
        Assert.Equal(default, GameConfig.get弟子基础成长Data(1000, null));
        Assert.Equal(0, GameConfig.弟子升级所需经验(1000, 0, null));
        // Two misses with a callback make two calls, since the zero row was not kept.
        Assert.Equal(2, 次数);
        Assert.Empty(GameConfig.弟子成长config);
    }

    [Fact]
    public void Equipment_values_are_read_through_the_given_read_too()
    {
        var 请求 = new List<short>();

        // 请求.Add records the id but stores no row, hence 0; the row added next serves both later
        // lookups.
        Assert.Equal(0, GameConfig.get装备数值Data(500, 请求.Add).初始数值);
        GameConfig.添加装备数值配置项("500", 30, 4);
        Assert.Equal((30, 4), (GameConfig.get装备数值Data(500, 请求.Add).初始数值, GameConfig.get装备数值Data(500, 请求.Add).成长数值));
        Assert.Equal([500], 请求);
    }
}
