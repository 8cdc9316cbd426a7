/*
 * Checks the item catalogue 道具配置 and its lookup get道具元Data. The catalogue is a list in which an
 * item's position is its id, so lookups, counts and the range of valid ids all depend on that
 * order. Valid ids hand out the shared entry itself; others give a placeholder that stays outside
 * the list.
 */
using Client.Framework;
using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Tests.Tables;

[并行安全]
public class 道具配置Tests
{
    public 道具配置Tests() => 配置管理器.初始化全部配置();

    [Fact]
    public void Catalogue_holds_118_entries_whose_id_is_their_position()
    {
        Assert.Equal(118, GameConfig.道具配置.Count);
        // An entry inserted in the middle would shift the later ones away from their ids, so new
        // items belong at the end.
        Assert.All(Enumerable.Range(0, 118), i => Assert.Equal(i, GameConfig.道具配置[i].总序号));
    }

    /// <summary>
    /// The counts add up to 118. 丹药 has no entries: even 培养丹 is filed under 普通.
    /// </summary>
    [Theory]
    [InlineData(道具分类.货币, 3)]
    [InlineData(道具分类.装备武功材料, 26)]
    [InlineData(道具分类.普通, 52)]
    [InlineData(道具分类.盒子, 23)]
    [InlineData(道具分类.令牌, 14)]
    [InlineData(道具分类.丹药, 0)]
    public void Entries_by_category(道具分类 分类, int 数量)
    {
        Assert.Equal(数量, GameConfig.道具配置.Count(d => d.道具类型 == (int)分类));
    }

    [Theory]
    [InlineData(0, "灵石", 道具分类.货币, "")]
    [InlineData(3, "培养丹", 道具分类.普通, "神秘的丹药,可将弟子潜力置换为基础属性,亦可使得基础属性相互转移")]
    [InlineData(4, "蟠桃", 道具分类.普通, "乃一道美食，香气四溢，回味无穷，食用后可增加10点体力")]
    [InlineData(27, "宗门更名令", 道具分类.令牌, null)]
    [InlineData(34, "稀有纯铁", 道具分类.装备武功材料, null)]
    [InlineData(70, "神级魂魄精华", 道具分类.令牌, null)]
    [InlineData(79, "舍利子", 道具分类.普通, "")]
    [InlineData(83, "血战箱子", 道具分类.盒子, "")]
    [InlineData(84, "仙级魂魄精华", 道具分类.令牌, null)]
    [InlineData(85, "月饼", 道具分类.普通, "乃一道美食，香气四溢，回味无穷，食用后可增加1点体力1点元气")]
    [InlineData(101, "菊花酒", 道具分类.普通, "乃一道美食，香气四溢，回味无穷，食用后可增加1点体力1点元气")]
    [InlineData(109, "行舟礼包一", 道具分类.盒子, "10个行舟令")]
    [InlineData(117, "飘逸剑神礼包", 道具分类.盒子, "天孤符、百战披风和培养丹200")]
    public void Entries_read_as_defined(int id, string 名字, 道具分类 分类, string? 描述)
    {
        var 道具 = GameConfig.get道具元Data(id);
        Assert.Equal(id, 道具.总序号);
        Assert.Equal(名字, 道具.名字);
        Assert.Equal((int)分类, 道具.道具类型);
        // Null skips the check, whereas an empty string demands an empty description.
        if (描述 is not null)
        {
            Assert.Equal(描述, 道具.描述);
        }
    }

    [Fact]
    public void Only_the_listed_entries_have_no_description()
    {
        var 无描述 = GameConfig.道具配置.Where(d => d.描述 == "").Select(d => d.总序号);
        Assert.Equal([0, 1, 2, 79, 80, 81, 82, 83], 无描述);
    }

    /// <summary>
    /// Names are not unique, so an item can be identified by its id but not by its name.
    /// </summary>
    [Theory]
    [InlineData(62, 104)]
    [InlineData(69, 71)]
    [InlineData(77, 79)]
    public void Repeated_names_stay_distinct_items(int 甲, int 乙)
    {
        Assert.Equal(GameConfig.get道具元Data(甲).名字, GameConfig.get道具元Data(乙).名字);
        Assert.NotSame(GameConfig.get道具元Data(甲), GameConfig.get道具元Data(乙));
    }

    [Fact]
    public void Lookup_hands_out_the_shared_entry()
    {
        // Callers receive the catalogue's own object, not a copy; changing it would change the
        // item for everyone.
        Assert.Same(GameConfig.道具配置[27], GameConfig.get道具元Data(27));
    }

    /// <summary>
    /// 118 is the first id past the end and -1 the last one before the start.
    /// </summary>
    [Theory]
    [InlineData(118)]
    [InlineData(-1)]
    [InlineData(short.MaxValue)]
    public void Unknown_id_gives_a_placeholder_and_one_log_line(int id)
    {
        using var 日志 = LogCapture.本宿主();

        var 道具 = GameConfig.get道具元Data(id);

        Assert.Equal(id, 道具.总序号);
        Assert.Equal("?", 道具.名字);
        // The placeholder must not be appended, or the next unknown id would find a longer list.
        Assert.Equal(118, GameConfig.道具配置.Count);
        Assert.Single(日志.Lines, l => l.Level >= LogLevel.Warning);
    }
}
