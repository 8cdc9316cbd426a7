namespace Rules.Fight;

/// <summary>
/// The one float-to-integer conversion of the fight engine. The server's conversion truncates toward zero and
/// turns anything it cannot represent (±∞, NaN, a finite value outside the 32-bit range) into −2147483648;
/// a plain cast saturates instead, so every conversion in the engine goes through here.
/// </summary>
public static class 战斗取整
{
    public static int 截断(float x)
    {
        // NaN fails both comparisons. 2^31 is exactly representable and already out of range; −2^31 is in range.
        if (x >= -2_147_483_648f && x < 2_147_483_648f)
        {
            return (int)x; // in range here, so the cast truncates and nothing else
        }

        return int.MinValue;
    }
}
