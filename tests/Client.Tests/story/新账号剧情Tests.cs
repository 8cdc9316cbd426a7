/*
 * Walks a new account from the opening story through its fight and epilogue to face creation, sect
 * naming and the choice of first disciples. Each press waits with RunUntil for its control to
 * appear, so the order of the calls is the order of the screens, and a screen that does not come
 * fails at its own wait.
 */
using Client.Framework;
using Client.Player;
using Client.Story;
using Client.Tests.Framework;
using Client.Tests.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Story;

/// <summary>A new account plays its opening story between entering and face creation, over the stand-in.</summary>
[并行安全]
public class 新账号剧情Tests
{
    [Fact]
    public void A_new_account_plays_the_story_and_its_fight_then_makes_its_face_and_names_its_sect()
    {
        // The story is left unplayed by the set-up, so that it is the first screen up.
        using var s = new 入门场景(过剧情: false);
        s.Host.Step(2);
        Assert.True(s.显示着("开场剧情"));
        Assert.False(s.显示着("捏脸"));

        var h = s.Host;
        h.RunUntil(() => s.显示着("女按钮"), 600);
        h.Click("女按钮");
        h.RunUntil(() => s.显示着("Btn继续"), 900);
        h.Click("Btn继续");
        h.RunUntil(() => s.显示着("Btn继续2"), 1800);
        h.Click("Btn继续2");
        h.RunUntil(() => s.显示着("帮助按钮"), 900);
        h.Click("不帮助按钮");
        h.Click("不帮助按钮");
        h.Click("帮助按钮");
        h.RunUntil(() => 开场剧情.instance?.已播步骤.Contains(21) == true, 60 * 90, "the fight's last step");
        h.RunUntil(() => s.显示着("白色大侠"), 600, "the epilogue");
        h.RunUntil(() => s.显示着("捏脸"), 60 * 60, "face creation");
        // The second number matches the two refusals pressed before help was accepted.
        Assert.Equal((2, 2), (资源管理器.instance.开头选择男女, 资源管理器.instance.开头不帮助次数));
        Assert.Equal(1f, Time.TimeScale);

        h.Step(70);
        h.Click("确认捏脸按钮");
        h.RunUntil(() => s.显示着("门派起名"), 120);
        h.Click("Inp_门派名字");
        h.Type("剑心门");
        h.Click("确认起名按钮");
        h.RunUntil(() => s.显示着("初始弟子选择页面"), 120);
        Assert.Equal("剑心门", 资源管理器.instance.门派名字);
        Assert.False(s.显示着("开场剧情"));
    }
}
