using Client.Local.Drops;

namespace Client.Tests.Local;

/// <summary>
/// Draws given in order; a draw outside the range asked for fails the test, and so does one more than given unless
/// <see cref="其后取最低"/> lets the lowest of each range answer once the given ones are spent.
/// </summary>
internal sealed class 脚本抽取(params int[] 整数) : I本地抽取
{
    private readonly Queue<int> _整数 = new(整数);
    private readonly Queue<float> _小数 = new();

    public 脚本抽取 又小数(params float[] 值)
    {
        foreach (var v in 值)
        {
            _小数.Enqueue(v);
        }

        return this;
    }

    public int 剩余 => _整数.Count + _小数.Count;

    /// <summary>Once the given draws are spent, each range answers its lowest value (and a fraction 0).</summary>
    public bool 其后取最低 { get; init; }

    public int 范围(int min, int max)
    {
        if (_整数.Count == 0 && 其后取最低)
        {
            return min;
        }

        Assert.True(_整数.Count > 0, $"an unscripted draw in [{min}, {max})");
        var v = _整数.Dequeue();
        Assert.InRange(v, min, max - 1);
        return v;
    }

    public float 小数()
    {
        if (_小数.Count == 0 && 其后取最低)
        {
            return 0;
        }

        Assert.True(_小数.Count > 0, "an unscripted fraction");
        var v = _小数.Dequeue();
        Assert.InRange(v, 0f, 1f);
        return v;
    }
}
