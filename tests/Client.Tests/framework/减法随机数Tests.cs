/*
 * Pins the seeded generator to known draws and checks its edge seeds and ranges. Most tests run
 * two generators from equal seeds, one taking the call under test and the other raw 内部采样 draws;
 * equal samples afterwards show that both used up the same number.
 */
using QZNK;
using Rules.Fight;

namespace Client.Tests.Framework;

/// <summary>
/// 初始化随机数 seeds a generator shared through static calls, so this class must not run beside others
/// of the collection.
/// </summary>
[Collection(客户端状态集合.名字)]
public class 减法随机数Tests
{
    // The server draws the same values from the same seeds; a fight replay depends on every one of them.
    [Theory]
    [InlineData(0, new[] { 72, 81, 76, 55, 20, 55, 90, 44 })]
    [InlineData(1, new[] { 24, 11, 46, 77, 65, 43, 35, 94 })]
    [InlineData(12345, new[] { 6, 7, 77, 51, 79, 82, 16, 73 })]
    public void 种子向量逐个一致(int 种子, int[] 期望)
    {
        数学工具.初始化随机数(种子);
        var 实际 = 期望.Select(_ => 数学工具.从100内随机一个出来()).ToArray();
        Assert.Equal(期望, 实际);
    }

    [Fact]
    public void 最小种子按最大正数播种()
    {
        // int.MinValue has no positive counterpart in an int, so int.MaxValue stands in for it.
        var a = new 减法随机数(int.MinValue);
        var b = new 减法随机数(int.MaxValue);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(b.内部采样(), a.内部采样());
        }
    }

    [Fact]
    public void 负种子与其绝对值相同()
    {
        var a = new 减法随机数(-12345);
        var b = new 减法随机数(12345);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => b.下一个(0, 100)), Enumerable.Range(0, 20).Select(_ => a.下一个(0, 100)));
    }

    [Fact]
    public void 空区间返回下限且仍消耗一次采样()
    {
        var a = new 减法随机数(7);
        var b = new 减法随机数(7);
        Assert.Equal(5, a.下一个(5, 5));
        b.内部采样();
        Assert.Equal(b.内部采样(), a.内部采样());
    }

    [Fact]
    public void 超宽区间取两次采样()
    {
        var a = new 减法随机数(99);
        var b = new 减法随机数(99);
        var r1 = b.内部采样();
        var r2 = b.内部采样();
        // An even second draw turns the first one negative; the shift and division below bring
        // that to a share from 0 up to 1.
        var v = (double)(r2 % 2 == 0 ? -r1 : r1);
        var d = (v + 2_147_483_646.0) / 4_294_967_293.0;
        var 期望 = unchecked((int)(long)(d * 4_294_967_295L) + int.MinValue);

        Assert.Equal(期望, a.下一个(int.MinValue, int.MaxValue));
        Assert.Equal(b.内部采样(), a.内部采样());
    }

    [Fact]
    public void 非法区间抛出参数错误()
    {
        var g = new 减法随机数(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => g.下一个(3, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => g.下一个(-1));
    }
}
