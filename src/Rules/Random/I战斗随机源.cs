namespace Rules.Fight;

/// <summary>
/// The only two draws a fight makes. The engine takes its source explicitly, so the client can pass the shared
/// generator, the stand-in its own, and tests a wrapper that counts and orders the draws.
/// </summary>
public interface I战斗随机源
{
    /// <summary>One sample s, returned as trunc(s × 100): 0 to 99.</summary>
    int 从100内随机一个出来();

    /// <summary>One sample in [0, 1).</summary>
    double 随机一个小数();
}
