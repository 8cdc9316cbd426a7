/*
 * Tests the random draws, weighted choices, shuffles and rounding helpers. The constructor seeds
 * the static 普通随机 with 777 and Dispose resets it, so the class shares a collection with other
 * tests of client state and leaves no seed behind. Where a result is random, a test repeats the
 * draw often enough to see the possible outcomes, or checks a property that holds for any draw.
 */
using Client.Framework;
using Engine;

namespace Client.Tests.Framework;

[Collection(客户端状态集合.名字)]
public sealed class 随机工具Tests : IDisposable
{
    public 随机工具Tests() => 普通随机.设置种子(777);

    public void Dispose() => 普通随机.重置();

    [Fact]
    public void 普通随机上限不大于下限时返回下限()
    {
        Assert.Equal(5, 普通随机.范围(5, 5));
        Assert.Equal(5, 普通随机.范围(5, 2));
    }

    [Fact]
    public void 根据权重抽一个跳过零权重()
    {
        // The pairs are value and weight: 7 has weight 0 and must not appear in 100 draws. With no
        // rows, or only zero weights, the answer is -1.
        var 行 = new List<随机data> { new(7, 0), new(9, 5) };
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(9, PublicC.根据权重抽一个(行)));
        Assert.Equal(-1, PublicC.根据权重抽一个([]));
        Assert.Equal(-1, PublicC.根据权重抽一个([new(1, 0), new(2, 0)]));
    }

    /// <summary>
    /// The weights 50, 30, 15 and 5 end their bands at 50, 80, 95 and 100. The answer is the first
    /// band whose end is above r, so 79 falls in band 1 and 80 already in band 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(79, 1)]
    [InlineData(80, 2)]
    [InlineData(94, 2)]
    [InlineData(95, 3)]
    [InlineData(99, 3)]
    public void 权重带边界(int r, int 期望) => Assert.Equal(期望, Tool计算权重.按随机数取index([50, 30, 15, 5], r));

    [Fact]
    public void 无权重时index为一()
    {
        // Without any weight the answer is index 1, even for an empty list, so callers cannot take
        // the result as a valid position.
        Assert.Equal(1, Tool计算权重.get随机的index([]));
        Assert.Equal(1, Tool计算权重.get随机的index([0, 0]));
        Assert.Equal(100, Tool计算权重.get总权重([50, 30, 15, 5]));
    }

    [Fact]
    public void 洗牌是排列且每个位置都可达()
    {
        var 原 = new[] { 'a', 'b', 'c', 'd', 'e' };
        var 见过 = new HashSet<(int, char)>();
        var 原位保留过 = false;
        for (var i = 0; i < 500; i++)
        {
            // Shuffles a clone, because 原 is the reference for the comparisons in each round.
            var 结果 = Tool处理Dic工具.SortRandom((char[])原.Clone());
            Assert.Equal(原, 结果.Order());
            for (var p = 0; p < 结果.Length; p++)
            {
                见过.Add((p, 结果[p]));
                原位保留过 |= 结果[p] == 原[p];
            }
        }

        // Five letters in five places make 25 pairs. The flag next to it rules out a shuffle that
        // moves each element away from its own place.
        Assert.Equal(25, 见过.Count);
        Assert.True(原位保留过);
    }

    [Fact]
    public void 两个元素的洗牌两种结果都会出现()
    {
        var 结果 = Enumerable.Range(0, 100)
            .Select(_ => string.Concat(Tool处理Dic工具.SortRandom(new List<string> { "a", "b" })))
            .ToHashSet();
        Assert.Equal(new HashSet<string> { "ab", "ba" }, 结果);
    }

    [Fact]
    public void 单个元素洗牌不变()
    {
        Assert.Equal(["a"], Tool处理Dic工具.SortRandom(new List<string> { "a" }));
        Assert.Empty(Tool处理Dic工具.SortRandom(Array.Empty<int>()));
    }

    [Fact]
    public void 随机取一个可以取到第一个()
    {
        var 列表 = new List<string> { "a", "b", "c" };
        var 取到 = Enumerable.Range(0, 200).Select(_ => Tool处理Dic工具.getRandomOne(列表)).ToHashSet();
        Assert.Equal(new HashSet<string> { "a", "b", "c" }, 取到);
    }

    [Fact]
    public void 随机取若干不改输入()
    {
        var 列表 = new List<int> { 1, 2, 3, 4, 5, 6 };
        var 数组 = new[] { 1, 2, 3, 4, 5, 6 };

        var 全部 = Tool处理Dic工具.GetRandomChilds(列表, 6);
        var 三个 = Tool处理Dic工具.GetRandomChilds(数组, 3);

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, 列表);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, 数组);
        // Asking for all 6 gives a permutation, which once sorted equals the untouched input.
        Assert.Equal(列表, 全部.Order());
        Assert.Equal(3, 三个.Length);
        Assert.Equal(3, 三个.Distinct().Count());
        Assert.All(三个, x => Assert.Contains(x, 数组));
    }

    [Theory]
    [InlineData(7, 6)]
    [InlineData(-1, 0)]
    public void 随机取若干超出范围时取能取的并记日志(int 要取, int 得到)
    {
        using var log = new LogCapture();
        var 列表 = new List<int> { 1, 2, 3, 4, 5, 6 };

        Assert.Equal(得到, Tool处理Dic工具.GetRandomChilds(列表, 要取).Count);
        Assert.Equal(得到, Tool处理Dic工具.GetRandomChilds(列表.ToArray(), 要取).Length);
        // Asking for 7 of 6 gives 6, and -1 gives none. The list and array overloads each log one
        // warning, hence 2.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("GetRandomChilds")));
    }

    /// <summary>
    /// The cases fit dividing by 10 to the power 位数, rounding halves away from zero, then
    /// multiplying by 100 whatever 位数 is: 125 with 1 gives 12.5, then 13, then 1300, and 1250 with
    /// 2 also ends at 1300.
    /// </summary>
    [Theory]
    [InlineData(125, 1, 1300)]
    [InlineData(124, 1, 1200)]
    [InlineData(-125, 1, -1300)]
    [InlineData(50, 1, 500)]
    [InlineData(1250, 2, 1300)]
    public void 去除位数取整(int num, int 位数, int 期望) => Assert.Equal(期望, Tool计算数字.Toint去除位数(num, 位数));
}
