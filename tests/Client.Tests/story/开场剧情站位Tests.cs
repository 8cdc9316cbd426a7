using Client.Story;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Client.Tests.Story;

/// <summary>
/// Where the story's figures stand, frame by frame from the first page to the closing lines: the cards, their
/// speech bubbles and the art names over them keep clear of each other, of the buttons, the top bar, the round
/// and the subtitle lines, and stay inside the frame.
/// </summary>
[并行安全]
public class 开场剧情站位Tests
{
    private sealed record 块(string 名, RectF 框, GameObject 物);

    private static 块 块of(GameObject o, string? 名 = null) => new(名 ?? o.PathName, o.Transform.WorldRect, o);

    private static bool 看得见(GameObject o) => o.ActiveInHierarchy && (o.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0.01f;

    private static bool 含(RectF 外, RectF 内) =>
        内.X >= 外.X - 0.5f && 内.XMax <= 外.XMax + 0.5f && 内.Y >= 外.Y - 0.5f && 内.YMax <= 外.YMax + 0.5f;

    private static bool 属于(GameObject o, GameObject 祖)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, 祖))
            {
                return true;
            }
        }

        return false;
    }

    private static void 不相交(IEnumerable<块> 甲组, IEnumerable<块> 乙组, int 帧, int 步)
    {
        foreach (var 甲 in 甲组)
        {
            foreach (var 乙 in 乙组)
            {
                if (ReferenceEquals(甲.物, 乙.物) || 属于(甲.物, 乙.物) || 属于(乙.物, 甲.物))
                {
                    continue;
                }

                Assert.False(甲.框.Overlaps(乙.框), $"{甲.名} {甲.框} 与 {乙.名} {乙.框} 相交（第{帧}帧，第{步}步）");
            }
        }
    }

    [Fact]
    public void At_every_moment_of_the_story_cards_bubbles_buttons_and_lines_keep_clear_of_each_other()
    {
        using var s = new 剧情测试场景();
        var 剧情 = s.剧情;
        var 屏 = s.屏;
        var 按过 = new HashSet<string>();
        var 见了 = new Dictionary<string, int>();
        var 见话 = new HashSet<string>();
        var 见钮 = new HashSet<string>();
        var 见助阵技 = false;
        var 见满座 = 0;

        for (var 帧 = 0; 帧 < 60 * 400 && !s.捏脸已开; 帧++)
        {
            s.Host.Step();
            if (剧情.已结束 || !剧情.IsAlive)
            {
                continue;
            }

            // The player's way through: the first gender, then each continue and the help choice, half a second
            // after they show (what shows with them is read first).
            foreach (var n in new[] { "男按钮", "Btn继续", "Btn继续2", "帮助按钮" })
            {
                if (!按过.Contains(n) && s.显示着(n) && (见了[n] = 见了.GetValueOrDefault(n) + 1) > 30)
                {
                    按过.Add(n);
                    s.按(n);
                }
            }

            var 幅 = 屏.Get("画幅").Transform.WorldRect;
            var 卡 = 剧情.MyTeam_Go.Concat(剧情.EnemyTeam_Go)
                .Where(o => o.IsAlive && 看得见(o) && o.Transform.WorldRect.Overlaps(幅)).ToList();
            var 卡块 = 卡.Select(o => 块of(o, o.PathName + "·" + o.Find("name")!.GetComponent<Text>()!.Value)).ToList();
            if (剧情.白色大侠 is { } 侠 && 看得见(侠))
            {
                卡块.Add(块of(侠));
                卡块.Add(块of(侠.Get("称呼")));
            }

            // A seat that lunges, sweeps in or swells for an art crosses for a moment; the others stand at rest.
            var 静 = 卡.Where(o => !Tweener.IsTweening(o.Transform)).Select(o => 块of(o)).ToList();
            foreach (var 胀 in 卡.Where(o => MathF.Abs(o.Transform.LocalScale.Y) > 1.01f).Select(o => 块of(o)))
            {
                Assert.True(含(幅, 胀.框), $"{胀.名} {胀.框} 出了画幅（第{帧}帧，第{剧情.fight_Index}步）");
            }

            var 话 = 卡.Select(o => o.Find("Talk")).OfType<GameObject>().Where(看得见).Select(o => 块of(o)).ToList();
            var 技名 = 卡.Select(o => o.Find("SkillName")).OfType<GameObject>().Where(看得见).Select(o => 块of(o)).ToList();
            var 钮 = 屏.GetComponentsInChildren<Button>().Where(b => 看得见(b.GameObject)).Select(b => 块of(b.GameObject)).ToList();
            if (剧情.AssistantRound is { } 回 && 看得见(回.GameObject))
            {
                钮.Add(块of(回.GameObject));
            }

            var 字 = 剧情.T文字组.Where(o => 看得见(o) && o.GetComponent<Text>()!.Value.Length > 0).Select(o => 块of(o)).ToList();
            var 步 = 剧情.fight_Index;

            不相交(卡块, 钮.Concat(字), 帧, 步);
            不相交(话, 卡块.Concat(钮).Concat(字).Concat(技名), 帧, 步);
            不相交(技名, 钮.Concat(卡块), 帧, 步);
            for (var i = 0; i < 话.Count; i++)
            {
                不相交(话[..i], [话[i]], 帧, 步);
                Assert.True(含(幅, 话[i].框), $"{话[i].名} {话[i].框} 出了画幅（第{帧}帧）");
            }

            for (var i = 0; i < 静.Count; i++)
            {
                不相交(静[..i], [静[i]], 帧, 步);
                Assert.True(含(幅, 静[i].框), $"{静[i].名} {静[i].框} 出了画幅 {幅}（第{帧}帧，第{步}步）");
            }

            见话.UnionWith(话.Select(h => h.物.GetChild(0).GetComponent<Text>()!.Value));
            见钮.UnionWith(钮.Select(b => b.物.Name));
            见助阵技 |= 卡.Any(o => o.Find("Assistant") is { ActiveSelf: true } && o.Find("SkillName") is { ActiveSelf: true } 名 && 名.GetComponent<Text>()!.Value == "噬魂大法");
            见满座 = Math.Max(见满座, 卡.Count);
        }

        Assert.True(s.捏脸已开);
        // Every bubble of the story was read, each button shown, the helper's art played and all five stood at once.
        Assert.Superset(
            new HashSet<string>([.. 剧情文本.老人对白, .. 剧情文本.黑衣人对白, 剧情文本.魔姬将至, "??!!!", "当心她的暴雨梨花针!", "人情算是还上了。"]),
            见话);
        Assert.Superset(new HashSet<string>(["Btn继续", "Btn继续2", "帮助按钮", "不帮助按钮", "Btn继续3", "加速按钮", "静音按钮", "跳过按钮", "AssistantRound"]), 见钮);
        Assert.True(见助阵技);
        Assert.Equal(5, 见满座);
    }

    [Fact]
    public void The_fight_cards_are_larger_than_the_figures_before_it_and_read_at_the_small_window()
    {
        using var s = new 剧情测试场景();
        s.走到出手选择();
        var 剧情 = s.剧情;
        // At 540×960 the canvas shows at three quarters: a face of 120 px or more, names, blood and words at 14 px or more.
        static float 像素(GameObject o, float 边) => 边 * MathF.Abs(o.Transform.LossyScale.Y) * 540 / 720;
        static float 字像素(GameObject o) => 像素(o, o.GetComponent<Text>()!.FontSize);
        var 对白高 = 剧情.MyTeam_Go[0].Transform.WorldRect.Height;
        var 对白话字 = 字像素(剧情.MyTeam_Go[0].Find("Talk")!.GetChild(0));
        s.按("帮助按钮");
        s.等到(() => 剧情.已播步骤.Contains(0), 什么: "the fight's first step");

        var 座 = 剧情.MyTeam_Go.Concat(剧情.EnemyTeam_Go).ToList();
        var 战斗高 = 座[0].Transform.WorldRect.Height;
        Assert.Equal(1 / 开场剧情布局.对白比例, 战斗高 / 对白高, 0.01f);
        foreach (var o in 座)
        {
            Assert.True(像素(o.Find("头像")!, o.Find("头像")!.Transform.SizeDelta.Y) >= 120, o.Name);
            Assert.True(字像素(o.Find("name")!) >= 18 && 字像素(o.Find("hp")!) >= 18, o.Name);
        }

        // The words in a bubble read the same before the fight, on a smaller card, as in it.
        var 战斗话字 = 字像素(座[0].Find("Talk")!.GetChild(0));
        Assert.True(对白话字 >= 14 && 战斗话字 >= 14);
        Assert.Equal(对白话字, 战斗话字, 0.01f);
    }
}
