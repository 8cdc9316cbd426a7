using Client.Framework;
using Client.Disciples;
using Client.Player;
using Client.Story;
using Client.Tests.Framework;
using Engine.UI;

namespace Client.Tests.Player;

/// <summary>A new account from entering to the home page, played as the player plays it.</summary>
[并行安全]
public class 新玩家流程Tests
{
    /// <summary>Enter → face → name → first disciple → close the reward: the guide page is next.</summary>
    internal static void 走到引导开关(入门场景 s)
    {
        s.Host.Step(2);
        Assert.True(s.显示着("捏脸"));
        s.Host.Click("确认捏脸按钮");
        s.Host.Step(2);
        Assert.True(s.显示着("门派起名"));
        s.Host.Click("Inp_门派名字");
        s.Host.Type("青云门");
        s.Host.Click("确认起名按钮");
        s.Host.Click("选择2按钮");
        s.Host.Step(2);
        Assert.True(s.显示着("通用奖励页面"));
        s.Host.Click("通用奖励页面/面板/关闭按钮");
        s.Host.Step(2);
        Assert.True(s.显示着("引导开关页面"));
    }

    [Theory]
    [InlineData("开启新手引导按钮", 1)] // the guide's first step is up, which moved it on by one
    [InlineData("关闭新手引导按钮", Guidance.引导步数)]
    public void Either_guide_choice_lands_on_the_loaded_home_page_and_the_choice_survives_a_restart(string 按钮, int 进度)
    {
        using var s = new 入门场景();
        走到引导开关(s);

        s.Host.Click(按钮);
        s.Host.Step(2);

        Assert.False(s.显示着("门派起名"));
        var 主页 = 主页面C.instance!;
        Assert.True(主页.GameObject.ActiveInHierarchy);
        Assert.Equal(加载结果.成功, 主页.上次加载结果);
        Assert.Equal(21, 账号加载记录.instance.已运行步骤[^1]);
        Assert.False(资源管理器.instance.开场剧情中);
        Assert.Equal("青云门", s.Host.Get("门派名字").GetComponent<Text>()!.Value);

        // The first disciple's souls are what the server booked: the load replaced the popup's grant, not added to it.
        Assert.Equal(10, 新弟子数据C.instance.查询弟子魂魄数量byID(2001));

        // A sect named a moment ago lands on its home page without the day's notices over it.
        Assert.False(UIManager.instance!.UI已打开字典.TryGetValue("公告", out var 公告) && 公告.ActiveInHierarchy);

        if (进度 < Guidance.引导步数)
        {
            // With the guide on, its first step stands over the home page: only the tavern's button takes the pointer.
            Assert.True(Guidance.instance!.引导模块!.ActiveInHierarchy);
            Assert.Equal(s.Host.Get("主城").Get("酒楼"), Guidance.instance.当前目标?.GameObject);
        }
        else
        {
            // The home page answers clicks: a module screen opens over it.
            Assert.False(Guidance.instance!.引导模块!.ActiveInHierarchy);
            s.Host.Click("弟子");
            s.Host.Step(2);
            Assert.True(s.显示着("弟子"));
        }

        // The server holds the guide choice, so the next resource read (a restart) keeps it.
        Assert.Equal((long)进度, s.查询("SELECT guide FROM player_resources WHERE account_id = $a;", ("$a", s.账号ID)));
        Guidance.instance!.引导进度 = 17;
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(进度, Guidance.instance.引导进度);
    }
}
