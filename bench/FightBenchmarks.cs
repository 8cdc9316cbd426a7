/*
 * Prepares fourteen fixed fighter records once and measures one whole fight per call. Setup fills
 * the arts table, then draws the records and sets both sides' extra parameters. The benchmark
 * turns the records into new fighters each time, so no fight starts from the fighters of the one
 * before.
 */
using BenchmarkDotNet.Attributes;
using Client.Arts;
using Protocol.Battle;
using QZNK;
using Rules.Arts;
using Rules.Fight;

namespace Bench;

/// <summary>
/// Seven against seven, as the client runs a battle reply: fighters built from the 108-byte records, a fresh
/// generator from the seed, the whole fight. Seeds cycle through 64 values so more than one path is measured.
/// </summary>
[MemoryDiagnoser]
public class FightBenchmarks
{
    private readonly List<出战者记录> _左 = [];
    private readonly List<出战者记录> _右 = [];
    private 附加参数 _LL;
    private 附加参数 _RR;
    private int _种子;

    [GlobalSetup]
    public void Setup()
    {
        // Add takes no key, so the id counts on from Count + 1 to stay in step with the entry's
        // place. Existing entries stay: with 120 present, 121 to 125 are added.
        for (var id = 武功Config.武功元数据字典.Count + 1; id <= 125; id++)
        {
            武功Config.武功元数据字典.Add(new 武功Config.武功元数据 { 武功名字 = "武功" + id, 武功范围 = id % 3 == 0 ? 0 : 1 });
        }

        // The fixed seed gives the same fighters on each run, but the order of the draws matters:
        // one more or one fewer changes the values after it.
        var g = new 减法随机数(2024);
        for (var i = 0; i < 14; i++)
        {
            var r = new 出战者记录
            {
                弟子ID = 1000 + i,
                攻 = g.下一个(300, 1200),
                防 = g.下一个(50, 600),
                血max = g.下一个(4000, 12000),
                内 = g.下一个(100, 1200),
                大招ID = (short)g.下一个(1, 126),
                大招释放 = (byte)g.下一个(5, 45),
                大招强度 = g.下一个(50, 300),
                暴击 = g.下一个(0, 400),
                防暴 = g.下一个(0, 400),
                破招 = g.下一个(0, 400),
                格挡 = g.下一个(0, 400),
                闪避 = g.下一个(0, 400),
                命中 = g.下一个(0, 400),
                经脉打通了几重 = (byte)g.下一个(0, 9),
                附武ID1 = 85,
                附武ID2 = (short)g.下一个(1, 126),
                附武ID3 = 0,
                附武强度1 = 80,
                附武强度2 = 120,
                附武释放率1 = 10,
                附武释放率2 = 15,
                附武释放率3 = 0,
            };
            r.血 = r.血max;
            (i < 7 ? _左 : _右).Add(r);
        }

        _LL = new 附加参数 { 香香等级 = 3, 阿青等级 = 2, 语嫣仙子等级 = 2, 语嫣仙子天赋等级 = 5 };
        _RR = new 附加参数 { 语嫣仙子等级 = 1, 语嫣仙子天赋等级 = 3 };
    }

    [Benchmark]
    public 战斗结果 七对七()
    {
        var 左 = new List<战斗数据>(7);
        var 右 = new List<战斗数据>(7);
        foreach (var r in _左)
        {
            左.Add(战斗数据构建.构建(r));
        }

        foreach (var r in _右)
        {
            右.Add(战斗数据构建.构建(r));
        }

        // The mask keeps the seed within 0 to 63: call 64, counting from 0, uses seed 0 again, and
        // even a counter wrapped to a negative number stays in range.
        var 随机 = new 减法随机数(_种子++ & 63);
        return 战斗管理器.开始真实战斗(随机, 左, 右, 100, 90, _LL, _RR, false);
    }
}
