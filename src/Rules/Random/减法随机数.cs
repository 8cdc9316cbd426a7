using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Rules.Fight;

/// <summary>
/// Knuth's subtractive generator in the exact form the server runs. Fights are re-run from the server's seed,
/// so the table, the seeding, the starting indices (0 and 21) and every scaling step must stay as they are:
/// change nothing here without re-checking the seed vectors in the tests.
/// </summary>
public sealed class 减法随机数 : I战斗随机源
{
    private const int 模 = int.MaxValue; // 2^31 - 1
    private const int 种子基数 = 161_803_398;
    private const double 倒数 = 1.0 / int.MaxValue;

    // The per-thread source for unseeded generators, itself seeded from 4 bytes of OS randomness.
    [ThreadStatic]
    private static 减法随机数? _种子来源;

    private 种子表 _表;
    private int _p;
    private int _q;

    public 减法随机数(int 种子)
    {
        var sub = 种子 == int.MinValue ? int.MaxValue : Math.Abs(种子);
        var mj = 种子基数 - sub;
        _表[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            var ii = 21 * i % 55;
            _表[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += 模;
            }

            mj = _表[ii];
        }

        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var v = _表[i] - _表[1 + ((i + 30) % 55)];
                if (v < 0)
                {
                    v += 模;
                }

                _表[i] = v;
            }
        }

        _p = 0;
        _q = 21;
    }

    /// <summary>A generator whose seed cannot be reproduced (draws before the first fight reseed).</summary>
    public static 减法随机数 无种子()
    {
        var 来源 = _种子来源 ??= new 减法随机数(BitConverter.ToInt32(RandomNumberGenerator.GetBytes(4)));
        return new 减法随机数(来源.下一个());
    }

    /// <summary>The internal sample U(): 0 to 2,147,483,646; advances the state by one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int 内部采样()
    {
        var p = _p + 1;
        if (p >= 56)
        {
            p = 1;
        }

        var q = _q + 1;
        if (q >= 56)
        {
            q = 1;
        }

        _p = p;
        _q = q;
        var r = _表[p] - _表[q];
        if (r == 模)
        {
            r--;
        }

        if (r < 0)
        {
            r += 模;
        }

        _表[p] = r;
        return r;
    }

    /// <summary>F(): a double in [0, 1).</summary>
    public double 小数() => 内部采样() * 倒数;

    int I战斗随机源.从100内随机一个出来() => 下一个(0, 100);

    double I战斗随机源.随机一个小数() => 小数();

    /// <summary>A draw from 0 up to int.MaxValue - 1 (one sample).</summary>
    public int 下一个() => 内部采样();

    /// <summary>B(n): a draw from 0 below n.</summary>
    public int 下一个(int 上限)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(上限);
        return (int)(小数() * 上限);
    }

    /// <summary>R(a, b): a draw from a up to but not including b; a = b gives a and still uses one sample.</summary>
    public int 下一个(int 下限, int 上限)
    {
        if (下限 > 上限)
        {
            throw new ArgumentOutOfRangeException(nameof(下限), 下限, "下限大于上限");
        }

        var w = (long)上限 - 下限;
        if (w <= int.MaxValue)
        {
            return (int)(小数() * w) + 下限;
        }

        return unchecked((int)(long)(大范围小数() * w) + 下限);
    }

    // Ranges wider than int.MaxValue take two samples so that every value can be reached.
    private double 大范围小数()
    {
        var r1 = 内部采样();
        var r2 = 内部采样();
        var v = (double)(r2 % 2 == 0 ? -r1 : r1);
        return (v + 2_147_483_646.0) / 4_294_967_293.0;
    }

    // Fixed 56-slot table kept inline in the object: no array bounds checks on the hot path.
    [InlineArray(56)]
    private struct 种子表
    {
        private int _元素;
    }
}
