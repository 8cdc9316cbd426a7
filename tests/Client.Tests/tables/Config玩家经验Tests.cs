/*
 * Checks the experience curves for the sect, the alliance and mountain wins at their first levels,
 * at their ends and at sample points between. The constructor builds the table before every case.
 */
using Client.Tables;
using Rules.Tables;

namespace Client.Tests.Tables;

[并行安全]
public class Config玩家经验Tests
{
    public Config玩家经验Tests() => Config玩家经验.初始化配置();

    /// <summary>
    /// The rows follow 8 × level² + 5 × level + 12; level 9 gives 648 + 45 + 12 = 705.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 25)]
    [InlineData(2, 54)]
    [InlineData(3, 99)]
    [InlineData(9, 705)]
    [InlineData(10, 862)]
    [InlineData(299, 8 * 299 * 299 + 5 * 299 + 12)]
    public void 门派经验曲线(int 等级, int 期望) => Assert.Equal(期望, Config玩家经验.Get下一级门派经验(等级));

    [Theory]
    [InlineData(300)]
    [InlineData(1000)]
    public void 最后一级之后无法再升(int 等级) => Assert.Equal(int.MaxValue, Config玩家经验.Get下一级门派经验(等级));

    [Fact]
    public void 曲线共三百项()
    {
        Assert.Equal(300, Config玩家经验.等级经验!.Length);
        // A level below zero is answered with the value for level 0.
        Assert.Equal(12, Config玩家经验.Get下一级门派经验(-1));
    }

    [Theory]
    [InlineData(0, -100)]
    [InlineData(1, 900)]
    [InlineData(10, 9900)]
    public void 联盟经验(int 等级, int 期望) => Assert.Equal(期望, Config玩家经验.Get下一级联盟经验(等级));

    /// <summary>
    /// The rows fit 20 + (level - 1) / 2 in whole numbers: 11 gives 25, 100 gives 69.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(2, 20)]
    [InlineData(3, 21)]
    [InlineData(4, 21)]
    [InlineData(11, 25)]
    [InlineData(100, 69)]
    public void 名山获胜经验(int 等级, int 期望) => Assert.Equal(期望, Config玩家经验.门派名山获胜经验(等级));
}
