namespace Client.Local.Drops;

/// <summary>The draws of local rewards: a whole number in [min, max) and a fraction from 0 to 1, both ends included.</summary>
public interface I本地抽取
{
    int 范围(int min, int max);

    float 小数();
}

/// <summary>The local game's draws: <see cref="普通随机"/>, never the fight generator, so nothing local shifts a replay.</summary>
public sealed class 普通本地抽取 : I本地抽取
{
    /// <summary>Fractions come in steps of one millionth so that 0 and 1 are both reachable.</summary>
    private const int 分母 = 1_000_000;

    public static readonly 普通本地抽取 实例 = new();

    public int 范围(int min, int max) => 普通随机.范围(min, max);

    public float 小数() => 普通随机.范围(0, 分母 + 1) / (float)分母;
}
