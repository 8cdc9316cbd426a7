/*
 * Checks that a replay sounds what its report calls for. For five seeds it plays a whole fight in
 * a fresh scene, derives the expected clips from the engine's report with 预期音效, and compares them
 * by count with what the silent audio backend recorded. It also follows the music from the battle
 * track to the home track after the settlement.
 */
using Client.Battle;
using Client.Framework;
using Engine.Audio;
using Protocol.Battle;
using QZNK;
using Rules.Fight;

namespace Client.Tests.Battle;

[并行安全]
public sealed class 战斗音效Tests
{
    /// <summary>The effects a report's entries should sound, by clip name, as the seats show them.</summary>
    private static List<string> 预期音效(战斗结果 r)
    {
        var 音 = new List<string>();
        // The second list may be null, as a fight can be over after its first phase.
        foreach (var 报 in r.第一轮战报组.Concat(r.第二轮战报组 ?? []))
        {
            switch (报.操作类型)
            {
                case 操作类型.普攻:
                case 操作类型.格挡普攻并反击:
                case 操作类型.格挡技能并反击:
                    音.Add("音效/普通攻击");
                    break;
                case 操作类型.单体技能:
                    音.Add("音效/单体技能");
                    break;
                case 操作类型.群体技能:
                    音.Add("音效/群体技能");
                    break;
                case 操作类型.受普攻攻击:
                case 操作类型.受到技能攻击:
                    // A dodge sounds alone and leaves the case here. A crit and a block are tested
                    // independently, so a blow that is both adds two sounds.
                    if (报.是否闪避)
                    {
                        音.Add("音效/闪避");
                        break;
                    }

                    if (报.是否暴击)
                    {
                        音.Add("音效/暴击");
                    }

                    if (报.是否格挡)
                    {
                        音.Add("音效/格挡");
                    }

                    break;
            }
        }

        return 音;
    }

    /// <summary>
    /// Turns a list of clips into counts, so two lists match when their clips occur equally often,
    /// whatever the order.
    /// </summary>
    private static Dictionary<string, int> 计数(IEnumerable<string> 名字) =>
        名字.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void 回放按战报逐条发声_结算报胜负_之后回到主页音乐()
    {
        var 听到过 = new HashSet<string>();
        // 胜 does not follow from the seed: it is written into the settlement block below, and that
        // decides which verdict sounds.
        foreach (var (种子, 胜) in new[] { (4711, true), (1, false), (20261226, true), (77, false), (3, true) })
        {
            using var 场 = new 回放测试场景();
            var 音 = (SilentAudioBackend)场.Host.Audio;
            var 管理器 = 音乐音效管理器.instance!;
            管理器.静音音乐(false);
            管理器.静音音效(false);
            var 道 = 管理器.as音乐!.Channel;

            var 块 = 战斗回复样本.结算();
            块.战斗结果 = (byte)(胜 ? 1 : 2);
            var 结果 = 场.开打(战斗回复样本.回复(种子, 结算块: 块));
            场.Host.Step();
            Assert.Equal("音乐/战斗音乐", 音.Channel(道).Clip);

            场.Host.RunUntil(() => 场.结算已显示, 60 * 400, "结算");
            // The last blows land a little after the settlement opens.
            场.Host.Advance(4f);

            var 预期 = 预期音效(结果);
            预期.Add(胜 ? "音效/胜利" : "音效/失败");
            var 听到 = 音.Effects.Select(e => e.Clip).Where(c => c != "音效/按钮点击").ToList();
            Assert.Equal(计数(预期), 计数(听到));
            Assert.Equal(胜 ? "音效/胜利" : "音效/失败", 听到.Single(c => c is "音效/胜利" or "音效/失败"));
            听到过.UnionWith(听到);

            var 主页 = 音.Channel(道);
            Assert.Equal(("音乐/主页音乐", true, 1f), (主页.Clip, 主页.Playing, 主页.Volume));
        }

        // The seeds between them sound every battle effect, so none of the cases above is vacuous.
        Assert.Superset(
            new HashSet<string>(音乐音效管理器.音效名字.Where(n => n != "按钮点击").Select(n => "音效/" + n)),
            听到过);
    }
}
