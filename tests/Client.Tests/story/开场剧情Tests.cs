/*
 * Plays the opening story from its first line to the opening of face creation, checking its
 * timing, speed, choices, skipping, muting and dialogue. Each test opens its own 剧情测试场景, whose
 * disposal sets the time scale back to 1. Tests act either through 按, which clicks a shown button
 * by hit-testing, or by calling the story's methods directly, which spends no frame and does not
 * need the button to be visible. Between actions, 等到 steps frames until a condition holds, up to a
 * frame limit.
 */
using Client.Framework;
using Client.Player;
using Client.Story;
using Client.Tests.Framework;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.Tests.Story;

/// <summary>The opening story headless on the fake clock: its timing, its choices, its end and its sound.</summary>
[并行安全]
public class 开场剧情Tests
{
    /// <summary>
    /// Seconds in one frame at 60 per second. Events are only noticed after a whole step, so the
    /// timing checks allow one and a half frames.
    /// </summary>
    private const float 一帧 = 1f / 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Lines_come_on_time_at_every_speed_and_stand_on_their_rows(int 倍)
    {
        using var s = new 剧情测试场景();
        // The story opens at speed 1 and each press adds one, so speed 3 takes two presses.
        for (var k = 1; k < 倍; k++)
        {
            s.剧情.倍速();
        }

        Assert.Equal(倍, Time.TimeScale);
        var 显示时 = new Dictionary<int, double>();
        var 放行时 = new Dictionary<int, double>();
        var 行 = s.剧情.T文字组;
        var 上次放行 = !s.剧情.弹幕播放中;
        for (var f = 0; f < 60 * 40 && 显示时.Count < 11; f++)
        {
            s.Host.Step();
            for (var i = 0; i <= 10; i++)
            {
                if (!显示时.ContainsKey(i) && 行[i].ActiveSelf)
                {
                    显示时[i] = Time.RealTime;
                }
            }

            var 放 = !s.剧情.弹幕播放中;
            // Only the change from playing to not playing counts as letting go. The index has
            // already moved on to the next line by then, so the line that let go is one less.
            if (放 && !上次放行)
            {
                放行时[s.剧情.弹幕播放序号 - 1] = Time.RealTime;
            }

            上次放行 = 放;
            // The player answers each wait at once (through the operations the buttons are bound to, so no frame
            // passes inside a click).
            Action? 答 = s.显示着("男按钮") && s.剧情.记录玩家性别 == 0 ? s.剧情.选择男
                : s.显示着("Btn继续") ? s.剧情.关闭第一页
                : s.显示着("Btn继续2") ? s.剧情.关闭第2页
                : null;
            // A line that waits for the player lets go when answered, so its time is overwritten
            // with this moment. Marking it as released keeps the next frame from recording it
            // again.
            if (答 != null)
            {
                答();
                放行时[s.剧情.弹幕播放序号 - 1] = Time.RealTime;
                上次放行 = true;
            }
        }

        // The last line may have only just appeared, so its position gets 40 frames to settle
        // before the rows are measured.
        s.Host.Step(40);

        // Real seconds: the clock's scale shortens every wait.
        Assert.Equal(1.0 / 倍, 显示时[0] - s.开启时, 一帧 * 1.5);
        for (var i = 1; i <= 10; i++)
        {
            var 等 = i == 5 ? 2.0 : 1.0;
            Assert.True(Math.Abs(显示时[i] - 放行时[i - 1] - (等 / 倍)) <= 一帧 * 1.5, $"line {i} came {显示时[i] - 放行时[i - 1]:F3} s after line {i - 1} let go");
        }

        int[] 行号 = [0, 1, 2, 3, 4, 5, 1, 2, 3, 4, 5];
        for (var i = 0; i <= 10; i++)
        {
            Assert.Equal(-520 - (70 * 行号[i]) + 15, 行[i].Transform.AnchoredPosition.Y, 0.01f);
        }
    }

    /// <summary>
    /// Four presses from speed 1 give 2, 3, 1 and 2, so the wrap and the step after it are both
    /// covered.
    /// </summary>
    [Fact]
    public void The_speed_control_cycles_with_its_labels_and_sets_the_clock()
    {
        using var s = new 剧情测试场景();
        var 标签 = s.屏.FindDeep("T加速")!.GetComponent<Text>()!;
        (float 速, string 字)[] 期望 = [(2, "2倍速度"), (3, "3倍速度"), (1, "1倍速度"), (2, "2倍速度")];
        foreach (var (速, 字) in 期望)
        {
            s.剧情.倍速();
            Assert.Equal((速, 速, 字), (s.剧情.当前倍速, Time.TimeScale, 标签.Value));
        }
    }

    /// <summary>
    /// The third row presses the same button twice: a repeat must not undo the choice.
    /// </summary>
    [Theory]
    [InlineData("男按钮", "女按钮", 1)]
    [InlineData("女按钮", "男按钮", 2)]
    [InlineData("男按钮", "男按钮", 1)]
    public void The_first_gender_choice_stands_and_locks_both_buttons(string 先, string 后, int 期望)
    {
        using var s = new 剧情测试场景();
        s.等到(() => s.显示着(先), 什么: "the gender buttons");
        s.按(先);
        s.Host.Step();
        s.按(后);
        s.Host.Step();

        Assert.Equal(期望, 资源管理器.instance.开头选择男女);
        Assert.Equal(期望, s.剧情.记录玩家性别);
        Assert.All(s.剧情.性别选择, b => Assert.False(b.Interactable));
        Assert.True(s.显示着(期望 == 1 ? "男对勾" : "女对勾"));
        Assert.False(s.显示着(期望 == 1 ? "女对勾" : "男对勾"));
    }

    [Fact]
    public void Three_refusals_toast_three_times_count_two_and_the_story_keeps_waiting()
    {
        using var s = new 剧情测试场景();
        s.走到出手选择();
        var 序号 = s.剧情.弹幕播放序号;
        for (var k = 0; k < 3; k++)
        {
            s.按("不帮助按钮");
            s.Host.Step(30);
        }

        // Each refusal shows its toast, but the counter stops at 2 on the third.
        Assert.Equal(3, s.提示.Count(t => t == "如果不同意，那岂不白重生了？"));
        Assert.Equal(2, 资源管理器.instance.开头不帮助次数);
        // Five idle seconds show that the choice has no timeout: the line index stays put and no
        // fight step is played.
        s.Host.Step(300);
        Assert.True(s.显示着("帮助按钮"));
        Assert.Equal(序号, s.剧情.弹幕播放序号);
        Assert.Empty(s.剧情.已播步骤);
    }

    /// <summary>
    /// The gender buttons are up but unanswered when the skip comes, so the stored choice must
    /// still be 0 when face creation opens.
    /// </summary>
    [Fact]
    public void Skip_before_the_choice_toasts_keeps_gender_zero_and_opens_face_creation()
    {
        using var s = new 剧情测试场景();
        s.等到(() => s.显示着("男按钮"));
        s.剧情.跳过();

        Assert.Contains("已为宗主跳过开篇剧情", s.提示);
        Assert.False(s.显示着("跳过按钮"));
        Assert.False(s.显示着("加速按钮"));
        s.等到(() => s.捏脸已开, 什么: "face creation");
        Assert.Equal(0, 资源管理器.instance.开头选择男女);
    }

    /// <summary>
    /// Each string is one run, split at the spaces: 跳 skips, 帮 helps, 续 continues, and the dot
    /// falls to the default case, which waits 120 frames. The first six are all the orders of the
    /// three actions.
    /// </summary>
    public static TheoryData<string> 次序 => ["跳 帮 续", "跳 续 帮", "帮 跳 续", "帮 续 跳", "续 跳 帮", "续 帮 跳", "帮 . 跳 续", "跳 . 帮"];

    /// <summary>Skip, help and the epilogue's continue in any order, with or without a pause between.</summary>
    [Theory]
    [MemberData(nameof(次序))]
    public void Any_mix_of_skip_help_and_continue_opens_face_creation_once_at_normal_speed(string 步骤)
    {
        using var s = new 剧情测试场景();
        s.走到出手选择();
        // Kept in a local because the scene's property throws once the story's instance is gone,
        // and the checks below still need the object.
        var 剧情 = s.剧情;
        // Two presses bring the speed to 3, so a scale of 1 at the end proves that the story reset
        // it.
        剧情.倍速();
        剧情.倍速();
        foreach (var 步 in 步骤.Split(' '))
        {
            switch (步)
            {
                case "跳": 剧情.跳过(); break;
                case "帮": 剧情.帮助(); break;
                case "续": 剧情.点击继续3(); break;
                default: s.Host.Step(120); break;
            }

            s.Host.Step();
        }

        // Taken right after the last action; an equal index later means no further line played
        // while the story was closing.
        var 结束时序号 = 剧情.弹幕播放序号;
        s.等到(() => s.捏脸已开, 什么: "face creation");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(剧情.GameObject.ActiveSelf);
        Assert.Equal(结束时序号, 剧情.弹幕播放序号);

        // The player moves on; nothing of the story may bring face creation up again.
        var 捏脸 = s.管理器.UI已打开字典["捏脸"];
        捏脸.SetActive(false);
        s.Host.Step(60 * 20);
        Assert.False(捏脸.ActiveSelf);
        Assert.Null(开场剧情.instance);
        // A skip after the end has begun changes nothing, not even a toast.
        Assert.Equal(步骤.IndexOf('跳') < 步骤.IndexOf('续') || !步骤.Contains('续') ? 1 : 0, s.提示.Count(t => t == "已为宗主跳过开篇剧情"));
    }

    [Fact]
    public void Muting_twice_restores_the_volumes_and_a_muted_end_unmutes_the_game()
    {
        using var s = new 剧情测试场景();
        var 音 = 音乐音效管理器.instance!;
        (音.音乐音量, 音.音效音量) = (1, 1);
        // Starts from full volume and unmuted, so the 1s after the second press are restored
        // values.
        音.静音(false);
        var 剧情 = s.剧情;

        剧情.点击静音();
        Assert.Equal((0f, 0f, 0f, true), (音.as音乐!.Volume, 音.as音效!.Volume, 剧情.as1!.Volume, s.屏.FindDeep("红斜杠")!.ActiveSelf));
        剧情.点击静音();
        Assert.Equal((1f, 1f, 1f, false), (音.as音乐.Volume, 音.as音效.Volume, 剧情.as1.Volume, s.屏.FindDeep("红斜杠")!.ActiveSelf));

        // The third press leaves the sound muted, so the skip ends a silent story and the ending
        // itself has to bring the volumes back.
        剧情.点击静音();
        剧情.跳过();
        s.等到(() => s.捏脸已开);
        Assert.Equal((1f, 1f, false), (音.as音乐.Volume, 音.as音效.Volume, 剧情.静音));
    }

    [Fact]
    public void The_old_man_talks_from_his_entrance_until_the_shadows_come()
    {
        using var s = new 剧情测试场景();
        s.等到(() => s.显示着("男按钮"));
        s.按("男按钮");
        s.等到(() => s.显示着("Btn继续"));
        s.按("Btn继续");
        s.等到(() => s.剧情.无名老人对话起泡 is { ActiveSelf: true }, 什么: "the old man's bubble");
        var 说过 = new HashSet<string>();
        // The condition also collects: each time it is tested it notes the bubble's current words,
        // which later ones replace, until the third shadow has joined.
        s.等到(() =>
        {
            if (s.剧情.T无名老人对白 is { } t)
            {
                说过.Add(t.Value);
            }

            return s.剧情.EnemyTeam_Go.Count == 3;
        });
        Assert.Superset(new HashSet<string>(剧情文本.老人对白[..3]), 说过);

        s.等到(() => s.显示着("Btn继续2"), 什么: "page two's continue");
        // By page two the loop over his first three lines has stopped and his fourth stays in the
        // bubble.
        Assert.False(s.剧情.无名老人循环对白);
        Assert.Equal(剧情文本.老人对白[3], s.剧情.T无名老人对白!.Value);
        Assert.Equal(剧情文本.黑衣人对白[0], s.剧情.T黑衣人对白!.Value);
        // Stacked a figure's card and a little apart on the right, the first in the top row.
        var 距 = s.剧情.ToDownHeroDis * 开场剧情布局.对白比例;
        // Each row lies one scaled card distance below the one before, so the third stands two
        // distances under the first.
        var 首 = 开场剧情布局.对白首排高;
        for (var 排 = 0; 排 < 3; 排++)
        {
            Assert.Equal(首 - (排 * 距), s.剧情.EnemyTeam_Go[排].Transform.AnchoredPosition.Y, 0.01f);
        }

        Assert.All(s.剧情.EnemyTeam_Go, o => Assert.Equal(开场剧情布局.列心, o.Transform.AnchoredPosition.X));
        Assert.All(s.剧情.EnemyTeam_Go, o => Assert.Equal(1f, o.GetComponent<CanvasGroup>()!.Alpha));
    }
}
