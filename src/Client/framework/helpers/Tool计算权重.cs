namespace Client.Framework;

public static class Tool计算权重
{
    public static int get总权重(int[] 权重array)
    {
        var 总 = 0;
        foreach (var w in 权重array)
        {
            总 += w;
        }

        return 总;
    }

    /// <summary>An index drawn with probability weight / total; 1 when the weights are empty or all 0.</summary>
    public static int get随机的index(int[] 权重array) => 按随机数取index(权重array, 普通随机.范围(0, get总权重(权重array)));

    /// <summary>The index whose weight band [sum before, sum including) holds r; 1 when none does.</summary>
    internal static int 按随机数取index(int[] 权重array, int r)
    {
        var 之前 = 0;
        for (var i = 0; i < 权重array.Length; i++)
        {
            var 之后 = 之前 + 权重array[i];
            if (r >= 之前 && r < 之后)
            {
                return i;
            }

            之前 = 之后;
        }

        return 1;
    }
}
