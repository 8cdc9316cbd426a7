/*
 * Turns a fight's result into lines of text and finds the first line where two such texts differ.
 * 全文 writes the entry line-ups, passes each report entry through 条目, and ends with the outcome and
 * any remaining HP. 首个差异 works on the finished lines and recognises rounds and the second phase by
 * how 条目 and 全文 begin them, so those prefixes must change together.
 */
using System.Globalization;
using System.Text;
using Rules.Fight;

namespace Rules.Tests.Fight;

/// <summary>
/// A fight's report as text, one entry a line, so expected reports can be written down and compared:
/// side+index, kind, art id, damage, kill state, flags (闪 dodge, 暴 crit / second action, 挡 block), wait.
/// </summary>
internal static class 战报文本
{
    public static string 条目(in 战斗战报 e)
    {
        var sb = new StringBuilder();
        switch (e.操作类型)
        {
            case 操作类型.等待:
                // The round-trip format with the invariant culture keeps the text the same on each
                // machine.
                return "等待 " + e.等待时间.ToString("R", CultureInfo.InvariantCulture);
            case 操作类型.回合加一:
                // In this kind of entry 技能ID carries the round number.
                return "回合 " + e.技能ID;
        }

        sb.Append(e.目标方位 ? 'L' : 'R').Append(e.目标序号).Append(' ').Append(e.操作类型);
        if (e.技能ID != 0)
        {
            sb.Append(" 技").Append(e.技能ID);
        }

        // Zero damage is written for kinds that are hits or a revival, as "伤0" tells something
        // there; for other kinds it is left out. A dodge hides the damage in either case.
        if (e.受到伤害 != 0 || e.操作类型 is 操作类型.受普攻攻击 or 操作类型.受到技能攻击 or 操作类型.受到格挡普攻反击 or 操作类型.涅槃)
        {
            if (!e.是否闪避)
            {
                sb.Append(" 伤").Append(e.受到伤害);
            }
        }

        if (e.击杀状态 != 击杀状态.没击杀)
        {
            sb.Append(' ').Append(e.击杀状态);
        }

        if (e.是否闪避)
        {
            sb.Append(" 闪");
        }

        if (e.是否暴击)
        {
            sb.Append(" 暴");
        }

        if (e.是否格挡)
        {
            sb.Append(" 挡");
        }

        // Waiting entries have returned above, so a wait time here is out of place. The mark makes
        // it, or either of the two flags, visible in a comparison.
        if (e.是否化解 || e.是否透击 || e.等待时间 != 0)
        {
            sb.Append(" 异常");
        }

        return sb.ToString();
    }

    public static List<string> 全文(战斗结果 r)
    {
        var 行 = new List<string>();
        void 入场(string 名, in 入场战报 x)
        {
            行.Add($"{名} 左 {string.Join(",", x.左边入场ID组.Zip(x.左边血量组, (a, b) => a + ":" + b))}");
            行.Add($"{名} 右 {string.Join(",", x.右边入场ID组.Zip(x.右边血量组, (a, b) => a + ":" + b))}");
        }

        入场("第一轮入场", r.第一轮入场战报);
        // A lambda is needed because 条目 takes an in parameter, which a plain method group cannot
        // match to the delegate Select expects.
        行.AddRange(r.第一轮战报组.Select(e => 条目(e)));
        if (r.第二轮战报组 is { } 二)
        {
            入场("第二轮入场", r.第二轮入场战报);
            行.AddRange(二.Select(e => 条目(e)));
        }

        行.Add($"结果 {(r.是否胜利 ? "左胜" : "右胜")} 类型{r.战斗结果类型}");
        if (r.是否计算剩余血量)
        {
            行.Add("剩余 " + string.Join(",", r.剩余ID组.Zip(r.剩余血量组, (a, b) => a + ":" + b)));
        }

        return 行;
    }

    /// <summary>Null when equal; otherwise where the first difference is (phase and round) and both lines.</summary>
    public static string? 首个差异(IReadOnlyList<string> 期望, IReadOnlyList<string> 实际)
    {
        var 轮 = 1;
        var 回合 = 0;
        // Runs to the longer list, so a missing or surplus tail is reported with "(无)" on the
        // shorter side.
        for (var i = 0; i < Math.Max(期望.Count, 实际.Count); i++)
        {
            var e = i < 期望.Count ? 期望[i] : "(无)";
            var a = i < 实际.Count ? 实际[i] : "(无)";
            if (e != a)
            {
                return $"第{轮}轮 第{回合}回合 (第{i + 1}行) 不同:\n  期望: {e}\n  实际: {a}";
            }

            // Reached by equal lines only, so the position comes from text both sides share. A
            // round line that differs is reported under the round before it.
            if (e.StartsWith("回合 ", StringComparison.Ordinal))
            {
                回合 = int.Parse(e[3..], CultureInfo.InvariantCulture);
            }
            else if (e.StartsWith("第二轮入场", StringComparison.Ordinal))
            {
                // Round numbers are counted afresh for the second phase. Both of its entry lines
                // pass here, and the second changes nothing.
                轮 = 2;
                回合 = 0;
            }
        }

        return null;
    }
}
