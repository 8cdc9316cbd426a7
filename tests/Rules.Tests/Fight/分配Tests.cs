using System.Runtime.CompilerServices;
using Rules.Fight;

namespace Rules.Tests.Fight;

public class 分配Tests
{
    [Theory]
    [InlineData(101, 20240601, false)]
    [InlineData(103, 5, true)] // a long fight through all three phases
    public void 回合循环只为战报条目分配(int 阵容种子, int 战斗种子, bool 长战)
    {
        // Warm up the same path first so that first-call work does not count.
        跑(阵容种子, 战斗种子, 长战, out _);
        var 字节 = 跑(阵容种子, 战斗种子, 长战, out var 结果);

        // What the loop may allocate: the arrays the report lists grow into (phase 1's list exists before the
        // loop with 256 places; phase 2's is created in it) and, at phase 2, two side lists and the entry report
        // (under 1 KB). An allocation per turn or per blow would push past this.
        var 条目 = Unsafe.SizeOf<战斗战报>();
        var 上限 = 增长(512, 结果.第一轮战报组.Capacity, 条目) + (结果.第二轮战报组 is { } 二 ? 增长(256, 二.Capacity, 条目) : 0) + 1024;
        Assert.True(字节 <= 上限, $"回合循环分配了 {字节} 字节, 上限 {上限}");
    }

    private static long 增长(int 起, int 终, int 条目)
    {
        long 和 = 0;
        for (var c = 起; c <= 终; c *= 2)
        {
            和 += (long)c * 条目 + 24;
        }

        return 和;
    }

    private static long 跑(int 阵容种子, int 战斗种子, bool 长战, out 战斗结果 结果)
    {
        var (左, 右, LL, RR) = 金标阵容.生成(阵容种子, 7, 7, 长战);
        结果 = new 战斗结果();
        var 进程 = new 战斗进程(new 减法随机数(战斗种子));
        进程.初始化战斗数据(结果, 左, 右, true);
        战斗管理器.战斗前buff加成计算(左, LL, 右);
        战斗管理器.战斗前buff加成计算(右, RR, 左);
        var 前 = GC.GetAllocatedBytesForCurrentThread();
        进程.战斗循环(结果);
        return GC.GetAllocatedBytesForCurrentThread() - 前;
    }
}
