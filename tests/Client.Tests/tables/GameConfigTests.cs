/*
 * Pins the constant tables of GameConfig: the upgrade multipliers by level, the names of the
 * sparring robots and a handful of fixed values. The samples fix single entries, while the other
 * checks hold the shape of a whole table, so an entry lost or shifted shows up even where no
 * sample covers it.
 */
using Client.Tables;
using Rules.Tables;

namespace Client.Tests.Tables;

[并行安全]
public class GameConfigTests
{
    /// <summary>
    /// Levels 285 and 286 share 32550, 287 drops to 32500 and 288 rises to 33200, so the steps of
    /// three do not hold at the end of the table.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(5, 1.0f)]
    [InlineData(6, 1.5f)]
    [InlineData(14, 1.5f)]
    [InlineData(15, 3.5f)]
    [InlineData(20, 3.5f)]
    [InlineData(21, 6.0f)]
    [InlineData(24, 9.0f)]
    [InlineData(27, 10.0f)]
    [InlineData(30, 14.0f)]
    [InlineData(60, 78.5f)]
    [InlineData(75, 257f)]
    [InlineData(78, 425f)]
    [InlineData(99, 2227f)]
    [InlineData(147, 12950f)]
    [InlineData(150, 13217f)]
    [InlineData(198, 18233.5f)]
    [InlineData(279, 31275f)]
    [InlineData(282, 31900f)]
    [InlineData(285, 32550f)]
    [InlineData(286, 32550f)]
    [InlineData(287, 32500f)]
    [InlineData(288, 33200f)]
    [InlineData(290, 33200f)]
    public void 升级经验倍数(int 等级, float 期望) => Assert.Equal(期望, GameConfig.升级经验倍数[等级]);

    [Fact]
    public void 倍数按段上升()
    {
        var 倍数 = GameConfig.升级经验倍数;
        Assert.Equal(291, 倍数.Length);
        // Doubling a multiple of one half leaves no fraction: 1.5 × 2 = 3. Halves are exact in a
        // float, so no tolerance is needed.
        Assert.All(倍数, v => Assert.Equal(0f, v * 2 % 1));
        // Covers the regular stretch only, with 282 to 284 as its last group. Each group of three
        // is level and stands above the one before, as 24 with 9 does over 21 with 6.
        for (var 段首 = 21; 段首 < 285; 段首 += 3)
        {
            Assert.Equal(倍数[段首], 倍数[段首 + 1]);
            Assert.Equal(倍数[段首], 倍数[段首 + 2]);
            Assert.True(倍数[段首] > 倍数[段首 - 1], $"level {段首}");
        }
    }

    [Fact]
    public void 机器人名字()
    {
        var 名字 = GameConfig.论剑机器人名字;
        Assert.Equal(1500, 名字.Length);
        Assert.Equal(["青莲风雷门", "无相天地门", "冰心冷漠九阴门", "火龙猛烈紫电宗", "龙虎玄金教"], 名字[..5]);
        Assert.Equal("星辰璀璨紫霞仙宫", 名字[1499]);
        Assert.Equal("九幽火凤派", 名字[14]);
        Assert.Equal("九幽火凤派", 名字[1328]);
        // Eleven of the 1500 entries repeat an earlier name; positions 14 and 1328 above are one
        // such pair.
        Assert.Equal(1489, 名字.Distinct().Count());
        Assert.All(名字, n => Assert.InRange(n.Length, 5, 8));

        var 长度 = 名字.GroupBy(n => n.Length).ToDictionary(g => g.Key, g => g.Count());
        // The four counts add up to 1500, so every name is covered.
        Assert.Equal(new Dictionary<int, int> { [5] = 978, [6] = 50, [7] = 447, [8] = 25 }, 长度);
        var 结尾 = 名字.GroupBy(n => n[^1]).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(415, 结尾['教']);
        Assert.Equal(311, 结尾['门']);
        Assert.Equal(308, 结尾['宗']);
        Assert.Equal(206, 结尾['派']);
        Assert.Equal(188, 结尾['宫']);
        // The five endings counted above make 1428 names; the other 72 must also end in one of the
        // listed characters.
        Assert.All(结尾.Keys, c => Assert.Contains(c, "教门宗派宫寺阁谷帮山观"));
    }

    [Fact]
    public void 固定值()
    {
        Assert.False(GameConfig.送审包);
        Assert.False(GameConfig.加快抽卡速度);
        Assert.Equal(
            [18, 12, 25, 20, 10, 10],
            [GameConfig.掌门诀每级攻击加成, GameConfig.掌门诀每级防御加成, GameConfig.掌门诀每级血量加成, GameConfig.掌门诀每级内力加成, GameConfig.掌门诀每级抗加成, GameConfig.掌门诀每级伤加成]);
        // The grades are stored from the lowest up, so index 0 is 丁 and index 3 is 甲.
        Assert.Equal("丁", GameConfig.甲乙丙丁[0]);
        Assert.Equal("甲", GameConfig.甲乙丙丁[3]);
    }
}
