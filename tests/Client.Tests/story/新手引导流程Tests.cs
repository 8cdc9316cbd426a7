using Client.Disciples;
using Client.Framework;
using Client.Player;
using Client.Story;
using Client.Tests.Player;

namespace Client.Tests.Story;

/// <summary>A new account led through the guide against the stand-in, pressing each step's opening as a player would.</summary>
[并行安全]
public class 新手引导流程Tests
{
    /// <summary>Step <paramref name="步"/> is up on the control <paramref name="控件"/>; the press goes through its opening.</summary>
    private static void 按引导点(入门场景 s, int 步, string 控件)
    {
        s.Host.Step(3);
        var 引导 = Guidance.instance!;
        Assert.Equal(步, 引导.显示步);
        Assert.Equal(步 + 1, 引导.引导进度);
        var 目标 = 引导.当前目标?.GameObject;
        Assert.True(目标 != null, $"step {步} points at no control");
        Assert.Equal(控件, 目标!.Name);
        s.Host.Click(目标);
        s.Host.Step(3);
    }

    private static long 已存进度(入门场景 s) => (long)s.查询("SELECT guide FROM player_resources WHERE account_id = $a;", ("$a", s.账号ID))!;

    [Fact]
    public void A_new_account_is_led_through_every_step_and_goes_on_where_it_stopped_after_a_new_login()
    {
        using var s = new 入门场景("13912345611");
        新玩家流程Tests.走到引导开关(s);
        s.Host.Click("开启新手引导按钮");
        var 引导 = Guidance.instance!;

        按引导点(s, 0, "酒楼");
        // The tavern's free top-tier draw brings the first disciple; the result is taken, then the tavern is left.
        按引导点(s, 1, "豪饮按钮");
        s.Host.RunUntil(() => s.显示着("酒楼/抽卡提示版/框/关闭按钮"), 60 * 30, "收下");
        s.Host.Click("酒楼/抽卡提示版/框/关闭按钮");
        按引导点(s, 2, "退出按钮");
        按引导点(s, 2, "阵容");
        按引导点(s, 3, "上阵按钮0");
        按引导点(s, 4, "上阵");
        按引导点(s, 5, "主页");
        按引导点(s, 6, "名山");
        按引导点(s, 7, "Challenge");
        Assert.False(引导.引导模块!.ActiveSelf); // hidden while the fight plays
        s.Host.RunUntil(() => s.管理器.UI已打开字典.TryGetValue("战斗结算", out var 结算) && 结算.ActiveInHierarchy, 60 * 400, "结算");
        s.Host.Step(3);
        s.Host.Click(s.管理器.UI已打开字典["战斗结算"].Get("查看奖励").ActiveInHierarchy ? "战斗结算/面板/按钮排/查看奖励" : "战斗结算/面板/按钮排/关闭按钮");
        s.Host.Step(3);
        if (s.显示着("通用奖励页面"))
        {
            s.Host.Click("通用奖励页面/面板/关闭按钮");
        }

        // The step's button is on the home page: a screen still over it is closed through the opening first.
        走出(s, 8);
        按引导点(s, 8, "装备");
        Assert.Equal(10L, 已存进度(s)); // every shown step is reported at once: step 9 is up
        按引导点(s, 9, "操作");
        按引导点(s, 10, "装备打造");
        按引导点(s, 11, "强化按钮");
        按引导点(s, 12, "关闭按钮");
        按引导点(s, 13, "关闭按钮"); // the screen over the home page is closed first, not pressed through
        按引导点(s, 13, "阵容");
        按引导点(s, 14, "上阵按钮0");
        按引导点(s, 15, "武器");
        按引导点(s, 16, "选择");
        按引导点(s, 17, "关闭按钮");
        按引导点(s, 18, "关闭按钮"); // the screen over the home page is closed first, not pressed through
        按引导点(s, 18, "背包");
        按引导点(s, 19, "使用道具");
        按引导点(s, 20, "关闭按钮");
        按引导点(s, 21, "主页");
        按引导点(s, 22, "体力按钮");
        按引导点(s, 23, "关闭按钮");
        Assert.False(引导.引导模块!.ActiveSelf);
        Assert.Equal(Guidance.引导结束, 引导.引导进度);
        Assert.Equal((long)Guidance.引导结束, 已存进度(s));
        Assert.Equal(1, 世界消息C.instance!.存储的显示列表.Count(l => l.Contains("宗门宝典", StringComparison.Ordinal)));

        // A new login reads the progress back.
        引导.引导进度 = 3;
        Assert.True(资源管理器.向服务器读取资源信息());
        Assert.Equal(Guidance.引导结束, 引导.引导进度);
    }

    /// <summary>While the step's control is covered by the screens over it, the opening is on their close button.</summary>
    private static void 走出(入门场景 s, int 步)
    {
        for (var i = 0; i < 3 && Guidance.instance!.当前目标?.GameObject.Name == "关闭按钮"; i++)
        {
            按引导点(s, 步, "关闭按钮");
        }
    }
}
