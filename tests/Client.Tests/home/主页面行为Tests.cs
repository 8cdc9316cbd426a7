/*
 * Drives a loaded home page through clicks, typed text, direct calls and hand-made server replies,
 * then checks toasts, labels, saved data and visible screens. Tests that need a page get a fresh
 * scene from 已进入, dispose it with using, and read toasts newest last from s.提示. Levels, weather,
 * item counts and the message log live in singletons such as 资源管理器.instance and 世界消息C.instance, so
 * a test sets them after entering and before the action it checks. The countdown and
 * weather-picture theories call static helpers and need no page.
 */
using Client.Player;
using Client.Story;
using Protocol;
using Protocol.Home;

namespace Client.Tests.Home;

/// <summary>The home page's marquee, message box, gift code and popups, on a loaded page against the stand-in.</summary>
[并行安全]
public class 主页面行为Tests
{
    private static 主页测试场景 已进入()
    {
        // The extra step lets the page run a frame before a test reads it. The caller owns the
        // returned scene and must dispose it.
        var s = new 主页测试场景();
        s.进入主页();
        s.Host.Step();
        return s;
    }

    /// <summary>Steps until the marquee wraps (its text changes) and returns the new text.</summary>
    private static string 下一条(主页测试场景 s)
    {
        var 旧 = s.文本("T跑马灯");
        // The index is watched as well as the text because a wrap can put the same sentence up
        // again: in the server-entry test the fifth pass shows B after B, and only the index tells
        // them apart.
        var 旧序号 = s.主页.跑马灯index;
        s.Host.RunUntil(() => s.主页.跑马灯index != 旧序号 || s.文本("T跑马灯") != 旧, 2000, "marquee wrap");
        return s.文本("T跑马灯");
    }

    [Fact]
    public void Without_server_entries_the_tips_run_from_0_and_wrap_to_0()
    {
        using var s = 已进入();
        Assert.Equal(s.主页.跑马灯List[0], s.文本("T跑马灯"));
        for (var k = 1; k < 11; k++)
        {
            // Each call waits for exactly one wrap, so a skipped or repeated tip fails at its own
            // k.
            Assert.Equal(s.主页.跑马灯List[k], 下一条(s));
        }

        // Tips 1 to 10 have passed, so this eleventh wrap must return to tip 0. The loop's bound
        // of 11 has to follow the length of the tip list.
        Assert.Equal(s.主页.跑马灯List[0], 下一条(s));
    }

    [Fact]
    public void Server_entries_leave_at_their_third_wrap_then_the_tips_resume_at_1()
    {
        using var s = 已进入();
        // Starting away from 0 shows that the tips later resume at 1 and do not carry on from
        // where they stood.
        s.主页.跑马灯index = 5;
        s.主页.查询跑马灯返回处理(MarqueeRead.Reply([new MarqueeEntry("A", 5, 0, 0), new MarqueeEntry("B", 5, 0, 0)]));
        // Both sentences are copied now because the queue is empty by the time they are compared.
        // They are the texts the page made from the entries, not the bare "A" and "B".
        var a = s.主页.读取到的跑马灯List[0].内容;
        var b = s.主页.读取到的跑马灯List[1].内容;

        // ToList runs the five waits here, in order; left lazy, they would run only during the
        // assertion.
        var 看到 = Enumerable.Range(0, 5).Select(_ => 下一条(s)).ToList();

        // The third wrap removes both and leaves B's text up for one more pass.
        Assert.Equal([a, b, a, b, b], 看到);
        Assert.Empty(s.主页.读取到的跑马灯List);
        Assert.Equal(s.主页.跑马灯List[1], 下一条(s));
    }

    [Fact]
    public void The_marquee_bar_shows_a_sentence_in_every_frame_and_an_entry_that_makes_none_is_not_queued()
    {
        using var s = 已进入();
        // The entry with 200 makes no sentence and is dropped, while the one with 5 is kept, so
        // the queue holds one item. A queued blank would leave the bar empty for a whole pass.
        s.主页.查询跑马灯返回处理(MarqueeRead.Reply([new MarqueeEntry("A", 200, 0, 0), new MarqueeEntry("B", 5, 0, 0)]));
        Assert.Single(s.主页.读取到的跑马灯List);

        // Over three whole passes some of the sentence lies inside the bar in every frame.
        var 字 = s.Host.Get("跑马灯/T跑马灯").GetComponent<Engine.UI.Text>()!;
        var 空帧 = 0;
        var 序号 = s.主页.跑马灯index;
        var 换过 = 0;
        // The loop ends at the third index change; 2400 steps is only the cap that stops a stuck
        // marquee from hanging the test.
        for (var f = 0; f < 60 * 40 && 换过 < 3; f++)
        {
            s.Host.Step();
            if (s.主页.跑马灯index != 序号)
            {
                换过++;
                序号 = s.主页.跑马灯index;
            }

            var 条 = s.Host.Get("跑马灯").Transform.WorldRect;
            var 左 = 字.Transform.WorldRect.X;
            // The drawn width decides, not the label's own box. With a bar from 100 to 400, a
            // sentence starting at 401 is out on the right, and one starting at 50 and 40 wide
            // ends at 90, out on the left. Touching an edge still counts as visible.
            if (字.Value.Length == 0 || 左 > 条.XMax || 左 + 字.PreferredWidth < 条.X)
            {
                空帧++;
            }
        }

        // Without this check a marquee that never moved could pass by showing one sentence until
        // the cap.
        Assert.Equal(3, 换过);
        Assert.Equal(0, 空帧);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_marquee_reply_that_failed_or_does_not_fit_toasts_and_adds_nothing(bool 无回复)
    {
        using var s = 已进入();
        // Written byte by byte, since MarqueeRead.Reply is what builds the well-formed replies.
        // The other case passes null, and both must end in the same toast with the queue
        // untouched.
        var 坏 = new WireWriter().Byte(1).Int32(3).Byte(1).Bytes("A"u8).Byte(0).Int32(1).Int32(1).ToArray();

        s.主页.查询跑马灯返回处理(无回复 ? null : 坏);

        Assert.Equal("资源获取失败!", s.提示[^1]);
        Assert.Empty(s.主页.读取到的跑马灯List);
    }

    [Fact]
    public void A_gift_code_redeems_once_and_a_refusal_says_so()
    {
        using var s = 已进入();
        var 放入 = new List<(int, int)>();
        // Replaces the delivery into the bag with a recorder, so the test sees exactly which item
        // and count were handed over.
        主页面数据.instance.物品放入背包 = (id, n) => 放入.Add((id, n));

        s.Host.Click("打开cdk页面");
        s.Host.Click("兑换按钮");
        Assert.Equal("兑换码不能为空", s.提示[^1]);
        s.Host.Click("Input兑换码");
        s.Host.Type("WULIN888");
        s.Host.Click("兑换按钮");
        Assert.Equal("兑换码成功", s.提示[^1]);
        Assert.Equal([(47, 1)], 放入);

        // The page stays open and the field keeps its code, so this press sends WULIN888 again; a
        // cleared field would give the empty-code toast instead.
        s.Host.Click("兑换按钮");
        Assert.Equal("兑换码无效或已使用", s.提示[^1]);
        Assert.Single(放入);
        Assert.True(s.场景.显示着("兑换码页面"));
    }

    [Fact]
    public void Shouts_of_the_zone_reach_the_log_escaped_with_their_time_prefix()
    {
        using var s = 已进入();
        var 消息 = 世界消息C.instance!;
        世界消息数据.instance.道具数量 = id => id == 世界消息C.传音令ID ? 1 : 0;
        消息.显示小聊天框();
        // The login may already have logged reminders, depending on the server's day, so the label
        // is compared with the log's state and not with a fixed value.
        Assert.Equal(消息.存储的显示列表.Count == 0, s.场景.显示着("无消息")); // an empty log says so

        s.Host.Click("打开传音页面");
        s.Host.Click("传音输入框");
        s.Host.Type("<color=red>大家好");
        s.Host.Click("发送传音");
        Assert.False(s.场景.显示着("无消息"));

        Assert.False(s.场景.显示着("传音页面"));
        var 行 = 消息.存储的显示列表[^1];
        // Date and time are joined by a no-break space, so a pattern with an ordinary space would
        // not match.
        Assert.Matches("^【[0-9]+/[0-9]+\u00A0[0-9]+:[0-9]+:[0-9]+】", 行);
        // Sect name and text are escaped together, so a typed colour tag shows as letters and does
        // not style the line.
        Assert.EndsWith(Engine.UI.RichText.Escape(主页测试场景.门派 + ":<color=red>大家好"), 行);
        Assert.Equal(行, s.文本("T小聊天0"));
    }

    /// <summary>
    /// The long row has 51 characters, one over the limit; the next test sends exactly 50.
    /// </summary>
    [Theory]
    [InlineData("", "传音内容不能为空")]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一", "传音内容长度超过50")]
    public void A_shout_that_fails_its_checks_is_not_sent(string 文本, string toast)
    {
        using var s = 已进入();
        // One token is held, so a refusal can come only from the text.
        世界消息数据.instance.道具数量 = _ => 1;
        var 发送 = 0;
        // Counts sends by the request's first byte and returns false so the exchange goes on;
        // returning true would make it fail.
        s.拦截 = r =>
        {
            发送 += r[0] == ShoutRequests.SendOperation ? 1 : 0;
            return false;
        };
        世界消息C.instance!.传音输入框!.Text = 文本;

        世界消息C.instance.发送传音方法();

        Assert.Equal(toast, s.提示[^1]);
        Assert.Equal(0, 发送);
    }

    [Fact]
    public void A_shout_of_50_characters_is_sent_and_a_banned_word_is_refused()
    {
        using var s = 已进入();
        世界消息数据.instance.道具数量 = _ => 1;
        var 消息 = 世界消息C.instance!;

        消息.传音输入框!.Text = new string('侠', 50);
        消息.发送传音方法();
        Assert.Empty(s.提示);

        消息.传音输入框.Text = "出售外挂";
        消息.发送传音方法();
        Assert.Equal("传音内容存在敏感词!", s.提示[^1]);

        // The text is now acceptable, so the missing token is the only reason left to refuse.
        世界消息数据.instance.道具数量 = _ => 0;
        消息.传音输入框.Text = "你好";
        消息.发送传音方法();
        Assert.Equal("千里传音令不足", s.提示[^1]);
    }

    [Fact]
    public void The_large_log_lies_over_the_header_says_when_it_is_empty_and_closes_by_its_button_or_a_press_outside()
    {
        using var s = 已进入();
        var 消息 = 世界消息C.instance!;
        // Login reminders may be in the log, and the empty-log label shows only when nothing is.
        消息.存储的显示列表.Clear();
        s.Host.Click("打开大图");
        var 大图 = s.Host.Get("大图");
        Assert.True(大图.ActiveInHierarchy);
        Assert.True(大图.SiblingIndex > s.Host.Get("主页面/头部").SiblingIndex); // drawn over the header, title bar and all
        Assert.True(s.Host.Get("大图/面板/内容/列表/T无消息").ActiveInHierarchy);
        s.Host.Click("关闭大图");
        Assert.False(大图.ActiveInHierarchy);

        消息.添加聊天信息("一行");
        s.Host.Click("打开大图");
        Assert.False(s.Host.Get("大图/面板/内容/列表/T无消息").ActiveInHierarchy);
        Assert.EndsWith("一行", s.文本("T大聊天0"));
        s.Host.MovePointer(s.Host.Get("大图/面板").Transform.WorldRect.Center); // inside the frame: stays open
        按在(s, s.Host.Get("大图/面板").Transform.WorldRect.Center);
        Assert.True(大图.ActiveInHierarchy);
        按在(s, new System.Numerics.Vector2(4, 640)); // on the veil beside the frame
        Assert.False(大图.ActiveInHierarchy);

        s.Host.Click("打开传音页面");
        s.Host.Step(30); // past the opening motion
        按在(s, new System.Numerics.Vector2(4, 640));
        Assert.False(s.Host.Get("传音页面").ActiveInHierarchy);
    }

    /// <summary>
    /// Presses a bare point, where Host.Click would need a named object. Down and up fall in
    /// separate steps so that the page sees both.
    /// </summary>
    private static void 按在(主页测试场景 s, System.Numerics.Vector2 点)
    {
        s.Host.MovePointer(点);
        s.Host.Scripted.PointerDown = true;
        s.Host.Step();
        s.Host.Scripted.PointerDown = false;
        s.Host.Step();
    }

    [Fact]
    public void A_fight_on_the_replay_screen_stops_the_rain_and_the_rain_follows_the_weather_after()
    {
        using var s = 已进入();
        资源管理器.instance.天气 = 天气.zhouyu;
        Engine.SaveFile.Save("天气特效开关", 1);
        // Weather and switch were set after the page had loaded, so the effect has to be started
        // by hand.
        s.主页.开启下雨特效();
        var 雨 = s.Host.Scene.Canvas.FindDeep("下雨特效")!;
        Assert.True(雨.ActiveSelf);

        Client.Framework.UIManager.instance!.OpenUI_不关闭其他UI("战斗", string.Empty);
        s.Host.Step();
        Assert.False(雨.ActiveSelf);
        Client.Framework.UIManager.instance.UI已打开字典["战斗"].SetActive(false);
        // No step runs between hiding the fight and this check, so the rain must return in the
        // same call that hides the screen.
        Assert.True(雨.ActiveSelf);
    }

    [Fact]
    public void The_log_keeps_the_last_30_lines_for_the_account()
    {
        using var s = 已进入();
        var 消息 = 世界消息C.instance!;
        for (var i = 0; i < 31; i++)
        {
            消息.添加聊天信息("行" + i);
        }

        Assert.Equal(30, 消息.存储的显示列表.Count);
        Assert.EndsWith("行1", 消息.存储的显示列表[0]);
        var 存的 = Engine.SaveFile.Load<List<string>?>(主页测试场景.账号ID + "存储的显示列表", null);
        Assert.Equal(消息.存储的显示列表, 存的);
    }

    [Fact]
    public void The_level_up_popup_pays_50_a_level_applies_the_level_and_names_lineup_places()
    {
        using var s = 已进入();
        // The pay is 50 times the levels gained from here: 5 to 7 gives 100, and 9 to 10 below
        // gives 50.
        资源管理器.instance.等级 = 5;

        Client.Framework.UIManager.instance!.OpenUI_不关闭其他UI("门派升级", "7");
        s.Host.Step();
        Assert.Equal("7级", s.文本("T门派等级"));
        Assert.Equal("100", s.文本("T元宝"));
        Assert.Equal(7, 资源管理器.instance.等级);
        Assert.DoesNotContain("一个阵容位已解锁!请去[阵容]上阵", s.提示);

        资源管理器.instance.等级 = 9;
        Client.Framework.UIManager.instance.OpenUI_不关闭其他UI("门派升级", "10");
        s.Host.Step();
        Assert.Equal("50", s.文本("T元宝"));
        Assert.Equal("一个阵容位已解锁!请去[阵容]上阵", s.提示[^1]);
        Assert.Equal("10", s.文本("门派等级"));

        s.Host.Click("领取按钮");
        Assert.False(s.场景.显示着("门派升级"));
    }

    /// <summary>
    /// 3725 is 3600 + 2 × 60 + 5, hence 1:02:05. Hours are not padded, and a negative remainder
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(100, "0:01:40")]
    [InlineData(-5, "0:00:00")]
    [InlineData(1389, "0:23:09")]
    [InlineData(1900, "0:31:40")]
    [InlineData(36000, "10:00:00")]
    public void Countdowns_read_hours_then_two_digit_minutes_and_seconds(long 秒, string 文本) =>
        Assert.Equal(文本, 体力详情C.时分秒(秒));

    [Fact]
    public void The_stamina_popup_counts_down_and_the_last_guide_step_finishes_the_guide()
    {
        using var s = 已进入();
        资源管理器.instance.体力 = 28;
        // Puts the next point 100 seconds away, 0:01:40. With 28 of 30, two points are missing, so
        // the full time is 100 seconds plus one interval of 1800, which is 1900 or 0:31:40. The
        // patterns also accept one second less, in case the clock ticks before the labels are
        // read.
        资源管理器.instance.上次恢复体力时间戳 = QZNK.数学工具.获取系统时间戳() + 100 - 资源管理器.instance.体力恢复时间;

        s.Host.Click("体力按钮");
        s.Host.Step();
        Assert.Equal("28/30", s.文本("T体力"));
        Assert.Equal("00:00:00", s.文本("T下一点元气恢复"));
        Assert.Matches("^0:01:(40|39)$", s.文本("T下一点体力恢复"));
        Assert.Matches("^0:31:(40|39)$", s.文本("T全部体力恢复"));

        var 引导 = Guidance.instance ?? s.Host.Scene.Create("引导").AddComponent<Guidance>();
        // With the guide on its last step, closing the popup is the action that completes it and
        // logs the closing text.
        引导.引导进度 = Guidance.引导步数;
        s.Host.Click("体力详情/面板/关闭按钮");
        Assert.True(引导.已完成);
        Assert.EndsWith(世界消息C.instance!.引导后文字2, 世界消息C.instance.存储的显示列表[^1]);
    }

    [Fact]
    public void The_shout_board_sends_with_the_same_checks_toasts_refusals_and_shows_each_line_once()
    {
        using var s = 已进入();
        世界消息数据.instance.道具数量 = _ => 1;

        s.Host.Click("千里传音");
        var 榜 = Client.Framework.UIManager.instance!.UI已打开字典["千里传音"].GetComponent<千里传音C>()!;
        s.Host.Click("发言按钮");
        s.Host.Click("Input传音");
        s.Host.Type("出售外挂");
        s.Host.Click("发送按钮");
        Assert.Equal("传音内容存在敏感词!", s.提示[^1]);

        榜.取输入("Input传音").Text = new string('侠', 51);
        s.Host.Click("发送按钮");
        Assert.Equal("传音内容长度超过50", s.提示[^1]);

        榜.取输入("Input传音").Text = "<b>你好</b>";
        s.Host.Click("发送按钮");
        Assert.False(s.场景.显示着("发送传音页面"));
        Assert.Equal([Engine.UI.RichText.Escape(主页测试场景.门派 + ":<b>你好</b>")], 榜.聊天List);

        s.Host.Click("刷新按钮");
        Assert.Equal(2, 榜.聊天List.Count);
        s.Host.Click("千里传音/面板/关闭按钮");
        s.Host.Click("千里传音");
        s.Host.Step();
        // Only active rows count, as the parent may hold hidden ones. Reopening must still give
        // two, so rows are not added on top of the earlier ones.
        var 行 = s.Host.Find("聊天父物体")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(2, 行.Count);
        Assert.Equal(榜.聊天List, Engine.SaveFile.Load<List<string>?>(千里传音C.存储键, null));
    }

    [Fact]
    public void A_board_longer_than_its_area_opens_on_the_newest_line_and_scrolls_back_to_the_oldest()
    {
        using var s = 已进入();
        // Saved before the click because the board takes its lines from this key when it opens.
        Engine.SaveFile.Save(千里传音C.存储键, Enumerable.Range(0, 40).Select(i => "第" + i + "条").ToList());
        s.Host.Click("千里传音");
        s.Host.Step(3);
        var 区 = s.Host.Get("千里传音/面板/内容/聊天区").Transform.WorldRect;
        var 行 = s.Host.Get("聊天父物体").Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(40, 行.Count);
        // A row counts as visible when its centre lies strictly inside the area's height, so one
        // cut at the edge may pass.
        bool 看得见(Engine.GameObject o) => o.Transform.WorldRect.Center.Y > 区.Y && o.Transform.WorldRect.Center.Y < 区.Y + 区.Height;
        Assert.True(看得见(行[^1]), "the newest line is in view");
        Assert.False(看得见(行[0]));

        s.Host.Scroll(区.Center, 100); // the wheel up: back to the oldest
        s.Host.Step(3);
        Assert.True(看得见(行[0]), "the oldest line can be scrolled to");
    }

    [Fact]
    public void A_forced_red_dot_refresh_reloads_advanced_daily_tasks_until_a_reload_succeeds()
    {
        using var s = 已进入();
        var 重读 = 0;
        var 成功 = false;
        Client.Events.每日任务Data.instance.重新读取 = () =>
        {
            重读++;
            return 成功;
        };
        Client.Events.每日任务Data.instance.进行了还没有完成的任务 = true;

        s.主页.刷新界面红点(false);
        Assert.Equal(0, 重读);
        s.主页.刷新界面红点(true);
        Assert.True(Client.Events.每日任务Data.instance.进行了还没有完成的任务); // the failed reload is tried again
        成功 = true;
        s.主页.刷新界面红点(true);
        s.主页.刷新界面红点(true);

        // Of three forced refreshes the first fails and keeps the flag, the second succeeds and
        // clears it, and the third finds it clear and does not reload.
        Assert.Equal(2, 重读);
        Assert.False(Client.Events.每日任务Data.instance.进行了还没有完成的任务);
    }

    [Fact]
    public void The_daily_group_shows_with_the_sign_in_button_and_is_never_hidden_by_the_button_refresh()
    {
        using var s = 已进入();
        Assert.True(s.场景.显示着("日常"));

        // Hiding the sign-in button first shows that the refresh does not tie the group's
        // visibility to it.
        s.Host.Find("签到")!.SetActive(false);
        s.主页.初始主页面按钮显示();
        Assert.True(s.场景.显示着("日常"));
    }

    [Fact]
    public void A_level_up_shows_the_module_button_it_unlocks_at_once()
    {
        using var s = 已进入();
        Assert.Equal(1, 资源管理器.instance.等级);
        Assert.False(s.场景.显示着("商贾"));

        Client.Framework.UIManager.instance!.OpenUI_不关闭其他UI("门派升级", "5");
        // The popup's claim button is not pressed: opening it with "5" is enough to raise the
        // level and show the button, without loading the page again.
        s.Host.Step(2);

        Assert.Equal(5, 资源管理器.instance.等级);
        Assert.True(s.场景.显示着("商贾"));
    }

    /// <summary>
    /// C# casts any int to an enum without an error, so 9 and -1 do reach the method. Code 2 is the
    /// control that keeps its own picture.
    /// </summary>
    [Theory]
    [InlineData(2, "pic/Tianqi/zhouyu")]
    [InlineData(9, "pic/Tianqi/zhouqing")]
    [InlineData(-1, "pic/Tianqi/zhouqing")]
    public void A_weather_code_outside_the_six_falls_back_to_a_clear_day(int 代码, string 路径) =>
        Assert.Equal(路径, 主页面C.天气图路径((天气)代码));
}
