/*
 * Puts one fighter seat through hits, a dodge, looping effects and a revive, and checks its
 * labels, health and callbacks. Each test gets its seat from 座, which opens a live story, clones
 * the story's left-hand fighter prefab into the frame and sets the health. The test then steps the
 * fake clock until the unit's callback counter moves, and reads the child objects by name. The
 * seat lives inside the scene, so each test holds the scene in a using variable until it ends.
 */
using Client.Story;
using Client.Tests.Framework;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.Tests.Story;

/// <summary>One fighter seat taking hits on the fake clock, beside a live story that it calls back.</summary>
[并行安全]
public class FightEachUnitTests
{
    /// <summary>
    /// Current and original health start equal, so a blow falls on a full fighter and a revive has
    /// hp to go back to. The one step gives the new component a frame before the test acts on it.
    /// </summary>
    private static (剧情测试场景 s, FightEachUnit 单位, GameObject 人) 座(int hp)
    {
        var s = new 剧情测试场景();
        var 人 = GameObject.Instantiate(s.剧情.左侧战斗预制体!);
        人.SetParent(s.屏.Find("画幅"));
        人.SetActive(true);
        var 单位 = 人.AddComponent<FightEachUnit>();
        单位.HP = 单位.HP_Original = hp;
        s.Host.Step();
        return (s, 单位, 人);
    }

    private static string 字(GameObject 人, string 名) => 人.Find(名)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// 560 against 580 stands at 0, not -20, and a death hands on after 1.5 s instead of 0.8 s. The
    /// two rows with 50 pin the border: exactly 0 is dead, 1 is alive.
    /// </summary>
    [Theory]
    [InlineData(101, 30, 71, false, 0.8)]
    [InlineData(560, 580, 0, true, 1.5)]
    [InlineData(50, 50, 0, true, 1.5)]
    [InlineData(50, 49, 1, false, 0.8)]
    public void A_single_hit_lowers_the_health_or_kills_and_hands_on_after_its_delay(int hp, int 击, int 余, bool 死, double 回调秒)
    {
        var (s, 单位, 人) = 座(hp);
        using var _ = s;
        var 起 = Time.GameTime;
        单位.BeHit(0, -1, 击, true, 0, 0, 0, 0, 0, false, false, 1);
        // Read before any frame passes, so BeHit must write the label itself; it shows the whole
        // blow, 580, even where only 560 health was left.
        Assert.Equal("-" + 击, 字(人, "damage"));
        s.等到(() => 单位.回调次数 > 0, 300);

        Assert.Equal(回调秒, Time.GameTime - 起, 0.05);
        Assert.Equal(余, 单位.HP);
        Assert.Equal("血" + 余, 字(人, "hp"));
        Assert.Equal(死, 人.Find("lose")!.ActiveSelf);
        if (死)
        {
            Assert.Equal(new System.Numerics.Vector2(-200, 0), 人.Find("lose")!.Transform.AnchoredPosition);
        }

        Assert.False(人.Find("damage")!.ActiveSelf);
        // Two more seconds would expose a second callback from the same hit.
        s.Host.Step(120);
        Assert.Equal(1, 单位.回调次数);
    }

    /// <summary>
    /// 7 counts up in ones; 25 goes in twos and its last tick stops at 25, not 26. A blow of 0
    /// still shows a single "-0".
    /// </summary>
    [Theory]
    [InlineData(7, new[] { "-1", "-2", "-3", "-4", "-5", "-6", "-7" })]
    [InlineData(0, new[] { "-0" })]
    [InlineData(25, new[] { "-2", "-4", "-6", "-8", "-10", "-12", "-14", "-16", "-18", "-20", "-22", "-24", "-25" })]
    public void A_group_blow_counts_up_tick_by_tick_and_jolts_four_times(int 击, string[] 期望)
    {
        var (s, 单位, 人) = 座(1000);
        using var _ = s;
        var 见 = new List<string>();
        var 座位 = 人.Transform.AnchoredPosition;
        单位.BeHit(4, -1, 击, true, 0, 0, 0, 0, 0, false, true, 2);
        for (var f = 0; f < 240 && 单位.回调次数 == 0; f++)
        {
            s.Host.Step();
            var v = 字(人, "damage");
            // A value stays up for several frames, so only changes are recorded, and text left in
            // a hidden label is ignored.
            if (人.Find("damage")!.ActiveSelf && (见.Count == 0 || 见[^1] != v))
            {
                见.Add(v);
            }
        }

        Assert.Equal(期望, 见);
        Assert.Equal(4, 单位.震动次数);
        Assert.Equal(1000 - 击, 单位.HP);
        // The knock-back and the jolts play together; the seat ends where it stood.
        s.Host.Step(60);
        // Checked before the position, since a tween still running could be passing through the
        // seat's place by chance.
        Assert.False(Tweener.IsTweening(人.Transform));
        Assert.Equal(座位, 人.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_dodged_group_blow_leaves_the_health_and_still_hands_on()
    {
        var (s, 单位, 人) = 座(300);
        using var _ = s;
        单位.BeHit(6, -1, 0, true, 0, 1, 0, 0, 0, false, true, 2);
        s.等到(() => 单位.回调次数 > 0, 600);
        Assert.Equal((300, 0), (单位.HP, 单位.震动次数));
    }

    [Fact]
    public void The_block_pulse_and_the_blood_thirst_loop_end_with_their_fighter()
    {
        var (s, 单位, 人) = 座(300);
        using var _ = s;
        单位.ShowDiaphaneity100Percent(人.Find("格挡tx"), 4);
        单位.AddLikeBlood();
        var 挡 = 人.Find("格挡tx")!.GetComponent<CanvasGroup>()!;
        var 底 = 人.Find("bottom")!.GetComponent<Image>()!;
        s.Host.Step(60 * 5);
        // Still running after five seconds, so the stop seen below comes from destroying the
        // fighter and not from the effects running out.
        Assert.True(Tweener.IsTweening(挡) && Tweener.IsTweening(底));
        Assert.Equal(new System.Numerics.Vector2(120, 0), 人.Find("格挡tx")!.Transform.AnchoredPosition);

        GameObject.Destroy(人);
        s.Host.Step(2);
        Assert.False(Tweener.IsTweening(挡) || Tweener.IsTweening(底));
    }

    [Fact]
    public void A_revive_restores_the_health_hides_the_death_mark_and_hands_on_after_its_mark()
    {
        var (s, 单位, 人) = 座(560);
        using var _ = s;
        单位.BeHit(0, -1, 580, true, 0, 0, 0, 0, 0, false, false, 1);
        s.等到(() => 单位.回调次数 > 0, 300);
        // Timing starts once the killing blow has handed on, so the 0.6 s belongs to the revive
        // alone; the counter already stands at 1, hence the wait for more than 1.
        var 起 = Time.GameTime;
        单位.ReLive();
        s.等到(() => 单位.回调次数 > 1, 300);

        Assert.Equal(0.6, Time.GameTime - 起, 0.05);
        Assert.Equal((560, "血560", false), (单位.HP, 字(人, "hp"), 人.Find("lose")!.ActiveSelf));
    }
}
