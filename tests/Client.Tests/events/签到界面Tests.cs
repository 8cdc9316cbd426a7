using Client.Events;
using Client.Framework;
using Client.Tests.Disciples;
using Engine.UI;

namespace Client.Tests.Events;

/// <summary>The sign-in screen against the stand-in: today's mark, the sign-in with its rewards, the refusals, and
/// a chest's preview.</summary>
[并行安全]
public sealed class 签到界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    private 签到UI 打开()
    {
        _场景.管理器.OpenUI("签到");
        _场景.Host.Step();
        return _场景.界面("签到").GetComponent<签到UI>()!;
    }

    [Fact]
    public void Signing_today_marks_the_day_pays_its_rewards_and_a_second_try_is_refused_before_any_request()
    {
        var 屏 = 打开();
        var 今天 = _场景.Host.Get("签到/面板/日历/sign_inday0");
        Assert.True(今天.GetChild(1).ActiveSelf); // the sign mark
        Assert.True(_场景.显示着("签到/面板/签到按钮"));
        Assert.False(_场景.显示着("签到/面板/补签按钮")); // nothing before day 0 to make up

        _场景.Host.Click("签到/面板/签到按钮");

        Assert.Contains("签到成功!", _场景.提示);
        Assert.True(_场景.显示着("通用奖励页面"));
        Assert.False(今天.GetChild(0).ActiveSelf);
        Assert.False(今天.GetChild(1).ActiveSelf);
        Assert.Equal("已累计签到1次", _场景.Host.Get("签到/面板/T累计签到次数").GetComponent<Text>()!.Value);
        Assert.Equal(1, 签到数据.今日签到情况);

        屏.点击签到按钮();
        Assert.Equal("今日已签到", _场景.提示[^1]);
        屏.点击补签按钮();
        Assert.Equal("没有需要补签的日期", _场景.提示[^1]);
    }

    [Fact]
    public void A_chest_shows_the_rewards_of_the_accounts_month()
    {
        打开();
        _场景.Host.Click("签到/面板/宝箱区/累计宝箱3");

        var 父 = _场景.Host.Get("签到/奖励展示页面/框/奖励父物体");
        Assert.True(父.ActiveInHierarchy);
        Assert.Equal(签到数据.首月签到累计奖励Dic[2].Count, 父.ChildCount);
        Assert.Equal("灵玉", 父.GetChild(0).Get<Text>("name").Value);
        _场景.Host.Click("签到/奖励展示页面/框/关闭奖励展示页面");
        Assert.False(_场景.显示着("签到/奖励展示页面"));

        // another chest reuses the cells: as many show as it has rewards, first cell first
        _场景.Host.Click("签到/面板/宝箱区/累计宝箱1");
        var 首箱 = 签到数据.首月签到累计奖励Dic[0];
        Assert.Equal(首箱.Count, 父.Children.Count(c => c.ActiveSelf));
        Assert.Equal(Client.Equipment.奖励Data.根据类型id获取name(首箱[0].奖励类型, 首箱[0].奖励id), 父.GetChild(0).Get<Text>("name").Value);
    }
}
