namespace Client.Framework;

public static class PublicC
{
    /// <summary>The id of one row drawn by weight from the ordinary random source, or -1 when no row has weight.</summary>
    public static int 根据权重抽一个(IReadOnlyList<随机data> 抽卡列表)
    {
        var 总权重 = 0;
        foreach (var 行 in 抽卡列表)
        {
            总权重 += 行.权重;
        }

        var r = 普通随机.范围(0, 总权重);
        var 累计 = 0;
        foreach (var 行 in 抽卡列表)
        {
            累计 += 行.权重;
            if (累计 > r)
            {
                return 行.id;
            }
        }

        return -1;
    }
}
