
/*
 * Pins the cut from float to int: toward zero, with int.MinValue for NaN, infinities and whatever
 * lies outside the int range.
 */
using Rules.Fight;

namespace Rules.Tests.Fight;

public class 战斗取整Tests
{
    /// <summary>
    /// Floats just below 2^31 are 128 apart, so 2147483520 is followed directly by 2^31.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(-1.9f, -1)]
    [InlineData(-0.5f, 0)]
    [InlineData(0.99999994f, 0)]
    [InlineData(2_147_483_520f, 2_147_483_520)] // the largest float below 2^31
    [InlineData(-2_147_483_648f, int.MinValue)] // −2^31 is in range
    [InlineData(2_147_483_648f, int.MinValue)] // 2^31 is not
    [InlineData(-2_147_483_904f, int.MinValue)]
    [InlineData(4e9f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    public void 向零截断_不能表示的值给最小整数(float x, int 期望) => Assert.Equal(期望, 战斗取整.截断(x));
}
