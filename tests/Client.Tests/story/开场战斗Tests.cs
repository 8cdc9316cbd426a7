/*
 * Checks the scripted opening fight by playing it frame by frame and comparing what each step
 * shows with fixed numbers. The tests that need the fight running go through 打, which presses the
 * help button, steps the host until a condition holds and returns one snapshot for each step it
 * sees begin. Its optional callback runs on every frame, for marks and effects that are visible
 * only briefly. The other tests skip the playback and call the story or a lone fighter directly.
 * Every test builds its own 剧情测试场景 and disposes it at the end.
 */
using Client.Story;
using Client.Tests.Framework;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.Tests.Story;

/// <summary>The story's scripted fight, played through the help choice on the fake clock.</summary>
[并行安全]
public class 开场战斗Tests
{
    /// <summary>
    /// The arrays keep the order of the team lists, so position 0 on either side is that team's
    /// first fighter, and health and name at the same position belong together.
    /// </summary>
    private sealed record 快照(int 步, int[] 左, int[] 右, string[] 左名, string[] 右名);

    /// <summary>
    /// A destroyed object and one without a FightEachUnit both read -1, which keeps them apart from
    /// a fallen fighter still in the list, who reads 0.
    /// </summary>
    private static int[] 血(List<GameObject> 队) => [.. 队.Select(o => o.IsAlive ? o.GetComponent<FightEachUnit>()?.HP ?? -1 : -1)];

    /// <summary>
    /// A destroyed fighter gives "?" so that positions stay aligned with the health array. A living
    /// one must have a "name" child with a Text, or the lookup throws.
    /// </summary>
    private static string[] 名(List<GameObject> 队) => [.. 队.Select(o => o.IsAlive ? o.Find("name")!.GetComponent<Text>()!.Value : "?")];

    /// <summary>Plays from the help choice until <paramref name="直到"/>, noting every step's start.</summary>
    private static List<快照> 打(剧情测试场景 s, Func<开场剧情, bool> 直到, Action<开场剧情>? 每帧 = null)
    {
        s.走到出手选择();
        s.按("帮助按钮");
        var 记 = new List<快照>();
        var 剧情 = s.剧情;
        // The condition is tested before each frame, so nothing runs once it holds. The cap of
        // 12000 frames stops a stuck fight; reaching it raises no error here, and the caller's own
        // assertions have to notice the missing steps.
        for (var f = 0; f < 60 * 200 && !直到(剧情); f++)
        {
            s.Host.Step();
            // Runs before the snapshot and also on frames where no step begins, so a callback can
            // watch a state that comes and goes within one step.
            每帧?.Invoke(剧情);
            // At most one snapshot is added per frame, always of the latest step. If steps 5 and 6
            // began in the same frame, 6 would be noted now and again on the next frame, and the
            // comparison of step numbers in the health test would fail.
            if (剧情.已播步骤.Count > 记.Count)
            {
                记.Add(new 快照(剧情.已播步骤[^1], 血(剧情.MyTeam_Go), 血(剧情.EnemyTeam_Go), 名(剧情.MyTeam_Go), 名(剧情.EnemyTeam_Go)));
            }
        }

        return 记;
    }

    [Fact]
    public void Every_step_continues_once_and_the_health_follows_the_script()
    {
        using var s = new 剧情测试场景();
        // The snapshot is taken in the same pass that sees step 21 begin, so the list already
        // holds step 21 when the loop stops.
        var 记 = 打(s, 剧情 => 剧情.已播步骤.Contains(21));

        // HP at the start of each step: the elder, the hero, then the three shadows; from step 16 the villain
        // alone; from 17 the swordsman against the villain.
        (int 步, int[] 左, int[] 右)[] 表 =
        [
            (0, [5000, 560], [534, 852, 265]), (1, [4955, 560], [534, 852, 265]), (2, [4955, 560], [504, 852, 265]),
            (3, [4955, 560], [504, 797, 265]), (4, [4955, 559], [504, 797, 265]), (5, [4899, 0], [504, 797, 265]),
            (6, [4899, 560], [504, 797, 265]), (7, [4899, 560], [504, 797, 265]), (8, [4899, 560], [504, 265, 265]),
            (9, [4899, 559], [504, 265, 265]), (10, [4857, 559], [504, 265, 265]), (11, [4857, 559], [504, 265, 265]),
            (12, [4857, 559], [504, 214, 265]), (13, [4857, 558], [504, 214, 265]), (14, [4857, 558], [0, 0, 265]),
            (15, [4857, 558], [523]), (16, [1, 0], [523]), (17, [10000], [523]), (18, [10000], [523]),
            (19, [9788], [523]), (20, [9788], [523]), (21, [9788], [0]),
        ];
        // Proves that steps 0 to 21 each began once and in order. It has to precede the loop,
        // because Single throws on a missing or repeated step and would hide the clearer failure.
        Assert.Equal(表.Select(r => r.步), 记.Select(r => r.步));
        foreach (var (步, 左, 右) in 表)
        {
            var 实 = 记.Single(r => r.步 == 步);
            Assert.True(左.SequenceEqual(实.左) && 右.SequenceEqual(实.右),
                $"step {步}: expected [{string.Join(",", 左)}] vs [{string.Join(",", 右)}], got [{string.Join(",", 实.左)}] vs [{string.Join(",", 实.右)}]");
        }

        // The old man's figure fights as the elder, the player's as the hero; then the swordsman and the villain.
        Assert.Equal(["系统", "我"], 记[0].左名);
        Assert.Equal(["黑衣人", "黑衣人", "黑衣人"], 记[0].右名);
        Assert.Equal([开场剧情.剑客名字], 记.Single(r => r.步 == 17).左名);
        Assert.Equal([开场剧情.魔姬名字], 记.Single(r => r.步 == 17).右名);
        // The label must follow the health itself: the swordsman starts step 17 with 10000 and has
        // 9788 from step 19 on, a loss of 212.
        Assert.Equal("血9788", s.剧情.MyTeam_Go[0].Find("hp")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Seated_fighters_fill_the_frame_without_overlapping_and_their_names_read_at_the_small_window()
    {
        using var s = new 剧情测试场景();
        打(s, 剧情 => 剧情.已播步骤.Contains(0));
        var 剧情 = s.剧情;
        var 座 = 剧情.MyTeam_Go.Concat(剧情.EnemyTeam_Go).Where(o => o.IsAlive && o.ActiveInHierarchy).ToList();
        // Two on the player's side and three shadows. Without this count, the checks below would
        // pass on an empty list.
        Assert.Equal(5, 座.Count);

        var 幅 = 剧情.GameObject.Get("画幅").Transform.WorldRect;
        for (var i = 0; i < 座.Count; i++)
        {
            var 框 = 座[i].Transform.WorldRect;
            Assert.True(幅.X <= 框.X && 框.XMax <= 幅.XMax && 幅.Y <= 框.Y && 框.YMax <= 幅.YMax, 座[i].Name + " 出了画幅");
            // Starting at i + 1 compares each pair once and never a fighter with itself: five
            // fighters give ten pairs.
            for (var j = i + 1; j < 座.Count; j++)
            {
                Assert.False(框.Overlaps(座[j].Transform.WorldRect), 座[i].Name + " 与 " + 座[j].Name + " 相叠");
            }

            // A 540-wide window shows the 720-wide canvas at three quarters: the name and blood stay at 14 px or more.
            foreach (var 字 in new[] { "name", "hp" })
            {
                var t = 座[i].Find(字)!;
                // LossyScale takes in the scale of all parents, and Abs keeps a flipped one from
                // turning the size negative. At scale 1 a font of 20 gives 20 × 540 / 720 = 15 and
                // passes, while 18 gives 13.5 and fails.
                Assert.True(t.GetComponent<Text>()!.FontSize * MathF.Abs(t.Transform.LossyScale.Y) * 540 / 720 >= 14, 字);
            }
        }
    }

    [Fact]
    public void Group_blows_jolt_four_times_count_up_and_the_marks_play_on_their_steps()
    {
        using var s = new 剧情测试场景();
        var 数字 = new List<string>();
        var 闪避 = false;
        var 暴击步 = new HashSet<int>();
        var 复活 = false;
        var 特效 = new HashSet<(int, int)>();
        // Held outside the callback because the teams are replaced later in the fight; the jolt
        // counts are read from these references after playback has ended.
        FightEachUnit? 老人 = null, 我 = null, 影一 = null, 影二 = null;
        // Waiting for step 16 alone could cut off an effect still playing, so the run goes on
        // until the effect canvas has no children left.
        打(s, 剧情 => 剧情.已播步骤.Contains(16) && 剧情.canvas画布!.ChildCount == 0, 剧情 =>
        {
            // Only the opening line-up has two against three, so the references stop being updated
            // once the teams change and keep pointing at the first fighters.
            if (剧情.MyTeam_Go.Count == 2 && 剧情.EnemyTeam_Go.Count == 3 && 剧情.MyTeam_Go[0].GetComponent<FightEachUnit>() is { } m0)
            {
                (老人, 我) = (m0, 剧情.MyTeam_Go[1].GetComponent<FightEachUnit>());
                (影一, 影二) = (剧情.EnemyTeam_Go[0].GetComponent<FightEachUnit>(), 剧情.EnemyTeam_Go[1].GetComponent<FightEachUnit>());
            }

            var 步 = 剧情.fight_Index;
            // A value is added only when the text differs from the last one noted, so a number
            // that stands for many frames counts once and the list shows the count-up itself.
            if (步 == 4 && 我?.damageGo is { ActiveSelf: true } 号 && 号.GetComponent<Text>()!.Value is var v && (数字.Count == 0 || 数字[^1] != v))
            {
                数字.Add(v);
            }

            // The |= keeps the result true once the mark has been seen, though it is hidden again
            // before the assertions run.
            闪避 |= 步 == 6 && 老人?.dodgeGo is { ActiveSelf: true };
            if (剧情.MyTeam_Go.Concat(剧情.EnemyTeam_Go).Any(o => o.IsAlive && o.GetComponent<FightEachUnit>()?.critGo is { ActiveSelf: true }))
            {
                暴击步.Add(步);
            }

            // Looks at the first playing effect of the frame. The set folds the many frames of one
            // effect into a single pair of step and state.
            if (剧情.canvas画布!.Children.Select(c => c.GetComponent<Animator>()).FirstOrDefault(a => a?.CurrentState == "播" && a.GetInteger("state") != 0) is { } 效)
            {
                特效.Add((步, 效.GetInteger("state")));
            }

            // The hero stands at 0 when step 5 begins, so full health together with a hidden death
            // mark in step 6 shows that he was brought back.
            复活 |= 步 == 6 && 我 is { HP: 560 } && 我.deadGo is { ActiveSelf: false };
        });

        // Step 4 (group) and step 15 (group) on each of the player's side; step 13 on the two shadows.
        Assert.Equal((8, 8, 4, 4), (老人!.震动次数, 我!.震动次数, 影一!.震动次数, 影二!.震动次数));
        // The hero's 580 counts up by tenths and ends on the blow itself.
        Assert.Equal("-580", 数字[^1]);
        Assert.True(数字.Count >= 10, string.Join(" ", 数字));
        // x[1..] drops the minus sign, so "-580" becomes 580. A list equal to its own sorted copy
        // never falls.
        Assert.Equal(数字.Select(x => int.Parse(x[1..])).Order(), 数字.Select(x => int.Parse(x[1..])));
        Assert.True(闪避);
        Assert.Contains(7, 暴击步);
        Assert.True(复活);
        // The three skill effects play by their "state": the swirl, the golden palms, the needle rain.
        Assert.Equal([(4, 3), (13, 22), (15, 1)], 特效.Order());
    }

    [Fact]
    public void The_phase_change_leaves_only_the_villain_and_the_swordsman_and_the_clearing_ends_the_loops()
    {
        using var s = new 剧情测试场景();
        Image? 嗜血底 = null;
        var 致命一击 = false;
        // Step 21 begins while the swordsman is still seated, so the run continues until the
        // player's team has been emptied and the clearing can be checked.
        打(s, 剧情 => 剧情.已播步骤.Contains(21) && 剧情.MyTeam_Go.Count == 0, 剧情 =>
        {
            if (剧情.fight_Index == 20 && 剧情.MyTeam_Go.Count > 0)
            {
                // The reference is taken while the swordsman exists, since after the clearing he
                // can no longer be reached through the team list.
                嗜血底 = 剧情.MyTeam_Go[0].Find("bottom")!.GetComponent<Image>();
                var 魔姬 = 剧情.EnemyTeam_Go[0].GetComponent<FightEachUnit>()!;
                致命一击 |= 魔姬.critGo is { ActiveSelf: true } && 魔姬.CritText is { ActiveSelf: true };
            }
        });
        Assert.True(致命一击);
        var 剧 = s.剧情;
        Assert.Equal([开场剧情.魔姬名字], 剧.EnemyData_List.Select(r => r.enemyplayer_name));
        Assert.Equal(["S1003"], 剧.MyData_List.Select(r => r.myplayer_id));
        Assert.Empty(剧.EnemyTeam_Go);
        Assert.NotNull(嗜血底);
        // The image must be gone and no tween may still hold it; a looping tween left behind would
        // go on working on a destroyed object.
        Assert.False(嗜血底!.IsAlive);
        Assert.False(Tweener.IsTweening(嗜血底));
    }

    [Fact]
    public void The_roster_holds_four_enemies_and_three_of_the_players_side_in_table_order()
    {
        using var s = new 剧情测试场景();
        s.剧情.MakeFightData();
        var 敌 = s.剧情.EnemyData_List;
        var 我方 = s.剧情.MyData_List;
        // Index 2 is the starting health: these are the values the shadows and the villain show in
        // the step table of the health test.
        Assert.Equal([534, 852, 265, 523], 敌.Select(r => r.panel_gfxn[2]));
        Assert.Equal([102, 103, 101, 230], 敌.Select(r => r.panel_gfxn[3]));
        Assert.All(敌, r => Assert.Equal(string.Empty, r.enemyplayer_id));
        Assert.Equal(["", "51", "", ""], 敌.Select(r => r.enemyplayer_wugong1ID));
        Assert.Equal(["S1002", "S1001", "S1003"], 我方.Select(r => r.myplayer_id));
        Assert.Equal([5000, 560, 10000], 我方.Select(r => r.panel_gfxn[2]));
        Assert.Equal(开场剧情.魔姬名字, 敌[3].enemyplayer_name);
        Assert.Equal(开场剧情.剑客名字, 我方[2].myplayer_name);
    }

    [Fact]
    public void The_change_of_fighters_without_records_does_nothing()
    {
        using var s = new 剧情测试场景();
        var 剧情 = s.剧情;
        // Taken before the call as a baseline. The later comparison is <= because calls already
        // waiting may run out during the 300 frames.
        var 等待 = Scheduler.PendingCallCount;
        剧情.更换战斗人员();
        s.Host.Step(60 * 5);

        Assert.Empty(剧情.MyData_List);
        Assert.Empty(剧情.MyTeam_Go);
        Assert.False(s.屏.FindDeep("白屏转场")!.ActiveSelf);
        Assert.True(Scheduler.PendingCallCount <= 等待);
    }

    [Fact]
    public void Destroying_the_story_mid_fight_fires_nothing_afterwards()
    {
        using var s = new 剧情测试场景();
        // Stops while a damage number is showing in step 4, so the story is destroyed with work in
        // progress and not between two steps.
        打(s, 剧情 => 剧情.已播步骤.Contains(4) && 剧情.MyTeam_Go[1].GetComponent<FightEachUnit>()!.damageGo!.ActiveSelf);
        var 剧 = s.剧情;
        剧.倍速();
        // Opened after the playback, so only messages from the destruction onwards are captured.
        using var 日志 = LogCapture.本宿主();
        GameObject.Destroy(剧.GameObject);
        s.Host.Step(60 * 30);

        Assert.Empty(日志.Errors);
        // Step 4 is still the last one after 1800 more frames, so no pending callback carried the
        // fight on.
        Assert.Equal(4, 剧.已播步骤[^1]);
        Assert.False(s.捏脸已开);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Scheduler.PendingCallCount);
        Assert.Null(开场剧情.instance);
    }

    [Fact]
    public void A_fighter_whose_story_is_gone_calls_nothing_back()
    {
        using var s = new 剧情测试场景();
        // The copy has to be made first, since the prefab is reached through the story. The fight
        // component is added only after the story is destroyed, so it starts without one.
        var 人 = GameObject.Instantiate(s.剧情.左侧战斗预制体!);
        s.Host.Scene.AddRoot(人);
        人.SetActive(true);
        GameObject.Destroy(s.剧情.GameObject);
        s.Host.Step();
        var 单位 = 人.AddComponent<FightEachUnit>();
        单位.HP = 单位.HP_Original = 101;
        // A blow of 30 on 101 leaves 71. Health and label must still follow when there is no story
        // to report to, and the callback count stays 0.
        单位.BeHit(0, -1, 30, true, 0, 0, 0, 0, 0, false, false, 1);
        s.Host.Step(120);

        Assert.Equal(71, 单位.HP);
        Assert.Equal("血71", 人.Find("hp")!.GetComponent<Text>()!.Value);
        Assert.Equal(0, 单位.回调次数);
    }
}
