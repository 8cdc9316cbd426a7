/*
 * Builds repeatable fight replies from a seed and two head counts: 记录 derives a fighter from its
 * index, 块 lines up both sides, 结算 makes the settlement, and 回复 writes the two blocks followed by
 * one more Int32.
 */
using Protocol.Battle;

namespace Client.Tests.Battle;

/// <summary>Fight replies as the stand-in writes them.</summary>
internal static class 战斗回复样本
{
    /// <summary>
    /// Stats use different factors and moduli of the index, so neighbours differ. 附武ID2 is 0, an
    /// empty slot, for even i.
    /// </summary>
    public static 出战者记录 记录(int i) => new()
    {
        弟子ID = 3000 + i,
        大招强度 = 120 + (i * 7),
        大招释放 = (byte)(15 + i),
        攻 = 700 + (i * 31),
        防 = 150 + (i * 13),
        血 = 4000 + (i * 97),
        血max = 4500 + (i * 97),
        内 = 600 + (i * 17),
        暴击 = 40 * (i % 5),
        防暴 = 30 * (i % 4),
        命中 = 25 * (i % 6),
        闪避 = 20 * (i % 7),
        破招 = 35 * (i % 3),
        格挡 = 45 * (i % 5),
        大招ID = (short)(1 + (i * 9 % 125)),
        附武强度1 = 90,
        附武强度2 = 60,
        附武强度3 = 30,
        经脉打通了几重 = (byte)(i % 9),
        附武释放率1 = 12,
        附武释放率2 = 8,
        附武释放率3 = 4,
        附武ID1 = 85,
        附武ID2 = (short)(i % 2 == 0 ? 0 : 3),
        附武ID3 = 6,
        减伤 = -1,
    };

    /// <summary>
    /// The right side starts at index 20, so its IDs begin at 3020 and do not meet the left's while
    /// L is at most 20.
    /// </summary>
    public static 战斗块 块(int 种子, int L, int R) => new()
    {
        种子 = 种子,
        左侧气势 = -5,
        右侧气势 = 3,
        左侧 = Enumerable.Range(0, L).Select(记录).ToList(),
        右侧 = Enumerable.Range(20, R).Select(记录).ToList(),
        左侧同伴 = new 同伴加成记录 { 香香等级 = 2, 阿青等级 = 3, 语嫣仙子等级 = 1, 语嫣仙子天赋等级 = 20 },
    };

    /// <summary>
    /// Entry i carries 1000 × (i + 1) experience and level 10 + i; reward 1 holds the lowest short.
    /// </summary>
    public static 战斗结算块 结算(int 弟子数 = 2, int 奖励数 = 2) => new()
    {
        战斗结果 = 2,
        战斗结果类型 = 1,
        最新门派经验 = 98765,
        最新门派等级 = 12,
        add门派经验 = -3,
        add银两 = 4200,
        弟子获得经验值 = 60,
        弟子 = Enumerable.Range(0, 弟子数).Select(i => (1000 * (i + 1), (short)(10 + i))).ToList(),
        奖励 = Enumerable.Range(0, 奖励数).Select(i => new 奖励记录((byte)i, (short)(i == 1 ? -32768 : 100 + i), 5 * (i + 1))).ToList(),
    };

    public static byte[] 回复(int 种子 = 4711, int L = 7, int R = 7, 战斗结算块? 结算块 = null, int 尾 = 31337) =>
        战斗回复.开始(块(种子, L, R), 结算块 ?? 结算()).Int32(尾).ToArray();
}
