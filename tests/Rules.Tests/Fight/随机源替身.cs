using System.Text;
using Rules.Fight;

namespace Rules.Tests.Fight;

/// <summary>Wraps a generator and writes down every draw in order: "r" for a 0–99 draw, "d" for a fraction.</summary>
internal sealed class 记账随机源(I战斗随机源 内) : I战斗随机源
{
    private readonly StringBuilder _记录 = new();

    public 记账随机源(int 种子)
        : this(new 减法随机数(种子))
    {
    }

    public string 记录 => _记录.ToString();

    public int 次数 => _记录.Length;

    public int 从100内随机一个出来()
    {
        _记录.Append('r');
        return 内.从100内随机一个出来();
    }

    public double 随机一个小数()
    {
        _记录.Append('d');
        return 内.随机一个小数();
    }
}

/// <summary>
/// Hands out scripted draws and fails the test when the engine asks for a draw of another kind or one more than
/// scripted. Script items: an int for a 0–99 draw, a double for a fraction.
/// </summary>
internal sealed class 脚本随机源(params object[] 脚本) : I战斗随机源
{
    private int _下一个;

    public bool 用完 => _下一个 == 脚本.Length;

    public int 从100内随机一个出来() => 取下一个() is int v ? v : throw 错("r100");

    public double 随机一个小数() => 取下一个() is double v ? v : throw 错("rD");

    private object 取下一个() =>
        _下一个 < 脚本.Length ? 脚本[_下一个++] : throw new InvalidOperationException($"第{_下一个 + 1}次抽取超出脚本({脚本.Length}次)");

    private InvalidOperationException 错(string 类) =>
        new($"第{_下一个}次抽取是{类}, 脚本给的是{脚本[_下一个 - 1].GetType().Name}");
}
