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
    /// <summary>Where each step's steward panel stood against its control: the steps whose panel covers the control
    /// or leaves the window.</summary>
    private readonly List<string> _盖住 = [];

    /// <summary>The steps over the disciple's panel, which fills the window with buttons: there the steward's panel
    /// cannot help covering some, and only the target and the window are checked.</summary>
    private static readonly int[] 满屏步 = [15, 16, 17];

    // Whether the pointer reaches the button at its centre past the guide's overlay (it is not under another screen).
    private static bool 看得见(入门场景 s, Guidance 引导, Engine.GameObject b)
    {
        var r = b.Transform.WorldRect;
        foreach (var 命中 in s.Host.Events.RaycastAllCanvas(new System.Numerics.Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2))))
        {
            if (!在下(命中.GameObject, 引导.GameObject))
            {
                return 在下(命中.GameObject, b);
            }
        }

        return false;
    }

    private static bool 在下(Engine.GameObject o, Engine.GameObject 根)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == 根)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Step <paramref name="步"/> is up on the control <paramref name="控件"/>; the press goes through its opening.</summary>
    private void 按引导点(入门场景 s, int 步, string 控件)
    {
        s.Host.Step(3);
        var 引导 = Guidance.instance!;
        Assert.Equal(步, 引导.显示步);
        Assert.Equal(步 + 1, 引导.引导进度);
        var 目标 = 引导.当前目标?.GameObject;
        Assert.True(目标 != null, $"step {步} points at no control");
        Assert.Equal(控件, 目标!.Name);
        var (板, 钮, 框) = (引导.宗门管家对话板!.WorldRect, 目标.Transform.WorldRect, 引导.Transform.WorldRect);
        var 在内 = 板.X >= 框.X - 0.5f && 板.XMax <= 框.XMax + 0.5f && 板.Y >= 框.Y - 0.5f && 板.YMax <= 框.YMax + 0.5f;
        // The controls beside the target are what the step speaks of too (the forging screen's other actions, the
        // tavern's other draws): the panel covers none of the buttons the target's screen shows.
        var 屏 = 目标;
        while (屏.Parent is { } p && p.Name != "UIManager" && !s.管理器.UI已打开字典.ContainsValue(屏))
        {
            屏 = p;
        }

        var 盖的 = 屏.GetComponentsInChildren<Engine.UI.Button>().Where(b => b.GameObject.ActiveInHierarchy && b.Transform.WorldRect.Overlaps(板) && 看得见(s, 引导, b.GameObject)).Select(b => b.GameObject.Name).ToList();
        if (板.Overlaps(钮) || !在内 || (盖的.Count > 0 && !满屏步.Contains(步)))
        {
            _盖住.Add($"step {步} {目标.Name}: panel {板.Y:0}–{板.YMax:0} target {钮.Y:0}–{钮.YMax:0}{(在内 ? string.Empty : " outside the window")}{(盖的.Count > 0 ? " covers " + string.Join(", ", 盖的) : string.Empty)}");
        }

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
        Assert.True(_盖住.Count == 0, "the steward's panel covers its control or leaves the window:\n" + string.Join("\n", _盖住));

        // A new login reads the progress back.
        引导.引导进度 = 3;
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(Guidance.引导结束, 引导.引导进度);
    }

    /// <summary>While the step's control is covered by the screens over it, the opening is on their close button.</summary>
    private void 走出(入门场景 s, int 步)
    {
        for (var i = 0; i < 3 && Guidance.instance!.当前目标?.GameObject.Name == "关闭按钮"; i++)
        {
            按引导点(s, 步, "关闭按钮");
        }
    }
}
