using Client.Arts;
using Client.Battle;
using Client.Tables;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Battle;

[并行安全]
public class 阵容数据Tests
{
    [Fact]
    public void Places_and_lookups()
    {
        using var 夹具 = new 物品存储夹具();
        Assert.All(阵容数据.instance.阵容ID数组, id => Assert.Equal(0, id));
        Assert.All(阵容数据.instance.阳七星ID数组, id => Assert.Equal(0, id));
        Assert.False(阵容数据.instance.需要重新读取面板数据);
        Assert.Equal(-1, 阵容数据.instance.获取弟子阵容位置(0)); // an empty place is nobody's

        阵容数据.instance.阵容ID数组 = [1000, 1001, 1002, 0, 0, 0, 0];
        阵容数据.instance.阳七星ID数组 = [44, 0, 0, 1005, 1002, 0, 0];

        Assert.Equal((1, 13, 2, -1), (阵容数据.instance.获取弟子阵容位置(1001), 阵容数据.instance.获取弟子阵容位置(1005), 阵容数据.instance.获取弟子阵容位置(1002), 阵容数据.instance.获取弟子阵容位置(1009)));
        Assert.Equal(-1, 阵容数据.instance.获取弟子阵容位置(44)); // an open, empty support place is nobody's
        Assert.False(阵容数据.instance.弟子上阵中(1005));
        Assert.True(阵容数据.instance.弟子上阵中(1000));
        Assert.False(阵容数据.instance.弟子上阵中(0));
        Assert.Equal((1002, 0, 0), (阵容数据.instance.阵容弟子ID(2), 阵容数据.instance.阵容弟子ID(7), 阵容数据.instance.阵容弟子ID(-1)));
        // The filled places only, and never more than seven even when a reply left a longer array.
        阵容数据.instance.阵容ID数组 = [0, 1001, 44, 1003, 0, 0, 0, 1008, 1009];
        Assert.Equal([(1, 1001), (3, 1003)], 阵容数据.instance.已上阵位置());
        阵容数据.instance.阵容ID数组 = [1000, 1001, 1002, 0, 0, 0, 0];

        // What the art, equipment and qi records show as their wearer.
        Assert.Equal("装备于<b>" + GameConfig.获取弟子元数据_名字带颜色(1001) + "</b>", new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 1, 装备的阵容位置 = 1 }.T装备于);
        Assert.Equal("", new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 1, 装备的阵容位置 = 4 }.T装备于); // an empty place
        Assert.Equal("装备于<b>" + GameConfig.获取弟子元数据_名字(1002) + "</b>", new 真气运行Data(1, 9, 1, 2).T装备于);
    }
}
