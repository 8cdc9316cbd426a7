using Client.Local;

namespace Client.Tests.Local;

/// <summary>Draws given in order; a draw outside the range asked for, or one more than given, fails the test.</summary>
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

    public int 范围(int min, int max)
    {
        Assert.True(_整数.Count > 0, $"an unscripted draw in [{min}, {max})");
        var v = _整数.Dequeue();
        Assert.InRange(v, min, max - 1);
        return v;
    }

    public float 小数()
    {
        Assert.True(_小数.Count > 0, "an unscripted fraction");
        var v = _小数.Dequeue();
        Assert.InRange(v, 0f, 1f);
        return v;
    }
}
