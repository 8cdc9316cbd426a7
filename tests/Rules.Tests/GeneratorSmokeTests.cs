
/*
 * Draws in step from two generators sharing one seed, since seeded fight reports depend on
 * repeatable draws.
 */
using Rules.Fight;

namespace Rules.Tests;

public class GeneratorSmokeTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new 减法随机数(12345);
        var b = new 减法随机数(12345);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.下一个(0, 1000), b.下一个(0, 1000));
        }
    }
}
