using System.Runtime.CompilerServices;
using Rules.Fight;

namespace Rules.Tests.Fight;

/// <summary>
/// Whole fights, seed and fighters in, the full report out, compared line by line with the reports kept in
/// golden/. A difference names the phase and round where the report first departs. To write the files afresh
/// after a deliberate change, run with WUXIA_WRITE_GOLDEN=1 and review the diff.
/// </summary>
public class 金标战斗Tests
{
    public static TheoryData<string, int, int, int, int, short, short> 场次 => new()
    {
        // name, lineup seed, fight seed, left count, right count, left morale, right morale
        { "七对七_均衡", 101, 20240601, 7, 7, 300, 280 },
        { "七对七_右先手", 102, -77, 7, 7, -5, 3 },
        { "七对七_高血长战", 103, 5, 7, 7, 100, 100 },
        { "七对五", 104, 123456, 7, 5, 10, 90 },
        { "三对七", 105, 42, 3, 7, 0, 0 },
        { "一对一_七重经脉", 106, int.MinValue, 1, 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(场次))]
    public void 同种子同阵容得到同一份战报(string 名, int 阵容种子, int 战斗种子, int L, int R, short 左气势, short 右气势)
    {
        var 长战 = 名.Contains("长战", StringComparison.Ordinal);
        var (左, 右, LL, RR) = 金标阵容.生成(阵容种子, L, R, 长战);
        var r = 战斗管理器.开始真实战斗(new 减法随机数(战斗种子), 左, 右, 左气势, 右气势, LL, RR, true);
        var 实际 = 战报文本.全文(r);

        var 路径 = Path.Combine(金标目录, 名 + ".txt");
        if (Environment.GetEnvironmentVariable("WUXIA_WRITE_GOLDEN") == "1")
        {
            File.WriteAllLines(Path.Combine(源金标目录(), 名 + ".txt"), 实际);
            File.WriteAllLines(路径, 实际);
        }

        Assert.True(File.Exists(路径), "缺少金标战报 " + 路径);
        var 期望 = File.ReadAllLines(路径);
        var 差异 = 战报文本.首个差异(期望, 实际);
        Assert.True(差异 is null, 名 + ": " + 差异);
    }

    [Fact]
    public void 金标覆盖三种结局和两轮()
    {
        var 类型 = new HashSet<int>();
        foreach (var row in 场次)
        {
            var 行 = File.ReadAllLines(Path.Combine(金标目录, (string)row[0] + ".txt"));
            var 结果行 = 行.Single(l => l.StartsWith("结果 ", StringComparison.Ordinal));
            类型.Add(结果行[^1] - '0');
        }

        Assert.Equal([0, 1, 2], 类型.Order());
    }

    [Fact]
    public void 差异指出第几轮第几回合()
    {
        string[] 期望 = ["第一轮入场 左 1:1", "L0 普攻", "回合 1", "第二轮入场 左 1:1", "R0 普攻", "回合 1", "R0 普攻 暴", "回合 2"];
        var 实际 = 期望.ToArray();
        Assert.Null(战报文本.首个差异(期望, 实际));
        实际[6] = "R0 普攻";
        Assert.StartsWith("第2轮 第1回合 (第7行)", 战报文本.首个差异(期望, 实际));
        Assert.StartsWith("第2轮 第2回合", 战报文本.首个差异(期望, 期望[..^1].Append("回合 2").Append("结果").ToArray()));
    }

    // Read from the copies next to the test assembly; rewritten in the source tree.
    private static string 金标目录 => Path.Combine(AppContext.BaseDirectory, "Fight", "golden");

    private static string 源金标目录([CallerFilePath] string 源文件 = "") => Path.Combine(Path.GetDirectoryName(源文件)!, "golden");
}

/// <summary>Varied lineups drawn from a seed of their own: stats, meridians, arts (85 among them) and companions.</summary>
internal static class 金标阵容
{
    private static readonly int[] 武功池 = [1, 3, 6, 12, 27, 85, 99, 125];

    public static (List<战斗数据> 左, List<战斗数据> 右, 附加参数 LL, 附加参数 RR) 生成(int 种子, int L, int R, bool 长战)
    {
        var g = new 减法随机数(种子);
        var 左 = Enumerable.Range(0, L).Select(i => 一人(g, 1000 + i, 长战)).ToList();
        var 右 = Enumerable.Range(0, R).Select(i => 一人(g, 2000 + i, 长战)).ToList();
        return (左, 右, 同伴(g), 同伴(g));
    }

    private static 战斗数据 一人(减法随机数 g, int id, bool 长战)
    {
        var 血max = 长战 ? g.下一个(40_000, 80_000) : g.下一个(2_000, 12_000);
        var 槽 = new (int id, int 强度, int 释放, bool 群体)?[3];
        for (var k = 0; k < 3; k++)
        {
            槽[k] = g.下一个(0, 4) == 0 ? null : (武功池[g.下一个(0, 武功池.Length)], g.下一个(50, 250), g.下一个(5, 40), g.下一个(0, 3) == 0);
        }

        return 测试斗士.造(
            id: id, 攻: g.下一个(300, 1500), 防: g.下一个(50, 600), 血: 血max - g.下一个(0, 500), 血max: 血max,
            内: g.下一个(100, 1200), 大招ID: 武功池[g.下一个(0, 武功池.Length)], 大招释放: g.下一个(5, 45),
            大招强度: g.下一个(50, 300), 大招群体: g.下一个(0, 2) == 0,
            暴击: g.下一个(0, 400), 防暴: g.下一个(0, 400), 破招: g.下一个(0, 400), 格挡: g.下一个(0, 400),
            闪避: g.下一个(0, 400), 命中: g.下一个(0, 400), 经脉: g.下一个(0, 10),
            附武1: 槽[0], 附武2: 槽[1], 附武3: 槽[2]);
    }

    private static 附加参数 同伴(减法随机数 g) => g.下一个(0, 2) == 0
        ? default
        : new 附加参数
        {
            香香等级 = (short)g.下一个(0, 10),
            香香天赋等级 = (byte)g.下一个(0, 10),
            阿青等级 = (short)g.下一个(0, 10),
            阿青天赋等级 = (byte)g.下一个(0, 10),
            语嫣仙子等级 = (short)g.下一个(0, 10),
            语嫣仙子天赋等级 = (byte)g.下一个(0, 10),
        };
}
