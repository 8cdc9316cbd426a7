namespace Client.Framework;

public static class Tool计算数字
{
    /// <summary>
    /// num / 10^去除的位数 rounded half away from zero, then × 100. The strengthening cost passes (level × 10, 1)
    /// and so gets level × 100.
    /// </summary>
    public static int Toint去除位数(int num, int 去除的位数)
    {
        var x = MathF.Round(num / MathF.Pow(10f, 去除的位数), MidpointRounding.AwayFromZero);
        return (int)(x * 100f);
    }
}
