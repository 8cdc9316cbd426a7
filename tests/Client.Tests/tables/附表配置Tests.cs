/*
 * Checks several small tables: souls needed for breakthroughs, martial will sets, boat trip souls,
 * encounter rewards, arena shop offers and teaching masters. The constructor fills the static
 * tables, and each test compares fixed rows, counts or lookup results. Lookups given input outside
 * their table answer with null or 0 and do not throw.
 */
using Client.Framework;
using Client.Tables;
using Engine;
using static Rules.Tables.GameConfig;

namespace Client.Tests.Tables;

[并行安全]
public class 附表配置Tests
{
    public 附表配置Tests() => 配置管理器.初始化全部配置();

    /// <summary>
    /// The argument is the index into the table. From 5 on, these cases equal twenty times the
    /// index (39 gives 780); the earlier ones lie above that, as 4 gives 90.
    /// </summary>
    [Theory]
    [InlineData(0, 45)]
    [InlineData(1, 60)]
    [InlineData(4, 90)]
    [InlineData(5, 100)]
    [InlineData(6, 120)]
    [InlineData(20, 400)]
    [InlineData(39, 780)]
    public void Breakthrough_soul_needs(int 突破数, int 魂魄)
    {
        Assert.Equal(魂魄, 弟子突破魂魄需求[突破数]);
        Assert.Equal(魂魄, 获取突破所需魂魄(突破数));
    }

    /// <summary>
    /// The table has indexes 0 to 39, so 40 is the first without a further step. Null says so,
    /// which a number could not; negative input is treated alike.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void No_further_breakthrough_past_the_table(int 突破数)
    {
        Assert.Equal(40, 弟子突破魂魄需求.Count);
        Assert.Null(获取突破所需魂魄(突破数));
    }

    [Fact]
    public void Martial_will_sets()
    {
        Assert.Equal(38, 武林意志配置.Count);
        var 首 = 武林意志配置[0];
        Assert.Equal("一念逍遥", 首.名字);
        Assert.Equal((1000, 0, 0, 1000, 20), (首.血加成, 首.攻加成, 首.防加成, 首.内加成, 首.气势加成));
        Assert.Equal([1056, 1029, 1030, 1087, 1068, 2018, 2048], 首.ID组);
        var 王府 = 武林意志配置[14];
        Assert.Equal("王府八将", 王府.名字);
        Assert.Equal(8, 王府.ID组.Count);
        Assert.Equal(200, 王府.气势加成);
        var 宗师 = 武林意志配置[11];
        Assert.Equal((290, 1608, 1250, 450, 150), (宗师.血加成, 宗师.攻加成, 宗师.防加成, 宗师.内加成, 宗师.气势加成));
        Assert.Equal("死心塌地", 武林意志配置[37].名字);
        Assert.All(武林意志配置, s =>
        {
            // ID is 0 in each set, so a set is told apart by its position in the list.
            Assert.Equal(0, s.ID);
            Assert.Equal(0, s.暴击加成 + s.防暴加成 + s.格挡加成 + s.破招加成 + s.命中加成 + s.闪避加成);
            Assert.InRange(s.ID组.Count, 2, 8);
            Assert.All(s.ID组, id => Assert.True(弟子config.ContainsKey(id)));
        });
    }

    /// <summary>
    /// The pairs have a direction: 1004 leads to 1003 and 1003 to 1004, while 1012 leads to itself.
    /// </summary>
    [Theory]
    [InlineData("1004", 1003)]
    [InlineData("1003", 1004)]
    [InlineData("1001", 1002)]
    [InlineData("1038", 1088)]
    [InlineData("1012", 1012)]
    public void Boat_trip_souls(string 弟子id, int 魂魄id)
    {
        Assert.Equal(23, 行舟config.Count);
        Assert.Equal(魂魄id, get行舟魂魄id(弟子id));
    }

    /// <summary>
    /// Text that cannot be read as a number gives 0 and one warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    public void Boat_trip_for_text_that_is_not_an_id_gives_0(string 文本)
    {
        using var 日志 = LogCapture.本宿主();

        Assert.Equal(0, get行舟魂魄id(文本));
        Assert.Single(日志.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Boat_trip_pairs_added_twice_keep_the_first()
    {
        // "1000" is already paired with 1086. Keeping the first pair also leaves the shared table
        // at the 23 entries another test expects.
        添加行舟配置项("1000", "9999");
        Assert.Equal(1086, get行舟魂魄id("1000"));
    }

    [Fact]
    public void Encounter_rewards()
    {
        Assert.Equal([(0, 3, 500), (2, 1, 1), (2, 6, 1), (2, 11, 1)],
            侠客行奖励List.Select(r => (r.奖励类型, r.奖励id, r.奖励num)));
    }

    [Fact]
    public void Arena_shop_offers_in_key_order()
    {
        // The keys are bytes, hence the cast; they must run from 0 to 20 without a gap, in this
        // order.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => (byte)i), 论剑商店Dic.Keys);
        // Offers of a disciple borrow the disciple's introduction. Rank offers get a sentence made
        // of rank, price and reward: 30, 1000 and 100灵石 for offer 16.
        Assert.Equal(get弟子元Data(1003).弟子介绍, 论剑商店Dic[0].描述);
        Assert.Equal(get弟子元Data(1001).弟子介绍, 论剑商店Dic[3].描述);
        Assert.Equal("第一次达到或超过第1名，即可使用20000积分兑换200培养丹", 论剑商店Dic[10].描述);
        Assert.Equal("第一次达到或超过第30名，即可使用1000积分兑换100灵石", 论剑商店Dic[16].描述);
        Assert.Equal("第一次达到或超过第800名，即可使用1000积分兑换100灵石", 论剑商店Dic[20].描述);
        var 丹 = 论剑商店Dic[8];
        Assert.Equal((13, 406, 1, 2, 8, 220000, 0), (丹.兑换类型, 丹.兑换id, 丹.兑换数量, 丹.限制类型, 丹.限制次数, 丹.兑换价格, 丹.要求名次));
        var 名次 = 论剑商店Dic[19];
        Assert.Equal((Rules.Modes.兑换要求.达到名次, 0, 3, 50, 5000, 500), (名次.要求, 名次.兑换类型, 名次.兑换id, 名次.兑换数量, 名次.兑换价格, 名次.要求名次));
    }

    [Fact]
    public void Teaching_masters_alternate_their_price()
    {
        Assert.Equal(Enumerable.Range(0, 10), 高人传授元数据.Select(m => m.ID));
        // An even ID costs 1 and an odd ID costs 2.
        Assert.Equal([1, 2, 1, 2, 1, 2, 1, 2, 1, 2], 高人传授元数据.Select(m => m.所需女儿红));
        Assert.All(高人传授元数据, m => Assert.Null(m.对话内容));
    }
}
